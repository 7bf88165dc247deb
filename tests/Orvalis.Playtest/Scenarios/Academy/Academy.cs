using Orvalis.Content.Geography;

namespace Orvalis.Playtest.Scenarios.Academy;

/// <summary>
/// One lesson of the academy as the player takes it from the board: its slot, and how it is played once taken.
/// <paramref name="Reward"/> is what the first completion adds to the real profile's money.
/// </summary>
sealed record LessonPlay(int Slot, string Name, int Reward, Func<Player, Task> Play)
{
    public string Id => $"t_quest_{Slot}";
}

/// <summary>How a player gets to the academy and follows its lessons: by the board, the pages and the frame.</summary>
static class Academy
{
    /// <summary>What a lesson taken again pays.</summary>
    public const int ReplayReward = 10;

    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static QWEST_window Board => QWEST_window.singletone!;
    public static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    public static SaveDataProfile Profile => SavesManager.Profile;
    public static HighlightInterface Frame => Hud.highlightInterface;

    public static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    public static bool IsPointing => Frame.Owner.ActiveInHierarchy && Frame.ButtonHighlight.ActiveInHierarchy;

    /// <summary>The frame never stands alone: the task beside it says what it asks for.</summary>
    public static void SaysBesideTheFrame(string task)
    {
        var panel = Hud.taskWindow;
        Assert.True(IsPointing, $"No frame stands where the task \"{task}\" is wanted.");
        Assert.True(panel.Owner.ActiveInHierarchy, $"The frame stands without its words (\"{task}\").");
        Assert.Equal(task, panel.last_task_string);
        Assert.False(string.IsNullOrWhiteSpace(panel.task_text.Text), $"The task \"{task}\" shows no words.");
    }

