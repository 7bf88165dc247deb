/*
 * Plays the room chat inside a whole running game, from the line said to the text in the box and
 * the call sent to the room. RoomStandIn.Join puts the game in a room and records what it sends,
 * while Network.TakeCall plays the calls of other players, known by their sender number. A
 * player's name comes from their "Shp" call, so its order against "NewChat" matters. Q_Network is
 * shared static state, so each test ends by setting InRoom back to false.
 */
using Orvalis.Engine.Input;
using Orvalis.Tests.Game.EventScript;

namespace Orvalis.Tests.Game.Multiplayer;

public class ChatTests
{
    static Q_Network Network => Q_Network.singletone;

    [Fact]
    public Task TheBoxKeepsTheLastTwoLinesAndTheRoomHearsWhatWasSaid() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var room = RoomStandIn.Join();
            Q_profile.SENDPlayerName = "Anne";

            Network.NewSay("network_player_left_game", addLocalUserName: false, needLocalization: true);
            string first = Network.ChatBoxText;
            // The box text has two rows with one break between them, so a single line stands below
            // an empty first row.
            Assert.StartsWith("\n", first);
            Network.NewSay("one\ntwo", addLocalUserName: true, needLocalization: false);
            // The speaker is the one whose ship the relay's sender describes, whatever name the line carries.
            var far = V_Core.MyShip.Owner.Position + new Vector3(900, 0, 900);
            Network.TakeCall(3, "Shp", SharedSeaTests.Described(-3, far, name: "Bo"));
            // Sender 3 was described as Bo, yet this line claims to be Anne's, carries markup and
            // runs to 900 letters. It must show under Bo's name, with the markup as plain text,
            // and cut short.
            Network.TakeCall(3, "NewChat", ["<color=#00BFFFFF>[Anne]</color> <size=900>" + new string('a', 900)]);

