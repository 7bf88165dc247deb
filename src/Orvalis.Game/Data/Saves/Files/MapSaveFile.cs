using System.Text;

namespace Orvalis.Game.Data;

/// <summary>What is kept of one world map: where the ship's marker stands, and the fog that has been lifted.</summary>
public sealed record MapSaveFile(Vector2 Marker)
{
    const int Version = 1;

    // Any four printable characters read as a larger number than this.
    const int LastBinaryVersion = 99999;
    const int OlderFogValues = 16 * 32;

    static readonly int[] FogResolutions = [140, 256, 512, 1024, 2048];

    public int FogResolution { get; init; }
    public byte[]? Fog { get; init; }

    /// <summary>The coarse grid that the older text form has in place of <see cref="Fog"/>.</summary>
    public float[]? OlderFog { get; init; }

    /// <summary>Throws when the bytes are no map file. They may come from the cloud, so nothing in them is trusted.</summary>
    public static MapSaveFile Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var map = reader.ReadInt32() switch
        {
            < Version and var form => throw FormWithNothingToRead(form),
            <= LastBinaryVersion => ReadBinary(reader),
            _ => ReadText(OlderFields.OfLines(TextOf(bytes))),
        };
        return float.IsFinite(map.Marker.X) && float.IsFinite(map.Marker.Y)
            ? map
            : throw new InvalidDataException("The ship's position is not a number.");
    }

    // Such a form gives neither the ship's place nor any fog, and this game never wrote one: taken as the chart's, it
    // would be saved over the last good copy as an empty chart. So it is set aside like any damaged file.
    static InvalidDataException FormWithNothingToRead(int form) =>
        new($"The chart's file is of form {form}, which holds nothing that can be read.");

    // The older form is lines of numbers; bytes that no text holds are a damaged file, not a chart of zeros.
    static string TextOf(byte[] bytes) =>
        bytes.Any(b => b is < 0x20 and not (byte)'\t' and not (byte)'\r' and not (byte)'\n' or 0x7F)
            ? throw new InvalidDataException("The chart's file is neither of the binary form nor text.")
            : Encoding.UTF8.GetString(bytes);

    static float Finite(float value) => float.IsFinite(value) ? value : 0;

    public byte[] Encode()
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Version);
        writer.Write(Marker.X);
        writer.Write(Marker.Y);
        writer.Write(FogResolution);
        writer.Write(Fog?.Length ?? 0);
        writer.Write(Fog ?? []);
        return bytes.ToArray();
    }

    static MapSaveFile ReadBinary(BinaryReader reader)
    {
        var marker = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        int resolution = reader.ReadInt32();
        int count = reader.ReadInt32();
        if (!FogResolutions.Contains(resolution))
            throw new InvalidDataException($"There is no fog resolution {resolution}.");
        if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException($"It does not hold {count} bytes of fog.");
        return new(marker) { FogResolution = resolution, Fog = SaveLoadUtils.ReadBytesFromBinaryReader(reader, count) };
    }

    static MapSaveFile ReadText(OlderFields lines) =>
        new(new Vector2(lines.Number(), lines.Number()))
        {
            // Fog that is no number stays as fog that was never lifted.
            OlderFog = [.. Enumerable.Range(0, OlderFogValues).Select(_ => lines.Number()).Select(Finite)],
        };
}
