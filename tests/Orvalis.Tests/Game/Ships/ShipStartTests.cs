namespace Orvalis.Tests.Game.Ships;

public class ShipStartTests
{
    // Whom a tower fires at follows from the flag it is placed with, the fort it belongs to, the player's own flag and
    // standing there, and whether a quest placed it.
    [Fact]
    public Task ATowerTakesSidesByItsFortAndThePlayersStanding() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var me = V_Core.MyShip;
            var standing = SavesManager.Fractions.fractionToPlayer;
            int ownFaction = me.FracIndex;
            (string Tower, int Placed, int Fort, int Reputation, bool Quest, int Faction)[] cases =
            [
                ("FortTower", 900, -1, 0, true, Ship.HostileFort),
                ("FortTower", 3, -1, 0, false, 3),
                ("FortTower", 3, -1, 0, true, 3 + Ship.Hostile),
                ("FortTower", 0, ownFaction, -250, false, ownFaction),
                ("FortTower", 0, ownFaction, -251, false, ownFaction + Ship.HostileFort),
                ("FortTower", 0, ownFaction, 0, true, ownFaction + Ship.Hostile),
                ("FortTower", 0, (ownFaction + 1) % 9, 1000, false, (ownFaction + 1) % 9 + Ship.HostileFort),
                ("MagicTower", 3, -1, 0, true, Ship.MonsterFaction),
                ("MagicTower", 900, ownFaction, 0, false, Ship.MonsterFaction),
            ];
            foreach (var (name, placed, fort, reputation, quest, faction) in cases)
            {
                var template = Resources.Load<Template>(Orvalis.Content.Monsters.Bestiary.PathOf(name))!;
                var tower = template.Copy(me.Owner.Position + new Vector3(0, 0, 30), Quaternion.Identity);
                var hull = tower.FindInTree<Ship>()!;
                (hull.FracIndex, hull.FlagIndex, hull.IsQwest) = (placed, placed, quest);
                (Events.InTownFortFraction, standing[ownFaction]) = (fort, reputation);
                game.RunFrames(2);
                Assert.True(faction == hull.FracIndex, $"{name} placed as {placed} in fort {fort}: {hull.FracIndex}");
                tower.Destroy();
                game.RunFrames();
            }
        });

    // A ship's defences keep pace with the player's: at normal difficulty, with 14 points of hull and sail defence and
    // her type's third hull, 900 more hull than her type has make 10 and 9000 more make 28, shared out in one of five
    // ways, none above 11.
    [Fact]
    public Task ShipsShareOutDefencesThatKeepPaceWithThePlayer() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var type = ShipListLoader.SingletoneEnemy.ShipParams[0].Copy();
            type.CaseIndex = 3;
            (ConfigPanel.__Def_case, ConfigPanel.__Def_pars) = (7, 7);
            SavesManager.Instance.Settings.difficulty = 1;
            (int Lead, Defences[] Shares)[] cases =
            [
                (900, [new(4, 1, 2), new(3, 3, 0), new(6, 0, 1), new(0, 7, 0), new(2, 2, 1)]),
                (9000, [new(11, 3, 4), new(8, 8, 1), new(11, 0, 3), new(0, 11, 1), new(6, 6, 3)]),
            ];
            foreach (var (lead, expected) in cases)
            {
                V_Core.MyShip.case_HP = type.Base_MaxHP_Case + lead;
                var drawn = Enumerable.Range(0, 200).Select(_ => Defences.Matching(V_Core.MyShip, type)).ToHashSet();
                Assert.Equal(expected.ToHashSet(), drawn);
            }
        });
}
