/*
 * Runs a global load: stored parts go into the running game first, then views and rules are
 * brought in line with them. The private Load takes settings, profile, map and events in that
 * order, with the source of profile and events passed in as a function, so that files and memory
 * share one path. AfterLoadSetup then works from the installed profile, the script and the ship,
 * so all three must be in place before it. A cloud game, installed elsewhere, joins at
 * AfterFullLoad.
 */
namespace Orvalis.Game.Data;

public static partial class SaveLoadUtils
{
    const int ShipIdLimit = 49_999_999;
    const float SpawnHeading = 180;

    static readonly Vector2 FirstSpawn = new(0.1f, 0.1f);
    static readonly Vector2 AcademyStart = new(0.13f, 0.13f);

    public static void Load(bool load_settings, bool load_base, bool load_map, bool load_quests) =>
        Load(load_settings, load_base, load_map, load_quests, SaveFolders.ReadProgress);

    /// <summary>
    /// Loads the map from its file, and profile and events as they are in memory, as though they had just been read back.
    /// For a new game that could not be written, whose files still hold the old one.
    /// </summary>
    internal static void LoadUnsavedProgress() =>
        Load(load_settings: false, load_base: true, load_map: true, load_quests: true, UnsavedProgress);

    /// <summary>
    /// The profile is the live object itself, while the events are a fresh snapshot, in which a
    /// lesson not yet begun counts as disabled.
    /// </summary>
    static SavedProgress UnsavedProgress() => new(SavesManager.Profile, GetEventsSaveData());

    static void Load(bool load_settings, bool load_base, bool load_map, bool load_quests, Func<SavedProgress> read)
    {
        Log.Out($"GLOBAL LOAD from NW! {load_settings}, {load_base}, {load_map}, {load_quests}");
        SaveSet.Recover();
        // Older saves take over the whole load: of the four choices only load_map is passed on,
        // and nothing below runs.
        if (OlderSaves.Exist)
        {
            OlderSaves.LoadOldSaves(load_map);
            return;
        }
        if (load_settings)
        {
            Saves.LoadSettings();
            Settings_mobile.singletone.OnStart();
        }

        // From here until the flag is cleared, a save writes no profile, map or events, so a
        // half-loaded game can't replace the stored one.
        isDisabledSave = true;
        // Read once for both parts, so that profile and events come from the same moment.
        var stored = load_base || load_quests ? read() : default;
        if (load_base)
            Saves.LoadProfile(stored.Profile);
        // The setup below restores hit points onto the ship, so one has to exist by then.
        SpawnShipIfMissing(FirstSpawn);
        var marker = Vector2.Zero;
        if (load_map)
            LoadMap(out marker);
        if (load_quests)
            Saves.LoadEvents(stored.Events);
        // Needs settings and profile both installed, as it raises the play time in the settings to
        // the profile's if that is longer.
        Saves.KeepPlayTime();
        isDisabledSave = false;

        AfterLoadSetup(load_base, load_settings, load_quests, load_map, marker);
        SavesManager.Profile.analitics.SetFirstGameStartTime();
    }

    internal static void AfterFullLoad(Vector2 marker) =>
        AfterLoadSetup(load_base: true, load_settings: true, load_quests: true, load_map: true, marker);

    /// <summary>
    /// Does nothing when there is a ship already, so a reload keeps it where it is. A new one gets
    /// a random negative id.
    /// </summary>
    internal static void SpawnShipIfMissing(Vector2 position)
    {
        if (V_Core.MyShip != null)
            return;
        V_Core.MySelf.InitShipAsPlayer(
            CaseView: 0,
            -Rng.Range(1, ShipIdLimit),
            ConfigPanel.FlagIndex,
            ConfigPanel.FracIndex,
            position.X,
            position.Y,
            SpawnHeading,
            isMy: true,
            isAI: false,
            TargetSpped: 0,
            isqwest: false,
            Loot_Index: null
        );
    }

