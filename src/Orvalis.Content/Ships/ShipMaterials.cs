namespace Orvalis.Content.Ships;

/// <summary>The materials that a <see cref="ShipModel"/>'s meshes are meant to wear.</summary>
public static class ShipMaterials
{
    /// <summary>The paint that a ship leaves the yard in.</summary>
    public const int OiledOak = 2;

    // By paint number: the band along the gun ports, the upper works, and a stain over the deck.
    static readonly (int Band, int Trim, int Stain)[] Paints =
    [
        (0x46403e, 0x7a2620, 0xd8d0c8), // tar black
        (0x6c8c7c, 0x34484a, 0xa8c0b8), // drowned grey
        (0xc8924c, 0x1f4c7a, 0xffffff), // oiled oak
        (0x2a9898, 0x1c4450, 0xf0f8f0), // seeker's teal
        (0x7a2c18, 0x262022, 0xb8a8a0), // charred ember
        (0xe0ac38, 0x6a3420, 0xffffff), // merchant's ochre
        (0x3464a8, 0x1c3460, 0xffffff), // king's blue
        (0xb82c28, 0x2a2426, 0xffd8cc), // Dominion crimson
        (0xf0ece0, 0x8c2428, 0xffffff), // Order white
        (0x44804a, 0x24402c, 0xf4f8e8), // harbour green
        (0xe04c28, 0x201c20, 0xffe4d4), // vermilion lacquer
        (0x7448a0, 0x342050, 0xf4e8f4), // emperor's purple
        (0xf8cc48, 0xc08828, 0xfff4d8), // gold leaf
        (0xa8d4e8, 0xe8f0f4, 0xe0f0ff), // glacier blue
    ];

    /// <summary>For the bodies, by paint number.</summary>
    public static IReadOnlyList<Material> Hulls { get; } =
    [
        .. Paints.Select(paint => new Material
        {
            PaintColour = Colour.Hex(paint.Band),
            TrimColour = Colour.Hex(paint.Trim),
        }),
    ];

    /// <summary>By paint number.</summary>
    public static IReadOnlyList<Material> Decks { get; } =
    [.. Paints.Select(paint => new Material { Colour = Colour.Hex(paint.Stain) })];

    /// <summary>Whole, torn and ruined. A ship furls and blazons its own copy.</summary>
    public static IReadOnlyList<Material> Sails { get; } = [new(), new() { Tear = 0.28f }, new() { Tear = 0.55f }];
}
