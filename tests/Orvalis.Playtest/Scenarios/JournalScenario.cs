using Orvalis.Content.Story;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The captain's journal in Port Amity, in the longest language: a running task and its chart toggle, a legend begun,
/// the goods of the hold and those for sale, the standing with the nations, the statistics and a mastered playstyle,
/// whose achievement is earned once only.
/// </summary>
static class JournalScenario
{
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static Journal Book => Journal.singletone;
    static SaveDataProfile Profile => SavesManager.Profile;

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    [Scenario("journal")]
    static async Task ReadingEveryTab(Player player)
    {
        await player.StartAtSea();
        await IntoPortAmity(player);
        var (hunt, legend) = await Arrange(player);
        var longest = Enum.GetValues<GameLanguage>().MaxBy(Width);
        Q_Localization.SetLang(longest);
        await player.Seconds(0.5);

        await TheTasksTab(player, hunt);
        await TheLegendsTab(player, legend);
        await TheGoodsTab(player);
        await TheStandingTab(player);
        await TheStatisticsTab(player);
        await PoisonedShotMastered(player);

        // Open again, the journal is where it was left.
        await player.Click("hud_journal");
        await player.Until(() => Hud.UI_Journal.Active && Book.Statistic.Active, "the journal again");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_Journal.Active, "the journal to close");
        Q_Localization.SetLang(GameLanguage.English);
    }

    /// <summary>Puts in at Port Amity, where a harbour is laid out beside the ship on open water.</summary>
    static async Task IntoPortAmity(Player player)
    {
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        Profile.teamPay = 0;
        // The wreck's finder waits in Port Amity too, and would take the town's message first.
        Event(SeaQuests.Wreck).ENABLE = 0;
        var root = Stage.Add(
            new SceneObject("Harbour") { Position = V_Core.MyShip.Owner.Position + new Vector3(2, 0, 2) }
        );
        root.Add(new TownDetector { eventLink = Event("Town_PortAmity"), eventLinkEXE = 0 });
        await player.Until(() => Events.InTown, "the ship to enter Port Amity", 10);
        await player.Seconds(1);
    }

    /// <summary>A hunt under way, the first page of a legend read, a career of poisoned shot.</summary>
    static async Task<(NewEvent Hunt, NewEvent Legend)> Arrange(Player player)
    {
        var hunt = Event("Frac_5_3");
        hunt.ENABLE = 1;
        Events.NEW_DisablingEnablingEventsPoint(hunt);
        await player.Until(() => M_Event_ResultWin.singletone.MySelf.Active, "the hunt's offer");
        await player.Click(player.At(0.5f, 0.3f));
        await player.Until(() => Journal.IsListedTask(hunt), "the hunt in the journal");
        var legend = Event("leg_lantern");
        legend.SCR.First(step => step.type == CommandTypes.ShowWindow).param_journ_save = 17531026;
        legend.GoTo(legend.SCR.FindIndex(step => step.type == CommandTypes.ShowWindow) + 1);
        var counts = SavesManager.Statictics;
        (counts.canonballsShoot, counts.SNAKE_pois_canonb, counts.kills) = (30, 10, 3);
        Assert.False(Q_Achieves.IsAchUnlocked(Achievement.PoisonedAspid));
        return (hunt, legend);
    }

    /// <summary>The tasks tab: the hunt's notes, and its mark on the chart put off and on again.</summary>
    static async Task TheTasksTab(Player player, NewEvent hunt)
    {
        await player.Click("hud_journal");
        await player.Until(() => Hud.UI_Journal.Active && Book.Task.Active, "the journal");
        await player.Frames(2);
        Assert.Empty(QuestBoardScenario.UnreachedByPad(Hud.UI_Journal));
        int row = Array.IndexOf(Journal.OnThisPage, hunt);
        await player.Click($"Task {row + 1}");
        await player.Until(() => Book.Task_describe.Active, "the hunt's notes");
        player.CheckLabels();
        player.Shot("tasks");
        await player.Click(Book.Task_show_on_map.Owner);
        Assert.False(hunt.ShowOnMap);
        Assert.False(Book.taskListToggles[row].IsOn);
        await player.Click(Book.taskListToggles[row].Owner);
        Assert.True(hunt.ShowOnMap && Book.Task_show_on_map.IsOn);
    }

    /// <summary>The legends tab, opening on the legend begun, with its date.</summary>
    static async Task TheLegendsTab(Player player, NewEvent legend)
    {
        await player.Click("journal_legends");
        await player.Until(() => Book.Legend.Active, "the legends");
        Assert.Same(legend, Book.Legend_Event);
        // The first legend is chosen as the tab opens, and its mark lies over its row, laid out as it is now.
        var (mark, first) = (Book.SelectorLINE_legend.Rect, Book.Legend_List[0].Rect);
        Assert.True(
            (mark.Size - first.Size).Length() < 1 && (mark.WorldCentre - first.WorldCentre).Length() < 1,
            $"The chosen legend's mark is {mark.Size} at {mark.WorldCentre}, its row {first.Size} at {first.WorldCentre}."
        );
        Assert.Contains("1753", Book.Legend_Describe.Text);
        player.CheckLabels();
        player.Shot("legends");
    }

    /// <summary>The goods tab: the hold, the goods for sale, a good's description and the town that sells it.</summary>
    static async Task TheGoodsTab(Player player)
    {
        await player.Click("journal_goods");
        await player.Until(() => Book.Goods.Active, "the goods");
        Assert.True(Book.Goods_Tovars[0].Owner.Active);
        player.CheckLabels();
        player.Shot("hold");
        await player.Click("For sale");
        await player.Until(() => Book.Goods_ShowType == 2, "the goods for sale");
        var sold = Event("Town_PortAmity").SCR[0].param_tovar[0];
        Assert.Contains(Journal.FullList, item => item._ID == sold._ID);
        player.Shot("for-sale");

        // A good's description steps back by itself; from it, the chart shows the nearest town that sells it.
        await player.Click(Book.Goods_Tovars[0].Button.Owner);
        await player.Until(() => Hud.UI_slot_details.Active, "the good's description");
        Assert.Same(Journal.FullList[0], Journal.selectedTovar);
        player.CheckLabels();
        player.Shot("good");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_slot_details.Active, "the description to close");
        Assert.True(Hud.UI_Journal.Active);
        await player.Click(Book.Goods_Tovars[0].Button.Owner);
        await player.Until(() => Hud.UI_slot_details.Active, "the good's description");
        await player.Click("find_on_map");
        await player.Until(() => NewGlobalMap.MapShowed && !Hud.UI_Journal.Active, "the chart", 10);
        var seller = Event("Town_PortAmity").SCR[0].visualComponent!.Child(Journal.HighlightChild);
        await player.Until(() => seller.Active, "Port Amity to light up");
        player.Shot("seller");
        await player.Press(Key.M);
        await player.Until(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the sea", 10);
        await player.Click("hud_journal");
        await player.Until(() => Hud.UI_Journal.Active && Book.Goods.Active, "the journal again");
    }

    /// <summary>The standing tab, with the factions by name.</summary>
    static async Task TheStandingTab(Player player)
    {
        await player.Click("journal_standing");
        await player.Until(() => Book.Status.Active, "the standing");
        Assert.Equal(Q_Localization.GetTextLang("fracName5"), Book.Status_FactionNames[0].Text);
        player.CheckLabels();
        player.Shot("standing");
    }

    /// <summary>The statistics tab: the counters, a reputation's description, and the wheel.</summary>
    static async Task TheStatisticsTab(Player player)
    {
        await player.Click("journal_statistics");
        await player.Until(() => Book.Statistic.Active, "the statistics");
        Assert.Equal("30", Book.Statistic_Text[6].Text);
        Assert.Equal("100%", Book.Reputation_Percent[4].Text);
        Assert.True(Book.ReputationICONS[4].Interactable && !Book.ReputationICONS[0].Interactable);
        await player.Click(Book.ReputationICONS[4].Owner);
        Assert.StartsWith(Q_Localization.GetTextLang("Rep_4_title"), Book.Reputation_Desc.Text);
        player.CheckLabels();
        player.Shot("statistics");
        // The last counters lie below the fold, and the wheel brings them up.
        var counters = Book.Statistic.FindInTree<ScrollView>()!;
        await player.Scroll(await player.Locate(counters.Owner), -4);
        await player.Seconds(0.5);
        Assert.True(counters.VerticalPosition < 0.5f, "The wheel scrolls the counters.");
    }

    /// <summary>A mastered snake earns its achievement at the next look, and only that once.</summary>
    static async Task PoisonedShotMastered(Player player)
    {
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_Journal.Active && !Port.AnyBackButtonsActive, "the journal to close");
        await player.Until(() => Q_Achieves.IsAchUnlocked(Achievement.PoisonedAspid), "the achievement", 8);
        int notices = AchievementNotices();
        Assert.Equal(1, notices);
        await player.Seconds(1);
        player.Shot("achievement");
        Assert.False(Q_Achieves.UnlockAchieve(Achievement.PoisonedAspid, unlockInClient: true, syncAch: false));
        await player.Seconds(6);
        Assert.True(AchievementNotices() <= notices);
    }

    static int AchievementNotices() =>
        Enumerable
            .Range(0, Q_Notify.singletone.Notify.Length)
            .Count(slot => Q_Notify.singletone.isAchievement[slot] && Q_Notify.HideNotify[slot] > 0);

    static int Width(GameLanguage language)
    {
        Q_Localization.SetLang(language);
        int perCharacter = language is GameLanguage.Chinese or GameLanguage.Japanese ? 2 : 1;
        string[] keys =
        [
            "journal_tasks",
            "journal_legends",
            "journal_goods",
            "journal_standing",
            "journal_statistics",
            "Rep_4",
            "journal_on_chart",
            "go_to",
        ];
        return keys.Sum(key => Q_Localization.GetTextLang(key).Length) * perCharacter;
    }
}
