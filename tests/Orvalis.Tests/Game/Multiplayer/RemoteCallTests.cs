/*
 * Feeds names and argument lists to RemoteCalls.IsWellFormed, and pins how
 * Q_Network.ExperienceShare splits a reward. The refused calls come as theory rows, mostly copies
 * of GoodPose with one place altered by PoseWith. The accepted calls are asserted separately, so a
 * check that refused everything would fail too.
 */
namespace Orvalis.Tests.Game.Multiplayer;

public class RemoteCallTests
{
    /// <summary>
    /// Sixteen values in the order and with the boxed types that "ShpHPcrd" needs; the accepting
    /// test uses it unaltered.
    /// </summary>
    static readonly object[] GoodPose =
    [
        -5,
        false,
        0,
        new Vector3(1, 0, 2),
        90f,
        false,
        0,
        100,
        100,
        100,
        0.5f,
        0,
        0,
        0,
        0,
        true,
    ];

    static object?[] PoseWith(int index, object? value)
    {
        // The clone keeps the altered value out of the static array that the other rows share.
        var arguments = (object?[])GoodPose.Clone();
        arguments[index] = value;
        return arguments;
    }

    /// <summary>
    /// Types must match exactly: 5L and (short)5 are refused for an int, 90.0 for a float and 1 for
    /// a bool. The first two rows miss the count of sixteen by one on either side.
    /// </summary>
    public static TheoryData<string, object?[]> HostileCalls =>
        new()
        {
            { "ShpHPcrd", GoodPose[..15] },
            { "ShpHPcrd", [.. GoodPose, 1] },
            { "ShpHPcrd", PoseWith(0, 5L) },
            { "ShpHPcrd", PoseWith(0, (short)5) },
            { "ShpHPcrd", PoseWith(0, null) },
            { "ShpHPcrd", PoseWith(3, new Vector3(float.NaN, 0, 0)) },
            { "ShpHPcrd", PoseWith(3, new Vector3(0, float.PositiveInfinity, 0)) },
            { "ShpHPcrd", PoseWith(3, new object[] { 1f, 0f, 2f }) },
            { "ShpHPcrd", PoseWith(4, float.NegativeInfinity) },
            { "ShpHPcrd", PoseWith(4, 90.0) },
            { "ShpHPcrd", PoseWith(10, float.NaN) },
            { "ShpHPcrd", PoseWith(15, 1) },
            { "ShootL", [1, 2, 3, 4, 0.5f] },
            { "giveXP", [new object[] { (byte)1 }, 2] },
            { "NewChat", [new string('a', RemoteCalls.LongestText + 1)] },
            { "DevMeterMeet", [null] },
            { "Rain", ["true"] },
            { "Collosus", [new Vector3(float.NaN, 0, 0), 1] },
            { "Torn1", [float.NaN] },
            { "Quit", [] },
            { "shp", GoodPose },
        };

    [Theory]
    [MemberData(nameof(HostileCalls))]
    public void ACallOfTheWrongShapeOrWithABadNumberIsRefused(string name, object?[] arguments) =>
        Assert.False(RemoteCalls.IsWellFormed(name, arguments));

    [Fact]
    public void NothingIsNoCall()
    {
        Assert.False(RemoteCalls.IsWellFormed(null, []));
        Assert.False(RemoteCalls.IsWellFormed("Rain", null));
    }

    [Fact]
    public void TheCallsThatTheGameSendsAreTaken()
    {
        Assert.True(RemoteCalls.IsWellFormed("ShpHPcrd", GoodPose));
        Assert.True(RemoteCalls.IsWellFormed("NewChat", [new string('a', RemoteCalls.LongestText)]));
        Assert.True(RemoteCalls.IsWellFormed("Collosus", [new Vector3(1, 2, 3), 2]));
        Assert.True(RemoteCalls.IsWellFormed("Rain", [true]));
    }

    /// <summary>
    /// Halving rounds down, so 3 gives 1 and 9 gives 4, while 1 and -3 come back whole.
    /// </summary>
    [Theory]
    [InlineData(-3, -3)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(9, 4)]
    public void AKillIsSharedByHalvesAboveThree(int amount, int share) =>
        Assert.Equal(share, Q_Network.ExperienceShare(amount));
}
