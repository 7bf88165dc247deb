namespace Orvalis.Game.Core;

// There is no object per game: a reset, a cloud load or a lesson's fresh profile rebuilds the running world in place.
public sealed partial class Q_Core
{
    const string MapCamera = "Q_Camera_Map";
    const int MainMapTheme = 2;
    const int OtherMapTheme = 11;

    static readonly Vector3 AcademyStart = new(-0.13f, 0, -0.13f);

    /// <summary>The next map load puts the marker at the academy and takes all experience away.</summary>
    public static bool decreaseXPonStart;

    static NewGlobalMap Map => NewGlobalMap.singletone;

    /// <summary>The world reload, behind the black screen.</summary>
    public static void STRICT_LOAD(bool LoadTutor, bool LoadReset, bool resetAllTutor) =>
        Q_blackScreen.CallBlackScreen(() =>
            STRICT_LOAD_INSTANT(LoadTutor, LoadReset, resetAllTutor, callFromCloudLoad: false)
        );

    /// <summary>Rebuilds the world from the save files and puts the player on the map.</summary>
    /// <param name="LoadTutor">Only logged.</param>
    /// <param name="LoadReset">Starts over with a new profile first.</param>
    /// <param name="resetAllTutor">The new profile has the lessons ahead of it.</param>
    /// <param name="callFromCloudLoad">The caller has put the records in place itself.</param>
    public static void STRICT_LOAD_INSTANT(bool LoadTutor, bool LoadReset, bool resetAllTutor, bool callFromCloudLoad)
    {
        Log.Out($"STRICT_LOAD_INSTANT({LoadTutor}, {LoadReset}, {resetAllTutor}, {callFromCloudLoad})");
        bool filesAreCurrent = true;
        try
        {
            ClearWorld();
            if (LoadReset)
                filesAreCurrent = StartOver();
            if (!callFromCloudLoad)
            {
                // The captain's name is the player's, not the game's: one signed while saving was held back (in a
                // lesson, say) stays when an earlier save comes back.
                string name = SavesManager.Profile.playerName;
                LoadRecords(filesAreCurrent);
                if (name != SaveDataProfile.NoName)
                    Q_profile.NameCaptain(name);
            }
            RebuildWorld(LoadReset, resetAllTutor);
        }
        catch (Exception problem)
        {
            EngineLog.Warning($"The world could not be rebuilt in place and is loaded afresh: {problem}");
            RecoverFromFailedReload(LoadReset, filesAreCurrent);
        }
    }

    /// <summary>Puts the marker back at the academy, on the first map.</summary>
    public static void ResetTutor(bool resetAllTutor)
    {
        decreaseXPonStart = true;
        Map.ShipPoint.Position = Map.MySelection.Position = Map.ShipPointVirtual = AcademyStart;
        if (resetAllTutor)
            SavesManager.Profile.tutorialFinished = false;
        MapLoader.singletone.LOAD_MAP(0);
    }

    static void ClearWorld()
    {
        Events.Singletone.DisableAllFightBars();
        Array.Fill(Events.FightBAR_Delegate, static () => { });
        Array.Fill(Events.FightBAR_DelegateAuto, static () => { });
        NewGlobalMap.ClearOpenWorld();
        if (Main_Gameplay)
            Q_Menu.PauseWorld(paused: false);
    }

    /// <summary>Swaps in a new profile that keeps what belongs to the player, and tells whether it reached the disk.</summary>
    static bool StartOver()
    {
        var old = SavesManager.Profile;
        var achievements = old.achievements.MakeBackup();

        var fresh = SavesManager.Instance.CreateProfile();
        fresh.playerName = old.playerName;
        fresh.achievements.RestoreBackup(achievements);
        fresh.purchases = old.purchases;
        fresh.analitics = old.analitics;
        SavesManager.Instance.SetProfile(fresh);
        // After the new profile, so that the own town is rebuilt at its first level, not with the old level's goods.
        SavesManager.Instance.ResetEvents();

        bool saved = SaveNow();
        if (!saved)
            EngineLog.Warning("The new game could not be saved, and is kept in memory until a save succeeds.");
        SaveLoadUtils.DeleteMapFiles();
        return saved;
    }

