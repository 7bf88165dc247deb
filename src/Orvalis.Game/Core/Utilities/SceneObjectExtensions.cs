namespace Orvalis.Game.Core;

public static class SceneObjectExtensions
{
    /// <summary>The world rectangle of an interface element; of anything else, that of its renderer or flat collider.</summary>
    public static Rect GetWorldRect(this SceneObject item)
    {
        if (item.Find<UiRect>() is { } rect)
            return Rect.FromCorners(rect.WorldPointAt(Vector2.Zero).XY, rect.WorldPointAt(Vector2.One).XY);
        var bounds =
            item.Find<Renderer>() is { } renderer ? renderer.Bounds
            : item.Find<FlatCollider>() is { } collider ? collider.Bounds
            : default;
        return Rect.FromCorners(bounds.Min.XY, bounds.Max.XY);
    }

    /// <summary>Turns an element into a mere picture of itself, which the pointer passes through.</summary>
    /// <param name="disableTransitions">Its controls do not look disabled.</param>
    public static void MakeNonInteractable(this SceneObject element, bool disableTransitions)
    {
        element.Add(new CanvasGroup { Interactable = false, HitTestable = false });
        if (disableTransitions)
            element.AllInTree<Control>(includeInactive: true).ForEach(control => control.Looks = null);
    }
}
