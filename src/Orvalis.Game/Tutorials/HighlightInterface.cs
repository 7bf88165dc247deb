namespace Orvalis.Game.Tutorials;

/// <summary>
/// The frame with which a lesson points at a control: it jumps there, large, and closes in until it lies just round the
/// control's rectangle. A target without a rectangle, such as a ship at sea, is framed by a square of the given scale.
/// </summary>
public sealed class HighlightInterface : Component
{
    const float ResizeStart = 750;
    const float ShrinkPerFrame = 25;
    const float PixelsPerScale = 100;

    // The frame closes in by its step each frame at the rate the game is made for. Drawn more slowly than that, it
    // closes in by as much as it would have in the same time, so that it never hangs over the screen for seconds.
    const float FullFrameRate = 60;
    const float SlowFrames = 1.5f;

    /// <summary>How far the frame stands off the control on each side.</summary>
    public const float Margin = 8;

    /// <summary>The frame that is shown and moved; and one that only the template carries.</summary>
    public required SceneObject mobileTutorialButtonHighlight;
    public SceneObject? pcTutorialButtonHighlight;

    /// <summary>What the frame follows.</summary>
    public SceneObject? new_position;

    /// <summary>The side of the square that frames a target without a rectangle, in hundreds of pixels.</summary>
    public float scale_param = 1;

    public SceneObject ButtonHighlight => mobileTutorialButtonHighlight;

    bool framing,
        pictureShown = true;

    UiRect Frame => mobileTutorialButtonHighlight.Rect;

    /// <summary>The frame has closed in as far as it goes.</summary>
    public bool Settled => Frame.Size == Goal;

    /// <summary>Shows the frame on a control, or hides it.</summary>
    /// <param name="need_resize_effect">The frame starts large and closes in.</param>
    public void Set(bool active, SceneObject? position, bool need_resize_effect, float scale_param)
    {
        Owner.Active = active;
        mobileTutorialButtonHighlight.Active = active;
        framing = active;
        ShowPicture(true);
        this.scale_param = scale_param;
        if (!active)
            return;
        new_position = position;
        if (position != null)
            mobileTutorialButtonHighlight.Position = Centre(position);
        if (need_resize_effect)
            Frame.Size = Vector2.Max(new Vector2(ResizeStart), Goal);
    }

    // A control that is hidden for a while, as the guns are under a lesson's window, leaves no empty frame on screen;
    // the frame itself stays, to follow the control and show again with it.
    void ShowPicture(bool shown)
    {
        if (shown == pictureShown)
            return;
        pictureShown = shown;
        foreach (var picture in mobileTutorialButtonHighlight.AllInTree<Graphic>())
            picture.Enabled = shown;
    }

    // A control is framed round the middle of its rectangle, wherever its pivot lies.
    static Vector3 Centre(SceneObject target) => target.Find<UiRect>() is { } rect ? rect.WorldCentre : target.Position;

    /// <summary>
    /// The size the frame settles on, in its own units: the target's rectangle as it shows on screen, whatever the
    /// scale of the panel that holds it, with the margin round it.
    /// </summary>
    Vector2 Goal
    {
        get
        {
            var square = new Vector2(scale_param * PixelsPerScale);
            if (new_position?.Find<UiRect>() is not { } target || Frame.Size is not { X: > 0, Y: > 0 } size)
                return square;
            var shown = target.WorldSize / (Frame.WorldSize / size);
            if (!float.IsFinite(shown.X) || !float.IsFinite(shown.Y) || shown.X <= 0 || shown.Y <= 0)
                return square;
            return new Vector2(MathF.Round(shown.X), MathF.Round(shown.Y)) + new Vector2(2 * Margin);
        }
    }

    /// <summary>How far the frame closes in on a frame that took <paramref name="seconds"/> to show.</summary>
    public static float Shrink(float seconds)
    {
        float frames = seconds * FullFrameRate;
        return ShrinkPerFrame * (frames > SlowFrames ? frames : 1);
    }

    protected override void LateStep()
    {
        if (framing && new_position != null)
        {
            ShowPicture(new_position.ActiveInHierarchy);
            mobileTutorialButtonHighlight.Position = Centre(new_position);
        }
        var goal = Goal;
        Frame.Size = Vector2.Max(Frame.Size - new Vector2(Shrink(Clock.UnscaledDelta)), goal);
    }
}
