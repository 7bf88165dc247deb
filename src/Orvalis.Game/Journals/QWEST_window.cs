namespace Orvalis.Game.Journals;

/// <summary>
/// The town's quest board: ten quests of the town's nation, opened step by step by the player's standing with it, its
/// description and its perks. The own town opens its quests by the town's level, the academy by the lessons done.
/// Whether a quest is taken, done or resting is the state of its events; the board keeps none.
/// </summary>
public sealed partial class QWEST_window : Component
{
    public const int Slots = 10;
    public const int Academy = -2;
    const int Returned = 1;
    const int NewWorld = 3;
    const int LessonStep = (int)CommandTypes.CreateQuestPrefab;

    public static QWEST_window? singletone { get; set; }

    /// <summary>The developer's cheat that opens every lesson at once.</summary>
    public static bool cheatUnlockAcademyQuests;

    /// <summary>The board; shown while it is open.</summary>
    public required SceneObject MyWindow;
    public required Label Frac_describe,
        Frac_specialization;
    public required Image FlagOnTop;
    public required Label ReputatoionText,
        ReputatoionPoints;
    public required Slider ReputatoionBar;

    /// <summary>Per slot: the quest's name, the button that takes it and what stands in its way.</summary>
    public required Label[] qwests_titles;
    public required Button[] qwests_buttons;
    public required Label[] qwests_available;

    /// <summary>The perks of each nation, by its number; the first serves the academy too.</summary>
    public required SceneObject[] Fraction_spec_button;

    /// <summary>The face that every perk's button is given as the board starts.</summary>
    public Sprite? fraction_spec_button_mobile_img;

    /// <summary>The standing's flag and its plate, which the own town has none of.</summary>
    public required SceneObject FRAC_reputation_FLAG;
    public SceneObject? OrdenDLC;

    /// <summary>The heading over the perks, shown only over perks.</summary>
    public SceneObject? PerksHeading;

    /// <summary>
    /// The sheet that holds the flag, the standing, the description and the perks. The own town's board has none of
    /// them, so it goes, and the quests have the room.
    /// </summary>
    public SceneObject? NationSheet;

    public HelpContentData? HelpData,
        HelpDataSpecial;

    /// <summary>The artefacts' power as a share of the most, and the bank's deposit.</summary>
    public required Slider Artef_energy;
    public required Label Bank_output;

    /// <summary>The nation of the open board; -2 for the academy.</summary>
    public int fraction = -1;

    /// <summary>Where the specialisation stands on a nation's board, taken as the board opens.</summary>
    public Vector3 fracSpecializationPos;

    /// <summary>The specialisation's size across the own town's board, and beside a nation's perks.</summary>
    public static readonly Vector2 fracTextBigSize = new(1600, 270),
        fracTextSmallSize = new(700, 270);

    // A slot button's mark of the standing that it needs, its child after the caption, which the own town and the
    // academy do without.
    const int StandingMark = 1;

    bool wasOpen;

    // The looks that the slot buttons were given, which a nation's board shows and the special boards make plain.
    ControlLooks?[] ownLooks = [];

    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static SaveDataProfile Profile => SavesManager.Profile;
    static bool OnNewWorld => Profile.map.currentMapNumber == NewWorld;

    /// <summary>The quest of a slot, from 1, as the boards name them.</summary>
    public static string QuestId(int faction, int slot, bool ownTown) =>
        ownTown ? $"{OurTownScript.QuestPrefix}{slot}"
        : faction == Academy ? $"t_quest_{slot}"
        : Profile.map.currentMapNumber == NewWorld ? $"DLCFrac_{faction}_{slot}"
        : $"Frac_{faction}_{slot}";

    /// <summary>The event that keeps a done quest resting before it may be taken again.</summary>
    public static string RestId(int faction, int slot, bool ownTown) =>
        ownTown || faction == Academy ? $"{QuestId(faction, slot, ownTown)}_cooldown"
        : Profile.map.currentMapNumber == NewWorld ? $"Drac_{faction}_{slot}_culldown"
        : $"{QuestId(faction, slot, ownTown)}_culldown";

    /// <summary>The standing above which a slot of a nation's board opens.</summary>
    public static int ReputationFloor(int slot) =>
        slot switch
        {
            <= 2 => -1001,
            <= 4 => -1,
            <= 6 => 249,
            <= 8 => 499,
            _ => 749,
        };

