namespace Orvalis.Game.SettingsUi;

/// <summary>The credits.</summary>
public sealed class CreditsWindow : BaseWindow
{
    /// <summary>How often the credits were opened since the pause menu was.</summary>
    public static int cheatCounter;
}
