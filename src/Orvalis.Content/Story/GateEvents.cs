namespace Orvalis.Content.Story;

/// <summary>The passages between the maps.</summary>
static class GateEvents
{
    public static IEnumerable<EventBuilder> All() => [];
}
