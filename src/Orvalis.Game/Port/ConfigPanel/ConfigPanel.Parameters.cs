namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    /// <summary>The flag, faction, coat of arms and paint of the player's ship.</summary>
    public static int FlagIndex,
        FracIndex,
        HerbIndex,
        CaseColorIndex;

    /// <summary>Its decorations: bow, side, aura, water and trail.</summary>
    public static int Decor_Index_Nose,
        Decor_Index_Bort,
        Decor_Index_Aura,
        Decor_Index_Watr,
        Decor_Index_Patch;

    /// <summary>The items in the four artefact slots.</summary>
    public static readonly Tovar?[] __ArtefTovarLink = new Tovar?[4];

    public static void CalculateShipParametrs(bool DeepRefresh, bool RedGreenMechanic) => NotBuilt.Yet();
}
