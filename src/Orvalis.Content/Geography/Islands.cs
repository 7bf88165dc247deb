using static Orvalis.Game.WorldMap.MapTypes;

namespace Orvalis.Content.Geography;

/// <summary>An island that is explored on foot. Centre and size are in cells; it brings its own ground, so no coast is laid there.</summary>
public sealed record WalkableIsland(int Index, Vector2 Centre, Vector2 Size, Place Landing);

/// <summary>The New World's three great islands, and the two towns that are reached on foot.</summary>
public static class Islands
{
    public static readonly WalkableIsland Lost = new(
        0,
        Centre: new(90, 44),
        Size: new(18, 6),
        Landing: new("IslLost", NewWorld, 90, 39, 180)
    );
    public static readonly WalkableIsland Shard = new(
        1,
        Centre: new(54, 24),
        Size: new(8, 6),
        Landing: new("IslOskolok", NewWorld, 54, 19, 180)
    );
    public static readonly WalkableIsland Forgotten = new(
        2,
        Centre: new(44, 49),
        Size: new(8, 6),
        Landing: new("IslForgotten", NewWorld, 44, 44, 180)
    );

    public static readonly Place CastawayVillage = new("SYS_TOWN_1", NewWorld, 90, 42, 180, Faction.Seekers);
    public static readonly Place Shardfoot = new("SYS_TOWN_2", NewWorld, 54, 22, 180, Faction.Traders);

    public static IReadOnlyList<WalkableIsland> All { get; } = [Lost, Shard, Forgotten];
}
