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

    [Fact]
    public Task AnHourAtSeaBeforeTheCompassIsFirstShownLeavesItToChooseItsPlacesWhenShown() =>
        WholeGame.Test(game =>
        {
            // The game opens on the chart, and a page comes up over the sea as the ship puts out: the compass has not
            // been on screen in this game yet.
            game.StartPlaying();
            M_Event_ResultWin.ShowTutorialTextWindowMobile("t_mobile_1", [], [], "", "t_mobile_0", () => { }, [], []);
            NEW_UI_aditional.Ship_Map_TimeGoStop();
            game.RunUntil(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            var strip = NEW_UI_aditional.singletne.UI_Compass;
            Assert.False(strip.ActiveInHierarchy);

            NewGlobalMap.OnNextHour(hour: 7, CheckEvents: false);
            Assert.Empty(game.Errors);

            // The page is answered by a tap once its close line shows.
            game.RunSeconds(2);
            M_Event_ResultWin.singletone.BgOnPointerClick();
            game.RunFrames(2);
            Assert.True(strip.ActiveInHierarchy);
            Assert.Contains(Compass.Instance.TownsPoints, mark => mark.Active);
        });
}
