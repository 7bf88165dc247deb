/*
 * Defines ten numbered contracts that mostly send a captain out to a place and back to the
 * castaways' village. NewWorldSeekers builds them in one array, and the Village property supplies
 * the shared place of return, so that the home port is named once for this board. Errands come
 * first, then three fights of rising strength at quests 5, 7 and 9, with sea monsters at 8 and 10.
 * Contracts that end in the village swap their note on the way, so the captain is told to come
 * back before the last Visit. RestFor is applied to the whole set at the end.
 */
using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The Seekers' board in the castaways' village on the Lost Isle. Its scholars want their charts carried, a wreck and
/// an astrolabe found and the old sailors' tales of two ports heard, then the Black Flame and the Order kept off their
/// finds, and at last the kraken and the serpent of the New World met face to face.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// Quests 2, 3, 4, 8 and 10 below end here, so pointing this at another place moves all five at
    /// once. It reads Islands.CastawayVillage on each use and keeps no copy, so it does not depend
    /// on the order in which static fields are set up. The Traders' fifth quest names
    /// Islands.CastawayVillage directly and would not follow a change made here.
    /// </summary>
    static Place Village => Islands.CastawayVillage;

    /// <summary>
    /// Text keys are typed in full and not derived from the quest number, so renumbering a contract
    /// means changing its nws_ keys by hand as well. Quest 6 asks for two of its three ports, and
    /// each port is paired with its own text key: Jade Landing and Heron Gate will do without Red
    /// Lantern. The count must stay within the number of ports listed. Fights run at strength 130,
    /// 150 and 180, and their wins cost 20, 20 and 30 standing with the beaten faction. In quest 10
    /// the pick of one item comes on top of the 8000, not in place of it.
    /// </summary>
    static IEnumerable<EventBuilder> NewWorldSeekers() =>
        new[]
        {
            IslandQuest(Faction.Seekers, 1)
                .Offer("nws_1_offer", "nws_1_note", Money(800))
                .Visit(Islands.Shardfoot)
                .Reward("nws_1_done", Money(800), Reputation(Faction.Seekers, 15)),
            IslandQuest(Faction.Seekers, 2)
                .Offer("nws_2_offer", "nws_2_note", Money(1400))
                .Visit(Village, carrying: Goods("Ginseng", 6))
                .Reward("nws_2_done", Money(1400), Reputation(Faction.Seekers, 15)),
            IslandQuest(Faction.Seekers, 3)
                .Offer("nws_3_offer", "nws_3_note", Money(1500))
                .SailTo(NewWorldSpots.KiteWater, SeaSites.WreckTask, EventIcons.Chest)
                .Note("nws_3_note_back")
                .Visit(Village)
                .Reward("nws_3_done", Money(1500), Reputation(Faction.Seekers, 20)),
            IslandQuest(Faction.Seekers, 4)
                .Offer("nws_4_offer", "nws_4_note", Money(1600))
                .Visit(Towns.HeronGate)
                .Note("nws_4_note_back")
                .Visit(Village)
                .Reward("nws_4_done", Money(1600), Reputation(Faction.Seekers, 20)),
            IslandQuest(Faction.Seekers, 5)
                .Offer("nws_5_offer", "nws_5_note", Money(2500))
                .Fight(Faction.BlackFlame, strength: 130, at: NewWorldSpots.FireflyGap)
                .IfWon(
                    "nws_fled",
                    won =>
                        won.Reward(
                            "nws_5_done",
                            Money(2500),
                            Reputation(Faction.Seekers, 25),
                            Reputation(Faction.BlackFlame, -20)
                        )
                ),
            IslandQuest(Faction.Seekers, 6)
                .Offer("nws_6_offer", "nws_6_note", Money(2800))
                .VisitSome(
                    2,
                    (Towns.JadeLanding, "nws_6_jadelanding"),
                    (Towns.RedLantern, "nws_6_redlantern"),
                    (Towns.HeronGate, "nws_6_herongate")
                )
                .Reward("nws_6_done", Money(2800), Reputation(Faction.Seekers, 25)),
            IslandQuest(Faction.Seekers, 7)
                .Offer("nws_7_offer", "nws_7_note", Money(3800))
                .Fight(Faction.Order, strength: 150, at: NewWorldSpots.ThousandSteps)
                .IfWon(
                    "nws_fled",
                    won =>
                        won.Reward(
                            "nws_7_done",
                            Money(3800),
                            Reputation(Faction.Seekers, 30),
                            Reputation(Faction.Order, -20)
                        )
                ),
            IslandQuest(Faction.Seekers, 8)
                .Offer("nws_8_offer", "nws_8_note", Money(4500))
                .SailTo(NewWorldSpots.InkPool, SeaSites.Kraken, EventIcons.Skull)
                .Note("nws_8_note_back")
                .Visit(Village)
                .Reward("nws_8_done", Money(4500), Reputation(Faction.Seekers, 30)),
            IslandQuest(Faction.Seekers, 9)
                .Offer("nws_9_offer", "nws_9_note", Money(6000))
                .Fight(Faction.Pirates, strength: 180, at: NewWorldSpots.TortoiseBack, icon: EventIcons.Skull)
                .IfWon(
                    "nws_fled",
                    won =>
                        won.Reward(
                            "nws_9_done",
                            Money(6000),
                            Reputation(Faction.Seekers, 40),
                            Reputation(Faction.Pirates, -30)
                        )
                ),
            IslandQuest(Faction.Seekers, 10)
                .Offer("nws_10_offer", "nws_10_note", Money(8000))
                .SailTo(NewWorldSpots.SerpentsCoil, SeaSites.Serpent, EventIcons.Skull)
                .Note("nws_10_note_back")
                .Visit(Village)
                .Reward("nws_10_done", Money(8000), Reputation(Faction.Seekers, 50))
                .RewardOneOf("nws_10_pick", Goods("ZoomJade"), Goods("Zoom05"), Goods("HullIronwood")),
        }.Select(quest => quest.RestFor(DaysOfRest));
}
