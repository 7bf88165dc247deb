/*
 * Lays out the game, picture and controls pages and ties their widgets to the settings. The
 * toggles and sliders already exist on Settings, which the constructor fills before it calls these
 * methods; here they are only placed and given handlers. Choice passes on the position of the
 * picked radio, Switch an on or off, and Level a slider value, mostly straight to a Q_Settings
 * method.
 */
namespace Orvalis.Content.Screens;

sealed partial class DesktopPanel
{
    /// <summary>
    /// The difficulty radio's position is looked up in Q_Settings.Difficulties, so that table must
    /// follow the order low, mid, high. The interface size handler drops the slider's value, since
    /// OnUIsizeChanged takes none. The spring pushes the sound test button to the right.
    /// </summary>
    SceneObject GamePage() =>
        TwoColumns(
            [
                Choice("opt_language", Settings.Lang, Settings.SetLanguage, columns: 2),
                Choice(
                    "opt_difficulty",
                    Settings.Difficult,
                    level => Settings.SetDifficulty(Q_Settings.Difficulties[level])
                ),
            ],
            [
                Section(
                    "opt_volume",
                    Level("opt_sound", Settings.Snd, Settings.SetGlobalVolumeGame),
                    Level("opt_music", Settings.Mus, Settings.SetGlobalVolumeMusic),
                    Layout.Row(Layout.Spring(), Theme.Button("opt_sound_test", "sound").Doing(Settings.PlaySoundTest))
                ),
                Section(
                    "opt_game",
                    Level("opt_map_speed", Settings.MapSpd, Settings.SetMapSpeed),
                    Level("opt_interface_size", Settings.UIsize, _ => Settings.OnUIsizeChanged())
                ),
            ]
        );

    SceneObject PicturePage()
    {
        // Resol holds size radios and, as its last element, a full-screen toggle of another kind.
        // This entry number is where the two are split, so it must match how the constructor fills
        // the array.
        const int FullScreen = Q_Settings.FullScreenEntry;
        // The window's own size joins the radios here although it lives outside Resol. These
        // choices ask for no confirmation.
        var sizes = Choice(
            "opt_resolution",
            [.. Settings.Resol[..FullScreen], Settings.WindowSize],
            number => Settings.SetResolution(number, showConfirmation: false),
            columns: 2
        );
        // Full screen is placed in the resolution section but bound separately, and its handler
        // runs on switching off as well as on. Anti-aliasing turns the radio's position into a
        // sample count through SampleCounts, whereas water quality passes the position itself.
        return TwoColumns(
            [
                sizes.Holding(Switch(Settings.Resol[FullScreen], _ => Settings.SetResolution(FullScreen))),
                Choice("opt_water", Settings.WaterQ, Settings.OnChangedWaterQuality),
                Choice("opt_anti_aliasing", Settings.AA, level => Settings.SetAA(Q_Settings.SampleCounts[level])),
            ],
            [
                Section(
                    "opt_effects",
                    Switch(Settings.Lighting, Settings.SetLightnings),
                    Switch(Settings.ShadowsLanding, Settings.SetShadowsOnLand)
                ),
                Section(
                    "opt_stereo",
                    Switch(Settings.TV3D_render, _ => Settings.SetTV3D_render()),
                    Level("opt_eye_distance", Settings.EyeDst, Settings.OnEyeDistanceChanged),
                    Level("opt_depth", Settings.AddDepth, Settings.OnAddDepthChanged)
                ),
            ]
        );
    }

    /// <summary>
    /// Autoshoot, click to sail, wheel, camera follow, sensitivity and cinematic use the same
    /// Q_Settings methods that PauseMenu binds, so a change to one of those methods affects both
    /// screens.
    /// </summary>
    SceneObject ControlsPage() =>
        TwoColumns(
            [
                Section(
                    "opt_helm",
                    Switch(Settings.Autoshoot, Settings.SetAutoshoot),
                    Switch(Settings.ClickToSwim, Settings.SetMouseSwim),
                    Switch(Settings.Wheel, Settings.SetWheel),
                    Switch(Settings.LockCursorInWindow, Settings.SetLockCursor)
                ),
            ],
            [
                Section(
                    "opt_camera",
                    Switch(Settings.CamFallow, Settings.SetCamFallow),
                    Switch(Settings.InvX, Settings.SetInvX),
                    Switch(Settings.InvY, Settings.SetInvY),
                    Switch(Settings.InvZoom, Settings.SetInvZoom),
                    Level("opt_sensitivity", Settings.Cam, Settings.SetCamSens),
                    Level("opt_cinematic", Settings.CamCinemat, Settings.SetCamCinemat)
                ),
            ]
        );
}
