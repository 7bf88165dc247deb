namespace Orvalis.Content.Theming;

/// <summary>Every colour of the interface: warm light, cool shadow, never a neutral grey.</summary>
public static class Palette
{
    // Writing on wood and over the world.
    public static readonly Colour Cream = Colour.Hex(0xf6ead0);
    public static readonly Colour Gold = Colour.Hex(0xf0c868);
    public static readonly Colour Muted = Colour.Hex(0xc4ac84);
    public static readonly Colour Better = new(0.45f, 0.9f, 0.3f);
    public static readonly Colour Worse = new(1, 0.35f, 0.25f);
    public static readonly Colour Outline = Colour.Hex(0x1a0f08);

    /// <summary>What a lesson points at and the words it stresses, apart from the gold of the keys' choice.</summary>
    public static readonly Colour Lesson = Colour.Hex(0xea8e3b);

    // Writing on parchment.
    public static readonly Colour Ink = Colour.Hex(0x3a2616);
    public static readonly Colour Rubric = Colour.Hex(0x96281c);
    public static readonly Colour FadedInk = Colour.Hex(0x6a4a2c);
    public static readonly Colour GreenInk = Colour.Hex(0x2c6420);

    // Materials, from their lit top to their shaded foot.
    public static readonly Stain Wood = new(0x4a2e1c, 0x24150c);
    public static readonly Stain Navy = new(0x2c5670, 0x0e2030);
    public static readonly Stain Red = new(0xa83824, 0x5a180e);
    public static readonly Stain Ivory = new(0xf6ead0, 0xd0b884);
    public static readonly Colour Parchment = Colour.Hex(0xf0dfb4);
    public static readonly Colour Scorch = Colour.Hex(0x7a4418);

    // What bars measure.
    public static readonly Colour Health = Colour.Hex(0xe8502c);
    public static readonly Colour Sails = Colour.Hex(0xf0dca0);
    public static readonly Colour Crew = Colour.Hex(0x4cacec);
    public static readonly Colour Energy = Colour.Hex(0xb478e8);
    public static readonly Colour Progress = Colour.Hex(0x84c44c);

    /// <summary>Dims whatever lies behind a window.</summary>
    public static readonly Colour Backdrop = Colour.Hex(0x0a0c14, 0.6f);

    public static Stain Of(Rarity rarity) =>
        new(
            rarity switch
            {
                Rarity.Uncommon => 0x3c7438,
                Rarity.Rare => 0x2c6490,
                Rarity.Epic => 0x74408c,
                Rarity.Legendary => 0xb87420,
                _ => 0x6a4a2c,
            },
            0x1e140e
        );
}

/// <summary>How a piece of wood is coloured.</summary>
public readonly record struct Stain(Colour Top, Colour Bottom)
{
    public Stain(int top, int bottom)
        : this(Colour.Hex(top), Colour.Hex(bottom)) { }
}

/// <summary>Picks the colour of an item's tile.</summary>
public enum Rarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
}
