namespace Orvalis.Game.Tutorials;

/// <summary>
/// The base of the academy's lessons. A lesson holds its script event on a waiting step, locks what it does not teach,
/// and moves the event on or ends it. However it ends, it lets go of everything it locked.
/// </summary>
public abstract partial class AbstractQuest : Component
{
    public const string EVENT_NAME = "t_quest_",
        QUEST_NAME = "t_quest_";

    /// <summary>The reward item that stands for money.</summary>
    public const int Money = -2;

    /// <summary>What a lesson taken again pays, in money.</summary>
    const int ReplayReward = 10;

    /// <summary>The lesson's script event, and the event's own step of the lesson.</summary>
    public NewEvent? currentEvent;
    public CMD? questCMD;

    /// <summary>The lesson's own sea, when it has one, loaded beside the open world.</summary>
    public string additionalScene = AcademyScene;

    // Flags and faction tokens show their icons turned.
    const int FlagKind = 8,
        FactionKind = 27;

    readonly List<Component> lockedControls = [];
    bool holdsPastEnd;
    readonly List<(InGameEvents moment, Action<object?> handler)> listening = [];

    public abstract void Launch();

    /// <summary>Runs when the player has confirmed a progress reset.</summary>
    public abstract void OnResetProgress(object? notice);

    public void SetEvent(NewEvent currentEvent)
    {
        this.currentEvent = currentEvent;
        questCMD = GetQuestCMD();
    }

    public CMD? GetQuestCMD() => currentEvent?.SCR.Find(step => step.type == CommandTypes.CreateQuestPrefab);

    public CMD? GetRewardCMD() => currentEvent?.SCR.Find(step => step.type == CommandTypes.ChangeItemAmount);

    public void IncreaseEventStep()
    {
        var scripted = Bound;
        scripted.EXE++;
        scripted.debug_EXE++;
        Events.NEW_DisablingEnablingEventsPoint(scripted);
    }

    public void DisableEvent()
    {
        var scripted = Bound;
        scripted.ENABLE = 0;
        scripted.EXE = scripted.debug_EXE = 0;
        Events.NEW_DisablingEnablingEventsPoint(scripted);
        Analytics.singletone.EventQuestEnded(scripted);
        scripted.NewQwestInJournal = false;
        Events.Singletone.CheckNewJournalMessage();
    }

    /// <summary>Forgets the running lesson and removes it.</summary>
    public void EndQuest()
    {
        Preferences.SetText(Q_Core.RunningLessonKey, "");
        Preferences.SetText(Q_Core.RunningLessonStepKey, "");
        Preferences.Save();
        Owner.Destroy();
    }

    public bool IsRewardReceived() => OwnStep.param_int_save >= 0;

    public void GiveReward() => ShowRewardWindow(null, null, null);

    /// <summary>Offers the lesson's reward in the event window; accepting pays it and ends the lesson.</summary>
    public void ShowRewardWindow(Q_Core.Q_delegate? GiveCustomReward, int[]? rewardTypes, int[]? rewardCount)
    {
        var (types, counts) = RewardsToList(rewardTypes, rewardCount);
        M_Event_ResultWin.ShowTutorialTextWindowMobile(
            OwnStep.param_str.ElementAtOrDefault(1) ?? "",
            extraTexts: [],
            extraImages: [],
            tutorType: "",
            title: Bound.NAME,
            tovarTypes: types,
            tovarCount: counts,
            callback: () => GiveRewardAndEndQuest(GiveCustomReward)
        );
    }

    /// <summary>The rewards that the window lists: a replay earns a little money, whatever was asked.</summary>
    public (int[] types, int[] counts) RewardsToList(int[]? rewardTypes, int[]? rewardCount)
    {
        if (IsRewardReceived())
            return ([Money], [ReplayReward]);
        if (rewardTypes != null || rewardCount != null)
            return (rewardTypes ?? [], rewardCount ?? []);
        if (OwnStep.param_bool.ElementAtOrDefault(0))
            return ([], []);
        return ([RewardItem], [RewardAmount]);
    }

