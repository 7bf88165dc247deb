using Orvalis.Engine.Input;

namespace Orvalis.Game.Core;

/// <summary>Presses the button on its object when Enter, or the pad button mapped to it, goes down.</summary>
public sealed class Enter_key : Component
{
    const int GamepadMapEntry = 1;

    /// <summary>While any of these is active, the key is not for this button.</summary>
    public List<SceneObject> CheckItOver = [];

    int shownInFrame;

    static bool IsPressed =>
        Keyboard.WasPressed(Key.Enter)
        || Keyboard.WasPressed(Key.KeypadEnter)
        || Q_input.Gamepad_Down[SavesManager.Instance.Settings.gamepadMap[GamepadMapEntry]];

    protected override void OnEnable() => shownInFrame = Clock.FrameCount;

    protected override void Step()
    {
        // The press that brought the button up must not also answer it.
        if (Clock.FrameCount == shownInFrame || !IsPressed || CheckItOver.Exists(cover => cover.Active))
            return;
        // The key is the window's: the guns or the chart that read it later in this frame must not act on it too.
        Keyboard.ConsumePress(Key.Enter);
        Keyboard.ConsumePress(Key.KeypadEnter);
        Owner.Get<Button>().Submit();
    }
}
