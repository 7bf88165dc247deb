namespace Orvalis.Game.SettingsUi;

// What the event script keeps on the HUD hub.
public sealed partial class NEW_UI_aditional
{
    /// <summary>The controller of one event's fleet of ghosts, with its marker set.</summary>
    public required Template ghostShipsControllerPrefab;

    public Template GhostShipsControllerPrefab => ghostShipsControllerPrefab;
}
