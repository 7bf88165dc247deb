using System.Runtime.InteropServices;

namespace Orvalis.Desktop.Services;

/// <summary>The user's language. The runtime cannot tell, since the game runs without culture data.</summary>
static class SystemLanguage
{
    const string English = "en";

    // In the order in which they overrule each other.
    static readonly string[] LocaleVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>Two letters, such as "de" for the locale de_AT.UTF-8.</summary>
    public static string Detect()
    {
        string locale = OperatingSystem.IsWindows()
            ? WindowsLocale()
            : LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(name => name is { Length: > 0 })
                ?? "";
        string language = locale.Split('_', '-', '.', ':', '@')[0];
        return language.Length == 2 ? language.ToLowerInvariant() : English;
    }

    static string WindowsLocale()
    {
        const int LongestName = 85;
        var name = new char[LongestName];
        return new string(name, 0, Math.Max(0, GetUserDefaultLocaleName(name, name.Length) - 1));
    }

    [DllImport("kernel32", CharSet = CharSet.Unicode)]
    static extern int GetUserDefaultLocaleName([Out] char[] name, int length);
}
