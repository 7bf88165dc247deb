namespace Orvalis.Engine.Animation;

/// <summary>A component that moves things in the frame's animation phase, after the late steps.</summary>
public abstract class Animated : Component
{
    static readonly List<Animated> Active = [];
    static readonly List<Animated> Due = [];

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private protected abstract void Animate(float seconds);

    internal static void AnimateAll()
    {
        // Listeners may switch figures on and off while we go through them.
        Due.Clear();
        Due.AddRange(Active);
        foreach (var animated in Due)
            if (animated.IsRunning)
                EngineLog.Guard(animated, static each => each.Animate(Clock.Delta));
    }

    internal static void Reset() => Active.Clear();
}
