/*
 * Checks the size of the interface canvas and the place of its cameras for a window of 1920 by
 * 1080, for several size settings and both stereo layouts. The test writes the setting and the
 * static stereo flags, calls the resizer's update directly, and compares rounded results.
 */
using Orvalis.Content.Screens;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.SettingsUi;

public sealed class InterfaceScaleTests : EngineTest, IDisposable
{
    /// <summary>
    /// The stereo flags are static and would otherwise split the picture in later tests.
    /// </summary>
    public void Dispose() => Q_camera.Stereo3D = Q_camera.Stereo3D_splitVertical = false;

    /// <param name="halves">0 for one picture, 1 for stereo halves one above the other, 2 for halves side by side.</param>
    [Theory]
    [InlineData(-150, 0, 1150, 646, 323, 0, 0)]
    [InlineData(-400, 0, 1400, 787, 393, 0, 0)]
    [InlineData(-150, 1, 1150, 646, 323, 0, -161)]
    [InlineData(-150, 2, 805, 904.4f, 452.2f, -402.5f, 0)]
    public void TheCanvasFollowsTheWindowTheSettingAndStereo(
        int setting,
        int halves,
        float width,
        float height,
        float halfView,
        float cameraX,
        float cameraY
    )
    {
        // The setting is written through SavesManager.Instance below, so the manager must be on
        // the stage first.
        Stage.Add(new SceneObject("Saves").With(new SavesManager()));
        var canvas = ScaledCanvas.Build();
        Stage.Add(canvas.Owner);
        Screen.SetSize(1920, 1080);
        RunFrames();
        SavesManager.Instance.Settings.UISize = setting;
        (Q_camera.Stereo3D, Q_camera.Stereo3D_splitVertical) = (halves > 0, halves == 1);
        Q_UI_Resizer.CallFixedUpdate();

        var resizer = Q_UI_Resizer.singletone;
        // The width is 1000 minus the setting, so -150 gives 1150, and the window's shape makes
        // the height 646.875, cut to 646. Half of that is the camera's 323. Side by side, the
        // canvas becomes 805 by 904.4, which is 1150 × 0.7 by 646 × 1.4.
        Assert.Equal(
            (width, height, halfView),
            Rounded(canvas.Rect.Size.X, canvas.Rect.Size.Y, canvas.Camera!.OrthographicSize)
        );
        Assert.Equal((cameraX, cameraY, -100f), Rounded(resizer.CameraUI.Owner.Position));
        // The second camera mirrors the first about the centre, one for each half.
        if (halves > 0)
            Assert.Equal((-cameraX, -cameraY, -100f), Rounded(resizer.CameraUI_3D.Owner.Position));
        Assert.Equal(16, Pointer.DragThreshold);
    }

    static (float, float, float) Rounded(Vector3 v) => Rounded(v.X, v.Y, v.Z);

    /// <summary>
    /// Two decimals take away float noise, so that tuples can be compared exactly.
    /// </summary>
    static (float, float, float) Rounded(float x, float y, float z) =>
        (MathF.Round(x, 2), MathF.Round(y, 2), MathF.Round(z, 2));
}
