/*
 * Makes the parts of the shore that depend on the kind of level. LevelKinds builds nine inactive
 * parents, hangs the matching objects under them and returns them, so a kind is shown by
 * activating its parent. Seal, FirePathsOf and Fort assemble the larger sets, while the lazy
 * meshes are drawn at first use and shared by the objects that ask for them. LevelKinds also
 * writes the ruined houses and the fort's whole and fallen parts into the mission data it is
 * given, which must therefore exist before the call.
 */
using Orvalis.Content.Figures;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Treasure.Build;

namespace Orvalis.Content.Places.Treasure;

// What each kind of level adds to the shore: the seal's stones, the chests with their keys, the fire paths, the
// crabs' nests, the houses of the two towns and the fort on the cliff.
public static partial class TreasureShore
{
    /// <summary>
    /// Has to stay above one: Seal divides by this number less one, and a single stone would get 0
    /// / 0, which is NaN, for its turn.
    /// </summary>
    const int SealMarkers = 24;

    /// <summary>The five fire paths: where each begins (beside its keg) and where its last fire burns.</summary>
    static readonly (Vector3 From, Vector3 To)[] FirePaths =
    [
        (new(-1.2f, Middle, 2.12f), new(-1.2f, Middle, 2.86f)),
        (new(-0.5f, Middle, 2.1f), new(-0.62f, Middle, 2.84f)),
        (new(0.02f, Middle, 2.25f), new(-0.15f, Middle, 2.88f)),
        (new(0.42f, Middle, 2.12f), new(0.3f, Middle, 2.85f)),
        (new(0.98f, Middle, 2.12f), new(1f, Middle, 2.86f)),
    ];

    /// <summary>The chests of the camp and of the forsaken town, on every level of the shore.</summary>
    static readonly (float X, float Z, float Yaw)[] CampChests =
    [
        (0.3f, 1.15f, 200),
        (-0.45f, 1.72f, 160),
        (0.75f, 2.8f, 180),
        (-1.3f, 3.75f, 180),
    ];

    /// <summary>
    /// These hang under kind 6 with the ruined houses, whereas the camp's chests go under kind 1.
    /// </summary>
    static readonly (float X, float Z, float Yaw)[] TownChests =
    [
        (-0.35f, 1.85f, 180),
        (0.7f, 2.45f, 90),
        (-1.1f, 2.75f, 180),
        (1.1f, 3.8f, 180),
    ];

    /// <summary>The houses of the forsaken town and of the besieged one.</summary>
    static readonly (float X, float Z, float Yaw)[] Houses =
    [
        (-1.05f, 2.2f, 90),
        (0.85f, 2.75f, -90),
        (-1.35f, 3.62f, 0),
        (1.15f, 3.62f, 0),
    ];

