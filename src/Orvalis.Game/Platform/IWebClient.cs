using System.Text;

namespace Orvalis.Game.Platform;

/// <summary>Requests to the web. Each has a time limit and a size limit, and none ever throws.</summary>
public interface IWebClient
{
    WebCall Get(string address);

    /// <param name="contentType">None sends the body as raw bytes, with no type named.</param>
    WebCall Post(string address, byte[] body, string? contentType);
}

/// <summary>A request under way, which a routine can wait for. It is answered on the main thread.</summary>
public sealed class WebCall : IPending
{
    public bool IsDone { get; private set; }

    /// <summary>Why no answer came; none when one did, whatever its status.</summary>
    public string? ConnectionError { get; private set; }
    public int Status { get; private set; }
    public byte[] Body { get; private set; } = [];

    public bool Succeeded => Status is >= 200 and < 300;
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The address of a path on a host from the settings, which may bring its own scheme and port.</summary>
    public static string Address(string host, string path) =>
        (host.Contains("://") ? host : $"https://{host}").TrimEnd('/') + path;

    /// <summary>HTTPS, or plain HTTP that stays on this machine.</summary>
    public static bool IsSafe(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    public void Answer(int status, byte[] body) => (Status, Body, IsDone) = (status, body, true);

    public void Fail(string reason) => (ConnectionError, IsDone) = (reason, true);
}
