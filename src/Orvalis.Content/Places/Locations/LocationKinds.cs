using Orvalis.Content.Monsters;
using Orvalis.Content.Scenes;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Locations;

/// <summary>
/// The kinds of object that location files place, each a template under its name. Some numbers carry a meaning that
/// the loader knows (water, townsfolk, towers, monsters, loot and ship spawners); the rest are scenery.
/// </summary>
public static class LocationKinds
{
    public const int Quay = 0,
        Pier = 1,
        Lamp = 2,
        Cargo = 3,
        Boat = 4,
        Flag = 5,
        Buoy = 6,
        MarketSpot = 7,
        TavernSpot = 8,
        Clerk = 9;

    /// <summary>Trees by <see cref="Growth"/>, then the snowy pine.</summary>
    public const int FirstTree = 10,
        SnowyPine = 15;

    /// <summary>Rocks, by sea.</summary>
    public const int FirstRocks = 20;

    /// <summary>A harbour's land, by sea and then by its shape.</summary>
    public const int FirstLand = 102;

    public const int Kelp = 32,
        Driftwood = 33,
        Floating = 56,
        Weed = 57;

    public const int Townsperson = 53;
    public const int Crab = 55;
    public const int GunTower = 58,
        Bastion = 59,
        MagicTower = 60;

    public const int Wreck = 89,
        Mast = 90,
        Flotsam = 91,
        Reef = 92,
        Beacon = 93,
        Circle = 94,
        Gate = 95,
        Floe = 96,
        HolyFire = 97;

    public const int LootChest = 82;
    public const int Serpent = 87,
        Kraken = 88;
    public const int HostileSpawner = 100,
        FriendlySpawner = 101;

    /// <summary>Houses and landmarks, <see cref="PerStyle"/> to each style in the order of <see cref="TownStyle.All"/>.</summary>
    public const int FirstBuilding = 130,
        PerStyle = 5;

    /// <summary>The pieces of one style: three houses and the landmark.</summary>
    public const int SmallHouse = 0,
        TallHouse = 1,
        LongHouse = 2,
        WideHouse = 3,
        LandmarkPiece = 4;

    /// <summary>
    /// The town's clerk with a street behind him, <see cref="TownClerk.Streets"/> to each style in the order of
    /// <see cref="TownStyle.All"/>; then the own town's, one to each of its levels.
    /// </summary>
    public const int FirstClerk = 180,
        FirstOwnTownClerk = 210;

    /// <summary>The clerk of a town of no faction, whose street flies no flag: one of no people would be the pirates'.</summary>
    public const int FlaglessClerk = 214;

    /// <summary>The kind of the clerk of a town of a style, by the town's seed.</summary>
    public static int ClerkOf(TownStyle style, int seed) =>
        FirstClerk + IndexOf(style) * TownClerk.Streets + (seed & 0x7fffffff) % TownClerk.Streets;

    static readonly (int Kind, string Name, Func<SceneObject> Build)[] Scenery =
    [
        (Quay, "Quay", HarbourPieces.Quay),
        (Pier, "Pier", HarbourPieces.Pier),
        (Lamp, "Lamp", HarbourPieces.Lamp),
        (Cargo, "Cargo", HarbourPieces.Cargo),
        (Boat, "Boat", HarbourPieces.Boat),
        (Flag, "TownFlag", HarbourPieces.TownFlag),
        (Buoy, "Buoy", HarbourPieces.Buoy),
        (MarketSpot, "MarketCircle", WalkInCircles.Market),
        (TavernSpot, "TavernCircle", WalkInCircles.Tavern),
        (Clerk, "TownClerk", TownClerk.Build),
        .. Enum.GetValues<Growth>()
            .Select(growth =>
                (FirstTree + (int)growth, $"Tree_{growth}", (Func<SceneObject>)(() => Shores.Tree(growth, false)))
            ),
        (SnowyPine, "Tree_SnowyPine", () => Shores.Tree(Growth.Pine, true)),
        .. SeaLook.All.SelectMany(look =>
            Enumerable
                .Range(0, Shores.Variants)
                .Select(variant =>
                    (
                        LandOf(look.Sea, variant),
                        $"Land_{look.Sea}_{variant}",
                        (Func<SceneObject>)(() => Shores.Land(look, new Ground(variant)))
                    )
                )
        ),
        .. SeaLook.All.SelectMany(look =>
            new (int, string, Func<SceneObject>)[]
            {
                (FirstRocks + (int)look.Sea, $"Rocks_{look.Sea}", () => Shores.Rocks(look)),
            }
        ),
        (Kelp, "Kelp", SeaPieces.Kelp),
        (Driftwood, "Driftwood", SeaPieces.Driftwood),
        (Floating, "Floating", SeaPieces.Flotsam),
        (Weed, "Weed", SeaPieces.Kelp),
        (Townsperson, "Townsperson", () => Townsfolk.Build(night: false)),
        (Wreck, "Wreck", SeaPieces.Wreck),
        (Mast, "Mast", SeaPieces.Mast),
        (Flotsam, "Flotsam", SeaPieces.Flotsam),
        (Reef, "Reef", SeaPieces.Reef),
        (Beacon, "Beacon", SeaPieces.Beacon),
        (Circle, SeaPieces.CircleName, SeaPieces.Circle),
        (Gate, "Gate", SeaPieces.GateArch),
        (Floe, "Floe", SeaPieces.Floe),
        (HolyFire, "HolyFire", SeaPieces.HolyFire),
        (HostileSpawner, "ShipSpawner", () => Spawner(friendly: false)),
        (FriendlySpawner, "ShipSpawnerFriendly", () => Spawner(friendly: true)),
        .. TownStyle.All.SelectMany(
            (style, index) =>
                Enumerable
                    .Range(0, TownClerk.Streets)
                    .Select(street =>
                        (
                            FirstClerk + index * TownClerk.Streets + street,
                            $"TownClerk_{style.Name}_{street}",
                            (Func<SceneObject>)(() => TownClerk.Build(style, street))
                        )
                    )
        ),
        (FlaglessClerk, "TownClerk_Flagless", TownClerk.Academy),
        .. Enumerable
            .Range(0, LocationFiles.OwnTownLevels.Length)
            .Select(level =>
                (
                    FirstOwnTownClerk + level,
                    $"TownClerk_Own_{level}",
                    (Func<SceneObject>)(() => TownClerk.Build(TownStyle.Colonial, 0, level))
                )
            ),
        .. TownStyle.All.SelectMany(
            (style, index) =>
                Enumerable
                    .Range(0, PerStyle)
                    .Select(piece =>
                        (
                            FirstBuilding + index * PerStyle + piece,
                            $"{style.Name}_{PieceName(piece)}",
                            (Func<SceneObject>)(() => Building(style, index, piece))
                        )
                    )
        ),
    ];

