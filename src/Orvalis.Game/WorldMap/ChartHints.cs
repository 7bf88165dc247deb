using System.Globalization;

namespace Orvalis.Game.WorldMap;

/// <summary>
/// The line under the chart that says what the player can do now: set a course, go in to the place beside the ship,
/// or heave to while under way. Keys are named as they are bound.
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
        string line =
            underWay ? WithKey("chart_hint_stop", KeyAction.Fire)
            : PointOnMap.AtHand() != null ? WithKey("chart_hint_enter", KeyAction.Map)
            : Q_Localization.GetTextLang("chart_hint_course");
        if (Text.Text != line)
            Text.Text = line;
    }

    static string WithKey(string key, KeyAction action) =>
        string.Format(
            CultureInfo.InvariantCulture,
            Q_Localization.GetTextLang(key),
            $"<color=#{KeyColour}>{action.KeyName}</color>"
        );
}
