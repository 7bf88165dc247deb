namespace Orvalis.Engine.Animation;

/// <summary>
/// Poses the joints below its object from layers of states, steered by triggers and parameters.
/// Switching it off forgets states and triggers; it starts afresh when switched on again.
/// </summary>
public sealed partial class Animator : Animated
{
    /// <summary>Long enough to hide the jump into a state played by name, too short to delay a blow.</summary>
    public const float QuickFade = 0.08f;

    readonly Rig rig = new();

    [NotCopied]
    readonly Dictionary<string, float> parameters = [];

    [NotCopied]
    RunningLayer[]? running;

    [NotCopied]
    JointOffset[] pose = [];

    /// <summary>Lowest first. There may be none, for a figure that is moved in some other way.</summary>
    public required AnimationLayer[] Layers { get; init; }

    RunningLayer[] Running => running ??= Begin();

    /// <summary>Acted on in this frame's animation phase. A trigger that no layer listens to does nothing.</summary>
    public void SetTrigger(string name)
    {
        foreach (var layer in Running)
            layer.SetTrigger(name);
    }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Enters a state at once, from the given normalised time.</summary>
    public void Play(string state, int layer = 0, float time = 0, float fade = QuickFade)
    {
        if (layer < Layers.Length && Layers[layer].HasState(state))
            Running[layer].Play(Layers[layer][state], time, fade);
        else
            EngineLog.Error($"{Owner.Name} has no animation state called {state} on layer {layer}.");
    }

    /// <summary>The state that a layer is in, or is fading into.</summary>
    public string StateName(int layer = 0) => Running[layer].State.Name;

    /// <summary>How many times the current state's clip has run through. It keeps counting past 1.</summary>
    public float NormalisedTime(int layer = 0) => Running[layer].Time;

    public void SetLayerWeight(int layer, float weight) => Running[layer].Weight = weight;

    protected override void OnDisable()
    {
        base.OnDisable();
        running = null;
    }

    private protected override void Animate(float seconds)
    {
        var layers = Running;
        Array.Fill(pose, JointOffset.None);
        for (int i = 0; i < layers.Length; i++)
        {
            layers[i].Advance(seconds);
            layers[i].Cover(pose, i == 0 ? 1 : layers[i].Weight);
        }
        rig.Apply(pose);
        foreach (var adjuster in adjusters)
            if (adjuster is Component { IsRunning: true })
                adjuster.AdjustPose(this);
    }

    RunningLayer[] Begin()
    {
        foreach (var state in Layers.SelectMany(layer => layer.States))
            if (state.Clip is not null)
                rig.Bind(Owner, state.Clip);
        BindReachingJoints();
        pose = new JointOffset[rig.Count];
        return Array.ConvertAll(Layers, layer => new RunningLayer(layer, this, rig));
    }
}
