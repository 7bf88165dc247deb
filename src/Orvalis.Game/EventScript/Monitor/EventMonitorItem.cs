namespace Orvalis.Game.EventScript;

/// <summary>A row of the <see cref="EventMonitor"/>: its toggle switches the first event of the row's id on or off.</summary>
public sealed class EventMonitorItem : Component
{
    public required Toggle toggle;

    /// <summary>The row's event.</summary>
    public NewEvent? eve;

    protected override void SetUp() => toggle.Changed.Bind(_ => OnToggleChange());

    /// <summary>Only the switch changes: the event keeps its step, and the next pass of the script sees it.</summary>
    public void OnToggleChange()
    {
        if (eve is null || Events.NewEventsList.Find(other => other.ID == eve.ID) is not { } first)
            return;
        first.ENABLE = toggle.IsOn ? 1 : 0;
    }
}
