namespace Orvalis.Content.Screens;

/// <summary>The developer's list of events: a panel that is dragged by its caption, a row an event.</summary>
public static class EventMonitorWindow
{
    const float Width = 560,
        Height = 480,
        StepWidth = 150;

    public static EventMonitor Build()
    {
        var rows = Layout.Column().Spaced(2).Named("Rows");
        var close = Theme.CloseButton();
        var caption = Theme.Plate(Layout.Row(Theme.Heading("event_monitor").FillWidth(), close)).Named("Caption");
        var panel = Theme
            .Panel(caption, Theme.Well(Theme.Scroll(rows)).Fill())
            .Named("Event monitor")
            .Sized(Width, Height)
            .At(Alignment.TopLeft, HudFrame.Margin, -HudFrame.HeaderHeight);
        var monitor = panel.Add(new EventMonitor { content = rows, itemPrefab = new Template(Row) });
        caption.Add(new EventMonitorDragCaption { rectTransform = panel.Rect });
        close.Clicked.Bind(monitor.OnDisableButton);
        return monitor;
    }

    // The id in child 1, the step in child 5 and the switch in child 6.
    static SceneObject Row()
    {
        var toggle = Theme.Toggle("");
        var row = Layout
            .Row(
                Theme.Icon("chart/quest", 18),
                Theme.Line().Named("Id").FillWidth(),
                Layout.Gap(4),
                Layout.Gap(4),
                Layout.Gap(4),
                Theme.Aside().Named("Step").Wide(StepWidth),
                toggle.Snug()
            )
            .Spaced(4)
            .Named("Event row");
        row.Add(new EventMonitorItem { toggle = toggle });
        return row;
    }
}
