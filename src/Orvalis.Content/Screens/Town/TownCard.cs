/*
 * Builds the town card as an area with a click surface beside the body, and leads both that
 * surface and the close button to the same handler of TownInfoItems. That component receives the
 * goods grid as the parent for its cells and GoodsCell as their template. EmptyNote watches the
 * same grid, so the two work together without calling each other.
 */
namespace Orvalis.Content.Screens;

/// <summary>The card that a long press on a town's point of the chart brings up: the town's name and its goods.</summary>
static class TownCard
{
    const float Width = 380;
    const float Cell = 52;
    const int CellsToARow = 6;

    public static SceneObject Build()
    {
        var caption = Theme.Title().Named("Town name");
        var goods = Layout.Grid(Cell, Cell, CellsToARow).Named("Goods");
        var none = Theme.Aside("town_no_goods").Named("No goods");
        var close = Theme.CloseButton().At(Alignment.TopRight, -14, -10);
        close.AnswersBack = true;
        var body = Theme
            .Panel(caption, Theme.Divider("town_goods"), goods, none)
            .Named("Town card")
            .Wide(Width)
            .With(new ShrinkToFit { Margin = 6 })
            .Holding(close);
        var outside = Theme.ClickArea("Beside the card");
        var card = Layout.Area("Town information", outside.Owner, body);
        var items = card.Add(
            new TownInfoItems
            {
                itemPrefab = new Template(GoodsCell),
                itemsParent = goods,
                caption = caption,
            }
        );
        card.Add(new EmptyNote { Goods = goods, Note = none.Owner });
        outside.Doing(items.BgOnPointerClick);
        close.Doing(items.BgOnPointerClick);
        return card;
    }

    static SceneObject GoodsCell() =>
        Theme.Well().Named("Goods cell").Sized(Cell).Holding(Theme.Picture(ThemeArt.Blank, Cell - 12, Cell - 12));

    /// <summary>Says so when a town trades nothing that a market shows.</summary>
    sealed class EmptyNote : Component
    {
        public required SceneObject Goods,
            Note;

        /// <summary>
        /// Destroyed cells can still stand among the children, so they are not counted; otherwise
        /// the note would stay away while old goods are being cleared. Checking at each late step
        /// lets the note follow the grid.
        /// </summary>
        protected override void LateStep() => Note.Active = !Goods.Children.Any(cell => !cell.IsDestroyed);
    }
}
