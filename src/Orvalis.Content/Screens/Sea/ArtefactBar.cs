/*
 * Builds four hidden artefact buttons, one for each entry in Keys, in a row under the energy bar.
 * The initialisers fill Energy and Places before the constructor body runs, so the constructor
 * only has to lay them out under Root. Each button passes its position to Controls, which is
 * looked up at the press and not while the bar is being built.
 */
using static Orvalis.Content.Screens.SeaHud;

namespace Orvalis.Content.Screens;

/// <summary>The artefacts' buttons, left of the guns in a fight, under the bar of their energy.</summary>
sealed class ArtefactBar
{
    const float FigureSize = 13;

    /// <summary>
    /// The order matters: a key's index becomes the position its button hands to DownArtefacet, so
    /// Artefact1 sends 0 although its button is named Artefact 1.
    /// </summary>
    static readonly KeyAction[] Keys =
    [
        KeyAction.Artefact1,
        KeyAction.Artefact2,
        KeyAction.Artefact3,
        KeyAction.Artefact4,
    ];

    public ArtefactBar()
    {
        var buttons = Layout.CentredRow([.. Places.Select(place => place.Frame)]);
        // With no preferred width of its own the bar leaves the column's width to the row of
        // buttons, and FillWidth then stretches it to match.
        Energy.Element.PreferredWidth = 0;
        Root = Layout
            .Column(Energy.FillWidth(), buttons)
            .Spaced(16)
            .Named("Artefact bar")
            .At(Alignment.BottomRight, -GunControls.Width - HudFrame.Margin, GunControls.Foot);
    }

    public SceneObject Root { get; }
    public Slider Energy { get; } = Theme.Bar(Palette.Energy).WithTip(PopupInfoMobile.PopupPositions.Top, "hud_energy");
    public Place[] Places { get; } = [.. Keys.Select(BuildPlace)];

    static Place BuildPlace(KeyAction key, int position)
    {
        var picture = Theme.Picture(ThemeArt.Blank, HudButtons.Size, HudButtons.Size).Stretched(7);
        picture.HitTestable = true;
        var button = picture
            .Owner.AsButton()
            .Named($"Artefact {position + 1}")
            .Doing(() => Controls.DownArtefacet(position));
        var wait = Theme.Overlay().InSize(Theme.HeadingSize).Stretched();
        var power = Figure(Palette.Cream).At(Alignment.TopLeft, -3, 14);
        var cost = Figure(Palette.Energy).At(Alignment.TopRight, 3, 14);
        var frame = Theme
            .Picture(ThemeArt.RoundButton, HudButtons.Size, HudButtons.Size)
            .Holding(button, wait, power, cost, Theme.KeyHint().Showing(key).At(Alignment.Bottom, 0, -11))
            .Hidden();
        frame.HitTestable = true;
        return new Place(frame, button, wait, power, cost);
    }

    static Label Figure(Colour colour) => Theme.Count("").InSize(FigureSize).Coloured(colour).Haloed();

    public sealed record Place(Image Frame, Button Button, Label Wait, Label Power, Label Cost);
}
