namespace Orvalis.Engine.Ui.Text;

/// <param name="Size">The font size in pixels.</param>
/// <param name="Phase">How far right of a pixel's edge the pen stands, from 0 to 1.</param>
readonly record struct GlyphKey(Glyph Glyph, float Size, float Phase, bool IsHalo);

/// <param name="Area">In pixels from the pen, with y up.</param>
readonly record struct GlyphPicture(Texture Page, Rect Area, Rect Uv);

/// <summary>Glyphs rasterised at the size that they have on screen, packed on shelves into shared textures.</summary>
static class GlyphAtlas
{
    public const float SmallestSize = 2;

    const int PageSize = 512;
    const int MostPages = 12;
    const int Gutter = 1;

    // Up to this size a glyph is rasterised for its very pixels. Larger ones come in a few sizes and are scaled.
    const float LargestExactSize = 72;
    const float LargestSize = 192;
    const float LargeSizeStep = 24;

    // Small letters space unevenly unless they may start between pixels.
    const float LargestPhasedSize = 36;
    const int Phases = 3;

    static readonly Dictionary<GlyphKey, GlyphPicture> Pictures = [];
    static readonly List<Texture> Pages = [];
    static int pagesInUse;
    static ShelfPacker? packer;

    /// <summary>Goes up when the atlas starts afresh, which voids every picture handed out before.</summary>
    public static int Generation { get; private set; }

    /// <summary>The size to rasterise for a size on screen, and the factor by which to stretch the result.</summary>
    public static (float Size, float Stretch) RasterSizeFor(float pixelSize)
    {
        if (pixelSize <= LargestExactSize)
            return (pixelSize <= LargestPhasedSize ? MathF.Round(pixelSize * 2) / 2 : MathF.Round(pixelSize), 1);
        float size = MathF.Min(LargestSize, MathF.Ceiling(pixelSize / LargeSizeStep) * LargeSizeStep);
        return (size, pixelSize / size);
    }

    public static float PhaseOf(float fraction, float size) =>
        size <= LargestPhasedSize ? (MathF.Floor(fraction * Phases) + 0.5f) / Phases : 0.5f;

    public static GlyphPicture Find(GlyphKey key)
    {
        if (!Pictures.TryGetValue(key, out var picture))
            Pictures[key] = picture = Add(key);
        return picture;
    }

    /// <summary>Forgets everything once resizing and zooming have piled up pictures. Call it between frames only.</summary>
    public static void Trim()
    {
        if (pagesInUse <= MostPages)
            return;
        Pictures.Clear();
        (pagesInUse, packer) = (0, null);
        Generation++;
    }

    static GlyphPicture Add(GlyphKey key)
    {
        using var stencil = GlyphStencil.Draw(key);
        var (width, height) = (Math.Min(stencil.Width, PageSize - Gutter), Math.Min(stencil.Height, PageSize - Gutter));
        var (page, left, top) = Reserve(width, height);
        var pixels = page.Pixels;
        for (int y = 0; y < height; y++)
        {
            var coverage = stencil.Row(y);
            for (int x = 0; x < width; x++)
                pixels[(top + y) * PageSize + left + x] = new Pixel(255, 255, 255, coverage[x]);
        }
        page.Changed();
        return new GlyphPicture(
            page,
            new Rect(stencil.Left, -stencil.Top - height, width, height),
            new Rect(new Vector2(left, top + height) / PageSize, new Vector2(width, -height) / PageSize)
        );
    }

    static (Texture Page, int Left, int Top) Reserve(int width, int height)
    {
        if (packer?.Reserve(width + Gutter, height + Gutter) is var (left, top))
            return (Pages[pagesInUse - 1], left, top);
        TurnPage();
        return Reserve(width, height);
    }

    static void TurnPage()
    {
        if (pagesInUse == Pages.Count)
            Pages.Add(new Texture(PageSize, PageSize) { Name = "Glyphs", HasMipmaps = false });
        Array.Clear(Pages[pagesInUse++].Pixels);
        packer = new ShelfPacker(PageSize);
    }
}
