namespace Orvalis.Game.Services;

/// <summary>The starter pack: what is in it, and what buying it gives.</summary>
public static class StarterPackLogic
{
    public const string uniqueItems = "ShipS3";
    public const string otherItems = "Hull03;Sails02;Guns02;Zoom03";
    public static int gold = 35000;
    const float NoticeSeconds = 5;

    public static string ItemsString => $"{uniqueItems};{otherItems};Gold{gold}";

    /// <summary>One of each catalogue item named; with <paramref name="isUniqueItems"/>, none that the hold has already.</summary>
    public static void AddItems(SaveDataProfile profile, string items, bool isUniqueItems)
    {
        foreach (string id in items.Split(';'))
        {
            if (TowarListLoad.singletone.Tovars.WithId(id) is not { } item)
                continue;
            if (isUniqueItems && profile.GetTowarCountUNIVERSAL(item._SysIndex) > 0)
                continue;
            profile.AddTovarUNIVERSAL(item._SysIndex, 1, 0, AUTOEQUIP: false, Upd_MainPanel: true);
            if (ConfigPanel.GetIconTovar(item) is { } icon)
                Q_Notify.AddNotify(
                    icon,
                    NoticeSeconds,
                    ReplaceSame: false,
                    "+1",
                    RotIcon: item.NeedRotateIcon,
                    ColorRed: false,
                    ColorGreen: true
                );
        }
    }

    /// <summary>The shop never makes a starter-pack panel: there is no pack to offer in any session.</summary>
    public static bool CreateBundleWindowLogic(
        BundleInfo bundleInfo,
        out string desc,
        out string items,
        ref bool isShowedStartPackInSession
    )
    {
        (desc, items) = ("", "");
        return false;
    }

    /// <summary>What the pack gives. The purchase record is left as it is.</summary>
    public static void BuyStarterPack(SaveDataPurchases data)
    {
        var profile = SavesManager.Profile;
        AddItems(profile, uniqueItems, isUniqueItems: true);
        AddItems(profile, otherItems, isUniqueItems: false);
        if (gold <= 0)
            return;
        profile.ChangePiastres(gold, ShowNotify: true, UnderBuff: false);
        Analytics.singletone?.EventPiastrIn("StarterPack", gold);
    }
}
