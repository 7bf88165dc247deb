namespace Orvalis.Content.Figures;

public enum Headgear
{
    None,
    Tricorn,
    Scarf,
}

/// <summary>What a <see cref="Figure"/> wears and looks like. Other people are made from these with <c>with</c>.</summary>
public sealed record Dress
{
    public static Dress Captain { get; } =
        new()
        {
            Coat = Colour.Hex(0x23508c),
            Facing = Colour.Hex(0xb0342a),
            Headgear = Headgear.Tricorn,
            HasCoatTails = true,
            HasEpaulettes = true,
            HasBeard = true,
        };

    public static Dress Sailor { get; } =
        new()
        {
            Coat = Colour.Hex(0xd8ccb0),
            Facing = Colour.Hex(0xa3362a),
            Braid = Colour.Hex(0x6a5238),
            Breeches = Colour.Hex(0x3c5878),
            Headgear = Headgear.Scarf,
        };

    public required Colour Coat { get; init; }

    /// <summary>Cuffs, collar, lapels and scarf.</summary>
    public required Colour Facing { get; init; }

    /// <summary>Edging, buttons and buckle.</summary>
    public Colour Braid { get; init; } = Colour.Hex(0xf0bc4c);
    public Colour Linen { get; init; } = Colour.Hex(0xf4ecd8);
    public Colour Breeches { get; init; } = Colour.Hex(0xe0d9c7);
    public Colour Leather { get; init; } = Colour.Hex(0x3a2820);
    public Colour Complexion { get; init; } = Colour.Hex(0xe4a87c);
    public Colour Hair { get; init; } = Colour.Hex(0x4b342a);
    public Headgear Headgear { get; init; }
    public bool HasCoatTails { get; init; }
    public bool HasEpaulettes { get; init; }
    public bool HasBeard { get; init; }

    /// <summary>Bones in rags instead of a body in clothes; <see cref="Facing"/> is the scarf.</summary>
    public bool IsSkeleton { get; init; }
}
