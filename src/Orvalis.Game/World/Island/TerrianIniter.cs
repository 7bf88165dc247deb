namespace Orvalis.Game.World;

/// <summary>
/// One walkable island of the island map. At sea it shows its low form and marks the landing place nearest to the
/// ship; ashore it takes over the island's walkable detail, and on leaving writes down what its locations remember.
/// </summary>
public sealed class TerrianIniter : Component
{
    /// <summary>The island's number, which names its state file and its minimap.</summary>
    public int MapIndex;

    /// <summary>The scene of the island's walkable detail.</summary>
    public string IslDetailsPrefab = "";

    /// <summary>The island's ground, which the captain walks on in a free landing.</summary>
    public HeightfieldCollider? terrain;

    /// <summary>The island's low form seen from the sea.</summary>
    public SceneObject? meshTerrain;

    /// <summary>Hidden at start; where it stands is the point the world is shifted by while the captain is ashore.</summary>
    public SceneObject? PlaneToHide;

    /// <summary>The town as it is seen from the sea, hidden ashore.</summary>
    public SceneObject? TownFromShip;

    /// <summary>Shore pieces, towers and palms, shown by their distance to the camera.</summary>
    public SceneObject? ShoreComplex,
        TowerComplex,
        PalmComplex;

    /// <summary>Rocks in a ring round the camera, each jumping across it to stay within the ring.</summary>
    public SceneObject? RockComplex;

    /// <summary>The half-width of the rock ring, world units; each later rock's ring is a tenth wider.</summary>
    public float LOD_Dst_RockLoop = 12;

    /// <summary>The landing places, and the exit places ashore that belong to them one for one.</summary>
    public LandingPointsList? LandingComplex;
    public PointsList? ExitLandingComplex;

    /// <summary>Squared distances to the camera within which the shore and towers show, at sea and ashore, and palms.</summary>
    public float LOD_Dst_inSea = 2500,
        LOD_Dst_inLand = 100,
        LOD_Dst_inSeaPalm = 900;

    /// <summary>Markers preloaded when the island first stands on the sea.</summary>
    public string[] resourcesList = [];

    /// <summary>The marker of the landing place nearest to the ship.</summary>
    public LandingPoint? NearestLanding;

    /// <summary>The root of the island's detail while the captain is ashore.</summary>
    public SceneObject? InitedDetail;

    public int previousClosestPoint = -1;

    /// <summary>The island last gone ashore on, or -1.</summary>
    public static int CurrDlcMap = -1;

    /// <summary>The exit place ashore, while the captain is there.</summary>
    public static SceneObject? NearestExitLanding;

    public SceneObject? GetInitedDetail => InitedDetail;

    /// <summary>How a point of the island is drawn on its minimap: the scale, and the offsets along x and z.</summary>
    public static (float, float, float) MiniMapScale(int map) =>
        map switch
        {
            0 => (3.38f, -99.9f, -35.2f),
            1 => (4.6f, -45.5f, -34.4f),
            2 => (3.45f, -48.1f, -37.2f),
            _ => (1, 0, 0),
        };

    protected override void Start()
    {
        if (PlaneToHide != null)
            PlaneToHide.Active = false;
        Explore.AllChests = [.. Stage.All<ChestOpening>()];
        ExitLandingAditionalSetup();
        var markers = RecourcesFactoriesManager.GetDLCResourcesFactory();
        foreach (string id in resourcesList)
            markers.Preload(id);
    }

    protected override void OnDestroy()
    {
        if (InitedDetail == null)
            return;
        InitedDetail = null;
        if (Stage.FindScene(IslDetailsPrefab) is { } scene)
            Stage.Unload(scene);
    }

    protected override void Step()
    {
        if (NewGlobalMap.MapShowed)
            return;
        UpdateNearestLanding();
        UpdateObjectsLOD();
        UpdateMiniMap();
    }

