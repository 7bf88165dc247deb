namespace Orvalis.Game.Ships;

/// <summary>The ring that shows a crew's health.</summary>
public sealed class PFX_Officers : Component
{
    /// <summary>The sway of each figure, which the ship hub drives.</summary>
    public static readonly int[] angle = new int[7];

    /// <summary>The share of the figures that is shown.</summary>
    public float PercentHP = 1;
}
