namespace Orvalis.Game.Services;

/// <summary>A shop button for the starter pack; its values are set on its object.</summary>
public sealed class IAPMobileStarterPackOfferButton : Component
{
    public Label? titleText;
    public string localization_key = "",
        localization_key_last_chance = "",
        inappId = "";
    public float seaScale = 1;
    public bool isHidden;
}

/// <summary>A shop button for the free gold of adverts; its values are set on its object.</summary>
public sealed class IAPMobileFreeGoldAdsOfferButton : Component
{
    public Label? titleText;
    public string inappId = "";
    public float seaScale = 1;
    public bool isHidden;
}

/// <summary>A shop button for the offer wall; its values are set on its object.</summary>
public sealed class IAPMobileTapjoyOfferButton : Component
{
    /// <summary>When the button may show again.</summary>
    public static DateTime nextTimeShowed = DateTime.MinValue;

    public Label? titleText;
    public string inappId = "";
    public float seaScale = 1;
    public bool isHidden;
}

/// <summary>Hears the web payment page close.</summary>
public sealed class XsollaPurchaseCancelledEventHandler : Component
{
    public event Action OnXsollaPurchaseCancelled = () => { };

    /// <summary>The payment page's browser was closed, whether or not anything was paid.</summary>
    public void HandleBrowserClosedEvent(string obj)
    {
        Log.Out(Log.Lvl.Purchases, "the payment browser was closed: " + obj);
        MakerProperties.xsollaOrderClose = true;
    }
}

/// <summary>The banner that asks the player to wish for the maker's next game in its store.</summary>
public sealed class QuillmoorBanner : Component
{
    public const string WishlistClickKey = "QuillmoorWishlistClick";

    public static QuillmoorBanner? singletone;
    public static bool enableBanners = true;

    public required SceneObject banner1,
        banner2;

    protected override void Start() => singletone = this;

    /// <summary>Both banners stay as the scene has them: there is only the one product to show.</summary>
    public void ChangeBanner() { }

    public void OnWishlistClick()
    {
        banner1.Active = banner2.Active = false;
        Preferences.SetInt(WishlistClickKey, 1);
        if (Outside.Settings.WishlistAddress is { Length: > 0 } page)
            Outside.Get<ILinks>().Open(page);
    }
}

/// <summary>The back button of a promotion page: it keeps to the screen's top left, and the page fits a wide screen.</summary>
public sealed class ButtonBackMobilePromo : Component
{
    const float WidestAspect = 1.7f;

    public required SceneObject buttonRT,
        parentRT;

    protected override void OnEnable()
    {
        float aspect = (float)Screen.Width / Screen.Height;
        float scale = ParentScale(aspect);
        parentRT.LocalScale = new(scale, scale, 1);
        buttonRT.SetParent(Q_UI_Resizer.singletone.Owner, keepWorldPose: false);
        buttonRT.LocalScale = Vector3.One;
        var rect = buttonRT.Rect;
        rect.AnchoredPosition = new(rect.Width / 2, -rect.Height / 2);
    }

    /// <summary>A screen wider than 1.7 to 1 shrinks the page by as much; a narrower one leaves it whole.</summary>
    public static float ParentScale(float aspect) => aspect >= WidestAspect ? WidestAspect / aspect : 1;
}

/// <summary>Would hide a "more details" button; it leaves both as they are.</summary>
public sealed class ButtonMoreDetailsDisabler : Component
{
    public SceneObject? disableButton,
        disableObject;
}

/// <summary>The logo of an audio advert. No advert service is here, so it takes its object away at once.</summary>
public sealed class OdeeoLogoButton : Component
{
    public static float adOdeeoTimeout;
    public static bool havePurchase;

    protected override void Start() => Owner.Destroy();
}

/// <summary>
/// The payment service's holder. There is no payment service on this platform, so it only keeps the flag that holds
/// back the cloud upload while a purchase is under way.
/// </summary>
public sealed class Purchaser : Component
{
    public const string purchaserPrefab = "Prefabs/Purchaser";

    /// <summary>Holds back the cloud upload.</summary>
    public static bool isBuyProcessing;

    static Purchaser? instance;

    /// <summary>Made from its template on first use, and kept for the game's whole run.</summary>
    public static Purchaser Instance
    {
        get
        {
            if (instance != null)
                return instance;
            var made = Resources.Load<Template>(purchaserPrefab)?.Copy();
            if (made is null)
            {
                Log.OutError(Log.Lvl.Purchases, $"no template \"{purchaserPrefab}\"");
                made = Stage.Add(new SceneObject(nameof(Purchaser)).With(new Purchaser()));
            }
            Stage.Keep(made);
            return instance = made.Get<Purchaser>();
        }
    }
}
