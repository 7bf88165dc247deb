namespace Orvalis.Content.Screens;

/// <summary>The plate in the top left corner with the bars for hull, sails, crew and morale, and the pay that the crew is owed.</summary>
public sealed class ShipPlate
{
    /// <summary>How far down the screen it reaches, with a margin.</summary>
    public const float Foot = 128;

    const float FullMorale = 100;
    const float MedallionSize = 76;

    // The morale bar is shorter than the others by the room of its title.
    const float MoraleBarWidth = 88;

    public ShipPlate() => Root = Build();

    public SceneObject Root { get; }
    public Slider Morale { get; } = Theme.Bar(Palette.Progress, FullMorale);
    public Label MoraleTitle { get; } = Theme.Line().InSize(Theme.SmallSize).Coloured(Palette.Muted);
    public Label WagesTitle { get; } = Theme.Line("hud_wages").InSize(Theme.SmallSize).Coloured(Palette.Muted);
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
                Row(
                    "hull",
                    hull,
                    "hud_hull",
                    ExplainHealth,
                    () => Figures("hud_hull", ship => (ship.case_HP, ship.Max_HP_case))
                ),
                Row(
                    "sail",
                    sails,
                    "hud_sails",
                    ExplainHealth,
                    () => Figures("hud_sails", ship => (ship.parus_HP, ship.Max_HP_parus))
                ),
                Row(
                    "crew",
                    crew,
                    "hud_crew",
                    ExplainHealth,
                    () => Figures("hud_crew", ship => (ship.team_HP, ship.Max_HP_team))
                ),
                // The morale bar carries its own title, so that the wages under it read as wages.
                Explained(
                    Layout
                        .Row(
                            Theme.Icon("tankard", 18),
                            Morale.Wide(MoraleBarWidth).Untouchable(),
                            MoraleTitle.FillWidth().Shrinking()
                        )
                        .Spaced(5),
                    "hud_morale",
                    ExplainMorale,
                    MoraleFigures
                ),
                Explained(
                    Layout.Row(WagesTitle.FillWidth(), PayOwed, DailyPay).Spaced(3),
                    "hud_pay",
                    ExplainMorale,
                    WagesFigures
                )
            )
            .Named("Ship plate")
            .Spaced(1)
            .Wide(216)
            .At(Alignment.TopLeft, HudFrame.Margin + MedallionSize / 2, -HudFrame.Margin)
            .Holding(alert, Medallion().At(Alignment.Left, -MedallionSize / 2));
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

    // It stands out beyond the plate, over the chart or the sea, and takes the pointer as the plate does, so that a
    // click on it sets no course to what lies beneath.
    static Image Medallion()
    {
        var medallion = Theme.Medallion("anchor", MedallionSize);
        medallion.HitTestable = true;
        return medallion;
    }

    static void ExplainHealth() => NewControlling.singletone.HintHP();

    static void ExplainMorale() => NewControlling.singletone.HintMorale();

    static SceneObject Row(string icon, Slider bar, string nameKey, Action explain, Func<string> figures) =>
        Explained(Layout.Row(Theme.Icon(icon, 18), bar.FillWidth().Untouchable()).Spaced(5), nameKey, explain, figures);

    static SceneObject Explained(SceneObject row, string nameKey, Action explain, Func<string> figures)
    {
        row.Named(nameKey)
            .With(new Graphic(), new Button { Looks = null }.Doing(explain))
            .WithTip(PopupInfoMobile.PopupPositions.Right, nameKey);
        row.Get<PopupInfoMobile>().TextSource = figures;
        return row;
    }

    static string Text(string key) => Q_Localization.GetTextLang(key);

    static string Whole(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // "Hull 240 / 300": what is left of a store of hit points, of the most it holds.
    static string Figures(string nameKey, Func<Ship, (int Left, int Most)> of)
    {
        if (V_Core.MyShip is not { } ship)
            return Text(nameKey);
        var (left, most) = of(ship);
        return $"{Text(nameKey)} {Whole(left)} / {Whole(most)}";
    }

    static string MoraleFigures() =>
        $"{Text("hud_morale")} {Whole((int)MathF.Round(NewControlling.singletone.CurrentMorale))} / {Whole((int)FullMorale)}";

    static string WagesFigures() =>
        Text("hud_wages_figures")
            .Replace("{owed}", Whole(SavesManager.Profile.teamPay))
            .Replace("{daily}", NewControlling.singletone.TeamPaymentDaily.Text.Trim('(', ')', '+'));
}
