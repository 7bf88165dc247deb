namespace Orvalis.Engine.Numerics;

/// <summary>A colour as an artist picks it: display values from 0 to 1, alpha not premultiplied.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Clear => new(0, 0, 0, 0);
    public static Colour Grey => new(0.5f, 0.5f, 0.5f);
    public static Colour Red => new(1, 0, 0);
    public static Colour Green => new(0, 1, 0);
    public static Colour Blue => new(0, 0, 1);
    public static Colour Yellow => new(1, 0.92f, 0.016f);

    public readonly Vector3 Rgb => new(R, G, B);
    public readonly Vector4 Rgba => new(R, G, B, A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(int rgb, float alpha = 1) =>
        Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255).WithAlpha(alpha);

    public static Colour Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Colour From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>Blends all four channels; <paramref name="t"/> is kept within 0..1.</summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        From(Vector4.Lerp(from.Rgba, to.Rgba, Math.Clamp(t, 0, 1)));

    public readonly Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Lighter or darker, with the same alpha.</summary>
    public readonly Colour Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public static Colour operator +(Colour a, Colour b) => From(a.Rgba + b.Rgba);

    public static Colour operator *(Colour a, Colour b) => From(a.Rgba * b.Rgba);

    public static Colour operator *(Colour colour, float factor) => From(colour.Rgba * factor);
}