    /// <summary>Keeps one marker on the landing place nearest to the ship.</summary>
    void UpdateNearestLanding()
    {
        if (LandingComplex == null || LandingComplex.Count() == 0 || V_Core.MyShip is not { } ship)
            return;
        int i = LandingComplex.GetClosestPoint(ship.Owner.Position);
        if (Explore.ExploreMode || i == previousClosestPoint && NearestLanding != null)
            return;
        if (
            NearestLanding == null
            && RecourcesFactoriesManager.GetDLCResourcesFactory().GetAsset(LandingComplex.GetPointAssetID(i))
                is { } asset
        )
        {
            var marker = asset.Copy(LandingComplex.Owner);
            marker.Active = true;
            NearestLanding = marker.Find<LandingPoint>();
        }
        if (NearestLanding != null)
        {
            NearestLanding.Owner.Position = LandingComplex.GetPointPosition(i);
            NearestLanding.Owner.Rotation = LandingComplex.GetPointRotation(i);
            NearestLanding.ShipPoint.LocalPosition = LandingComplex.GetClosestPointAdditionalData(i);
        }
        previousClosestPoint = i;
    }

    /// <summary>Shows the shore, the towers and the palms near the camera, and hides the rest.</summary>
    void UpdateObjectsLOD()
    {
        if (Q_camera.CurCamera is not { } camera)
        {
            EngineLog.Error("Q_camera.CurCamera == null");
            return;
        }
        var eye = camera.Owner.Position;
        float near = Explore.Singletone.FREE_EXPLORE ? LOD_Dst_inLand : LOD_Dst_inSea;
        foreach (
            var (group, reach) in (ReadOnlySpan<(SceneObject?, float)>)
                [(ShoreComplex, near), (TowerComplex, near), (PalmComplex, LOD_Dst_inSeaPalm)]
        )
            if (group != null)
                foreach (var piece in group.Children)
                    piece.Active = Vector3.DistanceSquared(piece.Position, eye) < reach;
        WrapRocks(eye);
    }

    /// <summary>Moves a rock that has left its square round the camera across to the far side, onto the ground.</summary>
    void WrapRocks(Vector3 eye)
    {
        if (RockComplex == null)
            return;
        for (int k = 0; k < RockComplex.ChildCount; k++)
        {
            var rock = RockComplex.Child(k);
            if (
                RockStep(rock.Position, eye, LOD_Dst_RockLoop + 0.1f * k) is not { } moved
                || Explore.Singletone == null
            )
                continue;
            var placed = Explore.SetZcoordTerra(moved, terrain, 0, CheckPirs: false);
            rock.Active = placed.Y is >= -0.012f and <= 1.08f;
            rock.Position = placed;
        }
    }

    /// <summary>Where a rock jumps to within a square of half-width <paramref name="l"/>, or none when it stays.</summary>
    public static Vector3? RockStep(Vector3 at, Vector3 eye, float l)
    {
        float x1 = at.X > eye.X + l ? at.X - 2 * l : at.X;
        float z1 = at.Z > eye.Z + l ? at.Z - 2 * l : at.Z;
        float x2 = x1 < eye.X - l ? x1 + 2 * l : x1;
        float z2 = z1 < eye.Z - l ? z1 + 2 * l : z1;
        bool moved = at.X > eye.X + l || at.Z > eye.Z + l || x1 < eye.X - l || z1 < eye.Z - l;
        return moved ? new Vector3(x2, at.Y, z2) : null;
    }

    /// <summary>The captain, the exit and the ship on the island's minimap.</summary>
    void UpdateMiniMap()
    {
        if (NearestExitLanding == null || MapIndex != CurrDlcMap || meshTerrain == null)
            return;
        var explore = Explore.Singletone;
        var (s, ox, oz) = MiniMapScale(CurrDlcMap);
        var origin = meshTerrain.Position;
        Vector3 OnMap(Vector3 at) => new(s * (at.X - origin.X + ox), s * (at.Z - origin.Z + oz), 0);
        if (explore.MMap_player != null && explore.Personague != null)
        {
            explore.MMap_player.LocalPosition = OnMap(explore.Personague.Position);
            float yaw = explore.Hero.Animator.Owner.Rotation.Euler.Y;
            explore.MMap_player.LocalRotation = Quaternion.FromEuler(0, 0, -yaw);
        }
        if (explore.MMap_exit != null)
            explore.MMap_exit.LocalPosition = OnMap(NearestExitLanding.Position);
        if (explore.MMap_ship != null && V_Core.MyShip != null)
            explore.MMap_ship.LocalPosition = OnMap(V_Core.MyShip.Owner.Position);
    }

