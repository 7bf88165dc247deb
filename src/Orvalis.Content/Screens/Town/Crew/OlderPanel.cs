/*
 * Builds the crew panel's pictures, counts and buttons, hands them to one Team_managment_new and
 * lays everything out in a single grid. Build makes the pieces with Rank and Buttons, fills the
 * rules object's fields, and only then calls BindButtons, which reads the buttons back from those
 * fields. Presses go either to that rules object or, for hiring, to ConfigPanel.Singleton.
 * Pictures, buttons and codes are matched purely by array index, so array lengths and loop bounds
 * have to change together.
 */
using System.Globalization;

namespace Orvalis.Content.Screens;

/// <summary>
/// The older crew panel, which is never shown but keeps the game's crew counts: its pictures, counts and buttons by
/// role and rank, laid out plainly.
/// </summary>
static class OlderPanel
{
    /// <summary>
    /// Sets the length of the four main rows and of the row left in town, and bounds the loop that
    /// binds the latter.
    /// </summary>
    const int Ranks = CrewRules.TopRank;

    public static void Build(SceneObject panel)
    {
        var (paru, paruCounts) = Rank("Topmen", Ranks);
        var (abor, aborCounts) = Rank("Boarders", Ranks);
        var (cases, caseCounts) = Rank("Gunners", Ranks);
        var (wund, wundCounts) = Rank("Wounded", Ranks);
        // One shorter than the other rows because rank 1 has no picture here: index 0 is rank 2,
        // although its name ends in 1.
        var (rest, restCounts) = Rank("Left in town", Ranks - 1);
        // Ranks 2 to 4, again starting at index 0; rank 1 is hired through the separate landsman
        // picture.
        var (hire, hirePrices) = Rank("For hire", 3);
        var landsman = Theme.Icon("crew", 20).Named("Landsman for hire");
        var officers = new[] { "Sail", "Boarding", "Gun" }
            .Select(deck => Theme.Icon("crown", 20).Named($"{deck} officers").Owner)
            .ToArray();
        // Only men on the three decks can be dragged; the wounded, those in town and those for
        // hire get no Dragable.
        foreach (var picture in paru.Concat(abor).Concat(cases))
            picture.Owner.Add(new Dragable());
        var grades = Buttons("Upgrade", 12);
        var moves = Buttons("Move", 23);
        var heal = Theme.Button("crew_heal").Named("Heal");
        // The label gets no parent here, so one made for a new field must also be listed in labels
        // below to reach the grid.
        Label Info(string name) => Theme.Line().Named(name);
        var dragBar = Theme.Bar(Palette.Gold).Named("Dragged share");
        var (dragCount, dragIcon) = (Theme.Count().Named("Dragged"), Theme.Icon("crew", 20).Named("Dragged men"));
        // The icon, count and bar enter the panel inside this box, which is why only the box is
        // appended to the parts.
        var dragBox = Theme.Plate(dragIcon, dragCount, dragBar.Owner).Named("Drag box").Hidden();
        var taverns = Enumerable.Range(1, 3).Select(n => Theme.Well().Named($"Tavern background {n}")).ToArray();
        var rules = new Team_managment_new
        {
            team_paru = paru,
            team_abor = abor,
            team_case = cases,
            team_wund = wund,
            count_paru = paruCounts,
            count_abor = aborCounts,
            count_case = caseCounts,
            count_wund = wundCounts,
            team_rest = rest,
            count_rest = restCounts,
            team_hire = hire,
            price_hire = hirePrices,
            GradeButtons = grades,
            MoveBtns = moves,
            HealButton = heal,
            ___info_team_all_count = Info("Crew"),
            ___info_team_effect_1 = Info("Sail skill"),
            ___info_team_effect_3 = Info("Gun skill"),
            ___info_team_Strelok = Info("On deck"),
            ___info_team_Reserve = Info("Reserve"),
            ___info_team_count_Wunded = Info("Wounded"),
            ___info_team_count_Wunded_title = Info("Wounded title"),
            ___info_team_xp_have = Info("Experience"),
            ___info_team_medicine = Info("Medicine"),
            ___info_team_xp_have_shadow = Info("Experience shadow"),
            ___info_team_medicine_shadow = Info("Medicine shadow"),
            hire_salag = landsman.Owner,
            Offic_block_parus = officers[0],
            Offic_block_abord = officers[1],
            Offic_block_canon = officers[2],
            Effect_det_parus = Info("Sail detail"),
            Effect_det_canon = Info("Gun detail"),
            FlyPrefab = new Template(Flyer),
            DraggerPricer = dragBox,
            Drag_Slider = dragBar,
            Drag_Count = dragCount,
            Drag_TovIcon = dragIcon,
            TabernBG = taverns[0],
            TabernBG_2 = taverns[1],
            TabernBG_3 = taverns[2],
        };
        // Must follow the initializer above, since it takes the grade, move and heal buttons from
        // the fields set there.
        BindButtons(rules, landsman, hire, rest);
        Label[] labels =
        [
            rules.___info_team_all_count,
            rules.___info_team_effect_1,
            rules.___info_team_effect_3,
            rules.___info_team_Strelok,
            rules.___info_team_Reserve,
            rules.___info_team_count_Wunded,
            rules.___info_team_count_Wunded_title,
            rules.___info_team_xp_have,
            rules.___info_team_medicine,
            rules.___info_team_xp_have_shadow,
            rules.___info_team_medicine_shadow,
            rules.Effect_det_parus,
            rules.Effect_det_canon,
        ];
        // Typed as Entity so that labels, buttons and other kinds can be joined to the pictures in
        // one sequence.
        Entity[] pictures = [.. paru, .. abor, .. cases, .. wund, .. rest, landsman, .. hire];
        var parts = pictures
            .Concat(paruCounts)
            .Concat(aborCounts)
            .Concat(caseCounts)
            .Concat(wundCounts)
            .Concat(restCounts)
            .Concat(hirePrices)
            .Concat(grades)
            .Concat(moves)
            .Append(heal)
            .Append(dragBox)
            .Concat(taverns)
            .Concat(labels)
            .Concat(officers.Select(block => block.Get<Image>()));
        panel.Holding(Layout.Grid(40, 20, 20, [.. parts]).Named("Crew panel").With(rules));
    }

