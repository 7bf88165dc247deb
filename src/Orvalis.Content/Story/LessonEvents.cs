using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The academy's lessons. The board posts them in order, each opening once the one before it has paid; every one
/// offers itself, notes itself in the journal, starts its lesson and waits while the lesson runs. The first visit to
/// the academy also starts the short lesson that shows the board itself.
/// </summary>
static class LessonEvents
{
    public const string BoardLesson = "t_quest_1_rail";
    public const string Welcome = "Academy_Welcome";

    /// <summary>The template of each lesson by the number of its board slot.</summary>
    public static readonly IReadOnlyDictionary<int, string> Templates = new Dictionary<int, string>
    {
        [2] = nameof(TutorialQuest2),
        [3] = nameof(TutorialQuest3),
        [5] = nameof(TutorialQuest5),
        [10] = nameof(TutorialQuest10),
    };

    public static IEnumerable<EventBuilder> All() =>
        [
            Event(Welcome).RunningFromTheStart().WhenInTownOf(Faction.Academy).Start(BoardLesson),
            Event(BoardLesson).Tell("t_quest_1_rail_text").Lesson(nameof(TutorialQuest1_rail)).AwaitLesson(),
            // The crew lesson pays by promoting a man; the money shown is what a replay would pay.
            Lesson(2, Money(10), hideReward: true),
            Lesson(3, Money(300)),
            Lesson(5, Money(200)),
            Trading(),
            Lesson(10, Money(500)),
        ];

    /// <summary>The towns where the lesson's wax is cheap, and where it sells dear.</summary>
    public static readonly Place CheapTown = Towns.Saltmarket,
        DearTown = Towns.Kingsferry;

    const int CheapPrices = 60,
        DearPrices = 150;

    /// <summary>The trade lesson's four phases, each a template of its own.</summary>
    public static string TradingPhase(TutorialQuest9.QuestPhase phase) => $"{nameof(TutorialQuest9)}_{phase}";

    // A low offer sends the ship to a cheap town to buy, a high offer to a dear one to sell. Leaving a town half-way
    // sends the event back to the wait for the town, two steps before the lesson's hold.
    static EventBuilder Trading() =>
        Quest("t_quest_9")
            .On(MapTypes.CalmWaters)
            .Offer("t_quest_9_offer", "t_quest_9_note")
            .SetPrices(CheapTown, CheapPrices)
            .Lesson(TradingPhase(TutorialQuest9.QuestPhase.ShowLowOffer), "t_quest_9_reward", Money(400))
            .WhenInCheapTown()
            .Lesson(TradingPhase(TutorialQuest9.QuestPhase.WaitForPlayerBuyGoods))
            .AwaitLesson()
            .SetPrices(DearTown, DearPrices)
            .Lesson(TradingPhase(TutorialQuest9.QuestPhase.ShowHighOffer))
            .WhenInDearTown()
            .Lesson(TradingPhase(TutorialQuest9.QuestPhase.WaitForPlayerSellGoods))
            .AwaitLesson();

    static EventBuilder Lesson(int number, Prize reward, bool hideReward = false) =>
        Quest($"t_quest_{number}")
            .On(MapTypes.CalmWaters)
            .Offer($"t_quest_{number}_offer", $"t_quest_{number}_note")
            .Lesson(Templates[number], $"t_quest_{number}_reward", reward, hideReward)
            .AwaitLesson();
}
