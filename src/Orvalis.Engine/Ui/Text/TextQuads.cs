using System.Runtime.InteropServices;

namespace Orvalis.Engine.Ui.Text;

/// <summary>The picture of a glyph or of its halo. <paramref name="Uv"/> starts at the area's bottom left corner.</summary>
readonly record struct GlyphQuad(Texture Page, Rect Area, Rect Uv, Colour? Tint, bool IsHalo)
{
    /// <summary>
    /// Halos and tagged colours fade with the text. A tagged colour may be drawn as another of <paramref name="tags"/>,
    /// and its halo in a colour of its own of <paramref name="tagHalos"/>.
    /// </summary>
    public Colour ColourIn(
        Colour text,
        Colour halo,
        IReadOnlyDictionary<Colour, Colour>? tags = null,
        IReadOnlyDictionary<Colour, Colour>? tagHalos = null
    ) =>
        (IsHalo ? HaloOf(Tint, tagHalos) ?? halo : Recoloured(Tint, tags)) is { } own
            ? own.WithAlpha(own.A * text.A)
            : text;

    static Colour? HaloOf(Colour? tint, IReadOnlyDictionary<Colour, Colour>? halos) =>
        tint is { } tagged && halos != null && halos.TryGetValue(tagged, out var halo) ? halo : null;

    static Colour? Recoloured(Colour? tint, IReadOnlyDictionary<Colour, Colour>? tags) =>
        tint is { } tagged && tags != null && tags.TryGetValue(tagged, out var shown) ? shown : tint;
}

/// <summary>
/// The quads of an arranged text, kept until the text or its size on screen changes. When the text's origin lies on a
/// pixel corner, so do the corners of every quad.
/// </summary>
sealed class TextQuads
{
    readonly List<GlyphQuad> quads = [];
    (int Layout, int Atlas, float PixelsPerUnit, bool WithHalo) builtFor;

    public ReadOnlySpan<GlyphQuad> Of(TextLayout layout, float pixelsPerUnit, bool withHalo)
    {
        // The scale comes out of a projection and wobbles in its last digits as the text moves.
        if (MathF.Abs(pixelsPerUnit - builtFor.PixelsPerUnit) < pixelsPerUnit * 0.0005f)
            pixelsPerUnit = builtFor.PixelsPerUnit;
        var wanted = (layout.Version, GlyphAtlas.Generation, pixelsPerUnit, withHalo);
        if (wanted != builtFor)
        {
            builtFor = wanted;
            quads.Clear();
            if (withHalo)
                AddAll(layout, pixelsPerUnit, halo: true);
            AddAll(layout, pixelsPerUnit, halo: false);
        }
        return CollectionsMarshal.AsSpan(quads);
    }

    void AddAll(TextLayout layout, float pixelsPerUnit, bool halo)
    {
        foreach (var (glyph, pen, size, tint) in layout.Glyphs)
        {
            float pixelSize = size * pixelsPerUnit;
            if (glyph.Face == null || !(pixelSize >= GlyphAtlas.SmallestSize))
                continue;
            var (rasterSize, stretch) = GlyphAtlas.RasterSizeFor(pixelSize);
            float x = pen.X * pixelsPerUnit;
            var foot = new Vector2(MathF.Floor(x), MathF.Round(pen.Y * pixelsPerUnit));
            var picture = GlyphAtlas.Find(
                new GlyphKey(glyph, rasterSize, GlyphAtlas.PhaseOf(x - foot.X, rasterSize), halo)
            );
            var area = new Rect(
                (foot + picture.Area.Min * stretch) / pixelsPerUnit,
                picture.Area.Size * stretch / pixelsPerUnit
            );
            quads.Add(new GlyphQuad(picture.Page, area, picture.Uv, tint, halo));
        }
    }
}
