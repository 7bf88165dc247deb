/*
 * Holds the measurements that set one hull apart from another, as records made once and shared by
 * whoever reads them. HullForm turns a record into deck heights, waterline, keel and skin,
 * ShipModel shapes the meshes through that form, and HullPhysics sizes the collider and buoyancy
 * from the same beam and length. A changed number therefore moves the planks, the fittings and the
 * physics together. A property that a row leaves out takes its default from ShipDesign or Mast, so
 * changing a default there reshapes the rows that are silent about it.
 */
using static Orvalis.Content.Ships.ForeAndAft;

namespace Orvalis.Content.Ships;

/// <summary>The thirteen hulls. Their decks must stay at the heights at which the boarding fight walks.</summary>
public static class ShipDesigns
{
    /// <summary>
    /// Rows stand in order of Number, so a hull is at index Number - 1. Points in Decks must run
    /// from bow to stern, because DeckAt takes the first point beyond z and blends from the one
    /// before it. On the Frigate, z 0.37685 is halfway from (0.3384, 0) to (0.4153, 0.0757), so the
    /// deck there is 0.1385 + 0.03785 = 0.17635. That slope is about 0.98, over the 0.5 at which
    /// IsStair sees a stair; the War junk's long fall of 0.0576 over 0.4764 is about 0.12 and still
    /// counts as level for fittings.
    /// </summary>
    public static IReadOnlyList<ShipDesign> All { get; } =
    [
        new()
        {
            // With no Decks given, the single default point keeps the whole deck at MainDeck. The
            // waterline is 0.0388 - 0.068 = -0.0292, below the ship's origin. The keel is the
            // lower of -0.0292 - 0.28 * 0.3 = -0.1132 and 0.0388 - 0.25 = -0.2112, so here the
            // least depth decides; on the broad Ship of the line the beam does, with -0.1903
            // against -0.0403. DeckGuns counts one side, so this hull has eight. Boom is a share
            // of the mast's height: 0.62 * 0.88 puts the foot of the sail about 0.55 above the
            // deck.
            Number = 1, Name = "Cutter",
            Bow = -0.44f, Stern = 0.44f, Beam = 0.28f, MainDeck = 0.0388f, Freeboard = 0.068f,
            Bluffness = 2.5f, Transom = 0.66f, DeckGuns = 4,
            Masts = [new(-0.12f, 0.88f, Sail: Gaff) { Boom = 0.62f, Rake = 0.04f }],
            Bowsprit = 0.3f, Jibs = 2,
        },
        new()
        {
            Number = 2, Name = "Sloop",
            Bow = -0.5f, Stern = 0.52f, Beam = 0.29f, MainDeck = 0.0393f, Freeboard = 0.07f,
            Decks = [(0.295f, 0), (0.3416f, 0.0657f)],
            Bluffness = 2.2f, Transom = 0.7f, DeckGuns = 5,
            Masts = [new(-0.13f, 1.04f, Yards: 2, Gaff) { Boom = 0.56f, Rake = 0.09f }],
            Bowsprit = 0.38f, Jibs = 3,
        },
        new()
        {
            Number = 3, Name = "Schooner",
            Bow = -0.54f, Stern = 0.56f, Beam = 0.3f, MainDeck = 0.0438f, Freeboard = 0.072f,
            Decks = [(0.287f, 0), (0.3545f, 0.0687f)],
            Bluffness = 2, Transom = 0.6f, Sheer = 0.036f, DeckGuns = 6,
            Masts = [new(-0.27f, 0.9f, Sail: Gaff) { Boom = 0.38f, Rake = 0.1f }, new(0.12f, 1.02f, Sail: Gaff) { Boom = 0.5f, Rake = 0.12f }],
            Bowsprit = 0.32f, Jibs = 2,
        },
        new()
        {
            Number = 4, Name = "Brigantine",
            Bow = -0.57f, Stern = 0.58f, Beam = 0.34f, MainDeck = 0.0802f, Freeboard = 0.092f,
            Decks = [(0.318f, 0), (0.3832f, 0.0647f)],
            Bluffness = 2.8f, DeckGuns = 7,
            Masts = [new(-0.28f, 0.98f, Yards: 3), new(0.16f, 1.06f, Sail: Gaff) { Boom = 0.46f, Rake = 0.07f }],
            Bowsprit = 0.34f, Jibs = 2,
        },
        new()
        {
            Number = 5, Name = "Brig",
            Bow = -0.62f, Stern = 0.62f, Beam = 0.38f, MainDeck = 0.0779f, Freeboard = 0.108f,
            Decks = [(-0.3802f, 0.0457f), (-0.3303f, 0), (0.3175f, 0), (0.3879f, 0.0677f)],
            DeckGuns = 5, GunDecks = 1, GunsPerDeck = 7,
            Masts = [new(-0.28f, 1.04f, Yards: 3), new(0.18f, 1.16f, Yards: 3, Gaff) { Boom = 0.42f }],
            Bowsprit = 0.38f, Jibs = 2,
        },
        new()
        {
            Number = 6, Name = "Frigate",
            Bow = -0.74f, Stern = 0.8f, Beam = 0.45f, MainDeck = 0.1385f, Freeboard = 0.124f,
            Decks = [(-0.4719f, 0.0507f), (-0.4153f, 0), (0.3384f, 0), (0.4153f, 0.0757f), (0.5547f, 0.0757f), (0.6091f, 0.1247f)],
            DeckGuns = 6, GunDecks = 1, GunsPerDeck = 10,
            Masts = [new(-0.5f, 1.12f, Yards: 3), new(0, 1.36f, Yards: 3), new(0.47f, 0.98f, Yards: 3, Gaff)],
            Bowsprit = 0.46f, Jibs = 2,
        },
        new()
        {
            Number = 7, Name = "Two-decker",
            Bow = -0.86f, Stern = 0.99f, Beam = 0.52f, MainDeck = 0.1413f, Freeboard = 0.165f,
            Decks = [(-0.54f, 0.0596f), (-0.4727f, 0), (0.502f, 0), (0.597f, 0.0837f), (0.728f, 0.0837f), (0.797f, 0.1367f)],
            Bluffness = 3.8f, Transom = 0.8f, DeckGuns = 7, GunDecks = 2, GunsPerDeck = 11,
            Masts = [new(-0.58f, 1.3f, Yards: 3), new(0.03f, 1.56f, Yards: 3), new(0.64f, 1.1f, Yards: 3, Lateen) { Boom = 0.36f }],
            Bowsprit = 0.52f, Jibs = 2, HasSpritsail = true,
        },
        new()
        {
            Number = 8, Name = "Ship of the line",
            Bow = -0.92f, Stern = 1.02f, Beam = 0.6f, MainDeck = 0.2097f, Freeboard = 0.22f,
            Decks = [(-0.5679f, 0.062f), (-0.4992f, 0), (0.4949f, 0), (0.5848f, 0.0867f), (0.7226f, 0.0867f), (0.7986f, 0.1414f)],
            Bluffness = 4.2f, Transom = 0.82f, DeckGuns = 7, GunDecks = 3, GunsPerDeck = 12,
            Masts = [new(-0.61f, 1.46f, Yards: 4), new(0.02f, 1.72f, Yards: 4), new(0.64f, 1.26f, Yards: 4, Gaff) { Boom = 0.4f }],
            Bowsprit = 0.58f, Jibs = 3, HasSpritsail = true,
        },
        new()
        {
            Number = 9, Name = "Fireship", Style = ShipStyle.Steamer,
            Bow = -0.62f, Stern = 0.6f, Beam = 0.28f, MainDeck = 0.07f, Freeboard = 0.1f,
            Bluffness = 2, Transom = 0.6f, Sheer = 0.02f, DeckGuns = 4,
            Masts = [new(-0.44f, 0.6f, Sail: Gaff) { Boom = 0.3f, Rake = 0.1f }, new(0.33f, 0.56f, Sail: Gaff) { Rake = 0.1f }],
            Bowsprit = 0.16f, Jibs = 1,
        },
        new()
        {
            Number = 10, Name = "Galleon",
            Bow = -0.74f, Stern = 0.82f, Beam = 0.54f, MainDeck = 0.1125f, Freeboard = 0.13f,
            Decks =
            [
                (-0.4022f, 0.0837f), (-0.3286f, 0), (-0.0342f, 0), (0.0388f, 0.0837f), (0.4271f, 0.0837f),
                (0.4627f, 0.1218f), (0.5208f, 0.1218f), (0.5862f, 0.2001f), (0.8243f, 0.214f),
            ],
            Bluffness = 4, Transom = 0.66f, Sheer = 0.045f, DeckGuns = 7, GunDecks = 1, GunsPerDeck = 8,
            Masts =
            [
                new(-0.52f, 1, Yards: 2) { Rake = -0.05f },
                new(-0.08f, 1.4f, Yards: 2),
                new(0.37f, 0.76f, Sail: Lateen) { Boom = 0.4f },
                new(0.79f, 0.46f, Sail: Lateen) { Boom = 0.5f },
            ],
            Bowsprit = 0.46f, HasSpritsail = true,
        },
        new()
        {
            Number = 11, Name = "Junk", Style = ShipStyle.Junk,
            Bow = -0.62f, Stern = 0.6f, Beam = 0.36f, MainDeck = 0.0354f, Freeboard = 0.074f,
            Decks = [(-0.4654f, 0.0168f), (-0.3673f, 0), (0.006f, 0), (0.0165f, 0.0124f), (0.2622f, 0.0124f), (0.2924f, 0.0786f)],
            Bluffness = 2.2f, Transom = 0.8f, Sheer = 0.06f, DeckGuns = 5,
            Masts =
            [
                new(-0.42f, 0.72f, Sail: Battened) { Rake = -0.1f },
                new(-0.03f, 1.02f, Sail: Battened) { Rake = 0, Boom = 0.5f },
                new(0.58f, 0.42f, Sail: Battened) { Rake = 0.08f },
            ],
        },
        new()
        {
            Number = 12, Name = "War junk", Style = ShipStyle.Junk,
            Bow = -0.74f, Stern = 0.72f, Beam = 0.43f, MainDeck = 0.0375f, Freeboard = 0.1f,
            Decks = [(-0.74f, 0.0963f), (-0.5066f, 0.0576f), (-0.0302f, 0), (0.187f, 0), (0.3196f, 0.0862f)],
            Bluffness = 2.6f, Transom = 0.86f, Sheer = 0.075f, DeckGuns = 6, GunDecks = 1, GunsPerDeck = 7,
            Masts =
            [
                new(-0.56f, 0.8f, Sail: Battened) { Rake = -0.13f },
                new(-0.14f, 1.24f, Sail: Battened) { Rake = -0.02f },
                new(0.34f, 0.88f, Sail: Battened) { Rake = 0.04f },
                new(0.7f, 0.46f, Sail: Battened) { Rake = 0.12f },
            ],
        },
        new()
        {
            Number = 13, Name = "Reaper", Style = ShipStyle.Reaper,
            Bow = -0.66f, Stern = 0.63f, Beam = 0.39f, MainDeck = 0.0353f, Freeboard = 0.1f,
            Decks =
            [
                (-0.51f, 0.0998f), (-0.3f, 0.0776f), (-0.2462f, 0), (-0.0227f, 0), (0.0239f, 0.0528f),
                (0.0651f, 0.0528f), (0.0822f, 0.0727f), (0.62f, 0.1133f),
            ],
            Bluffness = 2, Transom = 0.62f, Sheer = 0.05f, DeckGuns = 7, GunDecks = 1, GunsPerDeck = 8,
            Masts =
            [
                new(-0.42f, 0.98f, Yards: 2) { Rake = 0.08f },
                new(-0.05f, 1.34f, Yards: 3) { Rake = 0.1f },
                new(0.33f, 0.88f, Yards: 2, Gaff) { Rake = 0.12f },
            ],
            Bowsprit = 0.4f, Jibs = 1,
        },
    ];
}
