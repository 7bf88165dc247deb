namespace Orvalis.Game.Journals;

/// <summary>
/// The modal event window, through which the player reads the script and answers it: a step's text with the rewards of
/// the item steps after it, or a lesson's text with rows of pictures.
/// </summary>
public sealed partial class M_Event_ResultWin : Component
{
    public static M_Event_ResultWin singletone { get; private set; } = null!;

    /// <summary>Money for a landing quest, drawn around the landing's base amount.</summary>
    public const int LandingMoney = -200;

    public const float VisibleAreaMaxHeight = 547;
    const float CloseHintSeconds = 1.5f;
    const int ShortestOverride = 3;
    const int NoteSearchSteps = 7;
    const string Highlight = "<color=#FF4400FF>",
        RowHighlight = "<color=#FF4400>",
        NoteColour = "EAEAECFF";

    /// <summary>The window; active exactly while it is open.</summary>
    public required SceneObject MySelf;
    public required Label EventTitle,
        mainText,
        TrophyToChoose,
        acceptText,
        declineText;
    public required ScrollView scroll;

    /// <summary>Holds the lesson rows.</summary>
    public required SceneObject contentTransform;

    /// <summary>One lesson row: child 0 a picture, child 1 a text.</summary>
    public required Template imageAndTextPrefab;
    public required RewardInMessageBox[] rewards;
    public required Button Accept,
        Decline;

    /// <summary>The hint that a tap closes the window; its child 0 holds the text.</summary>
    public required SceneObject closeWinText;

    /// <summary>The framed sheet inside the window, which stands aside in a town so that the captain is seen.</summary>
    public required SceneObject windowFrame;

    /// <summary>The shade behind the window.</summary>
    public required SceneObject backdrop;

    /// <summary>Runs once at the next Accept; Decline drops it.</summary>
    public Action? OnAcceptAction { get; set; }

    public static bool RequireChoose,
        WillReciveGlobal;
    public static Tovar?[] ChooseTov = new Tovar?[5];
    public static int[] ChooseCOUNT = new int[5];

    public int SelectedTrophy = -1;
    public List<int> tovarIndexes = [],
        tovarCounts = [];
    public int sumTovarCount;
    public bool backActionInStack;
    public bool BackWasVisible;
    public List<SceneObject> tutorialTextFields = [];
    public float deltaTime;
    public bool closeWin;

    // What the back key answers, kept so that choosing a reward can offer it again.
    Action? backAnswer;

    public string MainTextValue
    {
        get => mainText.Text;
        set
        {
            mainText.Text = value;
            mainText.Owner.Active = value.Length > 0;
        }
    }

    static ConfigPanel Port => ConfigPanel.Singleton;

    static bool IsFreeLanding => Explore.Singletone != null && Explore.Singletone.FREE_EXPLORE;

