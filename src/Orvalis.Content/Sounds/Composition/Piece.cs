namespace Orvalis.Content.Sounds.Composition;

/// <summary>A tune in two strains, with the way that it is to be played.</summary>
public sealed record Piece(string Title, Groove Groove, Band Band, Verse[] Form)
{
    // The closing chord, its dying away and a breath before the piece comes round again.
    const float EndingSeconds = 4;

    /// <summary>Beats a minute.</summary>
    public required int Tempo { get; init; }

    /// <summary>The key signature; below zero it counts flats.</summary>
    public required int Sharps { get; init; }

    /// <summary>The first strain, in the notation of <see cref="Strain"/>.</summary>
    public required string A { get; init; }
    public required string B { get; init; }

    public float QuaverSeconds => 60f / Tempo / Groove.Beat;

    public float Length => Form.Sum(verse => verse.Bars) * Groove.Quavers * QuaverSeconds + EndingSeconds;

    public Strain Read(char strain) => new(strain == 'A' ? A : B, Sharps, Groove.Quavers);

    /// <summary>The piece as the game plays it: each time round, the band plays it afresh.</summary>
    public SoundClip ToClip()
    {
        // Counted across threads, since every listening starts its own performance on a thread of its own.
        var rounds = -1;
        return new StreamedClip(Title, Length, () => Performance.Play(this, Interlocked.Increment(ref rounds)))
        {
            IsPositional = false,
        };
    }
}
