namespace Orvalis.Game.WorldMap;

/// <summary>Writes a town's name under its picture on the chart, in the language of the moment.</summary>
public sealed class MarkName : Component
{
    public required WorldText Text;

    protected override void LateStep()
    {
        if (Owner.Parent is not { } point || point.Find<PointOnMap>() is not { MyEvent: { } eve })
            return;
        string name = Q_Localization.GetTextLang(eve.NAME, "");
        if (Text.Text != name)
            Text.Text = name;
    }
}
