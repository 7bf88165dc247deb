namespace Orvalis.Game.EventScript;

/// <summary>
/// The fleet of other players' ships that one event sends out. It fetches their configurations, or takes them from the
/// event's cache for a day, puts a marker on the chart for each, and keeps the cache up to date as they are sunk.
/// </summary>
public sealed class GhostShipsEventController : Component
{
    /// <summary>The squared map distance within which the cursor is over a ghost.</summary>
    public const float checkDistance = 0.018f;

    /// <summary>The map distance within which the ship meets a ghost at sea.</summary>
    const float MeetingReach = 0.1f;

    /// <summary>The child of a marker that is on while its ghost can be fought.</summary>
    public const int FightableChild = 4;

    const int CacheHours = 24;

    static readonly Vector2 FirstRoam = new(2, 1.1f),
        SpreadRoam = new(2.1f, 1.1f);
    static readonly Vector3 LyingFlat = new(90, 0, 0);

    /// <summary>The event's ghosts as fetched, mirrored in the cache file.</summary>
    public GhostShipsActiveList? shipsJsonCollection;

    /// <summary>The live markers, the configuration of each, and the cache entry that each was made from.</summary>
    public readonly List<SceneObject> ships = [];
    public readonly List<PlayerShipConfig> shipConfigs = [];
    readonly List<int> entries = [];

    /// <summary>The event whose fleet this is.</summary>
    public NewEvent? eve;

    /// <summary>The event's step, and that step, when the controller started.</summary>
    public int exe;
    public CMD? cmd;

    /// <summary>How many ghosts to ask for.</summary>
    public int numOfShips;

    /// <summary>What the fetch brought: user id to configuration.</summary>
    public OrderedDictionary<string, string> shipsList = [];

    /// <summary>The ghost being fought; -1 for none.</summary>
    public int currentFightIndex = -1;

    /// <summary>The markers have been spread over the chart since they were made.</summary>
    public bool randomized;

    /// <summary>The marker of a ghost: a <see cref="MapShipGhost"/> with a <see cref="PointOnMap"/>.</summary>
    public required Template shipGhostPrefab;

    /// <summary>A fetch was asked for and has not been answered.</summary>
    bool awaitingAnswer;
    bool subscribed;

    public NewEvent? Eve
    {
        get => eve;
        set => eve = value;
    }

    public List<SceneObject> Ships => ships;
    public bool Randomized => randomized;
    public List<PlayerShipConfig> ShipConfigs => shipConfigs;

    static SaveDataProfile Profile => SavesManager.Profile;
    static DateTime Now => UTCTime.CurrentUTCTime();

