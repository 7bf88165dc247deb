namespace Orvalis.Engine.Numerics;

/// <summary>What the game needs of vectors beyond System.Numerics. The world is left-handed: x right, y up, z forward.</summary>
public static class VectorExtensions
{
    const float Tolerance = 1e-5f;

    extension(Vector3 vector)
    {
        /// <summary>Zero for a vector too short to have a direction, where <see cref="Vector3.Normalize"/> gives NaN.</summary>
        public Vector3 Normalised => vector.Length() is > Tolerance and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>The same with no height.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        /// <summary>How the game's rules compare positions.</summary>
        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(vector, other) < Tolerance * Tolerance;

        /// <summary>Degrees, 0..180; 0 when either has no length.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Maths.RadiansToDegrees;

        /// <summary>Positive when the turn is clockwise, looking down from the tip of the axis.</summary>
        public float SignedAngleTo(Vector3 other, Vector3 axis) =>
            vector.AngleTo(other) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(vector, other)));
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalised => vector.Length() is > Tolerance and var length ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z) => new(vector, z);

        /// <summary>Reads the vector as x and z on the ground.</summary>
        public Vector3 AtHeight(float y) => new(vector.X, y, vector.Y);
    }
}
