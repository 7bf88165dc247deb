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

/// <summary>
/// A tree of the endless forest: it jumps by twice its loop size to stay within its square round the camera, so
/// that the captain never reaches the forest's edge.
/// </summary>
public sealed class Tiler : Component
{
    const float GroundOffset = 0.0015f;

    public bool IsLargeFoliage;

    /// <summary>The height class.</summary>
    public int MyID;

    public float LoopSize,
        LoopSize2X;

    /// <summary>Shift the square's reference by one jump along +x, -x, +z, -z.</summary>
    public bool OfsXpos,
        OfsXneg,
        OfsYpos,
        OfsYneg;

    public MyLOD? lod;
    public float modifierX,
        modifierZ;

    protected override void SetUp()
    {
        lod = Owner.Find<MyLOD>();
        modifierX =
            OfsXpos ? LoopSize2X
            : OfsXneg ? -LoopSize2X
            : 0;
        modifierZ =
            OfsYpos ? LoopSize2X
            : OfsYneg ? -LoopSize2X
            : 0;
    }

    public void CallUpdate()
    {
        lod?.CallUpdate();
        if (Q_camera.CurCamera is not { } camera)
            return;
        var eye = camera.Owner.Position;
        var at = Owner.Position;
        var (x, y, z) = (at.X, at.Y, at.Z);
        bool moved = Wrap(ref x, ref z, eye.X, eye.Z);
        if (moved)
        {
            var placed = Vegetation.OnGround(new Vector3(x, y, z), GroundOffset);
            Owner.Position = placed;
            y = placed.Y;
        }
        bool allowed = Vegetation.IsAllowed(MyID, y);
        bool shown = allowed;
        if (Vegetation.Nearest is { } near)
        {
            float r = Vector3.DistanceSquared(Owner.Position, near.Owner.Position);
            shown = IsLargeFoliage
                ? allowed && r >= near.NoFoliageRadiusLarge
                : r >= near.NoFoliageRadiusSmall && allowed;
        }
        if (Owner.Active != shown)
            Owner.Active = shown;
    }

    /// <summary>Brings a point back into its square round the camera, however far it was; true when it moved.</summary>
    public bool Wrap(ref float x, ref float z, float cx, float cz)
    {
        if (LoopSize2X <= 0)
            return false;
        bool moved = false;
        for (bool again = true; again; )
        {
            again = false;
            if (x + modifierX > cx + LoopSize)
                (x, again) = (x - LoopSize2X, true);
            if (z + modifierZ > cz + LoopSize)
                (z, again) = (z - LoopSize2X, true);
            moved |= again;
        }
        for (bool again = true; again; )
        {
            again = false;
            if (x + modifierX <= cx - LoopSize)
                (x, again) = (x + LoopSize2X, true);
            if (z + modifierZ <= cz - LoopSize)
                (z, again) = (z + LoopSize2X, true);
            moved |= again;
        }
        return moved;
    }
}

/// <summary>A palm of the island's skyline: it rises out of the ground at a middle distance and sinks away near and far.</summary>
public sealed class TilerPalms : Component
{
    const float GroundOffset = -0.242f;

    public float LoopSize,
        LoopSize2X;

    MeshRenderer? look;

    protected override void SetUp() => look = Owner.Find<MeshRenderer>();

    protected override void Step()
    {
        if (Q_camera.CurCamera is not { } camera || Explore.Singletone.ConnectedToTerrian == null)
            return;
        var eye = camera.Owner.Position;
        var at = Owner.Position;
        float r = Vector2.Distance(eye.XZ, at.XZ);
        var (x, z) = Vegetation.KeptRound(eye, at, LoopSize, LoopSize2X);

        Owner.Position = new Vector3(x, Place(new Vector3(x, at.Y, z), r, out bool shown), z);
        if (look != null && look.Enabled != shown)
            look.Enabled = shown;
        float a = Q_math.GetAngle2D(eye.X, eye.Z, x, z);
        Owner.Rotation = Quaternion.FromEuler(-87.37f, 90 + a * 57.29578f + 180, -23.84f);
    }

    /// <summary>The palm's height: a unit below the ground, raised by how far it stands in its ring.</summary>
    float Place(Vector3 point, float r, out bool shown)
    {
        float h = Vegetation.OnGround(point, GroundOffset).Y;
        shown = h is >= 0.012f and <= 1.45f;
        return h + Rise(r, LoopSize) - 1;
    }

    /// <summary>Nothing near the camera and far from it, fully risen between about a third and three quarters out.</summary>
    public static float Rise(float r, float loopSize)
    {
        float k = MathF.Sin(Q_math.PI * (-0.4f + 1.666f * r / loopSize));
        return Math.Clamp(2 * k, 0, 1);
    }
}

/// <summary>A stone that keeps to its square round the camera and stays out of the nearest location.</summary>
public sealed class TilerStones : Component
{
    const float GroundOffset = 0.0025f;

    public float LoopSize,
        LoopSize2X;

    /// <summary>The stone is shown.</summary>
    public bool WasSet = true;

    MeshRenderer? look;
    MeshCollider? body;

    protected override void SetUp() => (look, body) = (Owner.Find<MeshRenderer>(), Owner.Find<MeshCollider>());

    protected override void Step()
    {
        if (Q_camera.CurCamera is not { } camera || Explore.Singletone.ConnectedToTerrian == null)
            return;
        var eye = camera.Owner.Position;
        var at = Owner.Position;
        var (x, z) = Vegetation.KeptRound(eye, at, LoopSize, LoopSize2X);
        if (x != at.X || z != at.Z)
            Owner.Position = Vegetation.OnGround(new Vector3(x, at.Y, z), GroundOffset);

        bool near =
            Vegetation.Nearest is { } location
            && Vector3.DistanceSquared(Owner.Position, location.Owner.Position) < location.NoFoliageRadiusLarge * 1.35f;
        if (near && WasSet)
        {
            WasSet = false;
            Show(false);
        }
        else if (!near && !WasSet)
        {
            WasSet = true;
            Show(true);
            Owner.Position = Vegetation.OnGround(Owner.Position, GroundOffset);
        }
    }

    void Show(bool shown)
    {
        if (look != null)
            look.Enabled = shown;
        if (body != null)
            body.Enabled = shown;
    }
}
