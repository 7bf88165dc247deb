/*
 * Assembles the full settings window. The constructor makes the frame, then a Q_Settings holding
 * all the option widgets, then the SettingsPanel, and only then the pages and footer, which read
 * those two properties. The page methods in the rest of the class attach the handlers, using the
 * small helpers here to bind and arrange widgets. Controls are saved on closing, on finishing and
 * on changing tabs.
 */
using Orvalis.Content.Cameras;
using Orvalis.Content.Scenes;
using Orvalis.Content.Sounds;

namespace Orvalis.Content.Screens;

/// <summary>The window with every option, a page to each tab, and the settings applier that goes with it.</summary>
sealed partial class DesktopPanel
{
    const float SliderWidth = 190;

    public DesktopPanel(GameCameras cameras)
    {
        var frame = Theme.Window("settings", width: 960, height: 548);
        // The widgets are made here without handlers. Resol gets ResoultionCount unnamed radios
        // followed by the full-screen toggle, and KeyTitle one label for each KeyAction in enum
        // order; the pages index into both, so keep these orders.
        Settings = new Q_Settings
        {
            SettingsWindow = frame.Body,
            zoomCam = cameras.Spyglass,
            mainCam = cameras.Sea,
            cam_map = cameras.Map,
            SoundTest = Sfx.SoundTest,
            oceanPresetNames = [.. OpenSea.OceanPresets.Select(preset => preset.Name)],
            uidLabel = Theme.Line().InSize(Theme.SmallSize).Coloured(Palette.Muted),
            Lang = Radios(SettingsScreens.LanguageNames),
            Difficult = Radios("low", "mid", "high"),
            WaterQ = Radios("low", "mid", "high"),
            AA = Radios("opt_none", "2×", "4×"),
            Resol =
            [
                .. Radios([.. Enumerable.Repeat("", Q_Settings.ResoultionCount)]),
                Theme.Toggle("opt_full_screen"),
            ],
            WindowSize = Theme.Radio(""),
            TV3D_render = Theme.Toggle("opt_stereo_on"),
            Wheel = Theme.Toggle("opt_wheel"),
            InvX = Theme.Toggle("opt_invert_x"),
            InvY = Theme.Toggle("opt_invert_y"),
            InvZoom = Theme.Toggle("opt_invert_zoom"),
            Autoshoot = Theme.Toggle("opt_autoshoot"),
            ClickToSwim = Theme.Toggle("opt_click_to_sail"),
            CamFallow = Theme.Toggle("opt_camera_follow"),
            LockCursorInWindow = Theme.Toggle("opt_lock_cursor"),
            Lighting = Theme.Toggle("opt_lightning"),
            ShadowsLanding = Theme.Toggle("opt_shadows"),
            Snd = Theme.Slider(),
            Mus = Theme.Slider(),
            Cam = Theme.Slider(),
            CamCinemat = Theme.Slider(max: 100),
            MapSpd = Theme.Slider(),
            EyeDst = Theme.Slider(0.005f, 0.03f),
            AddDepth = Theme.Slider(max: 0.9f),
            UIsize = Theme.Slider(-400, -150, wholeNumbers: true),
            KeyTitle = [.. Enum.GetValues<KeyAction>().Select(action => BindingLabel($"{action} key"))],
        };
        Window = new SettingsPanel { backScreenShield = frame.Backdrop, windowBody = frame.Body };
        frame.Close.Doing(Settings.SaveControls);
        // The settings applier is added to the same object as the window, so both share one owner.
        frame.Running(Window).Owner.Add(Settings);
        // Has to follow the assignments of Settings and Window, because building a page reads its
        // widgets from Settings at once. GamepadPage is static and works on the input object
        // instead.
        AddPages(
            frame.Body,
            (Theme.Tab("opt_game", "ship"), GamePage()),
            (Theme.Tab("opt_picture", "eye"), PicturePage()),
            (Theme.Tab("opt_controls", "helm"), ControlsPage()),
            (Theme.Tab("opt_keys", "key"), KeysPage()),
            (Theme.Tab("opt_gamepad", "target"), GamepadPage(cameras.Input))
        );
        // Added last, after the tab strip and the sheets, so it comes below them in the body.
        frame.Body.Holding(Footer());
    }

