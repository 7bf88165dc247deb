namespace Orvalis.Game.Tutorials;

/// <summary>
/// The equipment lesson: open the ship's equipment, drag a cannon onto the cannon slot and an upgrade onto its
/// sub-slot, and leave. It plays on a prepared profile, so the player's own gear is never touched.
/// </summary>
public sealed class TutorialQuest5() : TownLesson<TutorialQuest5.State>(State.Start, State.Final)
{
    /// <summary>The steps of the lesson. It never enters the older click-through path, 4 to 21: from the equipment tab it
    /// goes straight to the drags.</summary>
    public enum State
    {
        Start = -1,
        WaitForExitQuestWindow = 0,
        PrepareClickEquip = 1,
        WaitForClickEquip = 2,
        GoToMobile = 3,
        PrepareSelectCannonSlot = 4,
        WaitForSelectCannonSlot = 5,
        PrepareSelectCannon = 6,
        WaitForSelectCannon = 7,
        PrepareSelectCannonUse = 8,
        WaitForSelectCannonUse = 9,
        PrepareExitContentWindow = 10,
        WaitForExitContentWindow = 11,
        WaitFor__added = 12,
        PrepareMessageUpgradeNote = 13,
        WaitForMessageUpgradeNote = 14,
        PrepareSelectUpgradeSlot = 15,
        WaitForSelectUpgradeSlot = 16,
        PrepareSelectUpgrade = 17,
        WaitForSelectUpgrade = 18,
        PrepareSelectUpgradeUse = 19,
        WaitForSelectUpgradeUse = 20,
        GoToFinal = 21,
        PrepareCannonDrag = 22,
        WaitForCannonDrop = 23,
        PrepareUpgradeDrag = 24,
        WaitForUpgradeDrop = 25,
        FinalMobile = 26,
        PrepareExitContentWindow2 = 27,
        WaitForExitContentWindow2 = 28,
        Final = 29,
    }

    const int Lesson = 5;
    const string Cannon = "Cannons02",
        Upgrade = "Canon_prk_2";
    const int SandboxMoney = 5000,
        CannonSlot = 3,
        UpgradeSlot = 6,
        FirstGunCell = 36,
        GunCells = 3,
        DraggedTile = 2;

    // The record counts the drag path on from the click states, over the numbers left unused.
    const int UnusedNumbers = 19;
    const State Ended = (State)30;

    /// <summary>The hand that shows the cannon's drag, and the upgrade's.</summary>
    public Template? prefabEqipCannon,
        prefabEquipUpgrade;

    public UI_Equip? equip_ui;

    // The tile collider that the cannon's drag must not catch; it is switched on again when the lesson ends.
    readonly PointerCatchers catchers = new();

    public static new TutorialQuest5? Running => TownLesson.Running as TutorialQuest5;

    public override void Launch()
    {
        LaunchFrame();
        isDisabledSave = isDisabledBackButton = isDisabledMenuSettings = true;
        profile = CreateFakeProfile();
        equip_ui = UI_Equip.singleton;
        state = State.Start;
        last_state = State.Final;
    }

    /// <summary>A fresh profile with money, one cannon and one cannon upgrade in the hold.</summary>
    public static SaveDataProfile CreateFakeProfile()
    {
        var sandbox = PracticeProfile(SandboxMoney);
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

    // The step left is kept so that an interrupted lesson can be told apart.
    protected override void Record(int left, int entered)
    {
        if (
            entered is (int)State.Start or (int)State.WaitForExitQuestWindow
            || left is (int)State.Start or (int)State.GoToMobile
        )
            return;
        int number = left >= (int)State.PrepareCannonDrag ? left - UnusedNumbers : left;
        WriteRecord(Lesson, number, ((State)left).ToString());
    }

    EquipSlot_new? SlotAt(SceneObject[]? slots, int index) => slots?.ElementAtOrDefault(index)?.Find<EquipSlot_new>();

    public override void QuestLogic()
    {
        switch (state)
        {
            case State.Start:
                CloseTheBoard();
                ConfigPanel.Singleton.SetSpecialProfile(profile);
                SaveEquip();
                SetActiveAllQuestButtons(false);
                state = State.PrepareClickEquip;
                break;
            case State.PrepareClickEquip:
                HideBack();
                SetActiveAllQuestButtons(true);
                SetActiveAllButtons(false);
                SetInteractibleButton(btnEquip?.Owner, true);
                Highlight(btnEquip?.Owner);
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
                ShowHand(
                    prefabEqipCannon,
                    equip_ui.Owner,
                    GearTile(Cannon),
                    equip_ui.Slots.ElementAtOrDefault(CannonSlot)
                );
                if (SlotAt(equip_ui.Slots, CannonSlot) is { } cannonSlot)
                {
                    SetEnabledButton(cannonSlot.Owner, true);
                    Highlight(cannonSlot.Owner, 1.2f);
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
                    equip_ui.Owner,
                    GearTile(Upgrade),
                    equip_ui.SlotsExtentions.ElementAtOrDefault(UpgradeSlot)
                );
                if (SlotAt(equip_ui.SlotsExtentions, UpgradeSlot) is { } upgradeSlot)
                {
                    Highlight(upgradeSlot.Owner, 0.7f);
                    upgradeSlot.Equiped = false;
                }
                state = State.WaitForUpgradeDrop;
                break;
            case State.WaitForUpgradeDrop:
                if (SlotAt(equip_ui?.SlotsExtentions, UpgradeSlot) is { Equiped: true })
                    state = State.FinalMobile;
                break;
            case State.FinalMobile:
                ShowHand(null, null);
                state = State.PrepareExitContentWindow2;
                break;
            case State.PrepareExitContentWindow2:
                SetActiveAllButtonsInEquipWindow(false);
                if (btnBackMobile is { } back)
                {
                    back.Owner.Active = true;
                    SetEnabledButton(back.Owner, true);
                    SetInteractibleButton(back.Owner, true);
                    AddListenerOneTime(back);
                    Highlight(back.Owner);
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

    protected override void Interrupted() => TidyUp();

    // Everything the lesson changed goes back: guidance, locks, the player's own profile and the tile collider.
    void TidyUp()
    {
        Task(null);
        HighlightOff();
        ShowHand(null, null);
        RemoveListenerOneTime();
        SetActiveAllButtons(true);
        SetActiveAllButtonsInEquipWindow(true);
        catchers.Restore();
        isDisabledSave = isDisabledBackButton = isDisabledMenuSettings = false;
        GiveBackTheProfile();
    }

    /// <summary>The tile of the spare gear that holds the item, or none while it is not listed.</summary>
    SceneObject? GearTile(string id) =>
        equip_ui?.ItemList.Children.FirstOrDefault(tile =>
            tile.ActiveInHierarchy && tile.Find<Equip_Item>()?.CurrentTovar?._ID == id
        );

    /// <summary>
    /// Locks, or gives back, the town-screen tabs and HUD buttons, and the ship controls and hints; the back key, the
    /// menu and the repair panel keep the state the lesson gave them at its start.
    /// </summary>
    public override void SetActiveAllButtons(bool active)
    {
        SetInteractableTownButtons(active);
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

    protected override void OnDestroy()
    {
        catchers.Restore();
        base.OnDestroy();
    }
}
