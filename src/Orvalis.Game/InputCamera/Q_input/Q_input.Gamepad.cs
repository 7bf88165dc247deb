using Orvalis.Engine.Input;

namespace Orvalis.Game.InputCamera;

public sealed partial class Q_input
{
    const string GamepadPreference = "gamepEna";
    const int NotListening = -1;

    /// <summary>By the button numbers of the settings' gamepad map: went down this frame, is held, was released.</summary>
    public static readonly bool[] Gamepad_Down = new bool[Gamepad.ButtonCount],
        Gamepad_Downed = new bool[Gamepad.ButtonCount],
        Gamepad_Up = new bool[Gamepad.ButtonCount];

    /// <summary>By <see cref="PadAxis"/>.</summary>
    public static readonly float[] Gamepad_Axis = new float[Gamepad.AxisCount];

    public Toggle? UseGamepad;

    /// <summary>The gamepad page's labels, one for each entry of the map and each under a button, and its close button.</summary>
    public Label[] Gamepad_Title = [];
    public Button? Gamepad_Close;

    /// <summary>The entry of the gamepad map that waits for a new button, or -1.</summary>
    public int Gamepad_Listen = NotListening;

    /// <summary>The press that started the listening must not answer it.</summary>
    int listeningSinceFrame;

    public bool IsListening => Gamepad_Listen != NotListening;

    public static void UpdateGamepadTitles(int[] map)
    {
        if (singletone == null)
            return;
        foreach (var (title, button) in singletone.Gamepad_Title.Zip(map))
            title.Text = PadButtonName(button);
    }

    /// <summary>
    /// What the pad's own face calls the button that a number of the map stands for, by the kind of pad whose preset
    /// the map is nearest; the number itself when no button of the pad has it.
    /// </summary>
    public static string PadButtonName(int number)
    {
        var numbers = Settings.NearestGamepadPreset();
        int role = numbers.IndexOf(number);
        if (role < 0)
            return number.ToString();
        var button = SaveDataSettings.PadButtonOf(role);
        return button switch
        {
            PadButton.CrossUp or PadButton.CrossDown or PadButton.CrossLeft or PadButton.CrossRight => Way(
                "pad_name_dpad",
                button
            ),
            >= PadButton.LeftStickRight => Way(IsLeftStick(button) ? "pad_name_lstick" : "pad_name_rstick", button),
            _ => FaceNames(Settings.PadKind)[(int)button],
        };

        static bool IsLeftStick(PadButton button) =>
            button
                is PadButton.LeftStickLeft
                    or PadButton.LeftStickRight
                    or PadButton.LeftStickUp
                    or PadButton.LeftStickDown;
    }

    static string Way(string word, PadButton button) => $"{Q_Localization.GetTextLang(word)} {Arrow(button)}";

    static string Arrow(PadButton button) =>
        button switch
        {
            PadButton.CrossUp or PadButton.LeftStickUp or PadButton.RightStickUp => "↑",
            PadButton.CrossDown or PadButton.LeftStickDown or PadButton.RightStickDown => "↓",
            PadButton.CrossLeft or PadButton.LeftStickLeft or PadButton.RightStickLeft => "←",
            _ => "→",
        };

    // By the buttons' places, from the top face button to the right stick's press.
    static string[] FaceNames(PadKind kind) =>
        kind switch
        {
            PadKind.Xbox => ["Y", "B", "A", "X", "LB", "RB", "LT", "RT", "View", "Menu", "LS", "RS"],
            PadKind.PlayStation4 => ["△", "○", "✕", "□", "L1", "R1", "L2", "R2", "Share", "Options", "L3", "R3"],
            _ => ["△", "○", "✕", "□", "L1", "R1", "L2", "R2", "Select", "Start", "L3", "R3"],
        };

    public void Gamepad_PresetXbox() => Settings.SetXboxGamepadPreset();

    public void Gamepad_PresetPS() => Settings.SetPSGamepadPreset();

    public void Gamepad_PresetPS4() => Settings.SetPS4GamepadPreset();

    /// <summary>Binds the next button that is pressed to an entry of the map.</summary>
    public void Gamepad_ListenSet(int ID)
    {
        (Gamepad_Listen, listeningSinceFrame) = (ID, Clock.FrameCount);
        Gamepad_Title[ID].Text = "?";
        SetGamepadPageLive(false);
    }

    public void GamepadEnaTogg() => Preferences.SetBool(GamepadPreference, UseGamepad != null && UseGamepad.IsOn);

    // The presets number the same buttons differently. The pad reports by place, so it is given the numbers of the
    // preset in use, and any pad works with any of them.
    static void SampleGamepad()
    {
        var numbers = Settings.NearestGamepadPreset();
        Array.Clear(Gamepad_Down);
        Array.Clear(Gamepad_Downed);
        Array.Clear(Gamepad_Up);
        for (int role = 0; role < numbers.Length; role++)
        {
            var button = SaveDataSettings.PadButtonOf(role);
            Gamepad_Down[numbers[role]] = Gamepad.WasPressed(button);
            Gamepad_Downed[numbers[role]] = Gamepad.IsHeld(button);
            Gamepad_Up[numbers[role]] = Gamepad.WasReleased(button);
        }
        for (int axis = 0; axis < Gamepad_Axis.Length; axis++)
            Gamepad_Axis[axis] = Gamepad.Axis((PadAxis)axis);
    }

    // It runs late, so that the window stack still finds us listening in the frame of a back key.
    void ListenForRebinding()
    {
        if (!IsListening || Clock.FrameCount == listeningSinceFrame)
            return;
        if (!Keyboard.IsHeld(Key.Enter) && !Keyboard.IsHeld(Key.Escape))
        {
            int pressed = Array.IndexOf(Gamepad_Down, true);
            if (pressed < 0)
                return;
            Settings.gamepadMap[Gamepad_Listen] = pressed;
        }
        Gamepad_Listen = NotListening;
        UpdateGamepadTitles(Settings.gamepadMap);
        SetGamepadPageLive(true);
    }

    void SetGamepadPageLive(bool live)
    {
        foreach (var title in Gamepad_Title)
            title.Owner.Parent!.Get<Button>().Interactable = live;
        if (Gamepad_Close != null)
            Gamepad_Close.Interactable = live;
    }
}
