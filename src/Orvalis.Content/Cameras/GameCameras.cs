using Orvalis.Content.Scenes;
using Orvalis.Content.Sounds;

namespace Orvalis.Content.Cameras;

/// <summary>
/// The game scene's input and its named cameras. An area moves or re-parents the ones that it frames; the town's own
/// camera stands on each town's quay, with the man it looks at.
/// </summary>
public sealed class GameCameras
{
    /// <summary>The layer of the chart, which only the map camera draws.</summary>
    public const int ChartLayer = 9;

    public GameCameras()
    {
        var followPoint = new SceneObject("Ship-follow point");
        followPoint.Add(new Auto_camera { Order = StartOrder.CameraFollow, MainCamera = Sea });
        Sea.Pan_As_Align_To_Object = followPoint;

        var input = new SceneObject("Input").With(Input);
        Q_camera[] rigs = [Sea, Spyglass, Map, Free, OnFoot, Killed];
        Root = new SceneObject("Cameras", [input, followPoint, .. rigs.Select(rig => rig.Owner)]);
    }

    public SceneObject Root { get; }
    public Q_input Input { get; } = new() { Order = StartOrder.Input, UI_ClickSound = Sfx.Click };
    public Q_camera Sea { get; } = SeaRig();
    public Q_camera Spyglass { get; } = SpyglassRig();
    public Q_camera Map { get; } = MapRig();
    public Q_camera Free { get; } = FreeRig();
    public Q_camera OnFoot { get; } = OnFootRig();
    public Q_camera Killed { get; } = Rigs.Fixed(Q_camera.Killed, fieldOfView: 45).WithWeather();

    static Q_camera SeaRig()
    {
        var rig = Rigs.Turnable(Q_camera.Sea, fieldOfView: 35, pitchMiddle: 25, pitchReach: 24).WithWeather();
        rig.Owner.Euler = new Vector3(7, 145, 0);
        rig.InitialCamera = rig.Smooth_Camera_Paning = rig.InHand_Mode = rig.enableRotXImpact = true;
        (rig.Zoom, rig.Zoom_min, rig.Zoom_max, rig.Zoom_speed) = (3.5f, 1.3f, 5.5f, 6);
        rig.Pan_align_offset = Vector3.UnitY * Q_camera.SeaPivotHeight;
        rig.InHand_Amplituda = 0.1f;
        return rig;
    }

    static Q_camera SpyglassRig()
    {
        var rig = Rigs.Turnable(Q_camera.Spyglass, fieldOfView: 8, pitchMiddle: -1, pitchReach: 6).WithWeather();
        rig.CameraComponent.LayerMask &= ~(1 << Ship.PlayerPartsLayer);
        (rig.Rot_Speed, rig.ShakingAmplitude) = (30, 0.5f);
        return rig;
    }

    static Q_camera MapRig()
    {
        var rig = Rigs.Fixed(Q_camera.Map, fieldOfView: 50);
        var camera = rig.CameraComponent;
        (camera.LayerMask, camera.Near, camera.Far) = (1 << ChartLayer, 0.02f, 10);
        // Past the picture's edge the paper runs on, the colour of sea not yet sailed.
        (camera.Backdrop, camera.BackgroundColour) = (Backdrop.Colour, Geography.Charts.FogColour);

        (rig.Zoom, rig.Zoom_min, rig.Zoom_max, rig.Zoom_speed) = (1.2f, 0.6f, 2.4f, 2);
        (rig.Owner.Position, rig.Owner.Euler) = (Vector3.UnitY * rig.Zoom, new Vector3(90, 0, 0));
        (rig.LockCameraControl, rig.Pan_Speed) = (false, 2);
        rig.Pan_By_LMB_or_Finger = rig.Pan_By_RMB_or_TwoFingers = rig.Smooth_Camera_Paning = rig.Pan_Limit = true;
        // The middle of the screen reaches every point that the ship or a course can come to, so that the chart can
        // always hold them in its middle, clear of the buttons round the screen.
        (rig.Pan_Limit_X_min_max, rig.Pan_Limit_Z_min_max) = (
            new(-NewGlobalMap.CursorReach.X, NewGlobalMap.CursorReach.X),
            new(-NewGlobalMap.CursorReach.Y, NewGlobalMap.CursorReach.Y)
        );
        return rig;
    }

    static Q_camera FreeRig()
    {
        var rig = Rigs.Fixed(Q_camera.Free, fieldOfView: 40).WithWeather();
        rig.Owner.Add(
            new FreeFlight
            {
                Rig = rig,
                SpeedAtSea = 2,
                SpeedOnFoot = 0.3f,
            }
        );
        return rig;
    }

    static Q_camera OnFootRig()
    {
        var rig = Rigs.Turnable(Q_camera.OnFoot, fieldOfView: 57, pitchMiddle: 2.5f, pitchReach: 32.5f).WithWeather();
        // It keeps clear of what stands between it and the captain: on a deck both ships' hulls, lanterns, sails and
        // rigging, ashore walls, gates, ruins, huts and crates. The people are looked past, and so is the ground with
        // what grows on it: above that the camera keeps by its clearance.
        rig.Cover = drawn =>
            drawn.Owner.FindInParents<Animator>() == null && drawn.Owner.FindInParents<GroundHeights>() == null;
        rig.GroundClearance = 0.2f * Figures.Figure.Metre;
        return rig;
    }
}
