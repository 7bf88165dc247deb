using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Monsters;

/// <summary>The colours of a beast.</summary>
sealed record Hide(Colour Back, Colour Belly, Colour Fin, Colour Horn, Colour Eye)
{
    /// <param name="upness">From -1 under the belly to 1 on the spine.</param>
    /// <param name="mottle">Noise from 0 to 1.</param>
    public Colour At(float upness, float mottle) =>
        Colour.Lerp(Belly, Back.Shaded(0.7f + 0.65f * mottle - 0.2f * upness), Maths.SmoothStep(-0.7f, -0.2f, upness));
}

/// <summary>A backbone from 0 to 1 with the flesh round it. The back is up when it runs along +z with its side to +x.</summary>
sealed record Backbone(Func<float, Vector3> Path, Func<float, float> Girth, Vector3 Side)
{
    public Vector3 Along(float t) => Unit(Path(t + 0.002f) - Path(t - 0.002f));

    /// <summary>The direction out of the skin, so many turns round from the back.</summary>
    public Vector3 Outward(float t, float turns = 0)
    {
        var back = Unit(Vector3.Cross(Along(t), Side));
        return back * Cos(turns * Tau) + Vector3.Cross(Along(t), back) * Sin(turns * Tau);
    }

    public Vector3 OnSkin(float t, float turns = 0) => Path(t) + Outward(t, turns) * Girth(t);
}

/// <summary>The pieces that beasts are made of.</summary>
static class Anatomy
{
    /// <summary>A point on the bow from one place to another that is drawn towards a third.</summary>
    public static Vector3 Bow(Vector3 from, Vector3 pull, Vector3 to, float t) =>
        Mix(Mix(from, pull, t), Mix(pull, to, t), t);

    /// <summary>Builds a part on the right, and its mirror image on the left.</summary>
    public static void BothSides(this MeshBuilder mesh, Action build)
    {
        foreach (int side in Sides)
            mesh.At(Matrix4x4.CreateScale(side, 1, 1), build);
    }

    /// <summary>A scaly body with a banded belly.</summary>
    public static void Flesh(this MeshBuilder mesh, Backbone bone, Hide hide, int rows, int sides = 16) =>
        mesh.Surface(
            sides,
            rows,
            (u, v) => bone.OnSkin(v, u),
            new(Colour.White, Finish.Tiles, new(sides * 1.25f, rows * 1.5f)),
            (u, v) => hide.At(Cos(u * Tau), Noise.Value(Cos(u * Tau) * 3 + 5, v * rows * 0.6f))
        );

    /// <summary>A webbed fin on raked spines, along the back or so many turns round from it.</summary>
    public static void Crest(
        this MeshBuilder mesh,
        Backbone bone,
        Hide hide,
        int spines,
        Func<float, float> height,
        float turns = 0
    )
    {
        Vector3 Tip(float t, float share) =>
            bone.OnSkin(t, turns) + (bone.Outward(t, turns) - bone.Along(t) * 0.45f) * height(t) * share;
        mesh.Surface(
            spines * 4,
            1,
            (u, v) => Tip(u, Mix(-0.1f, 0.88f - 0.4f * Abs(Cos(u * spines * PI)), v)),
            hide.Fin,
            (_, v) => Shade(Mix(0.45f, 1.15f, v))
        );
        for (float spine = 0.5f; spine < spines; spine++)
            mesh.Tube(
                Tip(spine / spines, -0.1f),
                Tip(spine / spines, 1.15f),
                height(spine / spines) * 0.08f,
                0,
                hide.Horn,
                4
            );
    }

    /// <summary>A curved horn, claw or fang.</summary>
    public static void Horn(this MeshBuilder mesh, Vector3 root, Vector3 pull, Vector3 tip, float radius, Skin skin) =>
        mesh.Sweep(5, 6, t => Bow(root, pull, tip, t), t => radius * (1 - t * t * 0.4f - t * 0.6f), skin);

    /// <summary>A length of limb that swells in the middle, with a knuckle at its end.</summary>
    public static void Limb(this MeshBuilder mesh, Vector3 from, Vector3 to, float root, float end, Skin skin)
    {
        mesh.Sweep(5, 8, t => Mix(from, to, t), t => Mix(root, end, t) * (1 + 0.3f * Arch(t)), skin);
        mesh.Ball(to, new(end * 1.15f), skin.Shaded(0.85f), detail: 4);
    }

    /// <summary>A web between ribs that fan out from one point: a wing, a frill or a fluke.</summary>
    public static void Fan(this MeshBuilder mesh, Hide hide, Vector3 root, float ribRadius, params Vector3[] tips)
    {
        foreach (var (one, next) in tips.Zip(tips.Skip(1)))
            mesh.Surface(
                6,
                3,
                (u, v) => Mix(root, Mix(one, next, u), v * (0.95f - 0.22f * Arch(u))),
                hide.Fin,
                (u, v) => Shade(0.45f + 0.4f * v + 0.3f * Arch(u))
            );
        foreach (var tip in tips)
            mesh.Tube(root, Mix(root, tip, 1.06f), ribRadius, ribRadius * 0.15f, hide.Back, sides: 5);
    }

    /// <summary>A burning eye with a slit pupil that looks along +z.</summary>
    public static void Eyeball(this MeshBuilder mesh, Vector3 centre, float radius, Colour iris)
    {
        mesh.Ball(centre, new(radius), new Skin(iris, Finish.Glow), detail: 6, underside: 1);
        mesh.Ball(
            centre + Vector3.UnitZ * radius * 0.72f,
            new Vector3(0.22f, 0.68f, 0.36f) * radius,
            Colour.Black,
            detail: 4
        );
    }

    /// <summary>Hangs a mesh under a figure as a part that clips can move.</summary>
    public static SceneObject Joint(this SceneObject parent, string name, Vector3 place, Action<MeshBuilder> build) =>
        parent.AddChild(name, place).With(new MeshRenderer { Mesh = MeshBuilder.Make(build) });
}
