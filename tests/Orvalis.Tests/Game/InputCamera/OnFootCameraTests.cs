using Orvalis.Tests.Game.Landing;

namespace Orvalis.Tests.Game.InputCamera;

public class OnFootCameraTests
{
    [Fact]
    public Task TheCameraComesInAlongItsLineToKeepAboveGroundThatRisesBehindTheCaptain() =>
        WholeGame.Test(game =>
        {
            var explore = OnFootTests.Ashore(game);
            var rig = explore.Hero.CameraRig;
            var feet = explore.Personague!.Position;
            var behind = Vector3.Normalize(-(rig.Owner.Forward with { Y = 0 }));
            // A bank climbing steeply from just behind his heels, as a terrace's edge does.
            float Bank(float x, float z) =>
                feet.Y + 1.5f * MathF.Max(0, Vector2.Dot(new(x - feet.X, z - feet.Z), new(behind.X, behind.Z)) - 0.01f);
            Stage.Add(
                new SceneObject("Bank").With(new GroundHeights { Height = Bank, Area = new Rect(-5, -5, 10, 10) })
            );

            // Level, and looking up, which brings the camera down toward the bank.
            foreach (float pitch in (ReadOnlySpan<float>)[0, -30])
            {
                Explore.RotCZ = pitch;
                game.RunFrames(60);
                var (camera, seat, pivot) = (rig.Owner.Position, rig.SeatPosition, rig.CamHolder.Position);
                Assert.True(seat.Y < Bank(seat.X, seat.Z), $"the seat at pitch {pitch} lies in the bank");
                Assert.InRange(camera.Y - Bank(camera.X, camera.Z), rig.GroundClearance * 0.99f, 1);
                Assert.InRange(rig.Reach, Q_camera.LeastShare, 0.99f);
                // Along the line from the pivot to the seat, so that the middle of the view is where it was.
                var along = Vector3.Normalize(seat - pivot);
                Assert.InRange(Vector3.Cross(camera - pivot, along).Length(), 0, 1e-4f);
            }
        });
}
