namespace Orvalis.Desktop.Rendering;

/// <summary>
/// A picture followed by its ever smaller copies, each half the size of the one before, down to a single pixel, laid
/// end to end as the graphics card takes them. Made here rather than by the driver, which on a software renderer takes
/// a long while over pictures whose sides are not powers of two.
/// </summary>
public readonly struct MipChain
{
    readonly int width,
        height;

    public MipChain(int width, int height, bool withSmallerCopies)
    {
        (this.width, this.height) = (width, height);
        Levels = withSmallerCopies ? 1 + (int)Math.Log2(Math.Max(width, height)) : 1;
        for (int level = 0; level < Levels; level++)
        {
            var (w, h) = SizeAt(level);
            Length += w * h;
        }
    }

    public int Levels { get; }

    /// <summary>Pixels in all the levels together.</summary>
    public int Length { get; }

    public (int Width, int Height) SizeAt(int level) => (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>Makes the smaller copies from the largest picture, which comes first in <paramref name="pixels"/>.</summary>
    /// <remarks>Each pixel averages four of the level above: with premultiplied alpha, clear edges do not darken.</remarks>
    public void Fill(Span<Pixel> pixels)
    {
        int start = 0;
        for (int level = 1; level < Levels; level++)
        {
            var (w, h) = SizeAt(level - 1);
            var (halfW, halfH) = SizeAt(level);
            var above = pixels.Slice(start, w * h);
            var below = pixels.Slice(start + w * h, halfW * halfH);
            for (int y = 0; y < halfH; y++)
            {
                int top = Math.Min(2 * y, h - 1) * w,
                    bottom = Math.Min(2 * y + 1, h - 1) * w;
                for (int x = 0; x < halfW; x++)
                {
                    int left = Math.Min(2 * x, w - 1),
                        right = Math.Min(2 * x + 1, w - 1);
                    below[y * halfW + x] = Average(
                        above[top + left],
                        above[top + right],
                        above[bottom + left],
                        above[bottom + right]
                    );
                }
            }
            start += w * h;
        }
    }

    static Pixel Average(Pixel a, Pixel b, Pixel c, Pixel d) =>
        new(
            (byte)((a.R + b.R + c.R + d.R + 2) >> 2),
            (byte)((a.G + b.G + c.G + d.G + 2) >> 2),
            (byte)((a.B + b.B + c.B + d.B + 2) >> 2),
            (byte)((a.A + b.A + c.A + d.A + 2) >> 2)
        );
}
