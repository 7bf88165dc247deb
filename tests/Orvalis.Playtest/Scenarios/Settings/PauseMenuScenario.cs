/*
 * Checks the pause menu in two scenarios, and lends its Pause step to other scenarios as an
 * extension of Player. The first scenario stops the world, tries the menu's entries, then leaves
 * the game twice: once through the menu's question and once by closing the window. After each exit
 * a newly launched game looks for the money and the switch that were changed just before it. The
 * second scenario starts the game over and checks, before and after a restart, what is wiped and
 * what is kept. The methods named Finding run in games of their own and see only what the game
 * before them saved, so their order matters.
 */
namespace Orvalis.Playtest.Scenarios;

static class PauseMenuScenario
{
    /// <summary>
    /// Two different amounts, so that the last launched game cannot pass on what the first exit had
    /// saved.
    /// </summary>
    const int MoneyWhenLeaving = 4321,
        MoneyWhenClosing = 1234;

    /// <summary>
    /// Returns once the menu is open, when the world may still be moving; a caller that needs it to
    /// stand still must wait for Clock.Scale as well.
    /// </summary>
    public static async Task Pause(this Player player)
    {
        await player.Press(Key.Escape);
        await player.Until(Settings_mobile.singletone.IsOpened, "the pause menu");
    }

    [Scenario("pause-menu")]
    static async Task TheWorldWaitsForThePlayer(Player player)
    {
        await player.StartGame();
        await player.Pause();
        await player.Until(() => Clock.Scale < 0.001f, "the world to stop");
        var place = V_Core.MyShip.Owner.Position;
        await player.Seconds(1);
        Assert.Equal(place, V_Core.MyShip.Owner.Position);
        player.Shot("paused");

        // The question is reached in two ways and refused in two: by Escape and Escape again, then
        // by the menu's entry and No. The pause menu has to be there after both.
        await player.Press(Key.Escape);
        await player.UntilSees("Leave the game?");
        player.Shot("exit-question");
        await player.Press(Key.Escape);
        await player.Click("Leave the game");
        await player.Click("No");
        await ReadTheCredits(player);
        await FollowALink(player);
        await SignInInVain(player);

        await player.Click("Resume");
        // Catches the moment just after Resume: a scale of 0 would mean that time has not started
        // again, and 1 that it jumped to full speed instead of easing back.
        Assert.InRange(Clock.Scale, 0.001f, 0.999f);
        await player.Until(() => Clock.Scale == 1, "time to ease back");

        // The menu has saved as it opened, so neither change has reached the disk when the player leaves.
        await player.Pause();
        // Changing the money any sooner could let the save made at opening carry it to the disk,
        // and then the save made on leaving would go unproved.
        await player.Frames(2);
        SavesManager.Profile.piastresAmount = MoneyWhenLeaving;
        await player.Click("Fire automatically");
        await player.Press(Key.Escape);
        await player.ExpectQuit(() => player.Click("Yes"));
        // These run strictly one after the other, since the second reads what the first saves as
        // it closes: the money goes from 4321 to 1234, and the switch from on to off.
        await player.Finish(player.Launch(FindingWhatChangedBeforeLeaving));
        await player.Finish(player.Launch(FindingWhatChangedBeforeTheWindowClosed));
    }

    static async Task FindingWhatChangedBeforeLeaving(Player player)
    {
        await player.StartGame();
        Assert.True(SavesManager.Instance.Settings.autoshoot);
        Assert.Equal(MoneyWhenLeaving, SavesManager.Profile.piastresAmount);

        await player.Pause();
        await player.Frames(2);
        SavesManager.Profile.piastresAmount = MoneyWhenClosing;
        // The switch was found on above, so this click turns it off, which is what the next game
        // expects.
        await player.Click("Fire automatically");
        // As the window's close button does.
        player.Quit();
    }

    /// <summary>
    /// The disk already held 4321 and the switch on from the exit before, so this passes only if
    /// closing the window saved too.
    /// </summary>
    static async Task FindingWhatChangedBeforeTheWindowClosed(Player player)
    {
        await player.StartGame();
        Assert.False(SavesManager.Instance.Settings.autoshoot);
        Assert.Equal(MoneyWhenClosing, SavesManager.Profile.piastresAmount);
    }

