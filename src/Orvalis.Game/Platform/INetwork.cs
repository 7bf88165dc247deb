namespace Orvalis.Game.Platform;

/// <summary>The bare network, for asking the time and for testing the connection.</summary>
public interface INetwork
{
    /// <summary>The machine is on some network.</summary>
    bool IsReachable { get; }

    /// <summary>Sends one datagram and waits for the answer.</summary>
    /// <param name="server">A host, or host:port in place of <paramref name="usualPort"/>.</param>
    /// <exception cref="IOException">The server is unknown, or did not answer in time.</exception>
    byte[] Exchange(string server, int usualPort, byte[] request, TimeSpan timeout);

    /// <summary>Whether the host answered in time.</summary>
    Task<bool> Ping(string host, TimeSpan timeout);
}
