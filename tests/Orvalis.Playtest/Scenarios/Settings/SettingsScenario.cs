/*
 * Changes options in the pause menu and on the settings pages by clicking, and checks that they
 * reach the saved record, the engine or the control that shows them. The steps run in a fixed
 * order, each starting from the menu or page where the one before it stopped, and some rest on
 * values set earlier. At the end Snapshot puts the record and the engine's state into one string,
 * which is handed to a restarted game as its argument. There FindingThemAgain builds the string
 * anew, and the two must be equal.
 */
using Orvalis.Engine.Storage;

namespace Orvalis.Playtest.Scenarios;

static class SettingsScenario
{
    /// <summary>
    /// The index that is stored when SetTheSizes picks 1280 x 960; it has to change with the place
    /// of that size in the list.
    /// </summary>
    const int ChosenSize = 5;

    /// <summary>
    /// Pairs a caption with a function instead of a value, so that SetTheControls can read the
    /// switch anew before and after its click. A further switch needs only another line here.
    /// </summary>
    static readonly (string Caption, Func<bool> IsOn)[] ControlSwitches =
    [
        ("Fire automatically", () => Record.autoshoot),
        ("Click the sea to sail there", () => Record.clickToSwim),
        ("Show the wheel", () => Record.wheelEnabled),
        ("Keep the cursor in the window", () => Record.lockCursorInWindow),
        ("Camera turns with the ship", () => Record.cameraFollow),
        ("Invert left and right", () => Record.invertedX),
        ("Invert up and down", () => Record.invertedY),
        ("Invert zoom", () => Record.invertedZoom),
    ];

    /// <summary>
    /// Fetched from the SavesManager at each use, so the checks read the record the game holds at
    /// that moment.
    /// </summary>
    static SaveDataSettings Record => SavesManager.Instance.Settings;
    static Q_Settings Panel => Q_Settings.singletone;

    /// <summary>The whole record but for the play time, and what the engine has made of it.</summary>
    static string Snapshot =>
        string.Join(
            ' ',
            [
                .. typeof(SaveDataSettings)
                    .GetFields()
                    .Where(option => option.FieldType.IsPrimitive)
                    .Select(option => option.GetValue(Record)),
                KeyAction.Fire.KeyName,
                Screen.AntiAliasing,
                Screen.QualityLevel,
                Screen.Size,
                SoundListener.Volume,
                Cursor.Lock,
                Q_UI_Resizer.singletone.rectWidth,
                Panel.currentResolutionNumber,
            ]
        );

    [Scenario("settings")]
    static async Task EveryOptionTakesEffectAndStays(Player player)
    {
        await player.StartGame();
        await player.Pause();
        await UseThePauseMenu(player);
        await player.Click("All settings");
        await SetTheGame(player);
        await SetThePicture(player);
        await SetTheControls(player);
        await RebindAKey(player);
        await RebindAPadButton(player);
        await SetTheSizes(player);
        await player.Click("Done");
        await player.Click("Resume");

        // Holding F proves in play the binding made in RebindAKey, which is otherwise seen only on
        // the page.
        await player.Hold(
            Key.F,
            async () =>
            {
                await player.Frames(2);
                Assert.True(KeyAction.Fire.IsHeld());
            }
        );
        // Taken before the window is resized, so the restarted game must return to the chosen size
        // and not to the last one tried. Only primitive fields of the record go into the string,
        // so the gamepad map is not compared after the restart.
        string chosen = Snapshot;
        await ResizeTheWindow(player);
        await player.Restart(FindingThemAgain, argument: chosen);
    }

    static async Task FindingThemAgain(Player player)
    {
        // Cleared before the game starts, because the snapshot compares the window's size with the
        // one chosen in the earlier game.
        Screen.IsSizeGiven = false;
        await player.StartGame();
        Assert.Equal(player.Options.Argument, Snapshot);
    }

    static async Task Pick(Player player, string list, string entry)
    {
        await player.Click(list);
        await player.Click(entry);
    }

