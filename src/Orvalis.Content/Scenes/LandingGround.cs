using Orvalis.Content.Places;
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Scenes;

/// <summary>
/// The shore that quest and arena landings are laid out on: a beach running down into the sea where the ship lies,
/// two terraces and a bridge, whose height goes by z alone along the walked middle, with hills rising to either side.
/// A quest's shore is closed by hills behind its top terrace too, and walls nobody sees keep everyone who walks it
/// off the hills and out of the sea.
/// </summary>
public static class LandingGround
{
    /// <summary>One metre of the figures' world.</summary>
    const float Metre = Figures.Figure.Metre;

    /// <summary>
    /// The part of a quest's shore that is walked: from the water's edge of the beach up to the hill behind the top
    /// terrace, between the hills to either side.
    /// </summary>
    public static readonly Rect Walked = new(-0.7f, 0.6f, 1.2f, 3.85f);

    /// <summary>How deep the sea bed lies off the beach, and where the beach starts to run down to it.</summary>
    const float SeaBed = -0.05f,
        SeaBedEnds = 0.22f;

    /// <summary>The area a ground is laid out over, whether hills close it behind, and its terrain.</summary>
    sealed class Layout
    {
        public Layout(Rect area, bool closedBehind)
        {
            (Area, ClosedBehind) = (area, closedBehind);
            Terrain = new((x, z) => Height(x, z, closedBehind)) { Paint = point => ColourAt(Terrain!, point) };
        }

        public Rect Area { get; }
        public bool ClosedBehind { get; }
        public Terrain Terrain { get; }
    }

    /// <summary>The arena's ground lies open behind, where its ring stands on the top terrace.</summary>
    static readonly Layout Open = new(new Rect(-2.2f, -0.6f, 4.2f, 5.6f), closedBehind: false);

    static readonly Layout Closed = new(new Rect(-2.2f, -0.6f, 4.2f, 6.8f), closedBehind: true);

    /// <summary>The height drawn at a point: the walked ground, sunk into the sea off the beach, and the hills.</summary>
    static float Height(float x, float z, bool closedBehind)
    {
        float walked = Explore.SetZcoord(new Vector3(x, 0, z));
        walked = Mix(SeaBed, walked, Maths.SmoothStep(SeaBedEnds, Walked.Y + 0.02f, z));
        float aside = Max(0, Max(Walked.X - x, x - (Walked.X + Walked.Width)));
        float behind = closedBehind ? Max(0, z - (Walked.Y + Walked.Height)) : 0;
        float hills = float.Hypot(aside, behind);
        return walked + hills * hills * 0.6f + hills * 0.08f * Noise.Fractal(x * 4, z * 4);
    }

    /// <summary>Wet sand at the water's edge, dry sand where the level is walked, grass up the hills, rock where they are steep.</summary>
    static Colour ColourAt(Terrain terrain, Vector3 point)
    {
        var (x, z) = (point.X, point.Z);
        float patches = Noise.Fractal(x * 9, z * 9);
        float rise = point.Y - Explore.SetZcoord(point);
        var sand = Terrain.Sand.Shaded(0.92f + 0.16f * patches);
        var beach = Colour.Lerp(sand.Shaded(0.75f), sand, Maths.SmoothStep(0.005f, 0.02f, point.Y));
        var terrace = Colour.Lerp(
            beach,
            Terrain.Grass.Shaded(0.9f + 0.2f * patches),
            Maths.SmoothStep(0.06f, 0.12f, point.Y) * 0.6f
        );
        var hill = Colour.Lerp(Terrain.Grass, Terrain.Jungle, Maths.SmoothStep(0.3f, 0.7f, patches));
        var ground = Colour.Lerp(terrace, hill, Maths.SmoothStep(0.004f, 0.03f, rise));
        return Colour.Lerp(
            ground,
            Terrain.Rock.Shaded(0.8f + 0.3f * patches),
            Maths.SmoothStep(0.9f, 1.4f, terrain.Slope(x, z))
        );
    }

    /// <summary>The arena's ground, open behind.</summary>
    public static SceneObject Build() => Build(Open);

    /// <summary>A quest's shore, closed by hills all round but for the sea, and fenced where the hills begin.</summary>
    public static SceneObject Shore()
    {
        var ground = Build(Closed);
        ground.AddChild(Fences());
        return ground;
    }

