using Orvalis.Content.Geography;
using Orvalis.Content.Places.Locations;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The quay that the town's camera looks at, in towns of three peoples and at the academy, at noon, at dusk, by night
/// and in rain; with the offer of a quest taken at the board over it in each; and in the own town at each of its levels.
/// </summary>
static class QuayScenario
{
    static Ship Me => V_Core.MyShip;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static SaveDataMap Calendar => SavesManager.Profile.map;

    static readonly (string Name, float Hour, bool Rain)[] Hours =
    [
        ("noon", 12, false),
        ("dusk", 19.2f, false),
        ("night", 23, false),
        ("rain", 15, true),
    ];

    [Scenario("quay")]
    static async Task TheQuayBehindTheTownsWindows(Player player)
    {
        await player.StartAtSea();
        SavesManager.Profile.teamPay = 0;
        var streets = new List<Mesh>();
        // Each town's offer comes at another hour.
        var offerHours = new Dictionary<Place, int>
        {
            [Towns.Kingsferry] = 3,
            [Towns.PuertoAlba] = 0,
            [Towns.GallowsCay] = 2,
        };
        foreach (var place in new[] { Towns.Kingsferry, Towns.PuertoAlba, Towns.GallowsCay, Towns.Academy })
        {
            var town = Events.NewEventsList.First(eve => eve.ID == place.Id);
            var location = (await HarbourArrivalScenario.OffTheTown(player, town))!;
            Me.Owner.Position = location.PointToWorld(new Vector3(1, 0, 2.7f));
            await player.Until(() => Events.InTown && Events.Town_Event == town, $"the ship to enter {place.Id}", 10);
            await player.Seconds(0.5);
            string name = place.Id.Replace("Town_", "").ToLowerInvariant();

            var clerk = PirateAnimation.singletone;
            Assert.True(clerk != null && clerk.Owner.IsWithin(location), $"{place.Id} has its own quay.");
            streets.Add(StreetOf(clerk!).Get<MeshRenderer>().Mesh!);
            foreach (var (hour, at, rain) in Hours)
            {
                await Weather(player, at, rain);
                clerk!.Owner.Active = true;
                Q_camera.ChangeCamera(Q_camera.Town);
                for (float end = Clock.Time + 3.5f; Clock.Time < end; await player.NextFrame())
                    Hold(at, rain);
                player.Shot($"{name}-{hour}");
                clerk.Owner.Active = false;
                Q_camera.ChangeCamera(Q_camera.Sea);
            }

            // The academy's masters greet a new captain before its board, and its lessons are seen elsewhere.
            if (offerHours.TryGetValue(place, out int offer))
                await TakeAndDecline(player, offer);

            // Out to sea before the town, for behind it lies its land, which would hold her in.
            Me.Owner.Position = location.PointToWorld(new Vector3(1, 0, 80));
            await player.Until(() => !Events.InTown, "the ship to leave the town", 5);
        }
        Assert.Equal(4, streets.Distinct().Count());
        await OwnTownLevels(player);
    }

    // A quest offered at the town's board, over the quay at one of the hours, and declined.
    static async Task TakeAndDecline(Player player, int offer)
    {
        string name = Events.Town_Event!.ID.Replace("Town_", "").ToLowerInvariant();
        var (when, hourOfOffer, rainOnOffer) = Hours[offer];
        await Weather(player, hourOfOffer, rainOnOffer);
        await QuestBoardScenario.OpenBoard(player);
        await player.Click("Take 1");
        await player.Until(() => Window.MySelf.Active, "the offer");
        for (float end = Clock.Time + 3.5f; Clock.Time < end; await player.NextFrame())
            Hold(hourOfOffer, rainOnOffer);
        player.CheckLabels();
        player.Shot($"{name}-offer-{when}");
        await player.Click("Decline");
        await player.Until(() => QWEST_window.singletone!.MyWindow.Active, "the board again");
        await QuestBoardScenario.Back(player);
    }

    static async Task OwnTownLevels(Player player)
    {
        // The own town's quay grows with it: boards and sheds at first, a paved street with a shipyard at the last.
        await Weather(player, 16, rain: false);
        for (int level = 0; level < LocationFiles.OwnTownLevels.Length; level++)
        {
            var root = Location_Load.LOAD(
                LocationFiles.OwnTownLevels[level],
                NewGlobalMap.WorldToMap(Me.Owner.Position),
                0,
                SETPLAYERSPOUN: true,
                INIT_AS_QUEST: false
            )!;
            root.Position += Me.Owner.Position + new Vector3(0, 0, -3) - root.Position;
            var clerk = PirateAnimation.singletone;
            Assert.True(clerk != null && clerk.Owner.IsWithin(root), "The own town has its clerk.");
            var street = StreetOf(clerk!);
            int keepers = street.AllInTree<Animator>(includeInactive: true).Count;
            Assert.Equal(level == 0 ? 2 : 3, keepers);
            clerk.Owner.Active = true;
            Q_camera.ChangeCamera(Q_camera.Town);
            await player.Seconds(1);
            player.Shot($"own-town-{level}");
            Q_camera.ChangeCamera(Q_camera.Sea);
            root.Destroy();
            await player.Frames(2);
        }
    }

    static SceneObject StreetOf(PirateAnimation clerk) => clerk.Owner.Children.First(child => child.Name == "Street");

    // Rolls the hour until it brings the wanted weather, and then holds the clock there.
    static async Task Weather(Player player, float hour, bool rain)
    {
        WeatherController.isDisabledRainAndWind = false;
        Calendar.time = hour;
        do WeatherController.SetWeather(hourpass: true);
        while (WeatherController.RAIN != rain);
        // Rain sets in over some seconds; the picture wants it at its full.
        WeatherController.RainPower = rain ? 1 : 0;
        for (int frame = 0; frame < 5; frame++)
        {
            Hold(hour, rain);
            await player.NextFrame();
        }
    }

    // The clock stands, and the weather with it, while the picture is taken.
    static void Hold(float hour, bool rain)
    {
        Calendar.time = hour;
        WeatherController.RAIN = rain;
        WeatherController.RainPower = rain ? 1 : 0;
    }
}
