namespace Orvalis.Game.Core;

/// <summary>The core hub: the run state of the whole process.</summary>
public sealed partial class Q_Core : Component
{
    public delegate void Q_delegate();

    /// <summary>The game's frame time: real seconds since the last frame, within 0.001..0.05.</summary>
    public static float TF = 0.017f;

    /// <summary>The player skipped the first lesson.</summary>
    public static bool tutorSkiped;

    /// <summary>Play has started from the main menu.</summary>
    public static bool Main_Gameplay;
    public static bool Pause;

    /// <summary>The developer switch; nothing in the game sets it.</summary>
    public static bool DEV_MODE;

    public static void GLOBAL_SAVE(bool save_settings, bool save_base, bool save_map, bool save_quests) =>
        NotBuilt.Yet();
}
