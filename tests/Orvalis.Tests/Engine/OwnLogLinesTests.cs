namespace Orvalis.Tests.Engine;

public class OwnLogLinesTests : EngineTest
{
    [Fact]
    public async Task ATestHearsItsOwnLinesAndNotThoseOfAnotherRunningBesideIt()
    {
        using var log = new OwnLogLines();

        // A test of another collection, or work an earlier one left running, carries none of this test's context.
        var beside = new Thread(() => EngineLog.Error("not ours"));
        beside.UnsafeStart();
        beside.Join();
        await Task.Run(() => EngineLog.Warning("from a task of ours"), TestContext.Current.CancellationToken);
        EngineLog.Info("ours");

        Assert.Equal([Severity.Warning, Severity.Info], log.Severities);
    }
}
