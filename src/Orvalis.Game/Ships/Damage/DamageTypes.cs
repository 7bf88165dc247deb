namespace Orvalis.Game.Ships;

/// <summary>What a hit does besides its damage, as the item catalogue numbers it. Any other number is plain.</summary>
public static class DamageTypes
{
    public const int Plain = 0;
    public const int Poison = 1;
    public const int Blinding = 2;
    public const int Fire = 3;

    /// <summary>The player's hit charges the player's artefacts.</summary>
    public const int Magic = 4;

    /// <summary>The player's hit mends the player's ship.</summary>
    public const int Healing = 5;
}
