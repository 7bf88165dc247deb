namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>The three resonances that turn a buzz into a vowel, a growl or a creak, and how hoarse the buzz is.</summary>
public readonly record struct Throat(float Low, float Middle, float High, float Hoarseness, float Sharpness = 6)
{
    public static readonly Throat Ah = new(730, 1150, 2500, 0.25f);
    public static readonly Throat Oh = new(500, 850, 2450, 0.2f);
    public static readonly Throat Eh = new(540, 1800, 2550, 0.25f);
    public static readonly Throat Uh = new(600, 1200, 2400, 0.45f);
    public static readonly Throat Beast = new(330, 720, 1500, 1, Sharpness: 4);
    public static readonly Throat Gull = new(1900, 3000, 4300, 0.3f, Sharpness: 4);
    public static readonly Throat Timber = new(310, 690, 1350, 0.15f, Sharpness: 14);

    /// <summary>The same throat in a smaller (above 1) or a larger creature.</summary>
    public Throat Raised(float factor) =>
        this with
        {
            Low = Low * factor,
            Middle = Middle * factor,
            High = High * factor,
        };
}
