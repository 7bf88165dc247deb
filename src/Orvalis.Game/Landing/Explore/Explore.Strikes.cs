namespace Orvalis.Game.Landing;

// What a cannon shot on land and the fort's guns need of the landing.
public sealed partial class Explore
{
    /// <summary>The fort's guns: each child is one muzzle.</summary>
    public static SceneObject? FortShootFrom;

    /// <summary>The fort's hit points in the fort mission.</summary>
    public static int LandFortHP = 100;

    /// <summary>The burst of a shot on the ground, and the bigger one on the fort.</summary>
    public required Template HitFromShip,
        ExplosionPrefabHuge;

    /// <summary>A powder keg going up.</summary>
    public Template? ExplosionPrefab;

    /// <summary>The pistol's flash and smoke at the muzzle, the streak of its ball, and the ball's strike where it lands.</summary>
    public Template? ShootPFX,
        BulletTrail,
        BulletHit;

    /// <summary>The second one is where the plants shy away from a burst; it goes back to the origin every frame.</summary>
    public SceneObject[] FoliageReactOnIt = [];
}
