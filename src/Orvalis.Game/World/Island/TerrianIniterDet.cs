namespace Orvalis.Game.World;

/// <summary>
/// The root of an island's walkable detail: it streams the island's camps and towns in and out by the captain's
/// square, keeps the one nearest to the camera, and marks them on the minimap.
/// </summary>
public sealed class TerrianIniterDet : Component
{
    /// <summary>The island's locations, in the order of its state file and of the minimap's marks.</summary>
    public IslLocation[] AllIslLocationComplex = [];

    /// <summary>Follows the captain ashore.</summary>
    public required ChunksController chunksController;

    /// <summary>Loads the locations' scenes.</summary>
    public required ScenesFactory scenesFactory;

    /// <summary>Seconds between looks at what is near the camera.</summary>
    public float updateTime = 0.1f;

    /// <summary>Large pieces of scenery, each shown only near the camera.</summary>
    public SceneObject? BigEnviormentComplex;

    /// <summary>Squared distances within which those pieces show, seen from the sea and from the shore.</summary>
    public float LOD_Dst_inSea = 2500,
        LOD_Dst_inLand = 100;

    /// <summary>The endless forest near the captain and its far ring.</summary>
    public Tiler[] PalmLandList = [],
        PalmLandListFAR1 = [];

    /// <summary>The far forest drawn without objects, and the near one planted round the captain.</summary>
    public BillboardForestRenderer? forestRenderer;
    public ForestIniter? forestIniter;

    float timer;

    /// <summary>The island has set this detail up.</summary>
    bool inited;

    /// <summary>The location nearest to the camera at the last look, or none.</summary>
    public static IslLocation? Nearest;

    public ScenesFactory GetScenesFactory() => scenesFactory;

    public ChunksController GetChunksController => chunksController;

    protected override void SetUp() => chunksController.onPlayerPositionChanged += OnPlayerPositionChanged;

    protected override void OnDestroy() => chunksController.onPlayerPositionChanged -= OnPlayerPositionChanged;

    /// <summary>Set up once for each loaded detail, when the island takes it over.</summary>
    public void Init()
    {
        inited = true;
        RefreshMapView();
        RefreshMapLocations();
        foreach (var location in AllIslLocationComplex)
            location.UpdateChunkedValuesOnStart(chunksController.chunkSize);
        Explore.AllChests = [.. Stage.All<ChestOpening>()];
        chunksController.Init();
        OnPlayerPositionChanged(chunksController.GetPlayerChunkedPosition());
    }

    protected override void OnEnable()
    {
        RefreshMapView();
        RefreshMapLocations();
    }

    protected override void Start() => StartRoutine(RestoreFog());

    // The landing dimmed the sea's fog; ashore it comes back, thick.
    static IEnumerator<Wait> RestoreFog()
    {
        yield return Wait.Frame;
        RenderSettingsSaver.Instance?.RestoreSettings();
        Sky.FogDensity = 0.3f;
    }

    /// <summary>Shows the minimap's picture of the island ashore, and no other.</summary>
    public static void RefreshMapView()
    {
        var views = Explore.Singletone.MiniMapView;
        for (int k = 0; k < views.Length; k++)
            views[k].Active = TerrianIniter.CurrDlcMap == k;
    }

    /// <summary>Marks on the minimap the locations that have been seen, the visited ones with marks of their own.</summary>
    public void RefreshMapLocations()
    {
        var explore = Explore.Singletone;
        var (unvisited, visited) = (explore.MMap_loca, explore.MMap_vis);
        for (int i = 0; i < unvisited.Length; i++)
        {
            unvisited[i].Active = false;
            if (i < visited.Length)
                visited[i].Active = false;
        }
        var (s, ox, oz) = TerrianIniter.MiniMapScale(TerrianIniter.CurrDlcMap);
        var ground = explore.ConnectedToTerrian?.Owner.Position ?? Vector3.Zero;
        int nextUnvisited = 0,
            nextVisited = 0;
        foreach (var location in AllIslLocationComplex)
        {
            bool waiting = location.ProcIt != null;
            if (!location.ShowOnMap || !location.RevealedOnMap && !waiting)
                continue;
            var marks = location.VisitedMark ? visited : unvisited;
            ref int next = ref location.VisitedMark ? ref nextVisited : ref nextUnvisited;
            if (next >= marks.Length)
                continue;
            var mark = marks[next++];
            int questIcon = location.VisitedMark ? 2 : 3;
            if (mark.ChildCount > questIcon)
                mark.Child(questIcon).Active = waiting;
            var at = location.Owner.Position;
            mark.LocalPosition = new Vector3(s * (ox + at.X - ground.X), s * (oz + at.Z - ground.Z), 0);
            mark.Active = true;
        }
    }

    /// <summary>Loads, shows, hides and lets go of the locations around the captain's square.</summary>
    /// <remarks>
    /// The scene's tracker may report a square before the island has set the detail up; the locations' squares and
    /// reaches are not worked out then, and every one of them would be taken for near and loaded at once.
    /// </remarks>
    public void OnPlayerPositionChanged(Vector2 newPostion)
    {
        if (!inited)
            return;
        EngineLog.Info("Player chunk changed");
        foreach (var location in AllIslLocationComplex)
        {
            float d = Vector2.DistanceSquared(newPostion, location.chunckedPostion);
            if (d <= location.loadDistance && !location.IsLoaded())
                scenesFactory.Preload(location.locationID, location.OnLocationLoad);
            else if (location.IsLoaded())
            {
                var scene = location.GetLocationScene();
                if (location.Unload(false))
                    scenesFactory.UnloadScene(scene);
            }
            if (d <= location.showDistance)
                location.Show(scenesFactory);
            else
                location.Hide();
        }
    }

    protected override void Step()
    {
        timer += Clock.Delta;
        if (timer < updateTime)
            return;
        timer = 0;
        UpdateStuff();
    }

    /// <summary>Finds the location nearest to the camera, shows the large scenery near it and wraps the palm tiles.</summary>
    public void UpdateStuff()
    {
        Nearest = null;
        if (Q_camera.CurCamera is not { } camera)
            return;
        var eye = camera.Owner.Position;
        float nearest = 9999999;
        foreach (var location in AllIslLocationComplex)
        {
            float d = Vector3.DistanceSquared(eye, location.Owner.Position);
            if (d < nearest)
                (Nearest, nearest) = (location, d);
        }
        if (BigEnviormentComplex != null)
        {
            float reach = (Explore.Singletone.FREE_EXPLORE ? LOD_Dst_inLand : LOD_Dst_inSea) * 1.2f;
            foreach (var piece in BigEnviormentComplex.Children)
                piece.Active = Vector3.DistanceSquared(piece.Position, eye) < reach;
        }
        foreach (var tile in PalmLandList)
            if (tile != null)
                tile.CallUpdate();
        foreach (var tile in PalmLandListFAR1)
            if (tile != null)
                tile.CallUpdate();
    }

    /// <summary>Lets go of every location that is loaded, keeping the state of its living fighters.</summary>
    public void UnloadAllLocations()
    {
        foreach (var location in AllIslLocationComplex)
        {
            if (!location.IsLoaded())
                continue;
            var scene = location.GetLocationScene();
            location.Unload(true);
            scenesFactory.UnloadScene(scene);
        }
    }
}
