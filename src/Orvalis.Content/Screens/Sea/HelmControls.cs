using static Orvalis.Content.Screens.SeaHud;
using static Orvalis.Game.SettingsUi.PopupInfoMobile;

namespace Orvalis.Content.Screens;

/// <summary>
/// The bottom left corner: the sail button between the two that steer, and the ship's speed above them. Their hover
/// texts stand to their right, clear of the speed.
/// </summary>
sealed class HelmControls
{
    // Tall enough for the speed to stand above the wheel's spokes when the wheel is shown.
    const float Width = 212,
        Height = 160;
    const float SailsSize = 72,
        WheelSize = 124;
    const float Middle = 60;

    public HelmControls()
    {
        Sails.Label.Showing(KeyAction.SailsDown);
        Sails.Holding(Theme.KeyHint().Showing(KeyAction.SailsUp).At(Alignment.Top, 0, 9));
        var log = Layout.CentredRow(Speed, Theme.Overlay("hud_knots").InSize(Theme.SmallSize)).Spaced(4);
        // A lesson points at the sails button's first child, which must be its picture rather than its key.
        Sails.Icon.Owner.SiblingIndex = 0;
        Root = new SceneObject("Helm")
            .Sized(Width, Height)
            .At(Alignment.BottomLeft, HudFrame.Margin)
            .Holding(
                Wheel.At(Alignment.Centre, 0, Middle - Height / 2).Hidden(),
                Left.At(Alignment.Left, 0, Middle - Height / 2 - 10),
                Sails.At(Alignment.Centre, 0, Middle - Height / 2),
                Right.At(Alignment.Right, 0, Middle - Height / 2 - 10),
                log.At(Alignment.Top, 0, -4)
            );
    }

    public SceneObject Root { get; }
    public Image Wheel { get; } = Theme.Icon("helm", WheelSize).Named("Wheel");
    public Label Speed { get; } = Theme.Count().InSize(Theme.HeadingSize).Haloed();

    public Button Sails { get; } =
        Theme
            .RoundButton("sail-furled", size: SailsSize)
            .Named("Sails")
            .WithTip(PopupPositions.Right, "hud_set_sails")
            .Doing(() => Controls.Toggle_Speed());

    public Button Left { get; } =
        HudButtons
            .Keyed("arrow-left", "hud_turn_left", KeyAction.TurnLeft, PopupPositions.Right)
            .Named("ROT_LEFT")
            .Held(isHeld => Controls.setLeft_touch(isHeld));

    public Button Right { get; } =
        HudButtons
            .Keyed("arrow-right", "hud_turn_right", KeyAction.TurnRight, PopupPositions.Right)
            .Named("ROT_RIGHT")
            .Held(isHeld => Controls.setRight_touch(isHeld));
}
