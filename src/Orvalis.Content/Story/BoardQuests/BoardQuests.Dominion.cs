/*
 * Builds the Dominion's ten board quests as one array of step chains and gives them the same rest.
 * Errands lead through visits, some with goods to bring, to a reward at the last harbour; fights
 * put their reward inside the IfWon branch, so it is reached by victory alone, and all of them
 * share the text dq_fled for the other outcome. The chains hold only text keys, places and
 * amounts, and the builder methods turn them into play. They keep no state between them, so one
 * quest can be changed without touching its neighbours, as long as its number and text keys stay
 * its own.
 */
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The Dominion's board, in Puerto Alba, San Telmo and Marisol Bay. Its clerks count every sail that passes the
/// southern forts: a new captain carries their ledgers and their lead, a trusted one hunts the smugglers, the crown's
/// privateers and the Black Flame, and at last guards the viceroy's silver.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// The number given to Quest, not the place in the array, tells the quests apart, so moving an
    /// entry does not renumber it. Pay is written in both Offer and Reward and must match.
    /// Finishing all ten once brings 21350 in money and 270 standing with the Dominion, while
    /// quests 3, 7 and 9 cost 10, 20 and 40 with the side that was beaten. Quest 10 differs from
    /// the other fights: it names its ships, one of them an ally, and victory only opens a voyage
    /// to Marisol Bay, where the pay and then the choice of one of three goods follow. It also
    /// passes listed: true.
    /// </summary>
    static IEnumerable<EventBuilder> Dominion() =>
        new[]
        {
            Quest(Faction.Dominion, 1)
                .Offer("dq_1_offer", "dq_1_note_fetch", Money(300))
                .Visit(Towns.PuertoAlba)
                .Tell("dq_1_fetched", "dq_1_note")
                .Visit(Towns.SanTelmo)
                .Reward("dq_1_done", Money(300), Reputation(Faction.Dominion, 15)),
            Quest(Faction.Dominion, 2)
                .Offer("dq_2_offer", "dq_2_note", Money(650))
                .Visit(Towns.PuertoAlba, carrying: Goods("Lead", 25))
                .Reward("dq_2_done", Money(650), Reputation(Faction.Dominion, 15)),
            Quest(Faction.Dominion, 3)
                .Offer("dq_3_offer", "dq_3_note", Money(850))
                .Fight(Faction.Pirates, strength: 110, at: CalmSpots.CoopersDeep, icon: EventIcons.Skull)
                .IfWon(
                    "dq_fled",
                    won =>
                        won.Reward(
                            "dq_3_done",
                            Money(850),
                            Reputation(Faction.Dominion, 20),
                            Reputation(Faction.Pirates, -10)
                        )
                ),
            Quest(Faction.Dominion, 4)
                .Offer("dq_4_offer", "dq_4_note", Money(750))
                .Visit(Towns.SanTelmo, carrying: Goods("Tar", 30))
                .Reward("dq_4_done", Money(750), Reputation(Faction.Dominion, 20)),
            Quest(Faction.Dominion, 5)
                .Offer("dq_5_offer", "dq_5_note", Money(1300))
                .Board(1, Faction.Pirates)
                .Note("dq_5_note_back")
                .Visit(Towns.PuertoAlba)
                .Reward("dq_5_done", Money(1300), Reputation(Faction.Dominion, 25)),
            Quest(Faction.Dominion, 6)
                .Offer("dq_6_offer", "dq_6_note", Money(1600))
                .Visit(Towns.MarisolBay)
                .Note("dq_6_note_back")
                .Visit(Towns.PuertoAlba)
                .Reward("dq_6_done", Money(1600), Reputation(Faction.Dominion, 25)),
            Quest(Faction.Dominion, 7)
                .Offer("dq_7_offer", "dq_7_note", Money(2200))
                .Fight(Faction.Kingdom, strength: 150, at: CalmSpots.PilotsRest)
                .IfWon(
                    "dq_fled",
                    won =>
                        won.Reward(
                            "dq_7_done",
                            Money(2200),
                            Reputation(Faction.Dominion, 30),
                            Reputation(Faction.Kingdom, -20)
                        )
                ),
            Quest(Faction.Dominion, 8)
                .Offer("dq_8_offer", "dq_8_note", Money(4000))
                .Visit(Towns.MarisolBay, carrying: Goods("Muskets", 12))
                .Reward("dq_8_done", Money(4000), Reputation(Faction.Dominion, 30)),
            Quest(Faction.Dominion, 9)
                .Offer("dq_9_offer", "dq_9_note", Money(4200))
                .Fight(Faction.BlackFlame, strength: 180, at: EasternSpots.Anvil, icon: EventIcons.Skull)
                .IfWon(
                    "dq_fled",
                    won =>
                        won.Reward(
                            "dq_9_done",
                            Money(4200),
                            Reputation(Faction.Dominion, 40),
                            Reputation(Faction.BlackFlame, -40)
                        )
                ),
            Quest(Faction.Dominion, 10)
                .Offer("dq_10_offer", "dq_10_note", Money(5500))
                .Fight(
                    Faction.Pirates,
                    [
                        Vessel("dominion_10", "dominion_large", Side.Ally),
                        Vessel("pirates_10", "pirates_large"),
                        Vessel("pirates_9", "pirates_middle"),
                    ],
                    at: EasternSpots.ViceroysFolly,
                    icon: EventIcons.Skull
                )
                .IfWon(
                    "dq_fled",
                    won =>
                        won.Note("dq_10_note_back")
                            .Visit(Towns.MarisolBay)
                            .Reward("dq_10_done", Money(5500), Reputation(Faction.Dominion, 50))
                            .RewardOneOf("dq_10_pick", Goods("Cannons04"), Goods("Sails04"), Goods("Hull04")),
                    listed: true
                ),
        }.Select(quest => quest.RestFor(DaysOfRest));
}
