namespace Orvalis.Content.Screens;

/// <summary>
/// The day and the hour of the voyage, on a slip of parchment at the head of the chart. The slip takes the pointer, so
/// that a click on it sets no course to the sea beneath.
/// </summary>
public sealed class ChartDate
{
    const float Top = 12;

    public Label Date { get; } = Theme.Line().Named("Chart date");
    public Label Clock { get; } = Theme.Count("7:00").Named("Chart clock");

    public SceneObject Build() =>
        Theme.Card(Layout.Row(Date.Owner, Clock.Owner)).Named("Chart calendar").At(Alignment.Top, 0, -Top);
}
