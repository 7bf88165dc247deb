using System.Globalization;

namespace Orvalis.Game.Port;

/// <summary>
/// The window of the captain's skills: twelve skills in six pairs, of which only one of a pair can be learned, up to
/// four levels, each for experience points. A reset gives the points back but for a fee.
/// </summary>
public sealed class Skills : Component
{
    /// <summary>The experience that one level costs, and the most levels that a captain can have.</summary>
    public const int SkillPrice = 50,
        currentMaxSkillSumm = 24;

    public const int SkillCount = 12,
        LevelsPerPair = 4,
        ResetFee = 100,
        ShowsResetAbove = 2;

    const float NoticeSeconds = 3;
    const float TextSize = 15;
    const string LevelSeparator = "##";

    static readonly Colour ResetReady = Colour.Bytes(107, 177, 231, 211),
        ResetIdle = Colour.Bytes(81, 86, 90, 159);

    /// <summary>The skill chosen last, or -1; it is kept while the window is closed.</summary>
    static int skillSelected = -1;

    /// <summary>The buttons of the skills and the locks over them, by skill.</summary>
    public required Button[] ButtonsPos;
    public required SceneObject[] ButtonsLOCK;

    /// <summary>The frame over the chosen skill.</summary>
    public required SceneObject Selector;
    public required Label Desription;

    /// <summary>The chosen skill's name, and what the window says while none is chosen.</summary>
    public Label? SkillName;
    public SceneObject? NothingChosen;

    /// <summary>The four level rows: what each level gives, its price and its picture.</summary>
    public required Label[] SkillLevelTexts,
        SkillLevelPrices;
    public required Image[] SkillLevelImages;
    public required Button LearnBtn,
        ResetBtn;
    public required Label XpPointsCount;

    /// <summary>The learned-level marks of each pair, four to a pair; the last lights first.</summary>
    public required SceneObject[][] LearnedMarks;
    public HelpContentData? HelpData;

    SaveDataProfile? special;

    public static int SkillSelected => skillSelected;
    public static int SkillCurrencyIndex => TowarListLoad.XP_pointTowar._SysIndex;
    public SaveDataProfile Profile => special ?? SavesManager.Profile;
    int ExperiencePoints => Profile.GetTowarCountUNIVERSAL(SkillCurrencyIndex);

    static SkillTypes TypeOf(int skill) => (SkillTypes)skill;

    public static int PartnerOf(int skill) => skill ^ 1;

    public int PairLevels(int skill) =>
        Profile.skills.GetSkillLevel(TypeOf(skill)) + Profile.skills.GetSkillLevel(TypeOf(PartnerOf(skill)));

    /// <summary>A skill can be learned while its partner has no level, its pair is not full and the points suffice.</summary>
    public bool CanLearn(int skill) =>
        ExperiencePoints >= SkillPrice && PairLevels(skill) < LevelsPerPair && !ButtonsLOCK[skill].Active;

    /// <summary>Binds the window to a prepared profile, or with none back to the current one.</summary>
    public void SetSpecialProfile(SaveDataProfile? profile) => special = profile;

    /// <summary>
    /// Brings the whole window up to date. The locks go first, for the learn button of the chosen skill is decided by
    /// them: after a reset or another profile they would otherwise be those of before.
    /// </summary>
    public void RefreshSkillWindow()
    {
        for (int skill = 0; skill < SkillCount; skill++)
            ButtonsLOCK[skill].Active = Profile.skills.GetSkillLevel(TypeOf(PartnerOf(skill))) != 0;

        XpPointsCount.Text = ExperiencePoints.ToString(CultureInfo.InvariantCulture);
        ConfigPanel.Singleton.RefreshAvailableSkillPoint();
        if (NothingChosen != null)
            NothingChosen.Active = skillSelected < 0;
        if (skillSelected < 0)
        {
            Selector.Active = false;
            LearnBtn.Owner.Active = false;
            if (SkillName != null)
                SkillName.Text = "";
        }
        else
            SelectSkill(skillSelected);

        int learned = 0;
        for (int pair = 0; pair < LearnedMarks.Length; pair++)
        {
            int levels = PairLevels(2 * pair);
            learned += levels;
            for (int mark = 0; mark < LevelsPerPair; mark++)
                LearnedMarks[pair][mark].Active = LevelsPerPair - 1 - mark < levels;
        }

        bool resettable = learned > ShowsResetAbove;
        ResetBtn.Owner.Active = ResetBtn.Interactable = resettable;
        ResetBtn.Owner.Child(0).Get<Label>().Colour = resettable ? ResetReady : ResetIdle;
    }

    public void SelectSkill(int index)
    {
        skillSelected = index;
        Selector.Active = true;
        Selector.SetParent(ButtonsPos[index].Owner, keepWorldPose: false);
        Selector.Rect.Stretch();
        Selector.SiblingIndex = Selector.Parent!.ChildCount - 1;
        if (SkillName != null)
            SkillName.Text = Q_Localization.GetTextLang("skill_name_" + index.ToString(CultureInfo.InvariantCulture));
        if (NothingChosen != null)
            NothingChosen.Active = false;
        if (!ShowTexts(index, logFault: true))
            return;
        LearnBtn.Owner.Active = CanLearn(index);
    }

