namespace Orvalis.Engine.Ui;

public static partial class Pointer
{
    /// <summary>The object of the topmost graphic that takes the pointer at a pixel.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint)
    {
        var layers = Canvas.Layers;
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if (!layer.ReceivesPointer || layer.Viewer is not { } camera || !camera.PixelArea.Contains(screenPoint))
                continue;
            if (!layer.IsShownBy(camera) || !CanvasGroup.EffectOn(layer.Owner).HitTestable)
                continue;
            if (HitWithin(layer.Owner, camera.ScreenToRay(screenPoint), screenPoint) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Whether the pointer, at a pixel, would be on this object or on something below it.</summary>
    public static bool Reaches(SceneObject item, Vector2 screenPoint) =>
        HitTest(screenPoint) is { } hit && hit.IsWithin(item);

    /// <summary>The pixel at a fraction of an interface object's rectangle; null when no camera shows it.</summary>
    public static Vector2? ScreenPointOf(SceneObject item, Vector2 fraction) =>
        Canvas.CameraOf(item) is { } camera ? camera.WorldToScreen(item.Rect.WorldPointAt(fraction)).XY : null;

    /// <summary>Whether the middle of an interface object is on screen and uncovered.</summary>
    public static bool Reaches(SceneObject item) =>
        ScreenPointOf(item, new Vector2(0.5f)) is { } middle && Reaches(item, middle);

    static SceneObject? HitWithin(SceneObject item, Ray ray, Vector2 screenPoint)
    {
        var isHitTestable = false;
        var showsChildren = true;
        foreach (var component in item.ComponentSpan)
        {
            if (!component.Enabled)
                continue;
            if (component is Graphic graphic)
                isHitTestable |= graphic.HitTestable;
            else if (component is Mask mask)
                showsChildren &= mask.Shows(ray);
            else if (component is CanvasGroup { HitTestable: false })
                return null;
            else if (component is IHitFilter filter && !filter.AllowsHit(screenPoint))
                return null;
        }

        for (var i = item.ChildCount - 1; i >= 0 && showsChildren; i--)
            if (Canvas.SharesLayerWithParent(item.Child(i)) && HitWithin(item.Child(i), ray, screenPoint) is { } hit)
                return hit;
        return
            isHitTestable
            && showsChildren
            && LocalPlane.TryHit(item, ray, out var local)
            && item.Rect.Area.Contains(local)
            ? item
            : null;
    }
}
