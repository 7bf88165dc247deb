using Orvalis.Tests.Engine.Ui;

namespace Orvalis.Tests.Game.SettingsUi;

public sealed class PanelHelperTests : UiTest
{
    [Fact]
    public void OnlyTheFrontPanelReactsAndTheSelectionFollowsIt()
    {
        var (back, front) = (Panel("back", x: -200), Panel("front", x: 200));
        back.Owner.Parent!.Active = true;
        front.Owner.Parent!.Active = true;
        RunFrames();
        Click(-200, 0);
        Assert.Same(front, Selection.Current);

        front.Owner.Parent.Active = false;
        Assert.Same(back, Selection.Current);
        Click(-200, 0);
        Assert.Equal(["back"], Heard);
    }

    [Theory]
    [InlineData(2340, 1)]
    [InlineData(1920, 2)]
    public void APositionIsChosenByTheScreensProportions(int screenWidth, float x)
    {
        Screen.SetSize(screenWidth, 1080);
        var box = Box("box");
        box.Add(
            new Mobile_anchored_position
            {
                anchoredPosition = new(2, 0),
                anchoredPositionByAspect = [new(aspect: new(19.5f, 9), position: new(1, 0))],
            }
        );
        RunFrames();

        Assert.Equal(x, box.Rect.AnchoredPosition.X);
        Assert.Null(box.Find<Adjustment>());
    }

    // A sheet whose text is shorter than the least height its column keeps is fitted to that height, so that the
    // text does not overflow it and call up a scrollbar with nothing to scroll.
    [Theory]
    [InlineData(40, 64)]
    [InlineData(90, 90)]
    public void AGroupIsFittedToTheLeastHeightItKeeps(float textHeight, float fitted)
    {
        var panel = Box("panel").Inactive();
        var column = panel.AddChild("column").With(new ColumnLayout());
        column.GetOrAdd<LayoutElement>().MinHeight = 64;
        column.AddChild("text").Add(new LayoutElement { PreferredWidth = 200, PreferredHeight = textHeight });
        panel.Add(
            new MobileLayoutGroupSizeFitter
            {
                verticalMode = true,
                layoutGroups = [column.Get<LayoutGroup>()],
                padding = new(0, 20),
            }
        );
        panel.Active = true;
        RunFrames(2);

        Assert.Equal(new Vector2(200, fitted + 20), panel.Rect.SizeDelta);
    }

    Button Panel(string name, float x)
    {
        var panel = Box($"{name} panel", x).Inactive();
        var button = ButtonOn(Box(name, parent: panel));
        panel.With(new CanvasGroup(), new Q_disable_Back_windows { Focused_Primary = button });
        return button;
    }
}

public sealed class WholeLinesTests
{
    // A viewport keeps as many whole lines as fit and leaves the rest of its foot empty; one shorter than a line, or
    // a text not yet laid out, is left alone.
    [Theory]
    [InlineData(134, 24, 14)]
    [InlineData(120, 24, 0)]
    [InlineData(119.999f, 24, 0)]
    [InlineData(20, 24, 0)]
    [InlineData(100, 0, 0)]
    public void TrimsToWholeLines(float height, float lineHeight, float trim) =>
        Assert.Equal(trim, WholeLines.Trim(height, lineHeight), 2);

    // Rows with a gap between them: five rows of 54 and four gaps of 4 fill 286, so 300 leaves 14 and 286 nothing; a
    // gap after the last row in view is not asked for.
    [Theory]
    [InlineData(300, 54, 4, 14)]
    [InlineData(286, 54, 4, 0)]
    [InlineData(289, 54, 4, 3)]
    [InlineData(343, 54, 4, 57)]
    [InlineData(344, 54, 4, 0)]
    public void TrimsToWholeRows(float height, float rowHeight, float gap, float trim) =>
        Assert.Equal(trim, WholeLines.Trim(height, rowHeight, gap), 2);
}
