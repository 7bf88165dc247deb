namespace Orvalis.Game.SettingsUi;

// Where the notices come in: somewhere that the open window, the titles and the chart's plates leave free.
public sealed partial class NEW_UI_aditional
{
    const float NoticeGap = 6;

    /// <summary>How much lower the notices stand beside an event window, clear of the purse and the corner buttons.</summary>
    const float NoticesLoweredBesideWindow = 40;

    /// <summary>How far below the top edge the title and the purse hang their middles, over a town screen.</summary>
    const float HeaderMiddle = 37;

    /// <summary>A window that the town's back button closes, the journal or the event window is open.</summary>
    bool WindowOpen => Port.AnyBackButtonsActive || JournalOpen || EventWindowOpen;

    void PlaceNotices()
    {
        if (Q_Notify.singletone is not { } notices)
            return;
        var beside = EventWindowOpen ? ColumnsBesideEventWindow(notices) : null;
        if (beside != null)
        {
            notices.ArrangeInColumns(beside);
            notices.ShiftRowTo(
                MathF.Max(notices.UsualDepth + NoticesLoweredBesideWindow, DepthOfOffersOver(notices, beside))
            );
            notices.KeepToRows(null);
        }
        else if (TownScreenOpen)
        {
            var header = ColumnsInHeader(notices);
            notices.ArrangeInColumns(header);
            notices.ShiftRowTo(HeaderMiddle - notices.PlaceSize.Y / 2);
            notices.KeepToRows(header.Length > 0 ? 1 : 0);
        }
        else
        {
            // A window without the town's header, as the shipyard, leaves room above it for the first row alone.
            notices.ArrangeInColumns(null);
            notices.ShiftRowBelow(DepthOfPlates());
            notices.KeepToRows(WindowOpen ? 1 : null);
        }
        HoldBackWhatWouldCover(notices, KeptInSight());
    }

    /// <summary>
    /// What no notice may cover: a message box, the event window, and the town's offers at sea, which the player has
    /// to be able to read and press while the notices come and go. Gathered afresh every frame into one list.
    /// </summary>
    List<(float Left, float Right, float Top, float Bottom)> KeptInSight()
    {
        keptInSight.Clear();
        if (Q_Message.singletone is { } box && box.MsgWin.ActiveInHierarchy)
            keptInSight.Add(OnCanvas(box.mobSizeFitter.Owner.Rect));
        if (EventWindowOpen)
            keptInSight.Add(OnCanvas(M_Event_ResultWin.singletone.windowFrame.Rect));
        var offers = Port.townServices.Children;
        if (Port.townServices.ActiveInHierarchy)
            for (int i = 0; i < offers.Count; i++)
                if (offers[i].ActiveInHierarchy)
                    keptInSight.Add(OnCanvas(offers[i].Rect));
        return keptInSight;
    }

    readonly List<(float Left, float Right, float Top, float Bottom)> keptInSight = [];

    // A notice whose place would lie over any of these waits out of sight until the place is clear.
    static void HoldBackWhatWouldCover(Q_Notify notices, List<(float Left, float Right, float Top, float Bottom)> kept)
    {
        for (int slot = 0; slot < notices.Notify.Length; slot++)
        {
            var place = PlaceOnCanvas(notices, slot);
            bool covers = false;
            foreach (var part in kept)
                covers |= Overlap(place, part);
            notices.HoldBack(slot, covers);
        }
    }

    // Beside the event window, the columns go down below the offers that stand over either of them.
    float DepthOfOffersOver(Q_Notify notices, float[] columns)
    {
        float width = Q_UI_Resizer.singletone.Canvas.Rect.Width,
            half = notices.PlaceSize.X / 2;
        float depth = 0;
        if (!Port.townServices.ActiveInHierarchy)
            return depth;
        var offers = Port.townServices.Children;
        for (int i = 0; i < offers.Count; i++)
        {
            if (!offers[i].ActiveInHierarchy)
                continue;
            var offer = OnCanvas(offers[i].Rect);
            if (columns.Any(x => offer.Left < width / 2 + x + half && width / 2 + x - half < offer.Right))
                depth = MathF.Max(depth, offer.Bottom + NoticeGap);
        }
        return depth;
    }

    // Worked out from the layout rather than read from the place, which the notices move only in their next step.
    static (float Left, float Right, float Top, float Bottom) PlaceOnCanvas(Q_Notify notices, int slot)
    {
        float middle = Q_UI_Resizer.singletone.Canvas.Rect.Width / 2;
        var (top, size) = (notices.PlaceTopOf(slot), notices.PlaceSize);
        float depth = notices.Depth + top.Y;
        return (middle + top.X - size.X / 2, middle + top.X + size.X / 2, depth, depth + size.Y);
    }

