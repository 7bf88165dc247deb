namespace Orvalis.Content.Geography;

/// <summary>
/// Offers each map's grid, outlines and picture under the names the map loader asks for. With them the game has a
/// chart, and play begins on it; the game registers them once the open sea and its tests are ready to begin there.
/// </summary>
public static class MapFiles
{
    static readonly List<Lazy<Texture>> Pictures = [];
    static readonly List<Lazy<MapSource>> Sources = [];

    public static void Register()
    {
        if (Resources.Exists<string>(MapLoader.GridAsset(0)))
            return;
        foreach (var map in Seas.All)
        {
            var source = new Lazy<MapSource>(() => MapSource.Of(map));
            var picture = new Lazy<Texture>(() => ChartPicture.Of(source.Value));
            int number = (int)map;
            Resources.Register(MapLoader.GridAsset(number), () => source.Value.GridText());
            Resources.Register(MapLoader.OutlineAsset(number), () => source.Value.ContourFile());
            Resources.Register(MapLoader.PictureAsset(number), () => picture.Value);
            Pictures.Add(picture);
            Sources.Add(source);
        }
    }

    /// <summary>
    /// Paints the charts and cuts their seas for the path finder on other threads while the game starts, so that the
    /// first chart shows at once.
    /// </summary>
    public static Task PrepareCharts() =>
        Task.WhenAll(
            Task.Run(() =>
            {
                foreach (var picture in Pictures)
                    _ = picture.Value.Pixels;
            }),
            Task.Run(() =>
            {
                foreach (var source in Sources)
                    MapLoader.PrepareNavigation(source.Value.ContourFile());
            })
        );
}
