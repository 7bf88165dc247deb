using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvalis.Engine.Input;

namespace Orvalis.Desktop.Input;

/// <summary>
/// Counts the mouse presses that wait in the X server's queue, leaving them there. The window library keeps only each
/// button's last state, so without this a tap on a touchpad, or a click during a slow frame, would never be seen.
/// </summary>
sealed unsafe partial class X11Presses
{
    const int ButtonPressEvent = 4;
    const int Left = 1;
    const int Middle = 2;
    const int Right = 3;
    const int WheelUp = 4;
    const int WheelDown = 5;

    readonly nint display = OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;
    Counts counts;

    public int WheelNotches => counts[WheelUp] - counts[WheelDown];

    public int Of(MouseButton button) =>
        counts[
            button switch
            {
                MouseButton.Left => Left,
                MouseButton.Right => Right,
                _ => Middle,
            }
        ];

    /// <summary>Call just before the window library empties the queue. Counts nothing on other systems.</summary>
    public void Count()
    {
        if (display == 0)
            return;
        Counts found = default;
        XEvent unused;
        XCheckIfEvent(display, &unused, &CountAndDecline, &found);
        counts = found;
    }

    [UnmanagedCallersOnly]
    static int CountAndDecline(nint display, XEvent* queued, Counts* found)
    {
        if (queued->Type == ButtonPressEvent && queued->Button is >= Left and <= WheelDown)
            (*found)[queued->Button]++;
        return 0;
    }

    [LibraryImport("libGLX.so.0")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        XEvent* match,
        delegate* unmanaged<nint, XEvent*, Counts*, int> predicate,
        Counts* argument
    );

    [InlineArray(WheelDown + 1)]
    struct Counts
    {
        int first;
    }

    /// <summary>The two fields that we read, as a 64-bit system lays them out.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct XEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(84)]
        public int Button;
    }
}
