using static Orvalis.Playtest.Scenarios.Academy.Academy;

namespace Orvalis.Playtest.Scenarios.Academy;

/// <summary>
/// Every lesson but the crew's broken off half-way, in the order the board posts them: the player presses Escape and
/// the journal key and clicks about, then quits the game, or resets the progress and then quits. Nothing stays locked,
/// nothing of the practice purse or gear reaches the save, and each lesson is taken again at the next start and
/// finished, which opens the next.
/// </summary>
static class LessonInterruptedScenario
{
    const int StrayClicks = 12;

    enum BreakOff
    {
        Quit,
        Reset,
    }

    /// <summary>How each lesson is broken off, and how far it is played first.</summary>
    static readonly Dictionary<int, (BreakOff how, Func<Player, Task> halfWay)> Plan = new()
    {
        [1] = (BreakOff.Quit, SteerTheFirstArrow),
        [3] = (BreakOff.Reset, FirstControl),
        [4] = (BreakOff.Quit, OpenTheListOfShot),
        [5] = (BreakOff.Reset, WaitForTheCannon),
        [6] = (BreakOff.Quit, WaitForThePerk),
        [7] = (BreakOff.Quit, RaiseTheGlass),
        [8] = (BreakOff.Quit, FaceThePirate),
        [9] = (BreakOff.Reset, WaitForThePurchase),
        [10] = (BreakOff.Reset, FirstControl),
    };

    static readonly LessonPlay[] Lessons = [.. AcademyScenario.InBoardOrder];

    const int TradeLesson = 9;

    [Scenario("lesson-interrupted")]
    static async Task BrokenOffAndTakenAgain(Player player)
    {
        await player.StartGame();
        await SailIn(player);
        string gear = AcademyScenario.Gear();
        // The board lesson shows the way to the first lesson.
        await ReadPage(player, "t_quest_1_rail_text", "welcome");
        await ClickHighlight(player, "the board's tab");
        await ClickHighlight(player, "the first quest");
        var first = Lessons[0];
        await ReadPage(player, $"{first.Id}_offer", "offer");
        await player.Until(() => Event(first.Id).IsRunning, $"{first.Name} to start");
        await PlayOn(player, from: 0, gearBefore: gear);
    }

    /// <summary>
    /// Plays the lessons from this one on, up to the next that is broken off. The first of them has been taken already
    /// when the gear before it is given.
    /// </summary>
    static async Task PlayOn(Player player, int from, string? gearBefore = null)
    {
        for (int index = from; index < Lessons.Length; index++)
        {
            var lesson = Lessons[index];
            string gear = gearBefore ?? AcademyScenario.Gear();
            int money = Profile.piastresAmount;
            if (gearBefore == null)
                await Take(player, lesson);
            gearBefore = null;
            if (!Plan.TryGetValue(lesson.Slot, out var breakOff))
            {
                await lesson.Play(player);
                await TakeReward(player, lesson, replay: false);
                continue;
            }
            await breakOff.halfWay(player);
            await Fumble(player, new Random(player.Options.Seed + index), journalFree: lesson.Slot == TradeLesson);
            Assert.NotNull(Stage.Find<AbstractQuest>());
            player.Shot($"{lesson.Slot}-broken-off");
            if (breakOff.how == BreakOff.Reset)
            {
                // The lesson keeps the menus shut, so the reset is confirmed as the settings would confirm it.
                InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
                await player.Frames(3);
                Assert.True(Settled(), $"The reset left a lock of {lesson.Name}.");
                Assert.False(NewControlling.isDisabledShipSails || NewControlling.isDisabledShipRotation);
                if (lesson.Slot == AcademyScenario.Equipment.Slot)
                    Assert.True(GearTileCollider.Enabled, "The third gear tile stays dead after the lesson.");
                player.Shot($"{lesson.Slot}-after-reset");
            }
            // The game is quit, or, after a reset, left; the next start takes the lesson up again.
            await player.Restart(AfterQuitting, argument: $"{index}|{money}|{gear}");
            return;
        }
    }

    /// <summary>
    /// The saved game knows nothing of the lesson that was quit: the purse and the gear are the captain's own, no
    /// lock came back with them and the lesson does not run. It is taken again, and the academy goes on.
    /// </summary>
    static async Task AfterQuitting(Player player)
    {
        string[] before = player.Options.Argument.Split('|');
        int index = int.Parse(before[0]);
        var quit = Lessons[index];
        await player.StartGame();
        await player.Seconds(1);
        Assert.Equal(int.Parse(before[1]), Profile.piastresAmount);
        Assert.Equal(before[2], AcademyScenario.Gear());
        Assert.True(Settled(), "A lock of the lesson came back with the saved game.");
        Assert.False(Event(quit.Id).IsRunning);
        if (!Events.InTown)
            await SailIn(player);
        await TakeAgain(player, quit);
        await PlayOn(player, index + 1);
    }

