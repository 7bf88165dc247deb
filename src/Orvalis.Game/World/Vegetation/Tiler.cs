namespace Orvalis.Game.World;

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
