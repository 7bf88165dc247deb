using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// Events that the game keeps running whatever a save says: the Reaper, who hunts battered ships in the Ghostly Seas
/// until someone sinks her, and the first call at the captain's own town.
/// </summary>
static class KeptEvents
{
    const string Reaper = "Grim_Reaper",
        ReaperSunk = "Grim_Reaper_sunk",
        ReaperGone = "Grim_Reaper_gone";

    const string OwnTownCall = "DLC_Town_VisitTown";

    internal static IEnumerable<EventBuilder> All() => [TheReaper(), TheOwnTownCall()];

    // She comes out of the fog for a ship whose hull is failing; beaten off she comes again, and sunk she is done.
    // When her offer runs out unmet she goes back to the hull's watch before the fight, not to her coming: a ship
    // mended meanwhile is left alone until it is battered again, and no more of its wounded are taken for it.
    static EventBuilder TheReaper() =>
        Event(Reaper, "grim_reaper")
            .RunningFromTheStart()
            .On(MapTypes.GhostlySeas)
            .AfterHours(72)
            .WhenHullBelow(60)
            .Reward("grim_reaper_comes", CrewLost(wounded: 2))
            .WhenHullBelow(60)
            .Fight(Faction.Returned, [Vessel(Reaper, "boss", givesRepair: false)], hoursOnOffer: 12)
            .Branch(Way(ReaperSunk, Needs.Sunk(Reaper)), Way(ReaperGone))
            .Repeat()
            // Only her sinking brings the event here, and lets its prize go.
            .Stop(ReaperSunk)
            .With(
                Event(ReaperSunk, "grim_reaper")
                    .Reward("grim_reaper_prize", Goods("ShipReaper"), Goods("Artef_strong_2"), Money(3000))
                    .SkipToEndOf(Reaper),
                Event(ReaperGone, "grim_reaper").Tell("grim_reaper_gone")
            );

    static EventBuilder TheOwnTownCall() =>
        Quest(OwnTownCall)
            .RunningFromTheStart()
            .On(Towns.OwnTown.Map)
            .Visit(Towns.OwnTown)
            .Reward("DLC_Town_VisitTown_done", Goods("ShipS1"), Goods("Timber", 20), Reputation(Faction.Traders, 10));
}
