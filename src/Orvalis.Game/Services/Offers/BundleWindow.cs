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
