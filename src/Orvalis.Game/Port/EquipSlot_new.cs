namespace Orvalis.Game.Port;

/// <summary>One of the ship's equipment slots. What it holds is kept in the profile, under the slot's number.</summary>
public sealed class EquipSlot_new : Component
{
    public const int NoLink = -1;

    public required ZUR_global.SlotType EquipType;

    /// <summary>The slot's number.</summary>
    public required int Auto_InedxNumber;

    /// <summary>The numbers of its group's main slot and upgrade slots; every member carries the same four.</summary>
    public int MyMainLink = NoLink,
        MyPerkLink_1 = NoLink,
        MyPerkLink_2 = NoLink,
        MyPerkLink_3 = NoLink;
    public bool Visible = true;

    /// <summary>The slot's item counts towards the ship's parameters.</summary>
    public new bool Enabled = true;

    /// <summary>The upgrade slot has been bought.</summary>
    public bool BuyedPerkSlot = true;

    /// <summary>A tap on the slot lists what fits it without opening the details.</summary>
    public bool ListOnly;

    /// <summary>Looks, which may be changed where no shipyard refits.</summary>
    public static bool IsSlotVisualEquipment(ZUR_global.SlotType kind) =>
        kind
            is ZUR_global.SlotType.Flag
                or ZUR_global.SlotType.Herb
                or ZUR_global.SlotType.Fraction
                or (>= ZUR_global.SlotType.Case_color and <= ZUR_global.SlotType.decor_bort);

    /// <summary>Shows the slot's group in the equipment view, with what fits it offered.</summary>
    public void ClickME() => NotBuilt.Yet();

    public bool IsUpgradeSlot => MyPerkLink_1 == Auto_InedxNumber || MyPerkLink_2 == Auto_InedxNumber;

    /// <summary>Upgrade slots are bought, but for those of the officers.</summary>
    public bool IsForSale =>
        IsUpgradeSlot
        && EquipType is not (>= ZUR_global.SlotType.Officer_Canon and <= ZUR_global.SlotType.Officer_Abordage);

    public void SetVisible(bool visible) => Owner.Active = Visible = visible;
}
