namespace Orvalis.Game.World;

/// <summary>A camp or a town of an island, whose content is streamed in as its own scene while the captain is near.</summary>
public sealed class IslLocation : Component
{
    /// <summary>Squared distances from the camera at which the location is seen and at which it is visited.</summary>
    const float RevealReach = 450,
        VisitReach = 1.5f;

    /// <summary>The name of the content's scene.</summary>
    public string locationID = "";

    /// <summary>How near the captain must be for the content to load and to show: world units as set, whole squares
    /// once the detail is set up, and then compared with the squared distance in squares.</summary>
    public int loadDistance,
        showDistance;

    /// <summary>The location is a town, entered through the script event of that id.</summary>
    public bool Town;
    public string TownEventLink = "";

    /// <summary>The location may appear on the minimap.</summary>
    public bool ShowOnMap = true;

    /// <summary>The location has been seen and is marked on the island's map.</summary>
    public bool RevealedOnMap;

    /// <summary>The captain has stood in the location.</summary>
    public bool VisitedMark;

    /// <summary>How many of the content's chests, cages and fighters are done with, in the content's own order.</summary>
    public int OpenedChestsHere,
        OpenedCagesHere,
        KilledEnemiesHere;

    /// <summary>The land quest this location belongs to; -1 for none.</summary>
    public int LandQwestID = -1;

    /// <summary>Where the content's large and small parts stand in it.</summary>
    public Vector3 LargePosition,
        SmallPosition;

    /// <summary>Squared radii round the location kept free of large and of small plants.</summary>
    public float NoFoliageRadiusLarge = 1.5f,
        NoFoliageRadiusSmall = 0.6f;

    /// <summary>The land quest's event while it waits at this location.</summary>
    public NewEvent? ProcIt { get; set; }

    /// <summary>The square the location stands in.</summary>
    public Vector2 chunckedPostion;

    /// <summary>The loaded content, or none.</summary>
    public CampData? loadedLocation;

    /// <summary>The fighters made for the content; none before the first.</summary>
    public List<Skeleton>? enemies;

    /// <summary>The living fighters as they were when the content was let go during this landing.</summary>
    public List<EnemySave>? savedEnemies;

    /// <summary>Show the content as soon as it arrives.</summary>
    public bool showOnLoad;

    TerrianIniterDet? initer;

    protected override void Start()
    {
        initer = Owner.Parent?.Parent?.Find<TerrianIniterDet>();
        if (LandQwestID < 0)
            return;
        ProcIt = WaitingQuest(LandQwestID);
        initer?.RefreshMapLocations();
    }

    /// <summary>The first running event whose step under way waits for a visit to this quest's location.</summary>
    static NewEvent? WaitingQuest(int questId) =>
        Events.NewEventsList.FirstOrDefault(eve =>
            eve.ENABLE == 1
            && eve.EXE >= 0
            && eve.EXE < eve.SCR.Count
            && eve.SCR[eve.EXE] is { type: CommandTypes.IfVisitLandLocation, WAIT: true } step
            && step.param_int.Count > 0
            && step.param_int[0] == questId
        );

    public void UpdateChunkedValuesOnStart(int chunkSize)
    {
        chunckedPostion = ChunksController.ChunkOf(Owner.Position, chunkSize);
        loadDistance /= chunkSize;
        showDistance /= chunkSize;
    }

    /// <summary>The content is loaded.</summary>
    public bool IsLoaded() => loadedLocation != null;

    /// <summary>The scene of the loaded content.</summary>
    public Scene GetLocationScene() => loadedLocation!.Owner.Scene!;

    /// <summary>The content's scene has arrived.</summary>
    public void OnLocationLoad(string ID, SceneObject root)
    {
        if (ID == locationID && root.Find<CampData>() is { } content)
        {
            loadedLocation = content;
            root.Rotation = Owner.LocalRotation;
            root.Position = Owner.Position;
            if (content.smallPart != null)
                content.smallPart.LocalPosition = SmallPosition;
            if (content.bigPart != null)
                content.bigPart.LocalPosition = LargePosition;
            foreach (var chest in content.AllChests)
                chest.SetOnChestOpen(OnChestOpen);
            foreach (var cage in content.AllCages)
                cage.SetOnCageOpen(OnCageOpen);
            RestoreContent(content);
        }
        if (showOnLoad)
            Show(null);
    }

