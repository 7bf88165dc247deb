/*
 * Builds the particle effects that a ball sets off where it strikes, each a template over a list
 * of emitters. Ordnance gives every ball three of them: one chosen by ammunition, then Flare and
 * Dust. Cloud and Sparks are methods because the pots and the glowing shots bring their own
 * colours.
 */
using static Orvalis.Content.Effects.Emitters;

namespace Orvalis.Content.Ships;

/// <summary>What flies from a ship where a ball strikes it.</summary>
static class Impacts
{
    /// <summary>
    /// The class name is needed, as the bare name would mean this field.
    /// </summary>
    public static readonly Template Splinters = Debris("Splinters", () => Emitters.Splinters(size: (0.035f, 0.08f)));
    public static readonly Template Rags = Debris(
        "Rags",
        () => Shards(Colour.Hex(0xf4ecd8), Colour.Hex(0xa89878), size: (0.05f, 0.1f)).Pulled(new(0, -1, 0), drag: 3.5f)
    );
    public static readonly Template Dust = Cloud(Colour.Hex(0xa8998a, 0.6f));
    public static readonly Template Flare = Effect(
        "Flare",
        () =>
            [
                Fireballs(size: (0.14f, 0.24f), seconds: (0.25f, 0.45f)).Scattered((0.1f, 0.5f)).Once(4).Rising(),
                SparkBurst(Ember),
            ]
    );

    public static Template Cloud(Colour colour) =>
        Effect(
            "Cloud",
            () => [Smoke(colour, size: (0.2f, 0.36f), seconds: (0.9f, 1.5f)).Scattered((0.1f, 0.35f)).Once(5).Rising()]
        );

    public static Template Sparks(Colour colour) =>
        Effect("Sparks", () => [SparkBurst(colour), Flash(colour, size: 0.5f, seconds: 0.3f).Rising()]);

    static SceneObject SparkBurst(Colour colour) => Emitters.Sparks(colour).Scattered((0.5f, 1.4f)).Once(14).Rising();

    /// <summary>
    /// Takes a function, not a finished system, so that each run of the effect's factory makes its
    /// own pieces.
    /// </summary>
    static Template Debris(string name, Func<ParticleSystem> pieces) =>
        Effect(
            name,
            () =>
                [
                    pieces().Thrown((0.35f, 1.2f), spread: 110).Once(14).Rising(),
                    Flash(Ember, size: 0.3f, seconds: 0.14f).Rising(),
                ]
        );
}
