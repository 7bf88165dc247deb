/*
 * Builds two kinds of tower on one common base. GunTower and MagicTower both call Raise, which
 * makes the standing model, the hull, the ruin mesh and the collider, and takes the shape of the
 * top as a callback. They then add what is their own to the returned hull: smoke and a flag, or an
 * aura and three effects. Walls draws the masonry for both the whole tower and its ruin. Heights
 * and radii in the shaping methods must agree with the points given to the hull.
 */
using Orvalis.Content.Places;
using Orvalis.Content.Ships;
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Monsters;

/// <summary>Gun towers and magic towers. Each stands on rocks of its own, so it can be put on land or in the sea.</summary>
static class Towers
{
    /// <summary>
    /// Sets both the muzzle points of the hull and the gun bays in the mesh, so the two stay equal
    /// in number.
    /// </summary>
    const int Guns = 8;

    static readonly Skin Sandstone = new(Colour.Hex(0xcdbb98), Finish.Masonry, new(22, 3));
    static readonly Skin Basalt = new(Colour.Hex(0x4c4860), Finish.Masonry, new(12, 4));
    static readonly Skin Iron = new(Colour.Hex(0x2c2c32), Finish.Metal);
    static readonly Skin Tiles = new(Colour.Hex(0xb04a30), Finish.Tiles, new(16, 6));
    static readonly Colour Gloom = Colour.Hex(0x181418);
    static readonly Colour Witchlight = Colour.Hex(0xb070ff);

    public static SceneObject GunTower(string name, string type, float radius, float height)
    {
        var root = new SceneObject(name);
        // These points repeat the outer end of the barrel in GunBay, 0.17 beyond the radius and
        // 0.06 above the deck. Move one and the other must follow, or shots leave from beside the
        // gun.
        Vector3[] muzzles = [.. Around(Guns).Select(turns => Ring(turns) * (radius + 0.17f) + Up * (height + 0.06f))];
        var hull = Raise(root, type, radius, height, Sandstone, mesh => Battlements(mesh, radius, height), muzzles);
        hull.Shoot = BattleEffects.MuzzleSmoke;

        var pose = new PiecePose(Up * (height + 0.72f), ShipDisplay.Flying, new(0.26f));
        // The staff is a piece of its own, so that it still stands in the ruin.
        root.Joint(
            "Flagstaff",
            default,
            mesh => mesh.Tube(Up * height * 0.2f, Up * (height + 0.75f), 0.012f, 0.005f, Iron)
        );
        // Child(0) is the Model, which Raise joins to the root before the staff is added. The flag
        // thus hangs from the object given to the hull as DestructibleHolder, not from the staff.
        var flag = root.Child(0).AddChild(ShipDisplay.Piece("Flag", FlagCloth.Frames[0], Heraldry.Flag(0), pose));
        hull.FlagsArray = [flag.Add(new Q_Flag())];
        return root;
    }

    public static SceneObject MagicTower()
    {
        const float Radius = 0.26f,
            Height = 1.1f;
        var root = new SceneObject("MagicTower");
        var hull = Raise(
            root,
            "SYS_fort_tow_heavy",
            Radius,
            Height,
            Basalt,
            mesh => Crown(mesh, Radius, Height),
            muzzles: []
        );
        Fittings.Aura(root, hull, radius: 3.5f, damage: (30, 30, 20), every: 1.5f);

        var crystal = Up * (Height + 0.36f);
        hull.DecorativeMagicTowerFX1 = Emitters
            .Gleams(EffectArt.Glow, Witchlight, size: (0.6f, 0.9f), seconds: 1.2f)
            .Steadily(3);
        hull.DecorativeMagicTowerFX2 = Emitters.Sparks(Witchlight).Scattered((0.4f, 1.1f), radius: 0.1f).Steadily(30);
        // One ring every 1.5 seconds keeps time with the aura's interval, and its size of 7 is
        // twice the aura's radius.
        hull.DecorativeMagicTowerFX3 = Emitters.Rings(Witchlight, size: 7, seconds: 2).Steadily(1 / 1.5f);
        root.AddChild(hull.DecorativeMagicTowerFX1.Rising(crystal));
        root.AddChild(hull.DecorativeMagicTowerFX2.Rising(crystal));
        root.AddChild(hull.DecorativeMagicTowerFX3.Rising(Up * 0.12f));
        return root;
    }

