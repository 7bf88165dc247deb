/*
 * Writes the ten quests of the Traders' board and the landing that one of them plays ashore. All()
 * collects them along with the other boards' quests, and RestFor closes each chain as the sequence
 * is enumerated. Three quests send the captain back to report at either house in GuildHouses. The
 * sixth and ninth pay through follow-up events, made by IfWon and Decide, instead of in the main
 * chain. The Fighters numbers at the end serve the raid here and the Seekers' ruins as well.
 */
using Orvalis.Content.Places.Locations;
using Orvalis.Content.Scenes;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The guild's board, in Mother's Haven, Saltmarket and Cinnabar: bills and cargo at first, then debts to collect,
/// goods to lay up in its warehouses and, for a captain it trusts with its silver, its convoys to see through.
/// </summary>
static partial class BoardQuests
{
    /// <summary>
    /// Days for which RestFor starts the quest's "_culldown" event. RestFor is called on the quest
    /// itself, after any branch or question, and not on the events that IfWon or Decide start.
    /// </summary>
    const int TradersRest = 4;

    /// <summary>The guild's own houses in the home sea, any of which takes a captain's report.</summary>
    static readonly Place[] GuildHouses = [Towns.MothersHaven, Towns.Saltmarket];

    /// <summary>
    /// The third quest asks for 3 visits among three towns, so a fourth town would need a higher
    /// count to stay compulsory. The fifth waits until Saltmarket's warehouse holds 40 Sugar, then
    /// stores minus 40 to take it out; the two amounts must agree. In the sixth, a pirate fleet at
    /// 140 percent of standard strength pays only if a ship was sunk or boarded, and otherwise the
    /// "_fled" event just tells the captain so. The ninth offer names no prize because the answer
    /// sets it: 3500 with +60 Traders, or 6000 with -30 Traders and +30 Dominion.
    /// </summary>
    static IEnumerable<EventBuilder> Traders() =>
        new[]
        {
            Quest(Faction.Traders, 1)
                .Offer("guild_1_offer", "guild_1_note", Money(500))
                .Visit(Towns.Kingsferry)
                .Note("guild_1_note_back")
                .VisitAny(GuildHouses)
                .Reward("guild_1_done", Money(500), Reputation(Faction.Traders, 20)),
            Quest(Faction.Traders, 2)
                .Offer("guild_2_offer", "guild_2_note", Money(750))
                .Visit(Towns.SanTelmo, carrying: Goods("Saltfish", 30))
                .Reward("guild_2_done", Money(750), Reputation(Faction.Traders, 20)),
            Quest(Faction.Traders, 3)
                .Offer("guild_3_offer", "guild_3_note", Money(1100))
                .VisitSome(
                    3,
                    (Towns.PortAmity, "guild_3_paid"),
                    (Towns.PuertoAlba, "guild_3_paid"),
                    (Towns.Kingsferry, "guild_3_paid")
                )
                .Note("guild_3_note_back")
                .VisitAny(GuildHouses)
                .Reward("guild_3_done", Money(1100), Reputation(Faction.Traders, 25)),
            Quest(Faction.Traders, 4)
                .Offer("guild_4_offer", "guild_4_note", Money(1300))
                .SailTo(CalmSpots.AnchorLoss, SeaSites.Ambush, EventIcons.Skull)
                .Reward("guild_4_done", Money(1300), Reputation(Faction.Traders, 25), Reputation(Faction.Pirates, -10)),
            Quest(Faction.Traders, 5)
                .Offer("guild_5_offer", "guild_5_note", Money(2400))
                .WhenStored(Towns.Saltmarket, "Sugar", 40)
                .Store(Towns.Saltmarket, -Goods("Sugar", 40))
                .Reward("guild_5_done", Money(2400), Reputation(Faction.Traders, 30)),
            Quest(Faction.Traders, 6, MapTypes.EasternWaters)
                .Offer("guild_6_offer", "guild_6_note", Money(2400))
                .Fight(Faction.Pirates, strength: 140, against: Faction.Traders, at: EasternSpots.PearlGround)
                .IfWon(
                    "guild_fled",
                    won =>
                        won.Reward(
                            "guild_6_done",
                            Money(2400),
                            Reputation(Faction.Traders, 30),
                            Reputation(Faction.Pirates, -15)
                        )
                ),
            Quest(Faction.Traders, 7)
                .Offer("guild_7_offer", "guild_7_note", Money(5500))
                .Visit(Towns.Cinnabar, carrying: Money(3000))
                .Note("guild_7_note_back")
                .VisitAny(GuildHouses)
                .Reward("guild_7_done", Money(5500), Reputation(Faction.Traders, 40)),
            Quest(Faction.Traders, 8)
                .Offer("guild_8_offer", "guild_8_note", Money(3000))
                .SailTo(CalmSpots.OldWifesEddy, SeaSites.Circle, EventIcons.Land)
                .LandForQuest(LandingScenes.Cove, SmugglersRaid())
                .Reward("guild_8_done", Money(3000), Reputation(Faction.Traders, 40)),
            Quest(Faction.Traders, 9, MapTypes.EasternWaters)
                .Offer("guild_9_offer", "guild_9_note")
                .Visit(Towns.MarisolBay)
                .Decide(
                    "guild_9_ask",
                    (
                        "guild_9_refuse",
                        refused => refused.Reward("guild_9_refused", Money(3500), Reputation(Faction.Traders, 60))
                    ),
                    (
                        "guild_9_accept",
                        bought =>
                            bought.Reward(
                                "guild_9_bought",
                                Money(6000),
                                Reputation(Faction.Traders, -30),
                                Reputation(Faction.Dominion, 30)
                            )
                    )
                ),
            Quest(Faction.Traders, 10, MapTypes.EasternWaters)
                .Offer("guild_10_offer", "guild_10_note", Money(8000), Goods("Hull_prk_7"))
                .FightInPhases(
                    EasternSpots.SharksParlour,
                    EventIcons.Skull,
                    new FightPhases()
                        .Say("guild_10_start")
                        .Spawn("pirates_8", 2)
                        .UntilBeaten()
                        .Say("guild_10_more")
                        .Spawn("pirates_10")
                        .UntilBeaten()
                )
                .Reward(
                    "guild_10_done",
                    Money(8000),
                    Goods("Hull_prk_7"),
                    Reputation(Faction.Traders, 60),
                    Reputation(Faction.Pirates, -30)
                ),
        }.Select(quest => quest.RestFor(TradersRest));

