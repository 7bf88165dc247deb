/*
 * Makes the looping, fully spatial fire sound that every built hull carries, silent at first
 * because it does not play on enable.
 */
using Orvalis.Content.Sounds;

namespace Orvalis.Content.Ships;

/// <summary>The sound of a hull that is burning.</summary>
static class HullEffects
{
    const float FireReach = 14;

    public static SoundSource FireSound() =>
        new()
        {
            Clip = Sfx.FireLoop,
            Loop = true,
            PlayOnEnable = false,
            SpatialBlend = 1,
            MinDistance = 1.5f,
            MaxDistance = FireReach,
        };
}
