namespace Orvalis.Game.Ships;

public sealed partial class V_Core
{
    /// <summary>The type of every ship that a player sails.</summary>
    const string PlayersShipType = "SYS_network";
    const int TradersFaction = 4;
    const int DefaultPaint = 2;
    const int GalleonHull = 9;

    /// <summary>The great merchants sail galleons, whatever their type says.</summary>
    static readonly string[] GalleonTypes =
    [
        "DТорговец_4",
        "DТорговец_5",
        "Торговец_4",
        "Торговец_5",
        "Торговец_6",
        "Торговец_7",
    ];

    /// <summary>The ship that was spawned last, previews aside.</summary>
    public static Ship? LastSpounedShip;

    static ShipParams NetworkType => ShipListLoader.SingletoneEnemy.ShipParams.WithId(PlayersShipType)!;

    /// <summary>Where a hull's template is among the resources, by its index from 0.</summary>
    public static string HullPath(int index) => $"Ships/Rank{index + 1}";

    public static bool HasHull(int index) => Resources.Exists<Template>(HullPath(index));

    /// <summary>The ship on a hull's template, which is only to be read or copied.</summary>
    public static Ship LoadShip(int index)
    {
        Log.OutDebug($"Loading ship: Rank{index + 1}");
        return Resources.Load<Template>(HullPath(index))!.Root.Get<Ship>();
    }

    /// <summary>Spawns a ship of a type. She starts in the next frame; until then the caller may change her.</summary>
    /// <param name="Flag">Her faction index.</param>
    /// <param name="isQwestChangeTeam">A quest ship turns hostile.</param>
    /// <param name="Loot_Index">Other loot than her type's.</param>
    public Ship InitShipAsPlayer(
        ShipParams Config,
        int _UniqueID,
        int Flag,
        float SpounX,
        float SpounY,
        float Angle,
        bool isMy,
        bool isAI,
        float TargetSpped,
        bool isqwest,
        bool isQwestChangeTeam,
        int initialFracIndex,
        Loot? Loot_Index
    )
    {
        float surrender = DrawSurrenderShare(Flag, isqwest);
        var ship = Launch(GalleonTypes.Contains(Config.ID) ? GalleonHull : Config.CaseIndex, SpounX, SpounY, Angle);
        Commission(ship, Config, _UniqueID, isMy, isAI, isqwest, TargetSpped);
        ship.InitialFracIndex = initialFracIndex;
        ship.AI_surrender_value = surrender * Config.Base_MaxHP_Case;
        ship.AI_surrender_value_team = surrender * Config.Base_MaxHP_Team;
        ship.LootLink = Loot_Index ?? Config.ShipLoot;

        if (!isMy)
            ship.SetHerb(Config.Herb);
        ship.SetCaseColor(Config.CaseColor);
        int faction = isqwest && isQwestChangeTeam ? Flag + Ship.Hostile : Flag;
        ship.SetFlag(faction, frac: false);
        ship.SetFlag(faction, frac: true);

        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        ship.SetDecor(Config.dcr_nose, Config.dcr_bort, Config.dcr_aura, Config.dcr_watr, Config.dcr_ptch);
        ship.TakeHitPointsFrom(Config);
        Log.Out(Log.Lvl.GamePlayEvent, "InitShipAsPlayer(shipparams) Ship spawned.");
        return ship;
    }

    /// <summary>Spawns the player's ship, or another player's, by her hull's index.</summary>
    public void InitShipAsPlayer(
        int CaseView,
        int _UniqueID,
        int Flag,
        int Frac,
        float SpounX,
        float SpounY,
        float Angle,
        bool isMy,
        bool isAI,
        float TargetSpped,
        bool isqwest,
        Loot? Loot_Index
    )
    {
        float surrender = DrawSurrenderShare(Flag, isqwest);
        var ship = Launch(CaseView, SpounX, SpounY, Angle);
        Commission(ship, NetworkType, _UniqueID, isMy, isAI, isqwest, TargetSpped);
        ship.AI_surrender_value = surrender;
        ship.AI_surrender_value_team = surrender / 2;
        ship.LootLink = ship.ParamsLink.ShipLoot;

        ship.SetCaseColor(DefaultPaint);
        ship.SetFlag(Flag, frac: false);
        ship.SetFlag(Frac, frac: true);

        if (isMy)
            HandToPlayer(ship, CaseView);
        else
            ship.TakeHitPointsFrom(ship.ParamsLink);
        Log.Out(Log.Lvl.GamePlayEvent, "InitShipAsPlayer(caseview) Ship spawned.");
    }

