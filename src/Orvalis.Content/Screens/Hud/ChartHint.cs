using static Orvalis.Game.SettingsUi.PopupInfoMobile;

namespace Orvalis.Content.Screens;

/// <summary>A slip of parchment at the foot of the chart that says what a click or a key does now.</summary>
static class ChartHint
{
    const float Foot = 16;
    const float ButtonSize = 40;

    public static SceneObject Build()
    {
        var text = Theme.Line().Named("Chart hint");
        var heaveTo = Theme
            .RoundButton("anchor", size: ButtonSize)
            .Named("hud_heave_to")
            .WithTip(PopupPositions.Top, "hud_heave_to")
            .Doing(() => NewGlobalMap.singletone.StopCreatingPath());
        var card = Theme.Card(Layout.Row(heaveTo, text)).At(Alignment.Bottom, 0, Foot);
        return card.With(new ChartHints { Text = text, HeaveTo = heaveTo.Owner });
    }
}
