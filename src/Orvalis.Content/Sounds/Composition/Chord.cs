using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Composition;

/// <summary>A triad; its root counts semitones above C.</summary>
public readonly record struct Chord(int Root, bool IsMinor)
{
    public int Third => Root + (IsMinor ? 3 : 4);
    public int Fifth => Root + 7;

    public bool Holds(int pitch) =>
        (pitch - Root) % Octave == 0 || (pitch - Third) % Octave == 0 || (pitch - Fifth) % Octave == 0;

    /// <summary>The chord's notes in the octave from a pitch up, so that voices move little from chord to chord.</summary>
    public IEnumerable<int> VoicedFrom(int lowest) => Enumerable.Range(lowest, Octave).Where(Holds);

    /// <summary>The root, in the octave from a pitch up.</summary>
    public int RootFrom(int lowest) => lowest + (Root - lowest % Octave + Octave) % Octave;
}
