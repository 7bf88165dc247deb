namespace Orvalis.Engine.Physics;

/// <summary>A component on the object of a trigger, or of a collider that meets one.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>Also called when the other collider has been switched off or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}

/// <summary>Watches what overlaps triggers. A pair counts only if at least one of the two has a body.</summary>
static class Triggers
{
    static List<(Collider Trigger, Collider Other)> overlapping = [];
    static List<(Collider Trigger, Collider Other)> before = [];

    public static void Report()
    {
        (before, overlapping) = (overlapping, before);
        FindOverlaps();
        foreach (var pair in before)
            if (!overlapping.Contains(pair))
                TellBoth(pair, static (listener, other) => listener.OnTriggerExit(other));
        foreach (var pair in overlapping)
            if (!before.Contains(pair))
                TellBoth(pair, static (listener, other) => listener.OnTriggerEnter(other));
    }

    public static void Reset() => overlapping.Clear();

    static void FindOverlaps()
    {
        overlapping.Clear();
        var colliders = PhysicsWorld.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not { IsTrigger: true } trigger)
                continue;
            for (int j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j];
                bool isCounted = other.IsTrigger && j <= i;
                if (isCounted || ReferenceEquals(trigger.SolvedBody, other.SolvedBody))
                    continue;
                if (PhysicsWorld.Overlaps(other, trigger.WorldSolid))
                    overlapping.Add((trigger, other));
            }
        }
    }

    static void TellBoth((Collider Trigger, Collider Other) pair, Action<ITriggerListener, Collider> tell)
    {
        PhysicsWorld.Tell(pair.Trigger.Owner, pair.Other, tell);
        PhysicsWorld.Tell(pair.Other.Owner, pair.Trigger, tell);
    }
}
