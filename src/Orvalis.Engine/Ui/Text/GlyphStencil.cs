/*
 * Draws one glyph or its halo into an 8-bit coverage bitmap, which the atlas copies into a page.
 * Draw takes the path from OutlineOf, works out how far stroke and blur reach beyond it, sizes the
 * bitmap to that and paints into it. Rows are views of the bitmap, so they must be read before
 * Dispose.
 */
using SkiaSharp;

namespace Orvalis.Engine.Ui.Text;

/// <summary>How much of each pixel a glyph, or its halo, covers. Its y runs down from the baseline.</summary>
sealed class GlyphStencil : IDisposable
{
    // Stroke widths, as shares of the font size. Garamond is too fine for a screen without a little extra weight.
    const float RegularWeight = 0.018f;
    const float BoldWeight = 0.05f;
    const float HaloWidth = 0.15f;
    const float HaloBlur = 0.035f;
    const float HaloDrop = 0.025f;
    const float ItalicSlant = -0.2f;

    readonly SKBitmap coverage;

    GlyphStencil(SKRectI bounds)
    {
        (Left, Top) = (bounds.Left, bounds.Top);
        coverage = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        coverage.Erase(SKColors.Transparent);
    }

    public int Left { get; }
    public int Top { get; }
    public int Width => coverage.Width;
    public int Height => coverage.Height;

    public static GlyphStencil Draw(GlyphKey key)
    {
        float weight = key.Glyph.Style.HasFlag(TextStyle.Bold) ? BoldWeight : RegularWeight;
        float stroke = (weight + (key.IsHalo ? HaloWidth : 0)) * key.Size;
        float blur = key.IsHalo ? HaloBlur * key.Size : 0;

        using var outline = OutlineOf(key.Glyph, key.Size);
        var pen = new SKPoint(key.Phase, key.IsHalo ? HaloDrop * key.Size : 0);
        // Half the stroke lies outside the outline and the blur spreads further. At size 20 a
        // regular halo reaches 1.68 + 1.75 + 1 = 4.43 pixels. The extra 1 also keeps the bitmap
        // from having no size when the outline is empty, as for a space.
        float reach = stroke / 2 + blur * 2.5f + 1;
        var bounds = SKRect.Inflate(outline.Bounds, reach, reach);
        bounds.Offset(pen);
        var stencil = new GlyphStencil(SKRectI.Ceiling(bounds, outwards: true));

        using var canvas = new SKCanvas(stencil.coverage);
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = stroke,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = softness,
        };
        // Puts the pen, with its phase and the halo's drop, at its place in a bitmap whose corner
        // is Left, Top.
        canvas.Translate(pen.X - stencil.Left, pen.Y - stencil.Top);
        canvas.DrawPath(outline, paint);
        return stencil;
    }

    /// <summary>
    /// Rows may be padded, so the step is RowBytes while the slice ends at Width.
    /// </summary>
    public ReadOnlySpan<byte> Row(int y) => coverage.GetPixelSpan().Slice(y * coverage.RowBytes, Width);

    public void Dispose() => coverage.Dispose();

    static SKPath OutlineOf(Glyph glyph, float size)
    {
        if (glyph.Face is not { } face)
            return new SKPath();
        // Chinese and Japanese have no italic; slanting them only makes them harder to read.
        bool slants =
            glyph.Style.HasFlag(TextStyle.Italic)
            && !face.Typeface.IsItalic
            && glyph.CodePoint < LineBreaking.FirstWide;
        // The face's scale shrinks the letter only; stroke and blur follow the unscaled size.
        using var font = new SKFont(face.Typeface, size * face.Scale, skewX: slants ? ItalicSlant : 0)
        {
            Hinting = SKFontHinting.None,
        };
        return font.GetGlyphPath(glyph.Id) ?? new SKPath();
    }
}
