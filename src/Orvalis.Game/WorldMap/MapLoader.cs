using System.Globalization;

namespace Orvalis.Game.WorldMap;

/// <summary>
/// Builds a world map from its three files: the grid ("Map_N_ColisStrt"), the land's outlines ("Map_N") and the
/// picture ("Map-N"). It neither saves the map that was before, nor clears or streams the world: its callers do.
/// </summary>
public sealed partial class MapLoader : Component
{
    /// <summary>The picture is 2048 by 1024 pixels, 450 to a map unit.</summary>
    public const int PictureWidth = 2048,
        PictureHeight = 1024;
    public const float PicturePixelsPerUnit = 450;

    public static MapLoader singletone { get; private set; } = null!;

    /// <summary>The dressing around the picture: 0 on map 0, 1 on maps 0 and 3, 2 on map 2, 3 on maps 0 and 1.</summary>
    public SceneObject[] SideMaps = [];

    /// <summary>What the island map brings with it.</summary>
    public Template? DLCMapController;

    /// <summary>Shows the present map's picture.</summary>
    public SpriteRenderer? MapBG;

    public static string GridAsset(int map) => $"Map_{map}_ColisStrt";

    public static string OutlineAsset(int map) => $"Map_{map}";

    public static string PictureAsset(int map) => $"Map-{map}";

    public void LOAD_MAP(int MapNumber)
    {
        SwitchIslandController(MapNumber);
        for (int side = 0; side < SideMaps.Length; side++)
            SideMaps[side].Active = IsSideMapShown(side, MapNumber);
        Fill(NewGlobalMap.waterIndex, true);
        SavesManager.Profile.map.currentMapNumber = MapNumber;
        FogOfWarSystem.Instance.ClearPersistenFog();
        Q_Core.GLOBAL_LOAD(load_settings: false, load_base: false, load_map: true, load_quests: false);
        if (V_Core.MyShip != null && V_Core.MyShip.MapFP != null && V_Core.MySelf.DeckChart(MapNumber) is { } chart)
            V_Core.MyShip.MapFP.Get<Renderer>().Material = chart;
        LoadMapTexture();

        if (Resources.Load<string>(GridAsset(MapNumber)) is not { } gridText)
        {
            Log.Out("no such file");
            return;
        }
        ReadGrid(gridText);
        BuildNavigation(Resources.Load<byte[]>(OutlineAsset(MapNumber))!);
        Dress(MapNumber, TownsAndForts(MapNumber));
        MarkOpenWater();

        NewGlobalMap.FallowShip = NewGlobalMap.AnyMapMovement = true;
        var signatures = NewGlobalMap.singletone.MapSignatures;
        for (int map = 0; map < signatures.Length; map++)
            signatures[map].Active = map == MapNumber;
    }

    /// <summary>Shows the present map's picture, centred on the map's middle.</summary>
    public void LoadMapTexture()
    {
        if (MapBG == null)
            return;
        var picture = Resources.Load<Texture>(PictureAsset(SavesManager.Profile.map.currentMapNumber));
        MapBG.Sprite = picture is null
            ? null
            : new Sprite(picture)
            {
                Region = new(0, 0, PictureWidth, PictureHeight),
                PixelsPerUnit = PicturePixelsPerUnit,
            };
    }

    public void UnloadMapTexture()
    {
        if (MapBG != null)
            MapBG.Sprite = null;
    }

