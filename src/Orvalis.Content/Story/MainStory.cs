using Orvalis.Content.Places.Locations;
using Orvalis.Content.Scenes;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The story of the Drowned Bell. Once the first cruise is over, the academy's old master sends the new captain out:
/// a bell tolls under the northern ice, and with every stroke more of the drowned put to sea. The trail runs from the
/// home sea's markets and yards through the Eastern Waters and the New World to the bell itself in the Ghostly Seas.
/// Each chapter is a quest of the journal, and each one's end starts the next, so there is always a next step to take.
/// </summary>
public static class MainStory
{
    /// <summary>The chapters' ids, in the order in which they are played.</summary>
    public static readonly string[] Chapters = [.. Enumerable.Range(1, 12).Select(Chapter)];

    /// <summary>The men of the landing's fighter list: a deckhand, a gunner, a bosun and a captain.</summary>
    const int Deckhand = 1,
        Gunner = 4,
        Bosun = 6,
        Captain = 10;

    /// <summary>The Kingdom's regard that the crown's commission asks for: a few of its board's errands above the start.</summary>
    const int CrownsTrust = 90;

    public static string Chapter(int number) => $"Main_{number}";

    public static IEnumerable<EventBuilder> All() =>
        [
            TheSummons(),
            SaltForKingsferry(),
            TheGunsmith(),
            SmokeOverLanternRoads(),
            APrizeTaken(),
            TheCrownsCommission(),
            TheSeekerInChains(),
            TheEasternChart(),
            TheKeepersTale(),
            TheJadeCompass(),
            Fairhope(),
            TheDrownedBell(),
        ];

    // The first cruise has brought the captain home; the master of the academy has a letter waiting.
    static EventBuilder TheSummons() =>
        Part(1)
            .RunningFromTheStart()
            .WhenOff(FirstCruise.Id)
            .Note("main_1_note")
            .Visit(Towns.Academy)
            .Reward("main_1_letter", Money(300))
            .Start(Chapter(2));

    // Trade: salt is cheap where the fish are cured, and the crown's garrison pays well for it.
    static EventBuilder SaltForKingsferry() =>
        Part(2)
            .Tell("main_2_offer", "main_2_note")
            .Visit(Towns.Kingsferry, carrying: Goods("Salt", 20))
            .Reward("main_2_done", Money(900))
            .Start(Chapter(3));

    // Upgrades: a gunsmith will not arm a ship that carries the old iron guns.
    static EventBuilder TheGunsmith() =>
        Part(3)
            .Tell("main_3_offer", "main_3_note")
            .WhenEquipped("Cannons02")
            .Visit(Towns.Kingsferry)
            .Reward("main_3_done", Money(700), Goods("AmmoB03", 40))
            .Start(Chapter(4));

    // A sea fight, and the yard afterwards: pirates lie in wait for the lantern convoy.
    static EventBuilder SmokeOverLanternRoads() =>
        Part(4)
            .Tell("main_4_offer", "main_4_note")
            .FightUntilWon(
                "main_4_fled",
                story => story.Fight(Faction.Pirates, strength: 90, at: CalmSpots.LanternRoads, icon: EventIcons.Skull)
            )
            .Tell("main_4_after", "main_4_note_yard")
            .Visit(Towns.MothersHaven)
            .Reward("main_4_done", Money(4000), Reputation(Faction.Traders, 20))
            .Start(Chapter(5));

    // Boarding: the pirates' papers are in a captain's cabin, and a cabin is only reached over the rail.
    static EventBuilder APrizeTaken() =>
        Part(5)
            .Tell("main_5_offer", "main_5_note")
            .Board(1)
            .Tell("main_5_papers", "main_5_note_back")
            .Visit(Towns.Academy)
            .Reward("main_5_done", Money(2000))
            .Start(Chapter(6));

    // The quest board: the crown lends its charts only to a captain who has done its work.
    static EventBuilder TheCrownsCommission() =>
        Part(6)
            .Tell("main_6_offer", "main_6_note")
            .WhenReputation(Faction.Kingdom, from: CrownsTrust)
            .Visit(Towns.Kingsferry)
            .Reward("main_6_done", Money(1500), Goods("Zoom02"))
            .Start(Chapter(7));

