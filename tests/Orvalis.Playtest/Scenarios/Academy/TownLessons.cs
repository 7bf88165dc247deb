using Orvalis.Content.Geography;
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using static Orvalis.Playtest.Scenarios.Academy.Academy;

namespace Orvalis.Playtest.Scenarios.Academy;

// The lessons of the town screens, each played by following the frame.
static partial class AcademyScenario
{
    // The crew lesson pays by promoting a man of the captain's own crew, not in money.
    internal static readonly LessonPlay Crew = new(2, "the crew lesson", 0, HireAndPlaceTheCrew);
    static readonly LessonPlay Market = new(3, "the market lesson", 300, BuyStoreAndSell);
    internal static readonly LessonPlay Equipment = new(5, "the equipment lesson", 200, FitTheGuns);
    static readonly LessonPlay Trading = new(9, "the trade lesson", 400, BuyLowSellHigh);
    static readonly LessonPlay Skills = new(10, "the skills lesson", 500, LearnASkill);

    /// <summary>A tile of the equipment window's spare gear.</summary>
    static SceneObject GearTile(string id) =>
        UI_Equip.singleton!.ItemList.Children.First(tile =>
            tile.ActiveInHierarchy && tile.Find<Equip_Item>()?.CurrentTovar?._ID == id
        );

    static async Task FitTheGuns(Player player)
    {
        await ClickHighlight(player, "the equipment tab", "5-tab");
        await player.Until(() => UI_Equip.singleton is { Owner.ActiveInHierarchy: true }, "the equipment window");
        var window = UI_Equip.singleton!;
        await DragToHighlight(player, GearTile("Cannons02"), "the cannon slot", "5-cannon");
        await player.Until(() => window.Slots[3].Get<EquipSlot_new>().Equiped, "the cannon to be fitted");
        await DragToHighlight(player, GearTile("Canon_prk_2"), "the cannon's upgrade slot", "5-upgrade");
        await ClickHighlight(player, "the back button", "5-back");
        // The tile that the cannon's drag let the pointer through answers it again.
        Assert.True(
            window.ItemList.Children.Count <= 2
                || window.ItemList.Child(2).Find<FlatCollider>() is not { Enabled: false }
        );
    }

