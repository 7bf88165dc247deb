namespace Orvalis.Game.Tutorials;

/// <summary>
/// The equipment lesson: open the ship's equipment, drag a cannon onto the cannon slot and an upgrade onto its
/// sub-slot, and leave. It plays on a prepared profile, so the player's own gear is never touched.
/// </summary>
public sealed class TutorialQuest5 : AbstractQuest
{
    /// <summary>The steps of the lesson; the numbers between the click states and the drag path are kept unused.</summary>
    public enum State
    {
        Start = -1,
        WaitForExitQuestWindow = 0,
        PrepareClickEquip = 1,
        WaitForClickEquip = 2,
        GoToMobile = 3,
        PrepareCannonDrag = 22,
        WaitForCannonDrop = 23,
        PrepareUpgradeDrag = 24,
        WaitForUpgradeDrop = 25,
        FinalMobile = 26,
        PrepareExitContentWindow2 = 27,
        WaitForExitContentWindow2 = 28,
        Final = 29,
    }

    const string Cannon = "Cannons02",
        Upgrade = "Canon_prk_2";
    const int SandboxMoney = 5000,
        CannonSlot = 3,
        UpgradeSlot = 6,
        FirstGunCell = 36,
        GunCells = 3,
        DraggedTile = 2;
    const State Ended = (State)30;

    /// <summary>The hand that shows the cannon's drag, and the upgrade's.</summary>
    public Template? prefabEqipCannon,
        prefabEquipUpgrade;
    public SceneObject? animation;

    public State state = State.Start,
        last_state = State.Final;
    public SaveDataProfile? profile;
    public UI_Equip? equip_ui;
    public TaskWindow? task_wnd;
    public HighlightInterface? highlight;
    public Button? listenering_button;
    public bool need_remove_listener_one_time;

    // The tile collider that the cannon's drag must not catch; it is switched on again when the lesson ends.
    readonly PointerCatchers catchers = new();

    public static TutorialQuest5? Running { get; private set; }

    public override void Launch()
    {
        Running = this;
        Listen(InGameEvents.OnResetProgress, OnResetProgress);
        task_wnd = NEW_UI_aditional.singletne.taskWindow;
        highlight = NEW_UI_aditional.singletne.highlightInterface;
        isDisabledSave = isDisabledBackButton = isDisabledMenuSettings = true;
        profile = CreateFakeProfile();
        equip_ui = UI_Equip.singleton;
        state = State.Start;
        last_state = State.Final;
    }

    /// <summary>A fresh profile with money, one cannon and one cannon upgrade in the hold.</summary>
    public static SaveDataProfile CreateFakeProfile()
    {
        var sandbox = new SaveDataProfile();
        sandbox.CheckValues();
        sandbox.piastresAmount = SandboxMoney;
        sandbox.RefreshPiastresView();
        var catalogue = TowarListLoad.singletone;
        int cannon = catalogue.GetTypeByID(Cannon);
        if (cannon > 0)
            sandbox.DecTowarUNIVERSAL(cannon - 1, 1);
        sandbox.AddTovarUNIVERSAL(cannon, 1, AUTOEQUIP: false, Upd_MainPanel: true);
        sandbox.AddTovarUNIVERSAL(catalogue.GetTypeByID(Upgrade), 1, AUTOEQUIP: false, Upd_MainPanel: true);
        ConfigPanel.Singleton.Refresh_Predlog_List(null);
        return sandbox;
    }

    /// <summary>Empties the prepared profile's cannon slot and its two sub-slots.</summary>
    public void SaveEquip()
    {
        for (int cell = FirstGunCell; cell < FirstGunCell + GunCells; cell++)
        {
            if (profile != null)
                profile.allSlotsEqIndx[cell] = -1;
            if (ConfigPanel.Singleton.AllSlots_New.ElementAtOrDefault(cell) is { } slot)
                slot.Equiped = false;
        }
    }

    protected override void LateStep()
    {
        var scripted = currentEvent;
        if (scripted == null || scripted.EXE >= scripted.SCR.Count)
        {
            TidyUp();
            EndQuest();
            return;
        }
        if (state != last_state)
        {
            Record(last_state, state);
            last_state = state;
        }
        if (scripted.SCR[scripted.EXE].type == CommandTypes.WaitForNextScriptStep)
            QuestLogic();
    }

    // The step left is kept so that an interrupted lesson can be told apart; the drag path counts on from the clicks.
    static void Record(State left, State entered)
    {
        if (entered is State.Start or State.WaitForExitQuestWindow || left is State.Start or State.GoToMobile)
            return;
        int number = (int)left >= (int)State.PrepareCannonDrag ? (int)left - 19 : (int)left;
        Preferences.SetText(Q_Core.RunningLessonKey, QUEST_NAME + "5");
        Preferences.SetText(Q_Core.RunningLessonStepKey, $"05_{number:00}_{left}");
        Preferences.Save();
    }

    EquipSlot_new? SlotAt(SceneObject[]? slots, int index) => slots?.ElementAtOrDefault(index)?.Find<EquipSlot_new>();

