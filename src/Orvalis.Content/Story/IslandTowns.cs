using static Orvalis.Content.Story.TownService;

namespace Orvalis.Content.Story;

/// <summary>
/// The two towns that stand inland on the New World's islands. No ship puts in at them: the captain walks there from
/// the beach, and they trade, store and hire as any port does.
/// </summary>
public static class IslandTowns
{
    /// <summary>The towns on foot keep their warehouses far above the ports' numbers.</summary>
    const int FirstWarehouse = 5000;

    public static readonly TownPlan[] Plans =
    [
        new(Islands.CastawayVillage, 95, [Warehouse, Market, Tavern], ["Tea", "Ginseng", "RiceWine", "Pepper"]),
        new(Islands.Shardfoot, 105, [Market, Tavern], ["Jade", "Porcelain", "Silk", "Nutmeg"]),
    ];

    public static bool IsOnFoot(string townId) => Plans.Any(plan => plan.Town.Id == townId);

    internal static IEnumerable<EventBuilder> All() =>
        Plans.Select(
            (plan, i) =>
                Stories.Town(
                    plan.Town,
                    FirstWarehouse + 10 * i,
                    "",
                    EventIcons.Town,
                    plan.Services,
                    plan.Goods,
                    plan.Prices
                )
        );
}
