/*
 * The routine begun in Start waits out the twelve seconds and then stops the clip through
 * StopPlay, which callers may use sooner.
 */
namespace Orvalis.Game.World;

/// <summary>A flare that shines for a while.</summary>
public sealed class FlareEffect : Component
{
    const float Seconds = 12;

    public required ClipPlayer Shine;

    public void StopPlay() => Shine.Stop();

    protected override void Start() => StartRoutine(BurnOut());

    IEnumerator<Wait> BurnOut()
    {
        yield return Wait.Seconds(Seconds);
        StopPlay();
    }
}
