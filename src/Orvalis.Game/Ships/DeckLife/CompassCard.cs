namespace Orvalis.Game.Ships;

/// <summary>Stays level with its +z to the north, whatever the ship under it does.</summary>
public sealed class CompassCard : Component
{
    protected override void LateStep() => Owner.Rotation = Quaternion.Identity;
}
