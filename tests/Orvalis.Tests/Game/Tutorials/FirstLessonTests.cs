using Orvalis.Engine.Storage;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Tutorials;

public sealed class FirstLessonTests
{
    static TutorialQuest0 Lesson => TutorialQuest0.Running!;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static HighlightInterface Highlight => NEW_UI_aditional.singletne.highlightInterface;

    /// <summary>A new player's first start, on to the moment the lesson points at the fire button with its window open.</summary>
    static void StartTheBattle(WholeGame game)
    {
        Preferences.SetBool(Q_logos.IsTermsOfUseAcceptedKey, true);
        game.Start();
        game.RunUntil(() => TutorialQuest0.Running != null && Window.MySelf.Active);
        Window.Accept.Clicked.Raise();
        game.RunUntil(() => Highlight.Owner.ActiveInHierarchy && Window.MySelf.Active);
    }

    static bool StoredAutoshoot()
    {
        string path = Path.Combine(SaveLoadUtils.SaveDirectory, "Settings", "settings.osf");
        var lines = File.ReadAllLines(path).SkipWhile(line => !line.StartsWith('{'));
        return (bool)Newtonsoft.Json.Linq.JObject.Parse(string.Join('\n', lines))["autoshoot"]!;
    }

    static void UntilTheRealGame(WholeGame game) =>
        game.RunUntil(() => TutorialQuest0.Running == null && !Q_blackScreen.singletone.Owner.Active);

    [Fact]
    public Task SkippingMidBattleLeavesNothingOfTheBattleBehind() =>
        WholeGame.Test(game =>
        {
            StartTheBattle(game);
            var enemy = Lesson.enemyShip!;
            Assert.True(Ship.isEnableFixedUpdate && V_Core.MyShip.lockOnTarget);
            Assert.True(ConfigPanel.Singleton.BackBtnMobile.Owner.Active, "The open window answers the back key.");

            Lesson.SkipTutorial();
            UntilTheRealGame(game);

            Assert.False(Highlight.Owner.ActiveInHierarchy || Window.MySelf.Active);
            Assert.False(Ship.isEnableFixedUpdate || V_Core.MyShip.lockOnTarget);
            Assert.Null(ConfigPanel.Singleton.PopBackActionMobile());
            Assert.True(enemy == null);
            Assert.False(SaveLoadUtils.isDisabledSave || Events.isDisabledEvents || NewControlling.isDisabledShooting);
            Assert.False(NEW_UI_aditional.singletne.hideFight || NEW_UI_aditional.singletne.hideFight_Controll);
            Assert.True(Q_Core.tutorSkiped && SavesManager.Profile.tutorialAsked);
            Assert.Equal(1, Q_Core.UserSlowMo);
        });

    [Fact]
    public Task ThePlayersOwnChoiceOfFireComesBackThoughTheLessonsWasWritten() =>
        WholeGame.Test(game =>
        {
            StartTheBattle(game);
            var settings = SavesManager.Instance.Settings;
            Assert.False(settings.autoshoot);
            Window.Accept.Clicked.Raise();
            Lesson.state = TutorialQuest0.States.AutoShoot;
            game.RunFrames();
            Assert.True(settings.autoshoot);
            // Saving is off in the lesson, yet the settings are written.
            SaveLoadUtils.Save(save_settings: true, false, false, false, ignoreCooldown: true);
            Assert.True(StoredAutoshoot());

            Lesson.SkipTutorial();
            UntilTheRealGame(game);

            Assert.False(SavesManager.Instance.Settings.autoshoot);
            Assert.False(StoredAutoshoot());
        });

    [Fact]
    public Task AProgressResetInTheBattleEndsItAndGivesEverythingBack() =>
        WholeGame.Test(game =>
        {
            StartTheBattle(game);
            var (lesson, enemy) = (Lesson, Lesson.enemyShip!);

            InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
            game.RunFrames();

            Assert.True(lesson == null && enemy == null);
            Assert.False(SaveLoadUtils.isDisabledSave || Events.isDisabledEvents || Ship.isDisabledAbordage);
            Assert.False(NewControlling.isDisabledShipRotation || NewControlling.isDisabledShipSails);
            Assert.False(NEW_UI_aditional.singletne.hideFight || NEW_UI_aditional.singletne.hideJournal);
            Assert.True(NewControlling.singletone.shturwal.Parent!.Active);
            Assert.False(Highlight.Owner.ActiveInHierarchy || Window.MySelf.Active || Ship.isEnableFixedUpdate);
        });
}

public sealed class LessonGuideTests : EngineTest
{
    [Fact]
    public void TheFrameJumpsLargeOntoItsTargetAndShrinksToItsScale()
    {
        var target = Stage.Add(new SceneObject("Fire"));
        target.Rect.Size = new Vector2(80);
        target.Position = new Vector3(200, -150, 0);
        var frame = Stage.Add(new SceneObject("Frame"));
        var highlight = frame.Add(new HighlightInterface { mobileTutorialButtonHighlight = frame });
        (float scale, bool resize, int frames, float size)[] cases =
        [
            (1, true, 25, 125),
            (1, true, 26, 100),
            (2.65f, true, 60, 265),
            (1, false, 4, 200),
        ];
        foreach (var (scale, resize, frames, size) in cases)
        {
            frame.Rect.Size = new Vector2(300);
            highlight.Set(true, target, resize, scale);
            Assert.Equal(target.Position, frame.Position);
            RunFrames(frames);
            Assert.Equal(new Vector2(size), frame.Rect.Size);
        }

        target.Position = new Vector3(-50, 20, 0);
        RunFrames();
        Assert.Equal(target.Position, frame.Position);
        highlight.Set(false, null, false, 1);
        Assert.False(frame.Active);
    }

    [Fact]
    public void ATaskShowsItsHighlightsAndTakesItsArgumentsWhenGiven()
    {
        foreach (string table in Q_Localization.LocalizationFilenames)
            Resources.Register(
                table,
                () => table == "localization_Sys" ? "t_task\tHire @{{0} men}@#at the tavern\t2\t3\t4\t5\t6\t7" : ""
            );
        Q_Localization.LoadLanguages(forceLoading: true);
        Assert.Equal(
            "Hire <color=#EA8E3BFF>4 men</color>\nat the tavern",
            TaskWindow.GetFormattedString("t_task", ["4"])
        );
        Assert.Equal(
            "Hire <color=#EA8E3BFF>{0} men</color>\nat the tavern",
            TaskWindow.GetFormattedString("t_task", null)
        );
    }
}
