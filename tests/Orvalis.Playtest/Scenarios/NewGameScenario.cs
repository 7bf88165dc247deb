using Newtonsoft.Json.Linq;

namespace Orvalis.Playtest.Scenarios;

/// <summary>A new player's first start: the opening battle, played through or skipped, and then the real game.</summary>
static class NewGameScenario
{
    static TutorialQuest0? Lesson => TutorialQuest0.Running;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;

    [Scenario("new-game")]
    static async Task FromAnEmptyFolderThroughTheFirstBattle(Player player)
    {
        await StartAsANewPlayer(player);
        Assert.False(SavesManager.Instance.Settings.autoshoot);

        await Answer(player, "t_mobile_start", "legend");
        // The page that says to press Space goes on by Space, and only the next press fires.
        await Answer(player, "t_mobile_1_0", "fire-lesson", byKey: true);
        await FireAtTheHighlight(player, "first-broadside");
        Assert.Equal(-1, Lesson!.enemyShip!.parus_HP);

        await Answer(player, "t_mobile_1_1", "reload-lesson");
        await player.Until(() => IsPointing, "the fire button to be pointed at again", seconds: 60);
        await FireAtTheHighlight(player, "second-broadside");

        await Answer(player, "t_mobile_2_1", "aim-lesson", seconds: 60);
        await player.Until(() => Lesson!.state == TutorialQuest0.States.WaitForKraken || Window.MySelf.Active);
        await player.Seconds(1);
        player.Shot("pirate-sunk");
        Assert.True(
            SavesManager.Instance.Settings.autoshoot,
            "The lesson lets the guns fire by themselves at the end."
        );

        await Answer(player, "t29_2", "kraken-rises");
        await player.Until(() => V_Core.MyShip.DEFEATED, "the kraken to take the ship", seconds: 90);
        player.Shot("ship-lost");
        await UntilTheRealGame(player);
        await Answer(player, "t_mobile_end", "real-game", byKey: true);

        string played = SavedState();
        var skipping = player.Launch(SkippingTheBattle, player.Folder("skipping"));
        await player.Finish(skipping);
        string skipped = File.ReadAllText(Path.Combine(player.Folder("skipping"), "state.json"));
        Assert.Equal(played, skipped);
        await player.Restart(TheNextStartGoesToTheRealGame);
    }

    /// <summary>
    /// The sea stands still for the first broadside. The pause menu, opened and left by mouse, stops it at once, and
    /// a pirate that slipped out of the firing zone as it stopped must bring the sea back rather than hold it for ever.
    /// </summary>
    [Scenario("new-game-held-sea")]
    static async Task TheSeaWaitsOnlyForAPirateInReach(Player player)
    {
        await StartAsANewPlayer(player);
        await Answer(player, "t_mobile_start", "legend");
        await Answer(player, "t_mobile_1_0", "fire-lesson");
        await player.Until(() => Clock.Scale == 0, "the sea to stand still for the broadside");
        await player.Click("hud_menu");
        await player.Click("Resume");
        await player.Frames(3);

        // As a scan that has just seen her go would leave them.
        var me = V_Core.MyShip;
        Array.Clear(me.Telegraph_LEFT!.MyTargets);
        Array.Clear(me.Telegraph_RIGHT!.MyTargets);
        await player.Until(() => Clock.Scale > 0, "the sea to run on while the pirate is out of reach", seconds: 5);
        await player.Until(() => IsHeld(Lesson!.enemyShip!) && Clock.Scale == 0, "the pirate back in reach");
        player.Shot("held-again");
        await FireAtTheHighlight(player, "first-broadside");
        await Answer(player, "t_mobile_1_1", "reload-lesson");
    }

