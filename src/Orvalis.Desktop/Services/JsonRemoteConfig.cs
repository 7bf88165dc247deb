/*
 * Loads remote settings from the web or from a file in the data folder. Fetch chooses by the form
 * of the source, and both ways end in Parse and a posted answer. With no source, a failed request
 * or an unreadable text, the answer is the shared empty Nothing.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvalis.Engine.Storage;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

/// <summary>Remote settings as one JSON object, from the web address or the file that the settings name.</summary>
public sealed class JsonRemoteConfig : IRemoteConfig
{
    static readonly RemoteConfig Nothing = new(ConfigOrigin.Default, new Dictionary<string, object>());

    public void Fetch(Action<RemoteConfig> answer)
    {
        string source = Outside.Settings.RemoteSettings;
        if (source.Contains("://"))
            AnswerWhenDone(Outside.Get<IWebClient>().Get(source), answer);
        else
            App.Post(() =>
                answer(
                    source.Length == 0 ? Nothing : Parse(() => File.ReadAllText(Path.Combine(App.DataFolder, source)))
                )
            );
    }

    /// <summary>
    /// Looks once in each posted action and posts itself again until the call is done, so no thread
    /// is blocked.
    /// </summary>
    static void AnswerWhenDone(WebCall call, Action<RemoteConfig> answer) =>
        App.Post(() =>
        {
            if (call.IsDone)
                answer(call.Succeeded ? Parse(() => call.Text) : Nothing);
            else
                AnswerWhenDone(call, answer);
        });

    /// <summary>
    /// Takes a function and not a text, so that a refusal while reading the file is caught here
    /// too.
    /// </summary>
    static RemoteConfig Parse(Func<string> read)
    {
        try
        {
            // Keeps only plain values: {"a": 1, "b": null, "c": {"d": 2}} yields just a.
            var values = JObject.Parse(read()).Properties().Where(entry => entry.Value is JValue { Value: not null });
            return new(
                ConfigOrigin.Remote,
                values.ToDictionary(entry => entry.Name, entry => ((JValue)entry.Value).Value!)
            );
        }
        catch (Exception problem) when (problem is JsonException || AtomicFile.IsRefusal(problem))
        {
            EngineLog.Warning($"The remote settings cannot be read: {problem.Message}");
            return Nothing;
        }
    }
}
