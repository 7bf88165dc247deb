using System.Globalization;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Crew;

/// <summary>The crew panel, and the head count that the rest of the game reads.</summary>
public sealed partial class Team_managment_new : Component
{
    const int DeckPlacesWithoutSpawnPoints = 8;
    const int MoveCodes = 20,
        LeaveCodes = 3,
        FirstTakeBackCode = 24,
        LastTakeBackCode = 27;

    static readonly CrewRole[] Decks = [CrewRole.Sail, CrewRole.Boarding, CrewRole.Cannon];

    // Five codes each, one to a rank.
    static readonly (CrewRole From, CrewRole To)[] Moves =
    [
        (CrewRole.Boarding, CrewRole.Sail),
        (CrewRole.Sail, CrewRole.Boarding),
        (CrewRole.Cannon, CrewRole.Boarding),
        (CrewRole.Boarding, CrewRole.Cannon),
    ];

    public static Team_managment_new singletone { get; private set; } = null!;

    /// <summary>Asks the crew screen to show its tavern, or its decks alone, in its next step.</summary>
    public static bool SetTabern,
        SetShipOnly;

    /// <summary>The crew aboard by rank, rank 1 first: pictures and counts of topmen, boarders, gunners and wounded.</summary>
    public required Image[] team_paru,
        team_abor,
        team_case,
        team_wund;
    public required Label[] count_paru,
        count_abor,
        count_case,
        count_wund;

    /// <summary>Men left in this town, ranks 2 to 5; men for hire, ranks 2 to 4, with their prices.</summary>
    public required Image[] team_rest,
        team_hire;
    public required Label[] count_rest,
        price_hire;

    /// <summary>Upgrades, four to a deck; moves, by code less one; and healing.</summary>
    public required Button[] GradeButtons,
        MoveBtns;
    public required Button HealButton;

    /// <summary>The officers' block of each deck, shown while officers of its kind are aboard.</summary>
    public SceneObject? Offic_block_parus,
        Offic_block_abord,
        Offic_block_canon;

    /// <summary>The landsman for hire, who is always offered.</summary>
    public SceneObject? hire_salag;

    /// <summary>Copies of the experience and medicine labels, drawn behind them as their shadows.</summary>
    public Label? ___info_team_xp_have_shadow,
        ___info_team_medicine_shadow;

    public required Label ___info_team_all_count,
        ___info_team_effect_1,
        ___info_team_effect_3,
        ___info_team_Strelok,
        ___info_team_Reserve,
        ___info_team_count_Wunded,
        ___info_team_count_Wunded_title,
        ___info_team_xp_have,
        ___info_team_medicine,
        Effect_det_parus,
        Effect_det_canon;

    /// <summary>What a moved man's picture flies as.</summary>
    public required Template FlyPrefab;

    Image[][] Pictures => [team_paru, team_abor, team_case, team_wund];
    Label[][] Counts => [count_paru, count_abor, count_case, count_wund];
    static readonly CrewRole[] Roles = [CrewRole.Sail, CrewRole.Boarding, CrewRole.Cannon, CrewRole.Wounded];

    /// <summary>The whole crew and the wounded among them, as of the last count.</summary>
    public static int cnt_summ,
        cnt_wun;

    /// <summary>The topmen, boarders and gunners aboard, as of the panel's last refresh.</summary>
    [NotCopied]
    public int cnt_prs,
        cnt_abr,
        cnt_can;

    // The captain whose crew the panel shows; none stands for the player's.
    [NotCopied]
    SaveDataProfile? profile;

    /// <summary>The boarders who fight on deck, and those who wait below.</summary>
    public static int strelok,
        reserve;

    /// <summary>Counts the crew of the panel's captain, also before the panel is made.</summary>
    public static void Recount()
    {
        using var binding = CrewRules.On(singletone?.Profile ?? SavesManager.Profile);
        CountAboard();
    }

    public void Refresh()
    {
        using var binding = CrewRules.On(Profile);
        (cnt_prs, cnt_abr, cnt_can) = CountAboard();
        Redraw();
    }

    /// <summary>The panel's crew buttons: 1 to 20 move a man, 21 to 23 leave one in town, 24 to 27 take one back.</summary>
    public void Click_MOVE_TEAM(int f)
    {
        using var binding = CrewRules.On(Profile);
        if (f is >= 1 and <= MoveCodes)
            MoveBetweenDecks(Moves[(f - 1) / CrewRules.TopRank], rank: (f - 1) % CrewRules.TopRank + 1);
        else if (f is > MoveCodes and <= MoveCodes + LeaveCodes)
            LeaveLowestRank(Decks[f - MoveCodes - 1]);
        else if (
            f is >= FirstTakeBackCode and <= LastTakeBackCode
            && CrewRules.TakeBack(rank: f - FirstTakeBackCode + 2, CrewRole.Boarding, CrewRole.Cannon, CrewRole.Sail)
        )
            RefreshTabern();
        Refresh();
    }

