/*
 * Three sea fights played out against ships placed round the player's own: two AI ships duel, the
 * player's gunners fire with and without an order, and the player rams twice. Each scenario starts
 * at sea, places ships through Spawn, directly or by way of Hulk, then waits on the game's own
 * state and counters to learn what happened. Health is written straight into the ships to shorten
 * a fight or force its end. The switches set on Ship, the settings and the journal are not put
 * back here.
 */
namespace Orvalis.Playtest.Scenarios;

static class GunneryScenarios
{
    /// <summary>
    /// Counted from one, while CaseIndex is matched one lower: 5 finds the type whose CaseIndex is
    /// 4.
    /// </summary>
    const int Brig = 5;

    [Scenario("duel")]
    static async Task TwoAiShipsFightItOut(Player player)
    {
        await player.StartAtSea();
        var (friend, foe) = (
            Spawn(player, new(-3, -5), yaw: 0, isHostile: false),
            Spawn(player, new(3, -8), yaw: 180, isHostile: true)
        );
        await player.Frames(2);
        friend.AI_surrender_value = foe.AI_surrender_value = 0;
        // Keeps the duel between the two: the waits below need each to be hit by the other.
        V_Core.MyShip.canBeTargeted = false;

        await player.Until(() => foe.Telegraph_LEFT!.GetVisiblity || foe.Telegraph_RIGHT!.GetVisiblity, "a zone", 60);
        await LookAt(player, foe);
        player.Shot("zone");
        await player.Until(() => friend.lastHitedBy == foe || foe.lastHitedBy == friend, "the first hit", 120);
        await LookAt(player, foe);
        player.Shot("hit");
        await player.Until(() => friend.lastHitedBy == foe && foe.lastHitedBy == friend, "hits on both", 180);
        // Both hulls are cut alike, so either may lose, and the end comes within the wait.
        friend.case_HP = foe.case_HP = 40;
        await player.Until(() => friend.DEFEATED || foe.DEFEATED, "one of them to be beaten", 300);
    }

    [Scenario("broadside")]
    static async Task ThePlayersGunnersAimAndFireByThemselves(Player player)
    {
        await player.StartAtSea();
        var me = V_Core.MyShip;
        SavesManager.Instance.Settings.autoshoot = true;
        SavesManager.Instance.Settings.cinematicCameraDuration = 0;
        // Port is +x, so she lies on the left side, the one whose aim and reload are watched
        // below.
        var foe = await Hulk(player, new(4, 0), yaw: 0);
        await LookAt(player, foe);

        await player.Until(() => me.PrecissionTime_LEFT > 1, "the gunners to aim");
        player.Shot("aiming");
        await player.Until(() => foe.lastHitedBy == me, "a hit");
        player.Shot("volley");
        Assert.True(SavesManager.Statictics.canonballsShoot > 0);

        // Without automatic fire, the broadside waits for the captain's order.
        SavesManager.Instance.Settings.autoshoot = false;
        int fired = SavesManager.Statictics.canonballsShoot;
        await player.Until(
            () =>
                me.AUTO_reload_left > Ship.PlayerReloadTime
                && me.PrecissionTime_LEFT >= NewControlling.PrecissionShootTime,
            "the gunners to be ready",
            30
        );
        // The guns are ready by now, so a second without a shot shows that they are held for the
        // order, not still loading.
        await player.Seconds(1);
        Assert.Equal(fired, SavesManager.Statictics.canonballsShoot);
        await player.Press(Key.Space);
        await player.Until(() => SavesManager.Statictics.canonballsShoot > fired, "the ordered broadside", 5);
        await player.Seconds(0.3);
        player.Shot("ordered");
    }

    [Scenario("ramming")]
    static async Task RammingHurtsBothUntilItIsMastered(Player player)
    {
        await player.StartAtSea();
        // With guns and boarding off, hull lost between two readings can be put down to the ram.
        Ship.isDisabledEnemyFiring = Ship.isDisabledAutoShoot = AditionalCanons.isDisabledAdditionalCannons = true;
        Ship.isDisabledAbordage = true;
        var me = V_Core.MyShip;

        int hull = me.case_HP;
        var first = await RunInto(player);
        player.Shot("struck");
        Assert.True(me.case_HP < hull && first.case_HP < first.Max_HP_case);
        // Clears the water ahead, where the second victim is placed.
        first.Owner.Destroy();

        Journal.ram = Ship.MasteredStyle;
        await player.Until(() => me.BlockRam <= 0, "the ram to be ready");
        // Read afresh, since the first ram has already lowered it.
        hull = me.case_HP;
        var second = await RunInto(player, hullLeft: 5);
        await player.Frames(2);
        Assert.Equal(hull, me.case_HP);
        Assert.True(second.DEFEATED);
        // One after two rams: only the victim that was beaten counts.
        Assert.Equal(1, SavesManager.Profile.achievements.achievementValues[(int)Achievement.RamKills]);
        await player.Seconds(1.5);
        player.Shot("rammed");
    }

    static async Task<Ship> RunInto(Player player, int? hullLeft = null)
    {
        var victim = await Hulk(player, new(0, -3), yaw: 90);
        victim.case_HP = hullLeft ?? victim.case_HP;

        await player.Until(() => NEW_UI_aditional.singletne.UI_fight.Active, "the fight");
        // Read before she gathers way, so that an earlier ram cannot satisfy the wait.
        int rams = SavesManager.Statictics.RAM_hits;
        if (V_Core.MyShip.Ship_TargetSpeed == 0)
            await player.Click("Sails");
        await player.Until(() => SavesManager.Statictics.RAM_hits > rams, "the ram", 60);
        await player.Seconds(0.2);
        return victim;
    }

    static async Task LookAt(Player player, Ship ship)
    {
        var (rig, line) = (Q_camera.CurCamera, ship.Owner.Position - V_Core.MyShip.Owner.Position);
        // Turns by the angle still missing, less 18 degrees: a ship 30 degrees off turns the
        // camera 12. The tilt below adds 5 at each call, whereas the zoom is set outright.
        rig.Rot_Z += rig.Owner.Forward.Flat.SignedAngleTo(line.Flat, Vector3.UnitY) - 18;
        (rig.Rot_X, rig.Zoom) = (rig.Rot_X + 5, 4.5f);
        await player.Seconds(0.6);
    }

    /// <summary>An enemy whose sails are shot away.</summary>
    static async Task<Ship> Hulk(Player player, Vector2 offset, float yaw)
    {
        var hulk = Spawn(player, offset, yaw, isHostile: true);
        await player.Frames(2);
        hulk.parus_HP = 0;
        hulk.RefreshDebuffs();
        return hulk;
    }

    /// <summary>A brig, placed in the space of the player's ship: port is +x, and the bow -z.</summary>
    static Ship Spawn(Player player, Vector2 offset, float yaw, bool isHostile)
    {
        var me = V_Core.MyShip.Owner;
        var type = ShipListLoader.SingletoneEnemy.ShipParams.First(type => type.CaseIndex == Brig - 1);
        // Yaw is added to the player's heading: 0 lies parallel, 180 faces the other way, 90 lies
        // across her course.
        return player.SpawnShip(type.ID, me.DirectionToWorld(offset.AtHeight(0)).XZ, isHostile, me.Euler.Y + yaw);
    }
}
