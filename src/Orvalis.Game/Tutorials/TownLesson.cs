using System.Runtime.CompilerServices;

namespace Orvalis.Game.Tutorials;

/// <summary>
/// What the lessons of the town screens share: they hold their event on its waiting step, walk the player through one
/// control at a time with the frame and the task panel, lock every other control meanwhile, and move on when the
/// pointed control is clicked or a lesson page is accepted. A lesson ends by itself when its event has run out.
/// </summary>
public abstract class TownLesson : AbstractQuest
{
    public TaskWindow? task_wnd;
    public M_Event_ResultWin? ev_result;
    public HighlightInterface? highlight;
    public ConfigPanel? config_panel;
    public NEW_UI_aditional? new_ui;

    /// <summary>The button that carries the one-time listener, and whether the next pass takes it off again.</summary>
    public Button? listenering_button;
    public bool need_remove_listener_one_time;

    // The extra listeners a lesson puts on buttons by hand; all come off when the lesson ends.
    readonly List<(Button button, Action action)> attached = [];

    /// <summary>The state as a number, for stepping and recording; each lesson keeps its own enum.</summary>
    protected abstract int StateNumber { get; set; }

    /// <summary>The number of the state the last pass saw.</summary>
    protected abstract int LastStateNumber { get; set; }

    /// <summary>The practice profile that the screens show while the lesson runs; the captain's own once it ends.</summary>
    public SaveDataProfile? profile;

    /// <summary>The hand that shows a drag, while one is shown.</summary>
    public SceneObject? animation;

    public static TownLesson? Running { get; private set; }

    /// <summary>Takes the shared widgets and starts listening for a progress reset.</summary>
    protected void LaunchFrame()
    {
        Running = this;
        Listen(InGameEvents.OnResetProgress, OnResetProgress);
        new_ui = NEW_UI_aditional.singletne;
        task_wnd = new_ui.taskWindow;
        highlight = new_ui.highlightInterface;
        ev_result = M_Event_ResultWin.singletone;
        config_panel = ConfigPanel.Singleton;
    }

    public abstract void QuestLogic();

    /// <summary>A fresh captain with the lesson's purse, shown in the money view at once.</summary>
    protected static SaveDataProfile PracticeProfile(int money)
    {
        var sandbox = new SaveDataProfile();
        sandbox.CheckValues();
        sandbox.piastresAmount = money;
        sandbox.RefreshPiastresView();
        return sandbox;
    }

    /// <summary>The town screens show the captain's own profile and purse again.</summary>
    protected void GiveBackTheProfile()
    {
        ConfigPanel.Singleton.SetSpecialProfile(null);
        profile = SavesManager.Profile;
        SavesManager.Profile.RefreshPiastresView();
    }

    /// <summary>Shows a hand under a screen, laid along the drag it shows, in place of the last; none takes it away.</summary>
    protected void ShowHand(Template? hand, SceneObject? under, SceneObject? from = null, SceneObject? to = null)
    {
        animation?.Destroy();
        animation = hand != null && under != null ? hand.Copy(under) : null;
        if (animation != null)
            LayDragHint(animation, from, to);
    }

    /// <summary>
    /// A lesson taken from the board starts with the board open again over the town's tabs: it is closed, so that the
    /// tab the lesson points at can be seen and clicked.
    /// </summary>
    public static void CloseTheBoard()
    {
        if (QWEST_window.singletone is { MyWindow.Active: true })
            ConfigPanel.Singleton.Call_BACK_All();
    }

    /// <summary>Puts the way back out of sight while the lesson points at a tab; the next screen opened shows it again.</summary>
    protected void HideBack()
    {
        if (btnBackMobile is { } back)
            back.Owner.Active = false;
    }

    /// <summary>Records the state left, where the lesson's rule allows it.</summary>
    protected virtual void Record(int left, int entered) { }

    /// <summary>What goes back when the lesson stops before its end: its event ran out or was reset.</summary>
    protected abstract void Interrupted();

    protected override void LateStep()
    {
        var scripted = currentEvent;
        if (scripted == null || scripted.EXE >= scripted.SCR.Count)
        {
            Interrupted();
            EndQuest();
            return;
        }
        if (StateNumber != LastStateNumber)
        {
            Record(LastStateNumber, StateNumber);
            LastStateNumber = StateNumber;
        }
        if (scripted.SCR[scripted.EXE].type == CommandTypes.WaitForNextScriptStep)
        {
            if (need_remove_listener_one_time)
                RemoveListenerOneTime();
            QuestLogic();
        }
    }

