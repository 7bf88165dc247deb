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
            title.Text = button.ToString();
    }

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
