/*
 * Plays one long visit to a made-up town, driving the trade windows by clicks and checking the
 * purse and the item counts in the profile after each deal. PlaceTown puts the towns beside the
 * ship, OpenWindow and Choose bring up a tab and select an item, and Held and Stored read the
 * counts that the checks compare. The steps share one profile, one purse and one ship, so each
 * begins with what the last one left. OpenWindow, Choose, PlaceTown and BuyOne are internal, so
 * other scenarios can use them too.
 */
using Orvalis.Content.Theming;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// Trading in a town, all by clicks: buy and sell at the town's prices, overload the ship and cure it at the
/// warehouse, find the warehouse's goods in their own town only, be refused for want of money, materials or room,
/// and draw a shop share's pay.
/// </summary>
static class MarketScenario
{
    /// <summary>
    /// Prices is a percentage of the catalogue price: at 130 an item listed at 30 costs 39. The two
    /// warehouse numbers become the SaveIndex of the towns, and the same numbers look up what is
    /// stored there.
    /// </summary>
    const int Prices = 130,
        HomeWarehouse = 650,
        OtherWarehouse = 651;

    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static UI_Hold Hold => UI_Hold.singletne;
    static SaveDataProfile Profile => SavesManager.Profile;
    static List<Tovar> Catalogue => TowarListLoad.singletone.Tovars;

    /// <summary>
    /// Plain goods that need no materials to buy. The search runs again at each use and gives the
    /// same item while the catalogue is unchanged; First throws if nothing qualifies. The price
    /// floor matters to TooLittle, where a purse of 3 must fall short, and the mass floor to
    /// Overload, where a few lots must fill the ship.
    /// </summary>
    static Tovar Goods =>
        Catalogue.First(item =>
            item._Type == SlotType.NONE
            && item._Price > 20
            && item._Price_SELL > 5
            && item._Mass >= 50
            && item._Price_TOW.Length == 0
            && item._IconID >= 0
            && item._SysIndex != ConfigPanel.FixedPriceItem
        );

    /// <summary>
    /// A piece of gear that costs materials as well as money, which the comparison and the refusal
    /// for materials both need. The three slot types form one pattern, so the other two conditions
    /// apply to each of them.
    /// </summary>
    static Tovar Crafted =>
        Catalogue.First(item =>
            item._Price_TOW.Length > 0
            && item._Type is SlotType.Canon or SlotType.Parus or SlotType.Case
            && item._IconID >= 0
        );

    static Tovar Shot => Catalogue.First(item => item._Type == SlotType.Canonballs && item._Price > 0);

