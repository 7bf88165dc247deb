using Orvalis.Content.Geography;
using Orvalis.Content.Places.Locations;
using Orvalis.Content.Scenes;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The work that takes the captain ashore: a smugglers' camp to break up, an old fort's treasure to dig out from
/// under its squatters, and the arena of Gallows Cay, where a captain fights wave after wave for the crowd's silver.
/// </summary>
public static class LandQuests
{
    public const string Cove = "Land_Cove",
        Ruins = "Land_Ruins",
        ArenaInvitation = ExploreLandingArena.InvitationId,
        ArenaFight = "DLC_Town_Arena_battle";

    /// <summary>The town where the arena stands, and the town whose harbour master first tells of it.</summary>
    public static readonly Place ArenaTown = Towns.GallowsCay,
        Herald = Towns.Saltmarket,
        CoveTown = Towns.PuertoAlba,
        RuinsTown = Towns.SanTelmo;

    /// <summary>Where the boat puts off for each shore: the cove down the coast, the fort's bay, the arena's cay.</summary>
    public static readonly Place CoveAnchorage = CalmSpots.BellbuoyReach,
        RuinsAnchorage = CalmSpots.WidowsShoal,
        ArenaAnchorage = CalmSpots.Cradle;

    /// <summary>The numbers of the landing's fighters: a deckhand, a gunner and a pirate captain.</summary>
    const int Deckhand = 1,
        Gunner = 4,
        Bosun = 6,
        Captain = 10;

    internal static IEnumerable<EventBuilder> All() => [TheCove(), TheRuins(), TheInvitation(), TheArena()];

    /// <summary>
    /// Told of the smugglers at Puerto Alba, the captain anchors off their beach and is rowed ashore. Leaving the beach
    /// before the end steps the quest back to the anchorage.
    /// </summary>
    static EventBuilder TheCove()
    {
        var fire = LandingScenes.CoveFire;
        var program = new LandProgram()
            .Say("lq_cove_ashore")
            .WalkTo(fire, radius: 0.14f)
            .Raise(Captain, fire + new Vector3(-0.06f, 0, 0.1f), strength: 120, health: 130)
            // The gunner beside the tent east of the fire.
            .Raise(Gunner, fire + new Vector3(0.13f, 0, 0.05f))
            .Raise(Deckhand, fire + new Vector3(-0.12f, 0, 0.02f), strength: 50, health: 80)
            .Say("lq_cove_caught")
            .Rouse()
            .UntilBeaten()
            .Hold(2)
            .Choose(
                "lq_cove_choice",
                new LandAnswer("lq_cove_take_silver", To: "silver"),
                new LandAnswer("lq_cove_take_wine", To: "wine")
            )
            .Label("silver")
            .Give(Money(700))
            .GoTo("home")
            .Label("wine")
            .Give(Goods("Wine", 12))
            .Label("home")
            .Heal()
            .Say("lq_cove_back");
        return Quest(Cove, "lq_cove")
            .RunningFromTheStart()
            .Visit(CoveTown)
            .Offer("lq_cove_offer", note: "lq_cove_note")
            .SailTo(CoveAnchorage, SeaSites.Circle, EventIcons.Land)
            .LandForQuest(LandingScenes.Cove, program)
            .Reward("lq_cove_done", Reputation(Faction.Traders, 20));
    }

    static EventBuilder TheRuins()
    {
        var fire = LandingScenes.RuinsFire;
        var program = new LandProgram()
            .Say("lq_ruins_ashore")
            .WalkTo(fire, radius: 0.16f)
            .Hold(1)
            .RaiseRow(Bosun, count: 3, fire + new Vector3(-0.1f, 0, 0.12f))
            .Say("lq_ruins_squatters")
            .Rouse()
            .UntilBeaten()
            .Hold(2)
            .Branch(new LandWay("blast", Needs: Needs.Item("Gunpowder", 5)), new LandWay("pry"))
            .Label("blast")
            .Say("lq_ruins_blast")
            .Give(Money(1800))
            .Give(Goods("Gunpowder", -5))
            .GoTo("home")
            .Label("pry")
            .Say("lq_ruins_pry")
            .Give(Money(600))
            .Label("home")
            .StrikeDown()
            .Say("lq_ruins_back");
        return Quest(Ruins, "lq_ruins")
            .RunningFromTheStart()
            .Visit(RuinsTown)
            .Offer("lq_ruins_offer", note: "lq_ruins_note")
            .SailTo(RuinsAnchorage, SeaSites.Circle, EventIcons.Land)
            .LandForQuest(LandingScenes.Ruins, program)
            .Reward("lq_ruins_done", Reputation(Faction.Kingdom, 20));
    }

    /// <summary>Saltmarket's harbour master tells of the arena; the first fight there closes the tale.</summary>
    static EventBuilder TheInvitation() =>
        Quest(ArenaInvitation, "arena_title")
            .RunningFromTheStart()
            .Visit(Herald)
            .Offer("arena_invite", note: "arena_note")
            .Start(ArenaFight)
            .Idle();

    /// <summary>
    /// The arena stands on a cay off Gallows Cay, and lets the captain in whenever he anchors there. Every wave beaten
    /// is worth more than the last; after each he may take his points as silver, or fight on. However the fight ends,
    /// the event steps back to the anchorage.
    /// </summary>
    static EventBuilder TheArena()
    {
        var program = new LandProgram()
            .Say("arena_gate")
            .Say("arena_welcome")
            .Rouse()
            .Label("wave")
            .Wave()
            .UntilBeaten()
            .Choose(
                "arena_choice",
                new LandAnswer("arena_cash_out", To: LandProgram.Finish),
                new LandAnswer("arena_fight_on", To: "next")
            )
            .Label("next")
            .NextWave()
            .GoTo("wave");
        return Event(ArenaFight, "arena_title")
            .SailTo(ArenaAnchorage, SeaSites.Circle, EventIcons.Land)
            .LandInArena(program)
            .Repeat();
    }
}
