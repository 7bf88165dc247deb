namespace Orvalis.Game.SettingsUi;

public sealed partial class Q_Settings
{
    public const string SelectedResolutionKey = "resolSelected";

    /// <summary>The last of <see cref="Resol"/>, which is no size.</summary>
    public const int FullScreenEntry = 8;
    const string FullScreenKey = "fullScreen";

    static readonly (int Width, int Height)[] Resolutions =
    [
        (1920, 1080),
        (1536, 864),
        (1920, 1200),
        (1536, 960),
        (1600, 1200),
        (1280, 960),
        (1280, 1024),
        (1024, 819),
    ];

    /// <summary>A toggle for each size, whose child 1 is its label, and then the one for full screen.</summary>
    public required Toggle[] Resol;

    /// <summary>
    /// One more choice beside the sizes, shown while the window has a size that none of them is, such as on a
    /// screen too small for the chosen one: it names the size that the window really has.
    /// </summary>
    public required Toggle WindowSize;

    /// <summary>The window's size is one of the list's.</summary>
    public static bool IsListedSize => Array.IndexOf(Resolutions, (Screen.Width, Screen.Height)) >= 0;

    /// <summary>The window's own size, as the lists write a size.</summary>
    public static string WindowSizeText(string between) => $"{Screen.Width}{between}{Screen.Height}";

    /// <summary>The entry that was applied last.</summary>
    public int currentResolutionNumber;

    /// <summary>The number of sizes in the list.</summary>
    public static int ResoultionCount => Resolutions.Length;

    /// <summary>The entry that the player chose; the first, if what is stored is not in the list.</summary>
    public static int StoredResolution =>
        Preferences.GetInt(SelectedResolutionKey) is var stored and >= 0 && stored < ResoultionCount ? stored : 0;

    public static (int Width, int Height) GetResolution(int number) => Resolutions[number];

    public int GetCurrentResolution() => currentResolutionNumber;

    /// <summary>Applies a size without making it the player's choice, or does as the full-screen toggle says.</summary>
    public void SetResolution(int number)
    {
        if (number == FullScreenEntry)
        {
            Preferences.SetBool(FullScreenKey, Resol[number].IsOn);
            Screen.Request(Screen.Width, Screen.Height, Resol[number].IsOn);
        }
        else
            RequestSize(number, Screen.IsFullScreen);
    }

    /// <summary>Makes a size the player's choice, at once or after asking. Past the list, the window keeps its own.</summary>
    public void SetResolution(int number, bool showConfirmation)
    {
        if (number >= ResoultionCount)
            return;
        if (showConfirmation)
            Q_Message.ShowMessage("resolution_change", "yes", "no", Choose, Settings_mobile.singletone.ShowResolution);
        else
            Choose();

        void Choose() => ChooseSize(number, Screen.IsFullScreen);
    }

    /// <summary>Labels the list in both windows and gives the window the stored size and mode.</summary>
    public void RecalculateResolution()
    {
        foreach (var (number, (width, height)) in Resolutions.Index())
            Resol[number].Owner.Child(1).Get<Label>().Text = $"{width} x {height}";
        // A size given at the start stands; the entry that it matches is the one to come back to.
        if (Screen.IsSizeGiven)
            currentResolutionNumber = Array.IndexOf(Resolutions, (Screen.Width, Screen.Height)) is >= 0 and var given
                ? given
                : StoredResolution;
        else
            ChooseSize(StoredResolution, Preferences.GetBool(FullScreenKey));
        ResetSettingsState();
        Settings_mobile.singletone.ResolutionUpdate();
    }

    /// <summary>Marks the entry that the window has now, if it has one.</summary>
    public void ResetSettingsState()
    {
        foreach (var (number, size) in Resolutions.Index())
            Resol[number].SetSilently(size == (Screen.Width, Screen.Height));
        Resol[FullScreenEntry].SetSilently(Screen.IsFullScreen);
        WindowSize.Owner.Active = !IsListedSize;
        WindowSize.Owner.Child(1).Get<Label>().Text = WindowSizeText(" x ");
        WindowSize.SetSilently(!IsListedSize);
    }

    (int Width, int Height) shownSize;

    // The lists name the size that the window has, also once it has changed, or did not take the size asked for.
    void FollowWindowSize()
    {
        if ((Screen.Width, Screen.Height) == shownSize || Settings_mobile.singletone == null)
            return;
        shownSize = (Screen.Width, Screen.Height);
        ResetSettingsState();
        Settings_mobile.singletone.ShowResolution();
    }

    void ChooseSize(int number, bool fullScreen)
    {
        RequestSize(number, fullScreen);
        Preferences.SetInt(SelectedResolutionKey, number);
        Settings_mobile.singletone.ShowResolution();
    }

    void RequestSize(int number, bool fullScreen)
    {
        currentResolutionNumber = number;
        AskFor(number, fullScreen);
    }

    /// <summary>
    /// Asks, before the first frame, for the size and mode that the game will give the window once it is up, so
    /// that the terms and the loading screen already stand in the window that play will have.
    /// </summary>
    public static void RequestStoredSize()
    {
        if (!Screen.IsSizeGiven)
            AskFor(StoredResolution, Preferences.GetBool(FullScreenKey));
    }

    static void AskFor(int number, bool fullScreen)
    {
        Screen.FullScreenRows = Resolutions[number].Height;
        Screen.Request(Resolutions[number].Width, Resolutions[number].Height, fullScreen);
    }
}
