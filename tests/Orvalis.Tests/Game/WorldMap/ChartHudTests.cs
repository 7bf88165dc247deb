/*
 * Checks the chart as the player handles it: setting a course by arrows or click, heaving to,
 * entering towns, and what the hint, the helm, the tips and the calendar say meanwhile. The tests
 * put the ship on a chosen spot, feed keys and clicks through InputFeed and run frames, since
 * input and texts are taken up as frames pass; a key is pressed and released on separate frames.
 * Several tests join a shared sea first, because there the chat line and the sea's window compete
 * with the chart for the arrows and Enter.
 */
using Orvalis.Engine.Input;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Tests.Game.WorldMap;

public class ChartHudTests
{
    static NewGlobalMap Map => singletone;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    static string Hint => Hud.UI_map.FindInTree<ChartHints>()!.Text.Text;

    [Fact]
    public Task TheHintSaysHowToSetACourseAndTheFireKeyOrTheAnchorHeavesTo() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // The ship's point and its virtual position are set together, so that both say the
            // same place; several tests here start from this cell.
            Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(66, 22);
            game.RunFrames(2);
            Assert.Equal(Q_Localization.GetTextLang("chart_hint_course"), Hint);
            var anchor = Hud.UI_map.FindInTree<ChartHints>()!.HeaveTo;
            Assert.False(anchor.ActiveInHierarchy);

