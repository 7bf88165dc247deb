namespace Orvalis.Game.SettingsUi;

/// <summary>In the order of the text tables' columns.</summary>
public enum GameLanguage
{
    English,
    Russian,
    German,
    French,
    Chinese,
    Spanish,
    Japanese,
}
