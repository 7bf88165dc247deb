using Orvalis.Engine.Input;

namespace Orvalis.Game.Landing;

/// <summary>
/// The mouse, the keys and the pad on foot. A click on the world holds the cursor: the mouse then looks round, the
/// left button strikes and the right one aims the pistol while it is held. With a free cursor, presses work the move
/// stick and the target taps as on a touch screen. Every window that needs the cursor frees it.
/// </summary>
public static class FootInput
{
    /// <summary>Degrees a second that the pad's right stick turns the camera at full tilt.</summary>
    const float PadYawSpeed = 150,
        PadPitchSpeed = 90;

    const float PadDeadZone = 0.2f;

    /// <summary>The entries of the pad map used on foot, besides the direction buttons of the stick.</summary>
    public const int PadStrike = 3,
        PadShoot = 2,
        PadGuard = 5,
        PadGuardAlt = 14,
        PadLock = 9,
        PadForward = 16,
        PadBack = 17,
        PadLeft = 18,
        PadRight = 19,
        PadCannons = 12,
        PadLeaveIsland = 13;

    /// <summary>The keys used on foot beyond the ones that move: strike, lock on the foe in front, guard.</summary>
    public const KeyAction StrikeKey = KeyAction.SwingGunsRight,
        LockKey = KeyAction.NextAmmunition,
        AimKey = KeyAction.SwingGunsLeft;
    public const int GuardBinding = 20,
        GuardBindingAlt = 21;

    public static bool IsCursorHeld => Cursor.Lock == CursorLock.Locked;

    static SaveDataSettings Settings => SavesManager.Instance.Settings;

    public static void HoldCursor()
    {
        Cursor.Lock = CursorLock.Locked;
        Q_input.Hide_Cursor();
    }

    public static void FreeCursor()
    {
        if (!IsCursorHeld && Cursor.Visible)
            return;
        Q_input.Show_Cursor();
        Cursor.Lock = CursorLock.Free;
        Q_input.SetCursorLockState();
    }

    /// <summary>The mouse with the cursor held: movement turns the camera and the buttons fight.</summary>
    public static void Read(Explore explore)
    {
        explore.Turn(Mouse.Delta * Q_input.DivMultiplayer);
        if (Mouse.WasPressed(MouseButton.Left))
            explore.SetUISignal(0);
        if (Mouse.WasPressed(MouseButton.Right))
            explore.SetUISignal(3);
        if (Mouse.WasReleased(MouseButton.Right))
            explore.SetUISignal(4);
        explore.PimpaOffset = Vector2.Zero;
    }

    /// <summary>The keys and the pad, which work whether the cursor is held or not.</summary>
    public static void ReadPad(Explore explore, bool boardingResult)
    {
        if (!IsCursorHeld && Mouse.WasPressed(MouseButton.Left) && !Q_input.OverGui && !boardingResult)
            HoldCursor();

        if (StrikeKey.WasPressed() || IsPressed(PadStrike))
            explore.SetUISignal(0);
        if (IsPressed(PadShoot) || AimKey.WasPressed())
            explore.SetUISignal(3);
        if (Q_input.Gamepad_Up[Settings.gamepadMap[PadShoot]] || AimKey.WasReleased())
            explore.SetUISignal(4);
        if (LockKey.WasPressed() || IsPressed(PadLock))
            explore.ToggleLock();

        var look = new Vector2(Gamepad.Axis(PadAxis.RightX), Gamepad.Axis(PadAxis.RightY)) + ArrowLook();
        if (look.Length() > PadDeadZone)
        {
            explore.Rot += look.X * PadYawSpeed * Clock.Delta * (Settings.invertedX ? -1 : 1);
            Explore.RotCZ += look.Y * PadPitchSpeed * Clock.Delta * (Settings.invertedY ? -1 : 1);
        }

        // Tested in this order, so right wins over left and back over forward.
        if (IsHeld(PadLeft))
            explore.PimpaOffset.X = -50;
        if (IsHeld(PadRight))
            explore.PimpaOffset.X = 50;
        if (IsHeld(PadForward))
            explore.PimpaOffset.Y = 50;
        if (IsHeld(PadBack))
            explore.PimpaOffset.Y = -50;
        var stick = new Vector2(Gamepad.Axis(PadAxis.LeftX), -Gamepad.Axis(PadAxis.LeftY));
        if (stick.Length() > PadDeadZone)
            explore.PimpaOffset = stick * Explore.StickRadius;
    }

    /// <summary>The arrow keys look round as the pad's right stick does at full tilt.</summary>
    static Vector2 ArrowLook() =>
        new(
            (KeyAction.ArrowRight.IsHeld() ? 1 : 0) - (KeyAction.ArrowLeft.IsHeld() ? 1 : 0),
            (KeyAction.ArrowUp.IsHeld() ? 1 : 0) - (KeyAction.ArrowDown.IsHeld() ? 1 : 0)
        );

    public static bool IsGuardHeld =>
        IsBindingHeld(GuardBinding) || IsBindingHeld(GuardBindingAlt) || IsHeld(PadGuard) || IsHeld(PadGuardAlt);

    public static bool IsBindingHeld(int binding) => Keyboard.IsHeld((Key)Settings.keys[binding]);

    static bool IsHeld(int entry) => Q_input.Gamepad_Downed[Settings.gamepadMap[entry]];

    static bool IsPressed(int entry) => Q_input.Gamepad_Down[Settings.gamepadMap[entry]];
}
