using System.Globalization;

namespace Orvalis.Content.Screens;

/// <summary>
/// The day and the hour of the voyage, on a slip of parchment at the head of the chart. The slip takes the pointer, so
/// that a click on it sets no course to the sea beneath, and resting on it tells how fast the chart's clock runs.
/// </summary>
public sealed class ChartDate
{
    const float Top = 12;

    public Label Date { get; } = Theme.Line().Named("Chart date");
    public Label Clock { get; } = Theme.Count("7:00").Named("Chart clock");

    public SceneObject Build()
    {
        var card = Theme
            .Card(Layout.Row(Date.Owner, Clock.Owner))
            .Named("Chart calendar")
            .At(Alignment.Top, 0, -Top)
            .WithTip(PopupInfoMobile.PopupPositions.Bottom, "chart_clock_pace");
        card.Get<PopupInfoMobile>().TextSource = Pace;
        return card;
    }

    /// <summary>The clock's pace as the player sees it, in seconds of their own time, Faster and all.</summary>
    public static string Pace()
    {
        float hour = 1 / (NewGlobalMap.SailingHoursPerSecond() * Q_Core.UserSlowMo);
        string text = string.Format(
            Q_Localization.GetTextLang("chart_clock_pace"),
            Q_Localization.Decimal(hour, "0.#"),
            MathF.Round(hour * 24).ToString(CultureInfo.InvariantCulture)
        );
        return Q_Core.UserSlowMo > 1 ? text + "\n" + Q_Localization.GetTextLang("chart_clock_faster") : text;
    }
}