    [Scenario("market")]
    static async Task BuyingSellingAndTheWarehouse(Player player)
    {
        // The ship is moved before PlaceTown runs, since the town is set down relative to her. The
        // purse and teamPay are fixed here because the checks below compare money exactly.
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        Profile.teamPay = 0;
        Profile.piastresAmount = 5000;
        var goods = Goods;
        var home = PlaceTown("Market_Home", HomeWarehouse, [goods, Crafted, Shot]);
        await player.Until(() => Events.InTown && Events.InTown_SAVEINDEX == HomeWarehouse, "the town", 10);
        await player.Seconds(0.5);

        await OpenWindow(player, "town_market");
        Assert.Equal(UI_Hold.MarketWindow, UI_Hold.WindowType);
        player.CheckLabels();
        player.Shot("market");
        await player.Click("trade_goods");
        await Choose(player, goods);
        player.Shot("market-goods");

        // Buying rounds the whole price once; selling rounds the price of one.
        int money = Profile.piastresAmount,
            held = Held(goods);
        // This button sets the amount to ten, as the count below shows. SellOneBTN then carries
        // out the window's main deal: it buys in the market and sells in the hold.
        await player.Click("AmountCenterBTN");
        await player.Click("SellOneBTN");
        await player.Frames(2);
        Assert.Equal(held + 10, Held(goods));
        // For an item listed at 21, ten cost 21 × 1.3 × 10 = 273; rounding each one first would
        // give 27 × 10 = 270 and fail here.
        Assert.Equal(money - (int)MathF.Round(Prices * 0.01f * goods._Price * 10), Profile.piastresAmount);
        Assert.Equal((held + 10).ToString(), Hold.ItemAmountParam.Text);
        player.Shot("market-bought");

        // The window's cross goes back one screen, to the trade tabs, as Escape does.
        await player.Click(Hud.UI_Hold_Window.Get<WindowParts>().Close.Owner);
        await player.Until(() => !Hud.UI_Hold_Window.Active && Hud.UI_trum_storage_market.Active, "the trade tabs");

        await OpenWindow(player, "hud_hold");
        await player.Click("trade_goods");
        await Choose(player, goods);
        player.CheckLabels();
        player.Shot("hold-goods");
        money = Profile.piastresAmount;
        // The amount of ten does not carry over to this window: one piece is sold, so the count
        // goes from held + 10 to held + 9.
        await player.Click("SellOneBTN");
        await player.Frames(2);
        Assert.Equal(held + 9, Held(goods));
        // An item with a selling price of 6 brings 6 × 1.3 = 7.8, paid as 8.
        Assert.Equal(money + (int)MathF.Round(Prices * 0.01f * goods._Price_SELL), Profile.piastresAmount);

        // The order matters. Overload leaves at least 50 of the goods in the home warehouse, which
        // WarehousePerTown looks for and EverythingAtOnce needs beside some aboard. ShopShare
        // fills the purse from which Shipwright then pays.
        await Compare(player);
        await InTheLongestLanguage(player, goods);
        await Details(player, goods);
        await Overload(player, goods);
        await TooLittle(player, goods);
        await WarehousePerTown(player, home, goods);
        await EverythingAtOnce(player, goods);
        await ShopShare(player);
        await Shipwright(player);
    }

    // A battered ship in a town that mends finds the shipwright's panel; a full repair lifts the frozen sails.
    static async Task Shipwright(Player player)
    {
        // The hull is cut to a tenth and the sails to a twentieth of their full strength by
        // writing the fields directly, so RefreshDebuffs must be called for the penalties to
        // follow.
        var ship = V_Core.MyShip;
        (ship.case_HP, ship.parus_HP) = (ship.Max_HP_case / 10, ship.Max_HP_parus / 20);
        ship.RefreshDebuffs();
        await player.Until(() => Hud.UI_RepairServ.Active, "the shipwright");
        player.CheckLabels();
        player.Shot("shipwright");
        int money = Profile.piastresAmount;
        await player.Click("Repair");
        await player.Frames(2);
        Assert.True(Profile.piastresAmount < money);
        // Both must be back at their exact maximum, and none of the three penalties may remain,
        // without another call to RefreshDebuffs from here.
        Assert.Equal((ship.Max_HP_case, ship.Max_HP_parus), (ship.case_HP, ship.parus_HP));
        Assert.False(ship.debuf_P_freez || ship.debuf_P_slow || ship.debuf_C_reload);
        await player.Until(() => !Hud.UI_RepairServ.Active, "the shipwright to go");
    }

