/*
 * Builds the templates for the artefacts that stand on deck, pairing a mesh from ArtefactShapes
 * with its particle emitters. Model joins the two inside a factory, where Drawn shrinks the
 * unit-sized mesh by Height and the emitters are kept from starting by themselves. The small
 * methods below take a bare system from Emitters or BattleEffects, set its rate and curves, then
 * place it with Rising or Pointing, which gives the scene object. Particle sizes and speeds are
 * not scaled by Height, while positions taken from a mesh have to be.
 */
using static Orvalis.Content.Effects.ArtefactEffects;
using static Orvalis.Content.Effects.Emitters;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Effects;

/// <summary>The artefacts on deck. A model's emitters are its direct children, and wait for the ship to start them.</summary>
public static class ArtefactModels
{
    /// <summary>
    /// Scale from shape units to scene units. A muzzle at (0, 0.6, -0.8) on a mesh lies at (0,
    /// 0.045, -0.06) in the model, so offsets read off ArtefactShapes need this factor too.
    /// </summary>
    const float Height = 0.075f;
    /// <summary>
    /// Shared by the dome and its footing so that they change together: the footing comes to 2 *
    /// 1.15 = 2.3.
    /// </summary>
    const float DomeDiameter = 2;
    const float FlameSeconds = 1.5f;

    static readonly Colour Mint = Colour.Hex(0x5cf08a);
    static readonly Colour Scarlet = Colour.Hex(0xff5a2c);
    static readonly Colour Violet = Colour.Hex(0xb45ce0);
    static readonly Colour Abyss = Colour.Hex(0x2fc4a8);
    static readonly Vector3 Top = Up * Height;
    /// <summary>
    /// A half turn about y, since the emitters throw along +z and the meshes aim along -z.
    /// </summary>
    static readonly Vector3 Ahead = new(0, 180, 0);

    /// <summary>In the order of <see cref="ArtefactKind"/>.</summary>
    public static readonly Template[] All =
    [
        Model(
            "Shield",
            mesh => ArtefactShapes.Shield(mesh, Azure),
            () => [Dome(), Footing(), Motes(EffectArt.Star, Azure)]
        ),
        Model("Chalice", mesh => ArtefactShapes.Chalice(mesh, Mint), () => [Halo(Mint), Motes(EffectArt.Cross, Mint)]),
        Model(
            "Hourglass",
            mesh => ArtefactShapes.Hourglass(mesh, Ember),
            () => [Halo(Scarlet), Motes(EffectArt.Star, Ember)]
        ),
        Model("Octopus idol", mesh => ArtefactShapes.Idol(mesh, Violet), () => Summons(Violet)),
        Model("Sky stone", mesh => ArtefactShapes.Brazier(mesh, Scarlet), () => Summons(Scarlet)),
        Model("Storm coil", mesh => ArtefactShapes.Coil(mesh, Frost), () => Summons(Azure)),
        Model("Wings", mesh => ArtefactShapes.Wings(mesh, Frost), () => [Halo(Frost), Gusts()]),
        Model("Mortar", ArtefactShapes.Mortar, () => Muzzle(new(-60, 180, 0), new(0, 0.9f, -0.3f), scale: 1)),
        Model(
            "Volley gun",
            ArtefactShapes.Barrels,
            () => [new("Breech"), .. Muzzle(Ahead, new(0, 0.6f, -0.8f), scale: 0.7f)]
        ),
        Model("Fire siphon", mesh => ArtefactShapes.Siphon(mesh, Ember), FlameJet),
        Model(
            "Lodestone",
            ArtefactShapes.Horseshoe,
            () => [Field(), Sparks(Frost).Scattered((0.2f, 0.7f)).Steadily(10).Rising(Top)]
        ),
        Model("Mine rack", ArtefactShapes.MineRack, () => [BattleEffects.PowderSmoke(0.7f).Thrown(0.3f).Rising(Top)]),
        Model("Screw", ArtefactShapes.ScrewStand, () => [Screw(), Swirl()]),
        Model("Ice crystal", mesh => ArtefactShapes.Crystals(mesh, Frost), () => Summons(Frost)),
        Model(
            "Cauldron",
            mesh => ArtefactShapes.Cauldron(mesh, Afflictions.Venom),
            () => [Halo(Afflictions.Venom), Fumes()]
        ),
        Model("Kraken idol", mesh => ArtefactShapes.Idol(mesh, Abyss), () => Summons(Abyss)),
    ];

