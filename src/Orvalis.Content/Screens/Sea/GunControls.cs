/*
 * Builds the gun corner under Root: the ring with the fire button in it, the ammunition button
 * with its list above, and the spyglass. The parts are made by property initialisers, and the
 * constructor then nests and places them. Swing is built here too but is not put under Root, so it
 * has to be placed separately. The buttons reach Controls only when they are used.
 */
using static Orvalis.Content.Screens.SeaHud;
using static Orvalis.Game.SettingsUi.PopupInfoMobile;

namespace Orvalis.Content.Screens;

/// <summary>The bottom right corner: the fire button in a ring that shows each side loading, the shot, and the spyglass.</summary>
sealed class GunControls
{
    /// <summary>
    /// ArtefactBar stands this far in to keep clear of the corner. Nothing here is sized from it,
    /// so moving the spyglass further left, from its 194, means raising this by hand.
    /// </summary>
    public const float Width = 252;

    /// <summary>The small buttons stand this far above the screen's edge, with room for their keys.</summary>
    public const float Foot = 24;

    public const float RingSize = 112;
    const int ListColumns = 2;

    /// <summary>
    /// Painted once and shared by the dark track and both side rings, so a filling side covers the
    /// track exactly.
    /// </summary>
    static readonly Sprite Band = new(Texture.Paint(256, 256, PaintBand));

    public GunControls()
    {
        Fire.Label.Showing(KeyAction.Fire);
        Ammunition.Holding(AmmunitionCount.At(Alignment.Top, 0, 12));
        AmmunitionList = Layout
            .Grid(Theme.TileSize, Theme.TileSize, ListColumns, [.. OtherAmmunition])
            .Named("Ammunition list")
            .Hidden();
        var gauge = Theme
            .Picture(Band, RingSize, RingSize)
            .Coloured(Palette.Outline.WithAlpha(0.7f))
            .Holding(
                PortRing,
                StarboardRing,
                Fire.At(Alignment.Centre),
                PortText.At(Alignment.Top, -32, 22),
                StarboardText.At(Alignment.Top, 32, 22)
            );
        Root = Layout.Area(
            "Guns",
            gauge.At(Alignment.BottomRight, -HudFrame.Margin, HudFrame.Margin),
            Ammunition.At(Alignment.BottomRight, -134, Foot),
            Spyglass.At(Alignment.BottomRight, -194, Foot),
            AmmunitionList.At(Alignment.BottomRight, -134, Foot + HudButtons.Pitch + 2)
        );
        // The chevrons pass on their held state instead of a single click, so each handler is told
        // whether its button is down.
        Swing = Layout
            .Row(
                Theme.IconButton("chevron-left").Held(isHeld => Controls.RotateTelegraph_DECREASE(isHeld)),
                SwingText,
                Theme.IconButton("chevron-right").Held(isHeld => Controls.RotateTelegraph_INCREASE(isHeld))
            )
            .At(Alignment.BottomRight, -HudFrame.Margin, 160);
    }

    public SceneObject Root { get; }

    public Button Fire { get; } =
        Theme
            .PrimaryRoundButton("cannon")
            .Named("Fire")
            .WithTip(PopupPositions.Left, "hud_fire")
            .Doing(() => Controls.Manual_Shoot());

    public Image PortRing { get; } = HalfRing(FillDirection.Clockwise);
    public Image StarboardRing { get; } = HalfRing(FillDirection.Anticlockwise);
    public Label PortText { get; } = SideText("hud_port_side");
    public Label StarboardText { get; } = SideText("hud_starboard_side");

    public Button Ammunition { get; } =
        HudButtons
            .Keyed("shot", "hud_ammunition", KeyAction.NextAmmunition, PopupPositions.Left)
            .Doing(() => Controls.OpenList());

    public Label AmmunitionCount { get; } = Theme.Badge();
    public SceneObject AmmunitionList { get; }
    public ItemTile[] OtherAmmunition { get; } =
    [.. Enumerable.Range(0, NewControlling.AmmunitionEntries).Select(Entry)];

    public Button Spyglass { get; } =
        HudButtons
            .Keyed("spyglass", "hud_spyglass", KeyAction.Spyglass, PopupPositions.Top)
            .Doing(() => Controls.Zoom_Btn_Act());

    public SceneObject Swing { get; }
    public Label SwingText { get; } = Theme.Count().Haloed();

    /// <summary>
    /// The name counts from 1, but the slot handed to SelectAmunitionSlot counts from 0.
    /// </summary>
    static ItemTile Entry(int number)
    {
        var tile = Theme.Tile().Named($"Ammunition {number + 1}");
        tile.Button.Doing(() => Controls.SelectAmunitionSlot(number));
        return tile;
    }

    /// <summary>It fills from the bottom up one side.</summary>
    static Image HalfRing(FillDirection direction)
    {
        // Both rings carry the whole band, and only the direction tells them apart: from the
        // bottom, clockwise climbs the left side for port and anticlockwise the right for
        // starboard.
        var ring = Theme.Picture(Band, RingSize, RingSize).Coloured(Palette.Progress).Stretched();
        (ring.Mode, ring.FillDirection, ring.FillStartAngle) = (ImageMode.Filled, direction, 180);
        return ring;
    }

    // Each side's time carries the side's name above it, so that the two are told apart.
    static Label SideText(string side)
    {
        // The name is held by the time's label, so hiding or moving the time takes the name with
        // it.
        var name = Theme.Overlay(side).OneLine().InSize(12).Sized(62, 16).At(Alignment.Top, 0, 14);
        name.MinFontSize = 9;
        return Theme.Overlay().OneLine().Sized(62, 24).Holding(name);
    }

    /// <summary>A ring that is parted at top and bottom.</summary>
    static Colour PaintBand(float u, float v)
    {
        // Maps the texture to -1..1 about its centre. The value inside is positive where the
        // radius lies between 0.84 and 0.99 and X is more than 0.025 from the middle line, which
        // parts the ring. Times 90, it reaches full alpha about 0.011 in from an edge, some one
        // and a half of the 256 pixels, which smooths the rim. At X 0.915, Y 0 it is 0.075, so
        // opaque; at X 0 it is negative, so clear.
        var point = new Vector2(u, v) * 2 - Vector2.One;
        float inside = MathF.Min(0.075f - MathF.Abs(point.Length() - 0.915f), MathF.Abs(point.X) - 0.025f);
        return Colour.White.WithAlpha(Maths.Clamp01(inside * 90));
    }
}
