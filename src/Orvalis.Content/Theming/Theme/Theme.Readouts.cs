namespace Orvalis.Content.Theming;

public static partial class Theme
{
    public const float TileSize = 60;
    const float BarWidth = 134;
    const float BarHeight = 10;

    /// <summary>A bar that shows a slider's value and cannot be operated.</summary>
    public static Slider Bar(Colour colour, float max = 1)
    {
        var level = Level(colour).Stretched();
        var bar = new Slider
        {
            Max = max,
            Fill = level.Rect,
            Interactable = false,
            Navigable = false,
            Looks = null,
            Value = max,
        };
        return Trough().Holding(level).Add(bar);
    }

    /// <summary>A bar that shows an image's fill amount. The trough is on the same object.</summary>
    public static Image FillBar(Colour colour) => Trough().Add(LevelImage(colour));

    /// <summary>A square button that shows an item. Without an icon, its picture is blank until code gives it one.</summary>
    public static ItemTile Tile(
        string? icon = null,
        string count = "",
        Rarity rarity = Rarity.Common,
        float size = TileSize
    )
    {
        var picture = Inlay(Picture(icon == null ? ThemeArt.Blank : Icons.Get(icon), size, size).Named("Icon"), 0.8f);
        var highlight = Highlight().Hidden();
        var badge = Badge(count).At(Alignment.BottomRight, 2, -3);
        var button = Clickable(icon ?? "Tile", ThemeArt.Tile(rarity)).Sized(size).Holding(picture, highlight, badge);
        return button.Owner.Add(
            new ItemTile
            {
                Button = button,
                Frame = button.Owner.Get<Image>(),
                Icon = picture,
                Count = badge,
                Highlight = highlight.Owner,
            }
        );
    }

    /// <summary>An empty place for a tile, with the faint icon of what belongs there as child 0.</summary>
    public static SceneObject Slot(string icon, float size = TileSize)
    {
        var hint = Emblem(icon).Coloured(Palette.Muted.WithAlpha(0.4f));
        hint.Greyness = 1;
        return Well().Named("Slot").Sized(size).Holding(hint);
    }

    /// <summary>A name and its value, after an icon if there is one.</summary>
    public static StatRow StatRow(string key = "", string value = "", string? icon = null)
    {
        var picture =
            icon == null ? Picture(ThemeArt.Blank, BoxSize, BoxSize).Named("Icon").Hidden() : Icon(icon, BoxSize);
        var name = Yielding(Line(key));
        var amount = Count(value).Named("Value");
        var row = Layout
            .Row(picture, name, amount)
            .Spaced(6)
            .Tall(24)
            .Named(key.Length > 0 ? key + " row" : "Stat row");
        return row.Add(
            new StatRow
            {
                Icon = picture,
                Name = name,
                Value = amount,
            }
        );
    }

    static SceneObject Trough() => Elastic(Decal("Bar", ThemeArt.Trough).Owner, BarWidth, BarHeight);

    static Image Level(Colour colour) => new SceneObject("Level").Add(LevelImage(colour));

    static Image LevelImage(Colour colour) =>
        new()
        {
            Sprite = ThemeArt.Level,
            Colour = colour,
            Mode = ImageMode.Filled,
            HitTestable = false,
        };
}
