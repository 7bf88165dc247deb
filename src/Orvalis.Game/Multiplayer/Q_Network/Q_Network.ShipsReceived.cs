namespace Orvalis.Game.Multiplayer;

// What a player makes of the others' descriptions and poses: a copy of each ship that comes near, kept up to date,
// and removed when she goes out of reach or onto the chart.
public sealed partial class Q_Network
{
    /// <summary>Squared distances: within which a described ship is made, and beyond which a known one is removed.</summary>
    const float SpawnReach = 1600,
        KeepReach = 1650;

    /// <summary>The kinds of monster that a message never makes; a hidden one of the local sea may rise instead.</summary>
    static readonly string[] MonsterKinds =
    [
        "SYS_kraken",
        "SYS_kraken_small",
        "SYS_unicorn",
        "SYS_crab",
        "SYS_crab_small",
        "SYS_dragon",
    ];

    /// <summary>
    /// The faction that a ship of another player's sea has here: hostile when that player is not friends with all, or
    /// it is an AI ship, and this player is not in a town.
    /// </summary>
    public static int LocalFaction(int sentFaction, bool isAi, bool senderFriendToAll)
    {
        if (sentFaction >= Ship.MonsterFaction)
            return sentFaction;
        int faction = sentFaction;
        for (int step = 0; step < 3 && faction >= Ship.Hostile + 1; step++)
            faction -= Ship.Hostile;
        var me = V_Core.MyShip;
        bool turnsHostile =
            me != null
            && me.Owner.Layer != TownLayer
            && faction != me.FracIndex
            && !senderFriendToAll
            && (isAi || !AllAllies);
        return turnsHostile ? faction + Ship.Hostile : faction;
    }

    static bool IsMine(int uniqueId) => V_Core.MyShip != null && V_Core.MyShip.UniqueID == uniqueId;

    static Ship? Registered(int uniqueId) =>
        Array.Find(Ship.ShipsArray, ship => ship != null && ship.UniqueID == uniqueId);

    /// <summary>
    /// The ship with this id that the sending player made here, or none. A player speaks only for the ships of their
    /// own sea: what this game sails itself, and what other players made, no message changes.
    /// </summary>
    Ship? MadeBy(int sender, int uniqueId)
    {
        foreach (var (ship, maker) in madeShips)
            if (maker == sender && ship != null && ship.UniqueID == uniqueId && ship.Owner.ActiveInHierarchy)
                return ship;
        return null;
    }

