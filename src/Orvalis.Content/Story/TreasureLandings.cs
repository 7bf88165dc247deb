using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// Twelve treasure shores marked on the charts. The player sails to the mark and goes ashore; each shore's totems
/// offer a blessing of their own.
/// </summary>
public static class TreasureLandings
{
    public const string PowerGot = "DLC_TotPowerGET",
        PowerLost = "DLC_TotPowerFAIL";

    /// <summary>Where the twelve shores lie, in the order of their numbers.</summary>
    public static readonly Place[] Shores =
    [
        CalmSpots.TurtleBank,
        CalmSpots.HerringGround,
        CalmSpots.MermaidsComb,
        CalmSpots.FarewellDeep,
        CalmSpots.GibbetReach,
        CalmSpots.OysterGround,
        EasternSpots.PepperBank,
        EasternSpots.MonsoonReach,
        EasternSpots.SilkRoads,
        NewWorldSpots.LotusBank,
        NewWorldSpots.DragonsWake,
        NewWorldSpots.TyphoonReach,
    ];

    public static string Id(int number) => $"DLC_Land_{number}";

    internal static IEnumerable<EventBuilder> All() =>
        [
            .. Shores.Select(
                (shore, i) =>
                    Quest(Id(i + 1), "DLC_Land")
                        .RunningFromTheStart()
                        .On(shore.Map)
                        .Note("DLC_Land_note")
                        .SailTo(shore, SeaSites.Circle, EventIcons.Chest)
                        .LandForTreasure()
                        // The window tells the win of the kind of level the shore turned out to be.
                        .Tell("DLC_Land_found")
            ),
            Event(PowerGot).Tell(PowerGot),
            Event(PowerLost).Tell(PowerLost),
        ];
}
