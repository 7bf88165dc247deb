/*
 * Describes ten contracts for the eastern wardens, which alternate peaceful carrying with fights
 * that grow harder. Protectorate returns them as builders, numbered 1 to 10 within the faction,
 * with the same rest applied to all. Quests 3, 7 and 9 give Fight a strength and leave the choice
 * of ships to it, while quest 10 lists the vessels one by one because some of them sail on the
 * captain's side. Payment in a fight contract hangs on IfWon; the other contracts reach their
 * Reward straight after the last Visit.
 */
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The Protectorate's board, in Westwatch and Highcrown. The wardens of the eastern lanes ask a new captain to carry
/// their notices, their medicine and their timber, and a trusted one to keep the lanes clear of pirates and the Black
/// Flame, and at last to see a whole convoy through the Gauntlet.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// Fight strengths step up from 110 to 150 to 180, and the money with them: 900, 2300 and 3900.
    /// Quest 5 counts two sunk Pirates first, then changes the note and asks for Westwatch, so the
    /// sinkings alone do not pay. In quest 10 both traders carry Side.Ally; drop that argument and
    /// they would no longer be marked as friends, leaving the convoy without its ships. Its win
    /// leads on to Highcrown, where 5800 money, 50 standing and one item out of three are given.
    /// That is the largest share of the 270 standing on this board. The key pq_fled serves all four
    /// fights.
    /// </summary>
    static IEnumerable<EventBuilder> Protectorate() =>
        new[]
        {
            Quest(Faction.Protectorate, 1)
                .Offer("pq_1_offer", "pq_1_note", Money(350))
                .Visit(Towns.Cinnabar)
                .Reward("pq_1_done", Money(350), Reputation(Faction.Protectorate, 15)),
            Quest(Faction.Protectorate, 2)
                .Offer("pq_2_offer", "pq_2_note", Money(800))
                .Visit(Towns.Westwatch, carrying: Goods("Medicine", 20))
                .Reward("pq_2_done", Money(800), Reputation(Faction.Protectorate, 15)),
            Quest(Faction.Protectorate, 3)
                .Offer("pq_3_offer", "pq_3_note", Money(900))
                .Fight(Faction.Pirates, strength: 110, at: EasternSpots.CorsairsGap, icon: EventIcons.Skull)
                .IfWon(
                    "pq_fled",
                    won =>
                        won.Reward(
                            "pq_3_done",
                            Money(900),
                            Reputation(Faction.Protectorate, 20),
                            Reputation(Faction.Pirates, -10)
                        )
                ),
            Quest(Faction.Protectorate, 4)
                .Offer("pq_4_offer", "pq_4_note", Money(950))
                .Visit(Towns.Highcrown, carrying: Goods("Timber", 30))
                .Reward("pq_4_done", Money(950), Reputation(Faction.Protectorate, 20)),
            Quest(Faction.Protectorate, 5)
                .Offer("pq_5_offer", "pq_5_note", Money(1400))
                .Sink(2, Faction.Pirates)
                .Note("pq_5_note_back")
                .Visit(Towns.Westwatch)
                .Reward("pq_5_done", Money(1400), Reputation(Faction.Protectorate, 25)),
            Quest(Faction.Protectorate, 6)
                .Offer("pq_6_offer", "pq_6_note", Money(1700))
                .Visit(Towns.Highcrown)
                .Note("pq_6_note_back")
                .Visit(Towns.Westwatch)
                .Reward("pq_6_done", Money(1700), Reputation(Faction.Protectorate, 25)),
            Quest(Faction.Protectorate, 7)
                .Offer("pq_7_offer", "pq_7_note", Money(2300))
                .Fight(Faction.BlackFlame, strength: 150, at: EasternSpots.Bellows)
                .IfWon(
                    "pq_fled",
                    won =>
                        won.Reward(
                            "pq_7_done",
                            Money(2300),
                            Reputation(Faction.Protectorate, 30),
                            Reputation(Faction.BlackFlame, -20)
                        )
                ),
            Quest(Faction.Protectorate, 8)
                .Offer("pq_8_offer", "pq_8_note", Money(3400))
                .Visit(Towns.Highcrown, carrying: Goods("Copper", 20))
                .Reward("pq_8_done", Money(3400), Reputation(Faction.Protectorate, 30)),
            Quest(Faction.Protectorate, 9)
                .Offer("pq_9_offer", "pq_9_note", Money(3900))
                .Fight(Faction.Pirates, strength: 180, at: EasternSpots.PowderDeep, icon: EventIcons.Skull)
                .IfWon(
                    "pq_fled",
                    won =>
                        won.Reward(
                            "pq_9_done",
                            Money(3900),
                            Reputation(Faction.Protectorate, 40),
                            Reputation(Faction.Pirates, -30)
                        )
                ),
            Quest(Faction.Protectorate, 10)
                .Offer("pq_10_offer", "pq_10_note", Money(5800))
                .Fight(
                    Faction.Pirates,
                    [
                        Vessel("traders_8", "traders_middle", Side.Ally),
                        Vessel("traders_9", "traders_middle", Side.Ally),
                        Vessel("pirates_11", "pirates_large"),
                        Vessel("pirates_12", "pirates_large"),
                    ],
                    at: EasternSpots.Gauntlet,
                    icon: EventIcons.Skull
                )
                .IfWon(
                    "pq_fled",
                    won =>
                        won.Note("pq_10_note_back")
                            .Visit(Towns.Highcrown)
                            .Reward("pq_10_done", Money(5800), Reputation(Faction.Protectorate, 50))
                            .RewardOneOf("pq_10_pick", Goods("Sails04"), Goods("Zoom04"), Goods("Guns04")),
                    listed: true
                ),
        }.Select(quest => quest.RestFor(DaysOfRest));
}
