namespace Orvalis.Game.Ships;

// A ship stops where she meets the land: its colliders hold her at the shore. But the land of the open sea is built
// only round the player's ship, so another ship may be out where no land stands yet and find it built round her, and
// a ship put down on the sea may be put down in it. Pushed out only by the land she lies in, she would be pressed
// from piece to piece of a long coast, or squeezed up on top of it; so a ship whose middle lies in the land is taken
// to the nearest open water instead.
public sealed partial class Ship
{
    const float ShoreWatchPeriod = 0.5f;
    const float SearchStep = 0.5f;
    const float FurthestSearch = 40;
    const int SearchBearings = 24;

    /// <summary>Height above which nothing stands on the open sea, from where a look down finds the land below.</summary>
    const float AboveTheLand = 5.5f;

    /// <summary>How far round a ship's middle the water must be open before she is put there.</summary>
    const float LeastClearance = 0.6f;

    /// <summary>How far over the helm must be for a ship against the shore to be shoved off it.</summary>
    const float ShovingRudder = 0.5f;

    /// <summary>How fast each watch shoves her off the shore, in units a second.</summary>
    const float ShoveOffSpeed = 0.6f;

    float shoreWatch;

    void WatchTheShore(RigidBody body)
    {
        shoreWatch += Clock.Delta;
        if (shoreWatch < ShoreWatchPeriod)
            return;
        shoreWatch = 0;
        if (IsInTheLand(Owner.Position, radius: 0) && NearestOpenWater(Owner.Position, Clearance) is { } water)
        {
            Log.Out($"{Owner.Name} lay in the land at {Owner.Position} and was put on the water at {water}.");
            Owner.Position = water;
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
        else if (MathF.Abs(Ship_RotationChange) >= ShovingRudder && AwayFromTheLand(Owner.Position) is { } away)
            body.Velocity += away * ShoveOffSpeed;
    }

    /// <summary>
    /// A ship run up against the shore turns about her middle, so her stern would swing into the land and the land
    /// holds her fast whatever her helm says. With the helm over she is shoved off, a little each watch, until she
    /// has room to come round.
    /// </summary>
    Vector3? AwayFromTheLand(Vector3 point)
    {
        float reach = Math.Max(Clearance, HalfLength);
        if (!IsInTheLand(point, reach))
            return null;
        var towards = Vector3.Zero;
        for (int i = 0; i < SearchBearings; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / SearchBearings);
            var bearing = new Vector3(sin, 0, cos);
            if (IsInTheLand(point + bearing * reach, radius: 0))
                towards += bearing;
        }
        return towards.LengthSquared() > 0.01f ? -Vector3.Normalize(towards) : null;
    }

    /// <summary>Half the hull's length: how far from the land her middle must lie for her to turn.</summary>
    float HalfLength =>
        Owner.Find<CapsuleCollider>() is { } hull ? hull.Height * 0.5f * Owner.LocalScale.Z : LeastClearance;

    float Clearance => Math.Max(LeastClearance, Owner.Find<CapsuleCollider>() is { } hull ? hull.Radius * 2 : 0);

    /// <summary>
    /// Whether the point lies in the land: within the radius of something solid that stands still, land or a pier,
    /// or under the top of land that holds no ships, deep inside a coast.
    /// </summary>
    public static bool IsInTheLand(Vector3 point, float radius)
    {
        foreach (var collider in PhysicsWorld.OverlapSphere(point, Math.Max(radius, 0.01f)))
            if (!collider.IsTrigger && collider.Body == null)
                return true;
        return PhysicsWorld.RayCast(
                point with
                {
                    Y = AboveTheLand,
                },
                -Vector3.UnitY,
                out var hit,
                AboveTheLand - point.Y
            )
            && hit.Collider.IsTrigger
            && hit.Collider.Body == null;
    }

    /// <summary>
    /// The nearest point at the point's height, searched ring by ring, with open water all round it and nothing
    /// above the water there; none within the search's reach gives null.
    /// </summary>
    public static Vector3? NearestOpenWater(Vector3 point, float clearance)
    {
        for (float distance = SearchStep; distance <= FurthestSearch; distance += SearchStep)
        for (int i = 0; i < SearchBearings; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / SearchBearings);
            var there = point + new Vector3(sin, 0, cos) * distance;
            if (
                !IsInTheLand(there, clearance)
                && !PhysicsWorld.RayCast(there with { Y = AboveTheLand }, -Vector3.UnitY, AboveTheLand)
            )
                return there;
        }
        return null;
    }
}
