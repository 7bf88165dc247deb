namespace Orvalis.Engine.Physics;

/// <summary>Everything that collides: its settings, its step, and the questions that can be asked of it.</summary>
public static partial class PhysicsWorld
{
    static readonly Vector3 UsualGravity = new(0, -9.81f, 0);

    static readonly List<RigidBody> Bodies = [];
    static bool bodiesChanged;

    public static Vector3 Gravity { get; set; } = UsualGravity;

    internal static List<Collider> Colliders { get; } = [];

    internal static void Add(RigidBody body)
    {
        Bodies.Add(body);
        bodiesChanged = true;
    }

    internal static void Remove(RigidBody body)
    {
        Bodies.Remove(body);
        bodiesChanged = true;
    }

    /// <summary>
    /// Puts bodies the given share of the way through their last step: 1 before a physics step, so that rules see
    /// where things really are, and whatever the frame has reached afterwards, so that movement looks even.
    /// </summary>
    internal static void ShowBodiesAt(float share)
    {
        foreach (var body in Bodies)
            body.FollowObject();
        foreach (var body in Bodies)
            body.ShowAt(share);
    }

    internal static void Step(float seconds)
    {
        if (Bodies.Count > 0)
            Solve(seconds);
        Contacts.Report();
        Triggers.Report();
    }

    internal static void Tell<TListener, TNews>(SceneObject target, TNews news, Action<TListener, TNews> tell)
        where TListener : class
    {
        if (target == null)
            return;
        for (int i = 0; i < target.Components.Count; i++)
            if (target.Components[i] is { IsRunning: true } and TListener listener)
                EngineLog.Guard((listener, news, tell), static call => call.tell(call.listener, call.news));
    }

    internal static void Reset()
    {
        Bodies.Clear();
        Colliders.Clear();
        Gravity = UsualGravity;
        RigidBody.ForgetAll();
        Contacts.Reset();
        Triggers.Reset();
        Solver.Reset();
        Still.Clear();
    }

    static void Solve(float seconds)
    {
        foreach (var collider in Colliders)
            collider.UpdateSolver(bodiesChanged);
        bodiesChanged = false;
        FindStill();

        foreach (var body in Bodies)
            body.BeginStep(seconds);
        Solver.World.Step(seconds, multiThread: false);
        foreach (var body in Bodies)
            body.EndStep();
    }
}
