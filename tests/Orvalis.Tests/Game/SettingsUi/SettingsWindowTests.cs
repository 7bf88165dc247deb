/*
 * Checks what the settings menu does to the rest of the game: the window size asked for, the sea
 * and picture quality, the water quality list and the opening of links. Each test runs inside
 * WholeGame.Test and drives the real settings objects, then reads the result from the screen, the
 * sea, the saved settings or a recording browser. Much of this state is static, so the order of
 * steps within a test matters, and a test puts back the language or the window flag that it
 * changed.
 */
namespace Orvalis.Tests.Game.SettingsUi;

public sealed class SettingsWindowTests
{
    [Fact]
    public Task TheWindowOpensAtTheSizeAndModeThatTheGameWillGiveIt() =>
        WholeGame.Test(_ =>
        {
            // Asked before the first frame, so that the terms already stand in the window that play will have.
            Preferences.SetInt(Q_Settings.SelectedResolutionKey, 1);
            Preferences.SetBool("fullScreen", true);
            // The flag is static, so its value is kept here and put back at the end. It must be
            // false meanwhile, or the stored size would not be requested at all.
            bool given = Screen.IsSizeGiven;
            Screen.IsSizeGiven = false;
            // Taking a request also clears it. This drops one that may be left from the start, so
            // that the next one taken comes from the stored size.
            Screen.TakeRequest();
            Q_Settings.RequestStoredSize();
            Assert.Equal(new ScreenRequest(1536, 864, true), Screen.TakeRequest());

            // A choice past the list falls back on the first size; a size given at the start is left alone.
            Preferences.SetInt(Q_Settings.SelectedResolutionKey, 40);
            Q_Settings.RequestStoredSize();
            Assert.Equal(new ScreenRequest(1920, 1080, true), Screen.TakeRequest());
            Screen.IsSizeGiven = true;
            Q_Settings.RequestStoredSize();
            Assert.Null(Screen.TakeRequest());
            Screen.IsSizeGiven = given;
        });

    [Fact]
    public Task TheWaterQualityChoosesTheSeaPresetItsEdgeAndThePictureLevel() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var (sea, camera) = (Ocean.Instance!, Q_camera.CurCamera.CameraComponent);
            // The sea starts on the middle preset, so the first case could not show a change of
            // preset by itself. Passing through "Low" makes the return to "Middle" in the last
            // case a real one.
            Assert.Equal("Middle", sea.Preset?.Name);

            // High and very high water draw the sea from the middle preset; only very high keeps the depth for its edge.
            var levels = new[] { (3, "Middle", 2, true), (0, "Low", 0, false), (2, "Middle", 2, false) };
            foreach (var (level, preset, picture, edged) in levels)
            {
                // Set to something other than the expected 2 in each round, so that the check
                // proves that the change of quality leaves it at 2.
                Screen.VSyncCount = 1;
                Q_Settings.singletone.OnChangedWaterQuality(level);
                Assert.Equal(
                    (level, preset, picture, edged ? 1f : 0, edged, edged, 2),
                    (
                        SavesManager.Instance.Settings.waterQuality,
                        sea.Preset?.Name,
                        Screen.QualityLevel,
                        sea.EnableEdge,
                        camera.RendersDepth,
                        Pipeline.ProvidesDepthTexture,
                        Screen.VSyncCount
                    )
                );
            }
        });

    [Fact]
    public Task TheVeryHighWaterIsOfferedWhereTheRemoteSettingsAllowItAndStaysThroughALanguageSwitch() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            RemoteGameSettings.enableOceanVeryHigh = true;
            var menu = Settings_mobile.singletone;
            // The permission alone does not alter the list; the fourth entry is there only once
            // the menu has been called and frames have run.
            Assert.Equal(3, menu.WaterQ.Options.Count);

            Q_Menu.singletone.MM_CallMenu();
            game.RunFrames(2);
            // ElementAtOrDefault gives null for a list that is too short, so a missing entry fails
            // as a plain mismatch and not as an exception.
            Assert.Equal(Q_Localization.GetTextLang("veryhigh"), menu.WaterQ.Options.ElementAtOrDefault(3));
            Q_Localization.SetLang(GameLanguage.Russian);
            Assert.Equal(
                Q_Localization.GetTextIn("veryhigh", GameLanguage.Russian),
                menu.WaterQ.Options.ElementAtOrDefault(3)
            );
            // The position in the list is the stored quality, so the fourth entry is saved as 3.
            menu.WaterQ.Value = 3;
            Assert.Equal(3, SavesManager.Instance.Settings.waterQuality);
            Q_Localization.SetLang(GameLanguage.English);

            // Where the setting is off, a list that offers very high loses it.
            RemoteGameSettings.enableOceanVeryHigh = false;
            var list = new Dropdown
            {
                Caption = new SceneObject("Caption").Add(new Label()),
                ListTemplate = new SceneObject("List").Rect,
                Options = ["low", "mid", "high", "veryhigh"],
            };
            // Putting the object on the stage is enough to run the setup: the list is checked
            // directly afterwards without a frame in between. The height of the template is
            // checked too, as it must suit three entries.
            Stage.Add(
                new SceneObject("Water", list.Caption.Owner, list.ListTemplate.Owner).With(
                    list,
                    new WateQualityDropDownSetup { qualityDropdown = list, template = list.ListTemplate }
                )
            );
            Assert.Equal(["low", "mid", "high"], list.Options);
            Assert.Equal(270, list.ListTemplate.SizeDelta.Y);
        });

    [Fact]
    public Task ALinkOpensOnlyWebPages() =>
        WholeGame.Test(game =>
        {
            var browser = new RecordingBrowser();
            // Provided before play starts, so that the game hands its links to the recorder and no
            // real browser opens.
            Outside.Provide<ILinks>(browser);
            game.StartPlaying();
            string[] addresses =
            [
                "https://127.0.0.1/news",
                "http://127.0.0.1/news",
                "file:///bin/sh",
                "/usr/bin/xterm",
                "C:\\Windows\\System32\\calc.exe",
                "javascript:alert(1)",
                "",
            ];
            foreach (string address in addresses)
                Settings_mobile.singletone.openUrl(address);
            // Time passes before the check, so that an address opened with a delay would be
            // recorded as well.
            game.RunSeconds(1.1);

            // Only the first two may arrive, in their order. Of the five others, four leave the
            // refusal line in the log; RemoveAll counts these and takes them out of the game's
            // errors.
            Assert.Equal(addresses[..2], browser.Opened);
            // Each refusal is kept in the log, where a support report finds it.
            Assert.Equal(4, game.Errors.RemoveAll(line => line.Contains("is not a web page")));
        });

    sealed class RecordingBrowser : ILinks
    {
        public List<string> Opened { get; } = [];

        public void Open(string address) => Opened.Add(address);
    }
}
