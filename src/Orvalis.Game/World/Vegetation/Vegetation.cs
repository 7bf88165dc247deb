namespace Orvalis.Game.World;

/// <summary>
/// What the island's plants share: the height bands they may grow in, and how they are put on the ground of the
/// island the captain stands on.
/// </summary>
public static class Vegetation
{
    /// <summary>Beach plants grow from just above the water, mountain ones only high up; class 3 and above never.</summary>
    public static bool IsAllowed(int heightClass, float y) =>
        heightClass <= 1 ? y >= 0.012f : heightClass == 2 && y >= 0.7f;

    /// <summary>A point put on the ground of the island ashore, raised by an offset.</summary>
    public static Vector3 OnGround(Vector3 point, float offset) =>
        Explore.SetZcoordTerra(point, Explore.Singletone.ConnectedToTerrian, offset, CheckPirs: false);

    /// <summary>The island location nearest to the camera, which keeps plants off its ground.</summary>
    public static IslLocation? Nearest => TerrianIniterDet.Nearest;

    /// <summary>A point that has fallen more than a loop behind the eye, on either axis, jumps to the eye's other side.</summary>
    public static (float X, float Z) KeptRound(Vector3 eye, Vector3 at, float loopSize, float jump)
    {
        var (x, z) = (at.X, at.Z);
        if (eye.X + loopSize < x)
            x -= jump;
        if (x < eye.X - loopSize)
            x += jump;
        if (eye.Z + loopSize < z)
            z -= jump;
        if (z < eye.Z - loopSize)
            z += jump;
        return (x, z);
    }
}