    /// <summary>Brings back the content's opened chests and cages and its fighters as the island remembers them.</summary>
    void RestoreContent(CampData content)
    {
        if (LandQwestID >= 0 && ProcIt != null)
        {
            // A quest sends the captain back to clear the camp afresh: its fighters and cages come back, and of its
            // chests at most two are closed again.
            EngineLog.Info($"Qwest Restoring {Owner.Name}");
            OpenedCagesHere = 0;
            if (OpenedChestsHere >= 1)
                OpenedChestsHere--;
            if (OpenedChestsHere >= 1)
                OpenedChestsHere--;
            KilledEnemiesHere = 0;
            savedEnemies = null;
            SpawnEnemies(0);
            UpdateChests();
            foreach (var cage in content.AllCages)
            {
                cage.SetActive(true);
                if (cage.HumInCageQWEST != null)
                {
                    if (cage.HumInCage != null)
                        cage.HumInCage.Owner.Active = false;
                    cage.HumInCageQWEST.Owner.Active = true;
                }
            }
            return;
        }
        if (savedEnemies != null)
        {
            RestoreFighters(content, savedEnemies);
            savedEnemies = null;
        }
        else
            SpawnEnemies(KilledEnemiesHere);
        UpdateChests();
        for (int i = 0; i < OpenedCagesHere && i < content.AllCages.Length; i++)
            content.AllCages[i].SetActive(false);
    }

    /// <summary>Puts the fighters back where they stood, with the health they had.</summary>
    void RestoreFighters(CampData content, List<EnemySave> saved)
    {
        enemies = [];
        var factory = RecourcesFactoriesManager.GetEnemiesFactory();
        InContentScene(
            content,
            () =>
            {
                foreach (var record in saved)
                    if (Make(content, factory.GetAsset(record.id), record.id, record.position, null) is { } fighter)
                        fighter.HP = record.health;
            }
        );
    }

    /// <summary>Fills the content's spawn points, leaving out as many of the last as were killed.</summary>
    public void SpawnEnemies(int killedCount)
    {
        if (loadedLocation is not { AllEnemies: { } points } content)
            return;
        enemies = [];
        var factory = RecourcesFactoriesManager.GetEnemiesFactory();
        InContentScene(
            content,
            () =>
            {
                for (int i = 0; i < points.Count() - killedCount; i++)
                {
                    string id = points.GetPointAssetID(i);
                    Make(content, factory.GetAsset(id), id, points.GetPointPosition(i), points.GetPointRotation(i));
                }
            }
        );
    }

    Skeleton? Make(CampData content, SceneObject? template, string id, Vector3 at, Quaternion? rotation)
    {
        if (template == null)
            return null;
        var fighter = template.Copy();
        fighter.Name = id;
        fighter.Position = at;
        if (rotation is { } turn)
            fighter.Rotation = turn;
        fighter.SetParent(content.Owner, keepWorldPose: true);
        fighter.Active = true;
        var skeleton = fighter.Find<Skeleton>();
        if (skeleton != null)
            enemies!.Add(skeleton);
        return skeleton;
    }

    static void InContentScene(CampData content, Action make)
    {
        var before = Stage.ActiveScene;
        if (content.Owner.Scene is { } scene)
            Stage.ActiveScene = scene;
        try
        {
            make();
        }
        finally
        {
            Stage.ActiveScene = before;
        }
    }

    /// <summary>The first chests of the content, as many as were opened, stand open.</summary>
    public void UpdateChests()
    {
        if (loadedLocation is not { } content)
            return;
        for (int i = 0; i < OpenedChestsHere && i < content.AllChests.Length; i++)
            content.AllChests[i].SetActive(false);
    }

