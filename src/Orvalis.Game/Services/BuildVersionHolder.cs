namespace Orvalis.Game.Services;

/// <summary>The label that tells this build from others of its version. It is read once, when it can be.</summary>
public sealed class BuildVersionHolder : Component
{
    public const string AssetName = "build_ver";
    public const string defaultVersion = "(0000)";

    public static string buildVersion = defaultVersion;
    public static bool isLoaded;

    protected override void Start() => GetBuildVersionHolder();

    public static bool IsLoaded() => isLoaded;

    /// <summary>The label; until it has been read, each call tries again.</summary>
    public static string GetBuildVersion()
    {
        if (buildVersion == defaultVersion)
            GetBuildVersionHolder();
        return buildVersion;
    }

    public static void GetBuildVersionHolder()
    {
        if (Resources.Load<string>(AssetName) is not { } label)
        {
            Log.OutError(Log.Lvl.std, $"[BuildVersion] the resource \"{AssetName}\" is missing");
            return;
        }
        (buildVersion, isLoaded) = (label, true);
        Log.Out(Log.Lvl.std, "[BuildVersion] " + App.Version + " " + label);
    }
}
