namespace Orvalis.Game.EventScript;

// Fights against copies of other players' ships: the ghosts that roam the chart, and the one ship of a player fight.
public sealed partial class Events
{
    const string GhostLootTable = "GhostShip";
    const string GhostInfoText = "GhostsShips_info3",
        GhostInfoTitle = "GhostShips",
        GhostRewardText = "GhostsShips_info2";

    /// <summary>How far from the player, in world units, a ship copy comes; the sides of her place that must be free too, and the step between bearings tried.</summary>
    const float CopyDistance = 32;
    const int CopySpread = 13,
        CopyBearingStep = 7,
        CopyTries = 21;

    /// <summary>Where a player fight may be put: a point within this reach of the chart's middle, clear of other points by this much.</summary>
    static readonly Vector2 PlayerFightRoam = new(2.1f, 1);
    const float PlayerFightClearance = 0.2f;
    const int PlayerFightDraws = 200;

    public readonly List<GhostShipsEventController> ghostControllers = [];

    /// <summary>Once a fetch of ghosts has failed, ghost steps do nothing until the game starts again.</summary>
    public bool ghostDataFail;

    /// <summary>This run has put the player fight's point on the chart.</summary>
    public static bool playerFightPlaced;

    GhostShipsEventController? GhostsOf(NewEvent? eve) =>
        eve is null ? null : ghostControllers.Find(controller => controller != null && controller.Eve?.ID == eve.ID);

    void HideGhostShips(NewEvent eve)
    {
        foreach (var controller in ghostControllers)
            if (controller != null && controller.Eve?.ID == eve.ID && controller.Owner.Active)
                controller.ShowShips(false);
    }

    /// <summary>Moves the point of a fight against another player's ship to a free stretch of sea, once a run.</summary>
    void ChangeFightPosition(NewEvent eve, int ex)
    {
        var step = eve.SCR[ex];
        if (
            playerFightPlaced
            || eve.CurrentStep?.param_int.ElementAtOrDefault(0) != CurrentMap
            || !step.param_bool.ElementAtOrDefault(1)
        )
            return;
        // A drawn point must lie at sea, since a route to land is a straight line and tells nothing.
        var centre = NewGlobalMap.CellOf(Vector3.Zero);
        for (int draw = 0; draw < PlayerFightDraws; draw++)
        {
            var at = new Vector2(
                Rng.Range(-PlayerFightRoam.X, PlayerFightRoam.X),
                Rng.Range(-PlayerFightRoam.Y, PlayerFightRoam.Y)
            );
            var (column, row) = NewGlobalMap.CellOf(new(at.X, 0, at.Y));
            if (NewGlobalMap.grid[column, row] != NewGlobalMap.SeaCell || !IsClearOfPoints(at, step))
                continue;
            var end = NewGlobalMap.FindPath(centre.Column, centre.Row, column, row)[^1];
            if (MathF.Abs(end.X - at.X) < 0.03f && MathF.Abs(end.Z - at.Y) < 0.03f)
            {
                PlacePlayerFight(eve, step, at);
                return;
            }
        }
        // Nowhere free: the fight keeps the place it was given.
        playerFightPlaced = true;
    }

    static bool IsClearOfPoints(Vector2 at, CMD step) =>
        !NewGlobalMap.singletone.PointsOnMap.Exists(point =>
            point.Owner.Active
            && point.MyEvent?.CurrentStep?.param_int.ElementAtOrDefault(0) == step.param_int.ElementAtOrDefault(0)
            && Vector2.Distance(point.mypos, at) < PlayerFightClearance
        );

    static void PlacePlayerFight(NewEvent eve, CMD step, Vector2 at)
    {
        (step.param_flo[0], step.param_flo[1]) = (at.X, at.Y);
        if (step.visualComponent is { } point && point != null)
            point.Position = new(at.X, 0, at.Y);
        if (NewGlobalMap.singletone.PointsOnMap.Find(other => other.MyEvent?.ID == eve.ID) is { } marker)
            marker.mypos = at;
        playerFightPlaced = true;
        Log.OutDebug(Log.Lvl.GamePlayEvent, $"PlayerFight Placed -> {at.X} : {at.Y}");
    }

