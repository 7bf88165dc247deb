namespace Orvalis.Game.InputCamera;

/// <summary>
/// Keeps a frame round the control that the keys or the pad have chosen, while they are in use, on screens that have
/// no pad of their own to do it, such as the start's.
/// </summary>
public sealed class SelectionFrame : Component
{
    /// <summary>How far the frame stands out round the chosen control.</summary>
    const float Margin = 6;

    public required SceneObject Frame;

    protected override void LateStep() => Place(Frame, Margin);

    /// <summary>Shows the frame round the chosen control, at its place and size whatever scaling lies between them.</summary>
    public static void Place(SceneObject frame, float margin)
    {
        var chosen = Selection.Current;
        bool shown = Selection.IsShown && chosen != null && chosen.Owner.ActiveInHierarchy;
        frame.Active = shown;
        if (!shown || frame.Parent is not { } layer)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        chosen!.Rect.GetWorldCorners(corners);
        Matrix4x4.Invert(layer.LocalToWorld, out var toLayer);
        var low = Vector3.Transform(corners[0], toLayer).XY;
        var high = Vector3.Transform(corners[2], toLayer).XY;
        var size = Vector2.Abs(high - low) + new Vector2(2 * margin);
        frame.Rect.Pin(Alignment.Centre, (low + high) / 2 - layer.Rect.Area.Centre, size);
        frame.SiblingIndex = layer.ChildCount - 1;
    }
}
