namespace Orvalis.Content.Story;

/// <summary>The sea forts.</summary>
static class FortEvents
{
    public static IEnumerable<EventBuilder> All() => [];
}
