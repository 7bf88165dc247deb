namespace Orvalis.Game.WorldMap;

public sealed partial class NewControlling
{
    const int FramesBeforeClickLowers = 10;

    /// <summary>Level, in the rig's count of angles.</summary>
    const float SpyglassTilt = 720;

    /// <summary>The spyglass is up.</summary>
    public static bool zoom;

    /// <summary>The spyglass button, and its picture, which has no sprite while no spyglass is equipped.</summary>
    public required SceneObject BTTN_ZOOM;
    public required Image ICON_ZOOM;

    /// <summary>Frames for which a click leaves the spyglass up.</summary>
    static int BlockUnzoomOneFrame;

    /// <summary>Raises the spyglass, or lowers it.</summary>
    public static void SetZoom(bool IsZoom)
    {
        if (Q_camera.FreeCameraMode || !Q_Core.Main_Gameplay)
            return;
        zoom = IsZoom;
        if (IsZoom)
            RaiseSpyglass();
        else
            LowerSpyglass();
    }

    /// <summary>The spyglass button.</summary>
    public void Zoom_Btn_Act()
    {
        if (zoom || BoardingResult.Active || IsGrappled || isDisabledSpyGlass)
            return;
        Pressed_Left = Pressed_Right = false;
        Q_Network.singletone.NewChatInput.Active = false;
        SetZoom(true);
        BlockUnzoomOneFrame = FramesBeforeClickLowers;
    }

    static void RaiseSpyglass()
    {
        if (!Hud.Owner.Active)
        {
            Hud.Owner.Active = true;
            foreach (var notice in Q_Notify.singletone.Notify)
                notice.Owner.Active = true;
        }
        var rig = LookTheSameWayThrough(Q_camera.Spyglass);
        rig.Rot_X = rig.Targ_Rot_X = SpyglassTilt;
        MyShip.SetShipView(Ship.ViewType.Zoom);
        ConfigPanel.Singleton.CurrentHelpDataMobile = null;
    }

    static void LowerSpyglass()
    {
        Hud.UI_Zoom.Active = false;
        LookTheSameWayThrough(Q_camera.Sea);
        if (MyShip != null)
            MyShip.SetShipView(Auto_camera.FirstPerson ? Ship.ViewType.FirstPerson : Ship.ViewType.Default);
        ConfigPanel.Singleton.Call_BACK(out _);
    }

    static Q_camera LookTheSameWayThrough(string cameraName)
    {
        float yaw = Q_camera.CurCamera.Rot_Z;
        Q_camera.ChangeCamera(cameraName);
        var rig = Q_camera.CurCamera;
        rig.Rot_Z = rig.Targ_Rot_Z = yaw;
        return rig;
    }

    // A click on the open view lowers the glass; one on a button of the HUD is the button's alone, so that the target
    // buttons, say, can be used through the glass.
    static void LowerSpyglassOnClick()
    {
        bool isCovered =
            IsTyping
            || Q_input.OnGui
            || Q_Menu.singletone.Menu.ActiveInHierarchy
            || Q_Settings.singletone.SettingsWindow.Active;
        if (zoom && Q_input.Click[0] && BlockUnzoomOneFrame <= 0 && !isCovered)
            SetZoom(false);
        if (BlockUnzoomOneFrame > 0)
            BlockUnzoomOneFrame--;
    }

    void ToggleSpyglass()
    {
        if (zoom)
            SetZoom(false);
        else if (ICON_ZOOM.Sprite != null)
            Zoom_Btn_Act();
    }
}
