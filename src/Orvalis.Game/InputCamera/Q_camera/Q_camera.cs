using Orvalis.Engine.Input;

namespace Orvalis.Game.InputCamera;

/// <summary>
/// A camera rig: the camera orbits a holder, and is driven by a wanted pivot, angles and zoom, each of which has a
/// smoothed follower. One rig is current at a time; the others are disabled.
/// </summary>
public sealed partial class Q_camera : Component
{
    /// <summary>The names that the scene's rigs are switched to by.</summary>
    public const string Sea = "Q_Camera_Main",
        Map = "Q_Camera_Map",
        Spyglass = "Q_Camera_Zoom",
        Killed = "Q_Camera_Killed",
        Town = "CameraNPC",
        TownShip = "CameraNPCship",
        OnFoot = "CameraEXPLORE",
        Free = "FreeCamera";

    /// <summary>How much further out than players a tournament's spectators may zoom.</summary>
    const float SpectatorReach = 5;

    /// <summary>This rig is the current one when its scene starts.</summary>
    public bool InitialCamera;

    /// <summary>The player can neither pan, turn nor zoom it.</summary>
    public bool LockCameraControl;

    /// <summary>Compares <c>== null</c> until the first rig has been set up.</summary>
    public static Q_camera CurCamera { get; private set; } = null!;

    public Camera CameraComponent => Owner.Get<Camera>();

    /// <summary>The pivot, which the rig makes for itself at set-up.</summary>
    public SceneObject CamHolder { get; private set; } = null!;

    /// <summary>The landing places the camera while the captain walks.</summary>
    public static bool IsOnFoot =>
        Explore.ExploreMode || Explore.AbordageMode || Explore.Singletone != null && Explore.Singletone.FREE_EXPLORE;

    static SaveDataSettings Settings => SavesManager.Instance.Settings;

    protected override void SetUp()
    {
        (Rot_Limit_X_direction_default, Rot_Limit_X_value_default) = (Rot_Limit_X_direction, Rot_Limit_X_value);
        MakeHolder();
        Pivot = SmoothedPivot = CamHolder.LocalPosition;
        var angles = CamHolder.LocalEuler;
        (Rot_X, Rot_Z, Rot_Y) = (Targ_Rot_X, Targ_Rot_Z, Targ_Rot_Y) = (angles.X, angles.Y, angles.Z);
        Zoom_targ = Zoom_beforeFirstPerson = Zoom;

        if (InitialCamera && CurCamera == null)
        {
            CurCamera = this;
            HoldCursorIfWanted();
            ResetStereo3D();
        }
        else
            SetLive(false);
    }

    protected override void LateStep()
    {
        if (Q_Core.Main_Gameplay && Q_Menu.UnderMainMenu)
            return;
        Wobble();
        Shake();
        MovePivot();
        Turn();
        MoveZoom(Q_Network.TournamentSpectator && !NewGlobalMap.MapShowed ? SpectatorReach : 0);
        KeepClear();
    }

    /// <summary>Eases in real time, so that the view settles also while the game is paused.</summary>
    static void Follow(ref float follower, float wanted, int power) =>
        CameraEase.Flow(ref follower, wanted, power, isUnscaledTime: true);

    void MakeHolder()
    {
        CamHolder = new SceneObject(InitialCamera ? "Q_camera_holder_INITIAL" : "Q_camera_holder");
        if (Owner.Parent != null)
            Owner.Parent.AddChild(CamHolder);
        else
            Stage.Add(CamHolder, Owner.Scene);
        CamHolder.Position = Owner.Position + Owner.Forward * Zoom;
        CamHolder.Rotation = Owner.Rotation;

        Owner.SetParent(CamHolder, keepWorldPose: true);
        Owner.LocalPosition = Vector3.Zero;
        Owner.LocalRotation = Quaternion.Identity;
    }

    void HoldCursorIfWanted()
    {
        Cursor.Lock = Rot_By_MouseMove_lock_cursor ? CursorLock.Locked : CursorLock.Free;
        if (Rot_By_MouseMove_lock_cursor)
            Q_input.Hide_Cursor();
        else
            Q_input.Show_Cursor();
    }
}
