/*
 * Fights the player's ship until she is beaten and checks what defeat costs. Direct calls damage
 * the enemy and then the player's ship, and the last blow is left to the enemy. The checks that
 * follow rest on that defeat: one loss recorded, the cargo gone and the wreck under water.
 */
namespace Orvalis.Playtest.Scenarios;

public static class DefeatScenario
{
    [Scenario("defeat")]
    public static async Task SinkingAndThePenalty(Player player)
    {
        await player.StartAtSea();
        var ship = V_Core.MyShip;
        var profile = SavesManager.Profile;
        // Picks goods with both loss flags set, so that all five units are expected to go.
        var cargo = TowarListLoad.singletone.Tovars.First(item =>
            item is { _LostOnDefeat: true, _LostOnDefeatPrem: true }
        );
        profile.AddTovarUNIVERSAL(cargo._SysIndex, 5);
        var ahead = Camera.Main!.Owner.Forward.XZ.Normalised;
        var abeam = -Camera.Main.Owner.Right.XZ;
        var enemy = player.SpawnShip("pirates_8", ahead * 6 + abeam * 2, heading: 70);
        var friend = player.SpawnShip("kingdom_5", ahead * 3 - abeam * 2.2f, hostile: false, heading: 250);
        await player.Seconds(1);
        enemy.EnableShipMarker();
        Assert.True(enemy.RelationsRenderer!.Owner.Active && friend.RelationsRenderer!.Owner.Active);
        await player.Frames(2);
        player.Shot("met");

        enemy.DamageShip(enemy.case_HP / 2, enemy.parus_HP / 2, 40, DamageTypes.Fire, RefreshView: true, FromUs: true);
        enemy.ShowDamageDeal(120, enemy.MyMarker!);
        await player.Frames(6);
        player.Shot("enemy-hit");

        // Takes two thirds of the hull and half the sails she still has, enough to bring on both
        // debuffs and the smoke without sinking her.
        ship.DamageShip(ship.case_HP * 2 / 3, ship.parus_HP / 2, 0, DamageTypes.Fire, RefreshView: true, FromUs: false);
        await player.Seconds(0.4);
        Assert.True(ship.debuf_C_reload && ship.debuf_P_slow && ship.MySmokePFX!.IsEmitting);
        player.Shot("battered");

        // What is left of the hull goes to the enemy's next broadside.
        ship.case_HP = 1;
        await player.Until(() => ship.DEFEATED, "the enemy to sink her", 90);
        await player.Seconds(0.6);
        player.Shot("beaten");
        await player.Seconds(5.4);
        Assert.True(ship.DEFEATED && ship.WasDestroyed);
        Assert.Equal(1, profile.statistics.lose);
        Assert.Equal(0, profile.GetTowarCountUNIVERSAL(cargo._SysIndex));
        Assert.False(enemy.MyMarker!.Active);
        player.Shot("sinking");

        await player.Seconds(8);
        Assert.True(ship.Owner.Position.Y < -0.3f, $"The wreck is still at {ship.Owner.Position.Y}.");
        // Checked again once the wreck is down, as the sinking must not count as a second loss.
        Assert.Equal(1, profile.statistics.lose);
        player.Shot("sunk");
    }
}
