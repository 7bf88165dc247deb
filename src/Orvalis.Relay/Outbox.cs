using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Orvalis.Relay;

/// <summary>
/// The messages on their way to one connection, sent in the order they were posted by a task of that connection's
/// own. Whoever posts never waits for the socket: a connection that stops reading only fills its own box, and is
/// closed when the box is full.
/// </summary>
public sealed class Outbox
{
    /// <summary>What a message costs besides its payload: its name, its numbers and their framing.</summary>
    const int Overhead = 64;

    readonly Channel<(string Method, object?[] Arguments, int Bytes)> waiting = Channel.CreateBounded<(
        string,
        object?[],
        int
    )>(
        new BoundedChannelOptions(Limits.WaitingMessages)
        {
            SingleReader = true,
            FullMode = BoundedChannelFullMode.Wait,
        }
    );
    readonly CancellationTokenSource stop = new();
    readonly Action overflowed;
    readonly int mostBytes;
    long bytes;
    int full;

    /// <param name="overflowed">Closes the connection; called once, the first time the box is full.</param>
    public Outbox(Action overflowed, int mostBytes = Limits.WaitingBytes) =>
        (this.overflowed, this.mostBytes) = (overflowed, mostBytes);

    /// <summary>The bytes waiting now, as the box counts them.</summary>
    public long Waiting => Interlocked.Read(ref bytes);

    /// <summary>Whether the box filled and its connection was let go.</summary>
    public bool Overflowed => Volatile.Read(ref full) != 0;

    /// <summary>Queues a message; false, and the connection is closed, when it is too far behind to take more.</summary>
    public bool Post(string method, params object?[] arguments)
    {
        if (Overflowed)
            return false;
        int size = Overhead + arguments.Sum(argument => argument is byte[] payload ? payload.Length : 0);
        if (Interlocked.Add(ref bytes, size) <= mostBytes && waiting.Writer.TryWrite((method, arguments, size)))
            return true;
        Interlocked.Add(ref bytes, -size);
        if (Interlocked.Exchange(ref full, 1) == 0 && !stop.IsCancellationRequested)
            overflowed();
        return false;
    }

    /// <summary>Sends what is posted until the box is closed; the connection's own task runs this.</summary>
    public async Task Deliver(IClientProxy connection)
    {
        try
        {
            await foreach (var (method, arguments, size) in waiting.Reader.ReadAllAsync(stop.Token))
            {
                await connection.SendCoreAsync(method, arguments, stop.Token);
                Interlocked.Add(ref bytes, -size);
            }
        }
        catch (Exception problem) when (problem is OperationCanceledException or IOException or ObjectDisposedException)
        {
            // The connection has ended; what was still waiting is of no use to anyone.
        }
    }

    /// <summary>Ends the delivery and drops what still waits.</summary>
    public void Close()
    {
        waiting.Writer.TryComplete();
        stop.Cancel();
    }
}
