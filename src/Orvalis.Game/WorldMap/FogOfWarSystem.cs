namespace Orvalis.Game.WorldMap;

/// <summary>
/// What the player has not yet seen of the map. The explored area is a picture over the whole map, black where
/// nothing was seen and bright where the brush was laid at the ship's positions; its bytes are the saved fog, and the
/// map shows a softened copy of it. The picture's rows run from the south, 4 bytes a pixel: alpha, red, green, blue.
/// </summary>
public sealed class FogOfWarSystem : SingletonBehaviour<FogOfWarSystem>
{
    /// <summary>The version of the map file that holds the fog.</summary>
    public const int SAVE_VERSION = 1;

    const int BytesPerPixel = 4;
    static readonly int[] Resolutions = Enum.GetValues<FogTexResolution>().Select(value => (int)value).ToArray();

    /// <summary>The pictures have been made.</summary>
    public static bool initialized;

    /// <summary>Whatever clears fog where it goes, in the order it came; the marker comes first.</summary>
    public static readonly List<FogOfWarInfluence> influences = [];

    /// <summary>The brush that is laid at each position, white where it clears.</summary>
    public required Texture viewStamp;

    public FogOfWarBlur? blur;

    /// <summary>Shows the fog over the map, through <see cref="fogOfWarTexture"/>.</summary>
    public SpriteRenderer? quad;

    /// <summary>The layer, and the order within it, that the quad is drawn in.</summary>
    public SortLayer layer;
    public int orderInLayer;

    /// <summary>What the unexplored map looks like.</summary>
    public Colour FogColour = Colour.White;

    /// <summary>The redraws are softened, and at most every <see cref="timer"/> seconds.</summary>
    public bool useBlur = true;
    public float timer = 0.05f;
    float timerValue;

    float snapShotInterval = 0.5f;
    float lastSnapShot;
    bool hasSnapShot;

    /// <summary>The explored area, rows from the south.</summary>
    Pixel[] stamp = [];

    /// <summary>The saved form of <see cref="stamp"/>, refreshed when it is read.</summary>
    byte[] snapShot = [];

    /// <summary>The width of the pictures; their height is half of it.</summary>
    public int Resolution { get; private set; } = (int)FogTexResolution._256;

    public int Height => Resolution / 2;

    /// <summary>What the map shows: the fog's colour where nothing was seen, softened, with its first row in the north.</summary>
    public Texture fogOfWarTexture { get; private set; } = Texture.White;

    /// <summary>Half the quad's width and height, in map units.</summary>
    public Vector3 mapOffset { get; private set; }

    /// <summary>Pixels to a map unit.</summary>
    public float mapScale { get; private set; }

    /// <summary>Seconds after which the saved form is made again for a query.</summary>
    public float VisibilitySnapshotInterval
    {
        get => snapShotInterval;
        set => snapShotInterval = Math.Max(value, 0);
    }

    /// <summary>The size that the saved fog must have at the present resolution.</summary>
    public int PersistentSize => Resolution * Height * BytesPerPixel;

    public static void RegisterInfluence(FogOfWarInfluence influence)
    {
        ArgumentNullException.ThrowIfNull(influence);
        if (!influences.Contains(influence))
            influences.Add(influence);
    }

    public static void UnregisterInfluence(FogOfWarInfluence influence)
    {
        ArgumentNullException.ThrowIfNull(influence);
        influences.Remove(influence);
    }

    /// <summary>Makes the pictures, once.</summary>
    public void Initialize()
    {
        if (initialized && stamp.Length > 0)
            return;
        MakePictures();
        initialized = true;
        if (quad != null)
            (quad.SortLayer, quad.SortOrder) = (layer, orderInLayer);
    }

    public void ClearStampTexture() => Array.Fill(stamp, Unexplored);

    /// <summary>Forgets all that was seen, before another map is loaded.</summary>
    public void ClearPersistenFog()
    {
        ClearStampTexture();
        ShowStamp();
    }

    /// <summary>Lays the brush wherever an influence has moved to.</summary>
    public void Render()
    {
        bool drawn = false;
        foreach (var influence in influences.Where(influence => !influence.Suspended && influence.moved))
        {
            influence.moved = false;
            Stamp(influence.Owner.Position, influence.ViewDistance);
            drawn = true;
        }
        if (drawn)
            ShowStamp();
    }

    /// <summary>Lays the brush once at a map position, as large as the marker's.</summary>
    public void ExternalUpdate(Vector3 influencePosition) =>
        ExternalUpdateViewDistance(
            influencePosition,
            influences.Count > 0 ? influences[0].ViewDistance : FogOfWarInfluence.DefaultViewDistance
        );

    public void ExternalUpdateViewDistance(Vector3 influencePosition, float viewDistance)
    {
        Initialize();
        Stamp(influencePosition, viewDistance);
        // A softened fog is shown afresh at the next redraw of a moved influence, as the sea's track is laid often.
        if (!IsSoftened)
            ShowStamp();
    }

