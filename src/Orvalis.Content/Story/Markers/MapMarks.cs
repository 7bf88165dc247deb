/*
 * Builds the scene objects by which the chart shows the steps of events: a point with its badges,
 * and a circled area. Loader hands the two templates to New_Event_Loader, together with the
 * vignettes resolved to sprites. BuildPoint and BuildCircle assemble their trees through Picture,
 * which Badge and Halo also go through; icons come from Icons, while halos and the circle are
 * painted by Drawn. A point's root is scaled, so its parts are placed and sized in the point's own
 * units. The ghost markers use the same helpers, sizes and draw orders.
 */
using Orvalis.Content.Scenes;

namespace Orvalis.Content.Story;

/// <summary>How the steps of events look on the chart: inked vignettes with badges round them, and circled waters.</summary>
public static partial class MapMarks
{
    /// <summary>
    /// Scales the root of a point, and its parts with it: a badge at x 0.46 lies 0.46 * 0.09, about
    /// 0.041 units, from the centre. The ghost's root is not scaled, so BuildGhost multiplies by
    /// this itself.
    /// </summary>
    const float PointSize = 0.09f;
    /// <summary>
    /// Half the width of the whole picture. The outer ring is painted at 49.4 of 50, so it shows at
    /// a radius of about 1.22.
    /// </summary>
    const float CircleRadius = 1.235f;
    const float NameSize = 0.2f;

    // Circles lie under everything, and badges over the gates, which the loader lifts above other points.
    const int CircleOrder = 10,
        HighlightOrder = 19,
        FlagOrder = 20,
        PointOrder = 21,
        BadgeOrder = 72;

    static readonly Colour Ink = Colour.Hex(0x2a1a0c),
        Madder = Colour.Hex(0xa8281c),
        Verdigris = Colour.Hex(0x1f5a66);

    /// <summary>
    /// Loader resolves each entry, and BuildGhost looks up GhostShip directly, so removing that key
    /// makes the ghost's builder throw.
    /// </summary>
    static readonly Dictionary<EventIcons, string> Vignettes = new()
    {
        [EventIcons.Ship] = "chart/ship",
        [EventIcons.Monster] = "chart/monster",
        [EventIcons.Skull] = "chart/skull",
        [EventIcons.Chest] = "chest",
        [EventIcons.Fort] = "chart/fort",
        [EventIcons.Map] = "chart/gate",
        [EventIcons.Land] = "chart/landing",
        [EventIcons.Town] = "chart/hamlet",
        [EventIcons.Town1] = "chart/village",
        [EventIcons.Town2] = "chart/town",
        [EventIcons.Town3] = "chart/city",
        [EventIcons.DlcTown1] = "chart/island-village",
        [EventIcons.DlcTown2] = "chart/island-town",
        [EventIcons.DlcTown3] = "chart/island-city",
        [EventIcons.Academy] = "chart/academy",
        [EventIcons.GhostShip] = "chart/ghost-ship",
    };

    public static Template Point { get; } = new(BuildPoint);

    /// <summary>
    /// Each call resolves the icons again and makes a new circle template, while Point is shared.
    /// </summary>
    public static SceneObject Loader() =>
        new SceneObject("Event loader").With(
            new New_Event_Loader
            {
                Order = StartOrder.Records,
                Event_Point_Prefab = Point,
                Event_Radial_Prefab = new Template(BuildCircle),
                EventIconsParameters = Vignettes.ToDictionary(entry => entry.Key, entry => Icons.Get(entry.Value)),
            }
        );

    static SceneObject BuildPoint()
    {
        // The picture starts without a sprite, since the vignette depends on the event's icon.
        var point = Picture("Point", null, PointOrder, PointSize);
        // Part leaves its objects unnamed, and the enum's name is given here. GetValues runs in
        // ascending numeric order, so renumbering PointPart reorders the children.
        foreach (var part in Enum.GetValues<PointPart>())
            point.AddChild(Part(part)).Name = part.ToString();
        // Set after the parts are added, so that the whole tree goes to the chart's layer.
        point.SetLayerOfTree(GameCameras.ChartLayer);
        // The point takes a click only while the ship stands on it; till then a click by it sets a course there.
        var collider = point.Add(new FlatCircle { Radius = 0.7f, Enabled = false });
        // The journal lights the point that a quest waits at, and the light fades by itself.
        var highlight = point.Part(PointPart.MapHighlight);
        highlight.Add(new Map_HL_autohide { my = highlight.Get<SpriteRenderer>() });
        return point.With(
            new Q_UI_button(),
            new GiveWay(),
            new PointOnMap
            {
                ClickHighlight = point.Part(PointPart.ClickHighlight),
                MapHighlight = highlight,
                MyCollision = collider,
            }
        );
    }

