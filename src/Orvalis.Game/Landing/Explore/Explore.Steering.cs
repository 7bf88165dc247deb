namespace Orvalis.Game.Landing;

// Pointers, keys and the pad become the camera's angles, the move stick and the target lock.
public sealed partial class Explore
{
    /// <summary>Screen widths of drag to units of the move stick, and the stick's reach.</summary>
    const float StickGain = 750;
    public const float StickRadius = 65;

    /// <summary>Degrees of pitch and yaw for a drag across the whole screen, before the sensitivity setting.</summary>
    const float PitchPerDrag = 280,
        YawPerDrag = 520;

    /// <summary>A stick offset beyond this on an axis counts as input along it.</summary>
    const float StickDeadZone = 20;

    /// <summary>How far the pad's direction buttons push the stick.</summary>
    const float PadPush = 50;

    /// <summary>The yaw target of camera and hero, and the smoothed yaw applied to the hero.</summary>
    public float Rot,
        SmoothRot;

    /// <summary>The pitch target of the camera on foot, in degrees.</summary>
    public static float RotCZ;

    /// <summary>The upper and the lower bound of <see cref="RotCZ"/>.</summary>
    public float minRot = 35,
        maxRot = -30;

    /// <summary>The smoothed turn of the body's pivot relative to the hero.</summary>
    public float SubRot;

    /// <summary>A constant yaw added to the body's pivot.</summary>
    public float CameraOffset;

    /// <summary>The move stick's offset, which the hero's controls read as movement.</summary>
    public Vector2 PimpaOffset;

    /// <summary>The foe or barrel that the camera is held on.</summary>
    public SceneObject? lockedTarget;

    /// <summary>The height above the target's feet that the camera aims at.</summary>
    public float correctionOffsetY;

    public Image? targetImageUI;
    public Colour targetColorDefault = new(0.4f, 0.4f, 0.5f, 0.5f),
        targetColorSelected = new(0, 1, 0, 1);

    /// <summary>A press on the right half that may become a tap on a target.</summary>
    public bool touch0DownTracked,
        touch1DownTracked;

    /// <summary>A foe is near enough that the sword should be out.</summary>
    public bool EnemyNear;

    static bool IsLeftHalf(Vector2 point) => point.X < 0.5f;

    static Vector2 Stick(Vector2 delta)
    {
        var offset = -StickGain * delta;
        return offset.Length() > StickRadius ? offset.Normalised * StickRadius : offset;
    }

    /// <summary>The cursor was held when a window took it; it is held again once nothing needs it any more.</summary>
    bool cursorLent;

    /// <summary>A window needed the cursor at the last step.</summary>
    bool windowWasUp;

    /// <summary>The choice of captain or pistol is on the screen.</summary>
    bool Choosing => Hero.PistolsPanel is { Active: true } || Hero.CaptainSwitch is { Active: true };

    /// <summary>The menu, or the choice of captain or pistol: the hero waits and his controls do not run at all.</summary>
    bool ChoiceNeedsCursor => Q_Menu.singletone.Menu.ActiveInHierarchy || Choosing;

    /// <summary>
    /// A window on the stack (the pause menu, its pages, a message box) or the event window: the pointer works it,
    /// and the keys and the pad do as well.
    /// </summary>
    static bool WindowNeedsCursor =>
        GUIWindowsController.Instance.Count > 0 || M_Event_ResultWin.singletone is { MySelf.Active: true };

    /// <summary>A screen or button that is worked with the pointer and frees the cursor by its own rules.</summary>
    bool PointerWantedElsewhere
    {
        get
        {
            var hud = NEW_UI_aditional.singletne;
            return ConfigPanel.Singleton.AnyBackButtonsActive
                || NewControlling.singletone.BoardingResult.Active
                || ExitToShipFromFreeLanding.Active
                || hud.UI_trum_storage_market.Active
                || hud.UI_conf_team.Active
                || hud.UI_conf_skill.Active;
        }
    }

