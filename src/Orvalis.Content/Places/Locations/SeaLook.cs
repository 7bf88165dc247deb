namespace Orvalis.Content.Places.Locations;

/// <summary>What grows on a sea's shores and what they are made of.</summary>
/// <param name="Trees">The growth of the beach, then of the hills.</param>
/// <param name="Snow">How much of the high ground lies white.</param>
public sealed record SeaLook(
    MapTypes Sea,
    int Sand,
    int Grass,
    int Woods,
    int Rock,
    float Snow,
    Growth Beach,
    Growth Hills
)
{
    public static readonly SeaLook Calm = new(
        MapTypes.CalmWaters,
        0xdcbc8c,
        0x6c9a40,
        0x28603c,
        0x8c7f72,
        0,
        Growth.Palm,
        Growth.Broadleaf
    );

    public static readonly SeaLook Eastern = new(
        MapTypes.EasternWaters,
        0xd8a878,
        0x8a9a48,
        0x4a6a34,
        0xa0705a,
        0,
        Growth.Palm,
        Growth.Cypress
    );

    public static readonly SeaLook Ghostly = new(
        MapTypes.GhostlySeas,
        0x9a9488,
        0x5a6a58,
        0x2c4038,
        0x6a6c70,
        0.55f,
        Growth.Pine,
        Growth.Pine
    );

    public static readonly SeaLook NewWorld = new(
        MapTypes.NewWorld,
        0xe4cc98,
        0x5a9a3a,
        0x1e5a34,
        0x7c7a68,
        0,
        Growth.Palm,
        Growth.Jungle
    );

    public static IReadOnlyList<SeaLook> All { get; } = [Calm, Eastern, Ghostly, NewWorld];

    public static SeaLook Of(MapTypes sea) =>
        sea switch
        {
            MapTypes.EasternWaters => Eastern,
            MapTypes.GhostlySeas => Ghostly,
            MapTypes.NewWorld => NewWorld,
            _ => Calm,
        };
}

/// <summary>A kind of tree.</summary>
public enum Growth
{
    Palm,
    Broadleaf,
    Cypress,
    Pine,
    Jungle,
}
