namespace Orvalis.Engine.Ui;

/// <summary>A handle that covers part of a track. Its value is 0 at the left or bottom and 1 at the right or top.</summary>
public sealed class Scrollbar : Control, IDrag
{
    const float SmallestHandle = 0.08f;

    float current;
    float grip;

    public Scrollbar() => Navigable = false;

    public Signal<float> Changed { get; } = new();

    /// <summary>Slides within its parent.</summary>
    public required UiRect Handle { get; init; }

    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>The share of the track that the handle covers.</summary>
    public float HandleShare { get; private set; } = 0.2f;

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            Show(value, HandleShare);
            if (current != before)
                Changed.Raise(current);
        }
    }

    float HandleStart => current * (1 - HandleShare);

    /// <summary>A press beside the handle brings its middle under the pointer.</summary>
    public override void OnPointerDown(PointerEvent pointer)
    {
        grip = PlaceOnTrack(pointer) - HandleStart;
        if (grip >= 0 && grip <= HandleShare)
            return;
        grip = HandleShare / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsOperable && HandleShare < 1)
            Value = (PlaceOnTrack(pointer) - grip) / (1 - HandleShare);
    }

    internal void Show(float value, float handleShare)
    {
        current = Math.Clamp(value, 0, 1);
        HandleShare = Math.Clamp(handleShare, SmallestHandle, 1);
        Handle.SpanAlong(Axis, HandleStart, HandleStart + HandleShare);
    }

    float PlaceOnTrack(PointerEvent pointer)
    {
        var track = Handle.Parent ?? Rect;
        return track.FractionAt(pointer.PositionIn(track.Owner))[(int)Axis];
    }
}