    public void GiveRewardAndEndQuest(Q_Core.Q_delegate? GiveCustomReward)
    {
        if (IsRewardReceived())
        {
            SavesManager.Profile.ChangePiastres(ReplayReward, ShowNotify: true, UnderBuff: false);
            Analytics.singletone.EventPiastrIn("QuestEndReward", ReplayReward);
        }
        else
        {
            if (GiveCustomReward != null)
                GiveCustomReward();
            else
                GiveQuestReward();
            OwnStep.param_int_save = 0;
        }
        DisableEvent();
        EndQuest();
        Q_Core.GLOBAL_SAVE(save_settings: true, save_base: true, save_map: true, save_quests: true);
    }

    /// <summary>Pays the item and amount of the lesson's own step; an amount below 1 takes that many away.</summary>
    public void GiveQuestReward()
    {
        int item = RewardItem,
            amount = RewardAmount;
        var profile = SavesManager.Profile;
        if (item == Money)
        {
            profile.ChangePiastres(amount, ShowNotify: true, UnderBuff: false);
            Analytics.singletone.EventPiastrIn("QuestEndReward", amount);
            return;
        }
        if (TowarListLoad.singletone.Tovars.Find(tovar => tovar._SysIndex == item) is not { } reward || item < 0)
            return;
        bool taken = amount < 1;
        if (taken)
            profile.DecTowarUNIVERSAL(reward._SysIndex, -amount, 0);
        else
            profile.AddTovarUNIVERSAL(reward._SysIndex, amount, 0, AUTOEQUIP: false, Upd_MainPanel: false);
        if (ConfigPanel.GetIconTovar(reward) is { } icon)
            Q_Notify.AddNotify(
                icon,
                HideTime: 5,
                ReplaceSame: false,
                text: taken ? $"{amount} " : $"+{amount} ",
                RotIcon: (int)reward._Type is FlagKind or FactionKind,
                ColorRed: taken,
                ColorGreen: !taken
            );
    }

    /// <summary>Makes the event's item step pay 10 money.</summary>
    public void SetRewardToDefault()
    {
        if (GetRewardCMD() is not { } reward)
            return;
        SetAt(reward.param_int, 0, Money);
        SetAt(reward.param_int, 1, ReplayReward);
    }