    /// <summary>
    /// The smugglers who undersell the guild, at their fire on the beach: beaten, they leave their tobacco to the
    /// captain's boat.
    /// </summary>
    static LandProgram SmugglersRaid()
    {
        // Anchor for the walk and for all three smugglers. Their offsets put them roughly 0.117,
        // 0.106 and 0.108 from the fire, inside the walk's radius of 0.14, so keep the two in
        // proportion when either changes.
        var fire = LandingScenes.CoveFire;
        // All three fighters are raised before the single Rouse, so that one call and one
        // UntilBeaten cover the whole band. The captain is set above the deckhand, 120 strength
        // and 140 health against 60 and 90, while the gunner keeps the defaults of Raise. The 20
        // Tobacco comes after the victory and is not named in the quest's offer; the 3000 follows
        // from the quest's Reward.
        return new LandProgram()
            .Say("guild_8_ashore")
            .WalkTo(fire, radius: 0.14f)
            .Raise(Fighters.Captain, fire + new Vector3(-0.06f, 0, 0.1f), strength: 120, health: 140)
            .Raise(Fighters.Gunner, fire + new Vector3(0.07f, 0, 0.08f))
            .Raise(Fighters.Deckhand, fire + new Vector3(0.1f, 0, -0.04f), strength: 60, health: 90)
            .Say("guild_8_caught")
            .Rouse()
            .UntilBeaten()
            .Hold(2)
            .Give(Goods("Tobacco", 20))
            .Heal()
            .Say("guild_8_back");
    }

    /// <summary>The numbers of the landing's fighters that the boards' landings raise.</summary>
    static class Fighters
    {
        /// <summary>
        /// Raise and RaiseRow take these as plain integers, so a changed value would call up a
        /// different fighter without any compile error. The numbers are not consecutive, so a new
        /// name needs its number looked up among the landing's fighters, not counted on from the
        /// last.
        /// </summary>
        public const int Deckhand = 1,
            Gunner = 4,
            Bosun = 6,
            Captain = 10;
    }
}
