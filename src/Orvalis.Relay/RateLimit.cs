using System.Diagnostics;

namespace Orvalis.Relay;

/// <summary>A token bucket: so many calls a second on average, and a burst of so many at once.</summary>
public sealed class RateLimit(double perSecond, double burst)
{
    readonly object gate = new();
    readonly double most = burst;
    double tokens = burst;
    long last = Stopwatch.GetTimestamp();

    public long Refused { get; private set; }

    public bool Take()
    {
        lock (gate)
        {
            long now = Stopwatch.GetTimestamp();
            tokens = Math.Min(most, tokens + Stopwatch.GetElapsedTime(last, now).TotalSeconds * perSecond);
            last = now;
            if (tokens >= 1)
            {
                tokens--;
                return true;
            }
            Refused++;
            return false;
        }
    }
}
