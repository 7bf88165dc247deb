/*
 * Runs step sequences across frames from one shared list. Begin adds a routine and at once runs it
 * to its first wait; RunAll then resumes those whose wait is over, while RunEndOfFrame takes those
 * waiting for the end of the frame. A routine that finishes resumes its waiter directly, in the
 * same frame.
 */
namespace Orvalis.Engine.Timing;

/// <summary>A procedure that runs across frames, started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : IPending
{
    static readonly List<Routine> Running = [];

    readonly IEnumerator<Wait> steps;
    Wait wait;
    int lastFrame;
    Routine? waiter;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Begin()
    {
        Running.Add(this);
        Resume();
    }

    internal static void RunAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            EngineLog.Guard(Running[i], static routine => routine.ResumeIfDue());
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void RunEndOfFrame()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            if (Running[i].wait.IsEndOfFrame)
                Running[i].Resume();
    }

    internal static void Reset() => Running.Clear();

    void ResumeIfDue()
    {
        // The frame check keeps a routine that already ran in this frame, for instance as a
        // waiter, from taking a second step in it.
        if (!IsDone && !wait.IsEndOfFrame && lastFrame != Clock.FrameCount && wait.IsOver)
            Resume();
    }

    void Resume()
    {
        if (!IsDone)
            EngineLog.Guard(this, static routine => routine.RunToNextWait());
    }

    void RunToNextWait()
    {
        bool waiting = false;
        try
        {
            // Waiting for a routine that is already done costs no frame: the next step follows at
            // once.
            do waiting = steps.MoveNext();
            while (waiting && !IsDone && steps.Current.Work is Routine { IsDone: true });
        }
        catch
        {
            Stop();
            throw;
        }

        if (waiting)
        {
            (wait, lastFrame) = (steps.Current, Clock.FrameCount);
            if (wait.Work is Routine awaited)
                awaited.waiter = this;
        }
        else
        {
            Stop();
            waiter?.Resume();
        }
    }
}
