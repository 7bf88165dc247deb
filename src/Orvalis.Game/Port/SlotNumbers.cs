namespace Orvalis.Game.Port;

/// <summary>The numbers of the main equipment slots. A slot that takes upgrades has them at the next two numbers.</summary>
public static class SlotNumbers
{
    public const int Count = 64;
    public const int GroupSize = 3;

    public const int Spyglass = 9;
    public const int Pistols = 21;
    public const int CoatOfArms = 42;
    public const int Flag = 43;
    public const int BowDecoration = 44;
    public const int Paint = 45;
    public const int SideDecoration = 46;
    public const int Trail = 47;
    public const int Aura = 48;
    public const int WaterDecoration = 49;
    public const int FirstOfficer = 50;
    public const int Ship = 59;
    public const int Faction = 63;

    public static ReadOnlySpan<int> Sails => [0, 3, 6];
    public static ReadOnlySpan<int> Plating => [12, 15, 18];
    public static ReadOnlySpan<int> Artefacts => [24, 27, 30, 33];
    public static ReadOnlySpan<int> Cannons => [36, 60, 39];
}
