using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Tutorials;

/// <summary>
/// The crew lesson: hire in the tavern until the ship is full, drag men to the sails and the guns, heal a wounded man
/// and give a deck its officer. It all happens to a prepared crew; the player's own reward is one man promoted.
/// </summary>
public sealed class TutorialQuest2() : TownLesson<TutorialQuest2.State>(State.Start, State.Final)
{
    public enum DeckType
    {
        SAIL = 0,
        BOARDING_DECK = 1,
        GUN_DECK = 2,
    }

    public enum State
    {
        Start = -1,
        WaitExitQuestWindow = 0,
        PrepareClickTeam = 1,
        WaitClickTeam = 2,
        PrepareSwipeToTavernNote = 3,
        WaitAcceptSwipeToTavernNote = 4,
        PrepareSwipeToTavern = 5,
        WaitSwipeToTavern = 6,
        PrepareRecruitPunksNote = 7,
        WaitAccetpRecruitPunksNote = 8,
        PrepareRecruitPunks = 9,
        RecruitPunks = 10,
        PrepareSwipeToShipNote = 11,
        WaitAcceptSwipeToShipNote = 12,
        PrepareSwipeToShip = 13,
        WaitSwipeToShip = 14,
        WaitAcceptDialogAllocation = 15,
        PrepareMoveToSail = 16,
        MoveToSail = 17,
        PrepareMoveToDeckNote = 18,
        WaitAcceptMoveToDeckNote = 19,
        PrepareMoveToDeck = 20,
        MoveToDeck = 21,
        WaitAcceptDialogDeck = 22,
        PrepareDialogHealNote = 23,
        WaitAcceptDialogHealNote = 24,
        PrepareHealing = 25,
        Healing = 26,
        PrepareOfficersNote = 27,
        WaitAcceptOfficersNote = 28,
        PrepareClickOfficerSlot = 29,
        WaitClickOfficerSlot = 30,
        WaitSelectOfficer = 31,
        WaitUseOfficerMobile = 32,
        WaitUseOfficer = 33,
        WaitBeforeFinal = 34,
        Final = 35,
        KillThisThread = 36,
    }

    /// <summary>How many men of rank 1 the sails and the gun deck must hold before the lesson goes on.</summary>
    public const int _MOVE_TO_SAIL = 2,
        _MOVE_TO_GUN_DECK = 2;

    const int Lesson = 2;
    const State Ended = (State)37;
    const string Officer = "Off_P_1";

    public const string TavernNote = "t_quest_2_recruit_mobile",
        TavernCount = "t_quest_2_tavern",
        TavernTask = "t_quest_2_tavern_task",
        BackToShip = "t_quest_2_to_team_mobile",
        Allocation = "t_quest_2_allocation",
        SailNote = "t_quest_2_sail_mobile",
        SailTask = "t_quest_2_sail_task",
        DeckNote = "t_quest_2_deck",
        DeckTask = "t_quest_2_deck_task",
        DeckDone = "t_quest_2_deck_note",
        HealNote = "t_quest_2_healing_note",
        HealTask = "t_quest_2_healing",
        OfficersNote = "t_quest_2_officers_menu",
        OfficersTask = "t_quest_2_officers_menu_task",
        OfficerPick = "t_quest_2_officers_note",
        OfficerUse = "t_quest_2_officers_select";

    /// <summary>The hands that show the drags to the sails and to the guns.</summary>
    public Template? prefabMoveCrewmanUp,
        prefabMoveCrewmanDown;
    public ConfigTeamMobile? cfg_tm;
    public TeamManageShipMobile? tm_ship;
    public TeamManageTavernMobile? tm_tavern;
    public int counter;
    public SceneObject? tmpGO;

    /// <summary>The crew ranks, 1 to 5, each as sails, boarding deck and gun deck.</summary>
    public readonly int[] list_team_fields = new int[15];

    // The first officer cell was clicked while the lesson pointed at it.
    bool officerPicked;

    // The tavern's button is out of sight because the lesson put it there.
    bool tavernPutAway;

    // The officers window's own action button, put away while its copy stands in.
    SceneObject? hiddenAction;

    public override void Launch()
    {
        isDisabledSave = isDisabledBackButton = isDisabledMenuSettings = true;
        LaunchFrame();
        InitListTeamFields();
        profile = CreateFakeProfile();
        // The crew is the academy's, but the purse on show stays the captain's own: a fresh profile's few piastres
        // in its place would look like money lost.
        profile.piastresAmount = SavesManager.Profile.piastresAmount;
        state = State.Start;
        last_state = State.Final;
    }

