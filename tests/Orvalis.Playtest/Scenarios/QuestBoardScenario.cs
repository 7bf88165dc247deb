using Orvalis.Content.Story;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The Kingdom's board in Port Amity: an offer declined and taken, a quest finished and resting, one followed on the
/// chart from the journal; then each nation's perk, in the longest language.
/// </summary>
static class QuestBoardScenario
{
    const int Kingdom = 5;

    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static QWEST_window Board => QWEST_window.singletone!;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static SaveDataProfile Profile => SavesManager.Profile;

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    /// <summary>How far a harbour is moved for the ship to be out of it.</summary>
    static readonly Vector3 Away = new(0, 0, 80);

    [Scenario("quest-board")]
    static async Task TakingGivingBackAndFinishingAQuest(Player player)
    {
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        Profile.teamPay = 0;
        // The wreck's finder waits in Port Amity too, and would take the town's message first.
        Event(SeaQuests.Wreck).ENABLE = 0;
        // So does the smugglers' tale in Kingsferry, where the letters are collected.
        Event(SeaQuests.Smugglers).ENABLE = 0;
        var harbour = EnterTown(Event("Town_PortAmity"));
        await player.Until(() => Events.InTown, "the ship to enter Port Amity", 10);
        await player.Seconds(1);
        Assert.True(Port.AvailableQwestsCounter.Owner.Active);

        await OpenBoard(player);
        player.CheckLabels();
        player.Shot("board");
        await player.Frames(2);
        Assert.Empty(UnreachedByPad(Hud.UI_conf_qwest));
        await player.Press(PadButton.South);
        await player.Until(() => Window.MySelf.Active, "the first offer, taken by pad");
        // A quest taken can be given up again, so the pad starts on Accept, as a message box starts on its yes.
        await player.Frames(3);
        Assert.Equal("Accept", Selection.Current?.Owner.Name);
        await player.Press(PadButton.East);
        await player.Until(() => Board.MyWindow.Active && !Window.MySelf.Active, "the offer given back by pad");

        // Given back, the quest is as it was, and the board is there again.
        var letters = Event("Frac_5_1");
        await player.Click("Take 1");
        await player.Until(() => Window.MySelf.Active, "the offer");
        player.Shot("offer");
        await player.Click("Decline");
        await player.Until(() => Board.MyWindow.Active, "the board again");
        Assert.Equal((0, 0), (letters.ENABLE, letters.EXE));
        Assert.True(Board.qwests_buttons[0].Interactable);

        // Taken, it is in the journal; the letters are collected in Kingsferry and delivered here.
        int money = Profile.piastresAmount;
        await player.Click("Take 1");
        await player.Until(() => Window.MySelf.Active, "the offer");
        await player.Click("Accept");
        await player.Until(() => !Window.MySelf.Active && letters.IsRunning, "the quest to start");
        Assert.True(Journal.IsListedTask(letters));
        // The board is there again, and the back key steps back from it to the town.
        await player.Until(() => Board.MyWindow.Active, "the board after the offer");
        await player.Press(Key.Escape);
        await player.Until(() => !Board.MyWindow.Active && !Port.BackBtn.Active, "the town after the board");
        await Back(player);
        harbour.Position += Away;
        await player.Until(() => !Events.InTown, "the ship to leave Port Amity", 10);
        var kingsferry = EnterTown(Event("Town_Kingsferry"));
        await player.Until(() => Events.InTown, "the ship to enter Kingsferry", 10);
        await player.Until(() => Port.Twn_Btn_MAIL.Active, "the letters to collect");
        await player.Click("hud_message");
        await player.Until(() => Window.MySelf.Active, "the satchel of letters");
        await player.Click(player.At(0.5f, 0.3f));
        await player.Until(() => !Window.MySelf.Active && letters.IsRunning, "the letters aboard");
        await Back(player);
        kingsferry.Position += Away;
        await player.Until(() => !Events.InTown, "the ship to leave Kingsferry", 10);
        harbour.Position -= Away;
        await player.Until(() => Events.InTown, "the ship to enter Port Amity again", 10);
        await player.Until(() => Port.Twn_Btn_MAIL.Active, "the harbour master's message");
        await player.Click("hud_message");
        await player.Until(() => Window.MySelf.Active, "the harbour master's thanks");
        await player.Click(player.At(0.5f, 0.3f));
        await player.Until(() => !letters.IsRunning, "the quest to end");
        Assert.Equal(money + 300, Profile.piastresAmount);

        // Done, it rests before it is posted again.
        await Back(player);
        await OpenBoard(player);
        Assert.True(Event("Frac_5_1_culldown").IsRunning);
        Assert.False(Board.qwests_buttons[0].Interactable);
        Assert.Contains("4", Board.qwests_available[0].Text);
        player.Shot("resting");

        // The pirates in Kings Roads are followed from the journal to the chart.
        var pirates = Event("Frac_5_3");
        await player.Click("Take 3");
        await player.Until(() => Window.MySelf.Active, "the offer");
        await player.Click("Accept");
        await player.Until(() => pirates.IsRunning && !Window.MySelf.Active, "the hunt to start");
        await Back(player);
        await FollowOnTheChart(player, pirates);

        harbour.Position += Away;
        await PerksOfEveryNation(player);
    }

