/*
 * Turns each kind of loot into a template whose lambda builds the object when it runs. Afloat
 * supplies the common frame: a tilted model shaped by the mesh method it is given, three particle
 * effects, and the components that float the object and let it be picked up. Templates is rebuilt
 * at each read, so two reads give different instances.
 */
namespace Orvalis.Content.Ships;

/// <summary>Loot afloat: a chest of money, a raft of barrels and a stack of crates.</summary>
public static class PickUps
{
    static readonly Skin Oak = new(Colour.Hex(0x7a4426), Finish.Planks, new(0, 30));
    static readonly Skin Brass = new(Colour.Hex(0xf0c040), Finish.Metal);

    /// <summary>
    /// Starts and ends at zero alpha so that no particle pops in or out. Beacon emits one per unit
    /// of time and each lasts two, so their fades overlap and the light doesn't go dark.
    /// </summary>
    public static ColourRamp FadeInAndOut { get; } =
        new((0, Colour.White.WithAlpha(0)), (0.25f, Colour.White), (1, Colour.White.WithAlpha(0)));

    /// <summary>Money first, then the two looks of an item.</summary>
    public static Template[] Templates =>
        [
            Afloat("Chest", Chest, Palette.Gold),
            Afloat("Barrels", Barrels, Palette.Cream),
            Afloat("Crates", Crates, Palette.Cream),
        ];

    static Template Afloat(string name, Action<MeshBuilder> shape, Colour light) =>
        new(() =>
        {
            var root = new SceneObject(name);
            var model = root.AddChild("Model").Add(new MeshRenderer { Mesh = MeshBuilder.Make(shape) });
            // Only the model is tilted; the effects hang from the root, so the flat ripples stay
            // level with the water.
            model.Owner.LocalEuler = new(7, 35, -5);
            ParticleSystem[] effects = [Ripples(), Glitter(light), Beacon(light)];
            foreach (var effect in effects)
                root.AddChild("Effect", new(0, 0.05f, 0)).Add(effect);
            return root.With(new Boyant(), new PickUp { particleSystems = effects, meshes = [model] });
        });

    static void Chest(MeshBuilder mesh)
    {
        const float Length = 0.22f,
            Depth = 0.14f,
            Height = 0.11f,
            Draught = -0.03f;
        var lid = new Vector3(Length / 2, Draught + Height, 0);
        mesh.Box(new(0, Draught, 0), new(Length, Height, Depth), Oak);
        // A full cylinder of radius 0.07 about the chest's top edge; its lower half is hidden
        // inside the box.
        mesh.Lathe(lid with { X = -lid.X }, lid, 10, Oak, (0, 0), (0.01f, Depth / 2), (0.99f, Depth / 2), (1, 0));
        foreach (float x in (float[])[-0.08f, 0.08f])
        {
            mesh.Box(new(x, Draught, 0), new(0.024f, Height, Depth + 0.008f), Brass);
            // The radius is 0.005 more than the lid's and the sides match its 10, so the band lies
            // evenly over the facets.
            mesh.Tube(lid with { X = x - 0.012f }, lid with { X = x + 0.012f }, 0.075f, 0.075f, Brass, sides: 10);
        }
        mesh.Box(new(0, lid.Y - 0.03f, 0), new(0.035f, 0.045f, Depth + 0.014f), Brass);
    }

    static void Barrels(MeshBuilder mesh)
    {
        mesh.Barrel(new(0.1f, -0.06f, 0), 0.18f);
        // Rotation comes before translation, so each barrel is laid along x first and then moved
        // without its offset being swung round.
        foreach (float z in (float[])[-0.07f, 0.07f])
            mesh.At(
                Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.02f, 0.02f, z),
                () => mesh.Barrel(Vector3.Zero, 0.17f)
            );
    }

    static void Crates(MeshBuilder mesh)
    {
        mesh.Crate(new(-0.04f, -0.04f, 0), 0.16f);
        // The turn is about the origin and swings the offset too: the crate lands near x 0.14, z
        // 0.026.
        mesh.At(Matrix4x4.CreateRotationY(0.5f), () => mesh.Crate(new(0.11f, -0.04f, 0.09f), 0.11f));
    }

    static ParticleSystem Ripples() =>
        new()
        {
            Sprites = [ThemeArt.Ring],
            Facing = ParticleFacing.Flat,
            Colour = Colour.White.WithAlpha(0.45f),
            Rate = 0.7f,
            Lifetime = 2.6f,
            Size = 0.9f,
            SizeOverLife = new((0, 0.3f), (1, 1)),
            ColourOverLife = FadeInAndOut,
        };

    /// <summary>
    /// At 8 a unit of time and a mean life of 1.5, about 12 sparks show at once.
    /// </summary>
    static ParticleSystem Glitter(Colour light) =>
        new()
        {
            Sprites = [ThemeArt.Glow],
            Colour = light,
            Shape = EmitterShape.Sphere,
            Radius = 0.14f,
            Acceleration = new(0, 0.35f, 0),
            Rate = 8,
            Lifetime = (1.2f, 1.8f),
            Size = (0.03f, 0.07f),
            ColourOverLife = FadeInAndOut,
        };

    /// <summary>A soft light that is seen from far off.</summary>
    static ParticleSystem Beacon(Colour light) =>
        new()
        {
            Sprites = [ThemeArt.Glow],
            Colour = light.WithAlpha(0.3f),
            Rate = 1,
            Lifetime = 2,
            Size = 0.8f,
            ColourOverLife = FadeInAndOut,
        };
}
