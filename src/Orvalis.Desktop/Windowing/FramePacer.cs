using System.Diagnostics;

namespace Orvalis.Desktop.Windowing;

/// <summary>Holds the game to 60 frames a second, whatever the monitor does: several rules count frames.</summary>
sealed class FramePacer
{
    const double FrameSeconds = 1 / 60.0;

    readonly Stopwatch watch = Stopwatch.StartNew();
    double due;

    /// <summary>Sleeps in short naps until the next frame may begin, calling <paramref name="meanwhile"/> after each.</summary>
    public void Wait(Action meanwhile)
    {
        while (watch.Elapsed.TotalSeconds < due)
        {
            Thread.Sleep(1);
            meanwhile();
        }
        // An overslept nap is made up for in the next frame; a slow frame is not.
        var now = watch.Elapsed.TotalSeconds;
        due = (now - due < FrameSeconds / 4 ? due : now) + FrameSeconds;
    }
}