    /// <summary>
    /// Walks the pad's four directions from the selected control, and tells which controls of a window it never
    /// reaches. A disabled button is skipped, as the pad skips it.
    /// </summary>
    internal static List<string> UnreachedByPad(SceneObject window)
    {
        var start = Selection.Current;
        Assert.True(start != null, "The window selects a control for the pad to start on.");
        var seen = new HashSet<Control> { start };
        var ahead = new Queue<Control>([start]);
        Vector2[] directions = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
        while (ahead.TryDequeue(out var from))
            foreach (var direction in directions)
                if (Selection.Neighbour(from, direction) is { } next && seen.Add(next))
                    ahead.Enqueue(next);
        return
        [
            .. window
                .AllInTree<Control>()
                .Where(control => control.Navigable && control.IsOperable && !seen.Contains(control))
                .Select(control => control.Owner.Name),
        ];
    }

    /// <summary>The town's detector, by the ship, for a town of the script.</summary>
    internal static SceneObject EnterTown(NewEvent town)
    {
        var root = Stage.Add(
            new SceneObject("Harbour") { Position = V_Core.MyShip.Owner.Position + new Vector3(2, 0, 2) }
        );
        root.Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
        return root;
    }

    internal static async Task OpenBoard(Player player)
    {
        await player.Click(Port.ButtonOf(TownButton.QuestBoard));
        await player.Until(() => Board.MyWindow.Active, "the quest board");
    }

    /// <summary>Escape until nothing in the town is open.</summary>
    internal static async Task Back(Player player)
    {
        for (int step = 0; step < 4 && (Port.AnyBackButtonsActive || Q_Message.singletone.IsOpened()); step++)
        {
            await player.Press(Key.Escape);
            await player.Frames(3);
        }
        await player.Until(() => !Port.AnyBackButtonsActive, "the town's screens to close");
    }

