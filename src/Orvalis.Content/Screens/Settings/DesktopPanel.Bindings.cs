/*
 * Builds the two pages for rebinding, one for the keyboard and one for the gamepad. Each binding
 * is a button whose label is kept in an array on Q_Settings or Q_input; the page finds the button
 * again from the label, and a click starts listening for a new key under that label's index.
 * InColumns shares the finished rows out between columns for both pages.
 */
namespace Orvalis.Content.Screens;

// The pages on which keys and gamepad buttons are bound.
sealed partial class DesktopPanel
{
    const float KeyWidth = 104;
    const float KeyHeight = 28;

    /// <summary>The entries of the gamepad map that the game reads.</summary>
    static readonly (int Entry, string Key)[] PadActions =
    [
        (16, "pad_up"),
        (17, "pad_down"),
        (18, "pad_left"),
        (19, "pad_right"),
        (1, "pad_confirm"),
        (15, "pad_sails"),
        (13, "pad_fire"),
        (12, "pad_shot"),
        (8, "key_SwingGunsLeft"),
        (9, "key_SwingGunsRight"),
        (14, "key_Spyglass"),
        (10, "pad_flag"),
        (3, "pad_artefact1"),
        (5, "pad_artefact2"),
        (2, "pad_artefact3"),
        (4, "pad_artefact4"),
        (11, "pad_rum"),
        (0, "key_LookAstern"),
    ];

    /// <summary>
    /// Makes a whole button but returns only its label, because the arrays hold labels; ButtonOf
    /// goes back the other way.
    /// </summary>
    static Label BindingLabel(string name) =>
        Theme.Button("").Named(name).Sized(KeyWidth, KeyHeight).Label.InSize(Theme.BodySize);

    /// <summary>
    /// Climbs exactly one level, so the label must stay a direct child of its button.
    /// </summary>
    static Button ButtonOf(Label binding) => binding.Owner.Parent!.Get<Button>();

    static SceneObject BindingRow(string key, params ReadOnlySpan<Entity> buttons) =>
        Layout.Row([Theme.Line(key).FillWidth(), .. buttons]).Spaced(5);

    /// <summary>
    /// Rounds the column height up: 18 rows in 3 columns give 6 each, 7 rows in 2 give 4 and 3.
    /// Four rows in 3 columns fill only two. At least one row is needed, as Chunk rejects a size of
    /// zero.
    /// </summary>
    static SceneObject InColumns(SceneObject[] rows, int columns) =>
        Layout
            .EqualRow([
                .. rows.Chunk((rows.Length + columns - 1) / columns).Select(part => Layout.Column(part).Spaced(3)),
            ])
            .Aligned(Alignment.TopLeft)
            .Spaced(24);

    SceneObject KeysPage()
    {
        // Actions whose names end in Alt get no row of their own; the second button of each row is
        // the one for action.Second.
        var rows = Enum.GetValues<KeyAction>()
            .Where(action => !$"{action}".EndsWith("Alt"))
            .Select(action => BindingRow($"key_{action}", KeyButton(action), KeyButton(action.Second)));
        // More keys than the sheet has room for: the list scrolls.
        var list = Layout.Column(InColumns([.. rows], columns: 2), Theme.Aside("keys_hint"));
        return Theme.Scroll(list).Owner.Named("Keys list");
    }

    /// <summary>
    /// The enum's number serves as the index, while KeyTitle is filled in the order of
    /// Enum.GetValues. The two agree only while the values run from 0 without gaps.
    /// </summary>
    Button KeyButton(KeyAction action) =>
        ButtonOf(Settings.KeyTitle[(int)action]).Doing(() => Settings.ListenKey((int)action));

    static SceneObject GamepadPage(Q_input input)
    {
        // One label for each entry of the map, even those without a row, so that a label's index
        // equals its entry number. This must come before the rows, which look their labels up
        // here.
        input.Gamepad_Title =
        [
            .. new SaveDataSettings().gamepadMap.Select((_, entry) => BindingLabel($"Pad entry {entry}")),
        ];
        var rows = PadActions.Select(action =>
            BindingRow(
                action.Key,
                ButtonOf(input.Gamepad_Title[action.Entry])
                    .Wide(KeyWidth)
                    .Doing(() => input.Gamepad_ListenSet(action.Entry))
            )
        );
        var presets = Layout.CentredRow(
            Theme.Button("Xbox").Doing(input.Gamepad_PresetXbox),
            Theme.Button("PS3").Doing(input.Gamepad_PresetPS),
            Theme.Button("PS4").Doing(input.Gamepad_PresetPS4)
        );
        return Layout.Column(
            InColumns([.. rows], columns: 3),
            Theme.Aside("keys_hint"),
            Section("pad_presets", presets)
        );
    }
}
