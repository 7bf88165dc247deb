namespace Orvalis.Engine.Animation;

/// <summary>
/// A set of states, each showing a clip, and the rules for going from one to another. The first state is the one
/// it starts in. A layer holds nothing of any one figure, so all figures of a kind share theirs.
/// </summary>
/// <example><code>
/// new AnimationLayer()
///     .Triggered("Idle", idle)
///     .Triggered("Run", run, speedParameter: "Pace")
///     .Triggered("Attack", swing, then: "Idle")
///     .State("Fallen", fall)
///     .When(values => values.GetBool("death"), to: "Fallen");
/// </code></example>
public sealed class AnimationLayer
{
    /// <summary>Seconds that a change of state takes, unless its rule says otherwise.</summary>
    public const float UsualFade = 0.15f;

    readonly Dictionary<string, AnimationState> states = [];

    /// <summary>The joints from which, downwards, this layer acts. Empty for the whole figure.</summary>
    public string[] Mask { get; init; } = [];

    /// <summary>How strongly the layer covers the ones beneath it at first. The lowest always shows in full.</summary>
    public float Weight { get; init; } = 1;

    internal AnimationState? First { get; private set; }
    internal IEnumerable<AnimationState> States => states.Values;
    internal List<Transition> Transitions { get; } = [];

    /// <summary>Adds a state that is played by name or reached by a rule.</summary>
    /// <param name="clip">None lets the layers beneath show through.</param>
    /// <param name="then">The state that follows when the clip has run through once.</param>
    /// <param name="speedParameter">A float parameter that the clip's pace is multiplied by.</param>
    public AnimationLayer State(string name, Clip? clip, string? then = null, string? speedParameter = null)
    {
        var state = new AnimationState(name, clip, speedParameter);
        states.Add(name, state);
        First ??= state;
        if (then is not null)
            Transitions.Add(new Transition(name, then, UsualFade) { AtTime = 1 });
        return this;
    }

    /// <summary>Adds a state that the trigger of the same name leads to from anywhere.</summary>
    public AnimationLayer Triggered(string name, Clip? clip, string? then = null, string? speedParameter = null) =>
        State(name, clip, then, speedParameter).On(name, to: name);

    /// <summary>Lets a trigger lead to a state: from anywhere, or only from the given one.</summary>
    public AnimationLayer On(string trigger, string to, string? from = null, float fade = UsualFade)
    {
        Transitions.Add(new Transition(from, to, fade) { Trigger = trigger });
        return this;
    }

    /// <summary>Goes to a state whenever the parameters meet a condition.</summary>
    public AnimationLayer When(Func<Animator, bool> condition, string to, string? from = null, float fade = UsualFade)
    {
        Transitions.Add(new Transition(from, to, fade) { Condition = condition });
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public bool ListensTo(string trigger)
    {
        foreach (var transition in Transitions)
            if (transition.Trigger == trigger)
                return true;
        return false;
    }

    internal AnimationState this[string name] => states[name];
}

sealed record AnimationState(string Name, Clip? Clip, string? SpeedParameter);

/// <param name="From">The only state it leads out of, if there is one.</param>
sealed record Transition(string? From, string To, float Fade)
{
    public string? Trigger { get; init; }
    public Func<Animator, bool>? Condition { get; init; }
    public float? AtTime { get; init; }

    public bool LeadsOutOf(AnimationState state) => From is null || From == state.Name;
}
