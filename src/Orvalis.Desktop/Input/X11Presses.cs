using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvalis.Engine.Input;

namespace Orvalis.Desktop.Input;

/// <summary>
/// Reads the mouse presses and releases that wait in the X server's queue, leaving them there. The window library keeps
/// only each button's last state and the pointer's last place, so without this a tap on a touchpad, or a click during
/// a slow frame, would never be seen, and a press made just before the pointer moved on would be taken where the
/// pointer is at the end of the frame rather than where the button went down.
/// </summary>
sealed unsafe partial class X11Presses
{
    const int ButtonPressEvent = 4;
    const int ButtonReleaseEvent = 5;
    const int Left = 1;
    const int Middle = 2;
    const int Right = 3;
    const int WheelUp = 4;
    const int WheelDown = 5;

    /// <summary>A button that went down or up, and where in the window, in its own pixels from the top left.</summary>
    public readonly record struct Change(MouseButton Button, bool Down, Vector2 At);

    readonly nint display = OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;
    Found found;

    public int WheelNotches => found.Counts[WheelUp] - found.Counts[WheelDown];

    public int Of(MouseButton button) => found.Counts[Number(button)];

    /// <summary>The changes of the buttons in the order they were made, as many as are kept.</summary>
    public IEnumerable<Change> Changes()
    {
        for (int i = 0; i < found.Kept; i++)
        {
            var entry = found.Entries[i];
            var button = entry.Button switch
            {
                Left => MouseButton.Left,
                Right => MouseButton.Right,
                _ => MouseButton.Middle,
            };
            yield return new(button, entry.Down != 0, new(entry.X, entry.Y));
        }
    }

    /// <summary>Whether every change waiting was kept, so that they can stand for the buttons' whole story.</summary>
    public bool HasAllChanges => found.Kept > 0 && found.Kept == found.Seen;

    static int Number(MouseButton button) =>
        button switch
        {
            MouseButton.Left => Left,
            MouseButton.Right => Right,
            _ => Middle,
        };

    /// <summary>Call just before the window library empties the queue. Finds nothing on other systems.</summary>
    public void Count()
    {
        found = default;
        if (display == 0)
            return;
        XEvent unused;
        fixed (Found* into = &found)
            XCheckIfEvent(display, &unused, &Note, into);
    }

    [UnmanagedCallersOnly]
    static int Note(nint display, XEvent* queued, Found* found)
    {
        bool press = queued->Type == ButtonPressEvent;
        if (press && queued->Button is >= Left and <= WheelDown)
            found->Counts[queued->Button]++;
        if ((press || queued->Type == ButtonReleaseEvent) && queued->Button is >= Left and <= Right)
        {
            if (found->Kept < KeptChanges)
                found->Entries[found->Kept++] = new Entry
                {
                    Button = queued->Button,
                    Down = press ? 1 : 0,
                    X = queued->X,
                    Y = queued->Y,
                };
            found->Seen++;
        }
        return 0;
    }

    [LibraryImport("libGLX.so.0")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        XEvent* match,
        delegate* unmanaged<nint, XEvent*, Found*, int> predicate,
        Found* argument
    );

    const int KeptChanges = 16;

    struct Found
    {
        public Counts Counts;
        public Entries Entries;
        public int Kept,
            Seen;
    }

    struct Entry
    {
        public int Button,
            Down,
            X,
            Y;
    }

    [InlineArray(WheelDown + 1)]
    struct Counts
    {
        int first;
    }

    [InlineArray(KeptChanges)]
    struct Entries
    {
        Entry first;
    }

    /// <summary>The fields that we read, as a 64-bit system lays out a button event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct XEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
