namespace Orvalis.Game.InputCamera;

// Angles are in degrees and are not kept within one turn: 716 is -4.
public sealed partial class Q_camera
{
    public const float DEFAULT_ROTATION_SPEED = 10;

    const float FullTurn = 360;
    const float LeastSensitivity = 0.7f;

    /// <summary>A drag this far sideways, in screen widths, lets go of the enemy that the view is held on.</summary>
    const float FocusBreakingDrag = 0.05f;

    // Outside the helm view the ship would hide what the camera is aimed at.
    const float AimAsideRadians = 0.14f;
    const float AimPitch = 15;
    const float AimPitchAtHelm = -2;

    /// <summary>How fast an unlimited yaw follows.</summary>
    public static float cameraRotationSpeed = DEFAULT_ROTATION_SPEED;

    /// <summary>The wanted pitch, yaw and roll.</summary>
    public float Rot_X,
        Rot_Z,
        Rot_Y;

    /// <summary>The smoothed pitch, yaw and roll.</summary>
    public float Targ_Rot_X,
        Targ_Rot_Z,
        Targ_Rot_Y;
    public bool Smooth_Camera_Rotation;

    /// <summary>How sluggishly the angles follow.</summary>
    public int SmoothPowerRotMin0 = 1;

    /// <summary>Degrees for a drag across the whole screen, before the sensitivity setting.</summary>
    public float Rot_Speed = 200;

    /// <summary>The object that the rig looks at while that is active.</summary>
    public SceneObject? Rot_As_Fallow_object;
    public bool Rot_As_Fallow_Active = true;

    /// <summary>Whether pitch and yaw are limited.</summary>
    public bool Rot_Limited_X,
        Rot_Limited_Z;

    /// <summary>The middle of each range, and how far it reaches to either side.</summary>
    public float Rot_Limit_X_direction,
        Rot_Limit_X_value,
        Rot_Limit_Z_direction,
        Rot_Limit_Z_value;

    /// <summary>Zooming out tips the pitch range down, by up to this many degrees.</summary>
    public bool enableRotXImpact;
    public float impactValue = 3;

    /// <summary>Mouse-look is on; the cursor is hidden and held while this rig is current.</summary>
    public bool Rot_By_MouseMove,
        Rot_By_MouseMove_lock_cursor;

    /// <summary>A drag with the left button turns the view; one with the right does.</summary>
    public bool Rot_By_LMB_or_Finger,
        Rot_By_RMB_or_TwoFingers;

    float Rot_Limit_X_direction_default,
        Rot_Limit_X_value_default;

    static bool IsLeftButtonTaken =>
        Q_Network.TournamentSpectator
        || ConfigPanel.Singleton.BackBtn.Active
        || NEW_UI_aditional.singletne.UI_Journal.Active;

    float PitchShift =>
        enableRotXImpact && Zoom_max > Zoom_min && Zoom > 0
            ? Maths.Clamp01((Zoom - Zoom_min) / (Zoom_max - Zoom_min) * 1.25f - 0.25f) * impactValue
            : 0;

    /// <summary>Turns the current rig to a point, as seen from the player's ship.</summary>
    public static void LookAtTarget(Vector3 target)
    {
        var way = target - V_Core.MyShip.Owner.Position;
        float bearing = MathF.Atan2(way.X, way.Z) - (Auto_camera.FirstPerson ? 0 : AimAsideRadians);
        CurCamera.Rot_Z = bearing * Maths.RadiansToDegrees;
        CurCamera.Rot_X = Auto_camera.FirstPerson ? AimPitchAtHelm : AimPitch;
    }

    /// <summary>The yaw of a view from behind a ship with this heading, looking along her bow.</summary>
    public static float AsternYaw(float heading) => heading + FullTurn / 2;

    /// <summary>Turns the current rig, the spyglass, so that its lens looks straight at a point from the helm.</summary>
    public static void TurnSpyglassTo(Vector3 target)
    {
        var way = target - CurCamera.Owner.Position;
        float lens = Maths.AngleBetween(0, CurCamera.Owner.LocalEuler.Y);
        CurCamera.Rot_Z = MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees - lens;
    }

