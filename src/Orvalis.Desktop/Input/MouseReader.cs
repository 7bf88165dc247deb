using Orvalis.Engine.Input;
using Raylib_cs;
using MouseButton = Orvalis.Engine.Input.MouseButton;

namespace Orvalis.Desktop.Input;

sealed class MouseReader
{
    static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    readonly X11Presses presses = new();
    readonly bool[] held = new bool[Buttons.Length];
    Vector2 position;
    bool locked;
    bool visible = true;

    public void BeforePoll() => presses.Count();

    public void Read()
    {
        if (presses.HasAllChanges)
            Replay();
        else
        {
            ReadMovement();
            foreach (var button in Buttons)
                Read(button);
        }
        var notches = presses.WheelNotches != 0 ? presses.WheelNotches : Raylib.GetMouseWheelMoveV().Y;
        if (notches != 0)
            InputFeed.Scroll(notches);
    }

    /// <summary>Shows, hides, locks or confines the system cursor as the game has asked.</summary>
    public void ApplyCursor()
    {
        if (locked != (Cursor.Lock == CursorLock.Locked))
            SetLocked(!locked);
        if (locked)
            return;
        if (visible != Cursor.Visible)
            SetVisible(Cursor.Visible);
        if (Cursor.Lock == CursorLock.Confined && Raylib.IsWindowFocused() && !Raylib.IsCursorOnScreen())
            BringBack();
    }

    static Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>In drawn pixels from the bottom; on a dense display these are finer than the window's own units.</summary>
    static Vector2 PointerPixel() => DrawnPixel(Raylib.GetMousePosition());

    static Vector2 DrawnPixel(Vector2 inWindow)
    {
        var pixelsPerUnit = Raylib.GetRenderWidth() / MathF.Max(1, WindowSize.X);
        return new Vector2(inWindow.X, WindowSize.Y - 1 - inWindow.Y) * pixelsPerUnit;
    }

    // Each press and release is told where it was made, in the order made, and the pointer then goes on to where it is
    // now: on a slow frame a quick drag would otherwise begin beside the man or the tile that it took hold of, and
    // end short of where it was let go.
    void Replay()
    {
        foreach (var change in presses.Changes())
        {
            if (!locked)
                MoveTo(DrawnPixel(change.At));
            Report(change.Button, change.Down);
        }
        ReadMovement();
        foreach (var button in Buttons)
            Report(button, Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button));
    }

    void MoveTo(Vector2 pixel)
    {
        if (pixel == position)
            return;
        InputFeed.MovePointer(pixel);
        position = pixel;
    }

    static void BringBack()
    {
        const float Margin = 2;
        var inside = Vector2.Clamp(Raylib.GetMousePosition(), new(Margin), WindowSize - new Vector2(Margin));
        Raylib.SetMousePosition((int)inside.X, (int)inside.Y);
    }

    void ReadMovement()
    {
        var now = PointerPixel();
        if (now == position)
            return;
        if (locked)
            InputFeed.MoveLocked(now - position);
        else
            InputFeed.MovePointer(now);
        position = now;
    }

    void Read(MouseButton button)
    {
        for (var press = 0; press < presses.Of(button); press++)
        {
            Report(button, false);
            Report(button, true);
        }
        Report(button, Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button));
    }

    void Report(MouseButton button, bool down)
    {
        if (held[(int)button] != down)
            InputFeed.SetButton(button, held[(int)button] = down);
    }

    void SetLocked(bool value)
    {
        locked = value;
        visible = !value;
        if (value)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
        // Both calls move the pointer to the centre, which the game must not take for a turn of the hand.
        position = PointerPixel();
    }

    void SetVisible(bool value)
    {
        visible = value;
        if (value)
            Raylib.ShowCursor();
        else
            Raylib.HideCursor();
    }
}
