namespace Orvalis.Content.Screens;

/// <summary>The page on which the game services show the leaderboard or the achievements that they keep.</summary>
static class RecordsScreen
{
    const int MostLines = 24;
    const float EmptyCrownSize = 104,
        EmptyCrownRise = 86;

    public static RecordsWindow Build()
    {
        var rows = Enumerable.Range(0, MostLines).Select(_ => Row()).ToArray();
        var remark = Theme.Aside();
        // An empty record shows the crown over its remark, with the remark, so that the page never stands bare.
        remark.Owner.Holding(Theme.Medallion("crown", EmptyCrownSize).Owner.At(Alignment.Centre, 0, EmptyCrownRise));
        var list = Theme.Scroll(Layout.Column([.. rows.Select(row => row.Body)]).Spaced(4));
        var page = Theme.Sheet(list, remark.Stretched(30)).Fill();
        var frame = Theme.Window("leaderboard", width: 520, height: 500, page);
        frame.Owner.Add(new Q_Leaderboards { Trophies = [Icons.Get("crown"), Icons.Get("trophy"), Icons.Get("star")] });
        return frame.Running(
            new RecordsWindow
            {
                backScreenShield = frame.Backdrop,
                windowBody = frame.Body,
                Title = frame.Title,
                Remark = remark,
                List = list,
                Rows = rows,
            }
        );
    }

    static RecordsWindow.Row Row()
    {
        var (icon, name, value) = (Theme.Picture(null, 32, 32), Theme.Line(), Theme.Count());
        return new(Theme.Card(Layout.Row(icon, name.FillWidth(), value)), icon, name, value);
    }
}