    public void InitListTeamFields()
    {
        SlotType[] roles = [SlotType.Team_Parus, SlotType.Team_Abordage, SlotType.Team_Canon];
        for (int rank = 1; rank <= 5; rank++)
        for (int role = 0; role < roles.Length; role++)
            list_team_fields[(rank - 1) * 3 + role] = TowarListLoad.Crew(roles[role], rank)._SysIndex;
    }

    /// <summary>A fresh crew with room to hire, a man short of the best ranks, and one wounded man of rank 2.</summary>
    public static SaveDataProfile CreateFakeProfile()
    {
        var sandbox = new SaveDataProfile();
        sandbox.CheckValues();
        foreach (
            var (role, rank, count) in new[]
            {
                (SlotType.Team_Parus, 1, 1),
                (SlotType.Team_Abordage, 1, 1),
                (SlotType.Team_Canon, 1, 1),
                (SlotType.Team_Abordage, 2, 1),
                (SlotType.Team_Parus, 5, 1),
                (SlotType.Team_Abordage, 5, 2),
                (SlotType.Team_Canon, 5, 1),
            }
        )
            sandbox.DecTowarUNIVERSAL(TowarListLoad.Crew(role, rank)._SysIndex, count);
        sandbox.AddTovarUNIVERSAL(
            TowarListLoad.Crew(SlotType.Team_wunded, 2)._SysIndex,
            1,
            AUTOEQUIP: false,
            Upd_MainPanel: true
        );
        return sandbox;
    }

    protected override void Record(int left, int entered)
    {
        if (entered is (int)State.Start or (int)State.PrepareClickTeam)
            return;
        WriteRecord(Lesson, left, ((State)left).ToString());
    }

    /// <summary>The men of rank 1 on a deck of the prepared crew.</summary>
    public int GetTeamOnDeck(DeckType deck_type) =>
        (profile ?? SavesManager.Profile).GetTowarCountUNIVERSAL(
            deck_type switch
            {
                DeckType.SAIL => TowarListLoad.Crew(SlotType.Team_Parus, 1)._SysIndex,
                DeckType.GUN_DECK => TowarListLoad.Crew(SlotType.Team_Canon, 1)._SysIndex,
                _ => TowarListLoad.Crew(SlotType.Team_Abordage, 1)._SysIndex,
            }
        );

    public int GetTeamWounded() =>
        (profile ?? SavesManager.Profile).GetTowarCountUNIVERSAL(TowarListLoad.Crew(SlotType.Team_wunded, 2)._SysIndex);

    public Button? btnTavernMobile => tm_ship?.tavernButton;
    public Button? btnMedBayMobile => tm_ship?.medbayButton;
    public Button? btnHealMobile => tm_ship?.teamWounded.ElementAtOrDefault(1)?.actionButton;
    public Button? btnOfficerSlotMobile => tm_ship?.decksStats.FirstOrDefault()?.officerSlots.FirstOrDefault()?.button;

    static OfficersWindowMobile? Officers => OfficersWindowMobile.Instance;

    int FreePlaces => ConfigPanel.__TeamMAX - (cfg_tm?.TotalCount ?? 0);
    int Sailors => GetTeamOnDeck(DeckType.SAIL);
    int Gunners => GetTeamOnDeck(DeckType.GUN_DECK);

    string Formatted(string key, int count) => TaskWindow.GetFormattedString(key, [count.ToString()]);

    void NextPage(string text) => Page(text, NextState);

    public override void QuestLogic()
    {
        switch (state)
        {
            case <= State.RecruitPunks:
                SigningOnAtTheTavern();
                break;
            case <= State.WaitAcceptDialogDeck:
                ManningTheDecks();
                break;
            case <= State.Healing:
                HealingTheWounded();
                break;
            case <= State.WaitUseOfficer:
                PlacingAnOfficer();
                break;
            default:
                Ending();
                break;
        }
    }

