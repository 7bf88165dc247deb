namespace Orvalis.Content.Places.Treasure;

/// <summary>Small helpers for the treasure shore's objects: a mesh on an object, a collider, a flame.</summary>
static class Build
{
    /// <summary>An object that draws what <paramref name="build"/> puts in a mesh, built once and shared by copies.</summary>
    public static SceneObject Solid(string name, Mesh mesh, Vector3 at = default) =>
        new SceneObject(name) { LocalPosition = at }.With(new MeshRenderer { Mesh = mesh });

    public static Mesh Mesh(Action<MeshBuilder> build)
    {
        var mesh = new MeshBuilder();
        build(mesh);
        return mesh.ToMesh();
    }

    /// <summary>A copy of a template, still off stage, for a scene being built.</summary>
    public static SceneObject Placed(Template template, Vector3 at, Quaternion rotation = default)
    {
        var copy = template.Root.CopyOffStage();
        copy.LocalPosition = at;
        copy.LocalRotation = rotation == default ? Quaternion.Identity : rotation;
        return copy;
    }

    /// <summary>
    /// An invisible wall standing on the ground between two points, thick enough that a blow or a blast does not push
    /// a figure through it.
    /// </summary>
    public static SceneObject Wall(string name, float x0, float z0, float x1, float z1, float height = 0.2f)
    {
        const float Thickness = 0.03f;
        var (cx, cz) = ((x0 + x1) / 2, (z0 + z1) / 2);
        float y = Explore.SetZcoord(new Vector3(cx, 0, cz));
        return new SceneObject(name) { LocalPosition = new Vector3(cx, y, cz) }.With(
            new BoxCollider
            {
                Size = new Vector3(
                    MathF.Max(Thickness, MathF.Abs(x1 - x0)),
                    height,
                    MathF.Max(Thickness, MathF.Abs(z1 - z0))
                ),
                Centre = Vector3.UnitY * height / 2,
            }
        );
    }

    /// <summary>A small fire, burning for as long as its object is shown.</summary>
    public static SceneObject Fire(string name, float size)
    {
        var flames = Effects.Emitters.Flames((size * 0.6f, size));
        flames.Rate = 26;
        flames.Radius = size * 0.25f;
        flames.Speed = (size * 0.4f, size * 0.9f);
        var smoke = Effects.Emitters.Smoke(Effects.Emitters.Soot.WithAlpha(0.35f), (size, size * 2), (1.2f, 2.2f));
        smoke.Rate = 4;
        smoke.Speed = (size * 0.4f, size * 0.8f);
        var root = new SceneObject(name);
        root.AddChild(new SceneObject("Flames").With(flames));
        root.AddChild(new SceneObject("Smoke") { LocalPosition = Vector3.UnitY * size }.With(smoke));
        return root;
    }

    /// <summary>A glow that hangs in the air, for lights that are switched on and off.</summary>
    public static SceneObject Glow(string name, Colour colour, float size)
    {
        var glow = Effects.Emitters.Gleams(Effects.EffectArt.Glow, colour, (size * 0.8f, size), (0.8f, 1.2f));
        glow.Rate = 3;
        return new SceneObject(name).With(glow);
    }
}
