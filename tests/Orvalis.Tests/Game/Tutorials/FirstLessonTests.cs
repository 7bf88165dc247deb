/*
 * Covers the first lesson a new player meets, and the guide pieces that lessons use to point at
 * controls. The lesson tests start a whole game, wait for the opening page, and then leave by
 * skipping or by a progress reset, checking that locks, settings and screen parts are given back.
 * The guide tests need only a bare stage: they place controls by hand, run a few frames and
 * compare the frame, pointer and task panel with worked positions. Lesson state lives in static
 * fields, so the lesson tests wait on those fields before they act.
 */
using Orvalis.Engine.Input;
using Orvalis.Engine.Storage;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Tutorials;

public sealed class FirstLessonTests
{
    /// <summary>
    /// Valid only while the lesson runs. Code that needs the lesson after its end must first keep
    /// it in a local, as the reset test does.
    /// </summary>
    static TutorialQuest0 Lesson => TutorialQuest0.Running!;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static HighlightInterface Highlight => NEW_UI_aditional.singletne.highlightInterface;

    /// <summary>A new player's first start, on to the moment the lesson points at the fire button with its window open.</summary>
    static void StartTheBattle(WholeGame game)
    {
        // Stored before the start, so the game finds the terms already accepted when it comes up.
        Preferences.SetBool(Q_logos.IsTermsOfUseAcceptedKey, true);
        game.Start();
        game.RunUntil(() => TutorialQuest0.Running != null && Window.MySelf.Active);
        Window.Accept.Clicked.Raise();
        // Both conditions are needed: the first page also opens the window, but the highlight
        // shows only once the lesson points at a control.
        game.RunUntil(() => Highlight.Owner.ActiveInHierarchy && Window.MySelf.Active);
    }

    /// <summary>
    /// Reads the setting from disk, not from memory, so it proves what was really written. Lines
    /// before the first one that starts with a brace are skipped, and the rest is parsed as JSON. A
    /// missing key makes the cast throw, so it cannot pass for a false value.
    /// </summary>
    static bool StoredAutoshoot()
    {
        string path = Path.Combine(SaveLoadUtils.SaveDirectory, "Settings", "settings.osf");
        var lines = File.ReadAllLines(path).SkipWhile(line => !line.StartsWith('{'));
        return (bool)Newtonsoft.Json.Linq.JObject.Parse(string.Join('\n', lines))["autoshoot"]!;
    }

    /// <summary>
    /// The lesson ends before the screen clears, so both are awaited; checks made earlier could run
    /// behind the black screen.
    /// </summary>
    static void UntilTheRealGame(WholeGame game) =>
        game.RunUntil(() => TutorialQuest0.Running == null && !Q_blackScreen.singletone.Owner.Active);

    /// <summary>Keeps the steps of the lesson that reach the social network, which hears every event.</summary>
    sealed class LessonSteps : IAnalytics
    {
        public List<string> Steps { get; } = [];

        public void StartAttribution(string key, string host, Action<DeepLink> linkResolved) { }

        public void StartProductAnalytics(string key) { }

        public void ActivateSocial(Action<bool> gameShown) { }

        /// <summary>
        /// Every event is reported as sent, whatever the service. Only the social service's events
        /// named Tutorial are kept, so the same step sent to another service is not counted twice.
        /// </summary>
        public bool Send(AnalyticsService service, string name, IReadOnlyDictionary<string, object>? parameters)
        {
            if (service == AnalyticsService.Social && name == "Tutorial")
                Steps.Add((string)parameters!["step"]);
            return true;
        }

        public void SetUserProperty(string name, object value) { }
    }

    [Fact]
    public Task TheOpeningPageNamesTheKeysAsBoundAndTabReachesTheWayOutBesideIt() =>
        WholeGame.Test(game =>
        {
            Preferences.SetBool(Q_logos.IsTermsOfUseAcceptedKey, true);
            game.Start();
            game.RunUntil(() => TutorialQuest0.Running != null);
            // Rebound after the lesson has begun but before its page opens, so the page must take
            // the key's name from the binding in force when the text is made.
            SavesManager.Instance.Settings.keys[(int)KeyAction.LookAstern] = (int)Key.End;
            game.RunUntil(() => Window.MySelf.Active);
            Assert.Contains(KeyBindings.NameOf(Key.End), Window.MainTextValue);
            Assert.DoesNotContain("; R ", Window.MainTextValue);
            // A key mark left in the text would mean it was never replaced by a key's name.
            Assert.DoesNotContain("[key:", Window.MainTextValue);

            game.RunSeconds(1);
            var skip = NEW_UI_aditional.singletne.skipTutBtn!;
            game.Tap(Key.Tab);
            Assert.Same(skip, Selection.Current);
            // Chosen, the way out takes Enter: the skip question comes up, and the page stays unanswered beneath it.
            game.Tap(Key.Enter);
            Assert.True(Q_Message.singletone.IsOpened() && Window.MySelf.Active);
            // Answers the question without skipping: it closes and the lesson's page is still
            // there.
            Q_Message.singletone.Act_Btn_2();
            game.RunFrames(2);
            Assert.True(Window.MySelf.Active && !Q_Message.singletone.IsOpened());
            // Space still reads on past the page, and asks nothing.
            game.Tap(Key.Space);
            Assert.False(Window.MySelf.Active);
            Assert.False(Q_Message.singletone.IsOpened());
        });

