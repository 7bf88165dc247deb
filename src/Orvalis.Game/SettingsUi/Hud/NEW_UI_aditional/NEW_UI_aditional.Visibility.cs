namespace Orvalis.Game.SettingsUi;

// The order of the rules matters: some read what an earlier rule, or the previous frame, left showing.
public sealed partial class NEW_UI_aditional
{
    const float MoraleThatCallsForRum = 66;

    // The title and the faction make room for the compass.
    const float TitleUnderCompass = -22;
    const float FactionUnderCompass = -60,
        FactionUnderTitle = -37;

    /// <summary>The switches with which lessons hide parts of the HUD.</summary>
    public bool hideFight,
        hideFight_Controll,
        hideInfoBar,
        hideConf,
        hideFracChange,
        hideJournal,
        hideSwitchToMap;

    /// <summary>Switches that a lesson sets with the others, though no rule here reads them.</summary>
    public bool hideMoral,
        hideShipInfo,
        hidePickUp,
        isDisabledRightClickRotation;

    /// <summary>The town buttons may show; cleared while one of their windows is open.</summary>
    public bool UIConfVisibleExtra { get; set; } = true;

    static ConfigPanel Port => ConfigPanel.Singleton;
    static NewControlling Controls => NewControlling.singletone;

    static bool TownScreenOpen => Port.BackBtn.Active;
    static bool EventWindowOpen => M_Event_ResultWin.singletone.MySelf.Active;
    static bool BoardingDialogOpen => Controls.BoardingResult.Active;
    static bool Defeated => V_Core.MyShip.DEFEATED;
    static bool Boarded => V_Core.MyShip.UnderAbordage != null;
    static bool OnMap => NewGlobalMap.MapShowed;
    static bool SwitchPending => NewGlobalMap.MapShowed != NewGlobalMap.MapTargetShowed;
    static bool Threatened => NewControlling.EnemyInAGR != null || ColossusAttack.AttackCount >= 1;
    static bool SpyglassUp => NewControlling.zoom;
    static bool Spectating => Q_Network.TournamentSpectator;

    static bool BlackScreenClear =>
        Q_blackScreen.ShowingPeek || (Q_blackScreen.singletone != null && !Q_blackScreen.singletone.Owner.Active);

    static bool IsWorldReady =>
        V_Core.MyShip != null
        && Port != null
        && Controls != null
        && M_Event_ResultWin.singletone != null
        && Analytics.singletone != null;

    bool JournalOpen => UI_Journal.Active;
    bool AnyScreenOpen => TownScreenOpen || JournalOpen || EventWindowOpen;

    /// <summary>Nothing is in the way of opening a screen or the map.</summary>
    bool FreeToLeave => !JournalOpen && !EventWindowOpen && !SwitchPending && !Defeated && BlackScreenClear;

    // The menu and the message boxes stand over the game: while one is open the journal does not open beneath it,
    // where the back key, which steps back through them first, could never reach it.
    static bool MenuOpen => GUIWindowsController.Instance is { Count: > 0 };

    bool NoDialogWaits => !UI_slot_predlog.Active && !BoardingDialogOpen;

    bool AtTheHelm =>
        !Boarded && !AnyScreenOpen && !Port.BackBtnMobile.Owner.Active && !SpyglassUp && !OnMap && !Defeated;

    protected override void LateStep()
    {
        if (!IsWorldReady)
            return;
        ShowNavigation();
        ShowTitles();
        PlaceNotices();
        ShowFight();
        ShowSeaControls();
        ShowShipStatus();
        ShowSpeedUp();
        CloseTownScreensUnderThreat();
        ShowSpyglassButton();
        if (Spectating)
            ShowSpectatorsView();
        UI_DailyReward_Button.Active = false;
        UI_ContaierDailyRewardAndHelpButton.Active = Port.helpButtonMobile.Owner.Active;
    }

    void ShowNavigation()
    {
        bool refitting =
            UI_conf_equip.ActiveInHierarchy
            || UI_conf_team_mobile.ActiveInHierarchy
            || UI_conf_decor_mobile.ActiveInHierarchy;
        // A lesson that has put the town screen's back button away leaves the menu button in its place, so that the
        // mouse can always reach the menu and leave the lesson.
        bool backPutAway = !Port.BackBtnMobile.Owner.ActiveInHierarchy;
        PauseBt.Active = !refitting && !TownScreenOpen || AbstractQuest.CanLeave && backPutAway;
        UI_base_MENU_HELP.Active = !JournalOpen;
        UI_journBtn.Active =
            FreeToLeave
            && NoDialogWaits
            && !MenuOpen
            && !TownScreenOpen
            && (!Threatened || OnMap)
            && !Q_Network.TournamentMode
            && !hideJournal;
        UI_town.Active = Events.InTown && !Spectating && !OnMap && !SpyglassUp;
        // The windows shown over the open scene have no backdrop, and their panels take the corner of the town's offers.
        Port.townServices.Active = !TownScreenOpen && !refitting;
        UI_Zoom.Active = SpyglassUp && !TownScreenOpen && !OnMap && BlackScreenClear;
        if (Spectating)
            return;
        UI_map.Active = OnMap && !TownScreenOpen && !JournalOpen && !SwitchPending;
        UI_base_down.Active = !Threatened && !JournalOpen && !UI_faction_change_mobile.Active;
        UI_SwitchToMap.Active = FreeToLeave && !TownScreenOpen && !OnMap && !Threatened && !hideSwitchToMap;
    }

