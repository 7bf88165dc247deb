/*
 * Builds the pause menu and the windows reached from it out of Theme and Layout pieces. Build
 * makes the settings panel first, since the pause menu takes both its settings and its window,
 * then hangs the menu and the windows in one layer. A window here follows one path: its controls
 * are laid out, Theme.Window frames them, and Running puts the rules object on that frame. Running
 * and Doing are extension methods that other screens of this namespace also call.
 */
using Orvalis.Content.Cameras;
using Orvalis.Content.Scenes;

namespace Orvalis.Content.Screens;

/// <summary>The pause menu and the windows that it leads to.</summary>
public static class SettingsScreens
{
    /// <summary>Each in its own tongue, so that a player lost in another finds the way back.</summary>
    internal static readonly string[] LanguageNames =
    [
        "English",
        "Русский",
        "Deutsch",
        "Français",
        "中文",
        "Español",
        "日本語",
    ];

    /// <summary>Hangs the windows into their layer and returns the pause menu.</summary>
    public static Settings_mobile Build(InterfaceLayers layers, GameCameras cameras)
    {
        var panel = new DesktopPanel(cameras);
        var pauseMenu = PauseMenu.Build(
            panel.Settings,
            panel.Window,
            AchievementsScreen.Build(),
            Credits(),
            ReceiptAddress()
        );
        // The records window is only hung in the layer, while the other windows are read back from
        // the fields of the pause menu.
        layers.Windows.Holding(
            pauseMenu,
            pauseMenu.desktopPanel,
            pauseMenu.achievementsWindow,
            pauseMenu.creditsWindow,
            pauseMenu.emailWindow,
            RecordsScreen.Build()
        );
        return pauseMenu;
    }

    /// <summary>Puts a window's rules on its frame, shut, with the close button working.</summary>
    internal static T Running<T>(this WindowParts frame, T window)
        where T : BaseWindow
    {
        // The shield and the body are hidden, but not the owner, which carries the window
        // component.
        frame.Backdrop.Hidden();
        frame.Body.Hidden();
        frame.Close.Clicked.Bind(window.Close);
        return frame.Owner.Add(window);
    }

    /// <summary>
    /// Returns the button itself, so that an action can be bound in the middle of a layout
    /// expression.
    /// </summary>
    internal static Button Doing(this Button button, Action action)
    {
        button.Clicked.Bind(action);
        return button;
    }

    /// <summary>
    /// The component gets the button's own icon and label, so it works on the parts already laid
    /// out.
    /// </summary>
    internal static GPGSButton SignInButton()
    {
        var button = Theme.Button("sign_in", "globe");
        return button.Owner.Add(
            new GPGSButton
            {
                image = button.Icon,
                Caption = button.Label,
                userLoggedIn = Colour.White,
                userLoggedOut = Palette.FadedInk,
            }
        );
    }

    static CreditsWindow Credits()
    {
        var text = Theme.Body();
        text.Alignment = Alignment.Top;
        var page = Theme.Scroll(Layout.Column(Theme.Icon("ship", 72), text));
        var terms = Theme.Button("link_terms", "scroll");
        var link = new OnClickLoadSomething
        {
            ResourceTypeToLoad = OnClickLoadSomething.ResourceTypeOption.Web,
            ResourceToLoad = Outside.Settings.TermsAddress,
        };
        // Add returns the component, so its OnClick can be bound to the very button that carries
        // it.
        var links = Layout.CentredRow(terms.Doing(terms.Owner.Add(link).OnClick));
        // With an empty terms address the row is inactive, so no button is shown that leads
        // nowhere.
        links.Active = link.ResourceToLoad.Length > 0;

        var frame = Theme.Window("credits", width: 680, height: 500, Theme.Well(page).Padded(16).Fill(), links);
        return frame.Running(
            new CreditsWindow
            {
                backScreenShield = frame.Backdrop,
                windowBody = frame.Body,
                Page = page,
                _infoText = text,
                CreditsKey = "credits_text",
                SubtitleKey = "credits_subtitle",
                fontMain = TextStyle.Regular,
                fontLog = TextStyle.Regular,
            }
        );
    }

    static ReceiptAddressWindow ReceiptAddress()
    {
        var address = Theme.Input();
        var (cancel, confirm) = (Theme.Button("cancel"), Theme.PrimaryButton("settings_done"));
        var frame = Theme.Window(
            "receipt_address",
            width: 460,
            height: null,
            address,
            Layout.CentredRow(cancel, confirm)
        );
        var window = new ReceiptAddressWindow
        {
            backScreenShield = frame.Backdrop,
            windowBody = frame.Body,
            UI_email_field = address,
        };
        // The window has to exist before its methods can be bound. Cancel ends in the same Close
        // as the frame's own button, which Running binds.
        cancel.Doing(window.Close);
        confirm.Doing(window.Confirm);
        return frame.Running(window);
    }
}
