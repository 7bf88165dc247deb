/*
 * Paints the game's title and the makers' mark with vector drawing, and stacks each with its
 * lettering. The sprites are static fields, painted once when the class is initialised and then
 * shared by the objects that show them. Title and MakersMark both go through Mark, which differs
 * only in picture, word, letter size and footer.
 */
using SkiaSharp;

namespace Orvalis.Content.Screens;

/// <summary>The game's title and the makers' mark.</summary>
static class Branding
{
    public const string Makers = "Tallowick";

    const float RoseSize = 200;
    const float Density = 3;

    static readonly Colour DeepSea = Colour.Hex(0x070d16);
    static readonly Colour LitSea = Colour.Hex(0x1c3c52);
    static readonly Colour DarkBrass = Colour.Hex(0x8a5c20);

    static readonly Sprite Rose = new(Painter.Paint(RoseSize, RoseSize, Density, PaintRose));
    static readonly Sprite Candle = new(Painter.Paint(RoseSize, RoseSize, Density, PaintCandle));
    /// <summary>
    /// The light is centred at (0.5, 0.42), a little off the middle, and is wholly DeepSea from a
    /// distance of 2/3 on, where 1.5 times the distance reaches 1. The corner (0, 0) lies 0.65 away
    /// and gets 0.98; the corner (0, 1) lies 0.77 away and would get 1.15, so Min holds it to 1.
    /// </summary>
    static readonly Sprite Night = new(
        Texture.Paint(
            96,
            54,
            (u, v) => Colour.Lerp(LitSea, DeepSea, MathF.Min(1, 1.5f * new Vector2(u - 0.5f, v - 0.42f).Length()))
        )
    );

    /// <summary>Deep blue that darkens towards the corners, over the whole of its parent.</summary>
    public static Image NightSea() => new SceneObject("Night").Add(new Image { Sprite = Night }).Stretched();

    /// <summary>The compass rose over the game's name, 420 by 290.</summary>
    public static SceneObject Title() => Mark("Title", Rose, "ORVALIS", fontSize: 78, "1753");

    public static SceneObject MakersMark() => Mark("Makers", Candle, Makers, fontSize: 58, "· · ·");

    /// <summary>
    /// With no spacing, the picture's 160 and the word's 96 take 256 of the height before the
    /// footer row.
    /// </summary>
    static SceneObject Mark(string name, Sprite picture, string word, float fontSize, string footer) =>
        Layout
            .Column(
                Theme.Picture(picture, 160, 160),
                Theme.Title(word).InSize(fontSize).Haloed().Tall(96),
                Layout.Row(Theme.Divider(), Theme.Heading(footer).Haloed(), Theme.Divider()).Wide(300)
            )
            .Named(name)
            .Spaced(0)
            .Wide(420);

    /// <summary>
    /// Later strokes cover earlier ones, so the order here is the order of the layers, from the
    /// shadow up to the hub.
    /// </summary>
    static void PaintRose(Painter painter)
    {
        const float Middle = RoseSize / 2;
        var face = painter.Disc(Middle, Middle, 66);
        painter.Shadow(face, reach: 10);
        painter.Wood(face, Palette.Navy);
        painter.Rim(face, 6);
        painter.Stroke(painter.Disc(Middle, Middle, 52), Palette.Gold, 0.8f);

        // From here the origin is the middle of the rose, so that turning the canvas turns about
        // the hub. The discs above still count from the corner.
        painter.Canvas.Translate(Middle, Middle);
        Points(count: 32, first: 0, () => painter.Stroke(painter.Path("M0 -52 V-60"), Palette.Gold, 0.8f));
        // Shorter needles come first, so the four longest lie on top. The three sets fall at 22.5,
        // 45 and 0 degrees onward and make sixteen points.
        Points(count: 8, first: 22.5f, () => Needle(length: 48, width: 6));
        Points(count: 4, first: 45, () => Needle(length: 70, width: 10));
        Points(count: 4, first: 0, () => Needle(length: 97, width: 14));
        painter.Brass(painter.Disc(0, 0, 9));
        painter.Fill(painter.Disc(0, 0, 4.5f), Palette.Rubric);

        void Points(int count, float first, Action draw)
        {
            for (int point = 0; point < count; point++)
            {
                // Restored at the end of each pass, so the turns do not add up: point 3 of 8 from
                // 22.5 stands at 157.5 degrees.
                using var turned = new SKAutoCanvasRestore(painter.Canvas);
                painter.Canvas.RotateDegrees(first + point * 360f / count);
                draw();
            }
        }

        void Needle(int length, int width)
        {
            // One half is light and the other dark, which gives the needle its ridge. Negative y
            // points up: length 97 and width 14 put the tip at (0, -97) and the shoulders 14 out
            // and 14 up.
            painter.Shade(painter.Path($"M0 0 L-{width} -{width} L0 -{length} Z"), Palette.Cream, Palette.Gold);
            painter.Shade(painter.Path($"M0 0 L{width} -{width} L0 -{length} Z"), Palette.Gold, DarkBrass);
            painter.Stroke(
                painter.Path($"M0 0 L-{width} -{width} L0 -{length} L{width} -{width} Z"),
                Palette.Outline,
                1
            );
        }
    }

    static void PaintCandle(Painter painter)
    {
        // The glow goes first, to lie behind the candle. The wick is stroked last, because the
        // flame would cover it.
        painter.Fill(painter.Disc(100, 58, 30), Palette.Gold with { A = 0.45f }, blur: 12);
        painter.Rim(painter.Disc(152, 160, 13), 5);
        painter.Shade(painter.Path("M82 92 Q100 84 118 90 V170 H82 Z"), Palette.Cream, Palette.Muted);
        painter.Fill(painter.Path("M80 92 Q92 86 96 92 V116 Q92 124 88 116 V106 Q80 114 80 102 Z"), Palette.Cream);
        painter.Brass(painter.Path("M76 156 H124 V168 H150 Q140 186 100 186 Q60 186 50 168 H76 Z"));
        painter.Shade(
            painter.Path("M102 22 Q104 42 113 58 Q118 80 100 82 Q82 80 87 58 Q92 42 102 22 Z"),
            Palette.Health,
            Palette.Gold,
            Palette.Cream
        );
        painter.Stroke(painter.Path("M100 89 Q99 78 102 72"), Palette.Outline, 2.5f);
    }
}
