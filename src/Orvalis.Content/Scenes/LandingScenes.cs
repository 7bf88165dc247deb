using Orvalis.Content.Effects;
using Orvalis.Content.Places;
using Orvalis.Content.Places.Treasure;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Scenes;

/// <summary>
/// The shores of the quest landings and the arena. Each quest shore is the landing ground with a scene of its own
/// on it, a fire at its heart and a boat on the beach that takes the captain back; the arena is a walled ring on
/// the top terrace with the spawn gates round its edge.
/// </summary>
public static class LandingScenes
{
    /// <summary>A smugglers' camp on the beach, and an old fort's ruins on the middle terrace.</summary>
    public const string Cove = "LOCATION_LAND_cove",
        Ruins = "LOCATION_LAND_ruins",
        Arena = ExploreLandingArena.SceneName;

    const float Metre = Figures.Figure.Metre;

    /// <summary>The heights of the beach and the middle terrace, where the ground is flat.</summary>
    const float Beach = 0.0238f,
        Terrace = 0.1278f,
        Top = 0.2668f;

    /// <summary>Where the boat lies drawn up on the sand, near where the captain comes ashore.</summary>
    public static readonly Vector3 Boat = new(0.04f, Beach, 0.78f);

    /// <summary>The smugglers' fire, and the ruined fort's.</summary>
    public static readonly Vector3 CoveFire = new(-0.16f, Beach, 1.12f),
        RuinsFire = new(0.02f, Terrace, 2.45f);

    /// <summary>The middle of the arena's sand, and its radius.</summary>
    public static readonly Vector3 ArenaCentre = new(0, Top, 4.6f);
    public const float ArenaRadius = 0.7f;

    static readonly Skin Stone = new(Terrain.Rock.Shaded(1.1f), Finish.Masonry, new(3, 2));
    static readonly Skin OldStone = new(Colour.Hex(0x8c8577), Finish.Masonry, new(3, 2));
    static readonly Skin Timber = new(Colour.Hex(0x6b4a2e), Finish.Planks, new(1, 4));
    static readonly Skin Canvas = new(Colour.Hex(0xcfc2a0));
    static readonly Skin Sand = new(Terrain.Sand.Shaded(1.05f), Finish.Ground);

    public static void Register()
    {
        Stage.Register(Cove, () => Shore("Smugglers' cove", CoveFire, SmugglersCamp));
        Stage.Register(Ruins, () => Shore("Ruined fort", RuinsFire, FortRuins));
        Stage.Register(Arena, ArenaScene);
    }

    /// <summary>A quest shore: the dressed ground first, then the boat home and the fire.</summary>
    static IEnumerable<SceneObject> Shore(string name, Vector3 fire, Action<Solids> dress)
    {
        var level = new SceneObject(name);
        level.AddChild(LandingGround.Shore());
        var dressing = new SceneObject($"{name} dressing");
        var mesh = new MeshBuilder();
        dress(new Solids(mesh, dressing));
        level.AddChild(dressing.With(new MeshRenderer { Mesh = mesh.ToMesh() }));
        yield return level;
        yield return BoatHome();
        yield return Campfire(fire);
        yield return Grave();
    }

    /// <summary>An old grave at the back of the middle terrace, out of which a skeleton climbs once when the captain
    /// comes near.</summary>
    public static readonly Vector3 GraveAt = new(0.25f, Terrace, 2.8f);

    static SceneObject Grave() => new SceneObject("Skeleton riser") { Position = GraveAt }.With(new SkelSpouner());

    /// <summary>How high a boat drawn up on the sand stands in the way of those who walk into her.</summary>
    public const float HullHeight = 0.04f;

