namespace Orvalis.Game.World;

/// <summary>
/// Keeps its lamp lit at night, and the glow of its glass with it. Each looks at the clock in its own time, so a town
/// lights up window by window.
/// </summary>
public sealed class LightOnlyNight : Component
{
    const float TimerRate = 5;
    const float TimerEnd = 10;

    float Timer = TimerEnd;

    protected override void Step()
    {
        Timer += TimerRate * Clock.Delta;
        if (Timer <= TimerEnd)
            return;
        Timer = Rng.Cosmetic.Range(0, 3);
        bool night = SavesManager.Profile.map.IsNightTime();
        Owner.Get<Light>().Enabled = night;
        foreach (var glow in Owner.AllInTree<SpriteRenderer>(includeInactive: true))
            glow.Enabled = night;
    }
}