    /// <summary>
    /// Gives shares of a turn from 0 up to but not including 1, so the first place is not repeated:
    /// a count of 4 gives 0, 0.25, 0.5 and 0.75.
    /// </summary>
    static IEnumerable<float> Around(int count) => Enumerable.Range(0, count).Select(i => (float)i / count);

    static Ship Raise(
        SceneObject root,
        string type,
        float radius,
        float height,
        Skin stone,
        Action<MeshBuilder> top,
        Vector3[] muzzles
    )
    {
        var model = root.Joint(
            "Model",
            default,
            mesh =>
            {
                Walls(mesh, radius, height, stone, _ => 1);
                top(mesh);
            }
        );
        // One point lies on the axis, and six climb round the wall from 0.5 of the height to about
        // 0.83.
        Vector3[] targets =
        [
            Up * height * 0.5f,
            .. Around(6).Select(turns => Ring(turns) * radius + Up * height * (0.5f + 0.4f * turns)),
        ];
        var hull = Fittings.Hull(root, type, root, targets, muzzles);
        hull.DestructibleHolder = model;
        hull.Damaged_Tower = MeshBuilder.Make(mesh => Ruin(mesh, radius, height, stone));
        root.Add(new CapsuleCollider { Radius = radius * 1.6f, Height = 2 * height + radius });
        return hull;
    }

    /// <summary>The radius of the wall at a share of its height: it spreads at the foot.</summary>
    static float Batter(float radius, float share) => radius * (1 + 0.35f * Pow(1 - share, 2.5f));

    /// <param name="standing">The share of its height that the wall has, by the turn round it.</param>
    static void Walls(MeshBuilder mesh, float radius, float height, Skin stone, Func<float, float> standing)
    {
        // The fixed seed gives the ruin the same rocks as the whole tower, so they do not change
        // when one mesh replaces the other.
        var rocks = new Nature(mesh, new Random(58));
        foreach (float turns in Around(9))
            rocks.Boulder(
                Ring(turns) * radius * 1.3f - Up * 0.04f,
                new Vector3(0.55f, 0.3f + 0.25f * Noise.Hash((int)(turns * 9), 3), 0.55f) * radius
            );

        // Scaling v by standing cuts the wall short instead of squashing it, since radius, height
        // and texture all use the scaled share. With a height of 1.1 and standing at 0.5, the wall
        // stops at 0.5, as wide as the whole tower is there. The foot starts at -0.1, below the
        // ground line.
        mesh.Surface(
            32,
            8,
            (u, v) => Ring(u) * Batter(radius, v * standing(u)) + Up * Mix(-0.1f, height, v * standing(u)),
            stone,
            (u, v) =>
                Colour.Lerp(
                    Colour.Hex(0x66785c),
                    Shade(0.8f + 0.3f * Noise.Value(u * 16, v * 4, 16)),
                    v * standing(u) * 3.2f
                ),
            (u, v) => new(u * stone.Repeats.X, v * standing(u) * height * 16)
        );
    }

    static void Battlements(MeshBuilder mesh, float radius, float height)
    {
        float rim = radius + 0.06f;
        var deck = Up * height;
        // Each pair is a share of the axis and a radius. The axis is 0.15 long and starts 0.12
        // under the deck, so share 0.8 is the deck itself and share 1 a lip 0.03 above it.
        mesh.Lathe(
            deck - Up * 0.12f,
            deck + Up * 0.03f,
            24,
            Sandstone.Repeated(24, 1),
            (0, radius),
            (0.45f, rim),
            (1, rim),
            (1, rim - 0.05f),
            (0.8f, rim - 0.05f),
            (0.8f, 0)
        );
        foreach (float turns in Around(Guns))
        {
            mesh.At(Place(default, turns * 360), () => GunBay(mesh, radius, height));
            // The offsets are shares of the gap between two guns, equally far from its middle:
            // 16.2 and 28.8 degrees within a gap of 45. The guns keep a clear opening.
            foreach (float offset in (float[])[0.36f, 0.64f])
                mesh.At(
                    Place(deck, (turns + offset / Guns) * 360),
                    () => mesh.Box(new(0, 0, rim - 0.025f), new(rim * 0.26f, 0.13f, 0.06f), Sandstone.Repeated(14, 22))
                );
        }

        float keep = radius * 0.42f;
        mesh.Tube(deck, deck + Up * 0.27f, keep, keep, Sandstone.Repeated(10, 5), sides: 12);
        // The roof starts 0.02 below the top of the keep, so no gap shows between them.
        mesh.Lathe(
            deck + Up * 0.25f,
            deck + Up * 0.5f,
            12,
            Tiles.Repeated(16, 3),
            (0, keep * 1.35f),
            (0.45f, keep * 0.55f),
            (1, 0)
        );
        mesh.Box(
            new(0, 0.1f, Batter(radius, 0.2f) - 0.03f),
            new(0.13f, 0.22f, 0.1f),
            new Skin(Colour.Hex(0x5a3a22), Finish.Planks, new(30, 0))
        );
    }

