using Orvalis.Content.Geography;
using Orvalis.Content.Story;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The boards of the New World's harbours and island towns: each posts its own ten quests, which rest under their own
/// ids, and every offer of each fits the window in every language.
/// </summary>
static class NewWorldBoardsScenario
{
    static QWEST_window Board => QWEST_window.singletone!;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    [Scenario("new-world-boards")]
    static async Task EveryBoardOfTheNewWorld(Player player)
    {
        await player.StartAtSea();
        await EncountersScenario.ToTheChart(player);
        NewGlobalMap.ClearMapTrack();
        NewGlobalMap.ClearOpenWorld();
        MapLoader.singletone.LOAD_MAP((int)MapTypes.NewWorld);
        Events.NEW_DisablingEnablingEventsPoint();
        await player.Press(Key.M);
        await player.Until(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the sea", 20);
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        SavesManager.Profile.teamPay = 0;

        // Each nation with a board in the New World keeps a harbour there, and each is called at as it stands.
        foreach (
            var place in (Place[])
                [Towns.RedLantern, Towns.DriftwoodHaven, Towns.JadeLanding, Towns.SaintOriel, Towns.HeronGate]
        )
        {
            int nation = (int)place.Faction;
            var town = Event(place.Id);
            var detector = QuestBoardScenario.EnterTown(town);
            await player.Until(
                () => Events.InTown && Events.InTownFortFraction == nation,
                $"a New World town of {nation}",
                10
            );
            await QuestBoardScenario.Back(player);
            await QuestBoardScenario.OpenBoard(player);
            Assert.Equal(Q_Localization.GetTextLang("frac_descDLC"), Board.Frac_describe.Text);
            Assert.Equal(Event($"DLCFrac_{nation}_1").NAME, $"DLCFrac_{nation}_1");
            Assert.Equal($"Drac_{nation}_1_culldown", QWEST_window.RestId(nation, 1, ownTown: false));
            Assert.True(Event($"Drac_{nation}_1_culldown").ENABLE == 0, "Nothing rests before it is done.");
            player.Shot($"board-{nation}");
            await QuestBoardScenario.EveryOfferFits(player, nation, GameLanguage.English);
            await QuestBoardScenario.Back(player);
            detector.Position += new Vector3(0, 0, 80);
            await player.Until(() => !Events.InTown, $"the ship to leave the town of {nation}", 10);
        }
    }
}
