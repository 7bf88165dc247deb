/*
 * Drives the camera through its views with simulated mouse and keys, asserting on the live camera
 * state after each move. EveryViewOfTheShip runs the steps in one session, so each starts from the
 * camera, zoom and angle the step before left behind. The order matters: the flight and the
 * cinematic cuts both end on the sea camera that the next step relies on. GoToTheHelm and
 * SwitchStereo are shared moves that a step calls when it needs that state.
 */
namespace Orvalis.Playtest.Scenarios;

static class CamerasScenario
{
    /// <summary>
    /// Read anew at each use, so after a switch Rig is the new camera and its Owner.Name tells
    /// which one is current.
    /// </summary>
    static Q_camera Rig => Q_camera.CurCamera;

    [Scenario("cameras")]
    static async Task EveryViewOfTheShip(Player player)
    {
        await player.StartAtSea();
        // Two later steps click hud_spyglass, so a spyglass has to be equipped before them.
        SeaFightScenario.Equip(SlotNumbers.Spyglass, ZUR_global.SlotType.Zoom);
        await player.Seconds(2);
        player.Shot("start");

        await OrbitByDrag(player);
        await LookRoundByKeys(player);
        await ZoomToTheHelmAndBack(player);
        await FlyFreely(player);
        await CutToCinematicAngles(player);
        await SplitForStereo(player);
    }

    static async Task OrbitByDrag(Player player)
    {
        float yaw = Rig.Rot_Z;
        await player.Drag(player.At(0.35f, 0.6f), player.At(0.6f, 0.57f));
        // The difference is signed: a drag to the right across a quarter of the screen must turn
        // the view 45 to 70 the positive way.
        Assert.InRange(Maths.AngleBetween(yaw, Rig.Rot_Z), 45, 70);
        await player.Seconds(1);
        player.Shot("turned");
    }

    // With no mouse the arrows turn the view and one key brings it back behind the ship, however she has turned.
    static async Task LookRoundByKeys(Player player)
    {
        float yaw = Rig.Rot_Z;
        await player.Hold(Key.Right, seconds: 1);
        Assert.InRange(Maths.AngleBetween(yaw, Rig.Rot_Z), 50, 130);
        await player.Press(Key.R);
        await player.Seconds(1.5f);
        // The heading is read after the key and the wait, so whatever the ship turned meanwhile is
        // counted. The view astern is the heading plus 180.
        float astern = V_Core.MyShip.Ship_RotationCurr360 + 180;
        Assert.InRange(Maths.AngleBetween(astern, Rig.Targ_Rot_Z), -5, 5);
        player.Shot("astern");
    }

    static async Task ZoomToTheHelmAndBack(Player player)
    {
        await GoToTheHelm(player);
        Rig.Rot_Z = V_Core.MyShip.Owner.Euler.Y + 180;
        await player.Seconds(1);
        player.Shot("helm");

        // Neither a look through the spyglass nor a visit to a screen may lose the way back out.
        await RaiseAndLowerTheSpyglass(player);
        await player.Click("Captain");
        await player.Until(() => NEW_UI_aditional.singletne.UI_conf_skill.Active, "the captain's screen");
        await player.Press(Key.Escape);
        await player.Until(() => !NEW_UI_aditional.singletne.UI_conf_skill.Active, "the screen to close");
        await player.Seconds(1);
        // Nothing has been scrolled since the helm: the visits alone must end outside first
        // person, at a zoom of about 1.3, from where one notch out has to pass 1.5.
        Assert.False(Auto_camera.FirstPerson);
        Assert.InRange(Rig.Zoom, 1.25f, 1.35f);
        player.Shot("nearest");

        await player.Scroll(player.At(0.5f, 0.6f), notches: -1);
        await player.Seconds(1);
        Assert.True(!Auto_camera.FirstPerson && Rig.Zoom > 1.5f, "The camera zooms out from nearest.");
    }

    static async Task FlyFreely(Player player)
    {
        await GoToTheHelm(player);
        await player.Press(Key.C);
        Assert.True(Q_camera.FreeCameraMode);
        // Taken once the free camera is on, so the distance covers only the drag and the key.
        var before = Rig.Owner.Position;
        await player.Drag(player.At(0.5f, 0.65f), player.At(0.55f, 0.55f));
        await player.Hold(Key.S, seconds: 1);
        Assert.True(Vector3.Distance(before, Rig.Owner.Position) > 1);
        player.Shot("free");

        await player.Press(Key.C);
        await player.Scroll(player.At(0.5f, 0.6f), notches: -3);
        Assert.True(Rig.Owner.Name == Q_camera.Sea && Rig.Zoom > 3, "The sea camera zooms out again.");

        // Free flight is switched on again to show that changing to another camera ends it; the
        // sea camera is then put back for the next step.
        await player.Press(Key.C);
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
        // The last angle was set for 3 and only about 0.4 seconds pass, so it is the press that
        // ends it, not the time.
        await player.Hold(player.At(0.5f, 0.6f), seconds: 0.1);
        Assert.True(!Auto_camera.Rakurs && Rig.Owner.Name == Q_camera.Sea, "A press on the sea ends the angle.");

        Auto_camera.SetRakurs(cameras[0], OnTime: 3, TargOn: null);
        await player.Click("hud_spyglass");
        // Here nothing is pressed after the spyglass is raised: the angle must end by itself
        // without putting the sea camera back over the spyglass.
        await player.Until(() => !Auto_camera.Rakurs, "the angle to run out", 10);
        Assert.True(Rig.Owner.Name == Q_camera.Spyglass, "The spyglass outlasts the angle.");
        await player.Seconds(0.5);
        await player.Click(player.At(0.5f, 0.5f));
        await player.Until(() => !NewControlling.zoom, "the spyglass to be lowered");
        Assert.True(Rig.Owner.Name == Q_camera.Sea, "The camera follows the ship again.");
    }

    static async Task RaiseAndLowerTheSpyglass(Player player)
    {
        await player.Click("hud_spyglass");
        await player.Until(() => NewControlling.zoom, "the spyglass to be raised");
        await player.Seconds(0.5);
        await player.Click(player.At(0.5f, 0.5f));
        await player.Until(() => !NewControlling.zoom, "the spyglass to be lowered");
    }

    static async Task SplitForStereo(Player player)
    {
        await SwitchStereo(player);
        await player.Seconds(1);
        // Interface cameras are left out of the count, which leaves one camera for each half of
        // the stereo picture.
        Assert.Equal(2, Camera.All.ToArray().Count(camera => !camera.IsInterface));
        player.Shot("stereo");

        await SwitchStereo(player);
        Assert.Same(Rig.CameraComponent, Camera.Main);
    }

    /// <summary>
    /// The same clicks turn stereo on and off, so calls must come in pairs to leave the picture as
    /// it was.
    /// </summary>
    static async Task SwitchStereo(Player player)
    {
        await player.Pause();
        await player.Click("All settings");
        await player.Click("Picture");
        await player.Click("Stereo picture");
        await player.Click("Done");
        await player.Click("Resume");
    }

    static async Task GoToTheHelm(Player player)
    {
        // Positive notches zoom in; eight carry the view past the nearest zoom into first person.
        await player.Scroll(player.At(0.5f, 0.6f), notches: 8);
        await player.Frames(2);
        Assert.True(Auto_camera.FirstPerson);
    }
}
