/*
 * Polls Raylib's keyboard and passes presses, text, repeats and releases to InputFeed. Raylib
 * queues presses but not releases, so held remembers the keys reported as down until Follow finds
 * them up.
 */
using System.Text;
using Orvalis.Engine.Input;
using Raylib_cs;

namespace Orvalis.Desktop.Input;

sealed class KeyboardReader
{
    readonly List<KeyboardKey> held = [];

    public void Read()
    {
        // The queue of presses also has the keys that were let go again before this poll.
        while (Raylib.GetKeyPressed() is not 0 and var code)
            Press((KeyboardKey)code);
        while (Raylib.GetCharPressed() is not 0 and var character)
            InputFeed.Type(Rune.IsValid(character) ? new Rune(character) : Rune.ReplacementChar);
        // Runs backwards because Follow may remove the entry at i.
        for (var i = held.Count - 1; i >= 0; i--)
            Follow(held[i]);
    }

    void Press(KeyboardKey key)
    {
        if (KeyMap.Translate(key) == Key.None)
            return;
        // A second press of a held key means it was let go in between, so the release is told
        // first.
        if (held.Contains(key))
            Release(key);
        held.Add(key);
        InputFeed.SetKey(KeyMap.Translate(key), true);
    }

    void Follow(KeyboardKey key)
    {
        if (!Raylib.IsKeyDown(key))
            Release(key);
        else if (Raylib.IsKeyPressedRepeat(key))
            InputFeed.RepeatKey(KeyMap.Translate(key));
    }

    void Release(KeyboardKey key)
    {
        held.Remove(key);
        InputFeed.SetKey(KeyMap.Translate(key), false);
    }
}
