using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Composition;

/// <summary>What players make of a written melody.</summary>
public static class Variations
{
    const float GraceLength = 0.3f;
    const int MinorThird = 3;

    /// <summary>Fills some leaps of a third with a passing note, and flicks into some long notes from above.</summary>
    public static IEnumerable<Note> Ornamented(Strain strain, Random random)
    {
        var melody = strain.Melody;
        for (var i = 0; i < melody.Count; i++)
        {
            var note = melody[i];
            var leap = i + 1 < melody.Count ? melody[i + 1].Pitch - note.Pitch : 0;

            // Next to a raised note the scale's own neighbours would sound wrong.
            var isPlain = strain.Neighbour(strain.Neighbour(note.Pitch, 1), -1) == note.Pitch;
            if (note.Length < 2 || !isPlain || random.Next(3) == 0)
                yield return note;
            else if (Math.Abs(leap) is MinorThird or MinorThird + 1)
            {
                yield return note with
                {
                    Length = note.Length - 1,
                };
                yield return new Note(note.Start + note.Length - 1, 1, strain.Neighbour(note.Pitch, Math.Sign(leap)));
            }
            else if (random.Next(2) == 0)
            {
                yield return new Note(note.Start, GraceLength, strain.Neighbour(note.Pitch, 1));
                yield return new Note(note.Start + GraceLength, note.Length - GraceLength, note.Pitch);
            }
            else
                yield return note;
        }
    }

    /// <summary>A slower second voice: on each beat that the melody marks, the chord's note a third or more below.</summary>
    public static IEnumerable<Note> Harmony(Strain strain, int beat)
    {
        foreach (var note in strain.Melody.Where(note => note.Start % beat == 0))
        {
            var pitch = strain.ChordAt(note.Start).VoicedFrom(note.Pitch - MinorThird - Octave + 1).Last();
            yield return new Note(note.Start, MathF.Max(note.Length, beat), pitch);
        }
    }
}
