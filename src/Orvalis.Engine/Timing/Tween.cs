namespace Orvalis.Engine.Timing;

/// <summary>
/// A change spread over time: <c>Tween.Scale(bubble, Vector3.One, 0.25f).InRealTime().Then(Show)</c>.
/// It goes on while its object is inactive, and is dropped when the object is destroyed.
/// </summary>
public sealed partial class Tween
{
    static readonly List<Tween> Active = [];

    readonly SceneObject? subject;
    readonly bool hasSubject;
    readonly float seconds;
    readonly Func<Action<float>>? begin;
    Action<float>? apply;
    Action? whenDone;
    Curve? curve;
    float elapsed;
    bool inRealTime;

    /// <param name="begin">Called once the delay is over, to note the starting value; gives what applies progress.</param>
    Tween(SceneObject? subject, float seconds, Func<Action<float>>? begin)
    {
        this.subject = subject;
        this.seconds = seconds;
        this.begin = begin;
        hasSubject = subject is not null;
        Active.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Takes the progress from a curve over the times 0 to 1. The tween ends on the curve's last value.</summary>
    public Tween Eased(Curve curve)
    {
        this.curve = curve;
        return this;
    }

    public Tween After(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <summary>Ignores the time scale, so it also runs while the game is paused.</summary>
    public Tween InRealTime()
    {
        inRealTime = true;
        return this;
    }

    public Tween Then(Action action)
    {
        whenDone += action;
        return this;
    }

    /// <summary>Stops where it is, without its completion action.</summary>
    public void Cancel() => IsRunning = false;

    /// <summary>Cancels every tween and delayed call of one object.</summary>
    public static void Cancel(SceneObject subject)
    {
        foreach (var tween in Active)
            if (ReferenceEquals(tween.subject, subject))
                tween.Cancel();
    }

    public static void CancelAll()
    {
        foreach (var tween in Active)
            tween.Cancel();
    }

    internal static void AdvanceAll()
    {
        // Tweens that completion actions start wait for the next frame.
        for (int i = 0, count = Active.Count; i < count; i++)
            EngineLog.Guard(Active[i], static tween => tween.Advance());
        Active.RemoveAll(static tween => !tween.IsRunning);
    }

    internal static void Reset()
    {
        CancelAll();
        Active.Clear();
    }

    void Advance()
    {
        if (hasSubject && subject == null)
            Cancel();
        if (!IsRunning)
            return;

        elapsed += inRealTime ? Clock.UnscaledDelta : Clock.Delta;
        if (elapsed < 0)
            return;

        bool isOver = elapsed >= seconds;
        float time = isOver ? 1 : elapsed / seconds;
        IsRunning = !isOver;
        apply ??= begin?.Invoke();
        apply?.Invoke(curve?.At(time) ?? time);
        if (isOver)
            whenDone?.Invoke();
    }
}
