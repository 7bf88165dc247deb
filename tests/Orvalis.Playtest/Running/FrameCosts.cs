namespace Orvalis.Playtest.Running;

/// <summary>What each of a run of frames took: milliseconds, and bytes allocated on the main thread.</summary>
public sealed class FrameCosts
{
    readonly List<double> milliseconds = [];
    long bytes;

    public double Median => Percentile(50);
    public double Worst => Percentile(100);

    /// <summary>The frames' costs added up.</summary>
    public double Total => milliseconds.Sum();
    public double BytesPerFrame => (double)bytes / milliseconds.Count;

    public double Percentile(int percent) => milliseconds.Order().ElementAt((milliseconds.Count - 1) * percent / 100);

    internal void Add(TimeSpan time, long allocated)
    {
        milliseconds.Add(time.TotalMilliseconds);
        bytes += allocated;
    }
}
