using Orvalis.Content.Geography;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// In Kingsferry the town's clerk stands on the quay out of sight; taking a quest at the board brings him and the town's
/// camera on, beside the offer, and closing the town's screens puts both away and gives the ship's camera back. After dark
/// the lamps of the quay are lit.
/// </summary>
static class TownClerkScenario
{
    static Ship Me => V_Core.MyShip;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;

    [Scenario("town-clerk")]
    static async Task TheClerkComesOutForAQuest(Player player)
    {
        await player.StartAtSea();
        SavesManager.Profile.teamPay = 0;
        var town = Events.NewEventsList.First(eve => eve.ID == Towns.Kingsferry.Id);
        var location = (await HarbourArrivalScenario.OffTheTown(player, town))!;
        Me.Owner.Position = location.PointToWorld(new Vector3(1, 0, 2.7f));
        await player.Until(() => Events.InTown && Events.Town_Event == town, "the ship to enter Kingsferry", 10);
        await player.Seconds(1);

        var clerk = PirateAnimation.singletone;
        Assert.True(clerk != null, "Kingsferry has a clerk on its quay.");
        Assert.True(clerk!.Owner.IsWithin(location), "The clerk is Kingsferry's own.");
        Assert.False(clerk.Owner.Active);

        await QuestBoardScenario.Back(player);
        await QuestBoardScenario.OpenBoard(player);
        await player.Click("Take 1");
        await player.Until(() => Window.MySelf.Active, "the offer");
        Assert.True(clerk.Owner.Active);
        Assert.Equal(Q_camera.Town, Q_camera.CurCamera.Owner.Name);
        await player.Seconds(1.5);
        player.Shot("offer");

        await player.Click("Decline");
        await player.Until(() => QWEST_window.singletone!.MyWindow.Active, "the board again");
        await QuestBoardScenario.Back(player);
        Assert.False(clerk.Owner.Active);
        Assert.Equal(Q_camera.Sea, Q_camera.CurCamera.Owner.Name);
        await player.Seconds(1);
        player.Shot("town-again");

        await LampsAreLitAfterDark(player, location);
    }

    /// <summary>The quay's lamps come on one by one after dark and go out again by day.</summary>
    static async Task LampsAreLitAfterDark(Player player, SceneObject town)
    {
        var lamps = town.AllInTree<LightOnlyNight>().Select(lamp => lamp.Owner.Get<Light>()).ToList();
        Assert.True(lamps.Count > 2, "The quay has its lamps.");
        SavesManager.Profile.map.time = 22;
        await player.Until(() => lamps.TrueForAll(lamp => lamp.Enabled), "the lamps to be lit", 5);
        var rig = Q_camera.CurCamera;
        rig.Rot_Z += rig.Owner.Forward.Flat.SignedAngleTo((town.Position - Me.Owner.Position).Flat, Vector3.UnitY);
        (rig.Rot_X, rig.Zoom) = (10, 4);
        await player.Seconds(1.5);
        player.Shot("night");
        SavesManager.Profile.map.time = 9;
        await player.Until(() => !lamps.Exists(lamp => lamp.Enabled), "the lamps to go out", 5);
    }
}
