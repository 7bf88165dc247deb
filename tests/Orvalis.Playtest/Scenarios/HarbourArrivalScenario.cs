using Orvalis.Content.Geography;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

/// <summary>A ship sails in to a town of the chart: the sea builds it round her, she enters, and it comes down as she leaves.</summary>
static class HarbourArrivalScenario
{
    static Ship Me => V_Core.MyShip;

    /// <summary>Puts the ship off a town of the Calm Waters, where the sea's streaming builds it; returns its location.</summary>
    internal static async Task<SceneObject?> OffTheTown(Player player, NewEvent town)
    {
        MapLoader.singletone.LOAD_MAP((int)MapTypes.CalmWaters);
        await player.Frames(2);
        var point = town.SCR[0].visualComponent!.Position;
        singletone.ShipPoint.Position = singletone.ShipPointVirtual = point;
        Me.Owner.Position = MapToWorld(point) + new Vector3(0, 0, -12);
        singletone.OpenWorld(false, false);
        return town.loadedLocation;
    }

    [Scenario("harbour-arrival")]
    static async Task TheTownStandsWhereTheChartPutsIt(Player player)
    {
        await player.StartAtSea();
        var town = Events.NewEventsList.First(eve => eve.ID == Towns.Kingsferry.Id);
        var point = town.SCR[0].visualComponent!.Position;
        var location = await OffTheTown(player, town);
        // Arriving loads no guns afresh: they stand ready as soon as the ship's own reload allows.
        await player.Until(
            () => Math.Min(Me.AUTO_reload_left, Me.AUTO_reload_right) >= Ship.PlayerReloadTime,
            "the guns to be loaded after arriving",
            ConfigPanel.__ReloadSpeed
        );
        Assert.True(location != null, "the town's location is built");
        Assert.True(location!.Find<TownDetector>() != null);
        Assert.Equal(MapToWorld(point).X, location.Position.X, 0.01f);

        Me.Owner.Position = location.PointToWorld(new Vector3(1, 0, 2.7f));
        await player.Until(() => Events.InTown && Events.Town_Event == town, "the ship to enter the town", 10);
        var ring = location.Get<TownDetector>().TownAreaMy;
        Assert.True(ring != null && ring.ActiveInHierarchy, "No ring is laid round the town.");
        Assert.Equal(location.Position, ring!.Position);
        var circles = location.Children.Select(child => child.Find<MarketCircle>()).OfType<MarketCircle>().ToList();
        Assert.Contains(circles, circle => circle.OpenStore && circle.OpenArea.Parent == circle.Owner);
        Assert.Contains(circles, circle => circle.OpenTabern);
        var rig = Q_camera.CurCamera;
        rig.Rot_Z += rig.Owner.Forward.Flat.SignedAngleTo((location.Position - Me.Owner.Position).Flat, Vector3.UnitY);
        (rig.Rot_X, rig.Zoom) = (12, 6);
        await player.Seconds(1.5);
        player.Shot("in-town");

        Me.Owner.Position += new Vector3(0, 0, 80);
        await player.Until(() => !Events.InTown, "the ship to leave the town", 5);
        singletone.ShipPoint.Position = singletone.ShipPointVirtual = point + new Vector3(0, 0, 80 / SCALE_COORD);
        singletone.OpenWorld(false, false);
        await player.Frames(2);
        Assert.True(location == null, "the town's location is taken down");
    }
}
