namespace Orvalis.Game.Services;

/// <summary>The dialog that asks the player to rate the game.</summary>
public static class RateMeDialog
{
    /// <summary>The player has answered the dialog, which is then not offered again.</summary>
    public static bool WasRate;

    /// <summary>Whether the dialog may be shown now.</summary>
    public static bool isReadyToShow() => NotBuilt.Yet<bool>();

    /// <param name="placement">The moment at which it is shown, for the report.</param>
    public static void Show(string placement) => NotBuilt.Yet();
}
