namespace Orvalis.Game.Data.Catalogues;

/// <summary>A loot table: parallel entries of what may drop, how many, and how likely.</summary>
public sealed class Loot
{
    public const int PiastresChest = -1;
    public const int GoldChest = -2;

    public string? ID;

    /// <summary>A catalogue index, <see cref="PiastresChest"/> or <see cref="GoldChest"/>.</summary>
    public int[] TowarIndex = [];
    public int[] TowarMin = [];
    public int[] TowarMax = [];

    /// <summary>In percent.</summary>
    public int[] TowarChance = [];

    public void Add(int index, int least, int greatest, int chance)
    {
        TowarIndex = [.. TowarIndex, index];
        TowarMin = [.. TowarMin, least];
        TowarMax = [.. TowarMax, greatest];
        TowarChance = [.. TowarChance, chance];
    }
}
