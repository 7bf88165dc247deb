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

    Button Panel(string name, float x)
    {
        var panel = Box($"{name} panel", x).Inactive();
        var button = ButtonOn(Box(name, parent: panel));
        panel.With(new CanvasGroup(), new Q_disable_Back_windows { Focused_Primary = button });
        return button;
    }
}
