using Orvalis.Content.Places.Isles;
using Orvalis.Content.Screens;

namespace Orvalis.Content.Scenes;

/// <summary>
/// The island's map in the corner of the land HUD: a picture of each island, the captain's arrow, the boat and the
/// ship, and a mark for each camp or town seen (gold once visited), with the quest's sign on those that hold one.
/// A click on it brings it to the middle of the screen, larger; another sends it back.
/// </summary>
static class IsleMap
{
    /// <summary>Places that can be marked at once, of either kind.</summary>
    const int Marks = 8;

    /// <summary>The map's own units are those of the rules' marks; in the corner it is drawn at this share.</summary>
    const float CornerScale = 0.4f;

    /// <summary>The room of the widest map, within which each is centred, and the wood round each picture.</summary>
    const float FrameWidth = 720,
        FrameHeight = 350,
        Border = 22;

    /// <summary>How far the shadow reaches past the frame.</summary>
    const float ShadeReach = 40;

    public sealed record Parts(
        SceneObject Panel,
        SceneObject Shadow,
        SceneObject[] Views,
        SceneObject[] Unvisited,
        SceneObject[] Visited,
        SceneObject Player,
        SceneObject Exit,
        SceneObject Ship,
        Button Zoom
    );

    /// <summary>Gives the captain on foot his island map.</summary>
    public static void Fit(Explore explore, Parts map)
    {
        explore.MiniMapDLC = map.Panel;
        explore.dlcMapShadow = map.Shadow;
        explore.MiniMapView = map.Views;
        (explore.MMap_loca, explore.MMap_vis) = (map.Unvisited, map.Visited);
        (explore.MMap_player, explore.MMap_exit, explore.MMap_ship) = (map.Player, map.Exit, map.Ship);
        map.Zoom.Doing(explore.ZoomDlcMap);
    }