    static bool Overlap(
        (float Left, float Right, float Top, float Bottom) a,
        (float Left, float Right, float Top, float Bottom) b
    ) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    // Under the town's name and faction, and on the chart under its date and the name of a sea just reached.
    float DepthOfPlates()
    {
        float depth = 0;
        if (
            UI_map.ActiveInHierarchy
            && NewGlobalMap.singletone.DateOutput is { } date
            && PartHolding(UI_map, date.Owner) is { } calendar
        )
            depth = OnCanvas(calendar.Rect).Bottom;
        if (UI_top_title_parent.Owner.Active && UI_top_title.Owner.Parent is { } plate)
            depth = MathF.Max(depth, OnCanvas(plate.Rect).Bottom);
        if (UI_fraction_parent.Owner.Active)
            depth = MathF.Max(depth, OnCanvas(UI_fraction.Rect).Bottom);
        if (Map_title.ActiveInHierarchy)
            depth = MathF.Max(depth, OnCanvas(Map_title_bg.Rect).Bottom);
        return depth > 0 ? depth + NoticeGap : 0;
    }

    // The part of a HUD place that holds a text, and with it the plate that the text is written on.
    static SceneObject? PartHolding(SceneObject place, SceneObject text)
    {
        var part = text;
        while (part.Parent is { } outer && outer != place)
            part = outer;
        return part.Parent == place ? part : null;
    }

    /// <summary>
    /// Over a town screen the notices stand in the header, above the window: in the strip left of the title, then in
    /// the one between the title and the purse, each filled from the title outwards; or about the middle when no title
    /// shows. The header holds one row, of as many as fit. A place's own shadow keeps it off its neighbours.
    /// </summary>
    float[] ColumnsInHeader(Q_Notify notices)
    {
        float width = Q_UI_Resizer.singletone.Canvas.Rect.Width;
        float corner = CornerLeftEdge(width);
        if (!UI_top_title_parent.Owner.Active || UI_top_title.Owner.Parent is not { } plate)
        {
            float half = corner - width / 2;
            return Strip(notices, width, width / 2 - half, width / 2 + half, fromRight: false);
        }
        var title = OnCanvas(plate.Rect);
        return
        [
            .. Strip(notices, width, 0, title.Left, fromRight: true),
            .. Strip(notices, width, title.Right, corner, fromRight: false),
        ];
    }

    // The places across, from the middle, of as many notices as a strip of the header holds, kept together about its
    // middle and filled from one end.
    static float[] Strip(Q_Notify notices, float width, float left, float right, bool fromRight)
    {
        float slot = notices.PlaceSize.X;
        if (!float.IsFinite(left) || !float.IsFinite(right) || right - left < slot)
            return [];
        int count = Math.Min((int)((right - left) / slot), notices.Notify.Length);
        float first = (left + right) / 2 + (fromRight ? 1 : -1) * (count - 1) * slot / 2;
        return
        [
            .. Enumerable.Range(0, count).Select(column => first - (fromRight ? 1 : -1) * column * slot - width / 2),
        ];
    }

    // Where the purse and the corner buttons begin, on the right of the header.
    float CornerLeftEdge(float width)
    {
        float edge = width;
        foreach (var corner in new[] { UI_base_down, UI_base_MENU_HELP, UI_ContaierDailyRewardAndHelpButton })
            if (corner.ActiveInHierarchy)
                foreach (var part in corner.Children)
                    if (part.ActiveInHierarchy)
                        edge = MathF.Min(edge, OnCanvas(part.Rect).Left);
        return edge;
    }

    // While an event window is up, the notices stand in columns beside it and below the corner buttons, where they
    // cover neither its title nor its text: two columns in a side that holds two, else one in each side; where
    // neither side holds a notice they keep their row.
    static float[]? ColumnsBesideEventWindow(Q_Notify notices)
    {
        const float Gap = NoticeGap;
        var canvas = Q_UI_Resizer.singletone.Canvas.Rect;
        var frame = OnCanvas(M_Event_ResultWin.singletone.windowFrame.Rect);
        float width = canvas.Width;
        if (width <= 0 || !float.IsFinite(frame.Left))
            return null;
        var (left, right) = (frame.Left, frame.Right);
        float slot = notices.PlaceSize.X;
        float freeLeft = left,
            freeRight = width - right;
        float pair = (slot + Gap) / 2;
        if (freeRight >= 2 * slot + 3 * Gap)
            return [(right + width) / 2 - width / 2 - pair, (right + width) / 2 - width / 2 + pair];
        if (freeLeft >= 2 * slot + 3 * Gap)
            return [left / 2 - width / 2 - pair, left / 2 - width / 2 + pair];
        if (freeLeft >= slot + 2 * Gap && freeRight >= slot + 2 * Gap)
            return [left / 2 - width / 2, (right + width) / 2 - width / 2];
        return null;
    }

    /// <summary>Where a part of the HUD lies on the canvas, in interface units: across from its left, down from its top.</summary>
    static (float Left, float Right, float Top, float Bottom) OnCanvas(UiRect part)
    {
        var canvas = Q_UI_Resizer.singletone.Canvas.Rect;
        float scale = canvas.WorldSize.Y / canvas.Height;
        if (!float.IsFinite(scale) || scale <= 0)
            return (float.NaN, float.NaN, 0, 0);
        var (corner, low, high) = (
            canvas.WorldPointAt(new Vector2(0, 1)),
            part.WorldPointAt(Vector2.Zero),
            part.WorldPointAt(Vector2.One)
        );
        return (
            (low.X - corner.X) / scale,
            (high.X - corner.X) / scale,
            (corner.Y - high.Y) / scale,
            (corner.Y - low.Y) / scale
        );
    }
}
