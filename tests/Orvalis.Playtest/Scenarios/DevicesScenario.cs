/*
 * Sends input through xdotool to the real window and compares it with what a Watcher component
 * gathered from Mouse and Keyboard. The Watcher adds up what each frame shows, so totals can be
 * checked after several frames have passed. Later steps try a held key, the clipboard and full
 * screen.
 */
namespace Orvalis.Playtest.Scenarios;

/// <summary>The way from a real mouse and keyboard, through the window, to what the engine shows the game.</summary>
static class DevicesScenario
{
    [Scenario("devices")]
    static async Task NothingIsLostBetweenTwoFrames(Player player)
    {
        var display = player.UseRealDevices();
        var window = await display.Xdotool("search --sync --name ^Orvalis$");
        var seen = Stage.Add(new SceneObject("Watcher")).Add(new Watcher());

        // No frame passes while xdotool works, so each of these is over before the window next looks.
        await display.Xdotool($"windowfocus {window} mousemove --window {window} 100 19 click 1 click 1 click 3");
        await display.Xdotool("click 4 click 4 click 4 click 5 key Escape key KP_Enter type Aw");
        await player.Until(() => seen.Typed == "Aw", "the typed text");
        await player.Frames(10);
        Assert.Equal([MouseButton.Left, MouseButton.Left, MouseButton.Right], seen.Clicks);
        // Mouse.Position counts up from the bottom row, so 19 rows below the top is Height - 1 -
        // 19.
        Assert.Equal(new Vector2(100, Screen.Height - 20), Mouse.Position);
        // Three notches up and one down: 3 - 1 = 2.
        Assert.Equal(2, seen.Notches);
        // Sorted, since keys seen in one frame are listed in enum order, not as pressed. The shift
        // comes from typing the capital A.
        Assert.Equal([Key.Escape, Key.A, Key.W, Key.KeypadEnter, Key.LeftShift], seen.Keys.Order());
        Assert.False(Keyboard.AnyHeld || Mouse.IsHeld(MouseButton.Left));

        await display.Xdotool("keydown BackSpace sleep 1");
        await player.Frames(2);
        await display.Xdotool("sleep 0.3");
        await player.Until(() => Keyboard.WasPressedOrRepeated(Key.Backspace), "a held key to repeat");
        Assert.True(Keyboard.IsHeld(Key.Backspace));

        Clipboard.Text = "Чайка 海燕";
        Assert.Equal("Чайка 海燕", Clipboard.Text);

        await display.Xdotool("keyup BackSpace key F11");
        await player.Until(() => Screen.IsFullScreen && Screen.Width == Screen.DisplaySize.Width, "full screen");
        await display.Xdotool("key F11");
        await player.Until(() => !Screen.IsFullScreen && Screen.Width == player.Options.Width, "the window again");
    }

    sealed class Watcher : Component
    {
        public List<MouseButton> Clicks { get; } = [];
        public List<Key> Keys { get; } = [];
        public float Notches { get; private set; }
        public string Typed { get; private set; } = "";

        protected override void Step()
        {
            // A button is listed at most once a frame, so two quick left clicks are both counted
            // only if their releases reach the game in separate frames.
            Clicks.AddRange(Enum.GetValues<MouseButton>().Where(Mouse.WasReleased));
            Keys.AddRange(Enum.GetValues<Key>().Where(Keyboard.WasPressed));
            Notches += Mouse.Wheel;
            Typed += Keyboard.TypedText;
        }
    }
}
