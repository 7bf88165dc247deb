using Orvalis.Content.Scenes;

namespace Orvalis.Content.Story;

// Other players' ships on the chart: a ghostly hull with its captain's name, which roams until it is sunk.
public static partial class MapMarks
{
    const float GhostNameSize = 0.03f,
        GhostNameDrop = 0.075f,
        GhostShadowShift = 0.002f;

    static readonly Colour GhostGlow = Colour.Hex(0x9fd8cf, 0.55f);

    static Template GhostShip { get; } = new(BuildGhost);

    /// <summary>The controller of one event's ghosts, which makes a marker of this kind for each.</summary>
    public static Template GhostFleet { get; } =
        new(() => new SceneObject("Ghost fleet").With(new GhostShipsEventController { shipGhostPrefab = GhostShip }));

    // The marker's fifth child is on while its ship can be met at sea.
    static SceneObject BuildGhost()
    {
        var ghost = new SceneObject("Ghost ship");
        var name = ghost.AddChild(GhostName("Name", Ink, Palette.Parchment, Vector2.Zero));
        var shadow = ghost.AddChild(
            GhostName("Name shadow", Colour.Black.WithAlpha(0.35f), default, new(GhostShadowShift, -GhostShadowShift))
        );
        var glow = ghost.AddChild(GhostName("Name glow", GhostGlow, default, Vector2.Zero));
        ghost.AddChild(Picture("Hull", Icons.Get(Vignettes[EventIcons.GhostShip]), PointOrder, PointSize));
        ghost.AddChild(Badge("swords", 0.46f * PointSize, -0.3f * PointSize, size: 0.5f * PointSize)).Name =
            "Fightable";
        var highlight = ghost.AddChild(Halo(Palette.Gold, 1.55f * PointSize));
        highlight.Name = "Highlight";
        highlight.Active = false;
        ghost.SetLayerOfTree(GameCameras.ChartLayer);

        // As on every point, the marker takes a click only while the ship stands beside her; till then a click on her
        // sets a course to where she lies.
        var collider = ghost.Add(new FlatCircle { Radius = 0.7f * PointSize, Enabled = false });
        var point = new PointOnMap { ClickHighlight = highlight, MyCollision = collider };
        return ghost.With(
            new Q_UI_button(),
            point,
            new MapShipGhost
            {
                point = point,
                playerName = name.Get<WorldText>(),
                playerNameShadow = shadow.Get<WorldText>(),
                playerNameGlowShadow = glow.Get<WorldText>(),
            }
        );
    }

    // The hull turns with her course; her name stays upright beneath her.
    static SceneObject GhostName(string part, Colour colour, Colour halo, Vector2 shift)
    {
        var label = new SceneObject(part);
        label.Add(
            new WorldText
            {
                FontSize = GhostNameSize,
                Colour = colour,
                Halo = halo,
                Alignment = Alignment.Top,
                FacesCamera = true,
                Shift = new(shift.X, shift.Y - GhostNameDrop),
            }
        );
        return label;
    }
}
