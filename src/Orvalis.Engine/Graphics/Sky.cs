namespace Orvalis.Engine.Graphics;

/// <summary>
/// The time of day and the weather that the world is drawn in. The hour alone gives a complete look; a sun
/// <see cref="Light"/>, the fog colour, the ambient light and the colours of the sun, the moon and the stars each
/// replace their part of it.
/// </summary>
public static class Sky
{
    const float DefaultHour = 16;
    const float DefaultFogDensity = 0.03f;
    const float DefaultShadowDistance = 27;

    /// <summary>
    /// The ambient light is given as bright as it is meant to look on a grey wall; what falls from the sky on a
    /// surface facing up is this share of it, and what comes up from below as much less as the hour's own air has.
    /// </summary>
    const float AmbientShare = 0.55f;

    /// <summary>How much a unit of the stars' tint brightens them.</summary>
    const float StarsTintGain = 2;

    static readonly Colour DefaultMoonColour = new(0.6f, 0.6f, 0.6f);

    /// <summary>From 0 to 24.</summary>
    public static float Hour { get; set; } = DefaultHour;

    /// <summary>From 0, a fair day, to 1, a storm.</summary>
    public static float Overcast { get; set; }

    /// <summary>Towards the hour's sun or, at night, its moon, as they are painted in the sky.</summary>
    public static Vector3 SunDirection => Atmosphere.SunAt(Hour);

    public static bool MoonIsFull { get; set; } = true;

    /// <summary>Whether the moon stands in the sky in place of the sun; without it, the moon comes out with the stars.</summary>
    public static bool? MoonUp { get; set; }

    /// <summary>The colour of the sun's disc and of the glow about it; its alpha is how strongly the disc shows.</summary>
    public static Colour? SunColour { get; set; }

    /// <summary>How strongly the haze about the sun or the moon shows, from 0 to 1.</summary>
    public static float HazeStrength { get; set; } = 1;

    /// <summary>The colour of the moon; its alpha is how strongly it shows.</summary>
    public static Colour MoonColour { get; set; } = DefaultMoonColour;

    /// <summary>How strongly the stars shine: 0.5 or more shows them whole, 0 or less hides them; without it, the hour's own.</summary>
    public static float? StarsTint { get; set; }

    /// <summary>A colour drawn over the whole sky; its alpha is how much of the sky it hides.</summary>
    public static Colour SkyTint { get; set; } = Colour.Clear;

    /// <summary>The colour of the horizon, and of everything far away.</summary>
    public static Colour? FogColour { get; set; }

    /// <summary>The light that fills what the sun does not reach.</summary>
    public static Colour? Ambient { get; set; }

    public static bool HasFog { get; set; } = true;

    /// <summary>0.03 is a clear day at sea; at 0.15 ships are lost at 30 units.</summary>
    public static float FogDensity { get; set; } = DefaultFogDensity;

    /// <summary>How far from the camera shadows may reach; 0 turns them off. The shorter it is, the crisper they are.</summary>
    public static float ShadowDistance { get; set; } = DefaultShadowDistance;

    public static Atmosphere Atmosphere
    {
        get
        {
            var air = Atmosphere.At(Hour, Overcast);
            var sun = Light.Sun;
            if (sun != null)
                air = air with
                {
                    KeyLight = sun.Colour.Shaded(MathF.Sqrt(sun.Intensity)),
                    KeyFrom = -sun.Owner.Forward,
                };
            air = air with { Horizon = FogColour ?? air.Horizon };
            if (SunColour is { } glow)
                air = air with { SunGlow = glow.WithAlpha(1) };
            if (StarsTint is { } tint)
                air = air with { Starlight = Maths.Clamp01(StarsTintGain * tint) };
            if (Ambient is { } ambient)
            {
                var fill = ambient.Shaded(AmbientShare).WithAlpha(1);
                float below = Luma(air.BounceLight) / Math.Max(Luma(air.SkyLight), 1e-3f);
                air = air with { SkyLight = fill, BounceLight = fill.Shaded(Math.Min(below, 1)) };
            }
            return air;
        }
    }

    static float Luma(Colour colour) => colour.R * 0.3f + colour.G * 0.55f + colour.B * 0.15f;

    internal static void Reset()
    {
        (Hour, Overcast, MoonIsFull, MoonUp) = (DefaultHour, 0, true, null);
        (SunColour, HazeStrength, MoonColour, StarsTint, SkyTint) = (null, 1, DefaultMoonColour, null, Colour.Clear);
        (FogColour, Ambient) = (null, null);
        (HasFog, FogDensity, ShadowDistance) = (true, DefaultFogDensity, DefaultShadowDistance);
    }
}
