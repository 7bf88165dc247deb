namespace Orvalis.Content.Story;

/// <summary>The legends of the journal.</summary>
static class Legends
{
    public static IEnumerable<EventBuilder> All() => [];
}
