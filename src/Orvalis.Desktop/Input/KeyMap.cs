/*
 * Turns Raylib's key codes into the engine's with a single stateless switch, which KeyboardReader
 * uses for presses, repeats and releases alike. A code without a counterpart becomes Key.None, and
 * KeyboardReader drops such a press.
 */
using Orvalis.Engine.Input;
using Raylib_cs;

namespace Orvalis.Desktop.Input;

/// <summary>The window's key codes as ours.</summary>
static class KeyMap
{
    /// <summary>
    /// Ranges are carried over by their distance from the first key, so Key must number its
    /// letters, function keys and keypad keys without gaps and in Raylib's order: KeyboardKey.C
    /// lies 2 past A and gives Key.A + 2. The letters, 65 to 90, also fall within the printable
    /// range, 32 to 96, so their arm has to come first.
    /// </summary>
    public static Key Translate(KeyboardKey key) =>
        key switch
        {
            >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
            // Both sides number the other printable keys by their character.
            >= KeyboardKey.Space and <= KeyboardKey.Grave => (Key)key,
            >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
            >= KeyboardKey.Kp0 and <= KeyboardKey.KpEqual => Key.Keypad0 + (key - KeyboardKey.Kp0),
            KeyboardKey.Escape => Key.Escape,
            KeyboardKey.Enter => Key.Enter,
            KeyboardKey.Tab => Key.Tab,
            KeyboardKey.Backspace => Key.Backspace,
            KeyboardKey.Insert => Key.Insert,
            KeyboardKey.Delete => Key.Delete,
            KeyboardKey.Right => Key.Right,
            KeyboardKey.Left => Key.Left,
            KeyboardKey.Down => Key.Down,
            KeyboardKey.Up => Key.Up,
            KeyboardKey.PageUp => Key.PageUp,
            KeyboardKey.PageDown => Key.PageDown,
            KeyboardKey.Home => Key.Home,
            KeyboardKey.End => Key.End,
            KeyboardKey.CapsLock => Key.CapsLock,
            KeyboardKey.ScrollLock => Key.ScrollLock,
            KeyboardKey.NumLock => Key.NumLock,
            KeyboardKey.PrintScreen => Key.PrintScreen,
            KeyboardKey.Pause => Key.Pause,
            KeyboardKey.LeftShift => Key.LeftShift,
            KeyboardKey.LeftControl => Key.LeftControl,
            KeyboardKey.LeftAlt => Key.LeftAlt,
            KeyboardKey.LeftSuper => Key.LeftSuper,
            KeyboardKey.RightShift => Key.RightShift,
            KeyboardKey.RightControl => Key.RightControl,
            KeyboardKey.RightAlt => Key.RightAlt,
            KeyboardKey.RightSuper => Key.RightSuper,
            KeyboardKey.KeyboardMenu => Key.Menu,
            _ => Key.None,
        };
}