    public static void StopShipRotation()
    {
        var ship = V_Core.MyShip;
        ship.Ship_RotationChange = 0;
        if (ship.rigidBody is { } body)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    public static void ResetShipTransform()
    {
        V_Core.MyShip.Owner.Euler = Vector3.Zero;
        StopShipRotation();
        V_Core.MyShip.Owner.Position = new Vector3(0, -0.04f, 0);
    }

    /// <summary>Makes a night lesson a noon one; the hour put aside is -1 when it was day already.</summary>
    public static void SetTimeToDay(ref float savedTime)
    {
        savedTime = -1;
        var map = SavesManager.Profile.map;
        if (!map.IsNightTime())
            return;
        savedTime = map.time;
        map.time = 12;
        WeatherController.SetWeather(true);
    }

    public static void RestoreTime(float savedTime)
    {
        if (savedTime == -1)
            return;
        SavesManager.Profile.map.time = savedTime;
        WeatherController.SetWeather(true);
        NewGlobalMap.singletone.Timer.Text = $"{(int)savedTime:0}:00";
    }

    /// <summary>Brings reloading on faster, for lessons that cannot wait for the guns.</summary>
    public static void FasterReload()
    {
        var ship = V_Core.MyShip;
        ship.AUTO_reload_left += 3 * Clock.Delta;
        ship.AUTO_reload_right += 3 * Clock.Delta;
    }

    public void SetEnabledButton(SceneObject? go, bool active)
    {
        if (go?.Find<Button>() is { } button)
            Lock(button, () => button.Enabled = active, active);
    }

    /// <summary>Lets a control of any kind, such as a tab, take the pointer, or not.</summary>
    public void SetEnabledControl(Control? control, bool active)
    {
        if (control != null)
            Lock(control, () => control.Enabled = active, active);
    }

    /// <summary>Lets a drag start on the object, or not.</summary>
    public void SetEnabledDrag(SceneObject? go, bool active)
    {
        if (go?.Find<Drag>() is { } drag)
            Lock(drag, () => drag.Enabled = active, active);
    }

    public void SetInteractibleButton(SceneObject? go, bool active)
    {
        // The menu button stays live in every lesson: the menu is the way out of a lesson that has gone wrong.
        if (!active && go != null && go == btnPause?.Owner)
            return;
        if (go?.Find<Button>() is { } button)
            Lock(button, () => button.Interactable = active, active);
    }

    /// <summary>Listens to a game moment for as long as the lesson lives.</summary>
    protected void Listen(InGameEvents moment, Action<object?> handler)
    {
        InGameEventManager.Subsribe(moment, handler);
        listening.Add((moment, handler));
    }

    protected void StopListening(InGameEvents moment, Action<object?> handler)
    {
        InGameEventManager.Unsubsribe(moment, handler);
        listening.Remove((moment, handler));
    }

    protected override void OnDestroy()
    {
        Control.Refused -= SayWhyLocked;
        hearsRefusals = false;
        foreach (var (moment, handler) in listening)
            InGameEventManager.Unsubsribe(moment, handler);
        listening.Clear();
        if (!holdsPastEnd)
            ReleaseAll();
    }

    /// <summary>
    /// The lesson's object goes before the game is given back (behind a black screen, say): what it holds stays held
    /// until the lesson's own ending calls <see cref="ReleaseAll"/>.
    /// </summary>
    protected void KeepHoldsPastEnd() => holdsPastEnd = true;

    void UnlockControls()
    {
        foreach (var control in lockedControls.Where(control => control != null))
        {
            control.Enabled = true;
            if (control is Control button)
                button.Interactable = true;
        }
        lockedControls.Clear();
    }

    /// <summary>Whether a lesson under way keeps this control from the player for now.</summary>
    public static bool HoldsBack(Component control) =>
        Stage.All<AbstractQuest>().Any(lesson => lesson.lockedControls.Contains(control));

    void Lock(Component control, Action change, bool active)
    {
        change();
        if (active)
            lockedControls.Remove(control);
        else if (!lockedControls.Contains(control))
        {
            lockedControls.Add(control);
            if (!hearsRefusals)
                Control.Refused += SayWhyLocked;
            hearsRefusals = true;
        }
    }

    public const string LockedByLessonKey = "t_lesson_locked";
    const float RefusalPause = 2;

    // Half the words' width, as a share of the screen's.
    const float RefusalHalfWidth = 0.25f;
    static readonly Colour RefusalColour = new(1, 0.85f, 0.4f);
    bool hearsRefusals;
    float lastRefusal = float.NegativeInfinity;

    /// <summary>A click on a control the lesson has locked says, where it was made, that the lesson leads for now.</summary>
    void SayWhyLocked(Control control)
    {
        if (!lockedControls.Contains(control) || Clock.UnscaledTime - lastRefusal < RefusalPause)
            return;
        lastRefusal = Clock.UnscaledTime;
        var screen = NEW_UI_aditional.singletne.Foreground;
        // Over the control, but never so near the screen's side that the words run off it.
        var area = screen.GetWorldRect();
        var centre = control.Owner.Rect.WorldCentre;
        float margin = area.Size.X * RefusalHalfWidth;
        centre.X = Math.Clamp(centre.X, area.Min.X + margin, area.Max.X - margin);
        var place = screen.PointToLocal(centre);
        Q_Message.ShowPopupMessage(Q_Localization.GetTextLang(LockedByLessonKey), RefusalColour, screen, place);
    }

    NewEvent Bound => currentEvent ?? throw new InvalidOperationException($"{GetType().Name} has no event.");

    CMD OwnStep => questCMD ?? throw new InvalidOperationException($"{GetType().Name} has no lesson step.");

    int RewardItem => OwnStep.param_int is [var item, ..] ? item : -1;

    int RewardAmount => OwnStep.param_int.ElementAtOrDefault(1);

    static void SetAt(List<int> values, int index, int value)
    {
        while (values.Count <= index)
            values.Add(0);
        values[index] = value;
    }
}