    /// <summary>
    /// Legend and Quest share one spot, as do the two price badges, so two of a pair shown together
    /// would overlap. A part without its own arm gets the tankard instead of an error.
    /// </summary>
    static SceneObject Part(PointPart part) =>
        part switch
        {
            PointPart.Flag => Picture("", null, FlagOrder, 0.44f, new(0.44f, 0.44f)),
            PointPart.StoredGoods => Badge("items/crate", -0.56f, -0.22f),
            PointPart.Fight => Badge("swords", 0.46f, -0.3f, size: 0.5f),
            PointPart.Legend => Badge("chart/legend", -0.42f, 0.42f, size: 0.42f),
            PointPart.Quest => Badge("chart/quest", -0.42f, 0.42f, size: 0.42f),
            PointPart.HighPrices => Badge("chart/dear", 0.58f, -0.22f),
            PointPart.LowPrices => Badge("chart/cheap", 0.58f, -0.22f),
            PointPart.ClickHighlight => Halo(Palette.Gold, 1.55f),
            PointPart.MapHighlight => Halo(Madder, 1.9f),
            PointPart.Name => Name(),
            _ => Badge("tankard", -0.62f, 0.08f),
        };

    // Inked under the picture, with a wash of parchment round the letters so that coasts do not swallow them.
    static SceneObject Name()
    {
        // The text is aligned by its top, so it hangs down from 0.6 below the centre, and its
        // order of 73 puts it over the badges.
        var name = new SceneObject("") { LocalPosition = new(0, -0.6f, 0) };
        var text = name.Add(
            new WorldText
            {
                FontSize = NameSize,
                Colour = Ink,
                Halo = Palette.Parchment,
                Alignment = Alignment.Top,
                SortOrder = BadgeOrder + 1,
            }
        );
        return name.With(new MarkName { Text = text });
    }

    static SceneObject BuildCircle()
    {
        // The picture is as wide as the circle's diameter, 2.47 units, so the object needs no
        // scale of its own.
        var circle = Picture("Area", Drawn(CircleRadius * 2, pixels: 768, PaintCircle), CircleOrder);
        circle.Get<SpriteRenderer>().Colour = Verdigris;
        // Starts switched off and without a sprite, so a plain circle shows no icon.
        circle.AddChild(Picture("Icon", null, PointOrder)).Active = false;
        circle.SetLayerOfTree(GameCameras.ChartLayer);
        return circle;
    }

    static SceneObject Badge(string icon, float x, float y, float size = 0.3f) =>
        Picture("", Icons.Get(icon), BadgeOrder, size, new(x, y));

    /// <summary>
    /// Painted one unit wide, so size is the halo's width in its parent's units. Order 19 keeps it
    /// behind the flag and the picture. Each call paints a new texture.
    /// </summary>
    static SceneObject Halo(Colour colour, float size) =>
        Picture("", Drawn(1, pixels: 192, painter => PaintHalo(painter, colour)), HighlightOrder, size);

    static SceneObject Picture(string name, Sprite? sprite, int order, float size = 1, Vector2 at = default) =>
        new SceneObject(name) { LocalScale = new(size), LocalPosition = new(at, 0) }.With(
            new SpriteRenderer { Sprite = sprite, SortOrder = order }
        );

    /// <summary>A square picture of a width in world units, painted in a box of 100 about its centre.</summary>
    static Sprite Drawn(float width, int pixels, Action<Painter> paint)
    {
        // The third argument is pixels per unit of the box: 768 pixels give 7.68, and a halo's 192
        // give 1.92.
        var texture = Painter.Paint(
            100,
            100,
            pixels / 100f,
            painter =>
            {
                // Moves the origin to the middle, so painters work from -50 to 50 and anything
                // beyond is cut off.
                painter.Canvas.Translate(50, 50);
                paint(painter);
            }
        );
        // Taken from the texture's real width, so the sprite keeps its width in the world whatever
        // the resolution.
        return new Sprite(texture) { PixelsPerUnit = texture.Width / width };
    }

    static void PaintHalo(Painter painter, Colour colour)
    {
        // The wider ink stroke goes first: the coloured one, 3 wide over 5, leaves a rim of 1 on
        // either side. Its outer edge, at 47.5, stays inside the box.
        var ring = painter.Disc(0, 0, 45);
        painter.Fill(ring, colour.WithAlpha(0.3f));
        painter.Stroke(ring, Ink, 5);
        painter.Stroke(ring, colour, 3);
    }

    // A surveyor's graduated ring round a light wash, in white so that it can be tinted.
    static void PaintCircle(Painter painter)
    {
        // Must divide by 4 for the long marks to fall on the quarters: 72 / 4 = 18, so marks 0,
        // 18, 36 and 54 are long, at 0, 90, 180 and 270 degrees.
        const int graduations = 72;
        painter.Fill(painter.Disc(0, 0, 49.4f), Colour.White.WithAlpha(0.14f));
        painter.Stroke(painter.Disc(0, 0, 49.4f), Colour.White, 0.8f);
        painter.Stroke(painter.Disc(0, 0, 46.6f), Colour.White, 0.3f);
        for (int mark = 0; mark < graduations; mark++)
        {
            bool cardinal = mark % (graduations / 4) == 0;
            // Each mark is drawn at the top, and the turns of 5 degrees add up to carry it round.
            // Short marks end on the inner ring at 46.6, long ones cross it.
            painter.Stroke(painter.Path(cardinal ? "M0-49V-42" : "M0-49V-46.6"), Colour.White, cardinal ? 0.8f : 0.35f);
            painter.Canvas.RotateDegrees(360f / graduations);
        }
    }
}
