using Orvalis.Tests.Game.Ships.Combat;

namespace Orvalis.Tests.Game.Ships.SeaHud;

public class CompassTests
{
    [Fact]
    public Task ShipsAreMarkedBySideUntilTheyAreBeaten() =>
        WholeGame.Test(game =>
        {
            var arena = new Arena(game);
            var compass = Compass.Instance;
            var enemy = arena.Place(0, 25, faction: 51);
            arena.Place(5, 0, faction: 50);
            game.RunFrames(2);
            Assert.Equal((true, false), (compass.Enemy[0].Active, compass.Enemy[1].Active));
            Assert.Equal((true, false), (compass.Allay[0].Active, compass.Allay[1].Active));

            enemy.DEFEATED = true;
            game.RunFrames(2);
            Assert.Equal((false, true), (compass.Enemy[0].Active, compass.Allay[0].Active));
        });
}
