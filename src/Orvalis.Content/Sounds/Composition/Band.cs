/*
 * Lists the five instruments that play a piece, with the reverberation of the room they play in.
 * Arrangement gives each position its own volume and pan, so the order of the arguments decides
 * how loud and where an instrument sounds.
 */
using Orvalis.Content.Sounds.Synthesis;
using static Orvalis.Content.Sounds.Synthesis.Instruments;

namespace Orvalis.Content.Sounds.Composition;

/// <summary>Who plays what: two players take turns with the melody, the others accompany.</summary>
public sealed record Band(Instrument Lead, Instrument Second, Instrument Chords, Instrument Bass, Instrument Pad)
{
    /// <summary>
    /// A band that sets no Room, such as Forecastle, keeps 1.5 seconds; one derived by a with
    /// expression keeps the Room of its source.
    /// </summary>
    public static readonly Band Consort = new(Flute, Fiddle, Harp, Cello, Viols) { Room = 2.2f };
    public static readonly Band Nocturne = new(Cello, Flute, Harp, PluckedBass, Viols) { Room = 2.6f };
    public static readonly Band Forecastle = new(Concertina, Fiddle, Guitar, PluckedBass, Viols);
    public static readonly Band Tavern = new(Fiddle, Flute, Guitar, PluckedBass, Concertina) { Room = 1.1f };
    public static readonly Band Salon = new(Oboe, Fiddle, Harpsichord, Cello, Viols);
    public static readonly Band Islanders = new(Flute, Guitar, Marimba, PluckedBass, Viols);
    public static readonly Band Marines = new(Trumpet, Fife, Guitar, Cello, Horn);
    public static readonly Band Broadside = new(Fiddle, Horn, Harpsichord, Cello, Viols) { Room = 1.8f };

    /// <summary>Seconds of reverberation.</summary>
    public float Room { get; init; } = 1.5f;
}
