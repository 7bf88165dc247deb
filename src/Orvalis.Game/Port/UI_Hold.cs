namespace Orvalis.Game.Port;

/// <summary>The window of hold, market and warehouse.</summary>
public sealed class UI_Hold : Component
{
    /// <summary>Which of the three it opens as.</summary>
    public static int WindowType;
}
