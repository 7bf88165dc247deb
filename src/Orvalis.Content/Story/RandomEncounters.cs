namespace Orvalis.Content.Story;

/// <summary>The fleets that a voyage meets by chance.</summary>
static class RandomEncounters
{
    public static IEnumerable<EventBuilder> All() => [];
}
