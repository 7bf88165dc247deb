namespace Orvalis.Game.Data;

/// <summary>What a shop share or a town upgrade takes: money, and either reputation or a text. Green where it is met.</summary>
public sealed class ShopRequirements : Component
{
    public required Label moneyText;

    /// <summary>The faction's flag in its frame, and the reputation.</summary>
    public required SceneObject secondItemFrame;
    public required Image secondItemImage;
    public required Label secondItemText;

    /// <summary>Stands in the place of those three.</summary>
    public required Label SecondItemTextOnly;

    /// <summary>The colours of a requirement that is met and of one that is not.</summary>
    public required Colour Met,
        Unmet;

    public void PersonalizeWindowForShop(
        int money,
        int fractionLevel,
        int fraction,
        bool moneyEnough,
        bool fractionLevelEnough
    )
    {
        ShowReputation(true);
        Show(moneyText, money, moneyEnough);
        Show(secondItemText, fractionLevel, fractionLevelEnough);
        secondItemImage.Sprite = NewGlobalMap.singletone.FractionFlags[fraction];
    }

    public void PersonalizeWindowForUpgradeTown(int money, bool moneyEnough, string quests)
    {
        ShowReputation(false);
        Show(moneyText, money, moneyEnough);
        SecondItemTextOnly.Text = quests;
    }

    void ShowReputation(bool shown)
    {
        secondItemFrame.Active = secondItemText.Owner.Active = shown;
        SecondItemTextOnly.Owner.Active = !shown;
    }

    void Show(Label label, int amount, bool isMet) => (label.Text, label.Colour) = ($"{amount}", isMet ? Met : Unmet);
}
