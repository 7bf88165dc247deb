namespace Orvalis.Game.SettingsUi;

public static partial class Q_Localization
{
    /// <summary>The resource that lists, a line each and in order, a word, a tab and what replaces it.</summary>
    public const string WordFilterAsset = "WordFilter";

    static string[][] Replacements =>
        field ??= [
            .. Q_LoadText
                .LoadTextToArray(WordFilterAsset, replaceNewLines: false)
                .Select(line => line.Split('\t'))
                .Where(pair => pair.Length == 2),
        ];

    /// <summary>Cleans a name or a chat line that other players will see. A text that needed cleaning comes back in lower case.</summary>
    public static string AntiBlackword(string check)
    {
        string lower = check.ToLowerInvariant();
        string cleaned = Replacements.Aggregate(
            lower.Replace('_', ' '),
            (text, pair) => text.Replace(pair[0], pair[1])
        );
        return cleaned == lower ? check : cleaned;
    }
}
