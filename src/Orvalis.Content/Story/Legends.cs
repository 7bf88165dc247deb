using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>The legends of the journal: old stories of the seas, which the player pieces together town by town.</summary>
static class Legends
{
    public const string Lantern = "leg_lantern";

    public static IEnumerable<EventBuilder> All() => [TheLantern()];

    // A packet lost in a gale, a lantern that still burns, and a girl who was never written among the drowned.
    static EventBuilder TheLantern() =>
        Legend(Lantern)
            .RunningFromTheStart()
            .On(MapTypes.CalmWaters)
            .Visit(Towns.Lanternwick)
            .Tell("leg_lantern_1")
            .Visit(Towns.MothersHaven)
            .Tell("leg_lantern_2")
            .Visit(Towns.Saltmarket)
            .Reward("leg_lantern_3", Money(500));
}
