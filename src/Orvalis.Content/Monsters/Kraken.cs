/*
 * Builds the kraken as a head with a face and a ring of separate arms around it, and hands them to
 * Octopus_kraken. The Mantle backbone is the common ground of the head: its skin, warts and crests
 * are all laid out along it. Arms and feelers are copies of two tentacle models, placed and turned
 * by AddArm and AddFace.
 */
using Orvalis.Content.Sounds;
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Monsters;

/// <summary>A warty mantle that is just low enough to vanish when it dives, and twelve arms.</summary>
static class Kraken
{
    static readonly Hide Hide = new(
        Back: Colour.Hex(0x8c2440),
        Belly: Colour.Hex(0xe8a890),
        Fin: Colour.Hex(0xc8503c),
        Horn: Colour.Hex(0xe8d8b8),
        Eye: Colour.Hex(0xe89a10)
    );
    /// <summary>
    /// Radius from the tail end at 0 to the front at 1. Zero at both ends closes the mantle; the
    /// dip at 0.62 parts it from the head.
    /// </summary>
    static readonly Curve Bulk = new(
        (0, 0),
        (0.08f, 0.33f),
        (0.35f, 0.58f),
        (0.62f, 0.46f),
        (0.8f, 0.54f),
        (0.94f, 0.4f),
        (1, 0)
    );
    /// <summary>
    /// Bulk.At is bound as this field is set, so Bulk has to be written above it.
    /// </summary>
    static readonly Backbone Mantle = new(
        t => Anatomy.Bow(new(0, 0.35f, -1.6f), new(0, 0.25f, -0.3f), new(0, 0.1f, 0.6f), t),
        Bulk.At,
        Vector3.UnitX
    );

    public static SceneObject Build()
    {
        var root = new SceneObject("Kraken");
        var head = root.Joint("Head", default, Head);
        head.AddChild("Bulk").Add(new SphereCollider { Radius = 0.6f });
        AddFace(head);

        var hull = Fittings.Vitals(
            root,
            "SYS_kraken",
            head,
            [new(0, 0.6f, -0.3f), new(0.3f, 0.4f, 0.3f), new(-0.3f, 0.4f, 0.3f), new(0, 0.6f, -0.9f)]
        );
        // A renderer that is never drawn, on the root and not the head, so that what reads the
        // hull's main renderer gets the head's shape without its movements.
        hull.mainRenderer = root.AddChild("Height of the marker")
            .Add(new MeshRenderer { Mesh = head.Get<MeshRenderer>().Mesh, Enabled = false });
        var arm = Tentacles.Build(length: 1.9f, girth: 0.17f, Hide.Back);
        return root.With(
            new Octopus_kraken
            {
                Me = hull,
                Head = head,
                Laps = [.. Enumerable.Range(0, Octopus_kraken.Arms).Select(i => AddArm(root, arm, i))],
                Attack = Fittings.Blow(root, hull, radius: 0.8f, damage: (70, 40, 25), after: 3.2f),
                DeathSound = Fittings.DeathCry(root, pitch: 0.8f),
                CrabSound = Fittings.Voice(root, Sfx.KrakenLoop, loops: true),
            }
        );
    }

    // One after another they rise on opposite sides, curling outwards.
    static SceneObject AddArm(SceneObject root, SceneObject model, int index)
    {
        // Steps of 0.21 of a turn, about 76 degrees. The sixth arm comes to 1.05 turns and so
        // stands 0.05 beside the first, not on top of it.
        float turns = index * 0.21f;
        // The turn by minus the same angle keeps the arm's own x axis pointing away from the
        // middle.
        var arm = root.AddChild(model.CopyOffStage());
        (arm.LocalPosition, arm.LocalEuler) = (Ring(turns) * 1.6f - Up * 0.05f, new(0, -turns * 360, 0));
        return arm;
    }

    static void AddFace(SceneObject head)
    {
        var feeler = Tentacles.Build(length: 0.8f, girth: 0.085f, Hide.Back);
        foreach (int side in Sides)
        {
            var eye = head.Joint("Eye", new(side * 0.3f, 0.34f, 0.41f), mesh => mesh.Eyeball(default, 0.15f, Hide.Eye));
            eye.With(new Eye()).LocalEuler = new(0, side * 25, 0);
            foreach (float t in Spread(3))
            {
                var beard = head.AddChild(feeler.CopyOffStage());
                // A quarter turn is straight ahead. On side 1 the feelers go from 0.19 to -0.05,
                // and on the other side they mirror this.
                float turns = 0.25f - side * Mix(0.06f, 0.3f, t);
                beard.LocalPosition = Ring(turns) * 0.55f + new Vector3(0, -0.08f, 0.1f);
                beard.LocalEuler = new(0, -turns * 360, -42);
                // Slightly different speeds let the feelers drift out of step; at t 0 the two
                // sides run at 0.175 and 0.145.
                beard.Get<ClipPlayer>().Speed = 0.16f + 0.05f * t + 0.015f * side;
            }
        }
    }

    static void Head(MeshBuilder mesh)
    {
        // The seven ridges are a whole number, so they meet at the seam where u wraps. The colour
        // uses the same cosine and so follows them.
        mesh.Surface(
            28,
            40,
            (u, v) => Mantle.OnSkin(v, u) + Mantle.Outward(v, u) * 0.025f * Cos(u * Tau * 7) * Arch(v),
            Colour.White,
            (u, v) => Hide.At(Cos(u * Tau) + 0.1f, 0.7f * Noise.Value(u * 16, v * 16) + 0.25f * Cos(u * Tau * 7) + 0.2f)
        );
        var random = new Random(88);
        for (int wart = 0; wart < 70; wart++)
        {
            var place = Mantle.OnSkin(random.Range(0.08f, 0.85f), random.Range(-0.27f, 0.27f));
            mesh.Ball(
                place,
                new(random.Range(0.02f, 0.045f)),
                Colour.Lerp(Hide.Back, Hide.Belly, random.Range(0.2f, 0.8f))
            );
        }
        mesh.BothSides(() =>
        {
            // The crest has shrunk to nothing by t 0.69, where t * 1.45 reaches 1, which leaves
            // the face bare.
            mesh.Crest(Mantle, Hide, spines: 6, t => 0.3f * Arch(Min(1, t * 1.45f)), turns: 0.12f);
            mesh.Horn(
                new(0.08f, 0.38f, 0.53f),
                new(0.32f, 0.55f, 0.5f),
                new(0.66f, 0.72f, 0.2f),
                0.1f,
                Hide.Back.Shaded(0.6f)
            );
            mesh.Horn(new(0.2f, 0.55f, 0.15f), new(0.26f, 0.78f, 0.05f), new(0.32f, 0.8f, -0.25f), 0.07f, Hide.Horn);
        });
        mesh.Horn(new(0, 0.2f, 0.5f), new(0, 0.22f, 0.85f), new(0, -0.05f, 0.85f), 0.13f, Colour.Hex(0x2a1c20));
    }
}