    [Fact]
    public Task SkippingMidBattleLeavesNothingOfTheBattleBehind() =>
        WholeGame.Test(game =>
        {
            // Put in place before the game starts, because the first step is reported during the
            // start and would otherwise be missed.
            var analytics = new LessonSteps();
            Outside.Provide<IAnalytics>(analytics);
            StartTheBattle(game);
            var enemy = Lesson.enemyShip!;
            Assert.True(Ship.isEnableFixedUpdate && V_Core.MyShip.lockOnTarget);
            // The open page's answer is on the back stack, but the lesson holds the back key: the corner keeps the menu.
            game.RunFrames();
            Assert.True(ConfigPanel.Singleton.HasBackActions && Window.IsPageAnsweredByAnyPress);
            Assert.False(ConfigPanel.Singleton.BackBtnMobile.Owner.Active);
            Assert.True(NEW_UI_aditional.singletne.PauseBt.ActiveInHierarchy);

            Lesson.SkipTutorial();
            UntilTheRealGame(game);

            // The real game begins with the one page that says how it begins; nothing of the battle is left on screen.
            Assert.False(Highlight.Owner.ActiveInHierarchy);
            Assert.True(Window.MySelf.Active);
            // A hash in the text table stands for a line break, so only the first line's opening
            // 20 characters are compared. The slice throws if that line is ever shorter than 20
            // characters.
            Assert.StartsWith(
                Q_Localization.GetTextLang("t_mobile_end_skip").Split('#')[0][..20],
                Window.mainText.Text
            );
            Window.BgOnPointerClick();
            game.RunFrames();
            Assert.False(Window.MySelf.Active);
            Assert.False(Ship.isEnableFixedUpdate || V_Core.MyShip.lockOnTarget);
            // Nothing left to pop means the lesson's page took its back action with it when it
            // closed.
            Assert.Null(ConfigPanel.Singleton.PopBackActionMobile());
            Assert.True(enemy == null);
            Assert.False(SaveLoadUtils.isDisabledSave || Events.isDisabledEvents || NewControlling.isDisabledShooting);
            Assert.False(NEW_UI_aditional.singletne.hideFight || NEW_UI_aditional.singletne.hideFight_Controll);
            Assert.True(Q_Core.tutorSkiped && SavesManager.Profile.tutorialAsked);
            Assert.Equal(1, Q_Core.UserSlowMo);
            // The whole list is compared in order, so a step that is missing, repeated or out of
            // turn fails. Skipping still reports the completion step after the skip.
            Assert.Equal(
                ["0_tut_start", "1_tut_legend", "2_tut_1st_shoot", "3_tut_skip", "4_tut_complete"],
                analytics.Steps
            );
        });

