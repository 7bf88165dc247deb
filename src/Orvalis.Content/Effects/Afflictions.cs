using static Orvalis.Content.Effects.Emitters;

namespace Orvalis.Content.Effects;

/// <summary>What shows that a ship burns, smoulders, is poisoned or is blinded. The ship switches them on and off.</summary>
public static class Afflictions
{
    public static readonly Colour Venom = Colour.Hex(0x8fdc3a);

    /// <summary>Gives a ship, tower or monster of some length all four, round a point in its own space or a parent's.</summary>
    public static void Fit(Ship ship, Vector3 deck, float length, SceneObject? parent = null)
    {
        var fire = Flames(size: (0.12f * length, 0.24f * length)).Steadily(42).Carried();
        ship.MyFirePFX = Spread(fire, speed: (0.1f, 0.3f), share: 0.42f, lift: 0.05f);

        var smoke = Smoke(Soot.WithAlpha(0.55f), size: (0.25f * length, 0.45f * length), seconds: (2f, 3f));
        smoke.Drag = 0.6f;
        ship.MySmokePFX = Spread(smoke.Steadily(10), speed: (0.2f, 0.35f), share: 0.15f, lift: 0.06f);

        var fumes = Smoke(Venom.WithAlpha(0.5f), size: (0.2f * length, 0.34f * length), seconds: (1.1f, 1.8f));
        ship.MyPoison = Spread(fumes.Steadily(16), speed: (0.05f, 0.25f), share: 0.8f, lift: 0.02f);

        var stars = Gleams(EffectArt.Star, Colour.Hex(0xfff2b0), size: (0.07f, 0.17f), seconds: (0.3f, 0.6f));
        stars.Spin = (-200f, 200f);
        ship.MyBlindness = Spread(stars.Steadily(26).Carried(), speed: (0.05f, 0.5f), share: 0.75f, lift: 0.09f);

        ParticleSystem Spread(ParticleSystem system, Between speed, float share, float lift)
        {
            (system.Shape, system.Speed, system.ConeAngle) = (EmitterShape.Box, speed, 12);
            (system.BoxSize, system.IsEmitting) = (new Vector3(0.13f, share, 0.02f) * length, false);
            (parent ?? ship.Owner).AddChild(system.Rising(deck + Vector3.UnitY * lift * length));
            return system;
        }
    }
}
