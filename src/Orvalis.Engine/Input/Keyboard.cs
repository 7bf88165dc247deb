namespace Orvalis.Engine.Input;

/// <summary>The keyboard in this frame.</summary>
public static class Keyboard
{
    internal static readonly ButtonStates Keys = new((int)Key.FirstPadButton);
    internal static readonly HashSet<Key> Repeated = [];

    /// <summary>
    /// Keys that went down while a text field had the keyboard. They are the field's: everything else sees them up
    /// until they have been let go, so that a letter typed into a name never sets sail.
    /// </summary>
    static readonly HashSet<Key> typed = [];

    /// <summary>Whether a text field had the keyboard when this frame began.</summary>
    internal static bool IsForText { get; set; }

    /// <summary>The characters typed in this frame, none while a text field takes them. They came after every key press of the frame.</summary>
    public static string TypedText => IsForText ? "" : FieldText;

    /// <summary>The characters typed in this frame, for the text field that has the keyboard.</summary>
    internal static string FieldText { get; set; } = "";

    public static bool AnyHeld => Keys.AnyHeld && !AllHeldAreTyped();
    public static bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>The modifier of editing shortcuts: Control, or Command on a Mac.</summary>
    public static bool Control =>
        IsHeld(Key.LeftControl)
        || IsHeld(Key.RightControl)
        || OperatingSystem.IsMacOS() && (IsHeld(Key.LeftSuper) || IsHeld(Key.RightSuper));

    public static bool IsHeld(Key key) => !typed.Contains(key) && Keys.IsHeld((int)key) || PadHeld(key);

    public static bool WasPressed(Key key) => !typed.Contains(key) && Keys.WasPressed((int)key) || PadPressed(key);

    public static bool WasReleased(Key key) =>
        !typed.Contains(key) && Keys.WasReleased((int)key) || Gamepad.Buttons.WasReleased(PadNumber(key));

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

    /// <summary>
    /// Whether the key went down in this frame and a control took the press, so that what waits for it to come up
    /// knows the key was not its own.
    /// </summary>
    public static bool WasTaken(Key key) => Keys.WasTaken((int)key) || Gamepad.Buttons.WasTaken(PadNumber(key));

    /// <summary>Also true each time a key that is kept down repeats, as editing keys should.</summary>
    public static bool WasPressedOrRepeated(Key key) =>
        WasPressed(key) || !typed.Contains(key) && Repeated.Contains(key);

    /// <summary>What the text field that has the keyboard reads: every key, those it has taken too.</summary>
    internal static class Field
    {
        public static bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

        public static bool Control =>
            IsHeld(Key.LeftControl)
            || IsHeld(Key.RightControl)
            || OperatingSystem.IsMacOS() && (IsHeld(Key.LeftSuper) || IsHeld(Key.RightSuper));

        public static bool IsHeld(Key key) => Keys.IsHeld((int)key) || PadHeld(key);

        public static bool WasPressed(Key key) => Keys.WasPressed((int)key) || PadPressed(key);

        public static bool WasPressedOrRepeated(Key key) => WasPressed(key) || Repeated.Contains(key);
    }

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        Repeated.Clear();
        FieldText = "";
    }

    /// <summary>
    /// Once the frame's reports are in: while a text field has the keyboard every key that is down is its own, and a
    /// key stays the field's until the frame after it came up.
    /// </summary>
    internal static void SortKeys()
    {
        typed.RemoveWhere(key => !Keys.IsHeld((int)key) && !Keys.WasReleased((int)key));
        // The key that ended the typing comes up as everyone's: what waits for Enter to come up, such as a chat line
        // that sends on it, still hears it.
        if (!IsForText)
        {
            typed.Remove(Key.Enter);
            typed.Remove(Key.KeypadEnter);
            return;
        }
        for (var key = (Key)0; key < Key.FirstPadButton; key++)
            if (Keys.IsHeld((int)key))
                typed.Add(key);
    }

    internal static void Reset()
    {
        Keys.Reset();
        typed.Clear();
        IsForText = false;
    }

    /// <summary>True too when none is held.</summary>
    static bool AllHeldAreTyped()
    {
        for (var key = (Key)0; key < Key.FirstPadButton; key++)
            if (Keys.IsHeld((int)key) && !typed.Contains(key))
                return false;
        return true;
    }

    static bool PadHeld(Key key) => Gamepad.Buttons.IsHeld(PadNumber(key));

    static bool PadPressed(Key key) => Gamepad.Buttons.WasPressed(PadNumber(key));

    static int PadNumber(Key key) => key - Key.FirstPadButton;
}
