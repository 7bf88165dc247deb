/*
 * Wraps game-wide switches, most of them static fields of other classes, as properties that a
 * lesson sets to true to lock and to false to give back. Nearly all setters go through Hold, which
 * writes the setting at once and notes in held how to undo it. The getters read the live setting,
 * so they do not tell which lesson set it. ReleaseAll runs what is still noted and then frees the
 * buttons, which are tracked apart from held; BreakOff calls it before the saved game is read
 * back. A new switch needs a setter that goes through Hold, or leaving the lesson would not
 * release it.
 */
using System.Runtime.CompilerServices;

namespace Orvalis.Game.Tutorials;

public abstract partial class AbstractQuest
{
    // What this lesson has locked, with the way to unlock it, so that every way out of the lesson lets it go.
    readonly Dictionary<string, Action> held = [];

    /// <summary>
    /// The compiler fills name with the calling property's name, so each property has one entry and
    /// callers must leave the argument out. Setting isDisabledZoom to true twice writes true twice
    /// but keeps one entry, "isDisabledZoom"; setting it to false writes false and drops the entry.
    /// A release always writes false, not the value found before the lock, so two holders of one
    /// switch are not counted.
    /// </summary>
    void Hold(bool locked, Action<bool> write, [CallerMemberName] string name = "")
    {
        // Written on unlocking too, even when this lesson holds no entry, so a lesson can clear a
        // switch that was set elsewhere.
        write(locked);
        if (locked)
            held[name] = () => write(false);
        else
            held.Remove(name);
    }

    /// <summary>The player's hull and sails keep at least 55 %, and hull hits cost no crew.</summary>
    public bool isLockedMyShipHP
    {
        get => Ship.isLockedMyShipHP;
        set => Hold(value, v => Ship.isLockedMyShipHP = v);
    }

    /// <summary>The captain on foot loses no health.</summary>
    public bool isLockedMyCaptainHP
    {
        get => Explore.isLockedMyCaptainHP;
        set => Hold(value, v => Explore.isLockedMyCaptainHP = v);
    }

    /// <summary>Reaching the landing's way out does not end it.</summary>
    public bool isLockExitArea
    {
        // With no Explore.Singletone the answer is false, whatever was set before.
        get => Explore.Singletone != null && Explore.Singletone.lockExitArea;
        set =>
            Hold(
                value,
                v =>
                {
                    // Looked up when the writer runs, not when the lock is taken: a release after
                    // the landing has gone does nothing, and one after a new Singletone has come
                    // acts on that one. A lock set while there is none is noted in held but
                    // reaches no landing made later.
                    if (Explore.Singletone != null)
                        Explore.Singletone.lockExitArea = v;
                }
            );
    }

    /// <summary>An AI ship's hull keeps at least 55 %.</summary>
    public bool isLockedEnemyCaseParusHP
    {
        // Goes with the hull's flag in Ship in spite of Parus in the property's name; the sails
        // have their own switch in isLockedEnemyShipParusHP.
        get => Ship.isLockedEnemyShipCaseHP;
        set => Hold(value, v => Ship.isLockedEnemyShipCaseHP = v);
    }

    /// <summary>An AI ship's sails keep at least 16 %.</summary>
    public bool isLockedEnemyShipParusHP
    {
        get => Ship.isLockedEnemyShipParusHP;
        set => Hold(value, v => Ship.isLockedEnemyShipParusHP = v);
    }

    public bool isSearchAreaIncreased
    {
        get => Ship.isSearchAreaIncreased;
        set => Hold(value, v => Ship.isSearchAreaIncreased = v);
    }

    /// <summary>
    /// Setting this closes nothing that is already open; UnloadAcademy shuts the town's screens
    /// directly for that reason.
    /// </summary>
    public bool isDisabledBackButton
    {
        get => GUIWindowsController.isDisabledBackButton;
        set => Hold(value, v => GUIWindowsController.isDisabledBackButton = v);
    }

    public bool isDisabledMenuSettings
    {
        get => GUIWindowsController.isDisabledMenuSettings;
        set => Hold(value, v => GUIWindowsController.isDisabledMenuSettings = v);
    }

    public bool isDisableFirstPersonMode
    {
        get => Q_camera.isDisableFirstPersonMode;
        set => Hold(value, v => Q_camera.isDisableFirstPersonMode = v);
    }

    public bool isDisabledShipRam
    {
        get => Ship.isDisabledShipRam;
        set => Hold(value, v => Ship.isDisabledShipRam = v);
    }