    /// <summary>Shows the text step <see cref="Events.ShowText_EXE"/> of <see cref="Events.ShowText_Event"/>.</summary>
    public void SHOW_TEXT_WIN(
        float offsetX,
        bool AllowDecline,
        string OverrideTextAccept,
        string OverrideTextTitle,
        bool moveForward,
        bool validateBtns,
        bool isMultiChoiseWindow,
        float delaySeconds
    )
    {
        var scripted = Events.ShowText_Event!;
        var steps = scripted.SCR;
        var textStep = steps[Events.ShowText_EXE];
        if (delaySeconds > 0)
            StartCloseHint(delaySeconds);
        Log.OutDebug(Log.Lvl.GamePlayEvent, "SHOW_TEXT_WIN");
        Accept.Interactable = Decline.Interactable = true;
        if (!IsFreeLanding)
            Port.Call_BACK_All();

        Accept.Owner.Active = true;
        Decline.Owner.Active = AllowDecline;
        if (validateBtns)
            ValidateAcceptBtnListeners(moveForward, null);
        SetWindowOffset(offsetX);
        EventTitle.Text = Localised(OverrideTextTitle.Length >= ShortestOverride ? OverrideTextTitle : scripted.NAME);
        string text = Localised(
                OverrideTextAccept.Length >= ShortestOverride
                    ? OverrideTextAccept
                    : textStep.param_str.ElementAtOrDefault(0) ?? ""
            )
            .Replace('#', '\n');
        if (JournalNote(steps, Events.ShowText_EXE) is { Length: >= 2 } note)
        {
            string shown = Localised(note).Replace('#', '\n').Replace("{", "").Replace("}", "");
            text += $"\n\n<color=#{NoteColour}>{shown}</color>";
        }
        MainTextValue = Highlighted(text, Highlight);

        int mode = textStep.param_int.Count > 0 ? textStep.param_int[0] : 0;
        WillReciveGlobal = mode == 1;
        ClearAllRewards();
        GetAllRewardIndexesFromEvents(steps);
        SetupRewardsButtons(false);
        KeepBackButtonForTheCaptain();
        foreach (var reward in rewards)
            reward.SetStatusToActive();
        RequireChoose = mode == 2;
        SelectedTrophy = RequireChoose ? -1 : 0;
        Accept.Interactable = !RequireChoose;
        if (!IsFreeLanding)
            NewControlling.singletone.ExitMouseLook();

        if (validateBtns)
            PushBack(
                AllowDecline ? DeclineBtnAct
                : moveForward ? AcceptBtnAct
                : AcceptBtnActOptionBack
            );
        Open(centred: true);
    }

    /// <summary>The lesson and info window. Answered by a tap anywhere, or the back key.</summary>
    public static void ShowTutorialTextWindowMobile(
        string text,
        string[] extraTexts,
        Sprite?[] extraImages,
        string tutorType,
        string title,
        Action callback,
        int[] tovarTypes,
        int[] tovarCount
    ) => singletone.ShowLessonWindow(text, extraTexts, extraImages, title, callback, tovarTypes, tovarCount);

    void ShowLessonWindow(
        string text,
        string[] extraTexts,
        Sprite?[] extraImages,
        string title,
        Action callback,
        int[] tovarTypes,
        int[] tovarCount
    )
    {
        Accept.Owner.Active = true;
        Decline.Owner.Active = false;
        SetWindowOffset(0);
        ValidateAcceptBtnListeners(true, callback);
        EventTitle.Text = Localised(title);
        ClearAdditionalTextFields();
        for (int row = 0; row < extraTexts.Length; row++)
            AddRow(extraTexts[row], extraImages.ElementAtOrDefault(row));
        MainTextValue = Highlighted(text.Length == 0 ? "" : Localised(text), Highlight);

        TrophyToChoose.Owner.Active = false;
        ClearAllRewards();
        WillReciveGlobal = false;
        if (tovarTypes.Length > 0)
        {
            tovarIndexes = [.. tovarTypes];
            tovarCounts = [.. tovarCount];
            sumTovarCount = tovarCount.Sum();
            SetupRewardsButtons(false);
        }
        KeepBackButtonForTheCaptain();
        StartCloseHint(CloseHintSeconds);
        if (!NewGlobalMap.MapShowed)
            Q_Core.SetSlowMo(0);
        SelectedTrophy = 0;
        RequireChoose = false;
        Accept.Interactable = true;
        NewControlling.singletone.ExitMouseLook();
        PushBack(() =>
        {
            callback();
            AcceptBtnAct();
        });
        Open(centred: true);
    }

    /// <summary>Closes a lesson window unanswered, and takes its answer off the back stack.</summary>
    public void CloseLessonWindow()
    {
        PopOwnBackAction();
        ClearAdditionalTextFields();
        HideCloseWinText();
        RestoreBackButton();
        HideWindow();
    }

    public void AcceptBtnAct() => OnAcceptButtonClick();

