namespace Orvalis.Game.Tutorials;

/// <summary>The rows of one screen's help page.</summary>
public sealed class HelpContentData : Component
{
    /// <param name="TextLocId">The key of the row's text; empty for none.</param>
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
    }

    public required List<HelpContentDataRow> DataRows { get; init; }
}
