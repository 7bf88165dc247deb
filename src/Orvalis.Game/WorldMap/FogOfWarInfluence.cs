namespace Orvalis.Game.WorldMap;

/// <summary>Clears the fog wherever its object goes on the map. The ship's marker carries the first.</summary>
public sealed class FogOfWarInfluence : Component
{
    public const float DefaultViewDistance = 10;

    /// <summary>The side of the brush, in pixels of the fog.</summary>
    public float ViewDistance = DefaultViewDistance;

    /// <summary>Clears nothing while set.</summary>
    public bool Suspended;

    /// <summary>The object has moved since the brush was last laid for it.</summary>
    public bool moved;

    public Vector3 oldPosition;

    // At set-up, so that the marker counts even before the map, hidden at first, has shown a frame.
    protected override void SetUp() => FogOfWarSystem.RegisterInfluence(this);

    protected override void Step()
    {
        var position = Owner.Position;
        if (Vector3.DistanceSquared(position, oldPosition) <= 1e-10f)
            return;
        moved = true;
        oldPosition = position;
    }

    protected override void OnDestroy() => FogOfWarSystem.UnregisterInfluence(this);
}
