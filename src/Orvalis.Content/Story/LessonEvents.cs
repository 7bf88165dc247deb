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
        [3] = nameof(TutorialQuest3),
        [5] = nameof(TutorialQuest5),
        [10] = nameof(TutorialQuest10),
    };

    public static IEnumerable<EventBuilder> All() =>
        [
            Event(Welcome).RunningFromTheStart().WhenInTownOf(Faction.Academy).Start(BoardLesson),
            Event(BoardLesson).Tell("t_quest_1_rail_text").Lesson(nameof(TutorialQuest1_rail)).AwaitLesson(),
            Lesson(3, Money(300)),
            Lesson(5, Money(200)),
            Lesson(10, Money(500)),
        ];

    static EventBuilder Lesson(int number, Prize reward, bool hideReward = false) =>
        Quest($"t_quest_{number}")
            .On(MapTypes.CalmWaters)
            .Offer($"t_quest_{number}_offer", $"t_quest_{number}_note")
            .Lesson(Templates[number], $"t_quest_{number}_reward", reward, hideReward)
            .AwaitLesson();
}