    /// <summary>Offers the fight against the ghost ship at the player's point, once the event's ships are out.</summary>
    void WaitForGhostFight(NewEvent eve, int ex, PassRights rights)
    {
        if (ghostDataFail)
            return;
        if (GhostsOf(eve) is not { } ghosts)
        {
            Log.Out(Log.Lvl.GamePlayEvent, "Ghost Ships Prefab not found!!! Creating");
            GhostPlayerFightInitPrefab(eve);
            return;
        }
        if (!ghosts.Owner.Active)
            ghosts.Owner.Active = true;
        if (!ghosts.Randomized)
            ghosts.RandomizePosition();
        if (V_Core.MyShip.InMapTown)
            return;
        ghosts.ShowShips(eve.ShowOnMap);
        Refresh_small_icons(eve);
        // While the copy that a pass sent is still to be fought, a later pass sends no second one.
        if (NewGlobalMap.MapShowed || FightBarEventCurrent == eve && RequestEscape != 0)
            return;
        ghosts.currentFightIndex = ghosts.TestOpenWorldPosition();
        if (ghosts.currentFightIndex == None)
            return;
        if (eve.ShowOnMap && (!rights.MayFight || DoneOneFightPerCheck) || KeepOrHideOwnFightBar(eve) || !eve.ShowOnMap)
            return;
        DoneOneFightPerCheck = true;
        Log.OutDebug(Log.Lvl.GamePlayEvent, "GhostPlayerFight Launch");
        Log.Out(Log.Lvl.GamePlayEvent, "GhostPlayerFight Try To Launch");
        M_Event_ResultWin.ShowTutorialTextWindowMobile(
            GhostInfoText,
            [],
            [],
            "",
            GhostInfoTitle,
            static () => { },
            [],
            []
        );
        LaunchShipCopy(eve, ghosts.shipConfigs[ghosts.currentFightIndex]);
    }

    /// <summary>Puts a copy of another player's ship on the sea round the player, and starts the fight with it.</summary>
    void LaunchShipCopy(NewEvent eve, PlayerShipConfig config)
    {
        var here = V_Core.MyShip.Owner.Position.XZ;
        int bearing = FreeBearing(Rng.Range(0, 360), tried => IsFreeAround(here, tried));
        var at = EventShipSpawner.PointAt(here, bearing, CopyDistance);
        if (V_Core.MySelf.SpawnPlayerShipFromConfig(config, eve, at.X, at.Y, isQuest: true, bearing) is not { } ship)
        {
            Log.Out(Log.Lvl.GamePlayEvent, "PlayerFight: the ship cannot be built");
            return;
        }
        V_Core.LastSpounedShip = ship;
        ship.InitedFromHere = eve;
        NewControlling.EnemyInAGR = NewControlling.EnemyInVISION = ship;
        FightBarEventCurrent = eve;
        InitEventThis = eve;
        NewGlobalMap.MapTargetShowed = false;
        (RequestEscape, EnemyLeftBehind, ToldToClose) = (Requested, false, false);
    }

    /// <summary>The first bearing from the start, in steps, at which the water is free; after the last try, the bearing reached, untested.</summary>
    public static int FreeBearing(int start, Func<int, bool> isFree)
    {
        int bearing = start;
        for (int tried = 0; tried < CopyTries && !isFree(bearing); tried++)
            bearing += CopyBearingStep;
        return bearing;
    }

    static bool IsFreeAround(Vector2 here, int bearing) =>
        EventShipSpawner.IsFree(here, bearing, CopyDistance)
        && EventShipSpawner.IsFree(here, bearing - CopySpread, CopyDistance)
        && EventShipSpawner.IsFree(here, bearing + CopySpread, CopyDistance);

    /// <summary>The player id of the ghost being fought, for the battle's report; none outside a ghost fight.</summary>
    public string? GetCurrentGhostShipID() =>
        GhostsOf(FightBarEventCurrent) is { currentFightIndex: >= 0 } ghosts
        && ghosts.currentFightIndex < ghosts.shipConfigs.Count
            ? ghosts.shipConfigs[ghosts.currentFightIndex].playerID
            : null;

