using Orvalis.Engine.Input;

namespace Orvalis.Game.InputCamera;

public sealed partial class Q_camera
{
    /// <summary>Every smoothing runs this often in a frame.</summary>
    const int SmoothingPasses = 2;
    const float MouseAxisToPixels = 20;

    /// <summary>The wanted pivot, in the space of the holder's parent.</summary>
    public float PaningX,
        PaningY,
        PaningZ;

    /// <summary>The smoothed pivot, where the holder is.</summary>
    public float PaningX_targ,
        PaningY_targ,
        PaningZ_targ;
    public bool Smooth_Camera_Paning;

    /// <summary>How sluggishly pivot and zoom follow.</summary>
    public int SmoothPowerPanMin0 = 1;

    /// <summary>Drags move the pivot in x and y instead of over the ground.</summary>
    public bool Pan_2D;

    /// <summary>Units for a drag across the whole screen.</summary>
    public float Pan_Speed = 15;

    /// <summary>The object that the pivot keeps to, at an offset, while that is active.</summary>
    public SceneObject? Pan_As_Align_To_Object;
    public Vector3 Pan_align_offset;
    public bool Pan_As_Align_Active = true;

    /// <summary>What pans: a drag with the left button, one with the right, or any movement of the mouse.</summary>
    public bool Pan_By_LMB_or_Finger,
        Pan_By_RMB_or_TwoFingers,
        Pan_By_Moving;

    /// <summary>Whether the pivot is kept within the three ranges.</summary>
    public bool Pan_Limit;
    public Vector2 Pan_Limit_X_min_max,
        Pan_Limit_Y_min_max,
        Pan_Limit_Z_min_max;

    bool Skip_Smooth_Camera_Paning_Once;

    public Vector3 Pivot
    {
        get => new(PaningX, PaningY, PaningZ);
        set => (PaningX, PaningY, PaningZ) = (value.X, value.Y, value.Z);
    }

    public Vector3 SmoothedPivot
    {
        get => new(PaningX_targ, PaningY_targ, PaningZ_targ);
        set => (PaningX_targ, PaningY_targ, PaningZ_targ) = (value.X, value.Y, value.Z);
    }

    void MovePivot()
    {
        if (!LockCameraControl)
            TakePanInput();
        if (Pan_Limit)
        {
            PaningX = Maths.Clamp(PaningX, Pan_Limit_X_min_max.X, Pan_Limit_X_min_max.Y);
            PaningY = Maths.Clamp(PaningY, Pan_Limit_Y_min_max.X, Pan_Limit_Y_min_max.Y);
            PaningZ = Maths.Clamp(PaningZ, Pan_Limit_Z_min_max.X, Pan_Limit_Z_min_max.Y);
        }
        SmoothPivot();
        if (!FreeCameraMode)
            CamHolder.LocalPosition = SmoothedPivot;
    }

    void TakePanInput()
    {
        if (Pan_As_Align_To_Object != null && Pan_As_Align_Active)
            Pivot = Pan_As_Align_To_Object.Position + Pan_align_offset;
        if (Pan_By_LMB_or_Finger && Q_input.Moving[0] && !Q_input.Moving[1] && !Q_input.OnGui && !Q_input.OverGui)
            Pan(Q_input.Frame_delta[0]);
        if (Pan_By_RMB_or_TwoFingers && Q_input.Moving[1])
            Pan(Q_input.Frame_delta[1]);
        if (Pan_By_Moving && !Q_input.Down[0])
            Pan(Mouse.MovementAxes * Q_input.DivMultiplayer * MouseAxisToPixels);
    }

    // The ground follows the pointer, whatever the yaw.
    void Pan(Vector2 drag)
    {
        var (sine, cosine) = (Q_math.GRADsin(Rot_Z), Q_math.GRADcos(Rot_Z));
        var pull = Pan_2D
            ? new Vector3(drag, 0)
            : new Vector3(drag.X * cosine + drag.Y * sine, 0, drag.Y * cosine - drag.X * sine);
        Pivot -= pull * Pan_Speed;
    }

    void SmoothPivot()
    {
        if (!Smooth_Camera_Paning || Skip_Smooth_Camera_Paning_Once)
        {
            (SmoothedPivot, Skip_Smooth_Camera_Paning_Once) = (Pivot, false);
            return;
        }
        for (int pass = 0; pass < SmoothingPasses; pass++)
        {
            Follow(ref PaningX_targ, PaningX, SmoothPowerPanMin0);
            Follow(ref PaningY_targ, PaningY, SmoothPowerPanMin0);
            Follow(ref PaningZ_targ, PaningZ, SmoothPowerPanMin0);
        }
    }
}
