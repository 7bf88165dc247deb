namespace Orvalis.Game.Port;

/// <summary>An item on a card of the crew panel, whose description opens at a tap.</summary>
public sealed class Dragable : Component
{
    public Tovar? sys_MyTovar;

    public void ShowInfo()
    {
        if (sys_MyTovar is not { } item)
            return;
        ConfigPanel.Singleton.ShowDescriptionOf(
            item,
            count: ConfigPanel.Profile.GetTowarCountUNIVERSAL(item._SysIndex),
            showMainSlot: false,
            showFindOnMap: true,
            onTop: false
        );
    }
}

/// <summary>An item of an offer's bundle, whose description opens at a tap, above the bundle's window.</summary>
public sealed class ItemButtonInBundle : Component
{
    public required Image itemIcon;
    public required Button itemButton;
    public required SceneObject itemAmountBG;
    public required Label itemAmountText;

    /// <summary>The catalogue id of the item.</summary>
    public string id = "";

    public void OnItemButtonClick()
    {
        if (TowarListLoad.singletone.Tovars.FirstOrDefault(item => item._ID == id) is { } found)
            ConfigPanel.Singleton.ShowDescriptionOf(
                found,
                count: 1,
                showMainSlot: true,
                showFindOnMap: false,
                onTop: true
            );
        Log.OutDebug(Log.Lvl.StarterPack, "OnItemButtonClick");
    }
}
