/*
 * Builds the ten quests of the Black Flame's board as chains of steps, each running from an offer
 * to a reward that pays money and standing. BlackFlame makes the builders and gives them a common
 * rest, while DesertersFire supplies the shore fight that quest 9 plays once its captain has
 * landed. Quests that may be reported in more than one harbour share FlameHolds, and the fights of
 * 3, 7 and 8 share the text flame_fled. Within a chain the order of calls is the order of play, so
 * a note or a visit has to stand before the reward that depends on it.
 */
using Orvalis.Content.Places.Locations;
using Orvalis.Content.Scenes;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The Black Flame's board, in Emberhold and Cinderfrost: tar for its pyres and heretics' letters at first, then its
/// enemies' ships and towers to burn and, for a captain it counts among the faithful, the Order's fleet itself.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// Given to RestFor for the whole board, where the Dominion's and the New World's boards give
    /// DaysOfRest. Changing it therefore alters the pace of the Flame's work alone, and the rest of
    /// the other boards stays as it is.
    /// </summary>
    const int BlackFlameRest = 5;

    /// <summary>The Flame's own harbours, either of which takes a captain's report.</summary>
    static readonly Place[] FlameHolds = [Towns.Emberhold, Towns.Cinderfrost];

    /// <summary>
    /// The map named in Quest and the spot named later must agree: quest 7 is on GhostlySeas and
    /// fights at a GhostlySpots place, quest 3 is on EasternWaters and fights at an EasternSpots
    /// one. A sum promised in Offer is written again in Reward, so both must change together. Quest
    /// 8 promises none, because its pay hangs on the choice after the fight: burning gives 2000 and
    /// 60 standing, selling gives 5000 and costs 20. The array is built at the call, but RestFor is
    /// applied only as the result is enumerated, and again to the same builders if it is enumerated
    /// twice.
    /// </summary>
    static IEnumerable<EventBuilder> BlackFlame() =>
        new[]
        {
            Quest(Faction.BlackFlame, 1, MapTypes.EasternWaters)
                .Offer("flame_1_offer", "flame_1_note", Money(900))
                .Visit(Towns.Emberhold, carrying: Goods("Tar", 30))
                .Reward("flame_1_done", Money(900), Reputation(Faction.BlackFlame, 20)),
            Quest(Faction.BlackFlame, 2, MapTypes.EasternWaters)
                .Offer("flame_2_offer", "flame_2_note", Money(700))
                .Visit(Towns.Cinnabar)
                .Note("flame_2_note_back")
                .VisitAny(FlameHolds)
                .Reward("flame_2_done", Money(700), Reputation(Faction.BlackFlame, 20)),
            Quest(Faction.BlackFlame, 3, MapTypes.EasternWaters)
                .Offer("flame_3_offer", "flame_3_note", Money(1200))
                .Fight(Faction.Protectorate, strength: 120, at: EasternSpots.TillersBane)
                .IfWon(
                    "flame_fled",
                    won =>
                        won.Reward(
                            "flame_3_done",
                            Money(1200),
                            Reputation(Faction.BlackFlame, 25),
                            Reputation(Faction.Protectorate, -15)
                        )
                ),
            Quest(Faction.BlackFlame, 4, MapTypes.EasternWaters)
                .Offer("flame_4_offer", "flame_4_note", Money(1400))
                .Sink(3, Faction.Pirates)
                .Note("flame_4_note_back")
                .VisitAny(FlameHolds)
                .Reward("flame_4_done", Money(1400), Reputation(Faction.BlackFlame, 25)),
            Quest(Faction.BlackFlame, 5, MapTypes.EasternWaters)
                .Offer("flame_5_offer", "flame_5_note", Money(2200))
                .SailTo(EasternSpots.GlassWater, SeaSites.Tower, EventIcons.Fort)
                .Reward(
                    "flame_5_done",
                    Money(2200),
                    Reputation(Faction.BlackFlame, 30),
                    Reputation(Faction.Order, -15)
                ),
            Quest(Faction.BlackFlame, 6, MapTypes.GhostlySeas)
                .Offer("flame_6_offer", "flame_6_note", Money(3000))
                .Visit(Towns.Cinderfrost, carrying: Goods("Muskets", 15))
                .Reward("flame_6_done", Money(3000), Reputation(Faction.BlackFlame, 30)),
            Quest(Faction.BlackFlame, 7, MapTypes.GhostlySeas)
                .Offer("flame_7_offer", "flame_7_note", Money(3200))
                .Fight(
                    Faction.Seekers,
                    [Vessel("seekers_7", "seekers_middle")],
                    at: GhostlySpots.PaleReach,
                    icon: EventIcons.Skull
                )
                .IfWon(
                    "flame_fled",
                    won =>
                        won.Reward(
                            "flame_7_done",
                            Money(3200),
                            Reputation(Faction.BlackFlame, 40),
                            Reputation(Faction.Seekers, -30)
                        )
                ),
            Quest(Faction.BlackFlame, 8, MapTypes.EasternWaters)
                .Offer("flame_8_offer", "flame_8_note")
                .Fight(Faction.Traders, strength: 150, at: EasternSpots.CloveSound)
                .IfWon(
                    "flame_fled",
                    won =>
                        won.Decide(
                            "flame_8_ask",
                            (
                                "flame_8_burn",
                                burned =>
                                    burned.Reward("flame_8_burned", Money(2000), Reputation(Faction.BlackFlame, 60))
                            ),
                            (
                                "flame_8_sell",
                                sold => sold.Reward("flame_8_sold", Money(5000), Reputation(Faction.BlackFlame, -20))
                            )
                        )
                ),
            Quest(Faction.BlackFlame, 9, MapTypes.GhostlySeas)
                .Offer("flame_9_offer", "flame_9_note", Money(4500))
                .SailTo(GhostlySpots.ColdHearth, SeaSites.Circle, EventIcons.Land)
                .LandForQuest(LandingScenes.Cove, DesertersFire())
                .Reward("flame_9_done", Money(4500), Reputation(Faction.BlackFlame, 50)),
            Quest(Faction.BlackFlame, 10, MapTypes.EasternWaters)
                .Offer("flame_10_offer", "flame_10_note", Money(5000), Goods("Artef_strong_10"))
                .FightInPhases(
                    EasternSpots.CopperShoal,
                    EventIcons.Skull,
                    new FightPhases()
                        .Say("flame_10_start")
                        .Spawn("order_7", 2)
                        .UntilBeaten()
                        .Say("flame_10_flagship")
                        .Spawn("order_11")
                        .UntilBeaten(),
                    Faction.Order
                )
                .Reward(
                    "flame_10_done",
                    Money(5000),
                    Goods("Artef_strong_10"),
                    Reputation(Faction.BlackFlame, 60),
                    Reputation(Faction.Order, -40)
                ),
        }.Select(quest => quest.RestFor(BlackFlameRest));

    /// <summary>Deserters of the Flame at their fire on a cold beach: their captain and two gunners, who fight to the last.</summary>
    static LandProgram DesertersFire()
    {
        // The fire belongs to LandingScenes.Cove, the scene quest 9 lands in, so a change of scene
        // there needs another anchor here. The fighters are placed by offsets from it: the
        // captain's, (-0.06, 0, 0.1), puts him about 0.117 away, and the gunners stand about 0.106
        // and 0.122 away, within the 0.14 of the walk.
        var fire = LandingScenes.CoveFire;
        // The three are raised after the walk and roused only after flame_9_caught, so the talk
        // comes before the fight. Rouse has to precede UntilBeaten, which holds back the healing
        // and the closing words until the fight is won. The captain gets a strength and health of
        // his own; the gunners keep the defaults.
        return new LandProgram()
            .Say("flame_9_ashore")
            .WalkTo(fire, radius: 0.14f)
            .Raise(Fighters.Captain, fire + new Vector3(-0.06f, 0, 0.1f), strength: 140, health: 160)
            .Raise(Fighters.Gunner, fire + new Vector3(0.07f, 0, 0.08f))
            .Raise(Fighters.Gunner, fire + new Vector3(-0.12f, 0, 0.02f))
            .Say("flame_9_caught")
            .Rouse()
            .UntilBeaten()
            .Hold(2)
            .Heal()
            .Say("flame_9_back");
    }
}
