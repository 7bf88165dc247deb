/*
 * Checks how Journal.Ranks turns the statistics counters into five ranks from 0 to 100: hawk,
 * spider and snake are measured against shots, ram and rabbit against kills.
 */
namespace Orvalis.Tests.Game.Journals;

public sealed class PlaystyleRankTests
{
    [Theory]
    // shots, far, sails, poisoned, kills, rams, escapes => hawk, ram, spider, rabbit, snake
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(20, 0, 10, 0, 0, 0, 0, 0, 0, 100, 0, 0)]
    [InlineData(8, 1, 0, 2, 6, 0, 1, 50, 0, 0, 25, 75)]
    [InlineData(0, 5, 5, 5, 24, 1, 0, 0, 12, 0, 0, 0)]
    [InlineData(10, 3, 0, 0, 0, 4, 9, 100, 0, 0, 0, 0)]
    public void RanksAreSharesOfTheShotsOrKillsRoundedToEvenAndCappedAtAHundred(
        int shots,
        int far,
        int sails,
        int poisoned,
        int kills,
        int rams,
        int escapes,
        int hawk,
        int ram,
        int spider,
        int rabbit,
        int snake
    )
    {
        var counts = new SaveDataStatistics
        {
            canonballsShoot = shots,
            HAWK_far_shoot = far,
            SPIDER_knipp_canonb = sails,
            SNAKE_pois_canonb = poisoned,
            kills = kills,
            RAM_hits = rams,
            timesEscaped = escapes,
        };
        // One ram in 24 kills comes to 12.5 and rounds to the even 12. With no shots or no kills,
        // the ranks measured against them are 0, whatever the other counters say.
        Assert.Equal((hawk, ram, spider, rabbit, snake), Journal.Ranks(counts));
    }
}
