/*
 * Checks how a fight is settled without being played. EventShipSpawner.AutoFight takes an event
 * and the index of its Fight step, and the tests read the outcome from the player's ship, the
 * hold, the statistics, the notices and the counters in condition steps. LoadShot fixes the stock
 * of shot beforehand, since that limits how many ships can be sunk. Ship and hold carry over from
 * one fight to the next, so the order of the runs within a test matters.
 */
using static Orvalis.Tests.Game.EventScript.ScriptFixtures;

namespace Orvalis.Tests.Game.EventScript;

public sealed class AutoFightTests
{
    static Ship Me => V_Core.MyShip;
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>
    /// The filter is the one LoadShot empties the hold by, so after LoadShot the count of this one
    /// kind is the whole stock of hull-breaking shot.
    /// </summary>
    static Tovar Shot =>
        TowarListLoad.singletone.Tovars.First(item =>
            item._Type == ZUR_global.SlotType.Canonballs && item._damage_case > 3
        );

    /// <summary>Takes every hull-breaking shot out of the hold and puts back this many of one kind.</summary>
    static void LoadShot(int count)
    {
        foreach (var item in TowarListLoad.singletone.Tovars)
            if (item._Type == ZUR_global.SlotType.Canonballs && item._damage_case > 3)
                Profile.DecTowarUNIVERSAL(item._SysIndex, Profile.GetTowarCountUNIVERSAL(item._SysIndex));
        // Comes after the emptying, which takes out this kind too; otherwise count would be added
        // to what was there.
        Profile.AddTovarUNIVERSAL(Shot._SysIndex, count);
    }

    static CMD Counting(CommandTypes type, params int[] values) =>
        new()
        {
            type = type,
            IF = true,
            param_int = [.. values],
            param_int_save = 0,
        };

    [Fact]
    public Task ShotForTheFirstShipOnlySinksHerAndTheSecondOnlyHurts() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Events.InTown = false;
            ConfigPanel.__Def_case = ConfigPanel.__Def_pars = 0;
            var pirate = ShipListLoader.SingletoneEnemy.ShipParams.First(type => type.Base_MaxHP_Case >= 70);
            // The shot it takes to sink one such ship: a hull of 70 gives 70 / 7 = 10, and the
            // limit of 70 above keeps the number at 10 or more.
            int needed = pirate.Base_MaxHP_Case / 7;
            // Three ships of one type, the middle one (0 in param_int_extra1) an ally, so two are
            // there to be sunk.
            var fight = new CMD
            {
                type = CommandTypes.Fight,
                WAIT = true,
                param_int = [0, 4, 100, pirate.Fraction, -1],
                param_int_extra1 = [1, 0, 1],
            };
            fight.param_ship.AddRange([pirate, pirate, pirate]);
            fight.param_loot.AddRange([new Loot(), new Loot(), new Loot()]);
            var fought = Running("auto_fought", fight, Counting(CommandTypes.IfEnemyDestroyedInPreviousFight, 1));

            // Other quests count a sinking only in the condition that they stand before: not past a wait, and not past
            // their own step when that has the fight's step number.
            CMD Wait() => new() { type = CommandTypes.WaitForNextScriptStep, WAIT = true };
            CMD Other() => Counting(CommandTypes.IfBoardedInPreviousFight, 1);
            CMD Sinkings() => Counting(CommandTypes.IfDoneEnemyDestructions, -1, 5);
            // Puts a quest on a later step, to set its step number apart from the fight's, which
            // is 0. In auto_one_step_short the quest stands on a boarding condition at step 0 and
            // its sinkings stay at 0; in auto_later it stands on one at step 1, and the count goes
            // past it to step 2.
            NewEvent At(int step, NewEvent quest)
            {
                quest.EXE = step;
                return quest;
            }
            (NewEvent Quest, int Counted)[] others =
            [
                (Running("auto_waits", Wait(), Sinkings()), 0),
                (Running("auto_stands_on_it", Sinkings()), 1),
                (Running("auto_one_step_short", Other(), Sinkings()), 0),
                (At(1, Running("auto_waits_later", Other(), Wait(), Sinkings())), 0),
                (At(1, Running("auto_later", Wait(), Other(), Sinkings())), 1),
            ];

            // One short of two sinkings: with needed at 10, the 19 sink the first ship for 10, and
            // the 9 left are too few for the second and stay in the hold.
            LoadShot(2 * needed - 1);
            Me.case_HP = Me.Max_HP_case;
            Me.parus_HP = Me.Max_HP_parus;
            int kills = SavesManager.Statictics.kills;
            Array.Clear(Q_Notify.HideNotify);

            EventShipSpawner.AutoFight(fought, 0);

            // The player is told the fight in a line: the two hostile ships met, one sunk, seven tenths of the hull lost.
            Assert.Contains("1 of 2 sunk, hull -70 %", ShownNotices.Texts());
            // Each loss is named under its amount: the men who fell, the shot spent, the standing with the side fought.
            Assert.All(ShownNotices.Texts().Where(text => text.StartsWith('-')), text => Assert.Contains('\n', text));
            Assert.Contains(
                ShownNotices.Texts(),
                text => text.Contains(Q_Localization.GetTextLang("journal_standing"))
            );

