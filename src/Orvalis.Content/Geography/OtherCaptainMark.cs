using Orvalis.Content.Cameras;

namespace Orvalis.Content.Geography;

/// <summary>The mark on the chart of another captain of a shared sea: the chart's ship, tinted, flying the captain's flag, with the name upright below.</summary>
public static class OtherCaptainMark
{
    const float NameSize = 0.028f;

    // The faction's flag flies over the stern, above the hull on the chart.
    const float FlagSize = 0.045f;
    static readonly Vector3 FlagPlace = new(-0.03f, 0.03f, 0);
    const int MarkOrder = Charts.ShipOrder + 2,
        FlagOrder = MarkOrder + 1,
        NameOrder = FlagOrder + 1;

    public static Template Template { get; } = new(Build);

    static SceneObject Build()
    {
        var mark = new SceneObject("Other captain") { Tag = "MapShip" };
        var name = mark.AddChild("Name");
        var label = name.Add(
            new WorldText
            {
                FontSize = NameSize,
                Colour = Palette.Ink,
                Halo = Palette.Parchment,
                Alignment = Alignment.Centre,
                // The mark turns with the ship's heading; the name must read upright whichever way she sails.
                FacesCamera = true,
                SortOrder = NameOrder,
            }
        );
        mark.WithPool(MarkOrder);
        var flag = mark.AddChild("Flag");
        (flag.LocalPosition, flag.LocalScale) = (FlagPlace, new(FlagSize));
        var flagImage = flag.Add(new SpriteRenderer { SortOrder = FlagOrder, Enabled = false });
        mark.SetLayerOfTree(GameCameras.ChartLayer);
        return mark.With(
            new SpriteRenderer { Sprite = Charts.Marker, SortOrder = MarkOrder },
            new MapShip { PlayerName = label, FlagImages = [flagImage] }
        );
    }
}