    /// <summary>What a slot says while the player's standing keeps it shut.</summary>
    public static string ReputationLock(int slot) =>
        slot switch
        {
            <= 4 => "ForNeutral",
            <= 6 => "ForBlago",
            <= 8 => "ForDover",
            _ => "ForAllay",
        };

    /// <summary>The own town's level that a slot needs.</summary>
    public static int LevelFloor(int slot) =>
        slot switch
        {
            <= 3 => 0,
            <= 6 => 1,
            <= 8 => 2,
            _ => 3,
        };

    public static Colour ColorFromRating(int value) => Journal.singletone.ColourOf(value);

    /// <summary>A lesson quest that has paid its reward, which opens the next one.</summary>
    public static bool IsTutorialQuestIsAvailable(NewEvent event_prev) =>
        GetQuestCMD(event_prev) is { param_int_save: >= 0 };

    public static CMD? GetQuestCMD(NewEvent ev) => ev.SCR.Find(step => step.cmd == LessonStep);

    /// <summary>Opens the board, or closes it when it is open.</summary>
    public static void CallWindow()
    {
        if (singletone == null)
            return;
        singletone.Open();
    }

    void Open()
    {
        NewControlling.singletone.Toggle_Speed_Stop();
        if (Q_Network.TournamentMode)
        {
            Q_Message.ShowMessage("Exit_tournament_to_qwest", "ok");
            return;
        }
        if (Events.Town_Event == null || !Hud.UI_town.Active)
        {
            Q_Message.ShowMessage("InTownElseJourn", "ok");
            return;
        }
        if (MyWindow.Active)
        {
            Port.Call_BACK();
            return;
        }
        if (wasOpen)
        {
            OnClosed();
            wasOpen = false;
        }
        Port.EnterSubWindow();
        Port.SelectorCONFIG.Active = true;
        Port.SelectorCONFIG.Position = Port.ButtonOf(TownButton.QuestBoard).Position;
        ShowBankAndPower();

        fraction = Events.InTownFortFraction;
        for (int faction = 0; faction < Fraction_spec_button.Length; faction++)
            Fraction_spec_button[faction].Active =
                faction == fraction && !OnNewWorld || fraction == Academy && faction == 0;
        if (OrdenDLC != null)
            OrdenDLC.Active = OnNewWorld;
        if (PerksHeading != null)
            // A nation that grants nothing has an empty group, and no heading over it.
            PerksHeading.Active =
                Fraction_spec_button.Any(perks => perks.Active && perks.Children.Count > 0)
                || OrdenDLC is { Active: true };
        Journal.singletone.Status_Refresh();
        fracSpecializationPos = Frac_specialization.Owner.LocalPosition;

        if (OurTownScript.Singleton.InOurTown())
        {
            LoadSpecialTown(isOurTown: true);
            return;
        }
        ShowNationSheet(true);
        if (fraction == Academy)
        {
            LoadSpecialTown(isOurTown: false);
            return;
        }
        FRAC_reputation_FLAG.Active = true;
        if (fraction < 0 || fraction >= Profile.fractions.count)
        {
            Log.OutError($"Faction is out of range: fraction={fraction}, array.length={Profile.fractions.count}");
            return;
        }
        FlagOnTop.Sprite = Journal.singletone.Status_Flags[fraction];
        ShowOwnLooks();
        FillFactionBoard();
        Hud.SetTopTitleOnMobile(Q_Localization.GetTextLang("conf_title_10"));
        Hud.UI_top_alert.Owner.Active = Port.CountAvailableQwests() > 0;
        if (Hud.UI_top_alert.Owner.Active)
            Hud.UI_top_alert.GreenMarkerMobile();
        Show(HelpData);
    }

    void ShowBankAndPower()
    {
        Artef_energy.Value =
            ConfigPanel.__ArtefMagicMax > 0 ? (float)Profile.currentArtefactPower / ConfigPanel.__ArtefMagicMax : 0;
        Bank_output.Text = Profile.depositAmount.ToString();
    }

