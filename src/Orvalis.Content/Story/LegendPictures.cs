using Orvalis.Content.Theming;
using SkiaSharp;
using Svg.Skia;

namespace Orvalis.Content.Story;

/// <summary>The light of a legend's picture: its sky from top to horizon, its sea, and the lamp that hangs in it.</summary>
public enum LegendSky
{
    Night,
    Dusk,
    Dawn,
    Noon,
    Storm,
    Fog,
    Ice,
}

/// <summary>An icon of the game set into a picture, centred at (x, y) in a 320 by 200 frame, and how wide.</summary>
/// <param name="Lit">Drawn in its own colours; otherwise it stands against the sky in ink.</param>
public sealed record Motif(string Icon, float X, float Y, float Size, bool Lit = false, bool Mirrored = false);

/// <summary>The scene of one legend's picture.</summary>
public sealed record LegendScene(LegendSky Sky, params Motif[] Motifs);

/// <summary>
/// The pictures of the journal's legends: a small engraving in a brass frame, of sky and sea and the icons of the
/// game that tell the story, painted when it is first shown. Each is found under its legend's title key.
/// </summary>
public static class LegendPictures
{
    public const float Width = 320,
        Height = 200;
    const float Density = 2;
    const float Horizon = 128;
    const float Frame = 7;

    static readonly Dictionary<
        LegendSky,
        (Colour Top, Colour Low, Colour Sea, Colour Deep, Colour Lamp, bool Moon)
    > Lights = new()
    {
        [LegendSky.Night] = (Hex(0x0c1430), Hex(0x2c3c6c), Hex(0x102440), Hex(0x060c1c), Hex(0xf4ecc8), true),
        [LegendSky.Dusk] = (Hex(0x2c3874), Hex(0xe8968a), Hex(0x10294c), Hex(0x08142a), Hex(0xffa540), false),
        [LegendSky.Dawn] = (Hex(0x5a6aa8), Hex(0xf4c8a0), Hex(0x1c4a6c), Hex(0x0c2238), Hex(0xffdc9c), false),
        [LegendSky.Noon] = (Hex(0x2f7ac8), Hex(0xb0d8ec), Hex(0x074068), Hex(0x04243c), Hex(0xfff4d8), false),
        [LegendSky.Storm] = (Hex(0x1c2026), Hex(0x5a6470), Hex(0x1c3038), Hex(0x0a1216), Hex(0xc8d4dc), true),
        [LegendSky.Fog] = (Hex(0x7c8c94), Hex(0xc8d0cc), Hex(0x4c6468), Hex(0x2c3c40), Hex(0xf0f0e4), true),
        [LegendSky.Ice] = (Hex(0x3c5c88), Hex(0xd8ecf4), Hex(0x2c5c78), Hex(0x102c40), Hex(0xf8fcff), false),
    };

    static readonly Colour Silhouette = Hex(0x120c08);

    /// <summary>Registers each picture under the title key of its legend.</summary>
    public static void Register(IReadOnlyDictionary<string, LegendScene> scenes)
    {
        foreach (var (title, scene) in scenes)
            Resources.Register(title, () => Paint(scene));
    }

    public static Texture Paint(LegendScene scene) =>
        Painter.Paint(Width, Height, Density, painter => Draw(painter, scene));

