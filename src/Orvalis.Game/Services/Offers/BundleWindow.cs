namespace Orvalis.Game.Services;

public enum ECategory
{
    Unknow = 0,
    Bundle = 1,
    Cash = 3,
    FreeGold = 4,
    _MaxNum = 5,
}

/// <summary>What a bundle panel shows: the product, its picture and description, and its kind.</summary>
public record struct BundleInfo(
    string bundleID,
    Template? customPrefab,
    string bundleImageName,
    string bundleDescription,
    bool bundleBestOffer,
    ECategory category
);

/// <summary>
/// A panel of the shop that offers one bundle. The shop makes none of them, and buying goes through a payment
/// service that is not here; a panel placed in a scene shows its bundle and hands a click to the shop.
/// </summary>
public class BundleWindow : Component
{
    public bool isInitialized;

    /// <summary>The sale's star, and its percent in three layers.</summary>
    public SceneObject? SaleStar;
    public Label? SaleStarText,
        SaleStarTextShadow,
        SaleStarTextGlow;
    public Image? background;
    public Label? bundleText,
        price,
        priceShadow,
        priceOld,
        priceOldShadow,
        priceNew,
        priceNewShadow;
    public BundleInfo bundleInfo;

    public string BundleName => bundleInfo.bundleID;
    public bool IsInitialized => isInitialized;

    public ECategory GetCategory() => bundleInfo.category;

    public void InitWindow(
        string bundleID,
        string bundleImageName,
        string bundleDescription,
        ECategory category,
        bool bundleBestOffer,
        Template? customPrefab
    )
    {
        bundleInfo = new(bundleID, customPrefab, bundleImageName, bundleDescription, false, category);
        Log.Out(
            Log.Lvl.ShopDialogNew,
            $"try create bundle: {bundleID} {bundleImageName} {bundleDescription} {category} {bundleBestOffer} {(customPrefab is null ? "null" : customPrefab.Root.Name)}"
        );
        isInitialized = true;
        WindowUpdate();
    }

    public virtual void WindowUpdate()
    {
        if (bundleText != null)
            bundleText.Text = Q_Localization.GetTextLang(bundleInfo.bundleDescription).Replace('#', '\n');
        isInitialized = false;
    }

    public virtual string Price
    {
        set
        {
            if (price == null)
                return;
            price.Text = value;
            if (priceShadow != null)
                priceShadow.Text = value;
        }
    }

    public virtual void OnButtonBuyClick()
    {
        Log.Out(Log.Lvl.ShopDialogNew, "BundleWindow::OnButtonBuyClick() name: " + bundleInfo.bundleID);
        ShopDialogNew.OnBundleClick(this);
    }

    /// <summary>The sale that the remote settings give a bundle for this player, now; false and "0%" when there is none.</summary>
    public static bool FindSale(string bundleId, out string newBundleId, out string saleProcent)
    {
        (newBundleId, saleProcent) = (bundleId, "0%");
        if (!UTCTime.timeFromNetwork)
            return false;
        if (
            RemoteGameSettings.UseSalesInShopForVersion is { Length: > 0 } range
            && !(range.Split('-') is [var lowest, var highest] && IsWithin(App.Version, lowest, highest))
        )
            return false;
        var now = UTCTime.GetTime();
        var install = SavesManager.Profile.analitics.FirstGameStartTime;
        if (
            install < RemoteGameSettings.useSaleInShop_DateInstall_From
            || install > RemoteGameSettings.useSaleInShop_DateInstall_To
        )
            return false;
        if (
            RemoteGameSettings.useSaleInShop_DaysAfterInstall_From != -1
            && now < install.AddDays(RemoteGameSettings.useSaleInShop_DaysAfterInstall_From)
        )
            return false;
        if (
            RemoteGameSettings.useSaleInShop_DaysAfterInstall_To != -1
            && now > install.AddDays(RemoteGameSettings.useSaleInShop_DaysAfterInstall_To)
        )
            return false;
        if (SaleIn(RemoteGameSettings.useSalesInShop, bundleId) is not { } sale)
            return false;
        (newBundleId, saleProcent) = sale;
        return true;
    }

