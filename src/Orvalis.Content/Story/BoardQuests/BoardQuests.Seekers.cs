/*
 * Writes the ten Seekers quests as chains of builder calls, run from an offer through voyages,
 * searches or fights to a payment. All() in the same partial class spreads them into the list of
 * board events, and the shared Quest helper gives each its id and home sea. The eighth quest hands
 * its middle part to a landing program built by ObservatoryRuins, and the ninth uses Decide to
 * split its ending into two events. When the result is enumerated, RestFor appends the same rest
 * to every chain.
 */
using Orvalis.Content.Places.Locations;
using Orvalis.Content.Scenes;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The Seekers' board, in Lanternwick and Whalebone: soundings and instruments at first, then wrecks to search, lights
/// to watch and, for a captain the society trusts, the drowned things of the Ghostly Seas themselves.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// Days handed to RestFor, which ends each quest by starting an idle event for that long. For
    /// the third quest that event's id is the quest's own "Frac_..._3" with "_culldown" added, the
    /// id under which the board looks for the rest.
    /// </summary>
    const int SeekersRest = 5;

    /// <summary>
    /// Goods and money in an Offer match what the quest later pays, so change both together. The
    /// third and ninth offers name no prize, because the third pays one of three goods and the
    /// ninth depends on the answer: 5000 and +60 reputation, or Artef_strong_7 and -30. The eighth
    /// promises Zoom04 but leaves it out of its Reward, since the landing already gives it. The
    /// Select is lazy and RestFor changes the builder, so enumerate a result once only; a second
    /// pass would append a second rest.
    /// </summary>
    static IEnumerable<EventBuilder> Seekers() =>
        new[]
        {
            Quest(Faction.Seekers, 1)
                .Offer("seek_1_offer", "seek_1_note", Money(500))
                .Search(CalmSpots.FiddlersGreen, radius: 0.1f, passes: 4, icon: EventIcons.Map)
                .Note("seek_1_note_back")
                .Visit(Towns.Lanternwick)
                .Reward("seek_1_done", Money(500), Reputation(Faction.Seekers, 20)),
            Quest(Faction.Seekers, 2)
                .Offer("seek_2_offer", "seek_2_note", Money(700))
                .Visit(Towns.Lanternwick, carrying: Goods("Copper", 6))
                .Reward("seek_2_done", Money(700), Reputation(Faction.Seekers, 20)),
            Quest(Faction.Seekers, 3)
                .Offer("seek_3_offer", "seek_3_note")
                .SailTo(CalmSpots.CandleBank, SeaSites.WreckTask, EventIcons.Chest)
                .RewardOneOf("seek_3_done", Goods("Zoom_prk_1"), Goods("Artef_prk_1"), Goods("Artef_prk_2"))
                .Give(Reputation(Faction.Seekers, 25)),
            Quest(Faction.Seekers, 4)
                .Offer("seek_4_offer", "seek_4_note", Money(1300))
                .Visit(Towns.Whalebone)
                .Note("seek_4_note_back")
                .Visit(Towns.Lanternwick)
                .Reward("seek_4_done", Money(1300), Reputation(Faction.Seekers, 25)),
            Quest(Faction.Seekers, 5, MapTypes.GhostlySeas)
                .Offer("seek_5_offer", "seek_5_note", Money(2000), Goods("Artef_prk_4"))
                .SailTo(GhostlySpots.HollowWater, SeaSites.Kraken, EventIcons.Monster)
                .Reward("seek_5_done", Money(2000), Goods("Artef_prk_4"), Reputation(Faction.Seekers, 30)),
            Quest(Faction.Seekers, 6, MapTypes.GhostlySeas)
                .Offer("seek_6_offer", "seek_6_note", Money(2400), Goods("Medicine", 10))
                .Sink(3, Faction.Returned)
                .Note("seek_6_note_back")
                .Visit(Towns.Whalebone)
                .Reward("seek_6_done", Money(2400), Goods("Medicine", 10), Reputation(Faction.Seekers, 30)),
            Quest(Faction.Seekers, 7, MapTypes.GhostlySeas)
                .Offer("seek_7_offer", "seek_7_note", Money(2800), Goods("Artef_prk_5"))
                .Search(GhostlySpots.GhostlightBank, radius: 0.1f, passes: 6, icon: EventIcons.Map)
                .Note("seek_7_note_back")
                .Visit(Towns.Whalebone)
                .Reward("seek_7_done", Money(2800), Goods("Artef_prk_5"), Reputation(Faction.Seekers, 40)),
            Quest(Faction.Seekers, 8)
                .Offer("seek_8_offer", "seek_8_note", Money(3000), Goods("Zoom04"))
                .SailTo(CalmSpots.LongTack, SeaSites.Circle, EventIcons.Land)
                .LandForQuest(LandingScenes.Ruins, ObservatoryRuins())
                .Reward("seek_8_done", Money(3000), Reputation(Faction.Seekers, 40)),
            Quest(Faction.Seekers, 9, MapTypes.GhostlySeas)
                .Offer("seek_9_offer", "seek_9_note")
                .SailTo(GhostlySpots.NoReturn, SeaSites.WreckTask, EventIcons.Chest)
                .Decide(
                    "seek_9_ask",
                    (
                        "seek_9_give",
                        given => given.Reward("seek_9_given", Money(5000), Reputation(Faction.Seekers, 60))
                    ),
                    (
                        "seek_9_keep",
                        kept => kept.Reward("seek_9_kept", Goods("Artef_strong_7"), Reputation(Faction.Seekers, -30))
                    )
                ),
            Quest(Faction.Seekers, 10, MapTypes.GhostlySeas)
                .Offer("seek_10_offer", "seek_10_note", Money(7000), Goods("Artef_strong_2"))
                .FightInPhases(
                    GhostlySpots.WintersDoor,
                    EventIcons.Skull,
                    new FightPhases()
                        .Say("seek_10_rise")
                        .Spawn("returned_8", 2)
                        .UntilBeaten()
                        .Say("seek_10_admiral")
                        .Spawn("returned_12")
                        .UntilBeaten(),
                    Faction.Returned
                )
                .Reward("seek_10_done", Money(7000), Goods("Artef_strong_2"), Reputation(Faction.Seekers, 60)),
        }.Select(quest => quest.RestFor(SeekersRest));

    /// <summary>
    /// The old observatory on the headland, where grave robbers dig for the society's instruments: beaten, they leave
    /// the great glass to the captain.
    /// </summary>
    static LandProgram ObservatoryRuins()
    {
        // Both the walk's goal and the robbers' position hang on this point, so moving the fire
        // moves the whole scene. The row's offset lies about 0.156 away (the root of 0.1² +
        // 0.12²), just within the walk's radius of 0.16.
        var fire = LandingScenes.RuinsFire;
        // The row is raised before the robbers' line is spoken and roused only after it, so the
        // talk comes before the fight. Give stands behind UntilBeaten, which makes the Zoom04
        // depend on beating all three; the 3000 is paid later, by the quest's own Reward.
        return new LandProgram()
            .Say("seek_8_ashore")
            .WalkTo(fire, radius: 0.16f)
            .Hold(1)
            .RaiseRow(Fighters.Bosun, count: 3, fire + new Vector3(-0.1f, 0, 0.12f))
            .Say("seek_8_robbers")
            .Rouse()
            .UntilBeaten()
            .Hold(2)
            .Give(Goods("Zoom04"))
            .StrikeDown()
            .Say("seek_8_back");
    }
}
