namespace Orvalis.Game.SettingsUi;

/// <summary>The bubble that a <see cref="PopupInfoMobile"/> shows.</summary>
public sealed class PopupInfoViewMobile : Component
{
    public required Label text;

    /// <summary>Fades the whole bubble.</summary>
    public required CanvasGroup canvasGroup;

    /// <summary>The part that has to fit on the screen.</summary>
    public required UiRect VisibleArea { get; init; }

    /// <summary>A longer text wraps.</summary>
    public required float WidestText { get; init; }

    /// <summary>Shown at full strength, or not at all.</summary>
    public bool Visible
    {
        get => canvasGroup.Alpha == 1;
        set => canvasGroup.Alpha = value ? 1 : 0;
    }

    public string Text
    {
        get => text.Text;
        set
        {
            text.Text = TextFormatting.FormatGameText(value);
            text.Owner.GetOrAdd<LayoutElement>().PreferredWidth = Math.Min(text.PreferredWidth, WidestText);
        }
    }
}
