using Orvalis.Playtest.Scenarios;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Playtest.Monkey;

/// <summary>
/// The monkey in a town, clicking and dragging on the town screens for <c>--minutes</c> of game time, with a ledger:
/// after every move each change of money, goods and crew must be one that a rule makes (a purchase at the town's
/// price, a sale, a move, a hire, a repair, a share), never money or goods from nothing or into nothing.
/// </summary>
static class TownMonkeyScenario
{
    const int Warehouse = 670;

    static SaveDataProfile Profile => SavesManager.Profile;
    static List<Tovar> Catalogue => TowarListLoad.singletone.Tovars;

    [Scenario("monkey-town")]
    static async Task PlayingInTown(Player player)
    {
        var random = new Random(player.Options.Seed * 7919 + 17);
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        Profile.teamPay = 0;
        Profile.piastresAmount = 20_000;
        var sale = Catalogue
            .Where(item =>
                item._Price > 0 && item._IconID >= 0 && item._Type is <= SlotType.Canonballs or SlotType.SHIP
            )
            .Take(30)
            .ToArray();
        var town = MarketScenario.PlaceTown("Monkey_Town", Warehouse, sale);
        var harbour = V_Core.MyShip.Owner.Position;
        await player.Until(() => Events.InTown, "the town", 10);

        int moves = 0,
            checkedMoves = 0,
            changes = 0;
        var before = Ledger.Take();
        while (Clock.RealTime < player.Options.Minutes * 60)
        {
            bool wasInTown = Events.InTown;
            await Move(player, random);
            moves++;
            var after = Ledger.Take();
            if (wasInTown && Events.InTown && !Q_Message.singletone.IsOpened())
            {
                if (before.Explain(after) is { } fault)
                    Assert.Fail($"After move {moves}: {fault}");
                checkedMoves++;
                if (after.Money != before.Money || !after.Items.SequenceEqual(before.Items))
                    changes++;
            }
            before = after;
            if (!Events.InTown && !NewGlobalMap.MapShowed)
                V_Core.MyShip.Owner.Position = harbour;
        }
        player.Shot("end");
        player.Figure("checked moves", checkedMoves, "", atLeast: 1);
        player.Figure("moves that changed money or goods", changes, "");
    }

    static Task Move(Player player, Random random) => TownMoves.ClickOnTheScreens(player, random, IsWayOut);

    // The chart, the pause menu and the journal lead out of the town, and the quest board's tasks pay by their own
    // stories; the monkey in town keeps to the trading screens.
    static bool IsWayOut(SceneObject target) =>
        target.Name is "hud_map" or "hud_menu" or "hud_journal" or "hud_to_sea" or "hud_help" or "hud_quests";

    sealed record Ledger(
        int Money,
        Dictionary<int, int> Items,
        int Hull,
        int Sails,
        int Shares,
        int SkillLevels,
        int Deposit
    )
    {
        public static Ledger Take()
        {
            var items = new Dictionary<int, int>();
            for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
                if (Profile.itemCount[cell] > 0 && Profile.itemProduct[cell] >= 0)
                    items[Profile.itemProduct[cell]] =
                        items.GetValueOrDefault(Profile.itemProduct[cell]) + Profile.itemCount[cell];
            var ship = V_Core.MyShip;
            return new(
                Profile.piastresAmount,
                items,
                ship.case_HP,
                ship.parus_HP,
                Profile.partInShopManager.ShopsList.Count,
                Profile.skills.Summ,
                Profile.depositAmount
            );
        }

        /// <summary>Null when a rule accounts for the change; otherwise what was wrong.</summary>
        public string? Explain(Ledger after)
        {
            int money = after.Money - Money;
            var changes = after
                .Items.Keys.Union(Items.Keys)
                .Select(item =>
                    (Item: Catalogue[item], Change: after.Items.GetValueOrDefault(item) - Items.GetValueOrDefault(item))
                )
                .Where(change => change.Change != 0)
                .ToList();
            if (money == 0 && changes.Count == 0)
                return null;
            // Money into the bank, or out of it.
            if (changes.Count == 0 && money + after.Deposit - Deposit == 0)
                return null;
            if (IsCrewWork(changes, money) || IsPurchase(changes, money) || IsSale(changes, money))
                return null;
            if (changes.Count == 0 && money < 0 && (after.Hull > Hull || after.Sails > Sails || after.Shares > Shares))
                return null;
            if (changes.All(change => change.Item == TowarListLoad.XP_pointTowar) && after.SkillLevels != SkillLevels)
                return null;
            string listed = string.Join(", ", changes.Select(change => $"{change.Item._ID} {change.Change:+0;-0}"));
            return $"money {money:+0;-0}, items [{listed}] follow no rule";
        }

        // One kind of item bought at the town's price, with its materials.
        static bool IsPurchase(List<(Tovar Item, int Change)> changes, int money)
        {
            foreach (var (item, count) in changes.Where(change => change.Change > 0))
            {
                if (money != -ConfigPanel.BuyingPrice(item, count))
                    continue;
                var materials = item._Price_TOW.Select(
                    (material, k) => (material!._SysIndex, Used: item._Price_TOW_cnt[k] * count)
                );
                bool paid = changes.All(change =>
                    change.Item == item
                    || materials.Any(material =>
                        material._SysIndex == change.Item._SysIndex && material.Used == -change.Change
                    )
                );
                if (paid)
                    return true;
            }
            return false;
        }

        // One kind sold at the town's price for a unit.
        static bool IsSale(List<(Tovar Item, int Change)> changes, int money) =>
            changes is [var (item, count)] && count < 0 && money == ConfigPanel.SellingPrice(item) * -count;

        // Crew moved, hired, upgraded with experience or healed with medicine; no man from nowhere.
        static bool IsCrewWork(List<(Tovar Item, int Change)> changes, int money)
        {
            bool crewOnly = changes.All(change =>
                change.Item._Type is >= SlotType.Team_Canon and <= SlotType.Team_wunded
                || change.Item == TowarListLoad.XP_pointTowar
                || change.Item._SysIndex == CrewRules.Medicine._SysIndex
            );
            if (!crewOnly)
                return false;
            int men = changes
                .Where(change => change.Item._Type is >= SlotType.Team_Canon and <= SlotType.Team_wunded)
                .Sum(change => change.Change);
            return (men, money) switch
            {
                (0, 0) => true,
                (1, < 0) => CrewRules.Ranks.Any(rank => CrewRules.HirePrice(rank) == -money),
                _ => false,
            };
        }
    }
}
