using Orvalis.Content.Places.Treasure;
using Orvalis.Content.Scenes;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Isles;

/// <summary>
/// What the island map brings: the controller that streams the three islands in round the ship, each island's
/// template, the buoy that marks where a ship may put in, and the boat on the beach that takes the captain back.
/// </summary>
public static class IsleMarkers
{
    /// <summary>The islands are weighed square by square of this side; within the first radius they load, the second they show.</summary>
    const int ChunkSize = 20;
    const float LoadingRadius = 200,
        ShowingRadius = 160;

    public static void Register()
    {
        foreach (var land in IsleLand.All)
        {
            Resources.Register($"{ResourceFactories.Islands}/{land.Id}", () => new Template(() => IsleSea.Build(land)));
            Resources.Register($"{ResourceFactories.LandingObjects}/{IsleSea.MarkerId(land)}", () => Buoy);
            Resources.Register($"{ResourceFactories.LandingObjects}/{IsleSea.ExitId(land)}", () => BoatAshore);
        }
        IsleDetail.Register();
    }

    /// <summary>The island map's controller: a tracker on the ship and a placeholder at each island's middle.</summary>
    public static Template Controller { get; } =
        new(() =>
        {
            var tracker = new ChunksController { followShip = true, chunkSize = ChunkSize };
            var root = new SceneObject("Islands of the New World").With(tracker);
            foreach (var land in IsleLand.All)
                root.AddChild(new SceneObject(land.Id) { Position = land.Centre })
                    .Add(
                        new Orvalis.Game.World.Island
                        {
                            islandResourceID = land.Id,
                            lowLoadingRadius = LoadingRadius,
                            showingRadius = ShowingRadius,
                        }
                    );
            return root.With(new MapController { chunksController = tracker });
        });

    static readonly Skin Timber = new(Colour.Hex(0x6b4a2e), Finish.Planks, new(1, 4));
    static readonly Skin Buoyed = new(Colour.Hex(0xc8402c));
    static readonly Skin Pennant = new(Colour.Hex(0xf2e6c8));

    /// <summary>A red buoy with a pennant on a pole, where a ship that comes alongside puts the captain ashore.</summary>
    static Template Buoy { get; } =
        new(() =>
        {
            var berth = new SceneObject("Ship berth") { LocalPosition = IsleSea.Berth };
            var buoy = new SceneObject("Landing place").With(
                new MeshRenderer
                {
                    Mesh = MeshBuilder.Make(mesh =>
                    {
                        mesh.Ball(Vector3.Zero, new Vector3(0.12f, 0.1f, 0.12f), Buoyed);
                        mesh.Tube(Up * 0.05f, Up * 0.6f, 0.01f, 0.008f, Timber);
                        mesh.Quad(
                            Up * 0.6f,
                            Up * 0.6f + new Vector3(0.22f, -0.05f, 0),
                            Up * 0.48f,
                            Up * 0.48f,
                            Pennant
                        );
                    }),
                },
                new LandingPoint { ShipPoint = berth }
            );
            buoy.AddChild(berth);
            buoy.AddChild(Gulls.Flock(Up * 0.9f, count: 3));
            return buoy;
        });

    /// <summary>
    /// The jolly-boat drawn up on the beach: the captain comes ashore beside it, steps into the ring at its bow to go
    /// back aboard, and gets his breath back by its lantern.
    /// </summary>
    static Template BoatAshore { get; } =
        new(() =>
        {
            var root = new SceneObject("Way back aboard");
            var boat = root.AddChild(
                new SceneObject("Boat") { LocalRotation = Quaternion.FromEuler(0, 75, 0) }.With(
                    new MeshRenderer { Mesh = BoatMesh }
                )
            );
            var start = root.AddChild(new SceneObject("Captain's start") { LocalPosition = new(0.02f, 0, 0.12f) });
            var exit = root.AddChild(TreasureProps.Spot("Exit ring", 0.03f));
            exit.LocalPosition = new Vector3(-0.06f, 0.002f, -0.02f);
            var rest = root.AddChild(new SceneObject("Lantern").With(new HealHero()));
            rest.LocalPosition = new Vector3(0.06f, 0, -0.02f);
            _ = (boat, start);
            return root;
        });

    static readonly Mesh BoatMesh = MeshBuilder.Make(mesh =>
    {
        var hull = new Skin(Colour.Hex(0x7c5434), Finish.Planks, new(5, 1));
        mesh.Sweep(
            10,
            8,
            t => new Vector3(0, 0.006f, (t - 0.5f) * 0.09f),
            t => 0.004f + 0.012f * MathF.Sqrt(Arch(t)),
            hull
        );
        mesh.Box(new Vector3(-0.01f, 0.012f, 0.007f), new Vector3(0.02f, 0.002f, 0.006f), Timber);
        mesh.Tube(new Vector3(0.05f, 0, -0.03f), new Vector3(0.05f, 0.045f, -0.03f), 0.0016f, 0.0012f, Timber);
        mesh.Lantern(
            new Vector3(0.05f, 0.045f, -0.03f),
            0.01f,
            Colour.Hex(0xffcf6a),
            new Skin(Colour.Hex(0x2a2a2a), Finish.Metal)
        );
    });
}
