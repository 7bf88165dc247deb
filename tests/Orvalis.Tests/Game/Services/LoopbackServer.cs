using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvalis.Tests.Game.Services;

/// <summary>A web server on this machine that answers each path as a test tells it to.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentDictionary<string, (int Status, byte[] Body)> answers = new();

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

    /// <summary>Returns the path's address. A path without an answer is left hanging.</summary>
    public string Answer(string path, byte[] body, int status = 200)
    {
        answers[path] = (status, body);
        return Host + path;
    }

    public string Answer(string path, string body, int status = 200) =>
        Answer(path, Encoding.UTF8.GetBytes(body), status);

    public void Dispose() => listener.Abort();

    // Ends with the exception that closing the listener raises.
    async Task Serve()
    {
        while (true)
        {
            var context = await listener.GetContextAsync();
            if (!answers.TryGetValue(context.Request.Url!.AbsolutePath, out var answer))
                continue;
            context.Response.StatusCode = answer.Status;
            context.Response.Close(answer.Body, willBlock: true);
        }
    }
}
