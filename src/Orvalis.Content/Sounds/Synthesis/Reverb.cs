using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>One channel of a room: damped echoes side by side, smeared by all-pass stages in a row.</summary>
public sealed class Reverb
{
    const float Damping = 0.35f;
    const float Smear = 0.5f;
    const float InputGain = 0.12f;

    // Keeps a dying tail out of the denormal range, where arithmetic is very slow.
    const float Floor = 1e-15f;

    // Primes, so that no two echoes keep landing together.
    static readonly int[] EchoDelays = [1201, 1327, 1459, 1601, 1753, 1913, 2081, 2251];
    static readonly int[] SmearDelays = [577, 431, 313, 199];

    readonly Line[] echoes;
    readonly Line[] smears;

    /// <param name="seconds">How long a sound takes to die away.</param>
    /// <param name="offset">Extra samples of delay, to tell a second channel from the first.</param>
    public Reverb(float seconds, int offset = 0)
    {
        echoes = [.. EchoDelays.Select(delay => new Line(delay + offset, MathF.Pow(0.001f, delay / Rate / seconds)))];
        smears = [.. SmearDelays.Select(delay => new Line(delay + offset, Smear))];
    }

    /// <summary>Takes a dry sample and gives the room's answer alone.</summary>
    public float Next(float dry)
    {
        var wet = 0f;
        foreach (var echo in echoes)
            wet += echo.Echo(dry * InputGain + Floor);
        foreach (var smear in smears)
            wet = smear.AllPass(wet);
        return wet;
    }

    sealed class Line(int delay, float feedback)
    {
        readonly float[] samples = new float[delay];
        int cursor;
        float dulled;

        public float Echo(float input)
        {
            var delayed = samples[cursor];
            dulled = delayed + (dulled - delayed) * Damping;
            Push(input + dulled * feedback);
            return delayed;
        }

        public float AllPass(float input)
        {
            var delayed = samples[cursor];
            var stored = input + delayed * feedback;
            Push(stored);
            return delayed - stored * feedback;
        }

        void Push(float sample)
        {
            samples[cursor] = sample;
            if (++cursor == samples.Length)
                cursor = 0;
        }
    }
}
