using Orvalis.Tests.Game.Ships;

namespace Orvalis.Tests.Game.InputCamera;

public class SeaCameraTests
{
    // A slow machine drawing a big window took 0.6 s over a frame in town, and the view over the ship swung about
    // its zoom, pivot and angles ever wider until it looked at the harbour from under the sea. At a usual frame rate
    // the smoothing keeps its pace: each follower closes three quarters of its gap in a tenth of a second.
    [Fact]
    public Task OnLongFramesTheViewSettlesWithoutPassingWhatItFollows() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var rig = Q_camera.CurCamera;
            game.RunFrames(120);

            rig.Zoom = rig.Zoom_max;
            float gap = rig.Zoom - rig.Zoom_targ;
            game.RunFrames(1, framesPerSecond: 10);
            Assert.Equal(gap * 0.25f, rig.Zoom - rig.Zoom_targ, 1e-3f);

            // Out along the water at the lowest pitch and in close, the camera's lowest seat, it keeps well over the
            // highest crest even as it wobbles.
            (rig.Zoom, rig.Rot_Z, rig.Rot_X) = (rig.Zoom_min, rig.Rot_Z + 150, 0);
            float zoomBefore = rig.Zoom_targ;
            for (int frame = 0; frame < 12; frame++)
            {
                game.RunFrames(1, framesPerSecond: 1 / 0.6);
                Assert.InRange(rig.Zoom_targ, rig.Zoom_min, zoomBefore);
                Assert.True(
                    rig.Owner.Position.Y > Ocean.HighestCrest + 0.2f,
                    $"the camera is down at {rig.Owner.Position.Y}"
                );
                zoomBefore = rig.Zoom_targ;
            }
            Assert.Equal(rig.Zoom_min, rig.Zoom_targ, 1e-3f);
            Assert.Equal(0, Maths.AngleBetween(rig.Rot_Z, rig.Targ_Rot_Z), 1f);
            Assert.Equal(rig.Pivot, rig.SmoothedPivot);
        });

    // The view is kept on an enemy only in a fight: a pirate in sight but out of reach, as a fleet met from the chart
    // comes up, left the camera swung round to her and the ship sailing on unseen under the view's edge.
    [Fact]
    public Task TheCameraIsKeptOnAnEnemyOnlyOnceTheFightIsJoined() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var me = V_Core.MyShip;
            var pirate = game.Launch(faction: 0);
            pirate.Owner.Position = me.Owner.Position + new Vector3(0, 0, 23);
            game.RunFrames(60);
            Assert.Null(NewControlling.EnemyInAGR);
            Assert.Equal(NewControlling.NoFocus, NewControlling.LinkIt);

            pirate.Owner.Position = me.Owner.Position + new Vector3(0, 0, 8);
            game.RunUntil(() => NEW_UI_aditional.singletne.UI_fight.Active);
            game.RunFrames(2);
            Assert.Equal(0, NewControlling.LinkIt);
            Assert.Same(pirate, NewControlling.singletone.CamShipLink[0]);
        });
}