    static async Task FollowOnTheChart(Player player, NewEvent quest)
    {
        await player.Press(Key.M);
        await player.Until(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);
        await player.Click("hud_journal");
        await player.Until(() => Hud.UI_Journal.Active, "the journal");
        // The board shows the player's standing in the journal as it opens, so the journal opens on that tab.
        await player.Click("journal_tasks");
        int row = Array.IndexOf(Journal.OnThisPage, quest);
        Assert.True(row >= 0, "The hunt is among the tasks.");
        await player.Click($"Task {row + 1}");
        await player.Until(() => Journal.singletone.Task_describe.Active, "the hunt's notes");
        Assert.Contains("Kings Roads", Journal.singletone.Task_ev_desc.Text);
        player.Shot("task");

        var mark = quest.CurrentStep!.visualComponent!;
        var highlight = mark.Child(Journal.HighlightChild);
        await player.Click("Go to");
        await player.Until(() => !Hud.UI_Journal.Active && highlight.Active, "the pirates' place to light up");
        Assert.False(NewGlobalMap.FallowShip);
        Assert.Equal(new Vector2(mark.Position.X, mark.Position.Z), NewGlobalMap.PointToShow);
        await player.Seconds(1);
        player.Shot("on-the-chart");
        await player.Seconds(5);
        Assert.False(highlight.Active && highlight.Get<Map_HL_autohide>().autohide == false);
        await player.Press(Key.M);
        await player.Until(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the sea", 10);
    }

    static Tovar Crew(SlotType role, int rank) => TowarListLoad.Crew(role, rank);

    static int Held(Tovar item) => Profile.GetTowarCountUNIVERSAL(item._SysIndex);

    /// <summary>The men of ranks 2 to 5, whom an expedition takes.</summary>
    static int Seasoned() =>
        ((SlotType[])[SlotType.Team_Abordage, SlotType.Team_Canon, SlotType.Team_Parus]).Sum(role =>
            Enumerable.Range(2, 4).Sum(rank => Held(Crew(role, rank)))
        );

    static void Hold(Tovar item, int count)
    {
        if (Held(item) > 0)
            Profile.DecTowarUNIVERSAL(item._SysIndex, Held(item));
        if (count > 0)
            Profile.AddTovarUNIVERSAL(item._SysIndex, count);
    }

    /// <summary>A harbour of a sea, the Calm Waters unless told, that flies a nation's flag.</summary>
    internal static NewEvent HarbourOf(int nation)
    {
        var town = new NewEvent
        {
            ID = $"Perk_Town_{nation}",
            NAME = Event("Town_PortAmity").NAME,
            ENABLE = 1,
            SaveIndex = 660 + nation,
            SCR =
            [
                new CMD
                {
                    type = CommandTypes.Town,
                    IF = true,
                    param_int = [(int)MapTypes.CalmWaters, nation, (int)EventIcons.Town],
                    param_str = ["1", "5", "6"],
                    param_int_save = 100,
                },
            ],
        };
        Events.NewEventsList.Add(town);
        return town;
    }

    /// <summary>An offer of the Kingdom's, which fits the window in the longest language too, and is given back.</summary>
    static async Task OfferInTheLongestLanguage(Player player)
    {
        await player.Click("Take 2");
        await player.Until(() => Window.MySelf.Active, "the powder's offer");
        await player.Frames(2);
        player.CheckLabels();
        player.Shot("offer-longest");
        await player.Click("Decline");
        await player.Until(() => Board.MyWindow.Active, "the board after the powder's offer");
    }

    /// <summary>
    /// A nation's board trusted with every quest, in every language: its titles fit, and so does its longest offer, which
    /// is given back.
    /// </summary>
    internal static async Task EveryOfferFits(Player player, int nation, GameLanguage shownIn)
    {
        Profile.fractions.fractionToPlayer[nation] = SaveDataFractions.BestRating;
        foreach (var language in Enum.GetValues<GameLanguage>())
        {
            Q_Localization.SetLang(language);
            await Back(player);
            await OpenBoard(player);
            Assert.All(Board.qwests_buttons, button => Assert.True(button.Interactable));
            player.CheckLabels();
            int slot = Enumerable
                .Range(1, QWEST_window.Slots)
                .MaxBy(slot =>
                    Q_Localization
                        .GetTextLang(Event(QWEST_window.QuestId(nation, slot, ownTown: false)).SCR[0].param_str[0])
                        .Length
                );
            // The board keeps its scroll, and the quests below or above the fold are scrolled to.
            for (int notch = 0; notch < 24 && !player.CanClick($"Take {slot}"); notch++)
            {
                await player.Scroll(player.At(0.5f, 0.55f), notch < 12 ? -1 : 1);
                await player.Seconds(0.2);
            }
            await player.Click($"Take {slot}");
            await player.Until(() => Window.MySelf.Active, $"the longest offer of nation {nation} in {language}");
            await player.Frames(2);
            player.CheckLabels();
            player.Shot($"offer-{nation}-{language}");
            await player.Click("Decline");
            await player.Until(() => Board.MyWindow.Active, $"the board of nation {nation} after its longest offer");
        }
        Q_Localization.SetLang(shownIn);
    }

    /// <summary>A harbour of each nation in turn, whose board offers that nation's perk.</summary>
    static async Task PerksOfEveryNation(Player player)
    {
        await player.Until(() => !Events.InTown, "the ship to leave Port Amity", 10);
        var longest = Enum.GetValues<GameLanguage>()
            .MaxBy(language =>
            {
                Q_Localization.SetLang(language);
                int perCharacter = language is GameLanguage.Chinese or GameLanguage.Japanese ? 2 : 1;
                return Enumerable.Range(0, 9).Sum(f => Q_Localization.GetTextLang($"frac_spec{f}").Length)
                    * perCharacter;
            });
        Q_Localization.SetLang(longest);
        var ship = V_Core.MyShip;
        int seasoned = 0;

        (int Nation, Action Before, Func<bool> Done)[] harbours =
        [
            (
                0,
                () => (ship.case_HP, ship.parus_HP) = (ship.Max_HP_case / 4, ship.Max_HP_parus / 4),
                () => ship.case_HP == Maths.RoundToInt(ship.Max_HP_case * 0.7f)
            ),
            (1, () => Hold(Crew(SlotType.Team_Canon, 2), 12 + Seasoned()), () => Seasoned() == seasoned - 9),
            (
                2,
                () => Profile.currentArtefactPower = 0,
                () => Profile.currentArtefactPower == ConfigPanel.__ArtefMagicMax
            ),
            (3, () => Hold(Crew(SlotType.Team_Canon, 1), 6), () => Held(Crew(SlotType.Team_Canon, 1)) == 0),
            (5, () => Profile.piastresAmount = 3000, () => Profile.depositAmount == 1000),
            (6, () => Hold(TowarListLoad.Free_ammo_dominion, 0), () => Held(TowarListLoad.Free_ammo_dominion) == 30),
            (7, () => Profile.piastresAmount = 3000, () => Profile.piastresAmount == 2500),
            (8, () => Hold(Crew(SlotType.Team_wunded, 2), 4), () => Held(Crew(SlotType.Team_wunded, 2)) == 0),
        ];
        foreach (var (nation, before, done) in harbours)
        {
            var detector = EnterTown(HarbourOf(nation));
            await player.Until(
                () => Events.InTown && Events.InTownFortFraction == nation,
                $"a harbour of {nation}",
                10
            );
            await Back(player);
            before();
            seasoned = Seasoned();
            await OpenBoard(player);
            Assert.True(Board.Fraction_spec_button[nation].Active);
            player.CheckLabels();
            player.Shot($"perks-{nation}");
            var perk = Board.Fraction_spec_button[nation].AllInTree<Button>()[0];
            await player.Click(perk.Owner);
            await player.Until(done, $"the perk of nation {nation}");
            if (nation == Kingdom)
                await OfferInTheLongestLanguage(player);
            if (nation > Kingdom)
                await EveryOfferFits(player, nation, longest);
            await Back(player);
            detector.Position += new Vector3(0, 0, 80);
            await player.Until(() => !Events.InTown, $"the ship to leave the harbour of {nation}", 10);
        }
        Q_Localization.SetLang(GameLanguage.English);
    }
}
