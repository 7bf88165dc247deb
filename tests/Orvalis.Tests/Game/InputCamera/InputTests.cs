/*
 * Feeds raw pointer, wheel and pad input through InputFeed and checks what Q_input makes of it.
 * Drag plays a whole press, move and release, and stops while the release can still be read from
 * flags such as Click. Distances are shares of the screen's width on both axes.
 */
using Orvalis.Content.Theming;
using Orvalis.Engine.Input;
using static Orvalis.Game.InputCamera.Q_input;

namespace Orvalis.Tests.Game.InputCamera;

public class InputTests
{
    static readonly Vector2 OpenWater = new(0.5f, 0.3f);

    /// <summary>
    /// A swipe of 0.19 is too short to count. Beyond that, a small sideways part is ignored, so
    /// (0.3, -0.05) is plain right, while equal parts give a diagonal.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 0, swipeType.none)]
    [InlineData(0.3f, -0.05f, swipeType.R)]
    [InlineData(-0.05f, 0.3f, swipeType.U)]
    [InlineData(0.2f, 0.2f, swipeType.RU)]
    [InlineData(-0.2f, -0.2f, swipeType.LB)]
    public void SwipesAreNamedByTheWayTheyWent(float x, float y, swipeType expected) =>
        Assert.Equal(expected, ClassifySwipe(new Vector2(x, y)));

    [Fact]
    public Task ClicksDragsAndTheInterfaceAreToldApart() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // The limit between click and drag lies between 0.019 and 0.021 of the width. The
            // second press follows the first closely, so it raises DoubleClick_catch though it
            // moved too far for a click.
            Drag(game, OpenWater, new(0.019f, 0));
            Assert.True(Click[0] && !OnGui && !DoubleClick_catch);
            Drag(game, OpenWater, new(0.021f, 0));
            Assert.True(!Click[0] && DoubleClick_catch);

            var panel = Layout.Area("Panel").With(new Graphic()).Stretched();
            Q_UI_Resizer.singletone.Owner.AddChild(panel);
            var rig = Q_camera.CurCamera;
            var view = (rig.Rot_X, rig.Zoom);
            InputFeed.Scroll(1);
            // The panel goes while the button is still held, yet the gesture stays the
            // interface's, because it began there. The unchanged view shows that neither drag nor
            // wheel reached the camera.
            Drag(game, OpenWater, new(0, -0.05f), midway: () => panel.Active = false);
            Assert.True(OnGui);
            Assert.Equal(view, (rig.Rot_X, rig.Zoom));
        });

    [Fact]
    public Task TheSupportGestureCopiesItsReportOnce() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Vector2[] swipes = [new(1, 1), new(1, -1), new(-1, -1), new(1, -1), new(-1, 1), new(-1, 1), new(-1, 1)];
            // Each diagonal is 0.15 by 0.15, about 0.21 long, just enough to count as a swipe.
            foreach (var way in (Vector2[])[.. swipes, new(1, 1), new(1, 1)])
                Drag(game, OpenWater, way * 0.15f);
            Assert.StartsWith("Version: ", Clipboard.Text);

            // Overwriting the clipboard makes a second copy visible; the drag of zero length is a
            // plain click.
            Clipboard.Text = "mine";
            Drag(game, OpenWater, Vector2.Zero);
            Assert.Equal("mine", Clipboard.Text);
        });

    [Fact]
    public Task APadButtonKeepsItsRoleInEveryPresetAndCanBeRebound() =>
        WholeGame.Test(game =>
        {
            const int FirstArtefact = 3;
            game.StartPlaying();
            var map = SavesManager.Instance.Settings.gamepadMap;
            bool Triggers(PadButton button)
            {
                InputFeed.SetPadButton(button, down: true);
                game.RunFrames();
                bool triggered = Gamepad_Down[map[FirstArtefact]];
                InputFeed.SetPadButton(button, down: false);
                // The frames after the release let the button come up before the next press.
                game.RunFrames(2);
                return triggered;
            }

            foreach (var choose in (Action[])[singletone.Gamepad_PresetPS4, singletone.Gamepad_PresetXbox])
            {
                choose();
                Assert.True(Triggers(PadButton.South) && !Triggers(PadButton.North));
            }
            singletone.Gamepad_ListenSet(FirstArtefact);
            // This press is taken as the new binding, so its result is ignored; only the next ones
            // test the role.
            Triggers(PadButton.North);
            Assert.True(Triggers(PadButton.North) && !Triggers(PadButton.South));
        });

    // In screen widths. It ends in the frame of the release.
    static void Drag(WholeGame game, Vector2 from, Vector2 way, Action? midway = null)
    {
        InputFeed.MovePointer(from * Screen.Width);
        InputFeed.SetButton(MouseButton.Left, down: true);
        game.RunFrames(2);
        midway?.Invoke();
        InputFeed.MovePointer((from + way) * Screen.Width);
        game.RunFrames(2);
        InputFeed.SetButton(MouseButton.Left, down: false);
        game.RunFrames();
    }
}
