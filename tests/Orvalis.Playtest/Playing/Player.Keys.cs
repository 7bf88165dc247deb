namespace Orvalis.Playtest.Playing;

public sealed partial class Player
{
    /// <summary>A press is held, and followed by a pause, this long: the game reads its input a frame late.</summary>
    const int ReactionFrames = 2;

    /// <summary>Presses the keys in order and lets go in reverse: one key, or a shortcut.</summary>
    public async Task Press(params Key[] keys)
    {
        await ReadANewPage();
        Note($"press {string.Join("+", keys)}");
        foreach (var key in keys)
            InputFeed.SetKey(key, true);
        await Frames(ReactionFrames);
        foreach (var key in Enumerable.Reverse(keys))
            InputFeed.SetKey(key, false);
        await Frames(ReactionFrames);
    }

    public Task Hold(Key key, double seconds) => Hold(key, () => Seconds(seconds));

    /// <summary>Keeps a key down while the player does something else.</summary>
    public Task Hold(Key key, Func<Task> meanwhile) =>
        Holding($"hold {key}", down => InputFeed.SetKey(key, down), meanwhile);

    public async Task Type(string text)
    {
        Note($"type \"{text}\"");
        foreach (var character in text.EnumerateRunes())
        {
            InputFeed.Type(character);
            await NextFrame();
        }
        await NextFrame();
    }

    public Task Press(PadButton button) => Hold(button, seconds: 0);

    public Task Hold(PadButton button, double seconds) =>
        Holding($"pad {button}", down => InputFeed.SetPadButton(button, down), () => Seconds(seconds));

    public Task Tilt(PadAxis axis, float value, double seconds) =>
        Holding($"tilt {axis} to {value}", on => InputFeed.SetPadAxis(axis, on ? value : 0), () => Seconds(seconds));

    async Task Holding(string action, Action<bool> set, Func<Task> meanwhile)
    {
        Note(action);
        set(true);
        await Frames(ReactionFrames);
        await meanwhile();
        set(false);
        await Frames(ReactionFrames);
    }
}