    /// <summary>
    /// The index is the kind: 0 the seal, 1 the camp's chests, 2 the fire paths, 3 the skulls, 5
    /// the nests, 6 the ruined houses with their chests, 7 the whole houses and 8 the fort. Kind 4
    /// gets an empty parent, so every entry is filled and the numbers stay in step.
    /// </summary>
    static SceneObject?[] LevelKinds(TotemsMissionAdditionalData data)
    {
        var kinds = new SceneObject?[9];
        for (int kind = 0; kind < kinds.Length; kind++)
            kinds[kind] = new SceneObject($"Level kind {kind}").Inactive();
        kinds[0]!.AddChild(Seal());
        foreach (var (x, z, yaw) in CampChests)
            kinds[1]!.AddChild(Placed(TreasureProps.Chest, At(x, z), Quaternion.FromEuler(0, yaw, 0)));
        FirePathsOf(kinds[2]!);
        // This mesh and that of the nests hold shore coordinates already, so they are given no
        // position. The houses share a mesh drawn round its own foot and are set down one by one.
        kinds[3]!.AddChild(Solid("Skulls on stakes", SkullStakes.Value));
        kinds[5]!.AddChild(Solid("Crabs' nests", Nests.Value));
        var houses = new List<SceneObject>();
        foreach (var (x, z, yaw) in Houses)
        {
            var house = Solid("House", Ruined.Value, At(x, z));
            house.LocalRotation = Quaternion.FromEuler(0, yaw, 0);
            // The box sits on the turned object itself, so it turns with the house.
            house.Add(new BoxCollider { Size = new Vector3(0.13f, 0.1f, 0.11f), Centre = Up * 0.05f });
            kinds[6]!.AddChild(house);
            houses.Add(house);
        }
        foreach (var (x, z, yaw) in TownChests)
            kinds[6]!.AddChild(Placed(TreasureProps.Chest, At(x, z), Quaternion.FromEuler(0, yaw, 0)));
        // Just the ruined houses are recorded in the data; the whole ones made next are not.
        data.HousesCheckAsAztectNoFoliage = [.. houses];
        // The same four places are used again, so kinds 6 and 7 shown together would put one house
        // inside another.
        foreach (var (x, z, yaw) in Houses)
        {
            var house = Solid("House", Whole.Value, At(x, z));
            house.LocalRotation = Quaternion.FromEuler(0, yaw, 0);
            house.Add(new BoxCollider { Size = new Vector3(0.13f, 0.1f, 0.11f), Centre = Up * 0.05f });
            kinds[7]!.AddChild(house);
        }
        var (fort, whole, fallen) = Fort();
        kinds[8]!.AddChild(fort);
        (data.FortUnDestr, data.FortDestr) = (whole, fallen);
        return kinds;
    }

    /// <summary>Twenty-four red stones round the gate, one put out for each of the seal's keepers that falls.</summary>
    static SceneObject Seal()
    {
        var markers = new SceneObject("Seal stones");
        // One mesh is drawn and shared by all the stones, but each stone is an object with a glow
        // of its own, so one can go dark without the rest.
        var stone = Mesh(mesh =>
        {
            mesh.Box(default, new Vector3(0.25f, 0.5f, 0.25f) * Metre, Masonry.Shaded(0.7f));
            mesh.Box(
                new Vector3(0, 0.3f, -0.13f) * Metre,
                new Vector3(0.12f, 0.12f, 0.01f) * Metre,
                new Skin(Colour.Hex(0xff4a30), Finish.Glow)
            );
        });
        for (int i = 0; i < SealMarkers; i++)
        {
            // Runs from 0.3 to 0.7 of a turn with both ends included: stone 0 gets 0.3 and stone
            // 23 gets 0.3 + 0.4 × 23 / 23 = 0.7.
            float turn = 0.3f + 0.4f * i / (SealMarkers - 1);
            var around = Ring(turn);
            // Abs folds the arc onto one side of the gate. With Ring on the unit circle, the
            // stones stand between 0.06 and 0.18 before GateZ and never behind it.
            var at = new Vector3(GateX + around.X * 0.3f, Top, GateZ - 0.06f - MathF.Abs(around.Z) * 0.12f);
            var marker = Solid($"Seal stone {i}", stone, at);
            marker.AddChild(Glow("Glow", Colour.Hex(0xff4a30, 0.6f), 0.02f));
            // Child(0) is the glow only as long as nothing is added to the marker before it.
            marker.Child(0).LocalPosition = Up * 0.012f;
            markers.AddChild(marker);
        }
        return markers;
    }

