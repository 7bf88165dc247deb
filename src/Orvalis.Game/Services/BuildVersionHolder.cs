namespace Orvalis.Game.Services;

/// <summary>The label that tells this build from others of its version.</summary>
public static class BuildVersionHolder
{
    public const string AssetName = "build_ver";

    static string? label;

    public static bool isLoaded => label is not null;

    public static string GetBuildVersion() => (label ??= Resources.Load<string>(AssetName)) ?? "(0000)";
}
