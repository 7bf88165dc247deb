/*
 * Builds the templates for everything the guns throw. Ball joins a mesh, a trail and the three
 * impact layers from Impacts into one object; the helpers below it model the shapes and set up the
 * trails. Measures are multiples of Calibre, so one constant scales balls, pots and trails
 * together. Static fields are set from top to bottom, so the skins, colours and Round must stay
 * above Balls, which reads them while it is being filled.
 */
namespace Orvalis.Content.Ships;

/// <summary>What guns throw: a ball for every kind of ammunition, with its trail and what it does where it hits.</summary>
public static class Ordnance
{
    // Far above life size, so that a volley can be followed across the water.
    const float Calibre = 0.017f;

    static readonly Skin Iron = new(Colour.Hex(0x24262b), Finish.Metal);
    static readonly Colour Haze = Colour.Hex(0xeceae4, 0.4f);
    static readonly Colour Flame = Colour.Hex(0xff8a2a);
    static readonly Colour Magic = Colour.Hex(0x58c8ff);
    static readonly Colour Venom = Colour.Hex(0x86d43c, 0.7f);
    static readonly Colour Lime = Colour.Hex(0xfffbe8, 0.8f);

    static readonly Mesh Round = Sphere(Iron);

    /// <summary>By an ammunition's number: round, chain, grape, burning, glowing, poison pot, lime pot.</summary>
    public static readonly Template[] Balls =
    [
        Ball("Round shot", Round, () => Trail(Haze), Impacts.Splinters),
        Ball("Chain shot", MeshBuilder.Make(Chain), () => Trail(Haze), Impacts.Rags),
        Ball("Grape shot", MeshBuilder.Make(Grape), () => Trail(Haze.WithAlpha(0.2f), girth: 2), Impacts.Splinters),
        Ball("Burning shot", Glowing(Flame), () => Blaze(Flame), Impacts.Sparks(Flame)),
        Ball("Glowing shot", Glowing(Magic), () => Blaze(Magic), Impacts.Sparks(Magic)),
        Ball("Poison pot", Pot(Colour.Hex(0x3f6b2a)), () => Trail(Venom, girth: 1.8f), Impacts.Cloud(Venom)),
        Ball("Lime pot", Pot(Colour.Hex(0xb9794a)), () => Trail(Lime, girth: 1.8f), Impacts.Cloud(Lime)),
    ];

    /// <summary>
    /// Carries only the delayed damage: it has no mesh, trail or impact of its own.
    /// </summary>
    public static readonly Template DelayedStrike = new(() => new SceneObject("Shell").With(new DelayDamageProc()));

    /// <summary>
    /// The mesh and the impact are shared by all balls of a kind, but the trail comes as a function
    /// so that each ball gets its own particle system.
    /// </summary>
    static Template Ball(string name, Mesh mesh, Func<ParticleSystem> trail, Template impact) =>
        new(() =>
            new SceneObject(name, new SceneObject("Trail").With(trail())) { Tag = "cball" }.With(
                new MeshRenderer
                {
                    Mesh = mesh,
                    CastsShadows = false,
                    IsReflected = false,
                },
                new CanonBall
                {
                    HitFX_layer1 = impact,
                    HitFX_layer2 = Impacts.Flare,
                    HitFX_layer3 = Impacts.Dust,
                }
            )
        );

    /// <summary>
    /// Girth divides the rate and multiplies the lifetime, so the number of live particles stays
    /// the same: 420 × 0.09 is about 38 at any girth, within the limit of 48. Raising the rate or
    /// the lifetime alone may reach that limit.
    /// </summary>
    static ParticleSystem Trail(Colour colour, float girth = 1) =>
        new()
        {
            Material = Material.Daylit,
            Colour = colour,
            Rate = 420 / girth,
            MaxParticles = 48,
            Lifetime = 0.09f * girth,
            Size = 2.2f * Calibre * girth,
            ColourOverLife = ColourRamp.Fade(0.05f, 0.1f),
        };

    static ParticleSystem Blaze(Colour colour)
    {
        // Starts from the plain trail and replaces only what makes it burn: additive paint, and
        // particles that shrink from 1.3 to 0.4 of their size.
        var trail = Trail(colour, girth: 1.7f);
        trail.Material = Material.Additive;
        trail.SizeOverLife = new((0, 1.3f), (1, 0.4f));
        return trail;
    }

    static Mesh Sphere(Skin skin) => MeshBuilder.Make(mesh => mesh.Ball(default, new(Calibre), skin));

    static Mesh Glowing(Colour colour) => Sphere(new(colour, Finish.Glow));

    static Mesh Pot(Colour clay) =>
        MeshBuilder.Make(mesh =>
        {
            mesh.Ball(default, new(Calibre * 1.1f), clay);
            // The neck starts at the centre of the body, so no gap can show between them, and
            // widens towards the mouth.
            mesh.Tube(default, Vector3.UnitY * Calibre * 1.7f, Calibre * 0.4f, Calibre * 0.55f, clay);
        });

    static void Chain(MeshBuilder mesh)
    {
        // The balls sit at opposite ends of one line through the origin, about two calibres out
        // each way, so the shot is centred on its own object.
        var end = new Vector3(1, 1.4f, 1) * Calibre;
        mesh.Ball(end, new(Calibre * 0.75f), Iron);
        mesh.Ball(-end, new(Calibre * 0.75f), Iron);
        mesh.Tube(end, -end, Calibre * 0.2f, Calibre * 0.2f, Iron);
    }

    static void Grape(MeshBuilder mesh)
    {
        const int pellets = 7;
        for (int i = 0; i < pellets; i++)
        {
            // Each pellet turns 2.4 radians on from the last while the height climbs evenly from
            // -1 to 1: pellet 0 is at the bottom, 3 in the middle, 6 at the top. The division
            // needs at least two pellets.
            var place = new Vector3(MathF.Sin(2.4f * i), 2f * i / (pellets - 1) - 1, MathF.Cos(2.4f * i));
            mesh.Ball(place * Calibre * 1.6f, new(Calibre * 0.45f), Iron, detail: 2);
        }
    }
}
