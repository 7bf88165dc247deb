namespace Orvalis.Playtest;

/// <summary>Marks a <c>static async Task (Player player)</c> that gets a process, and a fresh data folder, of its own.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class ScriptAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>It makes no sense headless, so it always gets the window.</summary>
    public bool Window { get; init; }

    /// <summary>It runs on the machine's clock at 60 frames a second, not on the test clock.</summary>
    public bool RealTime { get; init; }

    /// <summary>Frames in a second of the test clock; fewer play it as a slow machine would, a long step at a time.</summary>
    public int FramesPerSecond { get; init; } = 60;
}

/// <summary>A playtest that <c>./playtest NAME</c> and <c>./test</c> run.</summary>
public sealed class ScenarioAttribute(string name) : ScriptAttribute(name);

/// <summary>A measurement for <c>./playtest bench</c>. It reports through <see cref="Player.Figure"/>.</summary>
public sealed class BenchAttribute(string name) : ScriptAttribute(Group + "/" + name)
{
    public const string Group = "bench";
}

/// <summary>
/// Marks a <c>static IEnumerable&lt;string&gt; ()</c> that yields one line for each fault it finds in the content.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ContentCheckAttribute : Attribute;

/// <summary>
/// Marks a <c>static Task (Player player, Random random)</c> that the monkey picks now and then, in proportion to
/// its weight.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MonkeyMoveAttribute(int weight) : Attribute
{
    public int Weight => weight;

    /// <summary>Where the move makes sense; elsewhere the monkey does not pick it.</summary>
    public Monkey.Whereabouts Where { get; init; } = Monkey.Whereabouts.Anywhere;
}
