/*
 * Parses the location files and compares what they name with the item catalogue, the ship types,
 * the templates and the story. The first check goes through the files and turns a failed parse
 * into a message; the other two parse the files they need again and rely on their being readable.
 * A record's Kind decides how its Extra is read: as a ship type for some kinds, as an item for
 * kind 82.
 */
using Orvalis.Content.Places.Locations;
using Orvalis.Content.Story;
using Orvalis.Engine.Storage;

namespace Orvalis.Playtest.Checks;

/// <summary>Location files that would be built short, or not at all, once the ship comes near them.</summary>
static class LocationChecks
{
    /// <summary>
    /// Measured from the location's origin: a berth at (3, 0, 4) lies at 5 and passes, one at (4,
    /// 0, 5) lies at about 6.4 and is reported.
    /// </summary>
    const float TownReach = 5.9f;

    /// <summary>
    /// Kinds whose Extra must be the ID of a ship type.
    /// </summary>
    static readonly int[] CarryShipType = [55, 87, 88, 100, 101];

    [ContentCheck]
    static IEnumerable<string> EveryFileReadsAndNamesWhatExists()
    {
        var items = TowarListLoad.GetTovars();
        var types = ShipListLoader
            .GetShipParams(items, TowarLootLoad.GetLootList(items))
            .Select(type => type.ID)
            .ToHashSet();
        var names = LocationKinds.Names;
        foreach (var (name, write) in LocationFiles.All())
        {
            // An unreadable file has no records to test, so it gets one message and the loop goes
            // on to the next.
            if (Read(write, names.Length, out string problem) is not { } file)
            {
                yield return $"The location {name} cannot be read: {problem}";
                continue;
            }
            // Kind 82 is tested below through its Extra instead, and skipped records need no
            // template.
            foreach (var record in file.Records.Where(record => !record.Skipped && record.Kind != 82))
                if (!Resources.Exists<Template>($"{Location_Load.TemplateFolder}/{names[record.Kind]}"))
                    yield return $"The location {name} places kind {record.Kind}, which has no template.";
            foreach (var record in file.Records.Where(record => CarryShipType.Contains(record.Kind)))
                if (!types.Contains(record.Extra ?? ""))
                    yield return $"The location {name} calls for the ship type \"{record.Extra}\", which there is not.";
            // For "byID^Rum" the part after the caret, Rum, must be an item's ID. Other forms of
            // Extra are not tested.
            foreach (var record in file.Records.Where(record => record.Kind == 82 && record.Extra!.StartsWith("byID^")))
                if (items.All(item => item._ID != record.Extra!.Split('^')[1]))
                    yield return $"The location {name} puts out an item that the catalogue lacks: {record.Extra}.";
        }
    }

    /// <summary>
    /// Stands apart from the check because C# does not let an iterator yield inside a try block
    /// that has a catch. Only a FormatException becomes a message; other exceptions pass through.
    /// </summary>
    static LocationFile? Read(Func<string> write, int kinds, out string problem)
    {
        problem = "";
        try
        {
            return LocationFile.Parse(write(), kinds);
        }
        catch (FormatException error)
        {
            problem = error.Message;
            return null;
        }
    }

    /// <summary>Land, water and drift lie under or about a ship at her berth and do her no harm.</summary>
    static readonly int[] Underfoot = [.. Enumerable.Range(LocationKinds.FirstLand, 12), 32, 33, 56, 57];

    [ContentCheck]
    static IEnumerable<string> EveryTownLeavesItsBerthClear()
    {
        const float Room = 1.1f;
        foreach (var town in Orvalis.Content.Geography.Towns.All)
        {
            // OwnTown has a list of level files, and the last of them is the one tested.
            string name =
                town == Orvalis.Content.Geography.Towns.OwnTown
                    ? LocationFiles.OwnTownLevels[^1]
                    : Harbours.LocationOf(town);
            var file = LocationFile.Parse(
                LocationFiles.All().First(entry => entry.Name == name).Write(),
                LocationKinds.Names.Length
            );
            // The first spawn is the berth, so a town's file needs at least one.
            var berth = file.Spawns[0].Position;
            // Height is ignored. An object 0.6 away in X and 0.8 in Z is 1.0 off and in the way;
            // one at exactly 1.1 passes.
            foreach (var record in file.Records.Where(record => !Underfoot.Contains(record.Kind)))
                if (Vector2.Distance(new(record.Position.X, record.Position.Z), new(berth.X, berth.Z)) < Room)
                    yield return $"The berth of {name} has a {LocationKinds.Names[record.Kind]} in the way.";
        }
    }

    [ContentCheck]
    static IEnumerable<string> EveryPlaceThatIsSailedToHasItsFile()
    {
        var files = LocationFiles.All().Select(entry => entry.Name).ToHashSet();
        foreach (var eve in StoryBook.Write().Events)
        foreach (var step in eve.SCR)
        {
            // Null means that the step names no location, and both tests below pass over it.
            string? location = step.type switch
            {
                CommandTypes.Town or CommandTypes.Fort => step.param_strLOC,
                CommandTypes.IfVisitLocationInOpenWorld => step.param_str.FirstOrDefault(),
                _ => null,
            };
            if (location != null && !files.Contains(location) && !IslandTowns.IsOnFoot(eve.ID))
                yield return $"The event {eve.ID} sends the ship to the location \"{location}\", which there is not.";
            // Runs only if the file exists, so First below is sure to find it.
            if (step.type == CommandTypes.Town && files.Contains(location!))
            {
                var arrival = LocationFile
                    .Parse(
                        LocationFiles.All().First(entry => entry.Name == location).Write(),
                        LocationKinds.Names.Length
                    )
                    .Spawns[0];
                if (arrival.Position.Length() > TownReach)
                    yield return $"A ship put at the berth of {location} would be outside the town.";
            }
        }
        foreach (var map in Enum.GetValues<MapTypes>())
        foreach (int counter in Enumerable.Range(1, 18))
            if (!files.Contains(MapLoader.LocationName((int)map, counter)))
                yield return $"The open sea of {map} calls for \"{MapLoader.LocationName((int)map, counter)}\", which there is not.";
    }
}
