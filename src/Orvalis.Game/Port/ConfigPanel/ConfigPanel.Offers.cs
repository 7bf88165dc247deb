namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    /// <summary>Closes the list of items offered for a slot.</summary>
    public void HideEquipmentDialog() => NotBuilt.Yet();

    public void RefreshAllSlotsIcons() => NotBuilt.Yet();

    /// <summary>Hides the artefact button, whose work the equipment screen has taken over.</summary>
    public void HideArtefConfig() => ButtonOf(TownButton.Artefacts).Active = false;

    /// <summary>Hides the selector and the artefact button of the older equipment screen.</summary>
    public void HideOlderEquipmentScreen()
    {
        SelectorCONFIG.Active = false;
        HideArtefConfig();
    }
}
