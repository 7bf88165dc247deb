using Raylib_cs;

namespace Orvalis.Desktop.Windowing;

public sealed partial class GameWindow
{
    static readonly Vector2 UsualSize = new(1280, 720);
    static readonly Vector2 SmallestSize = new(640, 360);

    const int FramesPerDisplayCheck = 60;

    static int framesSinceDisplayCheck = FramesPerDisplayCheck;
    bool verticalSync;

    /// <summary>More than 1 only on a Mac, which measures windows in points.</summary>
    static float PixelsPerUnit => OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI().X : 1;

    static Vector2 MonitorSize =>
        new(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));

    /// <param name="painting">What is painted meanwhile on other threads.</param>
    static void Open((int Width, int Height)? size, Task painting)
    {
        // Elsewhere the window has the display's own pixels as it is, and the flag would only stretch coordinates.
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.AlwaysRunWindow
                | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0)
        );
        var (width, height) = size ?? ((int)UsualSize.X, (int)UsualSize.Y);
        LibraryLog.WatchOpening(() => Raylib.InitWindow(width, height, "Orvalis"), alongside: painting);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize((int)SmallestSize.X, (int)SmallestSize.Y);
        if (size is null)
            Resize(UsualSize * Raylib.GetWindowScaleDPI());
        ReportSize();
    }

    /// <summary>Centres the window at this size in pixels, or at the largest of that shape that the monitor holds.</summary>
    static void Resize(Vector2 pixels)
    {
        var wanted = Vector2.Max(pixels / PixelsPerUnit, SmallestSize);
        var room = MonitorSize / wanted;
        var size = wanted * MathF.Min(1, MathF.Min(room.X, room.Y));
        var corner = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor()) + (MonitorSize - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    static void ReportSize()
    {
        if (Raylib.IsWindowMinimized())
            return;
        Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Screen.IsFullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // Asking which monitor holds the window takes the display server several round trips, and the answer changes
        // only when the window is dragged to another one.
        if (++framesSinceDisplayCheck < FramesPerDisplayCheck)
            return;
        framesSinceDisplayCheck = 0;
        var display = MonitorSize * PixelsPerUnit;
        Screen.DisplaySize = ((int)display.X, (int)display.Y);
    }

    void FollowRequests()
    {
        if (Screen.TakeRequest() is { } request)
            Follow(request);
        // The frame pacer keeps to its own 60 a second, so any count of refreshes only means that the picture waits for one.
        if (verticalSync == (Screen.VSyncCount > 0))
            return;
        verticalSync = Screen.VSyncCount > 0;
        if (verticalSync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    static void Follow(ScreenRequest request)
    {
        // Leaving full screen with its size still in hand means "back to the window as it was".
        var keepsSize = request.Width == Screen.Width && request.Height == Screen.Height;
        framesSinceDisplayCheck = FramesPerDisplayCheck;
        if (request.FullScreen != Screen.IsFullScreen)
            Raylib.ToggleBorderlessWindowed();
        if (!request.FullScreen && !keepsSize)
            Resize(new Vector2(request.Width, request.Height));
    }
}
