using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Orvalis.Engine.Physics;

readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    // Keeps a ray from slipping through the seam between two triangles.
    const float SeamOverlap = 1e-4f;
    const float SmoothedDepth = 0.006f;

    /// <summary>Points out of the front; not of unit length.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A);

    public Triangle SeenFrom(Vector3 origin) => new(A - origin, B - origin, C - origin);

    /// <summary>Finds where a ray meets the front, in lengths of its direction.</summary>
    public bool IsHit(Vector3 origin, Vector3 direction, out float distance)
    {
        var normal = Normal;
        float facing = -Vector3.Dot(direction, normal);
        var offset = origin - A;
        var turn = Vector3.Cross(offset, direction);
        float towardsB = Vector3.Dot(C - A, turn) / facing;
        float towardsC = -Vector3.Dot(B - A, turn) / facing;
        distance = Vector3.Dot(offset, normal) / facing;
        return facing > 0
            && distance >= 0
            && Math.Min(towardsB, towardsC) >= -SeamOverlap
            && towardsB + towardsC <= 1 + SeamOverlap;
    }

    /// <summary>Finds where a solid presses on either side, and the direction in which it presses.</summary>
    public bool Touches(in Solid solid, out Vector3 point, out Vector3 direction, out float depth)
    {
        var near = SeenFrom(solid.Centre);
        bool touches = NarrowPhase.MprEpa(
            solid,
            near,
            JQuaternion.Identity,
            JVector.Zero,
            out _,
            out var onTriangle,
            out var normal,
            out float overlap
        );
        (point, direction, depth) = (solid.Centre + Solver.Out(onTriangle), normal, overlap / Solver.Scale);
        if (!touches)
            return false;

        // What slides from one triangle on to the next would catch on the edge between them, so a touch that is
        // nearly explained by the face counts as one on the face.
        var face = Vector3.Normalize(Normal) * Maths.Sign(Vector3.Dot(Normal, near.A));
        solid.SupportMap(face, out var furthest);
        float faceDepth = Vector3.Dot(Solver.Out(furthest) - near.A, face);
        if (faceDepth <= depth + SmoothedDepth)
            (direction, depth) = (face, Math.Min(depth, faceDepth));
        return true;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var (a, b, c) = (Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
        var further = b > c ? B : C;
        result = Solver.In(a > b && a > c ? A : further);
    }

    public void GetCenter(out JVector point) => point = Solver.In((A + B + C) / 3);
}
