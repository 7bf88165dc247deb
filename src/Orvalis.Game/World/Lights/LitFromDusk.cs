namespace Orvalis.Game.World;

/// <summary>
/// Keeps a street lamp lit from dusk until after dawn, and in rain, which darkens the day; the glow of its glass goes
/// with it. It looks at the clock every frame, for the quay it hangs on is seen only a little while at a time.
/// </summary>
public sealed class LitFromDusk : Component
{
    const float LitFrom = 18.5f,
        LitUntil = 6.5f;

    protected override void Step()
    {
        float hour = SavesManager.Profile.map.time;
        bool lit = hour is > LitFrom or < LitUntil || WeatherController.RAIN;
        var light = Owner.Get<Light>();
        if (light.Enabled == lit)
            return;
        light.Enabled = lit;
        foreach (var glow in Owner.AllInTree<SpriteRenderer>(includeInactive: true))
            glow.Enabled = lit;
    }
}
