namespace Orvalis.Game.EventScript;

/// <summary>The caption of the <see cref="EventMonitor"/>, by which the window is dragged about the screen.</summary>
public sealed class EventMonitorDragCaption : Component, IDrag
{
    /// <summary>The window that moves.</summary>
    public required UiRect rectTransform;

    /// <summary>The canvas that the window lies on, found when first started.</summary>
    public Canvas? canvas;

    protected override void Start() => canvas = Canvas.Of(Owner);

    public void OnDrag(PointerEvent pointer)
    {
        float unitsPerPixel = canvas == null ? 1 : canvas.Width / Screen.Width;
        rectTransform.AnchoredPosition += pointer.Delta * unitsPerPixel;
    }
}
