namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    // Shares of the maximum hit points.
    const float SlowReloadBelow = 0.5f;
    const float SlowSailsBelow = 0.6f;
    const float FrozenSailsBelow = 0.15f;
    const float FlammableBelow = 0.35f;
    const float LastOfCrew = 0.15f;
    const float LessonFloor = 0.55f;
    const float LessonEnemySailFloor = 0.16f;

    /// <summary>The chance that a hit sets a battered hull alight.</summary>
    const int FirePercent = 20;

    /// <summary>A crew with just this maximum falls to its floor at the first hit.</summary>
    const int SkeletonCrew = 20;

    /// <summary>The journal's rating at which a style of play grants its bonus.</summary>
    public const int MasteredStyle = 100;
    const float PoisonSeconds = 0.5f;
    const float BlindSeconds = 0.7f;
    const float DebuffNoticeSeconds = 7;

    /// <summary>Lessons keep the player's ship, or the enemies' sails or hulls, from being worn down.</summary>
    public static bool isLockedMyShipHP,
        isLockedEnemyShipParusHP,
        isLockedEnemyShipCaseHP;

    /// <summary>The hit points of hull, sails and crew.</summary>
    public int case_HP,
        parus_HP,
        team_HP;
    public int Max_HP_case,
        Max_HP_parus,
        Max_HP_team;

    /// <summary>Taken off every hit on hull, sails and crew.</summary>
    public int DefenceCase = 2,
        DefenceParus = 2,
        DefenceTeam = 2;
    public Ship? lastHitedBy;

    /// <summary>The shares of hull, sails and crew that are left.</summary>
    public float HullShare => Share(case_HP, Max_HP_case);
    public float SailShare => Share(parus_HP, Max_HP_parus);
    public float CrewShare => Share(team_HP, Max_HP_team);

    /// <summary>Shot and poison never take the last of a crew.</summary>
    int CrewFloor => Maths.RoundToInt(LastOfCrew * Max_HP_team);

    /// <summary>Every hit that a ship takes: the raw damage to hull, sails and crew, and one of <see cref="DamageTypes"/>.</summary>
    /// <param name="FromUs">The player caused it.</param>
    public void DamageShip(int _case, int _parus, int _team, int _type, bool RefreshView, bool FromUs)
    {
        if (!SavesManager.isProfileLoaded)
            throw new ArgumentNullException("Profile is null");
        if (V_Core.MyShip == null)
            throw new ArgumentNullException("MyShip is null");
        if (UnderAbordage != null || is_Me && Events.InTown)
            return;

        // While messages about a ship keep coming, its owner keeps its hit points.
        if (IsTower || SyncTime < 0)
        {
            TakeHit(_case, _parus, _team);
            Afflict(_type, FromUs);
        }
        if (FromUs)
            RewardPlayersHit(_type);
        if (RefreshView)
            RefreshShipDamageView();
    }

    /// <summary>What is left of a hit on the hull after the defence.</summary>
    public int GetDmgCaseWithDefence(int baseDmgCase) =>
        Math.Max(0, baseDmgCase - (is_Me ? ConfigPanel.__Def_case : DefenceCase));

    public int GetDmgParusWithDefence(int baseDmgParus) =>
        Math.Max(0, baseDmgParus - (is_Me ? ConfigPanel.__Def_pars : DefenceParus));

    public int GetDmgTeamWithDefence(int baseDmgTeam) =>
        Math.Max(0, baseDmgTeam - (is_Me ? ConfigPanel.__Def_team : DefenceTeam));

    /// <summary>Works the three debuffs out from the present hit points.</summary>
    public void RefreshDebuffs()
    {
        debuf_C_reload = case_HP < SlowReloadBelow * Max_HP_case;
        debuf_P_slow = parus_HP < SlowSailsBelow * Max_HP_parus;
        debuf_P_freez = parus_HP < FrozenSailsBelow * Max_HP_parus;
    }

    /// <summary>What follows any mending of the player's ship: it is stored, and the debuffs that no longer apply go.</summary>
    public void SettleRepairs()
    {
        StoreHitPoints();
        RefreshDebuffs();
        if (!debuf_P_freez)
            HideBoardingAreas();
    }

    /// <summary>Keeps the hull and sails in the profile, under this hull's number.</summary>
    public void StoreHitPoints()
    {
        SavesManager.Profile.shipCaseHP[CaseIndex - 1] = case_HP;
        SavesManager.Profile.shipSailsHP[CaseIndex - 1] = parus_HP;
    }

    static float Share(int points, int maximum) => maximum > 0 ? (float)points / maximum : 0;

    static void HoldAbove(ref int points, float share, int maximum) =>
        points = Math.Max(points, Maths.RoundToInt(share * maximum));

    void TakeHit(int rawHull, int rawSails, int rawCrew)
    {
        if (rawHull > 0 && case_HP < FlammableBelow * Max_HP_case && Rng.Range(0, 100) < FirePercent)
            FireOnShip = true;

        int hull = GetDmgCaseWithDefence(rawHull);
        int sails = GetDmgParusWithDefence(rawSails);
        int crew = GetDmgTeamWithDefence(rawCrew);
        case_HP -= hull;
        // Torn sails are at 0, never below, also between this hit and the ship's next frame: a peer may read them then.
        parus_HP = Math.Max(0, parus_HP - sails);
        team_HP -= crew;

        HoldLessonFloors();
        if (crew != 0 && (team_HP < LastOfCrew * Max_HP_team || Max_HP_team == SkeletonCrew))
            team_HP = CrewFloor;
        if (is_Me)
            SufferHit(hull, sails);
        RefreshDebuffs();
        if (is_Me)
            WarnOfDebuffs();
    }

    void HoldLessonFloors()
    {
        if (is_Me ? isLockedMyShipHP : isLockedEnemyShipCaseHP)
            HoldAbove(ref case_HP, LessonFloor, Max_HP_case);
        if (is_Me ? isLockedMyShipHP : isLockedEnemyShipParusHP)
            HoldAbove(ref parus_HP, is_Me ? LessonFloor : LessonEnemySailFloor, Max_HP_parus);
    }

    void SufferHit(int hull, int sails)
    {
        StoreHitPoints();
        ConfigPanel.DamageAccumC += hull;
        ConfigPanel.DamageAccumP += sails;
        if (!isLockedMyShipHP)
            Casualties.Take();
    }

    void WarnOfDebuffs()
    {
        var icons = Q_Notify.singletone;
        if (debuf_C_reload)
            WarnOfDebuff(icons.Debuf_reload, "notf_reload");
        if (debuf_P_freez)
            WarnOfDebuff(icons.Freez, "notf_freez");
        else if (debuf_P_slow)
            WarnOfDebuff(icons.Slower, "notf_slow");
    }

    static void WarnOfDebuff(Sprite icon, string textKey) =>
        Q_Notify.AddNotify(icon, DebuffNoticeSeconds, ReplaceSame: true, textKey, ColorRed: true);

    void Afflict(int type, bool byPlayer)
    {
        if (type == DamageTypes.Poison)
            PoisonTimer += byPlayer && Journal.snake == MasteredStyle ? 2 * PoisonSeconds : PoisonSeconds;
        else if (type == DamageTypes.Blinding)
            BlindTimer += BlindSeconds;
        else if (type == DamageTypes.Fire)
            FireOnShip = true;
    }

    void RewardPlayersHit(int type)
    {
        if (type == DamageTypes.Magic)
            GainArtefactPower();
        else if (type == DamageTypes.Healing)
            V_Core.MyShip.MendByHit();
        if (!is_Me)
            lastHitedBy = V_Core.MyShip;
    }

    static void GainArtefactPower()
    {
        const int DoublePercent = 24;
        var profile = SavesManager.Profile;
        int gain = Rng.Range(0, 100) < DoublePercent ? 2 : 1;
        profile.currentArtefactPower = Math.Min(profile.currentArtefactPower + gain, ConfigPanel.__ArtefMagicMax);
        NewControlling.singletone.CheckArtefactEnabing();
    }

    void MendByHit()
    {
        if (case_HP > 0)
            case_HP = Math.Min(case_HP + 5, Max_HP_case);
        if (team_HP > 0)
            team_HP = Math.Min(team_HP + 1, Max_HP_team);
        parus_HP = Math.Min(parus_HP + 2, Max_HP_parus);
        SettleRepairs();
    }
}
