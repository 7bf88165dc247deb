/*
 * Plays landing scripts on the quest shores and in the arena, and checks the ground and the props
 * that hold the captain and his foes. A script is a list of LandTaskCondition steps built with
 * Step and At; Land wraps it in an event whose first command is the landing, raises the signal for
 * it and waits until the script runs. From there a test follows Pointer, the index of the step the
 * script stands at, and looks at the stage and the profile. Where the script should stand still,
 * its step is a wait of 1000 seconds. A test that lands more than once brings the captain back to
 * the boat in between, because the next landing needs the last one over.
 */
using Orvalis.Content.Scenes;
using Orvalis.Engine.Input;
using static Orvalis.Game.Landing.LandTaskTypes;

namespace Orvalis.Tests.Game.Landing;

public class LandQuestTests
{
    static Explore Ashore => Explore.Singletone;
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>
    /// next is an index into the steps given to Land, so moving a step there means renumbering
    /// those that lead to it. What ints hold depends on the type: for AddItem the item's index and
    /// the count, for SpecialSpoun damage and health in percent after the first number.
    /// </summary>
    static LandTaskCondition Step(LandTaskTypes type, int next, params int[] ints) =>
        new()
        {
            type = type,
            nextTask = next,
            intParams = [.. ints],
        };

    /// <summary>
    /// Fills in the step it is given and returns that same one, so that it can wrap a Step within
    /// an argument list. The floats are seconds for WaitTime and a position for SpecialSpoun.
    /// </summary>
    static LandTaskCondition At(LandTaskCondition step, params float[] floats)
    {
        step.floatParams = [.. floats];
        return step;
    }

    /// <summary>Takes the captain ashore on a program of the test's, as a quest's or the arena's landing step does.</summary>
    static NewEvent Land(WholeGame game, bool arena, string follows, params LandTaskCondition[] steps) =>
        Land(game, arena ? LandingScenes.Arena : LandingScenes.Cove, follows, steps);

    static NewEvent Land(WholeGame game, string scene, string follows, params LandTaskCondition[] steps)
    {
        // The scene alone decides which command the landing uses and, further down, which pair of
        // fields carries the signal.
        bool arena = scene == LandingScenes.Arena;
        var landing = new CMD
        {
            type = arena ? CommandTypes.GoLandingArena : CommandTypes.GoQuestLanding,
            WAIT = true,
            param_strLOC = scene,
            param_bool = [false, true],
            landTasks = new() { conditions = [.. steps], nextQuest = follows },
        };
        // The event is handed over directly and is not put in the list of events. Its second
        // command gives it somewhere to move on to: EXE is 1 once a finished landing lets it go.
        var eve = new NewEvent
        {
            ID = "Landing under test",
            ENABLE = 1,
            SCR = [landing, new CMD { type = CommandTypes.GoToBeginning, DO = true }],
        };
        // The event is assigned before its signal, so whoever finds the signal raised finds the
        // event too. The landing itself takes frames, which the wait below provides.
        if (arena)
            (Explore.ArenaAnsver, Explore.ArenaSignal) = (eve, true);
        else
            (Explore.QuestExploreAnsver, Explore.QuestExploreSignal) = (eve, true);
        // The script runs from the moment the landing is laid, while the black screen is still fading.
        game.RunUntil(() => Ashore.exploreLogic is { IsRunning: true });
        return eve;
    }

    static int Index(string item) => TowarListLoad.singletone.Tovars.WithId(item)!._SysIndex;

    /// <summary>
    /// The script keeps its place in the landing command itself, so it can still be read after the
    /// captain has left the shore.
    /// </summary>
    static int Pointer(NewEvent eve) => eve.SCR[0].param_int_save;

    /// <summary>
    /// Usable only while a landing runs, since exploreLogic may be null otherwise. The arena's
    /// logic comes through here as well and is cast further where its own methods are needed.
    /// </summary>
    static ExploreLandingQuest Logic => (ExploreLandingQuest)Ashore.exploreLogic!;

