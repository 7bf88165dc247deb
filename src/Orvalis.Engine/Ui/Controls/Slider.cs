namespace Orvalis.Engine.Ui;

/// <summary>
/// A value within a range, shown as a bar or set by a handle. The value is always kept in range, so give the range
/// first.
/// </summary>
public sealed class Slider : Control, IDrag
{
    const float NudgeShare = 0.1f;

    float current;

    /// <summary>Raised on every real change, by the player or by code, shown or hidden.</summary>
    public Signal<float> Changed { get; } = new();

    /// <summary>Covers the value's share of its parent; a filled image shows the share as its fill amount instead.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Travels from one end of its parent to the other.</summary>
    public UiRect? Handle { get; set; }

    public Axis Axis { get; set; }

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetSilently(value);
            if (current != before)
                Changed.Raise(current);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Share
    {
        get => Maths.InverseLerp(Min, Max, current);
        set => Value = float.Lerp(Min, Max, value);
    }

    UiRect Track =>
        (
            Handle != null ? Handle.Parent
            : Fill != null ? Fill.Parent
            : null
        ) ?? Rect;

    public void SetSilently(float value)
    {
        var clamped = float.IsNaN(value) ? Min : MathF.Max(Min, MathF.Min(value, Max));
        current = WholeNumbers ? MathF.Round(clamped) : clamped;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsOperable)
            return;
        var share = Track.FractionAt(pointer.PositionIn(Track.Owner))[(int)Axis];
        Share = Math.Clamp(share, 0, 1);
    }

    public override bool Nudge(Vector2 direction)
    {
        var sign = direction[(int)Axis];
        if (sign != 0)
            Value += sign * (WholeNumbers ? 1 : (Max - Min) * NudgeShare);
        return sign != 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    void ShowValue()
    {
        var end = Share;
        if (Handle != null)
            Handle.SpanAlong(Axis, end, end);
        if (Fill == null)
            return;
        if (Fill.Owner.Find<Image>() is { Mode: ImageMode.Filled } image)
            image.FillAmount = Share;
        else
            Fill.SpanAlong(Axis, 0, end);
    }
}
