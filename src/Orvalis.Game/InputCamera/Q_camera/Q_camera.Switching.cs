namespace Orvalis.Game.InputCamera;

public sealed partial class Q_camera
{
    // The children that may carry particles.
    const int RainChild = 0;
    const int WindChild = 1;
    const int ExtraChild = 2;

    /// <summary>How the rig stood when it was first switched to by its camera. It starts every use like that.</summary>
    (Quaternion Rotation, float Pitch, float Yaw)? firstPose;

    /// <summary>Makes the rig on the object of that name current. An unknown name changes nothing.</summary>
    public static void ChangeCamera(string CameraName)
    {
        if (CurCamera == null || CurCamera.Owner.Name != CameraName)
        {
            var rig = Stage.All<Q_camera>().Find(rig => rig.Owner.Name == CameraName);
            if (rig == null)
            {
                CheckDepthEnable();
                return;
            }
            if (CurCamera != null && CurCamera.Owner.Name == Sea && !Auto_camera.FirstPerson)
                CurCamera.SaveZoomBeforeFirstPerson(CurCamera.Zoom);
            rig.TakeOver(withExtraEffect: true);
        }
        CurCamera!.RestoreSeaPitchRange();
        CheckDepthEnable();
    }

    /// <summary>
    /// A rig that goes with its place, such as a town clerk's, gives the view back to the ship's rig, or to the
    /// chart's while the chart is up, when the place is taken down under it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (CurCamera != this)
            return;
        CurCamera = null!;
        ChangeCamera(NewGlobalMap.MapShowed ? Map : Sea);
    }

    /// <summary>Makes a camera's rig current, looking the way it did the first time.</summary>
    public static void ChangeCamera(Camera CameraLink)
    {
        var rig = CameraLink.Owner.Get<Q_camera>();
        if (rig != CurCamera)
        {
            rig.ReturnToFirstPose();
            rig.Rot_As_Fallow_Active = false;
            rig.TakeOver(withExtraEffect: false);
        }
        rig.RestoreSeaPitchRange();
    }

    /// <summary>Starts or stops the rain and the wind before the lens, as the weather has them.</summary>
    public void ShowWeather()
    {
        SetEmission(RainChild, WeatherController.RAIN);
        SetEmission(WindChild, WeatherController.WIND);
    }

    void TakeOver(bool withExtraEffect)
    {
        if (CurCamera != null)
            CurCamera.StandDown();
        CurCamera = this;
        SetLive(true);
        HoldCursorIfWanted();
        if (!Rot_By_MouseMove_lock_cursor)
            Q_input.SetCursorLockState();

        if (WeatherController.isDisabledRainAndWind)
            WeatherController.RAIN = WeatherController.WIND = false;
        ShowWeather();
        SetEmission(ExtraChild, withExtraEffect);
        ResetStereo3D();
    }

    void StandDown()
    {
        // Whatever takes the view (the map, say) ends free flight, which would otherwise freeze its rig.
        if (FreeCameraMode)
            EndFreeFlight();
        SetLive(false);
        for (int child = RainChild; child <= ExtraChild; child++)
            SetEmission(child, false);
    }

    void SetLive(bool live)
    {
        Enabled = live;
        CameraComponent.Enabled = live && !HasEyes;
        if (HasEyes)
            FirstEyeCamera.Get<Camera>().Enabled = SecondEyeCamera.Get<Camera>().Enabled = live;
        if (Owner.Find<SoundListener>() is { } ears)
            ears.Enabled = live;
    }

    void SetEmission(int child, bool emitting)
    {
        if (child < Owner.ChildCount && Owner.Child(child).Find<ParticleSystem>() is { } particles)
            particles.IsEmitting = emitting;
    }

    void ReturnToFirstPose()
    {
        if (firstPose is var (rotation, pitch, yaw))
            (Owner.LocalRotation, Rot_X, Targ_Rot_X, Rot_Z, Targ_Rot_Z) = (rotation, pitch, pitch, yaw, yaw);
        else
            firstPose = (Owner.LocalRotation, Rot_X, Rot_Z);
    }

    // At the helm the range is the first-person one, which the way out of that view puts back.
    void RestoreSeaPitchRange()
    {
        if (Owner.Name == Sea && !Auto_camera.FirstPerson)
            RestorePitchRange();
    }
}
