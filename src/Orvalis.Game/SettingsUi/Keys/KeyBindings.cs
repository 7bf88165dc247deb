using System.Text.RegularExpressions;
using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>Reads the player's key bindings.</summary>
public static partial class KeyBindings
{
    extension(KeyAction action)
    {
        public Key BoundKey => (Key)SavesManager.Instance.Settings.keys[(int)action];

        /// <summary>The name of the bound key, short enough for a key cap.</summary>
        public string KeyName => NameOf(action.BoundKey);

        /// <summary>The second entry of an action that is named by its first.</summary>
        public KeyAction Second => action + (action < KeyAction.SailsUpAlt ? (int)KeyAction.SailsUpAlt : 1);

        /// <summary>Either of the action's two keys is down.</summary>
        public bool IsHeld() => Keyboard.IsHeld(action.BoundKey) || Keyboard.IsHeld(action.Second.BoundKey);

        /// <summary>Either of the action's two keys went down in this frame.</summary>
        public bool WasPressed() => Keyboard.WasPressed(action.BoundKey) || Keyboard.WasPressed(action.Second.BoundKey);

        /// <summary>Either of the action's two keys came up in this frame.</summary>
        public bool WasReleased() =>
            Keyboard.WasReleased(action.BoundKey) || Keyboard.WasReleased(action.Second.BoundKey);
    }

    /// <summary>
    /// A text with each mark such as [key:Fire] put in as the name of the key that the action is bound to now, so that
    /// a text that names a key names the one the player has chosen. A mark of no action is left as it stands.
    /// </summary>
    public static string WithBoundKeys(string text) =>
        text.Contains("[key:", StringComparison.Ordinal)
            ? KeyMark()
                .Replace(
                    text,
                    mark => Enum.TryParse<KeyAction>(mark.Groups[1].Value, out var action) ? action.KeyName : mark.Value
                )
            : text;

    [GeneratedRegex(@"\[key:(\w+)\]")]
    private static partial Regex KeyMark();

    /// <summary>Keys whose caps carry a word rather than a sign, named in the player's language.</summary>
    static readonly Key[] WordKeys =
    [
        Key.Space,
        Key.Enter,
        Key.Backspace,
        Key.Delete,
        Key.Insert,
        Key.Home,
        Key.End,
        Key.PageUp,
        Key.PageDown,
        Key.LeftControl,
        Key.RightControl,
        Key.LeftShift,
        Key.RightShift,
        Key.CapsLock,
        Key.KeypadEnter,
    ];

    /// <summary>The text key that names a key whose cap carries a word.</summary>
    public static string CapTextOf(Key key) => $"keycap_{key}";

    public static string NameOf(Key key) =>
        key switch
        {
            _ when WordKeys.Contains(key) => Q_Localization.GetTextLang(CapTextOf(key)),
            >= Key.FirstPadButton => $"Pad {key - Key.FirstPadButton}",
            >= Key.Keypad0 and <= Key.Keypad9 => $"Num {key - Key.Keypad0}",
            >= Key.KeypadPeriod and <= Key.KeypadPlus => $"Num {"./*-+"[key - Key.KeypadPeriod]}",
            >= Key.Up and <= Key.Left => $"{"↑↓→←"[key - Key.Up]}",
            Key.BackQuote => "`",
            // These codes are the characters themselves.
            > Key.Space and <= Key.Z => $"{char.ToUpperInvariant((char)key)}",
            Key.KeypadEqual => "Num =",
            Key.LeftAlt => "Alt",
            Key.RightAlt => "R Alt",
            _ => key.ToString(),
        };
}