    /// <summary>The crew window, and hands signed on at the tavern until the ship has no place left.</summary>
    void SigningOnAtTheTavern()
    {
        switch (state)
        {
            case State.Start:
                CloseTheBoard();
                SetActiveAllQuestButtons(false);
                state = State.PrepareClickTeam;
                break;
            case State.PrepareClickTeam:
                if (btnBackMobile is { } back)
                    back.Owner.Active = false;
                SetActiveAllQuestButtons(true);
                SetActiveAllButtons(false);
                SetInteractibleButton(btnTeam?.Owner, true);
                Highlight(btnTeam?.Owner);
                Attach(btnTeam, NextState);
                state = State.WaitClickTeam;
                break;
            case State.PrepareSwipeToTavernNote:
                Detach(btnTeam, NextState);
                ConfigPanel.Singleton.SetSpecialProfile(profile);
                SetActiveAllButtons(false);
                HighlightOff();
                SetInteractibleButton(btnTavernMobile?.Owner, true);
                state = State.WaitAcceptSwipeToTavernNote;
                NextPage(TavernNote);
                break;
            case State.PrepareSwipeToTavern:
                state = State.WaitSwipeToTavern;
                break;
            case State.WaitSwipeToTavern:
                if (ConfigTeamMobile.Instance != null && cfg_tm == null)
                {
                    cfg_tm = ConfigTeamMobile.Instance;
                    cfg_tm.SetSpecialProfile(profile);
                    cfg_tm.Refresh();
                    (tm_ship, tm_tavern) = (cfg_tm.teamManageShip, cfg_tm.teamManageTavern);
                    tm_ship.RefreshTeam();
                    SetActiveAllButtons(false);
                    SetInteractibleButton(btnTavernMobile?.Owner, true);
                    Task(TavernNote);
                    task_wnd?.SetNewPosition(btnTavernMobile?.Owner, PositionAnchor.RightTopCorner);
                    Highlight(btnTavernMobile?.Owner);
                }
                if (tm_tavern != null && tm_tavern.Owner.ActiveInHierarchy)
                    state = State.PrepareRecruitPunksNote;
                break;
            case State.PrepareRecruitPunksNote when cfg_tm != null:
                SetActiveAllButtons(false);
                HighlightOff();
                Task(null);
                counter = cfg_tm.TotalCount;
                state = State.WaitAccetpRecruitPunksNote;
                NextPage(Formatted(TavernCount, FreePlaces));
                break;
            case State.PrepareRecruitPunks when cfg_tm != null && tm_tavern != null:
                // The page closed the tavern on its way out; it opens again.
                tm_ship?.TavernButtonClick();
                SetActiveAllButtons(false);
                counter = cfg_tm.TotalCount;
                Task(TavernCount, FreePlaces.ToString());
                ShowFirstHire();
                needHireToAbordDeck = true;
                state = State.RecruitPunks;
                break;
            case State.RecruitPunks when cfg_tm != null:
                if (FreePlaces < 1)
                {
                    SetActiveAllButtons(false);
                    needHireToAbordDeck = false;
                    if (btnBackMobile is { } way_back)
                    {
                        way_back.Owner.Active = true;
                        SetInteractibleButton(way_back.Owner, true);
                    }
                    Task(BackToShip);
                    task_wnd?.SetNewPosition(btnBackMobile?.Owner, PositionAnchor.RightBottomCorner);
                    Highlight(btnBackMobile?.Owner);
                    state = State.PrepareSwipeToShip;
                }
                else if (cfg_tm.TotalCount != counter)
                {
                    counter = cfg_tm.TotalCount;
                    Task(TavernTask, FreePlaces.ToString());
                    SetActiveAllButtons(false);
                    ShowFirstHire();
                }
                break;
        }
    }

