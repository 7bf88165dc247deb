namespace Orvalis.Engine.Graphics;

/// <summary>A named level of detail for the sea: how many cells its grid may have across and up the picture.</summary>
public sealed record OceanPreset(string Name, int Columns, int Rows)
{
    public int Cells => Columns * Rows;

    /// <summary>Made once, when first drawn.</summary>
    public Mesh Grid => field ??= Mesh.Grid(Columns, Rows);
}

/// <summary>One train of waves at one moment, laid out as the shaders read it.</summary>
/// <param name="WaveNumber">Radians of phase for each unit along x and z.</param>
public readonly record struct Wave(Vector2 WaveNumber, float Phase, float Amplitude);

/// <summary>
/// The endless sea about height 0. Cameras that draw its object's layer show it. What floats asks
/// <see cref="Height"/>, and the shaders sum the same <see cref="Waves"/> in the same way.
/// </summary>
public sealed class Ocean : Component
{
    public const int WaveCount = 5;

    /// <summary>No crest rises above this, in any weather.</summary>
    public const float HighestCrest = 0.05f;

    /// <summary>How much crests are sharpened and troughs flattened. Keep in step with waves.glsl.</summary>
    const float Peakedness = 0.3f;

    const float StormPower = 0.5f;
    const float OpenSeaScale = 5;
    const float Gravity = 0.7f;

    // Bearing in radians, length, and share of the whole height.
    static readonly (float Bearing, float Length, float Share)[] Spectrum =
    [
        (1.05f, 3.1f, 0.33f),
        (1.75f, 1.73f, 0.27f),
        (0.55f, 1.13f, 0.2f),
        (2.2f, 0.77f, 0.12f),
        (1.3f, 0.5f, 0.08f),
    ];

    readonly Wave[] waves = new Wave[WaveCount];

    [NotCopied]
    (double Time, float Roughness) wavesAreFor = (-1, 0);

    /// <summary>The scene's ocean, also while it is disabled.</summary>
    public static Ocean? Instance
    {
        get => field == null ? null : field;
        private set;
    }

    /// <summary>The strength of the weather: 0.15 on a sunny day, 0.5 in a storm.</summary>
    public float WavePower { get; set; } = 0.15f;

    /// <summary>What the colour of the water's body is multiplied by; white leaves the hour's own.</summary>
    public Colour SurfaceColour { get; set; } = Colour.White;

    /// <summary>How open the water is: 5 on the high sea, 1 in a harbour, 0.5 at a beach.</summary>
    public float WaveScale { get; set; } = OpenSeaScale;

    /// <summary>The levels of detail that <see cref="LoadPreset"/> chooses among.</summary>
    public IReadOnlyList<OceanPreset> Presets { get; init; } = [];

    /// <summary>The sea is drawn no finer than this, nor than the screen's quality allows; without one, as the quality allows.</summary>
    public OceanPreset? Preset { get; private set; }

    /// <summary>
    /// From 0 to 1: how far the water thins out, with a line of foam, where it meets whatever stands in it. Cameras
    /// show it only while they keep the depth of their picture and the pipeline provides it.
    /// </summary>
    public float EnableEdge { get; set; }

    /// <summary>What shadows and shallows are drawn most finely round; without it, what the camera looks at.</summary>
    public SceneObject? Follows { get; set; }

    /// <summary>From 0, a flat calm, to 1, a storm on the high sea.</summary>
    public float Roughness =>
        MathF.Sqrt(Math.Clamp(WaveScale / OpenSeaScale, 0, 1)) * MathF.Cbrt(Math.Clamp(WavePower / StormPower, 0, 1));

    /// <summary>The wind over the water along x and z, as strong as <see cref="WavePower"/>.</summary>
    public Vector2 Wind => Heading(Spectrum[0].Bearing) * WavePower;

    public ReadOnlySpan<Wave> Waves
    {
        get
        {
            var now = (Clock.ExactTime, Roughness);
            if (wavesAreFor != now)
                PlaceWaves(wavesAreFor = now);
            return waves;
        }
    }

    public float Height(float x, float z)
    {
        float height = 0;
        foreach (var wave in Waves)
        {
            float rise = MathF.Sin(PhaseAt(wave, x, z));
            height += wave.Amplitude * (rise + Peakedness * (rise * rise - 0.5f));
        }
        return height;
    }

    /// <summary>How far the water here has swung along x from its place of rest. <see cref="Height"/> already allows for it.</summary>
    public float Surge(float x, float z)
    {
        float surge = 0;
        foreach (var wave in Waves)
            surge += wave.Amplitude * Vector2.Normalize(wave.WaveNumber).X * MathF.Cos(PhaseAt(wave, x, z));
        return surge;
    }

    /// <summary>Takes up the preset of that name; a name that none has is a fault of the content.</summary>
    public void LoadPreset(string name) =>
        Preset =
            Presets.FirstOrDefault(preset => preset.Name == name)
            ?? throw new ArgumentException($"The ocean has no preset named \"{name}\".", nameof(name));

    protected override void SetUp() => Instance = this;

    static float PhaseAt(Wave wave, float x, float z) => Vector2.Dot(wave.WaveNumber, new(x, z)) + wave.Phase;

    static Vector2 Heading(float bearing) => new(MathF.Cos(bearing), MathF.Sin(bearing));

    void PlaceWaves((double Time, float Roughness) moment)
    {
        float height = moment.Roughness * HighestCrest / (1 + Peakedness / 2);
        for (int i = 0; i < WaveCount; i++)
        {
            var (bearing, length, share) = Spectrum[i];
            float number = MathF.Tau / length;
            float phase = (float)(-Math.Sqrt(Gravity * number) * moment.Time % Math.Tau);
            waves[i] = new(Heading(bearing) * number, phase, height * share);
        }
    }
}
