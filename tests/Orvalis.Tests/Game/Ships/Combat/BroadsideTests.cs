/*
 * Checks the player's broadside from the order to fire up to the hit: precision, choice of target,
 * size of the volley, use of ammunition and the flight of a ball. Each test builds an Arena, which
 * stops other ships from firing, places a target and lets Arena.Fire shoot as if the aiming zone
 * held it. Results are read from the miss counter, the balls still waiting to be fired, the hold
 * and the target's sails.
 */
using static Orvalis.Tests.Game.Ships.Combat.Arena;

namespace Orvalis.Tests.Game.Ships.Combat;

public class BroadsideTests
{
    [Fact]
    public Task PrecisionFollowsRangeAndCourseAndTheRestAreCountedAsMisses() =>
        WholeGame.Test(game =>
        {
            var target = new Arena(game).Place(5, 0);
            (Me.ShootPrecission_z, WeatherController.WEA_PrecissinOffset) = (60, 1);
            (int Band, float Degrees, int Hawk, int Misses)[] cases =
            [
                (Telegraph.Near, 0, 0, 30),
                (Telegraph.Middle, 90, 0, 45),
                (Telegraph.Middle, 180, 0, 50),
                (Telegraph.Far, 300, 99, 70),
                (Telegraph.Far, 300, 100, 50),
            ];
            foreach (var (band, degrees, hawk, misses) in cases)
            {
                // The target's course is set relative to the player's and in radians. The miss
                // counter goes back to 0 in each round, so that it holds this volley alone: with
                // 100 balls, 30 misses mean a precision of 70.
                target.Ship_RotationCurr = Me.Ship_RotationCurr + degrees * Maths.DegreesToRadians;
                (Journal.hawk, SavesManager.Statictics.canonballsMiss) = (hawk, 0);
                Assert.Equal(1, Fire(target, band, count: 100));
                Assert.Equal(misses, SavesManager.Statictics.canonballsMiss);
                Assert.Equal(100 - misses, Me.ZalpLeft_Precission, tolerance: 0.01);
            }

            // The counter still stands at 50 from the last case and must stay there. Taken
            // literally, 250 percent of ten balls would mean 25 hits and -15 misses.
            Fire(target, Telegraph.Near, precision: 250);
            Assert.Equal(50, SavesManager.Statictics.canonballsMiss);
        });

    [Fact]
    public Task FriendsAndNonsenseFromOtherPlayersAreNotFiredOn() =>
        WholeGame.Test(game =>
        {
            var arena = new Arena(game);
            // The numbers are added to the player's own faction: 51 is the first of the two that
            // counts as an enemy, while a ship at 50 is spared.
            var enemy = arena.Place(5, 0, faction: 51);
            Assert.Equal(0, Fire(arena.Place(7, 0, faction: 50), Telegraph.Near));
            Assert.Equal(0, Fire(enemy, Telegraph.Near, new Tovar { _UnvrsalSysIndex = -1 }));
            Assert.Equal(0, Fire(enemy, Telegraph.Near, new Tovar { _UnvrsalSysIndex = 99 }));

            // Counts from outside are brought into range: too many are cut to the largest volley,
            // and a negative number leaves no ball waiting.
            Fire(enemy, Telegraph.Near, count: int.MaxValue);
            Assert.Equal(Ship.LargestVolley, Me.canonBallsLeft.Count);
            Fire(enemy, Telegraph.Near, count: -7);
            Assert.Empty(Me.canonBallsLeft);
        });

    [Fact]
    public Task AVolleyEndsWithTheLastBallInTheHold() =>
        WholeGame.Test(game =>
        {
            var target = new Arena(game).Place(5, 0);
            var profile = SavesManager.Profile;
            // Adding one ball makes sure that the ammunition has a cell to select; its count is
            // then set to exactly 3.
            profile.AddTovarUNIVERSAL(Shot._SysIndex, 1);
            int cell = profile.selectedAmunition_index = profile.FindCell(Shot._SysIndex);
            profile.itemCount[cell] = 3;

            // Ten balls are ordered but only three are held, so the sails must lose three hits'
            // worth. Full precision keeps misses out of the sum.
            Fire(target, Telegraph.Near, precision: 100);
            game.RunSeconds(3);

            Assert.Equal(target.Max_HP_parus - 3 * target.GetDmgParusWithDefence(Shot._damage_parus), target.parus_HP);
            Assert.Equal(0, profile.GetTowarCountUNIVERSAL(Shot._SysIndex));
            Assert.Same(Me, target.lastHitedBy);
        });

    [Fact]
    public Task ABallHitsAShipThatComesToMeetItUnlessSheIsShielded() =>
        WholeGame.Test(game =>
        {
            var target = new Arena(game).Place(9, 0);
            // The shielded round comes first, as it leaves the sails whole for the second.
            foreach (bool isShielded in (bool[])[true, false])
            {
                var ball = CanonBall.Load(V_Core.MySelf.AllSnarTypeList[0], Me, Shot);
                ball.AimAt(target);
                ball.Launch(target.Owner.Position - new Vector3(9, 0, 0));
                game.RunSeconds(0.5);
                // In the second round the aim is moved 6 towards the ball in mid-flight, so the
                // ball meets it sooner than at launch. It must be gone in both rounds, but only
                // the unshielded ship loses sails.
                ball.FlyTo!.Position -= new Vector3(isShielded ? 0 : 6, 0, 0);
                target.Artef_Shld = isShielded ? 1 : 0;
                game.RunSeconds(0.6);

                Assert.True(ball == null);
                Assert.Equal(isShielded, target.parus_HP == target.Max_HP_parus);
            }
        });
}
