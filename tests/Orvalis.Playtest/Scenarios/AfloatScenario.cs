/*
 * Sails a ship from rest onto an island, checks the physics along the way, and returns the places
 * it passed through as one string. The first run's string goes to a restarted player as its
 * argument, and the second run must produce exactly the same text, so the track has to be
 * deterministic. SailAground drives the stages in order: riding the waves without sails, running
 * under a constant force, then lying against the island. The ship, the hull and the contact list
 * are read as the simulation goes on, so moving a wait changes the track that is measured.
 */
using Orvalis.Content.Scenes;

namespace Orvalis.Playtest.Scenarios;

static class AfloatScenario
{
    [Scenario("afloat")]
    static async Task SailingAgroundTwiceOverTheSameTrack(Player player) =>
        await player.Restart(SailingAgain, argument: await SailAground(player));

    static async Task SailingAgain(Player player) => Assert.Equal(player.Options.Argument, await SailAground(player));

    /// <returns>Where the ship was at each stage, to the last digit.</returns>
    static async Task<string> SailAground(Player player)
    {
        var scene = OpenSea.Viewed().Select(root => Stage.Add(root)).ToDictionary(root => root.Name);
        var (ship, island) = (scene["Ship"], scene["Island"]);
        var hull = ship.Get<RigidBody>();
        ship.Rotation = Quaternion.Looking((ship.Position - island.Position).Flat);

        await RideTheWaves(player, ship);
        player.Shot("riding");
        var atAnchor = ship.Position;

        var sails = ship.Add(new FullSail());
        await player.Seconds(7);
        // The speed settles where drag balances the sails, at Drive divided by Drag, and the seven
        // seconds before this must be long enough to come within 0.05 of it.
        Assert.Equal(FullSail.Drive / hull.Drag, hull.Velocity.Flat.Length(), tolerance: 0.05f);
        var underWay = ship.Position;

        await player.Until(() => sails.Contacts.Count > 0, "the ship to reach the island");
        await player.Seconds(4);
        player.Shot("aground");
        // The ship is pushed against the island for four more seconds, yet one contact must be
        // reported for the whole touch, not one for each physics step.
        var contact = Assert.Single(sails.Contacts);
        Assert.Same(island, contact.Other.Owner);
        Assert.InRange(contact.RelativeVelocity.Length(), 0.6f, 0.8f);
        // The ray falls from five units above the ship's origin. A hit would mean that the ship
        // had slid into or onto the island instead of stopping at its edge.
        Assert.False(
            PhysicsWorld.RayCast(
                island.Get<Collider>(),
                new Ray(ship.Position + Vector3.UnitY * 5, -Vector3.UnitY),
                out _
            )
        );

        return $"{atAnchor} {underWay} {contact.Point} {ship.Position} {ship.Rotation}";
    }

    static async Task RideTheWaves(Player player, SceneObject ship)
    {
        var waterline = Vector3.UnitY * ship.Get<Buoyancy>().ypos;
        List<float> heights = [];
        await player.Seconds(3);
        for (int sample = 0; sample < 60; sample++)
        {
            await player.Seconds(0.1);
            var point = ship.PointToWorld(waterline);
            heights.Add(point.Y);
            // The point that should float at the surface may stray from the water at its own x and
            // z by at most one crest height.
            Assert.Equal(Ocean.Instance!.Height(point.X, point.Z), point.Y, tolerance: Ocean.HighestCrest);
            Assert.InRange(ship.Up.AngleTo(Vector3.UnitY), 0, 10);
        }
        // The lower bound shows that the ship really bobs, and the upper one is the distance from
        // the deepest trough to the highest crest.
        Assert.InRange(heights.Max() - heights.Min(), 0.01f, Ocean.HighestCrest * 2);
    }

    sealed class FullSail : Component, IContactListener
    {
        public const float Drive = 0.35f;

        public List<Contact> Contacts { get; } = [];

        public void OnContact(Contact contact) => Contacts.Add(contact);

        // The bow points along -z.
        protected override void PhysicsStep() =>
            Owner.Get<RigidBody>().AddForce(-Owner.Forward.Flat.Normalised * Drive);
    }
}
