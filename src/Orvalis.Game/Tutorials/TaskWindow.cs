namespace Orvalis.Game.Tutorials;

/// <summary>The corner of a control beside which the task panel sits; the numbers are those of its world corners.</summary>
public enum PositionAnchor
{
    LeftBottomCorner,
    LeftTopCorner,
    RightTopCorner,
    RightBottomCorner,
}

/// <summary>States a lesson's present task, beside the control that it is about.</summary>
public sealed class TaskWindow : Component
{
    const string HighlightStart = "<color=#EA8E3BFF>",
        HighlightEnd = "</color>";
    const float TextSize = 16;
    const float Gap = 10;

    public required Label task_text;
    public required UiRect canvasRectTransform,
        localRT,
        border;

    public float panelWidthInTown = 224.9f,
        borderWidthInTown = 904.8f;
    public float panelWidthInTheSea = 163,
        borderWidthInTheSea = 655;

    public SceneObject? targetObject;
    public UiRect? targetRT;
    public readonly Vector3[] targetCorners = new Vector3[4];
    public PositionAnchor targetAnchor;
    public Quaternion localRotation;
    public bool hasTarget;

    /// <summary>The task last set, kept for a change of language.</summary>
    public string? last_task_string;
    public string[]? last_task_args;

    /// <summary>Shows the task, or hides the panel for an empty one.</summary>
    public void SetCurrentTask(string? task, string[]? args = null)
    {
        (last_task_string, last_task_args) = (task, args);
        if (string.IsNullOrEmpty(task))
        {
            Owner.Active = false;
            return;
        }
        task_text.Text = GetFormattedString(task, args);
        Owner.Active = true;
    }

    /// <summary>The localised task, with its line breaks and highlights, and the arguments put in when given.</summary>
    public static string GetFormattedString(string task, string[]? args)
    {
        string text = KeyBindings
            .WithBoundKeys(Q_Localization.GetTextLang(task, ""))
            .Replace('#', '\n')
            .Replace("@{", HighlightStart)
            .Replace("}@", HighlightEnd);
        return args == null ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
    }

    /// <summary>Sits the panel by a corner of a control; with none it stops following.</summary>
    public void SetNewPosition(SceneObject? objectUI, PositionAnchor corner)
    {
        (targetAnchor, targetObject, hasTarget) = (corner, objectUI, false);
        placedBeside = null;
        if (objectUI == null)
            return;
        if (objectUI.Find<UiRect>() is not { } rect)
        {
            EngineLog.Error("object dont has RectTransform");
            return;
        }
        targetRT = rect;
        hasTarget = true;
    }

    public void SetSizeInTown() => SetWidths(panelWidthInTown, borderWidthInTown);

    public void SetSizeInTheSea() => SetWidths(panelWidthInTheSea, borderWidthInTheSea);

    public void SetDefaultPosition() { }

    /// <summary>Where a point of the canvas lies, as a fraction of the canvas from its bottom left.</summary>
    public Vector2 GetAnchorPositionOnCanvas(Vector3 target)
    {
        var size = canvasRectTransform.Size;
        return new((target.X + size.X * 0.5f) / size.X, (target.Y + size.Y * 0.5f) / size.Y);
    }

    protected override void Start()
    {
        task_text.FontSize = TextSize;
        (panelWidthInTown, borderWidthInTown) = (280, 1120);
        SetSizeInTown();
    }

    protected override void OnEnable() => Q_Localization.LanguageChanged += OnLanguageChanged;

    protected override void OnDisable()
    {
        Q_Localization.LanguageChanged -= OnLanguageChanged;
        (targetObject, targetRT, hasTarget) = (null, null, false);
    }