    public void SnapshotStampTexture()
    {
        if (snapShot.Length != PersistentSize)
            snapShot = new byte[PersistentSize];
        for (int pixel = 0; pixel < stamp.Length; pixel++)
        {
            var (r, g, b, a) = stamp[pixel];
            int at = pixel * BytesPerPixel;
            (snapShot[at], snapShot[at + 1], snapShot[at + 2], snapShot[at + 3]) = (a, r, g, b);
        }
        hasSnapShot = true;
        lastSnapShot = Clock.Time;
    }

    /// <summary>The saved fog.</summary>
    public byte[] GetPersistentData()
    {
        Initialize();
        SnapshotStampTexture();
        return [.. snapShot];
    }

    /// <summary>Takes back a saved fog. One that does not fit the resolution is dropped, and the map starts unexplored.</summary>
    public void LoadPersistentData(byte[] data)
    {
        Initialize();
        if (data.Length != PersistentSize)
        {
            EngineLog.Warning($"A fog of {data.Length} bytes does not fit {Resolution} by {Height} and is dropped.");
            ClearPersistenFog();
            SnapshotStampTexture();
            return;
        }
        snapShot = [.. data];
        ClearStampTexture();
        DoRestore();
    }

    /// <summary>
    /// Puts the saved form back into the picture, and shows it even when nothing yet clears fog. The marker clears
    /// around itself at the next redraw, once the load has put it where this map had it.
    /// </summary>
    public void DoRestore()
    {
        Log.OutDebug("Restore texture");
        for (int pixel = 0; pixel < stamp.Length; pixel++)
        {
            int at = pixel * BytesPerPixel;
            stamp[pixel] = new(snapShot[at + 1], snapShot[at + 2], snapShot[at + 3], snapShot[at]);
        }
        if (influences.Count > 0)
            influences[0].moved = true;
        ShowStamp();
    }

    /// <summary>Gives every picture, and the scale between map and picture, a new size, and clears them.</summary>
    public void SetResolution(int resolution)
    {
        if (resolution == Resolution && stamp.Length > 0)
            return;
        if (!Resolutions.Contains(resolution))
        {
            EngineLog.Warning($"There is no fog of width {resolution}; it stays {Resolution} wide.");
            return;
        }
        Resolution = resolution;
        MakePictures();
    }

