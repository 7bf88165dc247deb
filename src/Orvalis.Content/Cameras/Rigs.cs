using Orvalis.Content.Scenes;

namespace Orvalis.Content.Cameras;

/// <summary>The kinds of camera rig. Each comes on an object of its own, with its camera and its ears.</summary>
public static class Rigs
{
    /// <summary>Looks from where its object is put, and ignores the player.</summary>
    public static Q_camera Fixed(string name, float fieldOfView)
    {
        var camera = new Camera
        {
            FieldOfView = fieldOfView,
            Near = 0.005f,
            Far = 200,
            LayerMask = ~(1 << GameCameras.ChartLayer),
        };
        var rig = new Q_camera
        {
            Order = StartOrder.CameraRigs,
            LockCameraControl = true,
            Smooth_Camera_Rotation = true,
            Zoom_max = 0,
            Zoom_speed = 0,
        };
        new SceneObject(name).With(rig, camera, new SoundListener());
        return rig;
    }

    /// <summary>Turned by a drag with either button: all the way round, and up and down within a range.</summary>
    public static Q_camera Turnable(string name, float fieldOfView, float pitchMiddle, float pitchReach)
    {
        var rig = Fixed(name, fieldOfView);
        rig.LockCameraControl = false;
        rig.Rot_By_LMB_or_Finger = rig.Rot_By_RMB_or_TwoFingers = rig.Rot_Limited_X = true;
        (rig.Rot_Limit_X_direction, rig.Rot_Limit_X_value) = (pitchMiddle, pitchReach);
        return rig;
    }

    /// <summary>Hangs the rain and the wind before the lens.</summary>
    /// <param name="reach">How far off what the camera looks at lies, as a share of a camera at sea.</param>
    public static Q_camera WithWeather(this Q_camera rig, float reach = 1)
    {
        rig.Owner.AddChild(WeatherParticles.Rain(reach));
        rig.Owner.AddChild(WeatherParticles.Wind(reach));
        return rig;
    }
}
