/*
 * Tests how a scripted fight step is turned into enemy ships and how the resulting fight is
 * dropped, engaged or won. EncounterFleetTests calls EventShipSpawner directly and reads what it
 * leaves in the static members of Events: the init_ queue, the current fight event and
 * RequestEscape. FightCheckTests instead sets up a fight, lets frames run and watches the game's
 * own check change RequestEscape. Tests that need a world run inside WholeGame.Test and start the
 * game first, because the player's ship and the Events state are read from it. Some choices, such
 * as the sides and the strongest type, are plain functions and are tested without a game.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Tests.Game.EventScript;

public class EncounterFleetTests
{
    const int Pirates = 0;
    static Ship Me => V_Core.MyShip;

    /// <summary>
    /// The event is handed straight to the spawner and is not added to Events.NewEventsList, so the
    /// script engine does not run it on its own during the test.
    /// </summary>
    static NewEvent FightEvent(params CMD[] steps) =>
        new()
        {
            ID = "test_fight",
            NAME = "test_fight",
            SCR = [.. steps],
        };

    /// <summary>
    /// No param_ship is listed, so the ships have to be picked from the faction number in the
    /// fourth slot of param_int. AFullQueueTakesOneShipMoreAndABrokenStepMakesNone shows the other
    /// kind of step, which names its ships.
    /// </summary>
    static CMD GeneratedFight(int faction) => new() { type = CommandTypes.Fight, param_int = [0, 0, 100, faction, -1] };

    static ShipParams Type(string id, int faction, int hull) =>
        new()
        {
            ID = id,
            Fraction = faction,
            Base_MaxHP_Case = hull,
        };

    /// <summary>
    /// A side is a faction number, with 100 added when it comes against the player as the first
    /// side and 200 as the second. With own faction 5, a fleet of 5 stays 5, but met from the map
    /// with no second side it becomes 105. A fleet of 1 becomes 101. When 5 meets 1 the result is 5
    /// and 201, so the player's own flag stays friendly there. A p of -1 means no second side and
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData(5, 5, -1, false, 5, null)]
    [InlineData(5, 5, -1, true, 105, null)]
    [InlineData(5, 1, -1, false, 101, null)]
    [InlineData(5, 5, 1, false, 5, 201)]
    [InlineData(5, 1, 5, true, 101, 5)]
    [InlineData(5, 1, 2, false, 101, 202)]
    public void TheSidesSailWithOrAgainstThePlayer(int own, int f, int p, bool fromMap, int side1, int? side2) =>
        Assert.Equal((side1, side2), EventShipSpawner.Sides(own, f, p, fromMap));

    [Fact]
    public void TheStrongestTypeWithinTheLimitIsChosenAndTheFirstOfEquals()
    {
        // List order matters: "first" and "second" tie at 19, and the earlier one has to win.
        // "other" would fit as well but belongs to faction 2.
        List<ShipParams> types =
        [
            Type("big", Pirates, 20),
            Type("other", 2, 19),
            Type("first", Pirates, 19),
            Type("second", Pirates, 19),
            Type("small", Pirates, 5),
        ];
        // A budget of 24 gives a first limit of 0.9 of 22.
        Assert.Equal("first", EventShipSpawner.Strongest(types, Pirates + Ship.Hostile, 0.9f * 22)?.ID);
        // A hull equal to the limit still counts, since 19 fits a limit of 19. The HostileFort
        // offset is taken off the side before factions are compared, just as Hostile is above.
        Assert.Equal("first", EventShipSpawner.Strongest(types, Pirates + Ship.HostileFort, 19)?.ID);
        // The smallest pirate hull is 5, so a limit of 4 leaves nothing and the result is null,
        // not the weakest type.
        Assert.Null(EventShipSpawner.Strongest(types, Pirates, 4));
    }

    [Fact]
    public void AWeakenedCopyLosesThreeTenthsAndTheTypeKeepsItsOwn()
    {
        var type = Type("cutter", Pirates, 121);
        type.Base_Speed = 10;
        // 121 times 0.7 is 84.7, and the expected 84 shows that the fraction is cut off, not
        // rounded. The speed goes from 10 to 7.
        var weak = EventShipSpawner.DecreaseShipParams(type);
        Assert.Equal((84, 7), (weak.Base_MaxHP_Case, weak.Base_Speed));
        // The type is read again after the call, because a copy that shared its data would weaken
        // the type for every later ship made from it.
        Assert.Equal((121, 10), (type.Base_MaxHP_Case, type.Base_Speed));
    }

    [Fact]
    public Task EveryShipOfAFleetMetFromTheChartFliesItsFactionsFlag() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            game.RunUntil(() => V_Core.MyShip != null);
            const int traders = 4;
            var eve = FightEvent(GeneratedFight(traders));
            // With MapOpenedPass true the ships are put on the stage within a few frames, where
            // they can be found by InitedFromHere. With false they wait in the Events queue, as
            // the next test shows.
            EventShipSpawner.SpawnEnemyShip(eve, 0, MapOpenedPass: true);
            game.RunFrames(3);
            var fleet = Stage.All<Ship>().Where(ship => ship.InitedFromHere == eve).ToList();
            // Without this check an empty fleet would pass the loop below with no flag looked at.
            Assert.NotEmpty(fleet);
            foreach (var ship in fleet)
                Assert.All(ship.FlagsArray, flag => Assert.Equal(traders, flag.FlagIndex));
            game.Errors.Clear();
        });

    [Fact]
    public Task AFleetMetAtSeaWaitsInTheQueueAndOpeningTheChartSendsItAway() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The foe must differ from the player's own faction: a fleet of that faction met at
            // sea keeps its plain number, and the check for foe + Ship.Hostile below would fail.
            int foe = Me.FracIndex == Pirates ? Pirates + 1 : Pirates;
            var eve = FightEvent(GeneratedFight(foe));
            NewControlling.isDisabledEnemyShipSpawning = true;
            EventShipSpawner.SpawnEnemyShip(eve, 0, MapOpenedPass: false);

            // init_count is the index of the last waiting entry, not a number of ships: -1 is an
            // empty queue, 0 is one ship and 10 is eleven. That is why the loop below runs up to
            // and including it.
            Assert.InRange(Events.init_count, 0, 10);
            Assert.Same(eve, Events.FightBarEventCurrent);
            Assert.Same(eve, Events.Singletone.initEventThis);
            // 1 means the fight is requested but no enemy has been in reach yet; engagement would
            // make it 2.
            Assert.Equal(1, Events.RequestEscape);
            for (int entry = 0; entry <= Events.init_count; entry++)
            {
                Assert.Equal(foe + Ship.Hostile, Events.init_frac[entry]);
                // The side in init_frac carries the hostile offset while the ship type in
                // init_param keeps the plain faction number, so the two must not be compared
                // directly.
                Assert.Equal(foe, Events.init_param[entry].Fraction);
                // Distance is measured on the water plane only. Entries lie about 32 units from
                // the player, with half a unit of slack.
                float away = Vector2.Distance(Events.init_coord[entry], Me.Owner.Position.XZ);
                Assert.InRange(away, 31.5f, 32.5f);
            }

            // The key is pressed and then released, with frames run after each, so that the game
            // sees both the press and the release.
            foreach (bool isDown in (bool[])[true, false])
            {
                InputFeed.SetKey(Key.M, isDown);
                game.RunFrames(2);
            }
            game.RunUntil(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            // The queue, the request and the current event are given up together. Leaving any one
            // of them set would keep a trace of a fight that can no longer be fought.
            Assert.Equal(-1, Events.init_count);
            Assert.Equal(0, Events.RequestEscape);
            Assert.Null(Events.FightBarEventCurrent);
            game.Errors.Clear();
        });

    [Fact]
    public Task LoadingAgainOnTheChartSendsAWaitingFleetAway() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Events.InTown = false;
            NewControlling.isDisabledEnemyShipSpawning = true;
            int foe = Me.FracIndex == Pirates ? Pirates + 1 : Pirates;
            EventShipSpawner.SpawnEnemyShip(FightEvent(GeneratedFight(foe)), 0, MapOpenedPass: false);
            // Proves that a fleet is waiting before the reload; otherwise the checks for an empty
            // queue below could pass without anything having been cleared.
            Assert.InRange(Events.init_count, 0, 10);

            // The chart is up already, so nothing but the reload itself can clear the fight.
            Assert.True(NewGlobalMap.MapShowed);
            Q_Core.STRICT_LOAD_INSTANT(
                LoadTutor: false,
                LoadReset: false,
                resetAllTutor: false,
                callFromCloudLoad: false
            );
            // No frame is run after the load, so the load call itself has to clear the fight
            // before it returns.
            Assert.Equal((-1, 0), (Events.init_count, Events.RequestEscape));
            Assert.Null(Events.FightBarEventCurrent);
            game.Errors.Clear();
        });

    [Fact]
    public Task AFullQueueTakesOneShipMoreAndABrokenStepMakesNone() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            NewControlling.isDisabledEnemyShipSpawning = true;
            var pirate = ShipListLoader.SingletoneEnemy.ShipParams.WithId("pirates_1")!;
            var loot = pirate.ShipLoot!;
            var step = new CMD
            {
                type = CommandTypes.Fight,
                param_int = [0, 0, 100, Pirates, -1],
                param_int_extra1 = [1, 1, 0, 2],
            };
            // param_ship and param_loot run side by side, one loot entry for each ship, so their
            // lengths have to match.
            step.param_ship.AddRange([pirate, pirate, pirate, pirate]);
            step.param_loot.AddRange([loot, loot, loot, loot]);
            // Index 9 in use leaves only index 10 free. The step lists four ships, but init_count
            // stops at 10 and the rest are not queued.
            Events.init_count = 9;
            EventShipSpawner.SpawnEnemyShip(FightEvent(step), 0, MapOpenedPass: false);
            Assert.Equal(10, Events.init_count);
            Assert.Equal(Pirates + Ship.Hostile, Events.init_frac[10]);

            Events.init_count = -1;
            // Four ships now face three loot entries. The spawner rejects the whole step, queues
            // nothing, not even the ships that still have loot, and logs the length it found.
            step.param_loot.RemoveAt(0);
            EventShipSpawner.SpawnEnemyShip(FightEvent(step), 0, MapOpenedPass: false);
            Assert.Equal(-1, Events.init_count);
            Assert.Contains(game.Errors, error => error.Contains("param_loot.Count: 3"));
            game.Errors.Clear();
        });
}

/// <summary>
/// Covers the check that runs as frames pass and moves a fight on: RequestEscape is 1 while the
/// enemy is still out of reach, 2 once engaged and 0 when the fight is over. The tests set
/// positions or counters by hand and then wait for that value to change.
/// </summary>
public class FightCheckTests
{
    static Ship Me => V_Core.MyShip;

    // A fleet met from the chart comes up from beyond the reach, so a captain who turns away at once never engages it;
    // one who gets far enough away in one stretch loses his hunters before a check has seen them go out of reach.
    [Fact]
    public Task HuntersLeftFarAsternAreAnEscapeEngagedOrNot() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            game.RunUntil(() => V_Core.MyShip != null);
            int foe = ShipListLoader.SingletoneEnemy.ShipParams.WithId("pirates_1")!.Fraction;
            var eve = new NewEvent
            {
                ID = "test_fight",
                NAME = "test_fight",
                ENABLE = 1,
                SCR =
                [
                    new()
                    {
                        type = CommandTypes.Fight,
                        WAIT = true,
                        param_int = [0, 0, 100, foe, -1],
                    },
                ],
            };
            // The stage is searched anew on each call, so in the second round this gives the ships
            // just spawned and not those of the first.
            Ship[] Hunters() => [.. Stage.All<Ship>().Where(ship => ship.InitedFromHere == eve)];

            foreach (bool engagedFirst in (bool[])[false, true])
            {
                int escapes = SavesManager.Statictics.timesEscaped;
                // Emptied in each round, so that the notice looked for below cannot be one left
                // over from the round before.
                ShownNotices.ClearOf();
                EventShipSpawner.SpawnEnemyShip(eve, 0, MapOpenedPass: true);
                if (engagedFirst)
                {
                    // One hunter 10 units off is enough to engage the whole fight; the others stay
                    // where they were spawned.
                    Hunters()[0].Owner.Position = Me.Owner.Position + new Vector3(0, 0, 10);
                    game.RunUntil(() => Events.RequestEscape == 2);
                }
                else
                {
                    game.RunSeconds(2);
                    // Time alone does not engage a fight: after two seconds with no hunter in
                    // reach it is still only requested.
                    Assert.Equal(1, Events.RequestEscape);
                }

                foreach (var hunter in Hunters())
                    hunter.Owner.Position = Me.Owner.Position + new Vector3(0, 0, 60);
                game.RunUntil(() => Events.RequestEscape == 0);
                Assert.Equal(escapes + 1, SavesManager.Statictics.timesEscaped);
                // The fight HUD goes with them, and the captain is told why.
                Assert.Contains(Q_Localization.GetTextLang("notf_fight_broken_off"), ShownNotices.Texts());
                Assert.Null(Events.FightBarEventCurrent);
                Assert.False(Events.EnemyLeftBehind);
                // Both rounds use the same event, so the old hunters have to go or Hunters() would
                // mix them with the next fleet.
                Ship.ClearShips();
            }
            game.Errors.Clear();
        });

    [Fact]
    public Task ARequestedFightIsEngagedOnceAnEnemyComesIntoReachAndTheLockRunsDown() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Events.LockFightInOpenWorld = 5;
            Events.Singletone.FightBAR[0].Active = true;
            Events.FightBAR_cnt = 1;
            Events.RequestEscape = 1;
            game.RunSeconds(1);
            Assert.Equal(1, Events.RequestEscape);
            // A bar hidden at sea no longer slows the ship on the map.
            Assert.False(Events.Singletone.FightBAR[0].Active);
            Assert.Equal(0, Events.FightBAR_cnt);
            // The lock counts down in seconds: 5 less the one second run is about 4, with half a
            // second of slack either way.
            Assert.InRange(Events.LockFightInOpenWorld, 3.5f, 4.5f);

            var pirate = ShipListLoader.SingletoneEnemy.ShipParams.WithId("pirates_1")!;
            // 12 units is within reach, unlike the 32 or so at which fleets arrive, so the
            // position cannot hold the engagement back.
            var near = Me.Owner.Position.XZ + new Vector2(0, 12);
            V_Core.MySelf.InitShipAsPlayer(
                pirate,
                0,
                Ship.Hostile,
                near.X,
                near.Y,
                0,
                false,
                true,
                0,
                false,
                false,
                Ship.Hostile,
                null
            );
            // Waits on the state and not for a fixed time, because about four seconds of the lock
            // are still to run when the pirate appears.
            game.RunUntil(() => Events.RequestEscape == 2);
            Assert.NotNull(NewControlling.EnemyInAGR);
        });

    [Fact]
    public Task AWonFightMovesItsEventOnButAGhostFightWonInTownIsOnlyCounted() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // Switched off, so that the answer stays where the check put it.
            NewEvent Fought(CommandTypes type)
            {
                var eve = new NewEvent
                {
                    ID = "fought_" + type,
                    SCR = [new() { type = type, WAIT = true }, new() { type = CommandTypes.GoToBeginning, DO = true }],
                };
                // The fight is marked as engaged although no enemy was spawned for it, which the
                // check takes as a win and answers by setting RequestEscape back to 0.
                Events.NewEventsList.Add(eve);
                (Events.FightBarEventCurrent, Events.RequestEscape) = (eve, 2);
                game.RunSeconds(1);
                Assert.Equal(0, Events.RequestEscape);
                return eve;
            }

            Assert.True(Fought(CommandTypes.Fight).Answer_FORVARD);

            (Events.InTown, Events.Town_Event) = (true, new NewEvent { ID = "no_town_here" });
            // The count is compared with its earlier value, so the test does not depend on what
            // the profile already holds.
            int counted = SavesManager.Profile.analitics.battlesWithGhost;
            var ghost = Fought(CommandTypes.GhostPlayerFight);
            Assert.Equal(counted + 1, SavesManager.Profile.analitics.battlesWithGhost);
            // In town the ghost fight adds to the statistics, but its event gets no forward answer
            // and so does not move on.
            Assert.False(ghost.Answer_FORVARD);
        });
}