    /// <summary>After a won ghost fight: its reward, and the fight's end.</summary>
    public static void ProcessGhostShips()
    {
        if (FightBarEventCurrent is not { } eve || Singletone.GhostsOf(eve) is not { } ghosts)
            return;
        ghosts.deleteShip(ghosts.currentFightIndex);
        ghosts.currentFightIndex = None;
        // The step is answered before the reward is shown: an open window would hold the runner back.
        if (ghosts.Ships.Count == 0)
            CompleteGhostFight(eve);
        OfferGhostReward(eve);
        FightBarEventCurrent = null;
    }

    /// <summary>A ghost fought at the moment the player entered a town sinks there, for no reward.</summary>
    public static void GhostSunkInTown()
    {
        if (FightBarEventCurrent is not { } eve || Singletone.GhostsOf(eve) is not { } ghosts)
            return;
        ghosts.deleteShip(ghosts.currentFightIndex);
        ghosts.currentFightIndex = None;
        if (ghosts.Ships.Count > 0)
            return;
        CompleteGhostFight(eve);
        FightBarEventCurrent = null;
    }

    static void CompleteGhostFight(NewEvent eve)
    {
        Log.OutDebug(Log.Lvl.GamePlayEvent, "Ghost Player Attack cmd complete!");
        eve.Answer_FORVARD = true;
        NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true);
        Profile.lastTimeGhostShipsGenerate = UTCTime.CurrentUTCTime();
    }

    /// <summary>Shows what a sunk ghost leaves, from its loot table; it is paid when the window is accepted.</summary>
    static void OfferGhostReward(NewEvent eve)
    {
        if (ShipListLoader.SingletoneEnemy.LootTables.LootList.WithId(GhostLootTable) is not { } loot)
            return;
        var counts = new int[loot.TowarIndex.Length];
        for (int i = 0; i < counts.Length; i++)
        {
            if (loot.TowarIndex[i] == Loot.PiastresChest)
                loot.TowarIndex[i] = Loot.GoldChest;
            counts[i] =
                loot.TowarIndex[i] == Loot.GoldChest
                    ? Rng.Range(RemoteGameSettings.ghostShipsCoinRewardMin, RemoteGameSettings.ghostShipsCoinRewardMax)
                    : Rng.Range(loot.TowarMin[i], loot.TowarMax[i]);
        }
        int[] items = [.. loot.TowarIndex];
        M_Event_ResultWin.ShowTutorialTextWindowMobile(
            GhostRewardText,
            [],
            [],
            "",
            eve.NAME,
            () => GiveGhostShipsReward(items, counts),
            items,
            counts
        );
    }

    /// <summary>Pays a ghost's reward: money for -2, an item for a catalogue index, nothing for other values.</summary>
    public static void GiveGhostShipsReward(int[] towarIndex, int[] rewardCount)
    {
        for (int i = 0; i < towarIndex.Length; i++)
        {
            if (towarIndex[i] == Loot.GoldChest)
                Profile.ChangePiastres(rewardCount[i], ShowNotify: true, UnderBuff: false);
            else if (towarIndex[i] >= 0 && towarIndex[i] < TowarListLoad.singletone.Tovars.Count)
            {
                var item = TowarListLoad.singletone.Tovars[towarIndex[i]];
                if (
                    Profile.AddTovarUNIVERSAL(item._SysIndex, rewardCount[i], 0, AUTOEQUIP: false, Upd_MainPanel: false)
                )
                    Notify(item, $"+{rewardCount[i]} ", gain: true);
            }
        }
    }

    /// <summary>Makes the controller of the event's ghost fight; it fetches its ghosts when it starts.</summary>
    void GhostPlayerFightInitPrefab(NewEvent eve)
    {
        Log.OutDebug(Log.Lvl.GamePlayEvent, "GhostPlayerFight Prefab Init");
        var copy = NEW_UI_aditional.singletne.GhostShipsControllerPrefab.Copy(Owner);
        var controller = copy.Get<GhostShipsEventController>();
        controller.Eve = eve;
        ghostControllers.Add(controller);
        copy.Active = true;
    }
}