    /// <summary>The texts, the standing and the slots of a nation's board.</summary>
    void FillFactionBoard()
    {
        Frac_describe.Text = Q_Localization.GetTextLang(OnNewWorld ? "frac_descDLC" : $"frac_desc{fraction}");
        Frac_specialization.Text = Q_Localization.GetTextLang(OnNewWorld ? "frac_specDLC" : $"frac_spec{fraction}");
        int rating = Profile.fractions.fractionToPlayer[fraction];
        ReputatoionText.Text = Q_Localization.GetTextLang(Journal.RankKey(rating));
        foreach (var button in qwests_buttons)
            button.Owner.Active = fraction != Returned;
        ShowStanding(rating, rating > 0);
        for (int slot = 1; slot <= Slots; slot++)
        {
            string id = QuestId(fraction, slot, ownTown: false);
            qwests_titles[slot - 1].Text = Q_Localization.GetTextLang(id);
            if (TakenText(id, RestId(fraction, slot, ownTown: false)) is { } taken)
                ShowShut(slot, taken);
            else
                ShowOpen(slot, rating > ReputationFloor(slot), ReputationLock(slot));
        }
    }

    void ShowStanding(int rating, bool signed)
    {
        ReputatoionPoints.Text = signed ? $"+{rating}" : rating.ToString();
        ReputatoionBar.Value = rating;
        ReputatoionBar.Fill!.Owner.Get<Image>().Colour = ColorFromRating(rating);
    }

    /// <summary>Fills the board of the own town, or of the academy.</summary>
    public void LoadSpecialTown(bool isOurTown)
    {
        FRAC_reputation_FLAG.Active = !isOurTown;
        if (!isOurTown)
        {
            int rating = Profile.fractions.fractionToPlayer[0];
            ShowStanding(rating, rating >= 1);
            ReputatoionText.Text = Q_Localization.GetTextLang(Journal.RankKey(rating));
            FlagOnTop.Sprite = Journal.singletone.Status_Flags[0];
        }
        Frac_describe.Text = isOurTown ? "" : Q_Localization.GetTextLang("t_academy_quests_desc");
        Frac_specialization.Text = Q_Localization.GetTextLang(isOurTown ? "frac_specDLC_Town" : "frac_spec0");
        if (isOurTown)
            SpreadSpecialisation();
        ShowNationSheet(!isOurTown);
        foreach (var button in qwests_buttons)
            button.Owner.Active = true;
        MakeSlotButtonsPlain();

        int level = Profile.town.TownLevel;
        int board = isOurTown ? -1 : Academy;
        for (int slot = 1; slot <= Slots; slot++)
        {
            string id = QuestId(board, slot, isOurTown);
            qwests_titles[slot - 1].Text = Q_Localization.GetTextLang(id);
            string? shut = TakenText(id, RestId(board, slot, isOurTown));
            if (shut is null && !isOurTown && slot >= 2 && !cheatUnlockAcademyQuests)
            {
                var previous = FindEvent($"t_quest_{slot - 1}");
                if (previous != null && !IsTutorialQuestIsAvailable(previous))
                    shut = Q_Localization.GetTextLang("t_required_prev_quest");
            }
            if (shut is not null)
                ShowShut(slot, shut);
            else if (isOurTown)
                ShowOpen(slot, level >= LevelFloor(slot), $"RequiredLevel{LevelFloor(slot)}");
            else
                ShowOpen(slot, true, "");
        }
        Port.CountAvailableQwests();
        Show(HelpDataSpecial);
    }

    /// <summary>Takes the quest of a slot, from 0: its event starts, and its first page may still be declined.</summary>
    public void Run_QWEST(int Number)
    {
        int slot = Number + 1;
        bool ownTown = OurTownScript.Singleton.InOurTown();
        string id = QuestId(ownTown ? -1 : fraction, slot, ownTown);
        if (FindEvent(id) is not { } quest)
        {
            Q_Message.ShowMessage("No such qwest in events list:\n" + id, "ok");
            return;
        }
        MyWindow.Active = false;
        if (PirateAnimation.singletone != null)
        {
            PirateAnimation.singletone.Owner.Active = true;
            Q_camera.ChangeCamera(Q_camera.Town);
        }
        quest.ENABLE = 1;
        quest.GoTo(0);
        M_Event_ResultWin.singletone.OnAcceptAction = CallWindow;
        SaveLoadUtils.isDisabledSavePreviewQuest = true;
        Events.NEW_DisablingEnablingEventsPoint(quest, false, true, "", "");
        qwests_buttons[Number].Interactable = false;
        qwests_available[Number].Text = Q_Localization.GetTextLang("Taken");
        Port.CountAvailableQwests();
    }

