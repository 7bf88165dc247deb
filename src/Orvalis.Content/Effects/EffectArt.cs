/*
 * Paints the particle pictures into one texture by formula and cuts it into sprites. Sheet is
 * painted through Paint, which finds the cell for a point and hands it to that cell's entry in
 * Painters; Cut works out the same cell as a pixel region. The position in Painters is therefore
 * the number given to Cut, and moving an entry changes which picture a sprite shows. Static fields
 * are set from top to bottom, so Painters, Sheet and the sprites must keep this order.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Noise;

namespace Orvalis.Content.Effects;

/// <summary>The pictures of particles. They share one sheet, so that neighbouring effects are drawn together.</summary>
public static class EffectArt
{
    const int CellPixels = 128;
    /// <summary>
    /// Four columns make a sheet of 512 pixels square with 16 cells, and Painters has to fill them
    /// all, since Paint visits the whole sheet.
    /// </summary>
    const int Columns = 4;

    // Each paints a square from -1 to 1, y up, and leaves its edge clear.
    static readonly Func<float, float, Colour>[] Painters =
    [
        (x, y) => Billow(x, y, seed: 0),
        (x, y) => Billow(x, y, seed: 17),
        (x, y) => Billow(x, y, seed: 41),
        (x, y) => Plume(x, y, seed: 9),
        (x, y) => Plume(x, y, seed: 23),
        (x, y) => Tongue(-y, x, seed: 0),
        (x, y) => Tongue(x, y, seed: 3),
        (x, y) => Tongue(x, y, seed: 11),
        (x, y) => White(Pow(Maths.Clamp01(1 - float.Hypot(x, y)), 2.2f)),
        (x, y) => White(Step(0.9f, 0.5f, float.Hypot(x, y))),
        (x, y) => White(Step(0, 0.08f, 0.24f * (0.95f - Abs(x)) - Abs(y - 0.06f * Sin(4 * x)))),
        (x, y) => White(Step(0.75f, 0.95f, 1.85f - Sqrt(Abs(x)) - Sqrt(Abs(y)) - 0.15f)),
        (x, y) => White(Step(0.3f, 0.22f, Min(Abs(x), Abs(y))) * Step(0.85f, 0.77f, Max(Abs(x), Abs(y)))),
        (x, y) => White(Step(0.16f, 0, Abs(float.Hypot(x, y) - 0.8f))),
        Bubble,
        Fireball,
    ];

    static readonly Texture Sheet = Texture.Paint(CellPixels * Columns, CellPixels * Columns, Paint);

    public static readonly Sprite[] Smoke = Cut(0, count: 3);
    public static readonly Sprite[] Spray = Cut(3, count: 2);

    /// <summary>A flame that points to the right.</summary>
    public static readonly Sprite[] Jet = Cut(5);
    public static readonly Sprite[] Flames = Cut(6, count: 2);
    public static readonly Sprite[] Glow = Cut(8);
    public static readonly Sprite[] Dot = Cut(9);
    public static readonly Sprite[] Shard = Cut(10);
    public static readonly Sprite[] Star = Cut(11);
    public static readonly Sprite[] Cross = Cut(12);
    public static readonly Sprite[] Ripple = Cut(13);
    public static readonly Sprite[] Orb = Cut(14);
    public static readonly Sprite[] Blast = Cut(15);

    static Sprite[] Cut(int first, int count = 1) =>
        [
            .. from cell in Enumerable.Range(first, count)
            select new Sprite(Sheet)
            {
                // Cell 5 is column 1, row 1, so its region starts at (128, 128).
                Region = new(cell % Columns * CellPixels, cell / Columns * CellPixels, CellPixels, CellPixels),
            },
        ];

    static Colour Paint(float u, float v)
    {
        var (across, down) = (u * Columns, v * Columns);
        // With u = 0.3 and v = 0.6, across is 1.2 and down is 2.4, which picks painter 9 at x =
        // -0.6, y = 0.2. Both u and v must stay below 1, or the index leaves its row or the table.
        return Painters[(int)down * Columns + (int)across](across % 1 * 2 - 1, 1 - down % 1 * 2);
    }

    static Colour White(float alpha) => Colour.White.WithAlpha(alpha);

    /// <summary>
    /// A smooth ramp from 0 to 1 that falls when from is the larger: Step(0.9f, 0.5f, 0.7f) is 0.5.
    /// The two must differ, as their difference is the divisor.
    /// </summary>
    static float Step(float from, float to, float value)
    {
        float t = Maths.Clamp01((value - from) / (to - from));
        return t * t * (3 - 2 * t);
    }

    static float Dome(float x, float y, float seed) =>
        1.02f
        - x * x
        - y * y
        - 0.6f * Maths.Square(Cells(x * 1.6f + seed, y * 1.6f))
        - 0.08f * Cells(x * 4 + seed, y * 4)
        - 0.3f * Fractal(x * 4 + seed, y * 4);

    // Lit from the upper right, and cool in its own shadow.
    static Colour Billow(float x, float y, float seed)
    {
        float height = Dome(x, y, seed);
        // Compares the height with that of a point up and to the right; where the surface drops
        // that way it faces the light and brightens.
        float light = 0.62f + 1.45f * (height - Dome(x + 0.07f, y + 0.1f, seed)) + 0.2f * y;
        return Colour
            .Lerp(Colour.Hex(0x7c86a2), Colour.Hex(0xfffaf0), Maths.Clamp01(light))
            .WithAlpha(Step(0, 0.5f, height));
    }

    static Colour Plume(float x, float y, float seed)
    {
        float up = y * 0.5f + 0.5f;
        // Divides by a width that grows from 0.3 at the foot to 1 at the top, so the streaks fan
        // out.
        float fan = x / (0.3f + 0.7f * up);
        float streaks = Fractal(fan * 3 + seed, up * 1.4f);
        float body =
            (1 - fan * fan) * (0.3f + streaks * 1.5f) - up * 0.9f - (0.3f + 0.55f * up) * Cells(x * 8 + seed, y * 8);
        float light = Maths.Clamp01(streaks * 1.6f - 0.3f + x * 0.9f + up * 0.8f);
        // The last two steps clear the foot and the top, so the plume is not cut off at the cell's
        // edge.
        float alpha = Step(-0.1f, 0.45f, body) * Step(0, 0.12f, up) * Step(1, 0.85f, up);
        return Colour.Lerp(Colour.Hex(0xa8d2e2), Colour.White, light).WithAlpha(alpha);
    }

    /// <summary>
    /// The half width shrinks from 0.88 at y = -1 to 0.22 at y = 1, which makes the tip. Jet passes
    /// (-y, x) to lay it on its side.
    /// </summary>
    static Colour Tongue(float x, float y, float seed) =>
        Fire(1.25f * (1 - float.Hypot(y, x / (0.55f - 0.33f * y))) - 0.65f * Fractal(y * 2.5f + seed, x * 6) + 0.05f);

    static Colour Fireball(float x, float y) => Fire(Dome(x, y, seed: 5) * (1.75f - 1.1f * Cells(x * 3, y * 3)));

    static Colour Fire(float heat)
    {
        heat = Maths.Clamp01(heat);
        // Red stays full while green and blue climb with heat: 0.3 gives orange, 1 gives white,
        // and below 0.22 the flame fades to clear.
        return new(1, Min(1, 0.36f + heat * 0.95f), Min(1, 0.06f + heat * heat * 1.1f), Step(0, 0.22f, heat));
    }

    static Colour Bubble(float x, float y)
    {
        float radius = float.Hypot(x, y) / 0.96f;
        float gleam = Step(0.3f, 0, float.Hypot(x - 0.35f, y - 0.5f));
        // The seventh power keeps the middle thin and the rim bright: it adds 0.008 at half the
        // radius and 0.48 at 0.9.
        return White(Min(1, 0.1f + Pow(radius, 7) + 0.5f * gleam) * Step(1, 0.97f, radius));
    }
}
