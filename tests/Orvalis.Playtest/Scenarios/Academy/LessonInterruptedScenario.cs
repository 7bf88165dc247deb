using static Orvalis.Playtest.Scenarios.Academy.Academy;

namespace Orvalis.Playtest.Scenarios.Academy;

/// <summary>
/// Every lesson broken off half-way, in the order the board posts them: the player presses Escape and the journal key
/// and clicks about, then quits the game, or resets the progress and then quits. Nothing stays locked, nothing of the
/// practice purse, gear or crew reaches the save, and each lesson is taken again at the next start and finished, which
/// opens the next. The crew lesson, whose screens the lesson reshapes the most, is broken off three times.
/// </summary>
static class LessonInterruptedScenario
{
    const int StrayClicks = 12;

    enum BreakOff
    {
        Quit,
        Reset,
    }

    /// <summary>How each lesson is broken off, and how far it is played first, one entry to each time it is taken.</summary>
    static readonly Dictionary<int, (BreakOff how, Func<Player, Task> halfWay)[]> Plan = new()
    {
        [1] = [(BreakOff.Quit, SteerTheFirstArrow)],
        [2] = [(BreakOff.Quit, HireAFew), (BreakOff.Reset, DragToTheSails), (BreakOff.Reset, ChooseTheOfficer)],
        [3] = [(BreakOff.Reset, FirstControl)],
        [4] = [(BreakOff.Quit, OpenTheListOfShot)],
        [5] = [(BreakOff.Reset, WaitForTheCannon)],
        [6] = [(BreakOff.Quit, WaitForThePerk)],
        [7] = [(BreakOff.Quit, RaiseTheGlass)],
        [8] = [(BreakOff.Quit, FaceThePirate)],
        [9] = [(BreakOff.Reset, WaitForThePurchase)],
        [10] = [(BreakOff.Reset, FirstControl)],
    };

    static readonly LessonPlay[] Lessons = [.. AcademyScenario.InBoardOrder];

    const int TradeLesson = 9;

    /// <summary>What the captain's own save holds, which no lesson broken off may change.</summary>
    sealed record Holdings(int Money, string Gear, string Men)
    {
        public static Holdings Now => new(Profile.piastresAmount, AcademyScenario.Gear(), AcademyScenario.Men());

        public override string ToString() => $"{Money}|{Gear}|{Men}";

        public static Holdings Parse(string[] parts) => new(int.Parse(parts[0]), parts[1], parts[2]);
    }

    [Scenario("lesson-interrupted")]
    static async Task BrokenOffAndTakenAgain(Player player)
    {
        await player.StartGame();
        await SailIn(player);
        var before = Holdings.Now;
        // The board lesson shows the way to the first lesson.
        await ReadPage(player, "t_quest_1_rail_text", "welcome");
        await ClickHighlight(player, "the board's tab");
        await ClickHighlight(player, "the first quest");
        var first = Lessons[0];
        await ReadPage(player, $"{first.Id}_offer", "offer");
        await player.Until(() => Event(first.Id).IsRunning, $"{first.Name} to start");
        await PlayOn(player, from: 0, attempt: 0, takenWith: before);
    }

    /// <summary>
    /// Plays the lessons from this one on, up to the next break-off. The first of them has been taken already when
    /// what the captain held before it is given.
    /// </summary>
    static async Task PlayOn(Player player, int from, int attempt, Holdings? takenWith = null)
    {
        for (int index = from; index < Lessons.Length; index++, attempt = 0)
        {
            var lesson = Lessons[index];
            var before = takenWith ?? Holdings.Now;
            if (takenWith == null)
                await Take(player, lesson);
            takenWith = null;
            var plan = Plan.GetValueOrDefault(lesson.Slot, []);
            if (attempt >= plan.Length)
            {
                await Finish(player, lesson);
                continue;
            }
            var (how, halfWay) = plan[attempt];
            string name = $"{lesson.Slot}{(attempt > 0 ? $"-{attempt + 1}" : "")}";
            await halfWay(player);
            await Fumble(player, new Random(player.Options.Seed + index * 10 + attempt), lesson.Slot == TradeLesson);
            Assert.NotNull(Stage.Find<AbstractQuest>());
            player.Shot($"{name}-broken-off");
            if (how == BreakOff.Reset)
            {
                // The lesson keeps the menus shut, so the reset is confirmed as the settings would confirm it.
                InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
                await player.Frames(3);
                Assert.True(Settled(), $"The reset left a lock of {lesson.Name}.");
                Assert.False(NewControlling.isDisabledShipSails || NewControlling.isDisabledShipRotation);
                Assert.False(Window.MySelf.Active, $"A page of {lesson.Name} outlived the reset.");
                if (lesson.Slot == AcademyScenario.Equipment.Slot)
                    Assert.True(GearTileCollider.Enabled, "The third gear tile stays dead after the lesson.");
                if (lesson.Slot == AcademyScenario.Crew.Slot)
                    CrewScreensAnswer();
                player.Shot($"{name}-after-reset");
            }
            // The game is quit, or, after a reset, left; the next start takes the lesson up again.
            await player.Restart(AfterQuitting, argument: $"{index}|{attempt + 1}|{before}");
            return;
        }
    }

