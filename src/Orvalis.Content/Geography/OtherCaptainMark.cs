using Orvalis.Content.Cameras;

namespace Orvalis.Content.Geography;

/// <summary>The mark on the chart of another captain of a shared sea: the chart's ship, tinted, with the name below.</summary>
public static class OtherCaptainMark
{
    const float NameSize = 0.028f;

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
            }
        );
        mark.SetLayerOfTree(GameCameras.ChartLayer);
        return mark.With(new SpriteRenderer { Sprite = Charts.Marker }, new MapShip { PlayerName = label });
    }
}
