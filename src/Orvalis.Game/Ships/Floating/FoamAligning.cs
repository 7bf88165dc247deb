namespace Orvalis.Game.Ships;

/// <summary>Keeps a patch of foam at sea level, a quarter of the way from its target to the camera.</summary>
public sealed class FoamAligning : Component
{
    const float ShareTowardsCamera = 0.25f;

    /// <summary>What the foam belongs to.</summary>
    public required SceneObject TargPos;

    protected override void Step()
    {
        if (TargPos != null && Q_camera.CurCamera != null)
            Owner.Position = Vector3.Lerp(TargPos.Position, Q_camera.CurCamera.Owner.Position, ShareTowardsCamera).Flat;
    }
}
