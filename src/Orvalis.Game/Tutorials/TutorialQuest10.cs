namespace Orvalis.Game.Tutorials;

/// <summary>
/// The skills lesson: open the captain's skills, read how they work, choose one and press learn. The window shows a
/// prepared captain with experience to spend, and the learn button pressed is a stand-in, so nothing is learned.
/// Finishing it earns the academy's achievement.
/// </summary>
public sealed class TutorialQuest10() : TownLesson<TutorialQuest10.State>(State.Start, State.Final)
{
    public enum State
    {
        Start = -1,
        WaitForExitQuestWindow = 0,
        PrepareClickSkills = 1,
        WaitForClickSkills = 2,
        PrepareSkillsNote = 3,
        WaitAcceptSkillsNote = 4,
        PrepareSelectSkill = 5,
        WaitForSelectSkill = 6,
        PrepareLearnSkill = 7,
        WaitForLearnSkill = 8,
        WaitBeforeFinal = 9,
        Final = 10,
    }

    const int Lesson = 10;
    const int SandboxMoney = 5000,
        SandboxExperience = 100,
        PointedSkill = 5;
    const State Ended = (State)11;
    const string Experience = "Xp_point";
    public const string SkillNote = "t_quest_10_skill_note";

    public float tTop,
        tDown;
    public Skills? skills;
    public SceneObject? fakeButton;

    public override void Launch()
    {
        LaunchFrame();
        isDisabledSave = true;
        profile = CreateFakeProfile();
        skills = NEW_UI_aditional.singletne.UI_conf_skill.Find<Skills>();
        state = State.Start;
        last_state = State.Final;
    }

    /// <summary>A fresh captain with money and experience enough for a skill.</summary>
    public static SaveDataProfile CreateFakeProfile()
    {
        var sandbox = PracticeProfile(SandboxMoney);
        sandbox.AddTovarUNIVERSAL(
            TowarListLoad.singletone.GetTypeByID(Experience),
            SandboxExperience,
            AUTOEQUIP: false,
            Upd_MainPanel: true
        );
        return sandbox;
    }

    // Every change but the first two is recorded, and reported as a step of the lesson.
    protected override void Record(int left, int entered)
    {
        if (entered is (int)State.Start or (int)State.WaitForExitQuestWindow || left == (int)State.Start)
            return;
        string step = StepId(left, ((State)left).ToString());
        Analytics.singletone.EventQuestStepComplete(QUEST_NAME + Lesson, step);
        WriteRecord(Lesson, left, ((State)left).ToString());
    }

    static UiRect ShipPanel => ConfigPanel.Singleton.Info_ship_mobile.Owner.Rect;

    public override void QuestLogic()
    {
        switch (state)
        {
            case State.Start:
                CloseTheBoard();
                ConfigPanel.Singleton.SetSpecialProfile(profile);
                skills?.SetSpecialProfile(profile);
                skills?.ResetSkillsTutorial();
                skills?.ResetSkillsWindow();
                SetActiveAllQuestButtons(false);
                ConfigPanel.Singleton.SetActiveMoneyPanel(false);
                state = State.PrepareClickSkills;
                break;
            case State.PrepareClickSkills:
                HideBack();
                SetActiveAllQuestButtons(true);
                SetActiveAllButtons(false);
                SetInteractibleButton(btnXP_captain?.Owner, true);
                Highlight(btnXP_captain?.Owner);
                if (btnXP_captain is { } tab)
                    AddListenerOneTime(tab);
                state = State.WaitForClickSkills;
                break;
            case State.PrepareSkillsNote:
                SetActiveAllButtons(false);
                HighlightOff();
                (tTop, tDown) = (ShipPanel.OffsetMin.Y, ShipPanel.OffsetMax.Y);
                state = State.WaitAcceptSkillsNote;
                Page(SkillNote, NextState_WithoutListener);
                break;
            case State.PrepareSelectSkill:
                ShipPanel.OffsetMin = ShipPanel.OffsetMin with { Y = tTop };
                ShipPanel.OffsetMax = ShipPanel.OffsetMax with { Y = tDown };
                SetActiveAllButtons(false);
                var pointed = skills?.ButtonsPos.ElementAtOrDefault(PointedSkill)?.Owner;
                Highlight(pointed);
                Task(SkillNote);
                // Below and right of the skill, clear of the skills and of the ship's figures beside the window.
                task_wnd?.SetNewPosition(pointed, PositionAnchor.RightBottomCorner);
                state = State.WaitForSelectSkill;
                break;
            case State.WaitForSelectSkill:
                if (Skills.SkillSelected == -1)
                    break;
                HighlightOff();
                state = State.PrepareLearnSkill;
                break;
            case State.PrepareLearnSkill when skills != null:
                SetActiveAllButtons(false);
                var learn = skills.LearnBtn.Owner;
                fakeButton = learn.Copy(learn.Parent);
                // It lies over the learn button itself and takes no room of the row, which would otherwise set the
                // two side by side.
                fakeButton.GetOrAdd<LayoutElement>().IgnoresLayout = true;
                fakeButton.Position = learn.Position;
                fakeButton.Active = true;
                // The stand-in keeps the look of the learn button and none of its actions: its button is a new one.
                fakeButton.Get<Button>().Destroy();
                var stand_in = fakeButton.Add(new Button());
                AddListenerOneTime(stand_in);
                Highlight(fakeButton, resize: false);
                state = State.WaitForLearnSkill;
                break;
            case State.WaitBeforeFinal:
                HighlightOff();
                Task(null);
                DropStandIn();
                skills?.SetSpecialProfile(null);
                ConfigPanel.Singleton.SetSpecialProfile(null);
                profile = SavesManager.Profile;
                ConfigPanel.Singleton.EnterSubWindow();
                ConfigPanel.Singleton.SetActiveMoneyPanel(true);
                state = State.Final;
                break;
            case State.Final:
                FinalizeQuestLogic();
                ConfigPanel.Singleton.Info_ship_mobile.ChangeState(false);
                ConfigPanel.Singleton.Info_ship_mobile.Owner.Active = false;
                skills?.ResetSkillsTutorial();
                SavesManager.Profile.RefreshPiastresView();
                state = Ended;
                ShowRewardWindow(null, null, null);
                if (!Q_Achieves.IsAchUnlocked(Achievement.Tutor))
                    Q_Achieves.UnlockAchieve(Achievement.Tutor, true, false);
                break;
        }
    }

    public void FinalizeQuestLogic()
    {
        skills?.ResetSkillsWindow();
        Task(null);
        HighlightOff();
        SetActiveAllButtons(true);
        isDisabledSave = false;
    }

    void DropStandIn()
    {
        fakeButton?.Destroy();
        fakeButton = null;
    }

    // The captain's own skills and purse come back on screen, however far the lesson got.
    protected override void Interrupted()
    {
        DropStandIn();
        skills?.SetSpecialProfile(null);
        ConfigPanel.Singleton.SetActiveMoneyPanel(true);
        GiveBackTheProfile();
        FinalizeQuestLogic();
    }

    protected override void OnDestroy()
    {
        DropStandIn();
        base.OnDestroy();
    }
}
