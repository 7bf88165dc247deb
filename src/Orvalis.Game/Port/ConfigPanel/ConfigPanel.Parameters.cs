namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    /// <summary>Hull and sail damage of this fight that has not yet cost crew.</summary>
    public static int DamageAccumC,
        DamageAccumP;

    public static void CalculateShipParametrs(bool DeepRefresh, bool RedGreenMechanic) => NotBuilt.Yet();

    /// <summary>The item of the ship that the player sails.</summary>
    public Tovar? GetMyShipTovar() => SavesManager.Profile.ItemInSlot(SlotNumbers.Ship);
}