    /// <summary>Fills the grid from the codes of the grid text, the south row first.</summary>
    public static void ReadGrid(string text)
    {
        var tokens = text.Replace(" \n", "\n").Split([' ', '\t', '\n']);
        for (int row = 0; row < NewGlobalMap.GridRows; row++)
        for (int column = 0; column < NewGlobalMap.GridColumns; column++)
        {
            NewGlobalMap.grid[column, row] = int.Parse(
                tokens[row * NewGlobalMap.GridColumns + column],
                CultureInfo.InvariantCulture
            );
            NewGlobalMap.prefLocation[column, row] = "";
            NewGlobalMap.prefGO[column, row] = null;
            NewGlobalMap.prefIndex[column, row] = NewGlobalMap.prefRotate[column, row] = 0;
            NewGlobalMap.prefScale[column, row] = 0;
            NewGlobalMap.prefOffsetX[column, row] = NewGlobalMap.prefOffsetY[column, row] = 0;
            NewGlobalMap.prefCollider[column, row] = false;
            NewGlobalMap.prefQ_UP[column, row] = NewGlobalMap.prefQ_LEFT[column, row] = false;
            NewGlobalMap.prefQ_DOWN[column, row] = NewGlobalMap.prefQ_RGHT[column, row] = false;
        }
    }

    /// <summary>Makes a new sea for the path finder from the outlines file: its land, then the domain around it.</summary>
    public static void BuildNavigation(byte[] outlines)
    {
        var (contours, domain) = ReadOutlines(outlines);
        var mesh = NewGlobalMap.mesh = new LctNavMesh();
        mesh.CleanUp();
        mesh.createDomain(domain);
        mesh.CreateMesh(contours);
    }

    /// <summary>
    /// Cuts the sea of an outlines file for the path finder ahead of the map's loading, which then finds it done. Any
    /// thread may call it.
    /// </summary>
    public static void PrepareNavigation(byte[] outlines)
    {
        var (contours, domain) = ReadOutlines(outlines);
        Pathfinder.Prepare([LctNavMesh.Flat(LctNavMesh.Corners(domain)), .. contours.Select(LctNavMesh.Flat)]);
    }

    static (List<Vector3[]> Contours, Rect Domain) ReadOutlines(byte[] outlines)
    {
        using var reader = new BinaryReader(new MemoryStream(outlines));
        var contours = new List<Vector3[]>(reader.ReadInt32());
        for (int count = contours.Capacity; count > 0; count--)
            contours.Add([
                .. Enumerable
                    .Range(0, reader.ReadInt32())
                    .Select(_ => new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())),
            ]);
        return (contours, new Rect(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()));
    }

    protected override void SetUp() => singletone = this;

    static bool IsSideMapShown(int side, int map) =>
        side switch
        {
            0 => map == 0,
            1 => map is 0 or 3,
            2 => map == 2,
            _ => map is 0 or 1,
        };

    /// <summary>
    /// Builds the New World's island controller afresh, letting go of any one in place first: the New World built
    /// again over itself (a profile load or a respawn there) would otherwise keep two, and the islands the old one
    /// holds in the factory would never come to the new one.
    /// </summary>
    void SwitchIslandController(int map)
    {
        if (MapController.singletone is { } islands && islands != null)
        {
            islands.SetChunksControllerActive(false);
            islands.UnloadResources();
            islands.Owner.Destroy();
        }
        if (map == (int)MapTypes.NewWorld)
            DLCMapController?.Copy(-NewGlobalMap.OFFSET, Quaternion.Identity);
    }

    /// <summary>The chart positions of the towns and forts on a map, which keep the sea's locations away.</summary>
    static List<Vector3> TownsAndForts(int map) =>
        [
            .. Events
                .NewEventsList.Where(eve => eve is { ENABLE: 1, HAVE_QWEST: false } && eve.SCR.Count > 0)
                .Select(eve => eve.SCR[0])
                .Where(first =>
                    first.visualComponent != null
                    && first.param_int is [var onMap, ..]
                    && onMap == map
                    && first.type is CommandTypes.Town or CommandTypes.Fort
                )
                .Select(first => first.visualComponent!.Position with { Y = 0 }),
        ];

    static void Fill<T>(T[,] table, T value)
    {
        for (int column = 0; column < table.GetLength(0); column++)
        for (int row = 0; row < table.GetLength(1); row++)
            table[column, row] = value;
    }
}