    /// <summary>
    /// Lays each path as a chain of seven pieces: a kindled spot at i = 0, five fuses, and the
    /// final brazier at i = 6. Neighbours are joined by Prev and Next; the first piece has no Prev
    /// and the last no Next.
    /// </summary>
    static void FirePathsOf(SceneObject kind)
    {
        const int Fuses = 5;
        foreach (var (from, to) in FirePaths)
        {
            var keg = Placed(TreasureProps.Barrel, from + new Vector3(0.045f, 0.015f, -0.02f));
            kind.AddChild(keg);
            // Starts empty for each path, which keeps the chains apart.
            FireTrail? previous = null;
            for (int i = 0; i <= Fuses + 1; i++)
            {
                float t = i / (Fuses + 1f);
                bool spot = i == 0 || i == Fuses + 1;
                // The sine makes the line wander sideways by up to 0.02. It is nothing at the
                // start, but sin 9 is about 0.41, so the last fire burns some 0.008 to the +x side
                // of the listed end.
                var at = Vector3.Lerp(from, to, t) + Vector3.UnitX * 0.02f * MathF.Sin(t * 9);
                var piece = new SceneObject(spot ? "Fire spot" : "Fuse") { LocalPosition = at };
                var trail = new FireTrail
                {
                    Trail = !spot,
                    Final = i == Fuses + 1,
                    Prev = previous,
                };
                piece.Add(trail);
                piece.AddChild(
                    Solid(spot ? "Brazier" : "Powder", spot ? (i == 0 ? Kindling.Value : Brazier.Value) : Powder.Value)
                );
                // The flame is a separate child, off at first and handed to the trail through
                // MyFire, so the powder or wood is seen before it burns. The last one is raised by
                // 0.03 because it burns on a brazier and not on the ground.
                var fire = Fire("Fire", spot ? 0.014f : 0.006f).Inactive();
                fire.LocalPosition = Up * (i == Fuses + 1 ? 0.03f : 0.002f);
                piece.AddChild(fire);
                trail.MyFire = fire;
                // Next can be filled in only one pass later, once the following piece exists.
                if (previous != null)
                    previous.Next = trail;
                previous = trail;
                kind.AddChild(piece);
            }
        }
    }

    /// <summary>
    /// Drawn at first use, when the class's static fields are set. C# does not fix the order of
    /// static initialisers across the files of a partial class, so a mesh drawn at once could read
    /// Planks or Masonry too early.
    /// </summary>
    static readonly Lazy<Mesh> Kindling = new(() =>
        Mesh(mesh =>
        {
            for (int i = 0; i < 5; i++)
            {
                // Each stick starts 0.3 m out and leans over the centre to 0.09 m on the other
                // side, so the five cross each other.
                var along = Ring(i / 5f) * 0.3f * Metre;
                mesh.Tube(
                    along,
                    -along * 0.3f + Up * 0.25f * Metre,
                    0.04f * Metre,
                    0.02f * Metre,
                    Planks.Shaded(0.7f),
                    4
                );
            }
        })
    );

    static readonly Lazy<Mesh> Brazier = new(() =>
        Mesh(mesh =>
        {
            var iron = new Skin(Colour.Hex(0x3a3634), Finish.Metal);
            mesh.Tube(default, Up * 0.8f * Metre, 0.08f * Metre, 0.06f * Metre, Masonry, 6);
            mesh.Lathe(Up * 0.8f * Metre, Up * 1.05f * Metre, 8, iron, (0, 0.12f * Metre), (1, 0.32f * Metre));
        })
    );

    /// <summary>
    /// Sunk by 0.0005 and 0.0012 thick, so 0.0007 of it shows above the piece's foot.
    /// </summary>
    static readonly Lazy<Mesh> Powder = new(() =>
        Mesh(mesh => mesh.Box(Up * -0.0005f, new Vector3(0.012f, 0.0012f, 0.05f), Colour.Hex(0x2a2420)))
    );

    static readonly Lazy<Mesh> SkullStakes = new(() =>
        Mesh(mesh =>
        {
            var bone = Colour.Hex(0xe6dcc4);
            foreach (
                var (x, z) in (ReadOnlySpan<(float, float)>)
                    [(-0.55f, 1.3f), (0.5f, 1.35f), (-1.2f, 2.05f), (0.98f, 2.1f), (-1.5f, 3.5f), (1.25f, 3.5f)]
            )
            {
                var foot = At(x, z);
                mesh.Tube(foot, foot + Up * 1.6f * Metre, 0.05f * Metre, 0.03f * Metre, Planks, 5);
                mesh.Ball(foot + Up * 1.7f * Metre, new Vector3(0.14f, 0.16f, 0.16f) * Metre, bone, detail: 2);
            }
        })
    );

