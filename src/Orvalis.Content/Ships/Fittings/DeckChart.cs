using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships;

/// <summary>The chart on its stand beside the helmsman. The rules slide it up and down, and move the ship's mark.</summary>
public static class DeckChart
{
    /// <summary>Brings the raised chart clear of the controls along the bottom of the screen.</summary>
    const float Lift = 0.0042f;

    /// <summary>The whole of a sea map, with a margin, at the scale at which the mark is moved.</summary>
    static readonly Vector2 Size = new(0.0185f, 0.0098f);

    /// <summary>Turns it to an eye at the origin of its parent.</summary>
    static readonly Quaternion Tilt = Quaternion.FromEuler(22, -36.5f, 0);

    static readonly Colour Ink = Colour.Hex(0x5a3a1e);
    static readonly Colour Teak = Colour.Hex(0x6a3c20);

    static readonly Mesh Sheet = MeshBuilder.Make(mesh =>
        mesh.Surface(1, 1, OnBoard, new Skin(Colour.White, Repeats: Vector2.One))
    );
    static readonly Mesh Stand = MeshBuilder.Make(AddStand);
    static readonly Mesh Mark = MeshBuilder.Make(mesh =>
        mesh.Tube(-Up * 0.0004f, Up * 0.0006f, 0.00024f, 0, Colour.Hex(0xd02818), sides: 4)
    );

    /// <summary>Parchment with a graticule and rhumb lines, before any coast is drawn on it.</summary>
    public static Material Blank { get; } = new(Shading.Daylit) { Texture = Texture.Paint(512, 272, Parchment) };

    public static void Fit(Ship ship, SceneObject eye)
    {
        var board = ship.MapFP = eye.AddChild("Chart place", Up * Lift).AddChild(Drawn("Chart", Sheet, Blank));
        board.LocalRotation = Tilt;
        board.AddChild(Drawn("Stand", Stand, Material.Lit));
        ship.MapPointFP = board.AddChild(Drawn("Ship's mark", Mark, Material.Lit));
    }

    static SceneObject Drawn(string name, Mesh mesh, Material material) =>
        new SceneObject(name).With(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = material,
                CastsShadows = false,
                IsReflected = false,
            }
        );

    static Vector3 OnBoard(float u, float v) => new(new Vector2(u - 0.5f, 0.5f - v) * Size, 0);

    static void AddStand(MeshBuilder mesh)
    {
        Vector3[] corners = [OnBoard(0, 0), OnBoard(1, 0), OnBoard(1, 1), OnBoard(0, 1), OnBoard(0, 0)];
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            mesh.Tube(from, to, 0.0003f, 0.0003f, Teak);
            mesh.Ball(from, new(0.00045f), new Skin(Colour.Hex(0xdca844), Finish.Metal), detail: 4);
        }
        var top = OnBoard(0.5f, 0.8f) + Vector3.UnitZ * 0.0012f;
        mesh.Tube(top, top - Quaternion.Conjugate(Tilt) * Up * 0.07f, 0.0009f, 0.0016f, Teak, sides: 8);
    }

    static Colour Parchment(float u, float v)
    {
        static float Line(float distance) => Maths.Clamp01(1 - MathF.Abs(distance) / 0.005f);

        var place = new Vector2((u - 0.5f) * Size.X / Size.Y, v - 0.5f);
        var fromRose = place - new Vector2(0.68f, 0.24f);
        var (radius, bearing) = (fromRose.Length(), MathF.Atan2(fromRose.Y, fromRose.X));
        float graticule = Line(MathF.IEEERemainder(place.X, 0.2f)) + Line(MathF.IEEERemainder(place.Y, 0.2f));
        float rhumbs = Line(MathF.IEEERemainder(bearing, MathF.PI / 8) * radius);
        float rose = radius < 0.16f / (1 + 3 * MathF.Abs(MathF.Sin(bearing * 2))) ? 0.8f : Line(radius - 0.11f);
        var paper = Palette.Parchment.Shaded(0.8f + 0.15f * Noise.Fractal(u * 9, v * 5) + 0.1f * Arch(u) * Arch(v));
        return Colour.Lerp(paper, Ink, Maths.Clamp01(graticule * 0.25f + rhumbs * 0.25f + rose));
    }
}
