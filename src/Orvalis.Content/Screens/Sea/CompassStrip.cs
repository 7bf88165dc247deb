/*
 * Builds the strip and hands its pieces to a Compass component: four letters with their ticks, and
 * fixed sets of marks for towns, allies and enemies. The marks start hidden at the centre, and
 * nothing here sets them by bearing. Letters and marks share one masked window, which clips them
 * at its edge, while the gold mark hangs on the plate outside the mask and so can stand below it.
 */
namespace Orvalis.Content.Screens;

/// <summary>The compass at the top of the screen.</summary>
static class CompassStrip
{
    const float Width = 330,
        Height = 32;
    /// <summary>
    /// ShipMarks is spent twice, ten marks for allies and ten more for enemies, and these arrays
    /// are all that Compass is given to show ships with.
    /// </summary>
    const int ShipMarks = 10,
        PlaceMarks = 4;
    const int DegreesToATick = 15;

    public static SceneObject Build()
    {
        SceneObject north = Cardinal("compass_n", Palette.Worse),
            south = Cardinal("compass_s", Palette.Cream),
            west = Cardinal("compass_w", Palette.Cream),
            east = Cardinal("compass_e", Palette.Cream);
        var places = Marks(PlaceMarks, "town", 24);
        var allies = Marks(ShipMarks, "mark~84c44c", 18);
        var enemies = Marks(ShipMarks, "mark~e8502c", 20);
        // The letters are drawn last, over any mark that comes to stand on them.
        var window = Layout
            .Area("Marks", [.. places, .. allies, .. enemies, north, south, west, east])
            .Stretched(new Padding(8, 8, 2, 2))
            .With(new Mask());

        return Theme
            .Plate()
            .Named("Compass strip")
            .Sized(Width, Height)
            .At(Alignment.Top, 0, -6)
            .Holding(window, Theme.Icon("mark~gold", 13).At(Alignment.Bottom, 0, -7))
            .With(
                new Compass
                {
                    N = north,
                    S = south,
                    W = west,
                    E = east,
                    Enemy = enemies,
                    Allay = allies,
                    TownsPoints = places,
                }
            );
    }

    /// <summary>A letter that carries the ticks of its quarter with it.</summary>
    static SceneObject Cardinal(string key, Colour colour)
    {
        var letter = Theme.Overlay(key).Coloured(colour).Sized(28, Height).At(Alignment.Centre);
        // Gives six ticks, at 15, 30 and 45 degrees to either side. Letters are a quarter turn
        // apart, so north's tick at 45 and east's at -45 mark the same bearing, and the taller
        // tick shows where two quarters meet.
        for (int degrees = -45; degrees <= 45; degrees += DegreesToATick)
        {
            if (degrees == 0)
                continue;
            var tick = Theme.Picture(null, 1.2f, Math.Abs(degrees) == 45 ? 13 : 7).Coloured(Palette.Muted);
            letter.Holding(tick.At(Alignment.Centre, degrees * Compass.Spread));
        }
        return letter.Owner;
    }

    static SceneObject[] Marks(int count, string icon, float size) =>
        [.. Enumerable.Range(0, count).Select(_ => Theme.Icon(icon, size).At(Alignment.Centre).Hidden().Owner)];
}
