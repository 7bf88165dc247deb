namespace Orvalis.Playtest.Benches;

static class WindowBench
{
    [Bench("afloat", Window = true)]
    static async Task DrawingTheOpenSea(Player player)
    {
        await player.StartAtSea();
        await Measure(player, quality: 0, atMost: 25);
        await Measure(player, quality: Screen.HighestQuality, atMost: null);
    }

    static async Task Measure(Player player, int quality, double? atMost)
    {
        Screen.QualityLevel = quality;
        // The first frames compile shaders and upload meshes.
        await player.Measure(frames: 10);
        var costs = await player.Measure(frames: 120);
        player.Shot($"quality-{quality}");
        player.Figure($"afloat-frame-quality-{quality}", costs.Median, "ms", atMost);
    }
}
