namespace Orvalis.Game.Tutorials;

/// <summary>The frame with which a lesson points at a control: it jumps there, large, and shrinks onto it.</summary>
public sealed class HighlightInterface : Component
{
    const float ResizeStart = 750;
    const float ShrinkPerFrame = 25;
    const float PixelsPerScale = 100;

    /// <summary>The frame that is shown and moved; and one that only the template carries.</summary>
    public required SceneObject mobileTutorialButtonHighlight;
    public SceneObject? pcTutorialButtonHighlight;

    /// <summary>What the frame follows.</summary>
    public SceneObject? new_position;

    /// <summary>The frame's final size, in hundreds of pixels.</summary>
    public float scale_param = 1;

    public SceneObject ButtonHighlight => mobileTutorialButtonHighlight;

    UiRect Frame => mobileTutorialButtonHighlight.Rect;

    /// <summary>Shows the frame on a control, or hides it.</summary>
    /// <param name="need_resize_effect">The frame starts large and closes in.</param>
    public void Set(bool active, SceneObject? position, bool need_resize_effect, float scale_param)
    {
        Owner.Active = active;
        mobileTutorialButtonHighlight.Active = active;
        this.scale_param = scale_param;
        if (!active)
            return;
        new_position = position;
        if (position != null)
            mobileTutorialButtonHighlight.Position = Centre(position);
        if (need_resize_effect)
            Frame.Size = new Vector2(ResizeStart);
    }

    // A control is framed round the middle of its rectangle, wherever its pivot lies.
    static Vector3 Centre(SceneObject target) => target.Find<UiRect>() is { } rect ? rect.WorldCentre : target.Position;

    protected override void LateStep()
    {
        if (mobileTutorialButtonHighlight.Active && new_position != null)
            mobileTutorialButtonHighlight.Position = Centre(new_position);
        var frame = Frame;
        frame.Size -= new Vector2(ShrinkPerFrame);
        float least = scale_param * PixelsPerScale;
        if (frame.Width < least)
            frame.Size = new Vector2(least);
    }
}
