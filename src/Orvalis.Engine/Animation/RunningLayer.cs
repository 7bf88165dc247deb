/*
 * Keeps one figure's current state in a shared AnimationLayer, along with its waiting triggers and
 * clip playback. In each animation phase the Animator calls Advance, which may change the state
 * and then moves the clip on, and afterwards Cover, which blends the result over the pose from the
 * layers beneath. Every change of state goes through Enter, so State and the playback stay in
 * step.
 */
namespace Orvalis.Engine.Animation;

/// <summary>Where one figure is in one of its layers.</summary>
sealed class RunningLayer
{
    readonly Animator animator;
    readonly Rig rig;
    readonly List<string> triggers = [];
    readonly RunningClip playback = new();
    readonly int[] maskedSlots;

    public RunningLayer(AnimationLayer layer, Animator animator, Rig rig)
    {
        this.animator = animator;
        this.rig = rig;
        Layer = layer;
        Weight = layer.Weight;
        State = layer.First ?? throw new ArgumentException("An animation layer needs a state.", nameof(layer));
        // Worked out once, so the rig must already hold all the figure's joints; Animator.Begin
        // binds them before it builds the layers.
        maskedSlots = [.. Enumerable.Range(0, rig.Count).Where(s => layer.Mask is [] || rig.IsWithin(s, layer.Mask))];
        Enter(State, time: 0, fade: 0);
    }

    public AnimationLayer Layer { get; }
    public AnimationState State { get; private set; }
    public float Weight { get; set; }
    public float Time => playback.Time;

    public void SetTrigger(string trigger)
    {
        // Removing it first keeps a trigger from waiting twice, and puts a repeated one last in
        // line.
        ResetTrigger(trigger);
        if (Layer.ListensTo(trigger))
            triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    /// <summary>The latest order wins, so triggers that were still waiting are forgotten.</summary>
    public void Play(AnimationState state, float time, float fade)
    {
        triggers.Clear();
        Enter(state, time, fade);
    }

    public void Advance(float seconds)
    {
        AnswerTriggers();
        FollowRules();
        playback.Advance(seconds, State.SpeedParameter is { } pace ? animator.GetFloat(pace) : 1);
    }

    /// <summary>Blends this layer's joints over a pose.</summary>
    public void Cover(Span<JointOffset> pose, float weight)
    {
        // Sampled even at zero weight, so that a later fade starts from an up-to-date pose.
        playback.Sample(pose.Length, beneath: pose);
        if (weight <= 0)
            return;
        var own = playback.Pose;
        foreach (int slot in maskedSlots)
            pose[slot] = weight >= 1 ? own[slot] : JointOffset.Blend(pose[slot], own[slot], weight);
    }

    // A trigger that leads nowhere from the present state waits until it does.
    void AnswerTriggers()
    {
        // Each answer may change State, so the next trigger is judged from the new one.
        for (int i = 0; i < triggers.Count; i++)
            if (Answer(triggers[i]))
                triggers.RemoveAt(i--);
    }

    bool Answer(string trigger)
    {
        foreach (var transition in Layer.Transitions)
        {
            if (transition.Trigger != trigger || !transition.LeadsOutOf(State))
                continue;
            // Asking again for a walk must not make it stumble, but a second blow is a new blow.
            if (transition.To != State.Name || State.Clip is { Loops: false })
                Enter(Layer[transition.To], time: 0, transition.Fade);
            // The trigger is used up even when the looping state was left running.
            return true;
        }
        return false;
    }

    void FollowRules()
    {
        foreach (var transition in Layer.Transitions)
        {
            if (transition.Trigger is not null || !transition.LeadsOutOf(State) || transition.To == State.Name)
                continue;
            // Without an AtTime the comparison with null is false, leaving only the condition.
            // With AtTime 1, a Time of 0.98 stays and 1.01 moves on.
            if (Time >= transition.AtTime || transition.Condition?.Invoke(animator) == true)
            {
                Enter(Layer[transition.To], time: 0, transition.Fade);
                return;
            }
        }
    }

    void Enter(AnimationState state, float time, float fade)
    {
        State = state;
        playback.Begin(state.Clip, state.Clip is null ? [] : rig.Bind(animator.Owner, state.Clip), time, fade);
    }
}
