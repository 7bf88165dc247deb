namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    /// <summary>How many equipment slots use a unit of this inventory cell.</summary>
    public int SlotsHolding(int cell) =>
        AllSlots_New.Count(slot => Profile.allSlotsEqIndx[slot.Auto_InedxNumber] == cell);
}
