namespace Orvalis.Playtest.Monkey;

/// <summary>In a lesson the monkey mostly does what the frame points at, and now and then something else.</summary>
static class LessonMoves
{
    static HighlightInterface Frame => NEW_UI_aditional.singletne.highlightInterface;

    /// <summary>A click, or a hold for a control that acts while it is held, such as a helm arrow.</summary>
    [MonkeyMove(30, Where = Whereabouts.Lesson)]
    static Task FollowTheFrame(Player player, Random random) =>
        Framed() is { } point
            ? player.Hold(point, random.NextDouble() * random.NextDouble())
            : player.Frames(random.Next(1, 30));

    /// <summary>Some lessons want a thing dragged to the frame: any clickable thing will do for a try.</summary>
    [MonkeyMove(6, Where = Whereabouts.Lesson)]
    static Task DragToTheFrame(Player player, Random random) =>
        (Framed(), Sight.Clickables().ToList()) is ({ } to, [_, ..] things)
        && Sight.Aim(random.Pick(things)) is { } from
            ? player.Drag(from, to)
            : player.Frames(1);

    static Vector2? Framed() =>
        Frame.Owner.ActiveInHierarchy && Frame.ButtonHighlight.ActiveInHierarchy && Frame.Settled
            ? Pointer.ScreenPointOf(Frame.ButtonHighlight, new Vector2(0.5f))
            : null;
}
