namespace Orvalis.Game.Journals;

/// <summary>The captain's journal.</summary>
public sealed partial class Journal : Component
{
    public static Journal singletone { get; private set; } = null!;

    /// <summary>The five playstyle ratings; each unlocks its bonus at 100.</summary>
    public static int hawk,
        ram,
        snake,
        spider,
        rabbit;

    public static void Recalc_Reputation() => NotBuilt.Yet();

    public void Close_Journal() => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
