using static Orvalis.Content.Screens.SeaHud;
using static Orvalis.Game.SettingsUi.PopupInfoMobile;

namespace Orvalis.Content.Screens;

/// <summary>The buttons that come and go between fights.</summary>
static class SeaButtons
{
    const float FastTime = 2;

    /// <summary>It takes the place of the speed-up button.</summary>
    public static Button Rum() =>
        OnRightEdge("tankard", "hud_rum", row: 0).PressedBy(KeyAction.RumOrFaster).Doing(() => Controls.DringRum());

    public static Button Violin() =>
        OnRightEdge("items/violin", "hud_violin", row: 1)
            .PressedBy(KeyAction.Violin)
            .Doing(() => Controls.PlayViolin());

    public static Button PickUp() =>
        Theme
            .PrimaryButton("hud_pick_up", "chest")
            .Wide(230)
            .At(Alignment.Bottom, 0, 112)
            .Holding(Theme.KeyHint().Showing(KeyAction.Map).At(Alignment.Bottom, 0, -15))
            .WithTip(PopupPositions.Top, "hud_pick_up_tip")
            .Doing(() => Controls.PickUP());

    public static Button SpeedUp()
    {
        var button = Theme
            .RoundButton("forward", size: HudButtons.Size)
            .Named("Faster")
            .PressedBy(KeyAction.RumOrFaster)
            .At(Alignment.Centre)
            .WithTip(PopupPositions.Left, "hud_faster_tip");
        // The sprigs sit at the button's corners, each with the button's centre on its inner corner.
        const float sprigOut = Laurels.Size - HudButtons.Size / 2;
        Image Sprig(Sprite art, Alignment corner, float x, float y) =>
            Theme
                .Picture(art, Laurels.Size, Laurels.Size)
                .Named(art.Texture.Name)
                .At(corner, x * sprigOut, y * sprigOut)
                .Untouchable();
        var upLeft = Sprig(Laurels.UpLeft, Alignment.TopLeft, -1, 1);
        var upRight = Sprig(Laurels.UpRight, Alignment.TopRight, 1, 1);
        var downLeft = Sprig(Laurels.DownLeft, Alignment.BottomLeft, -1, -1);
        var downRight = Sprig(Laurels.DownRight, Alignment.BottomRight, 1, -1);
        var glow = Theme.Picture(ThemeArt.Glow, 0, 0).Coloured(Palette.Gold).Stretched(-20).Named("Glow").Hidden();
        glow.Owner.Add(new SpeedUp_HL_autohide { my = glow });
        // The caption stands to the button's left, ending short of it by more than a lesson's frame stands off the
        // button, so that the frame round the button leaves the caption whole.
        const float captionWidth = 110,
            gap = HighlightInterface.Margin + 8;
        var caption = Theme
            .Overlay()
            .InSize(Theme.SmallSize)
            .OneLine()
            .Aligned(Alignment.Right)
            .Sized(captionWidth, 20)
            .At(Alignment.Left, -captionWidth - gap, 0);
        var speed = button.Owner.Add(
            new ButtonSpeedUpDown
            {
                textButton = caption,
                icon = button.Icon.Owner,
                laurelUpRight = upRight,
                laurelUpLeft = upLeft,
                laurelDownRight = downRight,
                laurelDownLeft = downLeft,
            }
        );
        // On the chart it tells the clock's pace too, which is what it hurries there.
        button.Owner.Get<PopupInfoMobile>().TextSource = () =>
            Q_Localization.GetTextLang("hud_faster_tip") + (NewGlobalMap.MapShowed ? "\n" + ChartDate.Pace() : "");
        return button
            .Holding(upLeft, upRight, downLeft, downRight, glow, caption)
            .Doing(() => speed.SetSlowMo_nonstatc(FastTime));
    }

    /// <summary>The world held by the key says so, and which key lets it go on.</summary>
    public static SceneObject TimeHeld()
    {
        var sign = Theme
            .Plate(Layout.Row(Theme.Overlay("hud_time_held"), Theme.KeyHint().Showing(KeyAction.SlowMotion)).Spaced(8))
            .Named("Time held")
            .At(Alignment.Top, 0, -HudFrame.HeaderHeight - 70);
        sign.Active = false;
        return Layout.Area("Time held sign", sign).Untouchable().With(new TimeHeldSign { Sign = sign });
    }

    /// <summary>An enemy whose side lies open says how to board her.</summary>
    public static SceneObject BoardingOffered()
    {
        var sign = Theme
            .Plate(Theme.Overlay("hud_board_her"))
            .Named("Boarding offered")
            .At(Alignment.Top, 0, -HudFrame.HeaderHeight - 120);
        sign.Active = false;
        return Layout.Area("Boarding sign", sign).Untouchable().With(new BoardingSign { Sign = sign });
    }

    static Button OnRightEdge(string icon, string nameKey, int row) =>
        Theme
            .RoundButton(icon, size: HudButtons.Size)
            .Named(nameKey)
            .At(Alignment.Right, -HudFrame.Margin, row * HudButtons.Pitch)
            .WithTip(PopupPositions.Left, nameKey)
            .Hidden();
}
