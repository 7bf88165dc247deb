namespace Orvalis.Game.Core;

public enum InGameEvents
{
    NoEvent,
    OnProfileLoaded,
    OnBeforeProfileSave,
    OnAfterProfileSave,
    OnSettingsLoaded,
    OnPurchaseResult,

    /// <summary>Carries the item's catalogue index.</summary>
    OnItemsCountChanged,
    OnOceanQualityChanged,
    OnSpeedUpToogle,
    OnPlayerShoot,
    OnFracPiratePerkClicked,
    OnResetProgress,
}

/// <summary>Tells whoever has subscribed about a game moment, at once and in the order of subscription.</summary>
public static class InGameEventManager
{
    static readonly Dictionary<InGameEvents, Action<object?>?> events = [];

    public static void Subsribe(InGameEvents targetEvent, Action<object?> handler) =>
        events[targetEvent] = events.GetValueOrDefault(targetEvent) + handler;

    public static void Unsubsribe(InGameEvents targetEvent, Action<object?> handler) =>
        events[targetEvent] = events.GetValueOrDefault(targetEvent) - handler;

    public static void SendEvent(InGameEvents targetEvent, object? param = null) =>
        events.GetValueOrDefault(targetEvent)?.Invoke(param);
}
