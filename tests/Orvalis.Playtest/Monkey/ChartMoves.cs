using Orvalis.Content.Geography;

namespace Orvalis.Playtest.Monkey;

/// <summary>
/// On the chart the monkey now and then sets a course and sails it out, into whatever lies at its end; as often it
/// makes for a harbour of the chart it is on.
/// </summary>
static class ChartMoves
{
    // Frames, since a paused game's clock stands still.
    const int LongestVoyage = 20 * 60;

    [MonkeyMove(6, Where = Whereabouts.Chart)]
    static async Task SailACourse(Player player, Random random)
    {
        await player.Click(player.At(0.15f + 0.7f * random.NextSingle(), 0.2f + 0.55f * random.NextSingle()));
        await SailOut(player);
    }

    [MonkeyMove(6, Where = Whereabouts.Chart)]
    static async Task SailForAHarbour(Player player, Random random)
    {
        if (Towns.All.Where(town => town.Map == NewGlobalMap.CurrentMap).ToList() is not [_, ..] harbours)
            return;
        var town = random.Pick(harbours);
        if (await player.TryClickOnChart(new(town.Position.X, 0, town.Position.Y), Player.IsClearOfTheChartHud))
            await SailOut(player);
    }

    static async Task SailOut(Player player)
    {
        await player.Frames(2);
        for (int frame = 0; NewGlobalMap.IsUnderWay && frame < LongestVoyage; frame++)
            await player.NextFrame();
    }
}
