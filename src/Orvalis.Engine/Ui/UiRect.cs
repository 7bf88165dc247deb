namespace Orvalis.Engine.Ui;

/// <summary>
/// The rectangle of an interface object, hung from anchors in its parent's rectangle. It and the object's local
/// position are two views of one place: setting either changes the other. Get it with <c>obj.Rect</c>.
/// </summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 anchorMin = Middle;
    Vector2 anchorMax = Middle;
    Vector2 pivot = Middle;
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100);
    Vector2 size = new(100);
    Rect areaOfChildren;
    bool isPlacingOwner;

    [NotCopied]
    internal bool AwaitsLayout;

    internal UiRect() { }

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>The upper right anchor. Anchors that lie apart stretch the rectangle with its parent.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point that is positioned, turned and scaled about, as a fraction of this rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the span of the anchors: the whole size while they lie together.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The real size. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => size.X;
        set => SetLength(Axis.Horizontal, value);
    }
    public float Height
    {
        get => size.Y;
        set => SetLength(Axis.Vertical, value);
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Area => new(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);

    public Vector3 WorldCentre => WorldPointAt(Middle);

    /// <summary>The lengths of the rectangle's bottom and left sides in the world, scaled and turned as it is.</summary>
    public Vector2 WorldSize =>
        new(
            Vector3.Distance(WorldPointAt(Vector2.Zero), WorldPointAt(Vector2.UnitX)),
            Vector3.Distance(WorldPointAt(Vector2.Zero), WorldPointAt(Vector2.UnitY))
        );

    internal UiRect? Parent => Owner.Parent is { } parent ? parent.Placement : null;

    Vector2 AnchorSpan => Parent is { } parent ? parent.size * (anchorMax - anchorMin) : Vector2.Zero;

    Vector2 AnchorPoint =>
        Parent is { } parent ? parent.size * (Vector2.Lerp(anchorMin, anchorMax, pivot) - parent.pivot) : Vector2.Zero;

    /// <summary>Hangs the rectangle, with a fixed size, from one of the nine places of its parent.</summary>
    public UiRect Pin(Alignment place, Vector2 offset, Vector2 fixedSize)
    {
        anchorMin = anchorMax = pivot = place.Point;
        (anchoredPosition, sizeDelta) = (offset, fixedSize);
        Refresh();
        return this;
    }

    /// <summary>Makes the rectangle fill its parent, less a margin.</summary>
    public UiRect Stretch(Padding margin = default)
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return this;
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (anchorMin, anchorMax) = (min, max);
        Refresh();
    }

    /// <summary>Where a fraction of the rectangle, from (0, 0) at the bottom left to (1, 1), lies in the world.</summary>
    public Vector3 WorldPointAt(Vector2 fraction) =>
        Vector3.Transform(new Vector3((fraction - pivot) * size, 0), Owner.LocalToWorld);

    /// <summary>Writes the corners in the order bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = WorldPointAt(Vector2.Zero);
        corners[1] = WorldPointAt(Vector2.UnitY);
        corners[2] = WorldPointAt(Vector2.One);
        corners[3] = WorldPointAt(Vector2.UnitX);
    }

    /// <summary>Lays this object and everything else that waits for it out now, so that sizes can be read at once.</summary>
    public void RebuildLayout() => LayoutPass.Rebuild(Owner);

    protected override void OnAttached()
    {
        Owner.Placement = this;
        AdoptOwnerPosition();
        Refresh();
    }

    protected override void OnEnable() => InvalidateParentLayout();

    protected override void OnDisable() => InvalidateParentLayout();

    internal float Length(Axis axis) => size[(int)axis];

    internal void SetLength(Axis axis, float length) =>
        SizeDelta = sizeDelta.WithElement((int)axis, length - AnchorSpan[(int)axis]);

    /// <summary>Where a point of the object's own space lies, as a fraction of the rectangle.</summary>
    internal Vector2 FractionAt(Vector2 local) => local / Vector2.Max(size, new Vector2(float.Epsilon)) + pivot;

    /// <summary>Places the rectangle along one axis, at a distance from its parent's left or top edge.</summary>
    internal void PlaceFromTopLeft(Axis axis, float distance, float length)
    {
        var i = (int)axis;
        anchorMin[i] = anchorMax[i] = axis == Axis.Horizontal ? 0 : 1;
        sizeDelta[i] = length;
        anchoredPosition[i] = (axis == Axis.Horizontal ? distance : -distance - length) + length * pivot[i];
        Refresh();
    }

    /// <summary>Moves the anchors of one axis.</summary>
    internal void SpanAlong(Axis axis, float from, float to) =>
        SetAnchors(anchorMin.WithElement((int)axis, from), anchorMax.WithElement((int)axis, to));

    /// <summary>Follows a local position that was set on the object itself.</summary>
    internal void AdoptOwnerPosition()
    {
        if (!isPlacingOwner)
            anchoredPosition = Owner.LocalPosition.XY - AnchorPoint;
    }

    /// <summary>Hangs the rectangle from a new parent, keeping either its place and size or its anchored values.</summary>
    internal void Rehang(bool keepPlace)
    {
        if (keepPlace)
        {
            sizeDelta = size - AnchorSpan;
            AdoptOwnerPosition();
        }
        Refresh();
    }

    void InvalidateParentLayout()
    {
        if (Owner.Parent is { } parent && Widget.EnabledOn<LayoutGroup>(parent) != null)
            LayoutPass.Invalidate(parent);
    }

    void Set(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        Refresh();
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Refresh();
    }

    void Refresh()
    {
        PlaceOwner();
        var oldSize = size;
        size = AnchorSpan + sizeDelta;
        if (size != oldSize)
            LayoutPass.Invalidate(Owner);
        if (Area == areaOfChildren)
            return;
        areaOfChildren = Area;
        for (var i = 0; i < Owner.ChildCount; i++)
            if (Owner.Child(i).Placement is { } child)
                child.Refresh();
    }

    void PlaceOwner()
    {
        var position = new Vector3(AnchorPoint + anchoredPosition, Owner.LocalPosition.Z);
        if (position == Owner.LocalPosition)
            return;
        isPlacingOwner = true;
        Owner.LocalPosition = position;
        isPlacingOwner = false;
    }
}

public static class UiRectExtensions
{
    extension(SceneObject owner)
    {
        /// <summary>The object's interface rectangle, which it is given on first use.</summary>
        public UiRect Rect => owner.Placement ?? owner.Add(new UiRect());
    }
}
