using System.Text;

namespace Orvalis.Game.Services.MTWSDK;

/// <summary>POSTs to the maker's servers, always by HTTPS (only a host on this machine may say http://).</summary>
public sealed class Network : Component
{
    /// <summary>The answer: the response code as text (0 when none came, or what went wrong), the body and the tag.</summary>
    public delegate void PostResponse(string responseCode, byte[]? response, object? tag);

    public static Network Instance() => Core.Instance().Find<Network>() ?? Core.Instance().Add(new Network());

    public static void Post(string url, string body, PostResponse callback, object? tag) =>
        Post(url, body.Length == 0 ? [] : Encoding.UTF8.GetBytes(body), callback, tag);

    public static void Post(string url, byte[] body, PostResponse callback, object? tag) =>
        Instance().StartRoutine(Posting(url, body, callback, tag));

    /// <summary>Form encoding of the pairs with a key and a value; an empty text when there is none.</summary>
    public static string BuildPostBody(IEnumerable<KeyValuePair<string, string>> parametrs)
    {
        string query = string.Join(
            '&',
            parametrs
                .Where(pair => !string.IsNullOrEmpty(pair.Key) && !string.IsNullOrEmpty(pair.Value))
                .Select(pair => pair.Key + "=" + Uri.EscapeDataString(pair.Value))
        );
        Core.Say("MTWSDK: query = " + query);
        return query;
    }

    /// <summary>The address of a url without a scheme: HTTPS, whatever the system.</summary>
    public static string AddressOf(string url) => url.Contains("://") ? url : "https://" + url;

    static IEnumerator<Wait> Posting(string url, byte[] body, PostResponse callback, object? tag)
    {
        WebCall call;
        string address = AddressOf(url);
        try
        {
            Core.Say("MTWSDK: url = " + address);
            Core.Say("MTWSDK: data = " + Encoding.UTF8.GetString(body));
            // The maker's servers read the body as it comes, with no content type.
            call = Outside.Get<IWebClient>().Post(address, body, contentType: null);
        }
        catch (Exception problem) when (problem is UriFormatException or ArgumentException)
        {
            Core.Say("MTWSDK: exception = " + problem.Message);
            callback(problem.Message, null, tag);
            yield break;
        }
        yield return Wait.For(call);
        Core.Say("MTWSDK: server response = " + call.Text);
        Core.Say("MTWSDK: server response code = " + call.Status);
        callback(call.ConnectionError is null ? call.Status.ToString() : "0", call.Body, tag);
    }
}
