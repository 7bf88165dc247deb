/*
 * Builds the template for the wind arrows: a flat chevron sprite, painted in code, and a row
 * object, both handed to a WindDirection component with a curve that fades the arrows in and out.
 */
namespace Orvalis.Content.Ships;

/// <summary>The chevrons that drift down the wind towards the player's ship.</summary>
public static class WindArrows
{
    static readonly Sprite Chevron = new(Texture.Paint(64, 64, Ink)) { PixelsPerUnit = 420 };

    public static Template Template { get; } = new(Build);

    static SceneObject Build()
    {
        var arrow = new SceneObject("Arrow") { LocalEuler = new(90, 0, 0), Layer = Ship.PlayerPartsLayer };
        // The row starts upwind, along +z, and faces back.
        var row = new SceneObject("Row") { LocalEuler = new(0, 180, 0) };
        return new SceneObject("Wind arrows", arrow, row).With(
            new WindDirection
            {
                windRenderer = arrow.Add(new SpriteRenderer { Sprite = Chevron, Material = Material.Unlit }),
                windsParent = row,
                alphaCurve = new((0, 0), (0.3f, 0.75f), (0.6f, 0.75f), (1, 0)),
            }
        );
    }

    static Colour Ink(float u, float v)
    {
        float side = MathF.Abs(u * 2 - 1);
        // The stroke's centre climbs from v = 0.3 in the middle to 0.9 at the edges, making a V.
        // Half-way out it is at 0.6.
        float fromStroke = MathF.Abs(v - 0.3f - side * 0.6f);
        // Half the stroke's width is 0.228 in the middle and nothing from side 0.95 outwards;
        // dividing by 0.03 softens the edge.
        return Colour.White.WithAlpha(Maths.Clamp01((0.24f * (0.95f - side) - fromStroke) / 0.03f));
    }
}