    /// <summary>Back aboard, men dragged to the sails and to the gun deck.</summary>
    void ManningTheDecks()
    {
        switch (state)
        {
            case State.PrepareSwipeToShip:
                state = State.WaitSwipeToShip;
                break;
            case State.WaitSwipeToShip:
                if (tm_ship == null || !tm_ship.Owner.ActiveInHierarchy || tm_tavern!.Owner.ActiveInHierarchy)
                    break;
                HighlightOff();
                Task("");
                SetActiveAllButtons(false);
                Task(null);
                state = State.WaitAcceptDialogAllocation;
                NextPage(Q_Localization.GetTextLang(Allocation) + "\n" + Formatted(SailNote, _MOVE_TO_SAIL - Sailors));
                break;
            case State.PrepareMoveToSail when tm_ship != null:
                SetActiveAllButtons(false);
                Task(SailTask, (_MOVE_TO_SAIL - Sailors).ToString());
                LetMove(tm_ship.teamAboard[0], tm_ship.teamCanon[0]);
                task_wnd?.SetNewPosition(tm_ship.teamAboard[0].Owner, PositionAnchor.RightTopCorner);
                HighlightOff();
                ShowTavern(false);
                ShowHand(
                    prefabMoveCrewmanUp,
                    cfg_tm?.Owner,
                    tm_ship.teamAboard[0].Owner,
                    tm_ship.teamParu.FirstOrDefault()?.Owner
                );
                counter = Sailors;
                state = State.MoveToSail;
                break;
            case State.MoveToSail:
                if (Sailors >= _MOVE_TO_SAIL)
                {
                    SetActiveAllButtons(false);
                    HighlightOff();
                    Task(null);
                    state = State.PrepareMoveToDeckNote;
                }
                else if (Sailors != counter)
                {
                    counter = Sailors;
                    Task(SailTask, (_MOVE_TO_SAIL - Sailors).ToString());
                }
                break;
            case State.PrepareMoveToDeckNote:
                state = State.WaitAcceptMoveToDeckNote;
                NextPage(Formatted(DeckNote, _MOVE_TO_GUN_DECK - Gunners));
                break;
            case State.PrepareMoveToDeck when tm_ship != null:
                SetActiveAllButtons(false);
                Task(DeckTask, (_MOVE_TO_GUN_DECK - Gunners).ToString());
                LetMove(tm_ship.teamAboard[0], tm_ship.teamParu[0]);
                task_wnd?.SetNewPosition(tm_ship.teamAboard[0].Owner, PositionAnchor.RightBottomCorner);
                HighlightOff();
                ShowHand(
                    prefabMoveCrewmanDown,
                    cfg_tm?.Owner,
                    tm_ship.teamAboard[0].Owner,
                    tm_ship.teamCanon.FirstOrDefault()?.Owner
                );
                counter = Gunners;
                state = State.MoveToDeck;
                break;
            case State.MoveToDeck:
                if (Gunners >= _MOVE_TO_GUN_DECK)
                {
                    SetActiveAllButtons(false);
                    ShowHand(null, null);
                    ShowTavern(true);
                    HighlightOff();
                    Task("");
                    state = State.WaitAcceptDialogDeck;
                    NextPage(DeckDone);
                }
                else if (Gunners != counter)
                {
                    counter = Gunners;
                    Task(DeckTask, (_MOVE_TO_GUN_DECK - Gunners).ToString());
                }
                break;
        }
    }

    /// <summary>The wounded healed in the sick bay.</summary>
    void HealingTheWounded()
    {
        switch (state)
        {
            case State.PrepareDialogHealNote:
                SetActiveAllButtons(false);
                HighlightOff();
                Task(null);
                state = State.WaitAcceptDialogHealNote;
                if (btnMedBayMobile is { } medbay && medbay.Owner.ActiveInHierarchy)
                {
                    Task(HealNote);
                    task_wnd?.SetNewPosition(medbay.Owner, PositionAnchor.RightBottomCorner);
                    Highlight(medbay.Owner.ChildCount > 0 ? medbay.Owner.Child(0) : medbay.Owner);
                    SetInteractibleButton(medbay.Owner, true);
                    Attach(medbay, NextState);
                }
                else
                    NextPage(HealNote);
                break;
            case State.PrepareHealing:
                SetActiveAllButtons(false);
                Detach(btnMedBayMobile, NextState);
                task_wnd?.SetNewPosition(btnHealMobile?.Owner, PositionAnchor.RightBottomCorner);
                Highlight(btnHealMobile?.Owner);
                SetEnabledButton(btnHealMobile?.Owner, true);
                SetInteractibleButton(btnHealMobile?.Owner, true);
                counter = GetTeamWounded();
                Task(HealTask, counter.ToString());
                state = State.Healing;
                break;
            case State.Healing:
                if (GetTeamWounded() < 1)
                {
                    SetActiveAllButtons(false);
                    HighlightOff();
                    Task(null);
                    state = State.PrepareOfficersNote;
                }
                else if (GetTeamWounded() != counter)
                {
                    counter = GetTeamWounded();
                    Task(HealTask, counter.ToString());
                }
                break;
        }
    }

