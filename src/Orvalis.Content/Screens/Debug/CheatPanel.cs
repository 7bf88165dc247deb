/*
 * Builds the hidden cheat panel, the hidden arena panel and the round button that opens the first,
 * and puts them on the dialogs layer. The controls call straight into the given WeatherController,
 * which in turn receives the item fields, the arena panel and two functions that make the
 * overlays. Build returns the three objects to its caller.
 */
using Orvalis.Content.Scenes;

namespace Orvalis.Content.Screens;

/// <summary>
/// The developer's cheat panel: a button for each shortcut, the two overlay toggles, the hour pin and the item
/// fields, with the arena's panel beside. The game removes it before play; a developer builds it back to use it.
/// </summary>
public static class CheatPanel
{
    const float ButtonWidth = 190;

    public static (SceneObject Main, SceneObject Arena, SceneObject Toggle) Build(
        InterfaceLayers layers,
        WeatherController weather
    )
    {
        // A new member of Cheat gets its button here with no further change, labelled with the
        // member's name. The cast to Entity sets the element type of the sequence and so of the
        // array for the grid.
        var buttons = Enum.GetValues<Cheat>()
            .Select(cheat => (Entity)Theme.Button(cheat.ToString()).Doing(() => weather.RunCheat(cheat)).Owner)
            .Append(Theme.Button("Sea monster").Doing(() => Events.Singletone.CallMonsterDebug()).Owner)
            .ToArray();
        var fps = Theme.Toggle("Frames a second");
        fps.Changed.Bind(weather.CheatShowFPSValueChanged);
        var coordinates = Theme.Toggle("Ship's coordinates");
        coordinates.Changed.Bind(weather.CheatShowShipCoordsValueChanged);
        var hour = Theme.Input("Hour");
        hour.EditEnded.Bind(weather.CheatTimeOnEndEdit);
        // These two fields have no handler of their own; the controller keeps them and can read
        // them when a cheat needs an item.
        weather.chTovarId = Theme.Input("Item id");
        weather.chTovarAmount = Theme.Input("Amount", kind: InputKind.WholeNumber);
        // Nothing is built until the controller calls the function, and each call adds another
        // overlay. Overlay runs before the argument of With is evaluated, so readout is already
        // set when the display takes it.
        weather.MakeFpsDisplay = () => Overlay(layers, out var readout).With(new FPSDisplay { Readout = readout });
        weather.MakeShipCoordinatesDisplay = () =>
            Overlay(layers, out var readout, "Ship coordinates").With(new ShipCoordinatesDisplay { Readout = readout });

        var main = Layout
            .Column(
                Layout.Grid(ButtonWidth, 32, columns: 4, buttons),
                Layout.Row(fps.Owner, coordinates.Owner).Spaced(12),
                Layout.Row(
                    hour.Owner.Wide(120),
                    weather.chTovarId.Owner.Wide(200),
                    weather.chTovarAmount.Owner.Wide(100)
                )
            )
            .Spaced(8)
            .Named("Cheats")
            .At(Alignment.TopLeft, 20, -20)
            .Hidden();
        var arena = Theme
            .Panel(Theme.Heading("Arena units"))
            .Named("Arena cheats")
            .At(Alignment.TopRight, -20, -20)
            .Hidden();
        weather.cheatsPanelArena = arena;
        var toggle = Theme.RoundButton("gear").Named("Cheats button").At(Alignment.BottomLeft, 10, 10);
        // Flips the main panel only; the arena panel is left to the controller, which holds it
        // from the line above the button.
        toggle.Doing(() => main.Active = !main.Active);
        layers.Dialogs.Holding(main, arena, toggle.Owner);
        return (main, arena, toggle.Owner);
    }

    static SceneObject Overlay(InterfaceLayers layers, out Label readout, string? title = null)
    {
        // The label is made first because both layouts hold it and the caller's display writes to
        // it. Without a title the plate holds the label alone; with one it is taller, to fit the
        // heading above.
        readout = Theme.Line();
        var overlay = (
            title == null
                ? Theme.Plate(readout.Owner).Sized(180, 50)
                : Theme.Plate(Layout.Column(Theme.Heading(title).Owner, readout.Owner)).Sized(200, 96)
        ).At(Alignment.TopLeft, 10, -90);
        layers.Dialogs.Holding(overlay);
        return overlay;
    }
}
