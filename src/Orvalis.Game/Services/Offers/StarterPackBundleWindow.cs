namespace Orvalis.Game.Services;

/// <summary>The starter pack: its items, shown as icons, and what buying it would give.</summary>
public sealed class StarterPackBundleWindow : BundleWindow
{
    const string GoldEntry = "Gold";

    public required SceneObject iconsLayout;

    /// <summary>One icon of the pack: an <see cref="ItemButtonInBundle"/>.</summary>
    public required SceneObject iconPrefab;

    public override void WindowUpdate() => Log.Out(Log.Lvl.ShopDialogNew, "StarterPackBundleWindow::WindowUpdate");

    /// <summary>An icon for each entry of the pack: the gold with its amount, an item with its picture and description.</summary>
    public void UpdateIconsLayout(string items)
    {
        iconPrefab.Active = false;
        bool any = false;
        foreach (string entry in items.Split(';'))
        {
            if (entry.StartsWith(GoldEntry, StringComparison.Ordinal))
            {
                var gold = NewIcon();
                gold.itemButton.Interactable = false;
                gold.itemAmountText.Text = entry[GoldEntry.Length..];
            }
            else if (TowarListLoad.singletone.Tovars.WithId(entry) is { } item)
            {
                var icon = NewIcon();
                icon.itemAmountBG.Active = false;
                icon.itemIcon.Sprite = ConfigPanel.GetIconTovar(item);
                icon.id = item._ID;
            }
            else
                continue;
            any = true;
        }
        if (any)
            iconsLayout.Active = true;
    }

    ItemButtonInBundle NewIcon()
    {
        var icon = iconPrefab.Copy(iconsLayout);
        icon.Active = true;
        return icon.Get<ItemButtonInBundle>();
    }
}
