/*
 * Assembles the main menu: the button panel and the hint ticker go into the menu layer, the name
 * window into the windows layer, and the title onto the backdrop. Build hands these parts to one
 * Q_Menu, and the three buttons then call that object's methods. The backdrop and the pause menu
 * must be built beforehand, since both are passed in.
 */
using Orvalis.Content.Scenes;

namespace Orvalis.Content.Screens;

/// <summary>The title and the hints over the <see cref="MenuBackdrop"/>, while the game gets under way by itself.</summary>
public static class MainMenu
{
    public static Q_Menu Build(InterfaceLayers layers, MenuBackdrop backdrop, BaseWindow pauseMenu)
    {
        var (play, resume, exit) = (
            Theme.PrimaryButton("menu_play"),
            Theme.PrimaryButton("menu_resume"),
            Theme.Button("menu_exit")
        );
        var panel = Theme.Panel(play, resume.Hidden(), exit).Wide(240).At(Alignment.BottomLeft, 170, 130);
        var version = Theme.Overlay().InSize(Theme.SmallSize).Sized(80, 22).At(Alignment.TopRight, -12, -10);
        // The version label hangs with the title under the backdrop, not in the panel, yet Q_Menu
        // still reaches it through versionText.
        backdrop.Root.AddChild(TitleCanvas(version));

        var nameWindow = CaptainNameWindow.Build();
        layers.Windows.Holding(nameWindow);

        var menu = layers
            .Menu.Holding(panel, Ticker())
            .Add(
                new Q_Menu
                {
                    Menu = panel,
                    Play_btn = play.Owner,
                    Resume_btn = resume.Owner,
                    versionText = version,
                    DLC_LANDING_BG = backdrop.Islands,
                    DLC_CHINA_BG = backdrop.FarSeas,
                    DEFAULT_TOWN_BG = backdrop.HomeWaters,
                    UserMainUI = layers.InPlay,
                    SettingsMobile = pauseMenu,
                    NameWindow = nameWindow,
                }
            );
        // The buttons are made before the menu that they call, so their clicks can be bound only
        // now.
        play.Clicked.Bind(menu.MM_Play);
        resume.Clicked.Bind(() => menu.MM_ResumeOrPause(isPause: false));
        exit.Clicked.Bind(menu.MM_Exit);
        return menu;
    }

    // The title goes with the backdrop, which outlasts the menu until the screen is black.
    static SceneObject TitleCanvas(Label version)
    {
        var canvas = Canvas.ForScreen("Title", "Title camera");
        // One step lower than the canvas was given, so this camera draws before those left at that
        // depth.
        canvas.Camera!.Depth--;
        return canvas.Owner.Holding(Branding.Title().At(Alignment.TopLeft, 80, -56), version);
    }

    /// <summary>
    /// The hint takes the width that the icon leaves and shrinks its letters, so a long one stays
    /// within the plate.
    /// </summary>
    static SceneObject Ticker()
    {
        var hint = Theme.Body().Aligned(Alignment.Left).Shrinking().InSize(Theme.HeadingSize).Tall(40).FillWidth();
        return Theme
            .Plate(Layout.Row(Theme.Icon("compass", 36), hint).Spaced(14))
            .Named(MainMenuMessageMobile.ObjectName)
            .Wide(720)
            .At(Alignment.Bottom, y: 18)
            .With(new MainMenuMessageMobile { text = hint });
    }
}
