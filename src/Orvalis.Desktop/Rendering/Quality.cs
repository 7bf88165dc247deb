namespace Orvalis.Desktop.Rendering;

/// <summary>What a quality level spends. The shaders leave out further detail at level 0.</summary>
/// <param name="Resolution">The world's picture, as a share of the window's width and height.</param>
/// <param name="ShadowViews">The sun's views, side by side in its map: none, or a fine one round the focus and a wide one.</param>
/// <param name="MirrorRange">How far off things are still mirrored in the sea; 0 for no mirror.</param>
/// <param name="SmallestPixels">Things that would be smaller than this on screen are not drawn.</param>
/// <param name="FarMeshPixels">Things smaller than this on screen are drawn in their simpler form.</param>
/// <param name="CoarseBelow">Where one unit takes up less than this share of the picture's height, solids are shaded coarsely.</param>
sealed record Quality(
    float Resolution,
    int ShadowViews,
    int ShadowSize,
    float MirrorRange,
    int SeabedSize,
    int Lamps,
    float SmallestPixels,
    float FarMeshPixels,
    float CoarseBelow,
    int OceanColumns,
    int OceanRows
)
{
    public int OceanCells => OceanColumns * OceanRows;

    /// <summary>The grid over the picture that the sea is cast from.</summary>
    public Mesh OceanGrid { get; } = Mesh.Grid(OceanColumns, OceanRows);

    /// <summary>Supersampling stops at this many rows: a picture that tall has no visible steps left.</summary>
    const float MostRows = 2400;

    static readonly Quality[] Levels =
    [
        new(
            0.7f,
            ShadowViews: 0,
            ShadowSize: 0,
            MirrorRange: 0,
            SeabedSize: 384,
            Lamps: 3,
            SmallestPixels: 4,
            FarMeshPixels: 400,
            CoarseBelow: 0.34f,
            56,
            48
        ),
        new(
            1,
            ShadowViews: 2,
            ShadowSize: 1280,
            MirrorRange: 45,
            SeabedSize: 768,
            Lamps: 6,
            SmallestPixels: 2,
            FarMeshPixels: 220,
            CoarseBelow: 0.07f,
            96,
            112
        ),
        new(
            1,
            ShadowViews: 2,
            ShadowSize: 2048,
            MirrorRange: 200,
            SeabedSize: 1024,
            Lamps: 8,
            SmallestPixels: 1,
            FarMeshPixels: 140,
            CoarseBelow: 0.03f,
            160,
            192
        ),
    ];

    public static Quality Current => Levels[Screen.QualityLevel];

    public float DetailRange(Camera camera) =>
        camera.IsOrthographic ? float.PositiveInfinity : 1 / (2 * camera.Lens.Y * CoarseBelow);

    /// <summary>The size to draw at for a part of the window. Anti-aliasing draws more pixels than are shown.</summary>
    public Vector2 PictureSize(Vector2 shown)
    {
        float supersampling = MathF.Sqrt(Math.Max(1, Screen.AntiAliasing));
        float chosenShare = Screen.IsFullScreen ? Math.Min(1, (float)Screen.FullScreenRows / Screen.Height) : 1;
        return shown * chosenShare * Resolution * Math.Min(supersampling, Math.Max(1, MostRows / Screen.Height));
    }
}
