namespace Orvalis.Game.Port;

/// <summary>
/// A hull shown in the water in place of the player's ship, only to be looked at, with the sea camera turned on it.
/// The shipyard shows the hulls that the player does not sail with it.
/// </summary>
public sealed class ShipPreview
{
    /// <summary>The hull shown, or none while the player's own ship is.</summary>
    public Ship? Ship { get; private set; }

    /// <summary>
    /// Shows the hull where the player's ship lies, and hides hers. Returns the hull shown. She flies the player's own
    /// flag and faction flag, as she would once bought: a hull straight from the yard flies the first of the flags,
    /// which is the pirates'.
    /// </summary>
    public Ship Show(Tovar hull, Ship mine)
    {
        Hide();
        Ship = V_Core.MySelf.InitShipAsPreview(hull, mine.Owner.Position, mine.Owner.Rotation);
        Ship.SetFlag(mine.FlagIndex, frac: false);
        Ship.SetFlag(mine.FracIndex, frac: true);
        mine.Owner.Active = false;
        AimCamera();
        return Ship;
    }

    /// <summary>Takes the hull away and shows the player's ship again.</summary>
    public void Hide()
    {
        if (Ship == null)
            return;
        if (Q_camera.CurCamera is { } camera && camera.previewShip == Ship)
            camera.previewShip = null;
        Ship.Owner.Destroy();
        Ship = null;
        if (V_Core.MyShip != null)
            V_Core.MyShip.Owner.Active = true;
    }

    /// <summary>Turns the sea camera on the hull shown, or on the player's ship.</summary>
    public void AimCamera()
    {
        if (Q_camera.CurCamera is not { } current)
            return;
        if (current.Owner.Name != ConfigCustomizeMobile.CameraName)
            Q_camera.ChangeCamera(ConfigCustomizeMobile.CameraName);
        var camera = Q_camera.CurCamera;
        if (Auto_camera.FirstPerson)
            camera.Exit_firstPerson();
        camera.previewShip = Ship;
        camera.ResetCameraForPreviewShip();
    }
}