    /// <summary>An officer given to the lesson, and placed over a deck.</summary>
    void PlacingAnOfficer()
    {
        switch (state)
        {
            case State.PrepareOfficersNote:
                profile?.AddTovarUNIVERSAL(
                    TowarListLoad.singletone.GetTypeByID(Officer),
                    1,
                    AUTOEQUIP: false,
                    Upd_MainPanel: true
                );
                tm_ship?.RefreshTeam();
                SetActiveAllButtons(false);
                state = State.WaitAcceptOfficersNote;
                NextPage(OfficersNote);
                break;
            case State.PrepareClickOfficerSlot:
                SetActiveAllButtons(false);
                Task(OfficersTask);
                // The slot sits at the deck's left edge, among its figures: the task stands beside the whole deck,
                // over the free column to its right, where it covers no other deck's figures.
                task_wnd?.SetNewPosition(
                    tm_ship?.decksStats.FirstOrDefault()?.Owner.Parent ?? btnOfficerSlotMobile?.Owner,
                    PositionAnchor.RightBottomCorner
                );
                Highlight(btnOfficerSlotMobile?.Owner);
                SetEnabledButton(btnOfficerSlotMobile?.Owner, true);
                SetInteractibleButton(btnOfficerSlotMobile?.Owner, true);
                state = State.WaitClickOfficerSlot;
                break;
            case State.WaitClickOfficerSlot:
                if (Officers is not { } window || !window.Owner.ActiveInHierarchy)
                    break;
                SetActiveAllButtons(false);
                SetInteractibleButton(window.Owner, false);
                var first = window.officerSlots[0];
                SetInteractibleButton(first.toggle.Owner, true);
                officerPicked = false;
                Attach(first.toggle, PickOfficer);
                Task(OfficerPick);
                // Above and left of the officer, where the panel hides neither his name nor what he does.
                task_wnd?.SetNewPosition(first.toggle.Owner, PositionAnchor.LeftTopCorner);
                Highlight(first.icon.Owner, 1.3f);
                state = State.WaitSelectOfficer;
                break;
            case State.WaitSelectOfficer:
                // The window chooses a spare officer by itself as it opens; the lesson waits for the player's own click.
                if (Officers is not { } shown || !shown.Owner.ActiveInHierarchy || !officerPicked)
                    break;
                Detach(shown.officerSlots[0].toggle, PickOfficer);
                SetActiveAllButtons(false);
                SetInteractibleButton(shown.Owner, false);
                var action = shown.actionButtonText.Owner.Parent!;
                tmpGO = action.Copy(action.Parent);
                // The copy stands in the action button's place while the button itself is put away.
                tmpGO.SiblingIndex = action.SiblingIndex;
                hiddenAction = action;
                action.Active = false;
                tmpGO.Active = true;
                // The copy looks like the action button but does only what the lesson asks: a new button of its own.
                tmpGO.Get<Button>().Destroy();
                var copy = tmpGO.Add(new Button());
                Task(OfficerUse);
                task_wnd?.SetNewPosition(tmpGO, PositionAnchor.RightTopCorner);
                Highlight(tmpGO, 1.2f);
                Attach(copy, NextState);
                state = State.WaitUseOfficerMobile;
                break;
            case State.WaitUseOfficer:
                if (Officers is not { } open || !open.Owner.ActiveInHierarchy)
                    break;
                SetActiveAllButtons(false);
                Task(null);
                HighlightOff();
                DropCopy();
                state = State.WaitBeforeFinal;
                StartRoutine(Wait(1));
                break;
        }
    }

    /// <summary>The lesson tidied away and its reward shown.</summary>
    void Ending()
    {
        switch (state)
        {
            case State.Final:
                CleanUp();
                state = State.KillThisThread;
                break;
            case State.KillThisThread:
                SavesManager.Profile.RefreshPiastresView();
                isDisabledSave = isDisabledBackButton = isDisabledMenuSettings = false;
                ConfigPanel.Singleton.Call_BACK_All();
                state = Ended;
                ShowRewardWindow(GetQuestReward, null, null);
                break;
        }
    }

    void PickOfficer() => officerPicked = true;

    // The men of the first rank may be dragged to another deck, or clicked for the window that sends a man there.
    void LetMove(params CrewmanShipMobile[] cards)
    {
        foreach (var card in cards)
        {
            SetEnabledDrag(card.Owner.Child(0), true);
            SetEnabledButton(card.Owner.Child(0), true);
        }
    }

    /// <summary>Waits some seconds of game time, then goes on by one state.</summary>
    public IEnumerator<Wait> Wait(float t)
    {
        yield return Orvalis.Engine.Timing.Wait.Seconds(t);
        state++;
    }

