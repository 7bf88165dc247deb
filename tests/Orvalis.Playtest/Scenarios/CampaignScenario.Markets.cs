using System.Globalization;
using Orvalis.Content.Geography;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Playtest.Scenarios;

// With the story told and money in his purse, the captain goes round the home sea's markets, one of each price level,
// and in each buys every good and every kind of shot it sells, by one, ten and fifty, and sells it straight back.
// None of these round trips may leave him richer than he was.
static partial class CampaignScenario
{
    /// <summary>The home sea's towns, one of each price level it has, in the order they are sailed to.</summary>
    static readonly Place[] MarketTowns =
    [
        Towns.Lanternwick,
        Towns.MothersHaven,
        Towns.SaintBrannock,
        Towns.GallowsCay,
        Towns.Academy,
        Towns.Saltmarket,
        Towns.Kingsferry,
        Towns.PortAmity,
        Towns.SanTelmo,
        Towns.PuertoAlba,
    ];

    static readonly int[] Amounts = [1, 10, 50];

    static async Task TryTheMarkets(Player player)
    {
        var levels = new SortedSet<int>();
        int trips = 0;
        foreach (var town in MarketTowns)
        {
            await CallAt(player, town);
            int level = (int)MathF.Round(Events.InTown_serv_OFFER * 100);
            levels.Add(level);
            trips += await BuyAndSellBack(player, town, level);
        }
        Console.WriteLine(
            $"campaign: {trips} round trips at price levels {string.Join(", ", levels)} %, none of them paid"
        );
    }

    /// <summary>Every good and every shot on sale, bought and sold back in each amount the purse and hold allow.</summary>
    static async Task<int> BuyAndSellBack(Player player, Place town, int level)
    {
        var offers = (Events.InTown_sale_list ?? [])
            .Where(item => item._Price > 0 && item._Type is SlotType.NONE or SlotType.Canonballs)
            .ToList();
        int trips = 0,
            paid = 0,
            back = 0;
        float best = 0;
        foreach (var item in offers)
        foreach (int amount in Amounts)
        {
            if (!CanTakeAboard(item, amount))
                continue;
            var (cost, got) = await RoundTrip(player, item, amount);
            Assert.True(got <= cost, $"{amount} {item._ID} bought in {town.Id} for {cost} sold back there for {got}.");
            (trips, paid, back, best) = (trips + 1, paid + cost, back + got, Math.Max(best, (float)got / cost));
        }
        await CloseWindows(player);
        Console.WriteLine(
            string.Format(
                CultureInfo.InvariantCulture,
                "campaign: {0,-22} {1,4} % {2,3} round trips, paid {3}, got back {4}, at best {5:P0}",
                town.Id,
                level,
                trips,
                paid,
                back,
                best
            )
        );
        return trips;
    }

    /// <summary>The purse pays for the amount and the hold has room for it.</summary>
    static bool CanTakeAboard(Tovar item, int amount) =>
        ConfigPanel.BuyingPrice(item, amount) <= Profile.piastresAmount
        && ConfigPanel.__Mass + amount * item._Mass <= ConfigPanel.__TrumExtension * 100;

    static string TabOf(Tovar item) => item._Type == SlotType.NONE ? "trade_goods" : "trade_cannons";

    /// <summary>Buys an amount at the market and sells it from the hold; what it cost and what it fetched.</summary>
    static async Task<(int Cost, int Got)> RoundTrip(Player player, Tovar item, int amount)
    {
        int held = Held(item);
        await OpenTheMarket(player, TabOf(item));
        await MarketScenario.Choose(player, item);
        await ChooseAmount(player, amount);
        int before = Profile.piastresAmount;
        await player.Click("SellOneBTN");
        await player.Until(() => Held(item) == held + amount, $"{amount} {item._ID} to be bought", 2);
        int cost = before - Profile.piastresAmount;

        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_Hold_Window.Active && Hud.UI_trum_storage_market.Active, "the trade tabs");
        await player.Click("hud_hold");
        await player.Until(() => Hud.UI_Hold_Window.Active, "the hold");
        await player.Frames(2);
        await player.Click(TabOf(item));
        await MarketScenario.Choose(player, item);
        await ChooseAmount(player, amount);
        before = Profile.piastresAmount;
        await player.Click("SellOneBTN");
        await player.Until(() => Held(item) == held, $"{amount} {item._ID} to be sold", 2);
        return (cost, Profile.piastresAmount - before);
    }

    static async Task ChooseAmount(Player player, int amount)
    {
        if (amount == 1)
            return;
        await player.Click(amount == 10 ? "AmountCenterBTN" : "AmountRightBTN");
        await player.Frames(1);
    }
}
