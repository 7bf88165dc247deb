using Orvalis.Game.Multiplayer;

namespace Orvalis.Tests.Game.Multiplayer;

public sealed class NetworkClockTests
{
    [Fact]
    public void OutsideARoomTicksFollowScaledTimeAtMostOnceAFrame()
    {
        var clock = new NetworkClock();
        Assert.False(clock.Step(false, 0, 0.01f));
        Assert.True(clock.Step(false, 0, 0.015f));
        Assert.True(clock.Step(false, 0, 0.1f));
        Assert.True(clock.Step(false, 0, 0));
        // At time scale 0 nothing more runs once the debt is paid.
        int ticks = Enumerable.Range(0, 10).Count(_ => clock.Step(false, 0, 0));
        Assert.InRange(ticks, 0, 3);
        Assert.False(clock.Step(false, 0, 0));
    }

    [Fact]
    public void InARoomTicksFollowTheServerClock()
    {
        var clock = new NetworkClock();
        clock.Joined(100);
        Assert.False(clock.Step(true, 100.01, 1));
        Assert.True(clock.Step(true, 100.03, 0));
        Assert.False(clock.Step(true, 100.04, 0));
    }

    [Fact]
    public void ARoomWhoseClockIsBehindTheLastRoomsStillTicks()
    {
        var clock = new NetworkClock();
        clock.Joined(5000);
        Assert.True(clock.Step(true, 5000.5, 0));

        // The next relay started later: its clock reads far less.
        clock.Joined(12);
        Assert.True(clock.Step(true, 12.03, 0));

        // Also when the clock falls back without a new join.
        Assert.False(clock.Step(true, 3, 0));
        Assert.True(clock.Step(true, 3.03, 0));
    }
}
