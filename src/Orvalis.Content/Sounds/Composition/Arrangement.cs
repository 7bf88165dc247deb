using Orvalis.Content.Sounds.Synthesis;
using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Composition;

/// <summary>A player in the mix: how loud, and where from left (-1) to right (1).</summary>
public readonly record struct Seat(Instrument Instrument, float Volume, float Pan);

/// <summary>A note as it is to be sounded, timed in seconds.</summary>
public readonly record struct Stroke(Seat Seat, float Start, float Length, int Pitch, float Force);

/// <summary>Writes out every player's notes for a piece.</summary>
public sealed class Arrangement
{
    const int LowestBass = 38;
    const int LowestArpeggio = 48;
    const int LowestChord = 55;
    const float SoftForce = 0.6f;
    const float StrumSeconds = 0.011f;
    const float TimingSlack = 0.008f;
    const float ClosingSeconds = 1.6f;

    readonly Piece piece;
    readonly Groove groove;
    readonly Seat lead,
        second,
        chords,
        bass,
        pad;
    readonly List<Stroke> strokes = [];
    readonly Random random;

    // Where the current strain's first bar falls, in quavers, and the first quaver of it that is played.
    float origin;
    int entry;

    /// <param name="round">How many times the band has played the piece before: each time they ornament it and keep time a
    /// little differently.</param>
    public Arrangement(Piece piece, int round = 0)
    {
        this.piece = piece;
        random = new Random(1753 + round);
        groove = piece.Groove;
        lead = new Seat(piece.Band.Lead, 1, -0.15f);
        second = new Seat(piece.Band.Second, 0.9f, 0.25f);
        chords = new Seat(piece.Band.Chords, 0.5f, -0.4f);
        bass = new Seat(piece.Band.Bass, 0.65f, 0.05f);
        pad = new Seat(piece.Band.Pad, 0.2f, 0.45f);

        foreach (var verse in piece.Form)
            AddVerse(verse, piece.Read(verse.Strain));
        AddClose(piece.Read(piece.Form[^1].Strain));
        Strokes = [.. strokes.OrderBy(stroke => stroke.Start)];
    }

    /// <summary>In order of starting.</summary>
    public IReadOnlyList<Stroke> Strokes { get; }

    /// <summary>When a verse for the whole band begins, in seconds.</summary>
    public float Climax { get; private set; }

    int StrainQuavers => Strain.Bars * groove.Quavers;

    void AddVerse(Verse verse, Strain strain)
    {
        entry = StrainQuavers - verse.Bars * groove.Quavers;
        origin -= entry;
        if (verse.Has(Parts.Everyone))
            Climax = Seconds(entry);

        AddMelody(verse, strain);
        if (verse.Has(Parts.Chords))
            AddPattern(chords, groove.Chords, strain, LowestArpeggio);
        if (verse.Has(Parts.Bass))
            AddPattern(bass, groove.Bass, strain, LowestBass);
        if (verse.Has(Parts.Pad))
            AddPad(strain);
        if (verse.Has(Parts.Drums))
            AddDrums();
        origin += StrainQuavers;
    }

    void AddMelody(Verse verse, Strain strain)
    {
        var melody = verse.Has(Parts.Ornaments) ? Variations.Ornamented(strain, random) : strain.Melody;
        if (verse.Has(Parts.Lead) || verse.Has(Parts.Second))
            AddLine(verse.Has(Parts.Lead) ? lead : second, melody, 1);
        if (verse.Has(Parts.Lead | Parts.Second))
            AddLine(second, Variations.Harmony(strain, groove.Beat), SoftForce);
    }

    // Each phrase of four bars swells towards its middle, and notes on the beat are leant on.
    void AddLine(Seat seat, IEnumerable<Note> line, float force)
    {
        const float Legato = 0.9f;
        foreach (var note in line)
        {
            var swell = 0.85f + 0.15f * MathF.Abs(MathF.Sin(MathF.Tau * note.Start / StrainQuavers));
            var stress = note.Start % groove.Beat < 1 ? 1 : 0.85f;
            Add(
                seat,
                note with
                {
                    Length = note.Length * Legato,
                    Pitch = note.Pitch + seat.Instrument.MelodyShift,
                },
                force * swell * stress
            );
        }
    }

