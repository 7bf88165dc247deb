namespace Orvalis.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Give it a parameterless constructor without side effects:
/// a deep copy runs that, then copies the fields.
/// </summary>
public abstract class Component : Entity
{
    SceneObject? owner;
    bool enabled = true;

    [NotCopied]
    bool isSetUp,
        destroying;

    [NotCopied]
    List<Routine>? routines;

    public SceneObject Owner =>
        owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    /// <summary>Lower numbers are set up, started and stepped first; equal ones go in hierarchy order.</summary>
    public int Order { get; init; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Settle();
        }
    }

    /// <summary>Enabled, on an active object: true from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    [field: NotCopied]
    public bool IsRunning { get; private set; }

    [field: NotCopied]
    internal bool HasStarted { get; private set; }

    /// <summary>One bit for each <see cref="CallbackList"/> that holds this component.</summary>
    [field: NotCopied]
    internal int Listed { get; set; }

    bool OwnerIsActive => owner is { ActiveInHierarchy: true } && !destroying;

    /// <summary>Runs the routine up to its first wait. On an inactive object nothing runs, and that is logged.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!OwnerIsActive)
        {
            EngineLog.Warning($"{this} is inactive and cannot start a routine.");
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(static old => old.IsDone);
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopAllRoutines()
    {
        if (routines is null)
            return;
        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
    }

    /// <summary>Takes this component off its object, which stays.</summary>
    public sealed override void DestroyNow()
    {
        if (destroying)
            return;
        AnnounceDestruction();
        owner?.Remove(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Path ?? "no object"}";

    /// <summary>Once, when the object is first active, even if this component is disabled.</summary>
    protected virtual void SetUp() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, at the beginning of the first frame in which the component is running.</summary>
    protected virtual void Start() { }

    protected virtual void Step() { }

    protected virtual void LateStep() { }

    protected virtual void PhysicsStep() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was set up.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool focused) { }

    /// <summary>The window was minimised, or came back.</summary>
    protected virtual void OnBackground(bool inBackground) { }

    protected virtual void OnQuit() { }

    /// <summary>The component was added to an object, on stage or off. Copies do not get this.</summary>
    protected virtual void OnAttached() { }

    /// <summary>The object got another parent, on stage or off.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child of the object came, went or changed places, on stage or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void AttachTo(SceneObject newOwner)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second object.");
        owner = newOwner;
    }

    /// <summary>Runs whichever callbacks the present switches call for. Each may flip them again, so each looks afresh.</summary>
    internal void Settle()
    {
        if (!isSetUp && OwnerIsActive)
        {
            isSetUp = true;
            EngineLog.Guard(this, static c => c.SetUp());
        }

        bool shouldRun = enabled && OwnerIsActive;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Callbacks.Enlist(this);
            EngineLog.Guard(this, static c => c.OnEnable());
        }
        else
        {
            EngineLog.Guard(this, static c => c.OnDisable());
        }
    }

    internal void AnnounceDestruction()
    {
        if (destroying)
            return;
        destroying = true;
        StopAllRoutines();
        Settle();
        if (isSetUp)
            EngineLog.Guard(this, static c => c.OnDestroy());
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RunStart()
    {
        if (HasStarted)
            return;
        HasStarted = true;
        Callbacks.Enlist(this);
        Start();
    }

    internal void RunStep() => Step();

    internal void RunLateStep() => LateStep();

    internal void RunPhysicsStep() => PhysicsStep();

    internal void NotifyFocus(bool focused) => OnFocus(focused);

    internal void NotifyBackground(bool inBackground) => OnBackground(inBackground);

    internal void NotifyQuit() => OnQuit();

    internal void NotifyAttached() => OnAttached();

    internal void NotifyParentChanged() => OnParentChanged();

    internal void NotifyChildrenChanged() => OnChildrenChanged();
}