    void ShowFirstHire()
    {
        if (tm_tavern?.teamHirable.FirstOrDefault() is not { } card)
            return;
        card.Owner.Active = true;
        var hire = card.Owner.ChildCount > 1 ? card.Owner.Child(1) : card.Owner;
        Highlight(hire);
        task_wnd?.SetNewPosition(hire, PositionAnchor.LeftTopCorner);
    }

    /// <summary>Puts the tavern's button away while men are moved between decks, or brings it back.</summary>
    void ShowTavern(bool shown)
    {
        if (btnTavernMobile is not { } tavern || tavernPutAway == !shown)
            return;
        tavernPutAway = !shown;
        tavern.Owner.Active = shown;
    }

    void DropCopy()
    {
        tmpGO?.Destroy();
        tmpGO = null;
        if (hiddenAction != null)
            hiddenAction.Active = true;
        hiddenAction = null;
    }

    /// <summary>Promotes the captain's first man of ranks 1 to 4 to rank 5 of his deck.</summary>
    public void GetQuestReward()
    {
        var own = SavesManager.Profile;
        for (int index = 0; index < 12; index++)
        {
            int man = list_team_fields[index];
            if (own.GetTowarCountUNIVERSAL(man) < 1)
                continue;
            own.DecTowarUNIVERSAL(man, 1);
            ConfigPanel.CalculateShipParametrs(true, true);
            own.AddTovarUNIVERSAL(list_team_fields[12 + index % 3], 1, AUTOEQUIP: false, Upd_MainPanel: true);
            return;
        }
    }

    // Everything the lesson set up goes back to the captain's own crew and screens.
    void CleanUp()
    {
        Task(null);
        HighlightOff();
        ShowHand(null, null);
        DropCopy();
        ShowTavern(true);
        DetachAll();
        SetActiveAllButtons(true);
        // The lesson hid the back button as it began; it shows again while some window waits to be closed by it.
        if (btnBackMobile is { } back)
            back.Owner.Active = ConfigPanel.Singleton.HasBackActions;
        needHireToAbordDeck = false;
        cfg_tm?.SetSpecialProfile(null);
        GiveBackTheProfile();
        cfg_tm?.Refresh();
        tm_ship?.RefreshTeam();
        // The crew screens close on what they showed of the practice crew, its officer among it.
        if (NEW_UI_aditional.singletne.UI_conf_team_mobile.Active)
            ConfigPanel.Singleton.Call_BACK_All();
    }

    /// <summary>Locks, or gives back, the crew screens' cards and buttons, the town's tabs and the ship.</summary>
    public override void SetActiveAllButtons(bool active)
    {
        SetInteractibleButton(btnHelpMobile?.Owner, active);
        if (tm_ship != null)
        {
            foreach (var card in tm_ship.teamParu.Concat(tm_ship.teamAboard).Concat(tm_ship.teamCanon))
            {
                SetEnabledDrag(card.Owner.Child(0), active);
                SetEnabledButton(card.Owner.Child(0), active);
            }
            SetEnabledButton(tm_ship.healAllButton.Owner, active);
            foreach (var card in tm_ship.teamWounded)
                SetEnabledButton(card.actionButton.Owner, active);
        }
        // The tavern's cards go while the lesson locks them, and come back as the tavern itself would show them.
        if (tm_tavern != null && !active)
            foreach (var card in tm_tavern.teamHirable.Concat(tm_tavern.teamInTavern))
                card.Owner.Active = false;
        else if (tm_tavern != null)
        {
            tm_tavern.RefreshHirable();
            tm_tavern.RefreshTeamInTavern();
        }
        SetInteractibleButton(btnTavernMobile?.Owner, active);
        SetInteractibleButton(btnMedBayMobile?.Owner, active);
        if (Officers is { } window)
        {
            foreach (var slot in window.officerSlots)
                SetInteractibleButton(slot.toggle.Owner, active);
            SetEnabledButton(window.actionButtonText.Owner.Parent, active);
        }
        if (tm_ship != null)
            foreach (var slot in tm_ship.decksStats.SelectMany(deck => deck.officerSlots))
                SetInteractibleButton(slot.button.Owner, active);
        SetInteractableTownButtons(active);
        isDisabledShipSails = isDisabledShipRotation = !active;
    }

    protected override void Interrupted()
    {
        CleanUp();
        isDisabledSave = isDisabledBackButton = isDisabledMenuSettings = false;
    }

    protected override void OnDestroy()
    {
        DropCopy();
        base.OnDestroy();
    }
}
