using System.Text.RegularExpressions;
using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Composition;

/// <summary>A note of a strain, timed in quavers.</summary>
public readonly record struct Note(float Start, float Length, int Pitch);

/// <summary>
/// Eight bars of melody and chords, read from text such as <c>[Dm]D2F A3 | [A]^c3/d/e z3</c>. C to B is the octave
/// from middle C and c to b the next; a comma lowers by an octave and an apostrophe raises; ^, _ and = make one note
/// sharp, flat or natural; z is a rest. A number counts quavers, and a slash halves the length.
/// </summary>
public sealed partial class Strain
{
    public const int Bars = 8;

    const int MiddleC = 60;
    const string Letters = "C.D.EF.G.A.B";
    const string OrderOfSharps = "FCGDAEB";

    readonly List<Note> melody = [];
    readonly List<(float Start, Chord Chord)> chords = [];
    readonly int sharps;

    /// <param name="sharps">The key signature; below zero it counts flats.</param>
    public Strain(string text, int sharps, int quaversPerBar)
    {
        this.sharps = sharps;
        var bars = text.Split('|');
        if (bars.Length != Bars)
            throw new FormatException($"A strain has {Bars} bars, not {bars.Length}: {text}");
        for (var bar = 0; bar < Bars; bar++)
            ReadBar(bars[bar], bar * quaversPerBar, quaversPerBar);
    }

    public IReadOnlyList<Note> Melody => melody;

    public IEnumerable<float> ChordChanges => chords.Select(change => change.Start);

    public Chord ChordAt(float quaver) => chords.Last(change => change.Start <= quaver).Chord;

    /// <summary>The next note of the key's scale above (1) or below (-1) a pitch.</summary>
    public int Neighbour(int pitch, int direction) =>
        OrderOfSharps.Any(letter => (pitch + direction - Letters.IndexOf(letter) - Signature(letter)) % Octave == 0)
            ? pitch + direction
            : pitch + 2 * direction;

    [GeneratedRegex(
        @"\[(?<root>[A-G])(?<sign>[#b]?)(?<minor>m?)\]|(?<sign>[\^_=]?)(?<letter>[A-Ga-gz])(?<octave>[,']?)(?<count>\d?)(?<half>/?)|(?<stray>\S)"
    )]
    private static partial Regex Symbols { get; }

    void ReadBar(string text, float start, int quavers)
    {
        var time = start;
        foreach (var parts in Symbols.Matches(text).Select(symbol => symbol.Groups))
        {
            if (parts["stray"].Success)
                throw new FormatException($"'{parts["stray"]}' means nothing in the bar {text}");
            if (parts["root"].Success)
                chords.Add((time, ReadChord(parts)));
            else
                time += ReadNote(parts, time);
        }
        if (time - start != quavers)
            throw new FormatException($"The bar {text} lasts {time - start} quavers, not {quavers}.");
    }

    static Chord ReadChord(GroupCollection parts) =>
        new(Letters.IndexOf(parts["root"].Value[0]) + (Accidental(parts) ?? 0), IsMinor: parts["minor"].Length > 0);

    float ReadNote(GroupCollection parts, float time)
    {
        var count = parts["count"].Length > 0 ? int.Parse(parts["count"].ValueSpan) : 1;
        var length = parts["half"].Length > 0 ? count / 2f : count;
        var letter = parts["letter"].Value[0];
        if (letter == 'z')
            return length;

        var name = char.ToUpperInvariant(letter);
        var octaves =
            (letter == name ? 0 : 1)
            + parts["octave"].Value switch
            {
                "'" => 1,
                "," => -1,
                _ => 0,
            };
        var pitch = MiddleC + octaves * Octave + Letters.IndexOf(name) + (Accidental(parts) ?? Signature(name));
        melody.Add(new Note(time, length, pitch));
        return length;
    }

    static int? Accidental(GroupCollection parts) =>
        parts["sign"].Value switch
        {
            "^" or "#" => 1,
            "_" or "b" => -1,
            "=" => 0,
            _ => null,
        };

    // Flats come in the reverse order of sharps.
    int Signature(char letter)
    {
        var place = OrderOfSharps.IndexOf(letter);
        if (place < sharps)
            return 1;
        return place >= OrderOfSharps.Length + sharps ? -1 : 0;
    }
}
