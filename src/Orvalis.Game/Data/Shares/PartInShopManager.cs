/*
 * Sells the player a share in the current town's shop, pays it out by game hours and refits the
 * payout to reputation. OnPurchaseClick shows the terms, and confirming them leads through
 * CheckPreviousAndBuy, which asks once more if a share is already held, to ShopPurchased. The
 * share itself lives in the profile's ShopsList, while this component holds the tables of price,
 * payout and reputation, indexed by stars from 0. HourPass counts down to a payout, and
 * CheckForPaymentDecrease sets how much the next one brings.
 */
using System.Globalization;
using Share = Orvalis.Game.Data.SaveDataPartInShopManager.Shop;

namespace Orvalis.Game.Data;

/// <summary>The player's share in a town's shop: one at a time, paying by the town's stars and the player's reputation.</summary>
public sealed class PartInShopManager : Component
{
    const string ReportedAs = "TownShopShare";
    const int NoShop = -1;
    const int IslandMap = 3;

    // A town's step names its icon, and the icons of towns with a shop follow each other by stars.
    const int IconParameter = 2;
    const int FirstShopIcon = 9,
        FirstShopIconOnIslands = 12;

    public static PartInShopManager Singleton { get; private set; } = null!;

    /// <summary>Game hours from one payout to the next.</summary>
    public int payOffHours = 164;

    /// <summary>By the town's stars: a share's price, its payout, and the reputation that it takes.</summary>
    public required int[] shopStarValue,
        shopStarPayment,
        minFractionLevel;

    /// <summary>A <see cref="ShopRequirements"/> panel.</summary>
    public required Template moneyAndFractionLevelPrefab;

    public static string? CurCityName => Events.Town_Event?.ID;
    public static int CurCityFraction => Events.InTownFortFraction;

    /// <summary>
    /// The stars count from 0, and a negative number means no shop. Icon 11 gives 11 - 9 = 2 stars,
    /// but on map 3 the first shop icon is 12, which gives 0. The icon just below the first gives
    /// -1, the same as NoShop.
    /// </summary>
    public static int CurCityStars =>
        Events.Town_Event is { } town
            ? town.SCR[town.EXE].param_int[IconParameter]
                - (Profile.map.currentMapNumber == IslandMap ? FirstShopIconOnIslands : FirstShopIcon)
            : NoShop;

    /// <summary>
    /// Needs a town whose stars fall within the table, so OnPurchaseClick tests the range before it
    /// reads this or IsEnoughMoney.
    /// </summary>
    public bool IsFractionLevelHighEnough => Rating(CurCityFraction) >= minFractionLevel[CurCityStars];
    public bool IsEnoughMoney => Profile.piastresAmount >= shopStarValue[CurCityStars];
    public bool CanBuyShop => IsFractionLevelHighEnough && IsEnoughMoney;

    static SaveDataProfile Profile => SavesManager.Profile;
    static List<Share> Shares => Profile.partInShopManager.ShopsList;

    /// <summary>
    /// A share held in another town does not hide the button, because buying here replaces it.
    /// </summary>
    public static bool ShouldShowBuyButton() =>
        CurCityStars > NoShop
        && !OurTownScript.Singleton.InOurTown()
        && !Shares.Exists(share => share.city == CurCityName);

    public void OnPurchaseClick()
    {
        int stars = CurCityStars;
        if (stars < 0 || stars >= shopStarValue.Length || stars >= minFractionLevel.Length)
        {
            EngineLog.Error(
                $"CurCityStars: {stars}\nshopStarValue.Count: {shopStarValue.Length}\nminFractionLevel.Count: {minFractionLevel.Length}\n"
            );
            return;
        }
        var terms = moneyAndFractionLevelPrefab.Root.CopyOffStage();
        terms
            .Get<ShopRequirements>()
            .PersonalizeWindowForShop(
                shopStarValue[stars],
                minFractionLevel[stars],
                CurCityFraction,
                IsEnoughMoney,
                IsFractionLevelHighEnough
            );
        if (CanBuyShop)
            Q_Message
                .ShowMessage("buy_shop_part", "buy", "no", CheckPreviousAndBuy, extraContent: terms)
                .HoldBackByDefault();
        else
            Q_Message.ShowMessage("cant_afford_shop", "ok", extraContent: terms);
    }

    /// <summary>
    /// Expects one call per game hour. A share bought with 164 hours to go reaches 0 on the 164th
    /// call, pays, and starts again from payOffHours.
    /// </summary>
    public void HourPass()
    {
        foreach (var share in Shares)
        {
            if (--share.hoursTillPayment > 0)
                continue;
            share.hoursTillPayment = payOffHours;
            Profile.ChangePiastres(share.ammountOfPayment, ShowNotify: true);
            Analytics.singletone.EventPiastrIn(ReportedAs, share.ammountOfPayment);
        }
    }

    /// <summary>Fits the payout to the player's present reputation, and says so when that changes it.</summary>
    public void CheckForPaymentDecrease()
    {
        foreach (var share in Shares)
        {
            int before = share.ammountOfPayment;
            // Worked out from the stars at purchase and not from the last payout, so an amount
            // that fell can rise again with reputation.
            share.ammountOfPayment = PaymentEarnedBy(share);
            if (share.ammountOfPayment == before)
                continue;
            string key = share.ammountOfPayment > before ? "shopPayMore" : "shopWillPayLess";
            Q_Message.ShowMessage(
                Filled(key, Q_Localization.GetTextLang($"fracName{share.fraction}"), share.ammountOfPayment),
                "ok"
            );
        }
    }

    protected override void Start() => Singleton = this;

    static int Rating(int faction) => Profile.fractions.fractionToPlayer[faction];

    static string Filled(string key, string first, int second) =>
        Q_Localization
            .GetTextLang(key)
            .Replace("XXX", first)
            .Replace("YYY", second.ToString(CultureInfo.InvariantCulture));

    // Keeping a level takes more than the reputation that was enough to buy it.
    int PaymentEarnedBy(Share share)
    {
        // Starting at the share's own stars keeps a high reputation from earning more than the
        // town's level. With levels of 10, 20 and 30 and a share of 2 stars, a reputation of 30
        // fails 30 > 30 and gets the payout for 1 star.
        for (int stars = Math.Min(share.levelOfCity, minFractionLevel.Length - 1); stars >= 0; stars--)
            if (Rating(share.fraction) > minFractionLevel[stars])
                return shopStarPayment[stars];
        // The share stays in the list and its countdown goes on, but it brings 0 until a later
        // check finds enough reputation.
        return 0;
    }

    void CheckPreviousAndBuy()
    {
        if (Shares is [var owned, ..])
            Q_Message.ShowMessage(
                Filled("swap_shops", $"{owned.ammountOfPayment}", shopStarPayment[CurCityStars]),
                "yes",
                "no",
                ShopPurchased
            );
        else
            ShopPurchased();
    }

    void ShopPurchased()
    {
        int stars = CurCityStars;
        // The old share goes without a refund, and clearing first keeps the list at one entry.
        Shares.Clear();
        Shares.Add(
            new Share
            {
                city = CurCityName ?? "",
                fraction = CurCityFraction,
                levelOfCity = stars,
                hoursTillPayment = payOffHours,
                ammountOfPayment = shopStarPayment[stars],
            }
        );
        Profile.ChangePiastres(-shopStarValue[stars]);
        Analytics.singletone.EventPiastrOut(ReportedAs, shopStarValue[stars]);
        ConfigPanel.Singleton.buyShopPartButton.Active = false;
    }
}
