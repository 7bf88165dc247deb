namespace Orvalis.Tests.Game.InputCamera;

public class GamepadAddonTests
{
    static ConfigPanel Port => ConfigPanel.Singleton;

    [Fact]
    public Task ThePadWorksOnWhatIsInFrontAndAMessageComesFirst() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Events.FightBAR_cnt = 0;
            Assert.Equal(GamepadAddon.NoList, GamepadAddon.ChooseList());

            Port.Call_Trum_Store_Storage();
            Assert.Equal(GamepadAddon.TownScreensList, GamepadAddon.ChooseList());
            Assert.Equal(NEW_UI_aditional.singletne.UI_trum_storage_market, GamepadAddon.OpenTownWindow());

            var item = TowarListLoad.singletone.Tovars.First(item => item._Price > 0);
            Port.ShowDescriptionOf(item, count: 1, showMainSlot: true, showFindOnMap: false, onTop: true);
            Assert.Equal(GamepadAddon.DetailsList, GamepadAddon.ChooseList());

            Q_Message.ShowMessage("no_gold", "ok");
            Assert.Equal(GamepadAddon.MessageList, GamepadAddon.ChooseList());
        });

    [Fact]
    public Task TheFirstControlOfAWindowIsTheOneNearestItsTopLeft() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Port.Call_Trum_Store_Storage();
            game.RunFrames(2);
            var window = NEW_UI_aditional.singletne.UI_trum_storage_market;
            var first = GamepadAddon.FirstControlIn(window)!;
            Assert.True(first.Owner.IsWithin(window));
            Assert.DoesNotContain(
                Control.Shown,
                other =>
                    other.Owner.IsWithin(window)
                    && other.IsOperable
                    && other.Navigable
                    && other.Rect.WorldCentre.Y > first.Rect.WorldCentre.Y + 4
            );
        });
}