    /// <summary>
    /// Clicks at the given share of the slider's width, halfway up. The value lands near the share
    /// and not exactly on it, so callers check a range: a share of 0.3 is accepted from 0.2 to 0.4.
    /// A slider with no point on the screen throws at Value.
    /// </summary>
    static async Task Slide(Player player, Slider slider, float share) =>
        await player.Click(Pointer.ScreenPointOf(slider.Owner, new Vector2(share, 0.5f))!.Value);

    static async Task UseThePauseMenu(Player player)
    {
        await Pick(player, "opt_difficulty", "High");
        await Pick(player, "opt_water", "Low");
        await player.Click("Sound");
        // High difficulty is recorded as 1.4, low water is quality level 0, and the click on
        // "Sound" has silenced the listener. SetTheGame relies on the first and the last of these.
        Assert.Equal((1.4f, 0, 0f), (Record.difficulty, Screen.QualityLevel, SoundListener.Volume));

        // The window has a size that none of the list's is: the list names it after its own, and shows it chosen.
        var size = Screen.Size;
        var sizes = Settings_mobile.singletone.Resolution;
        // The window's own size is added after the list's sizes, so its index equals their count
        // and it is the last option.
        Assert.Equal((Q_Settings.ResoultionCount, $"{size.X}x{size.Y}"), (sizes.Value, sizes.Options[^1]));
        await player.Click("opt_resolution");
        player.Shot("sizes");
        // Answering No has to bring back both the window's size and the chosen entry, or the list
        // would name a size that the window does not have.
        await player.Click("1536x864");
        await player.Click("No");
        Assert.Equal((size, Q_Settings.ResoultionCount), (Screen.Size, sizes.Value));
        await Pick(player, "opt_resolution", "1024x819");
        await player.Click("Yes");
        await player.Until(() => Screen.Width == 1024, "the smaller window");
        // The size 1024x819 has index 7 both in the settings panel and in the pause menu's list,
        // which must agree.
        Assert.Equal((7, 7), (Panel.currentResolutionNumber, Settings_mobile.singletone.Resolution.Value));
        // Gives the window its first size back, which the Picture page is later expected to name
        // as 1280 x 720.
        await player.Resize((int)size.X, (int)size.Y);
    }

    static async Task SetTheGame(Player player)
    {
        player.Shot("game");
        // The page must show what the pause menu set: High is the third choice, at index 2, and
        // the sound is at 0.
        Assert.True(Panel.Difficult[2].IsOn && Panel.Snd.Value == 0);
        await player.Click("Low");
        await Slide(player, Panel.Snd, 0.3f);
        await Slide(player, Panel.Mus, 0.4f);
        await Slide(player, Panel.MapSpd, 0.8f);
        Assert.Equal(0.6f, Record.difficulty);
        Assert.InRange(SoundListener.Volume, 0.2f, 0.4f);
        Assert.InRange(Record.musicVolume, 0.3f, 0.5f);
        Assert.InRange(Record.mapTimeSpeed, 0.7f, 0.9f);
        await player.Click("Copy player id");
        Assert.Equal("UID:" + Q_Settings.GetDeviceId(), Clipboard.Text);
    }

    static async Task SetThePicture(Player player)
    {
        await player.Click("Picture");
        // Beside the list's sizes the page names the window's own, chosen.
        Assert.True(Panel.WindowSize.IsOn && Sight.Reads(Panel.WindowSize.Owner.Child(1).Get<Label>(), "1280 x 720"));
        await player.Click("High");
        await player.Click("4×");
        await player.Click("Lightning in storms");
        await player.Click("Shadows on land");
        Assert.Equal(
            (2, 4, false, false),
            (Screen.QualityLevel, Screen.AntiAliasing, Record.lightnings, Record.shadowsOnLand)
        );
        player.Shot("picture");
        // Replaces the 4× just checked, so 2× is the smoothing that the snapshot carries into the
        // next game.
        await player.Click("2×");

        await player.Click("Stereo picture");
        Assert.True(Q_camera.Stereo3D && Panel.EyeDst.Interactable);
        player.Shot("stereo");
        await player.Click("Stereo picture");

        // The same click goes both ways, so the order matters: full screen first, then back to a
        // window. The mode does not have to change at once, hence the wait after each click.
        foreach (bool fullScreen in (bool[])[true, false])
        {
            await player.Click("Full screen");
            await player.Until(() => Screen.IsFullScreen == fullScreen, "the window to change its mode");
        }
    }

