/*
 * Checks how a pirate uses the distance to her enemy, which is stored as a square when a search
 * finds the enemy and is not refreshed while she moves. The helpers build on each other:
 * PirateTakingMeAt makes her search at a chosen distance, and BeatenAlongside then moves her close
 * and beats her. Whether she surrenders depends on the stored distance, so tests must set her
 * position before the search and move her only afterwards.
 */
namespace Orvalis.Tests.Game.Ships.Combat;

public class AiCourseTests
{
    /// <summary>A pirate without artefacts that has just taken the player at sea for her enemy at that distance.</summary>
    static Ship PirateTakingMeAt(WholeGame game, float distance)
    {
        Ship.isDisabledEnemyFiring = Ship.isDisabledAutoShoot = true;
        var pirate = game.Launch(faction: 3);
        pirate.ArtefUseCount = 0;
        // Without an enemy she searches in the next frames, so she has to be in place before they
        // run.
        pirate.NearestEnemyShip = null;
        Put(pirate, distance);
        game.RunFrames(2);
        Assert.Same(V_Core.MyShip, pirate.NearestEnemyShip);
        return pirate;
    }

    static void Put(Ship pirate, float distance) =>
        pirate.Owner.Position = V_Core.MyShip.Owner.Position + new Vector3(distance, 0, 0);

    [Fact]
    public Task ADistanceTakenIsKeptUntilTheNextSearch() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // One pirate closes in and one draws away. The first is found at 30 and moved to 3, so
            // she must go on holding 900 and not 9.
            foreach (var (taken, now) in new[] { (30f, 3f), (5f, 30f) })
            {
                var pirate = PirateTakingMeAt(game, taken);
                Put(pirate, now);
                game.RunSeconds(2);
                Assert.Equal(taken * taken, pirate.NearestEnemyShip_dst, 0.5f);

                // A search, here the one of a lost enemy, measures afresh.
                pirate.NearestEnemyShip = null;
                Put(pirate, now);
                game.RunFrames(2);
                Assert.Equal(now * now, pirate.NearestEnemyShip_dst, 0.5f);
                // Taken out of play so that she does not disturb the next round.
                pirate.Owner.Active = false;
            }
        });

    [Fact]
    public Task ABeatenPirateGivesUpByTheDistanceOfHerSearchButNotWhileSheSinks() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // With no hull left she counts as defeated, and that must rule out the surrender which
            // the same distance brings at a hull of 50.
            var sinking = BeatenAlongside(game, hull: 0);
            Assert.True(sinking.DEFEATED);
            Assert.False(sinking.ESC_SURREND, "A pirate going down was told of as fled.");

            var beaten = BeatenAlongside(game, hull: 50);
            Assert.True(beaten.ESC_SURREND && !beaten.DEFEATED);
        });

    /// <summary>A pirate that took the player far off, now beaten alongside her in the fight.</summary>
    static Ship BeatenAlongside(WholeGame game, int hull)
    {
        var pirate = PirateTakingMeAt(game, 30);
        Put(pirate, 3);
        NewControlling.EnemyInAGR = pirate;
        (pirate.AI_surrender_value, pirate.case_HP) = (100, hull);
        game.RunFrames(2);
        return pirate;
    }

    [Fact]
    public Task ABeatenPirateThatTookHerEnemyCloseFleesWithoutGivingUpWhileTheFightIsOn() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var pirate = PirateTakingMeAt(game, 5);
            NewControlling.EnemyInAGR = pirate;
            pirate.AI_surrender_value = 100;
            pirate.case_HP = 50;
            // She took her enemy at 5, which is stored as 25, so she must not surrender. Thirty
            // frames give a wrong surrender far more time than the two in which the other pirate
            // gives up.
            game.RunFrames(30);
            Assert.False(pirate.ESC_SURREND);
        });
}
