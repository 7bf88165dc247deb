namespace Orvalis.Engine.Graphics;

/// <summary>Colours at rising positions from 0 to 1, blended in between.</summary>
public sealed class ColourRamp(params (float Position, Colour Colour)[] stops)
{
    /// <summary>White that appears by <paramref name="fullFrom"/> and begins to vanish at <paramref name="fullUntil"/>.</summary>
    public static ColourRamp Fade(float fullFrom, float fullUntil)
    {
        var clear = Colour.White.WithAlpha(0);
        return new((0, clear), (fullFrom, Colour.White), (fullUntil, Colour.White), (1, clear));
    }

    public Colour At(float position)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (position < to.Position)
                return Colour.Lerp(from.Colour, to.Colour, (position - from.Position) / (to.Position - from.Position));
        }
        return stops[^1].Colour;
    }
}