            string[] lines = Network.ChatBoxText.Split('\n');
            Assert.Equal(2, lines.Length);
            // Three lines have been shown by now, so the first notice has scrolled out and the
            // local line stands on top, its line break turned into a blank.
            Assert.EndsWith("<noparse>one two</noparse>", lines[0]);
            Assert.StartsWith("<color=#00BFFFFF>[<noparse>Bo</noparse>]</color> <noparse><size=900>aaa", lines[1]);
            Assert.True(lines[1].Length < 200);
            // A line of a player not yet named waits for the name a while, then shows with the relay's number.
            Network.TakeCall(4, "NewChat", ["[Bo] hi"]);
            // Sender 4 has no name yet, so the box must still be what it was before the call.
            Assert.Equal(lines, Network.ChatBoxText.Split('\n'));
            // The wait is counted in fixed updates, and 101 of them must outlast it. No
            // description of sender 4 comes meanwhile, so the line falls back to "#4".
            for (int tick = 0; tick < 101; tick++)
                Network.MyFixedUpdate();
            Assert.EndsWith(
                "<color=#00BFFFFF>[<noparse>#4</noparse>]</color> <noparse>[Bo] hi</noparse>",
                Network.ChatBoxText
            );
            // The joining player's first line comes before their ship's description, and shows with their name.
            Network.TakeCall(5, "NewChat", ["<color=#00BFFFFF>[Cy]</color> joined"]);
            // The description alone releases the waiting line: no tick runs between this call and
            // the check.
            Network.TakeCall(5, "Shp", SharedSeaTests.Described(-5, far, name: "Cy"));
            Assert.EndsWith(
                "<color=#00BFFFFF>[<noparse>Cy</noparse>]</color> <noparse>joined</noparse>",
                Network.ChatBoxText
            );
            // The room gets just the two lines said here, not those taken from other players. A
            // phrase leaves as its key inside localization tags, and the break in "one\ntwo" is
            // already a blank when it is sent.
            Assert.Equal(
                [
                    "<color=#00BFFFFF>[Anne]</color> <localization>network_player_left_game</localization>",
                    "<color=#00BFFFFF>[Anne]</color> one two",
                ],
                room.SentAs("NewChat").Select(call => (string)call[0])
            );
            Q_Network.InRoom = false;
        });

    // A captain whose game stops says no farewell; the others are told of the going all the same, and once only of
    // one who did say it. A long line widens the box as far as it may and ends in an ellipsis there.
    [Fact]
    public Task EveryCaptainWhoGoesIsToldOfOnceAndNoLineRunsOutOfTheBox() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            RoomStandIn.Join();
            var far = V_Core.MyShip.Owner.Position + new Vector3(900, 0, 900);
            string left = Q_Localization.GetTextLang("network_player_left_game");
            Network.TakeCall(3, "Shp", SharedSeaTests.Described(-3, far, name: "Bo"));
            Network.TakeCall(4, "Shp", SharedSeaTests.Described(-4, far, name: "Cy"));

            Network.TakeCall(
                3,
                "NewChat",
                ["<color=#00BFFFFF>[Bo]</color> <localization>network_player_left_game</localization>"]
            );
            // Bo's farewell has already been shown, so his disconnect has nothing to add. Cy said
            // none, so the disconnect itself must produce his line.
            Network.OnPlayerDisconnected(3);
            Network.OnPlayerDisconnected(4);
            Assert.Equal(
                [
                    $"<color=#00BFFFFF>[<noparse>Bo</noparse>]</color> {left}",
                    $"<color=#00BFFFFF>[<noparse>Cy</noparse>]</color> {left}",
                ],
                Network.ChatBoxText.Split('\n')
            );

            var box = Network.NewChatBG!;
            // The width before the long line is the lower bound for both checks that follow.
            float narrow = box.Rect.Size.X;
            Network.NewSay(
                "joined the sea 'The Long Southern Reach' (127.0.0.1)",
                addLocalUserName: true,
                needLocalization: false
            );
            // The box takes its new width while frames run, so size and clipping are read only
            // after two of them.
            game.RunFrames(2);
            var text = Network.NewChatText!;
            Assert.True(
                box.Rect.Size.X > narrow && !text.IsClipped,
                $"The box is {box.Rect.Size.X} wide for {text.PreferredWidth}, clipped {text.IsClipped}"
            );
            // 120 wide letters need more than the 0.6 of the screen width that the box may take,
            // so this time the text has to clip.
            Network.NewSay(new string('w', 120), addLocalUserName: true, needLocalization: false);
            game.RunFrames(2);
            Assert.True(text.IsClipped);
            Assert.InRange(box.Rect.Size.X, narrow, Screen.Width * 0.6f);
            Q_Network.InRoom = false;
        });

    [Fact]
    public Task APhraseOfTheListTravelsAsItsKey() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var room = RoomStandIn.Join();
            var hud = NEW_UI_aditional.singletne;
            Q_Network.SetChatButtonActivityMobile(true);
            hud.UI_chat_btn!.Get<Button>().Submit();
            game.RunFrames();
            Assert.True(hud.UI_chat_list!.Active);

            // Choosing phrase 0 closes the list, sends the key chat_hello to the room and shows
            // the local wording in this player's own box.
            Network.Say(0);

            Assert.False(hud.UI_chat_list.Active);
            Assert.EndsWith("<localization>chat_hello</localization>", (string)room.SentAs("NewChat").Single()[0]);
            Assert.EndsWith("Ahoy, captains!", Network.ChatBoxText);
            Assert.True(Network.NewChatText!.Owner.ActiveInHierarchy);
            Q_Network.InRoom = false;
        });

    // One key press does one thing, where the keys are: a fleet's digit typed while the phrases or the shared sea's
    // window stand over the chart sails to no fight, Escape closes the phrases and opens no menu, a window that its key
    // opens comes up with its first control chosen, and the phrases close when the ship puts to sea.
    [Fact]
    public Task KeysActWhereTheyAreAndNowhereBeneath() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.OpenChart();
            // Picks a fraction other than the player's own: 1 for a player of fraction 0, and 0
            // for the others.
            int foe = V_Core.MyShip.FracIndex == 0 ? 1 : 0;
            var fleet = ScriptFixtures.OfferedFleet("keys_fleet", foe);
            // One pass need not bring up the fight, so the event point is run until the bar counts
            // one. The cap of 5000 ends the loop if it does not come, and the first check below
            // then fails.
            for (int pass = 0; pass < 5000 && Events.FightBAR_cnt < 1; pass++)
                Events.NEW_DisablingEnablingEventsPoint(fleet, CanExecuteFight: true);
            game.RunSeconds(3);
            RoomStandIn.Join();
            Q_Network.SetChatButtonActivityMobile(true);
            var hud = NEW_UI_aditional.singletne;
            var chat = hud.UI_chat_btn!.Get<Button>()!;
            // The key bound to Artefact1 is also the digit that sails to the first fleet on the
            // chart, so a tap that got through would close the chart or change the fight bar.
            var fleetKey = KeyAction.Artefact1.BoundKey;

            chat.Submit();
            game.RunFrames();
            game.Tap(fleetKey);
            Assert.True(NewGlobalMap.MapShowed && Events.FightBAR_cnt == 1, "A digit typed at the phrases sailed out");
            Assert.True(hud.UI_chat_list!.Active);
            game.Tap(Key.Escape);
            Assert.False(hud.UI_chat_list.Active);
            // Had the same Escape also reached the chart, a menu window would be counted here.
            Assert.Equal(0, GUIWindowsController.Instance.Count);

            game.Tap(KeyAction.SharedSea.BoundKey);
            game.RunFrames(2);
            Assert.True(Network.MAIN_List.Active);
            Assert.True(Selection.IsShown && Selection.Current!.Owner.IsWithin(Network.MAIN_List));
            game.Tap(fleetKey);
            Assert.True(NewGlobalMap.MapShowed && Events.FightBAR_cnt == 1, "A digit typed at the window sailed out");
            game.Tap(Key.Escape);
            Assert.False(Network.MAIN_List.Active);

            // Opens the phrases again so that they are showing at the moment the ship puts to sea.
            chat.Submit();
            game.RunFrames();
            NEW_UI_aditional.Ship_Map_TimeGoStop();
            // The chart closes behind a black screen, so the check waits until both are gone.
            game.RunUntil(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            Assert.True(chat.Owner.ActiveInHierarchy);
            Assert.False(hud.UI_chat_list.Active);
            Q_Network.InRoom = false;
        });

    [Fact]
    public Task AtSeaTheChatButtonLeavesTheFireButtonUncovered() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            RoomStandIn.Join();
            var hud = NEW_UI_aditional.singletne;
            Q_Network.SetChatButtonActivityMobile(true);
            game.RunFrames(2);
            // The fire button hangs elsewhere in the tree than the chat button, so the search for
            // it starts from the topmost parent.
            var root = hud.Owner;
            while (root.Parent is { } parent)
                root = parent;
            var fire = root.AllInTree<Button>().Single(button => button.Owner.Name == "Fire").Owner.Rect;
            var chat = hud.UI_chat_btn!.Rect;
            Assert.True(chat.Owner.ActiveInHierarchy && fire.Owner.ActiveInHierarchy);

            // The two rectangles have different parents, so their opposite corners are taken in
            // world coordinates, where they can be compared.
            var (chatLow, chatHigh) = (chat.WorldPointAt(Vector2.Zero), chat.WorldPointAt(Vector2.One));
            var (fireLow, fireHigh) = (fire.WorldPointAt(Vector2.Zero), fire.WorldPointAt(Vector2.One));
            // Two rectangles overlap when each begins before the other ends on both axes. Touching
            // edges do not count: a button over X 0 to 10 and one over 10 to 20 fail the strict
            // comparison 10 < 10.
            bool overlap =
                chatLow.X < fireHigh.X && fireLow.X < chatHigh.X && chatLow.Y < fireHigh.Y && fireLow.Y < chatHigh.Y;
            Assert.False(overlap, $"chat {chatLow}..{chatHigh}, fire {fireLow}..{fireHigh}");
            Q_Network.InRoom = false;
        });
}
