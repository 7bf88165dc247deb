/*
 * Builds small boats as scene objects from two shared meshes, a hull and an oar. AddHull shapes
 * the hull by sampling Side, which turns a place along the boat and round its section into a
 * point. Moored wraps the hull, and Rowed adds a sailor and two oars to a moored boat. Two clips
 * then run at once: Stroke moves the joints inside the boat, while a lap clip turns the node that
 * carries the boat.
 */
using Orvalis.Content.Figures;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships;

/// <summary>Small open boats, as scenery. Their bows point along +z, and their origins are at the waterline.</summary>
public static class Boats
{
    const float Length = 0.2f;
    const float Beam = 0.07f;
    const float Gunwale = 0.022f;
    const float Thwart = 0.015f;

    /// <summary>
    /// Static fields are set in the order written, so Oak has to stay above the meshes whose
    /// builders read it.
    /// </summary>
    static readonly Colour Oak = Colour.Hex(0x9a6a3c);
    static readonly Mesh Hull = MeshBuilder.Make(AddHull);
    static readonly Mesh Oar = MeshBuilder.Make(mesh =>
        mesh.Lathe(
            new(-0.024f, 0, 0),
            new(0.07f, 0, 0),
            4,
            Oak,
            (0, 0.0012f),
            (0.7f, 0.0012f),
            (0.8f, 0.004f),
            (1, 0.003f)
        )
    );

    static readonly Clip Stroke = Clip.Computed(
        "Row",
        seconds: 2.4f,
        loops: true,
        t =>
        {
            // Swing and dip follow the two axes of one circle, so the blade travels in a loop. The
            // stance uses the same X, which keeps the rower in step with the oars.
            var oar = Pose.Rest.Turn("OarR", y: -28 * Ring(t).X, z: -14 - 9 * Ring(t).Z);
            return Stances.Rowing(0.5f - 0.5f * Ring(t).X).With(oar).With(oar.Mirrored());
        }
    );

    /// <summary>An empty boat that rides the waves where it is put.</summary>
    public static SceneObject Moored() => ShipDisplay.Piece("Boat", Hull, Material.Lit).With(new Boyant());

    /// <summary>A boat that a sailor rows round and round its origin.</summary>
    public static SceneObject Rowed(float radius)
    {
        const float Speed = 0.07f;
        var boat = Moored();
        boat.LocalPosition = -Vector3.UnitX * radius;
        var rower = new Figure(Dress.Sailor);
        boat.AddChild(rower.Root).LocalEuler = new(0, 180, 0);
        // Taking off the height of the hips puts them, not the root, at 0.015 + 0.003 = 0.018,
        // just above the thwart.
        rower.Root.LocalPosition = new(0, Thwart + 0.003f - rower.Hips.LocalPosition.Y, 0.01f);
        // The joint names must match those in Stroke's pose. The half turn sits on the oar below
        // the joint, so the clip can turn the joint without undoing it.
        foreach (int side in Sides)
            boat.AddChild(side < 0 ? "OarL" : "OarR", new(side * Beam / 2, Gunwale + 0.003f, -0.006f))
                .AddChild(ShipDisplay.Piece("Oar", Oar, Material.Lit))
                .LocalEuler = new(0, side < 0 ? 180 : 0, 0);
        boat.Add(new ClipPlayer { Clips = [Stroke] });

        // A lap lasts the circumference over the speed: a radius of 1 gives 6.28 / 0.07, about 90
        // seconds.
        var lap = Clip.Computed(
            "Lap",
            MathF.Tau * radius / Speed,
            loops: true,
            t => Pose.Rest.Turn("Course", y: 360 * t)
        );
        return new SceneObject("Rowing boat", new SceneObject("Course", boat)).With(new ClipPlayer { Clips = [lap] });
    }

    /// <param name="round">From the one gunwale, under the keel, to the other.</param>
    static Vector3 Side(float along, float round)
    {
        // At the stern, along 0, Mix gives 0.2 and so leaves some width for a flat transom; at
        // along 1 the sides close to the bow.
        float halfWidth = Beam / 2 * MathF.Pow(Arch(Mix(0.2f, 1, along)), 0.6f);
        float sheer = 0.008f * Maths.Square(along * 2 - 0.9f);
        float depth = 0.034f * MathF.Sqrt(Arch(round));
        return new(halfWidth * MathF.Cos(round * MathF.PI), Gunwale + sheer - depth, (along - 0.5f) * Length);
    }

    static void AddHull(MeshBuilder mesh)
    {
        Vector3 Across(float along, float share, float y) =>
            Mix(Side(along, 0.04f), Side(along, 0.96f), share) with
            {
                Y = y,
            };

        var planks = new Skin(Oak, Finish.Planks, new(2, 10));
        mesh.Surface(10, 8, Side, planks);
        mesh.Surface(8, 1, (u, v) => Mix(Side(0, u), Side(0, 0) with { X = 0 }, v), Oak.Shaded(0.8f));
        // The bottom boards lie above the waterline, so that the sea does not show inside.
        mesh.Surface(10, 1, (u, v) => Across(u, v, 0.007f), planks.Shaded(0.6f));
        foreach (int edge in (int[])[0, 1])
            mesh.Sweep(10, 4, t => Side(t, edge), _ => 0.002f, Colour.Hex(0x1f4c7a));
        foreach (float along in (float[])[0.1f, 0.5f, 0.76f])
            mesh.Surface(1, 1, (u, v) => Across(along + u * 0.08f, v, Thwart), Oak.Shaded(1.2f));
    }
}
