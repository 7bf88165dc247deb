using Orvalis.Engine.Input;

namespace Orvalis.Game.Core;

public sealed partial class Q_Menu
{
    /// <summary>The root of the in-game interface. Its canvas group is frozen while a window is open.</summary>
    public required SceneObject UserMainUI;

    /// <summary>The settings window, which is the pause menu.</summary>
    public required BaseWindow SettingsMobile;

    /// <summary>The window for the captain's name.</summary>
    public required BaseWindow NameWindow;

    static bool CameraHoldsCursor => Q_camera.CurCamera != null && Q_camera.CurCamera.Rot_By_MouseMove_lock_cursor;

    // A shared sea goes on for the others; only a captain alone ashore can stop the world.
    static bool MayPause => !Q_Network.InRoom || (Explore.ExploreMode && !Explore.AbordageMode);

    static bool IsPanelWaitingForPointer
    {
        get
        {
            var hud = NEW_UI_aditional.singletne;
            return NewControlling.singletone.BoardingResult.Active
                || hud.UI_evnt_revard.Active
                || hud.UI_trum_storage_market.Active
                || hud.UI_conf_team.Active;
        }
    }

    /// <summary>Opens the pause menu, unless a menu is up already.</summary>
    public void MM_CallMenu()
    {
        if (UnderMainMenu)
            return;
        NEW_UI_aditional.singletne.UI_main_menu_grey.Active = true;
        if (CameraHoldsCursor)
        {
            Q_input.SetCursorLockState();
            Q_input.Show_Cursor();
        }
        SettingsMobile.Open();
        GUIWindowsController.Instance.Push(SettingsMobile, hidePrevious: true);
        Settings_mobile.singletone.ShowReceiptAddress();
        UnderMainMenu = true;
        MM_ResumeOrPause(isPause: true);
        Q_Core.Singletoon.SaveOnNextFrame();
    }

    public void MM_ResumeOrPause(bool isPause)
    {
        if (MayPause)
            PauseWorld(isPause);
        else
            Q_Core.Pause = false;
        if (isPause)
            return;
        UnderMainMenu = false;
        RestoreCursor();
    }

    public void CloseCredits()
    {
        if (Q_Core.Pause)
            UserMainUI.Get<CanvasGroup>().Interactable = true;
    }

    /// <summary>Stops or restarts time, and the sails with it.</summary>
    internal static void PauseWorld(bool paused)
    {
        Q_Core.Pause = paused;
        foreach (var cloth in Stage.All<SailCloth>())
            cloth.Enabled = !paused;
    }

    static void RestoreCursor()
    {
        if (!CameraHoldsCursor || IsPanelWaitingForPointer)
        {
            Q_input.SetCursorLockState();
            return;
        }
        Q_input.Hide_Cursor();
        Cursor.Lock = CursorLock.Locked;
    }
}
