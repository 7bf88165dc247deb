/*
 * Produces the ten contracts of a religious faction, from a round trip between two towns to the
 * razing of two towers in the Ghostly Seas. Order builds the chain with Quest, where the New World
 * boards use IslandQuest, and gives the whole set the common DaysOfRest pause. The order of steps
 * inside a builder is the order in which the captain meets them, so notes and map limits have to
 * stand before the step they apply to. The last three contracts lead to Last Light and the
 * Returned, and pay far more than the early ones.
 */
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The Order's board, in Saint Brannock, Vesperine and Last Light. The brothers trust slowly: first alms, wine and
/// wool, then their word carried to other courts and their relics through the Eastern Waters, and at last the fight
/// against the drowned in the Ghostly Seas.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// Quest 6 is the one that runs in two legs: its offer gives the fetch note, Saint Brannock
    /// hands over through Tell, which brings in the note for the second leg, and Vesperine pays.
    /// Moving Tell after the second Visit would leave the captain with the wrong note. In quest 10,
    /// On names the Ghostly Seas before RazeTowers counts two towers of the Returned. Wins in 3 and
    /// 7 cost standing with the Pirates and the Seekers, 10 and 20, while 9 and 10 take nothing
    /// from the Returned. Offer and Reward repeat the same money, 400 for the first and 5500 for
    /// the last.
    /// </summary>
    static IEnumerable<EventBuilder> Order() =>
        new[]
        {
            Quest(Faction.Order, 1)
                .Offer("oq_1_offer", "oq_1_note", Money(400))
                .Visit(Towns.MothersHaven)
                .Note("oq_1_note_back")
                .Visit(Towns.SaintBrannock)
                .Reward("oq_1_done", Money(400), Reputation(Faction.Order, 15)),
            Quest(Faction.Order, 2)
                .Offer("oq_2_offer", "oq_2_note", Money(700))
                .Visit(Towns.SaintBrannock, carrying: Goods("Wine", 8))
                .Reward("oq_2_done", Money(700), Reputation(Faction.Order, 15)),
            Quest(Faction.Order, 3)
                .Offer("oq_3_offer", "oq_3_note", Money(850))
                .Fight(Faction.Pirates, strength: 110, at: CalmSpots.FiddlersGreen, icon: EventIcons.Skull)
                .IfWon(
                    "oq_fled",
                    won =>
                        won.Reward(
                            "oq_3_done",
                            Money(850),
                            Reputation(Faction.Order, 20),
                            Reputation(Faction.Pirates, -10)
                        )
                ),
            Quest(Faction.Order, 4)
                .Offer("oq_4_offer", "oq_4_note", Money(1000))
                .Visit(Towns.SaintBrannock, carrying: Goods("Wool", 25))
                .Reward("oq_4_done", Money(1000), Reputation(Faction.Order, 20)),
            Quest(Faction.Order, 5)
                .Offer("oq_5_offer", "oq_5_note", Money(1300))
                .VisitSome(
                    2,
                    (Towns.Kingsferry, "oq_5_kingsferry"),
                    (Towns.PuertoAlba, "oq_5_alba"),
                    (Towns.Saltmarket, "oq_5_saltmarket")
                )
                .Reward("oq_5_done", Money(1300), Reputation(Faction.Order, 25)),
            Quest(Faction.Order, 6)
                .Offer("oq_6_offer", "oq_6_note_fetch", Money(1600))
                .Visit(Towns.SaintBrannock)
                .Tell("oq_6_fetched", "oq_6_note")
                .Visit(Towns.Vesperine)
                .Reward("oq_6_done", Money(1600), Reputation(Faction.Order, 25)),
            Quest(Faction.Order, 7)
                .Offer("oq_7_offer", "oq_7_note", Money(2200))
                .Fight(Faction.Seekers, strength: 150, at: EasternSpots.PilgrimsPassage)
                .IfWon(
                    "oq_fled",
                    won =>
                        won.Reward(
                            "oq_7_done",
                            Money(2200),
                            Reputation(Faction.Order, 30),
                            Reputation(Faction.Seekers, -20)
                        )
                ),
            Quest(Faction.Order, 8)
                .Offer("oq_8_offer", "oq_8_note", Money(3200))
                .Visit(Towns.LastLight, carrying: Goods("WhaleOil", 20))
                .Reward("oq_8_done", Money(3200), Reputation(Faction.Order, 30)),
            Quest(Faction.Order, 9)
                .Offer("oq_9_offer", "oq_9_note", Money(3800))
                .Fight(Faction.Returned, strength: 180, at: GhostlySpots.LongNight, icon: EventIcons.Skull)
                .IfWon("oq_fled", won => won.Reward("oq_9_done", Money(3800), Reputation(Faction.Order, 40))),
            Quest(Faction.Order, 10)
                .Offer("oq_10_offer", "oq_10_note", Money(5500))
                .On(MapTypes.GhostlySeas)
                .RazeTowers(2, Faction.Returned)
                .Note("oq_10_note_back")
                .Visit(Towns.LastLight)
                .Reward("oq_10_done", Money(5500), Reputation(Faction.Order, 50))
                .RewardOneOf("oq_10_pick", Goods("Zoom04"), Goods("Guns04"), Goods("Hull04")),
        }.Select(quest => quest.RestFor(DaysOfRest));
}
