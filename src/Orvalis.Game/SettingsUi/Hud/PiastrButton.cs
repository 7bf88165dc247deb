namespace Orvalis.Game.SettingsUi;

/// <summary>The sale marker of the money button. With no shop for real money, no sale is ever on.</summary>
public sealed class PiastrButton : Component
{
    const float FlashSeconds = 0.2f;
    const int Flashes = 21;

    public required SceneObject salesImageObject;
    public required Image salesImage;

    /// <summary>The marker is put away the first time the button shows, and stays away for the button's life.</summary>
    bool saleBlinked;

    public static bool IsSalesPresent() => false;

    /// <summary>Whether the list offers the bundle of that id, spelt exactly so.</summary>
    public static bool ExistInShopDialog(string bundleID, IEnumerable<BundleInfo> bundleList) =>
        bundleList.Any(bundle => bundle.bundleID == bundleID);

    /// <summary>Blinks the marker for about four seconds and leaves it lit.</summary>
    public IEnumerator<Wait> SalesImageFlash()
    {
        for (int flash = 0; flash < Flashes; flash++)
        {
            yield return Wait.RealSeconds(FlashSeconds);
            salesImage.Enabled = !salesImage.Enabled;
        }
        salesImage.Enabled = true;
    }

    protected override void OnEnable()
    {
        if (saleBlinked)
            return;
        saleBlinked = true;
        salesImageObject.Active = false;
    }

    protected override void OnDisable() => StopAllRoutines();
}
