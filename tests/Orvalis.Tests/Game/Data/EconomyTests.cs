/*
 * Checks the rules by which a profile's deposit, money, reputation, experience and items change,
 * and how the calendar moves on a day. The deposit and calendar theories work on bare data
 * objects. The other tests start the whole game and change its shared profile, so each check
 * builds on the amounts left by the steps before it. Item calls take a place, and without one they
 * work on the goods aboard.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Tests.Game.Data;

public class EconomyTests
{
    const int Warehouse = 3;

    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>
    /// Interest is 2 for each whole hundred, so 199 earns 2 and not 3.98. An amount below a hundred
    /// still earns 2, but an empty deposit earns nothing. 14950 would grow by 298 and is stopped at
    /// 15000.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 52)]
    [InlineData(199, 201)]
    [InlineData(5000, 5100)]
    [InlineData(14950, 15000)]
    public void TheDepositEarnsTwoInAHundredUpToItsLimit(int before, int after)
    {
        var profile = new SaveDataProfile { depositAmount = before };
        profile.CalculateDeposit();
        Assert.Equal(after, profile.depositAmount);
    }

    [Theory]
    [InlineData(1754, 2, 28, 1754, 3, 1)]
    [InlineData(1756, 2, 28, 1756, 2, 29)]
    [InlineData(1753, 12, 31, 1754, 1, 1)]
    public void TheCalendarKnowsMonthEndsAndLeapYears(int year, int month, int day, params int[] next)
    {
        var calendar = new SaveDataMap
        {
            year = year,
            month = month,
            day = day,
        };
        calendar.IncreaseDate();
        Assert.Equal(next, new[] { calendar.year, calendar.month, calendar.day });
    }

    [Fact]
    public Task MoneyAndReputationStayWithinTheirLimits() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Profile.totemBuffs[3] = 1;
            Profile.ChangePiastres(100, UnderBuff: true);
            // The buff turns 100 into 125, which is added to the 700 the game starts with. The
            // statistics count the gain with the buff included.
            Assert.Equal((825, 125), (Profile.piastresAmount, Profile.statistics.totalGold));
            Profile.ChangePiastres(-900, UnderBuff: true);
            // Taking 900 from 825 stops at 0 instead of going into debt, and the total of gold
            // earned does not fall with a loss.
            Assert.Equal((0, 125), (Profile.piastresAmount, Profile.statistics.totalGold));

            foreach (var (faction, change) in new[] { (105, -20), (1, 50), (500, 50), (202, 5000), (3, -5000) })
                Profile.fractions.ChangeFrac2Player(faction, change);
            // A change of 5000 stops at 1000 in either direction. Number 202 acts on the entry at
            // index 2, so the index is not simply the number passed in.
            Assert.Equal([-17, 23, 1000, -1000, 42, 24, 19, 11, 22], Profile.fractions.fractionToPlayer);
        });

    [Fact]
    public Task ExperienceTellsOfEveryChangeEvenALossOfMoreThanThereIs() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            int experience = TowarListLoad.XP_pointTowar._SysIndex;
            // Notices from the start of the game would otherwise be compared along with those of
            // this test.
            ShownNotices.ClearOf(experience);
            Profile.ChangeXpPoints(3, showNotify: true);
            Profile.ChangeXpPoints(-5, showNotify: true);
            Profile.ChangeXpPoints(0, showNotify: true);
            // The loss of 5 is more than the 3 there are and takes nothing, not even the 3, though
            // its notice is shown. The change of 0 gives no notice.
            Assert.Equal(3, Profile.GetTowarCountUNIVERSAL(experience));
            Assert.Equal(["+3", "-5"], ShownNotices.Texts());
        });

    [Fact]
    public Task ItemsStackByPlaceAndLeaveEverySlotWhenTheyRunOut() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            int rum = TowarListLoad.Rum._SysIndex;
            Profile.AddTovarUNIVERSAL(rum, 3);
            Profile.AddTovarUNIVERSAL(rum, 2, Warehouse);
            Assert.False(Profile.DecTowarUNIVERSAL(rum, 9));
            // The 3 added joined the 5 already aboard. Asking for 9 took nothing, and the 2 in the
            // warehouse were not drawn on although both places together hold 10.
            Assert.Equal((8, 2), (Profile.GetTowarCountUNIVERSAL(rum), Profile.GetTowarCountUNIVERSAL(rum, Warehouse)));
            Assert.False(Profile.AddTovarUNIVERSAL(Profile.ItemInSlot(SlotNumbers.Flag)!._SysIndex, 1, Warehouse));

            // The ship is worked out anew only when what ran out was fitted.
            const int NotWorkedOut = -1;
            ConfigPanel.__TeamMAX = NotWorkedOut;
            Assert.True(Profile.DecTowarUNIVERSAL(rum, 8));
            Assert.Equal(NotWorkedOut, ConfigPanel.__TeamMAX);

            var sails = Profile.ItemInSlot(SlotNumbers.Sails[0])!;
            // Slots hold the number of a cell, not an item. Two slots now point at the same cell,
            // and both must be cleared when its last sail goes, or one would point at a cell that
            // no longer holds it.
            Profile.allSlotsEqIndx[SlotNumbers.Sails[1]] = Profile.FindCell(sails._SysIndex);
            Assert.True(Profile.DecTowarUNIVERSAL(sails._SysIndex, 1));
            Assert.All(SlotNumbers.Sails.ToArray(), slot => Assert.Equal(-1, Profile.allSlotsEqIndx[slot]));
            Assert.NotEqual(NotWorkedOut, ConfigPanel.__TeamMAX);
            Profile.AddTovarUNIVERSAL(sails._SysIndex, 1, AUTOEQUIP: true);
            Assert.Same(sails, Profile.ItemInSlot(SlotNumbers.Sails[0]));
            Assert.Equal(1, Profile.GetTowarCountTypeUNIVERSAL(SlotType.Parus));

            // Giving every empty cell a count leaves no free one. The place after the warehouse
            // has no rum to stack on, so adding there needs a new cell and is refused.
            Profile.itemCount.AsSpan().Replace(0, 1);
            Assert.False(Profile.AddTovarUNIVERSAL(rum, 1, Warehouse + 1));
        });
}
