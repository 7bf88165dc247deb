namespace Orvalis.Engine.Numerics;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y; positive yaw is clockwise from above.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Maths.DegreesToRadians,
                x * Maths.DegreesToRadians,
                z * Maths.DegreesToRadians
            );

        public static Quaternion FromEuler(Vector3 degrees) => Quaternion.FromEuler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalised, degrees * Maths.DegreesToRadians).Normalised;

        public static Quaternion Looking(Vector3 forward) => Quaternion.Looking(forward, Vector3.UnitY);

        /// <summary>Turns +z to <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion Looking(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalised;
            var x = Vector3.Cross(up, z).Normalised;
            if (x == Vector3.Zero)
                return Quaternion.Between(Vector3.UnitZ, z);
            var axes = Matrix4x4.Create(
                new Vector4(x, 0),
                new Vector4(Vector3.Cross(z, x), 0),
                new Vector4(z, 0),
                Vector4.UnitW
            );
            return Quaternion.CreateFromRotationMatrix(axes);
        }

        /// <summary>The smallest turn from one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalised, to.Normalised);
            float cosine = Vector3.Dot(a, b);
            if (cosine > -0.999999f)
                return new Quaternion(Vector3.Cross(a, b), 1 + cosine).Normalised;
            var anyAcross = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
            return Quaternion.Around(anyAcross, 180);
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>No turn at all for a quaternion of zeros.</summary>
        public Quaternion Normalised =>
            rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        /// <summary>Each angle in 0..360. Pointing straight up or down, the roll is counted as yaw.</summary>
        public Vector3 Euler
        {
            get
            {
                double x = rotation.X,
                    y = rotation.Y,
                    z = rotation.Z,
                    w = rotation.W;
                double sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
                if (Math.Abs(sinPitch) > 0.9999999)
                    return new(ToDegrees(Math.CopySign(Math.PI / 2, sinPitch)), ToDegrees(2 * Math.Atan2(y, w)), 0);
                double yaw = Math.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z);
                double roll = Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z);
                return new(ToDegrees(Math.Asin(sinPitch)), ToDegrees(yaw), ToDegrees(roll));
            }
        }

        /// <summary>Degrees, 0..180.</summary>
        public float AngleTo(Quaternion other)
        {
            var turn = Quaternion.Conjugate(rotation) * other;
            return 2
                * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W))
                * Maths.RadiansToDegrees;
        }
    }

    // Rounding noise just below zero must read as 0, not as 360.
    static float ToDegrees(double radians)
    {
        double degrees = double.RadiansToDegrees(radians) % 360;
        return (float)(degrees < -1e-4 ? degrees + 360 : Math.Max(0, degrees));
    }
}
