/*
 * Builds the ten quests of the pirates' board in Red Lantern, all placed on the New World's map by
 * IslandQuest, which also forms their ids. Each chain starts with an offer and ends in a reward.
 * Trade, boarding and the tower are settled by a visit to Red Lantern, whereas the fights before
 * the last pay as soon as they are won. Defeat or flight in a fight leads to the shared text
 * nwr_fled instead of the reward. The places of the fights come from NewWorldSpots, which has to
 * stay so while IslandQuest fixes the map.
 */
using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The brotherhood's board in Red Lantern. The articles ask the same of every hand: debts collected, guild junks
/// taken, the Protectorate's patrols and the Black Flame beaten off, a reef tower stormed, and at last the Dominion's
/// treasure junks at World's End, shared out fairly.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// IslandQuest writes the faction's numeric value into the id, so renumbering Faction or a
    /// quest changes the key by which the board finds it; the order of the array does not matter.
    /// Pay rises with each number, from 900 to 8000, and each sum stands in both Offer and Reward.
    /// Standing with others falls as the work is done: quests 3 and 5 together cost 35 with the
    /// Traders. In quest 10 the won branch goes on to Red Lantern before it pays, then offers one
    /// of three goods. DaysOfRest is shared with other boards, so changing it here means passing
    /// another value to RestFor.
    /// </summary>
    static IEnumerable<EventBuilder> NewWorldPirates() =>
        new[]
        {
            IslandQuest(Faction.Pirates, 1)
                .Offer("nwr_1_offer", "nwr_1_note", Money(900))
                .Visit(Towns.JadeLanding)
                .Note("nwr_1_note_back")
                .Visit(Towns.RedLantern)
                .Reward("nwr_1_done", Money(900), Reputation(Faction.Pirates, 15)),
            IslandQuest(Faction.Pirates, 2)
                .Offer("nwr_2_offer", "nwr_2_note", Money(1300))
                .Visit(Towns.RedLantern, carrying: Goods("Tea", 10))
                .Reward("nwr_2_done", Money(1300), Reputation(Faction.Pirates, 15)),
            IslandQuest(Faction.Pirates, 3)
                .Offer("nwr_3_offer", "nwr_3_note", Money(1500))
                .Fight(Faction.Traders, strength: 110, at: NewWorldSpots.PlumRain)
                .IfWon(
                    "nwr_fled",
                    won =>
                        won.Reward(
                            "nwr_3_done",
                            Money(1500),
                            Reputation(Faction.Pirates, 20),
                            Reputation(Faction.Traders, -15)
                        )
                ),
            IslandQuest(Faction.Pirates, 4)
                .Offer("nwr_4_offer", "nwr_4_note", Money(2000))
                .Visit(Towns.RedLantern, carrying: Goods("Jade", 5))
                .Reward("nwr_4_done", Money(2000), Reputation(Faction.Pirates, 20)),
            IslandQuest(Faction.Pirates, 5)
                .Offer("nwr_5_offer", "nwr_5_note", Money(2500))
                .Board(2, Faction.Traders)
                .Note("nwr_5_note_back")
                .Visit(Towns.RedLantern)
                .Reward("nwr_5_done", Money(2500), Reputation(Faction.Pirates, 25), Reputation(Faction.Traders, -20)),
            IslandQuest(Faction.Pirates, 6)
                .Offer("nwr_6_offer", "nwr_6_note", Money(2800))
                .Fight(Faction.Protectorate, strength: 150, at: NewWorldSpots.PaperMoon)
                .IfWon(
                    "nwr_fled",
                    won =>
                        won.Reward(
                            "nwr_6_done",
                            Money(2800),
                            Reputation(Faction.Pirates, 25),
                            Reputation(Faction.Protectorate, -20)
                        )
                ),
            IslandQuest(Faction.Pirates, 7)
                .Offer("nwr_7_offer", "nwr_7_note", Money(3800))
                .SailTo(NewWorldSpots.IdolBank, SeaSites.Tower, EventIcons.Skull)
                .Note("nwr_7_note_back")
                .Visit(Towns.RedLantern)
                .Reward("nwr_7_done", Money(3800), Reputation(Faction.Pirates, 30)),
            IslandQuest(Faction.Pirates, 8)
                .Offer("nwr_8_offer", "nwr_8_note", Money(4500))
                .Fight(Faction.BlackFlame, strength: 160, at: NewWorldSpots.Gong, icon: EventIcons.Skull)
                .IfWon(
                    "nwr_fled",
                    won =>
                        won.Reward(
                            "nwr_8_done",
                            Money(4500),
                            Reputation(Faction.Pirates, 30),
                            Reputation(Faction.BlackFlame, -20)
                        )
                ),
            IslandQuest(Faction.Pirates, 9)
                .Offer("nwr_9_offer", "nwr_9_note", Money(6000))
                .Fight(Faction.Kingdom, strength: 180, at: NewWorldSpots.LandfallRoads)
                .IfWon(
                    "nwr_fled",
                    won =>
                        won.Reward(
                            "nwr_9_done",
                            Money(6000),
                            Reputation(Faction.Pirates, 40),
                            Reputation(Faction.Kingdom, -30)
                        )
                ),
            IslandQuest(Faction.Pirates, 10)
                .Offer("nwr_10_offer", "nwr_10_note", Money(8000))
                .Fight(Faction.Dominion, strength: 200, at: NewWorldSpots.WorldsEnd, icon: EventIcons.Skull)
                .IfWon(
                    "nwr_fled",
                    won =>
                        won.Note("nwr_10_note_back")
                            .Visit(Towns.RedLantern)
                            .Reward(
                                "nwr_10_done",
                                Money(8000),
                                Reputation(Faction.Pirates, 50),
                                Reputation(Faction.Dominion, -30)
                            )
                            .RewardOneOf(
                                "nwr_10_pick",
                                Goods("GunsDragon"),
                                Goods("CannonsTiger"),
                                Goods("SailsDragon")
                            ),
                    listed: true
                ),
        }.Select(quest => quest.RestFor(DaysOfRest));
}