    protected override void LateStep()
    {
        if (!hasTarget || targetRT == null)
            return;
        var target = targetRT.Owner;
        localRotation = target.Rotation;
        target.Rotation = Quaternion.Identity;
        targetRT.GetWorldCorners(targetCorners);
        target.Rotation = localRotation;

        var (corner, level, shift) = ClearPlace();
        var anchor = GetAnchorPositionOnCanvas(targetCorners[(int)corner]);
        localRT.SetAnchors(anchor, anchor);
        var (pivot, offset) = Placement(corner, level);
        (localRT.Pivot, localRT.AnchoredPosition) = (pivot, offset + shift);
    }

    // Beside a corner: diagonally outside it, or level with the control, running from the corner's height along its
    // side.
    static (Vector2 Pivot, Vector2 Offset) Placement(PositionAnchor corner, bool level)
    {
        var (pivot, offset) = corner switch
        {
            PositionAnchor.LeftBottomCorner => (new Vector2(1, 1), new Vector2(-Gap, -Gap)),
            PositionAnchor.LeftTopCorner => (new Vector2(1, 0), new Vector2(-Gap, Gap)),
            PositionAnchor.RightTopCorner => (new Vector2(0, 0), new Vector2(Gap, Gap)),
            _ => (new Vector2(0, 1), new Vector2(Gap, -Gap)),
        };
        return level ? (pivot with { Y = 1 - pivot.Y }, offset with { Y = 0 }) : (pivot, offset);
    }

    // Where to look again for a clear place: every so many frames, since what the screen shows may change under a
    // panel that stays.
    const int LookAgainFrames = 15;
    readonly Vector3[] lastCorners = new Vector3[4];
    (PositionAnchor Corner, bool Level, Vector2 Shift) place;
    PositionAnchor placedFor = (PositionAnchor)(-1);
    UiRect? placedBeside;
    int framesToLook;

    /// <summary>
    /// The corner asked, diagonally outside it, where the panel lies whole on the canvas and covers no text and no
    /// control of the screen. Where it would, the panel takes the first place that does neither: the same corner's
    /// neighbours across the control side to side and top to bottom, the corner across, then level with the control
    /// on either side; then each of these slid a little way across the screen, the nearest first, as long as the
    /// panel keeps off the control itself; failing all, the place that covers fewest.
    /// </summary>
    (PositionAnchor Corner, bool Level, Vector2 Shift) ClearPlace()
    {
        bool moved = !targetCorners.AsSpan().SequenceEqual(lastCorners);
        if (!moved && targetRT == placedBeside && targetAnchor == placedFor && --framesToLook > 0)
            return place;
        targetCorners.CopyTo(lastCorners);
        (placedBeside, placedFor, framesToLook) = (targetRT, targetAnchor, LookAgainFrames);

        var covered = Covered();
        var control = ControlArea();
        (PositionAnchor, bool, Vector2)? best = null;
        int least = int.MaxValue;
        foreach (var (corner, level, shift) in Places(targetAnchor))
        {
            if (PanelArea((corner, level), shift) is not { } area)
                continue;
            if (shift != Vector2.Zero && !area.Intersection(control).IsEmpty)
                continue;
            // A text or a card half hidden is as lost as one hidden whole: the panel counts what it touches, a
            // heading or a control as worse than a card or a line of figures.
            int cover = covered.Where(item => !item.Area.Intersection(area).IsEmpty).Sum(item => item.Weight);
            if (cover < least)
                (best, least) = ((corner, level, shift), cover);
            if (cover <= 0)
                break;
        }
        return place = best ?? (targetAnchor, false, OntoCanvas(AreaAt((targetAnchor, false), Vector2.Zero)));
    }

    // Where no place beside the control lies whole on the canvas, as beside a control at its edge with a long text,
    // the asked place is slid back onto it: a task cut off at the edge of the screen cannot be read.
    Vector2 OntoCanvas(Rect area)
    {
        var canvas = canvasRectTransform.Size;
        float Into(float low, float size, float room) =>
            size >= room ? -low
            : low < 0 ? -low
            : low + size > room ? room - low - size
            : 0;
        return new Vector2(Into(area.X, area.Width, canvas.X), Into(area.Y, area.Height, canvas.Y));
    }

