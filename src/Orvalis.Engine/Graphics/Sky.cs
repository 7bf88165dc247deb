namespace Orvalis.Engine.Graphics;

/// <summary>
/// The time of day and the weather that the world is drawn in. The hour alone gives a complete look; a sun
/// <see cref="Light"/> and the fog colour each replace their part of it.
/// </summary>
public static class Sky
{
    const float DefaultHour = 16;
    const float DefaultFogDensity = 0.03f;
    const float DefaultShadowDistance = 27;

    /// <summary>From 0 to 24.</summary>
    public static float Hour { get; set; } = DefaultHour;

    /// <summary>From 0, a fair day, to 1, a storm.</summary>
    public static float Overcast { get; set; }

    /// <summary>The strength of a lightning flash, from 0 to about 2.</summary>
    public static float Lightning { get; set; }

    /// <summary>Towards the hour's sun or, at night, its moon.</summary>
    public static Vector3 SunDirection => Atmosphere.SunAt(Hour);

    public static bool MoonIsFull { get; set; } = true;

    /// <summary>The colour of the horizon, and of everything far away.</summary>
    public static Colour? FogColour { get; set; }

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
                    SunDirection = -sun.Owner.Forward,
                    KeyLight = sun.Colour.Shaded(MathF.Sqrt(sun.Intensity)),
                };
            air = air with { Horizon = FogColour ?? air.Horizon };
            return Lightning > 0 ? air.InLightning(Lightning) : air;
        }
    }

    internal static void Reset()
    {
        (Hour, Overcast, Lightning, MoonIsFull) = (DefaultHour, 0, 0, true);
        FogColour = null;
        (HasFog, FogDensity, ShadowDistance) = (true, DefaultFogDensity, DefaultShadowDistance);
    }
}
