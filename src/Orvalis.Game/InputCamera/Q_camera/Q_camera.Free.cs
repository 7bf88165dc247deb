/*
 * Swaps the current rig for a free one whose holder starts where the previous camera stood, and
 * back. While FreeCameraMode is set, Turn and MovePivot still update angles and pivot but leave
 * the holder alone. The ocean follows that holder until EndFreeFlight.
 */
namespace Orvalis.Game.InputCamera;

public sealed partial class Q_camera
{
    const float FreePivotHeight = 0.22f;

    /// <summary>A lesson has switched the free camera off.</summary>
    public static bool isDisabledFreeCamera;

    /// <summary>The free camera is on. No rig places itself then; <see cref="FreeFlight"/> does.</summary>
    public static bool FreeCameraMode { get; private set; }

    public static void ToggleFreeCamera()
    {
        // Tested before either branch, so it bars leaving the free camera as well as entering it.
        if (isDisabledFreeCamera)
            return;
        if (FreeCameraMode)
            LeaveFreeCamera();
        else if (!NewGlobalMap.MapShowed)
            EnterFreeCamera();
    }

    static void LeaveFreeCamera()
    {
        ChangeCamera(Explore.ExploreMode ? OnFoot : Sea);
        if (Explore.ExploreMode)
            CurCamera.Zoom = 0;
    }

    static void EnterFreeCamera()
    {
        if (!Explore.ExploreMode)
            NewControlling.SetZoom(false);
        // Kept before ChangeCamera makes CurCamera the free rig, which takes over this one's
        // place, facing and zoom.
        var previous = CurCamera;
        var (place, facing) = (previous.Owner.Position, previous.Owner.Rotation);
        if (Auto_camera.FirstPerson)
            Auto_camera.singletone.MainCamera.Exit_firstPerson();
        Auto_camera.FirstPerson = false;

        ChangeCamera(Free);
        var rig = CurCamera;
        var pivot = Explore.ExploreMode ? Explore.Singletone.Personague!.Position : previous.Pivot;
        (rig.Pivot, rig.Zoom) = (pivot with { Y = FreePivotHeight }, previous.Zoom);
        // Without pan smoothing, SmoothPivot copies the wanted pivot across at once.
        rig.InHand_Mode = rig.Smooth_Camera_Paning = false;
        (rig.CamHolder.Position, rig.CamHolder.Rotation) = (place, facing);
        rig.Set3Dsettings();
        CentreOceanOn(rig.CamHolder);
        FreeCameraMode = true;
    }

    static void EndFreeFlight()
    {
        // From here Turn and MovePivot write to the holder again.
        FreeCameraMode = false;
        CentreOceanOn(V_Core.MyShip.Owner);
    }

    static void CentreOceanOn(SceneObject centre)
    {
        if (Ocean.Instance is { } ocean)
            ocean.Follows = centre;
    }
}
