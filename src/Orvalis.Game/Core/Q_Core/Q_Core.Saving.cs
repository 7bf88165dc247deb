namespace Orvalis.Game.Core;

public sealed partial class Q_Core
{
    /// <summary>Seconds until the next local save is accepted.</summary>
    public static float save_culldown_1sec;

    /// <summary>The next cloud copy is due once this has fallen below 0.</summary>
    public static float cloudSaveCooldown;

    /// <summary>Asks for a save of the chosen files; "base" is the profile. It is dropped if saving is held back.</summary>
    /// <param name="ignoreCooldown">Saves even within a second of the last save.</param>
    public static void GLOBAL_SAVE(
        bool save_settings,
        bool save_base,
        bool save_map,
        bool save_quests,
        bool ignoreCooldown = false
    ) => Save(save_settings, save_base, save_map, save_quests, ignoreCooldown);

    public static void GLOBAL_LOAD(bool load_settings, bool load_base, bool load_map, bool load_quests)
    {
        if (IsLogoSceneFinished)
            SaveLoadUtils.Load(load_settings, load_base, load_map, load_quests);
    }

    public static void SaveEverything() => Save(settings: true, profile: true, map: true, events: true);

    /// <summary>Saves everything, however recent the last save was, and tells whether it was written.</summary>
    public static bool SaveNow() => Save(settings: true, profile: true, map: true, events: true, ignoreCooldown: true);

    public void SaveOnNextFrame() => StartRoutine(SaveAfterAFrame());

    static bool Save(bool settings, bool profile, bool map, bool events, bool ignoreCooldown = false)
    {
        Log.Out($"GLOBAL_SAVE({settings},{profile},{map},{events})");
        // Before the first load there are only blank records, which must not replace the player's.
        return IsLogoSceneFinished
            && !savingForbidden
            && SaveLoadUtils.Save(settings, profile, map, events, ignoreCooldown);
    }

    static IEnumerator<Wait> SaveAfterAFrame()
    {
        yield return Wait.Frame;
        SaveEverything();
    }

    static void CountDownSaveCooldowns()
    {
        cloudSaveCooldown -= Clock.UnscaledDelta;
        if (save_culldown_1sec > 0 && (save_culldown_1sec -= TF) <= 0)
            Q_InterfacePresetup.singletone.Loader.Active = false;
    }
}