    /// <summary>The lesson broken off is taken again and finished, and pays as for the first time.</summary>
    static async Task TakeAgain(Player player, LessonPlay lesson)
    {
        await Take(player, lesson);
        await lesson.Play(player);
        await TakeReward(player, lesson, replay: false);
    }

    /// <summary>
    /// Escape, the journal key and clicks all over the screen, none of which may end or break the lesson. Only the
    /// trade lesson, which sails the open sea between towns, leaves the journal and the menu to the player; Escape closes them again.
    /// </summary>
    static async Task Fumble(Player player, Random random, bool journalFree)
    {
        var journal = NEW_UI_aditional.singletne.UI_Journal;
        await player.Press(Key.Escape);
        await player.Press(KeyAction.Journal.BoundKey);
        await player.Frames(5);
        Assert.True(journalFree || !journal.ActiveInHierarchy, "The journal opened over a lesson.");
        // Escape steps back through whatever the first Escape and the journal key opened, one window at a time.
        for (int back = 0; back < 3 && journal.ActiveInHierarchy; back++)
        {
            await player.Press(Key.Escape);
            await player.Frames(5);
        }
        Assert.False(journal.ActiveInHierarchy, "Escape did not close the journal again.");
        for (int click = 0; click < StrayClicks; click++)
        {
            var point = player.At(0.05f + 0.9f * random.NextSingle(), 0.05f + 0.9f * random.NextSingle());
            await player.Click(point);
            await player.Frames(2);
        }
        await player.Press(Key.Escape);
        await player.Frames(5);
    }

    static Task FirstControl(Player player) => ClickHighlight(player, "the lesson's first control");

    /// <summary>The sailing lesson shows the compass on a page of its own before it frames the helm.</summary>
    static async Task SteerTheFirstArrow(Player player)
    {
        await ReadPage(player, "t_quest_1_wind_marker_mobile", "compass");
        await ClickHighlight(player, "the lesson's first control");
    }

    /// <summary>The world stands still while the list of shot is open.</summary>
    static async Task OpenTheListOfShot(Player player)
    {
        await ReadPage(player, "t_quest_4_shrapnel", "ammunition");
        await ClickHighlight(player, "the ammunition button");
        Assert.Equal(0, Q_Core.UserSlowMo);
    }

    static FlatCollider GearTileCollider => UI_Equip.singleton!.ItemList.Child(2).Get<FlatCollider>();

    /// <summary>The equipment lesson lets the cannon's drag fall through the third gear tile while it waits for it.</summary>
    static async Task WaitForTheCannon(Player player)
    {
        await ClickHighlight(player, "the equipment tab");
        await player.Until(
            () => TutorialQuest5.Running is { state: TutorialQuest5.State.WaitForCannonDrop },
            "the lesson to wait for the cannon"
        );
        Assert.False(GearTileCollider.Enabled, "The lesson lets the cannon's drag fall through the third gear tile.");
    }

    /// <summary>The hull is battered and the board is open on its perks.</summary>
    static async Task WaitForThePerk(Player player)
    {
        await ReadPage(player, "t_quest_6_shipdamage", "repair-damage");
        await ReadPage(player, "t_quest_6_repair", "repair-board");
        if (!QWEST_window.singletone!.MyWindow.Active)
            await ClickHighlight(player, "the board's tab");
        await Highlighted(player, "the repair perk");
    }

    static async Task RaiseTheGlass(Player player)
    {
        await ReadPage(player, "t_quest_7_use_spy_glass", "spyglass");
        await ClickHighlight(player, "the spyglass");
    }

    static async Task FaceThePirate(Player player)
    {
        await ReadPage(player, "t_quest_8_use_artefact", "artefact");
        await Highlighted(player, "the artefact");
    }

    /// <summary>The ship has sailed herself into a cheap town, where the wax waits to be bought.</summary>
    static async Task WaitForThePurchase(Player player)
    {
        await ReadPage(player, TutorialQuest9.LowOffer, "trade-low-offer");
        await player.Until(
            () => TutorialQuest9.Running is { questPhase: TutorialQuest9.QuestPhase.WaitForPlayerBuyGoods },
            "the purchase's lesson",
            240
        );
    }
}
