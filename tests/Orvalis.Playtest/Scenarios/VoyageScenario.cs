using Orvalis.Content.Geography;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

static class VoyageScenario
{
    static NewGlobalMap Map => singletone;
    static FogOfWarSystem Fog => FogOfWarSystem.Instance;

    static readonly (int Column, int Row) Start = (66, 22);

    [Scenario("voyage")]
    static async Task ARouteRoundAnIslandClearsTheFogAndEachMapKeepsItsOwn(Player player)
    {
        await player.StartGame();
        await OpenChart(player);
        player.Shot("chart");
        float seenBefore = Fog.CalculateOpennedPercentage();

        var target = BehindAnIsland();
        await player.Click(OnScreen(CellCentre(target.Column, target.Row)));
        await player.Until(() => GainEnding && MyWay.Count > 0, "the route drawn", 10);
        var straight = CellCentre(target.Column, target.Row) - CellCentre(Start.Column, Start.Row);
        float sailed = MyWay.Prepend(CellCentre(Start.Column, Start.Row)).Zip(MyWay, Vector3.Distance).Sum();
        Assert.True(sailed > straight.Length() * 1.01f, $"{sailed} round the island, {straight.Length()} straight");
        Assert.All(MyWay, point => Assert.Equal(SeaCell, grid[(int)ToGridUnits(point).X, (int)ToGridUnits(point).Z]));
        player.Shot("route");

        float hours = SavesManager.Profile.map.time;
        await player.Until(() => SwimTo > lastPointWrite, "the end of the route", 120);
        Assert.Equal(CellCentre(target.Column, target.Row).X, Map.ShipPointVirtual.X, 0.001f);
        Assert.NotEqual(hours, SavesManager.Profile.map.time);
        await player.Seconds(1);
        float seen = Fog.CalculateOpennedPercentage();
        Assert.True(seen > seenBefore, $"{seen} % seen, {seenBefore} % before the voyage");
        player.Shot("arrived");

        // Another map has its own fog; coming back finds this one's as it was, and the ship where she was.
        var arrived = Map.ShipPointVirtual;
        Q_Core.GLOBAL_SAVE(save_settings: false, save_base: false, save_map: true, save_quests: false);
        await player.Seconds(1.5);
        MapLoader.singletone.LOAD_MAP((int)MapTypes.EasternWaters);
        await player.Seconds(1);
        float seenThere = Fog.CalculateOpennedPercentage();
        Assert.True(seenThere < seen / 2, $"{seenThere} % of a new map seen at once");
        player.Shot("eastern-waters");
        MapLoader.singletone.LOAD_MAP((int)MapTypes.CalmWaters);
        await player.Seconds(1);
        Assert.Equal(seen, Fog.CalculateOpennedPercentage(), 0.5f);
        Assert.Equal(arrived.X, Map.ShipPointVirtual.X, 0.001f);

        await SailIntoTheNextDay(player, back: Start);
    }

    // The crew's pay runs up with the days, which pass while the ship sails to and fro.
    static async Task SailIntoTheNextDay(Player player, (int Column, int Row) back)
    {
        var profile = SavesManager.Profile;
        var (day, pay) = (profile.map.day, profile.teamPay);
        var there = (Column: (int)ToGridUnits(Map.ShipPointVirtual).X, Row: (int)ToGridUnits(Map.ShipPointVirtual).Z);
        for (int voyages = 0; profile.map.day == day; voyages++)
        {
            Assert.True(voyages < 8, "A day did not pass.");
            var to = voyages % 2 == 0 ? back : there;
            await player.Click(OnScreen(CellCentre(to.Column, to.Row)));
            await player.Until(() => IsUnderWay || profile.map.day != day, "the voyage to begin", 5);
            await player.Until(() => !IsUnderWay || profile.map.day != day, "the voyage to end", 120);
        }
        Assert.True(profile.teamPay > pay, $"The crew's pay stayed at {pay}.");
        player.Shot("next-day");
    }

    // Play opens on the chart.
    static async Task OpenChart(Player player)
    {
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);
        // The ship starts on the open sea, wherever that is; the voyage begins off the coast north of the academy.
        Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(Start.Column, Start.Row);
        FallowShip = true;
        await player.Seconds(2);
    }

    // A sea cell within sight of the start that a straight line would reach only across a good stretch of land.
    static (int Column, int Row) BehindAnIsland()
    {
        bool CrossesLand((int Column, int Row) to) =>
            Enumerable
                .Range(0, 100)
                .Select(i =>
                    Vector2.Lerp(
                        new(Start.Column + 0.5f, Start.Row + 0.5f),
                        new(to.Column + 0.5f, to.Row + 0.5f),
                        i / 99f
                    )
                )
                .Count(point => grid[(int)point.X, (int)point.Y] != SeaCell) > 25;
        return Enumerable
            .Range(-24, 49)
            .SelectMany(dx => Enumerable.Range(-12, 25).Select(dy => (Column: Start.Column + dx, Row: Start.Row + dy)))
            .Where(cell => IsOnGrid(cell.Column, cell.Row) && grid[cell.Column, cell.Row] == SeaCell)
            .Where(CrossesLand)
            .Where(cell => IsClearOfTheHud(OnScreen(CellCentre(cell.Column, cell.Row))))
            .MaxBy(cell => Math.Abs(cell.Column - Start.Column) + Math.Abs(cell.Row - Start.Row));
    }

    static bool IsClearOfTheHud(Vector2 point) =>
        point.X > Screen.Width * 0.1f
        && point.X < Screen.Width * 0.9f
        && point.Y > Screen.Height * 0.1f
        && point.Y < Screen.Height * 0.78f;

    static Vector2 OnScreen(Vector3 onMap) => Q_camera.CurCamera.CameraComponent.WorldToScreen(onMap).XY;
}
