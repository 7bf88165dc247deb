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

    /// <summary>The compass, the purse and the corner buttons take this share of the picture's height at its top.</summary>
    const float HudHeaderShare = 0.1f;

    /// <summary>How far the bars and signs reach above the marker's middle, in its own units.</summary>
    const float ReachAboveMiddle = 40;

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
        KeepBelowHudHeader(camera);
        foreach (var ring in AimRings)
            if (ring.Active)
                ring.Position = ship.Position + Vector3.UnitY * AimHeight + toCamera.Normalised * AimClearance;
    }

    /// <summary>A far ship near the horizon would have her bars under the compass; they stay just below it.</summary>
    void KeepBelowHudHeader(Camera camera)
    {
        var seen = camera.WorldToViewport(Owner.Position);
        if (seen.Z <= camera.Near)
            return;
        float top = seen.Y + ReachAboveMiddle * Owner.WorldScale.Y / (2 * seen.Z * camera.Lens.Y);
        float over = top - (1 - HudHeaderShare);
        if (over > 0)
            Owner.Position = camera.ViewportToWorld(seen with { Y = seen.Y - over });
    }

    /// <summary>The whole marker goes where the ship put the ring, so that it grows and shrinks about that point.</summary>
    void CentreOnRing(SceneObject ship)
    {
        height = RelationRing.Position.Y - ship.Position.Y;
        Name.LocalPosition = Vector3.UnitY * (Name.Position.Y - RelationRing.Position.Y) / Owner.WorldScale.Y;
        RelationRing.LocalPosition = Vector3.Zero;
    }
}
