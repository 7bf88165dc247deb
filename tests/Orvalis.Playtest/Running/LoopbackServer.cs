using System.Net;
using System.Net.Sockets;

namespace Orvalis.Playtest.Running;

/// <summary>A web server on this machine that answers each of its paths with fixed bytes, and counts what it was asked.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Dictionary<string, byte[]> answers = [];
    int requests;

    public LoopbackServer()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Host = $"http://{probe.LocalEndpoint}";
        probe.Stop();
        listener.Prefixes.Add(Host + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Host { get; }

    public int Requests => Volatile.Read(ref requests);

    public void Answer(string path, byte[] body)
    {
        lock (answers)
            answers[path] = body;
    }

    public void Dispose() => listener.Abort();

    // Ends with the exception that closing the listener raises.
    async Task Serve()
    {
        while (true)
        {
            var context = await listener.GetContextAsync();
            Interlocked.Increment(ref requests);
            byte[]? body;
            lock (answers)
                answers.TryGetValue(context.Request.Url!.AbsolutePath, out body);
            context.Response.StatusCode = body is null ? 404 : 200;
            context.Response.Close(body ?? [], willBlock: true);
        }
    }
}
