using Orvalis.Engine.Input;

namespace Orvalis.Game.Journals;

/// <summary>
/// The modal event window, through which the player reads the script and answers it: a step's text with the rewards of
/// the item steps after it, or a lesson's text with rows of pictures.
/// </summary>
public sealed partial class M_Event_ResultWin : Component
{
    public static M_Event_ResultWin singletone { get; private set; } = null!;

    public const float VisibleAreaMaxHeight = 547;
    const float CloseHintSeconds = 1.5f;

    /// <summary>
    /// Real seconds in which a window that any press answers takes no press: one made as it came up was meant for
    /// what stood there before, and would close it unread.
    /// </summary>
    public const float FirstGlanceSeconds = 0.5f;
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

    public int SelectedTrophy = -1;
    public List<int> tovarIndexes = [],
        tovarCounts = [];
    public int sumTovarCount;
    public bool backActionInStack;
    public bool BackWasVisible;
    public List<SceneObject> tutorialTextFields = [];
    public float deltaTime;
    public bool closeWin;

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
        {
            Port.Call_BACK_All();
            // Closing the screens leaves the selector up while a lesson holds the back controls.
            Port.SelectorCONFIG.Active = false;
        }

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

    public void HideCloseWinText()
    {
        closeWin = false;
        closeWinText.Active = false;
    }

    protected override void SetUp()
    {
        singletone = this;
        Q_Localization.LanguageChanged += RetellLessonPage;
    }

    protected override void OnDestroy() => Q_Localization.LanguageChanged -= RetellLessonPage;

    // The frame in which the window last opened: the key that brought it up must not also answer it.
    int openedInFrame = -1;
    float openedAt = float.NegativeInfinity;
    string? glancedAt;

    /// <summary>The window has only just come up, and a press anywhere is not yet its answer.</summary>
    public bool IsAtFirstGlance =>
        MySelf.ActiveInHierarchy && AnsweredByAnyClick && Clock.UnscaledTime - openedAt < FirstGlanceSeconds;

    /// <summary>Space, Enter or the pad's confirm answer a window that shows no button, as a click does.</summary>
    protected override void Step()
    {
        if (!MySelf.ActiveInHierarchy || Clock.FrameCount == openedInFrame || !AnsweredByAnyClick || IsAtFirstGlance)
            return;
        // A message box or the menu over the window takes the keys.
        if (GUIWindowsController.Instance.Count > 0)
            return;
        // Once Tab has chosen the lesson's way out beside the window, Enter and the pad's confirm press it; Space
        // still reads on, as the window's hint says.
        bool wayOut = IsWayOutChosen;
        bool pressed =
            Keyboard.WasPressed(Key.Space)
            || !wayOut
                && (
                    Keyboard.WasPressed(Key.Enter)
                    || Keyboard.WasPressed(Key.KeypadEnter)
                    || Q_input.Gamepad_Down[SavesManager.Instance.Settings.gamepadMap[ConfirmPadEntry]]
                );
        if (!pressed)
            return;
        if (wayOut)
            Selection.Select(null);
        // The key is the window's: the guns that read Space later in this frame must not fire on it too.
        Keyboard.ConsumePress(Key.Space);
        Keyboard.ConsumePress(Key.Enter);
        Keyboard.ConsumePress(Key.KeypadEnter);
        BgOnPointerClick();
    }

    const int ConfirmPadEntry = 1;

    public static bool IsWayOutChosen =>
        NEW_UI_aditional.singletne.skipTutBtn is { } skip && Selection.Current == skip && skip.IsOperable;

    /// <summary>Whether a click anywhere answers the window: it shows no answer button of its own.</summary>
    public bool AnsweredByAnyClick => !Accept.Owner.Active && !Decline.Owner.Active;

    /// <summary>The window is open, any press answers it, and its answer is on the back stack.</summary>
    public bool IsPageAnsweredByAnyPress => MySelf.Active && AnsweredByAnyClick && backActionInStack;

    protected override void LateStep()
    {
        if (!MySelf.ActiveInHierarchy || !closeWin)
            return;
        // The hint speaks of a click anywhere, which answers nothing while answer buttons stand in its place.
        if (!AnsweredByAnyClick)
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

    /// <summary>Takes the window and its layer off the screen: the layer left up would hold the helm and sails.</summary>
    void HideWindow()
    {
        MySelf.Active = false;
        NEW_UI_aditional.singletne.UI_evnt_revard.Active = false;
    }

    void Open(bool centred)
    {
        lessonPage = null;
        BackWasVisible = Port.BackBtn.Active;
        Port.BackBtn.Active = false;
        // A window with one answer shows no button: a tap anywhere answers it.
        if (Accept.Owner.Active && !Decline.Owner.Active && !RequireChoose)
            Accept.Owner.Active = false;
        // Without a button the hint is all that tells the player how to go on, so such a window always gets it.
        if (AnsweredByAnyClick && !closeWin)
            StartCloseHint(CloseHintSeconds);
        mainText.Alignment = centred ? Alignment.Centre : Alignment.Left;
        // A town's own text leaves the captain in view.
        backdrop.Active = centred || !Events.InTown || PirateAnimation.singletone == null;
        scroll.VerticalPosition = 1;
        NEW_UI_aditional.singletne.UI_evnt_revard.Active = true;
        openedInFrame = Clock.FrameCount;
        // The script shows a waiting page again at each of its passes: only a page that is new to the eye is at its
        // first glance.
        if (!MySelf.Active || mainText.Text != glancedAt)
            (openedAt, glancedAt) = (Clock.UnscaledTime, mainText.Text);
        MySelf.Active = false;
        MySelf.Active = true;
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

    static string Localised(string key) => KeyBindings.WithBoundKeys(Q_Localization.GetTextLang(key));

    static string Highlighted(string text, string colour) => text.Replace("{", colour).Replace("}", "</color>");
}