    /// <summary>
    /// The game has to be written down before this is locked, which is why BeginAtSea saves before
    /// it runs its lockSet. BreakOff releases it before the load that ends the lesson.
    /// </summary>
    public bool isDisabledSave
    {
        get => SaveLoadUtils.isDisabledSave;
        set => Hold(value, v => SaveLoadUtils.isDisabledSave = v);
    }

    /// <summary>
    /// RecordStep does not look at this switch: it still calls Analytics and still writes the step
    /// to the preferences.
    /// </summary>
    public bool isDisabledAnalytics
    {
        get => Analytics.isDisabledAnalytics;
        set => Hold(value, v => Analytics.isDisabledAnalytics = v);
    }

    public bool isDisabledAdditionalCannons
    {
        get => AditionalCanons.isDisabledAdditionalCannons;
        set => Hold(value, v => AditionalCanons.isDisabledAdditionalCannons = v);
    }

    public bool isDisabledEnemyFiring
    {
        get => Ship.isDisabledEnemyFiring;
        set => Hold(value, v => Ship.isDisabledEnemyFiring = v);
    }

    public bool isDisabledWindChanging
    {
        get => Ship.isDisabledWindChanging;
        set => Hold(value, v => Ship.isDisabledWindChanging = v);
    }

    public bool isDisabledOpenWorldResourcesLoading
    {
        get => NewGlobalMap.isDisabledOpenWorldResourcesLoading;
        set => Hold(value, v => NewGlobalMap.isDisabledOpenWorldResourcesLoading = v);
    }

    /// <summary>A tap on the chart plots no route.</summary>
    public bool isDisabledMapMovement
    {
        get => NewGlobalMap.isDisabledMapMovement;
        set => Hold(value, v => NewGlobalMap.isDisabledMapMovement = v);
    }

    public bool isDisabledPointToSwim
    {
        get => NewControlling.isDisabledPointToSwim;
        set => Hold(value, v => NewControlling.isDisabledPointToSwim = v);
    }

    /// <summary>
    /// Apart from the sails button, which SetInteractableAllUIButtons locks; giving back one leaves
    /// the other as it was.
    /// </summary>
    public bool isDisabledShipSails
    {
        get => NewControlling.isDisabledShipSails;
        set => Hold(value, v => NewControlling.isDisabledShipSails = v);
    }

    public bool isDisabledRainAndWind
    {
        get => WeatherController.isDisabledRainAndWind;
        set => Hold(value, v => WeatherController.isDisabledRainAndWind = v);
    }

    public bool isDisabledTornado
    {
        get => Tornado.isDisabledTornado;
        set => Hold(value, v => Tornado.isDisabledTornado = v);
    }

    public bool isDisabledEnemyShipSpawning
    {
        get => NewControlling.isDisabledEnemyShipSpawning;
        set => Hold(value, v => NewControlling.isDisabledEnemyShipSpawning = v);
    }

    public bool isDisabledArtefact
    {
        get => NewControlling.isDisabledArtefact;
        set => Hold(value, v => NewControlling.isDisabledArtefact = v);
    }

    public bool isDisabledJournalCall
    {
        get => NewControlling.isDisabledJournalCall;
        set => Hold(value, v => NewControlling.isDisabledJournalCall = v);
    }

    public bool isDisabledSpyGlass
    {
        get => NewControlling.isDisabledSpyGlass;
        set => Hold(value, v => NewControlling.isDisabledSpyGlass = v);
    }

    public bool isDisabledShipRotation
    {
        get => NewControlling.isDisabledShipRotation;
        set => Hold(value, v => NewControlling.isDisabledShipRotation = v);
    }

    public bool isDisabledShooting
    {
        get => NewControlling.isDisabledShooting;
        set => Hold(value, v => NewControlling.isDisabledShooting = v);
    }

    public bool isDisabledAmmunitionSwitch
    {
        // The field in NewControlling is spelled with three m's, so a search for the property's
        // name does not find it. The key in held follows the property's spelling.
        get => NewControlling.isDisabledAmmmunitionSwitch;
        set => Hold(value, v => NewControlling.isDisabledAmmmunitionSwitch = v);
    }

    public bool isDisabledHintHP
    {
        get => NewControlling.isDisabledHintHP;
        set => Hold(value, v => NewControlling.isDisabledHintHP = v);
    }

    public bool isDisabledHintMorale
    {
        get => NewControlling.isDisabledHintMorale;
        set => Hold(value, v => NewControlling.isDisabledHintMorale = v);
    }

    public bool isDisabledCannonRotation
    {
        get => NewControlling.isDisabledCannonRotation;
        set => Hold(value, v => NewControlling.isDisabledCannonRotation = v);
    }

