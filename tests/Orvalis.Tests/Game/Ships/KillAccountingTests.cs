/*
 * Checks what is booked when a ship or tower goes down: faction standing, statistics, loot and
 * quest counters. The first two tests sink real targets in a running game and compare the books
 * before and after. The last two call QuestTally directly on small quests built by Quest and
 * Kills, without a game. Who struck last, whether the victim was hostile and which faction she
 * flew decide what is counted.
 */
namespace Orvalis.Tests.Game.Ships;

public class KillAccountingTests
{
    static readonly ShipParams Corsair = new() { ID = "corsair", Fraction = 5 };

    [Fact]
    public Task ASunkShipIsBookedAndLootedOnceAndThenRemoved() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var (profile, standing) = (SavesManager.Profile, SavesManager.Fractions.fractionToPlayer);
            var loot = new Loot();
            // A chance of 100 makes the drop certain, so exactly one more pickup must be afloat
            // after a sinking.
            loot.Add(Loot.PiastresChest, least: 3, greatest: 3, chance: 100);
            (int Faction, bool Hostile, bool ByPlayer, int Theirs, int Ours)[] kills =
            [
                (3, true, true, -7, 7),
                (2, true, true, -14, -14),
                (1, true, true, 0, 0),
                (4, false, true, 0, 0),
                (3, true, false, 0, 0),
            ];
            // The player sails for faction 2. Sinking a hostile ship of faction 3 costs 7 standing
            // there and earns 7 at home. In the second row victim and player share a faction, so
            // both columns read the same entry, which falls by 14. A ship that is not hostile
            // leaves standing alone but still counts as a kill.
            foreach (var kill in kills)
            {
                var ship = game.Launch(kill.Faction, kill.Hostile, type => type.ShipLoot = loot);
                V_Core.MyShip.FracIndex = 2;
                var (theirs, ours, sunk) = (standing[kill.Faction], standing[2], profile.statistics.kills);
                int afloat = PickUp.lst_go.Count;
                ship.Hit(hull: 1000, byPlayer: kill.ByPlayer);
                game.RunFrames(5);
                // The sinking was already booked during the frames above, so this second call must
                // change nothing.
                ship.CountItQuest(AddXp: true, AddFracRate: true, asBoarding: true);

                Assert.Equal((kill.Theirs, kill.Ours), (standing[kill.Faction] - theirs, standing[2] - ours));
                Assert.Equal(kill.ByPlayer ? 1 : 0, profile.statistics.kills - sunk);
                Assert.Equal(afloat + 1, PickUp.lst_go.Count);
            }