    /// <summary>Puts the board's words into the new language.</summary>
    public void OnLanguageChanged()
    {
        if (!MyWindow.Active)
            return;
        if (OurTownScript.Singleton.InOurTown())
            LoadSpecialTown(isOurTown: true);
        else if (fraction == Academy)
            LoadSpecialTown(isOurTown: false);
        else if (fraction >= 0 && fraction < Profile.fractions.count)
        {
            FillFactionBoard();
            Hud.SetTopTitleOnMobile(Q_Localization.GetTextLang("conf_title_10"));
        }
    }

    protected override void SetUp()
    {
        singletone = this;
        Q_Localization.LanguageChanged += OnLanguageChanged;
    }

    protected override void Start()
    {
        ownLooks = [.. qwests_buttons.Select(button => button.Looks)];
        if (fraction_spec_button_mobile_img == null)
            return;
        foreach (var perks in Fraction_spec_button)
        foreach (var button in perks.AllInTree<Button>(includeInactive: true))
            button.Owner.Get<Image>().Sprite = fraction_spec_button_mobile_img;
    }

    protected override void OnDestroy() => Q_Localization.LanguageChanged -= OnLanguageChanged;

    protected override void Step()
    {
        if (wasOpen && !MyWindow.Active)
            OnClosed();
        wasOpen = MyWindow.Active;
    }

    // The badge at the top tells of the board's quests only while the board is up, and the specialisation goes back
    // beside the perks.
    void OnClosed()
    {
        Hud.UI_top_alert.Owner.Active = false;
        Frac_specialization.Owner.Rect.Size = fracTextSmallSize;
        Frac_specialization.Owner.LocalPosition = fracSpecializationPos;
        Frac_specialization.Alignment = Alignment.Right;
    }

    // Across the own town's board, which has no standing and no nation to describe.
    void ShowNationSheet(bool shown)
    {
        if (NationSheet != null)
            NationSheet.Active = shown;
    }

    void SpreadSpecialisation()
    {
        var label = Frac_specialization.Owner;
        label.Rect.Size = fracTextBigSize;
        Frac_specialization.Alignment = Alignment.Centre;
        label.Position = label.Position with { X = 0 };
    }

    void MakeSlotButtonsPlain()
    {
        var normal = qwests_buttons[0].Looks?.Normal.Tint;
        foreach (var button in qwests_buttons.Skip(1))
        {
            button.Owner.Child(StandingMark).Active = false;
            if (button.Looks is { } looks && normal is { } tint)
                button.Looks = looks with { Normal = looks.Normal with { Tint = tint } };
        }
    }

    // The special boards leave their plain looks on the buttons; a nation's board puts back each one's own.
    void ShowOwnLooks()
    {
        foreach (var (slot, button) in qwests_buttons.Index())
        {
            button.Looks = ownLooks[slot];
            button.Owner.Child(StandingMark).Active = true;
        }
    }

    static NewEvent? FindEvent(string id) => Events.NewEventsList.Find(eve => eve.ID == id);

    /// <summary>What a taken slot says: "Taken", or the days its quest has still to rest; none while it is free.</summary>
    static string? TakenText(string questId, string restId)
    {
        var rest = FindEvent(restId);
        bool resting = rest is { ENABLE: 1 };
        if (FindEvent(questId) is not { ENABLE: 1 } && !resting)
            return null;
        return resting && rest!.DaysTo_Block >= 1
            ? Q_Localization.GetTextLang("BecomeIn").Replace("#", "\n").Replace("7", rest.DaysTo_Block.ToString())
            : Q_Localization.GetTextLang("Taken");
    }

    void ShowShut(int slot, string text)
    {
        qwests_buttons[slot - 1].Interactable = false;
        qwests_available[slot - 1].Text = text;
    }

    void ShowOpen(int slot, bool open, string lockKey)
    {
        qwests_buttons[slot - 1].Interactable = open;
        qwests_available[slot - 1].Text = Q_Localization.GetTextLang(open ? "Available" : lockKey);
    }

    void Show(HelpContentData? help)
    {
        Port.PushBackActionMobile(Port.Call_BACK);
        Port.CurrentHelpDataMobile = help;
        MyWindow.Active = wasOpen = true;
    }
}