    /// <summary>Brings the game's views and rules in line with what was loaded.</summary>
    static void AfterLoadSetup(bool load_base, bool load_settings, bool load_quests, bool load_map, Vector2 marker)
    {
        if (load_base || load_settings || load_quests)
            OnAfterLoad(load_base, load_settings, load_quests);
        // Must come before the flag is cleared below, or the academy start would never be chosen.
        // Without load_map the marker is ignored.
        if (load_map)
            PlaceMarker(Q_Core.decreaseXPonStart ? AcademyStart : marker);
        if (!Q_Core.decreaseXPonStart)
            return;
        var profile = SavesManager.Profile;
        // Takes away exactly what is held, so 350 points change by -350 and end at zero. Clearing
        // the flag makes this happen once.
        profile.ChangeXpPoints(-profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex));
        Q_Core.decreaseXPonStart = false;
    }

    static void OnAfterLoad(bool load_base, bool load_settings, bool load_quests)
    {
        if (load_base)
            RefreshCrewAndCaptain();
        if (load_settings)
            ApplySettings(Saves.Settings);
        if (load_quests)
        {
            TutorialQuest1_rail.OfferAgainIfBrokenOff(Events.NewEventsList);
            Q_Core.CheckQuestsActivation();
        }

        var profile = SavesManager.Profile;
        // Done once per profile, as the recount sets the flag; a brand-new profile starts with it
        // set.
        if (!profile.isLegendsFixed)
            RecountAllCompletedLegends();
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        Q_profile.SENDPlayerName = Q_Localization.AntiBlackword(profile.playerName);
        Q_UI_Resizer.CallFixedUpdate();
        profile.RefreshPiastresView();
        ConfigPanel.Singleton.RefreshXpPointsView();
        // Follows the recalculation of the ship's parameters, so that the saved hit points are
        // written last.
        RestoreHitPoints(V_Core.MyShip, profile);
        // The cast cuts off the fraction: 13.75 shows as 13:00.
        NewGlobalMap.singletone.Timer.Text = $"{(int)profile.map.time}:00";
    }

    static void RefreshCrewAndCaptain()
    {
        var controls = NewControlling.singletone;
        controls.UpdateMoraleUI();
        controls.TeamPayment.Text = $"{SavesManager.Profile.teamPay}";
        Analytics.singletone.DataLoad();
        Journal.Recalc_Reputation();
        controls.ChangeMorale(0, 0, 0);
        Explore.Singletone.ExitBoarding(ChangeCamera: false, Victory: true);
    }

    static void ApplySettings(SaveDataSettings settings)
    {
        Q_Localization.LoadLanguages();
        // The chosen language is set only after the languages are loaded.
        Q_Localization.SetLang(settings.language);
        Q_Settings.singletone.ApplyRecord();
    }

    static void RecountAllCompletedLegends()
    {
        // Replaces the total rather than adding to it. A legend counts when it is disabled and has
        // reached its last step: with 5 steps, EXE must be at least 4.
        SavesManager.Statictics.legendsDone = Events.NewEventsList.Count(legend =>
            legend.IS_LEGEND && legend.ENABLE == 0 && legend.EXE >= legend.SCR.Count - 1
        );
        SavesManager.Profile.isLegendsFixed = true;
    }

    static void RestoreHitPoints(Ship ship, SaveDataProfile profile)
    {
        if (ship == null)
            return;
        // CaseIndex counts from 1 and the arrays from 0, so index 3 reads element 2.
        ship.case_HP = profile.shipCaseHP[ship.CaseIndex - 1];
        ship.parus_HP = profile.shipSailsHP[ship.CaseIndex - 1];
    }

    static void PlaceMarker(Vector2 marker)
    {
        var map = NewGlobalMap.singletone;
        // The marker's Y becomes the map's Z, at height 0. ShipPointVirtual must move too, since
        // the next map save takes its marker from there.
        map.ShipPoint.Position = map.MySelection.Position = map.ShipPointVirtual = new Vector3(marker.X, 0, marker.Y);
    }
}
