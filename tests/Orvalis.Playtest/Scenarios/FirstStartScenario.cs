/*
 * Drives the game's start from the logos through the terms of use to play, and fails when a screen
 * doesn't appear or a check doesn't hold. The first scenario accepts the terms in English, then
 * restarts into a routine that must reach play with no input. The second launches the terms and
 * hints routine once per system language. The launches hand the language over as an argument, and
 * the restart counts on the acceptance recorded before it.
 */
using Orvalis.Engine.Storage;

namespace Orvalis.Playtest.Scenarios;

static class FirstStartScenario
{
    [Scenario("first-start")]
    static async Task FromTheLogosIntoPlay(Player player)
    {
        await player.Boot();
        await player.UntilSees("Tallowick");
        await player.Seconds(0.5);
        player.Shot("makers");
        // Left alone, the first logo would stay for half a second yet.
        await player.Press(PadButton.South);
        await player.UntilSees("ORVALIS", seconds: 0.6);
        await player.Seconds(0.5);
        player.Shot("title");

        // Left alone, this logo would stay for well over a second yet.
        await player.Press(Key.Space);
        await player.Seconds(0.5);
        Assert.True(player.Sees("Terms of Use"));
        // No terms address is set in this scenario, so the link must be missing;
        // ReadingTermsAndHints sets one and expects it to be clickable.
        Assert.False(player.Sees("Read"), "A link without an address is shown.");
        player.CheckLabels();
        player.Shot("terms");

        // Turning the terms down asks first, and the terms are still on offer from the question.
        await player.Press(Key.Escape);
        await player.UntilSees("Leave the game?");
        Assert.True(player.CanClick("Leave the game") && player.CanClick("Accept"));
        player.Shot("leave-question");
        await player.Press(Key.Escape);
        await player.UntilSees("Terms of Use");
        await player.Click("Close");
        await player.UntilSees("Leave the game?");

        // Enter accepts from the question itself, without going back to the terms.
        await player.Press(Key.Enter);
        var progress = Stage.Find<Q_logos>()!.LoadtingPbar;
        await player.Until(() => progress.Value > 0.6f);
        player.Shot("loading");
        // Read while the bar is still loading, so acceptance must be recorded before the game
        // scene is ready.
        Assert.Equal(1, Preferences.GetInt("App_First_Start"));

        await player.Until(() => Q_Core.IsLogoSceneFinished);
        await player.Seconds(2.5);
        Assert.NotEmpty(Stage.Find<MainMenuMessageMobile>()!.text.Text);
        player.CheckLabels();
        player.Shot("menu");

        await player.UntilInPlay();
        Assert.True(Stage.Find(Q_Menu.BackdropName) == null && !Q_Menu.UnderMainMenu);
        player.Shot("play");
        await player.Restart(TheSecondStartShowsNoTerms);
    }

    [Scenario("start-languages")]
    static async Task TheStartSpeaksTheSystemsLanguage(Player player)
    {
        string[] systemLanguages = ["en", "ru", "de", "fr", "zh", "es", "ja"];
        // A folder per language keeps one run's acceptance from hiding the terms in the next.
        foreach (var language in systemLanguages)
            await player.Finish(player.Launch(ReadingTermsAndHints, player.Folder(language), language));
    }

    static async Task ReadingTermsAndHints(Player player)
    {
        // Set before booting, because the start picks its language from this value.
        App.SystemLanguage = player.Options.Argument;
        Outside.Settings.TermsAddress = "https://127.0.0.1/terms";
        await player.Boot();
        // The pattern also fails on null, so the wait goes on until the logo object exists and its
        // window is open.
        await player.Until(() => Stage.Find<Q_logos>() is { messageWindow.Active: true });
        await player.Frames(2);
        Assert.Equal(SaveDataSettings.SelectLanguage(), Q_Localization.Language);
        Assert.True(player.CanClick(Q_Localization.GetTextLang("read")));
        player.CheckLabels();
        player.Shot($"terms-{App.SystemLanguage}");
        await player.Press(Key.Escape);
        await player.Frames(2);
        player.CheckLabels();
        player.Shot($"leave-question-{App.SystemLanguage}");

        await player.Click(Q_Localization.GetTextLang("accept"));
        await player.Until(() => Q_Core.IsLogoSceneFinished);
        await player.Seconds(0.6);
        var ticker = Stage.Find<MainMenuMessageMobile>()!;
        // Stopped so that the ticker's own routines can't replace a hint before its labels are
        // checked.
        ticker.StopAllRoutines();
        foreach (var key in Enumerable.Range(0, MainMenuMessageMobile.HintCount).Select(MainMenuMessageMobile.HintKey))
        {
            Assert.True(Q_Localization.HasText(key), key);
            ticker.text.Text = Q_Localization.GetTextLang(key);
            await player.NextFrame();
            player.CheckLabels();
        }
    }

    static async Task TheSecondStartShowsNoTerms(Player player)
    {
        await player.Boot();
        // Nothing is pressed here, so terms waiting for an answer would keep this condition from
        // being met.
        await player.Until(() => Q_Core.IsLogoSceneFinished, "the game scene, without a click");
        await player.UntilInPlay();
    }
}
