using SkiaSharp;

namespace Orvalis.Content.Screens;

/// <summary>
/// The boards of the trade window in the look of each place: the ship's hold of tarred planks, the market under its
/// striped awning, and the town's warehouse of dressed stone. Each is painted at the size it is shown, so that its
/// pattern is never stretched.
/// </summary>
static class TradeBoards
{
    const float Edge = 12;
    const float PlankHeight = 34;
    const float StripeWidth = 26;
    const float StoneWidth = 74,
        StoneHeight = 36;

    static readonly Stain Tar = new(0x3e2c22, 0x1e1510);
    static readonly Stain Oak = new(0x5c3a22, 0x2a180c);
    static readonly Stain Stone = new(0x5c5048, 0x2e2620);
    static readonly Colour Canvas = Colour.Hex(0xfaf0dc);
    static readonly Colour Cloth = Colour.Hex(0xb03a28);
    static readonly Colour Seam = Colour.Hex(0x0c0604, 0.7f);
    static readonly Colour Nail = Colour.Hex(0x9c7434);

    /// <summary>Gives the window the three boards of each place, at the sizes of its tab strip, grid and side.</summary>
    public static void Dress(UI_Hold hold, Vector2 up, Vector2 items, Vector2 down)
    {
        hold.HoldUpPanel = Board("Hold tabs", up, Tar, Planks);
        hold.HoldItemsPanel = Recess("Hold grid", items, Planks);
        hold.HoldDownPanel = Board("Hold side", down, Tar, null);
        hold.MarketUpPanel = Awning("Market tabs", up);
        hold.MarketItemsPanel = Recess("Market grid", items, Weave);
        hold.MarketDownPanel = Board("Market side", down, Oak, null);
        hold.StorageUpPanel = Board("Warehouse tabs", up, Stone, Stones);
        hold.StorageItemsPanel = Recess("Warehouse grid", items, Stones);
        hold.StorageDownPanel = Board("Warehouse side", down, Stone, null);
    }

    // A slab that stands out of the window on its own shadow, painted over by what it is made of.
    static Sprite Raised(string name, Vector2 size, float corner, Action<Painter, SKRect, SKPath> paint) =>
        ThemeArt.Painted(
            name,
            size,
            Edge,
            overhang: 8,
            (painter, area) =>
            {
                var slab = painter.Box(SKRect.Inflate(area, -1, -1), corner);
                painter.Shadow(slab, 8);
                paint(painter, area, slab);
            }
        );

    static Sprite Board(string name, Vector2 size, Stain stain, Action<Painter, SKRect>? pattern) =>
        Raised(
            name,
            size,
            5,
            (painter, area, board) =>
            {
                painter.Wood(board, stain);
                if (pattern != null)
                    Within(painter, board, () => pattern(painter, area));
                painter.InnerShadow(board, Seam.WithAlpha(0.45f), 6);
                painter.Rim(board, 1.8f);
            }
        );

    static Sprite Recess(string name, Vector2 size, Action<Painter, SKRect> pattern) =>
        ThemeArt.Painted(
            name,
            size,
            Edge,
            overhang: 2,
            (painter, area) =>
            {
                var recess = painter.Box(area, 4);
                ThemeArt.Recess(painter, recess);
                Within(painter, recess, () => pattern(painter, SKRect.Inflate(area, -3, -3)));
                painter.InnerShadow(recess, Seam, 8);
            }
        );

    // Paints inside a shape only.
    static void Within(Painter painter, SKPath shape, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        painter.Canvas.ClipPath(shape, antialias: true);
        paint();
    }

    // The market's cloth: stripes of canvas and red under a brass rail.
    static Sprite Awning(string name, Vector2 size) =>
        Raised(
            name,
            size,
            3,
            (painter, area, cloth) =>
            {
                painter.Fill(cloth, Cloth);
                Within(
                    painter,
                    cloth,
                    () =>
                    {
                        for (float x = area.Left; x < area.Right; x += 2 * StripeWidth)
                            painter.Fill(painter.Box(new SKRect(x, area.Top, x + StripeWidth, area.Bottom)), Canvas);
                        // The light falls on the cloth from above, and it sags into shade towards the hem.
                        painter.Shade(
                            painter.Box(area),
                            Colour.White.WithAlpha(0.14f),
                            Colour.Hex(0x1a0f08, 0.15f),
                            Colour.Hex(0x1a0f08, 0.5f)
                        );
                    }
                );
                painter.Stroke(cloth, Palette.Outline, 1.6f);
                // The rail that the cloth hangs from.
                painter.Brass(painter.Box(new SKRect(area.Left, area.Top, area.Right, area.Top + 4), 2));
            }
        );

    // Boards laid along the hold, their seams nailed at each frame.
    static void Planks(Painter painter, SKRect area)
    {
        int row = 0;
        for (float y = area.Top + PlankHeight; y < area.Bottom; y += PlankHeight, row++)
        {
            painter.Fill(painter.Box(new SKRect(area.Left, y - 1, area.Right, y + 1)), Seam);
            float offset = row % 2 * 60;
            for (float x = area.Left + 30 + offset; x < area.Right; x += 120)
            {
                painter.Fill(painter.Box(new SKRect(x - 1, y - PlankHeight + 2, x + 1, y - 2)), Seam.WithAlpha(0.5f));
                painter.Fill(painter.Disc(x + 6, y - PlankHeight / 2, 1.4f), Nail);
            }
        }
    }

    // Sailcloth spread under the goods: a faint weave across and down.
    static void Weave(Painter painter, SKRect area)
    {
        var thread = Colour.Hex(0xc4ac84, 0.09f);
        for (float y = area.Top; y < area.Bottom; y += 6)
            painter.Fill(painter.Box(new SKRect(area.Left, y, area.Right, y + 1)), thread);
        for (float x = area.Left; x < area.Right; x += 6)
            painter.Fill(painter.Box(new SKRect(x, area.Top, x + 1, area.Bottom)), thread);
    }

    // Dressed blocks in courses, each course set half a block along.
    static void Stones(Painter painter, SKRect area)
    {
        var light = Colour.Hex(0xdcbc8c, 0.06f);
        int course = 0;
        for (float y = area.Top; y < area.Bottom; y += StoneHeight, course++)
        {
            painter.Fill(painter.Box(new SKRect(area.Left, y - 1, area.Right, y + 1)), Seam);
            float offset = course % 2 * StoneWidth / 2;
            for (float x = area.Left - offset; x < area.Right; x += StoneWidth)
            {
                painter.Fill(painter.Box(new SKRect(x + 2, y + 2, x + StoneWidth - 2, y + 8), 2), light);
                painter.Fill(painter.Box(new SKRect(x - 1, y, x + 1, y + StoneHeight)), Seam);
            }
        }
    }
}
