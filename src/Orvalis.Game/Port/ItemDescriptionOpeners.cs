using static Orvalis.Game.Data.Catalogues.ZUR_global;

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

/// <summary>The small badge on an upgrade that says which kind of slot it upgrades.</summary>
public sealed class SmallItemImageSetup : Component
{
    public enum InfoSource
    {
        predlogItem,
        equipItem,
        compareTovar,
    }

    /// <summary>The badge for a hull, sails, cannons, an artefact, a spyglass and pistols, in that order.</summary>
    public Sprite?[] images = new Sprite?[6];

    public required Image image;
    public InfoSource infoSource;
    public PredlogItem? predlogItem;
    public Equip_Item? equipItem;
    public Tovar? compareTovar;

    /// <summary>The badge for an upgrade of a slot kind, or none when that kind has no badge.</summary>
    public static int? BadgeOf(SlotType kind) =>
        kind switch
        {
            SlotType.Case => 0,
            SlotType.Parus => 1,
            SlotType.Canon => 2,
            SlotType.Artefact => 3,
            SlotType.Zoom => 4,
            SlotType.Guns => 5,
            _ => null,
        };

    public void DetectSmallImage()
    {
        var item = infoSource switch
        {
            InfoSource.predlogItem when predlogItem != null => predlogItem.GetTovar(),
            InfoSource.equipItem when equipItem != null => equipItem.CurrentTovar,
            InfoSource.compareTovar => compareTovar,
            _ => null,
        };
        if (item == null)
            return;
        if (item._PerkSlotCategory < 1 || BadgeOf(item._Type) is not { } badge)
        {
            image.Owner.Active = false;
            return;
        }
        image.Sprite = images[badge];
        // Tiles are used again for other items, so a mark that a plain item put away comes back for an upgrade.
        image.Owner.Active = true;
    }

    protected override void Start() => DetectSmallImage();

    protected override void OnEnable() => DetectSmallImage();
}
