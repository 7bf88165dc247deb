namespace Orvalis.Game.Core;

/// <summary>The core hub: the run state of the whole process.</summary>
public sealed partial class Q_Core : Component
{
    public delegate void Q_delegate();

    /// <summary>The game's frame time: real seconds since the last frame, within 0.001..0.05.</summary>
    public static float TF = 0.017f;

    /// <summary>Turns on messages meant for authors of content.</summary>
    public static bool DEV_MODE;
}
