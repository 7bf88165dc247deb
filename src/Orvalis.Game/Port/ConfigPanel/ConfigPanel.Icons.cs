namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    static readonly Quaternion QuarterTurnClockwise = Quaternion.FromEuler(new Vector3(0, 0, -90));

    /// <summary>The empty picture.</summary>
    public required Sprite NullSprite;

    /// <summary>The icons that items name by number.</summary>
    public Sprite[] TowarsListSprite = [];

    public static Sprite? GetIconTovar(Tovar? item) =>
        item switch
        {
            null => null,
            { _Type: ZUR_global.SlotType.XP_poin } => Q_Notify.singletone.XP_Icon,
            { GetIconHere: { } lender } => lender.spriteIcon,
            { spriteIcon: { } own } => own,
            _ => Singleton.TowarsListSprite.ElementAtOrDefault(item._IconID),
        };

    /// <summary>Shows an item's icon on an image, or hides the image when there is no item.</summary>
    /// <param name="SetRot">Turns a flag, which is painted lying on its side, upright.</param>
    public static void SetIconTovar(Tovar? item, Image? image, bool SetRot)
    {
        if (image == null)
            return;
        image.Owner.Active = item != null;
        if (item == null)
        {
            image.Sprite = Singleton.NullSprite;
            return;
        }
        image.Sprite = GetIconTovar(item) ?? image.Sprite;
        image.Owner.Rotation = SetRot && item.NeedRotateIcon ? QuarterTurnClockwise : Quaternion.Identity;
    }
}
