namespace Orvalis.Engine.Ui;

/// <summary>For a component beside a flat collider. Within a physics step, leaving is reported before staying.</summary>
public interface IOverlapHandler
{
    /// <summary>Called in every physics step in which the two overlap.</summary>
    void OnOverlapStay(FlatCollider other);

    /// <summary>The two have parted, or the other was switched off or destroyed.</summary>
    void OnOverlapLeave(FlatCollider other);
}

/// <summary>A rectangle in the plane of its object.</summary>
public sealed class FlatBox : FlatCollider
{
    /// <summary>Left unset, the box is the object's interface rectangle.</summary>
    public Vector2? Size { get; set; }

    protected override Rect Area => Size is { } size ? new Rect(-size / 2, size) : Owner.Rect.Area;
}

/// <summary>A disc in the plane of its object.</summary>
public sealed class FlatCircle : FlatCollider
{
    public float Radius { get; set; } = 0.5f;

    protected override Rect Area => new(-new Vector2(Radius), new Vector2(Radius * 2));

    internal override bool Contains(Vector2 local) => local.Length() <= Radius;
}

/// <summary>
/// A flat shape on an interface element or a sprite. It pushes nothing: it takes the pointer, and reports which other
/// flat colliders it overlaps as seen along z.
/// </summary>
public abstract class FlatCollider : Component
{
    static readonly List<FlatCollider> shown = [];
    static readonly List<FlatCollider> stepping = [];

    [NotCopied]
    readonly List<FlatCollider> touched = [];

    // The footprint in this physics step: a box with rounded corners, which serves for both shapes.
    Vector2 centre;
    Vector2 halfCore;
    float rounding;

    /// <summary>The world-space box round the shape.</summary>
    public Bounds Bounds => new Bounds(Area.Min.WithZ(0), Area.Max.WithZ(0)).Transformed(Owner.LocalToWorld);

    internal static List<FlatCollider> Shown => shown;

    protected abstract Rect Area { get; }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable()
    {
        shown.Remove(this);
        touched.Clear();
    }

    internal virtual bool Contains(Vector2 local) => Area.Contains(local);

    internal static void ReportOverlaps()
    {
        stepping.Clear();
        stepping.AddRange(shown);
        foreach (var collider in stepping)
            collider.TakeFootprint();
        foreach (var collider in stepping)
            if (collider.IsRunning && Delivery.Takes<IOverlapHandler>(collider.Owner))
                collider.Report();
    }

    internal static void Reset() => shown.Clear();

    void TakeFootprint()
    {
        var bounds = Bounds;
        var half = bounds.HalfSize.XY;
        centre = bounds.Centre.XY;
        (halfCore, rounding) = this is FlatCircle ? (Vector2.Zero, MathF.Max(half.X, half.Y)) : (half, 0);
    }

    bool Overlaps(FlatCollider other)
    {
        var gap = Vector2.Max(Vector2.Abs(centre - other.centre) - halfCore - other.halfCore, Vector2.Zero);
        return gap.Length() <= rounding + other.rounding && other.IsRunning && other.Owner != Owner;
    }

    void Report()
    {
        for (var i = touched.Count - 1; i >= 0; i = Math.Min(i, touched.Count) - 1)
        {
            var other = touched[i];
            if (Overlaps(other))
                continue;
            touched.RemoveAt(i);
            Delivery.Send<IOverlapHandler, FlatCollider>(Owner, other, static (to, c) => to.OnOverlapLeave(c));
        }
        foreach (var other in stepping)
        {
            if (!Overlaps(other) || !IsRunning)
                continue;
            if (!touched.Contains(other))
                touched.Add(other);
            Delivery.Send<IOverlapHandler, FlatCollider>(Owner, other, static (to, c) => to.OnOverlapStay(c));
        }
    }
}