            // By now the wrecks must have left ShipsArray, with only the player's ship in it.
            game.RunSeconds(43);
            Assert.Equal([V_Core.MyShip], Ship.ShipsArray);
        });

    [Fact]
    public Task AFallenTowerIsBookedForThePlayerOnlyWhenTheLastHitWasHers() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var (statistics, standing) = (SavesManager.Statictics, SavesManager.Fractions.fractionToPlayer);
            var me = V_Core.MyShip;
            var stranger = game.Launch(4);
            (string Tower, int Faction, bool ByPlayer, int Towers, int Monsters, int Theirs, int Ours)[] falls =
            [
                ("FortTower", 2 + Ship.HostileFort, true, 1, 0, 0, -14),
                ("FortTower", 3 + Ship.HostileFort, true, 1, 0, -7, 7),
                ("FortTower", 3 + Ship.HostileFort, false, 0, 0, 0, 0),
                ("FortTower", 2, true, 0, 0, 0, 0),
                ("MagicTower", Ship.MonsterFaction, false, 0, 1, 0, 0),
            ];
            // Theirs follows faction 3 and Ours faction 2, whichever tower falls. A tower without
            // the HostileFort flag counts for nothing, while a monster's tower is counted even
            // when a stranger struck last.
            foreach (var fall in falls)
            {
                var template = Resources.Load<Template>(Orvalis.Content.Monsters.Bestiary.PathOf(fall.Tower))!;
                var tower = template.Copy(me.Owner.Position + new Vector3(0, 0, 30), Quaternion.Identity);
                game.RunFrames(2);
                var hull = tower.FindInTree<Ship>()!;
                (me.FracIndex, hull.FracIndex, hull.lastHitedBy) = (2, fall.Faction, fall.ByPlayer ? me : stranger);
                // The two indexers give the tuple no element names, hence Item3 and Item4 below.
                var before = (statistics.towersDestroyed, statistics.monstersKilled, standing[3], standing[2]);

                // Setting the hull directly goes round DamageShip, so lastHitedBy stays as the row
                // set it.
                hull.case_HP = 0;
                game.RunFrames(2);

                Assert.True(hull.DEFEATED);
                Assert.Equal(
                    (fall.Towers, fall.Monsters, fall.Theirs, fall.Ours),
                    (
                        statistics.towersDestroyed - before.towersDestroyed,
                        statistics.monstersKilled - before.monstersKilled,
                        standing[3] - before.Item3,
                        standing[2] - before.Item4
                    )
                );
                tower.Destroy();
                game.RunFrames();
            }
        });

    /// <summary>
    /// Faction 5 matches the first condition, and the open one (-1) after it must not count the
    /// same kill. Faction 6 falls through to the open one. The condition behind the DO step stays
    /// at 0, as does the quest that is not waiting.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0)]
    [InlineData(6, 0, 1)]
    public void AWaitingQuestCountsAKillInItsFirstMatchingCondition(int faction, int first, int second)
    {
        var waiting = Quest(new CMD { WAIT = true }, Kills(5), Kills(-1), new CMD { DO = true }, Kills(-1));
        var busy = Quest(new CMD { DO = true }, Kills(-1));

        QuestTally.CountKill([waiting, busy], origin: null, new ShipParams { Fraction = faction });

        Assert.Equal([-1, first, second, -1, 0], waiting.SCR.Select(step => step.param_int_save));
        Assert.Equal(0, busy.SCR[1].param_int_save);
    }

    [Fact]
    public void TheSpawningEventCountsItsOwnShips()
    {
        TaskCondition[] conditions =
        [
            new() { type = TaskTypes.IfDestroyedInPreviousFight },
            new() { type = TaskTypes.IfDestroyedSpecialShipInPreviousFight, valueName = "another" },
            new() { type = TaskTypes.IfBoardedSpecialShipInPreviousFight, valueName = Corsair.ID },
        ];
        var battle = new WaterMultiPhase();
        // The list is new but holds the same condition objects, so their counters can be read
        // through the array.
        var quest = Quest(
            new CMD { type = CommandTypes.MultiPhaseSeaBattle, waterMultiPhase = battle },
            new CMD { type = CommandTypes.MultiChice, multiChoice = [new() { conditions = [.. conditions] }] }
        );

        // The list of waiting quests is empty, so these counts can only come through the quest
        // that spawned the ship.
        QuestTally.CountKill([], quest, Corsair);
        Assert.Equal([1, 0, 0], conditions.Select(condition => condition.counterForTask));
        QuestTally.CountBoarding([], quest, Corsair);
        // A disabled quest counts no more: the second kill leaves both the condition and the
        // battle's statistics at 1.
        quest.ENABLE = 0;
        QuestTally.CountKill([], quest, Corsair);

        Assert.Equal([1, 0, 1], conditions.Select(condition => condition.counterForTask));
        Assert.Equal(1, battle.statistics[WaterFightCondiotonType.ShipsDestroid]);
    }

    static NewEvent Quest(params CMD[] steps) =>
        new()
        {
            ID = "quest",
            ENABLE = 1,
            SCR = [.. steps],
        };

    /// <summary>
    /// The first parameter is the faction, with -1 for any, and param_int_save is the running
    /// count. It has to start at 0 here, since steps that do not set it read -1.
    /// </summary>
    static CMD Kills(int faction) =>
        new()
        {
            IF = true,
            type = CommandTypes.IfDoneEnemyDestructions,
            param_int = [faction, 3],
            param_int_save = 0,
        };
}
