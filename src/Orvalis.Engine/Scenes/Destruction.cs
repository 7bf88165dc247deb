/*
 * Holds entities until Run destroys them, with delayed ones ordered by the clock time at which
 * they fall due.
 */
namespace Orvalis.Engine.Scenes;

/// <summary>What is waiting to be destroyed.</summary>
static class Destruction
{
    static readonly Queue<Entity> Due = new();
    static readonly PriorityQueue<Entity, double> Timed = new();

    public static void Schedule(Entity entity) => Due.Enqueue(entity);

    public static void Schedule(Entity entity, float seconds) => Timed.Enqueue(entity, Clock.ExactTime + seconds);

    public static void Run()
    {
        while (Timed.TryPeek(out _, out double time) && time <= Clock.ExactTime)
            Due.Enqueue(Timed.Dequeue());
        // Drains until empty, so whatever a callback schedules here without a delay still goes in
        // this run.
        while (Due.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    public static void Reset()
    {
        Due.Clear();
        Timed.Clear();
    }
}
