/*
 * Builds the sprites of the theme once, as static properties that are shared by whoever asks. The
 * helpers for boards, tags, medallions and whole pictures all end in Sliced, which allots the
 * texture, hands a paint method the area to fill and works out the border that keeps edges
 * unstretched. Around that area lies an overhang, where shadows, glows and the outer half of
 * strokes go. Painting waits until the pixels are wanted, and PaintAhead may ask for them on spare
 * threads, so a paint method should touch only its own painter and values that do not change.
 */
using SkiaSharp;

namespace Orvalis.Content.Theming;

/// <summary>The pictures that the theme is made of. Wood holds things, brass edges them, parchment carries reading.</summary>
public static class ThemeArt
{
    // Pixels to a canvas unit: about one to one at 2560x1440.
    const float Density = 2;
    /// <summary>
    /// The diameter of a medallion in units. Medallion works out the radius of its rim and rivets
    /// from it, so that they move along when it changes.
    /// </summary>
    const float RoundSize = 84;
    /// <summary>
    /// Drawn for the top left corner, with the corner of the board at 0,0 and the brass reaching 4
    /// units outside it. PaintWindow mirrors it for the other three. Its arms end at 32, inside the
    /// window's border of 34, so stretching a window leaves them alone.
    /// </summary>
    const string CornerBracket = "M-4-4H32Q29 6 18 5Q18 17 5 18Q6 29-4 32Z";

    /// <summary>
    /// Opaque here; each use picks its own strength, from 0.45 in the groove to 0.8 in a recess.
    /// </summary>
    static readonly Colour Shade = Colour.Hex(0x0c0604);
    /// <summary>
    /// One board for each rarity in the order of the enum's values, which Tile relies on to find
    /// them by number.
    /// </summary>
    static readonly Sprite[] Tiles =
    [
        .. Enum.GetValues<Rarity>()
            .Select(rarity => Board($"{rarity} tile", new(64, 64), Palette.Of(rarity), shadow: 5)),
    ];

    /// <summary>
    /// The overhang equals the reach of the shadow that PaintWindow casts. A wider shadow needs a
    /// wider overhang, or the texture's edge cuts it off.
    /// </summary>
    public static Sprite Window { get; } = Sliced("Window", new(480, 380), border: 34, overhang: 20, PaintWindow);
    public static Sprite Panel { get; } = Board("Panel", new(320, 220), Palette.Wood, shadow: 10);

    /// <summary>A low panel, whose grain would be squeezed if it were cut from the tall one.</summary>
    public static Sprite Plate { get; } = Board("Plate", new(220, 52), Palette.Wood, shadow: 7);
    public static Sprite Sheet { get; } = Sliced("Sheet", new(420, 320), border: 30, overhang: 2, PaintSheet);
    public static Sprite Card { get; } = Sliced("Card", new(260, 72), border: 12, overhang: 4, PaintCard);
    public static Sprite Well { get; } = Sliced("Well", new(64, 64), border: 10, overhang: 2, PaintWell);
    public static Sprite Button { get; } = Board("Button", new(168, 38), Palette.Navy, shadow: 6);
    public static Sprite PrimaryButton { get; } = Board("Primary button", new(168, 38), Palette.Red, shadow: 6);
    public static Sprite ChosenTab { get; } =
        Sliced("Chosen tab", new(168, 38), border: 8, overhang: 6, PaintChosenTab);
    public static Sprite RoundButton { get; } = Medallion("Round button", Palette.Navy, glows: false);
    public static Sprite PrimaryRoundButton { get; } = Medallion("Primary round button", Palette.Red, glows: true);
    public static Sprite KeyCap { get; } = Tag("Key cap", Palette.Ivory, radius: 3.5f);
    public static Sprite Badge { get; } = Tag("Badge", Palette.Wood, radius: 7);
    public static Sprite Trough { get; } = Sliced("Trough", new(24, 12), border: 2, overhang: 3, PaintTrough);
    public static Sprite RoundWell { get; } = Whole("Round well", 24, overhang: 2, PaintRoundWell);
    public static Sprite Knob { get; } = Whole("Knob", 22, overhang: 4, PaintKnob);
    /// <summary>
    /// The two side borders of 4 take up the whole width of 8, so only the length has a middle that
    /// can stretch and the round ends keep their shape.
    /// </summary>
    public static Sprite Thumb { get; } =
        Sliced("Thumb", new(8, 40), border: 4, overhang: 2, (p, area) => p.Brass(p.Box(area, 4)));