    /// <summary>
    /// The jolly-boat on the sand, with a lantern on a post beside it; standing at its bow, on the ring drawn there,
    /// takes the captain off. Her hull lies to seaward of that spot, and like the post stands in the way of whoever
    /// walks into it.
    /// </summary>
    static SceneObject BoatHome()
    {
        var boat = new SceneObject("EscapeLand") { Position = Boat };
        var mesh = new MeshBuilder();
        var solids = new Solids(mesh, boat);
        var hull = new Skin(Colour.Hex(0x7c5434), Finish.Planks, new(5, 1));
        var (middle, yaw) = (new Vector3(0, 0, -0.06f), 20f);
        const float Length = 0.09f,
            Beam = 0.016f;
        mesh.At(
            Place(middle, yaw),
            () =>
            {
                mesh.Sweep(
                    10,
                    8,
                    t => new Vector3(0, 0.006f, (t - 0.5f) * Length),
                    t => 0.004f + (Beam - 0.004f) * MathF.Sqrt(Arch(t)),
                    hull
                );
                mesh.Box(new Vector3(0, 0.012f, 0.01f), new Vector3(0.02f, 0.002f, 0.006f), Timber);
                mesh.Box(new Vector3(0, 0.012f, -0.018f), new Vector3(0.02f, 0.002f, 0.006f), Timber);
                mesh.Tube(
                    new Vector3(0.012f, 0.013f, 0.02f),
                    new Vector3(0.022f, 0.002f, -0.03f),
                    0.0012f,
                    0.0012f,
                    Timber
                );
            }
        );
        // Her sides narrow to nothing at bow and stern, which a box of her beam a little shorter than she is stands
        // for; it rises to a man's waist, over her low gunwale, for nobody steps over into her.
        solids.Block("Hull", middle, new Vector3(Beam * 2, HullHeight, Length * 0.9f), yaw);
        var post = new Vector3(0.02f, 0, 0);
        mesh.Tube(post, post + Up * 0.045f, 0.0016f, 0.0012f, Timber);
        solids.Post("Lantern post", post, 0.0016f, 0.045f);
        mesh.Lantern(post + Up * 0.045f, 0.01f, Colour.Hex(0xffcf6a), new Skin(Colour.Hex(0x2a2a2a), Finish.Metal));
        // The ring lies a little landward of the spot along her keel, for her bow to stop short of its edge; standing
        // anywhere on it is near enough to the spot to go.
        var keel = Vector3.TransformNormal(Vector3.UnitZ, Place(default, yaw));
        boat.AddChild(TreasureProps.BoatRing(keel * 0.008f));
        return boat.With(new MeshRenderer { Mesh = mesh.ToMesh() });
    }

    /// <summary>A ring of stones round burning logs, with its smoke.</summary>
    static SceneObject Campfire(Vector3 at)
    {
        var mesh = new MeshBuilder();
        foreach (float turn in Spread(9))
            mesh.Ball(Ring(turn) * 0.014f, new Vector3(0.005f, 0.004f, 0.005f), Stone, detail: 1);
        foreach (float turn in (float[])[0, 0.33f, 0.66f])
            mesh.Tube(Ring(turn) * 0.011f, Ring(turn + 0.5f) * 0.003f + Up * 0.008f, 0.0018f, 0.0014f, Timber);
        var fire = new SceneObject("FireCamp") { Position = at }.With(new MeshRenderer { Mesh = mesh.ToMesh() });
        fire.AddChild(
            Emitters
                .Flames(size: (0.012f, 0.024f))
                .Thrown(speed: (0.015f, 0.04f), spread: 12, radius: 0.005f)
                .Steadily(36)
                .Rising(Up * 0.004f)
        );
        var smoke = Emitters.Smoke(Emitters.Soot.WithAlpha(0.4f), size: (0.03f, 0.07f), seconds: (2, 3.5f));
        smoke.Acceleration = new Vector3(0.004f, 0.012f, -0.003f);
        fire.AddChild(smoke.Thrown(speed: (0.01f, 0.025f), spread: 15).Steadily(5).Rising(Up * 0.02f));
        return fire;
    }

