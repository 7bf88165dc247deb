/*
 * Checks two promises of the crew rules: a change that cannot be completed takes nothing, and a
 * hire is reported to the player. The first test fills the hold until no new stack fits, then
 * tries a move, a hire, a promotion and a healing, and compares Holdings before and after. The
 * second hires one man free and one for money and reads the notices.
 */
namespace Orvalis.Tests.Game.Crew;

public class CrewRulesTests
{
    static SaveDataProfile Profile => SavesManager.Profile;

    [Fact]
    public Task ARuleThatFindsNoRoomTakesNothing() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var medicine = CrewRules.Medicine;
            foreach (var role in Enum.GetValues<CrewRole>())
            foreach (int rank in CrewRules.Ranks)
                Profile.DecTowarUNIVERSAL(CrewRules.Item(role, rank)._SysIndex, CrewRules.Count(role, rank));
            // So that each change needs a cell of its own.
            Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Boarding, 3)._SysIndex, 2);
            Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Wounded, 4)._SysIndex, 1);
            Profile.AddTovarUNIVERSAL(medicine._SysIndex, 3);
            // Money, points, medicine and berths are all in good supply, so a refusal below can
            // come only from the lack of a cell.
            Profile.ChangePiastres(1000, ShowNotify: false);
            Profile.ChangeXpPoints(1000, showNotify: false);
            ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
            Assert.True(CrewRules.FreePlaces > 0);

            // Every empty cell taken, each by a stone in a warehouse of its own.
            int ballast = TowarListLoad.singletone.Tovars[0]._SysIndex;
            // The add in the condition does the work, and the loop ends at the first one refused.
            for (int warehouse = 1000; Profile.AddTovarUNIVERSAL(ballast, 1, warehouse); warehouse++) { }
            var before = Holdings();

            Assert.False(CrewRules.Move(CrewRole.Boarding, CrewRole.Sail, rank: 3));
            Assert.False(CrewRules.Hire(rank: 5, price: 10));
            Assert.False(CrewRules.Upgrade(CrewRole.Boarding, rank: 3, experience: 5));
            Assert.False(CrewRules.HealAll());
            Assert.Equal(before, Holdings());
        });

    // A paid hire is told by the money it costs; a free one by the man himself, or it would pass unseen.
    [Fact]
    public Task AHireIsAlwaysTold() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Profile.ChangePiastres(1000, ShowNotify: false);
            foreach (var (price, told) in new[] { (0, "+1"), (40, "-40") })
            {
                // Relies on the starting crew having landsmen to give up when the ship is full.
                while (CrewRules.FreePlaces < 1)
                    Profile.DecTowarUNIVERSAL(CrewRules.Item(CrewRole.Boarding, 1)._SysIndex, 1);
                // Cleared after the berth is made, so that only the notice of the hire itself is
                // read.
                ShownNotices.ClearOf();
                int men = CrewRules.Total;

                Assert.True(CrewRules.Hire(rank: 1, price));

                Assert.Equal(men + 1, CrewRules.Total);
                Assert.Equal([told], ShownNotices.Texts().Select(text => text.Trim()));
            }
        });

    /// <summary>
    /// Tuples compare by value, so one assertion covers men, medicine, money and points. The cell
    /// of the first stone shows whether the hold was rearranged.
    /// </summary>
    static (int, int, int, int, int, int, int) Holdings() =>
        (
            CrewRules.Total,
            CrewRules.Count(CrewRole.Boarding, 3),
            CrewRules.Count(CrewRole.Wounded, 4),
            Profile.FindCell(TowarListLoad.singletone.Tovars[0]._SysIndex, where: 1000),
            Profile.GetTowarCountUNIVERSAL(CrewRules.Medicine._SysIndex),
            Profile.piastresAmount,
            Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex)
        );
}
