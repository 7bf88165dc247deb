using System.Globalization;
using Orvalis.Engine.Input;

namespace Orvalis.Game.WorldMap;

/// <summary>
/// Says what a mark of the chart is while the pointer rests on it: the place's name, what each badge round it means,
/// and what a click or the map key will do there.
/// </summary>
public sealed class ChartMarkerTip : Component
{
    /// <summary>How near, in map units, the pointer must be to a mark's centre.</summary>
    public const float Reach = 0.07f;

    /// <summary>How far from the mark's pictures and name the tip stands, in map units.</summary>
    const float Gap = 0.012f;

    /// <summary>How many frames the tip keeps its side before the interface round it is looked at again.</summary>
    const int Recheck = 15;

    PointOnMap? placedFor;
    int placedAt;

    const string KeyColour = "96281C";

    public required WorldText Text;

    static readonly (PointPart Part, string Key)[] Badges =
    [
        (PointPart.Quest, "chart_tip_quest"),
        (PointPart.Legend, "chart_tip_legend"),
        (PointPart.Fight, "chart_tip_fight"),
        (PointPart.StoredGoods, "chart_tip_goods"),
        (PointPart.HighPrices, "chart_tip_dear"),
        (PointPart.LowPrices, "chart_tip_cheap"),
        (PointPart.CrewForHire, "chart_tip_crew"),
    ];

    protected override void LateStep()
    {
        var mark = NewGlobalMap.MapShowed && PointerOnChart() is { } pointer ? MarkAt(pointer) : null;
        string tip = mark == null ? "" : Describe(mark);
        Text.Owner.Active = tip.Length > 0;
        if (mark == null || tip.Length == 0)
            return;
        bool changed = Text.Text != tip;
        if (changed)
            Text.Text = tip;
        if (changed || mark != placedFor || Clock.FrameCount - placedAt >= Recheck)
            StandClear(mark);
    }

    // Beside the mark, clear of its pictures and name: first on the side of the screen with more room, then on the
    // other, then over it and under it, at the first place that the screen's edge and the interface leave whole.
    void StandClear(PointOnMap mark)
    {
        (placedFor, placedAt) = (mark, Clock.FrameCount);
        var box = MarkBox(mark);
        var (centre, height) = (box.Centre, Text.Owner.Position.Y);
        bool toTheLeft = Q_math.WorldToScreenPos(centre).X > 0;
        (Vector3 At, Alignment Alignment) left = (new(box.Min.X - Gap, height, centre.Z), Alignment.Right);
        (Vector3 At, Alignment Alignment) right = (new(box.Max.X + Gap, height, centre.Z), Alignment.Left);
        (Vector3, Alignment)[] places =
        [
            toTheLeft ? left : right,
            toTheLeft ? right : left,
            (new(centre.X, height, box.Max.Z + Gap), Alignment.Bottom),
            (new(centre.X, height, box.Min.Z - Gap), Alignment.Top),
        ];
        foreach (var (at, alignment) in places)
        {
            (Text.Owner.Position, Text.Alignment) = (at, alignment);
            if (!ChartSight.IsHidden(ChartSight.OnScreen(Text.Bounds)))
                return;
        }
        (Text.Owner.Position, Text.Alignment) = places[0];
    }

    /// <summary>The chart's box round a mark's pictures, badges and name, without the glow round it.</summary>
    static Bounds MarkBox(PointOnMap mark)
    {
        var boxes = mark
            .Owner.AllInTree<Renderer>()
            .Where(part =>
                part.Enabled
                && !part.IsEmpty
                && !part.Owner.IsWithin(mark.ClickHighlight)
                && !(mark.MapHighlight != null && part.Owner.IsWithin(mark.MapHighlight))
            )
            .Select(part => part.Bounds)
            .ToList();
        return boxes.Count == 0 ? new Bounds(mark.Owner.Position, mark.Owner.Position) : ChartSight.Union(boxes);
    }

    /// <summary>Where the pad's target is being moved to, or else where the pointer rests on the chart itself.</summary>
    static Vector2? PointerOnChart()
    {
        if (NewGlobalMap.DraggingFlag)
            return NewGlobalMap.singletone.Drag_targ;
        if (Q_input.OverGui || Selection.IsShown || Q_camera.CurCamera is not { } camera || camera == null)
            return null;
        var sight = camera.CameraUnderPointer.ScreenToRay(Mouse.Position);
        return sight.Hits(new Plane(Vector3.UnitY, 0), out float distance) ? sight.At(distance).XZ : null;
    }

    /// <summary>The shown mark nearest a point of the chart, within reach of it.</summary>
    public static PointOnMap? MarkAt(Vector2 point) =>
        Stage
            .All<PointOnMap>()
            .Where(mark => mark.MyEvent != null && mark.Owner.ActiveInHierarchy)
            .Select(mark => (Mark: mark, Away: Vector2.Distance(mark.Owner.Position.XZ, point)))
            .Where(found => found.Away < Reach)
            .OrderBy(found => found.Away)
            .Select(found => found.Mark)
            .FirstOrDefault();

    /// <summary>The lines of a mark's tip: its name, its flag, its badges, and what may be done with it.</summary>
    public static string Describe(PointOnMap mark)
    {
        var lines = new List<string>();
        if (mark.MyEvent is { } eve && Q_Localization.GetTextLang(eve.NAME, "") is { Length: > 0 } name)
            lines.Add($"<b>{name}</b>");
        var point = mark.Owner;
        if (point.ChildCount > (int)PointPart.Flag && FactionOfFlag(point.Part(PointPart.Flag)) is int faction)
            lines.Add(Formatted("chart_tip_flag", Q_Localization.GetTextLang($"fracName{faction}")));
        foreach (var (part, key) in Badges)
            if (point.ChildCount > (int)part && IsShown(point.Part(part)))
                lines.Add(Q_Localization.GetTextLang(key));
        if (IsLanding(mark))
            lines.Add(Q_Localization.GetTextLang("chart_tip_landing"));
        lines.Add(
            mark.ClickHighlight.ActiveInHierarchy
                ? Formatted("chart_tip_enter", $"<color=#{KeyColour}>{KeyAction.Map.KeyName}</color>")
                : Q_Localization.GetTextLang("chart_tip_course")
        );
        return string.Join('\n', lines);
    }

    /// <summary>A mark of the open sea drawn as a landing: the place where a quest sends the captain ashore.</summary>
    public static bool IsLanding(PointOnMap mark) =>
        mark.MyEvent is { } eve
        && eve.SCR.ElementAtOrDefault(mark.MyCMDindex) is { type: CommandTypes.IfVisitLocationInOpenWorld } step
        && step.param_int.ElementAtOrDefault(2) == (int)EventIcons.Land;

    static bool IsShown(SceneObject part) =>
        part.Active && (part.Find<SpriteRenderer>() is not { } picture || picture.Enabled && picture.Sprite != null);

    /// <summary>The faction whose flag a point flies, when it flies one of the factions' flags.</summary>
    static int? FactionOfFlag(SceneObject flag)
    {
        if (!flag.Active || flag.Find<SpriteRenderer>()?.Sprite is not { } sprite)
            return null;
        int faction = Array.IndexOf(NewGlobalMap.singletone.FractionFlags, sprite);
        return faction >= 0 ? faction : null;
    }

    static string Formatted(string key, string value) =>
        string.Format(CultureInfo.InvariantCulture, Q_Localization.GetTextLang(key), value);
}
