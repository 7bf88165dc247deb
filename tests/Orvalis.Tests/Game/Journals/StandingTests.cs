/*
 * Pins the journal's ranking of nations by rating and the name key that a rating falls under, by
 * calling Journal directly without a game.
 */
namespace Orvalis.Tests.Game.Journals;

public sealed class StandingTests
{
    [Fact]
    public void NationsAreRankedFromTheBestStandingDownTheHigherNumberFirstAndTheReturnedLeftOut()
    {
        // The 999 at index 1 is the one left out; equal ratings put the later index first, so the
        // 300s give 4, 2.
        int[] ratings = [10, 999, 300, -40, 300, 10, 500, -1000, 0];
        Assert.Equal([6, 4, 2, 5, 0, 8, 3, 7], Journal.StandingOrder(ratings));
    }

    /// <summary>
    /// A band includes its lower bound: -751 is still frac_rate1, -750 already frac_rate2.
    /// </summary>
    [Theory]
    [InlineData(-1000, "frac_rate1")]
    [InlineData(-751, "frac_rate1")]
    [InlineData(-750, "frac_rate2")]
    [InlineData(-501, "frac_rate2")]
    [InlineData(-251, "frac_rate3")]
    [InlineData(-250, "frac_rate4")]
    [InlineData(-1, "frac_rate4")]
    [InlineData(0, "frac_rate5")]
    [InlineData(250, "frac_rate6")]
    [InlineData(500, "frac_rate7")]
    [InlineData(750, "frac_rate8")]
    public void TheNamesOfStandingGoInStepsOf250(int rating, string key) => Assert.Equal(key, Journal.RankKey(rating));
}
