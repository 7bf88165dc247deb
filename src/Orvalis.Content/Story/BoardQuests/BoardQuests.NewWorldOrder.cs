using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The Order's board in Saint Oriel, the brothers' mission on its rock off the Forgotten Isle. The brothers came to the New World after a
/// mission that the sea and the dead took from them a lifetime ago: they want their letters carried and their altar
/// kept, then the camps of the three islands searched for what was lost, the pilgrims' road cleared, and at last
/// the drowned that still sail off their shore laid to rest.
/// </summary>
static partial class BoardQuests
{
    /// <summary>The camps of the islands that the brothers send a captain to, by the numbers they know them by.</summary>
    public const int BrothersCairn = 6,
        SlaversPen = 72,
        PilgrimsRest = 5,
        WreckersCamp = 45,
        TheHollow = 39,
        MartyrsCrag = 0,
        Ossuary = 24,
        DrownedChapel = 70;

    static Place Mission => Towns.SaintOriel;

    /// <summary>The mark on the chart that shows the island of a camp while one of the Order's quests waits there.</summary>
    static string Mark(string island, int quest) => $"{island}__DLCFrac_{(int)Faction.Order}_{quest}";

    static IEnumerable<EventBuilder> NewWorldOrder() =>
        new[]
        {
            IslandQuest(Faction.Order, 1)
                .Offer("nwo_1_offer", "nwo_1_note", Money(800))
                .Visit(Towns.HeronGate)
                .Reward("nwo_1_done", Money(800), Reputation(Faction.Order, 15)),
            IslandQuest(Faction.Order, 2)
                .Offer("nwo_2_offer", "nwo_2_note", Money(1300))
                .Visit(Mission, carrying: Goods("Silk", 5))
                .Reward("nwo_2_done", Money(1300), Reputation(Faction.Order, 15)),
            // The marks of the Shard and of the Lost Isle wait at fixed steps.
            IslandQuest(Faction.Order, 3)
                .Offer("nwo_3_offer", "nwo_3_note")
                .At(2)
                .VisitCamp(BrothersCairn, Mark(IslandMarks.Shard, 3))
                .Tell("nwo_3_found", "nwo_3_note_lost")
                .At(5)
                .VisitCamp(SlaversPen, Mark(IslandMarks.Lost, 3))
                .Reward("nwo_3_done", Money(1500), Goods("SilverPlate"), Reputation(Faction.Order, 20)),
            IslandQuest(Faction.Order, 4)
                .Offer("nwo_4_offer", "nwo_4_note", Money(1600))
                .Fight(Faction.Pirates, strength: 120, at: NewWorldSpots.MonkeysLeap, icon: EventIcons.Skull)
                .IfWon(
                    "nwo_fled",
                    won =>
                        won.Reward(
                            "nwo_4_done",
                            Money(1600),
                            Reputation(Faction.Order, 20),
                            Reputation(Faction.Pirates, -10)
                        )
                ),
            IslandQuest(Faction.Order, 5)
                .Offer("nwo_5_offer", "nwo_5_note")
                .At(2)
                .VisitCamp(PilgrimsRest, Mark(IslandMarks.Shard, 5))
                .Tell("nwo_5_shard", "nwo_5_note_forgotten")
                .At(5)
                .VisitCamp(WreckersCamp, Mark(IslandMarks.Forgotten, 5))
                .Reward("nwo_5_done", Money(2500), Reputation(Faction.Order, 25)),
            // The drowned chapel's camp waits at a fixed step, after the castaways and the archivist have been heard.
            IslandQuest(Faction.Order, 6)
                .Offer("nwo_6_offer", "nwo_6_note", Money(2800))
                .Visit(Islands.CastawayVillage)
                .Tell("nwo_6_village", "nwo_6_note_heron")
                .Visit(Towns.HeronGate, carrying: Money(600))
                .Note("nwo_6_note_chapel")
                .At(10)
                .VisitCamp(DrownedChapel, Mark(IslandMarks.Lost, 6))
                .Reward("nwo_6_done", Money(2800), Reputation(Faction.Order, 25)),
            IslandQuest(Faction.Order, 7)
                .Offer("nwo_7_offer", "nwo_7_note")
                .At(2)
                .VisitCamp(TheHollow, Mark(IslandMarks.Forgotten, 7))
                .Note("nwo_7_note_back")
                .Visit(Mission)
                .Reward("nwo_7_done", Money(3800), Goods("Medicine", 10), Reputation(Faction.Order, 30)),
            IslandQuest(Faction.Order, 8)
                .Offer("nwo_8_offer", "nwo_8_note", Money(4500))
                .Fight(Faction.BlackFlame, strength: 160, at: NewWorldSpots.LacquerSea, icon: EventIcons.Skull)
                .IfWon(
                    "nwo_fled",
                    won =>
                        won.Reward(
                            "nwo_8_done",
                            Money(4500),
                            Reputation(Faction.Order, 30),
                            Reputation(Faction.BlackFlame, -25)
                        )
                ),
            IslandQuest(Faction.Order, 9)
                .Offer("nwo_9_offer", "nwo_9_note")
                .At(2)
                .VisitCamp(MartyrsCrag, Mark(IslandMarks.Shard, 9))
                .Tell("nwo_9_shard", "nwo_9_note_forgotten")
                .At(5)
                .VisitCamp(Ossuary, Mark(IslandMarks.Forgotten, 9))
                .Reward("nwo_9_done", Money(6000), Goods("GoldChalice"), Reputation(Faction.Order, 40)),
            IslandQuest(Faction.Order, 10)
                .Offer("nwo_10_offer", "nwo_10_note", Money(8000))
                .Fight(Faction.Returned, strength: 200, at: NewWorldSpots.CinnamonReach, icon: EventIcons.GhostShip)
                .IfWon(
                    "nwo_fled",
                    won =>
                        won.Note("nwo_10_note_back")
                            .Visit(Mission)
                            .Reward("nwo_10_done", Money(8000), Reputation(Faction.Order, 50))
                            .RewardOneOf("nwo_10_pick", Goods("Zoom05"), Goods("Guns05"), Goods("Hull05")),
                    listed: true
                ),
        }.Select(quest => quest.RestFor(DaysOfRest));
}
