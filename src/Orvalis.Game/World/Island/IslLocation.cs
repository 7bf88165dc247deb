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

    /// <summary>The square the location stands in.</summary>
    public Vector2 chunckedPostion;

    /// <summary>The root of the loaded content, or none.</summary>
    public SceneObject? loadedLocation;

    /// <summary>Show the content as soon as it arrives.</summary>
    public bool showOnLoad;

    TerrianIniterDet? initer;

    protected override void Start() => initer = Owner.Parent?.Parent?.Find<TerrianIniterDet>();

    public void UpdateChunkedValuesOnStart(int chunkSize)
    {
        chunckedPostion = ChunksController.ChunkOf(Owner.Position, chunkSize);
        loadDistance /= chunkSize;
        showDistance /= chunkSize;
    }

    /// <summary>The content is loaded.</summary>
    public bool IsLoaded() => loadedLocation != null;

    /// <summary>The scene of the loaded content.</summary>
    public Scene GetLocationScene() => loadedLocation!.Scene!;

    /// <summary>The content's scene has arrived.</summary>
    public void OnLocationLoad(string ID, SceneObject root)
    {
        if (ID == locationID)
        {
            loadedLocation = root;
            root.Rotation = Owner.LocalRotation;
            root.Position = Owner.Position;
            RestoreContent();
        }
        if (showOnLoad)
            Show(null);
    }

    /// <summary>Brings back the content's opened chests and cages and its fighters as the island remembers them.</summary>
    void RestoreContent() => NotBuilt.Yet();

    public void Show(ScenesFactory? scenesFactory)
    {
        if (loadedLocation is { Active: false } root)
        {
            root.Active = true;
            UpdateSomething(true);
        }
        else
            showOnLoad = true;
    }

    public void Hide()
    {
        if (loadedLocation is not { Active: true } root)
            return;
        root.Active = false;
        UpdateSomething(false);
    }

    /// <summary>Forgets the loaded content; the caller unloads its scene.</summary>
    public bool Unload(bool onlyOfDisabled)
    {
        if (loadedLocation == null || loadedLocation.Active && !onlyOfDisabled)
            return false;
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
        Events.InTown_serv_repair = Events.InTown_serv_reconfig = Events.InTown_serv_storage = false;
        Events.InTown_serv_market = Events.InTown_serv_tabern = false;
        (Events.InTown_serv_OFFER, Events.InTown_SAVEINDEX) = (1, -1);
        panel.CurrentHelpDataMobile = panel.ShipControllingHelpData;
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
    }
}
