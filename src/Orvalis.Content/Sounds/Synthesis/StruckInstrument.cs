using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>A bell, bar or blade: partials at fixed ratios, the higher ones weaker and shorter-lived.</summary>
public sealed class StruckInstrument(float decay, params float[] ratios) : Instrument
{
    const float Strength = 1.6f;

    public override Span<float> Play(int pitch, float seconds, Span<float> buffer, Random random)
    {
        var note = Take(buffer, Envelope.Blow(decay).Length);
        note.Clear();
        Strike(note, Hertz(pitch), decay, ratios, Strength);
        return note;
    }

    public static void Strike(Span<float> into, float hertz, float decay, ReadOnlySpan<float> ratios, float gain)
    {
        for (var number = 0; number < ratios.Length && hertz * ratios[number] < Rate / 3; number++)
        {
            var life = decay / (1 + 0.5f * number);
            var turn = Complex.FromPolarCoordinates(
                Math.Exp(-1 / (life * Rate)),
                Math.Tau * hertz * ratios[number] / Rate
            );
            Complex swing = gain / (1 + 0.8f * number);
            foreach (ref var sample in Take(into, Envelope.Blow(life).Length))
            {
                sample += (float)swing.Imaginary;
                swing *= turn;
            }
        }
    }
}
