/*
 * Lays out ten paid contracts for a merchant faction, built by a single method and handed back as
 * a sequence. Deliveries, visits, a boarding, a salvage and a hunt are all written as straight
 * chains that end in a Reward. Only the two fights, quests 3 and 7, branch through IfWon and keep
 * their reward inside the winning side. Quests 6, 9 and 10 finish their task at sea, change the
 * note and then call for a visit to Jade Landing, so the pay is handed over in port and not on the
 * spot.
 */
using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The Traders' board in Jade Landing and in Shardfoot on the Shard. The guild's factors deal in contracts, not in
/// favours: a captain carries their papers and their spices, surveys two markets, takes back a stolen cargo, salvages
/// a wreck, and at last thins out the pirates of the New World for good money.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// The final Select is lazy: the array is built on the call, but RestFor runs during
    /// enumeration, and enumerating the same result twice calls it twice on the same builders.
    /// Calling the method again gives fresh ones. Deliveries name goods and amount in the Visit
    /// step, as quest 4 does with ten Nutmeg for Shardfoot. Standing with the Traders climbs from
    /// 15 to 50 and totals 270. Beating the Pirates in quest 3 costs 10 with them and the Kingdom
    /// in 7 costs 20, but the rewards of 6 and 10 take nothing from the Pirates, though both
    /// contracts are aimed at their ships.
    /// </summary>
    static IEnumerable<EventBuilder> NewWorldTraders() =>
        new[]
        {
            IslandQuest(Faction.Traders, 1)
                .Offer("nwt_1_offer", "nwt_1_note", Money(800))
                .Visit(Towns.HeronGate)
                .Reward("nwt_1_done", Money(800), Reputation(Faction.Traders, 15)),
            IslandQuest(Faction.Traders, 2)
                .Offer("nwt_2_offer", "nwt_2_note", Money(1400))
                .Visit(Towns.JadeLanding, carrying: Goods("Pepper", 15))
                .Reward("nwt_2_done", Money(1400), Reputation(Faction.Traders, 15)),
            IslandQuest(Faction.Traders, 3)
                .Offer("nwt_3_offer", "nwt_3_note", Money(1500))
                .Fight(Faction.Pirates, strength: 110, at: NewWorldSpots.Stranger, icon: EventIcons.Skull)
                .IfWon(
                    "nwt_fled",
                    won =>
                        won.Reward(
                            "nwt_3_done",
                            Money(1500),
                            Reputation(Faction.Traders, 20),
                            Reputation(Faction.Pirates, -10)
                        )
                ),
            IslandQuest(Faction.Traders, 4)
                .Offer("nwt_4_offer", "nwt_4_note", Money(2200))
                .Visit(Islands.Shardfoot, carrying: Goods("Nutmeg", 10))
                .Reward("nwt_4_done", Money(2200), Reputation(Faction.Traders, 20)),
            IslandQuest(Faction.Traders, 5)
                .Offer("nwt_5_offer", "nwt_5_note", Money(2500))
                .VisitSome(
                    2,
                    (Towns.HeronGate, "nwt_5_herongate"),
                    (Towns.RedLantern, "nwt_5_redlantern"),
                    (Islands.CastawayVillage, "nwt_5_village")
                )
                .Reward("nwt_5_done", Money(2500), Reputation(Faction.Traders, 25)),
            IslandQuest(Faction.Traders, 6)
                .Offer("nwt_6_offer", "nwt_6_note", Money(3000))
                .Board(1, Faction.Pirates)
                .Note("nwt_6_note_back")
                .Visit(Towns.JadeLanding)
                .Reward("nwt_6_done", Money(3000), Reputation(Faction.Traders, 25)),
            IslandQuest(Faction.Traders, 7)
                .Offer("nwt_7_offer", "nwt_7_note", Money(3800))
                .Fight(Faction.Kingdom, strength: 150, at: NewWorldSpots.MothShoal)
                .IfWon(
                    "nwt_fled",
                    won =>
                        won.Reward(
                            "nwt_7_done",
                            Money(3800),
                            Reputation(Faction.Traders, 30),
                            Reputation(Faction.Kingdom, -20)
                        )
                ),
            IslandQuest(Faction.Traders, 8)
                .Offer("nwt_8_offer", "nwt_8_note", Money(4500))
                .Visit(Towns.HeronGate, carrying: Goods("Porcelain", 20))
                .Reward("nwt_8_done", Money(4500), Reputation(Faction.Traders, 30)),
            IslandQuest(Faction.Traders, 9)
                .Offer("nwt_9_offer", "nwt_9_note", Money(6000))
                .SailTo(NewWorldSpots.CoralGarden, SeaSites.WreckTask, EventIcons.Chest)
                .Note("nwt_9_note_back")
                .Visit(Towns.JadeLanding)
                .Reward("nwt_9_done", Money(6000), Reputation(Faction.Traders, 40)),
            IslandQuest(Faction.Traders, 10)
                .Offer("nwt_10_offer", "nwt_10_note", Money(8000))
                .Sink(4, Faction.Pirates)
                .Note("nwt_10_note_back")
                .Visit(Towns.JadeLanding)
                .Reward("nwt_10_done", Money(8000), Reputation(Faction.Traders, 50))
                .RewardOneOf("nwt_10_pick", Goods("HullIronwood"), Goods("SailsDragon"), Goods("CannonsTiger")),
        }.Select(quest => quest.RestFor(DaysOfRest));
}
