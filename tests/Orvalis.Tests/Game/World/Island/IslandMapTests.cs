namespace Orvalis.Tests.Game.World.Island;

public class IslandMapTests
{
    [Fact]
    public Task TheNewWorldBuiltAgainStreamsItsIslandsFromOneController() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // A profile loaded on the New World, or a respawn there, builds its chart again over the one in place.
            for (int build = 0; build < 2; build++)
            {
                MapLoader.singletone.LOAD_MAP((int)MapTypes.NewWorld);
                game.RunFrames(2);
            }
            Assert.Single(Stage.All<MapController>());
            var map = MapController.singletone!;
            V_Core.MyShip.Owner.Position = map.islands[0].Owner.Position;
            map.UpdateIslands(-NewGlobalMap.OFFSET);
            game.RunUntil(() => map.GetIsland(0) is { Owner.Active: true });
        });
}