    // Healing, promotion, moving men between decks, hiring, and calling back those left in town.
    static void BindButtons(Team_managment_new rules, Image landsman, Image[] hire, Image[] rest)
    {
        var (grades, moves) = (rules.GradeButtons, rules.MoveBtns);
        rules.HealButton.Doing(rules.HealIt);
        for (int button = 0; button < grades.Length; button++)
        {
            // A lambda captures the loop variable itself, so without this copy every button would
            // pass the final value, 12.
            int index = button;
            grades[button].Doing(() => rules.GradeIt(index));
        }
        for (int button = 0; button < moves.Length; button++)
        {
            // Move codes count from 1: the 23 buttons send 1 to 23, and the button named "Move 0"
            // sends 1.
            int code = button + 1;
            moves[button].Doing(() => rules.Click_MOVE_TEAM(code));
        }
        // The singleton is looked up at the press, not while the panel is being built.
        landsman.Owner.AsButton().Doing(() => ConfigPanel.Singleton.Click_HIRE_BTN(1));
        for (int rank = 2; rank <= 4; rank++)
        {
            int hired = rank;
            // Rank 2 sits at index 0 and rank 4 at index 2, the last of the three pictures.
            hire[rank - 2].Owner.AsButton().Doing(() => ConfigPanel.Singleton.Click_HIRE_BTN(hired));
        }
        for (int rank = 2; rank <= Ranks; rank++)
        {
            // Continues the codes after the last move button's 23: rank 2 gives 24, rank 3 gives
            // 25. Adding move buttons would make the two ranges collide.
            int code = rank + 22;
            rest[rank - 2].Owner.AsButton().Doing(() => rules.Click_MOVE_TEAM(code));
        }
    }

    /// <summary>
    /// Both arrays have the same length and order, so one index finds a picture and its count.
    /// Names count from 1, one ahead of the index.
    /// </summary>
    static (Image[] Pictures, Label[] Counts) Rank(string name, int count) =>
        (
            [.. Enumerable.Range(1, count).Select(rank => Theme.Icon("crew", 20).Named($"{name} {rank}"))],
            [.. Enumerable.Range(1, count).Select(rank => Theme.Count().Named($"{name} count {rank}"))]
        );

    /// <summary>
    /// Names count from 0, matching the index, unlike those made by Rank.
    /// </summary>
    static Button[] Buttons(string name, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(index =>
                    Theme.IconButton("plus", 20).Named($"{name} {index.ToString(CultureInfo.InvariantCulture)}")
                ),
        ];

    /// <summary>
    /// Passed to the Template as a method, so each call makes a separate picture with its own
    /// flyAnim pointing at it.
    /// </summary>
    static SceneObject Flyer()
    {
        var picture = Theme.Picture(null, 40, 40).Named("Flying crewman");
        return picture.Owner.With(new flyAnim { Myself = picture });
    }
}
