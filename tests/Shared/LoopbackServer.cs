using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvalis.Testing;

/// <summary>A web server on this machine that answers each path as a test tells it to.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentDictionary<string, (int Status, byte[] Body)> answers = new();

    public LoopbackServer()
    {
        Host = Listen();
        _ = Task.Run(Serve);
    }

    // The free port is found by asking for one and letting it go again, so something else on the machine may take
    // it before the listener does; then another is tried.
    string Listen()
    {
        for (int attempt = 1; ; attempt++)
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            string host = $"http://{probe.LocalEndpoint}";
            probe.Stop();
            listener.Prefixes.Clear();
            listener.Prefixes.Add(host + "/");
            try
            {
                listener.Start();
                return host;
            }
            catch (HttpListenerException) when (attempt < 5) { }
        }
    }

    public string Host { get; }

    /// <summary>Every request, as its path and query and its body, in the order of arrival.</summary>
    public ConcurrentQueue<(string Address, string Body)> Received { get; } = new();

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
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
                Received.Enqueue((context.Request.Url!.PathAndQuery, await reader.ReadToEndAsync()));
            if (!answers.TryGetValue(context.Request.Url!.AbsolutePath, out var answer))
                continue;
            context.Response.StatusCode = answer.Status;
            context.Response.Close(answer.Body, willBlock: true);
        }
    }
}
