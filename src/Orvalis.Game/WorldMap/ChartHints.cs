using System.Globalization;

namespace Orvalis.Game.WorldMap;

/// <summary>
/// The line under the chart that says what the player can do now: set a course, go in to the place beside the ship,
/// sail out to a hostile fleet on offer, or heave to while under way. Keys are named as they are bound.
/// </summary>
public sealed class ChartHints : Component
{
    const string KeyColour = "96281C";

    public required Label Text;

    /// <summary>Ends the voyage; shown only while the ship is under way.</summary>
    public required SceneObject HeaveTo;

    protected override void LateStep()
    {
        bool underWay = NewGlobalMap.IsUnderWay;
        HeaveTo.Active = underWay;
        var atHand = underWay ? null : PointOnMap.AtHand();
        string line =
            underWay ? WithKey("chart_hint_stop", KeyAction.Fire)
            : atHand == null && NEW_UI_aditional.WouldMeetFleet() ? WithKey("chart_hint_meet", KeyAction.Map)
            : atHand == null ? Q_Localization.GetTextLang("chart_hint_course")
            : ChartMarkerTip.IsLanding(atHand) ? WithKey("chart_hint_ashore", KeyAction.Map)
            : WithKey("chart_hint_enter", KeyAction.Map);
        if (Text.Text != line)
            Text.Text = line;
        KeepChartHelp();
    }

    // However the chart came up (from sea, from a town, past the first battle or a reload), its help button tells of
    // the chart, not of sailing.
    static void KeepChartHelp()
    {
        var panel = ConfigPanel.Singleton;
        if (NewGlobalMap.MapShowed && panel != null && panel.CurrentHelpDataMobile == panel.ShipControllingHelpData)
            panel.CurrentHelpDataMobile = NewGlobalMap.OutOfTownHelp;
    }

    static string WithKey(string key, KeyAction action) =>
        string.Format(
            CultureInfo.InvariantCulture,
            Q_Localization.GetTextLang(key),
            $"<color=#{KeyColour}>{action.KeyName}</color>"
        );
}
