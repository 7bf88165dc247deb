namespace Orvalis.Playtest.Monkey;

/// <summary>
/// In a town the monkey opens the town's screens and trades, hires and fits in them; now and then it puts to sea or
/// opens the chart or the menu.
/// </summary>
static class TownMoves
{
    [MonkeyMove(80, Where = Whereabouts.Town)]
    static Task UseTheTown(Player player, Random random) => ClickOnTheScreens(player, random, IsWayOut);

    /// <summary>Clicks something on the town's screens that does not lead out of the town by the given test.</summary>
    internal static Task ClickOnTheScreens(Player player, Random random, Func<SceneObject, bool> isWayOut)
    {
        var targets = Sight.Clickables().Where(target => !isWayOut(target)).ToList();
        // Half the time in a trade window it goes for the trade itself.
        var window = NEW_UI_aditional.singletne.UI_Hold_Window;
        if (
            window.Active
            && random.Next(2) == 0
            && targets.Where(target => target.IsWithin(window)).ToList() is [_, ..] inside
        )
            targets = inside;
        return ClickOneOf(player, random, targets);
    }

    [MonkeyMove(1, Where = Whereabouts.Town)]
    static Task LeaveTheTown(Player player, Random random) =>
        ClickOneOf(player, random, [.. Sight.Clickables().Where(IsWayOut)]);

    static Task ClickOneOf(Player player, Random random, List<SceneObject> targets) =>
        targets.Count > 0 && Sight.Aim(random.Pick(targets)) is { } point ? player.Click(point) : player.Frames(1);

    static bool IsWayOut(SceneObject target) => target.Name is "hud_map" or "hud_menu" or "hud_to_sea";
}
