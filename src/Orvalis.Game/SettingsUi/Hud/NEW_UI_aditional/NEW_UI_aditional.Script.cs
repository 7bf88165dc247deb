namespace Orvalis.Game.SettingsUi;

// What the event script keeps on the HUD hub.
public sealed partial class NEW_UI_aditional
{
    /// <summary>The controller of one event's fleet of ghosts, with its marker set.</summary>
    public required Template ghostShipsControllerPrefab;

    public Template GhostShipsControllerPrefab => ghostShipsControllerPrefab;

    /// <summary>The developer's list of events, hidden in play.</summary>
    public required EventMonitor cheatsEventMonitor;

    /// <summary>Shows the developer's list of events, or hides it.</summary>
    public bool ShowEventsMonitor
    {
        get => cheatsEventMonitor.Owner.Active;
        set => cheatsEventMonitor.Owner.Active = value;
    }
}
