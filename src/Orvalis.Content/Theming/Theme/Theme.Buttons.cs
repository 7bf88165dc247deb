namespace Orvalis.Content.Theming;

// A button's child 0 is its label, and its object is named after its key.
public static partial class Theme
{
    public const float ControlHeight = 36;
    const float ButtonWidth = 130;
    const float ButtonTextSize = 20;
    const float ButtonIconSize = 24;

    static readonly ControlLooks Looks = new()
    {
        Normal = Look.Plain,
        Hovered = new(new Colour(1.4f, 1.36f, 1.28f)),
        Pressed = new(Colour.White.Shaded(0.78f)),
        Disabled = new(Colour.White.Shaded(0.75f), Greyness: 0.75f),
        DisabledContent = new(Colour.White.Shaded(0.7f), Greyness: 0.7f),
    };

    // Parchment would bleach under the light that suits wood.
    static readonly ControlLooks PaleLooks = Looks with
    {
        Hovered = new(Colour.White.Shaded(1.09f)),
        Pressed = new(Colour.White.Shaded(0.9f)),
    };

    extension(Control control)
    {
        /// <summary>The caption of a themed button, toggle or tab; of a round button, its key hint.</summary>
        public Label Label => control.Owner.Child(control is Toggle ? 1 : 0).Get<Label>();

        /// <summary>The icon of a themed button that has one.</summary>
        public Image Icon => control.Owner.Children.First(child => child.Name == "Icon").Get<Image>();
    }

    /// <summary>An ordinary action, in navy. It grows with its caption unless it is given a width.</summary>
    public static Button Button(string key, string? icon = null) => TextButton(ThemeArt.Button, key, icon);

    /// <summary>The one main action of a screen, in red.</summary>
    public static Button PrimaryButton(string key, string? icon = null) =>
        TextButton(ThemeArt.PrimaryButton, key, icon);

    /// <summary>An action shown by an icon, with the name of its key below.</summary>
    public static Button RoundButton(string icon, string keyHint = "", float size = 52) =>
        Round(ThemeArt.RoundButton, icon, keyHint, size);

    public static Button PrimaryRoundButton(string icon, string keyHint = "", float size = 88) =>
        Round(ThemeArt.PrimaryRoundButton, icon, keyHint, size);

    /// <summary>A small square button with an icon, such as plus, minus or an arrow.</summary>
    public static Button IconButton(string icon, float size = ControlHeight) =>
        Clickable(icon, ThemeArt.Tile(Rarity.Rare))
            .Sized(size)
            .Holding(KeyHint().At(Alignment.Bottom, 0, -8), Emblem(icon));

    /// <summary>The round button that closes a window. The pad comes to it last when the window opens.</summary>
    public static Button CloseButton()
    {
        var close = RoundButton("close", size: 37).Named("Close");
        GamepadAddon.Closers.Add(close);
        return close;
    }

    public static Button BackButton() => RoundButton("back", size: 46).Named("Back");

    /// <summary>Makes a surface, such as a card in a list, into a button.</summary>
    public static Button AsButton(this SceneObject surface) =>
        surface.Add(new Button { Looks = surface.Find<Image>()?.Sprite == ThemeArt.Card ? PaleLooks : Looks });

    /// <summary>Gives a round button a shadow that sweeps over it: a fill amount of 1 is all dark, 0 is ready.</summary>
    public static Image AddCooldown(this Button button)
    {
        var sweep = Decal("Cooldown", ThemeArt.Disc).Coloured(Palette.Backdrop);
        (sweep.Mode, sweep.FillDirection, sweep.FillAmount) = (ImageMode.Filled, FillDirection.Anticlockwise, 0);
        button.Holding(Inlay(sweep, 0.85f));
        return sweep;
    }

    /// <summary>Gives a round button a ring round its rim, of the given colour, hidden until the rules show it.</summary>
    public static Image AddRing(this Button button, Colour colour)
    {
        var ring = Decal("Ring", ThemeArt.Ring).Coloured(colour);
        ring.Enabled = false;
        button.Holding(Inlay(ring, 1.12f));
        return ring;
    }

    static Button Clickable(string name, Sprite face) =>
        new SceneObject(name).With(new Image { Sprite = face }).AsButton();

    static Button Round(Sprite face, string icon, string keyHint, float size)
    {
        var button = Clickable(icon, face)
            .Sized(size)
            .Holding(KeyHint(keyHint).At(Alignment.Bottom, 0, -11), Emblem(icon));
        button.Owner.Get<Image>().KeepsAspect = true;
        return button;
    }

    static Button TextButton(Sprite face, string key, string? icon)
    {
        var button = Captioned(Clickable(key, face), key, icon);
        button.Element.MinWidth = ButtonWidth;
        return button;
    }

    static T Captioned<T>(T control, string key, string? icon)
        where T : Control
    {
        const float Margin = 12;
        var caption = Text(key, ButtonTextSize, Palette.Cream, Alignment.Centre)
            .Shrinking()
            .Haloed()
            .Named("Label")
            .FillHeight();
        var padding = new Padding(Margin + (icon == null ? 0 : ButtonIconSize), Margin, 3, 3);
        Layout.Arrange(control.Owner, new RowLayout { Padding = padding, Alignment = Alignment.Centre }, [caption]);
        if (icon != null)
            control.Holding(Icon(icon, ButtonIconSize).At(Alignment.Left, 8));
        return control.Tall(ControlHeight);
    }
}