    /// <summary>Spawns a ship item's hull, only to be looked at.</summary>
    public Ship InitShipAsPreview(Tovar shipTovar, Vector3 position, Quaternion rotation)
    {
        int hull = shipTovar._UnvrsalSysIndex;
        var ship = LoadShip(hull).Owner.Copy(position, rotation).Get<Ship>();
        ship.is_Preview = true;
        ship.CaseIndex = hull;
        ship.ParamsLink = MyShip.ParamsLink;
        ship.DiscardZones();

        ship.SetCaseColor(DefaultPaint);
        ship.SetFlag(0, frac: false);
        ship.SetFlag(0, frac: true);
        ship.SetShipView(Ship.ViewType.Default);
        Log.Out(Log.Lvl.GamePlayEvent, "InitShipAsPreview Ship spawned.");
        return ship;
    }

    /// <summary>The share of her hit points at which a ship gives up. Merchants do so early.</summary>
    static float DrawSurrenderShare(int faction, bool forQuest) =>
        forQuest || faction == Ship.ReturnedFaction ? 0
        : faction == TradersFaction ? Rng.Range(0.7f, 0.9f)
        : Rng.Range(0, 0.4f);

    static Ship Launch(int hull, float x, float z, float yaw)
    {
        var place = new Vector3(x, 0, z);
        var ship = LoadShip(hull).Owner.Copy(place, Quaternion.FromEuler(0, yaw, 0)).Get<Ship>();
        ship.MustBeHere = ship.PrevMustBeHere = place;
        ship.MustBeRotation = ship.PrevMustBeRotation = yaw;
        return LastSpounedShip = ship;
    }

    void Commission(Ship ship, ShipParams type, int id, bool isMy, bool isAI, bool forQuest, float sail)
    {
        (ship.ParamsLink, ship.UniqueID) = (type, id);
        (ship.is_Me, ship.is_AI, ship.IsQwest) = (isMy, isAI, forQuest);
        ship.Ship_CurrentSpeed = ship.Ship_TargetSpeed = sail;
        if (isMy)
            return;

        ship.TakeZonesFrom(_Telegraph);
        ship.AUTO_reload_left = Rng.Range(1f, 15f);
        ship.AUTO_reload_right = Rng.Range(1f, 15f);
    }

    /// <summary>The equipment decides the real maxima, and may even trade this hull for the equipped one.</summary>
    static void HandToPlayer(Ship ship, int hull)
    {
        const int UnknownMaximum = 100_000;
        const int UnknownCrew = 1000;
        MyShip = ship;
        ship.Max_HP_case = ship.Max_HP_parus = ship.Max_HP_team = UnknownMaximum;
        var stored = (Hull: SavesManager.Profile.shipCaseHP[hull], Sails: SavesManager.Profile.shipSailsHP[hull]);
        (ship.case_HP, ship.parus_HP) = stored;
        ship.team_HP = UnknownCrew;
        if (Ocean.Instance is { } ocean)
            ocean.Follows = ship.Owner;

        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
        // The computation keeps each share of the maximum, and a share of an unknown maximum is next to nothing.
        ship.case_HP = Math.Min(stored.Hull, ship.Max_HP_case);
        ship.parus_HP = Math.Min(stored.Sails, ship.Max_HP_parus);
        NewControlling.singletone.UpdateMoraleUI();
    }
}
