using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.World;

/// <summary>The chart's card of a town: its name, and the goods that it trades.</summary>
public sealed class TownInfoItems : Component
{
    public static TownInfoItems singletone { get; private set; } = null!;

    /// <summary>One cell of goods; its first child shows the item's icon.</summary>
    public required Template itemPrefab;

    /// <summary>Holds the cells.</summary>
    public required SceneObject itemsParent;

    public required Label caption;

    public void SetCaption(string text) => caption.Text = text;

    /// <summary>Shows the goods of a town, leaving out what no trader offers and faction tokens already owned.</summary>
    public void UpdateItems(NewEvent? townEvent)
    {
        if (townEvent == null || townEvent.EXE < 0 || townEvent.EXE >= townEvent.SCR.Count)
            return;
        if (townEvent.SCR[townEvent.EXE].type != CommandTypes.Town)
            return;
        foreach (var cell in itemsParent.Children.ToArray())
            cell.Destroy();
        foreach (var item in townEvent.SCR[0].param_tovar)
            if (IsShown(item))
                ConfigPanel.SetIconTovar(item, itemPrefab.Copy(itemsParent).Child(0).Get<Image>(), SetRot: false);
    }

    /// <summary>Whether the player's hold has this faction's token.</summary>
    public static bool FractionBuyed(Tovar tovar) =>
        SavesManager
            .Profile.ItemsIn(SaveDataProfile.Hold)
            .Any(cell => cell.Item._Type == SlotType.Fraction && cell.Item._UnvrsalSysIndex == tovar._UnvrsalSysIndex);

    /// <summary>A tap beside the card puts it away.</summary>
    public void BgOnPointerClick() => Owner.Active = false;

    protected override void SetUp()
    {
        singletone = this;
        Owner.Active = false;
    }

    // Flags, arms, crew, looks, ships, officers and experience are not wares of a market.
    static bool IsShown(Tovar? item) =>
        item != null
        && item._Type switch
        {
            >= SlotType.Flag and <= SlotType.XP_poin => false,
            SlotType.Fraction => !FractionBuyed(item),
            _ => true,
        };
}
