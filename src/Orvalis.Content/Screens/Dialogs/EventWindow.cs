using Orvalis.Content.Scenes;

namespace Orvalis.Content.Screens;

/// <summary>
/// The event window: a framed sheet with the title, the text, a lesson's picture rows and the rewards, over its answers.
/// A tap anywhere answers a window that shows no button.
/// </summary>
public static class EventWindow
{
    const float Width = 760;
    const float Height = 540;
    const float ShortestHeight = 250;
    const float FrameMargin = 18;
    const float TitleRoom = FrameMargin + 40;
    const float FootRoom = FrameMargin + Theme.ControlHeight + 10;
    const float SheetSides = 26;
    const float SheetEnds = 16;

    /// <summary>What the frame, the title, the sheet and the foot take around what the sheet holds.</summary>
    static readonly Vector2 Surround = new(
        2 * (FrameMargin + SheetSides) + 2,
        TitleRoom + FootRoom + 2 * SheetEnds + 2
    );
    const int RewardButtons = 5;
    const float RewardSize = 88;

    /// <summary>Builds the window into the event layer and returns its rules.</summary>
    public static M_Event_ResultWin Build(SceneObject layer)
    {
        var title = Theme.Title().Named("Title").Tall(36);
        var text = Theme.Body().InSize(Theme.HeadingSize).Aligned(Alignment.Centre).Named("Event text").OnParchment();
        var rows = Layout.Column().Spaced(10).Named("Lesson rows");
        var gain = Theme.Line().Aligned(Alignment.Centre).Named("Gain or loss").OnParchment();
        var rewards = Enumerable.Range(0, RewardButtons).Select(Reward).ToArray();
        var grid = Layout.CentredRow([.. rewards]).Spaced(12).Named("Rewards");
        var content = Layout.Column(text, rows, gain, grid).Aligned(Alignment.Top).Spaced(14);
        var scroll = Theme.Scroll(content);
        var sheet = Theme
            .Sheet()
            .Holding(scroll.Stretched(new Padding(SheetSides, SheetSides - Theme.ScrollbarRoom, SheetEnds, SheetEnds)))
            .Stretched(new Padding(FrameMargin, FrameMargin, TitleRoom, FootRoom));

        var decline = Theme.Button("cancel").Named("Decline");
        var accept = Theme.PrimaryButton("Accept").Named("Accept");
        // Taking a quest can be given up again, so the keys start on Accept, as a message box starts on its yes.
        GamepadAddon.GoAheads.Add(accept);
        var answers = Layout.CentredRow(decline, accept).Spaced(24);
        var hint = Theme.Aside("closeWin").OneLine();
        var closeHint = Layout.CentredRow(hint).Named("Close hint").Hidden();
        var foot = Layout
            .Column(answers, closeHint)
            .Spaced(0)
            .Docked(Alignment.Bottom, Theme.ControlHeight, FrameMargin);

        var frame = Theme
            .Frame()
            .Holding(title.Docked(Alignment.Top, 36, FrameMargin), sheet, foot)
            .Named("Event frame")
            .Sized(Width, Height);
        // A short note takes a short sheet, which leaves more of the screen that it speaks of in view.
        frame.Add(
            new MobileLayoutGroupSizeFitter
            {
                verticalMode = true,
                layoutGroups = [content.Get<LayoutGroup>()],
                scrollRect = scroll,
                padding = Surround,
                minSizes = [new(Width, ShortestHeight)],
                maxSizes = [new(Width, Height)],
            }
        );
        var shade = Theme.Backdrop();
        var background = Theme.ClickArea("Event window").Holding(shade, frame);
        // The layer is the window: hiding the one hides the other, so nothing is left holding up the chart.
        layer.Holding(background.Owner);

        var rules = new M_Event_ResultWin
        {
            Order = StartOrder.Hubs,
            MySelf = layer,
            EventTitle = title,
            mainText = text,
            TrophyToChoose = gain,
            acceptText = accept.Owner.Child(0).Get<Label>(),
            declineText = decline.Owner.Child(0).Get<Label>(),
            scroll = scroll,
            contentTransform = rows,
            imageAndTextPrefab = new Template(Row),
            rewards = rewards,
            Accept = accept,
            Decline = decline,
            closeWinText = closeHint,
            windowFrame = frame,
            backdrop = shade.Owner,
        };
        background.Clicked.Bind(rules.OnBackgroundClick);
        return rules;
    }

    static RewardInMessageBox Reward(int number)
    {
        var tile = Theme.Tile(size: RewardSize);
        var reward = tile
            .Owner.Named($"Reward {number + 1}")
            .Hidden()
            .Add(
                new RewardInMessageBox
                {
                    button = tile.Button,
                    icon = tile.Icon,
                    countText = tile.Count,
                    chosenMark = tile.Highlight,
                }
            );
        tile.Button.Clicked.Bind(reward.OnClickReward);
        return reward;
    }

    static SceneObject Row() =>
        Layout
            .Row(Theme.Picture(null, 120, 120).Named("Picture"), Theme.Body().FillWidth().Named("Row text"))
            .Spaced(14)
            .Named("Lesson row")
            .OnParchment();
}