    public void OnAcceptButtonClick()
    {
        PopOwnBackAction();
        SaveLoadUtils.isDisabledSavePreviewQuest = false;
        ClearAdditionalTextFields();
        var onAccept = OnAcceptAction;
        OnAcceptAction = null;
        onAccept?.Invoke();
        RestoreBackButton();
        if (Events.ShowText_Event is { } scripted)
        {
            var textStep = scripted.SCR.ElementAtOrDefault(Events.ShowText_EXE);
            if (textStep is { param_journ_save: not -1 })
            {
                var map = SavesManager.Profile.map;
                textStep.param_journ_save = map.year * 10000 + map.month * 100 + map.day;
            }
            HideWindow();
            scripted.Answer_FORVARD = true;
            if (scripted.IS_LEGEND)
                Analytics.singletone.EventQuestStepComplete(scripted, true);
            RunOn(scripted);
            if (Events.InTown)
                Events.NEW_DisablingEnablingEventsPoint();
            Events.Singletone.Refresh_small_icons();
            ConfigPanel.RecalcMass();
        }
        else
            HideWindow();
        Q_Core.GLOBAL_SAVE(save_settings: true, save_base: true, save_map: true, save_quests: true);
        // The answer closes the window's own level; a screen that the accept action has put back stays open, and the
        // back key then steps back from it.
        if (Events.InTown && onAccept == null)
            Port.Call_BACK();
        Events.NEW_DisablingEnablingEventsPoint();
        if (!NewGlobalMap.MapShowed && Q_Core.UserSlowMo < 1)
            Q_Core.SetSlowMo(1);
    }

    public void AcceptBtnActOptionBack()
    {
        PopOwnBackAction();
        SaveLoadUtils.isDisabledSavePreviewQuest = false;
        ClearAdditionalTextFields();
        RestoreBackButton();
        if (Events.ShowText_Event is { } scripted)
        {
            scripted.Answer_BACK = true;
            scripted.Answer_FORVARD = false;
            RunOn(scripted);
            HideWindow();
        }
        if (Events.InTown)
            Port.Call_BACK();
    }

    /// <summary>Gives a quest from the board back.</summary>
    public void DeclineBtnAct()
    {
        SaveLoadUtils.isDisabledSavePreviewQuest = false;
        PopOwnBackAction();
        OnAcceptAction = null;
        RestoreBackButton();
        ForgetChoice();
        if (Events.ShowText_Event is not { } scripted)
            return;
        HideWindow();
        scripted.ENABLE = 0;
        scripted.GoTo(0);
        scripted.Answer_BACK = scripted.Answer_FORVARD = false;
        if (scripted.SCR is [{ param_bool: [_, ..] } first, ..])
            first.param_bool[0] = false;
        Events.ShowText_Event = null;
        QWEST_window.CallWindow();
    }

    /// <summary>Closes a choice window after one of its own answers.</summary>
    public void CloseWindow()
    {
        RestoreBackButton();
        if (Events.InTown)
            Port.Call_BACK();
        HideWindow();
        Events.ShowText_Event = null;
    }

    /// <summary>A tap on the background answers a window that shows no button of its own.</summary>
    public void BgOnPointerClick()
    {
        HideCloseWinText();
        if (Accept.Owner.Active && Decline.Owner.Active)
            return;
        if (RequireChoose && SelectedTrophy < 0)
            return;
        PopOwnBackAction();
        if (!Accept.Owner.Active && !Decline.Owner.Active)
            Accept.Clicked.Raise();
        else if (Decline.Owner.Active)
            DeclineBtnAct();
    }

    /// <summary>A tap on a reward: while one must be chosen it chooses that one; otherwise it shows the item.</summary>
    public void OnRewardTapped(RewardInMessageBox reward)
    {
        int tapped = Array.IndexOf(rewards, reward);
        if (!RequireChoose || tapped == SelectedTrophy)
        {
            reward.ShowAdditionalTovarInformation();
            return;
        }
        SelectedTrophy = tapped;
        for (int i = 0; i < rewards.Length; i++)
            rewards[i].Mark(i == tapped);
        Accept.Interactable = true;
        Accept.Owner.Active = true;
        if (!backActionInStack && backAnswer != null)
            PushBack(backAnswer);
    }

    public Tovar? GetTovarByIndex(int index) =>
        TowarListLoad.singletone.Tovars.ElementAtOrDefault(rewards[index].TovarIndex);

