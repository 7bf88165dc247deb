namespace Orvalis.Game.WorldMap;

/// <summary>
/// Names the chart's helm button by what it will do: go in to the place beside the ship, sail out to the hostile fleet
/// that a card offers, or put to sea.
/// </summary>
public sealed class HelmTip : Component
{
    public required PopupInfoMobile Tip;

    protected override void LateStep()
    {
        string key =
            NewGlobalMap.MapShowed && PointOnMap.AtHand() != null ? "hud_go_in"
            : NEW_UI_aditional.WouldMeetFleet() ? "fight_bar_fight"
            : "hud_to_sea";
        if (Tip.TextLocalizationKeys is not [var shown] || shown != key)
            Tip.TextLocalizationKeys = [key];
    }
}