    public Q_Settings Settings { get; }
    public SettingsPanel Window { get; }

    /// <summary>
    /// Each call makes new radios in the order of the keys, and that order gives the numbers Choice
    /// reports.
    /// </summary>
    static Toggle[] Radios(params string[] keys) => [.. keys.Select(key => Theme.Radio(key))];

    /// <summary>One choice out of several, in so many columns.</summary>
    static SceneObject Choice(string key, Toggle[] radios, Action<int> choose, int columns = 3)
    {
        // A radio also signals when it goes off. Going from the first to the third should
        // therefore call choose(2) alone, which the check on the new state ensures.
        foreach (var (index, radio) in radios.Index())
            radio.Changed.Bind(on =>
            {
                if (on)
                    choose(index);
            });
        // Short rows are filled up with springs so that columns stay aligned: five radios in three
        // columns give a row of three, then two and one spring. Layout does not affect the number
        // a radio reports.
        var rows = radios
            .Chunk(columns)
            .Select(row =>
                Layout.EqualRow([.. row, .. Enumerable.Range(0, columns - row.Length).Select(_ => Layout.Spring())])
            );
        return Section(key, [.. rows]).Grouped();
    }

    /// <summary>
    /// The divider carries the heading, and the key also names the object, as in "opt_volume
    /// section".
    /// </summary>
    static SceneObject Section(string key, params ReadOnlySpan<Entity> parts) =>
        Layout.Column([Theme.Divider(key), .. parts]).Spaced(7).Named(key + " section");

    static Toggle Switch(Toggle toggle, Action<bool> set)
    {
        // The setter hears both directions, on and off, unlike the radios in Choice.
        toggle.Changed.Bind(set);
        return toggle;
    }

    /// <summary>
    /// The key does double duty, as the caption's text key and as the slider's name.
    /// </summary>
    static SceneObject Level(string key, Slider slider, Action<float> set)
    {
        slider.Changed.Bind(set);
        return Theme.Field(key, slider.Named(key).Wide(SliderWidth));
    }

    static SceneObject TwoColumns(Entity[] left, Entity[] right) =>
        Layout
            .EqualRow(Layout.Column(left).Spaced(14), Layout.Column(right).Spaced(14))
            .Aligned(Alignment.TopLeft)
            .Spaced(36);

    /// <summary>
    /// Makes one sheet for each tab and shows or hides it as the tab changes. All the sheets stay
    /// in the body, so widgets on hidden pages still exist for Settings to use.
    /// </summary>
    void AddPages(SceneObject body, params (Toggle Tab, SceneObject Content)[] pages)
    {
        body.Holding(Theme.TabStrip([.. pages.Select(page => page.Tab)]));
        foreach (var (tab, content) in pages)
        {
            var sheet = Theme.Sheet(content).Fill();
            // Sets the first state by hand, because the handler below answers only to later
            // changes; without it a sheet would not match its tab on opening.
            sheet.Active = tab.IsOn;
            tab.Changed.Bind(on => sheet.Active = on);
            // Runs for the tab that goes off as well as for the one that comes on, so a single
            // move between tabs can save twice.
            tab.Changed.Bind(_ => Settings.SaveControls());
            body.Holding(sheet);
        }
    }

    /// <summary>
    /// Reads Window.Close and Settings.uidLabel, so it can only be built once both properties are
    /// set. Saving is attached before closing.
    /// </summary>
    SceneObject Footer() =>
        Layout.Row(
            Theme.Button("opt_copy").Doing(Settings.CopyUID),
            Settings.uidLabel.FillWidth(),
            Theme.PrimaryButton("settings_done").Doing(Settings.SaveControls).Doing(Window.Close)
        );
}
