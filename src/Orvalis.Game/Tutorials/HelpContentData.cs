namespace Orvalis.Game.Tutorials;

/// <summary>The rows of one screen's help page, in the order they are shown.</summary>
public sealed class HelpContentData : Component
{
    /// <summary>One row of a page: a picture, a text or both, and the lines that part it from its neighbours.</summary>
    public sealed class HelpContentDataRow
    {
        public Sprite? defaultImageSprite;

        /// <summary>A picture of its own for the Russian text, where the default one carries words.</summary>
        public Sprite? ruImageSprite;

        /// <summary>The key of the row's text; empty for none.</summary>
        public string textLocId = "";

        public Vector2 imageSize = new(73);

        /// <summary>Picture and text stand side by side, or one above the other.</summary>
        public bool isHorizontal;

        public bool showTopSeparator,
            showBottomSeparator;

        public HelpContentDataRow() { }

        /// <summary>A row with its picture beside its text.</summary>
        public HelpContentDataRow(string textLocId, Sprite? defaultImageSprite)
        {
            (this.textLocId, this.defaultImageSprite, isHorizontal) = (textLocId, defaultImageSprite, true);
        }

        public Sprite? DefaultImageSprite => defaultImageSprite;
        public Sprite? RuImageSprite => ruImageSprite;
        public string TextLocId => textLocId;
        public Vector2 ImageSize => imageSize;
        public bool IsHorizontal => isHorizontal;
        public bool ShowTopSeparator => showTopSeparator;
        public bool ShowBottomSeparator => showBottomSeparator;

        /// <summary>The picture for the language in use.</summary>
        public Sprite? ImageSprite =>
            Q_Localization.Language == GameLanguage.Russian && ruImageSprite != null
                ? ruImageSprite
                : defaultImageSprite;
    }

    public List<HelpContentDataRow> dataRows = [];

    public IReadOnlyList<HelpContentDataRow> DataRows => dataRows;
}
