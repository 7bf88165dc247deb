/*
 * Lays out the rating dialog and hands its pieces to a RateMeDialog, which sits on an outer holder
 * and not in the window itself. The builder binds only the close button; the stars, the rate
 * button and the backdrop's button go to the dialog unbound.
 */
namespace Orvalis.Content.Screens;

/// <summary>The rating dialog: five stars over the gold it pays, and the rate button once a star is chosen.</summary>
public static class RateMeScreen
{
    const float StarSize = 52;
    const float Width = 520;

    public static SceneObject Build()
    {
        // Numbered from 1 but stored from 0: starToggles[0] is "Star 1" and starToggles[4] is
        // "Star 5", in the order in which the row shows them.
        Toggle[] stars = [.. Enumerable.Range(1, 5).Select(Star)];
        var starRow = Layout.CentredRow([.. stars]).Spaced(10).Named("Stars").Tall(StarSize + 8);
        var starsGroup = starRow.Add(new CanvasGroup());
        var question = Theme.Body().Aligned(Alignment.Centre).Named("Question").OnParchment();
        var gold = Theme.Money("+0").InSize(Theme.HeadingSize).Aligned(Alignment.Centre).Named("Reward");
        var rate = Theme.PrimaryButton("rateme_btn").Named("Rate").Wide(200);
        var sheet = Theme.Sheet(Layout.Column(question, starRow, gold).Spaced(10).Aligned(Alignment.Centre));
        var parts = Theme.Window("rateme_title", Width, null, sheet, Layout.CentredRow(rate).Tall(Theme.ControlHeight));
        var locker = parts.Backdrop.AsButton();
        var window = parts.Owner.Named("Rate me").Hidden();

        // Only the window starts hidden. The holder that carries the dialog stays active around
        // it, and it is the holder that the caller gets.
        var holder = new SceneObject("Rating").Stretched().Holding(window);
        var dialog = holder.Add(
            new RateMeDialog
            {
                textTitle = parts.Title,
                textQuestion = question,
                textGoldCnt = gold,
                textButtonRateMe = rate.Label,
                starsGroup = starsGroup,
                starToggles = stars,
                buttonRateMe = rate,
                locker = locker,
                window = window,
            }
        );
        parts.Close.Clicked.Bind(dialog.OnCloseButtonClick);
        return holder;
    }

    static Toggle Star(int number)
    {
        var lit = Theme.Icon("star", StarSize).Coloured(Palette.Gold).Named("Lit");
        var unlit = Theme.Icon("star", StarSize).Coloured(Palette.Muted with { A = 0.45f }).Named("Unlit");
        // Lit is held after unlit and covers it at the same size; the toggle's mark is the lit
        // picture alone, so the faint one remains as the empty star.
        var star = new SceneObject($"Star {number}")
            .Sized(StarSize)
            .With(new Graphic())
            .Holding(unlit.Stretched(), lit.Stretched());
        return star.Add(new Toggle { Mark = lit });
    }
}
