namespace Orvalis.Game.InputCamera;

public sealed partial class Q_camera
{
    /// <summary>The cameras keep the depth of their picture, which the sea's edge is drawn with.</summary>
    public static bool enableDepthTexture;

    /// <summary>Gives the ship's and the landing party's cameras the depth of their picture, or takes it away.</summary>
    public static void CheckDepthEnable()
    {
        if (CurCamera == null || CurCamera.Owner.Name is not (Sea or OnFoot))
            return;
        var camera = CurCamera.CameraComponent;
        if (enableDepthTexture)
        {
            camera.RendersDepth = true;
            Pipeline.ProvidesDepthTexture = true;
        }
        else
        {
            Pipeline.ProvidesDepthTexture = false;
            camera.RendersDepth = false;
        }
    }
}