    /// <summary>
    /// The parts come as a function so that a run of the factory makes its own emitters; a ready
    /// array would put the same scene objects under several models.
    /// </summary>
    static Template Model(string name, Action<MeshBuilder> shape, Func<SceneObject[]> parts) =>
        new(() =>
        {
            var model = new SceneObject(name, parts()).With(Drawn(shape));
            // Runs once the parts are attached and takes in inactive objects as well, so a new
            // emitter needs no switch of its own.
            foreach (var emitter in model.AllInTree<ParticleSystem>(includeInactive: true))
                emitter.PlaysOnEnable = false;
            return model;
        });

    /// <summary>
    /// Serves whole models and the screw's blades alike: both are shaped in unit size and shrunk
    /// here about their own origin.
    /// </summary>
    static MeshRenderer Drawn(Action<MeshBuilder> shape) =>
        new()
        {
            Mesh = MeshBuilder.Make(mesh => mesh.At(Place(default, scale: Height), () => shape(mesh))),
            CastsShadows = false,
            IsReflected = false,
        };

    static SceneObject Halo(Colour colour) =>
        Gleams(EffectArt.Glow, colour, size: 0.3f, seconds: 0.5f).Steadily(9).Carried().Rising(Top);

    /// <summary>
    /// The radius of 0.42 is over five times the model's height of 0.075, so the motes come up
    /// around the artefact and not just out of it.
    /// </summary>
    static SceneObject Motes(Sprite[] shape, Colour colour) =>
        Gleams(shape, colour, size: (0.04f, 0.09f), seconds: (0.8f, 1.4f))
            .Thrown((0.2f, 0.55f), radius: 0.42f)
            .Steadily(26)
            .Carried()
            .Rising();

    /// <summary>A call to sky or sea: a fountain of light, and rings that run out from it.</summary>
    static SceneObject[] Summons(Colour colour) =>
        [
            Halo(colour),
            Gleams(EffectArt.Star, colour, (0.06f, 0.14f), (0.5f, 0.9f))
                .Thrown((0.8f, 2f), spread: 6)
                .Steadily(50)
                .Carried()
                .Rising(Top),
            Rings(colour, size: 1.7f, seconds: 0.9f).Steadily(3.5f).Carried().Rising(Top),
        ];

    static SceneObject Dome()
    {
        // The faint orbs build up by overlap: at 7 a second for 0.6 seconds about four lie on one
        // another and hide their comings and goings.
        var dome = Gleams(EffectArt.Orb, Azure.WithAlpha(0.27f), DomeDiameter, seconds: 0.6f).Steadily(7).Carried();
        dome.SizeOverLife = new((0, 0.97f), (1, 1.02f));
        return dome.Rising(Top * 2);
    }

    static SceneObject Footing()
    {
        // Clearing the size curve holds the ring at its full size instead of letting it run out
        // like the rings of Summons.
        var ring = Rings(Azure.WithAlpha(0.22f), DomeDiameter * 1.15f, seconds: 0.6f).Steadily(7).Carried();
        ring.SizeOverLife = null;
        return ring.Rising();
    }

    static SceneObject Field()
    {
        // The curve goes from full size to a twentieth, 2.4 down to 0.12, so the rings close in on
        // the lodestone.
        var rings = Rings(Azure.WithAlpha(0.7f), size: 2.4f, seconds: 1).Steadily(3).Carried();
        rings.SizeOverLife = new((0, 1), (1, 0.05f));
        return rings.Rising(Top);
    }

