namespace Orvalis.Engine.Input;

public enum CursorLock
{
    Free,

    /// <summary>Hidden and held in place; only its movement counts.</summary>
    Locked,

    /// <summary>Kept inside the window.</summary>
    Confined,
}

/// <summary>What the game wants of the system cursor. The window follows it once a frame.</summary>
public static class Cursor
{
    public static bool Visible { get; set; } = true;
    public static CursorLock Lock { get; set; }

    internal static void Reset()
    {
        Visible = true;
        Lock = CursorLock.Free;
    }
}