    // The market's piece of gear beside the one of its kind that the ship carries, and the panel slides out again.
    static async Task Compare(Player player)
    {
        var crafted = Crafted;
        await OpenWindow(player, "town_market");
        await player.Click("trade_all");
        await Choose(player, crafted);
        var panel = Hold.comparePanel;
        await player.Click(Hold.compareButton.Owner);
        // The panel is still moving while clickProgress is set; a press or a check before it
        // clears would meet it halfway.
        await player.Until(() => !panel.clickProgress, "the comparison to slide in");
        await player.Seconds(0.1);
        Assert.Equal(crafted, panel.item1Tovar);
        Assert.Equal("(" + Q_Localization.GetTextLang("conf_title_6") + ")", panel.item1Hold.Text);
        // IsType also fails on null, so this requires the ship to carry gear of the same slot
        // type, and hands it back typed for the next check.
        var fitted = Assert.IsType<Tovar>(panel.item2Tovar);
        Assert.Equal(crafted._Type, fitted._Type);
        Assert.Equal("(" + Q_Localization.GetTextLang("equipment") + ")", panel.item2Hold.Text);
        Assert.NotEqual("", panel.item2Params.Text);
        player.CheckLabels();
        player.Shot("compare");

        // Goods have nothing of their kind to set beside them.
        await player.Click("trade_goods");
        await Choose(player, Goods);
        await player.Frames(2);
        Assert.Equal(Goods, panel.item1Tovar);
        Assert.True(panel.emptyListNote!.Active);
        player.Shot("compare-goods");

        await player.Click(Hold.compareButton.Owner);
        await player.Until(() => !panel.Owner.Active, "the comparison to slide out");
        // With the panel gone, the buy button must be seen again, offering a single piece.
        Assert.True(player.Sees(Q_Localization.GetTextLang("buy").ToUpperInvariant() + " 1"));

        // Closed while it is in, the comparison is out at the next opening, and one press brings it in again.
        await player.Click(Hold.compareButton.Owner);
        await player.Until(() => !panel.clickProgress, "the comparison to slide in");
        // The window is open already, so OpenWindow closes it with Escape and opens it anew, which
        // is the reopening under test.
        await OpenWindow(player, "town_market");
        Assert.False(panel.Owner.Active);
        await player.Click(Hold.compareButton.Owner);
        await player.Until(() => !panel.clickProgress, "the comparison to slide in");
        Assert.True(panel.Owner.Active);
        await player.Click(Hold.compareButton.Owner);
        await player.Until(() => !panel.Owner.Active, "the comparison to slide out");
    }

    /// <summary>
    /// Labels of the trade windows, used only to measure which language is longest. A label left
    /// out here is still checked on screen, but does not count in the choice.
    /// </summary>
    static readonly string[] Keys =
    [
        "conf_title_4",
        "conf_title_5",
        "conf_title_6",
        "trade_all",
        "trade_cannons",
        "trade_rigging",
        "trade_artefacts",
        "trade_equipment",
        "trade_goods",
        "trade_held",
        "trade_value",
        "trade_weight",
        "trade_load",
        "sell",
        "to_warehouse",
        "to_ship",
        "equip_compare",
        "aboard",
        "trade_compare_none",
    ];

    // The three windows in the language whose words run longest.
    static async Task InTheLongestLanguage(Player player, Tovar goods)
    {
        // The selector switches the game's language as it measures, so when MaxBy returns, the
        // last language tried is in force and the longest must be set again.
        var longest = Enum.GetValues<GameLanguage>()
            .MaxBy(language =>
            {
                Q_Localization.SetLang(language);
                // Chinese and Japanese characters count double, as they are drawn wider: 60 of
                // them weigh the same as 120 letters.
                int perCharacter = language is GameLanguage.Chinese or GameLanguage.Japanese ? 2 : 1;
                return Keys.Sum(key => Q_Localization.GetTextLang(key).Length) * perCharacter;
            });
        Q_Localization.SetLang(longest);
        foreach (var tab in new[] { "town_market", "hud_hold", "town_warehouse" })
        {
            if (Hud.UI_Hold_Window.Active)
                await player.Press(Key.Escape);
            // Escape goes back one screen, from the window to the tabs beneath. The tabs must
            // therefore be open already when this method is called, as Compare leaves them.
            await player.Until(() => !Hud.UI_Hold_Window.Active && Hud.UI_trum_storage_market.Active, "the tabs");
            await player.Click(tab);
            await player.Until(() => Hud.UI_Hold_Window.Active, "the window");
            await player.Frames(3);
            player.CheckLabels();
            player.Shot($"{tab}-{longest.ToString().ToLowerInvariant()}");
        }
        // The comparison, with its labels, in the same words.
        await player.Click(Hold.compareButton.Owner);
        await player.Until(() => !Hold.comparePanel.clickProgress, "the comparison to slide in");
        await player.Seconds(0.1);
        player.CheckLabels();
        player.Shot($"compare-{longest.ToString().ToLowerInvariant()}");
        // English is restored before the later steps, and Escape leaves the trade tabs showing for
        // whatever comes next.
        Q_Localization.SetLang(GameLanguage.English);
        await player.Press(Key.Escape);
        await player.Frames(2);
    }