    // How far a place may be slid, a step at a time, when none of the places beside the control is clear.
    const float SlideStep = 8;
    const int SlideSteps = 16;

    // The places beside the control, then each of them slid by a step more in every direction, ring by ring.
    static IEnumerable<(PositionAnchor Corner, bool Level, Vector2 Shift)> Places(PositionAnchor asked)
    {
        var candidates = Candidates(asked).ToArray();
        foreach (var (corner, level) in candidates)
            yield return (corner, level, Vector2.Zero);
        for (int ring = 1; ring <= SlideSteps; ring++)
            foreach (var (corner, level) in candidates)
                for (int x = -ring; x <= ring; x++)
                for (int y = -ring; y <= ring; y++)
                    if (Math.Max(Math.Abs(x), Math.Abs(y)) == ring)
                        yield return (corner, level, new Vector2(x, y) * SlideStep);
    }

    // The control's rectangle on the canvas, from its bottom left.
    Rect ControlArea()
    {
        var half = canvasRectTransform.Size / 2;
        return Rect.FromCorners(targetCorners[0].XY + half, targetCorners[2].XY + half);
    }

    static IEnumerable<(PositionAnchor Corner, bool Level)> Candidates(PositionAnchor asked)
    {
        bool right = asked is PositionAnchor.RightTopCorner or PositionAnchor.RightBottomCorner;
        bool top = asked is PositionAnchor.LeftTopCorner or PositionAnchor.RightTopCorner;
        yield return (asked, false);
        yield return (Corner(!right, top), false);
        yield return (Corner(right, !top), false);
        yield return (Corner(!right, !top), false);
        foreach (bool side in (bool[])[!right, right])
        {
            yield return (Corner(side, top), true);
            yield return (Corner(side, !top), true);
        }
    }

    static PositionAnchor Corner(bool right, bool top) =>
        (right, top) switch
        {
            (false, false) => PositionAnchor.LeftBottomCorner,
            (false, true) => PositionAnchor.LeftTopCorner,
            (true, true) => PositionAnchor.RightTopCorner,
            _ => PositionAnchor.RightBottomCorner,
        };

    // The panel's rectangle on the canvas, from its bottom left, at a place; none where it would run off the canvas.
    Rect? PanelArea((PositionAnchor Corner, bool Level) at, Vector2 shift)
    {
        var area = AreaAt(at, shift);
        return new Rect(Vector2.Zero, canvasRectTransform.Size).Contains(area) ? area : null;
    }

    Rect AreaAt((PositionAnchor Corner, bool Level) at, Vector2 shift)
    {
        var canvas = canvasRectTransform.Size;
        var size = localRT.Size;
        var (pivot, offset) = Placement(at.Corner, at.Level);
        return new Rect(
            GetAnchorPositionOnCanvas(targetCorners[(int)at.Corner]) * canvas + offset + shift - pivot * size,
            size
        );
    }

