namespace Orvalis.Game.Core;

/// <summary>Small numeric helpers of per-frame code: table sines, plane geometry, and smoothing by frame time.</summary>
public static partial class Q_math
{
    public const float PI = MathF.PI;
    public const float PI2 = MathF.Tau;
    public const float PI05 = MathF.PI / 2;

    public static readonly Quaternion ZeroAngle = Quaternion.Identity;

    static readonly float[] sincostable =
    [
        .. Enumerable.Range(0, 360).Select(degrees => MathF.Sin(degrees * Maths.DegreesToRadians)),
    ];

    /// <summary>The sine of degrees, cut to a whole degree. The other three tables' look-ups are as coarse.</summary>
    public static float GRADsin(float corner) => sincostable[((int)corner % 360 + 360) % 360];

    public static float GRADcos(float corner) => GRADsin(corner + 90);

    public static float RADsin(float corner) => GRADsin(corner / PI * 180);

    public static float RADcos(float corner) => GRADsin(90 + corner / PI * 180);

    /// <summary>The bearing of "from" as seen from "to", in radians from +y towards +x.</summary>
    public static float GetAngle2D(float fromx, float fromy, float tox, float toy) =>
        MathF.Atan2(fromx - tox, fromy - toy);

    public static float FindDistance2D(Vector2 p1, Vector2 p2) => Vector2.Distance(p1, p2);

    public static float FindDistance3D(Vector3 p1, Vector3 p2) => Vector3.Distance(p1, p2);

    /// <summary>The squared distance.</summary>
    public static float FindDistance2D_opt(Vector2 p1, Vector2 p2) => Vector2.DistanceSquared(p1, p2);

    /// <summary>The squared distance.</summary>
    public static float FindDistance3D_opt(Vector3 p1, Vector3 p2) => Vector3.DistanceSquared(p1, p2);

    /// <summary>Turns a point clockwise by radians.</summary>
    public static void RotPointInLocalSpace(ref float localX, ref float localY, float rot) =>
        Turn(ref localX, ref localY, MathF.Sin(rot), MathF.Cos(rot));

    /// <summary>The same by whole degrees, from the table.</summary>
    public static void RotPointInLocalSpace_optSinCos(ref float localX, ref float localY, float rot) =>
        Turn(ref localX, ref localY, RADsin(rot), RADcos(rot));

    /// <summary>Where the current camera shows a point: the screen's centre is (0, 0), its edges are at ±0.5, z is the depth.</summary>
    public static Vector3 WorldToScreenPos(Vector3 coord)
    {
        var pixels = Q_camera.CurCamera.Owner.Get<Camera>().WorldToScreen(coord);
        return new(pixels.X / Screen.Width - 0.5f, pixels.Y / Screen.Height - 0.5f, pixels.Z);
    }

    public static bool In(int item, params ReadOnlySpan<int> items) => items.Contains(item);

    /// <summary>Clamps in place; with reversed bounds the upper one wins.</summary>
    public static void Limit(ref float value, float min, float max) =>
        value =
            value > max ? max
            : value < min ? min
            : value;

    static void Turn(ref float x, ref float y, float sine, float cosine) =>
        (x, y) = (sine * y + cosine * x, cosine * y - sine * x);
}
