using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The marks on the New World's chart that show which island a story waits on. They never run: the chart shows a
/// mark's point, at the island's landing, only while a quest or legend waits for a camp of that island.
/// </summary>
public static class IslandMarks
{
    public const string Lost = "IslLost",
        Shard = "IslOskolok",
        Forgotten = "IslForgotten";

    /// <summary>Each mark, the island it stands at, and the name the chart gives it.</summary>
    static IEnumerable<(string Id, WalkableIsland Island, string Name)> All() =>
        [
            (Lost, Islands.Lost, Islands.Lost.Landing.NameKey),
            (Shard, Islands.Shard, Islands.Shard.Landing.NameKey),
            (Forgotten, Islands.Forgotten, Islands.Forgotten.Landing.NameKey),
            (HeronPrincess.PirateCampMark, Islands.Lost, HeronPrincess.PirateCampMark),
            // The New World Order's errands ashore.
            ($"{Shard}__DLCFrac_7_3", Islands.Shard, Islands.Shard.Landing.NameKey),
            ($"{Lost}__DLCFrac_7_3", Islands.Lost, Islands.Lost.Landing.NameKey),
            ($"{Shard}__DLCFrac_7_5", Islands.Shard, Islands.Shard.Landing.NameKey),
            ($"{Forgotten}__DLCFrac_7_5", Islands.Forgotten, Islands.Forgotten.Landing.NameKey),
            ($"{Lost}__DLCFrac_7_6", Islands.Lost, Islands.Lost.Landing.NameKey),
            ($"{Forgotten}__DLCFrac_7_7", Islands.Forgotten, Islands.Forgotten.Landing.NameKey),
            ($"{Shard}__DLCFrac_7_9", Islands.Shard, Islands.Shard.Landing.NameKey),
            ($"{Forgotten}__DLCFrac_7_9", Islands.Forgotten, Islands.Forgotten.Landing.NameKey),
        ];

    internal static IEnumerable<EventBuilder> Build() =>
        All()
            .Select(mark =>
                Event(mark.Id, mark.Name).SailTo(mark.Island.Landing, SeaSites.Mark, EventIcons.Land).Repeat()
            );
}
