/*
 * Checks that holding a control opens an information bubble while a short press stays a click.
 * HeldButton puts one control with both a PopupInfoMobile and a Button on the HUD, and
 * TownScreenHands presses and releases it. The tests then follow the bubble, looked up afresh in
 * the HUD tree, from its unseen first frame to its removal.
 */
using Orvalis.Tests.Game.Port;

namespace Orvalis.Tests.Game.SettingsUi;

public sealed class HoldForInfoTests
{
    /// <summary>A button at the left edge of the screen, whose bubble would stick out there, and its clicks.</summary>
    static (SceneObject Control, List<int> Clicks) HeldButton()
    {
        var control = NEW_UI_aditional.singletne.Foreground.AddChild("Held").With(new Image());
        control.Rect.Pin(Alignment.Left, new Vector2(4, 0), new Vector2(40));
        control.Add(new PopupInfoMobile { TextLocalizationKeys = ["hud_money", "hud_experience"] });
        // A list is shared between the handler and the caller, whereas an int in the returned
        // tuple would be a copy that stays at zero.
        var clicks = new List<int>();
        control.Add(new Button()).Clicked.Bind(() => clicks.Add(1));
        return (control, clicks);
    }

    static PopupInfoViewMobile? Bubble => NEW_UI_aditional.singletne.Foreground.FindInTree<PopupInfoViewMobile>();

    [Fact]
    public Task AHeldControlShowsItsBubbleInsideTheScreenEvenWhilePausedAndTakesNoClick() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (control, clicks) = HeldButton();
            Q_Core.Pause = true;
            game.RunFrames(2);
            TownScreenHands.Press(game, control);

            // The bubble is laid out unseen first, and only grows out of the control in the frame after.
            game.RunUntil(() => Bubble != null);
            var bubble = Bubble!;
            Assert.False(bubble.Visible);
            // The button is switched off while the bubble is up, so letting go does not count as a
            // click.
            Assert.False(control.Get<Button>().Enabled);
            game.RunFrames();
            Assert.True(bubble.Visible);
            // The bubble needs this time to finish growing before its text and edges are measured;
            // the game is paused, so the growth must not depend on game time.
            game.RunSeconds(0.4);
            string[] lines = [Q_Localization.GetTextLang("hud_money"), Q_Localization.GetTextLang("hud_experience")];
            Assert.Equal(string.Join('\n', lines), bubble.Text);
            float screenLeft = NEW_UI_aditional.singletne.Foreground.GetWorldRect().Min.X;
            // The control starts 4 units from the edge, and the bubble is pushed in until its own
            // left side keeps a margin of 10.
            Assert.Equal(screenLeft + 10, bubble.VisibleArea.Owner.GetWorldRect().Min.X, 0.5f);
            Assert.True(bubble.VisibleArea.Owner.GetWorldRect().Min.Y > control.GetWorldRect().Max.Y);

            TownScreenHands.Release(game);
            game.RunFrames(2);
            Assert.Empty(clicks);
            Assert.True(control.Get<Button>().Enabled);
            game.RunSeconds(0.3);
            Assert.Null(Bubble);
        });

    [Fact]
    public Task AShortPressShowsNothingAndIsAClick() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (control, clicks) = HeldButton();
            control.Get<PopupInfoMobile>().TextLocalizationKeys = ["hud_money"];
            TownScreenHands.Press(game, control);
            // This stays just under the time after which a hold opens the bubble.
            game.RunSeconds(0.35);
            TownScreenHands.Release(game);
            Assert.Single(clicks);
            Assert.Null(Bubble);
        });
}
