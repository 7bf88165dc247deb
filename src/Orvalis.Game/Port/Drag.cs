namespace Orvalis.Game.Port;

/// <summary>
/// Lets the player pick an interface element up and carry it to an <see cref="AcceptDrop"/>. The drag starts once the
/// press has been held for <see cref="dragDelay"/>; a quicker press and release is no drag at all.
/// </summary>
public sealed class Drag : Component, IPointerDown, IPointerUp, IDragStart, IDrag, IDragEnd
{
    public const string CopyName = "CopyPirate";

    public Signal onDragStartEvent = new();
    public Signal onDragEndEvent = new();

    /// <summary>Leaves a copy in the element's place while it is carried.</summary>
    public bool makeCopy;

    /// <summary>Where the element is carried, when not under its own parent.</summary>
    public SceneObject? setParent;
    public Colour dragColor = Colour.White;

    /// <summary>The image to tint; the element's own when unset.</summary>
    public Image? dragColorImage;
    public Vector3 positionOffset = new(0, 20, 0);

    /// <summary>What the drop's receiver is told about the element.</summary>
    public SceneObject? extraData;
    public Image[] highlightTargets = [];
    public float dragDelay = 0.2f;

    [NotCopied]
    Drag? copy;

    [NotCopied]
    Vector3 startPosition;

    [NotCopied]
    int startSiblingIndex;

    [NotCopied]
    SceneObject? startParent;

    [NotCopied]
    Colour startColor;

    [NotCopied]
    readonly Dictionary<Image, Colour> highlightTargetsStartColors = [];

    [NotCopied]
    bool isDown;

    [NotCopied]
    Vector2 startPivot,
        startAnchorMin,
        startAnchorMax,
        startSizeDelta;

    [NotCopied]
    Image? imageToColor;

    [NotCopied]
    Vector2 pointerAt;

    // Not handed to the copy left in the element's place, which would otherwise end the drag as it is enabled.
    [field: NotCopied]
    public bool IsDragging { get; private set; }
    public Image[] HighlightTargets => highlightTargets;
    public SceneObject? ExtraData => extraData;

    public SceneObject? SetParent
    {
        get => setParent;
        set => setParent = value;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        pointerAt = pointer.Position;
        StartRoutine(OnPointerDownCoroutine());
    }

    public IEnumerator<Wait> OnPointerDownCoroutine()
    {
        isDown = true;
        yield return Wait.Seconds(dragDelay);
        if (isDown && !IsDragging)
            Begin();
    }

    // The press may move before it has been held long enough; the element follows once it is lifted.
    public void OnDragStart(PointerEvent pointer) => pointerAt = pointer.Position;

    public void OnDrag(PointerEvent pointer)
    {
        pointerAt = pointer.Position;
        if (IsDragging)
            SetPosition();
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnDragEnd(PointerEvent pointer) => Release();

    /// <summary>Puts the element under the pointer.</summary>
    public void SetPosition()
    {
        if (Canvas.CameraOf(Owner) is not { } camera)
            return;
        var world = camera.ScreenToWorld(new Vector3(pointerAt, 0));
        Owner.Position = new Vector3(world.X + positionOffset.X, world.Y + positionOffset.Y, startPosition.Z);
    }

    protected override void OnEnable()
    {
        if (IsDragging)
            Release();
    }

    void Begin()
    {
        onDragStartEvent.Raise();
        IsDragging = true;
        var rect = Owner.Rect;
        startPosition = Owner.Position;
        startSiblingIndex = Owner.SiblingIndex;
        startParent = Owner.Parent;
        (startPivot, startAnchorMin, startAnchorMax, startSizeDelta) = (
            rect.Pivot,
            rect.AnchorMin,
            rect.AnchorMax,
            rect.SizeDelta
        );
        var size = rect.Size;

        if (makeCopy && startParent != null)
        {
            var placeholder = Owner.Copy(startParent);
            placeholder.Name = CopyName;
            placeholder.Position = startPosition;
            placeholder.SiblingIndex = startSiblingIndex;
            copy = placeholder.Find<Drag>();
            if (copy != null)
                copy.Enabled = false;
        }
        if (setParent != null)
            Owner.SetParent(setParent, keepWorldPose: true);
        if (dragColor != Colour.White)
        {
            imageToColor = dragColorImage ?? Owner.Find<Image>();
            if (imageToColor != null)
            {
                startColor = imageToColor.Colour;
                imageToColor.Colour = dragColor;
            }
        }
        highlightTargetsStartColors.Clear();
        foreach (var target in highlightTargets)
        {
            highlightTargetsStartColors[target] = target.Colour;
            target.Colour = dragColor;
        }

        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        SetPosition();
        Owner.GetOrAdd<CanvasGroup>().HitTestable = false;
    }

    void Release()
    {
        isDown = false;
        if (!IsDragging)
            return;
        onDragEndEvent.Raise();
        IsDragging = false;
        if (setParent != null && startParent != null)
            Owner.SetParent(startParent, keepWorldPose: true);
        if (imageToColor != null)
            imageToColor.Colour = startColor;
        if (copy != null)
        {
            copy.Owner.Destroy();
            copy = null;
            Owner.Position = startPosition;
            Owner.SiblingIndex = startSiblingIndex;
        }
        foreach (var (target, colour) in highlightTargetsStartColors)
            target.Colour = colour;
        highlightTargetsStartColors.Clear();

        var rect = Owner.Rect;
        rect.Pivot = startPivot;
        rect.SetAnchors(startAnchorMin, startAnchorMax);
        rect.SizeDelta = startSizeDelta;
        Owner.GetOrAdd<CanvasGroup>().HitTestable = true;
    }
}

/// <summary>Takes what a <see cref="Drag"/> brings and tells its handlers.</summary>
public sealed class AcceptDrop : Component, IDrop
{
    /// <summary>Raised with the element that was let go here.</summary>
    public sealed class OnDropEvent : SignalBase<Action<Drag>>
    {
        public void Raise(Drag dropped)
        {
            var listeners = Listeners;
            Bound?.Invoke(dropped);
            listeners?.Invoke(dropped);
        }
    }

    public OnDropEvent onDropEvent = new();

    public void OnDrop(PointerEvent pointer)
    {
        if (pointer.Dragged?.Find<Drag>() is { } dragged)
            onDropEvent.Raise(dragged);
    }
}

/// <summary>Says which deck's work a place that takes dropped men stands for. Nothing asks it.</summary>
public sealed class drop_area : Component
{
    public bool ConvertTo_parus,
        ConvertTo_abord,
        ConvertTo_canon;
}
