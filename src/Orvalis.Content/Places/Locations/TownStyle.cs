using Orvalis.Content.Geography;

namespace Orvalis.Content.Places.Locations;

/// <summary>What the high point of a town is.</summary>
public enum Landmark
{
    BellTower,
    Spire,
    Gable,
    Watchtower,
    Keep,
}

/// <summary>How a people build: walls, roofs, shutters and the height of their landmark.</summary>
/// <param name="Walls">Plaster or boarding, one of them to each house.</param>
/// <param name="RoofPitch">The rise of a roof over its depth.</param>
/// <param name="Timbered">Walls of boards rather than plaster.</param>
public sealed record TownStyle(
    string Name,
    int[] Walls,
    int RoofFrom,
    int RoofTo,
    int Shutters,
    int Stone,
    float RoofPitch,
    bool Timbered,
    Landmark Landmark
)
{
    /// <summary>The awnings' and banners' colour, and the one it is striped with.</summary>
    public int Cloth { get; init; } = 0xd4a04a;

    public int ClothTrim { get; init; } = 0xfaf0dc;

    /// <summary>The coat of the town's clerk and the facings of it.</summary>
    public int Coat { get; init; } = 0x5a3a2a;

    public int Facing { get; init; } = 0xe8d8b0;

    /// <summary>Warm plaster under red tile, a bell tower over the harbour.</summary>
    public static readonly TownStyle Colonial = new(
        "Colonial",
        [0xf4e8d0, 0xf0cf8e, 0xe6a88c, 0xb9d0c8, 0xfaf0e0],
        0x9c4a34,
        0xc87848,
        0x2f6068,
        0xbfae92,
        0.42f,
        Timbered: false,
        Landmark.BellTower
    )
    {
        Cloth = 0xd4a04a,
        ClothTrim = 0xfaf0dc,
        Coat = 0x5a3a2a,
        Facing = 0xe8d8b0,
    };

    /// <summary>Lime-white walls, low terracotta roofs and a mission gable.</summary>
    public static readonly TownStyle Mission = new(
        "Mission",
        [0xfaf4ea, 0xf6ecd8, 0xf2dcc0, 0xfaf0e0],
        0xb0583a,
        0xd08a58,
        0x3a5a9a,
        0xd8c8a8,
        0.28f,
        Timbered: false,
        Landmark.Gable
    )
    {
        Cloth = 0xb03a28,
        ClothTrim = 0xf0c868,
        Coat = 0x2c2a30,
        Facing = 0xb03a28,
    };

    /// <summary>Pale stone and blue-grey slate, with a tall spire.</summary>
    public static readonly TownStyle Crown = new(
        "Crown",
        [0xe8e2d4, 0xd8d0c0, 0xf0ead8, 0xc8c0b0],
        0x4a5868,
        0x5e6c7c,
        0x2c3a5c,
        0xa8a090,
        0.55f,
        Timbered: false,
        Landmark.Spire
    )
    {
        Cloth = 0x1f4c7a,
        ClothTrim = 0xf6ead0,
        Coat = 0x1f3c6a,
        Facing = 0xd4a04a,
    };

    /// <summary>
    /// The academy's own quay: honey-coloured dressed stone under warm red tile, the navy's blue and gold in its cloth.
    /// It is the Crown's manner in a sunnier dress, so that the school is known from the Kingdom's grey-slated ports.
    /// </summary>
    public static readonly TownStyle Academy = Crown with
    {
        Name = "Academy",
        Walls = [0xf6e2b8, 0xf0d4a0, 0xfae8c8, 0xecc894],
        Stone = 0xd4b07c,
        RoofFrom = 0x9c4a34,
        RoofTo = 0xc06c40,
        Shutters = 0x1f4c7a,
        Cloth = 0x1f4c7a,
        ClothTrim = 0xf0c868,
    };

    /// <summary>Brick and grey slate round a keep.</summary>
    public static readonly TownStyle Garrison = new(
        "Garrison",
        [0xa85a40, 0xb8684a, 0x985040, 0xc8a080],
        0x505458,
        0x6a6e70,
        0x283a30,
        0x9a9080,
        0.5f,
        Timbered: false,
        Landmark.Keep
    )
    {
        Cloth = 0x3c6a48,
        ClothTrim = 0xf0e8d8,
        Coat = 0x8a2a22,
        Facing = 0xf0e8d8,
    };

    /// <summary>Grey ashlar and dark roofs, a great spire for the faithful.</summary>
    public static readonly TownStyle Cloister = new(
        "Cloister",
        [0xc8c4b8, 0xb8b4a8, 0xd4d0c4],
        0x3a3a44,
        0x505060,
        0x5a2a2a,
        0x8e8a80,
        0.62f,
        Timbered: false,
        Landmark.Spire
    )
    {
        Cloth = 0x7a2430,
        ClothTrim = 0xf0e8d8,
        Coat = 0x3a3a44,
        Facing = 0xf0e8d8,
    };

    /// <summary>Tarred boards and patched roofs, a lookout over the anchorage.</summary>
    public static readonly TownStyle Shanty = new(
        "Shanty",
        [0x6e5038, 0x5c4430, 0x7e5e40, 0x4a3a2c],
        0x5a4a30,
        0x8a7040,
        0x2c2420,
        0x7a6e60,
        0.35f,
        Timbered: true,
        Landmark.Watchtower
    )
    {
        Cloth = 0x9a3a2a,
        ClothTrim = 0xd8c8a0,
        Coat = 0x6a3a2a,
        Facing = 0x2c221e,
    };

    /// <summary>Red-painted boards and steep roofs against the snow.</summary>
    public static readonly TownStyle Northern = new(
        "Northern",
        [0x8c3a2c, 0x6a4a34, 0xc8b890, 0x7c8a6a],
        0x3c3834,
        0x5a4e44,
        0xe8e0d0,
        0x8a8478,
        0.75f,
        Timbered: true,
        Landmark.BellTower
    )
    {
        Cloth = 0x4a6a8a,
        ClothTrim = 0xe8e0d0,
        Coat = 0x5a4a3a,
        Facing = 0xc8b890,
    };

    /// <summary>Soot-dark stone and ember-red roofs.</summary>
    public static readonly TownStyle Cinder = new(
        "Cinder",
        [0x4a4444, 0x5a5250, 0x3c3838, 0x6a5a52],
        0x7a2418,
        0x9a3420,
        0xd07030,
        0x545050,
        0.5f,
        Timbered: false,
        Landmark.Keep
    )
    {
        Cloth = 0xd07030,
        ClothTrim = 0x3c3434,
        Coat = 0x2c2424,
        Facing = 0xd07030,
    };

    /// <summary>Sea-rotted walls gone green, roofs fallen in, a drowned bell.</summary>
    public static readonly TownStyle Drowned = new(
        "Drowned",
        [0x6a8078, 0x5a7068, 0x7a8a80, 0x4c5c58],
        0x2e3c3a,
        0x44524c,
        0x1e2a28,
        0x5e6a64,
        0.45f,
        Timbered: true,
        Landmark.BellTower
    )
    {
        Cloth = 0x3a6a60,
        ClothTrim = 0x9aa89a,
        Coat = 0x3c4a48,
        Facing = 0x8a9a90,
    };

    public static IReadOnlyList<TownStyle> All { get; } =
    [Colonial, Mission, Crown, Garrison, Cloister, Shanty, Northern, Cinder, Drowned];

    public static TownStyle Of(Faction faction) =>
        faction switch
        {
            Faction.Pirates => Shanty,
            Faction.Returned => Drowned,
            Faction.Seekers => Northern,
            Faction.BlackFlame => Cinder,
            Faction.Kingdom => Crown,
            Faction.Dominion => Mission,
            Faction.Order => Cloister,
            Faction.Protectorate => Garrison,
            Faction.Academy => Crown,
            _ => Colonial,
        };
}
