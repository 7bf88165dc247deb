namespace Orvalis.Game.WorldMap;

// What each cell of the present map holds. Every table is indexed [column, row], with row 0 in the south.
public sealed partial class NewGlobalMap
{
    public const int GridColumns = 140,
        GridRows = 70;

    /// <summary>The codes of <see cref="grid"/>. Only the sea can be sailed, and only a coast has pieces in the world.</summary>
    public const int SeaCell = 0,
        CoastCell = 1,
        BareLandCell = 2;

    public static readonly int[,] grid = Table<int>();

    /// <summary>The cell's coast piece: 33, 44, 52, 63, 73 or 95, and 0 for none.</summary>
    public static readonly int[,] prefIndex = Table<int>();

    /// <summary>The yaw of the cell's coast piece or location, in degrees.</summary>
    public static readonly int[,] prefRotate = Table<int>();

    /// <summary>Multiplies the coast piece's own scale.</summary>
    public static readonly float[,] prefScale = Table<float>();

    /// <summary>The coast piece's world x and z, before the floating origin is taken off.</summary>
    public static readonly float[,] prefOffsetX = Table<float>(),
        prefOffsetY = Table<float>();

    /// <summary>The coast piece keeps its collider.</summary>
    public static readonly bool[,] prefCollider = Table<bool>();

    /// <summary>The coast piece keeps its child 0, 1, 2 and 3: the sides that face the water.</summary>
    public static readonly bool[,] prefQ_UP = Table<bool>(),
        prefQ_LEFT = Table<bool>(),
        prefQ_DOWN = Table<bool>(),
        prefQ_RGHT = Table<bool>();

    /// <summary>The location file of a sea cell; see <see cref="HasLocation"/>.</summary>
    public static readonly string[,] prefLocation = Table<string>();

    /// <summary>The cell is open water, where the sea runs high.</summary>
    public static readonly bool[,] waterIndex = Table<bool>();

    /// <summary>What is streamed in for the cell at present.</summary>
    public static readonly SceneObject?[,] prefGO = Table<SceneObject?>();

    /// <summary>The present map's sea, for the path finder.</summary>
    public static LctNavMesh mesh { get; set; } = new();

    /// <summary>The cells of the Ghostly Seas that count as coast and yet let a ship through.</summary>
    public static IReadOnlyList<(int Column, int Row)> Straits { get; } =
    [(23, 24), (47, 29), (70, 29), (98, 48), (121, 21)];

    public static MapTypes CurrentMap => (MapTypes)SavesManager.Profile.map.currentMapNumber;

    public static bool IsOnGrid(int column, int row) => column is >= 0 and < GridColumns && row is >= 0 and < GridRows;

    public static bool IsStrait(MapTypes map, int column, int row) =>
        map == MapTypes.GhostlySeas && Straits.Contains((column, row));

    public static bool HasLocation(int column, int row) => prefLocation[column, row] is { Length: > 1 };

    static T[,] Table<T>() => new T[GridColumns, GridRows];
}
