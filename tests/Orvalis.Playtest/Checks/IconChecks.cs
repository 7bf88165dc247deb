/*
 * Reports each icon in which fewer than 4 % of the pixels have any alpha, testing them in parallel
 * but keeping their order.
 */
using Orvalis.Content.Iconography;

namespace Orvalis.Playtest.Checks;

static class IconChecks
{
    const float LeastCoverage = 0.04f;

    [ContentCheck]
    static IEnumerable<string> EveryIconShowsSomething() =>
        Icons.Names.AsParallel().AsOrdered().Where(IsBlank).Select(name => $"The icon {name} is all but empty.");

    static bool IsBlank(string name)
    {
        var pixels = Icons.Get(name).Texture.Pixels;
        return pixels.Count(pixel => pixel.A > 0) < pixels.Length * LeastCoverage;
    }
}
