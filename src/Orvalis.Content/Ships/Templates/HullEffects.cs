using Orvalis.Content.Sounds;

namespace Orvalis.Content.Ships;

/// <summary>The sound of a hull that is burning, and her lights at night.</summary>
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

    public static ParticleSystem LanternGlow() =>
        new()
        {
            Material = Material.Additive,
            Rate = 3,
            Lifetime = 1.2f,
            Size = new(0.09f, 0.12f),
            Colour = Colour.Hex(0xffa040, 0.16f),
            ColourOverLife = ColourRamp.Fade(0.4f, 0.6f),
            IsInWorldSpace = false,
        };

    public static Light Lamp(ShipDesign design) =>
        new()
        {
            Colour = Colour.Hex(0xffc078),
            Range = design.Length * 0.8f,
            Enabled = false,
        };
}
