using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Crew;

/// <summary>One cell of the faction window: a flag aboard, or a locked empty place.</summary>
public sealed class FactionTile : Component
{
    public enum States
    {
        CanEquip = 0,
        Equipped = 1,
        Locked = 4,
    }

    public required Button button;
    public required Image iconImage,
        lockImage;

    /// <summary>Where the frame of the chosen flag goes.</summary>
    public required SceneObject selectionPlace;

    public Tovar? Tovar;

    /// <summary>The inventory cell of the flag.</summary>
    public int Cell = -1;
    public States State;
}

/// <summary>The flags of factions aboard, of which the one in the faction slot is the flag the ship sails under.</summary>
public sealed class FactionChangeMobile : Component
{
    public const int LeastCells = 8;

    public required Label factionTitleText;
    public required SceneObject factionsPanel;
    public required Template factionItemPrefab;
    public required Sprite emptyFactionSprite;
    public required EquipSlot_new factionEquipSlot;

    /// <summary>The frame over the chosen flag.</summary>
    public required SceneObject selection;

    FactionTile? selectedItem;

    static SaveDataProfile Profile => SavesManager.Profile;

    public IEnumerable<FactionTile> Tiles => factionsPanel.Children.Select(child => child.Get<FactionTile>());

    public void FillFactions()
    {
        int made = 0;
        for (int cell = 0; cell < Profile.itemProduct.Length; cell++)
        {
            if (Profile.ItemInCell(cell) is not { _Type: SlotType.Fraction } flag)
                continue;
            if (Profile.itemCount[cell] <= 0 || Profile.itemWhere[cell] != SaveDataProfile.Hold)
                continue;
            var tile = factionItemPrefab.Copy(factionsPanel).Get<FactionTile>();
            ConfigPanel.SetIconTovar(flag, tile.iconImage, SetRot: true);
            (tile.Tovar, tile.Cell) = (flag, cell);
            tile.State =
                Profile.allSlotsEqIndx[factionEquipSlot.Auto_InedxNumber] == cell
                    ? FactionTile.States.Equipped
                    : FactionTile.States.CanEquip;
            tile.lockImage.Owner.Active = false;
            var chosen = tile;
            tile.button.Clicked.Add(() => Choose(chosen));
            made++;
        }
        for (; made < LeastCells; made++)
        {
            var empty = factionItemPrefab.Copy(factionsPanel).Get<FactionTile>();
            empty.iconImage.Sprite = emptyFactionSprite;
            empty.button.Interactable = false;
            empty.State = FactionTile.States.Locked;
            empty.lockImage.Owner.Active = false;
            // Pressed and held, or only pointed at, an empty place says how a flag comes to fill it.
            empty.Owner.Add(new PopupInfoMobile { TextLocalizationKeys = ["popup_slot_faction"] });
        }
        if (Tiles.FirstOrDefault(tile => tile.State == FactionTile.States.Equipped) is { } equipped)
            Choose(equipped);
    }

    public void ClearFactions()
    {
        foreach (var child in factionsPanel.Children.ToArray())
            child.DestroyNow();
        selectedItem = null;
    }

    /// <summary>Puts the flag in the faction slot at once, and the fights on the chart take the new colours.</summary>
    public void Choose(FactionTile tile)
    {
        if (tile.State == FactionTile.States.Locked || tile.Tovar == null)
            return;
        if (selectedItem != null && selectedItem != tile)
            selectedItem.State = FactionTile.States.CanEquip;
        selection.Active = true;
        selection.SetParent(tile.selectionPlace, keepWorldPose: false);
        selection.Rect.Stretch();
        selectedItem = tile;
        tile.State = FactionTile.States.Equipped;
        factionTitleText.Text = Q_Localization.GetTextLang(tile.Tovar._ID);
        Profile.allSlotsEqIndx[factionEquipSlot.Auto_InedxNumber] = tile.Cell;
        if (Events.Singletone != null)
            Events.Singletone.UpdateAllFightBarsColor();
        else
            ConfigPanel.CalculateShipParametrs(false, true);
    }

    protected override void OnEnable()
    {
        selection.Active = false;
        FillFactions();
        ConfigPanel.Singleton.CurrentHelpDataMobile = null;
        if (Events.Singletone != null)
            FightBarPickupHiderUI.Hide();
    }

    protected override void OnDisable()
    {
        selection.Active = false;
        selection.SetParent(Owner, keepWorldPose: false);
        ClearFactions();
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
        Q_Menu.singletone.MM_ResumeOrPause(isPause: false);
        FightBarPickupHiderUI.Show();
    }
}
