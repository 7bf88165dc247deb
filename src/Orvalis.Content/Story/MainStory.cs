namespace Orvalis.Content.Story;

/// <summary>The quests that come to the player by themselves.</summary>
static class MainStory
{
    public static IEnumerable<EventBuilder> All() => [];
}
