/*
 * Tests the hunts for ghost ships, copies of other players' ships that are met on the chart and
 * fought at sea. Processing a hunt's event creates a GhostShipsEventController, which takes its
 * ships from a cache file or from TWSClient; the tests fill the client's dictionary and then call
 * OnServerTaskComplete in place of a real answer. Each ghost has a marker in Ships and a config at
 * the same index in ShipConfigs, and currentFightIndex points at the one being fought. Sinking a
 * ghost removes it from both lists and marks it dead in the cache, and the last one ends the hunt.
 * Further tests cover where ghosts and player fights are placed, clicks on markers and the names
 * of cache files.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Tests.Game.EventScript;

public sealed class GhostShipTests
{
    static Events Script => Events.Singletone;

    /// <summary>A hunt as the stories write it: the interval, the controller, the ghosts to sink, and the end.</summary>
    static NewEvent Hunt(string id, int ships)
    {
        // EXE counts these steps from 0, so the fight is step 2, the value some tests set to begin
        // a hunt there. The second number of that step is how many ghosts the hunt wants.
        var eve = new NewEvent
        {
            ID = id,
            NAME = id,
            ENABLE = 1,
            ShowOnMap = true,
            SCR =
            [
                new() { type = CommandTypes.GhostPlayerFightWaitHours, IF = true },
                new() { type = CommandTypes.GhostPlayerFightInitPrefab, DO = true },
                new()
                {
                    type = CommandTypes.GhostPlayerFight,
                    WAIT = true,
                    param_int = [0, ships],
                },
                new() { type = CommandTypes.GhostPlayerFightDeletePrefab, DO = true },
            ],
        };
        Events.NewEventsList.Add(eve);
        return eve;
    }

    /// <summary>
    /// Gives the text form in which the client holds a player's ship. The faction may already carry
    /// the hostile offset, as the 105 used below does.
    /// </summary>
    static string Config(string player, int faction) =>
        new PlayerShipConfig
        {
            playerID = player,
            playerName = player,
            shipTovarIndex = 3,
            fracIndex = faction,
        }.SaveToJsonString();

    /// <summary>The game's own client, whose answers the tests give by hand.</summary>
    static TWSClient ReadyClient()
    {
        var client = TWSClient.Instance;
        // This has to be set before the hunt is processed: a controller that finds the client not
        // ready gives the hunt up and switches it off.
        client.isServerEmuInitialized = true;
        return client;
    }

    /// <summary>Runs the hunt up to its controller, which asks the client and is then answered with these players.</summary>
    static GhostShipsEventController Fetched(WholeGame game, NewEvent eve, params (string Id, string Json)[] players)
    {
        // The order counts: processing creates the controller, the frame lets it start and ask,
        // and only then are the answers stored and the completion called. Called before the
        // dictionary is filled, the completion would find no ships.
        Events.NEW_DisablingEnablingEventsPoint(eve);
        game.RunFrames();
        // Chosen by its event because several hunts can have controllers at once; Single throws if
        // this hunt has none or two.
        var ghosts = Script.ghostControllers.Single(controller => controller.Eve == eve);
        foreach (var (id, json) in players)
            TWSClient.Instance.usrDatDict[id] = json;
        ghosts.OnServerTaskComplete();
        return ghosts;
    }

    /// <summary>
    /// Reads the file again on each call, so the tests see what was really written and not the
    /// controller's own lists. Load gives null when the cache is unusable, so use this only where
    /// one must exist.
    /// </summary>
    static GhostShipsActiveList Cache(NewEvent eve) => GhostShipsActiveList.Load(eve.ID)!;

    [Fact]
    public Task TheCacheKeepsTheSunkAndARestartWithinADaySailsOnlyTheRest() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            ReadyClient();
            var eve = Hunt("GhostShips_test", ships: 3);
            var ghosts = Fetched(
                game,
                eve,
                ("anne", Config("anne", 3)),
                ("bart", Config("bart", 105)),
                ("cole", Config("cole", 1)),
                ("dirk", "{ this is no ship")
            );

            Assert.Equal(3, ghosts.Ships.Count);
            // Ghosts are made hostile by adding 100 to the faction, but only once: 3 becomes 103
            // and 1 becomes 101, while 105 stays as it is and does not become 205.
            Assert.Equal([103, 105, 101], ghosts.ShipConfigs.Select(config => config.fracIndex));
            // The cache keeps all four answers, including dirk's, which is no ship. Positions in
            // the cache can therefore differ from those in Ships.
            Assert.Equal(4, Cache(eve).shipsStateList.Count);
            // The next fetch is set a full day ahead; the small gap allows for the time passed
            // since it was set.
            Assert.InRange(
                SavesManager.Profile.nextGhostShipsUpdateTime - UTCTime.CurrentUTCTime(),
                TimeSpan.FromHours(23.9),
                TimeSpan.FromHours(24)
            );
            Assert.All(ghosts.Ships, marker => Assert.False(marker.Active));

            // The index refers to the ships still left. The first call sinks bart, the list closes
            // up, and the second call sinks cole, who is now at 1. Index 5 is out of range and
            // changes nothing. In the cache these are entries 1 and 2, so anne and dirk stay alive
            // there.
            ghosts.deleteShip(1);
            ghosts.deleteShip(1);
            ghosts.deleteShip(5);
            Assert.Equal(
                [GhostShipState.Alive, GhostShipState.Dead, GhostShipState.Dead, GhostShipState.Alive],
                Cache(eve).shipsStateList
            );

            // Started again at the hunt's step, the controller takes the cache and makes only the one left.
            ghosts.Owner.Destroy();
            // The list is emptied along with the destroyed controller, so that processing the
            // event makes a new one. The frame lets the destruction take effect first.
            Script.ghostControllers.Clear();
            game.RunFrames();
            Events.NEW_DisablingEnablingEventsPoint(eve);
            game.RunFrames(2);
            var again = Script.ghostControllers.Single(controller => controller.Eve == eve);
            // The client's completion is not called this time, so the ship has to come from the
            // cache. Dirk is marked alive there too but cannot be read as a ship.
            Assert.Equal(["anne"], again.ShipConfigs.Select(config => config.playerID));
        });

    [Fact]
    public Task ACacheThatCannotBeTrustedIsFetchedAgain() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var client = ReadyClient();
            string good = Config("anne", 3);
            // In order: an empty file, broken JSON, lists of unequal length, a missing list, a
            // state that does not exist, and an array where an object belongs. The last four are
            // valid JSON, so parsing alone does not catch them.
            string[] broken =
            [
                "",
                "{ not json",
                """{"shipsJsonList":["a","b"],"shipsStateList":[0]}""",
                """{"shipsJsonList":null,"shipsStateList":[0]}""",
                """{"shipsJsonList":["a"],"shipsStateList":[7]}""",
                """[1, 2, 3]""",
            ];
            foreach (string text in broken)
            {
                File.WriteAllText(GhostShipsActiveList.FilePath("torn"), text);
                Assert.Null(GhostShipsActiveList.Load("torn"));
            }
            // Every cache but the empty one is reported as it is thrown away.
            Assert.Equal(broken.Length - 1, game.Errors.RemoveAll(line => line.Contains("ghostShipsActiveList")));

            // A cache with no ghost left alive, or none that can sail, is fetched again too.
            SavesManager.Profile.nextGhostShipsUpdateTime = UTCTime.CurrentUTCTime().AddHours(5);
            var eve = Hunt("GhostShips_torn", ships: 1);
            // The next fetch is five hours away, so age cannot be why this cache is refused. Its
            // readable ship is dead and its living entry is no ship, which leaves nothing to sail.
            var dead = new GhostShipsActiveList();
            dead.Add(good, GhostShipState.Dead);
            dead.Add("{ no ship", GhostShipState.Alive);
            dead.SaveToJsonFile(eve.ID);
            // Starts the hunt at the fight step, as after a restart, where the controller has to
            // be made anew and the cache is looked at first.
            eve.EXE = 2;
            var ghosts = Fetched(game, eve, ("bart", Config("bart", 2)));
            Assert.Equal(1, client.dictFinalSize);
            Assert.Equal(["bart"], ghosts.ShipConfigs.Select(config => config.playerID));
            // The new answer replaces the old cache and is not added to it, or three entries would
            // be found here.
            Assert.Equal([GhostShipState.Alive], Cache(eve).shipsStateList);
        });

    [Fact]
    public Task AGhostMetAtSeaIsFoughtItsSinkingPaysAndTheLastEndsTheHunt() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            ReadyClient();
            var eve = Hunt("GhostShips_fight", ships: 2);
            var ghosts = Fetched(game, eve, ("anne", Config("anne", 3)), ("bart", Config("bart", 4)));
            var window = M_Event_ResultWin.singletone;
            // The lock is cleared so that the fight can start on the very next pass.
            Events.LockFightInOpenWorld = 0;
            var map = NewGlobalMap.singletone;
            // Ghost 0 lies right on the player's marker and ghost 1 half a unit off, so the fight
            // below must be with anne at index 0.
            ghosts.Ships[0].Position = map.ShipPoint.Position with { Y = 0 };
            ghosts.Ships[1].Position = map.ShipPoint.Position + new Vector3(0.5f, 0, 0);

            Events.NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true);
            var copy = V_Core.LastSpounedShip!;
            Assert.True(copy.is_PlayerAI && copy.FracIndex >= Ship.Hostile);
            // The copy comes up about 32 units off, like a fleet met at sea, so the fight is
            // requested but not yet engaged.
            Assert.InRange(Vector2.Distance(copy.Owner.Position.XZ, V_Core.MyShip.Owner.Position.XZ), 31, 33);
            Assert.Same(eve, Events.FightBarEventCurrent);
            Assert.Equal((1, 0), (Events.RequestEscape, ghosts.currentFightIndex));
            Assert.Equal("anne", Script.GetCurrentGhostShipID());
            Assert.True(window.MySelf.Active);
            game.RunSeconds(2);
            window.BgOnPointerClick();
            game.RunFrames();
            // The lock is cleared once more, so only the fight already on hand can stop a second
            // copy from being spawned.
            Events.LockFightInOpenWorld = 0;
            Events.NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true);
            Assert.Same(copy, V_Core.LastSpounedShip);

            int money = SavesManager.Profile.piastresAmount;
            // Called directly, this treats the current ghost as sunk although the copy is still
            // afloat. It removes the ghost at currentFightIndex, sets the index to -1 and drops
            // the current event.
            Events.ProcessGhostShips();
            Assert.Equal(["bart"], ghosts.ShipConfigs.Select(config => config.playerID));
            Assert.Equal((-1, false), (ghosts.currentFightIndex, Events.FightBarEventCurrent != null));
            Assert.Null(Script.GetCurrentGhostShipID());
            // One ghost is left, so the hunt stays at its fight step.
            Assert.Equal(2, eve.EXE);
            game.RunSeconds(2);
            window.BgOnPointerClick();
            game.RunFrames();
            // The reward stays below ghostShipsCoinRewardMax and does not reach it, hence the
            // minus 1; the lower bound is included.
            Assert.InRange(
                SavesManager.Profile.piastresAmount - money,
                RemoteGameSettings.ghostShipsCoinRewardMin,
                RemoteGameSettings.ghostShipsCoinRewardMax - 1
            );

            // The last one sunk ends the hunt at once, and its cache with it.
            (Events.FightBarEventCurrent, ghosts.currentFightIndex) = (eve, 0);
            // Index 0 now means bart, because the list closed up when anne was removed.
            Events.ProcessGhostShips();
            Assert.Equal(0, eve.ENABLE);
            Assert.Empty(Script.ghostControllers);
            Assert.False(File.Exists(GhostShipsActiveList.FilePath(eve.ID)));
            // The end of a hunt is stamped with the current time; a minute is allowed for the run
            // of the test.
            Assert.InRange(
                UTCTime.CurrentUTCTime() - SavesManager.Profile.lastTimeGhostShipsGenerate,
                TimeSpan.Zero,
                TimeSpan.FromMinutes(1)
            );
        });

    [Fact]
    public Task AGhostWreckedBeforeSheComesIntoReachStillEndsTheFightAndPays() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            ReadyClient();
            var eve = Hunt("GhostShips_wreck", ships: 2);
            var ghosts = Fetched(game, eve, ("anne", Config("anne", 3)), ("bart", Config("bart", 4)));
            var window = M_Event_ResultWin.singletone;
            Events.LockFightInOpenWorld = 0;
            ghosts.Ships[0].Position = NewGlobalMap.singletone.ShipPoint.Position with { Y = 0 };
            Events.NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true);
            var copy = V_Core.LastSpounedShip!;
            game.RunSeconds(2);
            window.BgOnPointerClick();
            game.RunFrames();

            // She runs onto a coast far off and goes down; the player never had her in reach.
            copy.case_HP = 0;
            int money = SavesManager.Profile.piastresAmount;
            // ProcessGhostShips is not called by hand here: the running game has to notice the
            // wreck itself.
            game.RunSeconds(2);
            Assert.True(copy.DEFEATED);
            Assert.Equal(["bart"], ghosts.ShipConfigs.Select(config => config.playerID));
            // The request goes from 1 straight to 0, because the fight was not engaged before the
            // ship went down.
            Assert.Equal(0, Events.RequestEscape);
            Assert.True(window.MySelf.Active);
            game.RunSeconds(2);
            window.BgOnPointerClick();
            game.RunFrames();
            Assert.True(SavesManager.Profile.piastresAmount > money);
        });

    [Fact]
    public Task AGhostFoughtAsThePlayerEntersATownSinksThereForNothing() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            ReadyClient();
            var eve = Hunt("GhostShips_harbour", ships: 1);
            var ghosts = Fetched(game, eve, ("anne", Config("anne", 3)));
            int money = SavesManager.Profile.piastresAmount;
            (Events.FightBarEventCurrent, ghosts.currentFightIndex) = (eve, 0);
            // The fight is set up by hand, with no copy at sea. As the hunt has a single ghost,
            // this also ends it, but without the window and the coins that a sinking at sea
            // brings.
            Events.GhostSunkInTown();
            // Gives a result window the chance to open, so that its absence below means something.
            game.RunFrames();
            Assert.Equal(0, eve.ENABLE);
            Assert.Null(Events.FightBarEventCurrent);
            Assert.False(M_Event_ResultWin.singletone.MySelf.Active);
            Assert.Equal(money, SavesManager.Profile.piastresAmount);
        });

    [Fact]
    public Task APlayerFightIsPutOnceOnAFreeStretchOfSeaUnlessItKeepsItsPlace() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            NewEvent Fight(string id, bool moves)
            {
                var eve = new NewEvent
                {
                    ID = id,
                    ENABLE = 1,
                    SCR =
                    [
                        new()
                        {
                            type = CommandTypes.PlayerFight,
                            WAIT = true,
                            param_int = [SavesManager.Profile.map.currentMapNumber, 0, 0, 0, -1],
                            param_flo = [0.5f, 0.5f],
                            param_bool = [false, moves],
                        },
                    ],
                };
                Events.NewEventsList.Add(eve);
                // Processing the event is what places the fight, writing the new position back
                // into the step's param_flo. The second param_bool says whether it may be moved.
                Events.NEW_DisablingEnablingEventsPoint(eve);
                return eve;
            }

            Assert.Equal([0.5f, 0.5f], Fight("PlayerFight_kept", moves: false).SCR[0].param_flo);
            // A fight that keeps its place must leave the shared flag alone, or the next one could
            // no longer be moved.
            Assert.False(Events.playerFightPlaced);

            var moved = Fight("PlayerFight_moved", moves: true).SCR[0].param_flo;
            Assert.True(Events.playerFightPlaced);
            Assert.NotEqual([0.5f, 0.5f], moved);
            Assert.InRange(moved[0], -2.1f, 2.1f);
            Assert.InRange(moved[1], -1, 1);
            // The first coordinate is X and the second Z. The position is turned back into a grid
            // cell to check that it lies on water.
            var (column, row) = NewGlobalMap.CellOf(new(moved[0], 0, moved[1]));
            Assert.Equal(NewGlobalMap.SeaCell, NewGlobalMap.grid[column, row]);

            // playerFightPlaced is shared by all such fights. It was set by the one before, so
            // this one keeps its position although it may be moved.
            Assert.Equal([0.5f, 0.5f], Fight("PlayerFight_later", moves: true).SCR[0].param_flo);
        });

    [Fact]
    public Task WithoutAReadyClientTheHuntIsGivenUpAndGhostStepsRestUntilARestart() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            TWSClient.Instance.isServerEmuInitialized = false;
            var eve = Hunt("GhostShips_lonely", ships: 2);
            Events.NEW_DisablingEnablingEventsPoint(eve);
            game.RunFrames(2);
            // This failure flag outlives the hunt and keeps later ghost steps from making a
            // controller, as the second half of the test shows.
            Assert.True(Script.ghostDataFail);
            Assert.Equal((0, 0), (eve.ENABLE, eve.EXE));
            Assert.Empty(Script.ghostControllers);

            (eve.ENABLE, eve.EXE) = (1, 2);
            // The hunt was switched on again at its fight step by hand, yet no controller appears
            // while the failure stands.
            Events.NEW_DisablingEnablingEventsPoint(eve);
            game.RunFrames();
            Assert.Empty(Script.ghostControllers);
        });

    [Fact]
    public Task HuntsThatAskTogetherShareTheAnswerAndOneThatHasItsGhostsTakesNoLaterOne() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            ReadyClient();
            var first = Hunt("GhostShips_first", ships: 2);
            var second = Hunt("GhostShips_second", ships: 2);
            // Both hunts ask before any answer is stored, so a single entry in the client's
            // dictionary has to serve the two of them.
            Events.NEW_DisablingEnablingEventsPoint(first);
            Events.NEW_DisablingEnablingEventsPoint(second);
            game.RunFrames();
            TWSClient.Instance.usrDatDict["anne"] = Config("anne", 3);
            // Loops over a copy, so that a controller leaving the list during its completion
            // cannot break the loop.
            foreach (var controller in Script.ghostControllers.ToList())
                controller.OnServerTaskComplete();
            Assert.All(
                Script.ghostControllers,
                controller => Assert.Equal(["anne"], controller.ShipConfigs.Select(config => config.playerID))
            );

            // The hunt wants two ghosts and has only one, so there would be room for bart. The
            // later answer is ignored all the same.
            TWSClient.Instance.usrDatDict["bart"] = Config("bart", 3);
            Script.ghostControllers[0].OnServerTaskComplete();
            Assert.Single(Script.ghostControllers[0].Ships);
        });

    [Fact]
    public Task GhostsAreSpreadOverTheSeaAndNeverOntoLand() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            ReadyClient();
            var eve = Hunt("GhostShips_spread", ships: 3);
            // Six players answer a hunt for three, all with readable ships, so the controller has
            // more to choose from than it needs.
            var players = Enumerable.Range(0, 6).Select(n => ($"p{n}", Config($"p{n}", 2))).ToArray();
            var ghosts = Fetched(game, eve, players);
            // Positions are drawn at random, so one good spread would prove little; twenty are
            // checked.
            for (int spread = 0; spread < 20; spread++)
            {
                ghosts.RandomizePosition();
                Assert.All(
                    ghosts.Ships,
                    marker =>
                    {
                        var at = marker.Position;
                        int column = NewGlobalMap.RealWrldToGridX(at.X),
                            row = NewGlobalMap.RealWrldToGridY(at.Z);
                        Assert.Equal(NewGlobalMap.SeaCell, NewGlobalMap.grid[column, row]);
                        // mypos is the marker's place on the chart plane, X and Z, and has to
                        // follow each move, or the chart would go on using the old place.
                        Assert.Equal(new Vector2(at.X, at.Z), marker.Get<PointOnMap>().mypos);
                        Assert.True(marker.Child(GhostShipsEventController.FightableChild).Active);
                    }
                );
            }
            Assert.Equal("p0", ghosts.Ships[0].Get<MapShipGhost>().Name);

            // A ghost's voyages keep to the sea as well: a route that would cross land is drawn again, or not sailed.
            static bool OnSea(Vector3 at) =>
                NewGlobalMap.grid[NewGlobalMap.RealWrldToGridX(at.X), NewGlobalMap.RealWrldToGridY(at.Z)]
                == NewGlobalMap.SeaCell;
            var from = NewGlobalMap.CellOf(ghosts.Ships[0].Position);
            // A route may come back empty when no way over water was found; Assert.All passes
            // then, which is the voyage not sailed.
            for (int voyage = 0; voyage < 20; voyage++)
                Assert.All(MapShipGhost.RouteToSea(from, new(2, 1.1f)), point => Assert.True(OnSea(point)));
        });

    [Fact]
    public Task AClickOnAGhostFarOffSetsACourseToHer() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            ReadyClient();
            var eve = Hunt("GhostShips_chased", ships: 1);
            var ghosts = Fetched(game, eve, ("anne", Config("anne", 3)));
            var map = NewGlobalMap.singletone;
            var marker = ghosts.Ships[0];
            var point = marker.Get<PointOnMap>();
            // She lies still on open water a few cells off the ship.
            marker.Get<MapShipGhost>().state = MapShipGhost.shipState.Waiting;
            var ship = NewGlobalMap.CellOf(map.ShipPoint.Position);
            // Looks through the 17 by 17 cells around the ship, 8 to each side, and takes the
            // nearest sea cell more than 5 steps away, counting columns plus rows. IsOnGrid has to
            // come before the grid is read, as cells near the edge may lie outside it. First
            // throws if no cell fits.
            var at = (
                from column in Enumerable.Range(ship.Column - 8, 17)
                from row in Enumerable.Range(ship.Row - 8, 17)
                let distance = Math.Abs(column - ship.Column) + Math.Abs(row - ship.Row)
                where distance > 5 && NewGlobalMap.IsOnGrid(column, row)
                where NewGlobalMap.grid[column, row] == NewGlobalMap.SeaCell
                orderby distance
                select NewGlobalMap.CellCentre(column, row)
            ).First();
            marker.Position = at;
            // The marker was moved by hand, so mypos has to be set to match.
            point.mypos = new(at.X, at.Z);
            marker.Active = true;
            game.RunFrames(2);
            Assert.False(point.ClickHighlight.Active);

            // The click goes through the real pointer, so the marker's place in the world is
            // turned into screen coordinates by the current camera.
            var onScreen = Q_camera.CurCamera.CameraComponent.WorldToScreen(marker.Position).XY;
            InputFeed.MovePointer(onScreen);
            InputFeed.SetButton(MouseButton.Left, down: true);
            // The button is held for two frames before it is released, so that the game sees a
            // press and a release and not just the end state.
            game.RunFrames(2);
            InputFeed.SetButton(MouseButton.Left, down: false);
            game.RunFrames(3);
            Assert.True(map.MySelection.Get<Renderer>().Enabled, "the click on the ghost set no course");
            // The course has to end at the ghost herself; the small distance allows for rounding.
            Assert.InRange(Vector3.Distance(at, map.MySelection.Position), 0, 0.05f);
            Assert.NotEmpty(NewGlobalMap.MyWay);
        });

    // Where the water is first free, from a start of 10: at once, after two steps of 7, on the last try, or never.
    [Theory]
    [InlineData(10, 10)]
    [InlineData(24, 24)]
    [InlineData(150, 150)]
    [InlineData(null, 157)]
    public void AShipCopyComesAtTheFirstFreeBearingOr147DegreesOnUntested(int? free, int bearing) =>
        Assert.Equal(bearing, Events.FreeBearing(10, tried => tried == free));

    /// <summary>
    /// An empty ID falls back to "default". In "../../outside" each of the four dots and two
    /// slashes becomes an underscore, which gives six before "outside", so the name holds no path
    /// and cannot lead to another folder.
    /// </summary>
    [Theory]
    [InlineData("", "default.ghost")]
    [InlineData("GhostShips_1", "GhostShips_1.ghost")]
    [InlineData("../../outside", "______outside.ghost")]
    public void ACacheFileNeverLeavesTheDataFolder(string id, string file) =>
        Assert.Equal(file, GhostShipsActiveList.FileName(id));
}