    /// <summary>Upgrades a man: four indexes to each of the sail, boarding and cannon decks, from rank 1.</summary>
    public void GradeIt(int index)
    {
        using var binding = CrewRules.On(Profile);
        var (deck, step) = Math.DivRem(index, CrewRules.TopRank - 1);
        if (index >= 0 && deck < Decks.Length && CrewRules.Upgrade(Decks[deck], rank: step + 1, experience: step + 1))
            Refresh();
    }

    /// <summary>Heals the wounded man of the highest rank.</summary>
    public void HealIt()
    {
        using var binding = CrewRules.On(Profile);
        if (!CrewRules.Heal(CrewRules.Ranks.Where(rank => CrewRules.Count(CrewRole.Wounded, rank) > 0).TakeLast(1)))
            return;
        Refresh();
        ConfigPanel.Singleton.PlayBuySound();
    }

    /// <summary>Who this town hires out, and who of the player's waits in it.</summary>
    public void RefreshTabern()
    {
        using var binding = CrewRules.On(Profile);
        bool tavern = Events.Singletone != null && Events.InTown_serv_tabern;
        var sold = Events.InTown_sale_list ?? [];
        for (int rank = 2; rank <= 4; rank++)
        {
            bool offered = tavern && CrewRules.IsSold(sold, CrewRules.Item(CrewRole.Sail, rank));
            team_hire[rank - 2].Owner.Active = price_hire[rank - 2].Owner.Active = offered;
        }
        for (int rank = 2; rank <= CrewRules.TopRank; rank++)
        {
            int left = Roles[..3].Sum(role => CrewRules.Count(role, rank, Events.InTown_SAVEINDEX));
            count_rest[rank - 2].Text = left.ToString(CultureInfo.InvariantCulture);
            team_rest[rank - 2].Owner.Active = left > 0;
        }
    }

    /// <summary>The panel's own captain: the player, unless the panel was bound to a prepared one.</summary>
    public SaveDataProfile Profile => profile ?? SavesManager.Profile;

    public void OnProfileLoaded(object? notice)
    {
        profile = null;
        Log.OutDebug("Team_managment_new::OnProfileLoaded(...);");
    }

    /// <summary>Binds the panel to a prepared profile, or with none to the player's again.</summary>
    public void SetSpecialProfile(SaveDataProfile? special)
    {
        if (special == null)
            OnProfileLoaded(null);
        else
            profile = special;
    }

    /// <summary>Each deck's officers' block shows while officers of its kind are aboard.</summary>
    public void Refresh_Block_officerst_visiblity()
    {
        foreach (
            var (block, kind) in (ReadOnlySpan<(SceneObject?, SlotType)>)
                [
                    (Offic_block_parus, SlotType.Officer_Parus),
                    (Offic_block_abord, SlotType.Officer_Abordage),
                    (Offic_block_canon, SlotType.Officer_Canon),
                ]
        )
            if (block != null)
                block.Active = Profile.GetTowarCountTypeUNIVERSAL(kind) > 0;
    }

    /// <summary>The experience and the medicine aboard, in the language now chosen.</summary>
    public void OnLanguageChanged()
    {
        using var binding = CrewRules.On(Profile);
        int medicine = Profile.GetTowarCountUNIVERSAL(CrewRules.Medicine._SysIndex);
        string experience = $"{Q_Localization.GetTextLang("XP_point")}\n{ConfigTeamMobile.XpPoints}";
        string cure = $"{Q_Localization.GetTextLang(CrewRules.Medicine._ID)}\n{medicine}";
        ___info_team_xp_have.Text = experience;
        ___info_team_medicine.Text = cure;
        if (___info_team_xp_have_shadow != null)
            ___info_team_xp_have_shadow.Text = experience;
        if (___info_team_medicine_shadow != null)
            ___info_team_medicine_shadow.Text = cure;
    }

    protected override void SetUp()
    {
        singletone = this;
        SavesManager.Subscribe(OnProfileLoaded);
    }

    protected override void OnDestroy() => SavesManager.Unsubscribe(OnProfileLoaded);