    /// <summary>
    /// Not tied to the greyed speed-up button: this is released through held, the button's icon
    /// through speedUpGreyed.
    /// </summary>
    public bool isIgnoreDisableSpeedUpInRoom
    {
        get => NewControlling.isIgnoreDisableSpeedUpInRoom;
        set => Hold(value, v => NewControlling.isIgnoreDisableSpeedUpInRoom = v);
    }

    public bool isDisabledFreeCamera
    {
        get => Q_camera.isDisabledFreeCamera;
        set => Hold(value, v => Q_camera.isDisabledFreeCamera = v);
    }

    public bool isDisabledAutoShoot
    {
        get => Ship.isDisabledAutoShoot;
        set => Hold(value, v => Ship.isDisabledAutoShoot = v);
    }

    /// <summary>The script opens no windows and its area conditions do not pass.</summary>
    public bool isDisabledEvents
    {
        get => Events.isDisabledEvents;
        set => Hold(value, v => Events.isDisabledEvents = v);
    }

    public bool isDisabledZoom
    {
        get => Q_camera.isDisabledZoom;
        set => Hold(value, v => Q_camera.isDisabledZoom = v);
    }

    public bool isDisabledAbordage
    {
        get => Ship.isDisabledAbordage;
        set => Hold(value, v => Ship.isDisabledAbordage = v);
    }

    public bool isDisabledRightClickRotation
    {
        // Kept on the HUD object, not in a static field, so the HUD must exist when this is read,
        // set or released.
        get => NEW_UI_aditional.singletne.isDisabledRightClickRotation;
        set => Hold(value, v => NEW_UI_aditional.singletne.isDisabledRightClickRotation = v);
    }

    /// <summary>Hired crew go to the boarding deck.</summary>
    public bool needHireToAbordDeck
    {
        // Needs a live ConfigPanel.Singleton, at release as well as when it is set.
        get => ConfigPanel.Singleton.needHireToAbordDeck;
        set => Hold(value, v => ConfigPanel.Singleton.needHireToAbordDeck = v);
    }

    /// <summary>The artefact lesson is running.</summary>
    public bool artefactLessonRunning
    {
        // A mark rather than a lock, but held in the same way, so that breaking the lesson off
        // clears it too.
        get => TutorialQuest8.isTutor8;
        set => Hold(value, v => TutorialQuest8.isTutor8 = v);
    }

    /// <summary>The HUD parts that a lesson may take away are hidden.</summary>
    public bool isHudHidden
    {
        // Reads hideFight, while the setter hands HideAllUI itself to Hold; a release therefore
        // calls HideAllUI(false).
        get => NEW_UI_aditional.singletne.hideFight;
        set => Hold(value, TutorialQuest0.HideAllUI);
    }

    /// <summary>The steering and the sails are taken off the HUD, while the guns beside them stay.</summary>
    public bool isHelmHidden
    {
        // False when the wheel has no parent, as well as when the parent is shown.
        get => NewControlling.singletone.shturwal.Parent is { Active: false };
        set =>
            Hold(
                value,
                hidden =>
                {
                    // The sense is turned round: hidden = true gives Active = false, and the
                    // release, which writes false, gives Active = true. It acts on the wheel's
                    // parent, so whatever else hangs under that goes and returns with it.
                    if (NewControlling.singletone.shturwal.Parent is { } helm)
                        helm.Active = !hidden;
                }
            );
    }

    /// <summary>The town's shipwright keeps his window shut, so that a lesson's own way of mending is the only one.</summary>
    public bool isDisabledRepairService
    {
        get => Services_Repair.isDisabledRepairService;
        set => Hold(value, v => Services_Repair.isDisabledRepairService = v);
    }

    /// <summary>Always false: the game shows no adverts.</summary>
    public bool isLockedIntestitialAdsInTutorial
    {
        // The setter is empty and skips Hold, so assigning true changes nothing and leaves nothing
        // to release.
        get => false;
        set { }
    }

    /// <summary>Always false: the game shows no adverts.</summary>
    public bool isLockedIntestitialTimerReset
    {
        get => false;
        set { }
    }

    /// <summary>Unlocks whatever this lesson still holds: its switches and the controls it disabled.</summary>
    protected void ReleaseAll()
    {
        // The list is a copy, so a release that adds to held cannot break the loop. Each release
        // calls its writer directly and not Hold, so the entries stay until they are cleared
        // below.
        foreach (var release in held.Values.ToList())
            release();
        // Without this a second ReleaseAll would write false again over switches that may have
        // been set anew since.
        held.Clear();
        // Disabled buttons are not in held, so they need these steps of their own; the speed-up
        // button's icon is whitened only if this lesson greyed it.
        UnlockControls();
        WhitenSpeedUp();
    }
}
