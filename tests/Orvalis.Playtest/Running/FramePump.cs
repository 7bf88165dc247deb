using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Orvalis.Playtest.Running;

/// <summary>
/// Runs a script and the game by turns on one thread. A frame passes only when the script waits for one, so a run
/// repeats exactly however long the script's other waits take.
/// </summary>
public sealed class FramePump(Action runFrame, Action checkHealth) : SynchronizationContext, INotifyCompletion
{
    readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> posted = [];
    readonly Queue<Action> waitingForFrame = new();

    public bool IsCompleted => false;

    /// <summary>Returns when the script has finished, or throws what it threw.</summary>
    public void Run(Func<Task> script)
    {
        SetSynchronizationContext(this);
        var task = script();
        while (!task.IsCompleted)
        {
            if (posted.TryTake(out var work, waitingForFrame.Count > 0 ? 0 : 100))
                work.Callback(work.State);
            else if (waitingForFrame.Count > 0)
                PassFrame();
        }
        task.GetAwaiter().GetResult();
    }

    public override void Post(SendOrPostCallback callback, object? state) => posted.Add((callback, state));

    /// <summary>Awaiting the pump waits for one frame.</summary>
    public FramePump GetAwaiter() => this;

    public void OnCompleted(Action continuation) => waitingForFrame.Enqueue(continuation);

    /// <summary>What went wrong in the frame is thrown here, inside the script, so the trace shows how far it got.</summary>
    public void GetResult() => checkHealth();

    void PassFrame()
    {
        runFrame();
        for (var count = waitingForFrame.Count; count > 0; count--)
            waitingForFrame.Dequeue()();
    }
}
