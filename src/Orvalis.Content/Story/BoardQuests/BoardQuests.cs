using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The work that the towns' quest boards offer. The Kingdom's board, in Kingsferry and Port Amity, asks first for
/// errands and cargo, then, as the crown comes to trust the captain, for its enemies to be hunted down. Each other
/// nation's board has a file of its own.
/// </summary>
static partial class BoardQuests
{
    const int DaysOfRest = 4;

    public static IEnumerable<EventBuilder> All() =>
        [
            .. Kingdom(),
            .. Pirates(),
            .. Seekers(),
            .. BlackFlame(),
            .. Traders(),
            .. Dominion(),
            .. Order(),
            .. Protectorate(),
            .. NewWorldPirates(),
            .. NewWorldSeekers(),
            .. NewWorldTraders(),
            .. NewWorldProtectorate(),
            .. NewWorldOrder(),
        ];

    static IEnumerable<EventBuilder> Kingdom() =>
        new[]
        {
            Quest(Faction.Kingdom, 1)
                .Offer("kq_1_offer", "kq_1_note_fetch", Money(300))
                .Visit(Towns.Kingsferry)
                .Tell("kq_1_fetched", "kq_1_note")
                .Visit(Towns.PortAmity)
                .Reward("kq_1_done", Money(300), Reputation(Faction.Kingdom, 15)),
            Quest(Faction.Kingdom, 2)
                .Offer("kq_2_offer", "kq_2_note", Money(600))
                .Visit(Towns.PortAmity, carrying: Goods("Gunpowder", 20))
                .Reward("kq_2_done", Money(600), Reputation(Faction.Kingdom, 15)),
            Quest(Faction.Kingdom, 3)
                .Offer("kq_3_offer", "kq_3_note", Money(800))
                .Fight(Faction.Pirates, strength: 110, at: CalmSpots.KingsRoads, icon: EventIcons.Skull)
                .IfWon("kq_fled", won => won.Reward("kq_3_done", Money(800), Reputation(Faction.Kingdom, 20))),
            Quest(Faction.Kingdom, 4)
                .Offer("kq_4_offer", "kq_4_note", Money(700))
                .Visit(Towns.Kingsferry, carrying: Goods("Timber", 30))
                .Reward("kq_4_done", Money(700), Reputation(Faction.Kingdom, 20)),
            Quest(Faction.Kingdom, 5)
                .Offer("kq_5_offer", "kq_5_note", Money(1200))
                .Fight(Faction.Pirates, strength: 130, at: CalmSpots.SmugglersGap, icon: EventIcons.Skull)
                .IfWon("kq_fled", won => won.Reward("kq_5_done", Money(1200), Reputation(Faction.Kingdom, 25))),
            Quest(Faction.Kingdom, 6)
                .Offer("kq_6_offer", "kq_6_note", Money(1000))
                .Visit(Towns.PortAmity)
                .Note("kq_6_note_back")
                .Visit(Towns.Kingsferry)
                .Reward("kq_6_done", Money(1000), Reputation(Faction.Kingdom, 25)),
            Quest(Faction.Kingdom, 7)
                .Offer("kq_7_offer", "kq_7_note", Money(2000))
                .Fight(Faction.Dominion, strength: 150, at: CalmSpots.AlbaRoads)
                .IfWon(
                    "kq_fled",
                    won =>
                        won.Reward(
                            "kq_7_done",
                            Money(2000),
                            Reputation(Faction.Kingdom, 30),
                            Reputation(Faction.Dominion, -20)
                        )
                ),
            Quest(Faction.Kingdom, 8)
                .Offer("kq_8_offer", "kq_8_note", Money(1800))
                .Visit(Towns.PortAmity, carrying: Goods("Iron", 40))
                .Reward("kq_8_done", Money(1800), Reputation(Faction.Kingdom, 30)),
            Quest(Faction.Kingdom, 9)
                .Offer("kq_9_offer", "kq_9_note", Money(3500))
                .Fight(Faction.BlackFlame, strength: 180, at: CalmSpots.DeadCalm, icon: EventIcons.Skull)
                .IfWon(
                    "kq_fled",
                    won =>
                        won.Reward(
                            "kq_9_done",
                            Money(3500),
                            Reputation(Faction.Kingdom, 40),
                            Reputation(Faction.BlackFlame, -40)
                        )
                ),
            Quest(Faction.Kingdom, 10)
                .Offer("kq_10_offer", "kq_10_note", Money(5000))
                .Sink(3, Faction.Pirates)
                .Visit(Towns.Kingsferry)
                .Reward("kq_10_done", Money(5000), Reputation(Faction.Kingdom, 50)),
        }.Select(quest => quest.RestFor(DaysOfRest));

    /// <summary>Quest n of a nation's board, under the id by which the board finds it; its name has the same key.</summary>
    static EventBuilder Quest(Faction nation, int number, MapTypes sea = MapTypes.CalmWaters) =>
        Stories.Quest($"Frac_{(int)nation}_{number}").On(sea);

    /// <summary>
    /// The fight just written pays only when it is won. A ship sunk or taken starts what the victory leads to; a
    /// captain who ran is told so, and the quest ends unpaid.
    /// </summary>
    /// <param name="listed">The victory sends the captain on somewhere, so the journal keeps it as a task.</param>
    internal static EventBuilder IfWon(
        this EventBuilder quest,
        string fled,
        Func<EventBuilder, EventBuilder> victory,
        bool listed = false
    )
    {
        string won = $"{quest.Id}_won",
            ran = $"{quest.Id}_fled";
        var afterwards = listed ? Stories.Quest(won, quest.Title) : Event(won, quest.Title);
        return quest
            .Branch(Way(won, Needs.Sunk(1)), Way(won, Needs.Boarded(1)), Way(ran))
            .With(victory(afterwards), Event(ran, quest.Title).Tell(fled));
    }

    /// <summary>A question that ends a quest: each answer starts an event of its own, under the quest's name.</summary>
    static EventBuilder Decide(
        this EventBuilder quest,
        string question,
        (string Caption, Func<EventBuilder, EventBuilder> Then) first,
        (string Caption, Func<EventBuilder, EventBuilder> Then) second
    )
    {
        string one = $"{quest.Id}_a",
            other = $"{quest.Id}_b";
        return quest
            .Ask(question, Answer(first.Caption, starts: one), Answer(second.Caption, starts: other))
            .With(first.Then(Event(one, quest.Title)), second.Then(Event(other, quest.Title)));
    }
}
