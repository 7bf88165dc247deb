/*
 * Builds the ten contracts of one New World faction board as a numbered chain, from a plain call
 * at Jade Landing up to an escorted battle. Calling NewWorldProtectorate creates the ten builders
 * at once, and the closing Select then passes them through RestFor one by one as the caller
 * enumerates the result. A builder reads from top to bottom: the offer and its promised pay, the
 * task, then the reward. Where the task is a fight, the reward sits inside the IfWon callback, so
 * it belongs to the winning branch alone. The work mixes deliveries, errands, hunts and set
 * battles, with pay and standing rising along the chain.
 */
using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The Protectorate's board in Heron Gate, on the far side of the New World. Its wardens keep the junk lanes as they keep
/// the eastern ones: notices, physic and surgeons first, then the pirates, the Black Flame and a reef tower, and at last
/// a convoy from Jade Landing brought through whole.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// The sum in Offer is a promise typed separately from the sum in Reward, so change both
    /// together: quest 7 names 3800 in each. Reputation appears in the reward only. The rewards add
    /// up to 32800 money and 270 Protectorate standing, while wins in 3 and 9 cost 40 with the
    /// Pirates and 7 costs 20 with the Black Flame. Quests 3, 7, 9 and 10 share the key nwp_fled,
    /// so editing that text touches four contracts. Quest 10 lists its ships by hand: Side.Ally
    /// marks two friends, and the three pirates leave the side out. Its pay waits for the visit to
    /// Heron Gate after the win.
    /// </summary>
    static IEnumerable<EventBuilder> NewWorldProtectorate() =>
        new[]
        {
            IslandQuest(Faction.Protectorate, 1)
                .Offer("nwp_1_offer", "nwp_1_note", Money(800))
                .Visit(Towns.JadeLanding)
                .Reward("nwp_1_done", Money(800), Reputation(Faction.Protectorate, 15)),
            IslandQuest(Faction.Protectorate, 2)
                .Offer("nwp_2_offer", "nwp_2_note", Money(1300))
                .Visit(Towns.HeronGate, carrying: Goods("Tea", 10))
                .Reward("nwp_2_done", Money(1300), Reputation(Faction.Protectorate, 15)),
            IslandQuest(Faction.Protectorate, 3)
                .Offer("nwp_3_offer", "nwp_3_note", Money(1500))
                .Fight(Faction.Pirates, strength: 110, at: NewWorldSpots.CraneShoal, icon: EventIcons.Skull)
                .IfWon(
                    "nwp_fled",
                    won =>
                        won.Reward(
                            "nwp_3_done",
                            Money(1500),
                            Reputation(Faction.Protectorate, 20),
                            Reputation(Faction.Pirates, -10)
                        )
                ),
            IslandQuest(Faction.Protectorate, 4)
                .Offer("nwp_4_offer", "nwp_4_note", Money(1600))
                .Visit(Islands.Shardfoot)
                .Reward("nwp_4_done", Money(1600), Reputation(Faction.Protectorate, 20)),
            IslandQuest(Faction.Protectorate, 5)
                .Offer("nwp_5_offer", "nwp_5_note", Money(2500))
                .Sink(3, Faction.Pirates)
                .Note("nwp_5_note_back")
                .Visit(Towns.HeronGate)
                .Reward("nwp_5_done", Money(2500), Reputation(Faction.Protectorate, 25)),
            IslandQuest(Faction.Protectorate, 6)
                .Offer("nwp_6_offer", "nwp_6_note", Money(2800))
                .SailTo(NewWorldSpots.BambooSound, SeaSites.Tower, EventIcons.Skull)
                .Note("nwp_6_note_back")
                .Visit(Towns.HeronGate)
                .Reward("nwp_6_done", Money(2800), Reputation(Faction.Protectorate, 25)),
            IslandQuest(Faction.Protectorate, 7)
                .Offer("nwp_7_offer", "nwp_7_note", Money(3800))
                .Fight(Faction.BlackFlame, strength: 150, at: NewWorldSpots.TeaRoad)
                .IfWon(
                    "nwp_fled",
                    won =>
                        won.Reward(
                            "nwp_7_done",
                            Money(3800),
                            Reputation(Faction.Protectorate, 30),
                            Reputation(Faction.BlackFlame, -20)
                        )
                ),
            IslandQuest(Faction.Protectorate, 8)
                .Offer("nwp_8_offer", "nwp_8_note", Money(4500))
                .Visit(Towns.HeronGate, carrying: Goods("Silk", 10))
                .Reward("nwp_8_done", Money(4500), Reputation(Faction.Protectorate, 30)),
            IslandQuest(Faction.Protectorate, 9)
                .Offer("nwp_9_offer", "nwp_9_note", Money(6000))
                .Fight(Faction.Pirates, strength: 180, at: NewWorldSpots.RainbowRace, icon: EventIcons.Skull)
                .IfWon(
                    "nwp_fled",
                    won =>
                        won.Reward(
                            "nwp_9_done",
                            Money(6000),
                            Reputation(Faction.Protectorate, 40),
                            Reputation(Faction.Pirates, -30)
                        )
                ),
            IslandQuest(Faction.Protectorate, 10)
                .Offer("nwp_10_offer", "nwp_10_note", Money(8000))
                .Fight(
                    Faction.Pirates,
                    [
                        Vessel("protectorate_junk_5", "eastern_large", Side.Ally),
                        Vessel("traders_junk_3", "eastern_middle", Side.Ally),
                        Vessel("pirates_junk_5", "eastern_large"),
                        Vessel("pirates_junk_6", "eastern_large"),
                        Vessel("pirates_junk_4", "eastern_middle"),
                    ],
                    at: NewWorldSpots.PorcelainBank,
                    icon: EventIcons.Skull
                )
                .IfWon(
                    "nwp_fled",
                    won =>
                        won.Note("nwp_10_note_back")
                            .Visit(Towns.HeronGate)
                            .Reward("nwp_10_done", Money(8000), Reputation(Faction.Protectorate, 50))
                            .RewardOneOf("nwp_10_pick", Goods("SailsBatten"), Goods("HullBamboo"), Goods("ZoomJade")),
                    listed: true
                ),
        }.Select(quest => quest.RestFor(DaysOfRest));
}
