/*
 * Holds one fixed set of colours and finishes for each look of ship, plus a few that do not vary
 * with style. The property defaults are the Western look, and the other sets override what differs
 * and inherit the rest. Rig and Slipway both fetch their set through Of. The sets are shared
 * between ships, and private setters keep callers from altering them.
 */
namespace Orvalis.Content.Ships.Building;

/// <summary>The colours that belong to a style of ship, whatever paint its owner picks.</summary>
sealed record ShipPalette
{
    public static readonly Colour Tar = Colour.Hex(0x2c221e);
    public static readonly Colour Shadow = Colour.Hex(0x120e0c);
    public static readonly Colour Cordage = Colour.Hex(0x2e2118);
    public static readonly Skin Iron = new(Colour.Hex(0x303138), Finish.Metal);

    static readonly ShipPalette Western = new();

    /// <summary>
    /// Bottom, Inboard, Paint and Trim keep their defaults, so editing one of those changes this
    /// set as well.
    /// </summary>
    static readonly ShipPalette Fireship = new()
    {
        Timber = Planked(0x40302a),
        Gilt = new(Colour.Hex(0xb0643a), Finish.Metal),
        Deck = Colour.Hex(0x9a7852),
        Spar = Colour.Hex(0x6a4630),
        Canvas = Colour.Hex(0xe0a860),
        Lamp = Colour.Hex(0xff8c30),
    };

    /// <summary>
    /// Inherits Inboard, Paint, Trim, Gilt and Deck from the defaults.
    /// </summary>
    static readonly ShipPalette Junk = new()
    {
        Timber = Planked(0x6e3c24),
        Bottom = Planked(0xc8bc9c),
        Spar = Colour.Hex(0x6a3e26),
        Canvas = Colour.Hex(0xd0683c),
        Lamp = Colour.Hex(0xff7840),
    };

    /// <summary>
    /// Overrides all ten properties, so a change to a default does not reach it.
    /// </summary>
    static readonly ShipPalette Reaper = new()
    {
        Timber = Planked(0x34323a),
        Bottom = Planked(0x243430),
        Inboard = Planked(0x3c3840),
        Paint = new(Shaping.Shade(0.36f), Finish.Paint),
        Trim = new(Shaping.Shade(0.42f), Finish.Trim),
        Deck = Colour.Hex(0x7c7c74),
        Spar = Colour.Hex(0x403a3c),
        Gilt = new(Colour.Hex(0xd8d2b8)),
        Canvas = Colour.Hex(0x54565e),
        Lamp = Colour.Hex(0x6cffb0),
    };

    public Skin Timber { get; private init; } = Planked(0x7d4f2c);
    public Skin Bottom { get; private init; } = Planked(0x54382a);

    /// <summary>The inside of the bulwarks, the gun carriages and the port lids.</summary>
    public Skin Inboard { get; private init; } = Planked(0xa3362a);
    public Skin Paint { get; private init; } = new(Colour.White, Finish.Paint);
    public Skin Trim { get; private init; } = new(Colour.White, Finish.Trim);
    public Skin Gilt { get; private init; } = new(Colour.Hex(0xdca844), Finish.Metal);
    public Colour Deck { get; private init; } = Colour.Hex(0xd2a86e);
    public Colour Spar { get; private init; } = Colour.Hex(0xa06c3a);
    /// <summary>
    /// A bare colour, because Rig.Canvas adds the finish: torn cloth for a Reaper, ordinary cloth
    /// otherwise.
    /// </summary>
    public Colour Canvas { get; private init; } = Colour.Hex(0xfaf0dc);
    public Colour Lamp { get; private init; } = Colour.Hex(0xffbe5c);

    /// <summary>
    /// A style with no arm of its own, such as one newly added to the enum, gets the Western set
    /// without an error.
    /// </summary>
    public static ShipPalette Of(ShipStyle style) =>
        style switch
        {
            ShipStyle.Fireship => Fireship,
            ShipStyle.Junk => Junk,
            ShipStyle.Reaper => Reaper,
            _ => Western,
        };

    static Skin Planked(int rgb) => new(Colour.Hex(rgb), Finish.Planks);
}
