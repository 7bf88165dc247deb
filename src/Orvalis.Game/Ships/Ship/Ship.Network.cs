namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>Set to 0.5 by each message about the ship, and falling while none comes.</summary>
    public float SyncTime;

    /// <summary>The pose last received, and the one that the ship had when it arrived.</summary>
    public Vector3 MustBeHere,
        PrevMustBeHere;
    public float MustBeRotation,
        PrevMustBeRotation;
}
