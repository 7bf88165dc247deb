using Orvalis.Content.Sounds;

namespace Orvalis.Content.Ships;

/// <summary>What hangs over a hull that is burning, battered, poisoned or blinded, and her lights at night.</summary>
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

    public static ParticleSystem Fire() =>
        new()
        {
            Material = Material.Additive,
            Rate = 70,
            Lifetime = new(0.35f, 0.7f),
            Size = new(0.08f, 0.17f),
            Acceleration = new(0, 0.8f, 0),
            Colour = Colour.Hex(0xffb030),
            OtherColour = Colour.Hex(0xff4810),
            SizeOverLife = new((0, 0.6f), (0.3f, 1), (1, 0.2f)),
            ColourOverLife = ColourRamp.Fade(0.1f, 0.5f),
            IsInWorldSpace = false,
        };

    public static ParticleSystem Smoke() => Fumes(Colour.Hex(0x2a2624, 0.55f), rise: 0.22f);

    public static ParticleSystem Poison() => Fumes(Colour.Hex(0x70c030, 0.4f), rise: 0.03f);

    public static ParticleSystem Lime() => Fumes(Colour.Hex(0xf4f0e4, 0.55f), rise: 0.05f);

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

    static ParticleSystem Fumes(Colour colour, float rise) =>
        new()
        {
            Material = Material.Daylit,
            Rate = 12,
            Lifetime = new(1.6f, 2.6f),
            Size = new(0.25f, 0.42f),
            Acceleration = new(0.03f, rise, 0.03f),
            Colour = colour,
            SizeOverLife = new((0, 0.35f), (1, 1.3f)),
            ColourOverLife = ColourRamp.Fade(0.12f, 0.4f),
        };
}
