/*
 * Fills a fixed set of cells with the officers of one deck, serving ones first, and lets the
 * player take one off or assign him to an equipment slot. Show builds the cells and picks one; a
 * press on another cell moves the choice through SetOn to RefreshSelectedSlot, which draws the
 * officer's texts and figures and settles what the action button will do. An assignment is
 * recorded twice, in the officer's SlotIndex and in the profile's allSlotsEqIndx, and
 * ActionButtonOnClick writes both before it refreshes the crew screen. The two static formatting
 * helpers and GetOfficerStats depend on no window state.
 */
using System.Globalization;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Crew;

/// <summary>The officers of one deck that the player owns: who they are, and which of them serve.</summary>
public sealed class OfficersWindowMobile : SingletonBehaviour<OfficersWindowMobile>
{
    /// <summary>One cell of the window.</summary>
    public sealed class OfficerSlot
    {
        public required Button toggle;
        public required Image icon;

        /// <summary>Shown while the cell is the chosen one.</summary>
        public required SceneObject checkmarkPlace;

        /// <summary>Shown while the cell's officer serves.</summary>
        public required SceneObject equippedMark;
        /// <summary>
        /// Null for a cell left over when there are fewer officers than cells; such a cell cannot
        /// be pressed.
        /// </summary>
        public OfficerData? OfficerData;
        public bool IsOn;

        /// <summary>Says, under the pointer, why a padlocked cell has no officer.</summary>
        public PopupInfoMobile? popupInfo;

        /// <summary>
        /// The mark's own Active flag is the only store of this state, so hiding or showing the
        /// mark elsewhere would also change what the action button does.
        /// </summary>
        public bool Equipped
        {
            get => equippedMark.Active;
            set => equippedMark.Active = value;
        }
    }

    public required TeamManageShipMobile teamManageShipMobile;
    public required Label windowTitleText,
        officerTitleText,
        officerDescriptionText,
        actionButtonText;
    /// <summary>
    /// Their number caps how many officers the window can show; any beyond it are left out, spare
    /// ones before serving ones.
    /// </summary>
    public required OfficerSlot[] officerSlots;
    public required UiRect statsPanel;
    public required Template statPanelPrefab;
    public Colour selectionColor = Colour.White;

    EquipSlot_new? selectedEquipSlot;
    OfficerData? equippedOfficerData;
    OfficerSlot? selectedOfficerSlot;
    /// <summary>
    /// The deck's slots in the order in which they are searched for a free one.
    /// </summary>
    EquipSlot_new[] allEquipSlots = [];
    /// <summary>
    /// True when a press of the action button assigns, false when it takes off. It is derived from
    /// the chosen cell's Equipped, so RefreshAssignMode must run after each change of that.
    /// </summary>
    bool isAssignMode;

    // The captain whom the crew screens show, a lesson's or the player's own.
    static SaveDataProfile Profile => CrewRules.Profile;

    public bool IsAssignMode => isAssignMode;
    public OfficerSlot? Selected => selectedOfficerSlot;

    /// <summary>A part of a whole in percent, rounded; 0 when there is no whole, as for a deck that needs nothing.</summary>
    public static int GetEfficiency(float value, float max) => max == 0 ? 0 : Maths.RoundToInt(value / max * 100);

    /// <summary>A number with "+" before a gain; with a factor, as a decimal.</summary>
    public static string GetStatValueWithPrefix(int value, float factor = 1)
    {
        // The sign is judged on the unscaled value, so 5 with a factor of 0.1 becomes "+0.5"
        // although the result is below 1. Zero gets no sign, and a negative number brings its own
        // minus.
        string text =
            factor == 1
                ? value.ToString(CultureInfo.InvariantCulture)
                : (value * factor).ToString(CultureInfo.InvariantCulture);
        return value >= 1 ? "+" + text : text;
    }

    public void Show(SlotType kind, EquipSlot_new deckSlot, OfficerData? officer, EquipSlot_new[] deckSlots)
    {
        (selectedEquipSlot, equippedOfficerData, allEquipSlots) = (deckSlot, officer, deckSlots);
        windowTitleText.Text = Q_Localization.GetTextLang(
            kind switch
            {
                SlotType.Officer_Canon => "gun_officers",
                SlotType.Officer_Abordage => "top_deck_officers",
                _ => "sail_officers",
            }
        );
        var officers = ConfigTeamMobile.Instance.GetOfficersData(kind);
        // A SlotIndex of -1 means that the officer serves nowhere. With five cells, two serving
        // and four spare officers, both serving ones and the first three spare ones are shown.
        var serving = officers.Where(each => each.SlotIndex != -1).Take(officerSlots.Length).ToList();
        var spare = officers.Where(each => each.SlotIndex == -1).Take(officerSlots.Length - serving.Count).ToList();
        var shown = serving.Concat(spare).ToList();
        for (int position = 0; position < officerSlots.Length; position++)
        {
            var cell = officerSlots[position];
            var each = position < shown.Count ? shown[position] : null;
            cell.OfficerData = each;
            cell.icon.Sprite = each?.Tovar.spriteIcon ?? ConfigTeamMobile.Instance.NoOfficerSprite;
            // Holds only because the serving officers come first in the joined list: with two
            // serving, cells 0 and 1 are marked.
            cell.Equipped = position < serving.Count;
            cell.toggle.Interactable = each != null;
            if (cell.popupInfo != null)
                cell.popupInfo.Enabled = each == null;
        }

        // The officer of the pressed slot comes first, then the first spare one, then the first
        // serving one. He is matched by Tovar, so the match does not need the same OfficerData
        // object as the one passed in.
        var chosen =
            (officer != null ? officerSlots.FirstOrDefault(cell => cell.OfficerData?.Tovar == officer.Tovar) : null)
            ?? officerSlots.FirstOrDefault(cell => !cell.Equipped && cell.OfficerData != null)
            ?? officerSlots.FirstOrDefault(cell => cell.Equipped);
        // Clears the tint and checkmark left from an earlier showing before the one choice is
        // made.
        foreach (var cell in officerSlots)
            SetOn(cell, false);
        if (chosen != null)
            SetOn(chosen, true);
        Owner.Active = true;
    }

