using System.Globalization;

namespace Orvalis.Game.World;

/// <summary>The developer's frame-rate overlay: frames a second, averaged over the last half second.</summary>
public sealed class FPSDisplay : Component
{
    const float Window = 0.5f;

    public required Label Readout;
    float seconds;
    int frames;

    protected override void Step()
    {
        seconds += Clock.UnscaledDelta;
        frames++;
        if (seconds < Window)
            return;
        Readout.Text = (frames / seconds).ToString("0", CultureInfo.InvariantCulture) + " fps";
        (seconds, frames) = (0, 0);
    }
}
