/*
 * Turns drawing callbacks into textures. Paint only fixes the pixel size and wraps the callback;
 * Render later runs it on a scaled canvas, so callers draw in units, and returns the pixels.
 * Shapes come from Box, Disc or Path and live until the callback ends, so they must not be kept
 * beyond it. The materials are layers of fills, strokes and overlays, where later calls cover
 * earlier ones, and these all end in Draw or Overlay.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvalis.Content.Theming;

/// <summary>Paints a texture with shapes and the three materials. Its y runs down, and it frees the shapes it made.</summary>
public sealed class Painter
{
    static readonly Colour[] BrassStops =
    [
        .. new[] { 0xfbe9a8, 0xcf9f48, 0x94682a, 0xd8ac56, 0x7a5220 }.Select(rgb => Colour.Hex(rgb)),
    ];

    readonly List<SKPath> shapes = [];

    Painter(SKCanvas canvas) => Canvas = canvas;

    public SKCanvas Canvas { get; }

    /// <summary>A texture that is painted when it is first shown, with <paramref name="density"/> pixels to a unit.</summary>
    public static Texture Paint(float width, float height, float density, Action<Painter> paint)
    {
        // Rounded to whole pixels: 40 units at density 2 make 80 pixels.
        var size = new SKSizeI((int)MathF.Round(width * density), (int)MathF.Round(height * density));
        return new Texture(size.Width, size.Height, () => Render(size, density, paint));
    }

    public static SKColor ToSkia(Colour colour)
    {
        Pixel pixel = colour;
        return new SKColor(pixel.R, pixel.G, pixel.B, pixel.A);
    }

    public SKPath Box(SKRect area, float radius = 0)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(area, radius, radius);
        return Keep(builder.Detach());
    }

    public SKPath Disc(float x, float y, float radius) =>
        Box(new(x - radius, y - radius, x + radius, y + radius), radius);

    /// <summary>A shape from SVG path data.</summary>
    public SKPath Path(string data) => Keep(SKPath.ParseSvgPathData(data));

    public void Fill(SKPath shape, Colour colour, float blur = 0) => Draw(shape, ToSkia(colour), null, 0, blur);

    public void Stroke(SKPath shape, Colour colour, float width, float blur = 0) =>
        Draw(shape, ToSkia(colour), null, width, blur);

    /// <summary>Fills with colours that run downwards.</summary>
    public void Shade(SKPath shape, params Colour[] stops) => Draw(shape, SKColors.White, Gradient(shape, stops), 0, 0);

    /// <summary>A solid brass fitting with its dark outline.</summary>
    public void Brass(SKPath shape)
    {
        // The stroke straddles the edge, and the shading then covers its inner half, leaving 1.1
        // units of outline outside.
        Stroke(shape, Palette.Outline, 2.2f);
        Shade(shape, BrassStops);
    }

    /// <summary>A brass band along the edge of a shape.</summary>
    public void Rim(SKPath shape, float width)
    {
        // Drawn first and 1.8 wider than the band, so 0.9 of outline shows on either side of it.
        Stroke(shape, Palette.Outline, width + 1.8f);
        Draw(shape, SKColors.White, Gradient(shape, BrassStops), width, 0);
    }

    public void Wood(SKPath shape, Stain stain, float grain = 0.6f)
    {
        Shade(shape, stain.Top, stain.Bottom);
        Overlay(shape, Grain.Wood, grain);
    }

    /// <param name="scorch">How far the browning reaches in from the edge.</param>
    public void Parchment(SKPath shape, Colour colour, float scorch)
    {
        Fill(shape, colour);
        Overlay(shape, Grain.Blotches, 0.55f);
        Overlay(shape, Grain.Speckles, 0.3f);
        InnerShadow(shape, Palette.Scorch.WithAlpha(0.6f), scorch);
    }

    /// <summary>The soft shadow that a shape casts, falling at most <paramref name="reach"/> beyond it.</summary>
    public void Shadow(SKPath shape, float reach, float strength = 0.55f)
    {
        // Undoes the shift on leaving, so that later shapes are not moved too.
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.Translate(0, reach * 0.25f);
        Fill(shape, Colour.Hex(0x0c0604, strength), reach * 0.3f);
    }

    /// <summary>
    /// Strokes the edge with a blur and clips away what falls outside, so the colour is strongest
    /// at the rim and fades inwards. The clip is lifted on return.
    /// </summary>
    public void InnerShadow(SKPath shape, Colour colour, float depth)
    {
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.ClipPath(shape, antialias: true);
        Stroke(shape, colour, depth, depth * 0.7f);
    }

    static Pixel[] Render(SKSizeI size, float density, Action<Painter> paint)
    {
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format);
        surface.Canvas.Scale(density);
        var painter = new Painter(surface.Canvas);
        paint(painter);
        painter.shapes.ForEach(shape => shape.Dispose());

        // The surface holds colours multiplied by their alpha; reading them into an
        // unpremultiplied bitmap divides it out again. The cast reinterprets raw bytes, so Pixel
        // must stay four bytes in the order R, G, B, A. ToArray copies them before the bitmap is
        // disposed.
        using var painted = surface.PeekPixels();
        using var straight = new SKBitmap(format.WithAlphaType(SKAlphaType.Unpremul));
        painted.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        return MemoryMarshal.Cast<byte, Pixel>(straight.GetPixelSpan()).ToArray();
    }

    // Slightly slanted, as if lit from the upper left.
    static SKShader Gradient(SKPath shape, Colour[] stops)
    {
        var area = shape.TightBounds;
        // The slant is 0.15 of the shorter side, scaled by height over the longer side: a 100 by
        // 100 shape leans 15, a 200 by 40 one only 40 * 0.15 * 40 / 200 = 1.2. Stops are spaced
        // evenly.
        return SKShader.CreateLinearGradient(
            new(area.Left, area.Top),
            new(
                area.Left + Math.Min(area.Width, area.Height) * 0.15f * area.Height / Math.Max(area.Width, area.Height),
                area.Bottom
            ),
            [.. stops.Select(ToSkia)],
            SKShaderTileMode.Clamp
        );
    }

    SKPath Keep(SKPath shape)
    {
        shapes.Add(shape);
        return shape;
    }

    /// <summary>
    /// Kept apart from Draw, which would dispose the shared grain. Overlay blending lightens or
    /// darkens what is already painted, so the base colour must come first; the paint's alpha sets
    /// the strength.
    /// </summary>
    void Overlay(SKPath shape, SKShader grain, float strength)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = grain,
            BlendMode = SKBlendMode.Overlay,
        };
        paint.Color = ToSkia(Colour.White.WithAlpha(strength));
        Canvas.DrawPath(shape, paint);
    }

    /// <summary>
    /// Takes ownership of the shader and disposes it, so pass only one made for this call. A shader
    /// replaces the colour but is still scaled by its alpha, which is why callers with a gradient
    /// pass opaque white. A stroke width of 0 fills the shape.
    /// </summary>
    void Draw(SKPath shape, SKColor colour, SKShader? shader, float strokeWidth, float blur)
    {
        using var ownShader = shader;
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            Shader = shader,
            MaskFilter = softness,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        Canvas.DrawPath(shape, paint);
    }
}