    /// <summary>
    /// Gives the old game both what must go and what must stay. The 4321 piastres, the island's
    /// file, the fight, the damage and the slowing must go; the Tutor achievement and the automatic
    /// fire switched on in the menu must stay.
    /// </summary>
    [Scenario("progress-reset")]
    static async Task StartingOverKeepsAchievementsAndSettings(Player player)
    {
        await player.StartAtSea();
        SavesManager.Profile.piastresAmount = 4321;
        SavesManager.Profile.achievements.Unlock(Achievement.Tutor);
        // Only the absence of this file is checked afterwards, so what is written in it does not
        // matter.
        string island = SaveLoadUtils.GetPersistentFilePath("land2.save");
        File.WriteAllText(island, "dug up");

        // The black screen ends this fight, which saves the old game a moment before the new one is written.
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        player.SpawnShip("pirates_5", new(-12, 19), heading: -30, sail: 0.7f);
        await player.Until(() => NEW_UI_aditional.singletne.UI_fight.Active, "the fight to begin", 60);
        (V_Core.MyShip.case_HP, V_Core.MyShip.debuf_P_slow) = (1, true);

        await player.Pause();
        await player.Click("Fire automatically");
        await player.Click("Start over");
        player.Shot("question");
        // What cannot be undone asks with the keys on No: Enter straight away keeps the game.
        await player.Press(Key.Enter);
        await player.Until(() => !Q_Message.singletone.IsOpened(), "the question to be answered");
        // Leaves a reset that was wrongly begun the time to show itself before the money is read.
        await player.Seconds(2);
        Assert.Equal(4321, SavesManager.Profile.piastresAmount);

        await player.Click("Start over");
        await player.Click("Yes");
        // The black screen covers the change from the old game to the new, so the state is read
        // only once it has gone.
        await player.Until(() => !Q_blackScreen.singletone.Owner.Active, "the new game");
        Assert.False(NEW_UI_aditional.singletne.UI_fight.Active);
        Assert.Equal(V_Core.MyShip.Max_HP_case, V_Core.MyShip.case_HP);
        Assert.False(File.Exists(island) || V_Core.MyShip.debuf_P_slow || Q_Core.Pause);
        await player.Seconds(1);
        player.Shot("new-game");
        await player.Restart(FindingTheNewGame);
    }

    /// <summary>
    /// Runs after a restart, so it shows that the reset, and what the reset spared, were saved and
    /// not merely changed in memory.
    /// </summary>
    static async Task FindingTheNewGame(Player player)
    {
        await player.StartGame();
        Assert.Equal(SaveDataProfile.STARTING_PIASTRES, SavesManager.Profile.piastresAmount);
        Assert.True(Q_Achieves.IsAchUnlocked(Achievement.Tutor) && SavesManager.Instance.Settings.autoshoot);
    }

    // A refusal in the middle of play must not start play over, which would carry the ship off to the chart.
    static async Task SignInInVain(Player player)
    {
        var services = Outside.Get<IGameServices>();
        Outside.Provide<IGameServices>(new Refusing(services));
        SavesManager.Profile.tutorialFinished = true;
        var (place, heading) = (V_Core.MyShip.Owner.Position, V_Core.MyShip.Owner.Euler);
        // Signing out passes through to the account while signing in is answered with false, so
        // the menu has to offer "Sign in" again.
        await player.Click("Sign out");
        await player.Click("Sign in");
        await player.UntilSees("Sign in");
        // Looks at each of 120 frames, because one look at the end could miss a black screen that
        // had come and gone.
        for (var frame = 0; frame < 120; frame++)
        {
            Assert.False(Q_blackScreen.WasShown || Q_blackScreen.singletone.Owner.Active, "The world was reloaded.");
            await player.NextFrame();
        }
        Assert.True(Settings_mobile.singletone.IsOpened() && Q_Menu.UnderMainMenu && !Q_Menu.LastGCLoginSuccess);
        Assert.Equal((place, heading), (V_Core.MyShip.Owner.Position, V_Core.MyShip.Owner.Euler));

        // Signed in with no cloud game to take over, the world stays as it is: the ship where she lies, and the
        // language that the menu has just chosen and not yet saved.
        Outside.Provide(services);
        // The language list shows the current language as its caption: a click on "English" opens
        // it, and a click on "Deutsch" chooses. The way back below is the same with the names
        // exchanged.
        await player.Click("English");
        await player.Click("Deutsch");
        await player.Until(() => Q_Localization.Language == GameLanguage.German, "the German texts");
        await player.Click("Sign in");
        await player.UntilSees("Sign out");
        await player.Seconds(1);
        Assert.Equal(GameLanguage.German, Q_Localization.Language);
        Assert.True(Settings_mobile.singletone.IsOpened() && Q_Menu.UnderMainMenu);
        Assert.Equal((place, heading), (V_Core.MyShip.Owner.Position, V_Core.MyShip.Owner.Euler));
        await player.Click("Deutsch");
        await player.Click("English");
        await player.Until(() => Q_Localization.Language == GameLanguage.English, "the English texts");
    }

