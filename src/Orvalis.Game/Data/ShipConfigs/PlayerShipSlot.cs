using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Data;

/// <summary>One equipment slot of a <see cref="PlayerShipConfig"/>.</summary>
public sealed class PlayerShipSlot
{
    public SlotType slotType;

    /// <summary>The slot's number among the profile's equipment.</summary>
    public int profileSlotIndex;

    /// <summary>The number of the item within its kind; 0 for an empty slot.</summary>
    public int _UnvrsalSysIndex;

    /// <summary>The same for the two upgrades; -1 until the slot has been filled.</summary>
    public int subSlot1SysIndex = -1,
        subSlot2SysIndex = -1;

    public void FillFrom(SaveDataProfile profile)
    {
        _UnvrsalSysIndex = NumberIn(profileSlotIndex);
        subSlot1SysIndex = NumberIn(profileSlotIndex + 1);
        subSlot2SysIndex = NumberIn(profileSlotIndex + 2);

        int NumberIn(int slot) => profile.ItemInSlot(slot)?._UnvrsalSysIndex ?? 0;
    }
}