    void ShowTitles()
    {
        bool sailing = UI_fight_controll.Active;
        UI_top_title_parent.Owner.Active = UI_top_title.Text.Length > 0;
        UI_fraction_parent.Owner.Active = UI_town.Active && sailing && UI_fraction.Text.Length > 0;
        UI_top_title_parent.AnchoredPosition = new Vector2(0, sailing ? TitleUnderCompass : 0);
        UI_fraction_parent.AnchoredPosition = new Vector2(0, sailing ? FactionUnderCompass : FactionUnderTitle);
    }

    void ShowFight()
    {
        UI_fight.Active = Threatened && !Spectating && !OnMap && !Defeated && !hideFight;
        Analytics.singletone.CheckForGoingBattle(UI_fight.Active);

        bool atPeace = !UI_fight.Active;
        Controls.MoraleViolin.Active = atPeace && NewControlling.AllowPlayViolin;
        Controls.MoraleDrink.Active = atPeace && Controls.CurrentMorale < MoraleThatCallsForRum;
        UI_conf.Active =
            atPeace
            && UIConfVisibleExtra
            && FreeToLeave
            && NoDialogWaits
            && !OnMap
            && !SpyglassUp
            && !Spectating
            && !hideConf;
    }

    void ShowSeaControls()
    {
        UI_fight_controll.Active = AtTheHelm && !Spectating && !hideFight_Controll;
        // A button that vanishes while it is held never reports its release.
        if (!UI_fight_controll.Active && (NewControlling.Pressed_Left || NewControlling.Pressed_Right))
        {
            Controls.setLeft_touch(false);
            Controls.setRight_touch(false);
        }
        UI_Compass.Active = Spectating ? !OnMap : AtTheHelm;
        UI_fight_CanonsRotation.Active = false;
        UI_artefact_btns.Active =
            UI_fight.Active
            && UI_fight_controll.Active
            && Array.Exists(ConfigPanel.__ArtefTovarLink, static artefact => artefact != null);
    }

    void ShowShipStatus()
    {
        bool repairing = UI_RepairServ.ActiveInHierarchy;
        UI_fracBtnChange.Owner.Active =
            !UI_fight.Active && !hideFracChange && !SwitchPending && (!AnyScreenOpen || repairing);
        UI_morale.Active = false;
        ui_InfoBar_Mobile.Active = repairing || (!Spectating && !AnyScreenOpen && !hideInfoBar && BlackScreenClear);
    }

    void ShowSpeedUp()
    {
        bool underWay = (UI_fight_controll.Active || OnMap) && !Explore.ExploreMode && !Events.InTown;
        bool busy = SpyglassUp || UI_fight.Active || TownScreenOpen;
        bool crewWantsCheer = Controls.MoraleDrink.Active || Controls.MoraleViolin.Active;
        bool allowed = !Q_Network.InRoom || NewControlling.isIgnoreDisableSpeedUpInRoom;
        bool pointedAt = highlightInterface.Owner.Position.IsNear(UI_fight_victory_speedUP.Position);
        UI_fight_victory_speedUP.Active =
            ((underWay && !busy && !crewWantsCheer && allowed) || pointedAt) && !TutorialQuest8.isTutor8;
    }

    static void CloseTownScreensUnderThreat()
    {
        if (Threatened && Port.AnyBackButtonsActive && !EventWindowOpen && !ShopDialogNew.IsShopActive)
            Port.Call_BACK_All();
    }

    static void ShowSpyglassButton() =>
        Controls.BTTN_ZOOM.Active =
            Controls.ICON_ZOOM.Sprite != null
            && !NewControlling.isDisabledSpyGlass
            && !Spectating
            && !Boarded
            && !TownScreenOpen
            && !BoardingDialogOpen
            && !EventWindowOpen;

    void ShowSpectatorsView()
    {
        UI_base_down.Active = true;
        UI_map.Active = OnMap && !SwitchPending;
        UI_SwitchToMap.Active = !OnMap && !SwitchPending;
    }
}
