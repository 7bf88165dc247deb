using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Scenarios;

static partial class CampaignScenario
{
    static async Task OpenTheMarket(Player player, string tab = "trade_goods")
    {
        await MarketScenario.OpenWindow(player, "town_market");
        await player.Click(tab);
        await player.Frames(2);
    }

    static async Task CloseWindows(Player player)
    {
        for (int tries = 0; tries < 4 && (Hud.UI_Hold_Window.Active || Hud.UI_trum_storage_market.Active); tries++)
        {
            await player.Press(Key.Escape);
            await player.Frames(3);
        }
    }

    /// <summary>Buys goods by the market's buttons, ten at a time and then one at a time.</summary>
    internal static async Task Buy(Player player, string id, int count, string tab = "trade_goods")
    {
        var item = Item(id);
        int wanted = Held(item) + count;
        await OpenTheMarket(player, tab);
        await MarketScenario.Choose(player, item);
        for (int clicks = 0; Held(item) < wanted; clicks++)
        {
            Assert.True(clicks < count + 4, $"{id} could not be bought.");
            int before = Held(item);
            await player.Click("SellOneBTN");
            await player.Frames(2);
            Assert.True(Held(item) > before, $"{id} could not be bought.");
        }
        await CloseWindows(player);
    }

    /// <summary>Sells from the hold by its buttons, one at a time, at the town's price.</summary>
    static async Task Sell(Player player, string id, int count, string tab = "trade_all")
    {
        var item = Item(id);
        int wanted = Held(item) - count;
        await CloseWindows(player);
        await player.Click(Port.ButtonOf(TownButton.Hold));
        await player.Until(() => Hud.UI_trum_storage_market.Active, "the trade tabs");
        await player.Click("hud_hold");
        await player.Until(() => Hud.UI_Hold_Window.Active, "the hold");
        await player.Frames(2);
        await player.Click(tab);
        await MarketScenario.Choose(player, item);
        for (int clicks = 0; Held(item) > wanted; clicks++)
        {
            Assert.True(clicks < count + 4, $"{id} could not be sold.");
            int before = Held(item);
            await player.Click("SellOneBTN");
            await player.Frames(2);
            Assert.True(Held(item) < before, $"{id} could not be sold.");
        }
        await CloseWindows(player);
    }

    /// <summary>
    /// Fills the shot lockers with plain round shot, which every market keeps, before a long fight, as far as the purse
    /// allows with the crew's pay kept back.
    /// </summary>
    static async Task StockShot(Player player)
    {
        var shot = Item(RoundShot);
        int short_ = RoundShotAboard - Held(shot);
        while (short_ > 0 && ConfigPanel.BuyingPrice(shot, short_) > Profile.piastresAmount - KeptForPay)
            short_--;
        if (short_ > 0)
            await Buy(player, RoundShot, short_, tab: "trade_all");
    }

    const string RoundShot = "AmmoB02";
    const string SteelShot = "AmmoB03";

    /// <summary>The heaviest round shot in the lockers: steel, then iron, then the free shot that never runs out.</summary>
    static string BestRoundShot =>
        new[] { SteelShot, RoundShot }.FirstOrDefault(id => Held(Item(id)) > 0) ?? "AmmoB01_free";

    const int RoundShotAboard = 200;

    static int Held(Tovar item) => Profile.GetTowarCountUNIVERSAL(item._SysIndex);

    static UI_Equip Fitting => UI_Equip.singleton!;
    static ConfigCustomizeMobile Yard => ConfigCustomizeMobile.singleton!;

    static CustomizeItemMobile HullTile(Tovar hull) =>
        Yard.ScrollItems.First(tile => tile.TovarData.Tovar == hull && tile.State != CustomizeItemMobile.States.Locked);

    /// <summary>At the shipyard, buys a hull, sails her and sells the one she replaces.</summary>
    static async Task BuyShip(Player player, string id)
    {
        var hull = Item(id);
        var old = Port.GetMyShipTovar()!;
        await CloseWindows(player);
        await player.Click(Port.ButtonOf(TownButton.Ship));
        await player.Until(() => Hud.UI_conf_decor_mobile.Active && Yard.ScrollItems.Count > 0, "the shipyard");
        await player.Click(HullTile(hull).Owner);
        await player.Click("Buy or sell");
        await player.Until(() => Held(hull) == 1, $"{id} to be bought");
        await player.Click("Sail her");
        await player.Until(() => Port.GetMyShipTovar() == hull, $"{id} to be sailed");
        await player.Frames(3);
        await player.Click(HullTile(old).Owner);
        await player.Click("Buy or sell");
        await player.Until(() => Held(old) == 0, "the old hull to be sold");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_decor_mobile.Active, "the shipyard to close");
    }

    /// <summary>
    /// Signs on hands at the tavern for the berths that a bigger ship has left empty: the best the town offers first, as
    /// many as the purse pays for with what is kept back, then the next best, and landsmen for the rest.
    /// </summary>
    static async Task FillTheBerths(Player player, int keep)
    {
        if (CrewRules.FreePlaces < 1 || !Events.InTown_serv_tabern)
            return;
        await CloseWindows(player);
        await player.Click(Port.ButtonOf(TownButton.Crew));
        await player.Until(() => Hud.UI_conf_team_mobile.Active && Decks.Owner.ActiveInHierarchy, "the crew");
        await player.Click(Decks.tavernButton.Owner);
        await player.Until(() => Tavern.Owner.ActiveInHierarchy, "the tavern");
        foreach (int rank in new[] { 4, 3, 2, 1 })
            while (
                CrewRules.FreePlaces > 0
                && Tavern.teamHirable[rank - 1].Owner.ActiveInHierarchy
                && Profile.piastresAmount - CrewRules.HirePrice(rank) >= keep
            )
                await SignOn(player, Tavern.teamHirable[rank - 1]);
        player.Shot("berths-filled");
        await player.Press(Key.Escape);
        await player.Until(() => Decks.Owner.ActiveInHierarchy && !Tavern.Owner.ActiveInHierarchy, "the decks");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_team_mobile.Active, "the crew window to close");
    }

    /// <summary>Fits a piece of gear from the hold by dragging it onto the first slot of its kind.</summary>
    internal static async Task Fit(Player player, string id)
    {
        var item = Item(id);
        // Bought for an empty slot, a piece goes onto it at once.
        if (item._Type == ZUR_global.SlotType.Guns && Profile.ItemInSlot(SlotNumbers.Pistols) == item)
            return;
        await CloseWindows(player);
        await player.Click(Port.ButtonOf(TownButton.Equipment));
        await player.Until(() => Hud.UI_conf_equip.Active && Fitting.Tiles.Any(), "the equipment");
        var (slot, number) = item._Type switch
        {
            ZUR_global.SlotType.Canon => (Fitting.Cannon[0], SlotNumbers.Cannons[0]),
            ZUR_global.SlotType.Parus => (Fitting.Parus[0], SlotNumbers.Sails[0]),
            ZUR_global.SlotType.Case => (Fitting.Case[0], SlotNumbers.Plating[0]),
            ZUR_global.SlotType.Guns => (Fitting.Abordage, SlotNumbers.Pistols),
            _ => throw new PlaytestFailure($"{id} has no slot that the captain fits."),
        };
        var tile = Fitting.Tiles.First(tile => tile.CurrentTovar == item).Owner;
        await player.Drag(await player.Locate(tile), await player.Locate(slot));
        await player.Until(() => Profile.ItemInSlot(number) == item, $"{id} to be fitted");
        await player.Frames(3);
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_equip.Active, "the equipment to close");
    }
}
