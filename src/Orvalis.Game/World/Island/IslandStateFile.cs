using System.Globalization;
using System.Text;

namespace Orvalis.Game.World;

/// <summary>
/// What an island remembers between landings: for each of its locations, in the island's own order, whether it has
/// been seen and visited and how many chests, cages and fighters are done with, one value a line.
/// </summary>
public static class IslandStateFile
{
    const int LinesPerLocation = 5;

    /// <summary>The file of the island with that map number.</summary>
    public static string FileName(int mapIndex) => $"land{mapIndex + 1}.save";

    public static string Text(IReadOnlyList<IslLocation> locations)
    {
        var text = new StringBuilder();
        foreach (var location in locations)
        {
            text.Append(location.RevealedOnMap ? "True" : "False").Append('\n');
            text.Append(location.VisitedMark ? "True" : "False").Append('\n');
            text.Append(location.OpenedChestsHere.ToString(CultureInfo.InvariantCulture)).Append('\n');
            text.Append(location.OpenedCagesHere.ToString(CultureInfo.InvariantCulture)).Append('\n');
            text.Append(location.KilledEnemiesHere.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Writes a fresh file beside the old one and only then puts it in its place, so that a write broken off leaves
    /// the last whole state. A refusal of the file system is logged; the landing goes on.
    /// </summary>
    public static bool Write(string path, IReadOnlyList<IslLocation> locations) =>
        SaveFiles.Attempt($"write {Path.GetFileName(path)}", () => AtomicFile.WriteText(path, Text(locations)));

    /// <summary>
    /// Reads the state back into the locations. A location whose lines are missing or do not read keeps what its
    /// scene gave it; one error tells of all of them. Returns false when there was no file.
    /// </summary>
    public static bool Read(string path, IReadOnlyList<IslLocation> locations)
    {
        string[] lines;
        try
        {
            if (!File.Exists(path))
                return false;
            lines = File.ReadAllText(path, Encoding.UTF8).Split('\n');
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            EngineLog.Error($"{Path.GetFileName(path)} could not be read: {problem.Message}");
            return true;
        }
        var kept = new List<string>();
        for (int k = 0; k < locations.Count; k++)
        {
            var location = locations[k];
            int first = LinesPerLocation * k;
            if (
                first + LinesPerLocation <= lines.Length
                && TryTruth(lines[first], out bool revealed)
                && TryTruth(lines[first + 1], out bool visited)
                && TryCount(lines[first + 2], out int chests)
                && TryCount(lines[first + 3], out int cages)
                && TryCount(lines[first + 4], out int killed)
            )
            {
                (location.RevealedOnMap, location.VisitedMark) = (revealed, visited);
                (location.OpenedChestsHere, location.OpenedCagesHere, location.KilledEnemiesHere) = (
                    chests,
                    cages,
                    killed
                );
            }
            else
                kept.Add(location.Owner.Name);
        }
        if (kept.Count > 0)
            EngineLog.Error(
                $"{Path.GetFileName(path)} is short or damaged; these keep their own state: {string.Join(", ", kept)}"
            );
        return true;
    }

    static bool TryTruth(string line, out bool value) => bool.TryParse(line.Trim(), out value);

    static bool TryCount(string line, out int value) =>
        int.TryParse(line.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
