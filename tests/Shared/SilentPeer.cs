using System.Buffers;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Orvalis.Testing;

/// <summary>
/// A connection to the relay that joins a room and then never reads another byte, as a hung or hostile game would. Its
/// socket takes only a little before it stops the relay's sends, so that it is full within seconds.
/// </summary>
sealed class SilentPeer : IAsyncDisposable
{
    readonly WebSocket socket;

    SilentPeer(WebSocket socket) => this.socket = socket;

    public static async Task<SilentPeer> Join(string address, string query, string room, CancellationToken cancel)
    {
        var uri = new Uri(address);
        var raw = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 2048 };
        await raw.ConnectAsync(uri.Host, uri.Port, cancel);
        var stream = new NetworkStream(raw, ownsSocket: true);
        string key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(16));
        string request =
            $"GET /relay?{query} HTTP/1.1\r\nHost: {uri.Authority}\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
            + $"Sec-WebSocket-Key: {key}\r\nSec-WebSocket-Version: 13\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request), cancel);
        // The answer's head, a byte at a time, so that nothing after it is taken from the socket.
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one, cancel) == 0)
                throw new IOException("The relay closed the connection: " + head);
            head.Append((char)one[0]);
        }
        if (!head.ToString().StartsWith("HTTP/1.1 101", StringComparison.Ordinal))
            throw new IOException("The relay refused the connection: " + head);

        var socket = WebSocket.CreateFromStream(
            stream,
            new WebSocketCreationOptions { IsServer = false, KeepAliveInterval = Timeout.InfiniteTimeSpan }
        );
        var handshake = Encoding.UTF8.GetBytes("{\"protocol\":\"messagepack\",\"version\":1}\u001e");
        await socket.SendAsync(handshake, WebSocketMessageType.Text, true, cancel);
        var join = new ArrayBufferWriter<byte>();
        new MessagePackHubProtocol().WriteMessage(new InvocationMessage("JoinRoom", [room]), join);
        await socket.SendAsync(join.WrittenMemory, WebSocketMessageType.Binary, true, cancel);
        return new SilentPeer(socket);
    }

    public ValueTask DisposeAsync()
    {
        socket.Abort();
        socket.Dispose();
        return ValueTask.CompletedTask;
    }
}
