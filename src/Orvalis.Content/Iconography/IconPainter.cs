/*
 * Turns an SVG document into a texture with the shared icon look. Paint parses the source, then
 * Dress rewrites the XML in place with a tint, default strokes and one gradient for each fill
 * colour. The result is drawn before PaintGrade lays the grade stars over it. Shapes of class flat
 * keep their own fill, as the eyes and freckles of OfficerPortraits do.
 */
using System.Xml.Linq;
using Orvalis.Content.Theming;
using SkiaSharp;
using Svg.Skia;

namespace Orvalis.Content.Iconography;

/// <summary>Gives flat SVG shapes the look that all icons share: shaded downwards, with a dark outline.</summary>
static class IconPainter
{
    const float Box = 48;
    const int Pixels = 160;
    const string OutlineWidth = "1.6";
    const string DefaultTint = "#b4c0cc";
    const float ShadeAtFoot = 0.55f;
    const float StarSpacing = 8.5f;
    const string Star = "M0-4.6L1.4-1.6L4.6-1.2L2.2 1L2.8 4.2L0 2.6L-2.8 4.2L-2.2 1L-4.6-1.2L-1.4-1.6Z";

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static Texture Paint(Func<string> source, IconVariant variant) =>
        Painter.Paint(
            Box,
            Box,
            Pixels / Box,
            painter =>
            {
                using var drawing = new SKSvg();
                painter.Canvas.DrawPicture(drawing.FromSvg(Dress(XElement.Parse(source()), variant).ToString()));
                PaintGrade(painter, variant.Grade);
            }
        );

    static XElement Dress(XElement icon, IconVariant variant)
    {
        string tint = variant.Rgb is { } rgb ? $"#{rgb:x6}" : (string?)icon.Attribute("color") ?? DefaultTint;
        // The loop below passes over flat shapes, so a currentColor in one of them gets the tint
        // through this attribute.
        icon.SetAttributeValue("color", tint);
        icon.SetAttributeValue("width", Box);
        icon.SetAttributeValue("height", Box);
        // Set on the root, these strokes are inherited by the shapes; one that names its own
        // stroke, or none, keeps it.
        SetDefault(icon, "stroke", Hex(Painter.ToSkia(Palette.Outline)));
        SetDefault(icon, "stroke-width", OutlineWidth);
        SetDefault(icon, "stroke-linejoin", "round");
        SetDefault(icon, "stroke-linecap", "round");

        var gradients = new Dictionary<SKColor, XElement>();
        foreach (var shape in icon.Descendants().Where(shape => (string?)shape.Attribute("class") != "flat"))
        {
            string fill = (string?)shape.Attribute("fill") ?? "";
            // A fill of none, or no fill at all, does not parse as a colour, so the shape is left
            // as it is.
            if (!SKColor.TryParse(fill == "currentColor" ? tint : fill, out var colour))
                continue;
            gradients.TryAdd(colour, Gradient(colour));
            shape.SetAttributeValue("fill", $"url(#{GradientId(colour)})");
        }
        icon.AddFirst(new XElement(Svg + "defs", gradients.Values));
        return icon;
    }

    static void SetDefault(XElement icon, string attribute, string value) =>
        icon.SetAttributeValue(attribute, (string?)icon.Attribute(attribute) ?? value);

    /// <summary>
    /// The colour stays plain for the first 45 percent of the gradient, then runs to its shaded
    /// form at the foot, leaning slightly right.
    /// </summary>
    static XElement Gradient(SKColor colour)
    {
        var foot = Painter.ToSkia(Colour.Bytes(colour.Red, colour.Green, colour.Blue).Shaded(ShadeAtFoot));
        return new XElement(
            Svg + "linearGradient",
            new XAttribute("id", GradientId(colour)),
            new XAttribute("x2", "0.15"),
            new XAttribute("y2", "1"),
            Stop("0.45", colour),
            Stop("1", foot)
        );
    }

    static XElement Stop(string offset, SKColor colour) =>
        new(Svg + "stop", new XAttribute("offset", offset), new XAttribute("stop-color", Hex(colour)));

    /// <summary>
    /// The id keeps the alpha byte that Hex drops: #d04830 gives shadeffd04830.
    /// </summary>
    static string GradientId(SKColor colour) => $"shade{(uint)colour:x8}";

    static string Hex(SKColor colour) => $"#{(uint)colour & 0xffffff:x6}";

    // Along the top edge, because a tile's count covers the lower right corner.
    static void PaintGrade(Painter painter, int grade)
    {
        var star = painter.Path(Star);
        // The shifts add up from star to star and are not undone here, so the grade is painted
        // last. Centres lie at 6, 14.5, 23, 31.5 and 40, and the fifth star's tip at 44.6 still
        // fits the box of 48.
        painter.Canvas.Translate(6, 6);
        for (int i = 0; i < grade; i++)
        {
            painter.Stroke(star, Palette.Outline, 2);
            painter.Shade(star, Palette.Cream, Palette.Gold, Palette.Gold);
            painter.Canvas.Translate(StarSpacing, 0);
        }
    }
}