    /// <summary>
    /// The first entry of a sale list ("bundle:sale bundle:percent", separated by ";") for the bundle; an entry of any
    /// other number of fields is passed over. The percent stays as written.
    /// </summary>
    public static (string Bundle, string Percent)? SaleIn(string sales, string bundleId)
    {
        foreach (string entry in sales.Split(';', StringSplitOptions.RemoveEmptyEntries))
            if (entry.Split(':') is [var id, var saleId, var percent] && id == bundleId)
                return (saleId, percent);
        return null;
    }

    /// <summary>Versions are compared by their first three numbers; one that cannot be read is outside every range.</summary>
    public static bool IsWithin(string version, string lowest, string highest) =>
        Number(version) is { } own
        && Number(lowest) is { } low
        && Number(highest) is { } high
        && own >= low
        && own <= high;

    static int? Number(string version)
    {
        var parts = version.Split('.');
        if (parts.Length < 3)
            return null;
        int total = 0;
        foreach (string part in parts.Take(3))
        {
            if (!int.TryParse(part, out int number))
                return null;
            total = total * 100 + number;
        }
        return total;
    }
}

/// <summary>The free gold for adverts; without an advert service it offers nothing.</summary>
public sealed class FreeGoldAdsBundleWindow : BundleWindow
{
    public SceneObject? showContentButton;
    public Label? showContentButtonText,
        showContentButtonTextShadow,
        showContentButtonTextGold,
        showContentButtonTextGoldShadow;
    public bool isCooldown;

    public override void WindowUpdate()
    {
        if (RemoteGameSettings.freeGoldAdsCount < 1)
            Log.OutError(Log.Lvl.FreeGoldAds, "the free-gold bundle is switched off by the remote settings");
        else
            _ = UTCTime.CurrentUTCTime();
        isInitialized = false;
    }

    public override string Price
    {
        set { }
    }
}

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

/// <summary>The offer wall's bundle; there is no offer wall behind it, so it has no content to show.</summary>
public sealed class TapjoyBundleWindow : BundleWindow
{
    public SceneObject? showContentButton;
    public Label? showContentButtonText,
        showContentButtonTextShadow;

    public override void WindowUpdate() => isInitialized = false;

    public override string Price
    {
        set { }
    }

    /// <summary>The wall's content would open here; with no wall, a click has nothing to open.</summary>
    public void OnClickShowContent() => Log.OutDebug(Log.Lvl.OfferWall, "no offer wall to show");

    public IEnumerator<Wait> TryShowContent()
    {
        Log.Out(Log.Lvl.ShopDialogNew, "TapjoyBundleWindow::TryShowContent");
        yield return Wait.Frame;
    }
}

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

/// <summary>Takes a custom offers layout away on its fifth frame, and itself with it.</summary>
public sealed class OffersLayoutIniter : Component
{
    public SceneObject? customSceneObject;
    public int framesLeft = 5;

    protected override void Step()
    {
        if (--framesLeft > 0)
            return;
        customSceneObject?.Destroy();
        Destroy();
    }
}

/// <summary>The countdown badge of an advert button.</summary>
public sealed class AdvertisingTimer : Component
{
    public required Label timeText;
    public required Image timeBgImage,
        watchAdImage;

    public string TimeText
    {
        get => timeText.Text;
        set
        {
            timeText.Text = value;
            timeBgImage.Owner.Active = value.Length > 0;
        }
    }

    public bool WatchAdVisibility
    {
        get => watchAdImage.Owner.Active;
        set => watchAdImage.Owner.Active = value;
    }

    protected override void SetUp() => TimeText = "";
}
