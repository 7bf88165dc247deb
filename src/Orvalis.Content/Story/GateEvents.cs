namespace Orvalis.Content.Story;

/// <summary>The passages between the maps, open from the start.</summary>
static class GateEvents
{
    public const string Location = "loc_Gate";

    public static IEnumerable<EventBuilder> All() => Geography.Gates.All.Select(gate => Stories.Gate(gate, Location));
}
