namespace Orvalis.Game.SettingsUi;

// The game's pages on the web, and the address for receipts.
public sealed partial class Settings_mobile
{
    const float LinkDelay = 1;

    /// <summary>The links to the Russian-speaking community and to the international one.</summary>
    public required SceneObject vkButton,
        fbButton;

    /// <summary>The row with the address for receipts, and the label that shows it.</summary>
    public required SceneObject YoomoneyEmailObject;
    public required Label YoomoneyEmailText;
    public required ReceiptAddressWindow emailWindow;

    /// <summary>The game has been in the background since a page was last asked for.</summary>
    bool in_pause;

    public void onVKButtonClicked() => openUrl(Outside.Settings.RussianCommunityAddress);

    public void onFBButtonClicked() => openUrl(RemoteGameSettings.fbWebUrl);

    /// <summary>Opens a web page a second later. An address may come from outside, so only http and https are opened.</summary>
    public void openUrl(string url) =>
        AfterLinkDelay(() =>
        {
            if (url.Length > 0)
                OpenNow(url);
        });

    /// <summary>Tries the first address, and falls back on the second if that did not take the player away.</summary>
    public void OpenFacebookPage(string fbAppUrl, string fbWebUrl)
    {
        OpenNow(fbAppUrl);
        AfterLinkDelay(() =>
        {
            if (!in_pause)
                OpenNow(fbWebUrl);
            in_pause = false;
        });
    }

    /// <summary>Shows the row with the address for receipts, where the payment service needs one.</summary>
    public void ShowReceiptAddress()
    {
        YoomoneyEmailObject.Active = MakerProperties.usingYmoney && MakerProperties.yoomoneyEnabled;
        YoomoneyEmailText.Text = ReceiptAddressWindow.Address;
    }

    public void OnYoomoneyEmailButtonClick() => emailWindow.OpenOnTop();

    protected override void OnBackground(bool inBackground)
    {
        in_pause |= inBackground;
        Log.Out($"OnAppPause: {inBackground}");
    }

    static void OpenNow(string url)
    {
        Log.OutDebug($"OpenURL: {url}");
        if (ILinks.IsWebAddress(url))
            Outside.Get<ILinks>().Open(url);
        else
            Log.OutDebugError($"\"{url}\" is not a web page, and was not opened.");
    }

    void AfterLinkDelay(Action action) => Tween.Call(Owner, LinkDelay, action).InRealTime();

    void ShowLinks()
    {
        vkButton.Active =
            Language.Value == (int)GameLanguage.Russian && Outside.Settings.RussianCommunityAddress.Length > 0;
        fbButton.Active = RemoteGameSettings.fbWebUrl.Length > 0;
    }
}
