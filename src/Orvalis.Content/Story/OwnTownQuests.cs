/*
 * Writes the ten quests of the own town's board as chains of steps, in which the order of calls is
 * the order of play. All builds the chains and gives each the same rest; the local Quest turns a
 * number into the board's id and sets the quest on the home map. That local method hides the
 * imported one of the same name, which is why it calls Stories.Quest in full. Numbers must stay
 * distinct, because the id is made from nothing else.
 */
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The work that the own town's board offers. Three quests are open from the start and more with each level; every
/// one done counts towards the next level, in whatever order they are done.
/// </summary>
static class OwnTownQuests
{
    /// <summary>
    /// Applied to all ten at the end of All, so a quest added to the array gets it without a call
    /// of its own.
    /// </summary>
    const int DaysOfRest = 3;

    static Place Home => Towns.OwnTown;

    /// <summary>
    /// The sum in an offer repeats the money of the reward and leaves out any reputation. Quest 4
    /// is the exception: its visit calls for 2000 and its reward is 4500, so the offer names the
    /// gain, 2500. Quests 7 and 9 pay inside the won branch, without a return home. Quest 10 needs
    /// two goods: the visit names the whale oil, so the glassware has its own condition before it
    /// and is taken by a negative gift after it.
    /// </summary>
    public static IEnumerable<EventBuilder> All() =>
        new[]
        {
            Quest(1)
                .Offer("own_quest_1_offer", "own_quest_1_note", Money(1500))
                .Sink(3, Faction.Pirates)
                .Visit(Home)
                .Reward("own_quest_1_done", Money(1500), Reputation(Faction.Traders, 50)),
            Quest(2)
                .Offer("own_quest_2_offer", "own_quest_2_note", Money(1200))
                .Visit(Home, carrying: Goods("Timber", 40))
                .Reward("own_quest_2_done", Money(1200)),
            Quest(3)
                .Offer("own_quest_3_offer", "own_quest_3_note", Money(1400))
                .Visit(Towns.MothersHaven)
                .Note("own_quest_3_note_back")
                .Visit(Home)
                .Reward("own_quest_3_done", Money(1400)),
            Quest(4)
                .Offer("own_quest_4_offer", "own_quest_4_note", Money(2500))
                .Visit(Towns.Kingsferry, carrying: Money(2000))
                .Note("own_quest_4_note_back")
                .Visit(Home)
                .Reward("own_quest_4_done", Money(4500)),
            Quest(5)
                .Offer("own_quest_5_offer", "own_quest_5_note", Money(2800))
                .Visit(Home, carrying: Goods("Iron", 30))
                .Reward("own_quest_5_done", Money(2800)),
            Quest(6)
                .Offer("own_quest_6_offer", "own_quest_6_note", Money(2000))
                .Visit(Towns.Saltmarket, carrying: Goods("Wine", 15))
                .Note("own_quest_6_note_back")
                .Visit(Home)
                .Reward("own_quest_6_done", Money(2000), Reputation(Faction.Traders, 100)),
            Quest(7)
                .Offer("own_quest_7_offer", "own_quest_7_note", Money(3500))
                .Visit(Towns.Saltmarket)
                .Fight(Faction.Pirates, strength: 130)
                .IfWon("own_fled", won => won.Reward("own_quest_7_done", Money(3500))),
            Quest(8)
                .Offer("own_quest_8_offer", "own_quest_8_note", Money(6000))
                .Visit(Home, carrying: Goods("Cannons02", 4))
                .Reward("own_quest_8_done", Money(6000)),
            Quest(9)
                .Offer("own_quest_9_offer", "own_quest_9_note", Money(6500))
                .Fight(Faction.BlackFlame, strength: 170)
                .IfWon(
                    "own_fled",
                    won => won.Reward("own_quest_9_done", Money(6500), Reputation(Faction.BlackFlame, -100))
                ),
            Quest(10)
                .Offer("own_quest_10_offer", "own_quest_10_note", Money(8000))
                .WhenCarrying(Goods("Glassware", 20))
                .Visit(Home, carrying: Goods("WhaleOil", 20))
                .Give(-Goods("Glassware", 20))
                .Reward("own_quest_10_done", Money(8000)),
        }.Select(quest => quest.RestFor(DaysOfRest));

    /// <summary>Own-town quest number n, which the board offers under this id and puts to rest once it is done.</summary>
    static EventBuilder Quest(int number) => Stories.Quest($"{OurTownScript.QuestPrefix}{number}").On(Home.Map);
}
