using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// A new captain's first errand, a day's sail east of the academy: a pirate rover harries the fishing of the Brandy
/// Hole. Sinking or taking her earns the fishermen's fee and their goodwill; a captain who runs from her must go back.
/// </summary>
public static class FirstCruise
{
    public const string Id = "Academy_FirstCruise";
    public static readonly Place Waters = CalmSpots.BrandyHole;

    const int Strength = 60;
    const int Fee = 400;
    const int Goodwill = 15;

    public static IEnumerable<EventBuilder> All() =>
        [
            Quest(Id, "quest_first_cruise")
                .RunningFromTheStart()
                .On(Waters.Map)
                .Note("first_cruise_note")
                .FightUntilWon(
                    "first_cruise_fled",
                    cruise => cruise.Fight(Faction.Pirates, Strength, at: Waters, icon: EventIcons.Ship)
                )
                .Reward("first_cruise_done", Money(Fee), Reputation(Faction.Traders, Goodwill)),
        ];
}
