namespace Orvalis.Game.SettingsUi;

// What the event script keeps on the HUD hub.
public sealed partial class NEW_UI_aditional
{
    /// <summary>The controller of one event's fleet of ghosts, with its marker set.</summary>
    public required Template ghostShipsControllerPrefab;

    public Template GhostShipsControllerPrefab => ghostShipsControllerPrefab;

    /// <summary>The developer's list of events. It takes itself away as it comes on stage, so play never sees it.</summary>
    public required EventMonitor cheatsEventMonitor;

    /// <summary>The developer's list of events is never shown in play: this reads false and ignores what is written.</summary>
    public bool ShowEventsMonitor
    {
        get => false;
        set { }
    }
}
