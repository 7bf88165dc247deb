/*
 * Times the opening of town screens with a heavily stocked hold, warehouse and market. The bench
 * first builds that state in the profile, sets up a town and waits until the ship is in it, then
 * passes each screen to Open with one way to open it and one to close it. Open returns the best of
 * its tries, and the bench keeps the largest of these, so the slowest screen alone decides whether
 * the final figure stays within FrameBudget.
 */
using Orvalis.Playtest.Scenarios;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Playtest.Benches;

/// <summary>How long each town screen takes to open with a hold full of every kind of goods and gear.</summary>
static class TownScreenBench
{
    const double FrameBudget = 16;
    const int Tries = 3;

    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    [Bench("town-screens")]
    static async Task OpeningEveryScreenWithAFullHold(Player player)
    {
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        SavesManager.Profile.teamPay = 0;
        var catalogue = TowarListLoad.singletone.Tovars;
        var cargo = catalogue.Where(item => item._Type <= SlotType.Canonballs && item._IconID >= 0).ToArray();
        foreach (var item in cargo)
            SavesManager.Profile.AddTovarUNIVERSAL(item._SysIndex, 60, SaveDataProfile.Hold);
        // The same id 680 is given to the town below. The division rounds down, so 41 kinds would
        // put 20 of them here.
        foreach (var item in cargo.Take(cargo.Length / 2))
            SavesManager.Profile.AddTovarUNIVERSAL(item._SysIndex, 5, 680);
        // The market draws on the whole catalogue, not just on cargo, and takes at most 80 priced
        // items.
        MarketScenario.PlaceTown("Bench_Town", 680, [.. catalogue.Where(item => item._Price > 0).Take(80)]);
        await player.Until(() => Events.InTown, "the town", 10);
        await player.Seconds(0.5);
        player.Figure("hold-items", cargo.Length, "kinds");

        double worst = 0;
        TownButton[] buttons =
        [
            TownButton.Equipment,
            TownButton.Crew,
            TownButton.Captain,
            TownButton.Ship,
            TownButton.Hold,
        ];
        foreach (var button in buttons)
            worst = Math.Max(
                worst,
                await Open(player, button.ToString(), () => player.Click(Port.ButtonOf(button)), CloseEverything)
            );

        // The loop above closed this screen after its last try, so it is opened again to bring the
        // trade tabs back.
        await player.Click(Port.ButtonOf(TownButton.Hold));
        await player.Until(() => Hud.UI_trum_storage_market.Active, "the trade tabs");
        foreach (
            var (tab, name) in new[]
            {
                ("town_market", "market"),
                ("hud_hold", "hold"),
                ("town_warehouse", "warehouse"),
            }
        )
            worst = Math.Max(worst, await Open(player, name, () => player.Click(tab), CloseTradeWindow));
        await CloseEverything(player);
        player.Figure("town-screen-open-worst", worst, "ms", atMost: FrameBudget);
    }

    // Opening is the click's frame and the two after it, in which lists fill in their late steps. The best of three
    // tries stands, so that a busy machine does not decide the figure.
    static async Task<double> Open(Player player, string name, Func<Task> open, Func<Player, Task> close)
    {
        double best = double.MaxValue;
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            // Two frames pass unmeasured, so that work left over from the last close is not
            // charged to this opening.
            await player.Frames(2);
            var costs = await player.Measure(async () =>
            {
                await open();
                await player.Frames(2);
            });
            // Worst is the slowest frame of one try. Tries of 20, 14 and 15 ms give 14.
            best = Math.Min(best, costs.Worst);
            await close(player);
        }
        player.Figure($"open-{name.ToLowerInvariant()}", best, "ms");
        return best;
    }

    /// <summary>
    /// Looks again after each Escape, since several screens may lie over one another, and presses
    /// nothing if none is open.
    /// </summary>
    static async Task CloseEverything(Player player)
    {
        while (Port.AnyBackButtonsActive)
        {
            await player.Press(Key.Escape);
            await player.Frames(1);
        }
    }

    /// <summary>
    /// Presses Escape just once, because the next try clicks a tab without opening the Hold screen
    /// again.
    /// </summary>
    static async Task CloseTradeWindow(Player player)
    {
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_Hold_Window.Active, "the window to close");
    }
}
