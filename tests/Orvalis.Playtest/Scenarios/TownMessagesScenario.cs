using Orvalis.Content.Geography;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// Three errands wait for the ship in Mother's Haven: the Order's, whose message only writes a new line in the journal,
/// and two of the guild's, which any of its houses pays. The captain presses the message button each time it comes up,
/// without leaving the harbour: the message that only notes must not leave the town's screen dimmed, and each payment
/// must come up in turn, not wait for the ship to come in again.
/// </summary>
static class TownMessagesScenario
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static SaveDataProfile Profile => SavesManager.Profile;

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    [Scenario("town-messages")]
    static async Task EveryMessageOfOneHarbourIsTaken(Player player)
    {
        await player.StartAtSea();
        Profile.teamPay = 0;
        var town = Event(Towns.MothersHaven.Id);
        foreach (var eve in Events.NewEventsList.Where(eve => eve.IsRunning && (eve.HAVE_QWEST || eve.IS_LEGEND)))
            eve.ENABLE = 0;
        var bills = WaitingFor(Event("Frac_4_1"), town);
        var dues = WaitingFor(Event("Frac_4_3"), town);
        var relic = WaitingFor(Event("Frac_7_1"), town);
        int money = Profile.piastresAmount;

        var location = (await HarbourArrivalScenario.OffTheTown(player, town))!;
        V_Core.MyShip.Owner.Position = location.PointToWorld(new Vector3(1, 0, 2.7f));
        await player.Until(() => Events.InTown && Events.Town_Event == town, "the ship to enter Mother's Haven", 10);

        // The Order's message is only written down: no page opens, and the town is there to use at once.
        int asked = relic.EXE;
        await Press(player);
        await player.Until(() => relic.EXE > asked && relic.NewQwestInJournal, "the Order's next task to be noted");
        await player.Until(() => !Port.AnyBackButtonsActive, "the town's screen to clear after the note", 2);
        Assert.False(Window.MySelf.Active);
        Assert.True(player.CanClick("hud_map"), "The town's buttons answer again after the note.");
        await player.Seconds(1);
        player.Shot("after-the-note");

        // The guild's two payments come up in turn.
        var paid = new List<NewEvent>();
        for (int message = 0; message < 2; message++)
        {
            await Press(player);
            await player.Until(() => Window.MySelf.Active, "the guild's thanks");
            var quest = Events.ShowText_Event!;
            paid.Add(quest);
            await player.Click(player.At(0.5f, 0.3f));
            await player.Until(() => !quest.IsRunning, "the errand to end");
        }
        Assert.Equal([bills, dues], paid.OrderBy(eve => eve.ID));
        Assert.Equal(money + 500 + 1100, Profile.piastresAmount);
        await player.Seconds(1);
        Assert.False(Port.Twn_Btn_MAIL.Active);
        player.Shot("all-taken");
    }

    /// <summary>Runs the quest as taken and brought as far as its call at the town.</summary>
    static NewEvent WaitingFor(NewEvent quest, NewEvent town)
    {
        Events.ResetEventParams(quest);
        quest.ENABLE = 1;
        quest.EXE = quest.debug_EXE = quest.SCR.FindLastIndex(step =>
            step.type == CommandTypes.IfVisitOneTown && step.param_event[0] == town
            || step.type == CommandTypes.IfVisitAnyTown && step.param_event_ids.Contains(town.ID)
        );
        Assert.True(quest.EXE > 0, $"{quest.ID} calls at {town.ID}.");
        return quest;
    }

    /// <summary>Presses the message button once it is up.</summary>
    static async Task Press(Player player)
    {
        await player.Until(() => player.CanClick("hud_message"), "the message button", 5);
        await player.Click("hud_message");
    }
}
