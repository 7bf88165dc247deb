namespace Orvalis.Game.SettingsUi;

/// <summary>Shrinks its panel, once, when a very wide screen pushes one of its elements off the edge.</summary>
public sealed class CanvasFitter : Component
{
    const float WideScreenAspect = 1.8f;

    public enum FitPart
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    public bool fitBottom = true;

    /// <summary>The element to keep on screen, and which of its edges to test.</summary>
    public required UiRect bottomElement;
    public FitPart bottomFit = FitPart.Bottom;

    /// <summary>Pixels of extra room.</summary>
    public float bottomAdditionalOffset;

    /// <summary>Where an edge of the element lies on the screen, in pixels.</summary>
    public float GetElementPosition(FitPart part)
    {
        var camera = Q_UI_Resizer.singletone.Canvas.Camera;
        if (camera == null)
            return 0;
        var corner = new Vector2(part == FitPart.Right ? 1 : 0, part == FitPart.Top ? 1 : 0);
        var pixel = camera.WorldToScreen(bottomElement.WorldPointAt(corner));
        return part is FitPart.Top or FitPart.Bottom ? pixel.Y : pixel.X;
    }

    protected override void Start()
    {
        if (!fitBottom || (float)Screen.Width / Screen.Height <= WideScreenAspect)
            return;
        float overhang = -GetElementPosition(bottomFit);
        if (overhang <= 0)
            return;
        float scale = Owner.LocalScale.Y * Screen.Height / (bottomAdditionalOffset + overhang + Screen.Height);
        Owner.LocalScale = new Vector3(scale, scale, 1);
    }
}
