namespace Orvalis.Playtest.Monkey;

/// <summary>Where the captain is, as far as the monkey's choice of moves goes.</summary>
[Flags]
public enum Whereabouts
{
    Chart = 1,
    Sea = 2,
    Town = 4,
    Ashore = 8,

    /// <summary>A lesson of the academy is running, wherever it has taken the captain.</summary>
    Lesson = 16,
    Anywhere = Chart | Sea | Town | Ashore | Lesson,
}

static class Where
{
    public static Whereabouts Now
    {
        get
        {
            var place =
                Explore.ExploreMode ? Whereabouts.Ashore
                : NewGlobalMap.MapShowed ? Whereabouts.Chart
                : Events.InTown ? Whereabouts.Town
                : Whereabouts.Sea;
            return Stage.Find<AbstractQuest>() != null ? place | Whereabouts.Lesson : place;
        }
    }

    /// <summary>The one place among the flags, lessons aside.</summary>
    public static string Name(Whereabouts whereabouts) =>
        (whereabouts & ~Whereabouts.Lesson).ToString().ToLowerInvariant();
}