    /// <summary>Frees the cursor for a window, remembering whether it has to be held again afterwards.</summary>
    void LendCursor()
    {
        cursorLent |= FootInput.IsCursorHeld;
        FootInput.FreeCursor();
    }

    /// <summary>Holds the cursor again after the window that took it, unless something else wants the pointer now.</summary>
    void TakeCursorBack()
    {
        if (!cursorLent || PointerWantedElsewhere)
            return;
        cursorLent = false;
        if (!FootInput.IsCursorHeld)
            FootInput.HoldCursor();
    }

    /// <summary>The steering half of the step, which ends with the hero's own controls.</summary>
    void Steer()
    {
        if (ChoiceNeedsCursor)
        {
            // A message answered over the cards lets the game go on when it closes; the choice still waits.
            if (Choosing)
                Q_Core.Pause = true;
            LendCursor();
            ChooseByKeys();
            return;
        }
        // The press that answers a window must neither strike nor turn the view: the mouse is the window's until it
        // closes, and the hero's controls run as they do in a pause. A window answered by a key earlier in this
        // frame is gone already; the key is still down for this step, and is the window's too.
        bool windowClosing = windowWasUp;
        windowWasUp = WindowNeedsCursor;
        if (windowWasUp || windowClosing)
        {
            if (windowWasUp)
                LendCursor();
            CharacterControlls();
            return;
        }
        if (Q_Core.Pause || PlayerDied)
        {
            CharacterControlls();
            return;
        }
        TakeCursorBack();

        bool backButton = ConfigPanel.Singleton.AnyBackButtonsActive;
        bool boardingResult = NewControlling.singletone.BoardingResult.Active;
        if (FootInput.IsCursorHeld)
            FootInput.Read(this);
        else
        {
            PimpaOffset = backButton ? Vector2.Zero : TouchStick();
            if (!backButton && !boardingResult)
                TurnByDrags();
        }
        FootInput.ReadPad(this, boardingResult);
        LimitPitch();
        if (!FootInput.IsCursorHeld)
            TrackTargetTaps();
        AimAtLockedTarget();
        SmoothSteering();

        if (EnemyNear != Weapon)
            EquipToggle();
        CharacterControlls();
        SetZcoord(Hero.Root, 0, CheckPirs: true);
        if (FoliageReactOnIt is [_, var plants, ..])
            plants.Position = Vector3.Zero;
        BackgroundMechanics();
    }

    Vector2 TouchStick()
    {
        if (Q_input.Downed[0] && IsLeftHalf(Q_input.start[0]))
            return Stick(Q_input.delta[0]);
        if (Q_input.Downed[1] && IsLeftHalf(Q_input.start[1]))
            return Stick(Q_input.delta[1]);
        return Vector2.Zero;
    }

    void TurnByDrags()
    {
        for (int pointer = 0; pointer < 2; pointer++)
            if (
                Q_input.Moving[pointer]
                && !IsLeftHalf(Q_input.start[pointer])
                && !LandPistolTouchDetector.landPistolTouched
                && !UIBTN_SignalAttakc
            )
                Turn(Q_input.Frame_delta[pointer]);
    }

    /// <summary>Turns the camera by a movement in screen widths, by the player's settings.</summary>
    public void Turn(Vector2 movement)
    {
        float sensitivity = settings.mainCameraSensitivity + 0.7f;
        RotCZ += movement.Y * (settings.invertedY ? PitchPerDrag : -PitchPerDrag) * sensitivity;
        Rot += movement.X * (settings.invertedX ? -YawPerDrag : YawPerDrag) * sensitivity;
    }

    /// <summary>
    /// Keeps the pitch within its range. A target above the camera leaves a pitch of about 330 to 360, which is a
    /// small upward angle and must not be read as a large downward one.
    /// </summary>
    public void LimitPitch()
    {
        RotCZ = Maths.AngleBetween(0, RotCZ);
        RotCZ = Math.Clamp(RotCZ, maxRot, minRot);
    }