            // The second pass sails on towards the same cell from wherever the first one stopped,
            // so the target lies far enough off for both.
            foreach (bool byKey in (bool[])[true, false])
            {
                Map.ShipGotoCoords(CellCentre(80, 22).X, CellCentre(80, 22).Z);
                // Heaving to needs a ship that is sailing, so the loop waits for the course and
                // for SwimTo to rise above 0.
                game.RunUntil(() => IsUnderWay && SwimTo > 0);
                game.RunFrames(1);
                Assert.Contains("Space", Hint);
                Assert.True(anchor.ActiveInHierarchy);
                if (byKey)
                    foreach (bool isDown in (bool[])[true, false])
                    {
                        InputFeed.SetKey(Key.Space, isDown);
                        game.RunFrames(1);
                    }
                else
                    anchor.Get<Button>().Clicked.Raise();
                game.RunFrames(2);
                // Compared exactly a second later, so any drift after heaving to fails.
                var stopped = Map.ShipPointVirtual;
                game.RunSeconds(1);
                Assert.False(IsUnderWay);
                Assert.Equal(stopped, Map.ShipPointVirtual);
                Assert.False(anchor.ActiveInHierarchy);
            }
        });

    // With a hostile fleet's card up and no place at hand, the helm and the map key sail out to that fleet; the helm's
    // name and the hint say so, where they would otherwise promise a plain putting to sea.
    [Fact]
    public Task WithAHostileCardUpTheHelmAndTheHintSaySailingOutMeetsTheFleet() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(66, 22);
            var script = Events.Singletone;
            var helm = Hud.UI_SwitchToWorld.FindInTree<PopupInfoMobile>()!;
            // Cuts out the fixed words after the last placeholder: from "a {0} b" it takes "0} b"
            // and then " b". A text without a placeholder would throw here.
            string meet = Q_Localization.GetTextLang("chart_hint_meet").Split('{')[^1].Split('}')[1];
            // The same card is shown twice with only the colour of its strip changed, so it is the
            // strip that tells hostile from friendly.
            foreach (var (strip, meets) in new[] { (script.skipEnem1, true), (script.skipAllay1, false) })
            {
                (script.FightBAR[0].Active, Events.FightBAR_cnt, script.FightBAR_skip1[0].Colour) = (true, 1, strip);
                game.RunFrames(2);
                Assert.Equal([meets ? "fight_bar_fight" : "hud_to_sea"], helm.TextLocalizationKeys);
                Assert.Equal(meets, Hint.Contains(meet, StringComparison.Ordinal));
            }
        });

    [Fact]
    public Task ATownOnTheChartIsNamedAndItsTipSaysWhatItsBadgesMeanAndWhatAClickOrTheMapKeyDoes() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.RunFrames(2);
            var town = Stage.All<PointOnMap>().First(mark => mark.IsTown && mark.Owner.ActiveInHierarchy);
            string name = Q_Localization.GetTextLang(town.MyEvent!.NAME, "");
            Assert.Equal(name, town.Owner.Part(PointPart.Name).Get<WorldText>().Text);
            // A pointer 0.02 beside the mark still finds it.
            Assert.Same(town, ChartMarkerTip.MarkAt(town.Owner.Position.XZ + new Vector2(0.02f, 0)));

            // The badges are set by hand, one on and one off, so the tip has to name the first and
            // leave out the second.
            town.Owner.Part(PointPart.Quest).Active = true;
            town.Owner.Part(PointPart.LowPrices).Active = false;
            string tip = ChartMarkerTip.Describe(town);
            Assert.Contains(name, tip);
            Assert.Contains(Q_Localization.GetTextLang("chart_tip_quest"), tip);
            Assert.DoesNotContain(Q_Localization.GetTextLang("chart_tip_cheap"), tip);
            Assert.EndsWith(Q_Localization.GetTextLang("chart_tip_course"), tip);

            // Once the ship lies at the town, the tip and the helm say that the map key goes in.
            Map.ShipPoint.Position = Map.ShipPointVirtual = town.Owner.Position with { Y = 0 };
            game.RunFrames(3);
            Assert.Contains("M", ChartMarkerTip.Describe(town).Split('\n')[^1]);
            var helm = Hud.UI_SwitchToWorld.FindInTree<PopupInfoMobile>()!;
            Assert.Equal(["hud_go_in"], helm.TextLocalizationKeys);
        });

    [Fact]
    public Task TheArrowKeysMoveTheTargetAndEnterSetsTheCourse() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(66, 22);
            game.RunFrames(2);
            InputFeed.SetKey(Key.Right, true);
            game.RunSeconds(1);
            InputFeed.SetKey(Key.Right, false);
            game.RunFrames(2);
            // A held key moves the target for as long as it is down, so a range is checked; the
            // ship has no course until Enter.
            Assert.InRange(Map.Drag_targ.X - Map.ShipPointVirtual.X, 0.15f, 0.35f);
            Assert.False(IsUnderWay);

            foreach (bool isDown in (bool[])[true, false])
            {
                InputFeed.SetKey(Key.Enter, isDown);
                game.RunFrames(1);
            }
            game.RunUntil(() => IsUnderWay);
        });

    /// <summary>
    /// Leaves the chart open with the ship placed on it and a room joined. InRoom is static, so a
    /// test that calls this sets it back to false at its end.
    /// </summary>
    static Q_Network OnTheChartInASharedSea(WholeGame game)
    {
        game.StartPlaying();
        Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(66, 22);
        Orvalis.Tests.Game.Multiplayer.RoomStandIn.Join();
        return Q_Network.singletone;
    }

    // Over the chart, in a shared sea, the sea's window and the chat line own the arrows and Enter: nothing moves the
    // course's mark or sets sail beneath them, Enter pressing the window's button opens no chat line on its release,
    // and the chat's Enter leaves the chart in view.
    [Fact]
    public Task TheSharedSeasWindowAndTheChatLineKeepTheChartsKeys() =>
        WholeGame.Test(game =>
        {
            var network = OnTheChartInASharedSea(game);
            var chart = Q_camera.CurCamera;
            game.RunFrames(2);
            void Tap(Key key) => game.Tap(key, 1);
            // A mark without a renderer passes as well as one whose renderer is off.
            void AssertChartUntouched()
            {
                Assert.False(IsUnderWay);
                Assert.False(Map.MySelection.Find<Renderer>() is { Enabled: true });
                Assert.Same(chart, Q_camera.CurCamera);
            }

            // Opens the sea's window. Down must choose something inside it, and Enter presses
            // that, which leaves JoinRandomGame pending.
            network.Toggle_LIST_ref();
            game.RunFrames(2);
            Tap(Key.Down);
            Assert.True(Selection.Current is { } chosen && chosen.Owner.IsWithin(network.MAIN_List));
            Tap(Key.Enter);
            AssertChartUntouched();
            Assert.Equal(Q_Network.UserCommands.JoinRandomGame, network.PendingCommand);
            Assert.False(network.NewChatInput.Active);

            // With the window closed again and nothing chosen, Enter is free to open the chat
            // line.
            network.Toggle_LIST_ref();
            Selection.Select(null);
            game.RunFrames(2);
            Tap(Key.Enter);
            Assert.True(network.NewChatInput.Active);
            // Down belongs to the open line here and must not move the course's mark; the Enter
            // after it closes the empty line.
            Tap(Key.Down);
            Tap(Key.Enter);
            Assert.False(network.NewChatInput.Active);
            AssertChartUntouched();

            // The list of phrases takes the arrows too: Down chooses a phrase and Enter says it.
            Selection.Select(null);
            network.ToggleChatList();
            game.RunFrames(2);
            Tap(Key.Down);
            Assert.True(
                Selection.Current is { } phrase && phrase.Owner.IsWithin(NEW_UI_aditional.singletne.UI_chat_list!)
            );
            Tap(Key.Enter);
            AssertChartUntouched();
            Assert.False(network.NewChatInput.Active);
            Q_Network.InRoom = false;
        });

    // One press does one thing: the Enter that sets the arrows' course opens no chat line as it comes up, and the Enter
    // that sends a line leaves the keys to the chat, so the next one neither sails out to the fight on the chart nor
    // chooses its button; the box of lines keeps clear of the fight's card.
    [Fact]
    public Task AnEnterThatSetsACourseOrSendsALineDoesNothingElse() =>
        WholeGame.Test(game =>
        {
            var network = OnTheChartInASharedSea(game);
            game.RunFrames(2);
            void Tap(Key key) => game.Tap(key, 1);

            InputFeed.SetKey(Key.Right, true);
            game.RunSeconds(0.5f);
            InputFeed.SetKey(Key.Right, false);
            game.RunFrames(1);
            Tap(Key.Enter);
            game.RunFrames(2);
            Assert.True(IsUnderWay);
            Assert.False(network.NewChatInput.Active);
            // Heaves to, so that the ship is not sailing on while the fight is added.
            Tap(Key.Space);

            var fight = new NewEvent
            {
                ID = "chat_fight",
                NAME = "chat_fight",
                ENABLE = 1,
                SCR =
                [
                    new CMD
                    {
                        // The fight lies on the current map, and its fourth number differs from
                        // the ship's own FracIndex: 1 when hers is 0, otherwise 0.
                        type = CommandTypes.Fight,
                        WAIT = true,
                        param_int = [(int)CurrentMap, 4, 100, V_Core.MyShip.FracIndex == 0 ? 1 : 0, -1],
                    },
                ],
            };
            Events.NewEventsList.Insert(0, fight);
            // One pass need not bring up the card, so the event is run again until the count
            // rises. The cap ends the loop if it does not.
            for (int pass = 0; pass < 5000 && Events.FightBAR_cnt < 1; pass++)
                Events.NEW_DisablingEnablingEventsPoint(fight, CanExecuteFight: true);
            game.RunSeconds(2);
            var card = Array.Find(Events.Singletone.FightBAR, bar => bar.ActiveInHierarchy)!;

            // Escape leaves a line unsent, and puts the keys to the interface.
            Tap(Key.Enter);
            Assert.True(network.NewChatInput.Active);
            Tap(Key.Escape);
            Assert.False(network.NewChatInput.Active);
            Tap(Key.Enter);
            Assert.True(network.NewChatInput.Active, "Enter after Escape opens no chat line");
            InputFeed.Type("ahoy");
            game.RunFrames(1);
            Assert.True(network.NewChatInput.Active, "typing closed the chat line " + Selection.Current);
            // As after the keys have walked the interface.
            Selection.Select(Selection.Current, show: true);
            game.RunFrames(1);
            Tap(Key.Enter);
            game.RunFrames(3);
            // The text is held in noparse, which keeps tags typed by a player from being read as
            // markup.
            Assert.EndsWith("ahoy</noparse>", network.ChatBoxText);
            Assert.False(Selection.Current is { } chosen && chosen.Owner.IsWithin(card));
            foreach (var box in (SceneObject[])[network.NewChatBG!, network.NewChatInput.Child(0)])
                Assert.False(
                    box.GetWorldRect().Overlaps(card.GetWorldRect()),
                    $"{box.Name} lies over the fight's card"
                );

            // The keys still belong to the chat, so this Enter opens a new line; the chart and the
            // fight's card stay as they were.
            Tap(Key.Enter);
            Assert.True(network.NewChatInput.Active);
            Assert.True(MapShowed);
            Assert.Equal(1, Events.FightBAR_cnt);
            Q_Network.InRoom = false;
        });

    // Quick taps each count and add up, from where the target stands, even with the menu's button left chosen.
    [Fact]
    public Task QuickTapsOfTheArrowsAddUpEvenAfterTheMenu() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(66, 22);
            var menu = Q_Menu.singletone.UserMainUI.AllInTree<Button>().First(button => button.IsOperable);
            Selection.Select(menu, show: true);
            game.RunFrames(2);
            // Each tap is one frame down and one frame up. One is worth 0.05 to 0.06, so two to
            // the right must give 0.1 to 0.12.
            foreach (var key in (Key[])[Key.Right, Key.Right, Key.Up])
            foreach (bool isDown in (bool[])[true, false])
            {
                InputFeed.SetKey(key, isDown);
                game.RunFrames(1);
            }
            var moved = Map.Drag_targ - Map.ShipPointVirtual.XZ;
            Assert.InRange(moved.X, 0.1f, 0.12f);
            Assert.InRange(moved.Y, 0.05f, 0.06f);
        });

    // The map key goes in as soon as the ship, still under way, comes within a town's ring.
    [Fact]
    public Task TheFirstMapKeyInATownsRingGoesInWhileStillUnderWay() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.RunFrames(2);
            var town = Stage.All<PointOnMap>().First(mark => mark.IsTown && mark.Owner.ActiveInHierarchy);
            // Tries eight points 0.12 from the town, 45 degrees apart, and takes the first that
            // lies on open sea, which leaves the ship some way to sail. With none on sea, First
            // throws.
            var start = Enumerable
                .Range(0, 8)
                .Select(k => town.mypos + 0.12f * new Vector2(MathF.Sin(k * MathF.PI / 4), MathF.Cos(k * MathF.PI / 4)))
                .First(point => CellOf(new(point.X, 0, point.Y)) is var (column, row) && grid[column, row] == SeaCell);
            Map.ShipPoint.Position = Map.ShipPointVirtual = new(start.X, 0, start.Y);
            game.RunFrames(2);
            Map.ShipGotoCoords(town.mypos.X, town.mypos.Y);
            // The highlight lights as the ship enters the ring, before she has arrived, which is
            // the moment to press the key.
            game.RunUntil(() => town.ClickHighlight.ActiveInHierarchy);
            Assert.True(IsUnderWay);
            foreach (bool isDown in (bool[])[true, false])
            {
                InputFeed.SetKey(Key.M, isDown);
                game.RunFrames(1);
            }
            Assert.False(MapTargetShowed);
        });

    // Two points that overlap, as a ghost over a fort: the helm goes into the one the ship lies at.
    [Fact]
    public Task OfTwoOverlappingPointsTheHelmEntersTheOneTheShipLiesAt() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.RunFrames(2);
            var points = Stage.All<PointOnMap>().Where(mark => mark.Owner.ActiveInHierarchy).Take(2).ToArray();
            Assert.Equal(2, points.Length);
            var (first, second) = (points[0], points[1]);
            // At 0.012 apart both points are lit from either place, so the highlight cannot tell
            // them apart and AtHand has to go by the ship's position.
            second.mypos = first.mypos + new Vector2(0.012f, 0);
            foreach (var point in points)
            {
                Map.ShipPoint.Position = Map.ShipPointVirtual = new Vector3(point.mypos.X, 0, point.mypos.Y);
                game.RunFrames(3);
                Assert.True(first.ClickHighlight.ActiveInHierarchy && second.ClickHighlight.ActiveInHierarchy);
                Assert.Same(point, PointOnMap.AtHand());
            }
        });

    [Fact]
    public Task TheChartShowsTheDayAndHourInTheGamesLanguageAndHidesThemAtSea() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var calendar = SavesManager.Profile.map;
            (calendar.day, calendar.month, calendar.year) = (26, 10, 1753);
            // The date fields are written directly, and this call brings them to the screen. The 1
            // passed does not move the day, which is still the 26th below.
            Map.DayProcAdd(1, CheckEvents: false);
            game.RunFrames(1);
            Assert.True(Map.DateOutput!.Owner.ActiveInHierarchy && Map.Timer.Owner.ActiveInHierarchy);
            Assert.Equal("26 October 1753", Map.DateOutput.Text);
            Assert.Matches(@"^\d{1,2}:00$", Map.Timer.Text);

            Q_Localization.SetLang(GameLanguage.German);
            // No frame runs in between, so the change of language itself must rewrite the date.
            Assert.Equal("26. Oktober 1753", Map.DateOutput.Text);

            NEW_UI_aditional.Ship_Map_TimeGoStop();
            // Waiting for the black screen as well makes sure that the passage to the sea is over
            // before the date is checked.
            game.RunUntil(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active);
            Assert.False(Map.DateOutput.Owner.ActiveInHierarchy);
        });

    [Fact]
    public Task AClickOnThePlatesOverTheChartSetsNoCourseWhileOneOnTheSeaDoes() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(66, 22);
            game.RunFrames(2);
            var medallion = Stage.All<InfoBarMobile>().Single().Owner.Tree().First(part => part.Name == "Medallion");
            var calendar = Map.DateOutput!.Owner.Parent!;
            // Climbs from the text to the whole plate, so that the click falls at the centre of
            // the plate and not of the date.
            while (calendar.Name != "Chart calendar")
                calendar = calendar.Parent!;

            foreach (var plate in (SceneObject[])[medallion, calendar])
            {
                // Emptied before each click, so that a course found afterwards can come only from
                // that click.
                Map.Drag_free = [];
                Click(game, Canvas.CameraOf(plate)!.WorldToScreen(plate.Rect.WorldCentre).XY);
                Assert.Empty(Map.Drag_free);
            }
            var sea = Q_camera.CurCamera.CameraComponent.WorldToScreen(CellCentre(68, 23)).XY;
            // Nothing of the interface may cover this spot, or the click would land on it and not
            // on the sea.
            Assert.Null(Pointer.HitTest(sea));
            Click(game, sea);
            Assert.NotEmpty(Map.Drag_free);
        });

    /// <summary>
    /// Moves the pointer a frame ahead of the press, so the button goes down at the new place;
    /// press and release are seen on separate frames.
    /// </summary>
    static void Click(WholeGame game, Vector2 at)
    {
        InputFeed.MovePointer(at);
        game.RunFrames();
        foreach (bool down in (bool[])[true, false])
        {
            InputFeed.SetButton(MouseButton.Left, down);
            game.RunFrames(2);
        }
    }
}
