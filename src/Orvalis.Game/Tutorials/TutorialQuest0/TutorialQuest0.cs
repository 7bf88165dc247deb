namespace Orvalis.Game.Tutorials;

/// <summary>
/// The first lesson: a new player's opening battle against one pirate, which teaches firing, reloading and aiming, and
/// ends with the kraken taking the ship, after which the saved game is loaded again. It has no script event.
/// </summary>
public sealed partial class TutorialQuest0 : AbstractQuest
{
    public enum States
    {
        None,
        SpawnEnemy,
        QuestPreparation,
        CameraRotation,
        LegendInformation,
        WaitForEnemyInTelegraf,
        ShootInformation,
        WaitForPlayetShootFirstTime,
        WaitAfterShoot,
        ShowReloadInformation,
        WaitForAccuracy,
        WaitForPlayerShootSecondTime,
        WaitForReload,
        WaitForFullAccuracy,
        AutoShoot,
        KillEnemyAndWait3Sec,
        PreparationForKraken,
        WaitForKraken,
        SpawnKraken,
        WaitForShipDestroyed,
        ExitTutorial,
    }

    const string Title = "t_mobile_0";

    /// <summary>The ship the player sails in the lesson, and the pirate's type.</summary>
    const string LessonShip = "ShipL1",
        EnemyType = "Пират_3";

    /// <summary>Where on the first map the battle is fought, in map units.</summary>
    static readonly Vector3 BattlePoint = new(0.117f, 0, -0.26f);

    /// <summary>Pictures of the lesson windows: 0 reloading, 1 firing, 2 and 3 aiming.</summary>
    public required Sprite[] sprites;

    /// <summary>The sea monster that ends the battle, and the one made from it.</summary>
    public required Template kraken;
    public SceneObject? krakenInited;

    /// <summary>The pirate of the battle.</summary>
    public Ship? enemyShip;

    /// <summary>The HUD's frame that points at a control.</summary>
    public HighlightInterface highlight = null!;

    /// <summary>What the screens show during the lesson in place of the player's own profile.</summary>
    public SaveDataProfile profile = null!;

    public States state;

    /// <summary>Seconds spent turning the camera; the number of the next analytics step.</summary>
    public float timer;
    public int tut_msg_step;

    // The player's own choice of automatic fire, which the lesson overrides for its last broadsides.
    bool? autoshootBefore;

    public static TutorialQuest0? Running { get; private set; }

    public override void Launch()
    {
        Running = this;
        tut_msg_step = 0;
        Listen(InGameEvents.OnResetProgress, OnResetProgress);
        SendTutorialStep("_tut_start");
        if (Q_camera.FreeCameraMode)
            Q_camera.ToggleFreeCamera();
        SetQuestParametrs(true);
        Events.Singletone.DisableAllFightBars();
        highlight = NEW_UI_aditional.singletne.highlightInterface;
        profile = MakeSandboxProfile();
        ConfigPanel.Singleton.SetSpecialProfile(profile);
        var map = NewGlobalMap.singletone;
        map.ShipPoint.Position = map.ShipPointVirtual = BattlePoint;
        NEW_UI_aditional.Ship_Map_TimeGoStop(() => state = States.SpawnEnemy);
    }

    /// <summary>Locks, or gives back, everything that the battle does not teach.</summary>
    public void SetQuestParametrs(bool active)
    {
        isDisabledFreeCamera = isDisabledSave = isDisabledShipRotation = isDisabledShipSails = active;
        isDisabledTornado = isDisabledJournalCall = isDisabledEnemyFiring = isDisabledBackButton = active;
        isDisabledMenuSettings = isDisabledAnalytics = isDisabledAdditionalCannons = isDisabledShooting = active;
        isDisabledAmmunitionSwitch = isDisabledEnemyShipSpawning = isDisabledAutoShoot = active;
        isDisabledPointToSwim = isDisabledCannonRotation = active;
        isDisabledEvents = isDisabledRightClickRotation = isDisabledZoom = isDisabledAbordage = active;
        ConfigPanel.Singleton.SetActiveMoneyPanel(!active);
        SetEnabledButton(btnChooseAmmunition?.Owner, !active);
        SetInteractibleButton(btnShoot?.Owner, !active);
        SetEnabledButton(btnNetwork?.Owner, !active);
        SetEnabledButton(btnNetworkRegion?.Owner, !active);
    }

    /// <summary>Hides, or gives back, every part of the HUD that a lesson may take away.</summary>
    public static void HideAllUI(bool status)
    {
        var hud = NEW_UI_aditional.singletne;
        hud.hideFight = hud.hideFight_Controll = hud.hideInfoBar = status;
        hud.hideConf = hud.hideFracChange = hud.hideMoral = status;
        hud.hideJournal = hud.hideSwitchToMap = hud.hidePickUp = status;
    }

    /// <summary>Ends the lesson on a progress reset, letting go of all it holds at once.</summary>
    public override void OnResetProgress(object? notice)
    {
        TidyUp();
        ReleaseAll();
        EndQuest();
    }

    protected override void LateStep()
    {
        FasterReload();
        Array.Fill(Q_Notify.HideNotify, 0);
        KeepTheFireWords();
        QuestLogic();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyFoes();
        if (Running == this)
            Running = null;
    }

    // A fresh profile that owns the lesson's ship, equipped, and twenty men of high rank in the hold.
    static SaveDataProfile MakeSandboxProfile()
    {
        const int Crew = 10;
        var sandbox = new SaveDataProfile();
        sandbox.CheckValues();
        if (TowarListLoad.singletone.Tovars.WithId(LessonShip) is { } ship)
        {
            sandbox.AddTovarUNIVERSAL(ship._SysIndex, 1, SaveDataProfile.Hold, AUTOEQUIP: true, Upd_MainPanel: true);
            int cell = LastCellOf(sandbox, ship._SysIndex);
            if (cell != SaveDataProfile.None)
                sandbox.allSlotsEqIndx[SlotNumbers.Ship] = cell;
        }
        sandbox.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_P5._SysIndex, Crew);
        sandbox.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_C5._SysIndex, Crew);
        return sandbox;
    }

    static int LastCellOf(SaveDataProfile sandbox, int item)
    {
        int found = SaveDataProfile.None;
        for (int cell = 0; cell < sandbox.itemProduct.Length; cell++)
            if (sandbox.itemProduct[cell] == item && sandbox.itemCount[cell] > 0)
                found = cell;
        return found;
    }

    /// <summary>Reports a step of the lesson; the lesson's own silence of analytics does not hold for these.</summary>
    void SendTutorialStep(string suffix)
    {
        if (Analytics.singletone != null)
            Analytics.singletone.EventTutorial($"{tut_msg_step}{suffix}");
        tut_msg_step++;
    }
}
