using Orvalis.Content.Story;

namespace Orvalis.Tests.Content;

/// <summary>What the content's prices and rewards promise a captain: honest markets, and a way back from ruin.</summary>
public class EconomyContentTests
{
    /// <summary>Every price level that a town has or that a story sets, in percent.</summary>
    static IEnumerable<int> PriceLevels() =>
        Events.NewEventsList.SelectMany(eve =>
            eve.SCR.Where(step => step.type is CommandTypes.Town or CommandTypes.SetPriceInTown)
                .Select(step => step.type == CommandTypes.Town ? step.param_int_save : step.param_int[0])
        );

    [Fact]
    public Task NothingBoughtInATownSellsThereForMoreThanItCost() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var levels = PriceLevels().ToList();
            Assert.NotEmpty(levels);
            var catalogue = TowarListLoad.singletone.Tovars;
            var faults = new List<string>();
            foreach (var plan in TownEvents.Plans.Concat(IslandTowns.Plans))
            {
                // What the town's market can offer: its own goods, and what every market has or has in season.
                var offered = catalogue.Where(item =>
                    item._Price > 0
                    && (plan.Goods.Contains(item._ID) || item._AlwaysInStock || item._AlwaysInStockFromMonth > 0)
                );
                SavesManager.Profile.map.currentMapNumber = (int)plan.Town.Map;
                // Every level between the lowest and the highest, as a story may set any town's prices.
                for (int level = levels.Min(); level <= levels.Max(); level++)
                {
                    Events.InTown_serv_OFFER = level * 0.01f;
                    foreach (var item in offered)
                    foreach (int count in (int[])[1, 2, 3, 5, 10, 50, 100])
                    {
                        int paid = ConfigPanel.BuyingPrice(item, count),
                            back = count * ConfigPanel.SellingPrice(item);
                        if (back > paid)
                            faults.Add(
                                $"{count} {item._ID} in {plan.Town.Id} at {level} %: paid {paid}, sold for {back}"
                            );
                    }
                }
            }
            Events.InTown_serv_OFFER = 1;
            Assert.True(faults.Count == 0, string.Join('\n', faults.Take(20)));
        });
}
