/*
 * Drives sea battles that run as a small program of tasks, where each task's nextStep, or the exit
 * taken from a branch, gives the index of the task that follows. A test either lets the script
 * start the battle through NEW_DisablingEnablingEventsPoint, or sets initEventThis and mtsfStarted
 * itself and calls mtsfChecker to advance it. Those two fields sit on the shared Events singleton
 * and stepNumber sits in the command's program, so a battle that ends or is broken off has to
 * reset them. Ships are traced to their battle through InitedFromHere.
 */
using static Orvalis.Game.EventScript.WaterFightTasksType;

namespace Orvalis.Tests.Game.EventScript;

public sealed class MultiPhaseFightTests
{
    static Events Script => Events.Singletone;

    static NewEvent Running(string id, int enabled, params CMD[] steps)
    {
        var eve = new NewEvent
        {
            ID = id,
            NAME = id,
            ENABLE = enabled,
            SCR = [.. steps],
        };
        // New events go to the front of the list, ahead of those already there; with enabled at 0
        // the event is listed but stays asleep.
        Events.NewEventsList.Insert(0, eve);
        return eve;
    }

    /// <summary>
    /// Builds an exit with a single condition. The task index in "to" is where the program goes
    /// next, and "starts" is the ID of an event to enable when this exit is taken.
    /// </summary>
    static WaterFightOption Exit(WaterFightCondiotonType condition, int value, int to, string starts = "") =>
        new()
        {
            conditions = [new() { conditionType = condition, value = value }],
            nextStep = to,
            nextQuest = starts,
        };

    // Spawn one ship, wait for her to be beaten, then win on a sinking or give up after a minute.
    static WaterMultiPhase Program(ShipParams type) =>
        new()
        {
            tasks =
            [
                new()
                {
                    // Tasks are addressed by their place in this list: 0 spawns, 1 waits, 2
                    // branches, 3 ends. A sinking leads from 2 to 3 and enables phases_next; after
                    // 60 seconds 2 leads to 4, whose long wait keeps a fight given up from passing
                    // for a quick win.
                    type = SpounEnemy,
                    shipParams = type,
                    paramString = [type.ID],
                    paramInt = [1],
                    paramBool = [false],
                    nextStep = 1,
                },
                new() { type = WaitForDestroingEnemies, nextStep = 2 },
                new()
                {
                    type = Branching,
                    options =
                    [
                        Exit(WaterFightCondiotonType.ShipsDestroid, 1, 3, starts: "phases_next"),
                        Exit(WaterFightCondiotonType.WaitForSec, 60, 4),
                    ],
                },
                new() { type = End },
                new()
                {
                    type = WaitTime,
                    paramFloat = [1000],
                    nextStep = 3,
                },
            ],
        };

    /// <summary>
    /// Each call builds a new program, so two events never share a stepNumber.
    /// </summary>
    static CMD PhasedFight(ShipParams type) =>
        new()
        {
            type = CommandTypes.MultiPhaseSeaBattle,
            WAIT = true,
            param_int = [0, 0, 100, type.Fraction, -1],
            waterMultiPhase = Program(type),
        };

    [Fact]
    public Task AFightInPhasesWaitsForItsFarShipsKeepsTheSeaToItselfAndEndsWonWhenTheyAreSunk() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // Keeps ordinary enemy spawning out of the way, so the ships the test looks at come
            // from the script.
            NewControlling.isDisabledEnemyShipSpawning = true;
            var type = ShipListLoader.SingletoneEnemy.ShipParams.WithId("pirates_1")!;
            // Starts disabled, so finding it enabled at the end shows that the winning exit was
            // taken and not the one by time.
            var next = Running("phases_next", 0, new CMD { type = CommandTypes.WaitForNextScriptStep, WAIT = true });
            var eve = Running(
                "phases",
                1,
                PhasedFight(type),
                new CMD { type = CommandTypes.WaitForNextScriptStep, WAIT = true }
            );
            var program = eve.SCR[0].waterMultiPhase!;

            Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.True(Script.mtsfStarted);
            // Enough frames for the spawn at task 0 to be done and the program to move on to its
            // wait at task 1.
            game.RunFrames(20);
            // Her ship comes from beyond the reach in which enemies are watched for, and still the phase waits.
            Assert.Equal(1, program.stepNumber);
            var enemy = Assert.Single(Ship.ShipsArray, ship => ship.InitedFromHere == eve);
            Assert.True(enemy.IsEnemy);

