namespace Orvalis.Game.SettingsUi;

/// <summary>Sizes a panel to the layout groups in it whenever it is shown, within the chosen limits.</summary>
public sealed class MobileLayoutGroupSizeFitter : Component
{
    /// <summary>In a maximum size: no limit along that axis.</summary>
    public const float Unlimited = -1;

    /// <summary>The groups stand one above the other; without it they are not measured.</summary>
    public bool verticalMode;
    public Vector2 padding;
    public Vector2[] minSizes = [],
        maxSizes = [];
    public required LayoutGroup[] layoutGroups;
    public ScrollView? scrollRect;

    Vector2 startSize;
    Vector3 startLocalScale;

    /// <summary>Indexes into the limits; back at 0 once the panel is hidden.</summary>
    public int CurrentMinSize { get; set; }
    public int CurrentMaxSize { get; set; }

    /// <summary>Keeps the panel out of sight until the end of the frame, when what it holds can be measured.</summary>
    public void Refit()
    {
        Owner.LocalScale = Vector3.Zero;
        this.ActionAfterFrame(CalculateSize);
    }

    protected override void SetUp() => (startSize, startLocalScale) = (Owner.Rect.SizeDelta, Owner.LocalScale);

    protected override void OnEnable() => Refit();

    protected override void OnDisable()
    {
        Owner.Rect.SizeDelta = startSize;
        CurrentMinSize = CurrentMaxSize = 0;
    }

    static float Capped(float length, float most) => most == Unlimited ? length : MathF.Min(length, most);

    void CalculateSize()
    {
        Owner.LocalScale = startLocalScale;
        // Texts wrap to the width that the first round finds, and only then is their height known.
        Fit();
        Fit();
        if (verticalMode && scrollRect != null)
            scrollRect.VerticalPosition = 1;
    }

    void Fit()
    {
        var size = (verticalMode ? MeasureGroups() : Vector2.Zero) + padding;
        if (CurrentMaxSize >= 0 && CurrentMaxSize < maxSizes.Length)
            size = new Vector2(Capped(size.X, maxSizes[CurrentMaxSize].X), Capped(size.Y, maxSizes[CurrentMaxSize].Y));
        Owner.Rect.SizeDelta = Vector2.Max(size, minSizes.ElementAtOrDefault(CurrentMinSize));
        Owner.Rect.RebuildLayout();
    }

    Vector2 MeasureGroups()
    {
        var size = Vector2.Zero;
        foreach (var group in layoutGroups)
        {
            group.Rect.RebuildLayout();
            // What the group asks of its parent, which a least size set on it may raise above what its children ask.
            float width = LayoutPass.Measure(group.Owner, Axis.Horizontal).Preferred;
            float height = LayoutPass.Measure(group.Owner, Axis.Vertical).Preferred;
            if (width > size.X)
                size.X = width + 2 * group.Padding.Horizontal;
            size.Y += height + 2 * group.Padding.Vertical;
        }
        return size;
    }
}
