namespace Orvalis.Content.Figures;

/// <summary>Everybody met on foot, each a <see cref="Dress"/> of the one figure.</summary>
public static class Crews
{
    static readonly Colour Pale = Colour.Hex(0x9fb08a);

    public static Dress Captain => Dress.Captain;

    public static Dress CaptainWoman { get; } =
        Dress.Captain with
        {
            Coat = Colour.Hex(0x6a2434),
            Facing = Colour.Hex(0xe8c87a),
            Hair = Colour.Hex(0x8a4a22),
            Complexion = Colour.Hex(0xecb896),
            HasBeard = false,
            HasEpaulettes = false,
        };

    /// <summary>The crew of ranks 1 to 5, from deckhand to first mate.</summary>
    public static Dress[] Ranks { get; } =
    [
        Dress.Sailor,
        Dress.Sailor with
        {
            Coat = Colour.Hex(0x8a6a48),
            Facing = Colour.Hex(0x2f5c48),
            Breeches = Colour.Hex(0x5a4a3a),
        },
        Dress.Sailor with
        {
            Coat = Colour.Hex(0x3c5878),
            Facing = Colour.Hex(0xc89a3a),
            Headgear = Headgear.Tricorn,
        },
        Dress.Captain with
        {
            Coat = Colour.Hex(0x2c4a3a),
            Facing = Colour.Hex(0xd8ccb0),
            HasEpaulettes = false,
            HasBeard = false,
        },
        Dress.Captain with
        {
            Coat = Colour.Hex(0x4a2c5a),
            Facing = Colour.Hex(0xf0bc4c),
            HasBeard = true,
        },
    ];

    /// <summary>The crews the captain boards: the same ranks in black and red, so that friend and foe can be told apart.</summary>
    public static Dress[] Pirates { get; } = [.. Ranks.Select(Pirate)];

    /// <summary>The captain of a boarded ship, who waits by his wheel.</summary>
    public static Dress PirateCaptain { get; } =
        Dress.Captain with
        {
            Coat = Colour.Hex(0x1e1a1c),
            Facing = Colour.Hex(0xb0342a),
            HasBeard = true,
        };

    static Dress Pirate(Dress rank) => rank with { Coat = rank.Coat.Shaded(0.55f), Facing = Colour.Hex(0xb0342a) };

    /// <summary>The same five ranks risen from the sea: grey flesh, faded cloth.</summary>
    public static Dress[] UndeadRanks { get; } = [.. Ranks.Select(Undead)];

    /// <summary>Skeletons, told apart by their scarves.</summary>
    public static Dress[] Skeletons { get; } =
    [
        Dress.Sailor with
        {
            IsSkeleton = true,
            Facing = Colour.Hex(0xb0342a),
            Coat = Colour.Hex(0x6a5a48),
        },
        Dress.Sailor with
        {
            IsSkeleton = true,
            Facing = Colour.Hex(0x2f7c78),
            Coat = Colour.Hex(0x4a4a3a),
        },
        Dress.Sailor with
        {
            IsSkeleton = true,
            Facing = Colour.Hex(0x2d272a),
            Coat = Colour.Hex(0x5a3a2a),
        },
    ];

    public static Dress Captive { get; } =
        Dress.Sailor with
        {
            Coat = Colour.Hex(0xc8b898),
            Facing = Colour.Hex(0x8a7a5a),
            Breeches = Colour.Hex(0x7a6a58),
            Headgear = Headgear.None,
            HasBeard = true,
        };

    public static Dress[] Townsfolk { get; } =
    [
        Dress.Sailor with
        {
            Coat = Colour.Hex(0xf4e8d0),
            Facing = Colour.Hex(0x9c4a34),
            Headgear = Headgear.None,
        },
        Dress.Captain with
        {
            Coat = Colour.Hex(0x7a6a3a),
            Facing = Colour.Hex(0xf4ecd8),
            HasEpaulettes = false,
            HasCoatTails = false,
            Headgear = Headgear.None,
        },
        Dress.Sailor with
        {
            Coat = Colour.Hex(0x4a6a8a),
            Facing = Colour.Hex(0xf0bc4c),
            Breeches = Colour.Hex(0x3a2820),
        },
    ];

    /// <summary>The dress of the same person risen from the sea.</summary>
    public static Dress Undead(Dress living) =>
        living with
        {
            Complexion = Pale,
            Hair = Colour.Hex(0x3a3a34),
            Coat = living.Coat.Shaded(0.7f),
            Facing = living.Facing.Shaded(0.7f),
            Linen = Colour.Hex(0xa8a08a),
        };
}
