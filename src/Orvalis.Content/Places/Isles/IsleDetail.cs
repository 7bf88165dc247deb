using Orvalis.Content.Figures;
using Orvalis.Content.Places.Locations;
using Orvalis.Content.Places.Treasure;
using Orvalis.Content.Scenes;
using Orvalis.Content.Sounds;
using Orvalis.Content.Story;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Isles;

/// <summary>A camp or a town of an island: its scene, where it stands from the south way back aboard, and what it holds.</summary>
/// <param name="Town">The id of the town's event, or none for a camp.</param>
public sealed record IslePlace(
    string Scene,
    Vector2 FromLanding,
    int Chests,
    int Cages,
    string[] Fighters,
    string? Town = null,
    int Quest = -1,
    bool Totem = false
);

/// <summary>
/// The walkable detail of each island: its camps and towns, streamed in as the captain nears them, the forest that
/// keeps round him, the skyline palms, stones and the island's own sounds. Its places are the island's memory, in
/// the order its state file keeps them: never reorder them.
/// </summary>
public static class IsleDetail
{
    /// <summary>The captain's squares ashore; a camp loads and shows within 8 units, a town within 6.</summary>
    const int ChunkSize = 2;
    const int CampReach = 32,
        TownReach = 18;

    /// <summary>The layer of the planks that the captain walks on above the ground of a town.</summary>
    public const int PierLayer = 16;

    const string Skeleton = "IslSkeleton",
        Bones = "IslSkeletonOld",
        Cutthroat = "IslCutthroat",
        Gunner = "IslGunner";

    /// <summary>The places of each island, by its number.</summary>
    public static readonly IslePlace[][] Places =
    [
        [
            new(
                "ISL_LOST_camp_beach",
                new(-8, 7),
                Chests: 2,
                Cages: 1,
                [Cutthroat, Cutthroat, Gunner],
                Quest: BoardQuests.SlaversPen
            ),
            new("ISL_LOST_village", new(8, 9.5f), 0, 0, [], Geography.Islands.CastawayVillage.Id),
            new(
                "ISL_LOST_camp_ridge",
                new(-2, 21),
                Chests: 1,
                Cages: 1,
                [Skeleton, Bones, Skeleton, Bones],
                Quest: IsleCampQuests.RidgeCamp,
                Totem: true
            ),
            new(
                "ISL_LOST_camp_east",
                new(24, 9),
                Chests: 3,
                Cages: 0,
                [Cutthroat, Gunner, Cutthroat],
                Quest: HeronPrincess.PirateCamp
            ),
            new(
                "ISL_LOST_camp_chapel",
                new(-20, 15),
                Chests: 1,
                Cages: 0,
                [Skeleton, Bones, Skeleton, Bones],
                Quest: BoardQuests.DrownedChapel
            ),
        ],
        [
            new(
                "ISL_SHARD_camp_cove",
                new(-8, 6),
                Chests: 2,
                Cages: 1,
                [Cutthroat, Gunner],
                Quest: HeronPrincess.ShrineCove
            ),
            new("ISL_SHARD_foot", new(8, 9), 0, 0, [], Geography.Islands.Shardfoot.Id),
            new(
                "ISL_SHARD_camp_crag",
                new(1, 18),
                Chests: 1,
                Cages: 0,
                [Skeleton, Skeleton, Bones],
                Quest: IsleCampQuests.CragCamp
            ),
            new(
                "ISL_SHARD_camp_cairn",
                new(-14, 15),
                Chests: 1,
                Cages: 0,
                [Skeleton, Bones],
                Quest: BoardQuests.BrothersCairn
            ),
            new(
                "ISL_SHARD_camp_pilgrims",
                new(13, 20),
                Chests: 2,
                Cages: 1,
                [Cutthroat, Gunner, Cutthroat],
                Quest: BoardQuests.PilgrimsRest
            ),
            new(
                "ISL_SHARD_camp_martyrs",
                new(-5, 27),
                Chests: 1,
                Cages: 0,
                [Skeleton, Bones, Skeleton],
                Quest: BoardQuests.MartyrsCrag
            ),
        ],
        [
            new(
                "ISL_FORGOTTEN_camp_wreck",
                new(8, 6),
                Chests: 2,
                Cages: 1,
                [Skeleton, Bones],
                Quest: BoardQuests.WreckersCamp
            ),
            new(
                "ISL_FORGOTTEN_camp_shrine",
                new(-6, 12),
                Chests: 1,
                Cages: 1,
                [Skeleton, Bones, Skeleton],
                Quest: HeronPrincess.TombOfThePrincess
            ),
            new(
                "ISL_FORGOTTEN_camp_hollow",
                new(8, 20),
                Chests: 3,
                Cages: 0,
                [Cutthroat, Cutthroat, Gunner],
                Quest: BoardQuests.TheHollow
            ),
            new(
                "ISL_FORGOTTEN_camp_ossuary",
                new(-2, 27),
                Chests: 1,
                Cages: 1,
                [Skeleton, Bones, Skeleton, Bones],
                Quest: BoardQuests.Ossuary
            ),
        ],
    ];