    void TrackTargetTaps()
    {
        for (int pointer = 0; pointer < 2; pointer++)
        {
            if (
                Q_input.Down[pointer]
                && !IsLeftHalf(Q_input.start[pointer])
                && !Q_input.singletone.TouchDown_IN_controll_Object
                && !UIBTN_SignalShoot
            )
            {
                BeginTargetTap();
                if (pointer == 0)
                    touch0DownTracked = true;
                else
                    touch1DownTracked = true;
            }
        }
        if ((touch0DownTracked && Q_input.Up[0]) || (touch1DownTracked && Q_input.Up[1]))
            LockOnTarget();
    }

    void BeginTargetTap()
    {
        if (targetImageUI != null)
            targetImageUI.Colour = targetColorDefault;
        Hero.PistolReady?.Show(false);
    }

    /// <summary>Holds the camera on what is in the middle of the screen, or lets go when nothing is.</summary>
    public void LockOnTarget()
    {
        touch0DownTracked = touch1DownTracked = false;
        lockedTarget = DetectEnemyInFront();
        if (lockedTarget == null || UIBTN_SignalAttakc)
            return;
        if (targetImageUI != null)
            targetImageUI.Colour = targetColorSelected;
        Hero.PistolReady?.Show(true);
    }

    /// <summary>
    /// The lock key: holds the foe in front, or lets go of the one held. While a foe is held it is the one in front,
    /// so a second press frees the view, as a tap on nothing does on a touch screen.
    /// </summary>
    public void ToggleLock()
    {
        if (lockedTarget == null)
        {
            LockOnTarget();
            return;
        }
        lockedTarget = null;
        touch0DownTracked = touch1DownTracked = false;
        BeginTargetTap();
    }

    void AimAtLockedTarget()
    {
        // A held foe that has fallen lets the view go, whether it is gone or lies where it fell: held on a body on
        // the terrace above, the view would stare at the sky until another tap, and the mouse could not turn it.
        if (lockedTarget == null || lockedTarget.Find<Skeleton>() is { HP: <= 0 })
        {
            // Only a foe that was held clears the sight; with nothing held it is left alone.
            if (lockedTarget is not null)
                BeginTargetTap();
            lockedTarget = null;
            return;
        }
        if (touch0DownTracked || touch1DownTracked)
            return;
        var camera = Hero.CameraRig.SeatPosition;
        var look = Quaternion.Looking(lockedTarget.Position + Vector3.UnitY * correctionOffsetY - camera).Euler;
        // The lock may look further up or down than a drag may, at a crab by the captain's feet say. Its pitch comes
        // as 0 to 360 and is read as -180 to 180, so that a foe above the camera is a small upward angle.
        (RotCZ, Rot) = (Maths.AngleBetween(0, look.X), look.Y);
    }

    void SmoothSteering()
    {
        float pitch = Hero.CameraRig.Rot_X;
        Q_math.AngularFlow_GRAD(ref pitch, RotCZ, 1, 2);
        Hero.CameraRig.Rot_X = pitch;
        for (int pass = 0; pass < 3; pass++)
            Q_math.AngularFlow_GRAD(ref SmoothRot, Rot, 1, 2);
        Hero.Root.Rotation = Quaternion.FromEuler(0, SmoothRot, 0);

        float turn = BodyTurn();
        for (int pass = 0; pass < 2; pass++)
            Q_math.AngularFlow_GRAD(ref SubRot, turn, 1, 2);
        Hero.SubRot.LocalRotation = Quaternion.FromEuler(0, SubRot + CameraOffset, 0);
    }

    /// <summary>The way the body turns from the camera's yaw, for the keys and the stick held in this frame.</summary>
    float BodyTurn()
    {
        if (Weapon || AIM)
            return 0;
        var (forward, back, left, right) = MoveInputs(ignoreBoardingResult: true);
        if (left)
            return forward ? -45
                : back ? -135
                : -90;
        if (right)
            return forward ? 45
                : back ? 135
                : 90;
        if (back && !forward)
            return SubRot <= 0 ? -180 : 180;
        return 0;
    }
}
