/*
 * Checks how a label breaks, measures, colours and places its text, from both the label's own
 * figures and the quads it draws. Show adds a label to the one screen canvas, and Drawn runs
 * frames and then collects the quads of that whole canvas. Expected sizes are measured from other
 * labels wherever they would depend on a font, so the cases hold whichever fonts are installed.
 */
namespace Orvalis.Tests.Engine.Ui;

public class LabelTests : EngineTest
{
    readonly Canvas canvas;

    public LabelTests() => canvas = Stage.Add(Canvas.ForScreen().Owner).Get<Canvas>();

    // The room is a little more than the width of its sample, so that no case depends on the installed fonts. A
    // paragraph never ends in a line of one or two letters where the line before can give it more, and Japanese is
    // broken where a word begins rather than inside one.
    [Theory]
    [InlineData("a fine morning", "a fine mor", "a fine |morning")]
    [InlineData("one\n\ntwo", "one two", "one\n|\n|two")]
    [InlineData("man-of-war", "man-of-w", "man-of-|war")]
    [InlineData("oui allez !", "oui allez ", "oui |allez !")]
    [InlineData("aaaaaaa", "aaa", "aaa|aaa|a")]
    [InlineData("船长室里的灯", "船长室里", "船长室|里的灯")]
    [InlineData("船长室里。的灯", "船长室里", "船长室|里。的灯")]
    [InlineData("船長は「あれ」", "船長は「", "船長は|「あれ」")]
    [InlineData("あのキャプテン", "あのキ", "あの|キャ|プテン")]
    [InlineData("水平線に海賊の帆", "水平線に海賊の", "水平線に|海賊の帆")]
    [InlineData("港で船を買い、海へ出る", "港で船を買い、海", "港で船を買い、|海へ出る")]
    [InlineData("big waves 8.", "big waves", "big |waves 8.")]
    public void LinesEndWhereTheScriptAllows(string text, string sampleOfRoom, string expected)
    {
        var label = Show(text, Show(sampleOfRoom).PreferredWidth + 1);

        // Characters whose carets share a height form one line, and GroupBy keeps the lines in
        // reading order. A line feed belongs to the line it ends, hence "one\n|\n|two" for an
        // empty line in the middle.
        var lines = Enumerable.Range(0, text.Length).GroupBy(i => label.CaretPosition(i).Y, i => text[i]);

        Assert.Equal(expected, string.Join("|", lines.Select(line => string.Concat(line))));
    }

    /// <summary>
    /// The second case takes the named red as a tag but leaves the four-digit #0f08 as text, so
    /// &lt;/color&gt; closes red. Closing tags with nothing to close vanish, and &lt;noparse&gt;
    /// protects what follows even when it is never closed.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>ab</color>c", "abc")]
    [InlineData("<color=red><color=#0f08>a</color>b", "<color=#0f08>ab")]
    [InlineData("a</color></b></size>b", "ab")]
    [InlineData("1 < 2 <br> <size=x>", "1 < 2 <br> <size=x>")]
    [InlineData("a<noparse><b>b</color></noparse><b>c", "a<b>b</color>c")]
    [InlineData("<noparse>a<noparse>b", "a<noparse>b")]
    public void TagsTakeNoRoomAndAnythingElseIsText(string rich, string plain)
    {
        // With rich text off, whatever looks like a tag in the expected string is measured as
        // plain letters.
        var literal = Show(plain);
        literal.RichText = false;

        Assert.Equal(literal.PreferredWidth, Show(rich).PreferredWidth);
    }

    [Fact]
    public void ColourTagsNestAndFadeWithTheText()
    {
        var label = Show("a<color=#ff0000>b<color=#00ff0080>c</color>d</color>e");
        label.Colour = Colour.Blue.WithAlpha(0.5f);

        // A closing tag returns to the colour around it, so d is red again and e is the label's
        // blue. The label's alpha multiplies the tag's own: c ends at 128 / 255 / 2, about 0.25.
        Colour[] expected = [Colour.Blue, Colour.Red, Colour.Green.WithAlpha(128 / 255f), Colour.Red, Colour.Blue];
        Assert.Equal(expected.Select(colour => colour.WithAlpha(colour.A / 2)), Drawn().Select(quad => quad.Colour));
    }

    [Fact]
    public void ATaggedColourIsDrawnAsTheLabelAsksAndOthersAsTagged()
    {
        var label = Show("a<color=#eaeaecff>b</color><color=#ff0000>c</color>");
        // The key is the colour as the tag writes it, and the value is what gets drawn. Red has no
        // entry and so stays red.
        label.TagColours = new Dictionary<Colour, Colour> { [Colour.Hex(0xeaeaec)] = Colour.Blue };

        Assert.Equal([label.Colour, Colour.Blue, Colour.Red], Drawn().Select(quad => quad.Colour));
    }

    [Fact]
    public void OnlyTheTaggedColoursThatAskForOneGetAHaloOfTheirOwn()
    {
        var label = Show("a<color=#0000ff>b</color><color=#ff0000>c</color>");
        // Keyed by the tagged colour too. Three letters give four quads, because only the b has a
        // halo.
        label.TagHalos = new Dictionary<Colour, Colour> { [Colour.Blue] = Colour.White };

        // The halo goes under the letters, and the others have none, since the label itself asks for none.
        Assert.Equal([Colour.White, label.Colour, Colour.Blue, Colour.Red], Drawn().Select(quad => quad.Colour));
    }

