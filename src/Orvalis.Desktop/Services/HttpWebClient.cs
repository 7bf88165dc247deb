/*
 * Sends web requests in the background and reports through a WebCall that is returned at once. Get
 * and Post both go through Begin, which refuses unsuitable addresses and otherwise starts Exchange
 * on a task. Exchange posts the outcome, so the call changes on the thread that runs App.Post's
 * actions.
 */
using System.Net.Http.Headers;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

public sealed class HttpWebClient(TimeSpan timeLimit) : IWebClient
{
    /// <summary>
    /// 16,777,216 bytes; a longer body makes the request fail.
    /// </summary>
    const int LargestAnswer = 16 << 20;

    /// <summary>
    /// Made at the first request and then shared. Redirects are not followed, so a checked address
    /// cannot lead on to an unchecked one.
    /// </summary>
    readonly Lazy<HttpClient> client = new(() =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            Timeout = timeLimit,
            MaxResponseContentBufferSize = LargestAnswer,
        }
    );

    public HttpWebClient()
        : this(TimeSpan.FromSeconds(20)) { }

    public WebCall Get(string address) => Begin(HttpMethod.Get, address, null);

    public WebCall Post(string address, byte[] body, string? contentType) =>
        Begin(HttpMethod.Post, address, Content(body, contentType));

    static ByteArrayContent Content(byte[] body, string? contentType)
    {
        var content = new ByteArrayContent(body);
        if (contentType is not null)
            content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return content;
    }

    WebCall Begin(HttpMethod method, string address, HttpContent? content)
    {
        var call = new WebCall();
        if (WebCall.IsSafe(address))
            Task.Run(() => Exchange(new HttpRequestMessage(method, address) { Content = content }, call));
        else
            call.Fail($"\"{address}\" is not an HTTPS address.");
        return call;
    }

    async Task Exchange(HttpRequestMessage request, WebCall call)
    {
        try
        {
            using var response = await client.Value.SendAsync(request);
            byte[] body = await response.Content.ReadAsByteArrayAsync();
            // An error status such as 404 is still an answer, not a failure.
            int status = (int)response.StatusCode;
            App.Post(() => call.Answer(status, body));
        }
        catch (Exception problem) when (problem is HttpRequestException or OperationCanceledException or IOException)
        {
            App.Post(() => call.Fail(problem.Message));
        }
    }
}
