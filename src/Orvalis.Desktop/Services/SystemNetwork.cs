/*
 * Checks for a network, trades single UDP datagrams and pings hosts, keeping no state between
 * calls.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

public sealed class SystemNetwork : INetwork
{
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();

    public byte[] Exchange(string server, int usualPort, byte[] request, TimeSpan timeout)
    {
        try
        {
            // The scheme only serves to split host from port: "host:3000" gives 3000, while "host"
            // alone counts as the default port and takes usualPort.
            var address = new Uri($"udp://{server}");
            using var socket = new UdpClient(AddressFamily.InterNetwork);
            // When this runs out Receive throws, which reaches the caller as an IOException. Less
            // than a millisecond truncates to 0, which means no limit.
            socket.Client.ReceiveTimeout = (int)timeout.TotalMilliseconds;
            socket.Connect(address.Host, address.IsDefaultPort ? usualPort : address.Port);
            socket.Send(request);
            IPEndPoint? sender = null;
            return socket.Receive(ref sender);
        }
        catch (Exception problem) when (problem is SocketException or UriFormatException or ArgumentException)
        {
            throw new IOException(problem.Message, problem);
        }
    }

    public async Task<bool> Ping(string host, TimeSpan timeout)
    {
        try
        {
            using var ping = new Ping();
            // A host that stays silent yields another status, not an exception, so that false
            // comes without a warning.
            return (await ping.SendPingAsync(host, timeout).ConfigureAwait(false)).Status == IPStatus.Success;
        }
        catch (Exception problem) when (problem is PingException or PlatformNotSupportedException)
        {
            EngineLog.Warning($"{host} cannot be pinged: {problem.Message}");
            return false;
        }
    }
}
