using Orvalis.Content.Effects;
using static Orvalis.Content.Effects.Emitters;

namespace Orvalis.Content.Ships;

/// <summary>The decorations that are made of particles, each list by the number of the item, in the ship's own space.</summary>
sealed class Glamours(HullForm form)
{
    ShipDesign Design => form.Design;

    /// <summary>Fireflies, blue fire, embers, mist, snow and blossom, in the air about the ship.</summary>
    public SceneObject[] Auras() =>
        [
            Aloft(Lights(0xd8ff70, size: (0.04f, 0.08f)), rate: 26, speed: (-0.06f, 0.08f)),
            Aloft(Wisps(0x4aa8ff, size: (0.07f, 0.15f)), rate: 44, speed: (0.03f, 0.12f)),
            Aloft(Lights(0xff6a20, size: (0.03f, 0.06f)).Pulled(new(0.02f, 0.1f, 0.04f)), rate: 55, speed: (0, 0.15f)),
            Aloft(Haze(0xd8e4ec, alpha: 0.3f, size: (0.45f, 0.8f)), rate: 5, speed: 0, height: 0.15f),
            Aloft(Flakes(EffectArt.Dot, 0xffffff, 0xd8ecff, size: (0.012f, 0.024f)), rate: 80, speed: (-0.14f, -0.07f)),
            Aloft(Petals(), rate: 45, speed: (-0.1f, -0.03f)),
        ];

    /// <summary>Sparkle, red, ink, gold, rime and green lights, on the sea round the hull.</summary>
    public SceneObject[] Waters() =>
        [
            Afloat(Gleams(EffectArt.Star, Colour.Hex(0xe8f8ff), size: (0.04f, 0.1f), seconds: (0.4f, 1)), rate: 70),
            Afloat(Stain(0xb01810), rate: 12),
            Afloat(Stain(0x0c0814), rate: 12),
            Afloat(Level(Lights(0xffc040, size: (0.15f, 0.4f))), rate: 24),
            Afloat(Level(Flakes(EffectArt.Star, 0xffffff, 0xb8e4ff, size: (0.08f, 0.2f))), rate: 40),
            Afloat(Lights(0x40ff90, size: (0.06f, 0.16f)), rate: 30),
        ];

    /// <summary>White, fire, ghostly green, gold, smoke and petals, left behind the stern.</summary>
    public SceneObject[] Trails() =>
        [
            Astern(Stain(0xffffff), rate: 10),
            Astern(Flames(size: (0.09f, 0.2f)), rate: 34),
            Astern(Wisps(0x40f0a0, size: (0.1f, 0.22f)), rate: 26),
            Astern(Gleams(EffectArt.Star, Colour.Hex(0xffc840), size: (0.04f, 0.11f), seconds: 1), rate: 45),
            Astern(Haze(0x2c2828, alpha: 0.6f, size: (0.25f, 0.45f)), rate: 10),
            Astern(Level(Petals()), rate: 70),
        ];

    static ParticleSystem Lights(int rgb, Between size) => Gleams(EffectArt.Glow, Colour.Hex(rgb), size, (1.4f, 2.8f));

    static ParticleSystem Wisps(int rgb, Between size) => Gleams(EffectArt.Glow, Colour.Hex(rgb), size, (0.7f, 1.3f));

    static ParticleSystem Haze(int rgb, float alpha, Between size)
    {
        var haze = Smoke(Colour.Hex(rgb, alpha), size, seconds: (2.5f, 4));
        haze.ColourOverLife = ColourRamp.Fade(0.25f, 0.5f);
        return haze;
    }

    static ParticleSystem Stain(int rgb) => Level(Haze(rgb, alpha: 0.6f, size: (0.35f, 0.6f))).Pulled(Vector3.Zero);

    static ParticleSystem Petals() => Flakes(EffectArt.Dot, 0xffd0e0, 0xf06898, size: (0.018f, 0.034f));

    static ParticleSystem Flakes(Sprite[] shape, int light, int dark, Between size) =>
        new()
        {
            Sprites = shape,
            Colour = Colour.Hex(light),
            OtherColour = Colour.Hex(dark),
            Size = size,
            Lifetime = (2f, 3.2f),
            Rotation = (0f, 360f),
            Spin = (-40f, 40f),
            ColourOverLife = ColourRamp.Fade(0.15f, 0.7f),
        };

    static ParticleSystem Level(ParticleSystem system)
    {
        system.Facing = ParticleFacing.Flat;
        return system;
    }

    /// <param name="size">Across, up and along the ship.</param>
    static SceneObject Filling(ParticleSystem system, float rate, Vector3 centre, Vector3 size)
    {
        (system.Shape, system.BoxSize) = (EmitterShape.Box, new(size.X, size.Z, size.Y));
        return system.Steadily(rate).Rising(centre);
    }

    /// <param name="height">As a share of the mainmast.</param>
    SceneObject Aloft(ParticleSystem system, float rate, Between speed, float height = 0.85f)
    {
        (system.Speed, system.ConeAngle) = (speed, 35);
        var size = new Vector3(Design.Beam * 2, Design.Mainmast.Height * height, Design.Length * 1.15f);
        return Filling(system.Carried(), rate, new(0, Design.MainDeck + size.Y / 2, form.Along(0.5f)), size);
    }

    SceneObject Afloat(ParticleSystem system, float rate) =>
        Filling(system.Carried(), rate, OnTheSea(form.Along(0.5f)), new(Design.Beam * 2.6f, 0, Design.Length * 1.25f));

    SceneObject Astern(ParticleSystem system, float rate)
    {
        system.Lifetime = (2.5f, 4f);
        return Filling(system, rate, OnTheSea(Design.Stern + 0.05f), new(Design.Beam * 0.8f, 0, 0.12f));
    }

    // Clear of the crests, which would cut into anything that lay on the mean surface.
    Vector3 OnTheSea(float z) => new(0, form.Waterline + 0.035f, z);
}
