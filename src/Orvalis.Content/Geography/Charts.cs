using SkiaSharp;

namespace Orvalis.Content.Geography;

/// <summary>The measures of the chart screen.</summary>
static class Charts
{
    /// <summary>The fog covers the picture: 2048 by 1024 pixels at 450 to a map unit.</summary>
    public static readonly Vector2 FogSize = new(
        MapLoader.PictureWidth / MapLoader.PicturePixelsPerUnit,
        MapLoader.PictureHeight / MapLoader.PicturePixelsPerUnit
    );

    /// <summary>The side of the patch that the ship clears, in pixels of a fog 256 wide: about seven cells.</summary>
    public const float ShipSight = 24;

    /// <summary>
    /// Ships lie over the towns' pictures, rings and flags and under their badges, so that none is lost beneath a place;
    /// other captains lie over the player's own ship, their flags and names over them.
    /// </summary>
    public const int ShipOrder = 50;

    /// <summary>As many route dots as the longest route across a map needs.</summary>
    public const int RouteDots = 400;

    /// <summary>The dots of a route still to sail and of one sailed, and the mark on its end; a dot is 0.015 across.</summary>
    public static Sprite RouteDot { get; } = Dot(Palette.Rubric, 0.015f);
    public static Sprite PassedDot { get; } = Dot(Palette.FadedInk.WithAlpha(0.6f), 0.012f);
    public static Sprite Target { get; } = Aim(0.09f);

    /// <summary>The ship on the chart, bow along +x, 0.11 long, in the middle of a picture as big as her pool.</summary>
    public static Sprite Marker { get; } =
        Marked(painter =>
        {
            painter.Canvas.Translate(8, 8);
            var hull = painter.Path("M4 24Q12 14 30 15L44 24L30 33Q12 34 4 24Z");
            var sail = painter.Path("M20 6Q30 24 20 42L24 42Q34 24 24 6Z");
            painter.Stroke(hull, Palette.Parchment, 6, blur: 1.5f);
            painter.Stroke(sail, Palette.Parchment, 6, blur: 1.5f);
            painter.Fill(hull, Colour.Hex(0x6a3a1c));
            painter.Stroke(hull, Palette.Ink, 2);
            painter.Fill(sail, Colour.Hex(0xf6ead0));
            painter.Stroke(sail, Palette.Ink, 1.5f);
        });

    /// <summary>
    /// The pool of pale wash that a ship lies in, under her own picture so that a captain's tint leaves it pale: it hides
    /// the ink beneath her, so that she stays plain over a rose's points, a town's ring or a coast.
    /// </summary>
    public static Sprite MarkerPool { get; } =
        Marked(painter => painter.Fill(painter.Disc(32, 32, 24), Palette.Parchment.WithAlpha(0.8f), blur: 3));

    /// <summary>Lays a ship's pool under her, one below her own order, as a child that turns with her.</summary>
    public static SceneObject WithPool(this SceneObject ship, int order)
    {
        ship.AddChild("Pool").Add(new SpriteRenderer { Sprite = MarkerPool, SortOrder = order - 1 });
        return ship;
    }

    static Sprite Marked(Action<Painter> paint) => new(Painter.Paint(64, 64, 1, paint)) { PixelsPerUnit = 48 / 0.11f };

    /// <summary>The names under the cursor, and the soft shadow that they cast on the chart.</summary>
    public const float CursorTextSize = 0.035f;
    public static Sprite CursorShadow { get; } = SoftShadow(0.3f);

    /// <summary>
    /// The slip of parchment, ruled in ink, that the chart's tips are written on, so that they read over mountains,
    /// coasts and the rose alike; sliced, so that it fits any text. A third of a letter's height reaches round the words.
    /// </summary>
    public static Sprite TipPlate { get; } = Plate();

    public const float TipMargin = 0.35f;

    // Drawn at 2000 pixels a map unit, so that its rim of 6 pixels stays a fine line on the chart.
    static Sprite Plate()
    {
        const int Pixels = 32,
            Rim = 10;
        var texture = Painter.Paint(
            Pixels,
            Pixels,
            1,
            painter =>
            {
                var slip = painter.Box(new SKRect(2, 2, Pixels - 2, Pixels - 2), 5);
                painter.Fill(slip, Palette.Parchment.WithAlpha(0.96f));
                painter.Stroke(slip, Palette.Ink, 3);
            }
        );
        return new Sprite(texture) { PixelsPerUnit = 2000, Border = new Vector4(Rim) };
    }

    // A soft dark patch with no rim, fading from its heart.
    static Sprite SoftShadow(float size)
    {
        const int Pixels = 32;
        var texture = Painter.Paint(
            Pixels,
            Pixels,
            1,
            painter =>
                painter.Fill(painter.Disc(Pixels / 2f, Pixels / 2f, Pixels / 4f), Colour.Hex(0x1a0f08, 0.15f), blur: 5)
        );
        return new Sprite(texture) { PixelsPerUnit = Pixels / size };
    }

    /// <summary>The colour of unexplored sea and land.</summary>
    public static readonly Colour FogColour = Colour.Hex(0xb89c6c);

    /// <summary>A soft round brush, white at its heart and fading to nothing at its rim.</summary>
    public static Texture FogBrush { get; } = new(32, 32, Brush()) { Name = "Fog brush" };

    static Sprite Dot(Colour colour, float size)
    {
        const int Pixels = 24;
        var texture = Painter.Paint(
            Pixels,
            Pixels,
            1,
            painter =>
            {
                var disc = painter.Disc(Pixels / 2f, Pixels / 2f, Pixels / 2f - 3);
                painter.Fill(disc, colour);
                painter.Stroke(disc, Palette.Ink, 1.5f);
            }
        );
        return new Sprite(texture) { PixelsPerUnit = Pixels / size };
    }

    // The mark at a course's end: a red ring round a dot, with four ticks pointing in, on a pale wash.
    static Sprite Aim(float size)
    {
        const int Pixels = 48;
        const float Middle = Pixels / 2f;
        var texture = Painter.Paint(
            Pixels,
            Pixels,
            1,
            painter =>
            {
                var ring = painter.Disc(Middle, Middle, 15);
                painter.Stroke(ring, Palette.Parchment, 9, blur: 1.5f);
                painter.Stroke(ring, Palette.Rubric, 4);
                var ticks = painter.Path("M24 2V11M24 37V46M2 24H11M37 24H46");
                painter.Stroke(ticks, Palette.Parchment, 6, blur: 1);
                painter.Stroke(ticks, Palette.Rubric, 3);
                var heart = painter.Disc(Middle, Middle, 4);
                painter.Fill(heart, Palette.Rubric);
                painter.Stroke(heart, Palette.Ink, 1);
            }
        );
        return new Sprite(texture) { PixelsPerUnit = Pixels / size };
    }

    static Pixel[] Brush()
    {
        var pixels = new Pixel[32 * 32];
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
        {
            float reach = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(16)) / 16;
            float strength = Math.Clamp((1 - reach) / 0.45f, 0, 1);
            pixels[y * 32 + x] = Colour.White.WithAlpha(strength * strength * (3 - 2 * strength));
        }
        return pixels;
    }
}
