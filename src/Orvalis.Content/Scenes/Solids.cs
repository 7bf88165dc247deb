namespace Orvalis.Content.Scenes;

/// <summary>
/// The things on a shore that a man walks into rather than through. Each is drawn into the shore's mesh, and a
/// collider of its drawn size stands where it is drawn, under the object given.
/// </summary>
sealed class Solids(MeshBuilder mesh, SceneObject owner)
{
    /// <summary>
    /// How far a collider reaches below the foot it is drawn on, so that a figure standing a little lower where the
    /// ground falls away still meets it.
    /// </summary>
    const float Sunk = 0.01f;

    public MeshBuilder Mesh => mesh;

    public void Crate(Vector3 foot, float size)
    {
        mesh.Crate(foot, size);
        Block("Crate", foot, new Vector3(size), yaw: 0);
    }

    public void Barrel(Vector3 foot, float height)
    {
        mesh.Barrel(foot, height);
        Post("Barrel", foot, Props.BarrelBelly * height, height);
    }

    /// <summary>A sea chest, as <see cref="Props.Chest"/> draws it: its body, the bands round it, and the rounded lid.</summary>
    public void Chest(Vector3 foot, float width)
    {
        mesh.Chest(foot, width);
        Block("Chest", foot, new Vector3(1, 0.7f, 0.63f) * width, yaw: 0);
    }

    /// <summary>
    /// A box that stands on <paramref name="foot"/>, turned clockwise as seen from above by <paramref name="yaw"/>
    /// degrees as the mesh's places are; <paramref name="offset"/> moves it along its own axes first.
    /// </summary>
    public void Block(string name, Vector3 foot, Vector3 size, float yaw, Vector3 offset = default) =>
        Stand(name, foot, yaw)
            .Add(
                new BoxCollider
                {
                    Size = size with { Y = size.Y + Sunk },
                    Centre = offset + Vector3.UnitY * (size.Y - Sunk) / 2,
                }
            );

    /// <summary>An upright post, round, from its foot up to its height.</summary>
    public void Post(string name, Vector3 foot, float radius, float height) =>
        Stand(name, foot, yaw: 0)
            .Add(
                new CapsuleCollider
                {
                    Radius = radius,
                    Height = Math.Max(height + Sunk, radius * 2),
                    Centre = Vector3.UnitY * (height - Sunk) / 2,
                }
            );

    /// <summary>A round thing lying on the ground between two points, such as a fallen column.</summary>
    public void Log(string name, Vector3 from, Vector3 to, float radius)
    {
        var along = to - from;
        float yaw = MathF.Atan2(-along.Z, along.X) * Maths.RadiansToDegrees;
        Stand(name, (from + to) / 2, yaw)
            .Add(
                new CapsuleCollider
                {
                    Radius = radius,
                    Height = along.XZ.Length() + radius * 2,
                    Axis = Axis3.X,
                }
            );
    }

    SceneObject Stand(string name, Vector3 at, float yaw)
    {
        var solid = new SceneObject(name) { LocalPosition = at, LocalRotation = Quaternion.FromEuler(0, yaw, 0) };
        owner.AddChild(solid);
        return solid;
    }
}
