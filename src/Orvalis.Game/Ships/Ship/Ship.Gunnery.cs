namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>A lamed gun deck adds this many seconds to the next reload.</summary>
    const float ReloadPenalty = 5;

    const float AiAimSeconds = 1.5f;

    /// <summary>The squared distance within which the player is shown the zones of the nearest enemy.</summary>
    const float ZoneWarningRange = 180;

    const int NoShotChosen = -1;

    /// <summary>Lessons keep the enemies, or the player's automatic broadsides, from firing.</summary>
    public static bool isDisabledEnemyFiring,
        isDisabledAutoShoot;

    /// <summary>Seconds since each side last fired.</summary>
    public float AUTO_reload_left = 5,
        AUTO_reload_right = 5;

    /// <summary>The firing zones. A gun tower has only the left one.</summary>
    public Telegraph? Telegraph_LEFT,
        Telegraph_RIGHT;

    /// <summary>The AI's chosen kind of shot (for hull, sails or crew), its range and its item.</summary>
    public int AI_Amunition = NoShotChosen,
        AI_AmunitionDst;

    public Tovar? AI_AmunitionDmg;

    /// <summary>The seconds that the player's gunners need between broadsides.</summary>
    public static float PlayerReloadTime => ConfigPanel.__ReloadSpeed / (0.1f + 0.9f * ConfigPanel.Efective_Case);

    Side Port => new(this, isPort: true);
    Side Starboard => new(this, isPort: false);

    float ReloadStart => debuf_C_reload ? -ReloadPenalty : 0;

    /// <summary>A frame of a ship at sea: reloading, aiming and firing, then sailing, then the balls of running volleys.</summary>
    void UpdateShipLogic()
    {
        if (Q_Core.Main_Gameplay)
        {
            Reload(Port);
            Reload(Starboard);
        }

        if (DEFEATED || UnderAbordage != null)
            HideZones();
        else if (is_Me)
            ServePlayersGuns();
        else if (!isDisabledEnemyFiring && ParamsLink != null)
            ServeAiGuns();

        CheckForDestroing_And_SWIM();
        EaseSailSetting();
        ReleaseVolley(Port);
        ReleaseVolley(Starboard);
    }

    // Every ship's zones go by the player's reload time here; an AI side that is ready shows its own again.
    static void Reload(Side side)
    {
        side.Reload += Clock.Delta;
        if (!Explore.ExploreMode && side.Reload < PlayerReloadTime)
            side.ShowZone(false);
    }

    void HideZones()
    {
        Port.ShowZone(false);
        Starboard.ShowZone(false);
    }

    void ServeAiGuns()
    {
        if (AI_Amunition == NoShotChosen)
            ChooseShot();
        ServeAiSide(Port);
        ServeAiSide(Starboard);
    }

    void ServeAiSide(Side side)
    {
        if (side.Reload <= ParamsLink.Base_Reload)
            return;

        var player = V_Core.MyShip;
        if (player == null || player.NearestEnemyShip != this)
            side.ShowZone(false);
        else if (player.NearestEnemyShip_dst < ZoneWarningRange)
            side.ShowZone(true);

        side.AimTime = side.Target != null ? side.AimTime + Clock.Delta : 0;
        if (side.AimTime <= AiAimSeconds)
            return;
        if (AI_AmunitionDmg is null)
            ChooseShot();
        else if (CTRL_Shoot(AI_AmunitionDmg, side.IsPort, !side.IsPort) != 0)
        {
            side.ShowZone(false);
            (side.Reload, side.AimTime) = (0, 0);
            ChooseShot();
        }
    }

    void ChooseShot()
    {
        (AI_Amunition, AI_AmunitionDmg) = Rng.Range(0, 100) switch
        {
            < 40 => (0, ParamsLink.Amunition_case),
            < 80 => (1, ParamsLink.Amunition_paru),
            _ => (2, ParamsLink.Amunition_team),
        };
        AI_AmunitionDst = AI_AmunitionDmg?._distance ?? 0;

        float range = AdvCnfg.DistanceEtalon * (AI_AmunitionDst + ParamsLink.Base_Range);
        if (Telegraph_LEFT != null)
            Telegraph_LEFT.SetParams_Cone(range, ParamsLink.Base_Width);
        if (Telegraph_RIGHT != null)
            Telegraph_RIGHT.SetParams_Cone(range, ParamsLink.Base_Width);
    }

    void EaseSailSetting()
    {
        const float usualRate = 0.052f;
        static float Rate(int openingPoints) => 0.01f + 0.006f * openingPoints;

        if (Ship_CurrentSpeed != Ship_TargetSpeed)
        {
            float rate =
                is_Me ? Rate(ConfigPanel.__ParusOpening) * (0.05f + 0.95f * ConfigPanel.Efective_Parus)
                : ParamsLink.Base_Parus_Open == 0 ? usualRate
                : Rate(ParamsLink.Base_Parus_Open);
            Q_math.Fade(ref Ship_CurrentSpeed, Ship_TargetSpeed, rate);
        }
        // Also when the setting holds: stepping to the helm or back changes how much of the canvas is shown.
        SailsRefresh();
    }

    /// <summary>One side's share of the ship's paired fields, so that each rule is written once.</summary>
    readonly struct Side(Ship ship, bool isPort)
    {
        public bool IsPort => isPort;
        public Telegraph? Zone => isPort ? ship.Telegraph_LEFT : ship.Telegraph_RIGHT;
        public Ship? Target => Zone != null ? Zone.MyTargets[0] : null;
        public int Band => Zone != null ? Zone.MyTargZone[0] : Telegraph.Near;
        public bool IsZoneShown => Zone != null && Zone.GetVisiblity;
        public List<CanonBall> Balls => isPort ? ship.canonBallsLeft : ship.canonBallsRight;

        public ref float Reload => ref isPort ? ref ship.AUTO_reload_left : ref ship.AUTO_reload_right;
        public ref float ZoneCooldown => ref isPort ? ref ship.telegrCulldownL : ref ship.telegrCulldownR;
        public ref float AimTime => ref isPort ? ref ship.PrecissionTime_LEFT : ref ship.PrecissionTime_RIGHT;
        public ref int LastBand => ref isPort ? ref ship.myLastTargetZoneLeft : ref ship.myLastTargetZoneRight;
        public ref Ship? LastTarget => ref isPort ? ref ship.lastLeftTarget : ref ship.lastRightTarget;
        public ref int BallsLeft => ref isPort ? ref ship.ZalpLeft : ref ship.ZalpRight;
        public ref int VolleySize => ref isPort ? ref ship.ZalpLeftMAX : ref ship.ZalpRightMAX;
        public ref SceneObject? VolleyTarget => ref isPort ? ref ship.TargetLeft : ref ship.TargetRight;
        public ref Tovar? VolleyShot => ref isPort ? ref ship.ZalpLeft_CANON_TOVAR : ref ship.ZalpRight_CANON_TOVAR;
        public ref float VolleyPrecision => ref isPort ? ref ship.ZalpLeft_Precission : ref ship.ZalpRight_Precission;
        public ref float NextBallIn => ref isPort ? ref ship.ReloadBetweenSame_Left : ref ship.ReloadBetweenSame_Right;

        public void ShowZone(bool isShown)
        {
            if (Zone != null)
                Zone.SetVisible(isShown);
        }
    }
}
