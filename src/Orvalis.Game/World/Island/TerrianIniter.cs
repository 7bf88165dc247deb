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

    public SceneObject? PalmComplex,
        LandingComplex,
        ExitLandingComplex;

    /// <summary>The landing place nearest to the ship, shown while the ship may put in there.</summary>
    public SceneObject? NearestLanding;

    /// <summary>The root of the island's detail while the captain is ashore.</summary>
    public SceneObject? InitedDetail;

    /// <summary>The island last gone ashore on, or -1.</summary>
    public static int CurrDlcMap = -1;

    /// <summary>The exit place ashore, while the captain is there.</summary>
    public static SceneObject? NearestExitLanding;

    public SceneObject? GetInitedDetail => InitedDetail;

    /// <summary>Takes over the detail scene loaded for a landing, brings back the island's memory and berths the ship.</summary>
    public void GoLandingAditionalSetup() => NotBuilt.Yet();

    /// <summary>Sets the forest around the captain.</summary>
    public void InitBillboardTrees() => NotBuilt.Yet();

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
            int n = CurrDlcMap + 1;
            if (writeState)
            {
                Log.Out($"SAVE DLC MAP = {n}");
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
            LandingComplex.Active = true;
        if (ExitLandingComplex != null)
            ExitLandingComplex.Active = false;
        NearestExitLanding?.Destroy();
        NearestExitLanding = null;
    }
}
