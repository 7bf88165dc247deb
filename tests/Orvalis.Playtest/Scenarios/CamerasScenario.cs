namespace Orvalis.Playtest.Scenarios;

static class CamerasScenario
{
    static Q_camera Rig => Q_camera.CurCamera;

    [Scenario("cameras")]
    static async Task EveryViewOfTheShip(Player player)
    {
        await player.StartGame();
        await player.Seconds(2);
        player.Shot("start");

        await OrbitByDrag(player);
        await ZoomToTheHelmAndBack(player);
        await FlyFreely(player);
        await CutToCinematicAngles(player);
        await SplitForStereo(player);
    }

    static async Task OrbitByDrag(Player player)
    {
        float yaw = Rig.Rot_Z;
        await player.Drag(player.At(0.35f, 0.6f), player.At(0.6f, 0.57f));
        Assert.InRange(Maths.AngleBetween(yaw, Rig.Rot_Z), 45, 70);
        await player.Seconds(1);
        player.Shot("turned");
    }

    static async Task ZoomToTheHelmAndBack(Player player)
    {
        await GoToTheHelm(player);
        Rig.Rot_Z = V_Core.MyShip.Owner.Euler.Y + 180;
        await player.Seconds(1);
        player.Shot("helm");

        // A look through another camera must not lose the way back out.
        Q_camera.ChangeCamera(Q_camera.Town);
        Q_camera.ChangeCamera(Q_camera.Sea);
        await player.Scroll(player.At(0.5f, 0.6f), notches: -1);
        await player.Seconds(1);
        Assert.False(Auto_camera.FirstPerson);
        Assert.InRange(Rig.Zoom_targ, 1.25f, 1.35f);
        player.Shot("nearest");
    }

    static async Task FlyFreely(Player player)
    {
        await GoToTheHelm(player);
        Q_camera.ToggleFreeCamera();
        var before = Rig.Owner.Position;
        await player.Drag(player.At(0.5f, 0.65f), player.At(0.55f, 0.55f));
        await player.Hold(Key.S, seconds: 1);
        Assert.True(Vector3.Distance(before, Rig.Owner.Position) > 1);
        player.Shot("free");

        Q_camera.ToggleFreeCamera();
        await player.Scroll(player.At(0.5f, 0.6f), notches: -3);
        Assert.True(Rig.Owner.Name == Q_camera.Sea && Rig.Zoom > 3, "The sea camera zooms out again.");

        Q_camera.ToggleFreeCamera();
        Q_camera.ChangeCamera(Q_camera.Map);
        Assert.False(Q_camera.FreeCameraMode);
        Q_camera.ChangeCamera(Q_camera.Sea);
    }

    static async Task CutToCinematicAngles(Player player)
    {
        var cameras = V_Core.MyShip.LeftRightDamageCamera;
        foreach (int angle in (int[])[0, 1, 2, 7, 8, 9, 10, 11])
        {
            Auto_camera.SetRakurs(cameras[angle], OnTime: 3, TargOn: null);
            await player.Seconds(0.3);
            player.Shot($"angle-{angle}");
        }
        await player.Hold(player.At(0.5f, 0.6f), seconds: 0.1);
        Assert.True(!Auto_camera.Rakurs && Rig.Owner.Name == Q_camera.Sea, "A press on the sea ends the angle.");

        Auto_camera.SetRakurs(cameras[0], OnTime: 3, TargOn: null);
        NewControlling.zoom = true;
        Q_camera.ChangeCamera(Q_camera.Spyglass);
        Auto_camera.OffRakurs();
        Assert.True(!Auto_camera.Rakurs && Rig.Owner.Name == Q_camera.Spyglass, "The spyglass outlasts the angle.");
        NewControlling.zoom = false;
        Q_camera.ChangeCamera(Q_camera.Sea);
    }

    static async Task SplitForStereo(Player player)
    {
        Q_camera.Stereo3D = Q_camera.Stereo3D_splitVertical = true;
        Rig.ResetStereo3D();
        await player.Seconds(1);
        Assert.Equal(2, Camera.All.ToArray().Count(camera => !camera.IsInterface));
        player.Shot("stereo");

        Q_camera.Stereo3D = false;
        Rig.ResetStereo3D();
        Assert.Same(Rig.CameraComponent, Camera.Main);
    }

    static async Task GoToTheHelm(Player player)
    {
        await player.Scroll(player.At(0.5f, 0.6f), notches: 8);
        await player.Frames(2);
        Assert.True(Auto_camera.FirstPerson);
    }
}
