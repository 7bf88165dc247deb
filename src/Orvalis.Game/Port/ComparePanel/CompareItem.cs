namespace Orvalis.Game.Port;

/// <summary>A candidate for the second compared item: its selection frame is child 0, its icon child 1.</summary>
public sealed class CompareItem : Component
{
    public enum ItemHolder
    {
        Trum,
        Equipped,
        Store,
    }

    public ComparePanel? comparePanel;
    public SmallItemImageSetup? imgSetup;
    public ItemHolder itemHolder;
    public Tovar? item;

    public void SelectItem()
    {
        if (comparePanel == null || item == null)
            return;
        comparePanel.DisableSelector();
        var frame = Owner.Child(0);
        frame.Active = true;
        comparePanel.selectorObject = frame;
        comparePanel.AddCompareSign(Owner, ComparePanel.SignType.RightSign);
        comparePanel.ShowItem2Info(item, itemHolder);
    }
}
