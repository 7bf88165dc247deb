using Microsoft.AspNetCore.SignalR;

namespace Orvalis.Relay;

/// <summary>
/// The messages on their way to one connection, in the order they were posted. A message goes straight onto the
/// connection's socket when nothing waits before it; once the socket holds one back, those after it wait here, and a
/// task of the connection's own sends them on. Whoever posts never waits for the socket: a connection that stops
/// reading only fills its own box, and is closed when the box is full.
/// </summary>
public sealed class Outbox
{
    /// <summary>What a message costs besides its payload: its name, its numbers and their framing.</summary>
    const int Overhead = 64;

    readonly object gate = new();
    readonly Queue<(string Method, object?[] Arguments, int Bytes)> waiting = new();
    readonly CancellationTokenSource stop = new();
    readonly Action overflowed;
    readonly Action<Exception> failed;
    readonly int mostBytes;
    IClientProxy? connection;
    Task? sending;
    long bytes;
    bool full,
        closed;

    /// <param name="overflowed">Closes the connection; called once, the first time the box is full.</param>
    /// <param name="failed">Told of a send that failed for any reason but the connection's end.</param>
    public Outbox(Action overflowed, Action<Exception> failed, int mostBytes = Limits.WaitingBytes) =>
        (this.overflowed, this.failed, this.mostBytes) = (overflowed, failed, mostBytes);

    /// <summary>The bytes waiting now, as the box counts them.</summary>
    public long Waiting
    {
        get
        {
            lock (gate)
                return bytes;
        }
    }

    /// <summary>Whether the box filled and its connection was let go.</summary>
    public bool Overflowed
    {
        get
        {
            lock (gate)
                return full;
        }
    }

    /// <summary>Where the messages go; until it is known they wait.</summary>
    public void Open(IClientProxy to)
    {
        lock (gate)
        {
            connection = to;
            if (sending == null && waiting.Count > 0 && Drain() is { IsCompleted: false } draining)
                sending = draining;
        }
    }

    /// <summary>Sends or queues a message; false, and the connection is closed, when it is too far behind to take more.</summary>
    public bool Post(string method, params object?[] arguments)
    {
        bool overflow;
        lock (gate)
        {
            if (full || closed)
                return false;
            if (sending == null && waiting.Count == 0 && connection != null)
            {
                var sent = connection.SendCoreAsync(method, arguments, stop.Token);
                if (!sent.IsCompletedSuccessfully && Follow(sent) is { IsCompleted: false } following)
                    sending = following;
                return true;
            }
            int size = Overhead + arguments.Sum(argument => argument is byte[] payload ? payload.Length : 0);
            overflow = bytes + size > mostBytes || waiting.Count >= Limits.WaitingMessages;
            if (!overflow)
            {
                waiting.Enqueue((method, arguments, size));
                bytes += size;
                return true;
            }
            full = true;
            waiting.Clear();
            bytes = 0;
        }
        overflowed();
        return false;
    }

    /// <summary>Waits for a send that the socket held back, then sends on whatever queued behind it.</summary>
    async Task Follow(Task held)
    {
        try
        {
            await held;
        }
        catch (Exception problem)
        {
            Ended(problem);
            return;
        }
        await Drain();
    }

    async Task Drain()
    {
        while (true)
        {
            Task next;
            lock (gate)
            {
                if (closed || connection == null || !waiting.TryDequeue(out var message))
                {
                    sending = null;
                    return;
                }
                bytes -= message.Bytes;
                next = connection.SendCoreAsync(message.Method, message.Arguments, stop.Token);
            }
            try
            {
                await next;
            }
            catch (Exception problem)
            {
                Ended(problem);
                return;
            }
        }
    }

    /// <summary>Stops sending after a send that failed; the end of the connection is no news.</summary>
    void Ended(Exception problem)
    {
        lock (gate)
        {
            closed = true;
            waiting.Clear();
            bytes = 0;
            sending = null;
        }
        if (problem is not (OperationCanceledException or IOException or ObjectDisposedException))
            failed(problem);
    }

    /// <summary>Ends the delivery and drops what still waits.</summary>
    public void Close()
    {
        lock (gate)
        {
            closed = true;
            waiting.Clear();
            bytes = 0;
        }
        stop.Cancel();
    }
}
