using Orvalis.Engine.Input;

namespace Orvalis.Game.InputCamera;

/// <summary>
/// The per-frame state of the pointer, its gestures and the gamepad. It is sampled in the late step, so ordinary steps
/// read what the frame before left.
/// </summary>
public sealed partial class Q_input : Component
{
    const float ClickVolume = 0.7f;
    const float ClickMinDistance = 3;
    const float ClickMaxDistance = 25;

    /// <summary>The game has hidden the system cursor.</summary>
    public static bool HideCursor;

    /// <summary>The mouse turns the view without a button being held.</summary>
    public static bool MouseMoveCam_ON;

    public required SoundClip UI_ClickSound;

    public static Q_input singletone { get; private set; } = null!;

    /// <summary>Desktop mode, which is the only one there is.</summary>
    public static bool IsDex => true;

    static SaveDataSettings Settings => SavesManager.Instance.Settings;

    public static void Hide_Cursor() => (Cursor.Visible, HideCursor) = (false, true);

    public static void Show_Cursor() => (Cursor.Visible, HideCursor) = (true, false);

    /// <summary>Frees the cursor, or keeps it inside the window if the settings say so.</summary>
    public static void SetCursorLockState()
    {
        bool confined = Settings.lockCursorInWindow;
        Cursor.Lock = confined ? CursorLock.Confined : CursorLock.Free;
        Log.Out(confined ? "SetCursorLockState()... set lock in window" : "SetCursorLockState()... set unlock state");
    }

    protected override void SetUp() => singletone = this;

    protected override void Start()
    {
        if (UseGamepad != null)
            UseGamepad.IsOn = Preferences.GetBool(GamepadPreference);
        UiSystem.ClickSound = PlayClick;
    }

    protected override void LateStep()
    {
        SampleMouse();
        RunDoubleTapTimers();
        for (int slot = 0; slot < Pointers; slot++)
            SampleButton(slot);
        ZoomByWheel();
        SampleGamepad();
        ListenForRebinding();
        TouchDown_IN_controll_Object = false;
    }

    static void ZoomByWheel()
    {
        var rig = Q_camera.CurCamera;
        if (Mouse.Wheel == 0 || OverGui || Q_camera.isDisabledZoom || rig == null || rig.LockCameraControl)
            return;
        if (M_Event_ResultWin.singletone.MySelf.Active || NEW_UI_aditional.singletne.UI_Journal.Active)
            return;
        rig.Zoom += Mouse.WheelAxis * (Settings.invertedZoom ? rig.Zoom_speed : -rig.Zoom_speed);
    }

    // Played at the camera, so that it is as loud wherever the ship has sailed.
    void PlayClick(Control control)
    {
        if (control.Owner.Name is "ROT_LEFT" or "ROT_RIGHT" or "NO_SOUND")
            return;
        var ears = Q_camera.CurCamera.Owner.Position;
        Q_Sound_Music.PlayClipAt(UI_ClickSound, ears, ClickVolume, ClickMinDistance, ClickMaxDistance);
    }
}
