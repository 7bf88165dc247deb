namespace Orvalis.Game.Core;

/// <summary>Percent rolls, with both ends included.</summary>
public static class RandomExtra
{
    public static int Range1To100Int() => Rng.Range(1, 101);

    public static float Range1To100Float() => Rng.Range(1f, 100f);
}