    public void OnChestOpen()
    {
        if (loadedLocation is { } content && OpenedChestsHere < content.AllChests.Length)
            OpenedChestsHere++;
    }

    public void OnCageOpen()
    {
        if (loadedLocation is { } content && OpenedCagesHere < content.AllCages.Length)
            OpenedCagesHere++;
    }

    public void Show(ScenesFactory? scenesFactory)
    {
        if (loadedLocation?.Owner is { Active: false } root)
        {
            root.Active = true;
            UpdateSomething(true);
        }
        else
            showOnLoad = true;
    }

    public void Hide()
    {
        if (loadedLocation?.Owner is not { Active: true } root)
            return;
        root.Active = false;
        UpdateSomething(false);
    }

    /// <summary>Forgets the loaded content; the caller unloads its scene.</summary>
    public bool Unload(bool onlyOfDisabled)
    {
        if (loadedLocation == null || loadedLocation.Owner.Active && !onlyOfDisabled)
            return false;
        if (enemies != null)
            savedEnemies =
            [
                .. enemies
                    .Where(fighter => fighter != null && fighter.HP > 0)
                    .Select(fighter => new EnemySave(fighter.Owner.Position, fighter.Owner.Name, fighter.HP)),
            ];
        enemies = null;
        loadedLocation = null;
        return true;
    }

    /// <summary>Enters or leaves the town, and takes in the fighters that are about now.</summary>
    public void UpdateSomething(bool enable)
    {
        if (Town)
        {
            if (enable)
            {
                Q_Sound_Music.playTrack(7);
                foreach (var town in Events.NewEventsList.Where(e => e.ID == TownEventLink).ToArray())
                    TownDetector.SysEnterTown(town, 0);
                Events.InTown = true;
            }
            else
                TryToExitTown();
        }
        Explore.AllEnemOrAllay = [.. Stage.All<Skeleton>()];
    }

    /// <summary>Leaves the location's town when it is one.</summary>
    public void TryToExitTown()
    {
        if (!Town)
            return;
        Q_Sound_Music.playTrack(-1);
        Events.InTown = false;
        var panel = ConfigPanel.Singleton;
        if (panel.AnyBackButtonsActive)
            panel.Call_BACK();
        (Events.Town_Event, Events.Town_EXE) = (null, -1);
        Events.CloseTownServices();
        Events.InTown_SAVEINDEX = -1;
        panel.CurrentHelpDataMobile = NewGlobalMap.OutOfTownHelp;
        Q_Core.GLOBAL_SAVE(true, true, true, true);
    }

    protected override void Step()
    {
        if (Q_camera.CurCamera is not { } camera)
            return;
        float d = Vector3.DistanceSquared(camera.Owner.Position, Owner.Position);
        if (d < RevealReach && !RevealedOnMap)
        {
            RevealedOnMap = true;
            initer?.RefreshMapLocations();
        }
        if (d < VisitReach && !VisitedMark)
        {
            VisitedMark = true;
            initer?.RefreshMapLocations();
        }
        if (ProcIt != null && d < VisitReach && !Explore.Singletone.Weapon && IsCleared())
        {
            ProcIt.Answer_FORVARD = true;
            Events.NEW_DisablingEnablingEventsPoint(ProcIt, true, false, "", "");
            ProcIt = null;
            initer?.RefreshMapLocations();
        }
    }

    /// <summary>
    /// Every cage opened and every fighter down; the one chest of a camp emptied, or, where the camp has a totem,
    /// the totem woken by the quest.
    /// </summary>
    bool IsCleared()
    {
        if (loadedLocation is not { } content)
            return false;
        if (content.AllCages.Any(cage => !cage.Take1))
            return false;
        if (enemies != null && enemies.Any(fighter => fighter != null && fighter.Owner.Active && fighter.HP > 0))
            return false;
        if (content.totem != null)
            return content.totem.EnabledByQwest;
        return content.AllChests.Length != 1 || content.AllChests[0].Take2;
    }
}
