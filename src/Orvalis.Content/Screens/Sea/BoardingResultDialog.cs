namespace Orvalis.Content.Screens;

/// <summary>What to do with a ship whose deck has been won. Two answers can be barred by a mark laid over them.</summary>
static class BoardingResultDialog
{
    const float Width = 460;

    public static (SceneObject Root, SceneObject NoRepair, SceneObject NoRecruits) Build()
    {
        var noRepair = Bar("boarding_no_repair");
        var noRecruits = Bar("boarding_no_recruits");
        var answers = Layout
            .Column(
                Theme.Body("boarding_won_text").Tall(52),
                Answer("boarding_sink", "cannon", () => SeaHud.Controls.EndBoardingWithDestroy()),
                Answer("boarding_repair", "hull", () => SeaHud.Controls.AfterBoardRepair(), noRepair),
                Answer("boarding_recruit", "crew", () => SeaHud.Controls.AfterBoardTeam(), noRecruits),
                Answer("boarding_trophy", "trophy", () => SeaHud.Controls.AfterBoarTrophyShip())
            )
            .Spaced(8);
        var window = Theme.Window("boarding_won", Width, height: null, answers);

        // The captain must answer; there is no way out but these.
        window.Close.Owner.Active = false;
        return (window.Owner.Named("Boarding result").Hidden(), noRepair, noRecruits);
    }

    static SceneObject Answer(string key, string icon, Action action, SceneObject? bar = null)
    {
        var button = Theme.Button(key, icon).Tall(46).Doing(action);
        return bar == null ? button.Owner : Layout.Area(key, button.Owner.Stretched(), bar).Tall(46);
    }

    /// <summary>A dark veil with the reason, which also catches the clicks meant for the answer under it.</summary>
    static SceneObject Bar(string key) =>
        Layout
            .Area(key + " bar", Theme.Backdrop().Owner, Theme.ClickArea().Owner, Theme.Overlay(key).Stretched())
            .Hidden();
}