    public static void Register()
    {
        Resources.Register($"{ResourceFactories.LandEnemies}/{Skeleton}", () => OnFoot.Skeletons[0]);
        Resources.Register($"{ResourceFactories.LandEnemies}/{Bones}", () => OnFoot.Skeletons[^1]);
        Resources.Register($"{ResourceFactories.LandEnemies}/{Cutthroat}", () => OnFoot.Foes[0]);
        Resources.Register($"{ResourceFactories.LandEnemies}/{Gunner}", () => OnFoot.Foes[1]);
        foreach (var land in IsleLand.All)
        {
            Stage.Register(IsleSea.DetailScene(land), () => [Build(land)]);
            foreach (var place in Places[land.Index])
                Stage.Register(place.Scene, () => [IsleCamps.Build(land, place)]);
        }
    }

    /// <summary>Where a place of the island stands: measured from the south way back aboard, east and inland.</summary>
    public static Vector3 Where(IsleLand land, IslePlace place)
    {
        var (_, exits) = IsleSea.Landings(land);
        var start = exits.points[0];
        return land.Ground(start.X + place.FromLanding.X, start.Z + place.FromLanding.Y);
    }

    static SceneObject Build(IsleLand land)
    {
        var tracker = new ChunksController { followShip = false, chunkSize = ChunkSize };
        var root = new SceneObject($"Detail {land.Id}").With(tracker, new ScenesFactory());
        var locations = root.AddChild("Locations");
        var places = Places[land.Index]
            .Select(place =>
                locations
                    .AddChild(new SceneObject(place.Scene) { Position = Where(land, place) })
                    .Add(
                        new IslLocation
                        {
                            locationID = place.Scene,
                            loadDistance = place.Town != null ? TownReach : CampReach,
                            showDistance = place.Town != null ? TownReach : CampReach,
                            Town = place.Town != null,
                            TownEventLink = place.Town ?? "",
                            LandQwestID = place.Quest,
                        }
                    )
            )
            .ToArray();
        var (forest, billboards) = IsleForest.Build(land);
        root.AddChild(forest.Owner);
        root.AddChild(IsleForest.Skyline(land));
        root.AddChild(IsleForest.Stones(land));
        var scenery = root.AddChild(IsleForest.BigRocks(land));
        root.AddChild(Nature());
        root.AddChild(Risers(land));
        return root.With(
            new TerrianIniterDet
            {
                chunksController = tracker,
                scenesFactory = root.Get<ScenesFactory>(),
                AllIslLocationComplex = places,
                BigEnviormentComplex = scenery,
                forestIniter = forest,
                forestRenderer = billboards,
            }
        );
    }

    /// <summary>Where the island's roaming risers start, from the south way back aboard: east and inland.</summary>
    static readonly Vector2[] RisersFromLanding = [new(3, 5), new(-4, 12), new(6, 17)];

    /// <summary>
    /// Graves that keep round the captain wherever he walks the island, each raising a skeleton when he comes close,
    /// but none in sight of a town.
    /// </summary>
    static SceneObject Risers(IsleLand land)
    {
        var risers = new SceneObject("Skeleton risers");
        var start = IsleSea.Landings(land).Item2.points[0];
        foreach (var from in RisersFromLanding)
            risers
                .AddChild(new SceneObject("Riser") { Position = land.Ground(start.X + from.X, start.Z + from.Y) })
                .Add(new SkelSpouner { LoopPoint = true });
        return risers;
    }

    /// <summary>The island's day and night, which the island plays as it finds the hour.</summary>
    static SceneObject Nature()
    {
        var sounds = new SceneObject("Island sounds");
        var day = sounds
            .AddChild("Day")
            .Add(
                new SoundSource
                {
                    Clip = Sfx.IslandDayLoop,
                    Loop = true,
                    Volume = 0.4f,
                }
            );
        var night = sounds
            .AddChild("Night")
            .Add(
                new SoundSource
                {
                    Clip = Sfx.IslandNightLoop,
                    Loop = true,
                    Volume = 0.4f,
                }
            );
        return sounds.With(new IslandNature { Day = day, Night = night });
    }
}
