/*
 * Walks the player through trading lessons as a state machine: each QuestLogic call handles the
 * current state and may move it on. A Prepare step typically locks the controls, frees and frames
 * the one to be clicked, hooks a listener to it and enters the matching wait step. Most wait steps
 * have no case in QuestLogic and are left by that listener or a page's callback, while those for
 * the hold window are polled. Launch has to run first, since it makes the practice profile and
 * picks up the two windows. Both the normal end and an interruption go through FinalizeQuestLogic,
 * which undoes the locks.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Tutorials;

/// <summary>
/// The market and hold lesson: buy ten cannonballs at the market, put ten from the hold into the town's warehouse, and
/// sell one. It trades with a prepared purse, and gives the captain's own profile back before its last step.
/// </summary>
public sealed class TutorialQuest3() : TownLesson<TutorialQuest3.State>(State.Start, State.Final)
{
    /// <summary>
    /// The numbers matter: several steps advance with state++, so a wait step must directly follow
    /// its Prepare step. PrepareSelectX10Buy (7) thus becomes WaitForSelectX10Buy (8), and the same
    /// case turns 19 into 20.
    /// </summary>
    public enum State
    {
        Start = -1,
        WaitForExitQuestWindow = 0,
        PrepareClickTrum = 1,
        WaitForClickTrum = 2,
        PrepareGoToMarket = 3,
        WaitForGoToMarket = 4,
        PrepareSelectCanonBuy = 5,
        WaitForSelectCanonBuy = 6,
        PrepareSelectX10Buy = 7,
        WaitForSelectX10Buy = 8,
        PrepareSelectBuy = 9,
        WaitForSelectBuy = 10,
        PrepareExitMarket = 11,
        WaitForExitMarket = 12,
        PrepareStorageNote = 13,
        WaitForStorageNote = 14,
        PrepareGoToShip = 15,
        WaitForGoToShip = 16,
        PrepareSelectCanonToStorage = 17,
        WaitForSelectCanonToStorage = 18,
        PrepareSelectX10ToStorage = 19,
        WaitForSelectX10ToStorage = 20,
        PrepareSelectToStorage = 21,
        WaitForSelectToStorage = 22,
        PrepareSellNote = 23,
        WaitForSellNote = 24,
        PrepareGoToShip2 = 25,
        WaitForGoToShip2 = 26,
        WaitOneFrame = 27,
        PrepareSelectCanonToSell = 28,
        WaitForSelectCanonToSell = 29,
        PrepareSelectX1ToSell = 30,
        WaitForSelectX1ToSell = 31,
        PrepareSelectToSell = 32,
        WaitForSelectToSell = 33,
        PrepareExitShip = 34,
        WaitForExitShip = 35,
        Final = 36,
    }

    const int Lesson = 3;
    const int SandboxMoney = 5000;
    /// <summary>
    /// One past Final (36) and without a case in QuestLogic, so calls after the end do nothing and
    /// the reward window is not asked for again.
    /// </summary>
    const State Ended = (State)37;
    public const string StorageNote = "t_quest_3_storage_note",
        SellNote = "t_quest_3_sell_note";

    // The hold window's categories count from 1; cannons and their shot share the second.
    const int ShotCategory = 2;

    public Trum_managment_new? trum;
    public UI_Hold? hold;

    /// <summary>
    /// The save, hint, back and menu locks set here are cleared in FinalizeQuestLogic; a lock added
    /// here needs its release there.
    /// </summary>
    public override void Launch()
    {
        isDisabledSave = isDisabledHintHP = isDisabledHintMorale = true;
        isDisabledBackButton = isDisabledMenuSettings = true;
        LaunchFrame();
        profile = CreateFakeProfile();
        trum = Trum_managment_new.singletone;
        hold = UI_Hold.singletne;
        state = State.Start;
        last_state = State.Final;
    }

    public static SaveDataProfile CreateFakeProfile() => PracticeProfile(SandboxMoney);

    /// <summary>
    /// Steps around the start are not recorded. With last_state preset to Final, a change from
    /// Final to Start is dropped because Start is entered, and Start to PrepareClickTrum because
    /// Start is left. The first step that can be written is therefore PrepareClickTrum, on moving
    /// to WaitForClickTrum.
    /// </summary>
    protected override void Record(int left, int entered)
    {
        if (entered is (int)State.Start or (int)State.WaitForExitQuestWindow || left == (int)State.Start)
            return;
        WriteRecord(Lesson, left, ((State)left).ToString());
    }

    /// <summary>The trade window's tabs: the hold, the warehouse and the market.</summary>
    public Button? ShipTab => trum == null ? null : trum.Owner.FindInTree<Button>(includeInactive: true);
    public Button? StorageTab => trum?.Storage.Find<Button>();
    public Button? MarketTab => trum?.Market.Find<Button>();

    /// <summary>The category of the hold window that lists the shot.</summary>
    public Control? ShotCategoryTab => hold?.Trum_Categories.ElementAtOrDefault(ShotCategory - 1);

    /// <summary>The cell of the cannonballs in the list shown, or none while they are not listed.</summary>
    public SceneObject? ShotCell =>
        hold?.ItemList.Children.FirstOrDefault(cell =>
            cell.ActiveInHierarchy && cell.Find<PredlogItem>()?.GetTovar() is { _Type: SlotType.Canonballs }
        );

    /// <summary>
    /// Inactive buttons are found too, so a button switched off by an earlier lock can still be
    /// reached and switched on again. A missing holder gives null.
    /// </summary>
    static Button? Action(SceneObject? holder) => holder?.FindInTree<Button>(includeInactive: true);

    /// <summary>The hold window's two action buttons: buy or sell one lot, and move a lot to the warehouse.</summary>
    public SceneObject? SellOneBTN => hold?.SellOnePanel;
    public SceneObject? SellTenBTN => hold?.SellTenPanel;

    public override void QuestLogic()
    {
        switch (state)
        {
            case State.Start:
                CloseTheBoard();
                // From here the panel works on the practice profile made in Launch, until
                // PrepareExitShip or FinalizeQuestLogic hands the captain's own back.
                ConfigPanel.Singleton.SetSpecialProfile(profile);
                SetActiveAllQuestButtons(false);
                state = State.PrepareClickTrum;
                break;
            case State.PrepareClickTrum:
                HideBack();
                SetActiveAllQuestButtons(true);
                // Locking comes before freeing btnTrum; the other way round, the tab would be
                // locked again with the rest.
                SetActiveAllButtons(false);
                SetInteractibleButton(btnTrum?.Owner, true);
                Highlight(btnTrum?.Owner);
                if (btnTrum is { } tab)
                    AddListenerOneTime(tab);
                state = State.WaitForClickTrum;
                break;
            case State.PrepareGoToMarket:
                SetActiveAllButtonsInTradeWindow(false);
                SetEnabledButton(MarketTab?.Owner, true);
                Highlight(MarketTab?.Owner);
                state = State.WaitForGoToMarket;
                break;
            case State.WaitForGoToMarket:
            case State.WaitForGoToShip:
                // The hold window is looked up afresh on each pass, as the one found in Launch may
                // have been missing. The step moves on only once both the window and its panel are
                // active, from 4 to 5 for the market or 16 to 17 for the ship.
                hold = UI_Hold.singletne;
                if (
                    hold != null
                    && hold.Owner.ActiveInHierarchy
                    && NEW_UI_aditional.singletne.UI_Hold_Window.ActiveInHierarchy
                )
                    state++;
                break;
            case State.PrepareSelectCanonBuy:
            case State.PrepareSelectCanonToStorage:
            case State.PrepareSelectCanonToSell:
                // While the shot is not listed the state stays put, so the next QuestLogic call
                // tries again.
                if (!PointAtTheShot())
                    break;
                state++;
                break;
            case State.PrepareSelectX10Buy:
            case State.PrepareSelectX10ToStorage:
                SetActiveAllButtonsInHoldWindow(false);
                // The centre amount button picks the lot of ten, for buying as well as for
                // storing; the single sale uses the left one.
                PointAt(Action(hold?.AmountCenterBTN), NextState, null);
                state++;
                break;
            case State.PrepareSelectBuy:
                SetActiveAllButtonsInHoldWindow(false);
                PointAt(Action(SellOneBTN), NextState, null);
                state = State.WaitForSelectBuy;
                break;
            case State.PrepareExitMarket:
                SetActiveAllButtonsInHoldWindow(false);
                ShowBack(NextState);
                state = State.WaitForExitMarket;
                break;
            case State.PrepareStorageNote:
            case State.PrepareSellNote:
                // The hold window is closed only for the selling page; PrepareGoToShip2 opens it
                // again.
                if (state == State.PrepareSellNote)
                    NEW_UI_aditional.singletne.UI_Hold_Window.Active = false;
                HighlightOff();
                Task("");
                // Chosen before state++, because the test reads the state: after the increment, 13
                // would already be 14 and the selling note would be shown in both cases.
                string note = state == State.PrepareStorageNote ? StorageNote : SellNote;
                state++;
                Page(note, NextState_WithoutListener);
                break;
            case State.PrepareGoToShip:
                ConfigPanel.Singleton.Call_Trum_Store_Storage();
                SetActiveAllButtonsInTradeWindow(false);
                SetEnabledButton(ShipTab?.Owner, true);
                Highlight(ShipTab?.Owner);
                state = State.WaitForGoToShip;
                break;
            case State.PrepareSelectToStorage:
                SetActiveAllButtonsInHoldWindow(false);
                PointAt(Action(SellTenBTN), NextState, null);
                state = State.WaitForSelectToStorage;
                break;
            case State.PrepareGoToShip2:
                state = State.WaitOneFrame;
                // The window type is set before the window is activated, so that it is already in
                // place when the window opens as the hold.
                UI_Hold.WindowType = UI_Hold.HoldWindow;
                NEW_UI_aditional.singletne.UI_Hold_Window.Active = true;
                break;
            // Lets one more QuestLogic call pass between reopening the window and looking for the
            // shot's cell in it.
            case State.WaitOneFrame:
                state = State.PrepareSelectCanonToSell;
                break;
            case State.PrepareSelectX1ToSell:
                SetActiveAllButtonsInHoldWindow(false);
                PointAt(Action(hold?.AmountLeftBTN), NextState, null, once: false);
                state = State.WaitForSelectX1ToSell;
                break;
            case State.PrepareSelectToSell:
                SetActiveAllButtonsInHoldWindow(false);
                PointAt(Action(SellOneBTN), NextState, null, once: false);
                state = State.WaitForSelectToSell;
                break;
            case State.PrepareExitShip:
                SetActiveAllButtonsInHoldWindow(false);
                ShowBack(NextStateAndUnlockAllButton, once: false);
                // The special profile is dropped while the player still has to press back, so the
                // wait for that press already runs on the captain's own profile.
                ConfigPanel.Singleton.SetSpecialProfile(null);
                profile = SavesManager.Profile;
                state = State.WaitForExitShip;
                break;
            case State.Final:
                FinalizeQuestLogic();
                state = Ended;
                ShowRewardWindow(null, null, null);
                break;
        }
    }

    // Shows the shot's category and frames the shot's cell once it is listed.
    bool PointAtTheShot()
    {
        // Returns true only when the shot's cell was found, freed and framed. Typically the first
        // call finds another category shown, selects category 2 and returns false, and a later
        // call finds the cell. The locks are repeated on each try, because the hold lock reaches
        // only cells listed at that moment.
        if (hold == null)
            return false;
        SetActiveAllButtonsInTradeWindow(false);
        if (state == State.PrepareSelectCanonToSell)
            EngineLog.Info($"state: {state}");
        SetActiveAllButtonsInHoldWindow(false);
        if (ShotCell is not { } cell)
        {
            if (hold.selectedCategory != ShotCategory)
                hold.SelectCategory(ShotCategory);
            return false;
        }
        SetEnabledButton(cell, true);
        SetInteractibleButton(cell, true);
        if (cell.Find<Button>() is { } button)
            AddListenerOneTime(button);
        Highlight(cell.ChildCount > 1 ? cell.Child(1) : cell, 1.8f);
        return true;
    }

    /// <summary>
    /// The action in next is used only with once set to false; otherwise AddListenerOneTime gets
    /// the button alone. A caller that needs its own action must therefore pass once: false. With
    /// no framed object given, the frame goes on the button itself.
    /// </summary>
    void PointAt(Button? button, Action next, SceneObject? framed, bool once = true)
    {
        if (button == null)
            return;
        SetEnabledButton(button.Owner, true);
        SetInteractibleButton(button.Owner, true);
        if (once)
            AddListenerOneTime(button);
        else
            Attach(button, next);
        Highlight(framed ?? button.Owner);
    }

    /// <summary>
    /// Follows the same rule as PointAt: next counts only when once is false, which is why
    /// PrepareExitShip passes false to have the hold window unlocked on the press.
    /// </summary>
    void ShowBack(Action next, bool once = true)
    {
        if (btnBackMobile is not { } back)
            return;
        back.Owner.Active = true;
        SetEnabledButton(back.Owner, true);
        SetInteractibleButton(back.Owner, true);
        if (once)
            AddListenerOneTime(back);
        else
            Attach(back, next);
        Highlight(back.Owner);
    }

    /// <summary>
    /// The hold window is unlocked before the step moves on, so its controls work again without
    /// waiting for Final.
    /// </summary>
    public void NextStateAndUnlockAllButton()
    {
        SetActiveAllButtonsInHoldWindow(true);
        NextState();
    }

    /// <summary>Only the town's tabs and the ship's controls; the lesson's other locks stay as they are.</summary>
    public override void SetActiveAllButtons(bool active)
    {
        SetInteractableTownButtons(active);
        // The flags mean disabled, hence the negation: SetActiveAllButtons(false) sets both to
        // true.
        isDisabledShipSails = isDisabledShipRotation = !active;
    }

    public void SetActiveAllButtonsInTradeWindow(bool active)
    {
        SetInteractibleButton(btnBackMobile?.Owner, active);
        foreach (var tab in new[] { ShipTab, StorageTab, MarketTab })
            SetEnabledButton(tab?.Owner, active);
        // Moving everything at once would take the bought shot out of the hold before the lesson has it stored.
        SetEnabledButton(trum?.buttonAllToStorage, active);
        SetEnabledButton(trum?.buttonAllToShip, active);
    }

    /// <summary>
    /// Only cells listed at the time of the call are touched, so it has to be called again after
    /// the list changes. Without a hold window it does nothing.
    /// </summary>
    public void SetActiveAllButtonsInHoldWindow(bool active)
    {
        if (hold == null)
            return;
        // The tabs are toggles, not buttons: they are switched off whole, so that they take no click.
        foreach (var category in hold.Trum_Categories)
            SetEnabledControl(category, active);
        foreach (
            var button in new[]
            {
                SellOneBTN,
                SellTenBTN,
                hold.AmountLeftBTN,
                hold.AmountRightBTN,
                hold.AmountCenterBTN,
            }
        )
            SetEnabledButton(Action(button)?.Owner, active);
        SetInteractibleButton(hold.compareButton.Owner, active);
        foreach (var cell in hold.ItemList.Children)
            SetEnabledButton(cell, active);
    }

    /// <summary>
    /// Runs from Final and from Interrupted, so it must cope with a lesson stopped at an early
    /// step. It unlocks everything whatever the step had locked, and gives the profile back even
    /// where PrepareExitShip has already done so.
    /// </summary>
    public void FinalizeQuestLogic()
    {
        Task(null);
        HighlightOff();
        SetActiveAllButtons(true);
        SetActiveAllButtonsInTradeWindow(true);
        SetActiveAllButtonsInHoldWindow(true);
        isDisabledSave = isDisabledHintHP = isDisabledHintMorale = false;
        isDisabledBackButton = isDisabledMenuSettings = false;
        GiveBackTheProfile();
        ConfigPanel.Singleton.Call_BACK_All();
    }

    protected override void Interrupted()
    {
        // Listeners go first, so that a click on a control unlocked below cannot push the stopped
        // lesson on to another step.
        DetachAll();
        FinalizeQuestLogic();
    }
}
