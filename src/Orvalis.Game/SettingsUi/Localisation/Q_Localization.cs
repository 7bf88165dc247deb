namespace Orvalis.Game.SettingsUi;

/// <summary>The text tables and the current language.</summary>
public sealed class Q_Localization : Component
{
    public static string GetTextLang(string code, string m = "") => NotBuilt.Yet<string>();
}
