namespace Orvalis.Content.Theming;

// A toggle's child 0 is its box and child 1 its label.
public static partial class Theme
{
    const float BoxSize = 22;
    const float FieldWidth = 220;
    const float ScrollbarWidth = 8;
    public const float ScrollbarRoom = ScrollbarWidth + 7;

    public static Toggle Toggle(string key, bool isOn = false) =>
        Choice(key, ThemeArt.Well, Emblem("check", 1.15f), isOn);

    /// <summary>One of several choices; see <see cref="Grouped"/>.</summary>
    public static Toggle Radio(string key, bool isOn = false) =>
        Choice(key, ThemeArt.RoundWell, Inlay(Decal("Dot", ThemeArt.Knob), 0.62f), isOn);

    /// <summary>A tab: wood while off, navy with a shining edge while on.</summary>
    public static Toggle Tab(string key, string? icon = null)
    {
        var mark = Decal("Mark", ThemeArt.ChosenTab).Stretched();
        var tab = new SceneObject(key)
            .With(new Image { Sprite = ThemeArt.Plate })
            .Add(new Toggle { Mark = mark, Looks = Looks });
        return Captioned(tab.Holding(mark), key, icon);
    }

    /// <summary>A row of tabs of one width, of which the first is on.</summary>
    public static SceneObject TabStrip(params Toggle[] tabs)
    {
        tabs[0].SetSilently(true);
        return Layout.EqualRow(tabs).Spaced(4).Named("Tabs").Grouped();
    }

    /// <summary>Lets only one of the toggles that it holds be on.</summary>
    public static SceneObject Grouped(this SceneObject holder)
    {
        var group = holder.Add(new ToggleGroup());
        foreach (var toggle in holder.AllInTree<Toggle>(includeInactive: true))
            toggle.Group = group;
        return holder;
    }

    public static Slider Slider(float min = 0, float max = 1, bool wholeNumbers = false)
    {
        var fill = Level(Palette.Gold).Stretched();
        var trough = Decal("Trough", ThemeArt.Trough).Stretched().Holding(fill);
        var knob = Decal("Knob", ThemeArt.Knob).Sized(BoxSize);
        var track = Layout.Area("Track", trough, knob);
        track.Rect.SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        track.Rect.SizeDelta = new Vector2(-BoxSize, 7);
        knob.Stretched().Rect.SizeDelta = new Vector2(BoxSize, BoxSize - track.Rect.SizeDelta.Y);
        var slider = new Slider
        {
            Min = min,
            Max = max,
            WholeNumbers = wholeNumbers,
            Fill = fill.Rect,
            Handle = knob.Rect,
            Face = knob,
            Looks = Looks,
        };
        return Elastic(new SceneObject("Slider").With(new Graphic()).Holding(track).Add(slider), FieldWidth, 28);
    }

    /// <summary>Scrolls a column or a grid up and down. It takes all the room that it is given.</summary>
    public static ScrollView Scroll(SceneObject content)
    {
        content.StopHugging(width: true, height: false).Rect.Pin(Alignment.Top, Vector2.Zero, Vector2.Zero);
        content.Rect.SetAnchors(Vector2.UnitY, Vector2.One);
        var bar = Scrollbar(Axis.Vertical).Docked(Alignment.Right, ScrollbarWidth, margin: 1);
        return Scrolling(content, new Padding(0, ScrollbarRoom, 0, 0), bar)
            .Add(new ScrollView { Content = content.Rect, VerticalBar = bar });
    }

    /// <summary>Shows a scrolled list of text lines in whole lines, the last one in view never cut in half.</summary>
    public static ScrollView InWholeLines(this ScrollView scroll, Label lines)
    {
        scroll.Owner.Add(new WholeLines { Viewport = scroll.Viewport, Lines = lines });
        return scroll;
    }

    /// <summary>Shows a scrolled column of rows of one height in whole rows, the last one in view never cut in half.</summary>
    public static ScrollView InWholeRows(this ScrollView scroll, SceneObject row, float gap)
    {
        scroll.Owner.Add(
            new WholeLines
            {
                Viewport = scroll.Viewport,
                Row = row.Rect,
                Gap = gap,
            }
        );
        return scroll;
    }

    /// <summary>Scrolls a row sideways. It takes all the room that it is given.</summary>
    public static ScrollView SideScroll(SceneObject content)
    {
        content.StopHugging(width: false, height: true).Rect.Pin(Alignment.Left, Vector2.Zero, Vector2.Zero);
        content.Rect.SetAnchors(Vector2.Zero, Vector2.UnitY);
        var bar = Scrollbar(Axis.Horizontal).Docked(Alignment.Bottom, ScrollbarWidth, margin: 1);
        return Scrolling(content, new Padding(0, 0, 0, ScrollbarRoom), bar)
            .Add(
                new ScrollView
                {
                    Content = content.Rect,
                    HorizontalBar = bar,
                    ScrollsHorizontally = true,
                    ScrollsVertically = false,
                }
            );
    }

    /// <summary>A name on the left and a control on the right: one line of a form.</summary>
    public static SceneObject Field(string key, Entity control) =>
        Layout.Row(Yielding(Line(key)), control).Named(key + " row");

    static Toggle Choice(string key, Sprite boxSprite, Image mark, bool isOn)
    {
        var box = Decal("Box", boxSprite).Sized(BoxSize).Holding(mark);
        var row = Layout.Row(box, Line(key).Named("Label")).Padded(2, 3).Named(key).With(new Graphic());
        return row.Add(
            new Toggle
            {
                Mark = mark,
                Face = box,
                Looks = WellLooks,
                IsOn = isOn,
            }
        );
    }

    // A recess is too dark to show a little more light.
    static ControlLooks WellLooks => field ??= Looks with { Hovered = new(new Colour(1.9f, 1.8f, 1.6f)) };

    static Scrollbar Scrollbar(Axis axis)
    {
        var thumb = Decal("Thumb", ThemeArt.Thumb).Stretched();
        var track = new Image { Sprite = ThemeArt.Groove };
        return new SceneObject("Scrollbar")
            .With(track)
            .Holding(thumb)
            .Add(
                new Scrollbar
                {
                    Handle = thumb.Rect,
                    Axis = axis,
                    Face = thumb,
                    Looks = Looks,
                }
            );
    }

    static SceneObject Scrolling(SceneObject content, Padding margin, Scrollbar bar)
    {
        var viewport = Layout.Area("Viewport", content).Stretched(margin).With(new Mask());
        return new SceneObject("Scroll").With(new Graphic()).Holding(viewport, bar).Sized(FieldWidth, 100).Fill();
    }

    /// <summary>Gives a part a size of its own that a row may squeeze and a column may widen.</summary>
    static T Elastic<T>(T part, float width, float height)
        where T : Entity
    {
        var element = part.Sized(width, height).Element;
        (element.MinWidth, element.FlexibleWidth) = (null, null);
        return part;
    }

    /// <summary>Has a name take whatever width its neighbours in a row leave.</summary>
    static Label Yielding(Label name) => name.FillWidth().Named("Name");
}
