namespace Orvalis.Game.WorldMap;

// With the setting on, a click on open water makes the ship sail there by herself.
public sealed partial class NewControlling
{
    const float ArrivalDistanceSquared = 1.8f;
    const float SoundingHeight = 6,
        SoundingLength = 6.5f;

    /// <summary>The ship is sailing to a clicked point.</summary>
    public static bool PointTarget;

    /// <summary>The mark on the water at that point.</summary>
    public required ParticleSystem TrackHlight;

    /// <summary>The point: world x, and world z negated.</summary>
    static Vector2 Patch;

    /// <summary>The present press began over a window.</summary>
    static bool LockPointSea;

    /// <summary>The present press has zoomed the camera, and the zoom when it began.</summary>
    bool wasCameraZoom;
    float wasZoom_targ;

    bool IsClickOnSea =>
        Q_input.Click[0] && !(LockPointSea || Q_input.OnGui || Q_input.OverGui || zoom || wasCameraZoom);

    static bool MaySailToClick => MaySailToClickOutOfTown && !Events.InTown;

    static bool MaySailToClickOutOfTown =>
        Settings.clickToSwim
        && !isDisabledPointToSwim
        && !Q_Core.Pause
        && !Q_Settings.singletone.SettingsWindow.Active
        && !IsGrappled;

    static bool IsHelmTaken =>
        !isDisabledShipRotation
        && (
            KeyAction.TurnLeft.WasPressed()
            || KeyAction.TurnRight.WasPressed()
            || IsHeld(Pad.Left)
            || IsHeld(Pad.Right)
            || Pressed_Left
            || Pressed_Right
        );

    static bool AreSailsOrdered =>
        !isDisabledShipSails
        && !IsTyping
        && (KeyAction.SailsUp.WasPressed() || KeyAction.SailsDown.WasPressed() || WasPressed(Pad.Sails));

    /// <summary>The rudder that closes an error of heading, in radians. A nimbler ship eases off sooner.</summary>
    static float RudderFor(float error, int manoeuvre)
    {
        float swing = 0.035f * (5 + 0.5f * manoeuvre) + 0.05f;
        return MathF.Sign(error)
            * (MathF.Abs(error) / swing) switch
            {
                > 0.8f => 1,
                > 0.4f => 0.5f,
                > 0.2f => 0.2f,
                _ => 0,
            };
    }

    /// <summary>Notes what would make the coming click something other than an order to sail.</summary>
    void WatchPress()
    {
        float cameraZoom = Q_camera.CurCamera.Zoom;
        if (Q_input.Down[0])
        {
            (wasCameraZoom, wasZoom_targ) = (false, cameraZoom);
            LockPointSea = IsWindowOpen || IsScreenBlack;
        }
        if (Q_input.Downed[0])
            wasCameraZoom |= cameraZoom != wasZoom_targ;
        else if (!Q_input.Downed[1])
            wasCameraZoom = false;
    }

    void ProcessPointToSwim()
    {
        if (IsClickOnSea && MaySailToClick)
            SailTo(Q_input.PlaneIntersect[0].Flat);
        else if (IsClickOnSea && MaySailToClickOutOfTown && Events.InTown)
            // In a harbour the ship is not sailed by a click; the player is told so rather than left to wonder.
            Q_Notify.AddNotify(Q_Notify.singletone.No_targ, 3, ReplaceSame: true, "notf_no_click_sail_in_harbour");
        if (PointTarget && (IsGrappled || IsHelmTaken || AreSailsOrdered))
            DropSailingTarget();
        if (PointTarget)
            SteerToTarget();
    }

    void SailTo(Vector3 point)
    {
        if (PhysicsWorld.RayCast(point with { Y = SoundingHeight }, -Vector3.UnitY, out _, SoundingLength))
            return;
        PointTarget = true;
        Patch = new Vector2(point.X, -point.Z);
        OrderSails(1);
        TrackHlight.Owner.Position = point;
        TrackHlight.Play();
    }

    void SteerToTarget()
    {
        var ship = MyShip.Owner.Position;
        var target = new Vector3(Patch.X, 0, -Patch.Y);
        float bearing = Q_math.GetAngle2D(ship.X, ship.Z, target.X, target.Z);
        float error = MathF.IEEERemainder(bearing - MyShip.Ship_RotationCurr, MathF.Tau);
        EaseRudder(RudderFor(error, ConfigPanel.__Maneur));
        if (Vector3.DistanceSquared(ship, target) < ArrivalDistanceSquared)
            Toggle_Speed_Stop();
    }

    void DropSailingTarget()
    {
        PointTarget = false;
        TrackHlight.Stop();
    }
}
