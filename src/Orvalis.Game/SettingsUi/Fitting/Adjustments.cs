namespace Orvalis.Game.SettingsUi;

/// <summary>Applies authored values to its object when that is set up, and then removes itself.</summary>
public abstract class Adjustment : Component
{
    protected sealed override void SetUp()
    {
        Apply();
        Destroy();
    }

    protected abstract void Apply();

    /// <summary>The value meant for a screen with an inset safe area, if this is one and there is such a value.</summary>
    internal static T? IfInset<T>(T? value)
        where T : struct => Q_Core.IsIphoneX ? value : null;
}

public sealed class MobileAnchors : Adjustment
{
    public required Vector2 anchorMin,
        anchorMax;

    protected override void Apply() => Owner.Rect.SetAnchors(anchorMin, anchorMax);
}

public sealed class MobilePivot : Adjustment
{
    public required Vector2 pivot;

    protected override void Apply() => Owner.Rect.Pivot = pivot;
}

/// <summary>Sizes its object, at the start rather than at set-up.</summary>
public sealed class MobileSizeDelta : Component
{
    public required Vector2 sizeDelta;
    public Vector2? iPhoneXSizeDelta;

    protected override void Start()
    {
        Owner.Rect.SizeDelta = Adjustment.IfInset(iPhoneXSizeDelta) ?? sizeDelta;
        Destroy();
    }
}

/// <summary>Sizes another rectangle, leaving alone a length that is not given.</summary>
public sealed class MobileSizeDeltaCompare : Adjustment
{
    public required UiRect rectTransform;
    public (float? Width, float? Height) sizeDelta,
        iPhoneXSizeDelta;

    protected override void Apply()
    {
        var (width, height) = Q_Core.IsIphoneX ? iPhoneXSizeDelta : sizeDelta;
        rectTransform.SizeDelta = new Vector2(width ?? rectTransform.SizeDelta.X, height ?? rectTransform.SizeDelta.Y);
    }
}

/// <summary>Places its object by the proportions of the screen.</summary>
public sealed class Mobile_anchored_position : Adjustment
{
    /// <summary>Proportions, such as 16 and 9, and the position for them.</summary>
    public sealed class AspectAnchoredPosition(Vector2 aspect, Vector2 position)
        : KeyValuePairClass<Vector2, Vector2>(aspect, position);

    public required Vector2 anchoredPosition;
    public Vector2? iPhoneXAnchoredPosition;
    public AspectAnchoredPosition[] anchoredPositionByAspect = [];

    protected override void Apply() =>
        Owner.Rect.AnchoredPosition =
            IfInset(iPhoneXAnchoredPosition)
            ?? Array.Find(anchoredPositionByAspect, FitsScreen)?.Value
            ?? anchoredPosition;

    static bool FitsScreen(AspectAnchoredPosition entry) =>
        Maths.IsNear(entry.Key.X / entry.Key.Y, (float)Screen.Width / Screen.Height);
}

public sealed class MobileGridLayoutGroupData : Adjustment
{
    public Vector2? cellSize,
        iPhoneXCellSize;
    public int? constraintCount;

    protected override void Apply()
    {
        var grid = Owner.Get<GridLayout>();
        if (cellSize is { } size)
            grid.CellSize = IfInset(iPhoneXCellSize) ?? size;
        if (constraintCount is { } count)
            grid.ConstraintCount = count;
    }
}

public sealed class Mobile_color : Adjustment
{
    public required Colour color;

    protected override void Apply() => Owner.Get<Image>().Colour = color;
}

public sealed class Mobile_scale : Adjustment
{
    public required Vector3 scaleTo;
    public Vector3? iPhoneXScaleTo;

    protected override void Apply() => Owner.LocalScale = IfInset(iPhoneXScaleTo) ?? scaleTo;
}

/// <summary>At the start, swaps the picture on its object unless another image stands in, and switches an image off.</summary>
public sealed class ImagePlatform : Component
{
    public Image? ImageMob,
        disableImageObject;
    public Sprite? SpriteMob;

    protected override void Start()
    {
        if (ImageMob == null && SpriteMob is not null)
            Owner.Get<Image>().Sprite = SpriteMob;
        if (disableImageObject != null)
            disableImageObject.Enabled = false;
        Destroy();
    }
}
