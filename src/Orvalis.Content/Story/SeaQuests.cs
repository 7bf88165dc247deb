/*
 * Writes three quests that run from the start, each of which waits for a visit to its town before
 * it makes its offer. Outcomes that need their own ending are separate quests, attached by With
 * and started by id: an answer starts the hunt or the sparing of the smugglers, and an exit of the
 * convoy's fight starts its reward. These follow-ups are not running from the start, so they stay
 * idle until that happens. All hands the three builders to the story book, which builds the
 * attached quests along with them.
 */
using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// Three tasks of the Calm Waters, each told to a captain who calls at its town: smugglers to hunt or to spare, a
/// wreck to find and pick from, and a convoy's escort that is fought out in phases.
/// </summary>
public static class SeaQuests
{
    /// <summary>
    /// The ids tie a follow-up to the step that starts it, so both sides use the constant. The
    /// follow-ups share their parent's text key but need ids of their own.
    /// </summary>
    public const string Smugglers = "Sea_Smugglers",
        SmugglersHunted = "Sea_Smugglers_Hunt",
        SmugglersSpared = "Sea_Smugglers_Spare",
        Wreck = "Sea_Wreck",
        Convoy = "Sea_Convoy",
        ConvoySaved = "Sea_Convoy_Saved";

    /// <summary>Where the wreck lies, and where the convoy is set upon.</summary>
    public static readonly Place WreckSite = CalmSpots.ParsonsNose,
        Ambush = CalmSpots.SundayBank;

    public const string WreckLocation = SeaSites.WreckTask;

    /// <summary>
    /// Builds new chains at each call, so one written copy of the events shares no builder with the
    /// next.
    /// </summary>
    internal static IEnumerable<EventBuilder> All() => [TheSmugglers(), TheWreck(), TheConvoy()];

    /// <summary>
    /// The answer decides which follow-up runs. The hunt sets two small pirate vessels at Millpond,
    /// repeats until it is won, and then pays 400 with favour among the Traders; sparing them goes
    /// straight to 150 and favour among the Pirates.
    /// </summary>
    static EventBuilder TheSmugglers() =>
        Quest(Smugglers, "sq_smugglers")
            .RunningFromTheStart()
            .On(MapTypes.CalmWaters)
            .Visit(Towns.Kingsferry)
            .Offer("sq_smugglers_offer", note: "sq_smugglers_note")
            .Ask(
                "sq_smugglers_ask",
                Answer("sq_smugglers_hunt", starts: SmugglersHunted),
                Answer("sq_smugglers_spare", starts: SmugglersSpared)
            )
            .With(
                Quest(SmugglersHunted, "sq_smugglers")
                    .On(MapTypes.CalmWaters)
                    .Note("sq_smugglers_hunt_note")
                    .FightUntilWon(
                        "sq_smugglers_fled",
                        hunt =>
                            hunt.Fight(
                                Faction.Pirates,
                                [Vessel("pirates_1", "pirates_small"), Vessel("pirates_2", "pirates_small")],
                                at: CalmSpots.Millpond,
                                icon: EventIcons.Skull
                            )
                    )
                    .Reward("sq_smugglers_hunt_done", Money(400), Reputation(Faction.Traders, 20)),
                Quest(SmugglersSpared, "sq_smugglers")
                    .Reward("sq_smugglers_spare_done", Money(150), Reputation(Faction.Pirates, 15))
            );

    /// <summary>
    /// The site and the location file go together in SailTo: the first says where on the chart, the
    /// second what stands there. The reward is one of the three goods, not all of them.
    /// </summary>
    static EventBuilder TheWreck() =>
        Quest(Wreck, "sq_wreck")
            .RunningFromTheStart()
            .Visit(Towns.PortAmity)
            .Offer("sq_wreck_offer", note: "sq_wreck_note")
            .SailTo(WreckSite, WreckLocation, EventIcons.Chest)
            .RewardOneOf("sq_wreck_found", Goods("Sails02"), Goods("Hull02"), Goods("Zoom02"));

    /// <summary>
    /// The second wave has two ways out. With two sunk, the fight jumps to Finish, past the "fled"
    /// phases, and starts ConvoySaved, which pays the 600; after 240 seconds it goes to the label
    /// "fled", which must match the exit's name, and clears the sea without starting the reward.
    /// </summary>
    static EventBuilder TheConvoy() =>
        Quest(Convoy, "sq_convoy")
            .RunningFromTheStart()
            .Visit(Towns.MothersHaven)
            .Offer("sq_convoy_offer", note: "sq_convoy_note")
            .FightInPhases(
                Ambush,
                EventIcons.Skull,
                new FightPhases()
                    .Say("sq_convoy_ambush")
                    .Spawn("pirates_1")
                    .UntilBeaten()
                    .Say("sq_convoy_second")
                    .Spawn("pirates_2")
                    .Branch(
                        new PhaseExit(FightPhases.Finish, Sunk: 2, Starts: ConvoySaved),
                        new PhaseExit("fled", Seconds: 240)
                    )
                    .Label("fled")
                    .Say("sq_convoy_fled")
                    .ClearTheSea()
            )
            .Tell("sq_convoy_over")
            .With(Quest(ConvoySaved, "sq_convoy").Reward("sq_convoy_done", Money(600)));
}
