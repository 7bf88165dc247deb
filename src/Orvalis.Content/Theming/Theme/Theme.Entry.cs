namespace Orvalis.Content.Theming;

public static partial class Theme
{
    const float EntryHeight = 30;
    const float EntryMargin = 10;
    const float ListMargin = 6;

    // Every size of the screen has room for a list of ten whole entries; a longer one shows half of the next, to say
    // that it scrolls.
    const float MostEntriesShown = 10.5f;

    static readonly ControlLooks OptionLooks = new()
    {
        Normal = new(Colour.Clear),
        Hovered = Look.Plain,
        Pressed = new(Colour.White.Shaded(0.8f)),
    };

    /// <summary>A list that opens. Its options are shown as they are given, so code translates them.</summary>
    public static Dropdown Dropdown(params string[] options)
    {
        const float ArrowSize = 16;
        var caption = Line(options.FirstOrDefault(""))
            .Named("Label")
            .Stretched(new Padding(EntryMargin, 2 * EntryMargin + ArrowSize, 0, 0));
        var arrow = Icon("chevron-down", ArrowSize).At(Alignment.Right, -EntryMargin);
        var list = OptionList();
        var dropdown = new Dropdown
        {
            Caption = caption,
            ListTemplate = list.Rect,
            Options = [.. options],
            Looks = WellLooks,
        };
        return Elastic(
            Well().Named("Dropdown").Holding(caption, arrow, list).Add(dropdown),
            FieldWidth,
            EntryHeight + 2
        );
    }

    /// <summary>One line to type in, with a faint hint while it is empty.</summary>
    public static InputField Input(string hintKey = "", int characterLimit = 0, InputKind kind = default)
    {
        var hint = Aside(hintKey).Named("Hint").OneLine().Aligned(Alignment.Left).Stretched();
        var display = Body().Aligned(Alignment.Left).Stretched();
        (display.Wrap, display.RichText) = (false, false);
        var window = Layout
            .Area("Text area", hint, display)
            .Stretched(new Padding(sides: EntryMargin, ends: 2))
            .With(new Mask());
        var input = new InputField
        {
            Display = display,
            Placeholder = hint,
            CharacterLimit = characterLimit,
            Kind = kind,
            Looks = WellLooks,
        };
        return Elastic(Well().Named("Input").Holding(window).Add(input), FieldWidth, EntryHeight + 2);
    }

    static SceneObject OptionList()
    {
        var mark = Icon("check", 15).At(Alignment.Left, 4);
        var text = Line().Named("Label").Stretched(new Padding(24, 4, 0, 0));
        var option = new SceneObject("Option")
            .With(new Image { Colour = Palette.Navy.Top })
            .Holding(mark, text)
            .Tall(EntryHeight);
        option.Add(new Toggle { Mark = mark, Looks = OptionLooks });

        // The scrollbar is seldom needed, so it lies over the entries instead of keeping a strip free.
        var entries = Scroll(Layout.Column(option).Spaced(0)).Stretched(ListMargin);
        entries.Viewport.Stretch();
        var list = Panel().Named("List").Holding(entries).Hidden();
        list.Rect.Pin(
            Alignment.Top,
            new Vector2(0, -3),
            new Vector2(0, EntryHeight * MostEntriesShown + 2 * ListMargin)
        );
        list.Rect.SetAnchors(Vector2.Zero, Vector2.UnitX);
        return list;
    }
}
