/*
 * Starting over runs from a question, through a fade, to the reset itself. ResetSaves asks,
 * ConfirmReset goes on only for the yes button, and the black screen then calls ResetProgress.
 * That method first clears what the running game still holds and deletes the island files, then
 * loads the reset state, and only afterwards mends the ship, character, camera and pause button.
 * Keep that order, since the last steps work on what the load leaves.
 */
namespace Orvalis.Game.SettingsUi;

// Starting the game over.
public sealed partial class Q_Settings
{
    /// <summary>
    /// The place of "yes" among the answers given to ShowMessage, counted from 0; "no" would be 1.
    /// </summary>
    const int Yes = 0;

    static readonly string[] IslandStateFiles = ["land1.save", "land2.save", "land3.save"];

    /// <summary>The button that starts the game over, which the pause menu hands over.</summary>
    public SceneObject? ResetSaves_btn;

    /// <summary>
    /// Does nothing until the button has been handed over.
    /// </summary>
    public void SetVisResetSaves()
    {
        if (ResetSaves_btn != null)
            ResetSaves_btn.Active = true;
    }

    /// <summary>Asks whether to start over.</summary>
    public void ResetSaves() => Q_Message.ShowMessage("reset_question", "yes", "no", ConfirmReset).HoldBackByDefault();

    public void ConfirmReset(int button)
    {
        if (button != Yes)
            return;
        InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
        Q_blackScreen.CallBlackScreen(ResetProgress);
    }

    /// <summary>The reset itself, which runs at full black.</summary>
    public void ResetProgress()
    {
        if (Q_Network.singletone is { } network && network != null)
            network.EndTournamentForReset();
        SaveLoadUtils.isDisabledSave = false;
        Events.isDisabledEvents = true;
        DropGhostShips();
        Analytics.singletone.EventProgressReset();
        GUIWindowsController.Instance.CloseAndPop();
        ClearTownHighlights();
        SavesManager.Profile.tutorialFinished = true;
        FreeSeaCamera();
        DeleteIslandStates();

        Q_Core.STRICT_LOAD_INSTANT(LoadTutor: false, LoadReset: true, resetAllTutor: false, callFromCloudLoad: false);
        CloseSettings();
        Q_Core.GLOBAL_LOAD(load_settings: false, load_base: false, load_map: false, load_quests: false);

        // Comes after the load because it copies the maxima the ship has at that moment.
        MakeWhole(V_Core.MyShip);
        Explore.Singletone.ResetCharacter();
        mainCam.Pan_As_Align_To_Object = Auto_camera.singletone.Owner;
        foreach (var escape in NEW_UI_aditional.singletne.PauseBt.AllInTree<Escape_key>(includeInactive: true))
            escape.Enabled = true;
        // Read after the load, so the profile in place by then decides.
        if (!SavesManager.Profile.tutorialAsked)
            Q_Core.RunTutorial();
    }

    static void DropGhostShips()
    {
        var controllers = Events.Singletone.ghostControllers;
        // FindAll returns a new list, so the loop holds even if a controller leaves the shared one
        // while it is reset or destroyed.
        foreach (var controller in controllers.FindAll(controller => controller != null))
        {
            controller.ResetProgress();
            controller.Owner.Destroy();
        }
        controllers.Clear();
    }

    static void ClearTownHighlights()
    {
        foreach (var point in NewGlobalMap.singletone.PointsOnMap)
            if (point.ClickHighlight.Active && point.IsTown)
                point.ClickHighlight.Active = false;
    }

    // A lesson may have been holding it.
    static void FreeSeaCamera()
    {
        if (!NewGlobalMap.MapShowed && Q_camera.CurCamera != null)
            Q_camera.CurCamera.Rot_By_LMB_or_Finger = Q_camera.CurCamera.Rot_By_RMB_or_TwoFingers = true;
    }

    static void DeleteIslandStates()
    {
        foreach (string name in IslandStateFiles)
        {
            // Inside the loop, so one locked file does not keep the others from being deleted. A
            // file that does not exist raises nothing.
            try
            {
                File.Delete(SaveLoadUtils.GetPersistentFilePath(name));
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"{name} could not be deleted: {problem.Message}");
            }
        }
    }

    static void MakeWhole(Ship ship)
    {
        ship.DEFEATED = ship.ESC_SURREND = false;
        ship.debuf_P_slow = ship.debuf_C_reload = ship.debuf_P_freez = false;
        (ship.case_HP, ship.team_HP, ship.parus_HP) = (ship.Max_HP_case, ship.Max_HP_team, ship.Max_HP_parus);
        ship.RefreshShipDamageView();
    }
}
