/*
 * Builds the two covers with everything on them hidden, so that putting one in a scene changes
 * nothing on screen. Showing them is left to the component that each builder attaches and hands
 * its pictures to.
 */
namespace Orvalis.Content.Screens;

/// <summary>What covers the whole screen while the player has to wait.</summary>
public static class Curtains
{
    /// <summary>The scene that it is put in installs it as <see cref="Q_blackScreen.singletone"/>.</summary>
    public static Q_blackScreen BlackScreen()
    {
        var black = Theme.Backdrop().Coloured(Colour.Clear).Named("Black screen");
        // Hidden apart from the black that holds it, so showing the black alone does not bring up
        // the loading line.
        var loading = Layout.Row(Theme.Overlay("loading"), TurningHelm(34)).At(Alignment.BottomRight, -28, 22);
        return black
            .Holding(loading.Hidden())
            .Hidden()
            .Owner.Add(
                new Q_blackScreen
                {
                    MyRender = black,
                    LoadingText = loading,
                    FadingSpeed_In = 3,
                    FadingSpeed_Out = 2,
                }
            );
    }

    public static SceneObject WaitOverlay()
    {
        var backdrop = Theme.Backdrop().Hidden();
        var waiting = Layout.Column(TurningHelm(84), Theme.Overlay("please_wait").InSize(Theme.HeadingSize)).Hidden();
        // The locker goes on the area, which stays active; only its two children, the backdrop and
        // the waiting column, start hidden.
        var locker = new WaitLocker { background = backdrop, waitIcon = waiting };
        backdrop.Owner.Add(new PointerSignals()).Clicked.Bind(locker.OnBackgroundClick);
        return Layout.Area("Wait overlay", backdrop, waiting).With(locker);
    }

    static SceneObject TurningHelm(float size) =>
        Theme.Icon("helm", size).Owner.With(new Rocking { DegreesPerSecond = 90 });
}
