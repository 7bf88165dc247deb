using static Orvalis.Tests.Game.EventScript.ScriptFixtures;

namespace Orvalis.Tests.Game.EventScript;

public sealed class AutoFightTests
{
    static Ship Me => V_Core.MyShip;
    static SaveDataProfile Profile => SavesManager.Profile;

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
            int needed = pirate.Base_MaxHP_Case / 7;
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

            // Another quest stands at the same step number as the fight, and counts sinkings after its wait.
            var other = Running(
                "auto_other",
                new CMD { type = CommandTypes.WaitForNextScriptStep, WAIT = true },
                Counting(CommandTypes.IfDoneEnemyDestructions, -1, 5)
            );

            LoadShot(2 * needed - 1);
            Me.case_HP = Me.Max_HP_case;
            Me.parus_HP = Me.Max_HP_parus;
            int kills = SavesManager.Statictics.kills;

            EventShipSpawner.AutoFight(fought, 0);

            Assert.Equal(kills + 1, SavesManager.Statictics.kills);
            Assert.Equal(needed - 1, Profile.GetTowarCountUNIVERSAL(Shot._SysIndex));
            Assert.Equal(1, fought.SCR[1].param_int_save);
            Assert.Equal(1, other.SCR[1].param_int_save);
            Assert.True(fought.Answer_FORVARD);
            // Three tenths of the hull for the ship sunk, four for the one that could not be; the ally costs nothing.
            Assert.InRange(Me.case_HP, 0.3f * Me.Max_HP_case - 5, 0.3f * Me.Max_HP_case + 5);
            Assert.InRange(Me.parus_HP, 0.48f * Me.Max_HP_parus - 5, 0.48f * Me.Max_HP_parus + 5);

            // A battered ship is never taken below an eighth of her hull.
            Me.case_HP = (int)(0.1f * Me.Max_HP_case);
            int battered = Me.case_HP;
            EventShipSpawner.AutoFight(fought, 0);
            Assert.Equal(battered, Me.case_HP);

            // A written fleet counts in the first sinking condition after its fight, past a boarding one.
            var branching = Running(
                "auto_branching",
                fight,
                Counting(CommandTypes.IfBoardedInPreviousFight, 1),
                Counting(CommandTypes.IfEnemyDestroyedInPreviousFight, 1)
            );
            LoadShot(2 * needed);
            EventShipSpawner.AutoFight(branching, 0);
            Assert.Equal((0, 2), (branching.SCR[1].param_int_save, branching.SCR[2].param_int_save));
        });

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
