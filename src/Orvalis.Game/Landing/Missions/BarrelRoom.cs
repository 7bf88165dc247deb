namespace Orvalis.Game.Landing;

/// <summary>
/// Where a barrel laid at random may stand: clear of everything solid, and on the ground that is walked. Every
/// terrace of a landing's shore is closed in to either side by walls along the feet of its hills; a spot with no wall
/// on one side of it lies beyond them, up in the hills, where the ground rises above the terrace and would bury it.
/// </summary>
public static class BarrelRoom
{
    /// <summary>Further than the walls beside a terrace ever stand from a spot on it.</summary>
    const float WallsWithin = 4;

    static readonly Vector3[] Sides = [Vector3.UnitX, -Vector3.UnitX];

    static readonly List<Collider> Touching = [];

    /// <summary>
    /// Puts a copy of the barrel at the place given and keeps it there if it has room; otherwise takes it away again at
    /// once, before anything else can meet it.
    /// </summary>
    public static bool Lay(Template barrel, Vector3 at, Quaternion turn, SceneObject? root)
    {
        var laid = barrel.Copy(at, turn, root);
        if (HasRoom(laid))
            return true;
        laid.Active = false;
        laid.Destroy();
        return false;
    }

    /// <summary>Whether a barrel where it stands touches nothing solid and stands on the walked ground.</summary>
    public static bool HasRoom(SceneObject barrel)
    {
        foreach (var own in barrel.AllInTree<Collider>())
        foreach (var other in PhysicsWorld.Overlapping(own, found: Touching))
            if (!other.IsTrigger)
                return false;
        foreach (var side in Sides)
            if (!PhysicsWorld.RayMeetsSolid(barrel.Position, side, WallsWithin))
                return false;
        return true;
    }
}
