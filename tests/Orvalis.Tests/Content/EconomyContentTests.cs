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

    /// <summary>
    /// An errand that only sends the captain to the town whose board offers it would pay on the spot, again after
    /// every rest, without his ever leaving the harbour.
    /// </summary>
    [Fact]
    public Task NoBoardPaysForCallingAtItsOwnTown() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var faults = new List<string>();
            foreach (var plan in TownEvents.Plans.Concat(IslandTowns.Plans))
            {
                SavesManager.Profile.map.currentMapNumber = (int)plan.Town.Map;
                for (int slot = 1; slot <= QWEST_window.Slots; slot++)
                {
                    string id = QWEST_window.QuestId((int)plan.Town.Faction, slot, ownTown: false);
                    if (Events.FindEvent(id) is not { } quest)
                        continue;
                    var asked = quest
                        .SCR.Skip(1)
                        .Where(step => step.IF || step.WAIT && step.type != CommandTypes.ShowWindow)
                        .ToList();
                    if (
                        asked.Count > 0
                        && asked.All(step =>
                            step.type is CommandTypes.IfVisitOneTown or CommandTypes.IfVisitAnyTown
                            && step.param_event_ids.Contains(plan.Town.Id)
                        )
                    )
                        faults.Add($"{id}, offered in {plan.Town.Id}, asks only to call there");
                }
            }
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        });

    /// <summary>What a quest may not ask of a captain who has nothing: money, goods, gear, standing, a fight or a landing.</summary>
    static readonly CommandTypes[] Demands =
    [
        CommandTypes.IfHasItem,
        CommandTypes.CheckAllInAllAmmount,
        CommandTypes.IfItemEquipped,
        CommandTypes.IfFactionReputationInInterval,
        CommandTypes.IfStatisticsReached,
        CommandTypes.IfSkillLevelReached,
        CommandTypes.IfDoneEnemyDestructions,
        CommandTypes.IfDoneBoardings,
        CommandTypes.IfDestroyedForts,
        CommandTypes.Fight,
        CommandTypes.PlayerFight,
        CommandTypes.GhostPlayerFight,
        CommandTypes.MultiPhaseSeaBattle,
        CommandTypes.GoQuestLanding,
        CommandTypes.GoLandingArena,
        CommandTypes.TreasureLandGameplay,
    ];

    /// <summary>The money that a quest pays, if it asks nothing of a captain who has nothing; otherwise none.</summary>
    static int PayForNothing(NewEvent quest)
    {
        var steps = quest.SCR;
        if (steps.Any(step => Demands.Contains(step.type)))
            return 0;
        if (steps.Any(step => step is { type: CommandTypes.ChangeItemAmount, param_int: [_, < 0] }))
            return 0;
        int pay = 0;
        for (int at = 0; at < steps.Count; at++)
        {
            // An offer's page shows what is promised; only the reward's page pays.
            if (steps[at] is not { type: CommandTypes.ChangeItemAmount, param_int: [Tovar.PiastresIndex, var money] })
                continue;
            int page = at;
            while (page > 0 && steps[page].type == CommandTypes.ChangeItemAmount)
                page--;
            if (steps[page] is not { type: CommandTypes.ShowWindow, param_int: [1, ..] })
                pay += money;
        }
        return pay;
    }

    [Fact]
    public Task ABeatenCaptainWithNothingFindsPaidWorkInEverySeaThatMendsHisShip() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The crew's own repairs raise a beaten ship to a fifth of her hull and sails at the least.
            var ship = V_Core.MyShip;
            (ship.case_HP, ship.parus_HP) = (ship.Max_HP_case / 5, ship.Max_HP_parus / 5);
            int mending = Services_Repair.PriceFor(ship, 100);
            Assert.True(mending > 1);

            var faults = new List<string>();
            foreach (var sea in Enum.GetValues<MapTypes>())
            {
                // The boards of the nations that hold a town in this sea, at the slots that every standing opens.
                var nations = TownEvents
                    .Plans.Concat(IslandTowns.Plans)
                    .Where(plan => plan.Town.Map == sea)
                    .Select(plan => plan.Town.Faction);
                string prefix = sea == MapTypes.NewWorld ? "DLCFrac" : "Frac";
                var work = (
                    from nation in nations.Distinct()
                    from slot in new[] { 1, 2 }
                    where QWEST_window.ReputationFloor(slot) < -SaveDataFractions.BestRating
                    select Events.FindEvent($"{prefix}_{(int)nation}_{slot}")
                )
                    .OfType<NewEvent>()
                    .Select(quest => (quest.ID, Pay: PayForNothing(quest)))
                    .ToList();
                var best = work.MaxBy(quest => quest.Pay);
                if (best.Pay < mending)
                    faults.Add(
                        $"The {sea}: no board's open work asks nothing and pays the {mending} that mending costs "
                            + $"(the best is {best.ID ?? "none"} at {best.Pay})."
                    );
            }
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        });
}