            // No other fight of the script starts meanwhile.
            var other = Running(
                "phases_other",
                1,
                new CMD
                {
                    type = CommandTypes.Fight,
                    WAIT = true,
                    param_int = [0, 0, 100, type.Fraction, -1],
                }
            );
            // Clears the open-world lock, so that the battle already running is what must hold the
            // other fight back.
            Events.LockFightInOpenWorld = 0;
            Events.NEW_DisablingEnablingEventsPoint(other, CanExecuteFight: true);
            Assert.Equal(-1, Events.init_count);
            Assert.NotSame(other, Events.FightBarEventCurrent);

            // Sinks her without a battle. CountItQuest comes last, once she is marked as beaten,
            // and adds her to the count that the exit for one destroyed ship looks at.
            enemy.case_HP = 0;
            enemy.DEFEATED = true;
            enemy.CountItQuest(AddXp: false, AddFracRate: false, asBoarding: false);
            // From task 1 the program goes on to the branch at 2, meets the exit for one ship and
            // ends at 3.
            game.RunUntil(() => !Script.mtsfStarted);
            Assert.Equal(1, eve.EXE);
            Assert.Equal(1, next.ENABLE);
            Assert.Null(Script.initEventThis);
            // Back at the first task, so the same command could be fought again from its
            // beginning.
            Assert.Equal(0, program.stepNumber);
            game.Errors.Clear();
        });

    [Fact]
    public Task APhaseRaisesEachOfItsMonstersUprightAtTheSameDistanceFromThePlayer() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            NewControlling.isDisabledEnemyShipSpawning = true;
            var raise = new CMD
            {
                type = CommandTypes.MultiPhaseSeaBattle,
                WAIT = true,
                waterMultiPhase = new()
                {
                    tasks =
                    [
                        new()
                        {
                            // The ship type is made on the spot with nothing but an ID, so the
                            // spawn has to get by without a record from the loader.
                            type = SpounEnemy,
                            shipParams = new ShipParams { ID = "SYS_kraken_qween" },
                            paramInt = [3],
                            nextStep = 1,
                        },
                        new() { type = WaitTime, paramFloat = [1000] },
                    ],
                },
            };
            // The battle is started by hand, so its event must be set along with the flag; a check
            // without an event gives the fight up.
            var eve = Running("phases_monsters", 1, raise, new CMD { type = CommandTypes.Town, WAIT = true });
            (Script.initEventThis, Script.mtsfStarted) = (eve, true);
            // Taken before the spawn, so the player's ship and others already at sea are not
            // counted as monsters.
            var before = Stage.AllTagged("Ship").ToHashSet();
            // One call both carries out the spawn and steps on to task 1, where the long wait
            // holds the program.
            Script.mtsfChecker();

            Assert.Equal(1, raise.waterMultiPhase.stepNumber);
            var me = V_Core.MyShip.Owner.Position;
            var raised = Stage.AllTagged("Ship").Where(ship => !before.Contains(ship)).ToList();
            Assert.Equal(3, raised.Count);
            foreach (var monster in raised)
            {
                // Measured on the XZ plane to two decimals, with height checked apart; the
                // monsters may lie in different directions but each must be 8 away.
                Assert.Equal(8, Vector2.Distance(monster.Position.XZ, me.XZ), 2);
                Assert.Equal(me.Y, monster.Position.Y, 3);
                Assert.Equal(Quaternion.Identity, monster.Rotation);
                Assert.Equal(new Vector3(1.16f), monster.LocalScale);
                Assert.Equal(
                    ("SYS_kraken_qween", eve),
                    (monster.Find<Ship>()!.Sys_config, monster.Find<Ship>()!.InitedFromHere)
                );
            }
            // No task ends this battle, so the test clears it and lowers the flag itself, leaving
            // the shared singleton idle.
            Script.clearMTSF();
            Script.mtsfStarted = false;
        });

    [Fact]
    public Task OpeningTheChartBreaksTheFightOffAndAFightWithoutItsEventStops() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            NewControlling.isDisabledEnemyShipSpawning = true;
            var type = ShipListLoader.SingletoneEnemy.ShipParams.WithId("pirates_1")!;
            var eve = Running(
                "phases",
                1,
                PhasedFight(type),
                new CMD { type = CommandTypes.WaitForNextScriptStep, WAIT = true }
            );
            var program = eve.SCR[0].waterMultiPhase!;
            Events.NEW_DisablingEnablingEventsPoint(eve);
            game.RunFrames(5);
            Assert.Equal(1, program.stepNumber);

            game.OpenChart();
            // EXE is still 0: a battle broken off is not won, and its step remains to be done.
            Assert.Equal(0, eve.EXE);
            Assert.Equal(0, program.stepNumber);
            Assert.DoesNotContain(Ship.ShipsArray, ship => ship.InitedFromHere == eve);

            // Broken off halfway through a wait, the fight waits its full time when it is met again.
            var pause = new CMD
            {
                type = CommandTypes.MultiPhaseSeaBattle,
                WAIT = true,
                waterMultiPhase = new()
                {
                    tasks =
                    [
                        new()
                        {
                            type = WaitTime,
                            paramFloat = [2],
                            nextStep = 1,
                        },
                        new() { type = End },
                    ],
                },
            };
            var waiting = Running("phases_wait", 1, pause, new CMD { type = CommandTypes.Town, WAIT = true });
            var wait = pause.waterMultiPhase.tasks[0];
            (Script.initEventThis, Script.mtsfStarted) = (waiting, true);
            Script.mtsfChecker();
            // The running wait keeps its state in the script data itself, as a second number
            // beside the 2 set above. It has to be taken out again, or a later start would find a
            // wait already under way.
            Assert.Equal(2, wait.paramFloat.Count);
            Script.mtsfCheckForComlite();
            Assert.Equal([2f], wait.paramFloat);
            Assert.Equal(0, waiting.EXE);

            // An event that has left the fight's step breaks it off: the sea is cleared and the event forgotten.
            (Script.initEventThis, Script.mtsfStarted) = (waiting, true);
            // Moves the event off the battle's step while the flag still says that a battle is
            // running.
            waiting.EXE = 1;
            // The task is run directly, outside any program; the ship is still tied to the event
            // held in initEventThis.
            Script.mtsbSpounEnemy(
                new()
                {
                    type = SpounEnemy,
                    shipParams = type,
                    paramInt = [1],
                    paramBool = [false],
                }
            );
            // Proves that there is a ship to remove, without which the check after the clearing
            // would mean nothing.
            Assert.Contains(Stage.All<Ship>(), ship => ship.InitedFromHere == waiting);
            Script.mtsfCheckForComlite();
            // The scene is searched again only after this run, so a removal that takes until the
            // next frame is accepted too.
            game.RunFrames();
            Assert.False(Script.mtsfStarted);
            Assert.Null(Script.initEventThis);
            Assert.DoesNotContain(Stage.All<Ship>(), ship => ship.InitedFromHere == waiting);

            // A fight that has lost its event says so once and is over, rather than holding the sea for good.
            Script.mtsfStarted = true;
            // Sets up the broken state: a battle flagged as running with no event to report to.
            Script.initEventThis = null;
            Script.mtsfChecker();
            Assert.False(Script.mtsfStarted);
            // Single fails on a second matching error as well as on none, so the message must come
            // exactly once.
            Assert.Single(game.Errors, error => error.Contains("initEventThis is null"));
            game.Errors.Clear();
        });
}
