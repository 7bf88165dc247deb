namespace Orvalis.Game.World;

/// <summary>Keeps a flute in line with the hand that holds it.</summary>
public sealed class FluteProc : Component
{
    public required SceneObject HandLink;

    protected override void PhysicsStep() =>
        Owner.Rotation = Quaternion.Looking(Owner.Position - HandLink.Position, Vector3.UnitZ);
}