    public static Sprite Groove { get; } =
        Sliced(
            "Groove",
            new(8, 40),
            border: 4,
            overhang: 1,
            (p, area) => p.Fill(p.Box(area, 4), Shade.WithAlpha(0.45f))
        );

    /// <summary>Nothing at all, for an image that has no picture yet.</summary>
    public static Sprite Blank { get; } = new(new Texture(1, 1));

    // These are white, to be tinted.

    /// <summary>What stands in a bar.</summary>
    public static Sprite Level { get; } = Whole("Level", 12, overhang: 0, PaintLevel);
    public static Sprite Disc { get; } =
        Whole("Disc", 64, overhang: 1, (p, area) => p.Fill(Round(p, area), Colour.White));
    /// <summary>
    /// A line of 4 centred on the circle puts 2 units outside the area, which the overhang of 3
    /// holds.
    /// </summary>
    public static Sprite Ring { get; } =
        Whole("Ring", 64, overhang: 3, (p, area) => p.Stroke(Round(p, area), Colour.White, 4));
    public static Sprite Glow { get; } =
        Whole("Glow", 40, overhang: 16, (p, area) => p.Fill(Round(p, area), Colour.White, blur: 6));

    /// <summary>A shining frame that marks the chosen tile or row.</summary>
    public static Sprite Highlight { get; } = Sliced("Highlight", new(40, 40), border: 12, overhang: 8, PaintHighlight);

    /// <summary>
    /// The frame with which a lesson points at a control: heavy brackets at the corners over a faint line, so that it
    /// never reads as the keys' ring, which is one shining line all round.
    /// </summary>
    public static Sprite LessonFrame { get; } =
        Sliced("Lesson frame", new(48, 48), border: 16, overhang: 8, PaintLessonFrame);

    /// <summary>A fine line that fades at both ends.</summary>
    public static Sprite Rule { get; } =
        new(Texture.Paint(64, 1, (u, _) => Colour.White.WithAlpha(MathF.Min(u, 1 - u) * 8)));

    /// <summary>
    /// Works only while the values of Rarity run from 0 without gaps, since the number is used as
    /// an index.
    /// </summary>
    public static Sprite Tile(Rarity rarity) => Tiles[(int)rarity];

    /// <summary>
    /// A picture of a screen's own, painted at its size in units and cut so that its edges keep their width however
    /// it is stretched. Painted on first use.
    /// </summary>
    public static Sprite Painted(
        string name,
        Vector2 size,
        float border,
        float overhang,
        Action<Painter, SKRect> paint
    ) => Sliced(name, size, border, overhang, paint);

    /// <summary>The dark recess of <see cref="Well"/>, in a shape of a screen's own.</summary>
    public static void Recess(Painter painter, SKPath recess) => PaintRecess(painter, recess);

    /// <summary>
    /// Paints the slowest pictures on spare threads, so that the first window opens without a pause. The task ends
    /// when all are painted.
    /// </summary>
    public static Task PaintAhead() =>
        Task.WhenAll(
            new[] { Icons.Get("close"), Window, Sheet, Panel }.Select(sprite => Task.Run(() => sprite.Texture.Pixels))
        );

    /// <summary>
    /// The shadow's reach doubles as the overhang, so it always has room. The border of 8 covers
    /// the inset of 1 and the corner radius of 5, which keeps the rounding out of the part that
    /// stretches.
    /// </summary>
    static Sprite Board(string name, Vector2 size, Stain stain, float shadow) =>
        Sliced(
            name,
            size,
            border: 8,
            overhang: shadow,
            (painter, area) =>
            {
                var board = painter.Box(SKRect.Inflate(area, -1, -1), 5);
                painter.Shadow(board, shadow);
                painter.Wood(board, stain);
                painter.Rim(board, 1.8f);
            }
        );

    /// <summary>
    /// The radius is also the border, so the slices hold exactly the rounded corners. It must stay
    /// below 8, half the height of 16, to leave a middle: the badge's 7 leaves 2 units.
    /// </summary>
    static Sprite Tag(string name, Stain stain, float radius) =>
        Sliced(
            name,
            new(24, 16),
            border: radius,
            overhang: 3,
            (painter, area) =>
            {
                var tag = painter.Box(area, radius);
                painter.Shadow(tag, 3);
                painter.Shade(tag, stain.Top, stain.Bottom);
                painter.Rim(tag, 1);
            }
        );

