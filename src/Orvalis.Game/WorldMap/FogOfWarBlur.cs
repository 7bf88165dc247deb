/*
 * Softens the fog picture that FogOfWarSystem shows, leaving the caller's pixels untouched. Blur
 * takes the red channel into a smaller grid, Spread averages it down the columns and then along
 * the rows in each pass, and Sample blends between cells to fill a full-size grey picture.
 */
namespace Orvalis.Game.WorldMap;

/// <summary>Softens the edge of the explored area: the picture is made smaller, blurred both ways, and made whole again.</summary>
public sealed class FogOfWarBlur : Component
{
    public int downsample = 1;
    public float blurSize = 3;
    public int blurIterations = 2;
    public BlurType blurType;

    /// <summary>A softened copy of a picture of the given size.</summary>
    public Pixel[] Blur(Pixel[] source, int width, int height)
    {
        int step = 1 << Math.Max(0, downsample),
            small = Math.Max(1, width / step),
            low = Math.Max(1, height / step);
        var grey = new float[small * low];
        for (int y = 0; y < low; y++)
        for (int x = 0; x < small; x++)
            grey[y * small + x] = source[Math.Min(height - 1, y * step) * width + Math.Min(width - 1, x * step)].R;
        float reach = blurSize / step;
        for (int pass = 0; pass < blurIterations; pass++)
        {
            // With the defaults reach is 3 / 2 = 1.5, and Round takes halves to the even number,
            // so passes 0 and 1 (1.5 and 2.5) both get radius 2.
            int radius = Math.Max(1, (int)MathF.Round(reach + pass));
            grey = Spread(grey, small, low, radius, alongRows: false);
            grey = Spread(grey, small, low, radius, alongRows: true);
        }
        var result = new Pixel[width * height];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // Matches pixel centres to cell centres: at step 2, x = 1 gives 1.5 / 2 - 0.5 = 0.25,
            // a quarter of the way from cell 0 to cell 1.
            byte level = (byte)
                Math.Clamp(Sample(grey, small, low, (x + 0.5f) / step - 0.5f, (y + 0.5f) / step - 0.5f), 0, 255);
            result[y * width + x] = new(level, level, level, 255);
        }
        return result;
    }

    static float[] Spread(float[] grey, int width, int height, int radius, bool alongRows)
    {
        // Kept apart from the input, whose unaveraged values later cells still read.
        var spread = new float[grey.Length];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float sum = 0;
            // Past an edge the edge cell counts again, so the divisor holds and flat areas keep
            // their level.
            for (int offset = -radius; offset <= radius; offset++)
                sum += alongRows
                    ? grey[y * width + Math.Clamp(x + offset, 0, width - 1)]
                    : grey[Math.Clamp(y + offset, 0, height - 1) * width + x];
            spread[y * width + x] = sum / (2 * radius + 1);
        }
        return spread;
    }

    static float Sample(float[] grey, int width, int height, float u, float v)
    {
        u = Math.Clamp(u, 0, width - 1);
        v = Math.Clamp(v, 0, height - 1);
        int x0 = (int)u,
            y0 = (int)v,
            x1 = Math.Min(x0 + 1, width - 1),
            y1 = Math.Min(y0 + 1, height - 1);
        return Maths.Lerp(
            Maths.Lerp(grey[y0 * width + x0], grey[y0 * width + x1], u - x0),
            Maths.Lerp(grey[y1 * width + x0], grey[y1 * width + x1], u - x0),
            v - y0
        );
    }
}

public enum BlurType
{
    StandardGauss,
    SgxGauss,
}
