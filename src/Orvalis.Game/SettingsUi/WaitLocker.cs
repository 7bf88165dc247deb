namespace Orvalis.Game.SettingsUi;

/// <summary>Covers the screen while the game waits for an outside service.</summary>
public sealed class WaitLocker : SingletonBehaviour<WaitLocker>
{
    /// <summary>The backdrop; the overlay is up while its object is active.</summary>
    public required Image background;
    public required SceneObject waitIcon;

    Colour bgColor;

    /// <summary>Real seconds left; null while the overlay waits for <see cref="Hide"/>.</summary>
    float? time;
    bool soundStopped;
    float soundVolume = 1,
        musicVolume = 1;

    /// <summary>Shows the overlay for at most <paramref name="delay"/> real seconds.</summary>
    public void Show(float delay)
    {
        Trace("Show...");
        Cover(bgColor, delay);
    }

    /// <summary>Blacks the screen out and mutes the game until <see cref="Hide"/>.</summary>
    public void ShowBlack()
    {
        Trace("ShowBlack...");
        Cover(Colour.Black, seconds: null);
        StopSound();
    }

    public void Hide()
    {
        Trace("Hide...");
        waitIcon.Active = false;
        background.Owner.Active = false;
        time = null;
        RestoreSound();
    }

    public void OnBackgroundClick() => Trace("OnBackgroundClick...");

    protected override void Start()
    {
        Trace("Start...");
        bgColor = background.Colour;
    }

    protected override void Step()
    {
        if (!background.Owner.Active)
            return;
        time -= Clock.UnscaledDelta;
        if (time <= 0)
            Hide();
    }

    static void Trace(string line) => Log.OutDebug(Log.Lvl.WaitLocker, line);

    void Cover(Colour colour, float? seconds)
    {
        background.Colour = colour;
        background.Owner.Active = true;
        waitIcon.Active = true;
        time = seconds;
    }

    void StopSound()
    {
        Log.OutDebug(soundStopped ? "Sound already Stopped" : "StopSound");
        if (soundStopped || Q_Settings.singletone == null)
            return;
        soundVolume = Q_Settings.singletone.GetGlobalVolumeGame();
        musicVolume = Q_Settings.singletone.GetGlobalVolumeMusic();
        SetSound(0, 0, stopped: true);
    }

    void RestoreSound()
    {
        Log.OutDebug(soundStopped ? "RestoreSound" : "Sound already Restored");
        if (soundStopped && Q_Settings.singletone != null)
            SetSound(soundVolume, musicVolume, stopped: false);
    }

    void SetSound(float game, float music, bool stopped)
    {
        Q_Settings.singletone.SetGlobalVolumeGame(game);
        Q_Settings.singletone.SetGlobalVolumeMusic(music);
        SoundListener.Paused = soundStopped = stopped;
    }
}
