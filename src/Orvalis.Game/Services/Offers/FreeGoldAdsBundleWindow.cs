/*
 * Overrides the bundle panel's refresh and price so that neither writes to a label.
 */
namespace Orvalis.Game.Services;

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
        // InitWindow sets this just before calling here, so it is false again when InitWindow
        // returns.
        isInitialized = false;
    }

    public override string Price
    {
        // Discards the value; the inherited price labels keep their text.
        set { }
    }
}
