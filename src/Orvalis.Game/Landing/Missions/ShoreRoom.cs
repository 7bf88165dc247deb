namespace Orvalis.Game.Landing;

/// <summary>
/// The room left on a landing's shore while one dressing lays barrels and grows plants at random on it. A thing may
/// stand where it is clear of everything solid, of the stems already grown, and on the ground that is walked. Every
/// terrace of a landing's shore is closed in to either side by walls along the feet of its hills; a spot with no wall
/// on one side of it lies beyond them, up in the hills, where the ground rises above the terrace and would bury it.
/// </summary>
public sealed class ShoreRoom
{
    /// <summary>Further than the walls beside a terrace ever stand from a spot on it.</summary>
    const float WallsWithin = 4;

    /// <summary>
    /// How thick a plant is at its foot, as the stoutest trunk is: its leaves may reach over a wall, a roof or a barrel,
    /// as they would, but its stem stands clear of them.
    /// </summary>
    public const float StemRadius = 0.009f;

    /// <summary>How far under the walked ground a plant's foot may stand before the plant is as good as buried.</summary>
    const float SunkAtMost = 0.002f;

    static readonly Vector3[] Sides = [Vector3.UnitX, -Vector3.UnitX];

    static readonly List<Collider> Touching = [];

    /// <summary>The feet of the plants grown so far, which have no bodies for the barrels to meet.</summary>
    readonly List<Vector3> stems = [];

    /// <summary>
    /// Puts a copy of the barrel at the place given and keeps it there if it has room; otherwise takes it away again at
    /// once, before anything else can meet it.
    /// </summary>
    public bool Lay(Template barrel, Vector3 at, Quaternion turn, SceneObject? root)
    {
        var laid = barrel.Copy(at, turn, root);
        if (HasRoom(laid))
            return true;
        laid.Active = false;
        laid.Destroy();
        return false;
    }

    /// <summary>Whether a barrel where it stands touches nothing solid nor any stem, and stands on the walked ground.</summary>
    public bool HasRoom(SceneObject barrel)
    {
        foreach (var own in barrel.AllInTree<Collider>())
            if (AnySolid(PhysicsWorld.Overlapping(own, found: Touching)) || MeetsStem(own.Bounds))
                return false;
        return BetweenWalls(barrel.Position);
    }

    /// <summary>
    /// Takes the room for a plant's stem rising from the foot given, if it touches nothing solid and stands on the
    /// walked ground, not under it where the ground rises from one terrace to the next.
    /// </summary>
    public bool TakeStem(Vector3 foot)
    {
        if (Explore.SetZcoord(foot) > foot.Y + SunkAtMost)
            return false;
        var stem = foot + Vector3.UnitY * StemRadius;
        if (AnySolid(PhysicsWorld.OverlapSphere(stem, StemRadius, found: Touching)) || !BetweenWalls(stem))
            return false;
        stems.Add(foot);
        return true;
    }

    /// <summary>Whether a stem rises through a box that stands on the ground, seen from above.</summary>
    bool MeetsStem(Bounds box)
    {
        foreach (var foot in stems)
            if (
                foot.X > box.Min.X - StemRadius
                && foot.X < box.Max.X + StemRadius
                && foot.Z > box.Min.Z - StemRadius
                && foot.Z < box.Max.Z + StemRadius
            )
                return true;
        return false;
    }

    static bool AnySolid(List<Collider> colliders)
    {
        foreach (var other in colliders)
            if (!other.IsTrigger)
                return true;
        return false;
    }

    static bool BetweenWalls(Vector3 at)
    {
        foreach (var side in Sides)
            if (!PhysicsWorld.RayMeetsSolid(at, side, WallsWithin))
                return false;
        return true;
    }
}
