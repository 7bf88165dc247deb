/*
 * Lays out quay streets for many styles, seeds and levels of the player's own town, and checks
 * that their fronts, keepers, lamps and cloth fit together. Streets feeds the theory, Laid builds
 * each street, and a last test compares the streets of one style across seeds.
 */
using Orvalis.Content.Places.Locations;
using Trade = Orvalis.Content.Places.Locations.QuayStreet.Trade;

namespace Orvalis.Tests.Content.Places;

public class QuayStreetTests
{
    static QuayStreet Laid(TownStyle style, int seed, int ownTownLevel = -1) => new(style, seed, ownTownLevel);

    /// <summary>
    /// Gives twelve seeds for each style with -1 for a town that is not the player's own, then one
    /// street for each own-town level, with the level doubling as the seed.
    /// </summary>
    public static TheoryData<int, int, int> Streets()
    {
        var data = new TheoryData<int, int, int>();
        for (int style = 0; style < TownStyle.All.Count; style++)
        for (int seed = 0; seed < 12; seed++)
            data.Add(style, seed, -1);
        for (int level = 0; level < LocationFiles.OwnTownLevels.Length; level++)
            data.Add(0, level, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Streets))]
    public void EveryTradeOfTheTownHasItsFrontAndKeeperWhereTheCameraLooks(int style, int seed, int ownTownLevel)
    {
        var street = Laid(TownStyle.All[style], seed, ownTownLevel);
        // The player's own town has no shipyard at level 0. Comparing sorted lists also fails on a
        // trade that appears twice.
        Trade[] wanted =
            ownTownLevel == 0 ? [Trade.Market, Trade.Tavern] : [Trade.Market, Trade.Tavern, Trade.Shipyard];

        Assert.Equal(
            wanted.Order(),
            street.Fronts.Where(front => front.Trade != Trade.None).Select(front => front.Trade).Order()
        );
        Assert.Equal(wanted.Order(), street.Keepers.Keys.Order());
        // The row runs unbroken from one end of the street to the other, so no gap shows the town's back lots.
        Assert.Equal(QuayStreet.StreetEast, street.Fronts[0].Left);
        // X falls from the east end to the west, so a front's Left is greater than its Right. That
        // is why Right is the lower bound in the ranges below.
        Assert.True(street.Fronts[^1].Right <= QuayStreet.StreetWest);
        Assert.All(street.Fronts.Zip(street.Fronts.Skip(1)), pair => Assert.Equal(pair.First.Right, pair.Second.Left));
        foreach (var front in street.Fronts.Where(front => front.Trade != Trade.None))
        {
            // In the stretch the camera sees, before its own front and on the street.
            Assert.InRange((front.Left + front.Right) / 2, -0.6f, 0.95f);
            var keeper = street.Keepers[front.Trade];
            Assert.InRange(keeper.X, front.Right, front.Left);
            // A front that is set back begins at a smaller Z, so its keeper may stand that much
            // further in, but not beyond the quay's edge.
            Assert.InRange(keeper.Z, QuayStreet.FrontLine - front.Setback, QuayStreet.QuayEdge);
        }
        Assert.NotEmpty(street.Lamps);
        Assert.NotEmpty(street.Shape().Indices);
        // Each piece of loose cloth is shaped about the point it swings from, and hangs close below it.
        Assert.NotEmpty(street.Cloth);
        for (int piece = 0; piece < street.Cloth.Count; piece++)
        {
            var cloth = street.ClothShape(piece);
            Assert.NotEmpty(cloth.Indices);
            Assert.All(cloth.Vertices, vertex => Assert.InRange(vertex.Position.Y, -0.035f, 0.012f));
        }
    }

    [Fact]
    public void TownsOfOnePeopleKeepDifferentStreets()
    {
        // Seeds 0, 1 and 2 must give three different rows, judged by trade, floors and left edge
        // to two decimals.
        var streets = Enumerable.Range(0, 3).Select(seed => Laid(TownStyle.Crown, seed)).ToList();
        var orders = streets.Select(street =>
            string.Join(",", street.Fronts.Select(front => $"{front.Trade}{front.Floors}{front.Left:F2}"))
        );
        Assert.Equal(3, orders.Distinct().Count());
    }
}
