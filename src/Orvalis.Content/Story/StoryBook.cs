namespace Orvalis.Content.Story;

/// <summary>
/// The event asset. Earlier events get the one fight and the one window of a pass, so chance comes last; a town's
/// message button serves the last event waiting there, so the legends and treasure shores, which can wait, come first.
/// </summary>
public static class StoryBook
{
    public static void Register()
    {
        Resources.Register(Events.AssetName, Write);
        GhostCaptains.Register();
        LegendPictures.Register(Legends.Pictures);
    }

    /// <summary>A fresh copy of every event, as authored.</summary>
    public static EventsScriptableObject Write()
    {
        EventBuilder[] all =
        [
            .. Legends.All(),
            .. TreasureLandings.All(),
            .. KeptEvents.All(),
            .. MainStory.All(),
            .. FirstCruise.All(),
            .. BoardQuests.All(),
            .. OwnTownQuests.All(),
            .. SeaQuests.All(),
            .. LandQuests.All(),
            .. LessonEvents.All(),
            .. SeaLessons.All(),
            .. TownEvents.All(),
            .. IslandTowns.All(),
            .. IsleCampQuests.All(),
            .. FortEvents.All(),
            .. GateEvents.All(),
            .. IslandMarks.Build(),
            .. GhostHunts.All(),
            .. RandomEncounters.All(),
        ];
        return new() { Events = [.. all.SelectMany(written => written.Build())] };
    }
}
