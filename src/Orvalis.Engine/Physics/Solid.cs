using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Orvalis.Engine.Physics;

/// <summary>
/// A box with a skin of some radius round it. With no skin that is a box, with no box a sphere, and with a box that
/// is only a line a capsule. To the solver it shows itself about its own centre, in the solver's lengths.
/// </summary>
readonly record struct Solid(Vector3 Centre, Quaternion Rotation, Vector3 HalfSize, float Radius) : ISupportMappable
{
    // The solver cannot work with a shape that is truly flat.
    static readonly Vector3 LeastHalfSize = new(1e-4f);

    public static Solid Box(Vector3 centre, Vector3 size) =>
        new(centre, Quaternion.Identity, Vector3.Max(Vector3.Abs(size) / 2, LeastHalfSize), Radius: 0);

    public static Solid Sphere(Vector3 centre, float radius) => new(centre, Quaternion.Identity, Vector3.Zero, radius);

    /// <summary>How far it reaches from its centre along each world axis.</summary>
    public Vector3 Reach => ReachWhenTurned(Rotation);

    /// <summary>Near enough for sharing a body's mass among its colliders.</summary>
    public float Bulk => (HalfSize.X + Radius) * (HalfSize.Y + Radius) * (HalfSize.Z + Radius);

    /// <summary>The mean squared distance of its matter from its centre, along each world axis.</summary>
    public Vector3 Spread
    {
        get
        {
            var (x, y, z) = Edges(Rotation);
            // A ball's mass lies further in than that of the cylinder which a capsule mostly is.
            float skin = Radius * Radius / (HalfSize == Vector3.Zero ? 5 : 4);
            return (x * x + y * y + z * z) / 3 + new Vector3(skin);
        }
    }

    public Vector3 ReachWhenTurned(Quaternion rotation)
    {
        var (x, y, z) = Edges(rotation);
        return Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z) + new Vector3(Radius);
    }

    public bool Overlaps(in Solid other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Centre - Centre), Reach + other.Reach)
        && NarrowPhase.Overlap(this, other, JQuaternion.Identity, Solver.In(other.Centre - Centre));

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        var corner = Vector3.CopySign(HalfSize, Vector3.Transform(towards, Quaternion.Conjugate(Rotation)));
        float length = towards.Length();
        result = Solver.In(Vector3.Transform(corner, Rotation) + (length > 0 ? towards * (Radius / length) : default));
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;

    (Vector3 X, Vector3 Y, Vector3 Z) Edges(Quaternion rotation) =>
        (
            Vector3.Transform(Vector3.UnitX * HalfSize, rotation),
            Vector3.Transform(Vector3.UnitY * HalfSize, rotation),
            Vector3.Transform(Vector3.UnitZ * HalfSize, rotation)
        );
}