    static SceneObject Gusts()
    {
        // The box of wind sits behind the model at z = 0.9, and its negative speeds drive it along
        // -z, past the wings.
        var gusts = Gleams(EffectArt.Glow, Frost, size: (0.03f, 0.05f), seconds: 0.6f).Steadily(70).Carried();
        (gusts.Facing, gusts.Stretch) = (ParticleFacing.Velocity, 0.25f);
        (gusts.Shape, gusts.BoxSize, gusts.Speed) = (EmitterShape.Box, new(0.9f, 0.8f, 0.5f), (-3.5f, -2.2f));
        return gusts.Pointing(from: new(0, 0.35f, 0.9f));
    }

    /// <summary>
    /// The mouth is in shape units, just beyond the barrel's end. The turn has to follow the
    /// barrel: the mortar's climbs 0.7 for 0.43 ahead, about 58 degrees, hence its pitch of -60.
    /// </summary>
    static SceneObject[] Muzzle(Vector3 turn, Vector3 mouth, float scale) =>
        [
            BattleEffects.MuzzleFlame(scale).Pointing(turn, mouth * Height),
            BattleEffects.PowderSmoke(scale).Thrown((0.3f, 1.4f), spread: 12).Pointing(turn, mouth * Height),
        ];

    static SceneObject[] FlameJet()
    {
        // The end of the nozzle in ArtefactShapes.Siphon; move both together.
        var nozzle = new Vector3(0, 0.8f, -0.8f) * Height;
        var flames = Fireballs(size: (0.22f, 0.4f), seconds: (0.5f, 0.7f)).Pulled(Up * 0.6f, drag: 1.3f);
        // A flame leaves small enough for the nozzle: one of 0.4 starts at 0.04, is 0.28 halfway
        // and full at its end.
        flames.SizeOverLife = new((0, 0.1f), (0.5f, 0.7f), (1, 1));
        return
        [
            flames.Thrown((2.6f, 3.4f), spread: 5).Steadily(110, FlameSeconds).Pointing(Ahead, nozzle),
            Smoke(Soot.WithAlpha(0.4f), (0.35f, 0.6f), (1f, 1.6f))
                .Thrown((2f, 3.5f), 8)
                .Steadily(14, FlameSeconds)
                .Pointing(Ahead, nozzle),
            Sparks(Ember).Thrown((2f, 3.5f), spread: 12).Steadily(40, FlameSeconds).Pointing(Ahead, nozzle),
        ];
    }

    /// <summary>
    /// The blades are an object of their own so that they turn while the stand keeps still. The
    /// position puts their axis at the height of the stand's hub, 0.85, and just behind it.
    /// </summary>
    static SceneObject Screw() =>
        new SceneObject("Blades") { LocalPosition = new Vector3(0, 0.85f, 0.28f) * Height }.With(
            Drawn(ArtefactShapes.Screw),
            new Q_AnimRotation { Decr_Speed_RotZ = 400 }
        );

    static SceneObject Swirl()
    {
        // Rising from -Top starts the spray one model's height below the deck end of the stand.
        var spray = Smoke(Colour.White.WithAlpha(0.55f), size: (0.2f, 0.36f), seconds: 0.8f).Steadily(45);
        (spray.Shape, spray.Radius, spray.Speed) = (EmitterShape.Ring, 0.5f, (0.6f, 1.1f));
        return spray.Rising(-Top);
    }

    static SceneObject Fumes() =>
        Smoke(Afflictions.Venom.WithAlpha(0.55f), size: (0.12f, 0.25f), seconds: (1f, 1.6f))
            .Thrown((0.4f, 0.9f), 14)
            .Steadily(14)
            .Rising(Top);
}
