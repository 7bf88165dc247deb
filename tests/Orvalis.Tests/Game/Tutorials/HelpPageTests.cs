/*
 * Checks how help rows become panels: which parts show, how they are laid out, where separators
 * stand and which picture a language gets. Page hangs the data on a bare scene object, Shown opens
 * it through Q_Message and returns the children of the page's vertical panel, and the test reads
 * those children by index. Play is started before the first page is shown, and the language is
 * switched to Russian for the last two pages.
 */
using Row = Orvalis.Game.Tutorials.HelpContentData.HelpContentDataRow;

namespace Orvalis.Tests.Game.Tutorials;

public sealed class HelpPageTests
{
    static readonly Sprite Plain = new(new Texture(8, 8)),
        Russian = new(new Texture(8, 8));

    static HelpContentData Page(params Row[] rows) =>
        new SceneObject("Test page").Add(new HelpContentData { dataRows = [.. rows] });

    static List<SceneObject> Shown(HelpContentData data)
    {
        Q_Message.ShowHelpMessage(data);
        var page = Q_Message.singletone.content.Owner.FindInTree<HelpContentMobile>()!;
        // The children are copied into a new list, so the caller's indexes do not shift if another
        // page is shown later.
        return [.. page.verticalPanel.Children];
    }

    [Fact]
    public Task RowsShowWhatTheyHaveInTheirLayoutAndSeparatorsStandWhereAsked() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // A page with no rows must give no children, not even a stray separator.
            Assert.Empty(Shown(Page()));

            var rows = Shown(
                Page(
                    new("hud_help", null) { showBottomSeparator = true },
                    new()
                    {
                        defaultImageSprite = Plain,
                        ruImageSprite = Russian,
                        imageSize = new(90, 60),
                        showTopSeparator = true,
                    }
                )
            );
            // Two rows give four children: the first panel, its bottom separator, the second row's
            // top separator, the second panel. That is why the panels are read at 0 and 3.
            Assert.Equal(4, rows.Count);
            var (textOnly, pictureOnly) = (rows[0].Get<HelpPanel>(), rows[3].Get<HelpPanel>());
            Assert.Null(rows[1].Find<HelpPanel>());
            Assert.Null(rows[2].Find<HelpPanel>());

            Assert.False(textOnly.Image.Owner.Active);
            Assert.True(textOnly.Text.Owner.Active);
            Assert.Equal(Q_Localization.GetTextLang("hud_help"), textOnly.Text.Text);
            Assert.Equal(Alignment.Left, textOnly.Owner.Get<RowLayout>().Alignment);
            Assert.Equal(HelpContentMobile.HelpPanelSpacing, textOnly.Owner.Get<RowLayout>().Spacing);

            Assert.True(pictureOnly.Image.Owner.Active);
            Assert.False(pictureOnly.Text.Owner.Active);
            Assert.Same(Plain, pictureOnly.Image.Sprite);
            // An imageSize of 90 by 60 is expected as a preferred width of 90 and a minimum height
            // of 60.
            Assert.Equal((90f, 60f), (pictureOnly.ImageLE.PreferredWidth!.Value, pictureOnly.ImageLE.MinHeight!.Value));
            Assert.Equal(Alignment.Centre, pictureOnly.Owner.Get<ColumnLayout>().Alignment);

            // The Russian text has its own picture where there is one, and the plain one where there is not.
            Q_Localization.SetLang(GameLanguage.Russian);
            var russian = Shown(Page(new Row("", Plain) { ruImageSprite = Russian }))[0].Get<HelpPanel>();
            Assert.Same(Russian, russian.Image.Sprite);
            // This row sets no imageSize, so 73 is the height a picture gets by default.
            Assert.Equal(73, russian.ImageLE.PreferredHeight);
            Assert.Same(Plain, Shown(Page(new Row("", Plain)))[0].Get<HelpPanel>().Image.Sprite);
        });
}
