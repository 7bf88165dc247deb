namespace Orvalis.Engine.Graphics;

/// <summary>A size and mode that the game would like its window to take.</summary>
public readonly record struct ScreenRequest(int Width, int Height, bool FullScreen);

/// <summary>The surface that the game is drawn on, and how well.</summary>
public static class Screen
{
    public const int HighestQuality = 2;
    const int DefaultWidth = 1280;
    const int DefaultHeight = 720;

    static ScreenRequest? request;

    /// <summary>In pixels.</summary>
    public static int Width { get; private set; } = DefaultWidth;

    /// <summary>In pixels.</summary>
    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The size of the whole display, as the window reports it.</summary>
    public static (int Width, int Height) DisplaySize { get; set; } = (DefaultWidth, DefaultHeight);

    /// <summary>As the window reports it; ask for a change with <see cref="Request"/>.</summary>
    public static bool IsFullScreen { get; set; }

    /// <summary>Whoever opened the window asked for its size, so a stored one should not replace it at the start.</summary>
    public static bool IsSizeGiven { get; set; }

    /// <summary>Full screen keeps the display's own size; the world is then drawn with no more rows than this.</summary>
    public static int FullScreenRows { get; set; } = int.MaxValue;

    /// <summary>From 0, the fastest, to <see cref="HighestQuality"/>.</summary>
    public static int QualityLevel
    {
        get;
        set => field = Math.Clamp(value, 0, HighestQuality);
    } = HighestQuality;

    /// <summary>Samples for each pixel of the world: 0, 2 or 4.</summary>
    public static int AntiAliasing { get; set; }

    /// <summary>How many refreshes of the display each frame waits for; 0 draws without waiting for one.</summary>
    public static int VSyncCount { get; set; } = 1;

    /// <summary>Called by the window whenever its size changes.</summary>
    public static void SetSize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    public static void Request(int width, int height, bool fullScreen) => request = new(width, height, fullScreen);

    /// <summary>Hands the window the latest request, once.</summary>
    public static ScreenRequest? TakeRequest()
    {
        var taken = request;
        request = null;
        return taken;
    }

    internal static void Reset()
    {
        request = null;
        SetSize(DefaultWidth, DefaultHeight);
        (QualityLevel, AntiAliasing, VSyncCount, IsFullScreen) = (HighestQuality, 0, 1, false);
    }
}
