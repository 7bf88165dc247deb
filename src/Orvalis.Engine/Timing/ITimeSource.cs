using System.Diagnostics;

namespace Orvalis.Engine.Timing;

/// <summary>Where all time comes from.</summary>
public interface ITimeSource
{
    /// <summary>Seconds since the source was made.</summary>
    double Seconds { get; }

    DateTimeOffset Now { get; }
}

/// <summary>The machine's own time.</summary>
public sealed class SystemTime : ITimeSource
{
    readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;
    public DateTimeOffset Now => DateTimeOffset.Now;
}

/// <summary>Time that passes only when told to, so that a run repeats exactly.</summary>
public sealed class ManualTime(DateTimeOffset start) : ITimeSource
{
    public ManualTime()
        : this(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero)) { }

    public double Seconds { get; private set; }
    public DateTimeOffset Now => start.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
