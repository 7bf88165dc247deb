namespace Orvalis.Tests.Game.Ships;

public class SailingTests
{
    [Fact]
    public Task SpeedFollowsTheWindAndTheStateOfTheSails() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Ship.isDisabledWindChanging = true;
            var ship = V_Core.MyShip;
            float best = SpeedOn(heading: 0);
            Assert.InRange(best, 0.4f, 1.5f);
            Assert.Equal(0.6f / 1.1f, SpeedOn(heading: 180) / best, tolerance: 0.05f);
            ship.debuf_P_slow = true;
            Assert.Equal(0.6f, SpeedOn(heading: 0) / best, tolerance: 0.05f);

            float SpeedOn(float heading)
            {
                (ship.Owner.Position, ship.Owner.Euler) = (new(40, 0, 0), new(0, heading, 0));
                ship.Ship_CurrentSpeed = ship.Ship_TargetSpeed = 1;
                game.RunSeconds(12);
                return Vector3.Dot(ship.rigidBody!.Velocity, -ship.Owner.Forward);
            }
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
