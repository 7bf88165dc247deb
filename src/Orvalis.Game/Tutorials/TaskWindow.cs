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
        string text = Q_Localization
            .GetTextLang(task, "")
            .Replace('#', '\n')
            .Replace("@{", HighlightStart)
            .Replace("}@", HighlightEnd);
        return args == null ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
    }

    /// <summary>Sits the panel by a corner of a control; with none it stops following.</summary>
    public void SetNewPosition(SceneObject? objectUI, PositionAnchor corner)
    {
        (targetAnchor, targetObject, hasTarget) = (corner, objectUI, false);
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

        var (corner, level) = OnCanvasSide(targetAnchor);
        var anchor = GetAnchorPositionOnCanvas(targetCorners[(int)corner]);
        localRT.SetAnchors(anchor, anchor);
        (localRT.Pivot, localRT.AnchoredPosition) = corner switch
        {
            PositionAnchor.LeftBottomCorner => (new Vector2(1, 1), new Vector2(-Gap, -Gap)),
            PositionAnchor.LeftTopCorner => (new Vector2(1, 0), new Vector2(-Gap, Gap)),
            PositionAnchor.RightTopCorner => (new Vector2(0, 0), new Vector2(Gap, Gap)),
            _ => (new Vector2(0, 1), new Vector2(Gap, -Gap)),
        };
        // A panel that had to cross to the control's other side lies level with it where there is room: diagonally
        // across, it would lean in over the screen, where the window's own title and figures stand.
        if (level)
            (localRT.Pivot, localRT.AnchoredPosition) = (
                localRT.Pivot with
                {
                    Y = 1 - localRT.Pivot.Y,
                },
                localRT.AnchoredPosition with
                {
                    Y = 0,
                }
            );
    }

    /// <summary>
    /// The corner asked for, or, where the panel would run off the canvas there, the corner across the control on
    /// that side, so that the panel stays whole and beside the control; and whether, having crossed, it lies level.
    /// </summary>
    (PositionAnchor Corner, bool Level) OnCanvasSide(PositionAnchor corner)
    {
        var canvas = canvasRectTransform.Size;
        var panel = localRT.Size;
        bool right = corner is PositionAnchor.RightTopCorner or PositionAnchor.RightBottomCorner;
        bool top = corner is PositionAnchor.LeftTopCorner or PositionAnchor.RightTopCorner;
        var at = GetAnchorPositionOnCanvas(targetCorners[(int)corner]) * canvas;
        bool crossed = right ? at.X + Gap + panel.X > canvas.X : at.X - Gap - panel.X < 0;
        if (crossed)
            right = !right;
        if (top ? at.Y + Gap + panel.Y > canvas.Y : at.Y - Gap - panel.Y < 0)
            top = !top;
        var side = (right, top) switch
        {
            (false, false) => PositionAnchor.LeftBottomCorner,
            (false, true) => PositionAnchor.LeftTopCorner,
            (true, true) => PositionAnchor.RightTopCorner,
            _ => PositionAnchor.RightBottomCorner,
        };
        // Level with the control, the panel runs from the corner's height towards the control's other edge.
        float y = GetAnchorPositionOnCanvas(targetCorners[(int)side]).Y * canvas.Y;
        bool level = crossed && (top ? y - panel.Y >= 0 : y + panel.Y <= canvas.Y);
        return (side, level);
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
