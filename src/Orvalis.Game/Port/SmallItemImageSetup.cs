using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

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
