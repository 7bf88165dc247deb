namespace Orvalis.Game.Core;

public static class SceneObjectExtensions
{
    /// <summary>
    /// The four world corners of an interface element: bottom left, top left, top right, bottom right. Of anything
    /// else, those of its renderer's bounds or, without one, its flat collider's, all at the bounds' far depth; four
    /// zero points when it has neither.
    /// </summary>
    public static Vector3[] GetWorldCorners(this SceneObject item)
    {
        var corners = new Vector3[4];
        if (item.Find<UiRect>() is { } rect)
        {
            rect.GetWorldCorners(corners);
            return corners;
        }
        var (low, high) =
            item.Find<Renderer>() is { } renderer ? renderer.Bounds
            : item.Find<FlatCollider>() is { } collider ? collider.Bounds
            : default;
        if (low == Vector3.Zero && high == Vector3.Zero)
            return corners;
        corners[0] = new(low.X, low.Y, high.Z);
        corners[1] = new(low.X, high.Y, high.Z);
        corners[2] = new(high.X, high.Y, high.Z);
        corners[3] = new(high.X, low.Y, high.Z);
        return corners;
    }

    /// <summary>The world rectangle from the bottom-left corner, as wide as the top edge and as high as the left.</summary>
    public static Rect GetWorldRect(this SceneObject item)
    {
        var corners = item.GetWorldCorners();
        return new(corners[0].X, corners[0].Y, corners[2].X - corners[1].X, corners[1].Y - corners[0].Y);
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
