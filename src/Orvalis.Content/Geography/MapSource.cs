using System.Globalization;
using static Orvalis.Game.WorldMap.MapTypes;

namespace Orvalis.Content.Geography;

/// <summary>
/// A map as its file in <c>content/maps</c> draws it: one character a cell, north at the top, each line ending in its
/// row number. '.' is sea, '#' a coast, 'o' land that brings its own ground, '=' a coast that a ship may pass. The
/// grid, the land's outlines and the picture are all made from it, so that they cannot disagree.
/// </summary>
public sealed class MapSource
{
    public const int Columns = NewGlobalMap.GridColumns,
        Rows = NewGlobalMap.GridRows;

    readonly char[,] cells = new char[Columns, Rows];

    public MapSource(MapTypes map, string drawing)
    {
        Map = map;
        var lines = drawing.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length != Rows)
            throw new FormatException($"The map of {map} has {lines.Length} lines, not {Rows}.");
        foreach (var (line, index) in lines.Select((line, index) => (line.TrimEnd('\r'), index)))
        {
            int row = Rows - 1 - index;
            if (line.Length < Columns || line[Columns..].Trim() != row.ToString(CultureInfo.InvariantCulture))
                throw new FormatException($"Line {index + 1} of the map of {map} is not row {row}.");
            for (int column = 0; column < Columns; column++)
                cells[column, row] = "#.=o".Contains(line[column])
                    ? line[column]
                    : throw new FormatException($"The map of {map} has '{line[column]}' at ({column}, {row}).");
        }
    }

    public MapTypes Map { get; }

    public static MapSource Of(MapTypes map) => new(map, ContentFiles.Text($"maps/{FileName(map)}.txt"));

    public static string FileName(MapTypes map) =>
        map switch
        {
            CalmWaters => "calm-waters",
            EasternWaters => "eastern-waters",
            GhostlySeas => "ghostly-seas",
            _ => "new-world",
        };

    /// <summary>The code of the grid: sea, coast, or land without a coast.</summary>
    public int CodeAt(int column, int row) =>
        cells[column, row] switch
        {
            '.' => NewGlobalMap.SeaCell,
            'o' => NewGlobalMap.BareLandCell,
            _ => NewGlobalMap.CoastCell,
        };

    /// <summary>Open water, or a strait that the outlines leave open.</summary>
    public bool IsPassable(int column, int row) => cells[column, row] is '.' or '=';

    /// <summary>The grid as the map loader reads it: the codes from the south row up, then the starting place.</summary>
    public string GridText()
    {
        var text = new System.Text.StringBuilder(Columns * Rows * 2 + 32);
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
                text.Append(column == 0 ? "" : " ").Append(CodeAt(column, row));
            text.Append('\n');
        }
        var start = Q_Core.GetDefaultShipPosition((int)Map);
        return text.Append(CultureInfo.InvariantCulture, $"{start.X:0.####} {start.Y:0.####}").ToString();
    }

    /// <summary>
    /// The outlines of the land in grid units, as the path finder is fed them: every cell that cannot be sailed lies
    /// inside one. Cells are joined into runs along each row, and runs that match the row below into taller boxes.
    /// </summary>
    public IReadOnlyList<Vector3[]> Outlines()
    {
        var boxes = new List<(int Column, int Row, int Width, int Height)>();
        var open = new Dictionary<(int Column, int Width), int>();
        for (int row = 0; row <= Rows; row++)
        {
            var runs = row < Rows ? RunsIn(row).ToHashSet() : [];
            foreach (var (run, index) in open.ToList())
                if (!runs.Contains(run))
                    open.Remove(run);
                else
                    boxes[index] = boxes[index] with { Height = boxes[index].Height + 1 };
            foreach (var run in runs.Where(run => !open.ContainsKey(run)))
            {
                open[run] = boxes.Count;
                boxes.Add((run.Column, row, run.Width, 1));
            }
        }
        return
        [
            .. boxes.Select(box =>
                new Vector3[]
                {
                    new(box.Column, 0, box.Row),
                    new(box.Column, 0, box.Row + box.Height),
                    new(box.Column + box.Width, 0, box.Row + box.Height),
                    new(box.Column + box.Width, 0, box.Row),
                }
            ),
        ];
    }

    /// <summary>The outlines and the domain in the little-endian form of the map's second file.</summary>
    public byte[] ContourFile()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        var outlines = Outlines();
        writer.Write(outlines.Count);
        foreach (var outline in outlines)
        {
            writer.Write(outline.Length);
            foreach (var point in outline)
            {
                writer.Write(point.X);
                writer.Write(point.Y);
                writer.Write(point.Z);
            }
        }
        foreach (float value in (float[])[0, 0, Columns, Rows])
            writer.Write(value);
        writer.Flush();
        return bytes.ToArray();
    }

    IEnumerable<(int Column, int Width)> RunsIn(int row)
    {
        for (int column = 0; column < Columns; column++)
        {
            if (IsPassable(column, row))
                continue;
            int first = column;
            while (column + 1 < Columns && !IsPassable(column + 1, row))
                column++;
            yield return (first, column - first + 1);
        }
    }
}
