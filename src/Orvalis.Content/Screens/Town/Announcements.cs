/*
 * Builds the web shop and update windows, both hidden, from one shared frame of a text and an
 * answer button. Their buttons look up ConfigPanel.Singleton when clicked, so the panel need not
 * exist while the windows are built.
 */
namespace Orvalis.Content.Screens;

/// <summary>The windows that remote settings can call up.</summary>
static class Announcements
{
    const float Width = 440;

    public static SceneObject WebShop()
    {
        var visit = Theme
            .PrimaryButton("web_shop_visit")
            .Doing(() => ConfigPanel.Singleton.XsollaWindowAction(visitShop: true));
        var window = Window("web_shop_title", "web_shop_open", visit);
        // Closing goes through the same action as visiting, told apart by the flag.
        window.Close.Doing(() => ConfigPanel.Singleton.XsollaWindowAction(visitShop: false));
        return window.Owner;
    }

    public static SceneObject Update()
    {
        var quit = Theme.PrimaryButton("update_now").Doing(() => ConfigPanel.Singleton.UpdatingWindowAction());
        var window = Window("update_title", "update_needed", quit);
        // Without a close button, the answer is the only button that this window offers.
        window.Close.Hidden();
        return window.Owner;
    }

    static WindowParts Window(string titleKey, string textKey, Button answer) =>
        Theme
            .Window(titleKey, Width, height: null, Theme.Sheet(Theme.Body(textKey)), Layout.CentredRow(answer))
            .Hidden();
}
