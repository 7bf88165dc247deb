namespace Orvalis.Game.World;

/// <summary>
/// Sits on a town's location: sees the ship arrive, lets it in by reputation or for a fee, fills the town state that
/// every screen reads, and clears it again when the ship sails off.
/// </summary>
public sealed partial class TownDetector : Component
{
    /// <summary>Squared distance within which the ship has arrived.</summary>
    public const float ArrivalDistance = 35;

    const float CheckInterval = 1;

    /// <summary>The faction whose towns are always open.</summary>
    const int Returned = 1;

    /// <summary>The town's event, and the index of its town step.</summary>
    public NewEvent? eventLink { get; set; }
    public int eventLinkEXE;

    /// <summary>The ring round the town, made once.</summary>
    public SceneObject? TownAreaMy;

    /// <summary>Starts high, so that the first check runs at once.</summary>
    public float timer = 100;

    /// <summary>The town lets the ship in: its standing is good enough, or the fee is paid.</summary>
    public bool AllowEnter;

    /// <summary>This approach has been asked about, or has entered.</summary>
    public bool AskOnce;

    static SaveDataProfile Profile => SavesManager.Profile;

    protected override void Step()
    {
        if (NewGlobalMap.MapShowed)
        {
            AskOnce = false;
            if (NewGlobalMap.AnyMapMovement)
                AllowEnter = false;
        }
        if (
            Q_Network.TournamentSpectator
            || NewGlobalMap.MapShowed
            || Q_blackScreen.singletone.Owner.Active && !Q_blackScreen.ShowingPeek
            || V_Core.MyShip == null
        )
            return;

        WaterWeatherController.Instance?.SetScaleParam(SquaredDistance());
        timer += Clock.PhysicsInterval;
        if (timer <= CheckInterval)
            return;
        timer = 0;
        if (SquaredDistance() < ArrivalDistance)
            Near();
        else
            Far();
    }

    protected override void OnDestroy()
    {
        if (WaterWeatherController.Instance is { } water)
            water.SetScaleParam(water.nearTownDistance + water.farTownDistance);
    }

    float SquaredDistance() => Vector3.DistanceSquared(V_Core.MyShip.Owner.Position, Owner.Position);

    void Near()
    {
        if (!Events.InTown && !Q_Message.singletone.MsgWin.Active)
        {
            if (TownStep is not { param_int.Count: >= 2 } step)
                return;
            if (MayEnter(step.param_int[1], Profile.fractions.fractionToPlayer))
                AllowEnter = true;
            if (!AskOnce)
            {
                ClearRouteTarget();
                if (AllowEnter)
                    Enter_TOWN();
                else
                    Q_Message.ShowMessage("cant_enter_town", "ok", OfferFee);
                AskOnce = true;
            }
        }
        MakeTownArea();
    }

    void Far()
    {
        AllowEnter = AskOnce = false;
        MakeTownArea();
        // Another town's location may be loaded near by: only the town the ship is in may send her out of it.
        if (Events.InTown && (Events.Town_Event == null || Events.Town_Event == eventLink))
            LeaveTown();
    }

    CMD? TownStep =>
        eventLink is { } link && eventLinkEXE >= 0 && eventLinkEXE < link.SCR.Count ? link.SCR[eventLinkEXE] : null;

    /// <summary>Whether a town of this faction opens to a captain of these standings without a fee.</summary>
    public static bool MayEnter(int faction, IReadOnlyList<int> standings) =>
        faction < 0
        || faction == Returned
        || faction < standings.Count && standings[faction] >= AdvCnfg.Frac_town_access;

    void MakeTownArea()
    {
        if (TownAreaMy == null && V_Core.MySelf.TownArea is { } area)
        {
            TownAreaMy = area.Copy(Owner.Position, Quaternion.Identity);
            TownAreaMy.Parent = Owner;
        }
    }

    static void ClearRouteTarget()
    {
        NewControlling.PointTarget = false;
        NewControlling.singletone.TrackHlight.Stop();
    }

    void OfferFee()
    {
        var box = Q_Message.ShowMessage(
            Q_Localization.GetTextLang("pay_to_enter").Replace("777", $"{AdvCnfg.PortEnterPrice}"),
            "pay",
            "cancel",
            PayFee
        );
        box.DisableBackButtonOnce();
    }

    void PayFee()
    {
        if (!Profile.IsEnoughPiastres(AdvCnfg.PortEnterPrice, showMessage: true))
            return;
        Profile.ChangePiastres(-AdvCnfg.PortEnterPrice, ShowNotify: true);
        Analytics.singletone.EventPiastrOut("PortEnterPrice", AdvCnfg.PortEnterPrice);
        AllowEnter = true;
        Enter_TOWN();
    }

    /// <summary>Enters the town of this detector.</summary>
    public void Enter_TOWN()
    {
        MakeTownArea();
        Events.InTown = true;
        AskForCrewPay();
        ClearRouteTarget();
        EngineLog.Info("Enter town WoRK");
        PointOnMap.ClickedTown = false;
        if (!Array.Exists(Ship.ShipsArray, ship => ship.IsEnemy))
        {
            NewControlling.singletone.Set_spd_Icon(0);
            V_Core.MyShip.Ship_TargetSpeed = 0;
        }
        SysEnterTown(eventLink!, eventLinkEXE);
        ConfigPanel.Singleton.InTownRefreshQwests = 0.01f;
        Profile.tutorialFinished = true;
        Q_Sound_Music.playTrack(TownMusic(Profile.map.currentMapNumber, Rng.Range(0, 60)));
        if (Events.InTown_serv_tabern)
            NewGlobalMap.singletone.SaveRespawnParameters();
        Profile.lastVisitedTown = eventLink!.ID;
        ConfigPanel.Singleton.CurrentHelpDataMobile = ConfigPanel.Singleton.TownButtonsHelpData;
        Q_Core.GLOBAL_SAVE(true, true, true, true);
        Log.Out(Log.Lvl.GamePlayEvent, "Enter Town " + Profile.lastVisitedTown);
    }

    /// <summary>The town tune: the fourth sea has its own; elsewhere a draw of 0 to 59 picks one of six.</summary>
    public static int TownMusic(int map, int draw) =>
        map == 3
            ? 19
            : draw switch
            {
                < 10 => 3,
                < 20 => 6,
                < 30 => 7,
                < 40 => 8,
                < 50 => 9,
                _ => 10,
            };

    void LeaveTown()
    {
        var screens = ConfigPanel.Singleton;
        if (screens.BackBtn.Active)
            screens.Call_BACK();
        ResetTownState();
        screens.townUpgradeBtnBack.Active = screens.townUpgradeBtn.Active = false;
        AccumDmgRefresh.Play_Discover_Music();
        screens.CurrentHelpDataMobile = NewGlobalMap.OutOfTownHelp;
        Q_Core.GLOBAL_SAVE(true, true, true, true);
        Log.Out(Log.Lvl.GamePlayEvent, "Exit Town " + Profile.lastVisitedTown);
    }

    /// <summary>What remains of the town state once the ship has left.</summary>
    public static void ResetTownState()
    {
        Events.InTown = false;
        Events.Town_Event = null;
        Events.Town_EXE = -1;
        Events.CloseTownServices();
        Events.InTown_SAVEINDEX = -1;
    }
}