    public void QuestLogic()
    {
        if (need_remove_listener_one_time)
            RemoveListenerOneTime();
        var hl = highlight!;
        switch (state)
        {
            case State.Start:
                TownLesson.CloseTheBoard();
                ConfigPanel.Singleton.SetSpecialProfile(profile);
                SaveEquip();
                SetActiveAllQuestButtons(false);
                state = State.PrepareClickEquip;
                break;
            case State.PrepareClickEquip:
                SetEnabledButton(btnBackMobile?.Owner, false);
                SetActiveAllQuestButtons(true);
                SetActiveAllButtons(false);
                SetInteractibleButton(btnEquip?.Owner, true);
                hl.Set(true, btnEquip?.Owner, true, 1);
                if (btnEquip is { } equip)
                    AddListenerOneTime(equip);
                state = State.WaitForClickEquip;
                break;
            case State.GoToMobile:
                equip_ui = UI_Equip.singleton;
                state = State.PrepareCannonDrag;
                break;
            case State.PrepareCannonDrag when equip_ui != null:
                SetActiveAllButtons(false);
                SetActiveAllButtonsInEquipWindow(false);
                ShowHand(prefabEqipCannon, GearTile(Cannon), equip_ui.Slots.ElementAtOrDefault(CannonSlot));
                if (SlotAt(equip_ui.Slots, CannonSlot) is { } cannonSlot)
                {
                    SetEnabledButton(cannonSlot.Owner, true);
                    hl.Set(true, cannonSlot.Owner, true, 1.2f);
                    cannonSlot.Equiped = false;
                }
                if (equip_ui.ItemList.Children.Count > DraggedTile)
                    catchers.SwitchOff(equip_ui.ItemList.Child(DraggedTile));
                state = State.WaitForCannonDrop;
                break;
            case State.WaitForCannonDrop:
                if (SlotAt(equip_ui?.Slots, CannonSlot) is { Equiped: true })
                    state = State.PrepareUpgradeDrag;
                break;
            case State.PrepareUpgradeDrag when equip_ui != null:
                SetActiveAllButtons(false);
                SetActiveAllButtonsInEquipWindow(false);
                ShowHand(
                    prefabEquipUpgrade,
                    GearTile(Upgrade),
                    equip_ui.SlotsExtentions.ElementAtOrDefault(UpgradeSlot)
                );
                if (SlotAt(equip_ui.SlotsExtentions, UpgradeSlot) is { } upgradeSlot)
                {
                    hl.Set(true, upgradeSlot.Owner, true, 0.7f);
                    upgradeSlot.Equiped = false;
                }
                state = State.WaitForUpgradeDrop;
                break;
            case State.WaitForUpgradeDrop:
                if (SlotAt(equip_ui?.SlotsExtentions, UpgradeSlot) is { Equiped: true })
                    state = State.FinalMobile;
                break;
            case State.FinalMobile:
                ShowHand(null);
                state = State.PrepareExitContentWindow2;
                break;
            case State.PrepareExitContentWindow2:
                SetActiveAllButtonsInEquipWindow(false);
                if (btnBackMobile is { } back)
                {
                    SetEnabledButton(back.Owner, true);
                    SetInteractibleButton(back.Owner, true);
                    AddListenerOneTime(back);
                    hl.Set(true, back.Owner, true, 1);
                }
                state = State.WaitForExitContentWindow2;
                break;
            case State.Final:
                TidyUp();
                state = Ended;
                ShowRewardWindow(null, null, null);
                break;
        }
    }

    // Everything the lesson changed goes back: guidance, locks, the player's own profile and the tile collider.
    void TidyUp()
    {
        task_wnd?.SetCurrentTask(null);
        highlight?.Set(false, null, false, 1);
        ShowHand(null);
        RemoveListenerOneTime();
        SetActiveAllButtons(true);
        SetActiveAllButtonsInEquipWindow(true);
        catchers.Restore();
        ConfigPanel.Singleton.SetSpecialProfile(null);
        profile = SavesManager.Profile;
        isDisabledSave = isDisabledBackButton = isDisabledMenuSettings = false;
        SavesManager.Profile.RefreshPiastresView();
    }

    void ShowHand(Template? hand, SceneObject? from = null, SceneObject? to = null)
    {
        animation?.Destroy();
        animation = hand != null && equip_ui != null ? hand.Copy(equip_ui.Owner) : null;
        if (animation != null)
            LayDragHint(animation, from, to);
    }

    /// <summary>The tile of the spare gear that holds the item, or none while it is not listed.</summary>
    SceneObject? GearTile(string id) =>
        equip_ui?.ItemList.Children.FirstOrDefault(tile =>
            tile.ActiveInHierarchy && tile.Find<Equip_Item>()?.CurrentTovar?._ID == id
        );

    /// <summary>Locks, or gives back, the town-screen tabs and HUD buttons, and the ship controls.</summary>
    public void SetActiveAllButtons(bool active)
    {
        foreach (
            var button in new[]
            {
                btnFractionChange,
                btnSwitchToMap,
                btnJournal,
                btnSails,
                btnBack,
                btnBackMobile,
                btnPause,
            }
        )
            SetInteractibleButton(button?.Owner, active);
        foreach (var tab in ConfigPanel.Singleton.buttonsCONFIG)
            SetInteractibleButton(tab, active);
        isDisabledShipSails = isDisabledShipRotation = isDisabledHintHP = isDisabledHintMorale = !active;
    }

    /// <summary>Locks, or gives back, every slot of the equipment window.</summary>
    public void SetActiveAllButtonsInEquipWindow(bool active)
    {
        if (equip_ui == null)
            return;
        foreach (var slot in equip_ui.Slots.Concat(equip_ui.SlotsExtentions))
            SetEnabledButton(slot, active);
    }

    public void AddListenerOneTime(Button btn)
    {
        listenering_button = btn;
        btn.Clicked.Add(NextState);
    }

    public void RemoveListenerOneTime()
    {
        need_remove_listener_one_time = false;
        listenering_button?.Clicked.Remove(NextState);
        listenering_button = null;
    }

    public void NextState()
    {
        state++;
        need_remove_listener_one_time = true;
    }

    public override void OnResetProgress(object? notice)
    {
        TidyUp();
        EndQuest();
    }

    protected override void OnDestroy()
    {
        RemoveListenerOneTime();
        catchers.Restore();
        base.OnDestroy();
        if (Running == this)
            Running = null;
    }
}
