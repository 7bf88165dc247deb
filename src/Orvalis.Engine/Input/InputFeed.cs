namespace Orvalis.Engine.Input;

/// <summary>
/// Where the window, or a scripted player, reports what the devices do. Reports queue up in order, and each frame
/// takes as many as it can show without hiding one behind another: a click shorter than a frame becomes a frame
/// with the press and a frame with the release, each at the place where it happened. Keys go down one to a frame, so
/// that an arrow and then Enter, typed quicker than a frame, move the choice first and press what it moved to; a
/// modifier goes down along with the key it modifies.
/// </summary>
public static class InputFeed
{
    static readonly Queue<Report> Reports = new();
    static bool buttonChanged,
        keyWentDown;

    enum Kind
    {
        Key,
        KeyRepeat,
        Character,
        MouseButton,
        Pointer,
        Motion,
        Wheel,
        PadButton,
        PadAxis,
    }

    public static void SetKey(Key key, bool down) => Reports.Enqueue(new(Kind.Key, (int)key, down));

    /// <summary>The system's auto-repeat of a key that is kept down.</summary>
    public static void RepeatKey(Key key) => Reports.Enqueue(new(Kind.KeyRepeat, (int)key));

    public static void Type(System.Text.Rune character) => Reports.Enqueue(new(Kind.Character, character.Value));

    public static void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
            Type(character);
    }

    public static void SetButton(MouseButton button, bool down) =>
        Reports.Enqueue(new(Kind.MouseButton, (int)button, down));

    /// <summary>The pointer is now at this pixel, counted from the bottom-left corner.</summary>
    public static void MovePointer(Vector2 position) => Reports.Enqueue(new(Kind.Pointer, Amount: position));

    /// <summary>The mouse has moved while the pointer is locked in place.</summary>
    public static void MoveLocked(Vector2 pixels) => Reports.Enqueue(new(Kind.Motion, Amount: pixels));

    public static void Scroll(float notches) => Reports.Enqueue(new(Kind.Wheel, Amount: new(notches)));

    public static void SetPadButton(PadButton button, bool down) =>
        Reports.Enqueue(new(Kind.PadButton, (int)button, down));

    public static void SetPadAxis(PadAxis axis, float value) =>
        Reports.Enqueue(new(Kind.PadAxis, (int)axis, Amount: new(Math.Clamp(value, -1, 1))));

    internal static void BeginFrame()
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Gamepad.Buttons.BeginFrame();
        buttonChanged = keyWentDown = false;
        while (Reports.TryPeek(out var report) && TryApply(report))
            Reports.Dequeue();
        Keyboard.IsForText = Ui.Selection.Current is { HasKeyboard: true };
        Keyboard.SortKeys();
    }

    internal static void Reset()
    {
        Reports.Clear();
        BeginFrame();
        Keyboard.Reset();
        Mouse.Buttons.Reset();
        Mouse.Position = Vector2.Zero;
        Gamepad.Reset();
        Cursor.Reset();
        Clipboard.Reset();
    }

    /// <summary>False when the report has to wait for the next frame.</summary>
    static bool TryApply(Report report)
    {
        var followsText = Keyboard.FieldText.Length > 0;
        switch (report.Kind)
        {
            case Kind.Key:
                if (report.Down && (followsText || keyWentDown) || !Keyboard.Keys.TrySet(report.Code, report.Down))
                    return false;
                keyWentDown |= report.Down && !IsModifier((Key)report.Code);
                return true;
            case Kind.KeyRepeat:
                // Repeats merge: on a slow frame a backlog of them would go on long after the key is let go.
                Keyboard.Repeated.Add((Key)report.Code);
                return true;
            case Kind.Character:
                Keyboard.FieldText += char.ConvertFromUtf32(report.Code);
                return true;
            case Kind.MouseButton:
                buttonChanged = true;
                return Mouse.Buttons.TrySet(report.Code, report.Down);
            case Kind.Pointer when buttonChanged:
                return false;
            case Kind.Pointer:
                Mouse.Delta += report.Amount - Mouse.Position;
                Mouse.Position = report.Amount;
                return true;
            case Kind.Motion:
                Mouse.Delta += report.Amount;
                return true;
            case Kind.Wheel:
                Mouse.Wheel += report.Amount.X;
                return true;
            case Kind.PadButton:
                return Gamepad.Buttons.TrySet(report.Code, report.Down);
            default:
                return Gamepad.TrySetAxis(report.Code, report.Amount.X);
        }
    }

    static bool IsModifier(Key key) => key is >= Key.RightShift and <= Key.LeftSuper;

    readonly record struct Report(Kind Kind, int Code = 0, bool Down = false, Vector2 Amount = default);
}
