/*
 * Assembles one island as a tree of objects and hands its parts to a TerrianIniter. Build makes
 * the form seen from the sea, the walkable ground, the rocks, groves and lookout, and the landing
 * places, and nearly all of them take their heights from the same IsleLand, so the two forms and
 * what stands on them agree. Landings walks out from the middle along fixed bearings to find beach
 * and water. The names from MarkerId and ExitId tie those points to the templates that IsleMarkers
 * registers. Scatter comes from Randoms seeded by the island, so its layout repeats.
 */
using Orvalis.Content.Scenes;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Isles;

/// <summary>
/// An island of the New World as the islands factory makes it: its low form seen from the sea with shore rocks,
/// palms and a lookout, the walkable terrain kept hidden until the captain comes ashore, and its landing places.
/// Everything stands where it stands in the world of the island map, for the island is placed at that world's root.
/// </summary>
public static class IsleSea
{
    /// <summary>The bearings from the island's middle of its three landing places: south, east and west.</summary>
    public static readonly float[] LandingBearings = [180, 95, 265];

    /// <summary>Where the ship lies off a landing place, in the marker's own space: well out, so she does not land again.</summary>
    public static readonly Vector3 Berth = new(0, 0, -1.4f);

    /// <summary>How far inland of the beach's edge the captain comes ashore, and where the way back aboard is.</summary>
    const float Inland = 0.5f;

    /// <summary>
    /// IsleMarkers registers the buoy under this name, and Landings and Build hand the same name
    /// on, so all of them must go through here. For the first island it is IslLost_landing.
    /// </summary>
    public static string MarkerId(IsleLand land) => $"{land.Id}_landing";

    /// <summary>
    /// Names the boat on the beach, which IsleMarkers registers under the same key, such as
    /// IslLost_exit.
    /// </summary>
    public static string ExitId(IsleLand land) => $"{land.Id}_exit";

    /// <summary>
    /// Names the island's detail scene for the TerrianIniter, such as ISLAND_IslLost. It has to
    /// match the name that scene is registered under.
    /// </summary>
    public static string DetailScene(IsleLand land) => $"ISLAND_{land.Id}";

    /// <summary>
    /// Sets the parts out in world positions, then gathers them under a root left at the origin.
    /// The TerrianIniter comes last because it needs references to the finished parts.
    /// </summary>
    public static SceneObject Build(IsleLand land)
    {
        // Despite its name this serves both forms: the cell counts passed with each call decide
        // how fine the result is. The first island, 199.8 by 70.4, gets 199 by 70 cells for the
        // sea form and 285 by 100 for the walkable one.
        var coarse = new Terrain(land.Height) { BeachTop = 0.07f };
        var low = new SceneObject("Island from the sea") { Position = land.Corner }.With(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(mesh =>
                    coarse.AddTo(
                        mesh,
                        new Rect(0, 0, land.Size.X, land.Size.Y),
                        (int)(land.Size.X / IsleLand.CoarseCell),
                        (int)(land.Size.Y / IsleLand.CoarseCell)
                    )
                ),
                IsScenery = true,
            }
        );
        // The shoreline is measured about its own origin, so it is moved to the middle and given
        // heights counted from there. Its radius is the distance from the middle to a corner,
        // about 106 for the first island, so it takes in the whole square.
        low.AddChild(new SceneObject("Shoreline") { LocalPosition = new(land.Middle.X, 0, land.Middle.Y) })
            .With(Shoreline.Around(OffMiddle(land), land.Middle.Length()));

