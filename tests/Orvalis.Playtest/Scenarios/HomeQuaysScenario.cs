using Orvalis.Content.Geography;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The two quays a new captain knows best, Fairhope's and the academy's, called at from the chart as he would: the
/// harbour as the ship comes in, and again behind the market's window, at noon, at dusk and by night.
/// </summary>
static class HomeQuaysScenario
{
    static readonly (string Name, float Hour)[] Hours = [("noon", 12), ("dusk", 19.2f), ("night", 23)];

    [Scenario("home-quays")]
    static async Task TheAcademyAndFairhopeFromTheirWater(Player player)
    {
        await player.StartGame();
        SavesManager.Instance.Settings.cinematicCameraDuration = 0;
        await player.Until(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);
        SavesManager.Profile.teamPay = 0;
        foreach (var (town, name) in new[] { (Towns.OwnTown, "fairhope"), (Towns.Academy, "academy") })
        {
            await TownsScenario.CallAt(player, town);
            await player.Until(() => Events.InTown, $"the ship to lie in {town.Id}", 20);
            foreach (var (hour, at) in Hours)
            {
                WeatherController.isDisabledRainAndWind = true;
                SavesManager.Profile.map.time = at;
                WeatherController.SetWeather(hourpass: true);
                await player.Seconds(3);
                player.Shot($"{name}-{hour}");
            }
            SavesManager.Profile.map.time = 12;
            WeatherController.SetWeather(hourpass: true);
            // Fairhope's clerk has word for a new captain, and brings him onto the quay.
            if (town != Towns.Academy)
            {
                await player.Click("hud_message");
                await player.Seconds(3);
                var clerk = PirateAnimation.singletone;
                Assert.True(clerk != null && clerk.Owner.ActiveInHierarchy, "Fairhope's clerk comes onto his quay.");
                player.Shot($"{name}-message");
                await player.Press(Key.Escape);
                await player.Seconds(1);
            }
            // The academy's first lesson stands over its quay and points at the board.
            var button = town == Towns.Academy ? TownButton.QuestBoard : TownButton.Hold;
            if (town == Towns.Academy)
            {
                await player.Press(Key.Space);
                await player.Seconds(1);
            }
            await player.Click(ConfigPanel.Singleton.ButtonOf(button));
            await player.Seconds(2);
            player.Shot($"{name}-{button.ToString().ToLowerInvariant()}");
            // The lesson keeps the academy's board open; the captain sails on from Fairhope.
            if (town != Towns.Academy)
            {
                await player.Press(Key.Escape);
                await player.Seconds(1);
            }
        }
    }
}
