namespace Orvalis.Content.Story;

/// <summary>The work that the towns' quest boards offer.</summary>
static class BoardQuests
{
    public static IEnumerable<EventBuilder> All() => [];
}
