/*
 * Checks the town events, the trade plans and the own town, and yields a message for each problem
 * found. Town events come from the story script and are known by their first step, while the trade
 * checks go by TownEvents.Plans. Those trade checks share OnSale for a town's goods and
 * SellingPrice for what it pays. A plan's Prices is a percentage, so it is multiplied by 0.01
 * before use.
 */
using Orvalis.Content.Geography;
using Orvalis.Content.Places;
using Orvalis.Content.Story;

namespace Orvalis.Playtest.Checks;

/// <summary>What entering a town and trading there take for granted about the towns, their goods and their prices.</summary>
static class TownChecks
{
    /// <summary>
    /// Percentages of the catalogue price; both bounds are themselves allowed, as are those of the
    /// warehouse range.
    /// </summary>
    const int LowestPrices = 70;
    const int HighestPrices = 130;
    const int FirstWarehouse = 500;
    const int LastWarehouse = 6000;

    /// <summary>The least that a sea's best run of one good from one town to another must earn.</summary>
    const float WorthwhileProfit = 1.25f;

    /// <summary>The item that sells for a fixed price outside the New World.</summary>
    const int FixedPriceItem = 353;
    const int FixedPrice = 120;

    static List<NewEvent> Script => StoryBook.Write().Events;

    static List<Tovar> Items => TowarListLoad.GetTovars();

    [ContentCheck]
    static IEnumerable<string> EveryTownStandsOnceWithPricesAWarehouseAndALocation()
    {
        // The pattern needs a first step of type Town, so SCR[0] exists for every event in this
        // list.
        var towns = Script.Where(eve => eve.SCR is [{ type: CommandTypes.Town }, ..]).ToList();
        // A missing town and a doubled one are both reported here. The loop below goes over the
        // events instead, so it also covers a town event whose id is not in Towns.All.
        foreach (var place in Towns.All.Where(place => towns.Count(town => town.ID == place.Id) != 1))
            yield return $"{place.Id} needs exactly one town event";
        foreach (var town in towns)
        {
            var step = town.SCR[0];
            if (step.param_int_save is < LowestPrices or > HighestPrices)
                yield return $"{town.ID} asks {step.param_int_save} % of the prices, outside {LowestPrices} to {HighestPrices}";
            if (town.SaveIndex is < FirstWarehouse or > LastWarehouse)
                yield return $"{town.ID} keeps its warehouse under {town.SaveIndex}, outside {FirstWarehouse} to {LastWarehouse}";
            if (string.IsNullOrEmpty(step.param_strLOC) && !IslandTowns.IsOnFoot(town.ID))
                yield return $"{town.ID} has no location";
            // The list holds map, faction and icon in that order, so a shorter one lacks at least
            // the icon.
            if (step.param_int.Count < 3)
                yield return $"{town.ID} needs its map, faction and icon";
            if (!step.param_str.Contains($"{(int)TownService.Market}") && town.ID != OurTownScript.EventId)
                yield return $"{town.ID} has no market";
        }
        // Two towns may each lie within the range and still hold the same number, which only a
        // comparison across towns shows.
        foreach (var same in towns.GroupBy(town => town.SaveIndex).Where(same => same.Count() > 1))
            yield return $"{string.Join(" and ", same.Select(town => town.ID))} share the warehouse {same.Key}";
    }

    [ContentCheck]
    static IEnumerable<string> EveryGoodOnSaleIsInTheCatalogue() =>
        from plan in TownEvents.Plans
        from id in plan.Goods
        where Items.WithId(id) is null
        select $"{plan.Town.Id} sells {id}, which the catalogue lacks";

