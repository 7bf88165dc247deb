/*
 * Checks how themed interface parts are laid out, coloured and drawn. The layout tests put parts
 * on a screen canvas through Show and run frames before reading sizes; the colour and icon tests
 * read their results without showing anything.
 */
using Orvalis.Content.Iconography;
using Orvalis.Content.Theming;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Content;

public class ThemeTests : EngineTest
{
    [Fact]
    public void AColumnWidensOnlyWhatHasNoWidthOfItsOwn()
    {
        var (button, round) = (Theme.Button("ok"), Theme.RoundButton("anchor", size: 50));
        // The column is 400 wide: the button takes that width, while the round one keeps its 50
        // and is centred under it.
        Show(Layout.Column(button, round).Wide(400));

        Assert.Equal((400, 50), (button.Rect.Width, round.Rect.Width));
        Assert.Equal(button.Rect.WorldCentre.X, round.Rect.WorldCentre.X);
    }

    [Fact]
    public void PartsFollowTheirTextsWhenTheLanguageChanges()
    {
        var (text, button, row) = (Theme.Body("key"), Theme.Button("ok"), Theme.StatRow("key", "12 700"));
        var window = Show(Theme.Window("title", width: 400, height: null, text, row, Layout.CentredRow(button)));
        // The sizes are noted before the texts grow, since the same parts are measured again
        // afterwards.
        var (height, buttonWidth) = (window.Body.Rect.Height, button.Rect.Width);

        text.Text = row.Name.Text = string.Concat(Enumerable.Repeat("Schiffszimmermann ", 8));
        button.Label.Text = "Den Schiffszimmermann rufen";
        // The new texts reach the sizes when frames run, so the parts must not be measured before
        // this.
        RunFrames();

        Assert.True(window.Body.Rect.Height > height && button.Rect.Width > buttonWidth);
        Assert.False(text.IsClipped || button.Label.IsClipped || row.Value.IsClipped);
    }

    [Fact]
    public void ASheetInksItsTextsButNotThoseOnWood()
    {
        var (row, button, tile) = (Theme.StatRow("speed"), Theme.Button("ok"), Theme.Tile("barrel", "3"));
        // Sheet recolours the row's name on its way down the column but must leave the labels of
        // the button and tile cream.
        Theme.Sheet(Layout.Column(row, button, tile));

        Assert.Equal(
            [Palette.Ink, Palette.Cream, Palette.Cream],
            [row.Name.Colour, button.Label.Colour, tile.Count.Colour]
        );
    }

    /// <summary>
    /// After ~ comes a colour, by name or as six hex digits, and after + a grade: 3 is accepted and
    /// 6 refused.
    /// </summary>
    [Theory]
    [InlineData("flag~blue+3", true)]
    [InlineData("flag~2c6490", true)]
    [InlineData("flag~mauve", false)]
    [InlineData("flag+6", false)]
    [InlineData("no-such-icon", false)]
    public void AnIconExistsOnlyWithAKnownColourAndGrade(string name, bool exists) =>
        Assert.Equal(exists, Icons.Exists(name));

    [Fact]
    public void AnIconIsPaintedInItsVariantColourAndOnlyWhenRead()
    {
        var texture = Icons.Get("plus~00ff00").Texture;
        // This must come before Pixels is read, because reading them is what paints the icon.
        Assert.False(texture.IsGenerated);

        // One third down the middle column lies on the plus's upright; in a 64 by 64 picture that
        // is 64 * 21 + 32 = 1376.
        var aboveTheMiddle = texture.Pixels[texture.Width * (texture.Height / 3) + texture.Width / 2];
        Assert.Equal(new Pixel(0, 255, 0, 255), aboveTheMiddle);
    }

    T Show<T>(T part)
        where T : Entity
    {
        Stage.Add(Canvas.ForScreen().Owner.Holding(part));
        RunFrames();
        return part;
    }
}
