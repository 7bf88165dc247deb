/*
 * Collects a location's objects as finished lines of text and joins them into the file only when
 * ToString is called. Each call to Put, directly or through the chest helpers, formats one record
 * at once and returns the same writer, so calls can be chained. Arrival may come before or after
 * them, since it is kept apart and written first.
 */
using System.Globalization;
using System.Text;

namespace Orvalis.Content.Places.Locations;

/// <summary>Writes a location file: the places of arrival, then one line for each object.</summary>
public sealed class LocationText
{
    readonly List<string> records = [];
    (Vector3 At, float Yaw) arrival;

    public int Count => records.Count;

    /// <summary>Where the ship is put when she comes to the place from the chart.</summary>
    public LocationText Arrival(Vector3 at, float yaw)
    {
        arrival = (at, yaw);
        return this;
    }

    /// <summary>
    /// Turns the object about the vertical axis only and scales it equally on all three axes.
    /// </summary>
    public LocationText Put(int kind, Vector3 at, float yaw = 0, float scale = 1, string? extra = null) =>
        Put(kind, at, new Vector3(0, yaw, 0), new Vector3(scale), extra);

    public LocationText Put(int kind, Vector3 at, Vector3 rotation, Vector3 scale, string? extra = null)
    {
        var line = new StringBuilder().Append(kind);
        foreach (var vector in (Vector3[])[at, rotation, scale])
            line.Append(' ')
                .Append(Number(vector.X))
                .Append(' ')
                .Append(Number(vector.Y))
                .Append(' ')
                .Append(Number(vector.Z));
        if (extra != null)
            line.Append(' ').Append(extra);
        records.Add(line.ToString());
        return this;
    }

    /// <summary>A chest's worth of money: min inclusive, max exclusive, chance in percent.</summary>
    public LocationText Money(Vector3 at, int least, int most, int chance) =>
        Put(LocationKinds.LootChest, at, extra: $"Сундук_Пиастры^{least}^{most}^{chance}");

    public LocationText Gold(Vector3 at, int least, int most, int chance) =>
        Put(LocationKinds.LootChest, at, extra: $"Сундук_Золото^{least}^{most}^{chance}");

    /// <summary>
    /// For example, id "rum" with 1, 3, 50 at the origin gives "82 0 0 0 0 0 0 1 1 1
    /// byID^rum^1^3^50".
    /// </summary>
    public LocationText Item(Vector3 at, string id, int least, int most, int chance) =>
        Put(LocationKinds.LootChest, at, extra: $"byID^{id}^{least}^{most}^{chance}");

    public override string ToString()
    {
        var text = new StringBuilder();
        var (at, yaw) = arrival;
        // Every arrival line repeats the one stored place, which is the origin with yaw 0 if
        // Arrival was not called.
        for (int i = 0; i < LocationFile.SpawnCount; i++)
        {
            text.Append(Number(at.X)).Append(' ').Append(Number(at.Y)).Append(' ').Append(Number(at.Z));
            text.Append(" 0 ").Append(Number(yaw)).Append(" 0\n");
        }
        text.Append(records.Count);
        foreach (string record in records)
            text.Append('\n').Append(record);
        return text.ToString();
    }

    /// <summary>
    /// Invariant culture keeps the decimal separator a point on any machine: 1.23456 becomes
    /// "1.235" and 2 stays "2".
    /// </summary>
    static string Number(float value) => MathF.Round(value, 3).ToString("0.###", CultureInfo.InvariantCulture);
}
