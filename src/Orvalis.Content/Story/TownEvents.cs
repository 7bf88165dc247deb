namespace Orvalis.Content.Story;

/// <summary>The towns, with their services and goods.</summary>
static class TownEvents
{
    public static IEnumerable<EventBuilder> All() => [];
}
