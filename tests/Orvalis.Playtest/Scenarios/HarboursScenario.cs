/*
 * Moves the player's ship to open water, fixes the hour and weather, then loads one place after
 * another around her and takes a picture of it. TownsOfEveryPeopleAndSea supplies the location,
 * faction and shot name, and Visit does the loading, framing and clearing away. The ship stays put
 * between visits, so a place must be destroyed before the next is loaded.
 */
using Orvalis.Content.Geography;
using Orvalis.Content.Places.Locations;

namespace Orvalis.Playtest.Scenarios;

/// <summary>Sails into towns of every people and sea, a fort and the own town at each level, and photographs them.</summary>
static class HarboursScenario
{
    static Ship Me => V_Core.MyShip;

    [Scenario("harbours")]
    static async Task TownsOfEveryPeopleAndSea(Player player)
    {
        await player.StartAtSea();
        Me.Owner.Position += SeaFightScenario.OpenWater;
        WeatherController.isDisabledRainAndWind = true;
        SavesManager.Profile.map.time = 16;
        WeatherController.SetWeather(hourpass: true);
        foreach (
            var town in new[]
            {
                Towns.MothersHaven,
                Towns.Kingsferry,
                Towns.PuertoAlba,
                Towns.GallowsCay,
                Towns.Emberhold,
                Towns.Whalebone,
                Towns.DrownedBell,
                Towns.JadeLanding,
                Towns.Academy,
            }
        )
            await Visit(player, Harbours.LocationOf(town), town.Faction, town.Id);
        // Follows the array's length, so an added level is photographed too; index 0 gives the
        // shot own-town-0.
        for (int level = 0; level < LocationFiles.OwnTownLevels.Length; level++)
            await Visit(player, LocationFiles.OwnTownLevels[level], Faction.None, $"own-town-{level}");
        await Visit(player, FortSites.LocationOf(Forts.Resolute), Forts.Resolute.Faction, "fort");
        foreach (string place in (string[])[SeaSites.Gate, SeaSites.WreckTask, "loc_Fight_101", "loc_QBG_snow2"])
            await Visit(player, place, Faction.None, place);
    }

    static async Task Visit(Player player, string location, Faction faction, string shot)
    {
        Events.InTownFortFraction = (int)faction;
        var root = Location_Load.LOAD(
            location,
            NewGlobalMap.WorldToMap(Me.Owner.Position),
            0,
            SETPLAYERSPOUN: true,
            INIT_AS_QUEST: false
        );
        Assert.NotNull(root);
        var spawn = Location_Load.PlayerSpawn!;
        // The place is moved to the ship, not she to it: with her at x 100 and the spawn point at
        // x 30, the root shifts by 70.
        root!.Position += Me.Owner.Position - spawn.Position;
        spawn.Position = Me.Owner.Position;
        Me.Ship_CurrentSpeed = Me.Ship_TargetSpeed = 0;
        var rig = Q_camera.CurCamera;
        // The turn is added to the current heading, and both directions are flattened so that
        // height doesn't skew the angle.
        rig.Rot_Z += rig.Owner.Forward.Flat.SignedAngleTo(
            (root.Position - Me.Owner.Position + new Vector3(0, 0, -3)).Flat,
            Vector3.UnitY
        );
        (rig.Rot_X, rig.Zoom) = (10, 5.5f);
        await player.Seconds(1.5);
        Assert.False(NewGlobalMap.MapShowed, $"{location} is photographed on the open sea");
        player.Shot(shot);
        root.Destroy();
        await player.Frames(2);
    }
}
