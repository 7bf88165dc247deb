using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Modelling;

public sealed partial class MeshBuilder
{
    const float ContactShade = 0.75f;

    /// <summary>Corners in reading order: a-b is the first row, c-d the second.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Skin skin, float firstRowShade = 1) =>
        Surface(1, 1, (u, v) => Mix(Mix(a, b, u), Mix(c, d, u), v), skin, (_, v) => Shade(Mix(firstRowShade, 1, v)));

    /// <summary>
    /// A box without a bottom that stands on <paramref name="foot"/> and darkens towards it. The skin's repeats count
    /// per unit of length.
    /// </summary>
    public void Box(Vector3 foot, Vector3 size, Skin skin)
    {
        Vector3 Corner(int i, float y) =>
            foot + size * new Vector3(i % 4 is 0 or 3 ? -0.5f : 0.5f, y, i % 4 < 2 ? -0.5f : 0.5f);
        Skin Face(float width, float height) => skin.Repeated(skin.Repeats.X * width, skin.Repeats.Y * height);

        for (int i = 0; i < 4; i++)
        {
            var wall = Face(i % 2 == 0 ? size.X : size.Z, size.Y);
            Quad(Corner(i, 0), Corner(i + 1, 0), Corner(i, 1), Corner(i + 1, 1), wall, ContactShade);
        }
        Quad(Corner(0, 1), Corner(1, 1), Corner(3, 1), Corner(2, 1), Face(size.X, size.Z));
    }

    /// <summary>An open pipe along a path. A radius of 0 closes an end.</summary>
    public void Sweep(int steps, int sides, Func<float, Vector3> path, Func<float, float> radius, Skin skin)
    {
        const float Probe = 0.01f;
        var guide = Abs(Unit(path(0.9f) - path(0.1f)).Y) > 0.8f ? Vector3.UnitX : Up;
        Vector3 Wall(float u, float v)
        {
            var along = Unit(path(Min(1, v + Probe)) - path(Max(0, v - Probe)));
            var across = Unit(Vector3.Cross(along, guide));
            return path(v) + (across * Cos(u * Tau) + Vector3.Cross(along, across) * Sin(u * Tau)) * radius(v);
        }
        Surface(sides, steps, Wall, skin);
    }

    /// <summary>A straight, open pipe or cone.</summary>
    public void Tube(Vector3 from, Vector3 to, float fromRadius, float toRadius, Skin skin, int sides = 6) =>
        Sweep(1, sides, t => Mix(from, to, t), t => Mix(fromRadius, toRadius, t), skin);

    /// <summary>A shape turned about the line from one point to another, through radii at fractions of that line.</summary>
    public void Lathe(Vector3 from, Vector3 to, int sides, Skin skin, params (float At, float Radius)[] profile)
    {
        var axis = Unit(to - from);
        var across = Unit(Vector3.Cross(axis, Abs(axis.Y) > 0.8f ? Vector3.UnitX : Up));
        Vector3 Rim((float At, float Radius) ring, float u) =>
            Mix(from, to, ring.At) + (across * Cos(u * Tau) + Vector3.Cross(axis, across) * Sin(u * Tau)) * ring.Radius;
        foreach (var (lower, upper) in profile.Zip(profile.Skip(1)))
            Surface(sides, 1, (u, v) => Mix(Rim(lower, u), Rim(upper, u), v), skin);
    }

    /// <param name="detail">Rings from pole to pole.</param>
    /// <param name="underside">Brightness at the bottom, as baked shadow.</param>
    public void Ball(Vector3 centre, Vector3 radii, Skin skin, int detail = 3, float underside = 0.8f) =>
        Surface(
            detail * 2,
            detail,
            (u, v) => centre + radii * (Ring(u) * Arch(v) - Up * Cos(v * PI)),
            skin,
            (_, v) => Shade(Mix(underside, 1, v))
        );
}
