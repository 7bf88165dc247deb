namespace Orvalis.Game.Data;

/// <summary>Owns the current settings and profile, and their files.</summary>
public sealed partial class SavesManager : SingletonBehaviour<SavesManager>
{
    public static bool isProfileLoaded { get; private set; }

    public static SaveDataProfile Profile => Instance.profile;
    public static SaveDataSkills Skills => Profile.skills;
    public static SaveDataStatistics Statictics => Profile.statistics;
    public static SaveDataFractions Fractions => Profile.fractions;

    SaveDataProfile profile = new();

    public SaveDataSettings Settings { get; private set; } = new();

    /// <summary>Calls the listener after every profile load, and at once if there has been one.</summary>
    public static void Subscribe(Action<object?> listener)
    {
        InGameEventManager.Subsribe(InGameEvents.OnProfileLoaded, listener);
        if (isProfileLoaded)
            listener(null);
    }

    public static void Unsubscribe(Action<object?> listener) =>
        InGameEventManager.Unsubsribe(InGameEvents.OnProfileLoaded, listener);

    /// <summary>A new captain's profile. It is not installed.</summary>
    public SaveDataProfile CreateProfile()
    {
        var fresh = new SaveDataProfile();
        fresh.CheckValues();
        return fresh;
    }

    public void SetSettings(SaveDataSettings settings)
    {
        Settings = settings;
        InGameEventManager.SendEvent(InGameEvents.OnSettingsLoaded);
        Log.OutDebug("settings loaded");
    }

    public void SetProfile(SaveDataProfile loaded)
    {
        profile = loaded;
        InGameEventManager.SendEvent(InGameEvents.OnProfileLoaded);
        isProfileLoaded = true;
        Log.OutDebug("profile loaded");
    }
}