    /// <summary>Takes over the detail scene loaded for a landing, brings back the island's memory and berths the ship.</summary>
    public void GoLandingAditionalSetup()
    {
        if (InitedDetail == null && !AdoptDetail())
            return;
        if (TownFromShip != null)
            TownFromShip.Active = false;
        if (PalmComplex != null)
            PalmComplex.Active = false;
        if (LandingComplex != null)
            LandingComplex.Owner.Active = false;
        if (ExitLandingComplex != null)
        {
            ExitLandingComplex.Owner.Active = true;
            int i = Math.Max(previousClosestPoint, 0);
            if (
                NearestExitLanding == null
                && RecourcesFactoriesManager.GetDLCResourcesFactory().GetAsset(ExitLandingComplex.GetPointAssetID(i))
                    is { } asset
            )
            {
                NearestExitLanding = asset.Copy(ExitLandingComplex.Owner);
                NearestExitLanding.Active = true;
            }
            if (NearestExitLanding != null)
            {
                NearestExitLanding.Position = ExitLandingComplex.GetPointPosition(i);
                NearestExitLanding.Rotation = ExitLandingComplex.GetPointRotation(i);
            }
        }
        if (V_Core.MyShip is { } ship && NearestLanding != null)
        {
            var berth = NearestLanding.ShipPoint.Position;
            ship.Owner.Position = ship.MustBeHere = ship.PrevMustBeHere = berth;
            // She lies still at her berth: the way she had on her when the captain went ashore would carry her
            // back onto the landing place while he is away.
            if (ship.Owner.Find<RigidBody>() is { } body)
                (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }
    }

    bool AdoptDetail()
    {
        CurrDlcMap = MapIndex;
        if (meshTerrain != null)
            meshTerrain.Active = false;
        if (terrain != null)
            terrain.Owner.Active = true;
        if (Stage.FindScene(IslDetailsPrefab) is not { Roots: [var root, ..] } scene)
        {
            EngineLog.Error("island is not loaded");
            return false;
        }
        Stage.ActiveScene = scene;
        InitedDetail = root;
        (root.Position, root.Rotation) = (Owner.Position, Owner.Rotation);
        RecourcesFactoriesManager.GetEnemiesFactory().PreloadAll();
        var detail = root.Find<TerrianIniterDet>();
        detail?.Init();
        var locations = detail?.AllIslLocationComplex ?? [];
        int n = CurrDlcMap + 1;
        if (IslandStateFile.Read(SaveLoadUtils.GetPersistentFilePath(IslandStateFile.FileName(CurrDlcMap)), locations))
            EngineLog.Info($"LOAD DLC MAP = {n}");
        else
            EngineLog.Info($"ZERO DLC MAP = {n}");
        detail?.RefreshMapLocations();
        return true;
    }

    /// <summary>Lays out the far forest and plants the near one round the captain once he stands ashore.</summary>
    public void InitBillboardTrees()
    {
        if (InitedDetail?.Find<TerrianIniterDet>() is not { } detail || Explore.Singletone.Personague is not { } hero)
            return;
        detail.forestRenderer?.Init(hero);
        detail.forestIniter?.Init(detail, hero.Position);
    }

    /// <summary>
    /// Gives the island its sea form again. When the captain was ashore, the locations' state is written first, unless
    /// the landing is being thrown away (a profile load), and the detail scene is let go.
    /// </summary>
    public void ExitLandingAditionalSetup(bool writeState = true)
    {
        if (InitedDetail != null)
        {
            var detail = InitedDetail.Find<TerrianIniterDet>();
            var locations = detail?.AllIslLocationComplex ?? [];
            if (writeState)
            {
                EngineLog.Info($"SAVE DLC MAP = {CurrDlcMap + 1}");
                IslandStateFile.Write(
                    SaveLoadUtils.GetPersistentFilePath(IslandStateFile.FileName(CurrDlcMap)),
                    locations
                );
            }
            foreach (var location in locations)
                location.TryToExitTown();
            NewControlling.singletone.Set_spd_Icon(0);
            if (meshTerrain != null)
                meshTerrain.Active = true;
            if (terrain != null)
                terrain.Owner.Active = false;
            detail?.UnloadAllLocations();
            InitedDetail.DestroyNow();
            InitedDetail = null;
            if (Stage.FindScene(IslDetailsPrefab) is { } scene)
                Stage.Unload(scene);
        }
        if (TownFromShip != null)
            TownFromShip.Active = true;
        if (PalmComplex != null)
            PalmComplex.Active = true;
        if (LandingComplex != null)
            LandingComplex.Owner.Active = true;
        if (ExitLandingComplex != null)
            ExitLandingComplex.Owner.Active = false;
        NearestExitLanding?.Destroy();
        NearestExitLanding = null;
    }
}