    public int GetTovarCountByIndex(int index) => rewards[index].TovarCount;

    public void ClearAdditionalTextFields()
    {
        foreach (var row in tutorialTextFields)
            row.Destroy();
        tutorialTextFields.Clear();
    }

    public void HideCloseWinText()
    {
        closeWin = false;
        closeWinText.Active = false;
    }

    public static string GetAmmountChangeString(int ammount) => ammount >= 0 ? $"+{ammount} " : $"{ammount} ";

    public void ClearAllRewards()
    {
        tovarIndexes.Clear();
        tovarCounts.Clear();
        sumTovarCount = 0;
        foreach (var reward in rewards)
            reward.DisableReward();
    }

    /// <summary>Lists the item steps that follow the open text step.</summary>
    public void GetAllRewardIndexesFromEvents(List<CMD> eventSCR)
    {
        foreach (var item in ItemRun(eventSCR, Events.ShowText_EXE))
        {
            int entry = item.param_int.ElementAtOrDefault(0),
                count = item.param_int.ElementAtOrDefault(1);
            sumTovarCount += count;
            if (entry == LandingMoney)
                item.param_int[1] = count = LandingBase(Explore.Level_Type);
            tovarIndexes.Add(entry);
            tovarCounts.Add(count);
        }
    }

    public void SetupRewardsButtons(bool bonusVideoReward)
    {
        if (tovarIndexes.Count == 0)
        {
            TrophyToChoose.Owner.Active = false;
            return;
        }
        for (int i = 0; i < tovarIndexes.Count && i < rewards.Length; i++)
        {
            var (entry, count) = Drawn(tovarIndexes[i], tovarCounts[i]);
            rewards[i].SetupButton(entry, count, false);
        }
        TrophyToChoose.Owner.Active = true;
        if (sumTovarCount >= 1)
            TrophyToChoose.Text = Q_Localization.GetTextLang(WillReciveGlobal ? "will_you_gain" : "you_gain");
        else if (sumTovarCount <= -1)
            TrophyToChoose.Text = Q_Localization.GetTextLang(WillReciveGlobal ? "will_you_lost" : "you_lost");
    }

    protected override void SetUp() => singletone = this;

    protected override void LateStep()
    {
        if (!MySelf.ActiveInHierarchy || !closeWin)
            return;
        deltaTime -= Clock.UnscaledDelta;
        if (deltaTime > 0)
            return;
        closeWin = false;
        closeWinText.Child(0).Get<Label>().Text = Q_Localization.GetTextLang("closeWin");
        closeWinText.Active = true;
    }

    void RunOn(NewEvent scripted)
    {
        Events.NEW_DisablingEnablingEventsPoint(scripted);
        Events.ShowText_Event = null;
        // The item steps after the text have run in this pass; no later step may read this window's choice.
        ForgetChoice();
    }

    static void ForgetChoice()
    {
        WillReciveGlobal = RequireChoose = false;
        if (singletone != null)
            singletone.SelectedTrophy = 0;
    }

    void ValidateAcceptBtnListeners(bool moveForward, Action? callback)
    {
        Accept.Clicked.RemoveAll();
        if (callback != null)
            Accept.Clicked.Add(callback);
        Accept.Clicked.Add(moveForward ? AcceptBtnAct : AcceptBtnActOptionBack);
        Decline.Clicked.RemoveAll();
        Decline.Clicked.Add(DeclineBtnAct);
        acceptText.Text = Q_Localization.GetTextLang("Accept");
        declineText.Text = Q_Localization.GetTextLang("cancel");
    }

    void AddRow(string key, Sprite? picture)
    {
        var row = imageAndTextPrefab.Copy(contentTransform);
        tutorialTextFields.Add(row);
        var image = row.Child(0);
        image.Active = picture != null;
        if (picture != null)
            image.Get<Image>().Sprite = picture;
        var text = row.Child(1).Get<Label>();
        text.Text = Highlighted(Localised(key).Replace('#', '\n'), RowHighlight);
        // Without its picture, the text has the row to itself.
        if (picture == null)
            text.Alignment = Alignment.Centre;
    }

