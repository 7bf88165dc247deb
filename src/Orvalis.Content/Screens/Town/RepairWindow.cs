/*
 * Builds the repair controls in one call and hands the slider and both labels to a Services_Repair
 * component, which it returns. The controls go into the window, but the component sits on a child
 * of the holder, so the window's Active flag, which the close button clears, is not set on the
 * object that carries the service.
 */
namespace Orvalis.Content.Screens;

/// <summary>The shipwright's panel in a town: how much of the damage to mend, what it costs, and the button.</summary>
static class RepairWindow
{
    public static Services_Repair Build(SceneObject window, SceneObject holder)
    {
        // Moves in whole steps from 0 to 100 and starts at 100, so it agrees with the label's
        // first text, "100%", before the service has written anything.
        var slider = Theme.Slider(0, 100, wholeNumbers: true).Named("Repair share");
        slider.Value = 100;
        var percent = Theme.Count("100%").Named("Percent").Wide(56);
        var price = Theme.Money().Named("Repair price");
        var service = holder
            .AddChild("Repair service")
            .Add(
                new Services_Repair
                {
                    RepairVal = slider,
                    Pricing_Perc = percent,
                    Pricing_Piastr = price,
                    Affordable = Palette.Gold,
                }
            );
        var mend = Theme.PrimaryButton("repair_mend", "hammer").Named("Repair").Doing(() => service.Repair_Act_Btn());
        var close = Theme.CloseButton().At(Alignment.TopRight, -6, -6).Doing(() => window.Active = false);
        var panel = Theme
            .Panel(
                Theme.Heading("town_repair"),
                Theme.Aside("repair_share"),
                Layout.Row(slider.FillWidth(), percent),
                Layout.Row(price.FillWidth(), mend)
            )
            .Named("Shipwright")
            .Wide(300)
            .At(Alignment.Left, HudButtons.ClearOfColumn, 40);
        panel.Holding(close);
        window.Holding(panel);
        return service;
    }
}
