namespace Orvalis.Game.SettingsUi;

/// <summary>The texts of the game in its seven languages.</summary>
public static class Q_Localization
{
    /// <summary>The text of a key in the current language.</summary>
    public static string GetTextLang(string code, string m) => NotBuilt.Yet<string>();
}
