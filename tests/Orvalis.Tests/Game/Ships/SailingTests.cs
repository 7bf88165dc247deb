/*
 * Runs a whole game for each test to check sailing speed against heading and a slowing debuff, the
 * chart position kept through a defeat, and the sails in first-person view. Each test sets the
 * game's shared static state directly, runs frames or seconds so the game reacts, and then reads
 * the result.
 */
namespace Orvalis.Tests.Game.Ships;

public class SailingTests
{
    [Fact]
    public Task SpeedFollowsTheWindAndTheStateOfTheSails() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // A wind that turned between runs would spoil the ratios below, which compare three
            // separate runs.
            Ship.isDisabledWindChanging = true;
            var ship = V_Core.MyShip;
            float best = SpeedOn(heading: 0);
            Assert.InRange(best, 0.4f, 1.5f);
            Assert.Equal(0.6f / 1.1f, SpeedOn(heading: 180) / best, tolerance: 0.05f);
            ship.debuf_P_slow = true;
            Assert.Equal(0.6f, SpeedOn(heading: 0) / best, tolerance: 0.05f);

            // Restarts from the same spot with current and target speed both at 1, then gives the
            // hull 12 seconds to settle. The dot product keeps only the velocity along the ship's
            // line of travel, so sideways drift adds nothing.
            float SpeedOn(float heading)
            {
                (ship.Owner.Position, ship.Owner.Euler) = (new(40, 0, 0), new(0, heading, 0));
                ship.Ship_CurrentSpeed = ship.Ship_TargetSpeed = 1;
                game.RunSeconds(12);
                return Vector3.Dot(ship.rigidBody!.Velocity, -ship.Owner.Forward);
            }
        });

    [Fact]
    public Task ADefeatThatSendsTheShipToAnotherMapLeavesThisOneAsItWasThoughItHadJustBeenSaved() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (profile, map) = (SavesManager.Profile, NewGlobalMap.singletone);
            int here = profile.map.currentMapNumber;
            (profile.respawnMap, profile.respawnPosX, profile.respawnPosY) = ((here + 1) % 4, 0.1f, 0.1f);
            Q_Core.SaveNow();
            // Moved after the save, so this point comes back only if leaving the map stores it.
            map.ShipPointVirtual = new Vector3(0.4f, 0, -0.3f);

            Ship.PlayerRespawn();
            Assert.NotEqual(here, profile.map.currentMapNumber);
            MapLoader.singletone.LOAD_MAP(here);
            Assert.Equal(new Vector3(0.4f, 0, -0.3f), map.ShipPointVirtual);
            game.Errors.Clear();
        });

    [Fact]
    public Task TheHelmsmanSeesPastSailsThatAreShortenedForHim() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var ship = V_Core.MyShip;
            ship.Ship_CurrentSpeed = ship.Ship_TargetSpeed = 1;
            game.RunFrames(2);
            var setSails = ship.ParusesModel!.OwnMaterial.SailOffset;

            Auto_camera.FirstPerson = true;
            game.RunFrames(2);
            Assert.NotEqual(setSails, ship.ParusesModel.OwnMaterial.SailOffset);
            Auto_camera.FirstPerson = false;
            game.RunFrames(2);
            Assert.Equal(setSails, ship.ParusesModel.OwnMaterial.SailOffset);
        });
}