    static async Task LearnASkill(Player player)
    {
        int levels = Profile.skills.Summ;
        int experience = Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex);
        await ClickHighlight(player, "the captain's tab", "10-tab");
        await player.Until(() => NEW_UI_aditional.singletne.UI_conf_skill.ActiveInHierarchy, "the skills window");
        await ReadPage(player, TutorialQuest10.SkillNote, "10-note");
        // The window shows the practice captain's experience, not the player's own.
        var window = NEW_UI_aditional.singletne.UI_conf_skill.Get<Skills>();
        Assert.Equal("100", window.XpPointsCount.Text);
        await ClickHighlight(player, "a skill", "10-skill");
        Assert.False(
            Overlap(NEW_UI_aditional.singletne.taskWindow.Owner, ConfigPanel.Singleton.Info_ship_mobile.Owner),
            "The task covers the ship's figures."
        );
        // The stand-in that the lesson frames lies over the learn button itself: one Learn button on screen.
        var lesson = Stage.Find<TutorialQuest10>()!;
        await player.Until(() => lesson.fakeButton != null, "the learn button's stand-in");
        await player.Frames(2);
        var learn = window.LearnBtn.Owner.Rect;
        Assert.True(
            Vector3.Distance(learn.WorldCentre, lesson.fakeButton!.Rect.WorldCentre) < 0.5f
                && Vector2.Distance(learn.Size, lesson.fakeButton!.Rect.Size) < 0.5f,
            "The learn button's stand-in stands beside it."
        );
        await ClickHighlight(player, "the learn button", "10-learn");
        // The learn button pressed was a stand-in: the captain's own skills and experience are as they were.
        Assert.Equal(levels, Profile.skills.Summ);
        Assert.Equal(experience, Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex));
        Assert.True(Q_Achieves.IsAchUnlocked(Achievement.Tutor), "The last lesson earns the academy's achievement.");
    }

    static async Task BuyStoreAndSell(Player player)
    {
        await ClickHighlight(player, "the hold's tab", "3-tab");
        // Moving everything at once would take the shot bought next out of the hold before the lesson stores it.
        var tabs = Trum_managment_new.singletone;
        await player.Until(
            () => !tabs.buttonAllToStorage.Get<Button>().Enabled && !tabs.buttonAllToShip.Get<Button>().Enabled,
            "the move-all buttons to be held back"
        );
        await ClickHighlight(player, "the market's tab", "3-market");
        await ClickHighlight(player, "the cannonballs", "3-shot");
        await ClickHighlight(player, "ten at a time", "3-ten");
        int sandbox = ConfigPanel.Profile.piastresAmount;
        await ClickHighlight(player, "the buy button", "3-buy");
        Assert.True(ConfigPanel.Profile.piastresAmount < sandbox, "Nothing was bought.");
        Assert.NotSame(Profile, ConfigPanel.Profile);
        await ClickHighlight(player, "the back button", "3-back");
        await ReadPage(player, TutorialQuest3.StorageNote, "3-storage-note");
        await ClickHighlight(player, "the ship's tab", "3-hold");
        await ClickHighlight(player, "the cannonballs aboard", "3-shot-aboard");
        await ClickHighlight(player, "ten at a time", "3-ten-aboard");
        await ClickHighlight(player, "the warehouse button", "3-store");
        await ReadPage(player, TutorialQuest3.SellNote, "3-sell-note");
        await ClickHighlight(player, "the cannonballs again", "3-shot-again");
        await ClickHighlight(player, "one at a time", "3-one");
        await ClickHighlight(player, "the sell button", "3-sell");
        await ClickHighlight(player, "the back button", "3-leave");
    }

    internal static TutorialQuest2.State CrewStep => Stage.Find<TutorialQuest2>()?.state ?? TutorialQuest2.State.Final;

    internal static int TopRank() =>
        new[] { SlotType.Team_Parus, SlotType.Team_Abordage, SlotType.Team_Canon }.Sum(role =>
            Profile.GetTowarCountUNIVERSAL(TowarListLoad.Crew(role, 5)._SysIndex)
        );

    static async Task HireAndPlaceTheCrew(Player player)
    {
        int best = TopRank();
        await HireTheCrew(player);
        await BackAboard(player);
        await PlaceAndHealTheMen(player);
        await PickTheOfficer(player);
        await ClickHighlight(player, "the assign button", "2-assign");
        await player.Until(() => Window.MySelf.Active, "the crew lesson's reward");
        Assert.Equal(best, TopRank());
        Assert.Same(Profile, CrewRules.Profile);
    }

    /// <summary>Into the tavern, and hires until the practice ship is full; <paramref name="hires"/> stops sooner.</summary>
    internal static async Task HireTheCrew(Player player, int hires = int.MaxValue)
    {
        await ClickHighlight(player, "the crew tab", "2-tab");
        await ReadPage(player, TutorialQuest2.TavernNote, "2-tavern-note");
        await Highlighted(player, "the tavern");
        // The tavern button stands by the screen's right edge: the task beside it keeps off the window's title.
        string title = Q_Localization.GetTextLang("hud_crew");
        var titles = Sight.Labels().Where(label => Sight.Reads(label, title)).ToList();
        Assert.NotEmpty(titles);
        Assert.DoesNotContain(titles, label => Overlap(NEW_UI_aditional.singletne.taskWindow.Owner, label.Owner));
        await ClickHighlight(player, "the tavern", "2-tavern");
        await ReadPage(player, TutorialQuest2.TavernCount, "2-tavern-count");
        for (int hired = 0; hired < hires && CrewStep == TutorialQuest2.State.RecruitPunks; hired++)
        {
            Assert.True(hired < 30, "The ship never filled up.");
            await ClickHighlight(player, "the hire button", hired == 0 ? "2-hire" : null);
            await player.Frames(3);
        }
    }

    /// <summary>From the full tavern back to the ship, where the lesson asks for men on the sails.</summary>
    internal static async Task BackAboard(Player player)
    {
        await ClickHighlight(player, "the back button", "2-back");
        await ReadPage(player, TutorialQuest2.Allocation, "2-allocation");
    }

    /// <summary>Drags men to the sails and to the guns, and heals the wounded man in the sick bay.</summary>
    internal static async Task PlaceAndHealTheMen(Player player)
    {
        var ship = ConfigTeamMobile.Instance.teamManageShip;
        // A newcomer drags at once, without holding first; the men go all the same, whether lifted or not.
        await MoveMen(
            player,
            ship.teamAboard[0],
            ship.teamParu[0],
            TutorialQuest2.State.MoveToSail,
            "2-to-sails",
            quick: true
        );
        await ReadPage(player, TutorialQuest2.DeckNote, "2-deck-note");
        await MoveMen(player, ship.teamAboard[0], ship.teamCanon[0], TutorialQuest2.State.MoveToDeck, "2-to-guns");
        await ReadPage(player, TutorialQuest2.DeckDone, "2-deck-done");
        await ClickHighlight(player, "the sick bay", "2-medbay");
        await ClickHighlight(player, "the heal button", "2-heal");
    }

    /// <summary>Opens the officers of the sails and picks the first, up to where the lesson frames the assign button.</summary>
    internal static async Task PickTheOfficer(Player player)
    {
        await ReadPage(player, TutorialQuest2.OfficersNote, "2-officers-note");
        await Highlighted(player, "the sails' officer slot");
        var decks = ConfigTeamMobile.Instance.teamManageShip.decksStats;
        Assert.False(
            decks.Any(deck => Overlap(NEW_UI_aditional.singletne.taskWindow.Owner, deck.Owner)),
            "The officer slot's task covers a deck's figures."
        );
        await ClickHighlight(player, "the sails' officer slot", "2-officer-slot");
        await ClickHighlight(player, "the officer", "2-officer");
    }

    /// <summary>Drags men of the first rank from one deck to another until the lesson is satisfied.</summary>
    static async Task MoveMen(
        Player player,
        CrewmanShipMobile from,
        CrewmanShipMobile to,
        TutorialQuest2.State moving,
        string shot,
        bool quick = false
    )
    {
        await player.Until(() => CrewStep == moving, $"the lesson to ask for {shot}");
        for (int drags = 0; CrewStep == moving; drags++)
        {
            Assert.True(drags < 6, $"The men would not move: {shot}.");
            var start = Pointer.ScreenPointOf(from.Owner.Child(0), new Vector2(0.5f));
            var end = Pointer.ScreenPointOf(to.Owner.Child(0), new Vector2(0.5f));
            Assert.True(start.HasValue && end.HasValue, "A crew card is off screen.");
            if (drags == 0)
                player.Shot(shot);
            if (quick)
                await player.Drag(start!.Value, end!.Value);
            else
                await player.Carry(start!.Value, end!.Value);
            await player.Frames(5);
        }
    }

    /// <summary>Clicks the frame that the trade lesson lays on the good's cell.</summary>
    static async Task ClickTheFramedGoods(Player player, string shot)
    {
        await player.Until(
            () => TutorialQuest9.Running?.highLightObjectCopy is { } copy && copy.ActiveInHierarchy,
            "the wax to be framed"
        );
        await player.Frames(10);
        var copy = TutorialQuest9.Running!.highLightObjectCopy!.Get<HighlightInterface>().ButtonHighlight;
        var point = Pointer.ScreenPointOf(copy, new Vector2(0.5f));
        Assert.True(point.HasValue, "The wax's frame is off screen.");
        player.Shot(shot);
        await player.Click(point!.Value);
        await player.Frames(3);
    }

    static async Task BuyLowSellHigh(Player player)
    {
        var wax = TowarListLoad.singletone.Tovars.First(item => item._ID == TutorialQuest9.QuestGoods);
        await ReadPage(player, TutorialQuest9.LowOffer, "9-low-offer");
        // The ship sails by herself to the town where the lesson made the wax cheap.
        await player.Until(
            () => Events.InTown && Events.InTown_serv_OFFER < 1,
            "the ship to sail into a cheap town",
            240
        );
        Assert.Equal(Towns.Saltmarket.Id, Events.Town_Event?.ID);
        await player.Until(
            () => TutorialQuest9.Running is { questPhase: TutorialQuest9.QuestPhase.WaitForPlayerBuyGoods },
            "the purchase's lesson"
        );
        await player.Click(ConfigPanel.Singleton.ButtonOf(TownButton.Hold));
        await player.Click("town_market");
        await ClickTheFramedGoods(player, "9-wax-on-sale");
        await player.Click("SellOneBTN");
        await player.Until(() => Profile.GetTowarCountUNIVERSAL(wax._SysIndex) > 0, "the wax to be bought");

        await ReadPage(player, TutorialQuest9.HighOffer, "9-high-offer");
        await player.Until(
            () => Events.InTown && Events.InTown_serv_OFFER > 1,
            "the ship to sail into a dear town",
            240
        );
        Assert.Equal(Towns.Kingsferry.Id, Events.Town_Event?.ID);
        await player.Until(
            () => TutorialQuest9.Running is { questPhase: TutorialQuest9.QuestPhase.WaitForPlayerSellGoods },
            "the sale's lesson"
        );
        await player.Click(ConfigPanel.Singleton.ButtonOf(TownButton.Hold));
        await player.Until(() => Trum_managment_new.singletone.Owner.ActiveInHierarchy, "the trade window");
        await player.Click(Trum_managment_new.singletone.Owner.FindInTree<Button>()!.Owner);
        await ClickTheFramedGoods(player, "9-wax-aboard");
        await player.Click("SellOneBTN");
        await player.Until(() => Profile.GetTowarCountUNIVERSAL(wax._SysIndex) == 0, "the wax to be sold");
    }
}
