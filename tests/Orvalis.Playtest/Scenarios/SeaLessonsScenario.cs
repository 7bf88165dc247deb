namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The academy's lessons at sea and the repair lesson, each taken from the academy's board and played by mouse and
/// keys, following the lesson's frame from control to control.
/// </summary>
static class SeaLessonsScenario
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static QWEST_window Board => QWEST_window.singletone!;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static SaveDataProfile Profile => SavesManager.Profile;
    static HighlightInterface Highlight => NEW_UI_aditional.singletne.highlightInterface;

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    [Scenario("sea-lessons")]
    static async Task TheAcademysLessonsAtSea(Player player)
    {
        await player.StartAtSea();
        Profile.teamPay = 0;
        await Sailing(player);
    }

    static async Task Sailing(Player player)
    {
        await EnterTheAcademy(player);
        int money = Profile.piastresAmount;
        await TakeLesson(player, 1);
        var lesson = TutorialQuest1.Running!;

        await Answer(player, "t_quest_1_wind_marker_mobile", "sailing-wind");
        // Steer by whichever arrow the frame is on, until she runs before the wind.
        while (!Window.MySelf.Active)
        {
            await player.Until(() => IsPointing || Window.MySelf.Active, "an arrow to steer by");
            if (!Window.MySelf.Active)
                await player.Hold(await Highlighted(player), 0.3);
        }
        await Answer(player, "t_quest_1_set_sail", "sailing-steered");
        await ClickTheHighlight(player, "sailing-set-sail");
        await Answer(player, "t_quest_1_sea_speedUP", "sailing-first-ring", seconds: 60);
        await ClickTheHighlight(player, "sailing-speed-up");
        Assert.True(Q_Core.UserSlowMo > 1, "Time runs faster at sea.");
        await Answer(player, "t_quest_1_map_speedUP", "sailing-chart", seconds: 60);
        Assert.True(NewGlobalMap.MapShowed);
        await ClickTheHighlight(player, "sailing-chart-speed-up");
        await TakeTheReward(player, "sailing-reward");
        Assert.Equal(money + 200, Profile.piastresAmount);
        Assert.True(lesson == null);
        AssertNothingHeld();
    }

    /// <summary>Puts the ship at the academy's quay, as if she had sailed in.</summary>
    static async Task EnterTheAcademy(Player player)
    {
        if (NewGlobalMap.MapShowed)
            await player.PutToSea();
        var harbour = Stage.Add(
            new SceneObject("Academy quay") { Position = V_Core.MyShip.Owner.Position + new Vector3(2, 0, 2) }
        );
        harbour.Add(new TownDetector { eventLink = Event("Town_Academy"), eventLinkEXE = 0 });
        await player.Until(() => Events.InTown, "the ship to enter the academy", 10);
        await player.Seconds(1);
        harbour.Destroy();
    }

    static async Task TakeLesson(Player player, int slot)
    {
        await player.Click(Port.ButtonOf(TownButton.QuestBoard));
        await player.Until(() => Board.MyWindow.Active, "the academy's board");
        player.CheckLabels();
        await player.Click($"Take {slot}");
        await player.Until(() => Window.MySelf.Active, "the lesson's offer");
        await player.Click("Accept");
    }

    /// <summary>Waits for a lesson window with this text among its lines, and answers it with a click.</summary>
    static async Task Answer(Player player, string key, string shot, double seconds = 30)
    {
        string text = Q_Localization.GetTextLang(key).Replace('#', '\n');
        string start = text[..Math.Min(12, text.IndexOf('{') is > 0 and var brace ? brace : text.Length)];
        await player.Until(() => Window.MySelf.Active && player.Sees(start), $"the lesson window {key}", seconds);
        await player.Seconds(1);
        player.CheckLabels();
        player.Shot(shot);
        await player.Click(player.At(0.5f, 0.3f));
        await player.Frames(3);
        Assert.False(Window.MySelf.Active, $"The window {key} is still open.");
    }

    static async Task TakeTheReward(Player player, string shot)
    {
        await player.Until(
            () => Window.MySelf.Active && !Q_blackScreen.singletone.Owner.Active,
            "the reward window",
            seconds: 30
        );
        await player.Seconds(1);
        player.CheckLabels();
        player.Shot(shot);
        await player.Click(player.At(0.5f, 0.3f));
        await player.Until(() => !Window.MySelf.Active && !Q_blackScreen.singletone.Owner.Active, "the lesson's end");
        await player.Seconds(1);
    }

    static bool IsPointing => Highlight.Owner.ActiveInHierarchy;

    /// <summary>Where on screen the control lies that the lesson's frame is on.</summary>
    static async Task<Vector2> Highlighted(Player player)
    {
        await player.Until(() => IsPointing, "the lesson to point at a control");
        await player.Frames(30);
        var frame = Highlight.ButtonHighlight.Rect.WorldCentre;
        var control = Sight.Clickables().FirstOrDefault(item => Covers(item, frame));
        Assert.True(control != null, "The frame lies on a control.");
        return await player.Locate(control!);
    }

    static async Task ClickTheHighlight(Player player, string shot)
    {
        var at = await Highlighted(player);
        player.Shot(shot);
        await player.Click(at);
        await player.Until(() => !IsPointing, "the lesson to see the click");
    }

    static bool Covers(SceneObject item, Vector3 point)
    {
        if (item.Find<UiRect>() is not { } rect)
            return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return point.X >= corners[0].X && point.X <= corners[2].X && point.Y >= corners[0].Y && point.Y <= corners[2].Y;
    }

    static void AssertNothingHeld()
    {
        Assert.False(SaveLoadUtils.isDisabledSave || Analytics.isDisabledAnalytics);
        Assert.False(NewControlling.isDisabledShipRotation || NewControlling.isDisabledShipSails);
        Assert.False(GUIWindowsController.isDisabledBackButton || NewControlling.isDisabledJournalCall);
        Assert.All(Port.buttonsCONFIG, holder => Assert.True(holder.Find<Button>()!.Interactable));
        Assert.False(IsPointing);
        Assert.Equal("", Orvalis.Engine.Storage.Preferences.GetText(Q_Core.RunningLessonKey));
    }
}