    /// <summary>Two tents, the smugglers' crates, chest and kegs, and an oar by the fire.</summary>
    static void SmugglersCamp(Solids camp)
    {
        Tent(camp, CoveFire + new Vector3(-0.14f, 0, 0.08f), yaw: 70);
        // The second stands east of the fire, on the flat of the beach short of where it rises to the low terrace.
        Tent(camp, new Vector3(-0.10f, Beach, 1.19f), yaw: -15);
        // The smugglers' goods stand out of the way by the foot of the western hill, clear of the sand where a fight
        // goes: two crates side by side, flush at the front and the back, with a third crate and the chest on top, so
        // that there is no nook between them for a man to be caught in, and two kegs beside them, one behind the
        // other as seen from the boat. A third keg stands under the eastern hill.
        var crate = new Vector3(-0.62f, Beach, 1.0f);
        float size = 0.6f * Metre;
        var (beside, onTop) = (crate - Vector3.UnitX * size, Up * size);
        camp.Crate(crate, size);
        camp.Crate(beside, size);
        camp.Crate(beside + onTop, 0.5f * Metre);
        camp.Chest(crate + onTop, 0.7f * Metre);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.64f, 1.08f), (-0.625f, 1.067f), (0.44f, 1.1f)])
            camp.Barrel(new Vector3(x, Beach, z), 0.7f * Metre);
        foreach (
            var (from, to) in (ReadOnlySpan<(Vector3, Vector3)>)
                [(new(-0.1f, Beach, 1.0f), new(-0.02f, Beach + 0.003f, 1.05f))]
        )
            camp.Mesh.Tube(from, to, 0.0012f, 0.0012f, Timber);
    }

    /// <summary>A ridge tent of old sailcloth on two poles.</summary>
    static void Tent(Solids camp, Vector3 foot, float yaw)
    {
        var (w, h, d) = (0.035f, 0.032f, 0.06f);
        var mesh = camp.Mesh;
        mesh.At(
            Place(foot, yaw),
            () =>
            {
                var (front, back) = (new Vector3(0, h, -d / 2), new Vector3(0, h, d / 2));
                mesh.Quad(new(-w, 0, -d / 2), front, back, new(-w, 0, d / 2), Canvas);
                mesh.Quad(new(w, 0, d / 2), back, front, new(w, 0, -d / 2), Canvas.Shaded(0.85f));
                mesh.Quad(new(-w, 0, d / 2), back, front, new(-w, 0, -d / 2), Canvas.Shaded(0.7f));
                mesh.Quad(new(w, 0, -d / 2), front, back, new(w, 0, d / 2), Canvas.Shaded(0.7f));
                foreach (var end in (ReadOnlySpan<Vector3>)[front, back])
                    mesh.Tube(end with { Y = 0 }, end + Up * 0.004f, 0.0012f, 0.001f, Timber);
            }
        );
        camp.Block("Tent", foot, new Vector3(2 * w, h, d), yaw);
    }

    /// <summary>Broken walls, toppled columns and a fallen gateway on the middle terrace.</summary>
    static void FortRuins(Solids ruins)
    {
        var mesh = ruins.Mesh;
        var random = new Random(11);
        // The walls, the fallen columns and the chest lie along the terrace's edges, behind it and at its sides, and the
        // gateway stands at the head of the way up from the beach: the middle is left open for a fight.
        const float Gateway = 2.02f;
        foreach (
            var (x, z, length, yaw) in (ReadOnlySpan<(float, float, float, float)>)
                [
                    (-0.585f, 2.3f, 0.3f, 85),
                    (0.42f, 2.55f, 0.26f, 95),
                    (-0.15f, 2.948f, 0.34f, 3),
                    (0.25f, 2.945f, 0.18f, -4),
                ]
        )
        {
            var foot = new Vector3(x, Terrace, z);
            const float Stone = 0.03f,
                Thick = 0.025f;
            float end = -length / 2,
                tallest = 0;
            mesh.At(
                Place(foot, yaw),
                () =>
                {
                    for (float along = -length / 2; along < length / 2; along += Stone)
                    {
                        float height = 0.02f + 0.05f * random.NextSingle();
                        mesh.Box(
                            new Vector3(along + Stone / 2, 0, 0),
                            new Vector3(Stone, height, Thick),
                            OldStone.Shaded(0.85f + 0.3f * random.NextSingle())
                        );
                        (end, tallest) = (along + Stone, MathF.Max(tallest, height));
                    }
                }
            );
            // As high as its highest stone all along: nobody climbs over the low stretches between.
            float start = -length / 2;
            ruins.Block(
                "Ruined wall",
                foot,
                new Vector3(end - start, tallest, Thick),
                yaw,
                offset: Vector3.UnitX * (start + end) / 2
            );
        }
        foreach (
            var (x, z, standing) in (ReadOnlySpan<(float, float, bool)>)
                [(-0.2f, Gateway, true), (0.22f, Gateway, true), (-0.66f, 2.6f, false), (0.36f, 2.2f, false)]
        )
        {
            var foot = new Vector3(x, Terrace, z);
            if (standing)
            {
                mesh.Tube(foot, foot + Up * 0.075f, 0.011f, 0.009f, OldStone, sides: 10);
                ruins.Post("Column", foot, 0.011f, 0.075f);
            }
            else
            {
                var (from, to) = (foot + Up * 0.009f, foot + new Vector3(0.07f, 0.009f, 0.03f));
                mesh.Tube(from, to, 0.009f, 0.009f, OldStone, sides: 10);
                ruins.Log("Fallen column", from, to, 0.009f);
            }
        }
        // The gateway's lintel lies across its columns' tops, over the heads of those who pass beneath.
        mesh.Box(new Vector3(0, Terrace + 0.075f, Gateway), new Vector3(0.47f, 0.015f, 0.03f), OldStone.Shaded(0.9f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.12f, 2.6f), (0.16f, 2.5f), (0.08f, 2.7f)])
            mesh.Ball(new Vector3(x, Terrace, z), new Vector3(0.012f, 0.008f, 0.012f), OldStone, detail: 1);
        ruins.Chest(new Vector3(0.38f, Terrace, 2.72f), 0.7f * Metre);
    }

    /// <summary>
    /// The ring: packed sand inside a wall of timber and stone, seats for the crowd behind it, torches on the wall, and
    /// four gates through which the foes come.
    /// </summary>
    static IEnumerable<SceneObject> ArenaScene()
    {
        var level = new SceneObject("Arena");
        level.AddChild(LandingGround.Build());
        var mesh = new MeshBuilder();
        mesh.Surface(
            24,
            24,
            (u, v) =>
            {
                var (x, z) = (u * 2 - 1, v * 2 - 1);
                float squeeze = MathF.Max(MathF.Abs(x), MathF.Abs(z)) / MathF.Max(1e-4f, MathF.Sqrt(x * x + z * z));
                return ArenaCentre + new Vector3(x * squeeze, 0.0008f, z * squeeze) * ArenaRadius;
            },
            Sand,
            (u, v) => Shade(0.9f + 0.15f * Noise.Fractal(u * 12, v * 12))
        );
        const int segments = 28;
        for (int i = 0; i < segments; i++)
        {
            float turn = (i + 0.5f) / segments;
            bool gate = i % 7 == 3;
            var at = ArenaCentre + Ring(turn) * (ArenaRadius + 0.02f);
            float yaw = -turn * 360 + 90;
            mesh.At(
                Place(at, yaw),
                () =>
                {
                    float width = MathF.Tau * ArenaRadius / segments + 0.004f;
                    if (gate)
                    {
                        foreach (float side in Sides)
                            mesh.Box(new Vector3(side * width * 0.45f, 0, 0), new Vector3(0.03f, 0.13f, 0.04f), Stone);
                        mesh.Box(new Vector3(0, 0.11f, 0), new Vector3(width, 0.02f, 0.04f), Stone.Shaded(0.9f));
                        return;
                    }
                    mesh.Box(default, new Vector3(width, 0.075f, 0.03f), Timber);
                    mesh.Box(new Vector3(0, 0.075f, 0), new Vector3(width, 0.008f, 0.036f), Stone.Shaded(0.8f));
                    // Stepped seats for the crowd behind the wall, each row a step higher and further out.
                    for (int row = 0; row < 4; row++)
                        mesh.Box(
                            new Vector3(0, 0, 0.045f + row * 0.035f),
                            new Vector3(width * (1.06f + 0.06f * row), 0.03f + row * 0.028f, 0.036f),
                            Stone.Shaded(0.75f + 0.06f * row)
                        );
                }
            );
            if (!gate && i % 4 == 1)
                level.AddChild(Torch(ArenaCentre + Ring(turn) * (ArenaRadius + 0.005f)));
        }
        level.AddChild(new SceneObject("Arena ring").With(new MeshRenderer { Mesh = mesh.ToMesh() }));
        level.AddChild(Fence());
        level.AddChild(Crowd(segments));
        yield return level;

        var gates = Enumerable
            .Range(0, 4)
            .Select(g => new SceneObject($"Spawn gate {g + 1}")
            {
                Position = ArenaCentre + Ring((g * 7 + 3.5f) / segments) * (ArenaRadius - 0.08f),
            })
            .ToList();
        var start = new SceneObject("Player spawn") { Position = ArenaCentre + new Vector3(0, 0, -0.3f) };
        var fire = Campfire(ArenaCentre);
        var store = new SceneObject("Arena places", [start, .. gates]).With(
            new ArenaVariableStore
            {
                enemySpawnPoints = gates,
                playerSpawnPoint = start,
                fireCamp = fire,
            }
        );
        yield return store;
        yield return fire;
    }

    /// <summary>Townsfolk on the top rows of seats, looking down into the ring.</summary>
    static SceneObject Crowd(int segments)
    {
        var crowd = new SceneObject("Crowd");
        var random = new Random(5);
        var people = Figures.OnFoot.Townsfolk;
        for (int i = 0; i < segments; i++)
        {
            if (i % 7 == 3 || random.NextSingle() < 0.45f)
                continue;
            float turn = (i + 0.5f + random.Range(-0.3f, 0.3f)) / segments;
            int row = random.Next(2, 4);
            var seat = ArenaCentre + Ring(turn) * (ArenaRadius + 0.02f + 0.045f + row * 0.035f);
            var person = people[random.Next(people.Length)].Copy(crowd);
            person.Position = seat + Up * (0.03f + row * 0.028f);
            person.LookAt(ArenaCentre with { Y = person.Position.Y });
        }
        return crowd;
    }

    /// <summary>A torch on the wall's top.</summary>
    static SceneObject Torch(Vector3 at)
    {
        var torch = new SceneObject("Torch") { Position = at }.With(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(mesh =>
                {
                    mesh.Tube(Up * 0.06f, Up * 0.1f, 0.0015f, 0.002f, Timber);
                    mesh.Tube(Up * 0.1f, Up * 0.106f, 0.0035f, 0.003f, new Skin(Colour.Hex(0x2a2220), Finish.Metal));
                }),
            }
        );
        torch.AddChild(
            Emitters
                .Flames(size: (0.008f, 0.016f))
                .Thrown(speed: (0.01f, 0.03f), spread: 10)
                .Steadily(20)
                .Rising(Up * 0.108f)
        );
        return torch;
    }

    /// <summary>The walls that keep the fight in the ring, a little inside the timber.</summary>
    static SceneObject Fence()
    {
        var fence = new SceneObject("Arena fence");
        const int pieces = 24;
        for (int i = 0; i < pieces; i++)
        {
            float turn = (i + 0.5f) / pieces;
            fence.AddChild(
                new SceneObject($"Wall {i + 1}")
                {
                    Position = ArenaCentre + Ring(turn) * (ArenaRadius + 0.01f) + Up * 0.05f,
                    Rotation = Quaternion.FromEuler(0, -turn * 360 + 90, 0),
                }.With(new BoxCollider { Size = new Vector3(MathF.Tau * ArenaRadius / pieces * 1.2f, 0.1f, 0.02f) })
            );
        }
        return fence;
    }
}