    /// <summary>
    /// Takes the fog of the older saves: 32 by 16 values from the south, 1 for fog and 0 for explored. Each becomes a
    /// pixel whose alpha, red and green fall as the fog lifts and whose blue stays full, stretched over the picture.
    /// </summary>
    public void LoadFromOldData(float[] data)
    {
        Initialize();
        const int Width = 32,
            Rows = 16;
        var old = new Vector4[Width * Rows];
        for (int value = 0; value < old.Length; value++)
        {
            int fog = value < data.Length ? Math.Clamp((int)(data[value] * 255), 0, 255) : 255;
            if (fog <= 94)
                fog = 0;
            byte left = (byte)(255 - fog);
            old[value] = new Pixel(left, left, 255, left).ToColour().Rgba;
        }
        // Stretched over the whole picture, blending between the old cells' middles.
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Resolution; x++)
        {
            float u = Math.Clamp((x + 0.5f) * Width / Resolution - 0.5f, 0, Width - 1),
                v = Math.Clamp((y + 0.5f) * Rows / Height - 0.5f, 0, Rows - 1);
            int x0 = (int)u,
                y0 = (int)v,
                x1 = Math.Min(x0 + 1, Width - 1),
                y1 = Math.Min(y0 + 1, Rows - 1);
            var bottom = Vector4.Lerp(old[y0 * Width + x0], old[y0 * Width + x1], u - x0);
            var top = Vector4.Lerp(old[y1 * Width + x0], old[y1 * Width + x1], u - x0);
            stamp[y * Resolution + x] = Colour.From(Vector4.Lerp(bottom, top, v - y0));
        }
        ShowStamp();
    }

    /// <summary>The share of the map that has been seen, from 0 to 100, sampled at every other pixel.</summary>
    public float CalculateOpennedPercentage()
    {
        RefreshStaleSnapshot();
        int seen = 0;
        for (int y = 1; y < Height; y += 2)
        for (int x = 1; x < Resolution; x += 2)
        {
            int at = (y * Resolution + x) * BytesPerPixel;
            if (Grey(new(snapShot[at + 1], snapShot[at + 2], snapShot[at + 3], 255)) > 0.5f)
                seen++;
        }
        return (float)seen / (Resolution * Height / 4) * 100;
    }

    /// <summary>Whether a point of the map, in map units, has been seen; off the picture it cannot be told.</summary>
    public FogVisibility GetVisibility(Vector3 position)
    {
        RefreshStaleSnapshot();
        int x = (int)MathF.Floor((position.X + mapOffset.X) * mapScale),
            y = (int)MathF.Floor((position.Z + mapOffset.Z) * mapScale);
        if (x < 0 || y < 0 || x >= Resolution || y >= Height)
            return FogVisibility.Undetermined;
        int at = (y * Resolution + x) * BytesPerPixel;
        return Grey(new(snapShot[at + 1], snapShot[at + 2], snapShot[at + 3], 255)) < 0.5f
            ? FogVisibility.Invisible
            : FogVisibility.Visible;
    }

    /// <summary>Whether a pixel of the saved fog counts as explored.</summary>
    public static float Grey(Pixel pixel) => (0.299f * pixel.R + 0.587f * pixel.G + 0.114f * pixel.B) / 255;

    protected override void SetUp()
    {
        base.SetUp();
        blur ??= Owner.Find<FogOfWarBlur>();
        Initialize();
    }

    protected override void Step()
    {
        if (!NewGlobalMap.MapShowed)
            return;
        if (useBlur)
        {
            timerValue += Clock.Delta;
            if (timerValue < timer)
                return;
            timerValue = 0;
        }
        Render();
    }

    void RefreshStaleSnapshot()
    {
        Initialize();
        if (!hasSnapShot || Clock.Time - lastSnapShot > snapShotInterval)
            SnapshotStampTexture();
    }

    bool IsSoftened => useBlur && blur != null;

    static Pixel Unexplored => new(0, 0, 0, 255);

    // The quad spans the map, so its size is the map's; the pictures follow the resolution.
    void MakePictures()
    {
        var size = Owner.LocalScale;
        mapOffset = new(size.X * 0.5f, 1, size.Y * 0.5f);
        mapScale = Resolution / size.X;
        stamp = new Pixel[Resolution * Height];
        ClearStampTexture();
        snapShot = new byte[PersistentSize];
        hasSnapShot = false;
        fogOfWarTexture = new Texture(Resolution, Height) { Name = "Fog of war", HasMipmaps = false };
        if (quad != null)
            quad.Sprite = new Sprite(fogOfWarTexture) { PixelsPerUnit = mapScale };
        ShowStamp();
    }

    // Lays the brush in a square of the given side, centred on the position's pixel, over what the picture holds.
    void Stamp(Vector3 onMap, float side)
    {
        float centreX = MathF.Abs((onMap.X + mapOffset.X) * mapScale),
            centreY = MathF.Abs((onMap.Z + mapOffset.Z) * mapScale);
        int left = (int)MathF.Floor(centreX - side / 2),
            bottom = (int)MathF.Floor(centreY - side / 2),
            across = (int)MathF.Ceiling(side);
        for (int y = Math.Max(0, bottom); y < Math.Min(Height, bottom + across + 1); y++)
        for (int x = Math.Max(0, left); x < Math.Min(Resolution, left + across + 1); x++)
        {
            float u = (x + 0.5f - (centreX - side / 2)) / side,
                v = (y + 0.5f - (centreY - side / 2)) / side;
            if (u is < 0 or >= 1 || v is < 0 or >= 1)
                continue;
            var brush = viewStamp.Pixels[BrushPixel(u, v, viewStamp.Width, viewStamp.Height)].ToColour();
            var under = stamp[y * Resolution + x].ToColour();
            stamp[y * Resolution + x] = Colour.Lerp(under, brush.WithAlpha(1), brush.A);
        }
    }

    /// <summary>
    /// The brush's pixel under a place of the square, <paramref name="u"/> across and <paramref name="v"/> up, each
    /// from 0 to below 1. The brush's top row comes first; a place on the square's very edge takes the edge's pixel.
    /// </summary>
    public static int BrushPixel(float u, float v, int width, int height)
    {
        int row = Math.Clamp((int)((1 - v) * height), 0, height - 1),
            column = Math.Clamp((int)(u * width), 0, width - 1);
        return row * width + column;
    }

    // The map shows the picture with its north row first, softened when a blur is at hand.
    void ShowStamp()
    {
        if (fogOfWarTexture.Width != Resolution)
            return;
        var shown = IsSoftened ? blur!.Blur(stamp, Resolution, Height) : stamp;
        var pixels = fogOfWarTexture.Pixels;
        Pixel fog = FogColour;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Resolution; x++)
            pixels[(Height - 1 - y) * Resolution + x] = fog with { A = (byte)(255 - shown[y * Resolution + x].R) };
        fogOfWarTexture.Changed();
    }
}

/// <summary>The widths that a fog picture may have.</summary>
public enum FogTexResolution
{
    _140 = 140,
    _256 = 256,
    _512 = 512,
    _1024 = 1024,
    _2048 = 2048,
}

public enum FogVisibility
{
    Undetermined,
    Visible,
    Invisible,
}
