namespace Orvalis.Content.Geography;

/// <summary>The four maps and all that is named on them.</summary>
public static class Seas
{
    public static IReadOnlyList<MapTypes> All { get; } = Enum.GetValues<MapTypes>();

    /// <summary>Every place that is reached by ship.</summary>
    public static IEnumerable<Place> Places =>
        [
            .. Towns.All,
            .. Forts.All,
            .. Gates.All,
            .. Islands.All.Select(island => island.Landing),
            .. All.SelectMany(SpotsIn),
        ];

    public static string NameKey(MapTypes map) => $"sea_{map}";

    public static IReadOnlyList<Place> SpotsIn(MapTypes map) =>
        map switch
        {
            MapTypes.CalmWaters => CalmSpots.All,
            MapTypes.EasternWaters => EasternSpots.All,
            MapTypes.GhostlySeas => GhostlySpots.All,
            _ => NewWorldSpots.All,
        };
}
