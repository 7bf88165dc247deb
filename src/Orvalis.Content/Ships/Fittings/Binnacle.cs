/*
 * Fits a compass to a deck: a stand, a card on top of it and four letters on the card. The stand
 * and card meshes are built once and shared by all ships, while Fit makes new scene objects for
 * each ship and hands it the letters through Compass. The order of Points ties the letters to
 * their directions, and its first entry is the one painted as north.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships;

/// <summary>The compass beside the wheel.</summary>
static class Binnacle
{
    const float Height = 0.043f;
    /// <summary>
    /// Card, needles, letters and bowl are all sized from this, so they keep their fit when it
    /// changes.
    /// </summary>
    const float CardRadius = 0.0075f;

    /// <summary>In the order in which a ship lists the letters: north, south, west, east.</summary>
    static readonly Vector3[] Points = [Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX];

    static readonly Colour North = Colour.Hex(0xff5038);
    static readonly Mesh Stand = MeshBuilder.Make(AddStand);
    /// <summary>
    /// Must stay below Points and North, which AddCard reads: static initialisers run in written
    /// order.
    /// </summary>
    static readonly Mesh Card = MeshBuilder.Make(AddCard);

    public static void Fit(Ship ship, SceneObject deck, Vector3 foot)
    {
        var stand = deck.AddChild("Binnacle", foot)
            .With(new MeshRenderer { Mesh = Stand, Material = ShipMaterials.Decks[0] });
        var card = stand.AddChild("Card", Up * Height).With(new MeshRenderer { Mesh = Card }, new CompassCard());
        ship.Compass = [.. Points.Select(point => Letter(card, point))];
    }

    /// <summary>
    /// Letters are children of the card and so move with it. No text is set here.
    /// </summary>
    static WorldText Letter(SceneObject card, Vector3 point) =>
        card.AddChild("Letter", point * CardRadius * 0.9f + Up * 0.003f)
            .Add(
                new WorldText
                {
                    FontSize = 0.0036f,
                    Colour = point == Points[0] ? North : Colour.White,
                    Halo = Colour.Black,
                    FacesCamera = true,
                }
            );

    static void AddStand(MeshBuilder mesh)
    {
        var brass = new Skin(Colour.Hex(0xdca844), Finish.Metal);
        var neck = Up * (Height - 0.006f);
        mesh.Lathe(
            default,
            neck,
            10,
            Colour.Hex(0x8a5230),
            (0, 0.008f),
            (0.12f, 0.005f),
            (0.85f, 0.0038f),
            (1, 0.0055f)
        );
        // Wood and brass meet at the neck. The mouth, 1.25 card radii, leaves room round the
        // card's 1.1.
        mesh.Lathe(neck, Up * Height, 16, brass, (0, 0.004f), (0.5f, CardRadius * 1.1f), (1, CardRadius * 1.25f));
        mesh.Sweep(20, 5, t => Ring(t) * CardRadius * 1.22f + Up * Height, _ => 0.0007f, brass);
    }

    static void AddCard(MeshBuilder mesh)
    {
        mesh.Tube(default, Up * 0.0003f, CardRadius * 1.1f, 0, Colour.Hex(0xf0e4c4), sides: 16);
        // Needles start at 0.0005, above the card's 0.0003 peak, or the card would hide their
        // inner ends.
        foreach (var point in Points)
            mesh.Tube(
                Up * 0.0005f,
                Up * 0.0005f + point * CardRadius,
                0.001f,
                0,
                point == Points[0] ? North : Colour.Hex(0x2a3444),
                sides: 4
            );
    }
}