    static Sprite Medallion(string name, Stain stain, bool glows)
    {
        const int Rivets = 8;
        const float RimWidth = 6;
        var sprite = Whole(name, RoundSize, overhang: 14, Paint);
        // Has to follow Whole, because Sliced turns mipmaps off for each sprite that it makes.
        sprite.Texture.HasMipmaps = true;
        return sprite;

        void Paint(Painter painter, SKRect area)
        {
            // Half a rim's width short of the edge: (84 - 6) / 2 = 39 of 42. The rim is drawn
            // along this circle and the rivets sit on it.
            float radius = (RoundSize - RimWidth) / 2;
            var face = painter.Disc(area.MidX, area.MidY, radius);
            // Comes before the shadow and the wood, which cover its middle and leave only the
            // light around the edge.
            if (glows)
                painter.Fill(Round(painter, area), Palette.Gold.WithAlpha(0.8f), blur: 5);
            painter.Shadow(Round(painter, area), 10);
            painter.Wood(face, stain);
            painter.InnerShadow(face, Shade.WithAlpha(0.6f), 11);
            painter.Rim(face, RimWidth);
            for (int i = 0; i < Rivets; i++)
            {
                // The half step starts the rivets at 22.5 degrees, so that none sits straight
                // above, below or beside the centre.
                var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / Rivets);
                painter.Fill(painter.Disc(area.MidX + sin * radius, area.MidY + cos * radius, 1.3f), Palette.Ink);
            }
        }
    }

    static void PaintWindow(Painter painter, SKRect area)
    {
        var board = painter.Box(area, 7);
        painter.Shadow(board, 20, strength: 0.75f);
        painter.Wood(board, Palette.Wood);
        painter.Rim(board, 2.8f);
        var bracket = painter.Path(CornerBracket);
        foreach (var (x, mirrorX) in new[] { (area.Left, 1), (area.Right, -1) })
        foreach (var (y, mirrorY) in new[] { (area.Top, 1), (area.Bottom, -1) })
        {
            // Undoes the move and the mirroring at the end of each round; without it every corner
            // would start from the one before. The move comes before the scale, so that the
            // bracket is mirrored about its own corner.
            using var restore = new SKAutoCanvasRestore(painter.Canvas);
            painter.Canvas.Translate(x, y);
            painter.Canvas.Scale(mirrorX, mirrorY);
            painter.Brass(bracket);
            painter.Fill(painter.Disc(6, 6, 2.6f), Palette.Ink);
        }
    }

    static void PaintChosenTab(Painter painter, SKRect area)
    {
        // The same inset and radius as in Board, so a tab keeps the outline of a button of its
        // size when it is chosen.
        var tab = painter.Box(SKRect.Inflate(area, -1, -1), 5);
        painter.Fill(tab, Palette.Gold, blur: 2.4f);
        painter.Wood(tab, new Stain(Palette.Navy.Top.Shaded(1.35f), Palette.Navy.Bottom.Shaded(1.5f)));
        painter.Stroke(tab, Palette.Gold, 2);
    }

    static void PaintSheet(Painter painter, SKRect area)
    {
        var sheet = painter.Box(area, 2);
        painter.Parchment(sheet, Palette.Parchment, scorch: 12);
        painter.Rim(sheet, 1.4f);
    }

    static void PaintCard(Painter painter, SKRect area)
    {
        var card = painter.Box(area, 3);
        painter.Shadow(card, 4, strength: 0.4f);
        painter.Parchment(card, Colour.Lerp(Palette.Parchment, Palette.Cream, 0.15f), scorch: 4);
        painter.Stroke(card, Palette.FadedInk, 1);
    }

    static void PaintWell(Painter painter, SKRect area) => PaintRecess(painter, painter.Box(area, 4));

    static void PaintRoundWell(Painter painter, SKRect area) => PaintRecess(painter, Round(painter, area));

    /// <summary>
    /// Also reached through Recess with shapes from elsewhere, so it relies on nothing but the
    /// path. The brass line of 1.1 lies on the dark one of 2.6, leaving 0.75 of dark on either
    /// side.
    /// </summary>
    static void PaintRecess(Painter painter, SKPath recess)
    {
        painter.Shade(recess, Colour.Hex(0x180d07), Colour.Hex(0x2c1b10));
        painter.InnerShadow(recess, Shade.WithAlpha(0.8f), 4);
        painter.Stroke(recess, Palette.Outline, 2.6f);
        painter.Stroke(recess, Colour.Hex(0x9c7434), 1.1f);
    }

    static void PaintTrough(Painter painter, SKRect area)
    {
        // Grows the trough by 1 unit all round into its overhang of 3, which leaves 2 for the rim.
        var trough = painter.Box(SKRect.Inflate(area, 1, 1), 2);
        painter.Fill(trough, Palette.Outline.WithAlpha(0.9f));
        painter.Rim(trough, 1);
    }

    static void PaintLevel(Painter painter, SKRect area)
    {
        float[] brightness = [1, 1, 0.84f, 0.8f, 0.66f, 0.48f];
        // Widened far past the texture so that the box's sides fall outside it: the shading runs
        // from top to bottom only, and a bar's ends stay straight.
        painter.Shade(painter.Box(SKRect.Inflate(area, 1000, 0)), [.. brightness.Select(Colour.White.Shaded)]);
    }

    static void PaintKnob(Painter painter, SKRect area)
    {
        painter.Shadow(Round(painter, area), 4);
        painter.Brass(Round(painter, SKRect.Inflate(area, -1, -1)));
        painter.Stroke(Round(painter, SKRect.Inflate(area, -6, -6)), Palette.Ink.WithAlpha(0.6f), 1);
    }

    static void PaintHighlight(Painter painter, SKRect area)
    {
        var frame = painter.Box(area, 6);
        painter.Stroke(frame, Colour.White.WithAlpha(0.8f), 5, blur: 2.2f);
        painter.Stroke(frame, Colour.White, 2.4f);
    }

    static void PaintLessonFrame(Painter painter, SKRect area)
    {
        painter.Stroke(painter.Box(area), Colour.White.WithAlpha(0.55f), 1.6f);
        // Shorter than the border of 16, so the brackets lie in the corner slices and only the
        // faint line stretches. With the area running from 8 to 56, the first bracket goes from
        // 8,22 through 8,8 to 22,8.
        const float Arm = 14;
        var (l, t, r, b) = (area.Left, area.Top, area.Right, area.Bottom);
        var corners = painter.Path(
            $"M{l} {t + Arm}L{l} {t}L{l + Arm} {t}"
                + $"M{r - Arm} {t}L{r} {t}L{r} {t + Arm}"
                + $"M{r} {b - Arm}L{r} {b}L{r - Arm} {b}"
                + $"M{l + Arm} {b}L{l} {b}L{l} {b - Arm}"
        );
        painter.Stroke(corners, Palette.Outline.WithAlpha(0.7f), 7.5f, blur: 1.5f);
        painter.Stroke(corners, Colour.White, 4.5f);
    }

    /// <summary>
    /// A circle only when the area is square, as those from Whole are.
    /// </summary>
    static SKPath Round(Painter painter, SKRect area) => painter.Box(area, area.Width / 2);

    static Sprite Whole(string name, float size, float overhang, Action<Painter, SKRect> paint) =>
        Sliced(name, new(size), border: 0, overhang, paint);

    /// <summary>
    /// Sizes come in units and leave in pixels. The panel, 320 by 220 with an overhang of 10, gets
    /// a canvas of 340 by 240 units with its area starting at 10,10, a border of (8 + 10) * 2 = 36
    /// pixels and an overhang of 20.
    /// </summary>
    static Sprite Sliced(string name, Vector2 size, float border, float overhang, Action<Painter, SKRect> paint)
    {
        var area = SKRect.Create(overhang, overhang, size.X, size.Y);
        var texture = Painter.Paint(
            size.X + 2 * overhang,
            size.Y + 2 * overhang,
            Density,
            painter => paint(painter, area)
        );
        (texture.Name, texture.HasMipmaps) = (name, false);
        // The border is counted from the texture's edge, hence the added overhang. A border of 0
        // stays 0, or a whole picture would be sliced at its overhang.
        return new Sprite(texture)
        {
            Border = new Vector4(border > 0 ? (border + overhang) * Density : 0),
            Overhang = overhang * Density,
            PixelsPerUnit = Image.ReferencePixelsPerUnit * Density,
        };
    }
}
