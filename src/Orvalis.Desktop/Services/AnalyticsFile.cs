/*
 * Appends analytics events as lines to one file in the given folder. The start and activate
 * methods go through Send like any other event; it builds the line, moves a full file aside and
 * then appends. User properties stay in memory and are written only with later product events. A
 * refusal by the file system becomes a false result, with one log warning in the object's
 * lifetime.
 */
using Newtonsoft.Json;
using Orvalis.Engine.Storage;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

/// <summary>Analytics that never leave the machine: a line of JSON for each event. A full file makes way for a new one.</summary>
public sealed class AnalyticsFile(string folder, int largestFile = 1 << 20) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    readonly string path = Path.Combine(folder, FileName);
    readonly Dictionary<string, object> userProperties = [];
    bool failureReported;

    /// <summary>
    /// Answers before it returns; neither the key nor the host is used.
    /// </summary>
    public void StartAttribution(string key, string host, Action<DeepLink> linkResolved) =>
        linkResolved(DeepLink.NotFound);

    public void StartProductAnalytics(string key) => Send(AnalyticsService.Product, "start", null);

    public void ActivateSocial(Action<bool> gameShown) => Send(AnalyticsService.Social, "activate", null);

    public void SetUserProperty(string name, object value) => userProperties[name] = value;

    public bool Send(AnalyticsService service, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var user = service == AnalyticsService.Product ? userProperties : null;
        string line = JsonConvert.SerializeObject(
            new
            {
                time = Clock.UtcNow,
                service = service.ToString(),
                name,
                parameters,
                user,
            }
        );
        try
        {
            // The move replaces an earlier .old file, so at most two remain. At 1,048,500 bytes, a
            // line of 100 characters would pass 1,048,576, so the file moves first.
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > largestFile)
                file.MoveTo(path + ".old", overwrite: true);
            File.AppendAllText(path, line + "\n");
            return true;
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            if (!failureReported)
                EngineLog.Warning($"{path} cannot be written: {problem.Message}");
            failureReported = true;
            return false;
        }
    }
}
