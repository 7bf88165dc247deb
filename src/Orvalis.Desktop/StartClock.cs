using System.Diagnostics;
using Orvalis.Game.Core;
using Orvalis.Game.WorldMap;

namespace Orvalis.Desktop;

/// <summary>
/// Times the start from the moment the process began until the chart is first in view, and says so once on standard
/// output, with the stages on the way, so that a slow start can be told and found.
/// </summary>
sealed class StartClock
{
    readonly DateTime began = Process.GetCurrentProcess().StartTime;
    double firstFrame,
        logosOver,
        sceneLoaded;
    int frames;
    bool told;

    /// <summary>Looks after each frame at how far the start has come.</summary>
    public void AfterFrame()
    {
        if (told)
            return;
        var now = Seconds;
        frames++;
        if (firstFrame == 0)
            firstFrame = now;
        if (logosOver == 0 && Q_blackScreen.singletone is { Enabled: true })
            logosOver = now;
        if (sceneLoaded == 0 && Q_Core.IsLogoSceneFinished)
            sceneLoaded = now;
        if (!NewGlobalMap.MapShowed || Q_blackScreen.singletone == null || Q_blackScreen.singletone.Owner.Active)
            return;
        told = true;
        Console.WriteLine(
            $"Start: first frame {firstFrame:0.00} s, logos over {logosOver:0.00} s, "
                + $"game loaded {sceneLoaded:0.00} s, chart {now:0.00} s, in {frames} frames"
        );
    }

    double Seconds => (DateTime.Now - began).TotalSeconds;
}
