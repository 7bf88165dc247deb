namespace Orvalis.Game.Services.MTWSDK;

/// <summary>The maker's SDK: a hidden object that lives as long as the game, and its diagnostic switch.</summary>
public static class Core
{
    public const string SdkVersion = "2.0.2";
    const string ObjectName = "MTWSDK";

    /// <summary>While set, the SDK writes its diagnostic lines to the log; nothing otherwise.</summary>
    public static bool log_issue;

    public static SceneObject? instance;

    public static SceneObject Instance()
    {
        if (instance == null)
            instance = Stage.Keep(new SceneObject(ObjectName));
        return instance;
    }

    public static void EnableDebug(bool on) => log_issue = on;

    public static string Version() => SdkVersion;

    internal static void Say(string line)
    {
        if (log_issue)
            EngineLog.Info(line);
    }

    internal static void Warn(string line)
    {
        if (log_issue)
            EngineLog.Warning(line);
    }
}

public static class Tools
{
    const string NoLevel = "API-15";

    public static string Base64Decode(string text) =>
        System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(text));

    /// <summary>The system's API level as its description gives it, "API-" and the number; 15 when it does not.</summary>
    public static int GetSDKLevel() => LevelIn(System.Runtime.InteropServices.RuntimeInformation.OSDescription);

    public static int LevelIn(string description)
    {
        string piece =
            description.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(part => part.Contains("API-"))
            ?? NoLevel;
        return int.TryParse(piece.Split('-', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(), out int level)
            ? level
            : 15;
    }
}