    /// <summary>
    /// The saved game knows nothing of the lesson that was quit: the purse, the gear and the crew are the captain's
    /// own, no lock came back with them and the lesson does not run. It is taken again, and the academy goes on.
    /// </summary>
    static async Task AfterQuitting(Player player)
    {
        string[] argument = player.Options.Argument.Split('|');
        int index = int.Parse(argument[0]);
        var before = Holdings.Parse(argument[2..]);
        var quit = Lessons[index];
        await player.StartGame();
        await player.Seconds(1);
        Assert.Equal(before.Money, Profile.piastresAmount);
        Assert.Equal(before.Gear, AcademyScenario.Gear());
        Assert.Equal(before.Men, AcademyScenario.Men());
        Assert.True(Settled(), "A lock of the lesson came back with the saved game.");
        Assert.False(Event(quit.Id).IsRunning);
        if (!Events.InTown)
            await SailIn(player);
        await PlayOn(player, index, int.Parse(argument[1]));
    }

    /// <summary>The lesson is played to its end and pays as for the first time; the crew lesson pays a promotion.</summary>
    static async Task Finish(Player player, LessonPlay lesson)
    {
        int best = AcademyScenario.TopRank();
        await lesson.Play(player);
        await TakeReward(player, lesson, replay: false);
        if (lesson.Slot == AcademyScenario.Crew.Slot)
            Assert.Equal(best + 1, AcademyScenario.TopRank());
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

    static Task HireAFew(Player player) => AcademyScenario.HireTheCrew(player, hires: 2);

    /// <summary>Men are on their way to the sails: the tavern is put away and the hand shows the drag.</summary>
    static async Task DragToTheSails(Player player)
    {
        await AcademyScenario.HireTheCrew(player);
        await AcademyScenario.BackAboard(player);
        await player.Until(() => AcademyScenario.CrewStep == TutorialQuest2.State.MoveToSail, "the drag to the sails");
        Assert.False(Crew.tavernButton.Owner.Active, "The lesson leaves the tavern's button out while men are moved.");
    }

    /// <summary>An officer is chosen, and a stand-in for the assign button waits for the click.</summary>
    static async Task ChooseTheOfficer(Player player)
    {
        await AcademyScenario.HireTheCrew(player);
        await AcademyScenario.BackAboard(player);
        await AcademyScenario.PlaceAndHealTheMen(player);
        await AcademyScenario.PickTheOfficer(player);
        await player.Until(() => Stage.Find<TutorialQuest2>()?.tmpGO != null, "the assign button's stand-in");
    }

    static TeamManageShipMobile Crew => ConfigTeamMobile.Instance.teamManageShip;

    /// <summary>Every control of the crew screens that the lesson locked, hid or stood in for answers again.</summary>
    static void CrewScreensAnswer()
    {
        var port = ConfigPanel.Singleton;
        Assert.True(
            port.BackBtnMobile.Owner.Active == port.HasBackActions,
            "The back button is out of step with the windows."
        );
        Assert.True(port.BackBtnMobile.Interactable, "The back button stays shut.");
        Assert.False(
            NEW_UI_aditional.singletne.UI_conf_team_mobile.ActiveInHierarchy,
            "The crew screens stay open on the practice crew."
        );
        Assert.False(port.needHireToAbordDeck, "Men hired later still go to the boarding deck.");
        if (ConfigTeamMobile.Instance == null)
            return;
        var ship = Crew;
        Assert.True(ship.tavernButton.Owner.Active && ship.tavernButton.Interactable, "The tavern's button stays out.");
        Assert.True(ship.medbayButton.Interactable, "The sick bay's button stays shut.");
        foreach (var card in ship.teamParu.Concat(ship.teamAboard).Concat(ship.teamCanon))
        {
            var man = card.Owner.Child(0);
            Assert.True(man.Find<Drag>() is not { Enabled: false }, $"{card.Owner.Path} cannot be dragged.");
            Assert.True(man.Find<Button>() is not { Enabled: false }, $"{card.Owner.Path} cannot be clicked.");
        }
        if (OfficersWindowMobile.Instance is { } officers)
        {
            var action = officers.actionButtonText.Owner.Parent!;
            Assert.True(action.Active && action.Get<Button>().Enabled, "The officers' assign button stays out.");
            Assert.Equal(1, action.Parent!.Children.Count(sibling => sibling.Name == action.Name));
            Assert.True(officers.officerSlots.All(slot => slot.toggle.Interactable), "An officer's cell stays shut.");
        }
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
