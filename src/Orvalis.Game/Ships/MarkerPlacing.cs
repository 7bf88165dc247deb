namespace Orvalis.Game.Ships;

/// <summary>Holds a ship's marker over her masts, facing the camera and at a size that can be read.</summary>
public sealed class MarkerPlacing : Component
{
    /// <summary>So many of the marker's units fill the height of the picture.</summary>
    const float PictureHeight = 720;

    /// <summary>Beyond this distance a marker shrinks like anything else.</summary>
    const float FullSizeReach = 16;
    const float AimHeight = 0.3f;

    /// <summary>The aim rings lie this far towards the camera, clear of the ship.</summary>
    const float AimClearance = 1.1f;

    /// <summary>The two parts that the ship raises to her own height.</summary>
    public required SceneObject RelationRing,
        Name;

    /// <summary>These stay on the hull.</summary>
    public required SceneObject[] AimRings;

    float? height;

    protected override void LateStep()
    {
        if (Camera.Main is not { } camera || Owner.Parent is not { } ship)
            return;
        if (height is null && RelationRing.Active)
            CentreOnRing(ship);

        var toCamera = camera.Owner.Position - ship.Position;
        Owner.Position = ship.Position + Vector3.UnitY * (height ?? 0);
        Owner.Rotation = camera.Owner.Rotation;
        if (height is null)
            return;

        Owner.LocalScale = new(MathF.Min(toCamera.Length(), FullSizeReach) * 2 * camera.Lens.Y / PictureHeight);
        foreach (var ring in AimRings)
            if (ring.Active)
                ring.Position = ship.Position + Vector3.UnitY * AimHeight + toCamera.Normalised * AimClearance;
    }

    /// <summary>The whole marker goes where the ship put the ring, so that it grows and shrinks about that point.</summary>
    void CentreOnRing(SceneObject ship)
    {
        height = RelationRing.Position.Y - ship.Position.Y;
        Name.LocalPosition = Vector3.UnitY * (Name.Position.Y - RelationRing.Position.Y) / Owner.WorldScale.Y;
        RelationRing.LocalPosition = Vector3.Zero;
    }
}
