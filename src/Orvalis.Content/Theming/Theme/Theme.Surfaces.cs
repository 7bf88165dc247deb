namespace Orvalis.Content.Theming;

// A surface that is given parts stacks them in a padded column; one that is given none is bare, to be sized and
// filled by hand. Surfaces stop the pointer; icons and pictures do not.
public static partial class Theme
{
    /// <summary>Wood with a brass edge.</summary>
    public static SceneObject Panel(params ReadOnlySpan<Entity> parts) =>
        Surface(ThemeArt.Panel, new Padding(14), parts);

    /// <summary>A strip of wood for one or two lines, as in the HUD.</summary>
    public static SceneObject Plate(params ReadOnlySpan<Entity> parts) =>
        Surface(ThemeArt.Plate, new Padding(sides: 14, ends: 7), parts);

    /// <summary>Parchment for reading. The texts that it is given turn to ink.</summary>
    public static SceneObject Sheet(params ReadOnlySpan<Entity> parts) =>
        Surface(ThemeArt.Sheet, new Padding(sides: 18, ends: 14), InInk(parts));

    /// <summary>A slip of parchment: an entry of a list, a tooltip. The texts that it is given turn to ink.</summary>
    public static SceneObject Card(params ReadOnlySpan<Entity> parts) =>
        Surface(ThemeArt.Card, new Padding(sides: 12, ends: 7), InInk(parts));

    /// <summary>A dark recess in the wood, for a list or an empty slot.</summary>
    public static SceneObject Well(params ReadOnlySpan<Entity> parts) => Surface(ThemeArt.Well, new Padding(8), parts);

    /// <summary>Dims the whole screen and stops the pointer.</summary>
    public static Image Backdrop() =>
        new SceneObject("Backdrop").Add(new Image { Colour = Palette.Backdrop }).Stretched();

    /// <summary>An unseen button over the whole of its parent.</summary>
    public static Button ClickArea(string name = "Click area") =>
        new SceneObject(name).With(new Graphic()).Add(new Button { Looks = null, Navigable = false }).Stretched();

    /// <summary>The brass-cornered frame of a window, without its title, close button and backdrop.</summary>
    public static SceneObject Frame(params ReadOnlySpan<Entity> parts) =>
        Surface(ThemeArt.Window, new Padding(18, 18, 12, 18), parts);

    /// <summary>A window in the middle of the screen. Without a height it is as tall as its parts.</summary>
    public static WindowParts Window(string titleKey, float width, float? height, params ReadOnlySpan<Entity> parts)
    {
        var title = Title(titleKey).Named("Title").Tall(36);
        title.Inset = new Padding(sides: 46, ends: 0);
        var close = CloseButton().At(Alignment.TopRight, -22, -12);
        var body = Frame([title, .. parts, close]).Named("Body").Wide(width).With(new ShrinkToFit { Margin = 6 });
        if (height is { } fixedHeight)
            body.Tall(fixedHeight);
        var backdrop = Backdrop().Owner;
        return Layout
            .Area(titleKey + " window", backdrop, body)
            .Add(
                new WindowParts
                {
                    Backdrop = backdrop,
                    Body = body,
                    Title = title,
                    Close = close,
                }
            );
    }

    public static Image Icon(string name, float size = 28) => Picture(Icons.Get(name), size, size).Named("Icon");

    /// <summary>Any sprite, fitted into a box. Without one it is a white box until code gives it one.</summary>
    public static Image Picture(Sprite? sprite, float width, float height) =>
        new SceneObject("Picture")
            .Add(
                new Image
                {
                    Sprite = sprite,
                    KeepsAspect = true,
                    HitTestable = false,
                }
            )
            .Sized(width, height);

    /// <summary>An icon in a round brass frame; the icon is child 0.</summary>
    public static Image Medallion(string icon, float size = 64) =>
        Picture(ThemeArt.RoundButton, size, size).Named("Medallion").Holding(Emblem(icon));

    /// <summary>A shining frame over its parent, to be switched on while that is chosen.</summary>
    public static Image Highlight() => Decal("Highlight", ThemeArt.Highlight).Coloured(Palette.Gold).Stretched();

    /// <summary>A lesson's pointer at a control, unlike the ring of the keys' choice in shape and colour.</summary>
    public static Image LessonFrame() =>
        Decal("Lesson frame", ThemeArt.LessonFrame).Coloured(Palette.Lesson).Stretched();

    public static Image Divider()
    {
        var rule = Decal("Divider", ThemeArt.Rule).Coloured(Palette.Muted).Sized(200, 1).FillWidth();
        rule.Element.PreferredWidth = 0;
        return rule;
    }

    /// <summary>The name of a section between two fine lines; the label is child 1.</summary>
    public static SceneObject Divider(string key) =>
        Layout.Row(Divider(), Heading(key).InSize(BodySize + 1).Styled(TextStyle.Italic), Divider());

    static SceneObject Surface(Sprite sprite, Padding padding, ReadOnlySpan<Entity> parts)
    {
        var surface = new SceneObject(sprite.Name).With(new Image { Sprite = sprite });
        if (!parts.IsEmpty)
            Layout.Stack(surface, parts).Get<LayoutGroup>().Padding = padding;
        return surface;
    }

    static ReadOnlySpan<Entity> InInk(ReadOnlySpan<Entity> parts)
    {
        foreach (var part in parts)
            part.OnParchment();
        return parts;
    }

    static Image Decal(string name, Sprite? sprite) =>
        new SceneObject(name).Add(new Image { Sprite = sprite, HitTestable = false });

    /// <summary>An icon that takes a share of its parent, however that is resized.</summary>
    static Image Emblem(string icon, float share = 0.64f) => Inlay(Icon(icon), share);

    static Image Inlay(Image image, float share)
    {
        image.Stretched().Rect.SetAnchors(new Vector2((1 - share) / 2), new Vector2((1 + share) / 2));
        return image;
    }
}
