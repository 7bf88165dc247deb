/*
 * Plays the whole game and checks how pausing, saving, resetting, signing in and quest activation
 * behave together. Each fact hands its steps to WholeGame.Test, which passes in the game to start
 * and to run frame by frame. State is shared through static singletons, above all the profile in
 * SavesManager, so a test changes it there and reads the outcome back from the same place.
 * PlayAWhile leaves a known, saved profile to begin from, and SavedMoney reloads the save to tell
 * what was really written.
 */
using Orvalis.Desktop;
using Orvalis.Engine.Storage;

namespace Orvalis.Tests.Game.Core;

public class CoreHubTests
{
    /// <summary>
    /// Looked up at each use, so that a test which reloads or resets does not go on reading a
    /// profile object from before.
    /// </summary>
    static SaveDataProfile Profile => SavesManager.Profile;

    [Fact]
    public Task TheMenusHintsShowWholeOnBothScreensInEveryLanguage() =>
        WholeGame.Test(game =>
        {
            Preferences.SetBool(Q_logos.IsTermsOfUseAcceptedKey, true);
            game.Start();
            // A text of one character marks the start of the typing, so the six slow frames below,
            // 1.5 seconds in all, are counted from the first letter.
            game.RunUntil(() => Stage.Find<MainMenuMessageMobile>() is { text.Text.Length: 1 });
            var ticker = Stage.Find<MainMenuMessageMobile>()!;
            // Slow frames, as while the game loads behind the menu, keep the pace of the typing.
            game.RunFrames(6, framesPerSecond: 4);
            string[] hints =
            [
                .. Enumerable
                    .Range(0, MainMenuMessageMobile.HintCount)
                    .Select(hint => Q_Localization.GetTextLang(MainMenuMessageMobile.HintKey(hint))),
            ];
            // The text must equal a whole hint, so one that is still half typed fails here.
            Assert.Contains(ticker.text.Text, hints);

            // The ticker would go on typing over the texts that the loop puts in its label.
            ticker.Enabled = false;
            // Misfits are gathered rather than asserted one by one, so a single run names every
            // screen, language and hint that needs work.
            var cut = new List<string>();
            foreach (var (width, height) in (ValueTuple<int, int>[])[(1280, 720), (1920, 1080)])
            {
                Screen.SetSize(width, height);
                game.RunFrames();
                foreach (var language in Enum.GetValues<GameLanguage>())
                {
                    Q_Localization.SetLang(language);
                    for (int hint = 0; hint < MainMenuMessageMobile.HintCount; hint++)
                    {
                        ticker.text.Text = Q_Localization.GetTextLang(MainMenuMessageMobile.HintKey(hint));
                        if (ticker.text.IsClipped || ticker.text.SplitsWords)
                            cut.Add($"{width}x{height} {language} {ticker.text.Text}");
                    }
                }
            }
            Assert.Empty(cut);
        });

    [Fact]
    public Task TimeStopsAtOnceAndEasesBack() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Losing the focus pauses the game, and getting it back does not resume it: a second
            // later the clock still stands and the played time has not grown. Play goes on only
            // when the pause window is closed.
            App.ReportFocus(false);
            game.RunFrames(2);
            var played = SavesManager.Instance.Settings.timeInGame;
            App.ReportFocus(true);
            game.RunSeconds(1);
            Assert.True(Q_Core.Pause && Clock.Scale == 0);
            Assert.Equal(played, SavesManager.Instance.Settings.timeInGame);

            GUIWindowsController.Instance.CloseAndPop();
            // The scale climbs evenly: 40 frames bring it from 0 to 0.5, so 80 would bring it to
            // 1, and the 85 run in all leave a few to spare.
            game.RunFrames(40);
            Assert.Equal(0.5f, Clock.Scale, tolerance: 0.02f);
            game.RunFrames(45);
            Assert.Equal(1, Clock.Scale);

