namespace Orvalis.Game.Tutorials;

/// <summary>The rows of one screen's help page.</summary>
public sealed class HelpContentData : Component
{
    /// <param name="TextLocId">The key of the row's text; empty for none.</param>
    /// <param name="RuImageSprite">A picture of its own for the Russian text, where the default one carries words.</param>
    /// <param name="IsHorizontal">Picture and text stand side by side.</param>
    public sealed record HelpContentDataRow(
        string TextLocId,
        Sprite? DefaultImageSprite = null,
        Sprite? RuImageSprite = null,
        bool IsHorizontal = true,
        bool ShowTopSeparator = false,
        bool ShowBottomSeparator = false
    )
    {
        public Vector2 ImageSize { get; init; } = new(73);

        /// <summary>The picture for the language in use.</summary>
        public Sprite? ImageSprite =>
            Q_Localization.Language == GameLanguage.Russian && RuImageSprite != null
                ? RuImageSprite
                : DefaultImageSprite;
    }

    public required List<HelpContentDataRow> DataRows { get; init; }
}
