namespace Orvalis.Game.InputCamera;

/// <summary>A camera rig. One is current at a time.</summary>
public sealed partial class Q_camera : Component
{
    /// <summary>Compares <c>== null</c> until the first rig has been set up.</summary>
    public static Q_camera CurCamera { get; private set; } = null!;

    /// <summary>Stereo output for a 3D television; when split vertically the two eyes lie one above the other.</summary>
    public static bool Stereo3D,
        Stereo3D_splitVertical;

    /// <summary>The distance between the eyes, and how far they toe in.</summary>
    public static float Stereo3D_eyeDst,
        Stereo3D_depth;
    public static bool enableDepthTexture;

    /// <summary>The lower limits of the pan and rotation smoothing.</summary>
    public int SmoothPowerPanMin0,
        SmoothPowerRotMin0;
    public bool Rot_By_MouseMove,
        Rot_By_MouseMove_lock_cursor,
        Rot_By_LMB_or_Finger,
        Rot_By_RMB_or_TwoFingers,
        Pan_By_LMB_or_Finger;

    /// <summary>The object whose position the rig follows.</summary>
    public SceneObject? Pan_As_Align_To_Object;
    public SceneObject? FirstEyeCamera,
        SecondEyeCamera;

    public static void ChangeCamera(string CameraName) => NotBuilt.Yet();

    public static void CheckDepthEnable() => NotBuilt.Yet();

    public void ResetStereo3D() => NotBuilt.Yet();

    public void Set3Dsettings() => NotBuilt.Yet();
}