    static async Task FollowALink(Player player)
    {
        var browser = new Browser();
        Outside.Provide<ILinks>(browser);
        Assert.False(player.Sees("News"));
        // The entry appears only once an address is set and the menu has been opened afresh, hence
        // the Resume and Pause that follow.
        Outside.Settings.SocialPageAddress = "https://127.0.0.1/news";
        await player.Click("Resume");
        await player.Pause();
        await player.Click("News");
        // The page opens with a delay: right after the click nothing has been asked for yet, and
        // the address must arrive within 2 seconds.
        Assert.Null(browser.Address);
        await player.Until(() => browser.Address == RemoteGameSettings.fbWebUrl, "the page to open", seconds: 2);
    }

    static async Task ReadTheCredits(Player player)
    {
        // Each opening counted by OpeningsBeforeReport shows the ordinary credits. The click after
        // the loop is one more than that number, and it brings a report in their place and puts
        // the report's text on the clipboard.
        for (int opening = 0; opening < CreditsWindow.OpeningsBeforeReport; opening++)
        {
            await player.Click("Credits");
            if (opening == 0)
                player.Shot("credits");
            // The credits are taller than the page: they are read by scrolling, from the top each time.
            await player.Scroll(player.At(0.5f, 0.6f), notches: -4);
            Assert.True(player.Sees($"Version: {App.Version}") && player.Sees("Fair winds"));
            await player.Press(Key.Escape);
        }
        await player.Click("Credits");
        Assert.False(player.Sees("Fair winds"));
        Assert.StartsWith("Version: ", Clipboard.Text);
        player.Shot("support-report");
        await player.Click("Close");
    }

    /// <summary>The player's account, but for a sign-in that is always refused.</summary>
    sealed class Refusing(IGameServices account) : IGameServices
    {
        public bool IsSignedIn => account.IsSignedIn;
        public string UserName => account.UserName;
        public string UserId => account.UserId;

        /// <summary>
        /// The account is not asked at all, so its own state stays as the sign-out left it and
        /// IsSignedIn goes on telling the truth.
        /// </summary>
        public void SignIn(Action<bool> answer) => App.Post(() => answer(false));

        public void SignOut() => account.SignOut();

        public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame> answer) =>
            account.OpenSavedGame(name, answer);

        public void ReadSavedGame(SavedGame game, Action<SavedGameStatus, byte[]> answer) =>
            account.ReadSavedGame(game, answer);

        public void CommitSavedGame(
            SavedGame game,
            byte[] bytes,
            TimeSpan playedTime,
            string description,
            Action<SavedGameStatus> answer
        ) => account.CommitSavedGame(game, bytes, playedTime, description, answer);

        public void ReportProgress(string achievementId, double percent, Action<bool> answer) =>
            account.ReportProgress(achievementId, percent, answer);

        public void LoadAchievements(Action<IReadOnlyDictionary<string, bool>> answer) =>
            account.LoadAchievements(answer);

        public void ReportScore(string leaderboardId, long score, Action<bool> answer) =>
            account.ReportScore(leaderboardId, score, answer);

        public void LoadScores(string leaderboardId, Action<IReadOnlyList<long>> answer) =>
            account.LoadScores(leaderboardId, answer);
    }

    /// <summary>
    /// Keeps the last address it was asked to open and opens nothing; null means that no link has
    /// been followed yet.
    /// </summary>
    sealed class Browser : ILinks
    {
        public string? Address { get; private set; }

        public void Open(string address) => Address = address;
    }
}
