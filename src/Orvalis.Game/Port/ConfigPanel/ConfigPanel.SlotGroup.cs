/*
 * Draws the lower panel's slot group and the picture of each equipment slot. The group's methods
 * (ShowPlaces, ShowLock, DrawMainPlace and DrawUpgradePlaces) work from the LAST_ fields that
 * describe the current choice, while RefreshAllSlotsIcons works from the hull and the profile's
 * slot table. That refresh first settles which slots are visible and enabled, then draws them one
 * by one. Drawing is not purely visual: DrawSlot also clears entries of the profile.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

// The slot group of the lower panel: the main place and its three upgrades, and every equipment slot's picture.
public sealed partial class ConfigPanel
{
    const float OfferIconScale = 0.72f,
        DecorationIconScale = 0.8f;

    /// <summary>
    /// The group's three resting places differ only in height, according to which of its places are
    /// showing.
    /// </summary>
    static readonly Vector3 DescribeAside = new(100, 0, 0);
    static readonly Vector3 GroupMainOnly = new(-372.5f, -86, 0),
        GroupWithUpgrades = new(-372.5f, -56.9f, 0),
        GroupUpgradesOnly = new(-372.5f, -17, 0);

    /// <summary>The sail, plating and cannon slots of the hull that the slots were last drawn for.</summary>
    public static int parsslt = 1,
        caseslt = 1,
        canonslt = 1;

    /// <summary>The main place of the group (child 0 its icon, child 1 its lock) and the three upgrade places.</summary>
    public required SceneObject MainSlotAll;
    /// <summary>
    /// Indexes 0 to 2 stand for P1 to P3, and the drawing code relies on that order. As in the main
    /// place, child 0 is the icon and child 1 the lock.
    /// </summary>
    public required SceneObject[] PerkSlotsAllToHideOrShow;

    /// <summary>Marks on the chosen upgrade place, and on the chosen offer.</summary>
    public required SceneObject Selector_M,
        Selector_P1,
        Selector_P2,
        Selector_P3,
        Selector;

    /// <summary>The pictures of empty slots, by kind, and of an opened upgrade slot.</summary>
    public required Sprite NullSprite_abord,
        NullSprite_zoom,
        NullSprite_parus,
        NullSprite_case,
        NullSprite_artef,
        NullSprite_cannon,
        OpenedPerk;

    /// <summary>Redraws all slots: which show, which are locked, and their pictures. A slot whose cell ran empty is cleared.</summary>
    public void RefreshAllSlotsIcons()
    {
        // Must come before the drawing: it enables the upgrade slots, and DrawSlot empties a
        // disabled slot that is not an officer's. Without a ship the slots are drawn with the
        // visibility they already have.
        if (V_Core.MyShip != null)
            ShowSlotsOfTheHull(V_Core.MyShip);
        foreach (var slot in AllSlots_New)
            DrawSlot(slot);
    }

    void ShowPlaces()
    {
        // The main place gets no mark of its own; when it is the chosen one, this mark stays off.
        Selector_M.Active = false;
        Selector_P1.Active = LAST_Con_MP123 == LAST_Con_P1;
        Selector_P2.Active = LAST_Con_MP123 == LAST_Con_P2;
        Selector_P3.Active = LAST_Con_MP123 == LAST_Con_P3;

        MainSlotAll.Active = LAST_vis_M;
        PerkSlotsAllToHideOrShow[0].Active = LAST_vis_P1;
        PerkSlotsAllToHideOrShow[1].Active = LAST_vis_P2;
        PerkSlotsAllToHideOrShow[2].Active = LAST_vis_P3;
        Close_In_describe.Active = false;
        SlotDescribe.Position = DescribeAside;

        // The group moves only for the three mixes tested below; with any other mix it keeps the
        // position of the last call.
        bool anyUpgrade = LAST_vis_P1 || LAST_vis_P2 || LAST_vis_P3;
        if (LAST_vis_M && !anyUpgrade)
            SlotPositionCalibration.LocalPosition = GroupMainOnly;
        if (LAST_vis_M && (LAST_vis_P1 || LAST_vis_P2) && !LAST_vis_P3)
            SlotPositionCalibration.LocalPosition = GroupWithUpgrades;
        if (!LAST_vis_M && anyUpgrade)
            SlotPositionCalibration.LocalPosition = GroupUpgradesOnly;
    }

    // Refitting needs a shipyard that can; looks can be changed anywhere.
    void ShowLock()
    {
        // A slot number of -1 means that no slot is chosen, and then nothing is locked. The one
        // result goes to the main place, all upgrade places and the notice.
        bool locked =
            LAST_Con_MP123 != -1
            && !Events.InTown_serv_reconfig
            && !EquipSlot_new.IsSlotVisualEquipment(LAST_ListFilter);
        MainSlotAll.Child(1).Active = locked;
        foreach (var place in PerkSlotsAllToHideOrShow)
            place.Child(1).Active = locked;
        Hud.FF_NoReconfig.Active = locked;
    }

    void DrawMainPlace(Sprite? customSprite)
    {
        if (!LAST_vis_M)
        {
            MainSlotAll.Active = false;
            return;
        }
        MainSlotAll.Active = true;
        var icon = MainSlotAll.Child(0).Get<Image>();
        // What sits in the main slot comes first. Failing that, the chosen item is shown if it has
        // no cell (-1), and then the item picked in the list if the group has no main slot (-1).
        // If none applies, the empty picture is drawn.
        Tovar? shown =
            LAST_T_M
            ?? (
                LAST_T_MP123 != null && LAST_Tindx_MP123 == -1 ? LAST_T_MP123
                : LAST_InList != null && LAST_Con_M == -1 ? LAST_InList
                : null
            );
        if (shown == null)
        {
            icon.Sprite = NullSprite;
            return;
        }
        // The same icon is reused for each item, so the scale is set every time; without the 1,
        // ordinary gear shown after a flag would stay at 0.72. Flags and fractions shrink in any
        // case, decorations only while the main slot itself is empty. The range test depends on
        // the order of the SlotType members.
        float scale =
            shown._Type is SlotType.Flag or SlotType.Fraction ? OfferIconScale
            : LAST_T_M == null && shown._Type is >= SlotType.Case_color and <= SlotType.decor_bort ? DecorationIconScale
            : 1;
        icon.Owner.LocalScale = new Vector3(scale, scale, 1);
        if (customSprite != null)
            icon.Sprite = customSprite;
        else
            SetIconTovar(shown, icon, true);
    }

    void DrawUpgradePlaces()
    {
        (bool Visible, Tovar? Item)[] places =
        [
            (LAST_vis_P1, LAST_T_P1),
            (LAST_vis_P2, LAST_T_P2),
            (LAST_vis_P3, LAST_T_P3),
        ];
        // Zip pairs by position, so the array above must list P1, P2 and P3 in the order of the
        // places.
        foreach (var (place, (visible, item)) in PerkSlotsAllToHideOrShow.Zip(places))
        {
            place.Active = visible;
            if (!visible)
                continue;
            var icon = place.Child(0).Get<Image>();
            if (item != null)
                SetIconTovar(item, icon, true);
            else
                icon.Sprite = NullSprite;
        }
    }

    static void ShowSlotsOfTheHull(Ship ship)
    {
        var slots = Singleton.AllSlots_New;
        // Groups count from 0, so a limit of 2 shows groups 0 and 1 and hides the rest.
        for (int group = 0; group < SlotNumbers.Artefacts.Length; group++)
            SetGroupVisible(slots, SlotNumbers.Artefacts[group], ship.ArtefactsLimit > group);

        // Without a hull in a real cell, the three static counts and the visibility of these
        // groups stay as the last hull left them.
        if (Profile.ItemInSlot(SlotNumbers.Ship) is { } hull && Profile.allSlotsEqIndx[SlotNumbers.Ship] >= 0)
        {
            (parsslt, caseslt, canonslt) = (hull._SlotParus, hull._SlotCase, hull._SlotCanon);
            // Starts at 1 because the first group of each kind is not touched here. With a sail
            // count of 2, group 1 shows and group 2 is hidden.
            for (int group = 1; group < 3; group++)
            {
                SetGroupVisible(slots, SlotNumbers.Sails[group], parsslt > group);
                SetGroupVisible(slots, SlotNumbers.Plating[group], caseslt > group);
                SetGroupVisible(slots, SlotNumbers.Cannons[group], canonslt > group);
            }
        }

        foreach (var slot in slots)
            if (slot.IsUpgradeSlot && !IsOfficerKind(slot.EquipType))
            {
                // Upgrade slots count as bought and open, except those of officers, whose Enabled
                // state is left alone; DrawSlot depends on it.
                slot.Enabled = slot.BuyedPerkSlot = true;
                slot.Owner.Get<Image>().Sprite = Singleton.OpenedPerk;
            }
    }

    /// <summary>
    /// A main slot and its upgrades have consecutive numbers, so the main number and GroupSize
    /// cover the whole group.
    /// </summary>
    static void SetGroupVisible(EquipSlot_new[] slots, int main, bool visible)
    {
        for (int number = main; number < main + SlotNumbers.GroupSize; number++)
            slots[number].SetVisible(visible);
    }

    /// <summary>
    /// Tests a range of the enum, so a member inserted between these two would count as an officer
    /// too.
    /// </summary>
    static bool IsOfficerKind(SlotType kind) => kind is >= SlotType.Officer_Canon and <= SlotType.Officer_Abordage;

    void DrawSlot(EquipSlot_new slot)
    {
        int number = slot.Auto_InedxNumber;
        // A reference into the profile's own array: assigning to entry changes what is equipped,
        // not just what is drawn.
        ref int entry = ref Profile.allSlotsEqIndx[number];
        // The last item of a cell may have been used up, and the slot then lets go of it. The test
        // for 0 or more comes first because a negative entry is no valid cell index.
        if (entry >= 0 && Profile.itemCount[entry] < 1)
            entry = SaveDataProfile.None;

        var icon = slot.Owner.Child(0).Get<Image>();
        var lockMark = slot.Owner.Child(1);
        bool shown = slot.Owner.Active;
        if (!slot.Enabled)
        {
            // A disabled officer slot keeps its entry and shows a lock; any other disabled slot is
            // emptied and shows none. The picture is hidden for both.
            if (!IsOfficerKind(slot.EquipType))
                entry = SaveDataProfile.None;
            lockMark.Active = IsOfficerKind(slot.EquipType);
            icon.Owner.Active = false;
            return;
        }
        icon.Owner.Active = shown;
        // The equipment window fits gear in every town and nowhere else, so the lock says just that: a padlock in a
        // town whose gear can be dragged on and off would be a lie.
        bool mayRefit = Events.Town_Event != null && Events.InTown;
        lockMark.Active = shown && !mayRefit && !EquipSlot_new.IsSlotVisualEquipment(slot.EquipType);
        // Only a main slot, which links to itself, shows the empty picture of its kind; an empty
        // upgrade slot gets the plain one.
        if (entry < 0)
            icon.Sprite = number == slot.MyMainLink ? EmptyPictureOf(slot.EquipType) : NullSprite;
        else
            SetIconTovar(Profile.ItemInCell(entry), icon, true);

        // Has to come last, because it overrides the icon and lock set above: a ship with locked
        // looks hides the picture and shows the lock even on visual slots, which are otherwise
        // never locked here.
        if (shown && V_Core.MyShip != null && V_Core.MyShip.LockSetDecor && ShipLooks.IsLockable(slot.EquipType))
        {
            icon.Owner.Active = false;
            lockMark.Active = true;
        }
    }

    Sprite EmptyPictureOf(SlotType kind) =>
        kind switch
        {
            SlotType.Guns => NullSprite_abord,
            SlotType.Zoom => NullSprite_zoom,
            SlotType.Parus => NullSprite_parus,
            SlotType.Case => NullSprite_case,
            SlotType.Artefact => NullSprite_artef,
            SlotType.Canon => NullSprite_cannon,
            _ => NullSprite,
        };
}