    /// <summary>From the chart of a new game, sails into the academy's harbour.</summary>
    public static async Task SailIn(Player player)
    {
        await player.Until(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart");
        var academy = Towns.Academy.Position;
        await player.ClickOnChart(new(academy.X, 0, academy.Y), Player.IsClearOfTheChartHud);
        await player.Until(() => Events.InTown && !Q_blackScreen.singletone.Owner.Active, "the academy's harbour", 120);
        Assert.Equal(QWEST_window.Academy, Events.InTownFortFraction);
        await player.Seconds(1);
    }

    /// <summary>Waits for a lesson or event page whose text starts like this key's, looks at it and clicks it away.</summary>
    public static async Task ReadPage(Player player, string key, string shot, double seconds = 30)
    {
        // The words before the first number, with the keys named as they are bound, without the marks that ask for a
        // highlight.
        string text = KeyBindings
            .WithBoundKeys(Q_Localization.GetTextLang(key))
            .Split('@')[0]
            .Replace("{", "")
            .Replace("}", "");
        string start = text[..Math.Min(12, text.Length)].ReplaceLineEndings(" ").Trim();
        await player.Until(() => Window.MySelf.Active && player.Sees(start), $"the page {key}", seconds);
        await player.Seconds(1);
        player.CheckLabels();
        Assert.False(NoticeOver(Window.EventTitle.Owner), $"A notice covers the title of the page {key}.");
        player.Shot(shot);
        if (player.CanClick("Accept"))
            await player.Click("Accept");
        else
            await player.Click(player.At(0.5f, 0.3f));
        await player.Until(() => !Window.MySelf.Active || !player.Sees(start), $"the page {key} to close", 5);
    }

    /// <summary>Opens the board by its tab, unless a lesson holds it open already.</summary>
    public static async Task OpenBoard(Player player)
    {
        if (Board.MyWindow.ActiveInHierarchy)
            return;
        await player.Click(Port.ButtonOf(TownButton.QuestBoard));
        await player.Until(() => Board.MyWindow.ActiveInHierarchy, "the quest board");
    }

    /// <summary>Takes a lesson's slot on the board and accepts its offer.</summary>
    public static async Task Take(Player player, LessonPlay lesson)
    {
        // A lesson that sailed elsewhere leaves the ship there: back to the academy by the chart.
        if (!Events.InTown || Events.InTownFortFraction != QWEST_window.Academy)
        {
            if (!NewGlobalMap.MapShowed)
                await player.Press(Key.M);
            await SailIn(player);
        }
        await OpenBoard(player);
        await player.Frames(2);
        Assert.True(Board.qwests_buttons[lesson.Slot - 1].Interactable, $"The board keeps {lesson.Name} shut.");
        // The later lessons lie below the board's fold, and an earlier one above it when the board opens scrolled
        // down: the wheel turns down until the list stops, then up.
        var take = Board.qwests_buttons[lesson.Slot - 1].Owner;
        int direction = -1;
        for (int notch = 0; notch < 40 && !player.CanClick($"Take {lesson.Slot}"); notch++)
        {
            var before = Pointer.ScreenPointOf(take, new(0.5f));
            await player.Scroll(player.At(0.5f, 0.55f), direction);
            await player.Seconds(0.2);
            if (Pointer.ScreenPointOf(take, new(0.5f)) == before)
                direction = 1;
        }
        await player.Click($"Take {lesson.Slot}");
        await ReadPage(player, $"{lesson.Id}_offer", $"{lesson.Slot}-offer");
        await player.Until(() => Event(lesson.Id).IsRunning, $"{lesson.Name} to start");
        ClerkOnlyBeforeHisCamera(lesson.Name);
    }

    /// <summary>
    /// The clerk's quay is built out in the harbour for his own camera alone: left standing under the ship's camera it
    /// stands as a wall before the view and holds the view from following the ship, and his camera without it films
    /// bare water.
    /// </summary>
    public static void ClerkOnlyBeforeHisCamera(string when)
    {
        if (PirateAnimation.singletone is not { } clerk)
            return;
        bool shown = clerk.Owner.ActiveInHierarchy,
            filmed = Q_camera.CurCamera == clerk.Camera;
        Assert.True(
            shown == filmed,
            $"After {when} the clerk is {(shown ? "shown" : "hidden")} under the {Q_camera.CurCamera.Owner.Name} camera."
        );
    }

    /// <summary>Where the frame stands on the screen once it has settled.</summary>
    public static async Task<Vector2> Highlighted(Player player, string what)
    {
        await player.Until(() => IsPointing, $"the lesson to point at {what}");
        Vector2? last = null;
        await player.Until(
            () =>
            {
                var now = Pointer.ScreenPointOf(Frame.ButtonHighlight, new Vector2(0.5f));
                bool still = now is { } point && last is { } before && Vector2.Distance(point, before) < 0.5f;
                last = now;
                return still && Frame.Settled;
            },
            $"the frame to settle on {what}",
            5
        );
        return last!.Value;
    }

    /// <summary>Clicks whatever lies under the lesson's frame: a frame round the wrong control clicks the wrong one.</summary>
    public static async Task ClickHighlight(Player player, string what, string? shot = null)
    {
        var point = await Highlighted(player, what);
        if (shot != null)
            player.Shot(shot);
        await player.Click(point);
        await player.Frames(3);
    }

    /// <summary>Drags something from where it lies to the lesson's frame.</summary>
    public static async Task DragToHighlight(Player player, SceneObject item, string what, string? shot = null)
    {
        var to = await Highlighted(player, what);
        if (shot != null)
            player.Shot(shot);
        var from = Pointer.ScreenPointOf(item, new Vector2(0.5f));
        Assert.True(from.HasValue, $"{item.Path} is not on screen.");
        await player.Hold(from!.Value, 0.3);
        await player.Drag(from.Value, to);
        await player.Frames(5);
    }

    /// <summary>Accepts the lesson's reward page and checks what it paid into the real profile.</summary>
    public static async Task TakeReward(Player player, LessonPlay lesson, bool replay)
    {
        int money = Profile.piastresAmount;
        await ReadPage(player, $"{lesson.Id}_reward", $"{lesson.Slot}-reward{(replay ? "-again" : "")}");
        await player.Until(() => !Event(lesson.Id).IsRunning, $"{lesson.Name} to end");
        Assert.Equal(money + (replay ? ReplayReward : lesson.Reward), Profile.piastresAmount);
        Assert.True(Settled(), "The lesson left something locked.");
    }

    /// <summary>Whether a notice that is in sight covers this.</summary>
    static bool NoticeOver(SceneObject thing)
    {
        var notices = Q_Notify.singletone;
        return notices
            .Notify.Where((_, slot) => notices.NotifyIcon[slot].Sprite != null)
            .Any(n => Overlap(n.Owner, thing));
    }

    /// <summary>Whether two things on screen cover one another.</summary>
    public static bool Overlap(SceneObject one, SceneObject other)
    {
        static (Vector3 Low, Vector3 High) Box(SceneObject thing)
        {
            var corners = new Vector3[4];
            thing.Rect.GetWorldCorners(corners);
            return (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
        }
        var (a, b) = (Box(one), Box(other));
        return a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;
    }

    /// <summary>Nothing of a lesson is left: no lesson object, frame, task, lock or borrowed profile.</summary>
    public static bool Settled() =>
        Stage.Find<AbstractQuest>() == null
        && !IsPointing
        && !Hud.taskWindow.Owner.ActiveInHierarchy
        && !SaveLoadUtils.isDisabledSave
        && !GUIWindowsController.isDisabledBackButton
        && !GUIWindowsController.isDisabledMenuSettings
        && !NewControlling.isDisabledShipSails
        && !NewControlling.isDisabledShipRotation
        && !NewControlling.isDisabledHintHP
        && ConfigPanel.Profile == Profile
        && Port.buttonsCONFIG.All(tab => tab.Find<Button>() is not { Interactable: false });
}
