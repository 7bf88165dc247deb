/*
 * Checks how input that arrives between frames is spread over the frames that follow. The tests
 * feed events through InputFeed without running a frame, then Watch runs frames one by one and
 * reads Mouse or Keyboard after each. Changes that would hide one another wait for a later frame,
 * so the order in which the events are fed decides what each frame shows.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Tests.Engine.Input;

public class InputFeedTests : EngineTest
{
    [Fact]
    public void ClicksShorterThanAFrameAreAllSeenWhereTheyHappened()
    {
        // Both clicks are fed before the first frame, so four button changes wait in line.
        foreach (var x in (int[])[10, 50])
        {
            InputFeed.MovePointer(new Vector2(x, 0));
            InputFeed.SetButton(MouseButton.Left, true);
            InputFeed.SetButton(MouseButton.Left, false);
        }

        var frames = Watch(
            5,
            () =>
                $"{Mouse.Position.X} {(Mouse.WasPressed(MouseButton.Left) ? "down" : "")}{(Mouse.WasReleased(MouseButton.Left) ? "up" : "")}"
        );

        // Each change takes a frame, and the pointer stays at 10 until the first click is over.
        // The last frame shows that nothing is left waiting.
        Assert.Equal(["10 down", "10 up", "50 down", "50 up", "50 "], frames);
    }

    [Fact]
    public void AQuickShortcutStillHasItsModifier()
    {
        InputFeed.SetKey(Key.LeftControl, true);
        InputFeed.SetKey(Key.V, true);
        InputFeed.SetKey(Key.V, false);
        InputFeed.SetKey(Key.LeftControl, false);

        // Control and V go down in the same frame, while both releases wait for the next. A
        // release of Control that took effect at once would turn the shortcut into a plain V.
        Assert.Equal([(true, true), (false, false)], Watch(2, () => (Keyboard.WasPressed(Key.V), Keyboard.Control)));
    }

    [Fact]
    public void KeysQuickerThanAFrameGoDownOneToAFrameInTheirOrder()
    {
        InputFeed.SetKey(Key.Right, true);
        InputFeed.SetKey(Key.Enter, true);
        InputFeed.SetKey(Key.Right, false);
        InputFeed.SetKey(Key.Enter, false);
        InputFeed.SetKey(Key.Right, true);

        // Right and Enter are different keys, yet each press gets its own frame, unlike a modifier
        // and its key. The last Right waits until the earlier one has been let go.
        Assert.Equal(
            ["Right", "Enter", "Right", ""],
            Watch(
                4,
                () =>
                    string.Join(",", ((Key[])[Key.Right, Key.Enter]).Where(Keyboard.WasPressed).Select(key => $"{key}"))
            )
        );
    }

    [Fact]
    public void AnEditingKeyWaitsForTheTextTypedBeforeIt()
    {
        // The second character takes two UTF-16 units, which must not be torn apart.
        InputFeed.Type("a𠮷");
        InputFeed.SetKey(Key.Backspace, true);
        InputFeed.Type("c");

        // Backspace waits for the text before it, but text after it may share its frame.
        Assert.Equal(
            [(false, "a𠮷"), (true, "c"), (false, "")],
            Watch(3, () => (Keyboard.WasPressedOrRepeated(Key.Backspace), Keyboard.TypedText))
        );
    }

    [Fact]
    public void MovementAndWheelAddUpWithinAFrameAndALockedPointerStaysPut()
    {
        InputFeed.MovePointer(new Vector2(3, 4));
        InputFeed.MoveLocked(new Vector2(10, 0));
        InputFeed.Scroll(1);
        InputFeed.Scroll(2);

        // The locked movement adds to Delta, 3 + 10 = 13, but not to Position. Both sums start
        // from zero again in the next frame.
        Assert.Equal([(new Vector2(13, 4), 3f), (Vector2.Zero, 0f)], Watch(2, () => (Mouse.Delta, Mouse.Wheel)));
        Assert.Equal(new Vector2(3, 4), Mouse.Position);
    }

    [Fact]
    public void AStickCountsAsButtonsAndAPadButtonAsAKey()
    {
        InputFeed.SetPadAxis(PadAxis.LeftY, -0.9f);
        InputFeed.SetPadAxis(PadAxis.LeftX, 0.3f);
        InputFeed.SetPadButton(PadButton.Start, true);
        RunFrames();

        // The stick at -0.9 is far enough to count as a button and the one at 0.3 is not. The
        // range starts at -1 to show that odd numbers are answered and do not throw.
        Assert.Equal([9, 35], Enumerable.Range(-1, 60).Where(number => Gamepad.WasPressed((PadButton)number)));
        // The same two buttons appear as keys with numbers 350 higher.
        Assert.Equal([359, 385], Enumerable.Range(-1, 500).Where(code => Keyboard.IsHeld((Key)code)));
    }

    /// <summary>
    /// The value is read after the frame, so the first entry already shows the first waiting
    /// events.
    /// </summary>
    List<T> Watch<T>(int frames, Func<T> read)
    {
        var seen = new List<T>();
        while (seen.Count < frames)
        {
            RunFrames();
            seen.Add(read());
        }
        return seen;
    }
}
