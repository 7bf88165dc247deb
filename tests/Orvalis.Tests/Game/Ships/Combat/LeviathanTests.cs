/*
 * Checks the sea creature that ColossusAttack schedules: the damage of its strike, the limit on
 * strikes that a peer may ask for, the achievement for dying to it, and its reuse across Preload
 * and Unload. A strike enters through ReceiveStrike or PutCollosus on the shared Instance and then
 * plays out over game frames. The tests therefore wait with RunUntil before they read hull points
 * or the static AttackCount.
 */
using static Orvalis.Tests.Game.Ships.Combat.Arena;

namespace Orvalis.Tests.Game.Ships.Combat;

public class LeviathanTests
{
    [Fact]
    public Task ASweepStrikesOnceAndAPeerCannotKeepTheCreatureComing() =>
        WholeGame.Test(game =>
        {
            var arena = new Arena(game);
            // A hull that one strike leaves sound, so that no fire breaks out to add to the damage.
            var sturdy = ShipListLoader.SingletoneEnemy.ShipParams.First(type => type.Base_MaxHP_Case >= 1000);
            var prey = arena.Place(6, 0, faction: 0, type: sturdy);
            var leviathan = ColossusAttack.Instance.colosus!;
            var (ours, theirs) = (Me.case_HP, prey.case_HP);
            var strikeAt = prey.Owner.Position + NewGlobalMap.OFFSET;

            // A peer's strike: a count of 0 is raised to one strike, which is this one.
            ColossusAttack.Instance.ReceiveStrike(strikeAt, count: 0);
            // AttackCount holds the strikes still to come after the present one, so a single
            // strike shows 0 while it is under way and -1 once it is over.
            Assert.Equal(0, ColossusAttack.AttackCount);
            game.RunUntil(() => leviathan.MyCollosus.Active);
            game.RunUntil(() => !leviathan.attacking);

            Assert.Equal(theirs - prey.GetDmgCaseWithDefence(175), prey.case_HP);
            Assert.Equal(ours, Me.case_HP);
            Assert.Equal(-1, ColossusAttack.AttackCount);

            ColossusAttack.Instance.ReceiveStrike(strikeAt, count: int.MaxValue);
            // The peer's int.MaxValue is cut down, leaving 3 strikes after this one.
            Assert.Equal(3, ColossusAttack.AttackCount);
        });

    [Fact]
    public Task TheThirdDeathInItsJawsEarnsTheAchievementWithItsNotice() =>
        WholeGame.Test(game =>
        {
            _ = new Arena(game);
            var deaths = SavesManager.Profile.achievements.achievementValues;
            // One death short of the requirement, so the single death below has to unlock it.
            deaths[(int)Achievement.LeviathanDeaths] = Q_Achieves.requirements[Achievement.LeviathanDeaths] - 1;
            // With all slots at zero, a slot above 0 at the end must have been filled by this
            // death.
            Array.Clear(Q_Notify.HideNotify);
            Me.case_HP = 1;

            ColossusAttack.Instance.PutCollosus(Me.Owner.Position);
            game.RunUntil(() => Me.case_HP < 1);

            Assert.True(Q_Achieves.IsAchUnlocked(Achievement.LeviathanDeaths));
            Assert.Contains(
                Enumerable.Range(0, Q_Notify.HideNotify.Length),
                slot => Q_Notify.singletone.isAchievement[slot] && Q_Notify.HideNotify[slot] > 0
            );
        });

    [Fact]
    public Task ComingBackFromAshoreLeavesOneCreature() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var scheduler = ColossusAttack.Instance;
            var creature = scheduler.colosus;

            // A death on deck brings the captain back to the sea without the creature having been let go.
            scheduler.Preload();
            Assert.Same(creature, scheduler.colosus);
            scheduler.Unload();
            // Preloading after an Unload must not leave the old creature beside a new one; the
            // count below includes inactive objects, so a hidden leftover would fail it too.
            scheduler.Preload();

            Assert.Single(scheduler.Owner.AllInTree<Colossus>(includeInactive: true));
        });
}
