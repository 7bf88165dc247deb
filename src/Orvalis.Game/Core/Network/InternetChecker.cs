namespace Orvalis.Game.Core;

/// <summary>Tests whether the internet can be reached, without holding a frame up.</summary>
public sealed class InternetChecker : SingletonBehaviour<InternetChecker>
{
    const float timeoutSec = 10;

    /// <summary>Calls back exactly once; at once when there is no network or no host to ping.</summary>
    public void Check(Action<bool> onCheckComplete)
    {
        string host = Outside.Settings.PingHost;
        var network = Outside.Get<INetwork>();
        if (host.Length > 0 && network.IsReachable)
            StartRoutine(Await(network.Ping(host, TimeSpan.FromSeconds(timeoutSec)), onCheckComplete));
        else
            onCheckComplete(false);
    }

    static IEnumerator<Wait> Await(Task<bool> ping, Action<bool> report)
    {
        float deadline = Clock.RealTime + timeoutSec;
        while (!ping.IsCompleted && Clock.RealTime < deadline)
            yield return Wait.Frame;
        report(ping.IsCompletedSuccessfully && ping.Result);
    }
}
