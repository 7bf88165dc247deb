using System.Globalization;

namespace Orvalis.Content.Screens;

/// <summary>What to do with a ship whose deck has been won. Two answers can be barred by a mark laid over them.</summary>
static class BoardingResultDialog
{
    const float Width = 460;

    public static (SceneObject Root, SceneObject NoRepair, SceneObject NoRecruits, Image Trophy) Build()
    {
        var noRepair = Bar("boarding_no_repair");
        var noRecruits = Bar("boarding_no_recruits");
        var trophy = Theme.Picture(null, 96, 48).Named("Trophy ship");
        // The prize's picture takes her too, as the last answer does; a lesson frames it when it asks for the prize.
        trophy.Owner.AddChild(
            Theme.ClickArea("Take the prize").Doing(() => SeaHud.Controls.AfterBoarTrophyShip()).Owner
        );
        Button[] buttons =
        [
            Answer("boarding_sink", "cannon", 1, () => SeaHud.Controls.EndBoardingWithDestroy()),
            Answer("boarding_repair", "hull", 2, () => SeaHud.Controls.AfterBoardRepair()),
            Answer("boarding_recruit", "crew", 3, () => SeaHud.Controls.AfterBoardTeam()),
            Answer("boarding_trophy", "trophy", 4, () => SeaHud.Controls.AfterBoarTrophyShip()),
        ];
        var answers = Layout
            .Column(
                Layout.Row(Theme.Body("boarding_won_text").FillWidth(), trophy.Owner).Tall(52),
                buttons[0].Owner,
                Barred(buttons[1], noRepair),
                Barred(buttons[2], noRecruits),
                buttons[3].Owner
            )
            .Spaced(8);
        var window = Theme.Window("boarding_won", Width, height: null, answers);
        window.Owner.Add(new ChoiceKeys { Buttons = buttons });

        // The captain must answer; there is no way out but these.
        window.Close.Owner.Active = false;
        return (window.Owner.Named("Boarding result").Hidden(), noRepair, noRecruits, trophy);
    }

    /// <summary>An answer, with the number key that gives it.</summary>
    static Button Answer(string key, string icon, int number, Action action) =>
        Theme
            .Button(key, icon)
            .Tall(46)
            .Doing(action)
            .Holding(Theme.KeyHint(number.ToString(CultureInfo.InvariantCulture)).At(Alignment.Right, -10));

    static SceneObject Barred(Button button, SceneObject bar) =>
        Layout.Area(button.Owner.Name, button.Owner.Stretched(), bar).Tall(46);

    /// <summary>
    /// A dark recess laid over the answer with the reason in it. It hides the answer's own words, which would run
    /// through the reason, and catches the clicks meant for it.
    /// </summary>
    static SceneObject Bar(string key) =>
        Layout
            .Area(key + " bar", Theme.Well().Stretched(), Theme.ClickArea().Owner, Theme.Overlay(key).Stretched())
            .Hidden();
}