    /// <summary>Takes the window and its layer off the screen: the layer left up would hold the helm and sails.</summary>
    void HideWindow()
    {
        MySelf.Active = false;
        NEW_UI_aditional.singletne.UI_evnt_revard.Active = false;
    }

    void Open(bool centred)
    {
        BackWasVisible = Port.BackBtn.Active;
        Port.BackBtn.Active = false;
        // A window with one answer shows no button: a tap anywhere answers it.
        if (Accept.Owner.Active && !Decline.Owner.Active && !RequireChoose)
            Accept.Owner.Active = false;
        mainText.Alignment = centred ? Alignment.Centre : Alignment.Left;
        // A town's own text leaves the captain in view.
        backdrop.Active = centred || !Events.InTown || PirateAnimation.singletone == null;
        scroll.VerticalPosition = 1;
        NEW_UI_aditional.singletne.UI_evnt_revard.Active = true;
        MySelf.Active = false;
        MySelf.Active = true;
    }

    void PushBack(Action answer)
    {
        backAnswer = answer;
        Port.PushBackActionMobile(() =>
        {
            backActionInStack = false;
            // Nothing is chosen yet: the key leaves the window as it is, and choosing puts the answer back.
            if (!(RequireChoose && SelectedTrophy < 0))
                answer();
        });
        backActionInStack = true;
    }

    void PopOwnBackAction()
    {
        if (!backActionInStack)
            return;
        Port.PopBackActionMobile();
        backActionInStack = false;
    }

    void RestoreBackButton() => Port.BackBtn.Active = BackWasVisible;

    // In a town the captain stands beside the window, and the town's back button must come back with the answer.
    static void KeepBackButtonForTheCaptain()
    {
        if (!NewGlobalMap.MapShowed && Events.InTown && PirateAnimation.singletone != null)
            Port.BackBtn.Active = true;
    }

    /// <summary>Moves the window aside by <paramref name="offsetX"/>, and clear of a notched screen's edge with it.</summary>
    public void SetWindowOffset(float offsetX)
    {
        float edge = offsetX != 0 && Q_Core.IsIphoneX ? NEW_UI_aditional.singletne.Owner.Rect.OffsetMin.X : 0;
        windowFrame.Rect.AnchoredPosition = new Vector2(offsetX + edge, 0);
    }

    /// <summary>Plays the spoken form of a text, where there is one.</summary>
    public void Play_speech(string LocaName)
    {
        if (Resources.Load<SoundClip>("Speech/" + LocaName) is { } speech)
            Q_Sound_Music.PlayClipAt(speech, Vector3.Zero, 1, SpeechDistance, SpeechDistance);
    }

    const float SpeechDistance = 100;

    void StartCloseHint(float seconds)
    {
        HideCloseWinText();
        deltaTime = seconds;
        closeWin = true;
    }

    static string Localised(string key) => Q_Localization.GetTextLang(key);

    static string Highlighted(string text, string colour) => text.Replace("{", colour).Replace("}", "</color>");

    /// <summary>The journal note that goes with a text step: the first note among the few steps after it.</summary>
    static string? JournalNote(List<CMD> steps, int textAt)
    {
        for (int at = textAt + 1; at < steps.Count && at <= textAt + NoteSearchSteps; at++)
            switch (steps[at].type)
            {
                case CommandTypes.ShowWindow or CommandTypes.RemoveAnyNoteFromJournal:
                    return null;
                case CommandTypes.MakeNoteInJournal:
                    return steps[at].param_str.ElementAtOrDefault(0);
            }
        return null;
    }

    static IEnumerable<CMD> ItemRun(List<CMD> steps, int textAt) =>
        steps.Skip(textAt + 1).TakeWhile(step => step.type == CommandTypes.ChangeItemAmount);

    static int LandingBase(int levelType) =>
        levelType switch
        {
            0 => 1000,
            1 or 5 => 600,
            2 => 1200,
            3 or 7 => 500,
            6 => 800,
            _ => 700,
        };
}
