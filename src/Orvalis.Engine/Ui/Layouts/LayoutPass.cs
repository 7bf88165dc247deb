/*
 * Keeps a queue of layout roots and lays each out when flushed. A change climbs from its object to
 * the topmost of an unbroken chain of enabled groups, and that root is queued once, guarded by its
 * AwaitsLayout mark. Flush takes the queue in rounds; for each root and axis, demands are measured
 * from the children up, then places are set from the root down.
 */
namespace Orvalis.Engine.Ui;

/// <summary>Lays out the trees of nested layout groups in which something has changed: widths first, then heights.</summary>
public static class LayoutPass
{
    // Layouts that keep resizing each other must not hang the frame.
    const int MaxRounds = 8;

    static readonly List<(UiRect Root, int Depth)> waiting = [];
    static bool isFlushing;

    /// <summary>Brings every layout up to date now rather than at the end of the frame.</summary>
    public static void Flush()
    {
        // A flush asked for during layout returns at once; what it wanted done stays queued for
        // the outer loop.
        if (isFlushing)
            return;
        isFlushing = true;
        try
        {
            // Roots still waiting after the last round stay queued for the next flush.
            for (var round = 0; round < MaxRounds && waiting.Count > 0; round++)
                LayOutWaiting();
        }
        finally
        {
            isFlushing = false;
        }
    }

    /// <summary>The room that an object asks of the layout that it is in.</summary>
    public static Demand Measure(SceneObject item, Axis axis)
    {
        var demand = default(Demand);
        if (Widget.EnabledOn<LayoutGroup>(item) is { } group)
            demand = group.Measure(axis);
        else if (Widget.EnabledOn<Graphic>(item) is { } graphic)
            demand = graphic.Measure(axis);
        if (Widget.EnabledOn<LayoutElement>(item) is { } element)
            demand = element.Override(demand, axis);
        // Preferred never falls below the minimum: an element with minimum 50 and preferred 30
        // asks for 50.
        return demand with { Preferred = MathF.Max(demand.Min, demand.Preferred) };
    }

    internal static bool IsIgnored(SceneObject item) =>
        Widget.EnabledOn<LayoutElement>(item) is { IgnoresLayout: true };

    internal static void Invalidate(SceneObject changed)
    {
        if (changed.ActiveInHierarchy)
            Enqueue(changed);
    }

    internal static void Rebuild(SceneObject top)
    {
        // Queues the descendants too, since an object without a group splits the tree into
        // separate roots.
        EnqueueTree(top);
        Flush();
    }

    internal static void Reset() => waiting.Clear();

    static void EnqueueTree(SceneObject top)
    {
        Enqueue(top);
        for (var i = 0; i < top.ChildCount; i++)
            if (top.Child(i).Active)
                EnqueueTree(top.Child(i));
    }

    static void Enqueue(SceneObject changed)
    {
        var root = changed;
        while (root.Parent is { } parent && Widget.EnabledOn<LayoutGroup>(parent) != null)
            root = parent;
        if (Widget.EnabledOn<LayoutGroup>(root) == null && Widget.EnabledOn<SizeFitter>(root) == null)
            return;
        if (root.Rect.AwaitsLayout)
            return;
        root.Rect.AwaitsLayout = true;
        waiting.Add((root.Rect, DepthOf(root)));
    }

    static int DepthOf(SceneObject item) => item.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    static void LayOutWaiting()
    {
        // Outer roots go first, because their layout can resize the inner ones.
        waiting.Sort(static (a, b) => a.Depth - b.Depth);
        // Roots queued during this round land beyond the count, so they survive the removal below
        // and wait for the next round.
        var count = waiting.Count;
        for (var i = 0; i < count; i++)
        {
            // The root stays marked meanwhile, so the sizes that its own layout sets do not queue it again.
            var root = waiting[i].Root;
            if (root != null)
                LayOut(root.Owner);
            waiting[i].Root.AwaitsLayout = false;
        }
        waiting.RemoveRange(0, count);
    }

    static void LayOut(SceneObject root)
    {
        // Heights may depend on widths, as with wrapped text, so the width is measured and
        // arranged before any height is measured.
        foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
        {
            MeasureUpwards(root, axis);
            ArrangeDownwards(root, axis);
        }
    }

    static void MeasureUpwards(SceneObject item, Axis axis)
    {
        if (Widget.EnabledOn<LayoutGroup>(item) is { } group)
        {
            for (var i = 0; i < item.ChildCount; i++)
                if (item.Child(i).Active)
                    MeasureUpwards(item.Child(i), axis);
            // Comes after the children, whose stored demands it adds up, and before the fitter on
            // the same object.
            group.Remeasure(axis);
        }
        if (Widget.EnabledOn<SizeFitter>(item) is { } fitter)
            fitter.Fit(axis);
    }

    static void ArrangeDownwards(SceneObject item, Axis axis)
    {
        if (Widget.EnabledOn<LayoutGroup>(item) is not { } group)
            return;
        // Sets the children's lengths before their own groups divide them up.
        group.Arrange(axis);
        for (var i = 0; i < item.ChildCount; i++)
            if (item.Child(i).Active)
                ArrangeDownwards(item.Child(i), axis);
    }
}