    protected override void Start()
    {
        if (eve is null)
        {
            Log.OutError(Log.Lvl.GamePlayEvent, "GhostShipsEventController has no event");
            return;
        }
        exe = eve.EXE;
        cmd = eve.SCR.ElementAtOrDefault(exe);
        numOfShips = eve.SCR.LastOrDefault(step => step.type == CommandTypes.GhostPlayerFight) is { } ask
            ? ask.param_int.ElementAtOrDefault(1)
            : 0;
        // A cache that cannot be trusted, or that has no ghost left to sail, is fetched again.
        if (exe != 0 && Profile.nextGhostShipsUpdateTime > Now && GhostShipsActiveList.Load(eve.ID) is { } cached)
        {
            shipsJsonCollection = cached;
            CreateShipsFromEvent();
            if (ships.Count > 0)
                return;
        }
        ConnectToServer();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            TWSClient.OnActionTaskComplete -= OnServerTaskComplete;
            TWSClient.OnActionUserDataFail -= OnDataFail;
            subscribed = false;
        }
        DestroyMarkers();
    }

    /// <summary>Asks the services client for the ghosts; without one that is ready, the fight is given up.</summary>
    public void ConnectToServer()
    {
        if (!subscribed)
        {
            TWSClient.OnActionTaskComplete += OnServerTaskComplete;
            TWSClient.OnActionUserDataFail += OnDataFail;
            subscribed = true;
        }
        var client = TWSClient.Instance;
        if (client != null && client.IsServerEmuInitialized)
        {
            // A client that is busy answers this request with the one that it is working on.
            awaitingAnswer = true;
            client.GetRandomUserIds(numOfShips);
            return;
        }
        Log.Out(Log.Lvl.GamePlayEvent, " GhostShips Server not Present");
        DisableQuest();
    }

    /// <summary>The client has its players. Only a controller that asked takes them.</summary>
    public void OnServerTaskComplete()
    {
        if (!awaitingAnswer || TWSClient.Instance == null)
            return;
        awaitingAnswer = false;
        shipsList = TWSClient.Instance.GetUsrDataDict();
        FillJsonCollection();
        CreateShipsFromEvent();
        Log.OutDebug(Log.Lvl.GamePlayEvent, "GhostShipsEventController OnServerTaskComplete()");
        if (ships.Count == 0)
        {
            Log.Out(Log.Lvl.GamePlayEvent, "GhostShips: none of the ships that came can sail");
            DisableQuest();
        }
    }

    public void OnDataFail(string message)
    {
        if (!awaitingAnswer)
            return;
        awaitingAnswer = false;
        Log.Out(Log.Lvl.GamePlayEvent, "GhostShipsEventController OnDataFail()");
        DisableQuest();
    }

    /// <summary>Makes the cache from what the fetch brought, every ghost alive, and keeps it for a day.</summary>
    public void FillJsonCollection()
    {
        shipsJsonCollection = new GhostShipsActiveList();
        foreach (string config in shipsList.Values)
            shipsJsonCollection.Add(config, GhostShipState.Alive);
        shipsJsonCollection.SaveToJsonFile(eve?.ID ?? "");
        Profile.nextGhostShipsUpdateTime = Now.AddHours(CacheHours);
    }

    /// <summary>A marker for every ghost of the cache still alive whose configuration we can sail; all hidden.</summary>
    public void CreateShipsFromEvent()
    {
        Log.Out(Log.Lvl.GamePlayEvent, "Ghost Ships - create " + numOfShips + " ships");
        DestroyMarkers();
        var list = shipsJsonCollection ?? new GhostShipsActiveList();
        for (int entry = 0; entry < list.shipsJsonList.Count; entry++)
        {
            if (list.shipsStateList[entry] != GhostShipState.Alive)
                continue;
            if (PlayerShipConfig.CreateFromJson(list.shipsJsonList[entry]) is not { } config)
            {
                Log.Out(Log.Lvl.GamePlayEvent, $"GhostShips: ship {entry} cannot sail, and is passed over");
                continue;
            }
            if (config.fracIndex < Ship.Hostile)
                config.fracIndex += Ship.Hostile;
            ships.Add(MakeMarker(config, ships.Count));
            shipConfigs.Add(config);
            entries.Add(entry);
        }
        ShowShips(false);
        Owner.Active = false;
    }

    SceneObject MakeMarker(PlayerShipConfig config, int number)
    {
        var marker = shipGhostPrefab.Copy(NewGlobalMap.singletone.Owner);
        var start = NewGlobalMap.CellOf(NewGlobalMap.singletone.ShipPointVirtual);
        var route = MapShipGhost.RouteToSea(start, FirstRoam);
        if (route.Count > 2)
            route.RemoveAt(route.Count - 1);
        var at = route.Count > 0 ? route[^1] : NewGlobalMap.singletone.ShipPointVirtual;
        marker.Position = at with { Y = 0 };
        marker.Rotation = Quaternion.FromEuler(LyingFlat);

        var point = marker.Get<PointOnMap>();
        (point.MyEvent, point.mypos, point.MyCMDindex) = (eve, at.XZ, FirstGhostStep());
        var ghost = marker.Get<MapShipGhost>();
        ghost.Name = config.playerName ?? "";
        ghost.UniquieID = number;
        ghost.MapNumber = Profile.map.currentMapNumber;
        return marker;
    }

    /// <summary>The index of the first ghost step of the first event of this id, or the script's length.</summary>
    int FirstGhostStep()
    {
        var first = Events.NewEventsList.Find(other => other.ID == eve?.ID) ?? eve;
        if (first is null)
            return 0;
        int index = first.SCR.FindIndex(step => step.type == CommandTypes.GhostPlayerFight);
        return index < 0 ? first.SCR.Count : index;
    }

    public void ShowShips(bool isShow)
    {
        foreach (var marker in ships)
            if (marker != null)
                marker.Active = isShow;
    }

    /// <summary>Spreads the markers over the chart anew, from its middle, each waiting before it sails on.</summary>
    public void RandomizePosition()
    {
        var centre = NewGlobalMap.CellOf(Vector3.Zero);
        foreach (var marker in ships)
        {
            if (marker == null)
                continue;
            var route = MapShipGhost.RouteToSea(centre, SpreadRoam);
            if (route.Count == 0)
                continue;
            var at = route[^1] with { Y = 0 };
            var ghost = marker.Get<MapShipGhost>();
            ghost.ToWaitingState();
            ghost.point.mypos = at.XZ;
            ghost.newPosition = at;
            marker.Position = at;
            marker.Rotation = Quaternion.FromEuler(LyingFlat with { Y = Rng.Range(0, 360) });
        }
        randomized = true;
    }

    /// <summary>Whether one of the fleet's markers lies within reach of a point of the chart.</summary>
    public bool TestPosition(Vector3 position) =>
        ships.Exists(marker =>
            marker != null && marker.Active && Vector3.DistanceSquared(marker.Position, position) < checkDistance
        );

    /// <summary>The ghost that the ship has met where she is, or -1.</summary>
    public int TestOpenWorldPosition()
    {
        var map = NewGlobalMap.singletone;
        var here = map.ShipPoint.Position.XZ;
        return ships.FindIndex(marker =>
            marker != null
            && marker.ChildCount > FightableChild
            && marker.Child(FightableChild).Active
            && Vector2.Distance(marker.Position.XZ, here) < MeetingReach
        );
    }

    /// <summary>The ghost at <paramref name="index"/> was sunk: it is dead in the cache, and its marker goes.</summary>
    public void deleteShip(int index, SceneObject? ship = null)
    {
        if (index < 0 || index >= ships.Count)
            return;
        if (shipsJsonCollection is { } list && entries[index] < list.shipsStateList.Count)
        {
            list.shipsStateList[entries[index]] = GhostShipState.Dead;
            list.SaveToJsonFile(eve?.ID ?? "");
        }
        var marker = ship ?? ships[index];
        if (marker != null)
            marker.Destroy();
        ships.RemoveAt(index);
        shipConfigs.RemoveAt(index);
        entries.RemoveAt(index);
    }

    /// <summary>The ghost of this marker was sunk. Markers move down as others go, so it is looked up, not taken by its number.</summary>
    public void deleteShip(MapShipGhost ship) => deleteShip(ships.IndexOf(ship.Owner), ship.Owner);

    /// <summary>Gives up the event's ghost fight: every ghost step waits in vain until the game is started again.</summary>
    public void DisableQuest()
    {
        var script = Events.Singletone;
        if (
            script.ghostControllers.Find(controller => controller != null && controller.eve?.ID == eve?.ID) is { } first
        )
            script.ghostControllers.Remove(first);
        Owner.Destroy();
        script.ghostDataFail = true;
        StopEvents();
    }

    /// <summary>Forgets the event's ghost fight, for a new game.</summary>
    public void ResetProgress()
    {
        GhostShipsActiveList.Delete(eve?.ID ?? "");
        StopEvents();
        shipsJsonCollection?.Clear();
        DestroyMarkers();
    }

    void StopEvents()
    {
        foreach (var same in Events.NewEventsList.Where(other => other.ID == eve?.ID))
            (same.ENABLE, same.EXE) = (0, 0);
    }

    void DestroyMarkers()
    {
        foreach (var marker in ships)
            if (marker != null)
                marker.Destroy();
        ships.Clear();
        shipConfigs.Clear();
        entries.Clear();
    }
}
