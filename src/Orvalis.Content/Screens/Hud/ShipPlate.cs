namespace Orvalis.Content.Screens;

/// <summary>The plate in the top left corner with the bars for hull, sails, crew and morale.</summary>
static class ShipPlate
{
    /// <summary>How far down the screen it reaches, with a margin.</summary>
    public const float Foot = 108;

    const float FullMorale = 100;
    const float MedallionSize = 76;

    public static SceneObject Build()
    {
        Slider hull = Theme.Bar(Palette.Health),
            sails = Theme.Bar(Palette.Sails),
            crew = Theme.Bar(Palette.Crew),
            morale = Theme.Bar(Palette.Progress, FullMorale);
        var alert = Theme.Highlight().Hidden();
        var plate = Theme
            .Panel(
                Row("hull", hull, "hud_hull"),
                Row("sail", sails, "hud_sails"),
                Row("crew", crew, "hud_crew"),
                Row("tankard", morale, "hud_morale")
            )
            .Named("Ship plate")
            .Spaced(1)
            .Wide(216)
            .At(Alignment.TopLeft, HudFrame.Margin + MedallionSize / 2, -HudFrame.Margin)
            .Holding(alert, Theme.Medallion("anchor", MedallionSize).At(Alignment.Left, -MedallionSize / 2));
        plate.Get<LayoutGroup>().Padding = new Padding(MedallionSize / 2 + 5, 12, 8, 8);
        return plate.With(
            new InfoBarMobile
            {
                AlertAutoFight = alert,
                HP_case = hull,
                HP_paru = sails,
                HP_team = crew,
                crew_morale = morale,
            }
        );
    }

    static SceneObject Row(string icon, Slider bar, string nameKey) =>
        Layout
            .Row(Theme.Icon(icon, 18), bar.FillWidth())
            .Spaced(5)
            .With(new Graphic())
            .WithTip(PopupInfoMobile.PopupPositions.Right, nameKey);
}
