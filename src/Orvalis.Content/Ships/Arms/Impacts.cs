namespace Orvalis.Content.Ships;

/// <summary>What flies from a ship where a ball strikes it.</summary>
static class Impacts
{
    static readonly Vector3 Gravity = new(0, -1.6f, 0);
    static readonly Sprite Shard = new(Texture.Paint(32, 8, ShardInk));

    public static readonly Template Splinters = Debris(
        "Splinters",
        Colour.Hex(0xe0b377),
        Colour.Hex(0x6b4423),
        drag: 1
    );
    public static readonly Template Rags = Debris("Rags", Colour.Hex(0xf4ecd8), Colour.Hex(0xa89878), drag: 3.5f);
    public static readonly Template Dust = Cloud(Colour.Hex(0x8d8275, 0.55f));
    public static readonly Template Flare = Sparks(Colour.Hex(0xffa23c));

    public static Template Cloud(Colour colour) =>
        Effect("Cloud", () => [Puffs(colour, Material.Daylit, 6, seconds: 1.3f)]);

    public static Template Sparks(Colour colour) =>
        Effect(
            "Sparks",
            () =>
                [
                    Pieces(colour, Colour.White, Material.Additive, drag: 2),
                    Puffs(colour, Material.Additive, 4, seconds: 0.35f),
                ]
        );

    static Template Debris(string name, Colour light, Colour dark, float drag) =>
        Effect(
            name,
            () =>
                [
                    Pieces(light, dark, Material.Daylit, drag),
                    Puffs(Colour.Hex(0xffc070), Material.Additive, 1, seconds: 0.14f),
                ]
        );

    // The first system lasts longest, and takes the rest with it.
    static Template Effect(string name, Func<ParticleSystem[]> build) =>
        new(() =>
        {
            var systems = build();
            var effect = new SceneObject(name).With(systems[0], new AutoDestroyPFX());
            foreach (var system in systems.Skip(1))
                effect.AddChild("Glow").Add(system);
            return effect;
        });

    static ParticleSystem Pieces(Colour one, Colour other, Material material, float drag)
    {
        var pieces = Outburst(14, material);
        (pieces.Colour, pieces.OtherColour, pieces.Sprites) = (one, other, [Shard]);
        (pieces.Lifetime, pieces.Speed, pieces.Size) = ((0.45f, 0.9f), (0.35f, 1.1f), (0.007f, 0.016f));
        (pieces.Rotation, pieces.Spin) = ((0f, 360f), (-600f, 600f));
        (pieces.Acceleration, pieces.Drag) = (Gravity, drag);
        pieces.ColourOverLife = ColourRamp.Fade(0.01f, 0.7f);
        return pieces;
    }

    static ParticleSystem Puffs(Colour colour, Material material, int count, float seconds)
    {
        var puffs = Outburst(count, material);
        (puffs.Colour, puffs.Lifetime) = (colour, (0.7f * seconds, seconds));
        (puffs.Speed, puffs.Size) = ((0.1f, 0.35f), (0.14f, 0.24f));
        (puffs.Acceleration, puffs.Drag) = (-Gravity * 0.1f, 2.5f);
        puffs.SizeOverLife = new((0, 0.5f), (1, 1.4f));
        puffs.ColourOverLife = ColourRamp.Fade(0.05f, 0.25f);
        return puffs;
    }

    static ParticleSystem Outburst(int count, Material material) =>
        new()
        {
            Material = material,
            Loops = false,
            Duration = 0.1f,
            Bursts = [new(count)],
            MaxParticles = count,
            Shape = EmitterShape.Sphere,
            Radius = 0.02f,
        };

    static Colour ShardInk(float u, float v) =>
        Colour.White.WithAlpha(MathF.Abs(2 * v - 1) < 1 - MathF.Abs(2 * u - 1) ? 1 : 0);
}