    /// <summary>
    /// The tag doubles the usual size of 20, so the two lines measure 2 + 1 against 1 + 1, which is
    /// 1.5 times the height.
    /// </summary>
    [Fact]
    public void ASizeTagMakesItsLineTaller() =>
        Assert.Equal(Show("a\nb").PreferredHeight * 1.5, Show("<size=40>a</size>\nb").PreferredHeight, 1f);

    [Fact]
    public void BestFitFindsTheLargestSizeThatKeepsWordsWhole()
    {
        // Width grows roughly with font size, so 0.77 of the room needed at size 20 allows 15.4,
        // and the largest whole size is 15.
        var label = Show("Schiffszimmermann", Show("Schiffszimmermann").PreferredWidth * 0.77f);
        (label.BestFit, label.MinFontSize) = (true, 10);
        Assert.Equal((15, 1, false), (label.ShownFontSize, label.LineCount, label.IsClipped));

        // Far too small even for size 10, so the minimum holds and the text is clipped instead of
        // shrinking further.
        label.Rect.Size = new Vector2(30, 12);
        Assert.Equal((10, true), (label.ShownFontSize, label.IsClipped));
    }

    [Theory]
    [InlineData(TextOverflow.Spill, 9)]
    [InlineData(TextOverflow.Truncate, 6)]
    [InlineData(TextOverflow.Ellipsis, 7)]
    public void LinesThatDoNotFitAreHandledAsAsked(TextOverflow overflow, int glyphs)
    {
        // Two of the three lines fit in a height of 50. Line feeds draw nothing, so spilling gives
        // 9 quads, truncating 6, and the ellipsis adds one to those 6. The label counts as clipped
        // in each case, even when it spills.
        var label = Show("one\ntwo\nsix");
        (label.Overflow, label.Rect.Height) = (overflow, 50);

        Assert.True(label.IsClipped);
        Assert.Equal(glyphs, Drawn().Length);
    }

    /// <summary>
    /// The last case is a private-use code point, to which Unicode assigns no character, so no font
    /// is expected to supply it.
    /// </summary>
    [Theory]
    [InlineData("Größe é ñ 1753", false)]
    [InlineData("<b><i>Капитан ё</i></b>", false)]
    [InlineData("船长 まだ灯り\n★", false)]
    [InlineData("\U0010FFFD", true)]
    public void EveryScriptFindsAFont(string text, bool missing) => Assert.Equal(missing, Show(text).HasMissingGlyphs);

    [Fact]
    public void TheLanguageDecidesHowSharedCharactersLook()
    {
        Show("直");
        var chinese = Drawn()[0].A.Uv;
        // The label itself is not touched: a change of this shared setting must reach text already
        // on show by the next Drawn, which then takes the same character from another place in the
        // texture.
        Fonts.HanForms = HanForms.Japanese;

        Assert.NotEqual(chinese, Drawn()[0].A.Uv);
    }

    [Fact]
    public void CaretPlacesAndIndexesAgree()
    {
        var label = Show("a 船\n\U00020B9Fb");
        label.Alignment = Alignment.Centre;
        // Index 5 is left out because it falls inside the surrogate pair at 4 and 5. Index 3 is
        // the end of the first line and 7 the end of the text.
        int[] places = [0, 1, 2, 3, 4, 6, 7];

        Assert.Equal(places, places.Select(index => label.IndexAt(label.CaretPosition(index) + new Vector2(1, 5))));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void GlyphsLieOnWholePixelsTexelForPixel(int width, int height)
    {
        Screen.SetSize(width, height);
        // The fractional offset would put the glyphs between pixels unless the label rounds their
        // places.
        Show("Ahoy 船").Rect.AnchoredPosition = new Vector2(3.3f, 7.7f);

        Assert.Equal(5, Drawn().Length);
        Assert.All(
            Drawn(),
            quad =>
            {
                var (from, to) = (OnScreen(quad.A), OnScreen(quad.C));
                // Abs is needed because V runs against the screen's y. Multiplying both axes by
                // the width relies on the texture being square.
                var texels = Vector2.Abs(quad.C.Uv - quad.A.Uv) * quad.Texture!.Width;
                Assert.True(Vector2.Distance(from, Vector2.Round(from)) < 0.05f);
                Assert.True(Vector2.Distance(to - from, texels) < 0.05f);
            }
        );

        Vector2 OnScreen(UiVertex corner) => canvas.Camera!.WorldToScreen(corner.Position).XY;
    }

    /// <summary>
    /// Each call adds another label and leaves the earlier ones in place, so a test that counts
    /// quads with Drawn should call this once.
    /// </summary>
    Label Show(string text, float width = 600)
    {
        var label = canvas.Owner.AddChild("Label").Add(new Label { Text = text, FontSize = 20 });
        label.Rect.Size = new Vector2(width, 300);
        return label;
    }

    UiQuad[] Drawn()
    {
        RunFrames();
        var list = new DrawList();
        list.Build(canvas.Camera!);
        return list.Quads.ToArray();
    }
}
