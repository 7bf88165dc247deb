/*
 * Collects the air and the lamps that matter most to one view, and hands them to shaders as
 * uniforms. Gather has to run first for each picture: it fills Air, the lamp arrays and lampCount,
 * which Use then sends to any number of shaders. Colours are squared by Linear before they are
 * scaled or added, and Daylight takes the square root to come back.
 */
using Orvalis.Desktop.Rendering.Gpu;

namespace Orvalis.Desktop.Rendering;

/// <summary>The air and the lamps of one picture, as common.glsl and lighting.glsl read them.</summary>
sealed class Lighting(GpuResources gpu)
{
    const float KeyStrength = 1.22f;
    const float GlowStrength = 1.1f;
    const float LampStrength = 2.2f;

    /// <summary>Everything that scrolls in the shaders comes round again after this many seconds.</summary>
    const double TimeCycle = 1000;

    // Between these densities a sea fog swallows the horizon. Fog ashore is far denser only because the scale is smaller.
    const float ClearDensity = 0.035f;
    const float MurkyDensity = 0.12f;
    const float AshoreDensity = 0.2f;

    /// <summary>
    /// Quality.Current.Lamps must not exceed this size, or Gather would write past the end. Entries
    /// beyond lampCount keep old values, which is why the count is sent along with the whole
    /// arrays.
    /// </summary>
    readonly Vector4[] lampPlaces = new Vector4[GpuResources.MostLamps];
    readonly Vector4[] lampLights = new Vector4[GpuResources.MostLamps];
    readonly List<(Light Light, float Importance)> lamps = [];
    int lampCount;

    public Atmosphere Air { get; private set; }

    /// <summary>What white smoke looks like at this hour.</summary>
    public Vector3 Daylight =>
        Vector3.Min(Vector3.One, Vector3.SquareRoot(Linear(Air.SkyLight) * 1.15f + Linear(Air.KeyLight) * 0.72f));

    static float FogDensity => Sky.HasFog ? Sky.FogDensity : 0;
    /// <summary>
    /// A density of 0.0775 lies halfway between the two limits and gives 0.5, while 0.3 exceeds
    /// AshoreDensity and gives 0.
    /// </summary>
    static float Murk => FogDensity > AshoreDensity ? 0 : Maths.InverseLerp(ClearDensity, MurkyDensity, FogDensity);

    /// <summary>
    /// Squaring approximates undoing the screen's gamma: 0.5 becomes 0.25.
    /// </summary>
    public static Vector3 Linear(Colour colour) => colour.Rgb * colour.Rgb;

    public void Gather(in View view, Camera camera)
    {
        // A direction given by the camera is relative to its owner, so the key light turns with
        // that owner instead of following the sky.
        Air = camera.KeyFrom is { } from
            ? Sky.Atmosphere with
            {
                KeyFrom = camera.Owner.DirectionToWorld(from),
            }
            : Sky.Atmosphere;
        lamps.Clear();
        foreach (var light in Light.All)
        {
            var position = light.Owner.Position;
            var reach = Bounds.Around(position, new(light.Range * 2));
            bool isLamp = light is { Kind: LightKind.Point, Intensity: > 0, Range: > 0 };
            // Importance is 1 for a lamp at the eye, 0.5 at a distance of one range and 0.25 at
            // three. The test for a positive range also keeps this division from becoming zero by
            // zero.
            if (isLamp && view.Shows(reach) && (camera.Stage is not { } stage || light.Owner.IsWithin(stage)))
                lamps.Add((light, light.Range / (Vector3.Distance(position, view.Eye) + light.Range)));
        }
        lamps.Sort(static (a, b) => b.Importance.CompareTo(a.Importance));

        lampCount = Math.Min(lamps.Count, Quality.Current.Lamps);
        for (int i = 0; i < lampCount; i++)
        {
            var light = lamps[i].Light;
            lampPlaces[i] = new(light.Owner.Position, light.Range);
            // Up to an intensity of 1 the light grows in proportion, beyond that with the square
            // root: 0.25 stays 0.25 and 4 becomes 2, before LampStrength.
            lampLights[i] = new(
                Linear(light.Colour) * light.Intensity * LampStrength / MathF.Sqrt(Math.Max(1, light.Intensity)),
                0
            );
        }
    }

    /// <summary>Makes a shader the current one, and tells it of the view, the air and the lamps.</summary>
    public ShaderProgram Use(string shader, in View view, ShaderSwitches switches = ShaderSwitches.None)
    {
        var program = gpu.Use(shader, switches);
        program.Set("worldToClip", view.WorldToClip);
        program.Set("eye", view.Eye);
        program.Set("pixelSize", view.PixelSize);
        // The remainder is taken in double precision before narrowing, since a float would lose
        // fractions of a second as the clock grows.
        program.Set("time", (float)(Clock.ExactTime % TimeCycle));
        program.SetTexture("detail", gpu.Detail);
        SetAir(program);
        program.Set("lampPlaces", lampPlaces);
        program.Set("lampLights", lampLights);
        program.Set("lampCount", lampCount);
        return program;
    }

    /// <summary>
    /// Works on the program that Use has just made current. Daylight is sent as it is, because it
    /// has already been brought back from linear light.
    /// </summary>
    void SetAir(ShaderProgram program)
    {
        program.Set("sunDirection", Air.SunDirection);
        program.Set("keyDirection", Air.KeyDirection);
        program.Set("keyLight", Linear(Air.KeyLight) * KeyStrength);
        program.Set("skyLight", Linear(Air.SkyLight));
        program.Set("bounceLight", Linear(Air.BounceLight));
        program.Set("zenith", Linear(Air.Zenith));
        program.Set("horizon", Linear(Air.Horizon));
        program.Set("sunGlow", Linear(Air.SunGlow) * GlowStrength);
        program.Set("daylight", Daylight);
        program.Set("overcast", Sky.Overcast);
        program.Set("fogDensity", FogDensity);
        program.Set("murk", Murk);
    }
}
