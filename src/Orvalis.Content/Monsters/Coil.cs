using static System.MathF;

namespace Orvalis.Content.Monsters;

/// <summary>
/// A body bent round the z axis, which swims by turning like a wheel. Places on it are degrees from the top towards
/// +x, the way that it swims.
/// </summary>
sealed record Coil(float Radius, float Girth, Hide Hide)
{
    const float DegreesPerRow = 4,
        DegreesPerSpine = 12;

    public Vector3 At(float degrees) =>
        new Vector3(Sin(degrees * Maths.DegreesToRadians), Cos(degrees * Maths.DegreesToRadians), 0) * Radius;

    /// <summary>The turn of a head that is modelled looking along +z.</summary>
    public static Quaternion Facing(float degrees) => Quaternion.FromEuler(degrees, 90, 0);

    /// <param name="taper">The share of its length over which it narrows to a tail with flukes.</param>
    public void Shape(MeshBuilder mesh, float from, float to, float taper = 0)
    {
        float Share(float t) => taper > 0 ? float.Lerp(0.12f, 1, Maths.SmoothStep(-taper / 2, taper, t)) : 1;
        var bone = new Backbone(t => At(float.Lerp(from, to, t)), t => Girth * Share(t), -Vector3.UnitZ);
        int spines = (int)((to - from) / DegreesPerSpine * Sqrt(Radius));
        mesh.Flesh(bone, Hide, rows: (int)((to - from) / DegreesPerRow * Sqrt(Radius)));
        mesh.Crest(bone, Hide, spines, t => Girth * 1.2f * Share(t));
        foreach (float turns in (float[])[-0.14f, 0.14f])
            mesh.Crest(bone, Hide, spines, t => Girth * 0.35f * Share(t), turns);
        if (taper > 0)
            Place(
                mesh,
                from + 3,
                Girth,
                () =>
                    mesh.Fan(
                        Hide,
                        default,
                        0.1f,
                        new(-2, 0.3f, -1.7f),
                        new(-0.8f, 0.2f, -1.9f),
                        new(0.8f, 0.2f, -1.9f),
                        new(2, 0.3f, -1.7f)
                    )
            );
    }

    /// <summary>Adds something that is modelled looking along +z at a place on the coil.</summary>
    public void Place(MeshBuilder mesh, float degrees, float scale, Action build) =>
        mesh.At(
            Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateFromQuaternion(Facing(degrees))
                * Matrix4x4.CreateTranslation(At(degrees)),
            build
        );
}
