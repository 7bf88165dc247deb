namespace Orvalis.Playtest.Playing;

// Points are pixels from the bottom-left corner.
public sealed partial class Player
{
    const int DragFrames = 10;

    // Longer than any press that the interface waits for before it lifts what is pressed.
    const double LiftSeconds = 0.3;

    /// <summary>A point by its share of the window's width and height.</summary>
    public Vector2 At(float x, float y) => Screen.Size * new Vector2(x, y);

    /// <summary>A page that has only just come up takes no press; the player, as a person would, reads it first.</summary>
    async Task ReadANewPage()
    {
        while (M_Event_ResultWin.singletone is { IsAtFirstGlance: true })
            await NextFrame();
    }

    public async Task MoveTo(Vector2 point)
    {
        InputFeed.MovePointer(point);
        await NextFrame();
    }

    public Task Click(Vector2 point, MouseButton button = MouseButton.Left) => Hold(point, seconds: 0, button);

    public Task Hold(Vector2 point, double seconds, MouseButton button = MouseButton.Left) =>
        Hold(point, () => Seconds(seconds), button);

    /// <summary>Keeps a button down over a point while the player does something else.</summary>
    public async Task Hold(Vector2 point, Func<Task> meanwhile, MouseButton button = MouseButton.Left)
    {
        await ReadANewPage();
        await MoveTo(point);
        await Holding($"{button} button at {point:F0}", down => InputFeed.SetButton(button, down), meanwhile);
    }

    /// <summary>
    /// Brings the pointer over a point and holds the left button there for a while, unless by then the screen has
    /// changed so that <paramref name="stillWanted"/> no longer holds: a window that came up meanwhile would take the press.
    /// </summary>
    public async Task<bool> HoldIfStill(Vector2 point, Func<bool> stillWanted, double seconds)
    {
        await MoveTo(point);
        if (!stillWanted())
            return false;
        await Holding(
            $"Left button at {point:F0}",
            down => InputFeed.SetButton(MouseButton.Left, down),
            () => Seconds(seconds)
        );
        return true;
    }

    public async Task Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left)
    {
        await MoveTo(from);
        await Holding($"drag {from:F0} to {to:F0}", down => InputFeed.SetButton(button, down), Glide);

        async Task Glide()
        {
            for (var frame = 1; frame <= DragFrames; frame++)
                await MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }
    }

    /// <summary>Picks a thing up as a hand does, holding the press a moment before it moves, and lets it go there.</summary>
    public async Task Carry(Vector2 from, Vector2 to)
    {
        await MoveTo(from);
        await Holding($"carry {from:F0} to {to:F0}", down => InputFeed.SetButton(MouseButton.Left, down), LiftAndGlide);

        async Task LiftAndGlide()
        {
            await Seconds(LiftSeconds);
            for (var frame = 1; frame <= DragFrames; frame++)
                await MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }
    }

    /// <summary>Turns the wheel over a point, a notch each frame; away from the player is positive.</summary>
    public async Task Scroll(Vector2 point, int notches)
    {
        Note($"scroll {notches} at {point:F0}");
        await MoveTo(point);
        for (var notch = 0; notch < Math.Abs(notches); notch++)
        {
            InputFeed.Scroll(Math.Sign(notches));
            await NextFrame();
        }
        await Frames(ReactionFrames);
    }
}