            // A scale set to zero directly, with no pause, must hold; the easing may not lift it
            // again in the following frames.
            Clock.Scale = 0;
            game.RunFrames(2);
            Assert.Equal(0, Clock.Scale);
        });

    [Fact]
    public Task GoingToTheBackgroundSavesAndOpensThePauseMenuUnlessTheJournalIsUp() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            NEW_UI_aditional.singletne.Call_Journal();
            // The journal gets time to open before the game leaves the foreground.
            game.RunSeconds(1.1);
            Profile.piastresAmount = 4321;
            App.ReportFocus(false);
            App.ReportBackground(true);
            // The journal already pauses the game, so no pause menu is opened over it, yet the
            // save is still made.
            Assert.True(Q_Core.Pause && !Settings_mobile.singletone.IsOpened());
            Assert.Equal(4321, SavedMoney());

            Journal.singletone.Close_Journal();
            App.ReportBackground(false);
            App.ReportFocus(true);
            game.RunFrames(2);
            Assert.False(Q_Core.Pause || Settings_mobile.singletone.IsOpened());
            // With the journal closed, the same report opens the pause menu within the call,
            // before another frame runs.
            App.ReportBackground(true);
            Assert.True(Settings_mobile.singletone.IsOpened());
        });

    [Fact]
    public Task QuittingSavesEvenInsideTheCooldown() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // This save starts the cooldown, so the 4321 set next reaches storage only if
            // finishing ignores it.
            Q_Core.SaveNow();
            Profile.piastresAmount = 4321;
            Startup.Finish();
            Assert.Equal(4321, SavedMoney());
        });

    [Fact]
    public Task AResetInsideTheCooldownStillStartsOverAndKeepsWhatIsThePlayers() =>
        WholeGame.Test(game =>
        {
            // PlayAWhile ends with a save, which puts the reset inside the cooldown. If the
            // reset's own save were dropped for that, SavedMoney would find the old 4321.
            PlayAWhile(game);
            Q_Core.STRICT_LOAD_INSTANT(
                LoadTutor: false,
                LoadReset: true,
                resetAllTutor: false,
                callFromCloudLoad: false
            );
            Assert.Equal(SaveDataProfile.STARTING_PIASTRES, SavedMoney());
            // Name, achievements and battle statistics belong to the player rather than to one
            // game, so they outlive the reset that puts the money back.
            Assert.Equal(
                ("Anne", 7, 3),
                (Profile.playerName, Profile.achievements.achievementValues[0], Profile.analitics.battlesStarted)
            );
        });

    [Fact]
    public Task ANameSignedWhileSavingIsHeldBackOutlivesTheReloadOfTheSaveBefore() =>
        WholeGame.Test(game =>
        {
            PlayAWhile(game);
            // While saving is disabled neither the 99 nor the name can go into the save. The
            // reload therefore brings back 4321, and the name survives only because it is kept
            // apart from that save.
            SaveLoadUtils.isDisabledSave = true;
            Profile.piastresAmount = 99;
            Q_profile.NameCaptain("Kestrel");
            SaveLoadUtils.isDisabledSave = false;
            Q_Core.STRICT_LOAD_INSTANT(
                LoadTutor: false,
                LoadReset: false,
                resetAllTutor: false,
                callFromCloudLoad: false
            );
            Assert.Equal(
                (4321, "Kestrel", "Kestrel"),
                (Profile.piastresAmount, Profile.playerName, Q_profile.SENDPlayerName)
            );
        });

    [Fact]
    public Task AResetThatCannotBeSavedDoesNotBringTheOldGameBack() =>
        WholeGame.Test(game =>
        {
            PlayAWhile(game);
            // The reset cannot write its fresh profile, so anything it read back from storage
            // would be the old game with 4321. Both the profile and the money on screen must show
            // the starting sum instead.
            SaveLoadUtils.isDisabledSave = true;
            Q_Core.STRICT_LOAD_INSTANT(
                LoadTutor: false,
                LoadReset: true,
                resetAllTutor: false,
                callFromCloudLoad: false
            );
            Assert.Equal(
                (SaveDataProfile.STARTING_PIASTRES, SaveDataProfile.STARTING_PIASTRES.ToStringWithThousands(), "Anne"),
                (Profile.piastresAmount, ConfigPanel.Singleton.PiastrOutputMobile.Text, Profile.playerName)
            );
            // With resetAllTutor false, the reset leaves the tutorial finished.
            Assert.True(Profile.tutorialFinished);

            // Once saving is allowed again, an ordinary save must write the new game over the old
            // one.
            SaveLoadUtils.isDisabledSave = false;
            Q_Core.SaveNow();
            Assert.Equal(SaveDataProfile.STARTING_PIASTRES, SavedMoney());
        });

    [Fact]
    public Task ASignInThatFailsDuringPlayLeavesThePlayerWhereTheyAre() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Profile.tutorialFinished = true;
            Q_Menu.singletone.MM_CallMenu();
            // Null tells a callback that was never called from one that answered false.
            bool? answer = null;
            Q_Menu.singletone.OnSocialLoginResult(success: false, success => answer = success);
            Assert.True(answer == false && !Q_Menu.LastGCLoginSuccess);
            // The player is still under the main menu and no black screen has come up.
            Assert.True(Q_Menu.UnderMainMenu && !Q_blackScreen.WasShown);
        });

    [Fact]
    public Task TheMenuSaysBesideItsButtonWhoIsSignedInAndWhenNobodyIs() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Settings_mobile.singletone.Open();
            var button = Settings_mobile.singletone.googlePlayButton;
            var services = Outside.Get<IGameServices>();
            // The sign-in may already have happened at the start; if not, the button does it, and
            // the three seconds let the answer arrive.
            if (!services.IsSignedIn)
            {
                button.OnClick();
                game.RunSeconds(3);
            }
            Assert.True(services.IsSignedIn);
            Assert.Equal($"Signed in as {services.UserName}", button.Status!.Text);
            // The user name comes from outside the game, so markup in it must be shown as plain
            // characters.
            Assert.False(button.Status.RichText);

            // The same button now signs out, and its status and caption change within the click.
            button.OnClick();
            Assert.False(services.IsSignedIn);
            Assert.Equal(Q_Localization.GetTextLang("signed_out_note"), button.Status.Text);
            Assert.Equal("Sign in", button.Caption.Text);
        });

    [Fact]
    public Task APlayerWhoTurnedTheSignInDownStartsWithoutIt() =>
        WholeGame.Test(game =>
        {
            // Stored before the start, because the start is where the sign-in would otherwise take
            // place.
            Preferences.SetBool("WasGCLoginOffer", true);
            game.StartPlaying();
            Assert.False(Outside.Get<IGameServices>().IsSignedIn);
        });

    [Fact]
    public Task EverySlotTakesWhatANewProfilePutsInIt() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var slots = ConfigPanel.Singleton.AllSlots_New;
            // A slot's number must equal its position in the list, from 0 up without gaps, since
            // the profile is asked for items by that number.
            Assert.Equal(Enumerable.Range(0, SlotNumbers.Count), slots.Select(slot => slot.Auto_InedxNumber));
            // An empty slot falls back to its own type and so passes; only a slot that holds an
            // item can fail.
            Assert.All(
                slots,
                slot => Assert.Equal(slot.EquipType, Profile.ItemInSlot(slot.Auto_InedxNumber)?._Type ?? slot.EquipType)
            );
        });

    /// <summary>
    /// Each row gives an event's switch and step before and after the check. DLC_Town_Arena, for
    /// example, is off at step 7, past its six steps numbered 0 to 5, and comes out on at step 0,
    /// while Waiting, off at the step that waits for the script, goes back to step 1.
    /// </summary>
    [Fact]
    public Task LoadedEventsAreBroughtInLine() =>
        WholeGame.Test(game =>
        {
            (string Id, int On, int Step, int ThenOn, int ThenStep)[] cases =
            [
                ("DLC_Land_1", 0, 0, 1, 0),
                ("DLC_Land_2", 0, -1, 0, -1),
                ("DLC_Land_12", 0, 5, 0, 5),
                ("DLC_Town_Arena", 0, 7, 1, 0),
                ("DLC_Town_Arena_battle_1", 0, 0, 0, 0),
                ("t_quest_10", 1, 2, 0, 0),
                ("Waiting", 0, 3, 0, 1),
                ("GhostShips_1", 1, 0, 0, 0),
                ("GhostShips_2", 0, 2, 1, 2),
            ];
            game.StartPlaying();
            var events = Events.NewEventsList;
            // The list then holds just the rows of the table in their order, so results can be
            // compared by position.
            events.Clear();
            events.AddRange(cases.Select(row => SixSteps(row.Id, row.On, row.Step)));
            Profile.analitics.battlesStarted = 10;
            Q_Core.CheckQuestsActivation();
            Assert.Equal(
                cases.Select(row => (row.Id, row.ThenOn, row.ThenStep)),
                events.Select(quest => (quest.ID, quest.ENABLE, quest.EXE))
            );

            // The last two rows are the ghost ships. With 10 battles the first was switched off;
            // with 11 the launch on the map switches it on at step 0, and the second keeps its
            // step 2.
            Profile.analitics.battlesStarted = 11;
            Q_Core.GhostShipsTestLaunch(onMap: true);
            Assert.Equal([(1, 0), (1, 2)], events[^2..].Select(quest => (quest.ENABLE, quest.EXE)));
        });

    /// <summary>An event whose fourth step waits for the script.</summary>
    static NewEvent SixSteps(string id, int on, int step) =>
        new()
        {
            ID = id,
            ENABLE = on,
            EXE = step,
            SCR =
            [
                .. Enumerable
                    .Range(0, 6)
                    .Select(i => new CMD { type = i == 3 ? CommandTypes.WaitForNextScriptStep : default }),
            ],
        };

    static void PlayAWhile(WholeGame game)
    {
        game.StartPlaying();
        (Profile.playerName, Profile.piastresAmount) = ("Anne", 4321);
        (Profile.achievements.achievementValues[0], Profile.analitics.battlesStarted) = (7, 3);
        // Puts the 4321 on screen, so a reset that forgot to refresh the display would be noticed.
        Profile.RefreshPiastresView();
        // A save that was refused would leave the tests with nothing to reload and no cooldown
        // running, so it has to succeed.
        Assert.True(Q_Core.SaveNow());
    }

    /// <summary>
    /// Reads the money from storage by loading the base save over the live profile, so unsaved
    /// changes to what that save holds are lost.
    /// </summary>
    static int SavedMoney()
    {
        // Zeroed first, so that a load which does nothing cannot pass off the live value as the
        // saved one.
        Profile.piastresAmount = 0;
        Q_Core.GLOBAL_LOAD(load_settings: false, load_base: true, load_map: false, load_quests: false);
        return Profile.piastresAmount;
    }
}