    /// <summary>Takes another player's description of a ship.</summary>
    public void Shp(
        int sender,
        int LinkParam,
        int UniqueID,
        Vector3 coord,
        float rot,
        bool ONMAP,
        int MapIndex,
        float Poison,
        bool FireShip,
        float Blindness,
        bool Surrender,
        int FlagIndex,
        int FracIndex,
        int HerbIndex,
        int CaseColor,
        int HPmx_c,
        int HPmx_p,
        int HPmx_t,
        int dCase,
        int dPars,
        int dTeam,
        int DecoInx_Aura,
        int DecoInx_Bort,
        int DecoInx_Nose,
        int DecoInx_Path,
        int DecoInx_Watr,
        string NaME,
        bool AllayToAll
    )
    {
        // A player's own ship is only ever described by this game.
        if (IsMine(UniqueID) || !IsSoundDescription())
            return;
        NaME = ChatText.OneLine(NaME, ChatText.LongestName);
        var decorations = new Decorations(DecoInx_Aura, DecoInx_Bort, DecoInx_Nose, DecoInx_Path, DecoInx_Watr);
        int faction = LocalFaction(FracIndex, !IsAnyName(NaME), AllayToAll);
        if (IsAnyName(NaME))
        {
            RegisterPlayerName(NaME);
            NameSender(sender, NaME);
            if (MapIndex == CurrentMap)
                MarkOnChart(sender, UniqueID, coord, ONMAP, FracIndex, faction, NaME);
        }
        if (ONMAP)
        {
            while (MadeBy(sender, UniqueID) is { } ship)
                Remove(ship);
            return;
        }

        if (MadeBy(sender, UniqueID) is { } known)
        {
            if (MapIndex != CurrentMap)
                Remove(known);
            else if (decorations.FitOn(known))
                Refresh(known);
            return;
        }
        // A ship of this sea, or another player's, that bears the same id is not this sender's to describe.
        if (Registered(UniqueID) != null)
            return;
        if (MapIndex != CurrentMap || V_Core.MyShip == null || !IsNear(coord, SpawnReach))
            return;
        if (CountOf(madeShips, sender) >= MostShipsPerPlayer)
        {
            Log.OutDebug($"A player has made {MostShipsPerPlayer} ships here; no more are made.");
            return;
        }
        if (Launch() is { } made)
        {
            madeShips[made] = sender;
            made.MustBeHere = coord - NewGlobalMap.OFFSET;
            // The maxima come with the description that follows; until then the ship keeps those of her type.
            Refresh(made, isNew: true);
        }

        // Hit points need a maximum; a timer below zero has run out, and a negative defence is none.
        bool IsSoundDescription()
        {
            (Poison, Blindness) = (Math.Max(0, Poison), Math.Max(0, Blindness));
            (dCase, dPars, dTeam) = (Math.Max(0, dCase), Math.Max(0, dPars), Math.Max(0, dTeam));
            return HPmx_c > 0 && HPmx_p > 0 && HPmx_t > 0;
        }

        Ship? Launch()
        {
            var place = coord - NewGlobalMap.OFFSET;
            if (LinkParam < 0)
            {
                var types = ShipListLoader.SingletoneEnemy.ShipParams;
                int index = -1 - LinkParam;
                if (index >= types.Count || !V_Core.HasHull(types[index].CaseIndex))
                    return null;
                if (MonsterKinds.Contains(types[index].ID))
                {
                    RaiseMonster(UniqueID, place, rot);
                    return null;
                }
                var type = types[index];
                if (!decorations.FitOn(V_Core.LoadShip(type.CaseIndex)))
                    return null;
                var ship = V_Core.MySelf.InitShipAsPlayer(
                    type,
                    UniqueID,
                    faction,
                    place.X,
                    place.Z,
                    rot,
                    isMy: false,
                    isAI: false,
                    TargetSpped: 0.4f,
                    isqwest: false,
                    isQwestChangeTeam: false,
                    initialFracIndex: FracIndex,
                    Loot_Index: null
                );
                return ship;
            }
            if (!V_Core.HasHull(LinkParam) || !decorations.FitOn(V_Core.LoadShip(LinkParam)))
                return null;
            V_Core.MySelf.InitShipAsPlayer(
                LinkParam,
                UniqueID,
                faction,
                -1,
                place.X,
                place.Z,
                rot,
                isMy: false,
                isAI: false,
                TargetSpped: 0.4f,
                isqwest: false,
                Loot_Index: null
            );
            return V_Core.LastSpounedShip!;
        }

        void Refresh(Ship ship, bool isNew = false)
        {
            (ship.ESC_SURREND, ship.FireOnShip, ship.PoisonTimer, ship.BlindTimer) = (
                Surrender,
                FireShip,
                Poison,
                Blindness
            );
            if (!isNew)
            {
                (ship.Max_HP_case, ship.Max_HP_parus, ship.Max_HP_team) = (HPmx_c, HPmx_p, HPmx_t);
                (ship.case_HP, ship.parus_HP, ship.team_HP) = (
                    Math.Min(ship.case_HP, HPmx_c),
                    Math.Min(ship.parus_HP, HPmx_p),
                    Math.Min(ship.team_HP, HPmx_t)
                );
            }
            (ship.DefenceCase, ship.DefenceParus, ship.DefenceTeam) = (dCase, dPars, dTeam);
            ship.SetFlag(FlagIndex, frac: false);
            if (faction != ship.FracIndex)
                ship.RebuildMarker(faction);
            ship.SetHerb(HerbIndex);
            ship.SetCaseColor(CaseColor);
            decorations.PutOn(ship);
            ship.MultiplayerName = NaME;
            if (IsAnyName(NaME) && ship.MyMarkerLabel != null)
            {
                ship.MyMarkerLabel.RichText = false;
                ship.MyMarkerLabel.Text = NaME;
                ship.is_AI = false;
            }
        }
    }

    /// <summary>Five decoration numbers, which must name decorations that the hull has, or none.</summary>
    readonly record struct Decorations(int Aura, int Side, int Bow, int Trail, int Water)
    {
        const int Undecorated = -2;

        public bool FitOn(Ship hull) =>
            Fits(Aura, hull.Decor_AURA)
            && Fits(Side, hull.Decor_BORT)
            && Fits(Bow, hull.Decor_NOSE)
            && Fits(Trail, hull.Decor_PTCH)
            && Fits(Water, hull.Decor_WATR);

        static bool Fits(int index, SceneObject[] choices) =>
            index >= Undecorated && index < Math.Max(choices.Length, 1);

        public void PutOn(Ship ship)
        {
            ship.SetDecor_Aura(Aura);
            ship.SetDecor_Bort(Side);
            ship.SetDecor_Nose(Bow);
            ship.SetDecor_Patch(Trail);
            ship.SetDecor_Water(Water);
        }
    }

