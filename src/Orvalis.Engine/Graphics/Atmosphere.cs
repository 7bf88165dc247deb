namespace Orvalis.Engine.Graphics;

/// <summary>
/// The colours of one moment of the day. Sky, sea, fog and lighting are all drawn from one of these, so they always
/// agree: warm light, cool shadow, never neutral grey.
/// </summary>
public readonly record struct Atmosphere(
    Colour KeyLight,
    Colour SkyLight,
    Colour BounceLight,
    Colour Zenith,
    Colour Horizon,
    Colour SunGlow,
    Colour CloudLit,
    Colour CloudShade,
    Colour DeepWater,
    Colour CrestWater,
    Colour ShallowWater,
    float Starlight
)
{
    const float HoursPerDay = 24;
    const float HighestSunHour = 13.5f;
    const float MeanSunElevation = 0.19f;
    const float SunElevationSwing = 0.3f;

    // The key light stands higher and further round than the painted sun: glitter ahead, yet hulls are no silhouettes.
    const float KeySwing = 0.7f;
    const float KeyLift = 0.42f;

    // csharpier-ignore-start
    //                                          key       sky       bounce    zenith    horizon   glow      cloud     shade     deep      crest     shallows
    static readonly Atmosphere Night     = From(0x8ca4d8, 0x505e94, 0x343c5c, 0x0a1434, 0x2c4470, 0x6c84b0, 0x54648c, 0x1e2a4c, 0x06182f, 0x104462, 0x1c5c6c, starlight: 1);
    static readonly Atmosphere Dawn      = From(0xffc498, 0x7c84b4, 0x6c6478, 0x44609c, 0xecb4a4, 0xffbc70, 0xffd4b8, 0x8880a8, 0x0e3054, 0x1a7488, 0x34acac);
    static readonly Atmosphere Day       = From(0xfff0d8, 0x8596b9, 0x6f7275, 0x2c78cc, 0xb0d8ec, 0xfff0c8, 0xfffcf4, 0x9db6d6, 0x074068, 0x12a4b0, 0x45d4c4);
    static readonly Atmosphere Afternoon = From(0xffe4c0, 0x8596b9, 0x6f7275, 0x2f7ac8, 0xb0d8ec, 0xffdc9c, 0xfff8ea, 0x9db6d6, 0x074068, 0x12a4b0, 0x45d4c4);
    static readonly Atmosphere Golden    = From(0xffd8a8, 0x8495c5, 0x93775b, 0x3470b8, 0xd8d4c8, 0xffcc80, 0xffe4c4, 0x98a4c8, 0x093a62, 0x1494a4, 0x40c8b8);
    static readonly Atmosphere Dusk      = From(0xffac6e, 0x5e659a, 0x4b4056, 0x2c3874, 0xe8968a, 0xffa540, 0xffb68c, 0x6e5a90, 0x10294c, 0x1a6478, 0x2c9c9c);
    static readonly Atmosphere Storm     = From(0x9ca0a8, 0x8894a8, 0x646c78, 0x485468, 0x8c9ca8, 0x98a0a4, 0x8c96a4, 0x444e60, 0x142c3c, 0x2c6870, 0x3c8c88);
    // csharpier-ignore-end

    static readonly (float Hour, Atmosphere Air)[] Timetable =
    [
        (0, Night),
        (4.2f, Night),
        (6.2f, Dawn),
        (8.5f, Afternoon),
        (12.5f, Day),
        (16, Afternoon),
        (19, Golden),
        (20.8f, Dusk),
        (22.6f, Night),
        (HoursPerDay, Night),
    ];

    /// <summary>Towards the sun or, at night, the moon.</summary>
    public Vector3 SunDirection { get; init; }

    /// <summary>Towards a sun light that stands where it will; without it, the key light follows the painted sun.</summary>
    public Vector3? KeyFrom { get; init; }

    /// <summary>Towards the light that shades solids and casts shadows.</summary>
    public Vector3 KeyDirection
    {
        get
        {
            if (KeyFrom is { } from)
                return Vector3.Normalize(from);
            float elevation = MathF.Asin(Math.Clamp(SunDirection.Y, 0, 1)) * (1 - KeyLift) + KeyLift;
            return Direction(MathF.Atan2(SunDirection.X, SunDirection.Z) + KeySwing, elevation);
        }
    }

    public static Atmosphere At(float hour, float overcast = 0)
    {
        hour -= MathF.Floor(hour / HoursPerDay) * HoursPerDay;
        int next = 1;
        while (Timetable[next].Hour < hour)
            next++;
        var (before, after) = (Timetable[next - 1], Timetable[next]);
        var fair = Blend(before.Air, after.Air, (hour - before.Hour) / (after.Hour - before.Hour));

        // A storm is no brighter than the hour that it falls in.
        var storm = Blend(Storm, Night, fair.Starlight * 0.85f) with
        {
            Starlight = fair.Starlight,
        };
        return Blend(fair, storm, overcast * 0.9f) with { SunDirection = SunAt(hour) };
    }

    // The moon rises where the sun has set, so shadows never jump.
    internal static Vector3 SunAt(float hour)
    {
        float sinceHighest = (hour - HighestSunHour) / HoursPerDay * MathF.Tau;
        float elevation = MeanSunElevation + SunElevationSwing * MathF.Cos(sinceHighest);
        return Direction(sinceHighest + MathF.PI, MathF.Abs(elevation));
    }

    static Vector3 Direction(float bearing, float elevation) =>
        new(MathF.Sin(bearing) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(bearing) * MathF.Cos(elevation));

    static Atmosphere Blend(in Atmosphere a, in Atmosphere b, float t) =>
        new(
            Colour.Lerp(a.KeyLight, b.KeyLight, t),
            Colour.Lerp(a.SkyLight, b.SkyLight, t),
            Colour.Lerp(a.BounceLight, b.BounceLight, t),
            Colour.Lerp(a.Zenith, b.Zenith, t),
            Colour.Lerp(a.Horizon, b.Horizon, t),
            Colour.Lerp(a.SunGlow, b.SunGlow, t),
            Colour.Lerp(a.CloudLit, b.CloudLit, t),
            Colour.Lerp(a.CloudShade, b.CloudShade, t),
            Colour.Lerp(a.DeepWater, b.DeepWater, t),
            Colour.Lerp(a.CrestWater, b.CrestWater, t),
            Colour.Lerp(a.ShallowWater, b.ShallowWater, t),
            float.Lerp(a.Starlight, b.Starlight, t)
        );

    static Atmosphere From(
        int key,
        int sky,
        int bounce,
        int zenith,
        int horizon,
        int glow,
        int cloud,
        int shade,
        int deep,
        int crest,
        int shallows,
        float starlight = 0
    ) =>
        new(
            Colour.Hex(key),
            Colour.Hex(sky),
            Colour.Hex(bounce),
            Colour.Hex(zenith),
            Colour.Hex(horizon),
            Colour.Hex(glow),
            Colour.Hex(cloud),
            Colour.Hex(shade),
            Colour.Hex(deep),
            Colour.Hex(crest),
            Colour.Hex(shallows),
            starlight
        );
}
