namespace Orvalis.Engine.Ui;

public static partial class Pointer
{
    /// <summary>The object of the topmost graphic that takes the pointer at a pixel.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint) => Topmost(screenPoint, withWords: false);

    /// <summary>
    /// The object of the topmost graphic at a pixel that takes the pointer, writes words there or shows a solid
    /// picture there, as a notice or the word beside a button does that let the pointer through: what stands in the way
    /// of anything drawn under the interface. A see-through shade does not count.
    /// </summary>
    public static SceneObject? SeenAt(Vector2 screenPoint) => Topmost(screenPoint, withWords: true);

    /// <summary>Below this a picture that lets the pointer through is a shade, not a solid part of the interface.</summary>
    const float Solid = 0.9f;

    static SceneObject? Topmost(Vector2 screenPoint, bool withWords)
    {
        var layers = Canvas.Layers;
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if (!layer.ReceivesPointer || layer.Viewer is not { } camera || !camera.PixelArea.Contains(screenPoint))
                continue;
            if (!layer.IsShownBy(camera) || !CanvasGroup.EffectOn(layer.Owner).HitTestable)
                continue;
            if (HitWithin(layer.Owner, camera.ScreenToRay(screenPoint), screenPoint, withWords) is { } hit)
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

    static SceneObject? HitWithin(SceneObject item, Ray ray, Vector2 screenPoint, bool withWords)
    {
        var counts = false;
        Label? words = null;
        var showsChildren = true;
        foreach (var component in item.ComponentSpan)
        {
            if (!component.Enabled)
                continue;
            if (component is Graphic graphic)
            {
                counts |= graphic.HitTestable;
                if (withWords && graphic is Label { Text.Length: > 0 } label)
                    words = label;
                else if (withWords && graphic is Image { Sprite: not null } picture && picture.Colour.A >= Solid)
                    counts = true;
            }
            else if (component is Mask mask)
                showsChildren &= mask.Shows(ray);
            else if (component is CanvasGroup { HitTestable: false })
                return null;
            else if (component is IHitFilter filter && !filter.AllowsHit(screenPoint))
                return null;
        }

        for (var i = item.ChildCount - 1; i >= 0 && showsChildren; i--)
            if (
                Canvas.SharesLayerWithParent(item.Child(i))
                && HitWithin(item.Child(i), ray, screenPoint, withWords) is { } hit
            )
                return hit;
        if (!(counts || words != null) || !showsChildren || !LocalPlane.TryHit(item, ray, out var local))
            return null;
        // Words count only where they are written, not over the whole of their box.
        return item.Rect.Area.Contains(local) && (counts || words!.InkArea.Contains(local)) ? item : null;
    }
}