    /// <summary>Selling what was just bought, in any amount, must never pay.</summary>
    [ContentCheck]
    static IEnumerable<string> NoTownBuysBackDearerThanItSells()
    {
        // Both sequences joined below come from this one list, so Distinct can merge a good that
        // is on sale and always in stock.
        var items = Items;
        var stocked = items.Where(item => item._AlwaysInStock).ToList();
        foreach (var plan in TownEvents.Plans)
        {
            float offer = plan.Prices * 0.01f;
            // The town's payment is rounded but the price it asks is not. A good with both prices
            // at 1 in a town at 70 % brings 1 against 0.7 and is reported.
            foreach (var item in OnSale(plan, items).Concat(stocked).Distinct())
                if (SellingPrice(item, offer, (int)plan.Town.Map) > offer * item._Price)
                    yield return $"{plan.Town.Id} buys {item._ID} back for more than it sells it";
        }
    }

    /// <summary>Each sea has a run that pays: a good bought cheap in one of its towns and sold dear in another.</summary>
    [ContentCheck]
    static IEnumerable<string> TradeBetweenTownsPaysInEverySea()
    {
        var items = Items;
        foreach (var sea in TownEvents.Plans.GroupBy(plan => plan.Town.Map))
        {
            // The best ratio of income to cost, not a sum of money. Buying at 90 % of 100 costs
            // 90; selling at 130 % of a selling price of 90 brings 117, a ratio of 1.3, which
            // passes. A sea with a single town keeps 0 and is reported.
            float best = 0;
            foreach (var from in sea)
            foreach (var item in OnSale(from, items).Where(item => item._Type == ZUR_global.SlotType.NONE))
            foreach (var to in sea.Where(to => to.Town != from.Town))
            {
                float cost = from.Prices * 0.01f * item._Price;
                // A good that costs nothing would divide by zero, and the infinite ratio would let
                // the whole sea pass.
                if (cost > 0)
                    best = Math.Max(best, SellingPrice(item, to.Prices * 0.01f, (int)sea.Key) / cost);
            }
            if (best < WorthwhileProfit)
                yield return $"No good carried between towns of the {sea.Key} earns {WorthwhileProfit:P0} of its cost";
        }
    }

    [ContentCheck]
    static IEnumerable<string> TheOwnTownHasEveryLevel()
    {
        // Lists kept by level need one entry more than lists kept by upgrade, since an upgrade
        // lies between two levels.
        var town = TownPlaces.OwnTown();
        if (town.townLocations.Count != OurTownScript.TopLevel + 1)
            yield return "The own town needs a location for each of its four levels";
        if (town.townGoodsNamesLists.Count != OurTownScript.TopLevel + 1)
            yield return "The own town needs goods for each of its four levels";
        if (town.piastrsForUpgrade.Count != OurTownScript.TopLevel || town.piastrsForUpgrade.Any(price => price < 1))
            yield return "The own town needs a price for each of its three upgrades";
        // Each count is paired with the next one. Equal neighbours pass, so 2, 2, 5 is accepted,
        // while 5, 3, 9 fails at its first pair.
        var quests = town.questsRequirdForNextLevel;
        if (quests.Count != OurTownScript.TopLevel || quests.Zip(quests.Skip(1)).Any(pair => pair.First > pair.Second))
            yield return "The own town needs a rising count of quests for each of its three upgrades";
        // The last count is the greatest when the list rises. The check for an empty list is
        // needed because a report above does not end the method.
        if (quests.Count > 0 && quests[^1] > SaveDataOurTown.Quests)
            yield return $"The own town cannot ask for more than {SaveDataOurTown.Quests} quests";
        foreach (
            var id in town.townGoodsNamesLists.SelectMany(list => list.goodsList).Where(id => Items.WithId(id) is null)
        )
            yield return $"The own town sells {id}, which the catalogue lacks";
    }

    /// <summary>
    /// Ids that the catalogue lacks are dropped here without a word;
    /// EveryGoodOnSaleIsInTheCatalogue reports them.
    /// </summary>
    static IEnumerable<Tovar> OnSale(TownPlan plan, List<Tovar> items) =>
        plan.Goods.Select(id => items.WithId(id)).OfType<Tovar>();

    /// <summary>What the town pays for one unit.</summary>
    static int SellingPrice(Tovar item, float offer, int map) =>
        item._SysIndex == FixedPriceItem && map != 3 ? FixedPrice : (int)MathF.Round(offer * item._Price_SELL);
}
