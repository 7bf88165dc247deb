namespace Orvalis.Game.WorldMap;

/// <summary>
/// Writes a town's name under its picture on the chart, in the language of the moment. Where the interface, the
/// screen's edge or another mark's name would hide the name there, and the place over the picture is clear, it stands
/// over the picture; where both are hidden, it slides along under the picture, by up to its own width, to the nearer
/// side that is clear. With no clear place at all it has none, and its mark lets it fade until one comes.
/// </summary>
public sealed class MarkName : Component
{
    public required WorldText Text;

    const float Under = -0.6f,
        Over = 0.72f;

    /// <summary>How many frames a place stands before it is looked at again, unless the chart has moved.</summary>
    const int Recheck = 15;

    /// <summary>Where each name that has a place stands on the screen, so that the others keep off it.</summary>
    static readonly Dictionary<MarkName, Rect> Placed = [];

    /// <summary>Whether the name has a place where it is read whole.</summary>
    public bool HasPlace { get; private set; } = true;

    Vector2 lastSeen = new(float.NaN);
    int checkedAt;

    protected override void LateStep()
    {
        if (Owner.Parent is not { } point || point.Find<PointOnMap>() is not { MyEvent: { } eve })
            return;
        string name = Q_Localization.GetTextLang(eve.NAME, "");
        if (Text.Text != name)
            Text.Text = name;
        if (NewGlobalMap.MapShowed && name.Length > 0 && point.Find<GiveWay>() is not { IsCovered: true })
            StandClear();
        else
            Placed.Remove(this);
    }

    protected override void OnDisable() => Placed.Remove(this);

    void StandClear()
    {
        var under = PlacedAt(Under, Alignment.Top, 0);
        bool moved = !(Vector2.Distance(under.Min, lastSeen) < 1);
        if (!moved && Clock.FrameCount - checkedAt < Recheck)
        {
            var kept = PlacedAt(wasOver ? Over : Under, wasOver ? Alignment.Bottom : Alignment.Top);
            if (HasPlace)
                Placed[this] = kept;
            return;
        }
        (lastSeen, checkedAt) = (under.Min, Clock.FrameCount);
        (wasOver, aside) = (false, 0);
        Placed.Remove(this);
        var place = IsFree(under) ? under : default;
        if (place.IsEmpty && PlacedAt(Over, Alignment.Bottom) is var over && IsFree(over))
            (place, wasOver) = (over, true);
        if (place.IsEmpty)
        {
            aside = Aside();
            var slid = PlacedAt(Under, Alignment.Top);
            if (aside != 0)
                place = slid;
        }
        HasPlace = !place.IsEmpty;
        if (HasPlace)
            Placed[this] = place;
    }

    bool wasOver;
    float aside;

    bool IsFree(Rect area)
    {
        if (ChartSight.IsHidden(area))
            return false;
        foreach (var (other, taken) in Placed)
            if (other != this && other.Owner.ActiveInHierarchy && taken.Overlaps(area))
                return false;
        return true;
    }

    // The nearest slide under the picture, in steps of a quarter of the name's width, that shows the name whole; 0 when
    // none does.
    float Aside()
    {
        float scale = Owner.Parent!.WorldScale.X;
        float local = scale > 0 ? Text.Bounds.Size.X / scale : 0;
        for (int step = 1; step <= 4 && local > 0; step++)
            foreach (float offset in (float[])[step * local / 4, -step * local / 4])
                if (IsFree(PlacedAt(Under, Alignment.Top, offset)))
                    return offset;
        return 0;
    }

    // Puts the name there and tells where it falls on the screen.
    Rect PlacedAt(float height, Alignment alignment, float? across = null)
    {
        Owner.LocalPosition = new(across ?? (height == Under ? aside : 0), height, 0);
        Text.Alignment = alignment;
        return ChartSight.OnScreen(Text.Bounds);
    }
}