    static readonly Lazy<Mesh> Nests = new(() =>
        Mesh(mesh =>
        {
            // One fixed seed serves the three nests in turn, so the eggs lie the same on every
            // run. They are a seventh of a turn apart, and only their distance from the middle is
            // drawn.
            var random = new Random(5);
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.75f, 2.3f), (0.6f, 2.25f), (0.3f, 3.9f)])
            {
                var foot = At(x, z);
                mesh.Ball(
                    foot,
                    new Vector3(1.4f, 0.3f, 1.2f) * Metre,
                    new Skin(Terrain.Sand.Shaded(0.9f), Finish.Ground),
                    underside: 0.05f
                );
                for (int i = 0; i < 7; i++)
                    mesh.Ball(
                        foot + Ring(i / 7f) * random.Range(0.2f, 0.8f) * Metre + Up * 0.25f * Metre,
                        new Vector3(0.2f, 0.25f, 0.2f) * Metre,
                        Colour.Hex(0xe8d8c0),
                        detail: 2
                    );
            }
        })
    );

    /// <summary>
    /// Drawn round its own foot with the door towards -z. The front wall lies at -1.5 m; the door
    /// and windows are centred at -1.52 m, so they stand out from it instead of sharing its plane.
    /// </summary>
    static void House(MeshBuilder mesh, bool ruined)
    {
        var plaster = new Skin(Colour.Hex(0xf4e8d0), Finish.Masonry, new(3, 2));
        var roof = new Skin(ruined ? Colour.Hex(0x6e5040) : Colour.Hex(0xb05a3c), Finish.Tiles, new(8, 4));
        mesh.Box(default, new Vector3(3.6f, 2.6f, 3f) * Metre, ruined ? plaster.Shaded(0.8f) : plaster);
        mesh.Box(
            new Vector3(0, 0, -1.52f) * Metre,
            new Vector3(0.9f, 1.7f, 0.05f) * Metre,
            new Skin(Colour.Hex(0x5a3a22), Finish.Planks)
        );
        foreach (int side in Sides)
            mesh.Box(
                new Vector3(side * 1.1f, 1.3f, -1.52f) * Metre,
                new Vector3(0.6f, 0.6f, 0.04f) * Metre,
                ruined ? Colour.Hex(0x1a1410) : new Skin(Colour.Hex(0xffbe5c), Finish.Glow)
            );
        if (ruined)
        {
            // All that is left of the roof is part of the front slope, from x -1.9 m to 0.4 m at
            // the eaves, its ridge sagging from 3.6 to 3.4 m. The return keeps the two full slopes
            // from being drawn as well.
            mesh.Quad(
                new Vector3(-1.9f, 2.6f, -1.6f) * Metre,
                new Vector3(0.4f, 2.6f, -1.6f) * Metre,
                new Vector3(-1.9f, 3.6f, 0) * Metre,
                new Vector3(0.2f, 3.4f, 0) * Metre,
                roof
            );
            return;
        }
        foreach (int side in Sides)
            mesh.Quad(
                new Vector3(-1.9f, 2.6f, side * 1.6f) * Metre,
                new Vector3(1.9f, 2.6f, side * 1.6f) * Metre,
                new Vector3(-1.9f, 3.8f, 0) * Metre,
                new Vector3(1.9f, 3.8f, 0) * Metre,
                roof.Shaded(side < 0 ? 0.9f : 1)
            );
    }

    static readonly Lazy<Mesh> Ruined = new(() => Mesh(mesh => House(mesh, ruined: true)));
    static readonly Lazy<Mesh> Whole = new(() => Mesh(mesh => House(mesh, ruined: false)));

    /// <summary>The fort on the cliff beyond the gate: its guns, the points the ship's guns aim at, whole and fallen.</summary>
    static (SceneObject Fort, SceneObject[] Whole, SceneObject[] Fallen) Fort()
    {
        var fort = new SceneObject("Fort");
        // The walls' mesh has this point added into its own coordinates, whereas the rubble is
        // drawn round zero and placed here by Solid. Doing both for one mesh would shift it twice.
        var foot = new Vector3(GateX, 0.48f, 4.95f);
        var whole = Solid(
            "Fort walls",
            Mesh(mesh =>
            {
                // The wall's top comes to -0.3 + 0.38 = 0.08 above the foot, the height at which
                // the merlons and the flagpole start.
                mesh.Box(foot + Up * -0.3f, new Vector3(1.2f, 0.38f, 0.3f), Masonry.Shaded(0.8f));
                foreach (int side in Sides)
                {
                    mesh.Tube(
                        foot + new Vector3(side * 0.55f, -0.3f, 0),
                        foot + new Vector3(side * 0.55f, 0.2f, 0),
                        0.1f,
                        0.09f,
                        Masonry,
                        8
                    );
                    mesh.Lathe(
                        foot + new Vector3(side * 0.55f, 0.2f, 0),
                        foot + new Vector3(side * 0.55f, 0.32f, 0),
                        8,
                        new Skin(Colour.Hex(0x9c4a34), Finish.Tiles, new(8, 2)),
                        (0, 0.11f),
                        (1, 0)
                    );
                }
                for (int i = 0; i < 9; i++)
                    mesh.Box(
                        foot + new Vector3((i - 4) * 0.12f, 0.08f, -0.15f),
                        new Vector3(0.06f, 0.04f, 0.04f),
                        Masonry
                    );
                mesh.Tube(foot + new Vector3(0, 0.08f, 0), foot + new Vector3(0, 0.3f, 0), 0.004f, 0.004f, Planks, 4);
            })
        );
        var rubble = new SceneObject[2];
        for (int i = 0; i < rubble.Length; i++)
        {
            int side = i == 0 ? -1 : 1;
            rubble[i] = Solid(
                    $"Fort rubble {i}",
                    Mesh(mesh =>
                    {
                        var nature = new Nature(mesh, new Random(40 + i)) { Stone = TreasureProps.Stone };
                        // The remainder and the whole-number quotient of k lay nine stones three
                        // by three: x within 0.08 of the heap's middle, z from -0.06 to 0.06.
                        for (int k = 0; k < 9; k++)
                            nature.Boulder(
                                new Vector3(side * 0.3f + k % 3 * 0.08f - 0.08f, -0.02f, k / 3 * 0.06f - 0.06f),
                                new Vector3(0.06f, 0.04f, 0.05f)
                            );
                    }),
                    foot + new Vector3(0, 0, 0)
                )
                .Inactive();
            // The smoke hangs under the rubble, so it stays hidden with it and appears with it,
            // and needs no switch of its own.
            var smoke = Effects.Emitters.Smoke(Effects.Emitters.Soot, (0.06f, 0.12f), (2, 4));
            smoke.Rate = 6;
            smoke.Speed = (0.02f, 0.05f);
            rubble[i]
                .AddChild(new SceneObject("Smoke") { LocalPosition = new Vector3(side * 0.3f, 0.02f, 0) }.With(smoke));
        }
        fort.AddChild(whole);
        foreach (var part in rubble)
            fort.AddChild(part);

        // The guns stand at z -0.17, which is 0.02 beyond the wall's face at -0.15, and from x
        // -0.36 to 0.36. Neither they nor the targets are in the returned tuple, so they are
        // reached through the fort's children.
        var guns = new SceneObject("FORT_SHOOT_POINT");
        for (int i = 0; i < 4; i++)
            guns.AddChild(
                new SceneObject($"Gun {i}") { LocalPosition = foot + new Vector3((i - 1.5f) * 0.24f, 0.1f, -0.17f) }
            );
        var targets = new SceneObject("FORT_HIT_HERE");
        // Spreads the points from x -0.5 to 0.5 and alternates their height between 0.1 and 0.14,
        // so the hits do not fall in one line.
        for (int i = 0; i < 6; i++)
            targets.AddChild(
                new SceneObject($"Target {i}")
                {
                    LocalPosition = foot + new Vector3((i - 2.5f) * 0.2f, 0.1f + 0.04f * (i % 2), -0.05f),
                }
            );
        fort.AddChild(guns);
        fort.AddChild(targets);
        return (fort, [whole], rubble);
    }
}
