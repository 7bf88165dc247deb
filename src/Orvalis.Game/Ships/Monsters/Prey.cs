namespace Orvalis.Game.Ships;

/// <summary>How the monsters find a ship, aim at her and strike.</summary>
static class Prey
{
    /// <summary>The nearest ship afloat within a squared distance, whatever her faction.</summary>
    public static Ship? Nearest(Ship hunter, float minDst, out float squaredDistance)
    {
        Ship? nearest = null;
        squaredDistance = minDst;
        foreach (var ship in Ship.ShipsArray)
        {
            if (ship == null || ship == hunter || ship.DEFEATED || ship.IsTower)
                continue;
            float distance = Vector2.DistanceSquared(ship.Owner.Position.XZ, hunter.Owner.Position.XZ);
            if (distance < squaredDistance)
                (nearest, squaredDistance) = (ship, distance);
        }
        return nearest;
    }

    /// <summary>Roughly where on the water a ship will be after some seconds.</summary>
    public static Vector3 Intercept(Ship ship, float seconds, float scatter)
    {
        var miss = new Vector3(Rng.Range(-scatter, scatter), 0, Rng.Range(-scatter, scatter));
        var velocity = ship.rigidBody != null ? ship.rigidBody.Velocity : Vector3.Zero;
        return ship.Owner.Position.Flat + miss + velocity * seconds;
    }

    /// <summary>In radians, clockwise from north.</summary>
    public static float Bearing(SceneObject from, SceneObject to) =>
        Q_math.GetAngle2D(to.Position.X, to.Position.Z, from.Position.X, from.Position.Z);

    /// <summary>The shock and the splash of a claw that comes down. The harm is done by the monster's zone.</summary>
    public static void LandBlow(Ship? target, SceneObject where)
    {
        Q_camera.ShakeOnce(target != null && target.is_Me ? 120 : 60);
        V_Core.MySelf.PutEpicWaterSplash(where.Position, 1.2f);
    }
}
