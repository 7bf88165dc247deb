/*
 * Sets up ten contracts for an outlaw faction, where nearly every gain with the Pirates after the
 * first errands is paid for with standing elsewhere. Pirates builds the chain in one array and
 * applies PiratesRest to it, a pause of its own in place of the DaysOfRest used by the other
 * boards. Early quests are deliveries, the middle ones raids on the Traders, the Kingdom and the
 * Dominion. The last two name the Eastern Waters when they are created, and they are the only ones
 * here with a choice of endings and a fight in phases.
 */
using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The Brethren's board, in Gallows Cay and Cutlass Reach: errands for the brotherhood at first, then merchantmen to
/// rob, the crown's ships to take and, for a captain the coast trusts, the admiral himself.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// Goes to RestFor for all ten quests of this board, in the same unit as DaysOfRest. The two
    /// values are separate, so a change to DaysOfRest leaves the Pirates as they are, and a change
    /// here touches no other board.
    /// </summary>
    const int PiratesRest = 3;

    /// <summary>
    /// Goods promised in an offer must be repeated in the reward, as with the 40 AmmoF01 of quest
    /// 6, the six SilverBars of 7 and the Abord_perk_14 of 10. Quest 9 is the exception on money:
    /// its offer says 4000, and after the win Decide pays 4000 with 60 standing for hanging or 6500
    /// with 10 for sparing. The board therefore yields 350 or 300 standing in all. Quest 10 spawns
    /// two kingdom_7, and UntilBeaten holds back kingdom_10 until they are gone; without it both
    /// waves would come together. Its reward follows FightInPhases directly, with no IfWon. Pay
    /// does not rise at each step: quest 2 gives less than quest 1.
    /// </summary>
    static IEnumerable<EventBuilder> Pirates() =>
        new[]
        {
            Quest(Faction.Pirates, 1)
                .Offer("pir_1_offer", "pir_1_note", Money(900))
                .Visit(Towns.MothersHaven, carrying: Money(500))
                .Note("pir_1_note_back")
                .Visit(Towns.GallowsCay)
                .Reward("pir_1_done", Money(900), Reputation(Faction.Pirates, 20)),
            Quest(Faction.Pirates, 2)
                .Offer("pir_2_offer", "pir_2_note", Money(700))
                .Visit(Towns.GallowsCay, carrying: Goods("Rum", 25))
                .Reward("pir_2_done", Money(700), Reputation(Faction.Pirates, 20)),
            Quest(Faction.Pirates, 3)
                .Offer("pir_3_offer", "pir_3_note", Money(1100))
                .Fight(Faction.Traders, strength: 110, at: CalmSpots.TinkersRace)
                .IfWon(
                    "pir_fled",
                    won =>
                        won.Reward(
                            "pir_3_done",
                            Money(1100),
                            Reputation(Faction.Pirates, 25),
                            Reputation(Faction.Traders, -15)
                        )
                ),
            Quest(Faction.Pirates, 4)
                .Offer("pir_4_offer", "pir_4_note", Money(1400))
                .Board(2, Faction.Traders)
                .Note("pir_4_note_back")
                .Visit(Towns.GallowsCay)
                .Reward("pir_4_done", Money(1400), Reputation(Faction.Pirates, 25), Reputation(Faction.Traders, -10)),
            Quest(Faction.Pirates, 5)
                .Offer("pir_5_offer", "pir_5_note", Money(2000))
                .Fight(
                    Faction.Kingdom,
                    [Vessel("kingdom_5", "kingdom_middle"), Vessel("kingdom_3", "kingdom_small")],
                    at: CalmSpots.AmitySound,
                    icon: EventIcons.Skull
                )
                .IfWon(
                    "pir_fled",
                    won =>
                        won.Reward(
                            "pir_5_done",
                            Money(2000),
                            Reputation(Faction.Pirates, 30),
                            Reputation(Faction.Kingdom, -25)
                        )
                ),
            Quest(Faction.Pirates, 6)
                .Offer("pir_6_offer", "pir_6_note", Money(1800), Goods("AmmoF01", 40))
                .Visit(Towns.CutlassReach, carrying: Goods("Gunpowder", 60))
                .Reward("pir_6_done", Money(1800), Goods("AmmoF01", 40), Reputation(Faction.Pirates, 30)),
            Quest(Faction.Pirates, 7)
                .Offer("pir_7_offer", "pir_7_note", Money(2500), Goods("SilverBars", 6))
                .Fight(Faction.Dominion, strength: 150, at: CalmSpots.Scuttle)
                .IfWon(
                    "pir_fled",
                    won =>
                        won.Reward(
                            "pir_7_done",
                            Money(2500),
                            Goods("SilverBars", 6),
                            Reputation(Faction.Pirates, 40),
                            Reputation(Faction.Dominion, -30)
                        )
                ),
            Quest(Faction.Pirates, 8)
                .Offer("pir_8_offer", "pir_8_note", Money(3200))
                .SailTo(CalmSpots.GullBank, SeaSites.Tower, EventIcons.Fort)
                .Note("pir_8_note_back")
                .Visit(Towns.GallowsCay)
                .Reward("pir_8_done", Money(3200), Reputation(Faction.Pirates, 40), Reputation(Faction.Traders, -20)),
            Quest(Faction.Pirates, 9, MapTypes.EasternWaters)
                .Offer("pir_9_offer", "pir_9_note", Money(4000))
                .Fight(Faction.Kingdom, strength: 170, at: EasternSpots.SunriseRace, icon: EventIcons.Skull)
                .IfWon(
                    "pir_fled",
                    won =>
                        won.Decide(
                            "pir_9_ask",
                            (
                                "pir_9_hang",
                                hang => hang.Reward("pir_9_hanged", Money(4000), Reputation(Faction.Pirates, 60))
                            ),
                            (
                                "pir_9_spare",
                                spare => spare.Reward("pir_9_spared", Money(6500), Reputation(Faction.Pirates, 10))
                            )
                        )
                ),
            Quest(Faction.Pirates, 10, MapTypes.EasternWaters)
                .Offer("pir_10_offer", "pir_10_note", Money(6000), Goods("Abord_perk_14"))
                .FightInPhases(
                    EasternSpots.RansomRoads,
                    EventIcons.Skull,
                    new FightPhases()
                        .Say("pir_10_sighted")
                        .Spawn("kingdom_7", 2)
                        .UntilBeaten()
                        .Say("pir_10_flagship")
                        .Spawn("kingdom_10")
                        .UntilBeaten(),
                    Faction.Kingdom
                )
                .Reward(
                    "pir_10_done",
                    Money(6000),
                    Goods("Abord_perk_14"),
                    Reputation(Faction.Pirates, 60),
                    Reputation(Faction.Kingdom, -40)
                ),
        }.Select(quest => quest.RestFor(PiratesRest));
}
