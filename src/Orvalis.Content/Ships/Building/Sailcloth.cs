using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

/// <summary>One sail. Its edge at v = 0 is bent to a yard, gaff or stay, and it furls up to that edge.</summary>
/// <param name="Shape">The sail drawing, in the ship's space. Seen from astern, u runs from left to right.</param>
sealed record Sailcloth(Patch<Vector3> Shape)
{
    const float ClothWidth = 0.045f;

    static readonly Colour EdgeStain = new(0.86f, 0.78f, 0.68f);

    public bool BearsArms { get; init; }

    /// <summary>Whether it is one of the upper or outer sails, which come in before a fight.</summary>
    public bool IsLight { get; init; }

    float Width => Vector3.Distance(Shape(0, 0.5f), Shape(1, 0.5f));
    float Drop => Vector3.Distance(Shape(0.5f, 0), Shape(0.5f, 1));

    public void AddTo(MeshBuilder mesh, Skin canvas)
    {
        var (width, drop) = (Width, Drop);
        float armsSize = Min(width, drop) * 0.72f;
        ClothVertex Cloth(float u, float v) =>
            new(
                Furled(u, v, drop),
                BearsArms ? new Vector2((u - 0.5f) * width, (v - 0.5f) * drop) / armsSize + new Vector2(0.5f) : new(-1),
                Sway: drop * 0.03f * Arch(u) * Arch(v * 0.8f)
            );
        mesh.Cloth(
            8,
            6,
            Shape,
            canvas.Repeated(Max(3, Round(width / ClothWidth)), 1),
            Cloth,
            (u, v) => Colour.Lerp(EdgeStain, Colour.White, Sqrt(Arch(u) * Arch(0.06f + v * 0.8f)))
        );
    }

    // The canvas wraps once round a roll under its spar, pinched at every other column where a gasket ties it.
    Vector3 Furled(float u, float v, float drop)
    {
        var along = Unit(Shape(1, 0) - Shape(0, 0));
        var across = Unit(Vector3.Cross(along, Shape(0.5f, 1) - Shape(0.5f, 0)));
        var down = Vector3.Cross(across, along);
        float radius =
            (0.004f + drop * 0.03f) * Pow(Arch(Mix(0.03f, 0.97f, u)), 0.4f) * Mix(0.65f, 1.15f, Abs(Sin(u * 4 * PI)));
        return Shape(u, 0) + (down * (1 - Cos(v * Tau)) + across * Sin(v * Tau)) * radius;
    }
}
