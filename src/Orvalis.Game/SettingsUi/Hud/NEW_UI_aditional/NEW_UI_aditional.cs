namespace Orvalis.Game.SettingsUi;

/// <summary>
/// The HUD hub. It holds every part of the HUD and the screens laid over it, and decides in each frame which parts
/// show. Others steer it through the state that its rules read, not by switching those parts themselves.
/// </summary>
public sealed partial class NEW_UI_aditional : Component
{
    public static NEW_UI_aditional singletne { get; private set; } = null!;

    /// <summary>The parts that lie over the town screens, and so cannot be children of the hub.</summary>
    public required SceneObject Foreground;

    /// <summary>The fight HUD. A battle starts when it comes on and ends when it goes off.</summary>
    public required SceneObject UI_fight;

    /// <summary>Steering, sails and broadsides.</summary>
    public required SceneObject UI_fight_controll;

    /// <summary>The compass, the artefact buttons, the spyglass view, the loot button and the ship's plate.</summary>
    public required SceneObject UI_Compass,
        UI_artefact_btns,
        UI_Zoom,
        UI_fight_pickup,
        ui_InfoBar_Mobile;

    /// <summary>The button that doubles the pace of time.</summary>
    public required SceneObject UI_fight_victory_speedUP;

    /// <summary>The HUD of the map, the HUD of a town, and the bar of buttons that open the town screens.</summary>
    public required SceneObject UI_map,
        UI_town,
        UI_conf;

    /// <summary>The card of a town that a long press on the chart brings up.</summary>
    public required SceneObject townInfo;

    /// <summary>The name of the sea just reached, on its plate, which fades out by itself.</summary>
    public required SceneObject Map_title;
    public required Image Map_title_bg;
    public required Label Map_title_text;

    /// <summary>The buttons for the journal, the map, the sea and the pause menu.</summary>
    public required SceneObject UI_journBtn,
        UI_SwitchToMap,
        UI_SwitchToWorld,
        PauseBt;

    /// <summary>The slot of the faction's flag, which opens the faction window.</summary>
    public required EquipSlot_new UI_fracBtnChange;

    /// <summary>Money and experience; what holds the menu button; what holds the help button.</summary>
    public required SceneObject UI_base_down,
        UI_base_MENU_HELP,
        UI_ContaierDailyRewardAndHelpButton;

    /// <summary>Parts that the rules always keep hidden.</summary>
    public required SceneObject UI_morale,
        UI_fight_CanonsRotation,
        UI_DailyReward_Button;

    /// <summary>The title at the top, and the name of the town's faction under it.</summary>
    public required UiRect UI_top_title_parent,
        UI_fraction_parent;
    public required Label UI_top_title,
        UI_fraction;
    public required Alert UI_top_alert;

    /// <summary>The money button and its shine. The shop is closed, so neither does anything.</summary>
    public required Button UI_PiastrMobileButton;
    public required GoldButtonEffect UI_PiastrMobileEffect;

    /// <summary>Comes on with the pause menu.</summary>
    public required SceneObject UI_main_menu_grey;

    /// <summary>The windows for equipment, quests, artefacts, the shipyard, the crew, skills and the faction's flag.</summary>
    public required SceneObject UI_conf_equip,
        UI_conf_qwest,
        UI_conf_artef,
        UI_conf_decor_mobile,
        UI_conf_team_mobile,
        UI_conf_skill,
        UI_faction_change_mobile;

    /// <summary>The older shipyard and crew panels, which are never seen.</summary>
    public required SceneObject UI_conf_decor,
        UI_conf_team;

    /// <summary>The tabs of hold, warehouse and market; the window that they open; the repair service.</summary>
    public required SceneObject UI_trum_storage_market,
        UI_Hold_Window,
        UI_RepairServ;

    /// <summary>The list of items offered for a slot.</summary>
    public required SceneObject UI_slot_predlog;

    /// <summary>The journal, and the event window.</summary>
    public required SceneObject UI_Journal,
        UI_evnt_revard;

    /// <summary>A lesson's task, and the frame with which it points at a control.</summary>
    public required TaskWindow taskWindow;
    public required HighlightInterface highlightInterface;

    /// <summary>A popup that explains a lesson's task, and the button with which the first lesson is skipped.</summary>
    public required TaskExplanationWindow taskExplanationWindow;
    public Button? skipTutBtn;

    /// <summary>The glow round the speed-up button that a lesson lights; it fades away by itself.</summary>
    public SceneObject? speedUpHighLight;

    /// <summary>The bubble of a <see cref="PopupInfoMobile"/>.</summary>
    public required Template PopupInfoViewMobilePrefab;

    protected override void SetUp()
    {
        singletne = this;
        UI_PiastrMobileButton.Owner.LocalScale = Vector3.One;
        UI_PiastrMobileButton.Interactable = false;
        UI_PiastrMobileEffect.Owner.Active = false;
        SetUpUnseen(UI_conf_team);
        SetUpUnseen(UI_trum_storage_market);
    }

    protected override void Start() => UI_base_down.SiblingIndex = taskWindow.Owner.SiblingIndex;

    protected override void Step()
    {
        if (SavesManager.Instance.Settings.touchControls && Q_input.Up[0] && Q_camera.CurCamera != null)
            Q_camera.CurCamera.Pan_By_LMB_or_Finger = false;
    }

    // Others call on these panels before they are first opened.
    static void SetUpUnseen(SceneObject panel)
    {
        panel.Active = true;
        panel.Active = false;
    }
}
