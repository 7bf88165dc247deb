namespace Orvalis.Content.Story;

// The boards of the New World's towns post work of their own, under ids of their own, which rests under ids of its own.
static partial class BoardQuests
{
    /// <summary>Quest n of a New World town's board, under the id by which the board finds it; its name has the same key.</summary>
    static EventBuilder IslandQuest(Faction nation, int number) =>
        Stories.Quest($"DLCFrac_{(int)nation}_{number}").On(MapTypes.NewWorld);
}