    protected override void OnEnable()
    {
        if (V_Core.MyShip != null)
        {
            Refresh();
            RefreshTabern();
            Refresh_Block_officerst_visiblity();
        }
        Q_Localization.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDisable() => Q_Localization.LanguageChanged -= OnLanguageChanged;

    void MoveBetweenDecks((CrewRole From, CrewRole To) move, int rank)
    {
        if (CrewRules.Move(move.From, move.To, rank))
            FlyIcons(move.From, move.To, rank);
    }

    void LeaveLowestRank(CrewRole role)
    {
        int rank = CrewRules.Ranks.FirstOrDefault(rank => CrewRules.Count(role, rank) > 0);
        if (rank > 0 && CrewRules.LeaveInTown(role, rank))
            RefreshTabern();
    }

    void Redraw()
    {
        int experience = ConfigTeamMobile.XpPoints;
        for (int role = 0; role < Roles.Length; role++)
        for (int rank = 1; rank <= CrewRules.TopRank; rank++)
        {
            var picture = Pictures[role][rank - 1];
            int count = CrewRules.Count(Roles[role], rank);
            if (picture.Owner.Find<Dragable>() is { } opener)
                opener.sys_MyTovar = Roles[role] == CrewRole.Wounded ? null : CrewRules.Item(Roles[role], rank);
            picture.Owner.Active = Counts[role][rank - 1].Owner.Active = count > 0;
            Counts[role][rank - 1].Text = count.ToString(CultureInfo.InvariantCulture);
        }
        for (int button = 0; button < GradeButtons.Length; button++)
        {
            var (deck, step) = Math.DivRem(button, CrewRules.TopRank - 1);
            GradeButtons[button].Owner.Active = Pictures[deck][step].Owner.Active && experience >= step + 1;
        }
        for (int button = 0; button < MoveCodes; button++)
            MoveBtns[button].Owner.Active = Pictures[RoleIndex(Moves[button / CrewRules.TopRank].From)][
                button % CrewRules.TopRank
            ]
                .Owner
                .Active;
        bool tavern = Events.InTown && Events.InTown_serv_tabern;
        for (int code = 0; code < LeaveCodes; code++)
            MoveBtns[MoveCodes + code].Owner.Active = tavern && CrewRules.Count(Decks[code]) > 0;

        int medicine = Profile.GetTowarCountUNIVERSAL(CrewRules.Medicine._SysIndex);
        HealButton.Owner.Active = medicine > 0 && cnt_wun > 0;
        OnLanguageChanged();
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        ___info_team_count_Wunded.Owner.Active = ___info_team_count_Wunded_title.Owner.Active = cnt_wun != 0;
        ___info_team_count_Wunded.Text = cnt_wun.ToString(CultureInfo.InvariantCulture);
        ___info_team_all_count.Text = $"{cnt_summ}/{ConfigPanel.__TeamMAX}";
        ___info_team_effect_1.Text =
            $"{TeamManageShipMobile.ShownEfficiency(ConfigPanel.__ReqEffect_pars, ConfigPanel.Efective_Parus)}%";
        ___info_team_effect_3.Text =
            $"{TeamManageShipMobile.ShownEfficiency(ConfigPanel.__ReqEffect_case, ConfigPanel.Efective_Case)}%";
        ___info_team_Strelok.Text = $"{strelok} / {TeamManageShipMobile.BoardingPlaces}";
        ___info_team_Reserve.Text = reserve.ToString(CultureInfo.InvariantCulture);
        Effect_det_parus.Text = $"{ConfigPanel.__TeamXP_pars} / {ConfigPanel.__ReqEffect_pars}";
        Effect_det_canon.Text = $"{ConfigPanel.__TeamXP_case} / {ConfigPanel.__ReqEffect_case}";
    }

    static int RoleIndex(CrewRole role) => Array.IndexOf(Roles, role);

    // Rank by rank, aboard: the wounded and the whole crew, the boarders on deck and below, and the three decks.
    static (int Sail, int Boarding, int Cannon) CountAboard()
    {
        static int Aboard(CrewRole role) => CrewRules.Ranks.Sum(rank => CrewRules.Count(role, rank));
        var (sail, boarding, cannon) = (Aboard(CrewRole.Sail), Aboard(CrewRole.Boarding), Aboard(CrewRole.Cannon));
        cnt_wun = Aboard(CrewRole.Wounded);
        cnt_summ = sail + cannon + boarding + cnt_wun;
        var spawnPoints = V_Core.MyShip == null ? null : V_Core.MyShip.CrewSpounPoints;
        strelok = Math.Min(boarding, spawnPoints == null ? DeckPlacesWithoutSpawnPoints : spawnPoints.ChildCount);
        reserve = boarding - strelok;
        return (sail, boarding, cannon);
    }

    // The moved man's picture fades out on its way to his new place, where his new picture fades in.
    void FlyIcons(CrewRole from, CrewRole to, int rank)
    {
        var source = Pictures[RoleIndex(from)][rank - 1];
        var target = Pictures[RoleIndex(to)][rank - 1];
        foreach (var (picture, fadesIn) in (ReadOnlySpan<(Image, bool)>)[(source, false), (target, true)])
        {
            var flyer = FlyPrefab.Copy(source.Owner.Parent);
            flyer.Position = source.Owner.Position;
            flyer.Rotation = source.Owner.Rotation;
            flyer.Rect.SizeDelta = picture.Rect.Size;
            var flight = flyer.Get<flyAnim>();
            (flight.Myself.Sprite, flight.To, flight.InvertAlpha) = (picture.Sprite, target.Owner.Position, fadesIn);
        }
    }
}
