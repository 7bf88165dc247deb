namespace Orvalis.Content.Screens;

/// <summary>The modal message box: a sheet that scrolls in a frame, over its buttons or a line on how to go on.</summary>
public static class MessageBox
{
    const float FrameMargin = 18;
    const float FootRoom = FrameMargin + Theme.ControlHeight + 10;
    const float SheetSides = 26;
    const float SheetEnds = 16;
    const float ShortestText = 64;
    const float FloatingTextSize = 30;

    /// <summary>What the frame and the sheet take around the text, but for the foot, which is measured.</summary>
    static readonly Vector2 Surround = new(
        2 * (FrameMargin + SheetSides) + 2,
        FrameMargin + FootRoom - Theme.ControlHeight + 2 * SheetEnds + 2
    );

    public static SceneObject Build()
    {
        var text = Theme.Body().InSize(Theme.HeadingSize).Aligned(Alignment.Centre).Named("Message").OnParchment();
        var content = Layout.Column(text).Aligned(Alignment.Centre).Spaced(12);
        content.Element.MinHeight = ShortestText;
        var scroll = Theme.Scroll(content);

        Button[] buttons = [Answer(1), Answer(2), Answer(3)];
        var row = Layout.CentredRow(buttons).Spaced(12);
        var hint = Theme.Aside("click_to_continue").OneLine().Tall(Theme.ControlHeight);
        var foot = Layout.Column(row, hint).Spaced(0).Docked(Alignment.Bottom, Theme.ControlHeight, FrameMargin);

        var fitter = Theme.Frame().Holding(Sheet(scroll), foot).Named("Box").Add(Fitter(scroll, content, foot));
        var backdrop = Theme.Backdrop();
        var touchArea = Theme.ClickArea("Message window").Holding(backdrop, fitter).Hidden();
        touchArea.Owner.Add(new Enter_key());

        var box = new Q_Message
        {
            backScreenShield = backdrop.Owner,
            windowBody = touchArea.Owner,
            MsgWin = touchArea.Owner,
            TouchArea = touchArea,
            MessageText = text,
            Btns = buttons,
            btnsLayoutGroup = row.Get<RowLayout>(),
            ContinueHint = hint.Owner,
            scrollRect = scroll,
            content = content.Rect,
            mobSizeFitter = fitter,
            MsgPopupPrefab = new Template(FloatingText),
            helpContentPrefab = new Template(HelpPage),
        };
        buttons[0].Clicked.Bind(box.Act_Btn_1);
        buttons[1].Clicked.Bind(box.Act_Btn_2);
        buttons[2].Clicked.Bind(box.Act_Btn_3);
        touchArea.Clicked.Bind(box.LockerMobileOnClick);
        return Layout.Area("Message box", touchArea).With(box);
    }

    // The scroll view keeps room for its bar on the right, so it reaches further there and the text stays centred.
    static SceneObject Sheet(ScrollView scroll) =>
        Theme
            .Sheet()
            .Holding(scroll.Stretched(new Padding(SheetSides, SheetSides - Theme.ScrollbarRoom, SheetEnds, SheetEnds)))
            .Stretched(new Padding(FrameMargin, FrameMargin, FrameMargin, FootRoom));

    static MobileLayoutGroupSizeFitter Fitter(ScrollView scroll, SceneObject content, SceneObject foot) =>
        new()
        {
            verticalMode = true,
            layoutGroups = [content.Get<LayoutGroup>(), foot.Get<LayoutGroup>()],
            scrollRect = scroll,
            padding = Surround,
            minSizes = [new(480, Surround.Y + Theme.ControlHeight + ShortestText)],
            maxSizes = [new(800, 480), new(1000, 600), new(1000, 520)],
        };

    static Button Answer(int number)
    {
        var button = Theme.Button("").Named($"Answer {number}");
        // The box darkens the caption of an answer that is not on offer; this keeps it readable on the dark button.
        button.Looks = button.Looks! with
        {
            DisabledContent = new Look(Colour.White.Shaded(2)),
        };
        return button;
    }

    static SceneObject FloatingText() =>
        Theme
            .Count("")
            .InSize(FloatingTextSize)
            .Aligned(Alignment.Centre)
            .Haloed()
            .Named("Floating text")
            .Owner.With(new Q_UI_popup_text());

    // The page is the column of its rows; a row is a picture and a text, which the page lays out as its data says.
    static SceneObject HelpPage()
    {
        var page = Layout.Column().Named("Help page");
        return page.With(
            new HelpContentMobile
            {
                helpPanelPrefab = new Template(HelpRow),
                helpPanelSeparatorPrefab = new Template(() => Theme.Divider().Owner.OnParchment()),
                verticalPanel = page,
            }
        );
    }

    static SceneObject HelpRow()
    {
        var picture = Theme.Picture(null, 0, 0);
        var text = Theme.Body().FillWidth();
        return new SceneObject("Help row")
            .Hugging()
            .Holding(picture.Owner, text.Owner)
            .OnParchment()
            .With(
                new HelpPanel
                {
                    image = picture,
                    imageLE = picture.Element,
                    text = text,
                }
            );
    }
}
