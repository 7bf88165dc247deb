/*
 * Checks rays, swept spheres and overlap queries against the colliders on the stage. The tests
 * place colliders and ask PhysicsWorld at once, without running a frame, so the queries must take
 * up fresh changes by themselves. The rules covered are which colliders are left out, by layer,
 * side, body or trigger, and how distances and points are measured.
 */
using static Orvalis.Tests.Engine.Physics.Props;

namespace Orvalis.Tests.Engine.Physics;

public class CastTests : EngineTest
{
    /// <summary>
    /// The depth is how far the collider reaches from its centre towards the ray, after scaling by
    /// 2: half of the unit box becomes 1, and the capsule, with its long axis turned onto x,
    /// reaches 2. The flat box and the mesh have no thickness.
    /// </summary>
    [Theory]
    [InlineData("box", 1)]
    [InlineData("flat", 0)]
    [InlineData("sphere", 1)]
    [InlineData("capsule", 2)]
    [InlineData("mesh", 0)]
    public void CastsSeeAColliderThatWasMadeMovedAndScaledInTheSameCall(string kind, float depth)
    {
        Collider collider = kind switch
        {
            "box" => new BoxCollider(),
            "flat" => new BoxCollider { Size = new Vector3(1, 1, 0) },
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider { Axis = Axis3.Z },
            _ => new MeshCollider { Mesh = Square },
        };
        // It is first placed at the origin and only then moved, so a query that kept the first
        // pose would miss it.
        var thing = Place(Vector3.Zero, collider);
        (thing.Position, thing.Euler, thing.LocalScale) = (
            new Vector3(50, 0, 0),
            new Vector3(0, 90, 0),
            new Vector3(2)
        );
        float face = 50 - depth;

        // The direction has length 3, yet the distance below is in world units and not in
        // multiples of it.
        Assert.True(PhysicsWorld.RayCast(Vector3.Zero, Vector3.UnitX * 3, out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(face, hit.Distance, 1e-3f);
        Assert.Equal(-1, hit.Normal.X, 0.01f);

        Assert.True(PhysicsWorld.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out hit));
        // The point is where the sphere touches the face, not the sphere's centre, which stops 0.5
        // earlier.
        Assert.Equal(face, hit.Point.X, 0.01f);
        Assert.False(PhysicsWorld.LineCast(Vector3.Zero, Vector3.UnitX * (face - 0.01f), out _));
        // The centre is 0.1 in front of the face, so a radius of 0.11 reaches it and 0.09 does
        // not.
        Assert.Single(PhysicsWorld.OverlapSphere(Vector3.UnitX * (face - 0.1f), 0.11f));
        Assert.Empty(PhysicsWorld.OverlapSphere(Vector3.UnitX * (face - 0.1f), 0.09f));
    }

    [Fact]
    public void ARayLeavesOutWhatItStartsInOtherLayersAndTheBackOfAMesh()
    {
        // The ray starts inside this capsule and must leave it out.
        Place(Vector3.Zero, new CapsuleCollider());
        Place(Vector3.UnitZ * 2, new BoxCollider()).Layer = PhysicsWorld.UncastLayer;
        // Turned by 180, the square shows its back to the ray and lets it pass.
        Place(Vector3.UnitZ * 3, new MeshCollider { Mesh = Square }).Euler = new Vector3(0, 180, 0);
        Place(Vector3.UnitZ * 8, new BoxCollider()).Layer = 5;
        Place(Vector3.UnitZ * 6, new BoxCollider());

        Assert.True(PhysicsWorld.RayCast(Vector3.Zero, Vector3.UnitZ, out var nearest));
        Assert.True(PhysicsWorld.RayCast(Vector3.Zero, Vector3.UnitZ, out var masked, layers: 1 << 5));

        // The box at 6 has its near face at 5.5. With the mask for layer 5 that box no longer
        // counts, and the one at 8 is met at 7.5.
        Assert.Equal(5.5f, nearest.Distance, 1e-3f);
        Assert.Equal(7.5f, masked.Distance, 1e-3f);
    }

    [Fact]
    public void ACollidersNeighboursAndTheSolidsAlongARayLeaveOutItsOwnBodyAndTriggersStopNoRay()
    {
        var body = Weightless(Vector3.Zero, new SphereCollider { Radius = 0.5f });
        var own = body.Owner.Get<SphereCollider>();
        // The limb overlaps the body's own sphere, but as a child it belongs to the same body and
        // must not be listed.
        var limb = Place(Vector3.UnitY * 0.6f, new SphereCollider { Radius = 0.3f });
        limb.SetParent(body.Owner, keepWorldPose: true);
        var wall = Place(Vector3.UnitX * 0.9f, new BoxCollider()).Get<BoxCollider>();
        var mist = Place(Vector3.UnitZ * 0.9f, new BoxCollider { IsTrigger = true }).Get<BoxCollider>();
        // The near face is at -2.5, between the two lengths tried below.
        Place(Vector3.UnitX * -3, new BoxCollider());

        // Sorting puts the wall first, so the test does not depend on the order of the result.
        Assert.Equal([wall, mist], PhysicsWorld.Overlapping(own).OrderBy(found => found == mist));
        Assert.True(PhysicsWorld.RayMeetsSolid(Vector3.Zero, Vector3.UnitX, 5));
        Assert.False(PhysicsWorld.RayMeetsSolid(Vector3.Zero, Vector3.UnitZ, 5), "a trigger stops no ray");
        Assert.False(PhysicsWorld.RayMeetsSolid(Vector3.Zero, -Vector3.UnitX, 2), "too short to reach");
        Assert.True(PhysicsWorld.RayMeetsSolid(Vector3.Zero, -Vector3.UnitX, 3));
    }

    [Theory]
    [InlineData(10.3f, 20.1f)]
    [InlineData(10.1f, 21.7f)]
    [InlineData(13.2f, 20.4f)]
    public void TheSampledGroundIsTheGroundThatRaysHit(float x, float z)
    {
        // No four neighbouring heights lie in one plane: in the first four the diagonals add up to
        // 0.2 and 1.5. Sampling therefore has to split them into the same triangles that the ray
        // hits.
        float[,] heights =
        {
            { 0, 1 },
            { 0.5f, 0.2f },
            { 1, 0 },
        };
        var ground = Place(
            new Vector3(10, -15, 20),
            new HeightfieldCollider { Field = new(new Vector2(4, 2), heights) }
        );

        Assert.True(PhysicsWorld.RayCast(new Vector3(x, 0, z), -Vector3.UnitY, out var hit));
        // The sampled height is counted from the object, which stands at -15, so the hit is raised
        // by 15 to match.
        Assert.Equal(hit.Point.Y + 15, ground.Get<HeightfieldCollider>().SampleHeight(hit.Point), 1e-4f);
    }
}
