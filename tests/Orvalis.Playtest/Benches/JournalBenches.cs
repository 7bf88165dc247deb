/*
 * Measures the worst frame when the journal, its tabs and the quest board open in a town. The ship
 * is brought into a harbour made for the purpose and the hold is filled before anything opens, so
 * that the screens have the most to show. Each screen is opened by a click and awaited inside the
 * measurement, and the journal is closed again before the next opening.
 */
using Orvalis.Content.Story;

namespace Orvalis.Playtest.Benches;

/// <summary>Opening the journal, each of its tabs and the quest board, in a harbour with every cell of the hold taken.</summary>
static class JournalBenches
{
    /// <summary>
    /// Just under the 16.7 ms that a frame lasts at 60 a second.
    /// </summary>
    const double FrameBudget = 16;

    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    [Bench("journal-screens")]
    static async Task OpeningTheJournalAndTheBoard(Player player)
    {
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += Scenarios.SeaFightScenario.OpenWater;
        SavesManager.Profile.teamPay = 0;
        Events.NewEventsList.First(eve => eve.ID == SeaQuests.Wreck).ENABLE = 0;
        var town = Events.NewEventsList.First(eve => eve.ID == "Town_PortAmity");
        // The harbour lies 2 off on both axes, and its TownDetector carries the event of the town;
        // the wait below goes on until the game itself reports the ship in town.
        Stage
            .Add(new SceneObject("Harbour") { Position = V_Core.MyShip.Owner.Position + new Vector3(2, 0, 2) })
            .Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
        await player.Until(() => Events.InTown, "the ship to enter Port Amity", 10);
        await player.Seconds(1);
        int cells = FillTheHold();
        player.Figure("journal-cells-taken", cells, "cells");

        var opening = await player.Measure(async () =>
        {
            await player.Click("hud_journal");
            await player.Until(() => Hud.UI_Journal.Active, "the journal");
        });
        // The first opening is reported without a limit; only the second, below, is held to the
        // frame budget.
        player.Figure("journal-first-open-worst", opening.Worst, "ms");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_Journal.Active, "the journal to close");
        opening = await player.Measure(async () =>
        {
            await player.Click("hud_journal");
            await player.Until(() => Hud.UI_Journal.Active, "the journal");
        });
        player.Figure("journal-open-worst", opening.Worst, "ms", atMost: FrameBudget);
        foreach (
            string tab in (string[])
                ["journal_legends", "journal_goods", "journal_standing", "journal_statistics", "journal_tasks"]
        )
        {
            // Each tab gets a measurement of its own, so one slow tab shows under its own name.
            var turning = await player.Measure(() => player.Click(tab));
            player.Figure($"{tab}-worst", turning.Worst, "ms", atMost: FrameBudget);
        }
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_Journal.Active, "the journal to close");

        var board = await player.Measure(async () =>
        {
            await player.Click(ConfigPanel.Singleton.ButtonOf(TownButton.QuestBoard));
            await player.Until(() => Hud.UI_conf_qwest.Active, "the quest board");
        });
        player.Figure("board-open-worst", board.Worst, "ms", atMost: FrameBudget);
    }

    // One of every good that the towns trade in the hold, and again in warehouse after warehouse, until no cell is left.
    static int FillTheHold()
    {
        // Place 0 comes first and then 501 to 520, so each good is offered to 21 places. Whether
        // an item was taken is not looked at; the cells with a count above zero are counted at the
        // end instead.
        var profile = SavesManager.Profile;
        var goods = TowarListLoad.singletone.Tovars.Where(item => item is { IsTownAll: true, _IconID: >= 0 }).ToList();
        foreach (int place in (int[])[0, .. Enumerable.Range(501, 20)])
        foreach (var item in goods)
            profile.AddTovarUNIVERSAL(item._SysIndex, 1, place);
        return profile.itemCount.Count(count => count > 0);
    }
}