    /// <summary>Writes the running lesson and the step it left into the preferences, so an interrupted one is known.</summary>
    protected static void WriteRecord(int lesson, int number, string name)
    {
        Preferences.SetText(Q_Core.RunningLessonKey, QUEST_NAME + lesson);
        Preferences.SetText(Q_Core.RunningLessonStepKey, $"{lesson:00}_{StepId(number, name)}");
        Preferences.Save();
    }

    /// <summary>A state as its step: the number in at least two digits, and its name.</summary>
    public static string StepId(int number, string name) => $"{number:00}_{name}";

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
        StateNumber++;
        need_remove_listener_one_time = true;
    }

    /// <summary>The accept of a lesson page.</summary>
    public void NextState_WithoutListener() => StateNumber++;

    /// <summary>Puts an action on a button until the lesson ends or takes it off.</summary>
    protected void Attach(Button? button, Action action)
    {
        if (button == null)
            return;
        button.Clicked.Add(action);
        attached.Add((button, action));
    }

    protected void Detach(Button? button, Action action)
    {
        if (button == null)
            return;
        button.Clicked.Remove(action);
        attached.Remove((button, action));
    }

    protected void DetachAll()
    {
        RemoveListenerOneTime();
        foreach (var (button, action) in attached)
            button?.Clicked.Remove(action);
        attached.Clear();
    }

    protected void Highlight(SceneObject? target, float scale = 1, bool resize = true) =>
        highlight?.Set(true, target, resize, scale);

    protected void HighlightOff() => highlight?.Set(false, null, false, 1);

    protected void Task(string? key, params string[] args) =>
        task_wnd?.SetCurrentTask(key, args.Length > 0 ? args : null);

    /// <summary>A lesson page with the event's title; accepting it runs the callback.</summary>
    protected void Page(string text, Action callback) =>
        M_Event_ResultWin.ShowTutorialTextWindowMobile(
            text,
            extraTexts: [],
            extraImages: [],
            tutorType: "",
            title: currentEvent?.NAME ?? "",
            callback: callback,
            tovarTypes: [],
            tovarCount: []
        );

    /// <summary>The town-screen tabs and the HUD's buttons that every town lesson locks.</summary>
    protected void SetInteractableTownButtons(bool active)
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
    }

    /// <summary>Locks, or gives back, the town's controls, the ship's and the hints', and the repair panel.</summary>
    public virtual void SetActiveAllButtons(bool active)
    {
        SetInteractableTownButtons(active);
        isDisabledShipSails = isDisabledShipRotation = !active;
        isDisabledHintMorale = isDisabledHintHP = !active;
        isDisabledBackButton = isDisabledMenuSettings = !active;
        // The repair panel comes back only where the ship may be mended, as it would have been without the lesson.
        NEW_UI_aditional.singletne.UI_RepairServ.Active =
            active && Events.InTown && Events.InTown_serv_repair && ConfigPanel.NeedRepair;
    }

    protected override void LetGo() => Interrupted();

    public override void OnResetProgress(object? notice)
    {
        Interrupted();
        EndQuest();
    }

    protected override void OnDestroy()
    {
        DetachAll();
        ShowHand(null, null);
        base.OnDestroy();
        if (Running == this)
            Running = null;
    }
}

/// <summary>A lesson of the town screens with its own enum of states, whose numbers the frame steps and records.</summary>
public abstract class TownLesson<TState> : TownLesson
    where TState : struct, Enum
{
    public TState state,
        last_state;

    /// <param name="first">The state a new lesson starts in.</param>
    /// <param name="unseen">The state taken as last seen, so that the first pass records the first state.</param>
    protected TownLesson(TState first, TState unseen) => (state, last_state) = (first, unseen);

    protected override int StateNumber
    {
        get => Unsafe.As<TState, int>(ref state);
        set => state = Unsafe.As<int, TState>(ref value);
    }

    protected override int LastStateNumber
    {
        get => Unsafe.As<TState, int>(ref last_state);
        set => last_state = Unsafe.As<int, TState>(ref value);
    }
}
