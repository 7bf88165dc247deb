/*
 * Drives the player's ship and the world at sea from the component's frame calls. Step reads the
 * controls first, then either handles pickups while the map is shown, or updates the ship and
 * moves the world on. SetUp publishes the instance that static callers reach through singletone,
 * and the switches that turn controls off are static, so they outlast any one instance.
 */
namespace Orvalis.Game.WorldMap;

/// <summary>The player's controls and HUD at sea.</summary>
public sealed partial class NewControlling : Component
{
    const float SecondsOfStereoBeforeReminder = 3600;

    public static NewControlling singletone { get; private set; } = null!;

    /// <summary>Lessons and quests switch single controls off with these.</summary>
    public static bool isDisabledShipRotation,
        isDisabledShipSails,
        isDisabledSpyGlass,
        isDisabledJournalCall,
        isDisabledPointToSwim,
        isDisabledArtefact,
        isDisabledCannonRotation,
        isDisabledShooting,
        isDisabledAmmmunitionSwitch,
        isDisabledHintHP,
        isDisabledHintMorale,
        isDisabledEnemyShipSpawning;

    /// <summary>The speed-up button shows even in a room.</summary>
    public static bool isIgnoreDisableSpeedUpInRoom;

    /// <summary>The player stopped the world with the key, and nothing has set it going since.</summary>
    public static bool IsTimeHeldByKey;

    /// <summary>The dialog that follows a boarding.</summary>
    public required SceneObject BoardingResult;

    /// <summary>Seconds of play in stereo.</summary>
    float timer3D;

    static Ship MyShip => V_Core.MyShip;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static SaveDataProfile Profile => SavesManager.Profile;
    static SaveDataSettings Settings => SavesManager.Instance.Settings;

    static bool IsInCommand => Q_Core.Main_Gameplay && !NewGlobalMap.MapShowed && MyShip != null && !MyShip.DEFEATED;
    /// <summary>
    /// Reads the ship without a null test, so callers must know that there is one.
    /// </summary>
    static bool IsGrappled => MyShip.UnderAbordage != null;

    protected override void SetUp()
    {
        singletone = this;
        InGameEventManager.Subsribe(InGameEvents.OnItemsCountChanged, OnRumCountChanged);
    }

    protected override void Start()
    {
        SetZoom(false);
        HideCamPanel();
        TrackHlight.Stop();
    }

    protected override void Step()
    {
        ProcessControlls();
        if (NewGlobalMap.MapShowed)
        {
            if (PickUpAllWithPercent)
                ProcessPickup();
            // With the map open neither the ship's update nor the sea's streaming, clock and track
            // runs from here.
            return;
        }
        if (IsInCommand)
            UpdateMyShip();
        // Asks less than IsInCommand does: the world still moves on round a defeated ship.
        if (Q_Core.Main_Gameplay)
            ProcessSeaMovement();
    }

    protected override void PhysicsStep()
    {
        // Leaving stereo at any moment starts the count again from zero.
        timer3D = Q_camera.Stereo3D ? timer3D + Clock.Delta : 0;
        // After an hour the reminder waits until the map is open, so it does not break in on
        // sailing. The count then restarts, and the next reminder is at least another hour away.
        if (timer3D <= SecondsOfStereoBeforeReminder || !NewGlobalMap.MapShowed)
            return;
        timer3D = 0;
        Q_Message.ShowMessage("TooLong3D", "close", "off", BtnFunc2: SwitchStereoOff);
    }

    /// <summary>
    /// Must name the same event and handler as SetUp, or the subscription would remain after the
    /// component is gone.
    /// </summary>
    protected override void OnDestroy() =>
        InGameEventManager.Unsubsribe(InGameEvents.OnItemsCountChanged, OnRumCountChanged);

    static void SwitchStereoOff()
    {
        // The setting is changed first because ApplyRecord is what puts it into effect.
        Settings.TV3DRender = false;
        Q_Settings.singletone.ApplyRecord();
    }
}
