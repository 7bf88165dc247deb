using Orvalis.Content.Places.Locations;

namespace Orvalis.Content.Story;

/// <summary>The sea forts. Each stands at its point from the start, and a fallen one rises again there.</summary>
static class FortEvents
{
    public static IEnumerable<EventBuilder> All() =>
        Forts.All.Select(fort => Stories.Fort(fort, FortSites.LocationOf(fort)));
}
