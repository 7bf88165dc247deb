using Orvalis.Engine.Input;

namespace Orvalis.Engine.Ui;

/// <summary>Moves content that is larger than its viewport, by dragging, the wheel or a scrollbar.</summary>
public sealed class ScrollView : Widget, IDragStart, IDrag, IDragEnd, IScroll
{
    const float WheelStep = 56;
    const float GlideKeptPerSecond = 0.05f;
    const float GlideStopSpeed = 8;
    const float GlideResponse = 20;
    const float NegligibleOverflow = 0.5f;

    static readonly List<ScrollView> shown = [];

    Vector2 grip;
    Vector2 lastPlace;
    bool isDragged;

    /// <summary>A child of the viewport, which carries the mask.</summary>
    public required UiRect Content { get; init; }

    public UiRect Viewport => Content.Parent ?? Rect;
    public bool ScrollsHorizontally { get; set; }
    public bool ScrollsVertically { get; set; } = true;

    public Vector2 Velocity { get; set; }

    public Scrollbar? HorizontalBar
    {
        get;
        init
        {
            field = value;
            if (value != null)
                value.Changed.Bind(ScrollHorizontallyTo);
        }
    }

    public Scrollbar? VerticalBar
    {
        get;
        init
        {
            field = value;
            if (value != null)
                value.Changed.Bind(ScrollVerticallyTo);
        }
    }

    /// <summary>0 at the left end, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => PositionAlong(Axis.Horizontal);
        set => ScrollHorizontallyTo(value);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => PositionAlong(Axis.Vertical);
        set => ScrollVerticallyTo(value);
    }

    Vector2 FreeAxes => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    Vector2 ContentSize => Content.Size * Content.Owner.LocalScale.XY;

    /// <summary>How much of the content does not fit; negative when there is room to spare.</summary>
    Vector2 Overflow => ContentSize - Viewport.Size;

    /// <summary>How far the content's bottom left corner lies beyond the viewport's.</summary>
    Vector2 Hidden => Viewport.Area.Min - (Content.Owner.LocalPosition.XY - ContentSize * Content.Pivot);

    /// <summary>Scrolls just far enough to bring a part of the content into view.</summary>
    public void Reveal(UiRect part)
    {
        LayoutPass.Flush();
        var view = Viewport.Area;
        var min = Viewport.Owner.PointToLocal(part.WorldPointAt(Vector2.Zero)).XY;
        var max = Viewport.Owner.PointToLocal(part.WorldPointAt(Vector2.One)).XY;
        Velocity = Vector2.Zero;
        Move(Vector2.Max(view.Min - min, Vector2.Zero) + Vector2.Min(view.Max - max, Vector2.Zero));
    }

    public void OnDragStart(PointerEvent pointer)
    {
        isDragged = true;
        Velocity = Vector2.Zero;
        grip = pointer.PositionIn(Viewport.Owner);
        lastPlace = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var place = pointer.PositionIn(Viewport.Owner);
        Move(place - grip);
        grip = place;
    }

    public void OnDragEnd(PointerEvent pointer) => isDragged = false;

    public void OnScroll(PointerEvent pointer)
    {
        var isSideways = !ScrollsVertically || Overflow.Y <= NegligibleOverflow;
        Velocity = Vector2.Zero;
        Move((isSideways ? Vector2.UnitX : -Vector2.UnitY) * pointer.Wheel * WheelStep);
    }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable()
    {
        shown.Remove(this);
        isDragged = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Runs after the layouts, when the contents have their final sizes.</summary>
    internal static void SettleAll()
    {
        for (var i = 0; i < shown.Count; i++)
            shown[i].Settle(Clock.UnscaledDelta);
    }

    internal static void Reset() => shown.Clear();

    void Settle(float seconds)
    {
        if (isDragged)
            TrackVelocity(seconds);
        else
            Glide(seconds);
        KeepInView();
        ShowBars();
    }

    void ShowBars()
    {
        ShowBar(HorizontalBar, Axis.Horizontal);
        ShowBar(VerticalBar, Axis.Vertical);
    }

    void TrackVelocity(float seconds)
    {
        if (seconds <= 0)
            return;
        var latest = (Content.AnchoredPosition - lastPlace) / seconds;
        Velocity = Vector2.Lerp(Velocity, latest, MathF.Min(seconds * GlideResponse, 1));
        lastPlace = Content.AnchoredPosition;
    }

    void Glide(float seconds)
    {
        var isCaught = Mouse.WasPressed(MouseButton.Left) && Pointer.IsOver(Owner);
        Velocity *= isCaught || Velocity.Length() < GlideStopSpeed ? 0 : MathF.Pow(GlideKeptPerSecond, seconds);
        Move(Velocity * seconds);
    }

    void Move(Vector2 by)
    {
        Content.AnchoredPosition += by * FreeAxes;
        KeepInView();
    }

    // Content that is smaller than the viewport rests on the side of its pivot.
    void KeepInView()
    {
        var atRest = Vector2.Min(Overflow, Vector2.Zero) * Content.Pivot;
        var allowed = Vector2.Clamp(Hidden, atRest, atRest + Vector2.Max(Overflow, Vector2.Zero));
        var correction = (Hidden - allowed) * FreeAxes;
        if (correction.LengthSquared() > 1e-6f)
            Content.AnchoredPosition += correction;
    }

    void ShowBar(Scrollbar? bar, Axis axis)
    {
        if (bar == null)
            return;
        var overflow = MathF.Max(Overflow[(int)axis], 0);
        bar.Owner.Active = overflow > NegligibleOverflow;
        var seen = Viewport.Length(axis);
        bar.Show(PositionAlong(axis), overflow > 0 ? seen / (seen + overflow) : 1);
    }

    float PositionAlong(Axis axis)
    {
        var overflow = Overflow[(int)axis];
        return overflow > 0 ? Math.Clamp(Hidden[(int)axis] / overflow, 0, 1) : Content.Pivot[(int)axis];
    }

    void ScrollHorizontallyTo(float position) => ScrollTo(Axis.Horizontal, position);

    void ScrollVerticallyTo(float position) => ScrollTo(Axis.Vertical, position);

    void ScrollTo(Axis axis, float position)
    {
        LayoutPass.Flush();
        var i = (int)axis;
        Velocity = Vector2.Zero;
        if (Overflow[i] > 0)
            Content.AnchoredPosition += Vector2.Zero.WithElement(
                i,
                Hidden[i] - Math.Clamp(position, 0, 1) * Overflow[i]
            );
        KeepInView();
        // A scroll set from code often follows a resize late in the frame, after the bars were last shown.
        ShowBars();
    }
}