    /// <summary>The learn button is only shown while learning is allowed.</summary>
    public void Learn()
    {
        if (skillSelected < 0 || !CanLearn(skillSelected))
            return;
        Profile.DecTowarUNIVERSAL(SkillCurrencyIndex, SkillPrice);
        ConfigPanel.Singleton.RefreshXpPointsView();
        Q_Notify.AddChange(Q_Notify.singletone.XP_Icon, NoticeSeconds, -SkillPrice, suffix: "");
        Profile.skills.Level(TypeOf(skillSelected))++;
        RefreshSkillWindow();
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        if (
            TypeOf(skillSelected) == SkillTypes.Mystic
            && ConfigPanel.__ArtefMagicMax != 0
            && ConfigPanel.ActiveArtefacts != -1
        )
            NewControlling.singletone.ArtefactPower.Value =
                (float)Profile.currentArtefactPower / ConfigPanel.__ArtefMagicMax;
    }

    public void ResetAct() =>
        Q_Message.ShowMessage("ask_reset", "yes", "no", BtnFunc1: ResetSkillsConfirm).HoldBackByDefault();

    public void ResetSkillsConfirm()
    {
        ResetBtn.Interactable = false;
        ResetBtn.Owner.Child(0).Get<Label>().Colour = ResetIdle;
        int levels = Profile.skills.Summ;
        int refund = SkillPrice * levels - ResetFee;
        Profile.skills.ResetValues();
        if (refund > 0)
        {
            Profile.AddTovarUNIVERSAL(SkillCurrencyIndex, refund);
            Q_Notify.AddChange(Q_Notify.singletone.XP_Icon, NoticeSeconds, refund, suffix: "");
        }
        ConfigPanel.Singleton.RefreshXpPointsView();
        RefreshSkillWindow();
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
    }

    public void ResetSkillsWindow()
    {
        skillSelected = -1;
        RefreshSkillWindow();
        Desription.Text = "";
        foreach (var text in SkillLevelTexts)
            text.Text = "";
    }

    public void ResetSkillsTutorial()
    {
        foreach (var text in SkillLevelTexts.Concat(SkillLevelPrices))
            text.Text = "";
        foreach (var image in SkillLevelImages)
            image.Owner.Active = false;
    }

    /// <summary>Splits a skill's text into its description and its four level texts; none when it has not four.</summary>
    public static (string Description, string[] Levels)? SplitSkillText(string text)
    {
        int cut = text.IndexOf(LevelSeparator, StringComparison.Ordinal);
        if (cut < 0)
            return null;
        string description = text[..cut].Replace('#', '\n');
        string[] levels = text[(cut + LevelSeparator.Length)..]
            .Split(LevelSeparator, StringSplitOptions.RemoveEmptyEntries);
        return levels.Length == LevelsPerPair ? (description, levels) : null;
    }

    protected override void SetUp()
    {
        // Only a game loaded later ends a lesson's binding: the window may first be set up after a lesson has bound it.
        InGameEventManager.Subsribe(InGameEvents.OnProfileLoaded, _ => special = null);
        foreach (var image in SkillLevelImages)
            image.Owner.Active = false;
        foreach (var text in SkillLevelTexts.Concat(SkillLevelPrices).Append(Desription))
            text.FontSize = Math.Max(text.FontSize, TextSize);
        for (int skill = 0; skill < SkillCount; skill++)
        {
            int each = skill;
            ButtonsPos[skill].Clicked.Add(() => SelectSkill(each));
        }
        LearnBtn.Clicked.Add(Learn);
        ResetBtn.Clicked.Add(ResetAct);
    }

    protected override void OnEnable() => Q_Localization.LanguageChanged += OnLanguageChanged;

    protected override void OnDisable() => Q_Localization.LanguageChanged -= OnLanguageChanged;

    void OnLanguageChanged()
    {
        if (skillSelected >= 0)
            ShowTexts(skillSelected, logFault: false);
    }

    bool ShowTexts(int index, bool logFault)
    {
        string text = Q_Localization.GetTextLang("skill_" + index.ToString(CultureInfo.InvariantCulture));
        if (SplitSkillText(text) is not var (description, levels))
        {
            Desription.Text = text;
            if (logFault)
                Log.OutError("Wrong skill levels");
            return false;
        }
        Desription.Text = description;
        for (int level = 0; level < LevelsPerPair; level++)
        {
            SkillLevelTexts[level].Text = levels[level];
            SkillLevelPrices[level].Text = "-" + SkillPrice.ToString(CultureInfo.InvariantCulture);
            SkillLevelImages[level].Owner.Active = true;
        }
        return true;
    }
}
