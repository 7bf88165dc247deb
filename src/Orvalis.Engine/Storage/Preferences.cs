using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvalis.Engine.Storage;

/// <summary>Small values kept between runs. Reading a key as another type than it was written gives the fallback.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static JObject values = [];
    static string? path;
    static bool changed;

    // Writes that run beside the frames go to one thread of their own, which is started with the first opening so that
    // no frame pays for starting it. Each write holds all the values, so only the newest waiting one is needed.
    static readonly object gate = new();
    static Thread? writer;
    static (string Path, string Text)? waitingWrite;
    static bool isWriting;
    static string? writeFailure;

    /// <summary>Reads the preferences of a data folder. Until then they live in memory only.</summary>
    public static void Open(string folder)
    {
        FinishWriting();
        Reset();
        StartWriter();
        path = Path.Combine(folder, FileName);
        // A folder in the file's place would refuse every write, and the answers given at one start would be asked
        // again at the next.
        if (Directory.Exists(path))
            SetAside(folder, "a folder stands in their place");
        if (!File.Exists(path))
            return;
        try
        {
            values = Parse(File.ReadAllText(path));
        }
        catch (Exception problem) when (problem is JsonException || AtomicFile.IsRefusal(problem))
        {
            SetAside(folder, problem.Message);
        }
    }

    static void SetAside(string folder, string why)
    {
        try
        {
            var aside = AtomicFile.SetAside(path!, Path.Combine(folder, AtomicFile.DamagedFolder, FileName));
            EngineLog.Warning($"The preferences cannot be read and were moved to {aside}: {why}");
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            EngineLog.Error($"The preferences cannot be read, nor moved aside: {why}; {problem.Message}");
        }
    }

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Stored(key) switch
        {
            long number and >= int.MinValue and <= int.MaxValue => (int)number,
            _ => fallback,
        };

    /// <summary>A switch is kept as 1 or 0.</summary>
    public static bool GetBool(string key) => GetInt(key) == 1;

    public static string GetText(string key, string fallback = "") => Stored(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store(key, new JValue((long)value));

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetText(string key, string value) => Store(key, new JValue(value));

    /// <summary>True the first time that it is asked for a key, ever. The key is written at once, beside the frames.</summary>
    public static bool TakeFirstTime(string key)
    {
        if (GetInt(key) != 0)
            return false;
        SetInt(key, 1);
        SaveBesideTheFrames();
        return true;
    }

    public static void Delete(string key) => changed |= values.Remove(key);

    /// <summary>Writes what has changed. If the disk refuses, the values stay in memory for the next attempt.</summary>
    public static void Save()
    {
        FinishWriting();
        if (!changed || path is null)
            return;
        try
        {
            AtomicFile.WriteText(path, values.ToString(Formatting.Indented));
            changed = false;
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            EngineLog.Error($"The preferences could not be saved: {problem.Message}");
        }
    }

    /// <summary>
    /// Writes what has changed without holding up the frame, for a moment the player acts in: a flush to the disk
    /// takes longer than a frame. Writes keep their order, and the next <see cref="Save"/> or opening waits for it.
    /// </summary>
    public static void SaveBesideTheFrames()
    {
        if (!changed || path is null)
            return;
        var write = (path, values.ToString(Formatting.Indented));
        changed = false;
        StartWriter();
        lock (gate)
        {
            waitingWrite = write;
            Monitor.PulseAll(gate);
        }
    }

    static void StartWriter()
    {
        if (writer != null)
            return;
        writer = new Thread(WriteWhatWaits) { IsBackground = true, Name = "Preferences" };
        writer.Start();
    }

    static void WriteWhatWaits()
    {
        while (true)
        {
            (string Path, string Text) write;
            lock (gate)
            {
                while (waitingWrite is null)
                    Monitor.Wait(gate);
                (write, waitingWrite, isWriting) = (waitingWrite.Value, null, true);
            }
            string? failure = null;
            try
            {
                AtomicFile.WriteText(write.Path, write.Text);
            }
            catch (Exception problem) when (AtomicFile.IsRefusal(problem))
            {
                failure = problem.Message;
            }
            lock (gate)
            {
                (isWriting, writeFailure) = (false, failure ?? writeFailure);
                Monitor.PulseAll(gate);
            }
        }
    }

    // Waits for the writes beside the frames. A refused one leaves the values changed, so that the next save tries again.
    static void FinishWriting()
    {
        string? failure;
        lock (gate)
        {
            while (waitingWrite is not null || isWriting)
                Monitor.Wait(gate);
            (failure, writeFailure) = (writeFailure, null);
        }
        if (failure is null)
            return;
        changed = true;
        EngineLog.Error($"The preferences could not be saved: {failure}");
    }

    internal static void Reset()
    {
        FinishWriting();
        values = [];
        path = null;
        changed = false;
    }

    static JObject Parse(string json)
    {
        // A text that looks like a date must come back as the same text.
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }

    static object? Stored(string key) => (values[key] as JValue)?.Value;

    static void Store(string key, JValue value)
    {
        changed |= !Equals(Stored(key), value.Value);
        values[key] = value;
    }
}
