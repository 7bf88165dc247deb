using Orvalis.Engine.Storage;

namespace Orvalis.Content.Monsters;

/// <summary>The towers and monsters as resources, and the perils that belong to the sea itself.</summary>
public static class Bestiary
{
    const string LeviathanPath = "Monsters/Leviathan";

    /// <summary>The templates that locations and events can place, each with its kind in a location file.</summary>
    public static readonly (int Kind, string Name, Func<SceneObject> Build)[] Placeable =
    [
        (55, "Crab", Crab.Build),
        (58, "FortTower", () => Towers.GunTower("FortTower", "SYS_fort_tow", radius: 0.3f, height: 0.8f)),
        (59, "FortBastion", () => Towers.GunTower("FortBastion", "SYS_fort_tow_heavy", radius: 0.5f, height: 0.7f)),
        (60, "MagicTower", Towers.MagicTower),
        (87, "UNICORN", Serpent.Build),
        (88, "Kraken", Kraken.Build),
        (123, "Dragon", Dragon.Build),
    ];

    public static string PathOf(string name) => $"LocationsPrefabs/{name}";

    public static void Register()
    {
        Resources.Register(LeviathanPath, () => new Template(Leviathan.Build));
        foreach (var (_, name, build) in Placeable)
            Resources.Register(PathOf(name), () => new Template(build));
    }

    /// <summary>The leviathan's lair and the two tornadoes.</summary>
    public static SceneObject Perils() =>
        new SceneObject(
            "Perils",
            Waterspout.Build(circleRadius: 180, isBackward: false),
            Waterspout.Build(circleRadius: 300, isBackward: true)
        ).With(
            new ColossusAttack
            {
                prefabID = LeviathanPath,
                Collosus_Seconds_min = 8,
                Collosus_Seconds_max = 14,
            }
        );
}
