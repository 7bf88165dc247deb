/*
 * Sets the terms for selling shop shares and builds the panel that states them. Manager fills a
 * PartInShopManager with the figures and with the Requirements template, and that template makes
 * its panels through RequirementPanel.
 */
namespace Orvalis.Content.Screens;

/// <summary>The terms on which towns of one to three stars sell a share of their shop, and the panel that states them.</summary>
public static class ShopShares
{
    const float FlagSize = 34;

    /// <summary>
    /// Initialised once, so the managers made here share one template.
    /// </summary>
    public static Template Requirements { get; } = new(RequirementPanel);

    /// <summary>
    /// The three arrays go together by index: the second entries, 8000, 600 and 300, are one set of
    /// terms. A step added to one needs its fellow in the others.
    /// </summary>
    public static PartInShopManager Manager() =>
        new()
        {
            shopStarValue = [3000, 8000, 20000],
            shopStarPayment = [200, 600, 1700],
            minFractionLevel = [100, 300, 600],
            moneyAndFractionLevelPrefab = Requirements,
        };

    static SceneObject RequirementPanel()
    {
        var money = Theme.Money();
        var flag = Theme.Picture(ThemeArt.Blank, FlagSize, FlagSize).At(Alignment.Centre);
        // Flags are painted lying on their side.
        flag.Owner.LocalEuler = new Vector3(0, 0, -90);
        // The row lays out this unturned square, so the quarter turn of the flag inside it does
        // not disturb the layout.
        var frame = new SceneObject("Flag").Sized(FlagSize).Holding(flag);
        var reputation = Theme.Count();
        var text = Theme.Line();
        var plate = Theme.Plate(Layout.CentredRow(money, Layout.Gap(16), frame, reputation, text));
        return Layout
            .CentredRow(plate)
            .Named("Requirements")
            .With(
                new ShopRequirements
                {
                    moneyText = money,
                    secondItemFrame = frame,
                    secondItemImage = flag,
                    secondItemText = reputation,
                    SecondItemTextOnly = text,
                    Met = Palette.Better,
                    Unmet = Palette.Worse,
                }
            );
    }
}
