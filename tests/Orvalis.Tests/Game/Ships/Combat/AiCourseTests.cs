namespace Orvalis.Tests.Game.Ships.Combat;

public class AiCourseTests
{
    static Ship PirateAt(WholeGame game, float distance)
    {
        game.StartAtSea();
        var pirate = game.Launch(faction: 3);
        pirate.NearestEnemyShip = null;
        pirate.Owner.Position = V_Core.MyShip.Owner.Position + new Vector3(distance, 0, 0);
        NewControlling.EnemyInAGR = pirate;
        game.RunFrames(2);
        Assert.Same(V_Core.MyShip, pirate.NearestEnemyShip);
        return pirate;
    }

    static float Apart(Ship pirate) => Vector2.Distance(V_Core.MyShip.Owner.Position.XZ, pirate.Owner.Position.XZ);

    [Fact]
    public Task APirateThatTookHerEnemyCloseCirclesHimInsteadOfSailingAway() =>
        WholeGame.Test(game =>
        {
            var pirate = PirateAt(game, 5);
            float farthest = 0;
            for (int second = 0; second < 120; second++)
            {
                game.RunSeconds(1);
                farthest = MathF.Max(farthest, Apart(pirate));
            }
            Assert.InRange(farthest, 0, MathF.Sqrt(Ship.searchRadius));
        });

    [Fact]
    public Task ABeatenPirateAlongsideFleesWithoutHavingFledUntilSheIsAway() =>
        WholeGame.Test(game =>
        {
            var pirate = PirateAt(game, 30);
            pirate.Owner.Position = V_Core.MyShip.Owner.Position + new Vector3(3, 0, 0);
            pirate.case_HP = 1;
            pirate.AI_surrender_value = 10;
            game.RunFrames(5);
            Assert.False(pirate.ESC_SURREND);

            pirate.Owner.Position = V_Core.MyShip.Owner.Position + new Vector3(13, 0, 0);
            game.RunFrames(5);
            Assert.True(pirate.ESC_SURREND);
        });
}
