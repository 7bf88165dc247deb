using System.Reflection;

namespace Orvalis.Engine.Scenes;

/// <summary>Who is called in each phase of a frame. A component is listed only for the callbacks that it overrides.</summary>
static class Callbacks
{
    public static readonly CallbackList Starts = new(bit: 1, static c => c.RunStart());
    public static readonly CallbackList Steps = new(bit: 2, static c => c.RunStep());
    public static readonly CallbackList LateSteps = new(bit: 4, static c => c.RunLateStep());
    public static readonly CallbackList PhysicsSteps = new(bit: 8, static c => c.RunPhysicsStep());

    static readonly (string Method, CallbackList List)[] Repeating =
    [
        ("Step", Steps),
        ("LateStep", LateSteps),
        ("PhysicsStep", PhysicsSteps),
    ];
    static readonly Dictionary<Type, CallbackList[]> ListsByType = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            Starts.Add(component);
            return;
        }
        var type = component.GetType();
        if (!ListsByType.TryGetValue(type, out var lists))
            ListsByType[type] = lists = ListsFor(type);
        foreach (var list in lists)
            list.Add(component);
    }

    /// <summary>Also starts whatever these starts create or activate.</summary>
    public static void RunStarts()
    {
        while (Starts.RunOnceEach()) { }
    }

    public static void Reset()
    {
        Starts.Clear();
        foreach (var (_, list) in Repeating)
            list.Clear();
    }

    static CallbackList[] ListsFor(Type type) =>
        [
            .. from entry in Repeating
            let method = type.GetMethod(entry.Method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            where method?.DeclaringType != typeof(Component)
            select entry.List,
        ];
}

/// <summary>Components in calling order. One that has stopped running is dropped when the list next runs.</summary>
sealed class CallbackList(int bit, Action<Component> call)
{
    readonly List<Component> members = [];
    bool unsorted;

    public void Add(Component component)
    {
        if ((component.Listed & bit) != 0)
            return;
        component.Listed |= bit;
        unsorted |= members.Count > 0 && members[^1].Order > component.Order;
        members.Add(component);
    }

    /// <summary>Calls the present members; those that join meanwhile wait for the next run.</summary>
    public void Run() => Run(keep: true);

    /// <summary>Calls and drops the present members, and says whether more have joined.</summary>
    public bool RunOnceEach()
    {
        Run(keep: false);
        return members.Count > 0;
    }

    public void Clear() => members.Clear();

    void Run(bool keep)
    {
        if (unsorted)
            CallbackOrder.Sort(members, 0);
        unsorted = false;

        int count = members.Count,
            kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = members[i];
            if (keep && component.IsRunning)
                members[kept++] = component;
            else
                component.Listed &= ~bit;
            if (component.IsRunning)
                EngineLog.Guard(component, call);
        }
        members.RemoveRange(kept, count - kept);
    }
}

static class CallbackOrder
{
    /// <summary>An insertion sort: stable, free of allocation, and linear in the usual case of equal orders.</summary>
    public static void Sort(List<Component> components, int first)
    {
        for (int i = first + 1; i < components.Count; i++)
        {
            var component = components[i];
            int place = i;
            for (; place > first && components[place - 1].Order > component.Order; place--)
                components[place] = components[place - 1];
            components[place] = component;
        }
    }
}