    public void OfficerSlotToggleOnChanged(int position)
    {
        // The old choice goes off first and the pressed cell on last, so one cell stays chosen.
        // Pressing the chosen cell again only redraws it.
        foreach (var cell in officerSlots)
            if (cell.IsOn && cell != officerSlots[position])
                SetOn(cell, false);
        SetOn(officerSlots[position], true);
    }

    public void RefreshSelectedSlot(OfficerSlot cell)
    {
        // Switching off resets only the looks; selectedOfficerSlot is left for the next cell
        // switched on to overwrite.
        if (!cell.IsOn)
        {
            cell.icon.Colour = Colour.White;
            cell.checkmarkPlace.Active = false;
            return;
        }
        selectedOfficerSlot = cell;
        cell.checkmarkPlace.Active = true;
        cell.icon.Colour = selectionColor;
        var officer = cell.OfficerData;
        officerTitleText.Text = officer == null ? "" : Q_Localization.GetTextLang(officer.Tovar._ID);
        officerDescriptionText.Text = officer == null ? "" : Q_Localization.GetTextLang(officer.Tovar._Desc);
        // Walks a copy of the children, since destroying a row changes the list.
        foreach (var row in statsPanel.Owner.Children.ToArray())
            row.DestroyNow();
        if (officer != null)
            foreach (var (key, value) in GetOfficerStats(officer.Tovar))
                statPanelPrefab
                    .Copy(statsPanel.Owner)
                    .Get<StatPanelMobile>()
                    .Set(Q_Localization.GetTextLang(key), value);
        RefreshAssignMode(cell);
    }

    public void RefreshAssignMode(OfficerSlot cell)
    {
        // The label names what the next press will do, not the officer's present state.
        actionButtonText.Text = Q_Localization.GetTextLang(cell.Equipped ? "Unequip" : "assign");
        isAssignMode = !cell.Equipped;
    }

    /// <summary>Takes the chosen officer off, or sends him to the pressed slot, or to the deck's first free one.</summary>
    public void ActionButtonOnClick()
    {
        // Does nothing without a chosen cell or when that cell has no officer.
        if (selectedOfficerSlot is not { OfficerData: { } officer } cell)
            return;
        var slots = Profile.allSlotsEqIndx;
        if (!isAssignMode)
        {
            // The slot must be emptied while SlotIndex still points to it; the next step
            // overwrites that number with -1.
            if (officer.SlotIndex >= 0)
                slots[officer.SlotIndex] = -1;
            officer.SlotIndex = -1;
            cell.Equipped = false;
        }
        else
        {
            // An entry of -1 marks a free slot. If the pressed slot is taken, the first free one
            // in allEquipSlots is used, so nobody already serving is displaced.
            var target =
                selectedEquipSlot != null && slots[selectedEquipSlot.Auto_InedxNumber] == -1
                    ? selectedEquipSlot
                    : allEquipSlots.FirstOrDefault(slot => slots[slot.Auto_InedxNumber] == -1);
            if (target == null || target.Auto_InedxNumber == -1)
            {
                // With no slot to go to, the player is told and neither record is changed.
                Q_Message.ShowMessage("full_team", "ok");
                return;
            }
            slots[target.Auto_InedxNumber] = officer.TovIndex;
            officer.SlotIndex = target.Auto_InedxNumber;
            cell.Equipped = true;
        }
        // Equipped has just flipped, so the label and mode must follow, or a second press would
        // repeat the same action. The window stays open for further changes.
        RefreshAssignMode(cell);
        RefreshTeam();
    }

    public void RefreshTeam() => teamManageShipMobile.RefreshTeam();