    static SceneObject Build(Layout layout)
    {
        var (terrain, area) = (layout.Terrain, layout.Area);
        var random = new Random(7);
        var mesh = new MeshBuilder();
        var (columns, rows) = (140, (int)Round(140 * area.Height / area.Width * 0.75f));
        terrain.AddTo(mesh, area, columns, rows);
        var nature = new Nature(mesh, random);
        foreach (
            var (x, z, size) in (ReadOnlySpan<(float, float, float)>)
                [(-0.8f, 0.7f, 3.6f), (0.9f, 1.1f, 4.2f), (-1f, 2.3f, 3.4f), (1.1f, 3.1f, 3.8f), (-0.85f, 0.45f, 3)]
        )
            nature.Palm(terrain.On(x, z), size * Metre, new Vector3(0.3f * Sign(-x), 0, 0.1f));
        foreach (
            var (x, z, size) in (ReadOnlySpan<(float, float, float)>)
                [(-0.76f, 1.0f, 0.7f), (0.7f, 1.6f, 0.9f), (-0.75f, 2.1f, 0.5f), (0.65f, 0.5f, 0.6f)]
        )
            nature.Boulder(terrain.On(x, z), new Vector3(1, 0.8f, 0.9f) * (size * Metre));
        // No tree grows on the walked part or just beside it, nor down by the water.
        var clearing = Walked with
        {
            X = Walked.X - 0.05f,
            Width = Walked.Width + 0.1f,
            Height = 10,
        };
        if (layout.ClosedBehind)
            clearing.Height = Walked.Height + 0.05f;
        var trees = new Rect(area.X, -0.2f, area.Width, area.Y + area.Height);
        foreach (var point in terrain.Scatter(trees, layout.ClosedBehind ? 330 : 260, random))
            if (!clearing.Contains(new Vector2(point.X, Max(point.Z, clearing.Y))) && point.Y > 0.02f)
                nature.Tree(point, (0.8f + random.NextSingle()) * 2.4f * Metre);
        // A keg and a crate left by the foot of the western hill, out of the way of those who walk the beach.
        var ground = new SceneObject("Landing ground");
        var solids = new Solids(mesh, ground);
        solids.Barrel(terrain.On(-0.655f, 1.16f), 0.75f * Metre);
        solids.Crate(terrain.On(-0.64f, 1.21f), 0.5f * Metre);
        return ground.With(new MeshRenderer { Mesh = mesh.ToMesh() }, terrain.Heights(area, columns, rows));
    }

    /// <summary>Walls nobody sees round the walked part: along the water's edge, the feet of the hills and the hill behind.</summary>
    static SceneObject Fences()
    {
        var (left, right) = (Walked.X, Walked.X + Walked.Width);
        var (sea, behind) = (Walked.Y, Walked.Y + Walked.Height);
        var fences = new SceneObject("Fences");
        fences.AddChild(Wall(left, sea, right, sea));
        fences.AddChild(Wall(left, sea, left, behind));
        fences.AddChild(Wall(right, sea, right, behind));
        fences.AddChild(Wall(left, behind, right, behind));
        return fences;
    }

    /// <summary>
    /// A wall between two points, from under the lowest ground along it to well over the highest, and thick enough
    /// that a blow or a blast does not push a figure through it.
    /// </summary>
    static SceneObject Wall(float x0, float z0, float x1, float z1)
    {
        const float Thickness = 0.03f,
            Above = 0.2f,
            Below = 0.02f;
        var (low, high) = (float.MaxValue, float.MinValue);
        for (int i = 0; i <= 100; i++)
        {
            float y = Explore.SetZcoord(new Vector3(0, 0, Mix(z0, z1, i / 100f)));
            (low, high) = (Min(low, y), Max(high, y));
        }
        float height = high - low + Above + Below;
        return new SceneObject("Fence") { LocalPosition = new Vector3((x0 + x1) / 2, low - Below, (z0 + z1) / 2) }.With(
            new BoxCollider
            {
                Size = new Vector3(Max(Thickness, Abs(x1 - x0)), height, Max(Thickness, Abs(z1 - z0))),
                Centre = Vector3.UnitY * height / 2,
            }
        );
    }
}
