namespace Orvalis.Playtest.Monkey;

/// <summary>On the chart the monkey now and then sets a course and sails it out, into whatever lies at its end.</summary>
static class ChartMoves
{
    // Frames, since a paused game's clock stands still.
    const int LongestVoyage = 20 * 60;

    [MonkeyMove(6, Where = Whereabouts.Chart)]
    static async Task SailACourse(Player player, Random random)
    {
        await player.Click(player.At(0.15f + 0.7f * random.NextSingle(), 0.2f + 0.55f * random.NextSingle()));
        await player.Frames(2);
        for (int frame = 0; NewGlobalMap.IsUnderWay && frame < LongestVoyage; frame++)
            await player.NextFrame();
    }
}