    static async Task SetTheControls(Player player)
    {
        await player.Click("Controls");
        foreach (var (caption, isOn) in ControlSwitches)
        {
            // Compares with the value found, not with a fixed one, so the check holds whichever
            // way a switch stood before.
            bool before = isOn();
            await player.Click(caption);
            Assert.True(isOn() != before, caption);
        }
        // For the cursor the record alone is not enough: the engine must have confined it to the
        // window as well.
        Assert.Equal(CursorLock.Confined, Cursor.Lock);
        player.Shot("controls");
    }

    static async Task RebindAKey(Player player)
    {
        await player.Click("Keys");
        // Escape and Enter cannot be bound. After each the entry must still name Space, and the
        // window must still be open although Escape closes windows elsewhere.
        foreach (var refused in (Key[])[Key.Escape, Key.Enter])
        {
            await player.Click("Fire key");
            // The question mark shows that the entry is now waiting for a key; a press before that
            // would not be taken as the new binding.
            await player.UntilSees("?");
            await player.Press(refused);
            Assert.Equal(KeyBindings.NameOf(Key.Space), Panel.KeyTitle[(int)KeyAction.Fire].Text);
            Assert.True(Panel.SettingsWindow.Active);
        }
        await player.Click("Fire key");
        await player.Press(Key.F);
        player.Shot("keys");
    }

    static async Task RebindAPadButton(Player player)
    {
        // The same number picks the entry on the page, its button in gamepadMap and its caption in
        // Gamepad_Title.
        const int Fire = 13;
        await player.Click("Gamepad");
        await player.Click($"Pad entry {Fire}");
        await player.Press(PadButton.East);
        Assert.Equal((int)PadButton.East, Record.gamepadMap[Fire]);
        // The page names the pad's own buttons: by the nearest preset's pad, the right face button is a circle.
        Assert.Equal("○", Q_input.singletone.Gamepad_Title[Fire].Text);
        Assert.Equal("Start", Q_input.singletone.Gamepad_Title[1].Text);
        player.CheckLabels();
        player.Shot("gamepad");
        // Choosing a preset overwrites the binding just made: the whole map must equal that of a
        // newly made record.
        await player.Click("PS3");
        Assert.Equal(new SaveDataSettings().gamepadMap, Record.gamepadMap);
    }

    static async Task SetTheSizes(Player player)
    {
        await player.Click("Game");
        await Slide(player, Panel.UIsize, 0.5f);
        Assert.InRange(Q_UI_Resizer.singletone.rectWidth, 1200, 1400);
        await player.Click("Picture");
        await player.Click("1280 x 960");
        await player.Until(() => Screen.Height == 960, "the chosen size");
        await player.Frames(2);
        // The window now has one of the list's own sizes, so the extra entry for its size must
        // disappear.
        Assert.False(Panel.WindowSize.Owner.ActiveInHierarchy, "A size of the list is named twice");
        Assert.Equal(ChosenSize, Preferences.GetInt(Q_Settings.SelectedResolutionKey));
    }

    static async Task ResizeTheWindow(Player player)
    {
        // Counted in play before any resizing: a control that is lost at 800 by 600 or at 1680 by
        // 720 would make the number differ.
        int controls = Sight.Clickables().Count();
        foreach (var (width, height) in ((int, int)[])[(800, 600), (1680, 720)])
        {
            await player.Resize(width, height);
            await player.Frames(5);
            Assert.Equal(controls, Sight.Clickables().Count());
            await player.Pause();
            await player.Click("All settings");
            player.CheckLabels();
            player.Shot($"{width}x{height}");
            await player.Click("Done");
            await player.Click("Resume");
            // Time eases back after Resume, so the world gets a second to run again before the
            // next size is tried.
            await player.Seconds(1);
        }
    }
}
