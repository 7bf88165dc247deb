using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while it is swept.</summary>
public struct Filter
{
    float slope;
    float damping;
    float scale;
    float bandState;
    float lowState;

    public Filter(float hertz, float sharpness = 0.7f)
    {
        damping = 1 / sharpness;
        Tune(hertz);
    }

    public void Tune(float hertz)
    {
        slope = MathF.Tan(MathF.PI * MathF.Min(hertz / Rate, 0.45f));
        scale = 1 / (1 + slope * (slope + damping));
    }

    public float LowPass(float input) => Run(input).Low;

    /// <summary>Lets the tuned frequency through at its own strength.</summary>
    public float BandPass(float input) => Run(input).Band * damping;

    public float HighPass(float input)
    {
        var (low, band) = Run(input);
        return input - damping * band - low;
    }

    (float Low, float Band) Run(float input)
    {
        var band = scale * (bandState + slope * (input - lowState));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band);
    }
}
