using Orvalis.Engine.Input;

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

    // The parts of the screen that the pad walks follow what is in front, and the control under the frame is known
    // only while the frame is shown: a mouse user's choice is under no frame.
    [Fact]
    public Task TheLinksFollowTheScreenAndTheFrameKnowsWhatIsUnderIt() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Events.FightBAR_cnt = 0;
            game.RunFrames(2);
            var input = Q_input.singletone;
            Assert.Null(input.Link);
            Port.Call_Trum_Store_Storage();
            game.RunFrames(2);
            Assert.Same(input.LinkCentralPanel, input.Link);

            var window = NEW_UI_aditional.singletne.UI_trum_storage_market;
            var first = (Button)GamepadAddon.FirstControlIn(window)!;
            Selection.Select(first, show: true);
            game.RunFrames(2);
            Assert.Same(first, input.UnderCursorBtn);
            InputFeed.MovePointer(new Vector2(5, 5));
            game.RunFrames(2);
            Assert.Null(input.UnderCursorBtn);

            Q_Message.ShowMessage("no_gold", "ok");
            game.RunFrames(2);
            Assert.Same(input.LinkSysMegssage, input.Link);
        });

    [Fact]
    public Task TheFirstControlOfAWindowIsTheOneNearestItsTopLeftButItsCloseButton() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Port.Call_Trum_Store_Storage();
            game.RunFrames(2);
            var window = NEW_UI_aditional.singletne.UI_trum_storage_market;
            var first = GamepadAddon.FirstControlIn(window)!;
            Assert.True(first.Owner.IsWithin(window));
            // The close button is higher, but a confirm press on it would only close the window.
            Assert.DoesNotContain(first, GamepadAddon.Closers);
            Assert.DoesNotContain(
                Control.Shown,
                other =>
                    other.Owner.IsWithin(window)
                    && other.IsOperable
                    && other.Navigable
                    && !GamepadAddon.Closers.Contains(other)
                    && other.Rect.WorldCentre.Y > first.Rect.WorldCentre.Y + 4
            );
        });

    // The boarding result keeps the pad over a message box on top of it, and the arrows still walk the message's
    // buttons, though they are not the panel's.
    [Fact]
    public Task AMessageOverTheBoardingResultKeepsItsListAndItsButtonsWithinReach() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            NewControlling.singletone.BoardingResult.Active = true;
            Q_Message.ShowMessage("warn_buy_overload", "buy", "cancel", () => { });
            game.RunFrames(3);
            Assert.Equal(GamepadAddon.BoardingList, GamepadAddon.ChooseList());
            var buttons = Q_Message.singletone.Btns.Where(button => button.IsOperable).ToArray();
            Assert.Equal(2, buttons.Length);
            Selection.Select(buttons[0]);
            var towards = buttons[1].Rect.WorldCentre.X > buttons[0].Rect.WorldCentre.X ? Key.Right : Key.Left;
            foreach (bool down in (bool[])[true, false])
            {
                InputFeed.SetKey(towards, down);
                game.RunFrames(2);
            }
            Assert.Same(buttons[1], Selection.Current);
        });

    // At sea the arrows may choose a button of the interface, but Enter is still the guns' second key: it fires and
    // presses nothing. The number pad's Enter, which the ship does not use, presses the choice.
    [Fact]
    public Task AtSeaTheGunsKeyFiresThoughAButtonIsChosen() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Events.FightBAR_cnt = 0;
            game.RunFrames(2);
            Assert.Equal(GamepadAddon.NoList, GamepadAddon.ChooseList());
            Assert.Equal(Key.Enter, KeyAction.FireAlt.BoundKey);
            var button = Q_Menu
                .singletone.UserMainUI.AllInTree<Button>()
                .First(button => button.IsOperable && button.Navigable && Selection.IsWithinReach(button));
            int presses = 0;
            button.Clicked.Bind(() => presses++);
            Selection.Select(button, show: true);
            foreach (var (key, expected) in new[] { (Key.Enter, 0), (Key.KeypadEnter, 1) })
            {
                foreach (bool down in (bool[])[true, false])
                {
                    InputFeed.SetKey(key, down);
                    game.RunFrames();
                }
                Assert.Equal(expected, presses);
            }
        });

    // On the chart the rooms' shortcut closes the region list along with the rooms, so it is not left open alone.
    [Fact]
    public Task ThePadsRoomsShortcutOnTheChartClosesTheRegionListWithTheRooms() =>
        WholeGame.Test(game =>
        {
            const int RoomsEntry = 15;
            game.StartPlaying();
            game.OpenChart();
            var network = Q_Network.singletone;
            network.MAIN_List.Active = true;
            network.RegionList!.Active = true;
            var settings = SavesManager.Instance.Settings;
            int role = settings.NearestGamepadPreset().IndexOf(settings.gamepadMap[RoomsEntry]);
            var button = SaveDataSettings.PadButtonOf(role);
            InputFeed.SetPadButton(button, down: true);
            game.RunFrames();
            InputFeed.SetPadButton(button, down: false);
            game.RunFrames();
            Assert.False(network.MAIN_List.Active);
            Assert.False(network.RegionList.Active);
        });
}
