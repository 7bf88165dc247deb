using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>Reads the player's key bindings.</summary>
public static class KeyBindings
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

    public static string NameOf(Key key) =>
        key switch
        {
            >= Key.FirstPadButton => $"Pad {key - Key.FirstPadButton}",
            >= Key.Keypad0 and <= Key.Keypad9 => $"Num {key - Key.Keypad0}",
            >= Key.KeypadPeriod and <= Key.KeypadPlus => $"Num {"./*-+"[key - Key.KeypadPeriod]}",
            >= Key.Up and <= Key.Left => $"{"↑↓→←"[key - Key.Up]}",
            Key.BackQuote => "~",
            // These codes are the characters themselves.
            > Key.Space and <= Key.Z => $"{char.ToUpperInvariant((char)key)}",
            Key.KeypadEnter => "Num Enter",
            Key.KeypadEqual => "Num =",
            Key.PageUp => "PgUp",
            Key.PageDown => "PgDn",
            Key.LeftControl => "Ctrl",
            Key.RightControl => "R Ctrl",
            Key.LeftShift => "Shift",
            Key.RightShift => "R Shift",
            Key.LeftAlt => "Alt",
            Key.RightAlt => "R Alt",
            _ => key.ToString(),
        };
}
