using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Locations.Piece;

namespace Orvalis.Content.Places.Locations;

/// <summary>
/// The circles on a town's quay that a captain on foot steps into: the market's beside the cargo, which opens the
/// market and warehouse, and the tavern's at the other end, which opens the crew. Each has a signboard beside it.
/// </summary>
public static class WalkInCircles
{
    /// <summary>As far out as a step counts as in the circle.</summary>
    public static readonly float Radius = MathF.Sqrt(MarketCircle.EnterDistance);

    static readonly Colour MarketGilt = Colour.Hex(0xe8b84a),
        TavernAmber = Colour.Hex(0xd87a3a),
        Post = Colour.Hex(0x4a3826);

    public static SceneObject Market() => Build("MarketCircle", store: true, MarketGilt);

    public static SceneObject Tavern() => Build("TavernCircle", store: false, TavernAmber);

    static SceneObject Build(string name, bool store, Colour colour)
    {
        var glow = new Skin(colour, Finish.Glow);
        var marker = Solid(
            "Circle",
            mesh =>
            {
                mesh.Surface(32, 1, (u, v) => Ring(u) * Mix(Radius * 0.8f, Radius, v) + Up * 0.002f, glow);
                for (int i = 0; i < 4; i++)
                    mesh.Ball(Ring(i / 4f + 0.125f) * Radius + Up * 0.003f, new(0.0025f), glow);
            },
            mirrored: false
        );
        var sign = Solid(
            "Sign",
            mesh =>
            {
                var at = new Vector3(Radius * 1.6f, 0, 0);
                mesh.Tube(at, at + Up * 0.05f, 0.002f, 0.002f, Post, sides: 4);
                mesh.Box(at + new Vector3(-0.008f, 0.036f, -0.001f), new(0.016f, 0.012f, 0.002f), colour);
            },
            mirrored: false
        );
        var root = new SceneObject(name);
        root.AddChild(marker);
        root.AddChild(sign);
        return root.With(
            new MarketCircle
            {
                OpenArea = marker,
                OpenStore = store,
                OpenTabern = !store,
            }
        );
    }
}
