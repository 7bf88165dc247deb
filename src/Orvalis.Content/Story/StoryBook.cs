namespace Orvalis.Content.Story;

/// <summary>The event asset. Earlier events get the one fight and the one window of a pass, so chance comes last.</summary>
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
            .. MainStory.All(),
            .. FirstCruise.All(),
            .. Legends.All(),
            .. BoardQuests.All(),
            .. OwnTownQuests.All(),
            .. SeaQuests.All(),
            .. LandQuests.All(),
            .. TreasureLandings.All(),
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
