namespace Orvalis.Content.Theming;

/// <summary>
/// The parts that screens are made of, each a new tree that is not yet on stage. Texts are given as keys, and are
/// coloured for wood until a sheet or <see cref="OnParchment"/> turns them to ink.
/// </summary>
public static partial class Theme
{
    public const float TitleSize = 27;
    public const float HeadingSize = 21;
    public const float BodySize = 18;
    public const float SmallSize = 15.5f;
    const float SmallestSize = 13;
    const float TagSize = 13.5f;

    static readonly Colour Halo = Palette.Outline.WithAlpha(0.85f);

    static readonly Dictionary<Colour, Colour> InkFor = new()
    {
        [Palette.Cream] = Palette.Ink,
        [Palette.Gold] = Palette.Rubric,
        [Palette.Muted] = Palette.FadedInk,
        [Palette.Better] = Palette.GreenInk,
        [Palette.Worse] = Palette.Rubric,
    };

    // Colours that the game's words ask for by tag with dark wood behind them in mind, drawn in ink on parchment: the
    // light grey of a quest's journal note under its offer, and the grey of a task's older notes.
    static readonly Dictionary<Colour, Colour> ParchmentTags = new()
    {
        [Colour.Hex(0xeaeaec)] = Palette.FadedInk,
        [Colour.Hex(0x909090)] = Palette.FadedInk,
    };

    /// <summary>
    /// The names of an item's figures. The deep blue of sail damage and the deep red of crew damage that their tags ask
    /// for are drawn a shade lighter on the dark wood, where the deep ones hardly read; on parchment they keep their own.
    /// </summary>
    public static Label StatNames(string name)
    {
        var label = Body().Named(name);
        label.TagColours = DamageOnWood;
        return label;
    }

    /// <summary>The shades of the damage words on wood.</summary>
    public static readonly IReadOnlyDictionary<Colour, Colour> DamageOnWood = new Dictionary<Colour, Colour>
    {
        [Colour.Hex(0x0000ff)] = Colour.Hex(0x8cb4ff),
        [Colour.Hex(0xba0000)] = Palette.Worse,
    };

    /// <summary>The name of a window or screen: one centred line of gold.</summary>
    public static Label Title(string key = "") =>
        Text(key, TitleSize, Palette.Gold, Alignment.Centre).OneLine().Haloed();

    /// <summary>The name of a section or of an item: one line of gold.</summary>
    public static Label Heading(string key = "") => Text(key, HeadingSize, Palette.Gold, Alignment.Left).OneLine();

    /// <summary>Running text, which wraps.</summary>
    public static Label Body(string key = "") => Text(key, BodySize, Palette.Cream, Alignment.TopLeft);

    /// <summary>One line of body text that shrinks to fit: a name in a row.</summary>
    public static Label Line(string key = "") => Text(key, BodySize, Palette.Cream, Alignment.Left).OneLine();

    /// <summary>A remark in italics, such as a hint or what an empty list says.</summary>
    public static Label Aside(string key = "") =>
        Text(key, BodySize - 1, Palette.Muted, Alignment.Centre).Styled(TextStyle.Italic);

    /// <summary>Small centred text under a tile or an icon.</summary>
    public static Label Caption(string key = "") => Text(key, SmallSize, Palette.Cream, Alignment.Top).Shrinking();

    /// <summary>A number. It is never wrapped or squeezed.</summary>
    public static Label Count(string text = "0")
    {
        var label = Text(text, BodySize, Palette.Cream, Alignment.Right).Styled(TextStyle.Bold).Named("Count");
        label.Wrap = false;
        return label;
    }

    /// <summary>Text that stands over the world, with no panel behind it.</summary>
    public static Label Overlay(string key = "") => Text(key, BodySize, Palette.Cream, Alignment.Centre).Haloed();

    /// <summary>A number after a coin.</summary>
    public static Label Money(string text = "0") => IconCount("coin", text).Coloured(Palette.Gold).Named("Money");

    /// <summary>A number after an icon, which is the label's child 0.</summary>
    public static Label IconCount(string icon, string text = "0", float iconSize = 22)
    {
        var label = Count(text).Aligned(Alignment.Left).Snug().Holding(Icon(icon, iconSize).At(Alignment.Left));
        label.Inset = new Padding(iconSize + 4, 0, 0, 0);
        return label;
    }

    /// <summary>The name of a key on a little key cap, which shows only while there is a name.</summary>
    public static Label KeyHint(string text = "") => Tag(text, Palette.Ink, ThemeArt.KeyCap).Named("Key");

    /// <summary>A number on a little plate, which shows only while there is a number.</summary>
    public static Label Badge(string text = "") => Tag(text, Palette.Cream, ThemeArt.Badge).Named("Badge");

    /// <summary>Turns the texts and dividers of a part to ink, except those that stand on a surface of their own.</summary>
    public static T OnParchment<T>(this T part)
        where T : Entity
    {
        var item = part.Object;
        if (item.Find<Image>() is { Sprite: not null } image && image.Sprite != ThemeArt.Rule)
            return part;
        if (item.Find<Graphic>() is { } graphic and not Label { Backing: not null })
            graphic.Colour = InkFor.GetValueOrDefault(graphic.Colour, graphic.Colour);
        if (item.Find<Label>() is { } label)
            (label.Halo, label.TagColours) = (Colour.Clear, ParchmentTags);
        foreach (var child in item.Children)
            child.OnParchment();
        return part;
    }

    /// <summary>Takes a colour from the <see cref="Palette"/>.</summary>
    public static T Coloured<T>(this T graphic, Colour colour)
        where T : Graphic
    {
        graphic.Colour = colour;
        return graphic;
    }

    public static Label InSize(this Label label, float fontSize)
    {
        label.FontSize = fontSize;
        return label;
    }

    public static Label Styled(this Label label, TextStyle style)
    {
        label.Style = style;
        return label;
    }

    public static Label Haloed(this Label label)
    {
        label.Halo = Halo;
        return label;
    }

    /// <summary>Makes the text smaller when it does not fit, and cuts it short as a last resort.</summary>
    public static Label Shrinking(this Label label)
    {
        (label.BestFit, label.Overflow) = (true, TextOverflow.Ellipsis);
        return label;
    }

    public static Label OneLine(this Label label)
    {
        label.Wrap = false;
        return label.Shrinking();
    }

    static Label Text(string key, float size, Colour colour, Alignment alignment) =>
        new SceneObject(key.Length > 0 ? key : "Text")
            .Add(
                new Label
                {
                    Text = key,
                    FontSize = size,
                    MinFontSize = SmallestSize,
                    Colour = colour,
                    Alignment = alignment,
                }
            )
            .Hugging();

    static Label Tag(string text, Colour colour, Sprite backing)
    {
        var label = Count(text).InSize(TagSize).Coloured(colour).Aligned(Alignment.Centre).Tall(16).Snug();
        (label.Backing, label.Inset) = (backing, new Padding(sides: 5, ends: 0));
        return label;
    }
}