            Assert.Equal(kills + 1, SavesManager.Statictics.kills);
            Assert.Equal(needed - 1, Profile.GetTowarCountUNIVERSAL(Shot._SysIndex));
            Assert.Equal(1, fought.SCR[1].param_int_save);
            // The quest's ID stands on both sides, so that a failure names the quest.
            Assert.All(
                others,
                other =>
                    Assert.Equal((other.Quest.ID, other.Counted), (other.Quest.ID, other.Quest.SCR[^1].param_int_save))
            );
            Assert.True(fought.Answer_FORVARD);
            // Three tenths of the hull for the ship sunk, four for the one that could not be; the ally costs nothing.
            Assert.InRange(Me.case_HP, 0.3f * Me.Max_HP_case - 5, 0.3f * Me.Max_HP_case + 5);
            Assert.InRange(Me.parus_HP, 0.48f * Me.Max_HP_parus - 5, 0.48f * Me.Max_HP_parus + 5);

            // A battered ship is never taken below an eighth of her hull.
            Me.case_HP = (int)(0.1f * Me.Max_HP_case);
            // A tenth is already below the eighth, so this fight must cost no hull, and the needed
            // - 1 shot left from the last one sinks nobody.
            int battered = Me.case_HP;
            Array.Clear(Q_Notify.HideNotify);
            EventShipSpawner.AutoFight(fought, 0);
            Assert.Equal(battered, Me.case_HP);
            Assert.Contains("0 of 2 sunk, hull -0 %", ShownNotices.Texts());

            // A written fleet counts in the first sinking condition after its fight, past a boarding one.
            var branching = Running(
                "auto_branching",
                fight,
                Counting(CommandTypes.IfBoardedInPreviousFight, 1),
                Counting(CommandTypes.IfEnemyDestroyedInPreviousFight, 1)
            );
            // Now enough for both hostile ships, so the sinking condition gets 2 while the
            // boarding one before it stays at 0.
            LoadShot(2 * needed);
            EventShipSpawner.AutoFight(branching, 0);
            Assert.Equal((0, 2), (branching.SCR[1].param_int_save, branching.SCR[2].param_int_save));
        });

    [Fact]
    public Task ADrawnFleetCountsOnlyInTheChoicesPlainSinkingConditions() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Events.InTown = false;
            var pirate = ShipListLoader.SingletoneEnemy.ShipParams.First(type => type.Base_MaxHP_Case >= 70);
            // No param_ship here, unlike in the test above, so the fleet is drawn and its size is
            // not known beforehand; the checks go by the change in kills.
            var fight = new CMD
            {
                type = CommandTypes.Fight,
                WAIT = true,
                param_int = [0, 4, 1000, pirate.Fraction, -1],
            };
            TaskCondition Condition(TaskTypes type, string name = "0") => new() { type = type, valueName = name };
            var choice = new CMD
            {
                type = CommandTypes.MultiChice,
                WAIT = true,
                multiChoice =
                [
                    new()
                    {
                        conditions =
                        [
                            Condition(TaskTypes.IfDestroyedInPreviousFight),
                            .. ShipListLoader.SingletoneEnemy.ShipParams.Select(type =>
                                Condition(TaskTypes.IfDestroyedSpecialShipInPreviousFight, type.ID)
                            ),
                        ],
                    },
                ],
            };
            var fought = Running("auto_drawn", fight, choice);
            LoadShot(100000);
            Me.case_HP = Me.Max_HP_case;
            int kills = SavesManager.Statictics.kills;

            EventShipSpawner.AutoFight(fought, 0);

            var conditions = choice.multiChoice[0].conditions;
            // Without this, the equality below would also hold for no sinkings at all, 0 against
            // 0.
            Assert.True(SavesManager.Statictics.kills > kills);
            Assert.Equal(SavesManager.Statictics.kills - kills, conditions[0].counterForTask);
            // There is one named condition for each type in the enemy list, so the check does not
            // depend on which types were drawn.
            Assert.All(conditions.Skip(1), named => Assert.Equal(0, named.counterForTask));
        });

    /// <summary>
    /// With -1 for p there is one side, f with 100 added, even when f is the own flag: 5 becomes
    /// 105. With a second side, an f of 5 or 105 gives the own 5, and p gets 200 added, so 1
    /// becomes 201. In the last row p is the own flag and stays 5, while f is the foe, 101.
    /// </summary>
    [Theory]
    [InlineData(5, 5, -1, 105, null)]
    [InlineData(5, 1, -1, 101, null)]
    [InlineData(5, 5, 1, 5, 201)]
    [InlineData(5, 105, 2, 5, 202)]
    [InlineData(5, 1, 5, 101, 5)]
    public void FromTheChartEvenTheOwnFlagIsMetAsAFoeUnlessThereIsASecondSide(
        int own,
        int f,
        int p,
        int side1,
        int? side2
    ) => Assert.Equal((side1, side2), EventShipSpawner.AutoSides(own, f, p));
}
