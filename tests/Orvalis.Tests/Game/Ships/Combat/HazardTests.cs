/*
 * Checks three ways in which a ship is hurt or sunk: by a mine, by a salvo whose target vanishes,
 * and by contact with another hull. The tests run inside WholeGame.Test and set up an Arena around
 * the player's ship, Me. They then run the game clock or call the contact handler directly, and
 * read hull points, logged errors or the achievement counter.
 */
using static Orvalis.Tests.Game.Ships.Combat.Arena;

namespace Orvalis.Tests.Game.Ships.Combat;

public class HazardTests
{
    [Fact]
    public Task AMineSparesItsLayerForTenSeconds() =>
        WholeGame.Test(game =>
        {
            _ = new Arena(game);
            V_Core.MySelf.PutMine(Me.Owner.Position, Me.Owner, power: 0.5f);
            int hull = Me.case_HP;

            // The checks at 9.5 and 12.5 seconds lie on either side of the ten-second limit, so
            // the loss has to come between them.
            game.RunSeconds(9.5);
            Assert.Equal(hull, Me.case_HP);
            game.RunSeconds(3);
            Assert.InRange(hull - Me.case_HP, 65, 85);
        });

    [Fact]
    public Task ASalvoThatLosesItsTargetStopsAndSaysSoOnce() =>
        WholeGame.Test(game =>
        {
            var arena = new Arena(game);
            var frigate = ShipListLoader.SingletoneEnemy.ShipParams.First(type => type.CaseIndex == 5);
            arena.Place(10, 0, type: frigate);
            var quarry = arena.Place(10, -5, faction: 0);
            AditionalCanons.isDisabledAdditionalCannons = false;
            Log.SetupLoggerFullEnable(fLogEnable: true, fDbgEnable: false);

            game.RunUntil(() => Stage.Find<CanonBall>() != null);
            quarry.Owner.Destroy();
            game.RunSeconds(1);

            // Assert.Single fails on a second error, which is how the "once" is proved.
            Assert.Contains("TargetLinkSeconShoot is null", Assert.Single(game.Errors));
            game.Errors.Clear();
        });

    [Fact]
    public Task AShipThatGoesDownOnAnothersHullIsNotThePlayersRamKill() =>
        WholeGame.Test(game =>
        {
            var arena = new Arena(game);
            var rock = arena.Place(9, 0);
            (Ship Wreck, Ship Other, int Kills)[] contacts =
            [
                (arena.Place(5, 0), rock, 0),
                (Me, rock, 0),
                (arena.Place(5, 4), Me, 1),
            ];
            // Kills is the running total after a contact, not a gain: 0 and 0 for the two wrecks
            // on the rock, then 1 for the ship that goes down on Me.
            foreach (var (wreck, other, kills) in contacts)
            {
                wreck.case_HP = 1;
                wreck.OnContact(new(other.Owner.Get<Collider>(), default, default, Vector3.UnitX));

                Assert.True(wreck.case_HP <= 0);
                Assert.Equal(kills, SavesManager.Profile.achievements.achievementValues[(int)Achievement.RamKills]);
            }
        });
}