    public static Parts Build(InterfaceLayers layers)
    {
        var views = IsleLand.All.Select(View).ToArray();
        // Each island's picture has a frame and a shadow of its own size, so that none shows a bare band of wood; the
        // shadow of the island shown is the one that shows.
        var shades = IsleLand.All.Select(Shade).ToArray();
        var shadow = Layout.Area("Map shadow", shades);
        foreach (var (view, shade) in views.Zip(shades))
            shadow.Add(new ShownWhile { Part = shade, Condition = () => view.Active });
        var zoom = Theme.ClickArea("Map zoom").Owner.Sized(FrameWidth, FrameHeight).Get<Button>();
        var unvisited = Enumerable.Range(0, Marks).Select(i => Mark($"Place {i}", visited: false)).ToArray();
        var visited = Enumerable.Range(0, Marks).Select(i => Mark($"Visited place {i}", visited: true)).ToArray();
        var exit = Sign("Boat", "mark~gold", 34);
        var ship = Sign("Ship", "ship", 40);
        var player = Sign("Captain", "arrow-right", 40);
        player.LocalRotation = Quaternion.Identity;
        var panel = layers.Hud.AddChild(
            Layout
                .Area("UI_MiniMapDLC", [shadow, zoom.Owner, .. views, .. unvisited, .. visited, exit, ship, player])
                .Sized(FrameWidth, FrameHeight)
                .Hidden()
        );
        // Hung from the top right corner by its middle, so that the zoom, which puts it at the middle of the screen,
        // and the way back both keep to its own place.
        panel.LocalScale = Vector3.One * CornerScale;
        var rect = panel.Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.One, Vector2.One, new Vector2(0.5f));
        Hang(panel, zoom.Owner, new Vector2(FrameWidth, FrameHeight));
        panel.Add(
            new HangsByTheShownIsle
            {
                Views = views,
                Frames = [.. IsleLand.All.Select(land => PictureSize(land) + new Vector2(2 * Border))],
                Zoom = zoom.Owner,
            }
        );
        return new(panel, shadow, views, unvisited, visited, player, exit, ship, zoom);
    }

    /// <summary>
    /// Sizes the map to a frame and keeps the frame's top right corner where the map hangs. The marks are laid out
    /// from the map's middle, which stays the middle of the picture.
    /// </summary>
    static void Hang(SceneObject panel, SceneObject zoom, Vector2 frame)
    {
        panel.Sized(frame.X, frame.Y);
        zoom.Sized(frame.X, frame.Y);
        panel.Rect.AnchoredPosition = new Vector2(
            -HudFrame.Margin - frame.X * CornerScale / 2,
            -HudFrame.Margin - 70 - frame.Y * CornerScale / 2
        );
    }

    /// <summary>Hangs the map by the frame of the island shown, so that a narrow island keeps to the corner too.</summary>
    sealed class HangsByTheShownIsle : Component
    {
        public required SceneObject[] Views { get; init; }
        public required Vector2[] Frames { get; init; }
        public required SceneObject Zoom { get; init; }
        int hung = -1;

        protected override void LateStep()
        {
            // The zoomed map stands in the middle of the screen; it is hung again once it is back in its corner.
            if (Explore.Singletone is { dlcMapZoomed: true })
                return;
            int shown = Array.FindIndex(Views, view => view.Active);
            if (shown < 0 || shown == hung)
                return;
            hung = shown;
            Hang(Owner, Zoom, Frames[shown]);
        }
    }

    /// <summary>
    /// The island drawn as the chart draws land, at the scale the rules mark it by, centred on its middle, in a frame
    /// that fits it.
    /// </summary>
    static SceneObject View(IsleLand land)
    {
        const float PixelsPerUnit = 2.5f;
        int width = (int)(land.Size.X * PixelsPerUnit),
            height = (int)(land.Size.Y * PixelsPerUnit);
        var picture = new Texture(width, height, () => Paint(land, width, height)) { Name = $"Map of {land.Id}" };
        var size = PictureSize(land);
        var frame = Theme.Panel().Named("Map frame").Sized(size.X + 2 * Border, size.Y + 2 * Border).Untouchable();
        var image = Theme.Picture(new Sprite(picture), size.X, size.Y);
        return Layout.Area($"View {land.Id}", frame, image).Hidden();
    }

    static SceneObject Shade(IsleLand land)
    {
        var size = PictureSize(land) + new Vector2(2 * (Border + ShadeReach));
        return Theme
            .Picture(ThemeArt.Glow, size.X, size.Y)
            .Coloured(Colour.Black.WithAlpha(0.5f))
            .Owner.Named($"Shadow of {land.Id}")
            .Hidden();
    }

    static Vector2 PictureSize(IsleLand land) => land.Size * TerrianIniter.MiniMapScale(land.Index).Item1;

    static readonly Colour Sea = Colour.Hex(0x9fb8b0),
        Shallows = Colour.Hex(0xc4d2c0),
        Sand = Colour.Hex(0xe4cf9c),
        Low = Colour.Hex(0x93a866),
        High = Colour.Hex(0x5f7a44),
        Ink = Colour.Hex(0x4a3826);

    static Pixel[] Paint(IsleLand land, int width, int height)
    {
        var pixels = new Pixel[width * height];
        for (int row = 0; row < height; row++)
        for (int column = 0; column < width; column++)
        {
            float x = (column + 0.5f) / width * land.Size.X,
                z = (1 - (row + 0.5f) / height) * land.Size.Y;
            float h = land.Height(x, z);
            var colour = h switch
            {
                < -0.3f => Sea,
                < 0 => Colour.Lerp(Sea, Shallows, (h + 0.3f) / 0.3f),
                < 0.02f => Ink,
                < 0.1f => Sand,
                _ => Colour.Lerp(Low, High, Maths.Clamp01(h / land.Peak)),
            };
            pixels[row * width + column] = colour;
        }
        return pixels;
    }

    /// <summary>A place's mark: a ring and its dot, and the quest's sign above it (third child when visited, fourth else).</summary>
    static SceneObject Mark(string name, bool visited)
    {
        var ring = Theme.Picture(ThemeArt.Ring, 30, 30).Coloured(Palette.Ink);
        var dot = Theme.Picture(ThemeArt.Disc, 18, 18).Coloured(visited ? Palette.Gold : Palette.Rubric);
        var quest = Theme.Icon("exclamation", 26).Owner.At(Alignment.Centre, 0, 26).Hidden();
        SceneObject[] parts = visited
            ? [ring.Owner, dot.Owner, quest]
            : [ring.Owner, dot.Owner, Theme.Icon("eye", 14).Owner.Hidden(), quest];
        return Layout.Area(name, parts).Sized(30, 30).Hidden();
    }

    static SceneObject Sign(string name, string icon, float size) => Theme.Icon(icon, size).Owner.Named(name);
}