    static void Draw(Painter painter, LegendScene scene)
    {
        var light = Lights[scene.Sky];
        var whole = painter.Box(new SKRect(0, 0, Width, Height), 6);
        painter.Wood(whole, Palette.Wood);
        var inner = new SKRect(Frame, Frame, Width - Frame, Height - Frame);
        using (new SKAutoCanvasRestore(painter.Canvas))
        {
            painter.Canvas.ClipRect(inner, antialias: true);
            painter.Shade(
                painter.Box(new SKRect(inner.Left, inner.Top, inner.Right, Horizon + 1)),
                light.Top,
                light.Low
            );
            // The lamp of the sky and its glow, low over the water.
            var lamp = light.Moon ? (X: 238f, Y: 46f, R: 13f) : (X: 92f, Y: Horizon - 10, R: 20f);
            painter.Fill(painter.Disc(lamp.X, lamp.Y, lamp.R * 2.6f), light.Lamp.WithAlpha(0.28f), lamp.R * 1.4f);
            painter.Fill(painter.Disc(lamp.X, lamp.Y, lamp.R), light.Lamp);
            if (light.Moon)
                painter.Fill(painter.Disc(lamp.X + 5, lamp.Y - 3, lamp.R * 0.86f), light.Top.WithAlpha(0.9f));
            if (scene.Sky == LegendSky.Night)
                Stars(painter, inner);
            painter.Shade(
                painter.Box(new SKRect(inner.Left, Horizon, inner.Right, inner.Bottom)),
                light.Sea,
                light.Deep
            );
            // The lamp's road on the water.
            for (int i = 0; i < 7; i++)
            {
                float y = Horizon + 5 + i * 9;
                float half = 6 + i * 3.5f;
                painter.Stroke(
                    painter.Path($"M{lamp.X - half} {y}h{half * 2}"),
                    light.Lamp.WithAlpha(0.5f - i * 0.06f),
                    1.6f
                );
            }
            Waves(painter, inner, light.Low);
            foreach (var motif in scene.Motifs)
                Place(painter, motif);
            if (scene.Sky == LegendSky.Fog)
                painter.Fill(
                    painter.Box(new SKRect(inner.Left, Horizon - 30, inner.Right, Horizon + 22)),
                    light.Low.WithAlpha(0.45f),
                    10
                );
        }
        painter.InnerShadow(painter.Box(inner), Palette.Outline.WithAlpha(0.7f), 8);
        painter.Rim(painter.Box(inner, 2), 2.4f);
        painter.Rim(whole, 2);
    }

    static void Stars(Painter painter, SKRect inner)
    {
        var random = new Random(7);
        for (int i = 0; i < 46; i++)
        {
            float x = inner.Left + (float)random.NextDouble() * inner.Width;
            float y = inner.Top + (float)random.NextDouble() * (Horizon - inner.Top - 20);
            painter.Fill(painter.Disc(x, y, 0.5f + (float)random.NextDouble() * 0.8f), Colour.Hex(0xf8f0d8, 0.8f));
        }
    }

    static void Waves(Painter painter, SKRect inner, Colour crest)
    {
        for (int row = 0; row < 6; row++)
        {
            float y = Horizon + 8 + row * row * 2.4f + row * 4;
            float step = 10 + row * 5;
            var waves = new System.Text.StringBuilder($"M{inner.Left - row * 3} {y}");
            for (float x = inner.Left; x < inner.Right + step; x += step)
                waves.Append($"q{step / 4} {-2 - row * 0.5f} {step / 2} 0t{step / 2} 0");
            painter.Stroke(painter.Path(waves.ToString()), crest.WithAlpha(0.18f + row * 0.03f), 0.8f + row * 0.25f);
        }
    }

    static void Place(Painter painter, Motif motif)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(ContentFiles.Text($"icons/{motif.Icon}.svg"));
        if (picture is null)
            return;
        var bounds = picture.CullRect;
        float scale = motif.Size / Math.Max(bounds.Width, bounds.Height);
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        painter.Canvas.Translate(motif.X, motif.Y);
        painter.Canvas.Scale(motif.Mirrored ? -scale : scale, scale);
        painter.Canvas.Translate(-bounds.MidX, -bounds.MidY);
        if (motif.Lit)
        {
            painter.Canvas.DrawPicture(picture);
            return;
        }
        using var ink = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(Painter.ToSkia(Silhouette), SKBlendMode.SrcIn),
        };
        painter.Canvas.DrawPicture(picture, ink);
    }

    static Colour Hex(int rgb) => Colour.Hex(rgb);
}