    /// <summary>The figures that an officer brings, by who he is; an officer of no known name shows none.</summary>
    public static IEnumerable<(string Key, string Value)> GetOfficerStats(Tovar? item)
    {
        string seconds = " " + Q_Localization.GetTextLang("sec");
        string Plain(int value) => GetStatValueWithPrefix(value);
        string Percent(int value) => GetStatValueWithPrefix(value) + "%";
        // For figures kept in tenths: 15 is shown as "+1.5".
        string Tenths(int value) => GetStatValueWithPrefix(value, 0.1f);
        // Shows the officer's experience as a share of what the deck requires. It is called only
        // from cases whose name has matched, so the item cannot be null here.
        string Experience(int required)
        {
            int share = GetEfficiency(item!._TeamXP, required);
            return GetStatValueWithPrefix(share) + "%";
        }
        var sail = ConfigPanel.__ReqEffect_pars;
        var guns = ConfigPanel.__ReqEffect_case;
        (string, string)[] lines = item?._ID switch
        {
            "Off_C_1" => [("_Shoot_Precis", Percent(item._Precision)), ("_Def_case", Plain(item._Def_case))],
            "Off_C_2" =>
            [
                ("_TeamXP", Experience(guns)),
                ("_ShootZone_Wide", Tenths(item._ShootZone_Wide)),
                ("_ShootZone_PrecisTime", Tenths(item._ShootZone_PrecisTime) + seconds),
                ("_ReloadSpeed", Plain(item._ReloadSpeed) + seconds),
            ],
            "Off_C_3" =>
            [
                ("_CaseHP", Plain(item._CaseHP)),
                ("_distance", Plain(item._distance)),
                ("_ShootZone_PrecisTime", Tenths(item._ShootZone_PrecisTime) + seconds),
            ],
            "Off_C_4" =>
            [
                ("_TeamXP", Experience(guns)),
                ("_ReloadSpeed", Plain(item._ReloadSpeed) + seconds),
                ("_ArtefMagicMax", Plain(item._ArtefMagicMax)),
            ],
            "Off_C_5" => [("_CaseHP", Plain(item._CaseHP)), ("_Shoot_Precis", Percent(item._Precision))],
            "Off_P_1" =>
            [
                ("_ParuHP", Plain(item._ParuHP)),
                ("_Def_pars", Plain(item._Def_pars)),
                ("_Speed", Plain(item._Speed)),
            ],
            "Off_P_2" =>
            [
                ("_TeamXP", Experience(sail)),
                ("_Speed", Plain(item._Speed)),
                ("_Maneur", Plain(item._Maneur)),
            ],
            "Off_P_3" => [("_Def_pars", Plain(item._Def_pars)), ("_Maneur", Plain(item._Maneur))],
            "Off_P_4" =>
            [
                ("_TeamXP", Experience(sail)),
                ("_Speed", Plain(item._Speed)),
                ("_ParusOpening", Plain(item._ParusOpening)),
            ],
            "Off_P_5" => [("_ParuHP", Plain(item._ParuHP)), ("_ParusOpening", Plain(item._ParusOpening))],
            "Off_A_1" =>
            [
                ("_LootSearching", Percent(item._LootSearching)),
                ("_AbordDamage_min", Plain(item._AbordDamage_min)),
                ("_AbordDamage_max", Plain(item._AbordDamage_max)),
            ],
            "Off_A_2" =>
            [
                ("_AbordDamage_max", Plain(item._AbordDamage_max)),
                ("_AbordReload", Plain(item._AbordDmg_shoot)),
                ("_Def_team", Plain(item._Def_team)),
            ],
            "Off_A_3" =>
            [
                ("_AbordDamage_min", Plain(item._AbordDamage_min)),
                ("_AbordDamage_max", Plain(item._AbordDamage_max)),
                ("_TeamHP", Plain(item._TeamHP)),
            ],
            "Off_A_4" =>
            [
                ("_LootSearching", Percent(item._LootSearching)),
                ("_TeamHP", Plain(item._TeamHP)),
                ("_Def_team", Plain(item._Def_team)),
            ],
            "Off_A_5" => [("_AbordReload", Plain(item._AbordDmg_shoot)), ("_TeamHP", Plain(item._TeamHP))],
            _ => [],
        };
        return lines;
    }

    protected override void SetUp()
    {
        base.SetUp();
        for (int position = 0; position < officerSlots.Length; position++)
        {
            // Each handler needs its own copy: the loop variable is shared, and by the time of a
            // press it would equal the array's length, which is out of range.
            int each = position;
            officerSlots[position].toggle.Clicked.Add(() => OfficerSlotToggleOnChanged(each));
        }
    }

    protected override void OnEnable() => ConfigPanel.Singleton.PushBackActionMobile(() => Owner.Active = false);

    /// <summary>
    /// Drops the choice on closing, so the action button has nothing to act on until a cell is
    /// chosen again.
    /// </summary>
    protected override void OnDisable() => selectedOfficerSlot = null;

    void SetOn(OfficerSlot cell, bool on)
    {
        // Must be set before the refresh, which reads IsOn to decide between clearing the cell and
        // showing its officer.
        cell.IsOn = on;
        RefreshSelectedSlot(cell);
    }
}