    /// <summary>
    /// The battle's pages and the menu by keys. Escape opens the menu over a page, which stays to be read; a press
    /// made as a page comes up, meant for what stood there before, leaves it open; a pirate that has sailed off is
    /// brought back; the fire frame has its words, in a language chosen meanwhile too, and the guns stay; Escape pressed behind the black on the way to the chart
    /// brings up the menu once the chart is there, with the world held, and leaves its page unanswered.
    /// </summary>
    [Scenario("new-game-keys")]
    static async Task ThePagesAndTheMenuByKeys(Player player)
    {
        await StartAsANewPlayer(player);
        await player.Until(() => Window.MySelf.Active, "the first page");
        await player.Frames(2);
        Assert.False(ConfigPanel.Singleton.BackBtnMobile.Owner.Active, "A back button that Escape does not press");
        await player.Press(Key.Escape);
        await player.Until(Settings_mobile.singletone.IsOpened, "the menu over the page");
        player.Shot("menu-over-page");
        await player.Click("English");
        await player.Click("Deutsch");
        await player.Until(() => Q_Localization.Language == GameLanguage.German, "the German texts");
        await player.Click(Q_Localization.GetTextLang("resume_game"));
        await player.Until(() => !Q_Menu.UnderMainMenu, "the menu to close");
        Assert.True(Window.MySelf.Active, "The menu took the page with it.");
        Assert.Equal(Q_Localization.GetTextLang("t_mobile_0"), Window.EventTitle.Text);
        await Answer(player, "t_mobile_start", "legend", byKey: true);

        // She sails off, as she did once while a language was chosen over the page: the lesson brings her back.
        Lesson!.enemyShip!.Owner.Position += new Vector3(24, 0, 24);
        await player.Until(() => Window.MySelf.Active, "the pirate back and the fire page", seconds: 40);
        // Space goes down as the page comes up, quicker than anyone reads.
        InputFeed.SetKey(Key.Space, true);
        await player.Frames(2);
        InputFeed.SetKey(Key.Space, false);
        await player.Frames(2);
        Assert.True(Window.MySelf.Active, "A press made as the page came up closed it unread.");
        Assert.False(NEW_UI_aditional.singletne.taskWindow.Owner.ActiveInHierarchy, "The frame's words over the page");
        await player.Seconds(1);
        await player.Press(Key.Space);
        Assert.False(Window.MySelf.Active);
        var task = NEW_UI_aditional.singletne.taskWindow;
        await player.Until(() => task.Owner.ActiveInHierarchy, "the fire frame's words");
        Assert.Contains(KeyAction.Fire.KeyName, task.task_text.Text);
        player.CheckLabels();
        player.Shot("fire-words");

        await player.Pause();
        await player.Press(Key.Right);
        await player.Press(Key.Left);
        Assert.Equal("resume_game", Selection.Current?.Owner.Name);
        await player.Click("Deutsch");
        await player.Click("English");
        await player.Until(() => Q_Localization.Language == GameLanguage.English, "the English texts");
        await player.Click(Q_Localization.GetTextLang("resume_game"));
        await player.Until(() => !Q_Menu.UnderMainMenu, "play to go on");
        Assert.True(task.Owner.ActiveInHierarchy && task.task_text.Text.Contains(KeyAction.Fire.KeyName));
        var me = V_Core.MyShip;
        Assert.True(
            NEW_UI_aditional.singletne.UI_fight.ActiveInHierarchy
                && (me.Telegraph_LEFT!.GetVisiblity || me.Telegraph_RIGHT!.GetVisiblity)
        );
        player.Shot("fire-words-again");
        await player.Press(Key.Space);
        await player.Until(() => !IsPointing && !task.Owner.ActiveInHierarchy, "the broadside", seconds: 30);

        await player.Click("Skip the lesson");
        await player.Click(Q_Localization.GetTextLang("yes"));
        await player.Until(() => Q_blackScreen.WasShown, "the black");
        await player.Press(Key.Escape);
        Assert.False(Q_Menu.UnderMainMenu, "The menu opened behind the black.");
        await player.Until(Settings_mobile.singletone.IsOpened, "the menu once the chart is up", seconds: 30);
        Assert.True(NewGlobalMap.MapShowed && Q_Core.Pause && Window.MySelf.Active);
        player.Shot("menu-on-the-chart");
    }

    /// <summary>
    /// On a slow machine each frame is longer than a firing zone's look-out, and every look takes the aim ring off
    /// until the guns put it back: the lesson still sees the pirate aimed at, asks for each broadside and takes it, and
    /// sees the aim fill.
    /// </summary>
    [Scenario("new-game-slow-machine", FramesPerSecond = 3)]
    static async Task TheFirstBattleAtThreeFramesASecond(Player player)
    {
        await StartAsANewPlayer(player);
        await Answer(player, "t_mobile_start", "legend", byKey: true);
        await Answer(player, "t_mobile_1_0", "fire-lesson", byKey: true);
        await FireAtTheHighlight(player, "first-broadside");
        await Answer(player, "t_mobile_1_1", "reload-lesson");
        await player.Until(() => IsPointing, "the fire button to be pointed at again", seconds: 60);
        await FireAtTheHighlight(player, "second-broadside");
        await Answer(player, "t_mobile_2_1", "aim-lesson", seconds: 60);
        await Answer(player, "t29_2", "kraken-rises", seconds: 60);
    }

    static bool IsHeld(Ship enemy) =>
        V_Core.MyShip.Telegraph_LEFT!.Holds(enemy) || V_Core.MyShip.Telegraph_RIGHT!.Holds(enemy);

    static async Task SkippingTheBattle(Player player)
    {
        await StartAsANewPlayer(player);
        await Answer(player, "t_mobile_start", "legend-skip");
        await player.Until(() => IsPointing, "the fire lesson");
        await player.Click("Skip the lesson");
        await player.UntilSees(Q_Localization.GetTextLang("ExitTutor"));
        Assert.True(Q_Core.Pause);
        player.Shot("skip-question");
        await player.Click(Q_Localization.GetTextLang("no"));
        await player.Frames(2);
        Assert.False(Q_Core.Pause);
        Assert.NotNull(Lesson);

        // The key on the button's rim asks the same, for a player at the keyboard.
        await player.Press(Key.K);
        await player.Click(Q_Localization.GetTextLang("yes"));
        await UntilTheRealGame(player);
        await Answer(player, "t_mobile_end_skip", "skipped-page");
        Assert.False(NEW_UI_aditional.singletne.highlightInterface.Owner.ActiveInHierarchy);
        Assert.False(Ship.isEnableFixedUpdate || V_Core.MyShip.lockOnTarget);
        player.Shot("skipped");
        File.WriteAllText(Path.Combine(player.Options.DataFolder, "state.json"), SavedState());
    }