    void AddPattern(Seat seat, string pattern, Strain strain, int lowest)
    {
        foreach (var (start, length, sign) in Steps(pattern))
        {
            var chord = strain.ChordAt(start);
            if (sign is 'X' or 'x')
                Strum(seat, chord, start, length, Force(sign));
            else
            {
                // A chord that arrives in mid-bar is announced by its root.
                var isNew = start > 0 && chord != strain.ChordAt(start - 1);
                var pitch = chord.RootFrom(lowest) + (isNew ? 0 : Interval(sign, chord));
                Add(seat, new Note(start, length, pitch), start % groove.Beat == 0 ? 1 : 0.8f);
            }
        }
    }

    static int Interval(char sign, Chord chord) =>
        sign switch
        {
            '1' => 0,
            '3' => chord.Third - chord.Root,
            '5' => chord.Fifth - chord.Root,
            '8' => Octave,
            'T' => Octave + chord.Third - chord.Root,
            _ => throw new FormatException($"'{sign}' is not a note of a chord."),
        };

    void Strum(Seat seat, Chord chord, float start, float length, float force)
    {
        const float ShareOfEachString = 0.6f;
        foreach (var (index, pitch) in chord.VoicedFrom(LowestChord).Index())
            Add(seat, new Note(start, length, pitch), force * ShareOfEachString, delay: index * StrumSeconds);
    }

    void AddPad(Strain strain)
    {
        foreach (var (start, end) in strain.ChordChanges.Zip(strain.ChordChanges.Skip(1).Append(StrainQuavers)))
        foreach (var pitch in strain.ChordAt(start).VoicedFrom(LowestChord))
            Add(pad, new Note(start, end - start, pitch), 1);
    }

    // The first drum of a groove sits in the middle; the others are lighter and to the sides.
    void AddDrums()
    {
        foreach (var (index, (drum, pattern)) in groove.Drums.Index())
        {
            var seat = index == 0 ? new Seat(drum, 0.8f, 0) : new Seat(drum, 0.45f, index % 2 == 0 ? -0.5f : 0.35f);
            foreach (var (start, length, sign) in Steps(pattern))
                Add(seat, new Note(start, length, 0), Force(sign));
        }
    }

    void AddClose(Strain last)
    {
        entry = 0;
        var chord = last.ChordAt(StrainQuavers);
        var length = ClosingSeconds / piece.QuaverSeconds;
        Strum(chords, chord, 0, length, 1);
        Strum(pad, chord, 0, length, 1.5f);
        Add(bass, new Note(0, length, chord.RootFrom(LowestBass)), 0.8f);
    }

    // The struck steps of a pattern through every bar of the strain, each as long as it is held.
    IEnumerable<(float Start, float Length, char Sign)> Steps(string pattern)
    {
        var step = (float)groove.Quavers / pattern.Length;
        for (var i = 0; i < Strain.Bars * pattern.Length; i++)
        {
            var rest = pattern[(i % pattern.Length)..];
            if (rest[0] is not ('.' or '-'))
                yield return (i * step, step * (1 + rest.Skip(1).TakeWhile(sign => sign == '-').Count()), rest[0]);
        }
    }

    static float Force(char sign) => sign == 'X' ? 1 : SoftForce;

    // No two strokes of a living player are quite alike in time or in force.
    void Add(Seat seat, Note note, float force, float delay = 0)
    {
        if (note.Start < entry)
            return;
        var start = Seconds(note.Start);
        var length = Seconds(note.Start + note.Length) - start;
        start += delay + random.Between(0, TimingSlack);
        strokes.Add(new Stroke(seat, start, length, note.Pitch, force * random.Between(0.9f, 1.05f)));
    }

    float Seconds(float quaver)
    {
        var lateness = groove.Swing * (1 - MathF.Abs(quaver % 2 - 1));
        return (origin + quaver + lateness) * piece.QuaverSeconds;
    }
}
