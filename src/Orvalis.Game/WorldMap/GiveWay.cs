namespace Orvalis.Game.WorldMap;

/// <summary>
/// The interface stands over the chart, and a mark gives way to it. While its picture lies under a button, a plate,
/// the date, the hint or a fight's card, the whole mark fades out, name, flag, badges and all; otherwise each badge or
/// flag fades by itself while it lies under one. The mark comes back as the chart moves it clear. Its name finds a
/// clear place of its own, and fades while it has none.
/// </summary>
public sealed class GiveWay : Component
{
    /// <summary>How much of a part shows, per second, as it fades out or back.</summary>
    const float FadeSpeed = 5;

    /// <summary>How many frames the cover stands before it is looked at again, unless the chart has moved.</summary>
    const int Recheck = 10;

    /// <summary>How much of each side of a picture is left out as the margin round what is drawn.</summary>
    const float Margin = 0.15f;

    sealed class Part(QuadRenderer drawing)
    {
        public readonly QuadRenderer Drawing = drawing;
        public bool Covered;
        public float Showing = 1;
    }

    readonly List<Part> parts = [];
    readonly List<Part> name = [];
    Vector2 lastSeen = new(float.NaN);
    int checkedAt;

    /// <summary>Whether the interface covers the mark's picture, as last looked.</summary>
    public bool IsCovered { get; private set; }

    protected override void LateStep()
    {
        if (!NewGlobalMap.MapShowed)
            return;
        if (parts.Count == 0 && name.Count == 0)
            Collect();
        var picture = Owner.Find<SpriteRenderer>();
        var seen = picture is null ? default : ChartSight.OnScreen(picture.Bounds);
        if (!(Vector2.Distance(seen.Min, lastSeen) < 1) || Clock.FrameCount - checkedAt >= Recheck)
        {
            (lastSeen, checkedAt) = (seen.Min, Clock.FrameCount);
            IsCovered = picture is { Enabled: true, IsEmpty: false } && ChartSight.IsCovered(Drawn(seen));
            foreach (var part in parts)
                part.Covered =
                    IsCovered
                    || part.Drawing != picture
                        && part.Drawing.Owner.ActiveInHierarchy
                        && ChartSight.IsCovered(Drawn(ChartSight.OnScreen(part.Drawing.Bounds)));
        }
        bool named =
            !IsCovered
            && (
                Owner.Children.Count <= (int)PointPart.Name
                || Owner.Part(PointPart.Name).Find<MarkName>() is not { } label
                || label.HasPlace
            );
        float step = FadeSpeed * Q_Core.TF;
        foreach (var part in parts)
            Fade(part, !part.Covered, step);
        foreach (var part in name)
            Fade(part, named, step);
    }

    // A picture's box has a margin round what is drawn in it, which may lie under the interface unseen.
    static Rect Drawn(Rect box) => box.IsEmpty ? box : new(box.Min + box.Size * Margin, box.Size * (1 - 2 * Margin));

    static void Fade(Part part, bool shown, float step)
    {
        float target = shown ? 1 : 0;
        part.Showing =
            part.Showing < target ? Math.Min(target, part.Showing + step) : Math.Max(target, part.Showing - step);
        part.Drawing.Opacity = part.Showing;
    }

    void Collect()
    {
        var label = Owner.Children.Count > (int)PointPart.Name ? Owner.Part(PointPart.Name) : null;
        foreach (var drawing in Owner.AllInTree<QuadRenderer>(includeInactive: true))
            (label != null && drawing.Owner.IsWithin(label) ? name : parts).Add(new Part(drawing));
    }
}
