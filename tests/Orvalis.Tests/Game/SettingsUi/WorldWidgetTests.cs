/*
 * Checks two widgets that stand in the game world: a label that wraps its text and a button that
 * fades in and out. The button records its clicks in Heard, whose final order shows which clicks
 * were taken.
 */
using Orvalis.Tests.Engine.Ui;

namespace Orvalis.Tests.Game.SettingsUi;

public sealed class WorldWidgetTests : UiTest
{
    [Theory]
    [InlineData("port helm mast keel", "port helm\nmast keel")]
    [InlineData("quartermaster", "quartermaster")]
    [InlineData("port\nhelm mast", "port\nhelm mast")]
    public void ALabelWrapsAtBlanks(string text, string shown)
    {
        // With a limit of 10, "port helm" has 9 characters and "port helm mast" would have 14, so
        // the break comes before "mast". An existing line break starts the count anew.
        var label = new Q_UI_label { LimitSymbolsWidth = 10 };
        Stage.Add(new SceneObject("Name").With(new WorldText(), label));
        label.SetText(text);

        Assert.Equal(shown, label.AUTO_myRender.Text);
    }

    [Fact]
    public void AButtonTakesClicksOnlyWhileItIsShown()
    {
        Q_Core.TF = 1 / 60f;
        var button = new Q_UI_button
        {
            DelegateAction = () => Heard.Add("enter"),
            DisabledDelegateAction = () => Heard.Add("closed"),
        };
        var point = new SceneObject("Point") { Layer = Canvas.InterfaceLayer };
        Stage.Add(point.With(new SpriteRenderer(), new FlatCircle { Radius = 20 }, new Q_UI_image(), button));
        Click(0, 0);

        button.SetVisible(true);
        RunSeconds(0.5);
        Assert.Equal(1, button.AUTO_MyRender.Alpha);
        Click(0, 0);
        button.SetEnabled(false);
        Click(0, 0);

        // Hiding must stop clicks at once, while the button is still fading out.
        button.SetVisible(false);
        Click(0, 0);
        RunSeconds(0.5);
        Assert.False(button.AUTO_MyRender.Enabled);
        Assert.Equal(["enter", "closed"], Heard);
    }
}
