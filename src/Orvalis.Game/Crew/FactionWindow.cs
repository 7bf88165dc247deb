using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Crew;

/// <summary>The flags of factions aboard, of which the one in the faction slot is the flag the ship sails under.</summary>
public sealed class FactionChangeMobile : Component
{
    public const int LeastCells = 8;

    public required Label factionTitleText;

    /// <summary>Holds the tiles, and keeps one of them chosen.</summary>
    public required ToggleGroup factionsPanel;

    /// <summary>A tile of the kind that the shipyard lists.</summary>
    public required Template factionItemPrefab;
    public required Sprite emptyFactionSprite;
    public required EquipSlot_new factionEquipSlot;

    /// <summary>The frame over the chosen flag, made while the window is open.</summary>
    public required Template selectionPrefab;

    [NotCopied]
    SceneObject? selection;

    [NotCopied]
    CustomizeItemMobile? selectedItem;

    static SaveDataProfile Profile => SavesManager.Profile;

    public IEnumerable<CustomizeItemMobile> Tiles =>
        factionsPanel
            .Owner.Children.Where(child => !child.IsDestroyed)
            .Select(child => child.Get<CustomizeItemMobile>());

    public void FillFactions()
    {
        int made = 0;
        for (int cell = 0; cell < Profile.itemProduct.Length; cell++)
        {
            if (Profile.ItemInCell(cell) is not { _Type: SlotType.Fraction } flag)
                continue;
            if (Profile.itemCount[cell] <= 0 || Profile.itemWhere[cell] != SaveDataProfile.Hold)
                continue;
            var tile = NewTile();
            ConfigPanel.SetIconTovar(flag, tile.iconImage, SetRot: true);
            tile.TovarData = new TovarData(flag, cell);
            tile.State =
                Profile.allSlotsEqIndx[factionEquipSlot.Auto_InedxNumber] == cell
                    ? CustomizeItemMobile.States.Equipped
                    : CustomizeItemMobile.States.CanEquip;
            made++;
        }
        for (; made < LeastCells; made++)
        {
            var empty = NewTile();
            empty.iconImage.Sprite = emptyFactionSprite;
            empty.toggle.Interactable = false;
            // The tile looks as dead as it is.
            if (empty.Owner.Find<Button>() is { } look)
                look.Interactable = false;
            empty.State = CustomizeItemMobile.States.Locked;
            empty.lockImage.Owner.Active = false;
            // Pressed and held, or only pointed at, an empty place says how a flag comes to fill it.
            empty.Owner.Add(new PopupInfoMobile { TextLocalizationKeys = ["popup_slot_faction"] });
        }
        if (Tiles.FirstOrDefault(tile => tile.State == CustomizeItemMobile.States.Equipped) is { } equipped)
            equipped.toggle.IsOn = true;
    }

    public void ClearFactions()
    {
        foreach (var child in factionsPanel.Owner.Children.ToArray())
            child.DestroyNow();
        selectedItem = null;
    }

    /// <summary>Puts the chosen flag in the faction slot at once, and the fights on the chart take the new colours.</summary>
    public void FactionItemOnToggleValueChanged(CustomizeItemMobile factionItem, bool isOn)
    {
        if (!isOn || factionItem.Owner.Parent != factionsPanel.Owner || factionItem.TovarData.Tovar is not { } flag)
            return;
        if (selectedItem != null)
            selectedItem.State = CustomizeItemMobile.States.CanEquip;
        if (selection != null)
        {
            selection.Active = true;
            selection.SetParent(factionItem.selectionPlace, keepWorldPose: false);
            (selection.Rect.AnchoredPosition, selection.Rect.SizeDelta) = (Vector2.Zero, Vector2.Zero);
        }
        selectedItem = factionItem;
        factionItem.State = CustomizeItemMobile.States.Equipped;
        factionTitleText.Text = Q_Localization.GetTextLang(flag._ID);
        Profile.allSlotsEqIndx[factionEquipSlot.Auto_InedxNumber] = factionItem.TovarData.TovarIndex;
        if (Events.Singletone != null)
            Events.Singletone.UpdateAllFightBarsColor();
        else
            ConfigPanel.CalculateShipParametrs(false, true);
    }

    protected override void OnEnable()
    {
        CustomizeItemMobile.OnToggleValueChanged += FactionItemOnToggleValueChanged;
        selection = selectionPrefab.Copy(Owner);
        selection.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        selection.Active = false;
        FillFactions();
        ConfigPanel.Singleton.CurrentHelpDataMobile = null;
        if (Events.Singletone != null)
            FightBarPickupHiderUI.Hide();
    }

    protected override void OnDisable()
    {
        CustomizeItemMobile.OnToggleValueChanged -= FactionItemOnToggleValueChanged;
        if (selection != null)
            selection.Destroy();
        selection = null;
        ClearFactions();
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
        Q_Menu.singletone.MM_ResumeOrPause(isPause: false);
        FightBarPickupHiderUI.Show();
    }

    CustomizeItemMobile NewTile()
    {
        var tile = factionItemPrefab.Copy(factionsPanel.Owner).Get<CustomizeItemMobile>();
        tile.Owner.Active = true;
        tile.toggle.Group = factionsPanel;
        tile.toggle.SetSilently(false);
        return tile;
    }
}