    // What the panel should leave in sight: every text, control and small picture that takes the pointer, such as a
    // card, in the window of the control it is about, but for the panel's own, that control and what holds it; and
    // the texts and controls of the panel's own layer, such as the title and the corner buttons, and of the town
    // window open below a control of that layer. A text counts for the room that its lines take, not for the whole of
    // its box, but for a window's title. What lies behind the window, dimmed as it may be under it, does not count.
    List<(Rect Area, int Weight)> Covered()
    {
        var covered = new List<(Rect, int)>();
        var target = targetRT?.Owner;
        var half = canvasRectTransform.Size / 2;
        float largest = LargestPicture * localRT.Size.X * localRT.Size.Y;
        var window = WindowOf(target);
        var layer = LayerOf(Owner);
        var below = NEW_UI_aditional.singletne == null ? null : GamepadAddon.OpenTownWindow();
        if (layer != null && IsPartOf(window, layer))
            Look(layer, pictures: true);
        else
        {
            Look(window, pictures: true);
            if (layer != null)
                Look(layer, pictures: false);
        }
        if (below != null && below != window && !IsPartOf(window, below) && !IsPartOf(below, window))
            Look(below, pictures: true);
        return covered;

        void Look(SceneObject root, bool pictures)
        {
            // A window's title keeps its whole bar: a panel laid in the bar beside its words would seem to stand
            // for it.
            foreach (var label in root.AllInTree<Label>())
                if (label.Enabled && label.Text.Length > 0 && Shown(label.Owner) is { } rect)
                    Add(
                        rect,
                        label.FontSize >= TitleSize ? (Vector2.Zero, Vector2.One) : TextRoom(label, rect),
                        label.FontSize >= HeadingSize ? HeadingWeight : 1
                    );
            foreach (var control in root.AllInTree<Control>())
                if (control.Enabled && Shown(control.Owner) is { } rect)
                    Add(rect, (Vector2.Zero, Vector2.One), ControlWeight);
            if (!pictures)
                return;
            foreach (var picture in root.AllInTree<Image>())
                if (
                    picture.Enabled
                    && picture.HitTestable
                    && Shown(picture.Owner) is { } rect
                    && rect.Size.X * rect.Size.Y < largest
                )
                    Add(rect, (Vector2.Zero, Vector2.One), 1);
        }

        UiRect? Shown(SceneObject shown) =>
            shown.Find<UiRect>() is { } rect
            && !IsPartOf(shown, Owner)
            && (target == null || !IsPartOf(shown, target) && !IsPartOf(target, shown))
                ? rect
                : null;

        void Add(UiRect rect, (Vector2 From, Vector2 To) share, int weight) =>
            covered.Add(
                (
                    Rect.FromCorners(rect.WorldPointAt(share.From).XY + half, rect.WorldPointAt(share.To).XY + half),
                    weight
                )
            );
    }

    // A picture larger than this many panels is a backdrop, which the panel may lie on.
    const float LargestPicture = 2;

    // A text this large heads a window or a part of it; hiding it, or a control, weighs as much as hiding so many
    // cards or figures.
    const float HeadingSize = 21,
        TitleSize = 27;
    const int HeadingWeight = 4,
        ControlWeight = 2;

    // The share of a text's box, from its bottom left to its top right, that its lines fill as it is aligned.
    static (Vector2 From, Vector2 To) TextRoom(Label label, UiRect rect)
    {
        var box = Vector2.Max(rect.Size, new Vector2(float.Epsilon));
        var size = Vector2.Min(
            new Vector2(label.PreferredWidth, label.LineCount * label.LineHeight) / box,
            Vector2.One
        );
        // A text that has not been measured yet counts for its whole box.
        if (size.X <= 0 || size.Y <= 0)
            return (Vector2.Zero, Vector2.One);
        int across = (int)label.Alignment % 3,
            down = (int)label.Alignment / 3;
        var from = new Vector2(across * (1 - size.X) / 2, (2 - down) * (1 - size.Y) / 2);
        return (from, from + size);
    }

    // The layer of the canvas that holds a thing; none for a thing off the canvas.
    SceneObject? LayerOf(SceneObject thing)
    {
        var canvas = canvasRectTransform.Owner;
        for (var at = thing; at != null; at = at.Parent)
            if (at.Parent == canvas)
                return at;
        return null;
    }

    // The window that holds a control: what hangs from one of the canvas's layers.
    SceneObject WindowOf(SceneObject? target)
    {
        var canvas = canvasRectTransform.Owner;
        for (var at = target; at != null && at.Parent != null; at = at.Parent)
            if (at.Parent.Parent == canvas)
                return at;
        return canvas;
    }

    static bool IsPartOf(SceneObject item, SceneObject whole)
    {
        for (var at = item; at != null; at = at.Parent)
            if (at == whole)
                return true;
        return false;
    }

    void SetWidths(float panel, float frame)
    {
        localRT.Width = panel;
        border.Width = frame;
    }

    void OnLanguageChanged()
    {
        if (Owner.ActiveInHierarchy)
            SetCurrentTask(last_task_string, last_task_args);
    }
}
