using System.Globalization;

namespace Orvalis.Game.World;

/// <summary>
/// A location file as read: seven places where a ship may arrive, then the objects, each a kind with a position, a
/// rotation in degrees and a scale, in the frame of the location. Every space, tab or line feed ends a token, so two
/// in a row make an empty one.
/// </summary>
public sealed class LocationFile
{
    public const int SpawnCount = 7;
    const int SpawnLength = 6;
    const int CountToken = SpawnCount * SpawnLength;

    /// <summary>Kinds that carry one more token, when they have a template name.</summary>
    static readonly int[] KindsWithExtra = [55, 82, 87, 88, 100, 101];

    /// <summary>A place of arrival: where, and facing which way.</summary>
    /// <param name="YawToken">Read only where the place is used, so that a placeholder elsewhere does no harm.</param>
    public readonly record struct Spawn(Vector3 Position, string YawToken)
    {
        /// <exception cref="FormatException">The yaw is not a number.</exception>
        public float Yaw => Tokens.Real(YawToken, "the yaw of a place of arrival");
    }

    /// <param name="Extra">The ship type, loot or spawner's ship that some kinds carry; none for the others.</param>
    /// <param name="Skipped">The kind has no template name, or is a leviathan's marker: nothing is made of it.</param>
    public readonly record struct Record(
        int Kind,
        Vector3 Position,
        Vector3 Rotation,
        Vector3 Scale,
        string? Extra,
        bool Skipped
    );

    public required Spawn[] Spawns { get; init; }
    public required List<Record> Records { get; init; }

    public static bool IsLeviathanMarker(int kind) => kind is 78 or 79 or 80;

    /// <summary>Reads a file whose kinds have <paramref name="kindCount"/> template names.</summary>
    /// <exception cref="FormatException">The file is short, or a number is not one.</exception>
    public static LocationFile Parse(string text, int kindCount)
    {
        var tokens = new Tokens(text.Split([' ', '\t', '\n']));
        var spawns = new Spawn[SpawnCount];
        for (int i = 0; i < SpawnCount; i++)
        {
            var position = tokens.Vector();
            tokens.Skip();
            string yaw = tokens.Next();
            tokens.Skip();
            spawns[i] = new(position, yaw);
        }
        int count = tokens.Integer();
        var records = new List<Record>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            int kind = tokens.Integer();
            if (kind < 0)
                throw new FormatException($"object {i} has the kind {kind}");
            var (position, rotation, scale) = (tokens.Vector(), tokens.Vector(), tokens.Vector());
            bool skipped = kind >= kindCount || IsLeviathanMarker(kind);
            string? extra = !skipped && KindsWithExtra.Contains(kind) ? tokens.Next() : null;
            records.Add(new(kind, position, rotation, scale, extra, skipped));
        }
        return new() { Spawns = spawns, Records = records };
    }

    /// <summary>Whether a water piece is made: every second one, or with the plainest water every third.</summary>
    /// <param name="counter">Runs over all the water pieces of one file.</param>
    public static bool KeepsWater(ref int counter, int waterQuality)
    {
        int every = waterQuality == 0 ? 3 : 2;
        counter = (counter + 1) % every;
        return counter == every - 1;
    }

    public static bool IsWater(int kind) => kind is 32 or 33 or 56 or 57;

    sealed class Tokens(string[] all)
    {
        int next;

        public string Next() =>
            next < all.Length ? all[next++] : throw new FormatException($"the file ends after {all.Length} tokens");

        public void Skip() => Next();

        public int Integer()
        {
            string token = Next();
            return int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
                ? value
                : throw new FormatException($"token {next - 1}, \"{token}\", is not a whole number");
        }

        public Vector3 Vector() => new(Real(), Real(), Real());

        float Real() => Real(Next(), $"token {next - 1}");

        /// <summary>Either decimal mark will do.</summary>
        public static float Real(string token, string what) =>
            float.TryParse(token.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
                ? value
                : throw new FormatException($"{what}, \"{token}\", is not a number");
    }
}
