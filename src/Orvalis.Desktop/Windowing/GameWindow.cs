using Orvalis.Content.Theming;
using Orvalis.Desktop.Audio;
using Orvalis.Desktop.Input;
using Orvalis.Desktop.Rendering;
using Orvalis.Desktop.Rendering.Gpu;
using Orvalis.Desktop.Services;
using Orvalis.Engine.Input;
using Raylib_cs;

namespace Orvalis.Desktop.Windowing;

/// <summary>The one window: it shows the stage and, unless a script is playing, passes the devices on.</summary>
public sealed partial class GameWindow : IDisposable
{
    readonly Devices devices;
    readonly FramePacer pacer = new();
    readonly WorldRenderer world = new();
    readonly InterfaceRenderer canvases;
    readonly Action poll;
    readonly Loudspeaker? loudspeaker;

    /// <param name="size">In pixels; without one it suits the display.</param>
    public GameWindow((int Width, int Height)? size = null)
    {
        Open(size, ThemeArt.PaintAhead());
        DesktopDevice.Graphics = GraphicsDriver.Describe() ?? DesktopDevice.Graphics;
        canvases = new InterfaceRenderer();
        devices = new Devices();
        poll = Poll;
        loudspeaker = Loudspeaker.Open();
        Clipboard.Device = new SystemClipboard();
    }

    /// <summary>Off while a script plays, so that the real mouse, keys and focus cannot disturb it.</summary>
    public bool HearsDevices { get; set; } = true;

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls => world.DrawCalls + canvases.DrawCalls;

    /// <summary>Brings the engine up to date with the window, and the window with the game's wishes.</summary>
    public void BeginFrame()
    {
        LibraryLog.ThrowPending();
        Poll();
        if (HearsDevices && Keyboard.WasPressed(Key.F11))
            Screen.Request(Screen.Width, Screen.Height, !Screen.IsFullScreen);
        FollowRequests();
        ReportSize();
        if (HearsDevices)
            ReportFocus();
    }

    public void Draw()
    {
        loudspeaker?.Follow();
        if (Raylib.IsWindowMinimized())
            return;
        Paint();
        // Not EndDrawing: it would poll the devices behind our back.
        Raylib.SwapScreenBuffer();
    }

    public void WaitForNextFrame() => pacer.Wait(poll);

    /// <summary>Draws the stage as it is now and keeps the picture as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Paint();
        var picture = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
        Raylib.SwapScreenBuffer();
        if (!saved)
            throw new IOException($"The screenshot {path} could not be written.");
    }

    public void Dispose()
    {
        loudspeaker?.Dispose();
        canvases.Dispose();
        world.Dispose();
        Raylib.CloseWindow();
    }

    void Paint()
    {
        Raylib.BeginDrawing();
        world.Draw();
        canvases.Draw();
        Rlgl.DrawRenderBatchActive();
    }

    void Poll()
    {
        if (HearsDevices)
            devices.Poll();
        else
            Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose())
            App.Quit();
    }

    static void ReportFocus()
    {
        App.ReportFocus(Raylib.IsWindowFocused());
        App.ReportBackground(Raylib.IsWindowMinimized());
    }
}