    /// <summary>The change of pitch and yaw that a drag asks for, by the player's settings.</summary>
    public Vector2 TurnOf(Vector2 drag) =>
        new Vector2(Settings.invertedY ? drag.Y : -drag.Y, Settings.invertedX ? -drag.X : drag.X)
        * (Rot_Speed * (Settings.mainCameraSensitivity + LeastSensitivity));

    // A drag that began on a slider or a list stays theirs when it strays off them.
    static bool IsDraggingTheWorld(int slot) => Q_input.Moving[slot] && !Q_input.OnGui && !Q_input.OverGuiByIndex(slot);

    static void Limit(ref float wanted, ref float follower, float middle, float reach)
    {
        while (middle < FullTurn)
            middle += FullTurn;
        while (wanted > FullTurn)
            wanted -= FullTurn;
        while (middle - wanted > FullTurn / 2)
            wanted += FullTurn;
        wanted = Maths.Clamp(wanted, middle - reach, middle + reach);
        // The follower is brought into the same turn first, or it would leap to an end of the range.
        follower -= MathF.Round((follower - middle) / FullTurn) * FullTurn;
        follower = Maths.Clamp(follower, middle - reach, middle + reach);
    }

    void Turn()
    {
        if (Rot_As_Fallow_object != null && Rot_As_Fallow_Active)
            Face(Rot_As_Fallow_object.Position);
        if (!LockCameraControl)
            TakeTurnInput();
        LimitAngles();
        SmoothAngles();
        if (!FreeCameraMode)
            TurnHolder();
    }

    void Face(Vector3 point)
    {
        var angles = Quaternion.Looking(point - CamHolder.Position).Euler;
        Rot_X = angles.X;
        Rot_Z = angles.Y - (CamHolder.Parent != null ? CamHolder.Parent.Euler.Y : 0);
    }

    void TakeTurnInput()
    {
        if (Rot_By_LMB_or_Finger && IsDraggingTheWorld(0) && !Q_input.Moving[1] && !IsLeftButtonTaken)
            TurnByDrag(0);
        if (Rot_By_RMB_or_TwoFingers && IsDraggingTheWorld(1))
            TurnByDrag(1);
    }

    void TurnByDrag(int slot)
    {
        var turn = TurnOf(Q_input.Frame_delta[slot]);
        Rot_X += turn.X;
        Rot_Z += turn.Y;
        // A second finger lets go also when the first has been drawn aside.
        bool drawnAside =
            MathF.Abs(Q_input.delta[slot].X) > FocusBreakingDrag
            || slot == 1 && MathF.Abs(Q_input.delta[0].X) > FocusBreakingDrag;
        if (drawnAside && !NewControlling.zoom)
            NewControlling.singletone.LinkToIt(-1);
    }

    void LimitAngles()
    {
        if (Rot_Limited_X)
            Limit(ref Rot_X, ref Targ_Rot_X, Rot_Limit_X_direction + PitchShift, Rot_Limit_X_value);
        if (Rot_Limited_Z)
            Limit(ref Rot_Z, ref Targ_Rot_Z, Rot_Limit_Z_direction, Rot_Limit_Z_value);
        else if (Rot_Z > FullTurn)
            Rot_Z -= FullTurn;
        else if (Rot_Z < 0)
            Rot_Z += FullTurn;
    }

    void SmoothAngles()
    {
        if (!Smooth_Camera_Rotation)
        {
            (Targ_Rot_X, Targ_Rot_Z) = (Rot_X, Rot_Z);
            return;
        }
        int power = SmoothPowerRotMin0;
        for (int pass = 0; pass < SmoothingPasses; pass++)
        {
            if (Rot_Limited_Z)
                Follow(ref Targ_Rot_Z, Rot_Z, power);
            else
                CameraEase.AngularFlow(ref Targ_Rot_Z, Rot_Z, cameraRotationSpeed);
            if (Rot_Limited_X)
                Follow(ref Targ_Rot_X, Rot_X, power);
            else
                CameraEase.AngularFlow(ref Targ_Rot_X, Rot_X, power);
        }
    }

    void TurnHolder() => CamHolder.LocalRotation = Quaternion.FromEuler(Targ_Rot_X, Targ_Rot_Z, Rot_Y);

    void RestorePitchRange() =>
        (Rot_Limit_X_direction, Rot_Limit_X_value) = (Rot_Limit_X_direction_default, Rot_Limit_X_value_default);
}
