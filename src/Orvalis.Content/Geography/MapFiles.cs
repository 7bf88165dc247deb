namespace Orvalis.Content.Geography;

/// <summary>Offers each map's grid, outlines and picture under the names the map loader asks for.</summary>
public static class MapFiles
{
    public static void Register()
    {
        foreach (var map in Seas.All)
        {
            var source = new Lazy<MapSource>(() => MapSource.Of(map));
            int number = (int)map;
            Resources.Register(MapLoader.GridAsset(number), () => source.Value.GridText());
            Resources.Register(MapLoader.OutlineAsset(number), () => source.Value.ContourFile());
            Resources.Register(MapLoader.PictureAsset(number), () => ChartPicture.Of(source.Value));
        }
    }
}
