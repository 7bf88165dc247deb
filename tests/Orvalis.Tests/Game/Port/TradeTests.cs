/*
 * Checks the town trade: price rounding, purchases, moves between hold and warehouse, the lists of
 * offers and the market window. InTown fills the static Events with a town, its services and its
 * sale list. ChooseOffer or ChooseOwn then draws a list and clicks a tile, and BUY_DEFAULT or
 * Click_To_STORAGE acts on that choice. InTown has to come first, because it replaces the sale
 * list that ChooseOffer extends. Counts come from the save profile: without a place they are for
 * the ship, with 700 for the warehouse.
 */
using Orvalis.Content.Theming;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Tests.Game.Port;

public class TradeTests
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static SaveDataProfile Profile => SavesManager.Profile;
    static List<Tovar> Catalogue => TowarListLoad.singletone.Tovars;

    // With the town's factor the whole purchase is rounded once, a sale by the unit; halves go to the even side.
    [Theory]
    [InlineData(1.5f, 7, 1, 10)]
    [InlineData(1.5f, 7, 3, 32)]
    [InlineData(1.5f, 3, 3, 14)]
    [InlineData(1.0f, 25, 10, 250)]
    public void BuyingRoundsTheTotal(float offer, int price, int count, int cost)
    {
        Events.InTown_serv_OFFER = offer;
        // Three items at 7 with factor 1.5 come to 31.5 and cost 32, where rounding by the unit
        // would give 30. One item comes to 10.5 and costs 10, the even side.
        Assert.Equal(cost, ConfigPanel.BuyingPrice(new Tovar { _Price = price }, count));
        // The factor is static and would carry over into later tests, so it goes back to 1.
        Events.InTown_serv_OFFER = 1;
    }

    [Fact]
    public Task SellingRoundsTheUnitAndOneItemHasAFixedPriceOffItsOwnMap() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Events.InTown_serv_OFFER = 1.5f;
            // The unit price is 4.5, which rounds to the even 4.
            Assert.Equal(4, ConfigPanel.SellingPrice(new Tovar { _Price_SELL = 3 }));
            var fixedOne = Catalogue[ConfigPanel.FixedPriceItem];
            // The factor is still 1.5 here, and the fixed price of 120 takes no notice of it.
            Assert.Equal(120, ConfigPanel.SellingPrice(fixedOne));
            // On map 3 the same item falls back to the ordinary rule, factor and rounding
            // included.
            Profile.map.currentMapNumber = 3;
            Assert.Equal((int)MathF.Round(1.5f * fixedOne._Price_SELL), ConfigPanel.SellingPrice(fixedOne));
            Events.InTown_serv_OFFER = 1;
        });

    // A card's prices are those the town's market charges and pays, so that they agree with the trade; at sea the
    // usual ones.
    [Fact]
    public Task AnItemCardGivesThePricesOfTheTownItIsShownIn() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (name, titles, values) = (Theme.Line(), Theme.Body(), Theme.Body());
            var grain = new Tovar
            {
                _ID = "Grain",
                _Price = 12,
                _Price_SELL = 10,
            };
            // GenerateDescription_NEW takes no item and describes the one in this static field, so
            // it is set before the calls; GenerateDescription is given its item.
            ConfigPanel.desc_CURRENT = grain;

            InTown(warehouse: 700);
            Events.InTown_serv_OFFER = 0.72f;
            ConfigPanel.GenerateDescription_NEW(name, titles, values);
            // Buying is 12 × 0.72 = 8.64, so 9; selling is 10 × 0.72 = 7.2, so 7. Both round away
            // from the usual price, so a card that ignored the factor would fail.
            Assert.Equal((ConfigPanel.BuyingPrice(grain, 1), ConfigPanel.SellingPrice(grain)), (9, 7));
            // The two prices close the text, buying first and selling second, each on a line that
            // ends in a space.
            Assert.EndsWith("9 \n7 \n", values.Text);
            Assert.Contains("9   ", ConfigPanel.GenerateDescription(grain));

            (Events.InTown, Events.InTown_serv_OFFER) = (false, 1);
            ConfigPanel.GenerateDescription_NEW(name, titles, values);
            Assert.EndsWith("12 \n10 \n", values.Text);
        });

    [Fact]
    public Task APurchaseOrAMoveThatFindsNoRoomChangesNothing() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            InTown(warehouse: 700);
            // An item that costs both materials and money is needed, so that a half-done purchase
            // would show in one or the other.
            var crafted = Catalogue.First(item => item._Price_TOW.Length > 0 && item._Price > 0);
            // Five times the needed materials are put aboard, and plenty of money follows, so lack
            // of room is the only reason left to refuse.
            foreach (var (material, k) in crafted._Price_TOW.OfType<Tovar>().Select((material, k) => (material, k)))
                Profile.AddTovarUNIVERSAL(material._SysIndex, crafted._Price_TOW_cnt[k] * 5);
            var medicine = CrewRules.Medicine;
            Profile.piastresAmount = 100_000;
            // This has to follow the adding of materials, which need cells themselves.
            FillEveryFreeCell();

            ChooseOffer(crafted);
            var materialsBefore = crafted._Price_TOW.OfType<Tovar>().Select(Held).ToArray();
            // Both ways of buying must refuse: the first buys the offer clicked last, the second
            // the item it is given.
            Assert.False(Port.BUY_DEFAULT(1));
            Assert.False(Port.BUY_TOVAR_MOBILE(crafted, 1));
            Assert.Equal(100_000, Profile.piastresAmount);
            Assert.Equal(0, Held(crafted));
            Assert.Equal(materialsBefore, crafted._Price_TOW.OfType<Tovar>().Select(Held).ToArray());
            // The player is told that there is no room.
            var notices = Q_Notify.singletone;
            // Any notice slot will do, as long as it is still being shown and carries the overload
            // icon.
            Assert.Contains(
                Enumerable.Range(0, notices.NotifyIcon.Length),
                slot => Q_Notify.HideNotify[slot] > 0 && notices.NotifyIcon[slot].Sprite == notices.Overload
            );

            int aboard = Held(medicine);
            ChooseOwn(medicine);
            // The warehouse draws on the same cells as the hold, so with none free neither moving
            // one item nor moving everything may succeed, and nothing may be lost on the way.
            Port.Click_To_STORAGE(aboard);
            Port.DropAllToStorage();
            Assert.Equal(aboard, Held(medicine));
            Assert.Equal(0, Profile.GetTowarCountUNIVERSAL(medicine._SysIndex, 700));
        });

    [Fact]
    public Task APurchaseShortOfMaterialsOrMoneyChangesNothing() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            InTown(warehouse: 700);
            var crafted = Catalogue.First(item => item._Price_TOW.Length > 0 && item._Price > 0);
            var material = crafted._Price_TOW[0]!;
            // Every unit aboard is removed, so whatever stock is left lies in the warehouse.
            Profile.DecTowarUNIVERSAL(material._SysIndex, Held(material));
            // Materials in the warehouse do not count.
            Profile.AddTovarUNIVERSAL(material._SysIndex, 100, 700);
            // Money is plentiful here, which leaves the missing material as the only ground for
            // refusal.
            Profile.piastresAmount = 100_000;
            ChooseOffer(crafted);
            Assert.False(Port.BUY_DEFAULT(1));
            // Money, the crafted item and the warehouse stock are compared together, since a
            // purchase that stopped halfway could have changed just one of them.
            Assert.Equal(
                (100_000, 0, 100),
                (Profile.piastresAmount, Held(crafted), Profile.GetTowarCountUNIVERSAL(material._SysIndex, 700))
            );

            // Goods without a material price are chosen, so that a purse of 1 against a price
            // above 10 is the only obstacle.
            var goods = Catalogue.First(item =>
                item._Type == SlotType.NONE && item._Price > 10 && item._Price_TOW.Length == 0
            );
            int held = Held(goods);
            Profile.piastresAmount = 1;
            ChooseOffer(goods);
            Assert.False(Port.BUY_DEFAULT(1));
            Assert.Equal((1, held), (Profile.piastresAmount, Held(goods)));
        });

    [Fact]
    public Task TheMarketWindowRedrawsOnlyAfterAPurchaseThatWentThrough() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var crafted = Catalogue.First(item =>
                item._Price_TOW.Length > 0 && item._Price > 0 && item._Type == SlotType.Canon
            );
            InTown(warehouse: 700, sale: [crafted]);
            var material = crafted._Price_TOW[0]!;
            Profile.DecTowarUNIVERSAL(material._SysIndex, Held(material));
            // One piece is aboard beforehand, so the amount shown starts from a real count.
            Profile.AddTovarUNIVERSAL(crafted._SysIndex, 1);
            Profile.piastresAmount = 100_000;
            Port.Call_Trum_Store_Storage();
            Hud.onHoldPointUP(UI_Hold.MarketWindow);
            game.RunFrames(3);
            var hold = UI_Hold.singletne;
            // The crafted cannon is the only thing on sale, so the window must have chosen it
            // without a click.
            Assert.Equal(crafted._SysIndex, hold.seletdedItem!.t_curr!._SysIndex);
            string shown = hold.ItemAmountParam.Text;

            // The first attempt fails for want of the material removed above: the amount shown and
            // the money stay as they were.
            hold.ProceedBuy();
            Assert.Equal(shown, hold.ItemAmountParam.Text);
            Assert.Equal(100_000, Profile.piastresAmount);

            // The first material is now supplied in the amount for one piece, and the same call
            // goes through and brings the shown amount up to date.
            Profile.AddTovarUNIVERSAL(material._SysIndex, crafted._Price_TOW_cnt[0]);
            hold.ProceedBuy();
            Assert.Equal(Held(crafted).ToString(), hold.ItemAmountParam.Text);
        });

    // The market counts the ship's own fitted cannon as held, where the equipment window calls none of it spare: the
    // row says how many are fitted. A tab greyed for want of anything of its kind says so under the pointer.
    [Fact]
    public Task TheMarketTellsFittedGearAndEmptyTabsApart() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var fitted = Profile.ItemInSlot(SlotNumbers.Cannons[0])!;
            InTown(warehouse: 700, sale: [fitted]);
            // All but one are taken away, so the single piece left is the one fitted to the ship.
            Profile.DecTowarUNIVERSAL(fitted._SysIndex, Held(fitted) - 1);
            Port.Call_Trum_Store_Storage();
            Hud.onHoldPointUP(UI_Hold.MarketWindow);
            game.RunFrames(3);
            var hold = UI_Hold.singletne;
            Assert.Equal(fitted._SysIndex, hold.seletdedItem!.t_curr!._SysIndex);
            // The title must give the number fitted, here 1, in place of the {0} in the translated
            // text.
            Assert.Equal(
                Q_Localization.GetTextLang(UI_Hold.HeldFittedKey).Replace("{0}", "1"),
                hold.ItemAmountTitle!.Text
            );

            // A tab's explanation counts as given when the popup component on it is enabled.
            bool Explains(int tab) => hold.Trum_Categories[tab].Owner.Find<PopupInfoMobile>()!.Enabled;
            const int Guns = 1,
                Relics = 3;
            // Only a cannon is on sale, so the relics tab is greyed and explains why, while the
            // guns tab has something to show and must give no explanation.
            Assert.False(hold.Trum_Categories[Relics].Interactable);
            Assert.True(Explains(Relics));
            Assert.False(Explains(Guns));
            Assert.Equal(Q_Localization.GetTextLang("trade_none_market"), UI_Hold.EmptyCategoryReason());
        });

    [Fact]
    public Task ACategoryOfTwoKindsLeavesItsFirstTileChosen() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var cannon = Catalogue.First(item => item._Type == SlotType.Canon && item._Price > 0);
            InTown(warehouse: 700, sale: [cannon]);
            Port.Call_Trum_Store_Storage();
            Hud.onHoldPointUP(UI_Hold.MarketWindow);
            game.RunFrames(2);
            // The sale list holds nothing but the cannon, so anything else this category looks for
            // comes up empty. That must not clear the tile already chosen or close the selling
            // part.
            UI_Hold.singletne.SelectCategory(2);
            game.RunFrames(3);
            Assert.Equal(cannon._SysIndex, ConfigPanel.LAST_InList?._SysIndex);
            Assert.True(UI_Hold.singletne.SellWindow.Active);
        });

    [Fact]
    public Task MaterialsOfExactlyTheNeededAmountAreAllUsed() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            InTown(warehouse: 700);
            // With a single kind of material, the stock set below decides alone whether the
            // purchase can be made.
            var crafted = Catalogue.First(item => item._Price_TOW.Length == 1 && item._Price > 0);
            var material = crafted._Price_TOW[0]!;
            Profile.DecTowarUNIVERSAL(material._SysIndex, Held(material));
            // Exactly enough for two pieces: if one takes 3, then 6 are aboard and none may
            // remain. A check that asked for more than the need would wrongly refuse.
            Profile.AddTovarUNIVERSAL(material._SysIndex, crafted._Price_TOW_cnt[0] * 2);
            Profile.piastresAmount = 100_000;
            ChooseOffer(crafted);
            Assert.True(Port.BUY_DEFAULT(2));
            Assert.Equal(0, Held(material));
            // The price of both pieces is taken from BuyingPrice in one go, since rounding each
            // piece could give another sum.
            Assert.Equal(100_000 - ConfigPanel.BuyingPrice(crafted, 2), Profile.piastresAmount);
        });

    [Fact]
    public Task MovingEverythingLeavesGearInUseLooksAndCrewAboardAndBringsTheWoundedBack() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            InTown(warehouse: 700);
            // The slot stores the number of a cell, not an item, so the cell is remembered to show
            // later that the slot still points to it.
            int equippedCannonCell = Profile.allSlotsEqIndx[SlotNumbers.Cannons[0]];
            var cannon = Profile.ItemInCell(equippedCannonCell)!;
            // Two spares join the fitted cannon, which makes the three expected after the move.
            Profile.AddTovarUNIVERSAL(cannon._SysIndex, 2);
            var shot = Catalogue.First(item => item._Type == SlotType.Canonballs && Held(item) > 0);
            int crew = CrewRules.Total;
            var wounded = CrewRules.Item(CrewRole.Wounded, 1);
            var sailor = CrewRules.Item(CrewRole.Sail, 1);
            int woundedAboard = Held(wounded);
            // Two wounded and three sailors are put in the warehouse, so the way back can be seen
            // to treat them differently.
            Profile.AddTovarUNIVERSAL(wounded._SysIndex, 2, 700);
            Profile.AddTovarUNIVERSAL(sailor._SysIndex, 3, 700);

            Port.DropAllToStorage();
            Assert.Equal(0, Held(shot));
            // The spares stay aboard along with the fitted piece: an item in use is left behind as
            // a whole, not split.
            Assert.Equal(3, Held(cannon));
            Assert.Equal(equippedCannonCell, Profile.allSlotsEqIndx[SlotNumbers.Cannons[0]]);
            Assert.Equal(crew, CrewRules.Total);
            Assert.True(Held(Profile.ItemInSlot(SlotNumbers.Ship)!) > 0);

            Port.DropAllToTrum();
            Assert.True(Held(shot) > 0);
            // Of the crew only the wounded come back with the goods; the three sailors must still
            // be in the warehouse.
            Assert.Equal(woundedAboard + 2, Held(wounded));
            Assert.Equal(3, Profile.GetTowarCountUNIVERSAL(sailor._SysIndex, 700));
        });

    [Fact]
    public Task TheCounterStartsAtItsLargestAmountAndNeverBelowNothing() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            InTown(warehouse: 700);
            ChooseOffer(Catalogue.First(item => item._Price > 0));
            var slider = Hud.FF_ProgressbarSlider;
            // Nothing and less than nothing give the same counter: a largest amount of 0 with the
            // slider at 0.
            foreach (int most in new[] { 0, -5 })
            {
                Port.Call_Universal_Counter(most);
                Assert.Equal((0, 0f), ((int)slider.Max, slider.Value));
            }
            Port.Call_Universal_Counter(10);
            // The slider is left at 7 to show that opening the counter again starts at the new
            // largest amount, 40, and not where it stood.
            slider.Value = 7;
            Port.Call_Universal_Counter(40);
            Assert.Equal(40, slider.Value);
            Port.Dec_valuer();
            Assert.Equal(39, slider.Value);
        });

    [Fact]
    public Task TheListsOfferWhatIsFreeInTheHoldAndWhatTheMarketHasForThePlayer() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var goods = Catalogue.First(item => item._Type == SlotType.NONE && item._Price > 0);
            var shot = Catalogue.First(item => item._Type == SlotType.Canonballs && item._Price > 0);
            var ownedFlag = Profile.ItemInSlot(SlotNumbers.Flag)!;
            var cannon = Profile.ItemInSlot(SlotNumbers.Cannons[0])!;
            InTown(warehouse: 700, sale: [goods, shot, ownedFlag, cannon]);

            Port.Show_MARKET_TOWAR((int)SlotType.ALL);
            // Four things are on sale but three tiles appear: the flag the player already has is
            // left out. Goods show 100, shot 1000, and the cannon a blank in place of a number.
            Assert.Equal(["100", "1000", " "], Offers().Select(offer => offer.AmountLabel.Text));

            // The fitted cannon is not offered while it is the only one; a second is.
            Port.Show_TRUMED_TOWAR((int)SlotType.Canon);
            Assert.DoesNotContain(Offers(), offer => offer.GetTovar() == cannon);
            // A second cannon makes one spare. The list is not redrawn by this, so it has to be
            // called up again before looking.
            Profile.AddTovarUNIVERSAL(cannon._SysIndex, 1);
            Port.Show_TRUMED_TOWAR((int)SlotType.Canon);
            // The spare cannon is listed with a blank label, as gear shows no amount here either.
            Assert.Contains(Offers(), offer => offer.GetTovar() == cannon && offer.AmountLabel.Text == " ");

            Port.Show_TRUMED_TOWAR((int)SlotType.Flag);
            Assert.Contains(Offers(), offer => offer.GetTovar() == ownedFlag);
            // The flag in use is listed under its own kind but left out under all decorations, so
            // the two filters are not interchangeable.
            Port.Show_TRUMED_TOWAR((int)SlotType.ALL_decor);
            Assert.DoesNotContain(Offers(), offer => offer.GetTovar() == ownedFlag);
        });

    /// <summary>
    /// Reads the tiles of the list as last drawn, in the order shown. The first child is not an
    /// offer and is skipped. The result is a snapshot, so call this again after each redraw.
    /// </summary>
    static PredlogItem[] Offers() =>
        [.. Port.ItemsPredlog_LIST.Owner.Children.Skip(1).Select(tile => tile.Get<PredlogItem>())];

    /// <summary>
    /// Counts what is aboard; stock in a warehouse needs the place number as a second argument.
    /// </summary>
    static int Held(Tovar item) => Profile.GetTowarCountUNIVERSAL(item._SysIndex);

    /// <summary>
    /// Opens a town with both market and warehouse. The warehouse number serves as the town's save
    /// index and is the place under which its stock is counted, so tests must use the same number
    /// in both. Without a sale list, the first 40 catalogue items that have a price are sold.
    /// </summary>
    static void InTown(int warehouse, Tovar[]? sale = null)
    {
        (Events.InTown, Events.InTown_serv_market, Events.InTown_serv_storage) = (true, true, true);
        Events.InTown_SAVEINDEX = warehouse;
        Events.Town_Event = new NewEvent { ID = "Trade_Town", SaveIndex = warehouse };
        Events.InTown_sale_list = sale ?? [.. Catalogue.Where(item => item._Price > 0).Take(40)];
    }

    /// <summary>
    /// Puts the item on sale if it is missing, draws the market list for its kind and clicks its
    /// tile, which makes it the current choice. The search matches by _SysIndex and throws if the
    /// market does not offer the item, as with a flag already owned.
    /// </summary>
    static void ChooseOffer(Tovar item)
    {
        var sale = Events.InTown_sale_list ?? [];
        if (!sale.Contains(item))
            Events.InTown_sale_list = [.. sale, item];
        Port.Show_MARKET_TOWAR((int)item._Type);
        Offers().First(offer => offer.GetTovar()?._SysIndex == item._SysIndex).ClickOnMe();
    }

    /// <summary>
    /// Does the same from the player's own list, so the item has to be aboard and free, or no tile
    /// is found.
    /// </summary>
    static void ChooseOwn(Tovar item)
    {
        Port.Show_TRUMED_TOWAR((int)item._Type);
        Offers().First(offer => offer.GetTovar()?._SysIndex == item._SysIndex).ClickOnMe();
    }

    /// <summary>
    /// Takes up every cell whose count is 0 with one unit of product 0. Each gets a place number of
    /// its own, 100,000 plus the cell, so the fillers count neither as cargo nor as stock of
    /// warehouse 700. Cells already in use keep their contents.
    /// </summary>
    static void FillEveryFreeCell()
    {
        for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
            if (Profile.itemCount[cell] == 0)
                (Profile.itemProduct[cell], Profile.itemCount[cell], Profile.itemWhere[cell]) = (0, 1, 100_000 + cell);
    }
}
