/*
 * Checks the ships that wander over the chart and the title shown when a sea is reached. Ghosts
 * are made without a game and handed a route directly, so only their change of state and the route
 * they keep are seen. The title needs a started game with the chart open, because its fade runs on
 * game time.
 */
namespace Orvalis.Tests.Game.WorldMap;

// A ghost that sets out draws its wait from the engine's one random source, which engine tests replay from a seed;
// drawn meanwhile on another thread, it changes what those tests play.
[Collection(nameof(Orvalis.Tests.Engine.EngineTest))]
public class MapGhostTests
{
    static MapShipGhost Ghost() => new() { point = new PointOnMap { ClickHighlight = new SceneObject("Highlight") } };

    static List<Vector3> Route(int points) =>
        [.. Enumerable.Range(1, points).Select(i => new Vector3(i * 0.03f, 0, 0))];

    [Fact]
    public void AGhostWithoutARouteStaysWhereItIsAndWaitsAgain()
    {
        var ghost = Ghost();
        // Starts as moving, so that the waiting state found afterwards must have been set by
        // SetOut.
        ghost.state = MapShipGhost.shipState.Moving;
        ghost.SetOut([]);
        Assert.Equal(MapShipGhost.shipState.Waiting, ghost.state);
        Assert.Empty(ghost.shipPath);
        Assert.InRange(ghost.waitTimer, MapShipGhost.ShortestWait, MapShipGhost.LongestWait);
        Assert.False(ghost.positionChanged);
    }

    [Fact]
    public void AGhostDropsTheLastPointOnlyOfARouteLongerThanTwo()
    {
        (int Points, int Kept)[] cases = [(1, 1), (2, 2), (5, 4)];
        // Five points lose their last and keep four, while one or two are kept whole, so a short
        // route still has somewhere to go.
        foreach (var (points, kept) in cases)
        {
            var ghost = Ghost();
            ghost.SetOut(Route(points));
            Assert.Equal(MapShipGhost.shipState.Moving, ghost.state);
            Assert.Equal(Route(points).Take(kept), ghost.shipPath);
            Assert.Equal(0, ghost.swimTo);
        }
    }
}

public class MapMarkerTests
{
    [Fact]
    public Task TheNameOfASeaJustReachedFadesInAboutFiveSecondsAndIsPutAway() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var hud = NEW_UI_aditional.singletne;
            NewGlobalMap.ShowMap(Show: true);
            game.RunUntil(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            NewGlobalMap.singletone.ShowMapTitle(1);
            Assert.True(hud.Map_title.ActiveInHierarchy);
            Assert.Equal(Q_Localization.GetTextLang("mapname_1"), hud.Map_title_text.Text);
            Assert.Equal(230 / 255f, hud.Map_title_bg.Alpha, 0.001f);

            // The text's alpha near 0.1 after 4.5 seconds fits an even fade over five; a second
            // later the title must be off.
            game.RunSeconds(4.5);
            Assert.True(hud.Map_title.Active);
            Assert.InRange(hud.Map_title_text.Alpha, 0.05f, 0.15f);
            game.RunSeconds(1);
            Assert.False(hud.Map_title.Active);
        });
}
