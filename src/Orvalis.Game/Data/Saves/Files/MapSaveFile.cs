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
            < Version and var form => FormWithoutPlace(form),
            <= LastBinaryVersion => ReadBinary(reader),
            _ => ReadText(OlderFields.OfLines(Encoding.UTF8.GetString(bytes))),
        };
        return float.IsFinite(map.Marker.X) && float.IsFinite(map.Marker.Y)
            ? map
            : throw new InvalidDataException("The ship's position is not a number.");
    }

    // Such a form is the fog's to read, and gives no place of the ship: the marker stays where the load began it.
    static MapSaveFile FormWithoutPlace(int form)
    {
        EngineLog.Warning($"The chart's file is of form {form}, which holds no place of the ship");
        return new(Vector2.Zero);
    }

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
        return new(marker) { FogResolution = resolution, Fog = reader.ReadBytes(count) };
    }

    static MapSaveFile ReadText(OlderFields lines) =>
        new(new Vector2(lines.Number(), lines.Number()))
        {
            // Fog that is no number stays as fog that was never lifted.
            OlderFog = [.. Enumerable.Range(0, OlderFogValues).Select(_ => lines.Number()).Select(Finite)],
        };
}
