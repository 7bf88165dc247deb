namespace Orvalis.Game.Services;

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
