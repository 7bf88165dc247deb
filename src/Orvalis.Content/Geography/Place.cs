using System.Reflection;

namespace Orvalis.Content.Geography;

/// <summary>A named point of a map. Column and row are those of its file in <c>content/maps</c>.</summary>
/// <param name="Id">Also the id of the event that stands for a town, a fort, a gate or a landing.</param>
/// <param name="Heading">The compass bearing that its location's z axis points along.</param>
public sealed record Place(
    string Id,
    MapTypes Map,
    float Column,
    float Row,
    float Heading,
    Faction Faction = Faction.None
)
{
    public string NameKey { get; init; } = $"place_{Id}";

    /// <summary>The map on the other side of a gate.</summary>
    public MapTypes? LeadsTo { get; init; }

    /// <summary>On the chart, in map units.</summary>
    public Vector2 Position => new(NewGlobalMap.GridToWrldX(Column), NewGlobalMap.GridToWrldY(Row));

    /// <summary>World x and z, before the floating origin is taken off.</summary>
    public Vector2 WorldPosition => Position * NewGlobalMap.SCALE_COORD;

    internal static Place[] ListedIn(Type list) =>
        [
            .. list.GetFields(BindingFlags.Public | BindingFlags.Static)
                .OrderBy(field => field.MetadataToken)
                .Select(field => field.GetValue(null))
                .OfType<Place>(),
        ];
}
