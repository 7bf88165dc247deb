namespace Orvalis.Content.Story;

/// <summary>The academy's lessons.</summary>
static class LessonEvents
{
    public static IEnumerable<EventBuilder> All() => [];
}
