namespace Orvalis.Game.EventScript;

// The event asset and its index.
public sealed partial class Events
{
    public const string AssetName = "StarterSave/EventsScriptableObject";

    static readonly Dictionary<string, int> eventIndexes = [];
    static EventsScriptableObject eventsScrObj = new();

    /// <summary>All events, in the order in which the runner visits them.</summary>
    public static List<NewEvent> NewEventsList => eventsScrObj.Events;

    /// <summary>The event's position in the list, or -1.</summary>
    public static int GetEventIndex(string id) => eventIndexes.GetValueOrDefault(id, None);

    /// <summary>The first event with this id; one added to the list after loading is found too.</summary>
    public static NewEvent? FindEvent(string id) =>
        eventIndexes.TryGetValue(id, out int index) ? NewEventsList[index] : NewEventsList.Find(eve => eve.ID == id);

    /// <summary>Loads every event anew, as it was authored, with fresh map points.</summary>
    public void ResetEvents()
    {
        foreach (var step in NewEventsList.SelectMany(eve => eve.SCR))
            if (step.visualComponent != null)
                step.visualComponent.DestroyNow();

        Resources.Unload<EventsScriptableObject>(AssetName);
        eventsScrObj =
            Resources.Load<EventsScriptableObject>(AssetName)
            ?? throw new InvalidOperationException($"There are no events at {AssetName}.");
        eventIndexes.Clear();
        foreach (var (index, eve) in NewEventsList.Index())
            eventIndexes.TryAdd(eve.ID, index);
        New_Event_Loader.Singleton.ProcessEvents();
    }
}
