namespace Orvalis.Game.EventScript;

/// <summary>
/// A developer's window that lists every event with the step it stands at, and switches events on and off. The game
/// takes it away as soon as it comes on stage, so it never stays on screen; what it does is kept for the developer
/// who calls it.
/// </summary>
public sealed class EventMonitor : Component
{
    /// <summary>The children of a row that show the event's id, its step, and whether it runs.</summary>
    public const int IdChild = 1,
        StepChild = 5,
        ToggleChild = 6;

    /// <summary>Holds the rows.</summary>
    public required SceneObject content;

    /// <summary>A row, with an <see cref="EventMonitorItem"/>.</summary>
    public required Template itemPrefab;

    protected override void SetUp() => Owner.Destroy();

    protected override void Start() => UpdateItems();

    /// <summary>Lists the events anew.</summary>
    public void UpdateItems()
    {
        DestroyChilds();
        CreateChilds();
    }

    /// <summary>The window's close button.</summary>
    public void OnDisableButton() => Owner.Active = false;

    void DestroyChilds()
    {
        foreach (var row in content.Children.ToList())
            row.DestroyNow();
    }

    void CreateChilds()
    {
        foreach (var eve in Events.NewEventsList)
        {
            var row = itemPrefab.Copy(content);
            row.Child(IdChild).Get<Label>().Text = eve.ID;
            row.Child(StepChild).Get<Label>().Text = StepOf(eve);
            var item = row.Get<EventMonitorItem>();
            item.eve = eve;
            item.toggle.SetSilently(eve.ENABLE == 1);
            row.Active = true;
        }
    }

    /// <summary>The step's index and kind, as "3-Fight"; only the index past the script's end.</summary>
    public static string StepOf(NewEvent eve) =>
        eve.EXE >= 0 && eve.EXE < eve.SCR.Count ? $"{eve.EXE}-{eve.SCR[eve.EXE].type}" : $"{eve.EXE}-";
}