        // TerrainHeights works out the same counts with the same rounding down. Keep the two
        // alike, or the collider and the drawn ground would sample different points and the
        // captain would seem to sink or float.
        var cells = (Columns: (int)(land.Size.X / IsleLand.FineCell), Rows: (int)(land.Size.Y / IsleLand.FineCell));
        // The collider's heights have TerrainDrop added by TerrainHeights, while the drawn ground
        // comes straight from land.Height without it.
        var terrain = new SceneObject("Terrain") { Position = land.Corner }.With(
            new HeightfieldCollider { Field = new(land.Size, land.TerrainHeights()), IsTrigger = true },
            coarse.Heights(new Rect(0, 0, land.Size.X, land.Size.Y), cells.Columns, cells.Rows)
        );
        foreach (var tile in coarse.Tiles(new Rect(0, 0, land.Size.X, land.Size.Y), cells.Columns, cells.Rows, 16))
            terrain.AddChild(new SceneObject("Ground").With(new MeshRenderer { Mesh = tile, IsScenery = true }));
        // The sea form covers the same ground, so the two would overlap if both were shown from
        // the start.
        terrain.Active = false;

        var (landings, exits) = Landings(land);
        var isle = new SceneObject($"Isle {land.Id}");
        // Carries no mesh of its own; it gives the TerrianIniter an object to hold as PlaneToHide.
        var plane = isle.AddChild(new SceneObject("Plane to hide") { Position = land.Centre });
        isle.AddChild(low);
        isle.AddChild(terrain);
        var shore = isle.AddChild(ShoreRocks(land));
        // The groves go in as children of the shore, so they follow whatever is done with
        // ShoreComplex and need no field of their own.
        Woods(land, shore);
        var towers = isle.AddChild(Lookout(land));
        var palms = isle.AddChild(Palms(land));
        var rocks = isle.AddChild(LoopRocks(land));
        isle.AddChild(landings.Owner);
        isle.AddChild(exits.Owner);
        // The resources listed here must cover each name that Landings puts in its assetIDs: one
        // for the landings, one for the ways back.
        return isle.With(
            new TerrianIniter
            {
                MapIndex = land.Index,
                IslDetailsPrefab = DetailScene(land),
                terrain = terrain.Get<HeightfieldCollider>(),
                meshTerrain = low,
                PlaneToHide = plane,
                ShoreComplex = shore,
                TowerComplex = towers,
                PalmComplex = palms,
                RockComplex = rocks,
                LandingComplex = landings,
                ExitLandingComplex = exits,
                resourcesList = [MarkerId(land), ExitId(land)],
            }
        );
    }

    /// <summary>The land's height about its middle, as the shoreline wall measures it.</summary>
    static Func<float, float, float> OffMiddle(IsleLand land) =>
        (x, z) => land.Height(x + land.Middle.X, z + land.Middle.Y);

    /// <summary>The landing places out in the water, facing the beach, and the ways back aboard on the beach.</summary>
    public static (LandingPointsList, PointsList) Landings(IsleLand land)
    {
        // The three lists are filled together, one entry for each bearing, and matched by index
        // afterwards; an entry left out of one would pair the wrong beach, water and turn. Shore
        // returns a pair even where it finds no deep water, so no bearing is skipped.
        var water = new List<Vector3>();
        var beach = new List<Vector3>();
        var turns = new List<Quaternion>();
        foreach (float bearing in LandingBearings)
        {
            var (dry, wet) = land.Shore(bearing);
            // A bearing points out to sea, so half a turn more looks back at the land: the
            // southern 180 becomes 360, facing +z. Berth lies at -1.4 on the marker's own z, which
            // is therefore further out to sea.
            var facing = Quaternion.FromEuler(0, bearing + 180, 0);
            var inland = dry + Vector3.Transform(Vector3.UnitZ, facing) * Inland;
            water.Add(wet);
            // The point has moved half a unit up the beach since Shore measured it, so its height
            // is taken afresh.
            beach.Add(land.Ground(inland.X, inland.Z));
            turns.Add(facing);
        }
        var landings = new SceneObject("Landing places").With(
            new LandingPointsList
            {
                points = [.. water],
                rotations = [.. turns],
                assetIDs = [.. water.Select(_ => MarkerId(land))],
                additionalData = [.. water.Select(_ => Berth)],
            }
        );
        var exits = new SceneObject("Ways back aboard").With(
            new PointsList
            {
                points = [.. beach],
                rotations = [.. turns],
                assetIDs = [.. beach.Select(_ => ExitId(land))],
            }
        );
        return (landings.Get<LandingPointsList>(), exits.Get<PointsList>());
    }

    /// <summary>Boulders along the water's edge, in clusters that show near the camera.</summary>
    static SceneObject ShoreRocks(IsleLand land)
    {
        var root = new SceneObject("Shore");
        var random = new Random(land.Seed);
        for (int cluster = 0; cluster < 24; cluster++)
        {
            // Clusters stand every 15 degrees with up to 10 of wander, so two neighbours stay at
            // least 5 degrees apart and the ring goes right round the island.
            var (dry, _) = land.Shore(cluster * 15 + random.Range(0, 10));
            var piece = root.AddChild(new SceneObject($"Shore {cluster}") { Position = dry with { Y = 0 } });
            piece.Add(
                new MeshRenderer
                {
                    Mesh = MeshBuilder.Make(mesh =>
                    {
                        // The shape has its own Random, but places and sizes below draw on the one
                        // shared by all the clusters. This function also reads the loop's
                        // variable, so it relies on being run before the loop moves on.
                        var nature = new Nature(mesh, new Random(land.Seed * 31 + cluster));
                        for (int i = 0; i < 5; i++)
                        {
                            var at = new Vector3(random.Range(-1.5f, 1.5f), 0, random.Range(-1.5f, 1.5f));
                            // The piece stands at height zero, so a height over the sea serves
                            // directly as the local one. Each boulder follows the ground under
                            // itself and is sunk by 0.05 to seat it.
                            at.Y = land.HeightAt(dry + at) - 0.05f;
                            nature.Boulder(at, new Vector3(0.16f, 0.22f, 0.16f) * random.Range(0.7f, 1.5f));
                        }
                    }),
                    IsScenery = true,
                }
            );
        }
        return root;
    }

    /// <summary>Woods over the island's low hills, a grove to each clearing, shown with the shore near the camera.</summary>
    static void Woods(IsleLand land, SceneObject shore)
    {
        var random = new Random(land.Seed * 41);
        for (int grove = 0; grove < 48; grove++)
        {
            var centre = land.Corner + new Vector3(random.Range(0, land.Size.X), 0, random.Range(0, land.Size.Y));
            // Inland counts from the corner, hence the subtraction. Both draws come before this
            // test, so a dropped grove does not shift the ones after it, and 48 is the most there
            // can be.
            if (land.Inland(centre.X - land.Corner.X, centre.Z - land.Corner.Z) < 3)
                continue;
            int seed = land.Seed * 43 + grove;
            shore
                .AddChild(new SceneObject($"Woods {grove}") { Position = centre with { Y = 0 } })
                .Add(
                    new MeshRenderer
                    {
                        Mesh = MeshBuilder.Make(mesh =>
                        {
                            var trees = new Random(seed);
                            // Nature shares the grove's Random, so any draw it makes for one tree
                            // moves the trees planted after it.
                            var nature = new Nature(mesh, trees);
                            for (int i = 0; i < 14; i++)
                            {
                                var at = new Vector3(trees.Range(-4, 4), 0, trees.Range(-4, 4));
                                float h = land.HeightAt(centre + at);
                                // A grove reaches 4 units from its centre and may spill over the
                                // coast. The beach's share of the height stays under 0.09, so this
                                // limit leaves trees only where the hills add to it.
                                if (h < 0.1f)
                                    continue;
                                // Of the fourteen tries, five are palms and nine broad-leaved
                                // trees, fewer where the ground is too low.
                                if (i % 3 == 0)
                                    nature.Palm(
                                        at with
                                        {
                                            Y = h,
                                        },
                                        trees.Range(0.3f, 0.45f),
                                        trees.Jitter().Flat * 0.15f
                                    );
                                else
                                    nature.Tree(at with { Y = h - 0.02f }, trees.Range(0.22f, 0.34f));
                            }
                        }),
                        IsScenery = true,
                        IsReflected = false,
                    }
                );
        }
    }

    /// <summary>A lookout of poles and planks above the first landing place, which ships steer by.</summary>
    static SceneObject Lookout(IsleLand land)
    {
        // The 12 degrees set the tower on the beach beside the southern landing, at bearing 192,
        // so it does not stand on the spot where the captain comes ashore.
        var (dry, _) = land.Shore(LandingBearings[0] + 12);
        var timber = new Skin(Colour.Hex(0x6b4a2e), Finish.Planks, new(1, 4));
        var thatch = new Skin(Colour.Hex(0xb89a5a), Finish.Planks, new(6, 1));
        var root = new SceneObject("Towers");
        root.AddChild(new SceneObject("Lookout") { Position = dry })
            .Add(
                new MeshRenderer
                {
                    Mesh = MeshBuilder.Make(mesh =>
                    {
                        // Each post runs from 0.08 out at the foot to 0.05 at the top, so the legs
                        // lean inward. They end at 0.5, where the eight-sided roof begins, just
                        // above the planks.
                        foreach (
                            var corner in (ReadOnlySpan<Vector3>)
                                [new(-1, 0, -1), new(1, 0, -1), new(-1, 0, 1), new(1, 0, 1)]
                        )
                            mesh.Tube(corner * 0.08f, corner * 0.05f + Up * 0.5f, 0.012f, 0.009f, timber);
                        mesh.Box(new Vector3(-0.08f, 0.46f, -0.08f), new Vector3(0.16f, 0.02f, 0.16f), timber);
                        mesh.Lathe(Up * 0.5f, Up * 0.66f, 8, thatch, (0, 0.13f), (1, 0.01f));
                    }),
                }
            );
        return root;
    }

    /// <summary>Palms of the beaches seen from the sea, a grove for each stretch of coast.</summary>
    static SceneObject Palms(IsleLand land)
    {
        var root = new SceneObject("Palms");
        for (int grove = 0; grove < 36; grove++)
        {
            var (dry, _) = land.Shore(grove * 10 + 3);
            // Draws the grove 3 percent of the way back to the middle: a beach 30 units out gives
            // a centre 0.9 further inland, so more of its palms find dry ground.
            var centre = land.Centre + (dry - land.Centre) * 0.97f;
            var piece = root.AddChild(new SceneObject($"Grove {grove}") { Position = centre with { Y = 0 } });
            int seed = land.Seed * 101 + grove;
            piece.Add(
                new MeshRenderer
                {
                    Mesh = MeshBuilder.Make(mesh =>
                    {
                        var random = new Random(seed);
                        var nature = new Nature(mesh, random);
                        for (int i = 0; i < 7; i++)
                        {
                            var at = new Vector3(random.Range(-2.5f, 2.5f), 0, random.Range(-2.5f, 2.5f));
                            float h = land.HeightAt(centre + at);
                            // Much lower than the limit in Woods, because these palms belong on
                            // the beach; it drops only those that fall in the sea or at its very
                            // edge.
                            if (h < 0.02f)
                                continue;
                            nature.Palm(at with { Y = h }, random.Range(0.3f, 0.45f), random.Jitter().Flat * 0.2f);
                        }
                    }),
                    IsScenery = true,
                }
            );
        }
        return root;
    }

    /// <summary>A few rocks that keep round the camera wherever it goes on the island's low ground.</summary>
    static SceneObject LoopRocks(IsleLand land)
    {
        var root = new SceneObject("Rock ring");
        var random = new Random(land.Seed + 5);
        // One mesh serves all ten rocks and is grown from a Random of its own, so the other one is
        // spent on places alone.
        var mesh = MeshBuilder.Make(build =>
            new Nature(build, new Random(land.Seed)).Boulder(Vector3.Zero, new Vector3(0.06f, 0.05f, 0.07f))
        );
        for (int i = 0; i < 10; i++)
        {
            var at = land.Centre + new Vector3(random.Range(-12f, 12f), 0, random.Range(-12f, 12f));
            root.AddChild(new SceneObject($"Rock {i}") { Position = at })
                .Add(new MeshRenderer { Mesh = mesh, IsScenery = true });
        }
        return root;
    }
}
