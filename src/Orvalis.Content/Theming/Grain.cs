/*
 * Renders three noise tiles when its static fields are initialised and keeps them as repeating
 * shaders. Painter blends them over shapes it has already filled. The shaders are shared between
 * all drawings, so code that paints with one must not dispose it.
 */
using SkiaSharp;

namespace Orvalis.Content.Theming;

/// <summary>Grey noise to lay over a colour. Noise is slow to compute, so each kind is one small tile, stretched and repeated.</summary>
static class Grain
{
    /// <summary>
    /// A noise cell is 64 / 4 = 16 pixels wide and 512 / 64 = 8 high; stretched, it covers 128 by
    /// 4, hence long level streaks.
    /// </summary>
    public static readonly SKShader Wood = Tile(new(64, 512), cells: new(4, 64), octaves: 3, stretch: new(8, 0.5f));
    public static readonly SKShader Blotches = Tile(new(128, 128), cells: new(4, 4), octaves: 4, stretch: new(4, 3.5f));
    public static readonly SKShader Speckles = Tile(new(128, 128), cells: new(32, 32), octaves: 2, stretch: new(0.5f));

    static SKShader Tile(SKSizeI size, Vector2 cells, int octaves, Vector2 stretch)
    {
        const int Seed = 3;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        // Given the tile's size, the noise matches at opposite edges, so repeats show no seam.
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(
            cells.X / size.Width,
            cells.Y / size.Height,
            octaves,
            Seed,
            size
        );
        // Each channel has noise of its own, so red is copied to green and blue, and alpha is set
        // to 1.
        using var redAsGrey = SKColorFilter.CreateColorMatrix([
            1,
            0,
            0,
            0,
            0,
            1,
            0,
            0,
            0,
            0,
            1,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            1,
        ]);
        using var paint = new SKPaint { Shader = noise, ColorFilter = redAsGrey };
        surface.Canvas.DrawPaint(paint);
        using var tile = surface.Snapshot();
        return tile.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScale(stretch.X, stretch.Y)
        );
    }
}