    static async Task TheNextStartGoesToTheRealGame(Player player)
    {
        await player.Boot();
        await player.UntilInPlay();
        await player.Seconds(1);
        Assert.Null(Lesson);
        Assert.True(SavesManager.Profile.tutorialFinished && SavesManager.Profile.tutorialAsked);
    }

    static async Task StartAsANewPlayer(Player player)
    {
        await player.Boot();
        await player.Hold(Key.Space, () => player.Until(() => player.Sees("Terms of Use"), "the terms"));
        await player.Press(Key.Enter);
        await player.UntilInPlay();
        await player.Until(() => Lesson != null, "the first lesson");
    }

    /// <summary>Waits for a lesson window with this text among its lines, and answers it with a click or Space.</summary>
    static async Task Answer(Player player, string key, string shot, double seconds = 30, bool byKey = false)
    {
        string text = Q_Localization.GetTextLang(key).Replace('#', '\n');
        string start = text[..Math.Min(12, text.IndexOf('{') is > 0 and var brace ? brace : text.Length)];
        await player.Until(() => Window.MySelf.Active && player.Sees(start), $"the lesson window {key}", seconds);
        await player.Seconds(2);
        player.CheckLabels();
        player.Shot(shot);
        if (byKey)
            await player.Press(Key.Space);
        else
            await player.Click(player.At(0.5f, 0.3f));
        await player.Frames(3);
        Assert.False(Window.MySelf.Active && player.Sees(start), $"The window {key} is still open.");
    }

    static bool IsPointing => NEW_UI_aditional.singletne.highlightInterface.Owner.ActiveInHierarchy;

    /// <summary>Clicks whatever the lesson's frame lies on.</summary>
    static async Task FireAtTheHighlight(Player player, string shot)
    {
        await player.Until(() => IsPointing, "the lesson to point at a control");
        await player.Frames(30);
        player.Shot(shot);
        var frame = NEW_UI_aditional.singletne.highlightInterface.ButtonHighlight.Rect.WorldCentre;
        var control = Sight.Clickables().FirstOrDefault(item => Covers(item, frame));
        Assert.NotNull(control);
        await player.Click(control!);
        await player.Until(() => !IsPointing, "the broadside to be seen");
    }

    static bool Covers(SceneObject item, Vector3 point)
    {
        if (item.Find<UiRect>() is not { } rect)
            return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return point.X >= corners[0].X && point.X <= corners[2].X && point.Y >= corners[0].Y && point.Y <= corners[2].Y;
    }

    static async Task UntilTheRealGame(Player player)
    {
        await player.Until(() => Lesson == null && !Q_blackScreen.singletone.Owner.Active, "the lesson to end", 60);
        await player.Seconds(1);
        Assert.True(NewGlobalMap.MapShowed, "The first lesson ends on the chart.");
        Assert.False(SaveLoadUtils.isDisabledSave || Events.isDisabledEvents || NewControlling.isDisabledShooting);
        Assert.False(NEW_UI_aditional.singletne.hideFight || NEW_UI_aditional.singletne.hideJournal);
        Assert.Equal(1, Q_Core.UserSlowMo);
        Assert.False(SavesManager.Instance.Settings.autoshoot, "The player's own choice of fire comes back.");
        Assert.True(SavesManager.Profile.tutorialAsked);
    }

    /// <summary>What the game saved, without the clocks and counters that differ from run to run.</summary>
    static string SavedState()
    {
        string folder = SaveLoadUtils.SaveDirectory;
        Assert.NotEmpty(SaveFolders.All());
        string game = SaveFolders.All()[0];
        var parts = new JObject
        {
            ["profile"] = Record(Path.Combine(game, "profile.osf")),
            ["events"] = Record(Path.Combine(game, "events.osf")),
            ["settings"] = Record(Path.Combine(folder, "Settings", "settings.osf")),
        };
        foreach (var map in Directory.GetFiles(folder, "nw_save1*.save").Order())
            parts[Path.GetFileName(map)] = Convert.ToBase64String(File.ReadAllBytes(map));
        return parts.ToString();
    }

    static JToken Record(string path)
    {
        var lines = File.ReadAllLines(path);
        var record = JObject.Parse(string.Join('\n', lines.SkipWhile(line => !line.StartsWith('{'))));
        foreach (string varying in new[] { "analitics", "saveDate", "timeInGame" })
            record.Remove(varying);
        return record;
    }
}