    /// <summary>
    /// The lesson turns automatic fire on for its own use. The player's choice, off, must return
    /// both in memory and in the settings file, even though the lesson's value was saved in
    /// between.
    /// </summary>
    [Fact]
    public Task ThePlayersOwnChoiceOfFireComesBackThoughTheLessonsWasWritten() =>
        WholeGame.Test(game =>
        {
            StartTheBattle(game);
            var settings = SavesManager.Instance.Settings;
            Assert.False(settings.autoshoot);
            Window.Accept.Clicked.Raise();
            // Jumps straight to the step that turns automatic fire on, without playing the steps
            // before it.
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

    /// <summary>
    /// Unlike a skip, a reset must undo the battle within a single frame, so nothing is awaited
    /// between the event and the checks.
    /// </summary>
    [Fact]
    public Task AProgressResetInTheBattleEndsItAndGivesEverythingBack() =>
        WholeGame.Test(game =>
        {
            StartTheBattle(game);
            // Both are kept in locals because the static reference is cleared when the lesson
            // ends.
            var (lesson, enemy) = (Lesson, Lesson.enemyShip!);

            InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
            game.RunFrames();

            // The locals still hold their references, so it is the equality operator that reports
            // a destroyed object as null. Assert.Null looks at the bare reference and would not do
            // here.
            Assert.True(lesson == null && enemy == null);
            Assert.False(SaveLoadUtils.isDisabledSave || Events.isDisabledEvents || Ship.isDisabledAbordage);
            Assert.False(NewControlling.isDisabledShipRotation || NewControlling.isDisabledShipSails);
            Assert.False(NEW_UI_aditional.singletne.hideFight || NEW_UI_aditional.singletne.hideJournal);
            Assert.True(NewControlling.singletone.shturwal.Parent!.Active);
            Assert.False(Highlight.Owner.ActiveInHierarchy || Window.MySelf.Active || Ship.isEnableFixedUpdate);
        });
}

/// <summary>
/// Tests the highlight frame, pointer, task panel and task text on their own, with no game running.
/// Positions are measured from the canvas centre, while anchors are fractions counted from its
/// lower left corner.
/// </summary>
public sealed class LessonGuideTests : EngineTest
{
    [Fact]
    public void TheFrameJumpsLargeOntoItsTargetAndClosesInRoundItsRectangle()
    {
        var button = Stage.Add(new SceneObject("Wide button"));
        button.Rect.Size = new Vector2(200, 40);
        button.Position = new Vector3(200, -150, 0);
        // A ship at sea has no rectangle: the scale gives the frame's square.
        var ship = Stage.Add(new SceneObject("Ship"));
        ship.Position = new Vector3(30, 40, 0);
        var frame = Stage.Add(new SceneObject("Frame"));
        var highlight = frame.Add(new HighlightInterface { mobileTutorialButtonHighlight = frame });
        // The margin lies on both sides of the control, so it counts twice in each dimension.
        const float Edge = 2 * HighlightInterface.Margin;
        (SceneObject target, float scale, bool resize, int frames, Vector2 size)[] cases =
        [
            (button, 1, true, 25, new(200 + Edge, 125)),
            (button, 2.65f, true, 30, new(200 + Edge, 40 + Edge)),
            (ship, 1, true, 26, new(100)),
            (ship, 2.65f, true, 60, new(265)),
            (ship, 1, false, 4, new(200)),
        ];
        // Each case names a number of frames, so some sizes are caught on the way. After 25 frames
        // the wide button's width has arrived while its height is still 125. For the ship, closing
        // in ends at 100 times the scale, so 2.65 gives 265.
        foreach (var (target, scale, resize, frames, size) in cases)
        {
            // Starts each case from the same size, so none can pass on what the last one left.
            frame.Rect.Size = new Vector2(300);
            highlight.Set(true, target, resize, scale);
            // Checked before a frame has run: the frame must jump to its target at once and only
            // its size may take time.
            Assert.Equal(target.Find<UiRect>()?.WorldCentre ?? target.Position, frame.Position);
            RunFrames(frames);
            Assert.Equal(size, frame.Rect.Size);
        }
        Assert.False(highlight.Settled);

        // A control inside a panel drawn at half size is framed as it shows.
        var panel = Stage.Add(new SceneObject("Half-size panel"));
        panel.LocalScale = new Vector3(0.5f);
        var inner = panel.AddChild(new SceneObject("Inner button"));
        inner.Rect.Size = new Vector2(200, 40);
        highlight.Set(true, inner, true, 1);
        RunFrames(40);
        // The panel halves the control from 200 by 40 to 100 by 20, but the margin keeps its full
        // width.
        Assert.Equal(new Vector2(100 + Edge, 20 + Edge), frame.Rect.Size);
        Assert.True(highlight.Settled);

        // Drawn at five frames a second, the frame has closed in within the same half second as at full rate.
        highlight.Set(true, button, true, 1);
        // Two frames at this rate make 0.4 seconds, too short to finish; the third brings it to
        // 0.6 and the size must be exact, with no overshoot from the long steps.
        RunFrames(2, framesPerSecond: 5);
        Assert.False(highlight.Settled);
        RunFrames(1, framesPerSecond: 5);
        Assert.Equal(new Vector2(200 + Edge, 40 + Edge), frame.Rect.Size);

        button.Position = new Vector3(-50, 20, 0);
        highlight.Set(true, button, false, 1);
        RunFrames();
        Assert.Equal(button.Position, frame.Position);
        highlight.Set(false, null, false, 1);
        Assert.False(frame.Active);
    }

    [Fact]
    public void TheFrameIsNotDrawnWhileItsControlIsHiddenAndFollowsItBack()
    {
        var button = Stage.Add(new SceneObject("Fire button"));
        button.Rect.Size = new Vector2(80, 80);
        var frame = Stage.Add(new SceneObject("Frame"));
        var picture = frame.AddChild(new SceneObject("Picture")).Add(new Image());
        var highlight = frame.Add(new HighlightInterface { mobileTutorialButtonHighlight = frame });
        highlight.Set(true, button, false, 1);

        // Only the control is hidden, and Set is not called again. The frame must notice by
        // itself, switch its picture off, and then find the control at its new place when it
        // returns.
        button.Active = false;
        RunFrames();
        Assert.False(picture.Enabled);
        button.Position = new Vector3(120, -40, 0);
        button.Active = true;
        RunFrames();
        Assert.True(picture.Enabled);
        Assert.Equal(button.Rect.WorldCentre, frame.Position);
    }

    [Fact]
    public void ThePointerSlidesOutAndBackAndItsTimerWrapsToNothing()
    {
        var pointer = Stage.Add(new SceneObject("Pointer")).Add(new Tutorial_Animation());
        // The first reading is 2.4 seconds in, near the far end on one side; the second, at 4.9
        // seconds, must mirror it on the other.
        RunSeconds(2.4);
        Assert.InRange(pointer.Owner.LocalPosition.X, 50, 54.85f);
        RunSeconds(2.5);
        Assert.InRange(pointer.Owner.LocalPosition.X, -54.85f, -50);

        // One frame of 0.02 seconds takes the timer from 4.99 past 5. It must restart at exactly 0
        // and not carry over the 0.01 left.
        pointer.Timer = 4.99f;
        RunFrames(1, framesPerSecond: 50);
        Assert.Equal(0, pointer.Timer);
    }

    [Fact]
    public void TheTaskPanelSitsDiagonallyOutsideTheCornerItIsGiven()
    {
        var canvas = Stage.Add(new SceneObject("Canvas"));
        canvas.Rect.Size = new Vector2(1000, 500);
        var target = Stage.Add(new SceneObject("Target"));
        target.Rect.Size = new Vector2(100, 50);
        target.Position = new Vector3(100, 50, 0);
        var panel = Stage.Add(
            new SceneObject("Panel", new SceneObject("Text").With(new Label()), new SceneObject("Frame"))
        );
        var task = panel.Add(
            new TaskWindow
            {
                task_text = panel.Child(0).Get<Label>(),
                canvasRectTransform = canvas.Rect,
                localRT = panel.Rect,
                border = panel.Child(1).Rect,
            }
        );
        (PositionAnchor corner, Vector2 anchor, Vector2 pivot, Vector2 offset)[] cases =
        [
            (PositionAnchor.LeftBottomCorner, new(0.55f, 0.55f), new(1, 1), new(-10, -10)),
            (PositionAnchor.LeftTopCorner, new(0.55f, 0.65f), new(1, 0), new(-10, 10)),
            (PositionAnchor.RightTopCorner, new(0.65f, 0.65f), new(0, 0), new(10, 10)),
            (PositionAnchor.RightBottomCorner, new(0.65f, 0.55f), new(0, 1), new(10, -10)),
        ];
        foreach (var (corner, anchor, pivot, offset) in cases)
        {
            task.SetNewPosition(target, corner);
            RunFrames();
            Assert.True(Vector2.Distance(anchor, panel.Rect.AnchorMin) < 1e-4f, $"{corner}: {panel.Rect.AnchorMin}");
            Assert.Equal(
                (panel.Rect.AnchorMin, pivot, offset),
                (panel.Rect.AnchorMax, panel.Rect.Pivot, panel.Rect.AnchoredPosition)
            );
        }

        // Where the corner asked has no room, or the panel would hide a text there, it takes the next clear place: the
        // corner across the control, then the other corners, then level with the control.
        panel.Rect.Size = new Vector2(300, 100);
        // Texts stay on the canvas once added, so later cases must also keep clear of those from
        // earlier ones.
        SceneObject Text(string name, Vector3 at)
        {
            var text = canvas.AddChild(new SceneObject(name)).With(new Label { Text = name });
            (text.Rect.Size, text.Position) = (new Vector2(200, 40), at);
            return text;
        }
        (Vector3 at, PositionAnchor corner, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector3? text)[] crossings =
        [
            (new(400, 100, 0), PositionAnchor.RightTopCorner, new(0.85f, 0.75f), new(1, 0), new(-10, 10), null),
            (
                new(400, 100, 0),
                PositionAnchor.RightTopCorner,
                new(0.85f, 0.65f),
                new(1, 1),
                new(-10, -10),
                new(150, 200, 0)
            ),
            (
                new(400, 100, 0),
                PositionAnchor.RightTopCorner,
                new(0.85f, 0.75f),
                new(1, 1),
                new(-10, 0),
                new(150, -20, 0)
            ),
            (new(400, -220, 0), PositionAnchor.RightBottomCorner, new(0.85f, 0.11f), new(1, 0), new(-10, 10), null),
        ];
        // At (400, 100) the right side has no room for 300 units, so the panel goes top left,
        // covering 40 to 340 across and 135 to 235 up. The first text, 180 to 220 up, pushes it to
        // the bottom left, -35 to 65. The second, -40 to 0, leaves the place level with the
        // control, 25 to 125. In the last case the control is too low for either bottom corner, so
        // the panel sits above it on the left.
        foreach (var (at, corner, anchor, pivot, offset, text) in crossings)
        {
            if (text is { } place)
                Text($"Text at {place}", place);
            target.Position = at;
            task.SetNewPosition(target, corner);
            RunFrames();
            Assert.True(Vector2.Distance(anchor, panel.Rect.AnchorMin) < 1e-4f, $"{corner}: {panel.Rect.AnchorMin}");
            Assert.Equal((pivot, offset), (panel.Rect.Pivot, panel.Rect.AnchoredPosition));
        }

        // Without a target the panel keeps its last place: moving the old target must no longer
        // pull it along.
        task.SetNewPosition(null, PositionAnchor.LeftTopCorner);
        target.Position = Vector3.Zero;
        RunFrames();
        Assert.True(Vector2.Distance(new Vector2(0.85f, 0.11f), panel.Rect.AnchorMin) < 1e-4f);

        // Controls that every place beside the control would touch: the panel slides to the nearest clear place, two
        // steps from its place level with the control on its left.
        foreach (var (x, y) in ((float, float)[])[(210, 85), (-210, 85), (210, -85), (-210, -85)])
        {
            var button = canvas.AddChild(new SceneObject($"Button at {x} {y}")).With(new Button());
            (button.Rect.Size, button.Position) = (new Vector2(200, 40), new Vector3(x, y, 0));
        }
        target.Position = Vector3.Zero;
        task.SetNewPosition(target, PositionAnchor.RightTopCorner);
        RunFrames();
        Assert.True(Vector2.Distance(new(0.45f, 0.55f), panel.Rect.AnchorMin) < 1e-4f, $"{panel.Rect.AnchorMin}");
        Assert.Equal((new Vector2(1, 1), new Vector2(-26, 16)), (panel.Rect.Pivot, panel.Rect.AnchoredPosition));

        // A panel with no room beside a control in the canvas's corner is slid back onto the canvas, whole.
        panel.Rect.Size = new Vector2(700, 490);
        target.Position = new Vector3(400, 200, 0);
        task.SetNewPosition(target, PositionAnchor.RightTopCorner);
        RunFrames();
        // The panel's lower left corner, counted from the canvas's own. The first crossing above
        // would give 0.85 × 1000 - 10 - 300 = 540 across and 0.75 × 500 + 10 = 385 up. It holds
        // only while both anchors are the same point.
        var low =
            panel.Rect.AnchorMin * canvas.Rect.Size + panel.Rect.AnchoredPosition - panel.Rect.Pivot * panel.Rect.Size;
        Assert.True(low.X >= 0 && low.Y >= 0, $"{low}");
        Assert.True(low.X + 700 <= 1000 && low.Y + 490 <= 500, $"{low}");
    }

    [Fact]
    public void ATaskShowsItsHighlightsAndTakesItsArgumentsWhenGiven()
    {
        // Each table name gets an entry, empty but for one, so that loading meets only this test's
        // text. In the row, "@{" and "}@" enclose the highlighted part, which itself holds the
        // argument {0}, and the hash becomes a line break.
        foreach (string table in Q_Localization.LocalizationFilenames)
            Resources.Register(
                table,
                () => table == "localization_Sys" ? "t_task\tHire @{{0} men}@#at the tavern\t2\t3\t4\t5\t6\t7" : ""
            );
        // Forced, so that the tables are read again even if languages were loaded before these
        // were registered.
        Q_Localization.LoadLanguages(forceLoading: true);
        Assert.Equal(
            "Hire <color=#EA8E3BFF>4 men</color>\nat the tavern",
            TaskWindow.GetFormattedString("t_task", ["4"])
        );
        // With no arguments the placeholder stays as written, while the colour and the line break
        // are still applied.
        Assert.Equal(
            "Hire <color=#EA8E3BFF>{0} men</color>\nat the tavern",
            TaskWindow.GetFormattedString("t_task", null)
        );
    }
}
