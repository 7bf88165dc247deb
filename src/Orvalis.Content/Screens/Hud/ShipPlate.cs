namespace Orvalis.Content.Screens;

/// <summary>The plate in the top left corner with the bars for hull, sails, crew and morale, and the pay that the crew is owed.</summary>
public sealed class ShipPlate
{
    /// <summary>How far down the screen it reaches, with a margin.</summary>
    public const float Foot = 128;

    const float FullMorale = 100;
    const float MedallionSize = 76;

    public ShipPlate() => Root = Build();

    public SceneObject Root { get; }
    public Slider Morale { get; } = Theme.Bar(Palette.Progress, FullMorale);
    public Label MoraleTitle { get; } = Theme.Line().InSize(Theme.SmallSize).Coloured(Palette.Muted);
    public Label PayOwed { get; } = Theme.IconCount("coin", iconSize: 16).InSize(Theme.SmallSize);
    public Label DailyPay { get; } = Theme.Count("").InSize(Theme.SmallSize).Coloured(Palette.Muted);

    SceneObject Build()
    {
        Slider hull = Theme.Bar(Palette.Health),
            sails = Theme.Bar(Palette.Sails),
            crew = Theme.Bar(Palette.Crew);
        var alert = Theme.Highlight().Hidden();
        var plate = Theme
            .Panel(
                Row("hull", hull, "hud_hull", ExplainHealth),
                Row("sail", sails, "hud_sails", ExplainHealth),
                Row("crew", crew, "hud_crew", ExplainHealth),
                Row("tankard", Morale, "hud_morale", ExplainMorale),
                Explained(Layout.Row(MoraleTitle.FillWidth(), PayOwed, DailyPay).Spaced(3), "hud_pay", ExplainMorale)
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
                crew_morale = Morale,
            }
        );
    }

    static void ExplainHealth() => NewControlling.singletone.HintHP();

    static void ExplainMorale() => NewControlling.singletone.HintMorale();

    static SceneObject Row(string icon, Slider bar, string nameKey, Action explain) =>
        Explained(Layout.Row(Theme.Icon(icon, 18), bar.FillWidth().Untouchable()).Spaced(5), nameKey, explain);

    static SceneObject Explained(SceneObject row, string nameKey, Action explain) =>
        row.Named(nameKey)
            .With(new Graphic(), new Button { Looks = null }.Doing(explain))
            .WithTip(PopupInfoMobile.PopupPositions.Right, nameKey);
}
