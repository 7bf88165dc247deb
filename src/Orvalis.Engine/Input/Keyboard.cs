namespace Orvalis.Engine.Input;

/// <summary>The keyboard in this frame.</summary>
public static class Keyboard
{
    internal static readonly ButtonStates Keys = new((int)Key.FirstPadButton);
    internal static readonly HashSet<Key> Repeated = [];

    /// <summary>The characters typed in this frame. They came after every key press of the frame.</summary>
    public static string TypedText { get; internal set; } = "";

    public static bool AnyHeld => Keys.AnyHeld;
    public static bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>The modifier of editing shortcuts: Control, or Command on a Mac.</summary>
    public static bool Control =>
        IsHeld(Key.LeftControl)
        || IsHeld(Key.RightControl)
        || OperatingSystem.IsMacOS() && (IsHeld(Key.LeftSuper) || IsHeld(Key.RightSuper));

    public static bool IsHeld(Key key) => Keys.IsHeld((int)key) || Gamepad.Buttons.IsHeld(PadNumber(key));

    public static bool WasPressed(Key key) => Keys.WasPressed((int)key) || Gamepad.Buttons.WasPressed(PadNumber(key));

    public static bool WasReleased(Key key) =>
        Keys.WasReleased((int)key) || Gamepad.Buttons.WasReleased(PadNumber(key));

    /// <summary>
    /// Takes this frame's press of the key for whoever reads it first, such as a window's button that it answers:
    /// what reads the key later in the frame does not see it pressed.
    /// </summary>
    public static void ConsumePress(Key key)
    {
        Keys.ConsumePress((int)key);
        Gamepad.Buttons.ConsumePress(PadNumber(key));
        Repeated.Remove(key);
    }

    /// <summary>Also true each time a key that is kept down repeats, as editing keys should.</summary>
    public static bool WasPressedOrRepeated(Key key) => WasPressed(key) || Repeated.Contains(key);

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        Repeated.Clear();
        TypedText = "";
    }

    static int PadNumber(Key key) => key - Key.FirstPadButton;
}
