using static Orvalis.Content.Sounds.Composition.Parts;

namespace Orvalis.Content.Sounds.Composition;

[Flags]
public enum Parts
{
    Lead = 1,

    /// <summary>The second player has the melody, or a harmony under it when the lead has it.</summary>
    Second = 2,

    /// <summary>The melody is decorated with grace notes and passing notes.</summary>
    Ornaments = 4,
    Chords = 8,
    Bass = 16,
    Pad = 32,
    Drums = 64,
    Rhythm = Chords | Bass | Drums,
    Everyone = Lead | Second | Ornaments | Pad | Rhythm,
}

/// <summary>One time through a tune's first (A) or second (B) strain, or through its last bars only.</summary>
public readonly record struct Verse(char Strain, Parts Parts, int Bars = Composition.Strain.Bars)
{
    /// <summary>Begins bare, gathers the band, and thins out again.</summary>
    public static readonly Verse[] Ballad =
    [
        new('A', Chords, Bars: 4),
        new('A', Lead | Chords),
        new('A', Lead | Ornaments | Chords | Bass),
        new('B', Second | Rhythm | Pad),
        new('B', Everyone),
        new('A', Chords | Pad),
        new('A', Second | Ornaments | Rhythm),
        new('B', Lead | Second | Rhythm | Pad),
        new('A', Lead | Chords | Pad),
    ];

    /// <summary>Each strain twice, as for dancing, then all again with the players changed over.</summary>
    public static readonly Verse[] Dance =
    [
        new('A', Chords | Bass, Bars: 4),
        new('A', Lead | Chords | Bass),
        new('A', Lead | Ornaments | Rhythm),
        new('B', Lead | Rhythm),
        new('B', Lead | Second | Rhythm),
        new('A', Second | Chords),
        new('A', Second | Ornaments | Chords | Bass),
        new('B', Second | Rhythm | Pad),
        new('B', Rhythm | Pad),
        new('A', Lead | Second | Rhythm),
        new('B', Everyone),
    ];

    /// <summary>Drums from the first bar, and only a short lull.</summary>
    public static readonly Verse[] Fight =
    [
        new('A', Drums | Bass, Bars: 4),
        new('A', Lead | Rhythm),
        new('A', Lead | Second | Rhythm | Pad),
        new('B', Second | Rhythm | Pad),
        new('B', Everyone),
        new('A', Drums | Bass | Pad),
        new('A', Second | Ornaments | Rhythm),
        new('B', Lead | Chords | Bass | Pad),
        new('B', Lead | Second | Rhythm | Pad),
        new('A', Everyone),
        new('B', Everyone),
    ];

    public bool Has(Parts parts) => Parts.HasFlag(parts);
}
