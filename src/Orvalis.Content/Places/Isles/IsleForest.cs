/*
 * Scatters an island's plants and rocks, with meshes shaped in code. Build sets out near trees and
 * far cards about the forest's own origin and returns the two components that carry them, while
 * Skyline, Stones and BigRocks each return a root object whose children stand at world positions.
 * Tree joins a full mesh and its flat card into one template, and Card and PalmCard draw those
 * cards. Each scatter takes its own Random from the island's seed, so a given island's layout
 * repeats. The shared meshes, colours and templates are static fields set in textual order, so a
 * field that reads another must stand below it.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Isles;

/// <summary>
/// The growth of a walkable island, made once and moved rather than made again: a near forest of palms, trees and
/// ferns that keeps to its squares round the camera, each a full mesh that fades into a flat picture of itself a
/// couple of units off; a far forest of pictures alone; palms on the skyline; stones; and big rocks about the hills.
/// </summary>
static class IsleForest
{
    /// <summary>
    /// BigRockCount counts tries, not rocks: BigRocks drops a try that falls on low ground, so an
    /// island may hold fewer than 60 crags. The other four counts are met in full.
    /// </summary>
    const int NearTrees = 140,
        FarTrees = 260,
        SkylinePalms = 24,
        LooseStones = 30,
        BigRockCount = 60;

    /// <summary>Squared distance from the camera at which a near tree begins to turn into its picture.</summary>
    const float PictureFrom = 25;

    /// <summary>
    /// The templates and far cards further down read these colours while they are being made, and
    /// static initialisers run from top to bottom. Moved below them, the cards would be made from
    /// unset colours.
    /// </summary>
    static readonly Colour Crown = Terrain.Jungle.Shaded(1.1f),
        PalmCrown = Colour.Hex(0x4a8438),
        Bark = Colour.Hex(0x6e5440);

    /// <summary>What the near forest plants, in the order of its templates.</summary>
    enum Kind : byte
    {
        Palm,
        Broadleaf,
        Fern,
        Pine,
    }

    /// <summary>
    /// Takes nothing from the island but its seed. Positions are counted from the forest's own
    /// origin at height zero, unlike those of Skyline and Stones, which add the island's centre, so
    /// whoever uses the result has to bring the trees to their place.
    /// </summary>
    public static (ForestIniter Near, BillboardForestRenderer Far) Build(IsleLand land)
    {
        // Each scatter multiplies the seed by its own number, 13 here and 17, 19 and 23 below, so
        // seed 11 starts them from 143, 187, 209 and 253 and their layouts differ. One more draw
        // inside either loop shifts each tree after it, the far ones included.
        var random = new Random(land.Seed * 13);
        var near = new TreeData[NearTrees];
        for (int i = 0; i < NearTrees; i++)
        {
            var kind = (Kind)(
                i
                % 7 switch
                {
                    0 or 1 => 0,
                    2 or 3 => 1,
                    4 or 5 => 2,
                    _ => 3,
                }
            );
            // Half the side of this tree's square, drawn first because the position is taken
            // within it: a loop of 4 puts x and z between -4 and 4. The same number goes into
            // TreeData, so the tree starts inside its own square.
            float loop = random.Range(2, 6);
            near[i] = new TreeData(
                new Vector3(random.Range(-loop, loop), 0, random.Range(-loop, loop)),
                Quaternion.FromEuler(0, random.Range(0, 360), 0),
                (byte)kind,
                loop,
                ID: (byte)(
                    kind == Kind.Pine ? 2
                    : kind == Kind.Palm ? 0
                    : 1
                ),
                isLarge: kind != Kind.Fern
            );
        }
        var far = new BillboradTree[FarTrees];
        for (int i = 0; i < FarTrees; i++)
        {
            // The far squares begin at 7, beyond the near forest's largest 6, so the cards spread
            // wider than the full trees.
            float loop = random.Range(7, 13);
            // The mesh numbers follow the order of the renderer's meshes below: 0 for the
            // broadleaf, 1 for the palm. A third of the cards are palms, 87 of the 260; reordering
            // that list would swap the two.
            far[i] = new BillboradTree
            {
                position = new Vector3(random.Range(-loop, loop), 0, random.Range(-loop, loop)),
                loopSize = loop,
                ID = 1,
                meshID = (byte)(i % 3 == 0 ? 1 : 0),
            };
        }
        var forest = new SceneObject("Forest").With(
            new ForestIniter { spawnData = near, trees = Templates },
            new BillboardForestRenderer { trees = far, meshes = [FarBroadleaf, FarPalm] }
        );
        return (forest.Get<ForestIniter>(), forest.Get<BillboardForestRenderer>());
    }

    /// <summary>
    /// Both forms hang under one object that carries the Tiler, so they move together, and MyLOD
    /// holds references to the two of them for the change from one to the other.
    /// </summary>
    static Template Tree(string name, Mesh full, Mesh picture) =>
        new(() =>
        {
            var mesh = new SceneObject("Full").With(new MeshRenderer { Mesh = full, IsReflected = false });
            var card = new SceneObject("Picture").With(
                new MeshRenderer
                {
                    Mesh = picture,
                    IsReflected = false,
                    CastsShadows = false,
                }
            );
            // The card starts undrawn, so a new tree shows its full mesh alone and the two do not
            // overlap. The renderer is switched off rather than the object, and it is that
            // renderer MyLOD is given.
            card.Get<MeshRenderer>().Enabled = false;
            // The jump is a squared distance, so 25 stands for 5 units; a change to 8 units would
            // need 64.
            return new SceneObject(name, mesh, card).With(
                new Tiler(),
                new MyLOD
                {
                    LOD_jump = PictureFrom,
                    NotLOLDED = mesh,
                    BBoard = card.Get<MeshRenderer>(),
                    GetFadeInMtrl = mesh.Get<MeshRenderer>(),
                }
            );
        });

    /// <summary>
    /// The near tree meshes use fixed seeds of their own, not the island's, so one set serves all
    /// the islands and trees of a kind share their shape.
    /// </summary>
    static readonly Mesh PalmMesh = MeshBuilder.Make(mesh =>
        new Nature(mesh, new Random(3)) { Leaflets = 6 }.Palm(Vector3.Zero, 0.34f, new Vector3(0.12f, 0, 0.05f))
    );

    /// <summary>A broad-leaved tree: a leaning trunk under a crown of soft clumps.</summary>
    static readonly Mesh BroadleafMesh = MeshBuilder.Make(mesh =>
    {
        var random = new Random(7);
        var crown = Up * 0.15f + new Vector3(0.012f, 0, 0.006f);
        mesh.Tube(Vector3.Zero, crown, 0.009f, 0.005f, new Skin(Bark, Finish.Planks, new(1, 3)));
        for (int clump = 0; clump < 6; clump++)
        {
            // The six clumps scatter about the trunk's leaning top, lifted by 0.01 and spread less
            // in height than sideways, which keeps the crown broad.
            var at = crown + random.Jitter() * new Vector3(0.045f, 0.02f, 0.045f) + Up * 0.01f;
            // The colour goes at most half way from jungle to grass, so the clumps differ a little
            // without leaving the jungle's tone.
            var leaves = new Skin(Colour.Lerp(Terrain.Jungle, Terrain.Grass, random.Range(0, 0.5f)), Finish.Leaf);
            mesh.Ball(
                at,
                new Vector3(0.04f, 0.032f, 0.04f) * random.Range(0.8f, 1.15f),
                leaves,
                detail: 5,
                underside: 0.4f
            );
        }
    });

    /// <summary>A fern and a low bush beside it.</summary>
    static readonly Mesh FernMesh = MeshBuilder.Make(mesh =>
    {
        new Nature(mesh, new Random(11)) { Leaflets = 5 }.Fronds(Up * 0.004f, 0.035f, count: 7, lowestRise: 0.6f);
        var bush = new Skin(Terrain.Jungle.Shaded(1.2f), Finish.Leaf);
        mesh.Ball(
            new Vector3(0.03f, 0.008f, 0.01f),
            new Vector3(0.016f, 0.012f, 0.016f),
            bush,
            detail: 4,
            underside: 0.3f
        );
        mesh.Ball(
            new Vector3(0.04f, 0.006f, -0.006f),
            new Vector3(0.011f, 0.009f, 0.011f),
            bush.Shaded(0.9f),
            detail: 4,
            underside: 0.3f
        );
    });

    static readonly Mesh PineMesh = MeshBuilder.Make(mesh =>
    {
        var needles = new Skin(Terrain.Jungle.Shaded(0.75f), Finish.Ground);
        mesh.Tube(Vector3.Zero, Up * 0.1f, 0.008f, 0.004f, new Skin(Bark, Finish.Planks, new(1, 3)));
        // The tiers rise by 0.06 but are 0.08 tall, so each cone hides the tip of the one below.
        // The first spans 0.06 to 0.14 with a radius of 0.07, the fourth 0.24 to 0.32 with 0.028;
        // a sixth tier would bring the radius down to zero.
        for (int tier = 0; tier < 4; tier++)
            mesh.Lathe(
                Up * (0.06f + tier * 0.06f),
                Up * (0.14f + tier * 0.06f),
                8,
                needles,
                (0, 0.07f - tier * 0.014f),
                (1, 0.004f)
            );
    });

    /// <summary>
    /// The order has to match Kind, whose value is what a near tree stores as its template. The
    /// list must also stay below the four meshes, since it reads them as it is made and would
    /// otherwise pass on nulls.
    /// </summary>
    static readonly Template[] Templates =
    [
        Tree("Palm", PalmMesh, PalmCard(PalmCrown, 0.14f, 0.34f)),
        Tree("Broadleaf", BroadleafMesh, Card(Crown, 0.2f, 0.3f, 0.12f)),
        Tree("Fern", FernMesh, Card(Terrain.Grass, 0.05f, 0.045f, 0.01f)),
        Tree("Mountain pine", PineMesh, Card(Terrain.Jungle.Shaded(0.8f), 0.1f, 0.34f, 0.05f)),
    ];

    /// <summary>
    /// These are shaded to 0.9 of the near cards' crowns, so the far forest reads a little darker
    /// than the near trees' pictures.
    /// </summary>
    static readonly Mesh FarBroadleaf = Card(Crown.Shaded(0.9f), 0.3f, 0.3f, 0.06f);
    static readonly Mesh FarPalm = PalmCard(PalmCrown.Shaded(0.9f), 0.16f, 0.36f);

    /// <summary>
    /// A flat picture of a tree facing -z, seen from both sides: a trunk and a crown of a few clumps, each lit from
    /// the upper left and dark at its lower rim, so that it reads round from afar.
    /// </summary>
    static Mesh Card(Colour crown, float width, float height, float trunk) =>
        MeshBuilder.Make(mesh =>
        {
            // For the broadleaf card, 0.2 wide and 0.3 high with a trunk of 0.12, the crown is
            // 0.18 high with its middle at 0.21. The trunk is drawn up to 0.174, well into the
            // crown, so no gap shows between them.
            float crownHeight = height - trunk;
            var middle = new Vector2(0, trunk + crownHeight * 0.5f);
            var (half, tall) = (width * 0.5f, crownHeight * 0.5f);
            // The card is built once for each face. The side mirrors the order of the corners and
            // the sign of the depth, so the clumps of either face lie outward of the trunk, which
            // stands at depth zero.
            foreach (float side in (ReadOnlySpan<float>)[1, -1])
            {
                CardTrunk(mesh, side, 0.006f, trunk + crownHeight * 0.3f, lean: 0);
                Clump(mesh, side, middle, half, tall, crown.Shaded(0.85f), 0);
                Clump(
                    mesh,
                    side,
                    middle + new Vector2(-0.3f * half, 0.25f * tall),
                    0.55f * half,
                    0.55f * tall,
                    crown,
                    1
                );
                Clump(
                    mesh,
                    side,
                    middle + new Vector2(0.3f * half, 0.3f * tall),
                    0.5f * half,
                    0.5f * tall,
                    crown.Shaded(1.08f),
                    2
                );
            }
        });

    /// <summary>A palm's flat picture: a leaning trunk under fronds that spread and droop.</summary>
    static Mesh PalmCard(Colour crown, float width, float height) =>
        MeshBuilder.Make(mesh =>
        {
            // The fronds' root and the trunk both take this lean; different values would part the
            // crown from the trunk.
            const float Lean = 0.03f;
            var top = new Vector2(Lean, height * 0.9f);
            foreach (float side in (ReadOnlySpan<float>)[1, -1])
            {
                CardTrunk(mesh, side, 0.005f, top.Y, Lean);
                for (int frond = 0; frond < 7; frond++)
                {
                    // The angle from upright, in radians: the seven fronds run from -1.2 to 1.2 in
                    // steps of 0.4, and the fourth points straight up.
                    float spread = (frond / 6f - 0.5f) * 2.4f;
                    var reach = new Vector2(MathF.Sin(spread), MathF.Cos(spread)) * width * 0.55f;
                    // Fronds that lean out further also sink further. At a width of 0.14 the
                    // upright one droops by 0.035 and the outermost by about 0.069, so the
                    // outermost tips end below the trunk's top while the middle one stays above
                    // it.
                    float droop = width * (0.25f + 0.2f * MathF.Abs(spread));
                    var leaf = crown.Shaded(0.85f + 0.25f * (frond % 3) / 2f);
                    mesh.Surface(
                        6,
                        1,
                        (u, v) =>
                        {
                            // The droop grows with the square of the way along, so a frond leaves
                            // the trunk almost straight and bends towards its tip.
                            var along = top + reach * u - new Vector2(0, droop * u * u);
                            var across = new Vector2(-reach.Y, reach.X) / reach.Length();
                            // The sine swells the blade to its full 0.02 at about 0.39 of its
                            // length and closes it at about 0.83. The cap at 1 stops the sine
                            // there; beyond it the width would turn negative and the edges would
                            // cross.
                            var at =
                                along
                                + across * (v - 0.5f) * 0.02f * MathF.Sin(MathF.PI * MathF.Min(1, u * 1.15f + 0.05f));
                            // Even fronds lie 0.002 from the trunk's plane and odd ones 0.003, so
                            // neighbours that overlap near the root do not share a depth and
                            // flicker.
                            return new Vector3(at.X, at.Y, -0.001f * side * (2 + frond % 2));
                        },
                        new Skin(leaf, Finish.Ground),
                        (u, _) => Shade(1.05f - 0.3f * u)
                    );
                }
            }
        });

    /// <summary>
    /// The side swaps the left and right corners, which turns the quad to face the other way, but
    /// the lean is left unmirrored so that both faces draw the same trunk. The top is 0.65 of the
    /// foot's width.
    /// </summary>
    static void CardTrunk(MeshBuilder mesh, float side, float foot, float top, float lean) =>
        mesh.Quad(
            new Vector3(-foot * side, 0, 0),
            new Vector3(foot * side, 0, 0),
            new Vector3(lean - foot * 0.65f * side, top, 0),
            new Vector3(lean + foot * 0.65f * side, top, 0),
            Bark,
            firstRowShade: 0.8f
        );

    /// <summary>One round clump of leaves on a picture card, a little in front of the ones drawn before it.</summary>
    static void Clump(MeshBuilder mesh, float side, Vector2 middle, float half, float tall, Colour colour, int layer) =>
        mesh.Surface(
            10,
            1,
            (u, v) =>
            {
                // Running the turn backwards for the far side flips the way the surface faces
                // while keeping the same outline. Here v goes from the clump's middle at 0 to its
                // rim at 1.
                float turn = side > 0 ? u : 1 - u;
                var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
                // Five waves round the rim push it in and out by up to 12 percent, and the layer
                // shifts where they start, so stacked clumps do not share an outline.
                float wobble = 1 + 0.12f * MathF.Sin(turn * MathF.Tau * 5 + layer);
                return new Vector3(
                    middle.X + cos * half * v * wobble,
                    middle.Y + sin * tall * v * wobble,
                    -0.001f * side * (1 + layer)
                );
            },
            new Skin(colour, Finish.Ground),
            (u, v) =>
            {
                // The angle must be turned just as the points are, or the light would fall on the
                // wrong edge of the far side. The middle is shaded 0.92, the top of the rim about
                // 1.16 and the bottom about 0.68.
                var (sin, cos) = MathF.SinCos((side > 0 ? u : 1 - u) * MathF.Tau);
                // Light from the upper left; the rim below falls into shade.
                return Shade(0.92f + 0.28f * v * (0.85f * sin - 0.45f * cos));
            }
        );

    /// <summary>Palms standing about the island's skyline, which the camera sees rise and sink as it goes.</summary>
    public static SceneObject Skyline(IsleLand land)
    {
        var root = new SceneObject("Skyline palms");
        var random = new Random(land.Seed * 17);
        // One mesh serves all the skyline palms. It is grown from the island's seed, so unlike the
        // near palms its shape belongs to the island.
        var mesh = MeshBuilder.Make(build =>
            new Nature(build, new Random(land.Seed)) { Leaflets = 6 }.Palm(Vector3.Zero, 1.1f, new Vector3(0.1f, 0, 0))
        );
        for (int i = 0; i < SkylinePalms; i++)
        {
            float loop = random.Range(16, 22);
            var palm = root.AddChild(
                new SceneObject($"Skyline palm {i}")
                {
                    Position = land.Centre + new Vector3(random.Range(-loop, loop), 0, random.Range(-loop, loop)),
                }
            );
            // The turn sits on a child, apart from the outer object that holds the position and
            // the TilerPalms.
            palm.AddChild(new SceneObject("Upright") { LocalRotation = Quaternion.FromEuler(87.37f, 0, 0) })
                .Add(new MeshRenderer { Mesh = mesh, IsReflected = false });
            palm.Add(new TilerPalms { LoopSize = loop, LoopSize2X = 2 * loop });
        }
        return root;
    }

    /// <summary>Loose stones that keep round the camera and out of the camps.</summary>
    public static SceneObject Stones(IsleLand land)
    {
        var root = new SceneObject("Stones");
        var random = new Random(land.Seed * 19);
        // Three boulders at 1, 1.5 and 2 times the base size, made once here and dealt out in turn
        // below, so each serves ten of the thirty stones.
        var meshes = Enumerable
            .Range(0, 3)
            .Select(i =>
                MeshBuilder.Make(build =>
                    new Nature(build, new Random(land.Seed + i)).Boulder(
                        Vector3.Zero,
                        new Vector3(0.012f, 0.008f, 0.01f) * (1 + i * 0.5f)
                    )
                )
            )
            .ToArray();
        for (int i = 0; i < LooseStones; i++)
        {
            float loop = random.Range(2, 4);
            var stone = root.AddChild(
                new SceneObject($"Stone {i}")
                {
                    Position = land.Centre + new Vector3(random.Range(-loop, loop), 0, random.Range(-loop, loop)),
                }
            );
            var mesh = meshes[i % meshes.Length];
            stone.Add(new MeshRenderer { Mesh = mesh, IsReflected = false });
            stone.Add(new MeshCollider { Mesh = Solid(mesh) });
            // LoopSize2X is set by hand and has to stay twice LoopSize, as it does for the skyline
            // palms.
            stone.Add(new TilerStones { LoopSize = loop, LoopSize2X = 2 * loop });
        }
        return root;
    }

    /// <summary>Crags and tumbled boulders about the hills, shown only near the camera.</summary>
    public static SceneObject BigRocks(IsleLand land)
    {
        var root = new SceneObject("Big rocks");
        var random = new Random(land.Seed * 23);
        for (int i = 0; i < BigRockCount; i++)
        {
            var at = land.Corner + new Vector3(random.Range(0, land.Size.X), 0, random.Range(0, land.Size.Y));
            float h = land.HeightAt(at);
            // The beach's share of the height stays under 0.09, so 0.15 is reached only where the
            // hills add to it. That keeps crags off the beaches and out of the sea.
            if (h < 0.15f)
                continue;
            // The shape is seeded by the try's number rather than drawn from the shared Random, so
            // it does not depend on how many tries before it were dropped.
            int seed = land.Seed * 29 + i;
            float size = random.Range(0.1f, 0.3f);
            var crag = MeshBuilder.Make(build =>
            {
                var nature = new Nature(build, new Random(seed));
                // The main boulder is sunk by 0.3 of its size, 0.06 for a size of 0.2, so that no
                // gap shows under it on a slope. A half-size one leans at its side.
                nature.Boulder(Vector3.Zero - Up * size * 0.3f, new Vector3(size, size * 1.3f, size * 0.9f));
                nature.Boulder(
                    new Vector3(size * 0.9f, -size * 0.2f, size * 0.3f),
                    new Vector3(size, size, size) * 0.5f
                );
            });
            root.AddChild(new SceneObject($"Crag {i}") { Position = at with { Y = h } })
                .With(new MeshRenderer { Mesh = crag, IsScenery = true }, new MeshCollider { Mesh = Solid(crag) });
        }
        return root;
    }

    /// <summary>What the captain and the fighters bump into: the stone's own faces.</summary>
    static CollisionMesh Solid(Mesh mesh) => new([.. mesh.Vertices.Select(vertex => vertex.Position)], mesh.Indices);
}
