using Orvalis.Content.Screens;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.SettingsUi;

public sealed class InterfaceScaleTests : EngineTest
{
    [Theory]
    [InlineData(-150, 1150, 646, 323)]
    [InlineData(-400, 1400, 787, 393)]
    public void TheCanvasFollowsTheWindowAndTheSetting(int setting, float width, float height, float halfView)
    {
        Stage.Add(new SceneObject("Saves").With(new SavesManager()));
        var canvas = ScaledCanvas.Build();
        Stage.Add(canvas.Owner);
        Screen.SetSize(1920, 1080);
        RunFrames();
        SavesManager.Instance.Settings.UISize = setting;
        Q_UI_Resizer.CallFixedUpdate();

        Assert.Equal((new Vector2(width, height), halfView), (canvas.Rect.Size, canvas.Camera!.OrthographicSize));
        Assert.Equal(16, Pointer.DragThreshold);
    }
}
