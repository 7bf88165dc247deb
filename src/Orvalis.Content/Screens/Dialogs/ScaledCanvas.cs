namespace Orvalis.Content.Screens;

/// <summary>The game's interface canvas, whose size follows the settings as well as the window.</summary>
public static class ScaledCanvas
{
    public static Canvas Build()
    {
        var canvas = Canvas.ForScreen();
        canvas.FitsScreen = false;
        var camera = canvas.Camera!;
        var secondEye = canvas.Owner.AddChild(camera.Owner.CopyOffStage().Inactive());
        secondEye.Name = "Interface camera 3D";
        canvas.Owner.Add(
            new Q_UI_Resizer
            {
                Canvas = canvas,
                CameraUI = camera,
                CameraUI_3D = secondEye.Get<Camera>(),
            }
        );
        return canvas;
    }
}
