namespace Orvalis.Game.SettingsUi;

/// <summary>The pause menu: the everyday options, and the way to the other windows.</summary>
public sealed partial class Settings_mobile : BaseWindow
{
    /// <summary>The entries of both the water quality and the difficulty.</summary>
    static readonly string[] LevelKeys = ["low", "mid", "high", "veryhigh"];

    public static Settings_mobile singletone { get; private set; } = null!;

    public required Dropdown Language,
        Resolution,
        WaterQ,
        Difficulty;
    public required Toggle SndToggle,
        MusToggle,
        Wheel,
        Autoshoot,
        ClickToSwim,
        CamFallow;
    public required Slider CamSens,
        CamCinemat;

    /// <summary>Signs in to the game services, or out.</summary>
    public required GPGSButton googlePlayButton;
    public required BaseWindow achievementsWindow,
        creditsWindow,
        desktopPanel;

    /// <summary>Starts the game over; the settings applier is handed it at every load of the settings.</summary>
    public required SceneObject ResetSaves_btn;

    /// <summary>Breaks off the lesson that is running; shown only while one runs.</summary>
    public required Button LeaveLesson;

    /// <summary>The player picked the size, so it is confirmed before it is applied.</summary>
    bool wasManualSetResolution;

    static SaveDataSettings Record => SavesManager.Instance.Settings;
    static Q_Settings Settings => Q_Settings.singletone;

    public override void Open()
    {
        base.Open();
        OnStart();
        SndToggle.SetSilently(Record.soundVolume > 0);
        MusToggle.SetSilently(Record.musicVolume > 0);
        Wheel.SetSilently(Record.wheelEnabled);
        Autoshoot.SetSilently(Record.autoshoot);
        ClickToSwim.SetSilently(Record.clickToSwim);
        CamFallow.SetSilently(Record.cameraFollow);
        CamCinemat.SetSilently(Record.cinematicCameraDuration);
        CamSens.SetSilently(Record.mainCameraSensitivity);
        googlePlayButton.UpdateState();
        LeaveLesson.Owner.Active = AbstractQuest.CanLeave;
    }

    /// <summary>The menu closes, and the lesson is left behind the black screen.</summary>
    public void OnLeaveLessonClicked()
    {
        Close();
        Q_Settings.singletone.CloseSettings();
        AbstractQuest.LeaveTheLesson();
    }

    /// <summary>Fills the lists; it runs after every load of the settings record.</summary>
    public void OnStart()
    {
        Language.SetSilently(Record.lang);
        OnLanguageChanged();
        WaterQ.SetSilently(Record.waterQuality);
        if (Array.IndexOf(Q_Settings.Difficulties, Record.difficulty) is >= 0 and var preset)
            Difficulty.SetSilently(preset);
        Settings.ResetSaves_btn = ResetSaves_btn;
        ResolutionUpdate();
    }

    public void ResolutionUpdate() => ShowResolution();

    /// <summary>
    /// Puts the list on the stored choice, while the window has that size; else on the size that the window really
    /// has, which the list then names after its own entries.
    /// </summary>
    public void ShowResolution()
    {
        var sizes = Enumerable.Range(0, Q_Settings.ResoultionCount).Select(Q_Settings.GetResolution).ToList();
        if (Q_Settings.IsListedSize)
        {
            Relabel(Resolution, sizes.Select(size => $"{size.Width}x{size.Height}"));
            var stored = sizes[Q_Settings.StoredResolution];
            Resolution.SetSilently(
                stored == (Screen.Width, Screen.Height)
                    ? Q_Settings.StoredResolution
                    : sizes.IndexOf((Screen.Width, Screen.Height))
            );
            return;
        }
        Relabel(Resolution, [.. sizes.Select(size => $"{size.Width}x{size.Height}"), Q_Settings.WindowSizeText("x")]);
        Resolution.SetSilently(Q_Settings.ResoultionCount);
    }

    /// <summary>Translates the entries that each list has; whether the water offers very high is the list's own affair.</summary>
    public void OnLanguageChanged()
    {
        Language.RefreshCaption();
        Translate(WaterQ);
        Translate(Difficulty);
        ShowLinks();
        if (googlePlayButton != null)
            googlePlayButton.UpdateState();
    }

    public void SetLanguage()
    {
        if (Language.Value != Record.lang)
            Settings.SetLanguage(Language.Value);
    }

    public void ResolutionItemOnPointerDown() => wasManualSetResolution = true;

    public void SetResolution()
    {
        Settings.SetResolution(Resolution.Value, showConfirmation: wasManualSetResolution);
        wasManualSetResolution = false;
    }

    public void OnGraphicsQualityChanged() => Settings.OnChangedWaterQuality(WaterQ.Value);

    public void SetDifficulty() => Settings.SetDifficulty(Q_Settings.Difficulties[Difficulty.Value]);

    public void OnSoundChanged(bool enabled) => Settings.SetGlobalVolumeGame(enabled ? 1 : 0);

    public void OnMusicChanged(bool enabled) => Settings.SetGlobalVolumeMusic(enabled ? 1 : 0);

    public void onGPGSButtonClicked() => googlePlayButton.OnClick();

    public void onAchievementsButtonClicked() => achievementsWindow.OpenOnTop();

    public void OnLeaderboardsButtonClicked() => Q_Leaderboards.ShowLeaderboard();

    public void OnAllSettingsClicked() => desktopPanel.OpenOnTop();

    public void OnCredirtsButtonClicked()
    {
        CreditsWindow.cheatCounter++;
        creditsWindow.OpenOnTop();
    }

    protected override void SetUp()
    {
        singletone = this;
        Q_Localization.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnEnable() => OnLanguageChanged();

    protected override void OnDestroy() => Q_Localization.LanguageChanged -= OnLanguageChanged;

    static void Translate(Dropdown list)
    {
        for (int entry = 0; entry < Math.Min(list.Options.Count, LevelKeys.Length); entry++)
            list.Options[entry] = Q_Localization.GetTextLang(LevelKeys[entry], list.Options[entry]);
        list.RefreshCaption();
    }

    static void Relabel(Dropdown list, IEnumerable<string> entries)
    {
        list.Options.Clear();
        list.Options.AddRange(entries);
        list.RefreshCaption();
    }
}