    // Files that a reset could not overwrite hold the old game, so the new one is taken as it is in memory.
    static void LoadRecords(bool fromFiles)
    {
        if (fromFiles)
            GLOBAL_LOAD(load_settings: true, load_base: true, load_map: true, load_quests: true);
        else
            SaveLoadUtils.LoadUnsavedProgress();
    }

    static void RebuildWorld(bool afterReset, bool resetAllTutor)
    {
        if (Main_Gameplay)
            LoadCurrentMap();
        if (afterReset)
        {
            ResetTutor(resetAllTutor);
            LeaveSettings();
        }
        if (Main_Gameplay)
            NEW_UI_aditional.singletne.ui_InfoBar_Mobile.Active = true;
        ResetMapState();
        ResetTownState();
        if (Main_Gameplay)
        {
            if (!NewGlobalMap.MapShowed)
                LeaveSeaForMap();
            ResumeScript();
        }
        if (afterReset)
            GLOBAL_SAVE(save_settings: false, save_base: true, save_map: false, save_quests: false);
        ConfigPanel.Singleton.HideOlderEquipmentScreen();
    }

    static void LoadCurrentMap() => MapLoader.singletone.LOAD_MAP(SavesManager.Profile.map.currentMapNumber);

    static void LeaveSettings()
    {
        Q_Settings.singletone.SettingsWindow.Active = false;
        Q_Menu.singletone.MM_ResumeOrPause(isPause: false);
        Q_Menu.singletone.Menu.Active = !Main_Gameplay;
    }

    static void ResetMapState()
    {
        NewGlobalMap.AllowSpounLoot = true;
        NewGlobalMap.ClearMapTrack();
        Map.RefreshDate();
        NewGlobalMap.FallowShip = true;
        NewGlobalMap.AnyMapMovement = false;
        Events.LockFightInOpenWorld = 0;
        Events.DropEncounter();
        PointOnMap.ClickedTown = false;
    }

    static void ResetTownState()
    {
        Events.InTown = false;
        Events.CloseTownServices();
        Events.InTown_SAVEINDEX = -1;
    }

    // By hand, since the map's own switch would start a transition and save the old position.
    static void LeaveSeaForMap()
    {
        if (Q_input.MouseMoveCam_ON)
            EndMouseLook();
        NewControlling.SetZoom(IsZoom: false);
        Q_Sound_Music.playTrack(Rng.Range(0, 100) > 50 ? MainMapTheme : OtherMapTheme);
        V_Core.MyShip.Owner.Get<Collider>().Enabled = false;
        V_Core.MyShip.Owner.Get<RigidBody>().IsKinematic = true;
        ShowMapAtOnce();
        Explore.DestroySeaContent();
    }

    static void EndMouseLook()
    {
        Q_input.MouseMoveCam_ON = false;
        foreach (var rig in (Q_camera[])[Q_Settings.singletone.zoomCam, Q_Settings.singletone.mainCam])
            rig.Rot_By_MouseMove = rig.Rot_By_MouseMove_lock_cursor = false;
        Q_input.Show_Cursor();
        Q_input.SetCursorLockState();
    }

    static void ShowMapAtOnce()
    {
        Q_camera.ChangeCamera(MapCamera);
        NewGlobalMap.MapShowed = NewGlobalMap.MapTargetShowed = true;
        Map.Owner.Active = true;
    }

    // The first pass may move the marker; the second sees the ship where it then is.
    static void ResumeScript()
    {
        ConfigPanel.Singleton.HideTownBadges();
        Events.NEW_DisablingEnablingEventsPoint();
        Map.ShipPoint.Position = Map.MySelection.Position = Map.ShipPointVirtual with { Y = 0 };
        V_Core.MyShip.Owner.Position = NewGlobalMap.OpenWrldLastCrd = Map.ShipPoint.Position * NewGlobalMap.SCALE_COORD;
        Events.NEW_DisablingEnablingEventsPoint();
        Events.Singletone.Refresh_small_icons();
    }

    static void RecoverFromFailedReload(bool afterReset, bool filesAreCurrent)
    {
        Ship.ClearShips();
        NewGlobalMap.ClearOpenWorld();
        if (afterReset)
            Events.Singletone.HideCurrentExeVisual();
        LoadRecords(filesAreCurrent);
        if (Main_Gameplay)
        {
            LoadCurrentMap();
            NEW_UI_aditional.singletne.ui_InfoBar_Mobile.Active = true;
        }
        ShowMapAtOnce();
    }
}
