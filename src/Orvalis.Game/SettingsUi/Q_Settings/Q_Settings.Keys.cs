using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

public sealed partial class Q_Settings
{
    const int NotListening = -1;

    // Gamepad buttons come first, so that one wins over a key that goes down with it.
    static readonly Key[] BindableKeys =
    [
        .. Enumerable.Range(0, Gamepad.ButtonCount).Select(button => Key.FirstPadButton + button),
        .. Enum.GetValues<Key>().Where(key => key is > Key.None and < Key.FirstPadButton),
    ];

    /// <summary>A label for each <see cref="KeyAction"/>.</summary>
    public required Label[] KeyTitle;

    /// <summary>The entry that waits for its new key.</summary>
    int listenKey = NotListening;

    /// <summary>The press that started the listening must not answer it.</summary>
    bool listensFromNextFrame;

    public bool IsListening => listenKey != NotListening;

    /// <summary>Binds the next key that is pressed to an entry of the record's keys.</summary>
    public void ListenKey(int index)
    {
        SaveControls();
        (listenKey, listensFromNextFrame) = (index, true);
        KeyTitle[index].Text = "?";
    }

    /// <summary>Stops listening. The bindings reach the disk with the other settings.</summary>
    public void SaveControls()
    {
        if (IsListening)
            KeyTitle[listenKey].Text = ((KeyAction)listenKey).KeyName;
        listenKey = NotListening;
    }

    /// <summary>Labels every binding.</summary>
    public void ShowControlls()
    {
        foreach (var action in Enum.GetValues<KeyAction>())
            KeyTitle[(int)action].Text = action.KeyName;
        Q_input.UpdateGamepadTitles(Record.gamepadMap);
    }

    // Late, so that the window stack still finds us listening in the frame of an Escape.
    protected override void LateStep()
    {
        FollowWindowSize();
        if (listensFromNextFrame)
            listensFromNextFrame = false;
        else if (IsListening)
            Listen();
    }

    void Listen()
    {
        if (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.Escape))
            SaveControls();
        else if (FetchKey() is not Key.None and var key)
        {
            Record.keys[listenKey] = (int)key;
            SaveControls();
        }
    }

    static Key FetchKey() => Array.Find(BindableKeys, Keyboard.WasPressed);
}
