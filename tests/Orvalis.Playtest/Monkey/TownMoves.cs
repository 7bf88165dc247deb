namespace Orvalis.Playtest.Monkey;

/// <summary>In a town the monkey opens the town's screens and trades, hires and fits in them.</summary>
static class TownMoves
{
    [MonkeyMove(60, Where = Whereabouts.Town)]
    static Task UseTheTown(Player player, Random random)
    {
        var targets = Sight.Clickables().Where(target => !IsWayOut(target)).ToList();
        // Half the time in a trade window it goes for the trade itself.
        var window = NEW_UI_aditional.singletne.UI_Hold_Window;
        if (
            window.Active
            && random.Next(2) == 0
            && targets.Where(target => target.IsWithin(window)).ToList() is [_, ..] inside
        )
            targets = inside;
        return targets.Count > 0 && Sight.Aim(random.Pick(targets)) is { } point
            ? player.Click(point)
            : player.Frames(1);
    }

    // The other moves find these often enough; this one keeps to the town.
    static bool IsWayOut(SceneObject target) => target.Name is "hud_map" or "hud_menu" or "hud_to_sea";
}
