namespace Orvalis.Game.WorldMap;

/// <summary>The player's controls and HUD at sea.</summary>
public sealed partial class NewControlling : Component
{
    public static NewControlling singletone { get; private set; } = null!;

    public static Ship? EnemyInAGR,
        EnemyInVISION;
    public static bool zoom,
        AllowPlayViolin,
        AllowDrinkRum,
        AnyLootAround,
        PointTarget,
        Pressed_Left,
        Pressed_Right;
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
        isDisabledEnemyShipSpawning,
        isIgnoreDisableSpeedUpInRoom;
    public static bool NoShootsYet = true;
    public static int LinkIt = -1,
        SelectedAmunition_indexDEC = -1,
        BlockUnzoomOneFrame;
    public static float Player_Wind_Affect_keeper,
        cinematic,
        cinematic_culldown,
        ShootRotationL,
        ShootRotationR;
    public static float WIDE = 29,
        PrecissionShootTime = 2.3f;
    public const float CinematicSeconds = 3;
    public static Tovar? SelectedAmunition;

    /// <summary>The dialog that follows a boarding.</summary>
    public required SceneObject BoardingResult;

    /// <summary>Shows what the crew is owed.</summary>
    public required Label TeamPayment;

    public Template? WindDirectionPrefab;
    public SceneObject shturwal = new("Wheel"),
        ArefactBlock = new("Artefacts"),
        BTTN_ZOOM = new("Spyglass"),
        moraleDrinkMobile = new("Rum"),
        moraleViolinMobile = new("Violin");
    public Image ICON_ZOOM = new();
    public ParticleSystem TrackHlight = new();
    public Label[] Artefact_reload_culldown = [new(), new(), new(), new()];
    public readonly Ship?[] CamShipLink = new Ship?[3];
    public float violinCooldown;

    public SceneObject MoraleDrink => moraleDrinkMobile;
    public SceneObject MoraleViolin => moraleViolinMobile;
    public float CurrentMorale
    {
        get => V_Core.MyShip != null && V_Core.MyShip.maximumMorale ? 100 : SavesManager.Profile.morale;
        set => NotBuilt.Yet();
    }

    /// <summary>The on-screen steering pads, which a setting shows or hides.</summary>
    public SceneObject? LeftBg,
        RightBg;

    public static void SetZoom(bool IsZoom) => NotBuilt.Yet();

    public static void ResetTimers() => NotBuilt.Yet();

    public void ChangeMorale(int valEasy, int valNorm, int valHard) => NotBuilt.Yet();

    public void SetParusSpeed(float speedSet01) => NotBuilt.Yet();

    public void Set_spd_Icon(int parus) => NotBuilt.Yet();

    public void LinkToIt(int id) => NotBuilt.Yet();

    public void SetAmunition(int Int_Slot_link, bool Auto) => NotBuilt.Yet();

    public void UpdatemainPanel() => NotBuilt.Yet();

    public void SetAmunitionIfEmpty() => NotBuilt.Yet();

    public void UpdateMoraleUI() => NotBuilt.Yet();

    public void Toggle_Speed_Stop() => NotBuilt.Yet();

    public void ExitMouseLook() => NotBuilt.Yet();

    public void RefreshCamPanel() => NotBuilt.Yet();

    public void HideCamPanel() => NotBuilt.Yet();

    public void SetPrecission() => NotBuilt.Yet();

    public void CheckArtefactEnabing() => NotBuilt.Yet();

    public void ShowArtefactButtons() => NotBuilt.Yet();

    public void DringRum() => NotBuilt.Yet();

    public void PickUP() => NotBuilt.Yet();

    public void setLeft_touch(bool pressed) => NotBuilt.Yet();

    public void setRight_touch(bool pressed) => NotBuilt.Yet();

    public void CheckRumAvailable() => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
