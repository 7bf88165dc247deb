/*
 * Runs the whole game and checks, in screen pixels, what the chart does with marks, names and
 * fight bars that would otherwise collide. Each test starts play, moves marks or raises offers,
 * lets game time pass so that fades and slides can finish, and then reads opacities or rectangles.
 * PutAt goes from a pixel to a world position, while Middle and Seen go from the scene back to
 * pixels.
 */
using Orvalis.Tests.Game.EventScript;

namespace Orvalis.Tests.Game.WorldMap;

/// <summary>The chart's marks, names and fight bars keep clear of the interface, of one another and of the screen's edges.</summary>
public class ChartLayoutTests
{
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    static PointOnMap[] Towns() =>
        [.. Stage.All<PointOnMap>().Where(mark => mark.IsTown && mark.Owner.ActiveInHierarchy)];

    static Vector2 Middle(SceneObject part) => Pointer.ScreenPointOf(part, new(0.5f))!.Value;

    /// <summary>Moves a mark to where the chart shows under a pixel.</summary>
    static void PutAt(PointOnMap mark, Vector2 pixel)
    {
        // The mark moves to where the camera's ray through the pixel meets the level plane at the
        // mark's own height. From a camera at height 10 with a ray falling 0.5 per unit, a mark at
        // height 0 lands 20 units along the ray.
        var ray = Q_camera.CurCamera.CameraComponent.ScreenToRay(pixel);
        float height = mark.Owner.Position.Y;
        mark.Owner.Position = ray.Origin + ray.Direction * ((height - ray.Origin.Y) / ray.Direction.Y);
    }

    static WorldText NameOf(PointOnMap mark) => mark.Owner.Part(PointPart.Name).Get<WorldText>();

    static Rect Seen(WorldText text) => ChartSight.OnScreen(text.Bounds);

    [Fact]
    public Task AMarkUnderAButtonOrAWordFadesNameAndAllAndComesBackInTheClear() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.RunFrames(2);
            var town = Towns()[0];
            var picture = town.Owner.Get<SpriteRenderer>();
            var flag = town.Owner.Part(PointPart.Flag).Get<SpriteRenderer>();
            var speedUp = Hud.UI_fight_victory_speedUP.AllInTree<Label>().First(label => label.Text.Length > 2);
            foreach (var cover in new[] { Hud.UI_journBtn.Child(0), speedUp.Owner })
            {
                PutAt(town, Middle(cover));
                // The opacities are compared exactly, so the fade has to be complete within this
                // half second.
                game.RunSeconds(0.5);
                Assert.True(
                    (picture.Opacity, flag.Opacity, NameOf(town).Opacity) == (0, 0, 0),
                    $"under {cover.Name}: {(picture.Opacity, flag.Opacity, NameOf(town).Opacity)}"
                );

                // The clear middle of the screen must bring everything back to full opacity, which
                // also resets the town for the next cover.
                PutAt(town, new(Screen.Width / 2f, Screen.Height / 2f));
                game.RunSeconds(0.5);
                Assert.Equal((1f, 1f, 1f), (picture.Opacity, flag.Opacity, NameOf(town).Opacity));
            }
        });

    // Two towns drawn at one place, as a town of one's own over the town it grew from: the second name stands over
    // the picture, clear of the first.
    [Fact]
    public Task TwoNamesAtOnePlaceStandApart() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.RunFrames(2);
            var (first, second) = (Towns()[0], Towns()[1]);
            PutAt(first, new(Screen.Width / 2f, Screen.Height / 2f));
            second.Owner.Position = first.Owner.Position;
            game.RunSeconds(0.5);

            Assert.False(Seen(NameOf(first)).Overlaps(Seen(NameOf(second))));
            // Full opacity is required too, since hiding one of the names would also keep them
            // from being seen together.
            Assert.Equal((1f, 1f), (NameOf(first).Opacity, NameOf(second).Opacity));
        });

    static NewEvent Offered(string id, int faction) => ScriptFixtures.OfferedFleet(id, faction);

    // Three fight bars stand side by side within the screen, over the hint; one that runs out leaves the screen whole
    // before it closes, rather than stop cut by the screen's foot.
    [Fact]
    public Task FightBarsStandApartWithinTheScreenAndOneThatRunsOutLeavesItWhole() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.OpenChart();
            var script = Events.Singletone;
            int foe = V_Core.MyShip.FracIndex == 0 ? 1 : 0;
            NewEvent[] offers = [Offered("bar_a", foe), Offered("bar_b", foe), Offered("bar_c", foe)];
            // The offers are repeated until three bars are up, and the cap on passes ends the loop
            // if they never come.
            for (int pass = 0; pass < 5000 && Events.FightBAR_cnt < 3; pass++)
                foreach (var eve in offers)
                    Events.NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true);
            game.RunSeconds(3);

            var hint = Hud.UI_map.FindInTree<ChartHints>()!.Owner;
            // Screen Y grows upwards from 0 at the foot, so anchor (0.5, 1) is the middle of the
            // hint's top edge and a bar over the hint has a larger Y.
            float hintTop = Pointer.ScreenPointOf(hint, new(0.5f, 1))!.Value.Y;
            var boards = script.FightBAR.Select(bar => bar.Child(0)).ToArray();
            Rect OnScreen(SceneObject board) =>
                Rect.FromCorners(
                    Pointer.ScreenPointOf(board, Vector2.Zero)!.Value,
                    Pointer.ScreenPointOf(board, Vector2.One)!.Value
                );
            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            foreach (var board in boards)
            {
                Assert.True(screen.Contains(OnScreen(board)), $"{board.Name} at {OnScreen(board)}");
                Assert.True(OnScreen(board).Min.Y > hintTop, $"{board.Name} stands on the hint");
            }
            Assert.False(
                OnScreen(boards[0]).Overlaps(OnScreen(boards[1])) || OnScreen(boards[1]).Overlaps(OnScreen(boards[2]))
            );

            int bar = 0;
            // Only the target is set here; the running game then moves the bar and closes it.
            script.FightBAR_appearTARG[bar] = Events.BarHidden;
            float lowestTop = float.MaxValue;
            while (script.FightBAR[bar].Active)
            {
                // The top is read before each frame, so the value left after the loop is from the
                // last moment the bar was still active. A last reading of -3 passes, while 12
                // means that 12 pixels were still showing when it closed.
                lowestTop = OnScreen(boards[bar]).Max.Y;
                game.RunFrames(1);
            }
            Assert.True(lowestTop <= 0, $"the bar closed with its top {lowestTop} over the screen's foot");
        });
}