    // A landing: the one man who has heard the bell and lived is held in the ruins above Saints' Passage.
    static EventBuilder TheSeekerInChains()
    {
        var fire = LandingScenes.RuinsFire;
        var ashore = new LandProgram()
            .Say("main_7_ashore")
            .WalkTo(fire, radius: 0.16f)
            .Raise(Captain, fire + new Vector3(0.05f, 0, 0.12f), strength: 110, health: 140)
            .Raise(Bosun, fire + new Vector3(-0.09f, 0, 0.1f))
            .Raise(Gunner, fire + new Vector3(0.12f, 0, 0.04f))
            .Raise(Deckhand, fire + new Vector3(-0.14f, 0, 0.02f), strength: 60, health: 80)
            .Say("main_7_guards")
            .Rouse()
            .UntilBeaten()
            .Hold(1)
            .Heal()
            .Say("main_7_freed");
        return Part(7)
            .Tell("main_7_offer", "main_7_note")
            .Visit(Towns.SaintBrannock)
            .Tell("main_7_brannock", "main_7_note_shore")
            .SailTo(CalmSpots.SaintsPassage, SeaSites.Circle, EventIcons.Land)
            .LandForQuest(LandingScenes.Ruins, ashore)
            .Reward("main_7_done", Money(1800), Reputation(Faction.Seekers, 30))
            .Start(Chapter(8));
    }

    // The Eastern Waters, and a treasure shore: the Seeker's chart was buried with its drawer.
    static EventBuilder TheEasternChart() =>
        Part(8)
            .Tell("main_8_offer", "main_8_note")
            .Visit(Towns.Westwatch)
            .Tell("main_8_westwatch", "main_8_note_shore")
            .SailTo(EasternSpots.Cauldron, SeaSites.Circle, EventIcons.Chest)
            .LandForTreasure()
            .Reward("main_8_done", Money(3000), Reputation(Faction.Protectorate, 20))
            .Start(Chapter(9));

    // A legend: the keeper of Lanternwick will read the chart only for a captain who knows the old tales.
    static EventBuilder TheKeepersTale() =>
        Part(9)
            .Tell("main_9_offer", "main_9_note")
            .Visit(Towns.Lanternwick)
            .Tell("main_9_keeper", "main_9_note_legend")
            .WhenStatistic(StatisticParameters.LegendsRevealed, 1)
            .Visit(Towns.Lanternwick)
            .Reward("main_9_done", Money(2000), Reputation(Faction.Seekers, 30))
            .Start(Chapter(10));

    // The New World: the compass that points at the bell is in the hands of the Red Lantern's junks.
    static EventBuilder TheJadeCompass() =>
        Part(10)
            .Tell("main_10_offer", "main_10_note")
            .Visit(Towns.JadeLanding)
            .Tell("main_10_jade", "main_10_note_junks")
            .FightUntilWon(
                "main_10_fled",
                story => story.Fight(Faction.Pirates, strength: 140, at: NewWorldSpots.JadeDeep, icon: EventIcons.Skull)
            )
            .Tell("main_10_after", "main_10_note_back")
            .Visit(Towns.JadeLanding)
            .Reward("main_10_done", Money(4000), Goods("JadeIdol"), Progress(Achievement.DlcChina))
            .Start(Chapter(11));

    // The own town: the bell's road runs north, and a ship bound there needs a harbour of her own behind her.
    static EventBuilder Fairhope() =>
        Part(11)
            .Tell("main_11_offer", "main_11_note")
            .Visit(Towns.OwnTown, carrying: Goods("Timber", 30))
            .Reward("main_11_done", Money(2500), Morale(20))
            .Start(Chapter(12));

    // The finale in the Ghostly Seas: the Drowned Bell, its keepers, and the bell's own ship.
    static EventBuilder TheDrownedBell() =>
        Part(12)
            .Tell("main_12_offer", "main_12_note")
            .Visit(Towns.Whalebone)
            .Tell("main_12_whalebone", "main_12_note_bell")
            .FightInPhases(
                GhostlySpots.BoneOrchard,
                EventIcons.Skull,
                new FightPhases()
                    .Say("main_12_toll")
                    .Spawn("returned_8", count: 2)
                    .UntilBeaten()
                    .Say("main_12_keeper")
                    .Spawn("returned_12")
                    .UntilBeaten()
                    .Say("main_12_silence"),
                Faction.Returned
            )
            .Tell("main_12_after", "main_12_note_home")
            .Visit(Towns.Academy)
            .Reward("main_12_done", Money(10000), Reputation(Faction.Kingdom, 100), Reputation(Faction.Seekers, 100))
            .Tell("main_epilogue");

    /// <summary>A chapter of the story, under its id; its title has a key of its own.</summary>
    static EventBuilder Part(int number) => Quest(Chapter(number), $"main_{number}");
}