    /// <summary>Takes another player's report of where a ship is and how she stands.</summary>
    public void ShpHPcrd(
        int sender,
        int UniqueID,
        bool IsUnderAbordage,
        int UnderAbordID,
        Vector3 coord,
        float Rotation,
        bool ON_MAP,
        int mapindex,
        int HP1,
        int HP2,
        int HP3,
        float speedT,
        int ArtefIndex1,
        int ArtefIndex2,
        int ArtefIndex3,
        int ArtefIndex4,
        bool IsMe
    )
    {
        if (IsMine(UniqueID))
            return;
        int[] artefacts = [ArtefIndex1, ArtefIndex2, ArtefIndex3, ArtefIndex4];
        if (Array.Exists(artefacts, kind => !Enum.IsDefined((ArtefactKind)kind)))
            return;
        if (IsMe && mapindex == CurrentMap && MarkerOf(sender, UniqueID) is { } marker)
            marker.Report(coord, Rotation, ON_MAP);
        if (ON_MAP || MadeBy(sender, UniqueID) is not { } ship)
            return;
        if (ship.IsTower && ship.case_HP < HP1)
            return;
        if (!IsNear(coord, KeepReach) || mapindex != CurrentMap)
        {
            if (!ship.IsTower)
                Remove(ship);
            return;
        }

        ship.SyncTime = Ship.FreshSync;
        ship.PrevMustBeHere = ship.Owner.Position;
        ship.MustBeRotation = Rotation;
        ship.MustBeHere = coord - NewGlobalMap.OFFSET;
        TakePartner(ship, IsUnderAbordage, UnderAbordID);

        ship.Ship_TargetSpeed = Math.Clamp(speedT, 0, 1);
        ship.case_HP = Math.Clamp(HP1, 0, ship.Max_HP_case);
        ship.parus_HP = Math.Clamp(HP2, 0, ship.Max_HP_parus);
        ship.team_HP = Math.Clamp(HP3, 0, ship.Max_HP_team);
        bool mayBeBoarded = ship.parus_HP < 0.15f * ship.Max_HP_parus;
        if (ship.BoardingArea1 != null && ship.BoardingArea2 != null && !mayBeBoarded)
            (ship.BoardingArea1.Active, ship.BoardingArea2.Active) = (false, false);

        artefacts.CopyTo(ship.ArtefactOnBoard);
        ship.ResetMyArtefacts();
        ship.DamageShip(0, 0, 0, 0, RefreshView: true, FromUs: false);
    }

    static void TakePartner(Ship ship, bool isBoarding, int partnerId)
    {
        if (!isBoarding)
        {
            ship.UnderAbordage = null;
            return;
        }
        if (ship.UnderAbordage != null || ship.DEFEATED || partnerId == ship.UniqueID)
            return;
        var partner = Array.Find(
            Ship.ShipsArray,
            other => other != null && other.UniqueID == partnerId && !other.DEFEATED
        );
        if (partner == null)
            return;
        if (partner == V_Core.MyShip && partner.UnderAbordage == null)
        {
            partner.SetShipView(Ship.ViewType.Boarding);
            ship.SetShipView(Ship.ViewType.Boarding);
        }
        (ship.UnderAbordage, partner.UnderAbordage) = (partner, ship);
        foreach (
            var area in (ReadOnlySpan<SceneObject?>)
                [ship.BoardingArea1, ship.BoardingArea2, partner.BoardingArea1, partner.BoardingArea2]
        )
            if (area != null)
                area.Active = false;
    }

    static bool IsNear(Vector3 global, float squaredReach)
    {
        var me = V_Core.MyShip;
        if (me == null)
            return false;
        var mine = me.Owner.Position + NewGlobalMap.OFFSET;
        return Vector2.DistanceSquared(mine.XZ, global.XZ) <= squaredReach;
    }

    void Remove(Ship ship)
    {
        Log.OutDebug($"call destruction {ship.Owner.Name}");
        madeShips.Remove(ship);
        ship.Owner.Destroy();
    }

    static int CountOf<TMade>(Dictionary<TMade, int> made, int sender)
        where TMade : Component
    {
        foreach (var gone in made.Keys.Where(thing => thing == null).ToList())
            made.Remove(gone);
        return made.Values.Count(maker => maker == sender);
    }

    /// <summary>Shows the hidden monster of the local sea that another player's sea has risen.</summary>
    static void RaiseMonster(int uniqueId, Vector3 place, float heading)
    {
        foreach (var microEvent in Stage.All<MicroEvent>())
        foreach (var monster in microEvent.ReqToKill)
            if (monster != null && monster.UniqueID == uniqueId && !monster.Owner.Active)
            {
                monster.Owner.Active = true;
                monster.Owner.Position = place;
                monster.Owner.Euler = monster.Owner.Euler with { Y = heading };
                Ship.RecalcShipList();
            }
    }
}
