namespace Orvalis.Playtest.Monkey;

/// <summary>Blind clicks seldom hit anything, so most of the time the monkey aims.</summary>
static class InterfaceMoves
{
    /// <summary>In a town the town's own moves aim, and keep to its screens.</summary>
    const Whereabouts OutOfTown = Whereabouts.Anywhere & ~Whereabouts.Town;

    [MonkeyMove(40, Where = OutOfTown)]
    static Task ClickSomethingClickable(Player player, Random random) =>
        AnyTarget(random) is { } point ? player.Click(point) : player.Frames(1);

    [MonkeyMove(5)]
    static Task DragOneThingToAnother(Player player, Random random) =>
        (AnyTarget(random), AnyTarget(random)) is ({ } from, { } to) ? player.Drag(from, to) : player.Frames(1);

    static Vector2? AnyTarget(Random random) =>
        Sight.Clickables().ToList() is [_, ..] targets ? Sight.Aim(random.Pick(targets)) : null;
}
