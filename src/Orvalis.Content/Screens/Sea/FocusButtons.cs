/*
 * Builds a fixed column of hidden enemy buttons, as many as NewControlling.FocusButtons, each with
 * a hull bar and an eye. The initialiser fills Enemies before the constructor gathers the buttons
 * under Root. A press sends the button's number, counted from 0, to Controls.LinkToIt.
 */
using static Orvalis.Content.Screens.SeaHud;

namespace Orvalis.Content.Screens;

/// <summary>Down the right edge in a fight: a button for each enemy that keeps the camera on her.</summary>
sealed class FocusButtons
{
    const float Top = 110;

    // By hull number, which starts at 1.
    static readonly string[] HullPictures =
    [
        "cutter",
        "cutter",
        "sloop",
        "schooner",
        "brigantine",
        "brig",
        "frigate",
        "of-the-line",
        "of-the-line",
        "sloop",
        "galleon",
        "junk",
        "junk",
        "junk",
    ];

    public FocusButtons() => Root = Layout.Area("Enemies", [.. Enemies.Select(enemy => enemy.Button)]);

    /// <summary>
    /// Hull number n has its picture at index n - 1, so hull 3 finds the sloop at index 2. Each
    /// read looks the icons up again and builds a new set.
    /// </summary>
    public static AutoFocusIcons Pictures =>
        new(
            [.. HullPictures.Select(hull => Icons.Get($"items/ship-{hull}"))],
            Icons.Get("items/artefact-kraken"),
            Icons.Get("town")
        );

    public SceneObject Root { get; }
    public Enemy[] Enemies { get; } = [.. Enumerable.Range(0, NewControlling.FocusButtons).Select(BuildEnemy)];

    static Enemy BuildEnemy(int number)
    {
        var hull = Theme.FillBar(Palette.Health).Sized(46, 9).At(Alignment.Bottom, 0, -6);
        var eye = Theme.Icon("eye", 24).At(Alignment.Left, -24).Hidden();
        // Enemy 0 stands 110 above the middle of the edge and each later one a pitch lower. The
        // eye is the button's child, so it is hidden with the button whatever its own state.
        var button = Theme
            .RoundButton("ship", size: HudButtons.Size)
            .Named($"Enemy {number + 1}")
            .At(Alignment.Right, -HudFrame.Margin, Top - number * HudButtons.Pitch)
            .Holding(hull, eye)
            .WithTip(PopupInfoMobile.PopupPositions.Left, "hud_watch_enemy")
            .Doing(() => Controls.LinkToIt(number))
            .Hidden();
        return new Enemy(button, hull, eye);
    }

    public sealed record Enemy(Button Button, Image Hull, Image Eye);
}