    const string NightTownsperson = "TownspersonNight";

    public static int LandOf(MapTypes sea, int variant) => FirstLand + (int)sea * Shores.Variants + variant;

    /// <summary>The kind of a piece of a style.</summary>
    public static int Of(TownStyle style, int piece) => FirstBuilding + IndexOf(style) * PerStyle + piece;

    internal static int IndexOf(TownStyle style) => TownStyle.All.ToList().IndexOf(style);

    /// <summary>The template name of every kind, by kind; "" where a kind has none.</summary>
    public static string[] Names { get; } = MakeNames();

    static string[] MakeNames()
    {
        var all = Scenery
            .Select(entry => (entry.Kind, entry.Name))
            .Concat(Bestiary.Placeable.Select(entry => (entry.Kind, entry.Name)));
        var names = new string[all.Max(entry => entry.Kind) + 1];
        Array.Fill(names, "");
        foreach (var (kind, name) in all)
            names[kind] =
                names[kind].Length == 0 ? name : throw new InvalidOperationException($"Kind {kind} is taken twice.");
        return names;
    }

    /// <summary>Registers the templates of the scenery; the towers and monsters register their own.</summary>
    public static void Register()
    {
        foreach (var (_, name, build) in Scenery)
            Resources.Register($"{Location_Load.TemplateFolder}/{name}", () => new Template(build));
        Resources.Register(
            $"{Location_Load.TemplateFolder}/{NightTownsperson}",
            () => new Template(() => Townsfolk.Build(night: true))
        );
    }

    /// <summary>The builder of locations, with its table of kinds.</summary>
    public static Location_Load Loader() =>
        new()
        {
            Order = StartOrder.Hubs,
            Loca_Holder = new Template(() => new SceneObject("Location")),
            prefabNames = Names,
            NPC_night = Resources.Load<Template>($"{Location_Load.TemplateFolder}/{NightTownsperson}"),
        };

    static string PieceName(int piece) =>
        piece switch
        {
            SmallHouse => "SmallHouse",
            TallHouse => "TallHouse",
            LongHouse => "LongHouse",
            WideHouse => "WideHouse",
            _ => "Landmark",
        };

    static SceneObject Building(TownStyle style, int index, int piece) =>
        new SceneObject($"{style.Name} {PieceName(piece)}").With(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(mesh =>
                {
                    var buildings = new Buildings(mesh, style, new Random(index * 10 + piece));
                    switch (piece)
                    {
                        case SmallHouse:
                            buildings.House(0.36f, 1);
                            break;
                        case TallHouse:
                            buildings.House(0.4f, 2);
                            break;
                        case LongHouse:
                            buildings.House(0.62f, 2);
                            break;
                        case WideHouse:
                            buildings.House(0.5f, 3);
                            break;
                        default:
                            buildings.Landmark();
                            break;
                    }
                }),
                IsScenery = true,
            }
        );

    static SceneObject Spawner(bool friendly) =>
        new SceneObject(friendly ? "ShipSpawnerFriendly" : "ShipSpawner").With(new ShipSpoun { Allay = friendly });
}