    // What another screen opens for an item: its details, which close by their button.
    static async Task Details(Player player, Tovar goods)
    {
        // However many screens are stacked, each Escape takes off one, until the details can be
        // opened with nothing else behind them.
        while (Port.AnyBackButtonsActive)
        {
            await player.Press(Key.Escape);
            await player.Frames(1);
        }
        // Called directly instead of through a click, with the count aboard passed in, since the
        // details do not look it up here for themselves.
        Port.ShowDescriptionOf(goods, count: Held(goods), showMainSlot: true, showFindOnMap: false, onTop: true);
        await player.Frames(2);
        Assert.True(Hud.UI_slot_details.Active);
        player.CheckLabels();
        player.Shot("details");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_slot_details.Active, "the details to close");
    }

    // Buy until the ship is asked about her load, say yes, then leave the surplus in the warehouse.
    static async Task Overload(Player player, Tovar goods)
    {
        await OpenWindow(player, "town_market");
        await player.Click("trade_goods");
        await Choose(player, goods);
        // This button sets the amount to 50, so each press below buys 50 at once. The loop stops
        // when the question appears, and ten tries bound it if it never does.
        await player.Click("AmountRightBTN");
        for (int tries = 0; tries < 10 && !Q_Message.singletone.IsOpened(); tries++)
        {
            await player.Click("SellOneBTN");
            await player.Frames(2);
        }
        Assert.True(Q_Message.singletone.IsOpened());
        // Counted while the question is still open: the lot that raised it is not aboard yet, and
        // comes in only with the yes.
        int held = Held(goods);
        player.Shot("overload-question");
        await player.Click("Answer 1");
        await player.Frames(2);
        Assert.Equal(held + 50, Held(goods));
        // The multiplier is 0 while the ship is overloaded and above 0 once she is not, which is
        // what the second loop waits for.
        Assert.Equal(0, ConfigPanel.GRUZOPODJOMmul);

        await OpenWindow(player, "hud_hold");
        await player.Click("trade_goods");
        await Choose(player, goods);
        await player.Click("AmountRightBTN");
        for (int tries = 0; tries < 10 && ConfigPanel.GRUZOPODJOMmul == 0; tries++)
        {
            // In the hold this button moves the chosen amount to the town's warehouse; in the
            // warehouse window it moves goods the other way.
            await player.Click("SellTenBTN");
            await player.Frames(2);
        }
        Assert.True(ConfigPanel.GRUZOPODJOMmul > 0);
        Assert.True(Profile.GetTowarCountUNIVERSAL(goods._SysIndex, HomeWarehouse) >= 50);
        player.Shot("overload-cured");
    }

    // Money, materials and room: each refusal leaves the hold and the purse as they were.
    static async Task TooLittle(Player player, Tovar goods)
    {
        var crafted = Crafted;
        // Takes away all materials of the gear, so that only they are wanting when it is tried.
        // The loop goes by the count itself and repeats until it reads zero, and OfType passes
        // over empty entries.
        foreach (var material in crafted._Price_TOW.OfType<Tovar>())
            while (Held(material) > 0)
                Profile.DecTowarUNIVERSAL(material._SysIndex, Held(material));
        await OpenWindow(player, "town_market");
        await player.Click("trade_all");
        await Refused(player, crafted, "Not_enought_mtrl");

        int savings = Profile.piastresAmount;
        // Far below the cost of the goods, which are listed above 20 and so come to more than 26
        // here. The real purse is put back afterwards.
        Profile.piastresAmount = 3;
        await Refused(player, goods, "no_gold");
        Profile.piastresAmount = savings;

        // Every free cell taken, by goods left all over the world.
        Profile.DecTowarUNIVERSAL(Shot._SysIndex, Held(Shot));
        // Taken after the shot has been removed, so the cells it held are on the list too. With no
        // shot aboard there is no stack to add to, and buying some needs a free cell.
        var free = Enumerable
            .Range(0, SaveDataProfile.itemArrayCount)
            .Where(cell => Profile.itemCount[cell] == 0)
            .ToArray();
        // Each cell gets a place of its own, such as 100,007 for cell 7, so no two of them share a
        // location and none counts as aboard or as stored in either town.
        foreach (int cell in free)
            (Profile.itemProduct[cell], Profile.itemCount[cell], Profile.itemWhere[cell]) = (
                goods._SysIndex,
                1,
                100_000 + cell
            );
        await Refused(player, Shot, message: null);
        int medicine = CrewRules.Medicine._SysIndex;
        await OpenWindow(player, "hud_hold");
        await player.Click("trade_goods");
        await Choose(player, CrewRules.Medicine);
        // Medicine is already aboard but not in the warehouse, so moving some ashore needs a new
        // cell as well. Both the profile and the number on the tile must stay as they were.
        int aboard = Held(CrewRules.Medicine);
        string shown = Hold.seletdedItem!.itemAmount.Text;
        await player.Click("SellTenBTN");
        await player.Frames(2);
        Assert.Equal(aboard, Held(CrewRules.Medicine));
        Assert.Equal(shown, Hold.seletdedItem!.itemAmount.Text);
        Assert.Equal(0, Profile.GetTowarCountUNIVERSAL(medicine, HomeWarehouse));
        // Only the cells filled above are emptied, back to product -1 and count 0; the later steps
        // need the room to move goods about.
        foreach (int cell in free)
            (Profile.itemProduct[cell], Profile.itemCount[cell], Profile.itemWhere[cell]) = (-1, 0, 0);
    }

    /// <summary>
    /// Tries to buy the item in the window now open and checks that nothing changed hands. The tab
    /// must already list it. With a null message the check ends at the counts, and nothing is asked
    /// about a notice.
    /// </summary>
    static async Task Refused(Player player, Tovar item, string? message)
    {
        await Choose(player, item);
        int money = Profile.piastresAmount,
            held = Held(item);
        // Counted before the press and compared element by element after it, so a deal that took
        // materials and then failed would be caught.
        var materials = item._Price_TOW.OfType<Tovar>().Select(Held).ToArray();
        await player.Click("SellOneBTN");
        await player.Frames(2);
        Assert.Equal(money, Profile.piastresAmount);
        Assert.Equal(held, Held(item));
        Assert.Equal(materials, item._Price_TOW.OfType<Tovar>().Select(Held).ToArray());
        if (message == null)
            return;
        Assert.True(Q_Message.singletone.IsOpened());
        Assert.True(player.Sees(Q_Localization.GetTextLang(message)));
        player.Shot($"refused-{message}");
        await player.Click(player.At(0.5f, 0.5f));
        await player.Until(() => !Q_Message.singletone.IsOpened(), "the message to close");
    }

    // The goods left at home are not in the next town's warehouse, and are still at home on the way back.
    static async Task WarehousePerTown(Player player, SceneObject home, Tovar goods)
    {
        int stored = Profile.GetTowarCountUNIVERSAL(goods._SysIndex, HomeWarehouse);
        // The first Escape closes the trade window and the second the tabs under it.
        await player.Press(Key.Escape);
        await player.Press(Key.Escape);
        await player.Until(() => !Port.AnyBackButtonsActive, "the screens to close");
        // The ship stays where she is and the towns are moved instead. The home town's place is
        // kept so it can be put back exactly, and 80 units take it out of reach.
        var away = home.Position;
        home.Position += new Vector3(0, 0, 80);
        await player.Until(() => !Events.InTown, "the ship to leave the town", 5);
        // Placed only once the ship has left the first town, since it stands at the same offset
        // from her.
        var other = PlaceTown("Market_Other", OtherWarehouse, [goods]);
        await player.Until(() => Events.InTown_SAVEINDEX == OtherWarehouse, "the next town", 10);
        await OpenWindow(player, "town_warehouse");
        Assert.Equal(UI_Hold.StorageWindow, UI_Hold.WindowType);
        Assert.True(Hold.EmptyNote.Active);
        Assert.True(player.Sees(Q_Localization.GetTextLang("trade_empty")));
        player.Shot("warehouse-elsewhere");
        await player.Press(Key.Escape);
        await player.Press(Key.Escape);
        other.Position += new Vector3(0, 0, 80);
        await player.Until(() => !Events.InTown, "the ship to leave the next town", 5);
        home.Position = away;
        await player.Until(() => Events.InTown_SAVEINDEX == HomeWarehouse, "the town again", 10);
        await OpenWindow(player, "town_warehouse");
        await player.Click("trade_goods");
        await Choose(player, goods);
        // The tile must show the count taken before the trip, so nothing was lost or added while
        // the ship lay elsewhere.
        Assert.Equal(stored.ToString(), Hold.seletdedItem!.itemAmount.Text);
        int held = Held(goods);
        // The amount is one in a newly opened window, so a single piece comes aboard.
        await player.Click("SellTenBTN");
        await player.Frames(2);
        Assert.Equal(held + 1, Held(goods));
        player.Shot("warehouse-home");
        await player.Press(Key.Escape);
        await player.Press(Key.Escape);
        await player.Until(() => !Port.AnyBackButtonsActive, "the screens to close");
    }

    // One press of the trade tabs leaves the whole load in the warehouse, and another takes it all aboard again.
    static async Task EverythingAtOnce(Player player, Tovar goods)
    {
        await player.Click(Port.ButtonOf(TownButton.Hold));
        await player.Until(() => Hud.UI_trum_storage_market.Active, "the trade tabs");
        await player.Frames(2);
        // The sum is what must be conserved: with 30 aboard and 70 stored, the first press must
        // give 0 and 100, and the second 100 and 0.
        int total = Held(goods) + Stored(goods);
        Assert.True(Held(goods) > 0 && Stored(goods) > 0);
        player.CheckLabels();
        player.Shot("trade-tabs");

        var tabs = Trum_managment_new.singletone;
        await player.Click("all_to_warehouse");
        await player.Frames(2);
        Assert.Equal((0, total), (Held(goods), Stored(goods)));
        // With nothing left to move in that direction, the button must go dead; the other one is
        // checked in the same way below.
        Assert.False(tabs.buttonAllToStorage.Get<Button>().Interactable);
        player.Shot("trade-tabs-all-stored");

        await player.Click("all_to_ship");
        await player.Frames(2);
        Assert.Equal((total, 0), (Held(goods), Stored(goods)));
        Assert.False(tabs.buttonAllToShip.Get<Button>().Interactable);
        await player.Press(Key.Escape);
        await player.Until(() => !Port.AnyBackButtonsActive, "the screens to close");
    }

    static async Task ShopShare(Player player)
    {
        Profile.piastresAmount = 100_000;
        Profile.fractions.fractionToPlayer[Events.InTownFortFraction] = 500;
        await player.Click("hud_buy_share");
        await player.Until(() => Q_Message.singletone.IsOpened(), "the share's terms");
        player.Shot("share-terms");
        int money = Profile.piastresAmount;
        await player.Click("Answer 1");
        await player.Frames(2);
        // Single also proves that no share was held before this one, and returns it for the
        // changes below.
        var share = Assert.Single(Profile.partInShopManager.ShopsList);
        Assert.True(Profile.piastresAmount < money);
        money = Profile.piastresAmount;
        // One hour is left to the payment and the clock is put just short of the next full hour,
        // 14.3 becoming 14.98, so the pay falls due within the ten seconds allowed.
        share.hoursTillPayment = 1;
        Profile.map.time = MathF.Floor(Profile.map.time) + 0.98f;
        await player.Until(() => Profile.piastresAmount > money, "the share's pay", 10);
        Assert.Equal(money + share.ammountOfPayment, Profile.piastresAmount);
    }

    /// <summary>
    /// Without a place given, the count is of what the ship carries.
    /// </summary>
    static int Held(Tovar item) => Profile.GetTowarCountUNIVERSAL(item._SysIndex);

    /// <summary>
    /// Reads the home warehouse by its number, whichever town the ship is in.
    /// </summary>
    static int Stored(Tovar item) => Profile.GetTowarCountUNIVERSAL(item._SysIndex, HomeWarehouse);

    /// <summary>Opens the town's trade tabs, then the window that the button named opens.</summary>
    internal static async Task OpenWindow(Player player, string tab)
    {
        // An open window is closed first even if it is the one wanted, so callers get a fresh one.
        // From there or from the bare harbour the path goes through the tabs, which are opened
        // only if they are not up.
        if (Hud.UI_Hold_Window.Active)
        {
            await player.Press(Key.Escape);
            await player.Until(() => !Hud.UI_Hold_Window.Active && Hud.UI_trum_storage_market.Active, "the tabs");
        }
        if (!Hud.UI_trum_storage_market.Active)
        {
            await player.Click(Port.ButtonOf(TownButton.Hold));
            await player.Until(() => Hud.UI_trum_storage_market.Active, "the trade tabs");
        }
        await player.Click(tab);
        await player.Until(() => Hud.UI_Hold_Window.Active, "the trade window");
        await player.Frames(2);
    }

    internal static async Task Choose(Player player, Tovar item)
    {
        await player.Frames(2);
        // Tiles are matched by _SysIndex, and those without an item are passed over. The first
        // child of the list is left out of the search. First throws if the tab now open does not
        // show the item, so callers pick the tab beforehand.
        var tile = Hold
            .ItemList.Children.Skip(1)
            .First(tile => tile.Get<Hold_Item>().t_curr?._SysIndex == item._SysIndex);
        await player.Click(tile);
        await player.Frames(1);
        Assert.Equal(item._SysIndex, PredlogItem.CURRENT?._SysIndex);
    }

    /// <summary>
    /// Adds a town event of one step to the game and a detector close to the ship, who then enters
    /// it by herself. The returned object is the town's place on the stage; moving it away is how a
    /// caller makes the ship leave.
    /// </summary>
    internal static SceneObject PlaceTown(string id, int warehouse, Tovar[] goods)
    {
        // The name is borrowed from the first event whose script begins with a town step. The
        // SaveIndex is what InTown_SAVEINDEX reports once the ship is in.
        var town = new NewEvent
        {
            ID = id,
            NAME = Events.NewEventsList.First(eve => eve.SCR is [{ type: CommandTypes.Town }, ..]).NAME,
            ENABLE = 1,
            SaveIndex = warehouse,
            SCR =
            [
                new CMD
                {
                    // The town's price percentage travels in param_int_save, and param_tovar lists
                    // what its market sells.
                    type = CommandTypes.Town,
                    IF = true,
                    param_int = [0, 5, (int)EventIcons.Town1],
                    param_str = ["1", "2", "4", "5", "6"],
                    param_int_save = Prices,
                    param_tovar = [.. goods],
                },
            ],
        };
        Events.NewEventsList.Add(town);
        var root = Stage.Add(new SceneObject(id) { Position = V_Core.MyShip.Owner.Position + new Vector3(2, 0, 2) });
        // Step 0 is the only step of the script, the town itself.
        root.Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
        return root;
    }

    /// <summary>
    /// With the market open, one cask of the goods is bought by a device that is not the mouse: the way it moves to a
    /// control and what it presses there are given.
    /// </summary>
    internal static async Task BuyOne(
        Player player,
        Tovar goods,
        Func<Player, SceneObject, Task> moveTo,
        Func<Task> pressTile,
        Func<Task> pressBuy,
        string shot
    )
    {
        // The goods must be listed in the tab now open, with the amount at one; neither is set
        // here.
        var tile = UI_Hold
            .singletne.ItemList.Children.Skip(1)
            .First(tile => tile.Get<Hold_Item>().t_curr?._SysIndex == goods._SysIndex);
        await moveTo(player, tile);
        await pressTile();
        await player.Frames(2);
        Assert.Equal(goods._SysIndex, PredlogItem.CURRENT?._SysIndex);
        int held = Profile.GetTowarCountUNIVERSAL(goods._SysIndex),
            money = Profile.piastresAmount;
        // Looked for only after the tile is pressed, as the button acts on the item then selected.
        await moveTo(player, UI_Hold.singletne.SellOnePanel.FindInTree<Button>()!.Owner);
        player.Shot(shot);
        await pressBuy();
        await player.Frames(2);
        Assert.Equal(held + 1, Profile.GetTowarCountUNIVERSAL(goods._SysIndex));
        // The price is asked of ConfigPanel and not worked out from Prices, so this holds in a
        // town with other prices too.
        Assert.Equal(money - ConfigPanel.BuyingPrice(goods, 1), Profile.piastresAmount);
    }
}
