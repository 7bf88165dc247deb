namespace Orvalis.Content.Story;

/// <summary>Chance meetings at sea on every map: after some hours a fleet is offered, and after the fight the wait begins anew.</summary>
static class RandomEncounters
{
    /// <summary>Hours that a meeting stays on offer; after them it is withdrawn and the wait begins anew.</summary>
    const int HoursOnOffer = 12;

    /// <summary>Who sails each sea, how strong in percent of the standard fleet, and how many hours apart.</summary>
    static readonly (MapTypes Sea, Faction Faction, int Strength, int Hours)[] Meetings =
    [
        (MapTypes.CalmWaters, Faction.Pirates, 80, 10),
        (MapTypes.CalmWaters, Faction.Traders, 70, 16),
        (MapTypes.CalmWaters, Faction.Dominion, 100, 22),
        (MapTypes.EasternWaters, Faction.Pirates, 110, 9),
        (MapTypes.EasternWaters, Faction.BlackFlame, 120, 15),
        (MapTypes.EasternWaters, Faction.Protectorate, 100, 21),
        (MapTypes.GhostlySeas, Faction.Returned, 130, 8),
        (MapTypes.GhostlySeas, Faction.Seekers, 110, 14),
        (MapTypes.NewWorld, Faction.Pirates, 120, 10),
        (MapTypes.NewWorld, Faction.Order, 110, 18),
    ];

    public static IEnumerable<EventBuilder> All() =>
        Meetings.Select(meeting =>
            Stories
                .Event($"Random_{meeting.Sea}_{meeting.Faction}", $"random_{meeting.Faction}")
                .RunningFromTheStart()
                .On(meeting.Sea)
                .AfterHours(meeting.Hours)
                .Fight(meeting.Faction, meeting.Strength, HoursOnOffer)
                .Repeat()
        );
}
