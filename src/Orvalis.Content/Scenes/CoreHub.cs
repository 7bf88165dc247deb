namespace Orvalis.Content.Scenes;

static class CoreHub
{
    const int ZoneSize = 64;

    public static Q_Core Build() =>
        new()
        {
            Order = StartOrder.Core,
            TelegraphNormal = Texture.Paint(ZoneSize, ZoneSize, FiringZone),
            TelegraphHide = new Texture(1, 1),
        };

    // A faint veil that gathers into a line at its edges.
    static Colour FiringZone(float u, float v)
    {
        float outwards = 2 * MathF.Max(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f));
        return new Colour(1, 1, 1, 0.25f + 0.75f * MathF.Pow(outwards, 12));
    }
}