    [Fact]
    public Task TheScriptRaisesFightersWithTheirStrengthInPercentAndRowsOfThemOneStepAFrame() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var fire = LandingScenes.CoveFire;
            var eve = Land(
                game,
                arena: false,
                follows: "",
                At(Step(WaitTime, 1), 0.5f),
                At(Step(SpecialSpoun, 2, 1, 50, 80), fire.X, fire.Y, fire.Z),
                At(Step(SpecialSpoun, 3, 1, 150, 90), fire.X + 0.1f, fire.Y, fire.Z),
                At(Step(SpecialSpoun, 4, 1, 250, 120), fire.X + 0.2f, fire.Y, fire.Z),
                new LandTaskCondition
                {
                    type = SpounEnemy,
                    nextTask = 5,
                    valueCount = 3,
                    intParams = [2],
                    floatParams = [0.3f, fire.Y, 1.4f],
                },
                Step(End, 5)
            );
            // Waiting out the first half second gives a known frame to count from; after it each
            // frame must take the script exactly one step on.
            game.RunUntil(() => Pointer(eve) == 1);
            for (int step = 2; step <= 5; step++)
            {
                game.RunFrames(1);
                Assert.Equal(step, Pointer(eve));
            }
            var raised = Stage.All<Skeleton>();
            // Three single fighters and a row of three, which a single SpounEnemy step raises in
            // one frame.
            Assert.Equal(6, raised.Count);
            Assert.Equal(raised.Count, Explore.AllEnemOrAllay.Length);
            // The singles stand at the depth of the fire and the row starts at 1.4, so a border at
            // 1.3 tells them apart. Ordering by X brings the singles back into the order of their
            // steps.
            var single = raised.Where(fighter => fighter.Owner.Position.Z < 1.3f).OrderBy(f => f.Owner.Position.X);
            // 50, 150 and 250 percent of damage become factors of 0.5, 1.5 and 2.5.
            Assert.Equal([(0.5f, 80f), (1.5f, 90f), (2.5f, 120f)], single.Select(f => (f.dmgBuff, f.HP)));
            var row = raised.Where(fighter => fighter.Owner.Position.Z >= 1.3f).Select(f => f.Owner.Position.Z);
            // The row starts at the depth given and sets each further fighter 0.1 on. The depths
            // are rounded because sums of floats do not land exactly on 1.5 and 1.6.
            Assert.Equal([1.4f, 1.5f, 1.6f], row.Order().Select(z => MathF.Round(z, 2)));
            Assert.True(Explore.AgrRadius < 0, "the fighters stand idle until they are roused");
        });

    [Fact]
    public Task AGiftIsToldOfOnlyWhenTheHoldTookItAndTheScriptGoesOnEitherWay() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var (wine, powder) = (Index("Wine"), Index("Gunpowder"));
            ShownNotices.ClearOf(wine, powder);
            var eve = Land(
                game,
                arena: false,
                follows: "",
                At(Step(WaitTime, 1), 0.5f),
                Step(AddItem, 2, wine, -3),
                Step(AddItem, 3, wine, 2),
                At(Step(WaitTime, 4), 0.5f),
                Step(AddItem, 5, powder, 5),
                Step(End, 5)
            );
            game.RunUntil(() => Pointer(eve) == 1);
            game.RunFrames(1);
            Assert.Equal(2, Pointer(eve));
            // A gift of -3 moves the script on like any other, but no notice is shown for it.
            Assert.Empty(ShownNotices.Texts());

            game.RunFrames(1);
            Assert.Equal((3, 2), (Pointer(eve), Profile.GetTowarCountUNIVERSAL(wine)));
            Assert.Equal(["+2 "], ShownNotices.Texts());

            // The second wait leaves half a second to clear the notices and fill the hold before
            // the powder is due.
            Array.Clear(Q_Notify.HideNotify);
            ShownNotices.FillEveryCell();
            // A copy, because the profile's own counts would otherwise be compared with
            // themselves.
            var full = Profile.itemCount.ToArray();
            game.RunUntil(() => Pointer(eve) == 5);
            Assert.Equal(full, Profile.itemCount);
            Assert.DoesNotContain(ShownNotices.Texts(), text => text.StartsWith('+'));
        });

    [Fact]
    public Task EveryRunClosesTheArenasInvitationButOnlyTheFirstCountsItAsAQuestDone() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var invitation = Events.NewEventsList.Find(eve => eve.ID == ExploreLandingArena.InvitationId)!;
            Assert.True(invitation.HAVE_QWEST);
            invitation.ENABLE = 1;
            int quests = SavesManager.Statictics.questsDone;
            ExploreLandingArena.CompleteArenaMainQuest();
            // Raised again between the runs, to show that the second also clears the mark in the
            // journal and switches the invitation off, although questsDone has gone up by only 1.
            invitation.NewQwestInJournal = true;
            ExploreLandingArena.CompleteArenaMainQuest();
            Assert.Equal((0, false), (invitation.ENABLE, invitation.NewQwestInJournal));
            Assert.Equal(quests + 1, SavesManager.Statictics.questsDone);
        });

    [Fact]
    public Task TheArenasFirstWaitTakesItsTime() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var eve = Land(game, arena: true, follows: "", At(Step(WaitTime, 1), 1), Step(End, 1));
            // 0.9 seconds fall short of the wait of 1 and 1.1 are past it, so a wait that is
            // skipped fails the first check and one that runs too long fails the second.
            game.RunSeconds(0.9);
            Assert.Equal(0, Pointer(eve));
            game.RunSeconds(0.2);
            Assert.Equal(1, Pointer(eve));
            Assert.Equal(-1, Logic.timerWaitLandQuest);
        });

    [Fact]
    public Task WavesGrowWithTheirNumberAndOnlyKindsThatTheWaveAllowsComeIn() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The wait keeps the script from raising or counting anything while the test calls for
            // the waves itself.
            Land(game, arena: true, follows: "", At(Step(WaitTime, 0), 1000));
            var arena = (ExploreLandingArena)Logic;
            float[] kinds = [.. Ashore.ArenaEnemyList.Select(kind => (float)kind.HP)];

            ExploreLandingArena.waveNumber = 1;
            arena.LandQuestSpounWave(new LandTaskCondition { type = ArenaWave });
            var first = Stage.All<Skeleton>();
            Assert.Equal(3, first.Count);
            Assert.All(first, fighter => Assert.Equal((60, 1), (fighter.HP, fighter.dmgBuff)));
            // Removed at once, or the fighters of the first wave would be counted among those of
            // the eleventh.
            first.ForEach(fighter => fighter.Owner.DestroyNow());

            ExploreLandingArena.waveNumber = 11;
            arena.LandQuestSpounWave(new LandTaskCondition { type = ArenaWave });
            var eleventh = Stage.All<Skeleton>();
            Assert.All(eleventh, fighter => Assert.Equal(1.1f, fighter.dmgBuff, 0.0001f));
            // In wave 11 health grows by the same factor as damage, so each fighter's health must
            // be 1.1 times that of some kind in the arena's list.
            Assert.All(eleventh, fighter => Assert.Contains(kinds, hp => MathF.Abs(hp * 1.1f - fighter.HP) < 0.01f));
            // A fighter does not tell its kind, so the cost is found back through its health. That
            // holds only as long as kinds of equal health also cost the same, since the first
            // match is taken.
            var costs = eleventh.Sum(fighter =>
                Ashore.ArenaEnemyList.First(kind => MathF.Abs(kind.HP * 1.1f - fighter.HP) < 0.01f).CostPoints
            );
            // Wave 11 has 11 * 4 + 5 = 49 points to spend on fighters, and no more than 2 may be
            // left over.
            Assert.InRange(11 * 4 + 5 - costs, 0, 2);
            Assert.All(
                eleventh.Where(fighter => fighter.IsCrabe),
                crab => Assert.Equal(0.8f, crab.Owner.LocalScale.X, 0.001f)
            );
        });

    [Fact]
    public Task AFallenCaptainsArenaStandsStillAndPaysHisLastWholeBlockOfWavesOnce() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var eve = Land(
                game,
                arena: true,
                follows: "",
                Step(ArenaWave, 1),
                Step(DefeatEnemies, 2),
                new LandTaskCondition
                {
                    type = ShowMultiChoiceWindow,
                    nextTask = 2,
                    stringParams = ["arena_choice", "", "arena_cash_out", "", "arena_fight_on", "", ""],
                    boolParams = [true, true, false],
                    intParams = [4, 3],
                },
                Step(EndWave, 0),
                Step(End, 4)
            );
            var arena = (ExploreLandingArena)Logic;
            game.RunUntil(() => Pointer(eve) == 1);

            // Wave 5 pays a fallen captain nothing and wave 6 pays him 3000. Wave 7 adds nothing
            // to that, dead or alive, and wave 10 pays 11000 to a captain on his feet.
            foreach (
                var (wave, dead, pays) in (ReadOnlySpan<(int, bool, int)>)
                    [(5, true, 0), (6, true, 3000), (7, true, 3000), (7, false, 3000), (10, false, 11000)]
            )
            {
                (ExploreLandingArena.waveNumber, Ashore.PlayerDied) = (wave, dead);
                Assert.Equal(pays, ExploreLandingArena.GetPoints());
            }
            (ExploreLandingArena.waveNumber, Ashore.PlayerDied) = (7, false);

            Ashore.DamagePlayer(1000, IsShoot: true, Ouch: false);
            Assert.True(Ashore.PlayerDied);
            // With the foes felled too, the step DefeatEnemies has what it asks for. That the
            // pointer still stands at 1 afterwards therefore shows the script halted by the
            // captain's death.
            foreach (var fighter in Stage.All<Skeleton>())
                fighter.DamageIt(fighter.HP, IsShoot: true, SwordSound: false, FromWho: null, Ouch: false);
            int money = Profile.piastresAmount;
            // The message about his end has a delay: after 2.5 seconds it is not yet open, and the
            // wait below lets it come.
            game.RunSeconds(2.5);
            Assert.Equal(1, Pointer(eve));
            Assert.False(Q_Message.singletone.IsOpened());

            game.RunUntil(() => Q_Message.singletone.IsOpened());
            Assert.True(Q_Core.Pause);
            Assert.Equal(money + 3000, Profile.piastresAmount);
            // Called a second time by hand, the reward adds nothing; nor does leaving the arena
            // further down.
            arena.GiveReward();
            Assert.Equal(money + 3000, Profile.piastresAmount);

            Q_Message.singletone.LockerMobileOnClick();
            game.RunUntil(() => !Explore.ExploreMode);
            Assert.Equal(money + 3000, Profile.piastresAmount);
        });

    [Fact]
    public Task CashingOutOnTheEndPaysEveryPointAndLeavesTheArena() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // intParams holds the steps that the answers lead to: the first button goes to step 1,
            // the End, and the other back to step 0, this same choice.
            var choice = new LandTaskCondition
            {
                type = ShowMultiChoiceWindow,
                nextTask = 0,
                stringParams = ["arena_choice", "", "arena_cash_out", "", "arena_fight_on", "", ""],
                boolParams = [true, true, false],
                intParams = [1, 0],
            };
            var eve = Land(game, arena: true, follows: "", choice, Step(End, 1));
            (ExploreLandingArena.waveNumber, ExploreLandingArena.pointsTotal) = (8, 7200);
            // The wave and the points were set by hand before the window opened, so 7200 is the
            // sum that the first button has to pay.
            game.RunUntil(() => Q_Message.singletone.IsOpened());
            Assert.Contains("7200", ExploreLandingArena.TextModify("arena_choice", 7200, 9000));
            int money = Profile.piastresAmount;

            Q_Message.singletone.Act_Btn_1();
            // The captain leaves behind a black screen, so the money and the pointer are read only
            // when that has gone as well.
            game.RunUntil(() => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active);
            Assert.Equal(money + 7200, Profile.piastresAmount);
            Assert.Equal(1, Pointer(eve));
            Assert.True(Explore.PlayerExitFromLocation);
        });

    [Fact]
    public Task OnlyAFinishedQuestMovesItsEventOnWhenTheCaptainWalksBackToTheBoat() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // Waits 1000 hours in its first step, so once it has been enabled it stays enabled and
            // ENABLE can be read at leisure.
            var follow = new NewEvent
            {
                ID = "After the landing",
                SCR =
                [
                    new CMD
                    {
                        type = CommandTypes.WaitHours,
                        IF = true,
                        param_int = [1000],
                        param_int_save = 0,
                    },
                ],
            };
            Events.NewEventsList.Add(follow);
            // Close enough to the boat for the foe raised here to threaten a captain who stands at
            // it.
            var beside = LandingScenes.Boat + new Vector3(0.25f, 0, 0.1f);
            LandTaskCondition[] steps =
            [
                At(Step(SpecialSpoun, 1, 1, 100, 100), beside.X, beside.Y, beside.Z),
                Step(AgroEnemies, 2),
                At(Step(WaitTime, 2), 1000),
                Step(End, 3),
            ];
            // The unfinished round has to come first: nothing switches the following event off
            // again, so after a finished round its ENABLE would be 1 already.
            foreach (bool finished in (bool[])[false, true])
            {
                var eve = Land(game, arena: false, "After the landing", steps);
                game.RunUntil(() => Pointer(eve) == 2);
                // Moves the script to its End by hand in place of waiting out the 1000 seconds.
                if (finished)
                    eve.SCR[0].param_int_save = 3;
                var boat = Stage.Find("EscapeLand")!;
                var hero = Ashore.Personague!;
                game.RunUntil(() => Ashore.Weapon);
                hero.Position = boat.Position;
                game.RunFrames(3);
                Assert.True(
                    Ashore.Weapon && Explore.ExploreMode,
                    "with a foe near, the sword is out and keeps him ashore"
                );

                // With the foe gone the sword is put away, and standing at the boat is then enough
                // to leave.
                Stage.All<Skeleton>().ForEach(foe => foe.Owner.DestroyNow());
                game.RunUntil(() => !Explore.ExploreMode);
                Assert.False(Ashore.Weapon);
                Assert.Equal(finished ? 1 : 0, eve.EXE);
                Assert.Equal(finished ? 1 : 0, follow.ENABLE);
                // The name of the following event stays in the command even after it has been
                // used.
                Assert.Equal("After the landing", eve.SCR[0].landTasks!.nextQuest);
                // The cove is unloaded within two frames of leaving, before the next round lands
                // on it again.
                game.RunFrames(2);
                Assert.Null(Stage.FindScene(LandingScenes.Cove));
            }
        });

    [Fact]
    public Task ABranchTakesTheFirstWayWhoseNeedsAreMet() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // 500 fails the first way's need of 1000 and meets the second's 100. The third way has
            // no needs and would fit too, but it comes later.
            Profile.piastresAmount = 500;
            var branch = new LandTaskCondition
            {
                type = BranchingToDifOptions,
                options =
                [
                    new()
                    {
                        nextQuest = "rich",
                        nextStepInLandQuest = 1,
                        conditions = [new() { type = TaskTypes.IfHasPiastrs, valueCount = 1000 }],
                    },
                    new()
                    {
                        nextQuest = "modest",
                        nextStepInLandQuest = 2,
                        conditions = [new() { type = TaskTypes.IfHasPiastrs, valueCount = 100 }],
                    },
                    new() { nextQuest = "any", nextStepInLandQuest = 3 },
                ],
            };
            var eve = Land(game, arena: false, follows: "", branch, Step(End, 1), Step(End, 2), Step(End, 3));
            game.RunFrames(2);
            // The way taken sets both the next step and the event to follow, replacing the empty
            // name that Land was given.
            Assert.Equal((2, "modest"), (Pointer(eve), eve.SCR[0].landTasks!.nextQuest));
        });

    [Fact]
    public Task AQuestShoreIsDressedWithPlantsAndBarrelsButNoTrapsOrBuildings() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // Step 0 leads to itself and waits, so whatever stands on the shore comes from its
            // dressing and not from the script.
            Land(game, arena: false, follows: "", At(Step(WaitTime, 0), 1000));
            var shore = Logic.mainland!;
            // Things placed as copies carry this ending in their names, which keeps the scene's
            // own props out of the count.
            var dressing = shore
                .Children.Where(child => child.Name.EndsWith("(Clone)", StringComparison.Ordinal))
                .ToList();
            // One or two barrel spots on the low and the middle ground, each maybe stacked, and one on the high.
            Assert.InRange(dressing.Count(thing => thing.Name.StartsWith("BOCHK", StringComparison.Ordinal)), 3, 11);
            Assert.True(dressing.Count > 100, $"plants scattered over the shore, not {dressing.Count}");
            Assert.Empty(Stage.All<Trap>());
            var fire = Stage.Find("FireCamp")!.Position;
            // The fire is lifted or lowered to each thing's height first, so only the distance
            // along the ground counts.
            Assert.DoesNotContain(
                dressing,
                thing => Vector3.Distance(thing.Position, fire with { Y = thing.Position.Y }) < 0.0058f
            );
        });

    [Fact]
    public Task TheQuestShoresHoldTheCaptainOffTheirHillsAndOutOfTheSea() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // A flat rectangle seen from above: its X is the world's X and its Y the world's Z,
            // which is why points are built from X and Z below.
            var walked = LandingGround.Walked;
            var (left, right, sea, behind) = (walked.X, walked.X + walked.Width, walked.Y, walked.Y + walked.Height);
            foreach (var scene in (string[])[LandingScenes.Cove, LandingScenes.Ruins])
            {
                Land(game, scene, follows: "", At(Step(WaitTime, 0), 1000));
                var hero = Ashore.Personague!;
                // Yaw 0 runs toward greater Z, away from the sea, 90 toward greater X and 180 back
                // to the sea.
                foreach (
                    var (from, yaw, edge) in (ReadOnlySpan<(Vector2, float, string)>)
                        [
                            (new(0.2f, 0.9f), -90, "the hill to the west"),
                            (new(0.2f, 0.9f), 90, "the hill to the east"),
                            (new(-0.3f, 2.5f), -80, "the hill beside the middle terrace"),
                            (new(0.2f, 0.9f), 180, "the sea"),
                            (new(-0.1f, 4.0f), 0, "the hill behind the top"),
                        ]
                )
                {
                    // The ground's height is worked out from the depth alone, so the other two
                    // coordinates passed in are left at 0.
                    hero.Position = new Vector3(from.X, Explore.SetZcoord(new Vector3(0, 0, from.Y)), from.Y);
                    (Ashore.Rot, Ashore.SmoothRot) = (yaw, yaw);
                    // Both the heading and its smoothed value were set, so he starts straight off
                    // and does not swing round from the run before.
                    InputFeed.SetKey(Key.W, true);
                    game.RunSeconds(6);
                    InputFeed.SetKey(Key.W, false);

                    var at = new Vector2(hero.Position.X, hero.Position.Z);
                    Assert.True(walked.Contains(at), $"running at {edge} of {scene}, he got out to {at}");
                    // Being inside the ground is not enough, since a captain who never moved would
                    // be too. He must also have come within 0.05 of the nearest edge.
                    float toEdge = new[] { at.X - left, right - at.X, at.Y - sea, behind - at.Y }.Min();
                    Assert.True(toEdge < 0.05f, $"running at {edge} of {scene}, he stopped short of it at {at}");
                }
                // Back at the boat the landing ends, so the next scene can be laid.
                hero.Position = Stage.Find("EscapeLand")!.Position;
                game.RunUntil(() => !Explore.ExploreMode);
            }
        });

    [Fact]
    public Task TheQuestShoresTentsCratesBoatWallsAndColumnsStopTheCaptainOrTurnHimAside() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var (cove, ruins) = (LandingScenes.Cove, LandingScenes.Ruins);
            const float Body = Orvalis.Content.Figures.OnFoot.CapsuleRadius;
            // Where he starts and the way he runs. A flat side in his way stops him at the point given; a round thing,
            // standing on the point given with the radius given, turns him aside round it.
            var runs = new (string Scene, string Prop, Vector2 From, float Yaw, Vector2 At, float Round)[]
            {
                (cove, "the western tent", new(-0.368f, 1.388f), 160, new(-0.312f, 1.233f), 0),
                (cove, "a crate", new(-0.62f, 0.8f), 0, new(-0.62f, 0.99f), 0),
                (cove, "the keg under the eastern hill", new(0.2f, 1.105f), 90, new(0.44f, 1.1f), 0.0093f),
                (cove, "the boat's side", new(0.228f, 0.6516f), -70, new(0.055f, 0.7145f), 0),
                (ruins, "the wall behind the fire", new(-0.1605f, 2.7483f), 3, new(-0.1507f, 2.9355f), 0),
                (ruins, "the western wall", new(-0.3858f, 2.3174f), -95, new(-0.5725f, 2.3011f), 0),
                (ruins, "a column of the gateway", new(0.225f, 1.85f), 0, new(0.22f, 2.02f), 0.011f),
                (ruins, "the fallen column on the east", new(0.4541f, 2.0772f), -23.2f, new(0.3985f, 2.2067f), 0),
            };
            // Grouped by scene, so that each shore is landed on once for all the props it has.
            foreach (var scene in runs.GroupBy(run => run.Scene))
            {
                Land(game, scene.Key, follows: "", At(Step(WaitTime, 0), 1000));
                var hero = Ashore.Personague!;
                foreach (var (_, prop, from, yaw, at, round) in scene)
                {
                    hero.Position = new Vector3(from.X, Explore.SetZcoord(new Vector3(0, 0, from.Y)), from.Y);
                    (Ashore.Rot, Ashore.SmoothRot) = (yaw, yaw);
                    InputFeed.SetKey(Key.W, true);
                    float nearest = float.MaxValue;
                    // 180 frames are three seconds of running. The closest approach is taken over
                    // all of them, because a captain who slides round a post ends well away from
                    // it.
                    for (int frame = 0; frame < 180; frame++)
                    {
                        game.RunFrames(1);
                        nearest = MathF.Min(nearest, Vector2.Distance(new(hero.Position.X, hero.Position.Z), at));
                    }
                    InputFeed.SetKey(Key.W, false);

                    string run = $"running at {prop} of {scene.Key}";
                    // Sliding round a post, a walker may lean a little way into it, less than a quarter of his breadth.
                    if (round > 0)
                    {
                        // For the column of radius 0.011 his centre must stay further out than
                        // 0.011 and three quarters of his own radius.
                        Assert.True(nearest > round + Body * 0.75f, $"{run}, he came {nearest} from its middle");
                        continue;
                    }
                    // Along his way, he ends a body's breadth short of the side he ran at: not beyond, not far before.
                    var way = Vector2.Normalize(at - from);
                    // Only the distance covered toward the point counts, so a slide sideways along
                    // the wall does not blur the result.
                    float reached = Vector2.Dot(new Vector2(hero.Position.X, hero.Position.Z) - from, way);
                    // The crate's side is 0.19 from where he starts, so he should be stopped 0.19
                    // less his own radius along the way; up to 0.015 short of that or 0.004 beyond
                    // it is accepted.
                    float meets = Vector2.Distance(from, at) - Body;
                    Assert.True(
                        reached > meets - 0.015f && reached < meets + 0.004f,
                        $"{run}, he stopped {reached} along his way, where it meets him at {meets}"
                    );
                }
                hero.Position = Stage.Find("EscapeLand")!.Position;
                game.RunUntil(() => !Explore.ExploreMode);
            }
        });

    [Fact]
    public Task ASmugglerRunningAtTheCaptainBehindAWallIsHeldOnItsFarSide() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var (y, z) = (Explore.SetZcoord(new Vector3(0, 0, 2.3f)), 2.3f);
            // The captain stands between the ruined fort's western wall and the hill; the smuggler is raised on the
            // terrace on the wall's far side, and runs at him.
            var eve = Land(
                game,
                LandingScenes.Ruins,
                follows: "",
                At(Step(SpecialSpoun, 1, 1, 100, 100), -0.45f, y, z),
                Step(AgroEnemies, 2),
                At(Step(WaitTime, 2), 1000)
            );
            var hero = Ashore.Personague!;
            // From west to east stand the captain at -0.645, the middle of the wall at -0.585 and
            // the smuggler at -0.45, so the straight way to him leads through the wall.
            hero.Position = new Vector3(-0.645f, y, z);
            game.RunUntil(() => Pointer(eve) == 2);
            // The smuggler that the step raised, not the skeleton that the terrace's grave may raise beside him.
            var foe = Stage.All<Skeleton>().Single(fighter => !fighter.AutoSpouned);
            var wall = new Vector2(-0.585f, 2.3f);
            const float Body = Orvalis.Content.Figures.OnFoot.CapsuleRadius;
            float westmost = float.MaxValue;
            for (int frame = 0; frame < 60 * 10; frame++)
            {
                game.RunFrames(1);
                // Put back after each frame, so that nothing shifts him and the smuggler's goal
                // stays behind the wall.
                hero.Position = new Vector3(-0.645f, y, z);
                var at = foe.Owner.Position;
                // The wall runs 0.15 either way of its middle and is 0.025 thick, turned 85 degrees: a body's centre
                // leaning on it stays his breadth off it, but for a little of his skin.
                var off = new Vector2(at.X - wall.X, at.Z - wall.Y);
                // 0.0872 and 0.9962 are the cosine and sine of 85 degrees. The two products split
                // the offset into the distance from the wall's face and the distance along it.
                float across = Vector2.Dot(off, new Vector2(0.9962f, 0.0872f)),
                    along = Vector2.Dot(off, new Vector2(0.0872f, -0.9962f));
                // 0.0125 is half the wall's thickness, and 0.14 stays just within its half length
                // of 0.15, so a smuggler rounding the end is not taken for one inside it.
                Assert.False(
                    MathF.Abs(along) < 0.14f && MathF.Abs(across) < 0.0125f + Body * 0.75f,
                    $"the smuggler walked into the wall, to {at}"
                );
                westmost = MathF.Min(westmost, at.X);
            }
            // Guards against an empty success: a smuggler who stood still at -0.45 would not have
            // touched the wall either.
            Assert.True(westmost < -0.55f, $"the smuggler came up against the wall, not just to x = {westmost}");
        });
}
