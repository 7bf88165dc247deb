using System.Runtime.InteropServices;

namespace Orvalis.Engine.Physics;

/// <summary>The moment when two things begin to touch, as one of them feels it.</summary>
/// <param name="Normal">Points away from the other thing.</param>
/// <param name="RelativeVelocity">The other thing's velocity less our own, before the impact.</param>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

/// <summary>A component on a body's object, or on the object of a collider without a body.</summary>
public interface IContactListener
{
    /// <summary>Called once for a pair of bodies, however many of their colliders meet, until they have parted.</summary>
    void OnContact(Contact contact);
}

/// <summary>Turns the solver's touches of shapes into beginnings of contact between whole bodies.</summary>
static class Contacts
{
    // A hull that bobs against a rock loses touch for a moment now and then; that is still the same contact.
    const int StepsApartToPart = 25;

    static readonly Dictionary<(ulong, ulong), long> LastTouches = [];
    static readonly List<(Collider Collider, Contact Contact)> Begun = [];
    static long step;

    /// <param name="normal">From the first shape towards the second.</param>
    public static void Note(ColliderShape first, ColliderShape second, Vector3 point, Vector3 normal)
    {
        if (first.RigidBody is not { } a || second.RigidBody is not { } b)
            return;
        var pair = (Math.Min(a.RigidBodyId, b.RigidBodyId), Math.Max(a.RigidBodyId, b.RigidBodyId));
        CollectionsMarshal.GetValueRefOrAddDefault(LastTouches, pair, out bool wereTouching) = step;
        if (wereTouching)
            return;
        var closing = Solver.Out(b.Velocity - a.Velocity);
        Begun.Add((first.Collider, new Contact(second.Collider, point, -normal, closing)));
        Begun.Add((second.Collider, new Contact(first.Collider, point, normal, -closing)));
    }

    /// <summary>Called after the solver has finished, so listeners are free to change anything.</summary>
    public static void Report()
    {
        foreach (var (pair, lastTouch) in LastTouches)
            if (step - lastTouch >= StepsApartToPart)
                LastTouches.Remove(pair);
        step++;

        foreach (var (collider, contact) in Begun)
            if (collider != null)
                PhysicsWorld.Tell<IContactListener, Contact>(
                    collider.Body?.Owner ?? collider.Owner,
                    contact,
                    static (listener, news) => listener.OnContact(news)
                );
        Begun.Clear();
    }

    public static void Reset()
    {
        LastTouches.Clear();
        Begun.Clear();
    }
}
