namespace Orvalis.Game.SettingsUi;

/// <summary>Keeps a scroll view's content as tall as the text in it, and a margin.</summary>
public abstract class TextContentResizer(float margin) : Component
{
    /// <summary>The text, and the content around it.</summary>
    public required UiRect TextArea_getfrom,
        ContentArea_set;

    protected abstract Vector2 TextPosition { get; }

    protected override void Step()
    {
        TextArea_getfrom.AnchoredPosition = TextPosition;
        ContentArea_set.SizeDelta = new Vector2(ContentArea_set.Width, TextArea_getfrom.Height + margin);
    }
}

/// <summary>For a text that hangs by its middle; it starts from the top whenever it is shown.</summary>
public sealed class ContentResizer() : TextContentResizer(margin: 180)
{
    static readonly Vector3 StartPosition = new(0, -270, 0);

    protected override Vector2 TextPosition => new(0, -TextArea_getfrom.Height / 2);

    protected override void OnEnable() => Owner.LocalPosition = StartPosition;
}

/// <summary>For a text that hangs by its top left corner.</summary>
public sealed class ContentResizer_2() : TextContentResizer(margin: 58)
{
    protected override Vector2 TextPosition => new(-199.9f, 0);
}

/// <summary>Lets the scroll view on its object move only along an axis whose bar is shown.</summary>
public sealed class AutoDisableScrolling : Component
{
    protected override void Step()
    {
        var view = Owner.Get<ScrollView>();
        if (view.HorizontalBar != null)
            view.ScrollsHorizontally = view.HorizontalBar.Owner.Active;
        if (view.VerticalBar != null)
            view.ScrollsVertically = view.VerticalBar.Owner.Active;
    }
}
