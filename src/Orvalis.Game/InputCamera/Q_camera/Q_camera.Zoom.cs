namespace Orvalis.Game.InputCamera;

// The distance from the pivot, and the first-person view at the helm that lies past its near end.
public sealed partial class Q_camera
{
    /// <summary>How far above the ship-follow point the sea camera looks.</summary>
    public const float SeaPivotHeight = 0.35f;

    const float HelmPitch = 716;
    const float HelmPitchMiddle = -3;
    const float HelmPitchReach = 22;
    const float SeaPitch = 372;
    const float ShoulderDistance = 0.07f;

    /// <summary>Lessons switch off zooming, and the first-person view.</summary>
    public static bool isDisabledZoom,
        isDisableFirstPersonMode;

    /// <summary>The wanted distance from the pivot, and the smoothed one.</summary>
    public float Zoom,
        Zoom_targ;
    public float Zoom_min,
        Zoom_max = 10;

    /// <summary>Units for ten notches of the wheel.</summary>
    public float Zoom_speed = 2;

    /// <summary>A double click switches between the nearest and the farthest zoom.</summary>
    public bool Zoom_By_Doubletap_or_Click;

    /// <summary>The ship on show in town, which the first-person view then boards instead of the player's.</summary>
    public Ship? previewShip;

    float Zoom_beforeFirstPerson;

    static bool MayTakeTheHelm =>
        !Auto_camera.FirstPerson
        && !isDisableFirstPersonMode
        && !Q_Network.TournamentSpectator
        && V_Core.MyShip.UnderAbordage == null
        && !V_Core.MyShip.DEFEATED
        && Auto_camera.singletone.MainCamera.Enabled;

    public void SaveZoomBeforeFirstPerson(float val) => Zoom_beforeFirstPerson = val;

    public void Enter_firstPerson()
    {
        var ship = previewShip != null ? previewShip : V_Core.MyShip;
        Auto_camera.FirstPerson = true;
        ship.SetShipView(Ship.ViewType.FirstPerson);
        Zoom_beforeFirstPerson = Zoom_min;
        Zoom = Zoom_targ = Zoom_min = Zoom_max = 0;
        (Rot_Limit_X_direction, Rot_Limit_X_value) = (HelmPitchMiddle, HelmPitchReach);
        Steady();
        SetHandling(fieldOfView: 42, shaking: 1, wobbling: 0.007f, HelmPitch);
        AlignTo(ship.FirstPersonCampos, height: 0, smoothly: false);
        if (IsOnFoot)
            Owner.LocalPosition = new Vector3(0, 0, -ShoulderDistance);
    }

    /// <summary>Back to the view from outside, gliding out from the helm. Nothing happens on foot.</summary>
    public void Exit_firstPerson()
    {
        if (IsOnFoot)
            return;
        Auto_camera.FirstPerson = false;
        V_Core.MyShip.SetShipView(Ship.ViewType.Default);
        if (V_Core.MyShip.UnderAbordage == null)
            (Zoom_targ, Zoom) = (0, Zoom_beforeFirstPerson);
        (Zoom_speed, Zoom_min, Zoom_max) = (6, 1.3f, 5.5f);
        RestorePitchRange();
        wobble = wobbleTarget = Vector3.Zero;
        SetHandling(fieldOfView: 35, shaking: 5, wobbling: 0.1f, SeaPitch);
        AlignTo(Auto_camera.singletone.Owner, SeaPivotHeight, smoothly: true);
        if (previewShip != null)
            ResetCameraForPreviewShip();
    }

    /// <summary>
    /// Frames the ship on show in town to one side, clear of the panels. In the shipyard she lies in the open water
    /// between its panels: the ship's own panel on the left, her figures on the right and the hulls along the foot.
    /// </summary>
    public void ResetCameraForPreviewShip()
    {
        bool isNarrow = (float)Screen.Width / Screen.Height < 1.5f;
        bool inShipyard = NEW_UI_aditional.singletne is { } hud && hud.UI_conf_decor_mobile.ActiveInHierarchy;
        Owner.LocalPosition =
            inShipyard ? (isNarrow ? new Vector3(-0.1f, -0.2f, 0) : new Vector3(-0.2f, -0.3f, 0))
            : isNarrow ? new Vector3(0.5f, -0.2f, 0)
            : new Vector3(0.6f, -0.3f, 0);
        (Zoom, Rot_X, Rot_Y) = (4, 370, 0);
        Rot_Limit_X_direction = Rot_Limit_X_direction_default;
        Rot_Z = V_Core.MyShip.Ship_RotationCurr360 - 60;
    }

    void SetHandling(float fieldOfView, float shaking, float wobbling, float pitch)
    {
        CameraComponent.FieldOfView = fieldOfView;
        Owner.LocalPosition = Vector3.Zero;
        (ShakingAmplitude, InHand_Amplituda) = (shaking, wobbling);
        Rot_X = Targ_Rot_X = pitch;
        TurnHolder();
        Set3Dsettings();
    }

    void AlignTo(SceneObject? target, float height, bool smoothly)
    {
        PaningY = PaningY_targ = 0;
        Smooth_Camera_Paning = Skip_Smooth_Camera_Paning_Once = smoothly;
        (Pan_As_Align_To_Object, Pan_align_offset) = (target, Vector3.UnitY * height);
    }

    void MoveZoom(float extraReach)
    {
        float farthest = Zoom_max + extraReach;
        bool jumps = Zoom_By_Doubletap_or_Click && Q_input.DoubleClickTap && !Q_input.OverGui;
        if (jumps && !LockCameraControl && !isDisabledZoom)
            Zoom = MathF.Abs(Zoom - farthest) > MathF.Abs(Zoom - Zoom_min) ? farthest : Zoom_min;
        if (!NewGlobalMap.MapShowed && V_Core.MyShip != null)
            SwitchViewByZoom(farthest);

        Zoom = Maths.Clamp(Zoom, Zoom_min, Zoom_max + extraReach);
        for (int pass = 0; pass < SmoothingPasses; pass++)
            Follow(ref Zoom_targ, Zoom, SmoothPowerPanMin0);
        if (!FreeCameraMode && !IsOnFoot)
            Owner.LocalPosition = Owner.LocalPosition with { Z = wobble.Z - Zoom_targ };
    }

    void SwitchViewByZoom(float farthest)
    {
        if (Zoom < Zoom_min && MayTakeTheHelm)
            Enter_firstPerson();
        else if (Auto_camera.FirstPerson && Owner.Name == Sea && (Zoom > farthest || isDisableFirstPersonMode))
        {
            Exit_firstPerson();
            if (NEW_UI_aditional.singletne != null && NEW_UI_aditional.singletne.UI_conf_decor_mobile.Active)
                ResetCameraForPreviewShip();
        }
    }
}