    static void GunBay(MeshBuilder mesh, float radius, float height)
    {
        Vector3 Bore(float outwards) => new(0, height + 0.06f, radius + outwards);
        // After the muzzle the profile turns back to share 0.8 at radius 0, which makes the mouth
        // hollow.
        mesh.Lathe(
            Bore(-0.1f),
            Bore(0.17f),
            8,
            Iron,
            (0, 0),
            (0.05f, 0.033f),
            (0.9f, 0.022f),
            (1, 0.029f),
            (1, 0.016f),
            (0.8f, 0)
        );
        // Wall shares count from -0.1, not from 0, so for a height near 1 the share at 0.58 of the
        // height is about 0.62.
        mesh.Box(new(0, height * 0.58f, Batter(radius, 0.62f) - 0.012f), new(0.028f, 0.11f, 0.035f), Gloom);
    }

    static void Crown(MeshBuilder mesh, float radius, float height)
    {
        var top = Up * height;
        var light = new Skin(Witchlight, Finish.Glow);
        mesh.Lathe(
            top - Up * 0.16f,
            top,
            12,
            Basalt.Repeated(12, 1),
            (0, radius),
            (0.7f, radius * 1.35f),
            (1, radius * 1.35f),
            (1, 0)
        );
        mesh.Lathe(top + Up * 0.1f, top + Up * 0.66f, 5, light, (0, 0), (0.4f, 0.11f), (1, 0));
        foreach (float turns in Around(5))
        {
            var outward = Ring(turns) * radius;
            mesh.Horn(
                top + outward - Up * 0.05f,
                top + outward * 2.1f + Up * 0.35f,
                top + outward * 0.7f + Up * 0.7f,
                0.065f,
                Iron
            );
            mesh.Horn(
                outward * 1.7f,
                outward * 1.1f + Up * 0.3f,
                outward + Up * height * 0.8f,
                0.1f,
                Basalt.Shaded(0.8f)
            );
            // Place and height come from the same formulas as in Walls, so the lights sit on the
            // spreading wall. The extra 0.1 turn puts them midway between the five ribs.
            foreach (float share in (float[])[0.4f, 0.58f, 0.76f])
                mesh.Ball(
                    Ring(turns + 0.1f) * Batter(radius, share) + Up * Mix(-0.1f, height, share),
                    new(0.022f, 0.06f, 0.022f),
                    light,
                    detail: 2
                );
        }
    }

    static void Ruin(MeshBuilder mesh, float radius, float height, Skin stone)
    {
        // The wall stands highest near turn 0 and lowest near the opposite side, and the hash
        // breaks its rim into sixteen steps.
        float Standing(float turns) => 0.5f + 0.2f * Cos(turns * Tau) + 0.2f * Noise.Hash((int)(turns * 16), 7, 16);
        Walls(mesh, radius, height, stone.Shaded(0.7f), Standing);
        mesh.Ball(Up * height * 0.15f, new(radius, height * 0.2f, radius), new Skin(Gloom, Finish.Ground), detail: 5);

        var random = new Random(64);
        for (int block = 0; block < 26; block++)
        {
            var place = Ring(random.NextSingle()) * radius * random.Range(1.1f, 1.8f) + Up * random.Range(0.02f, 0.14f);
            var tumble = Matrix4x4.CreateFromYawPitchRoll(random.Range(0, Tau), random.Range(-0.7f, 0.7f), 0);
            // The rotation comes first, so a block tumbles about its own middle; the other way
            // round it would swing about the tower's axis.
            mesh.At(
                tumble * Place(place),
                () => mesh.Box(default, new(0.11f, 0.06f, 0.07f), stone.Colour.Shaded(random.Range(0.55f, 0.9f)))
            );
        }
    }
}
