namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>The ship has surrendered, or flees.</summary>
    public bool ESC_SURREND;

    /// <summary>The hull and crew points below which the AI gives up.</summary>
    public float AI_surrender_value = 0.35f,
        AI_surrender_value_team = 0.35f;

    /// <summary>The ship's station round the player, in radians.</summary>
    public float mypositionAround;
    public float RadialTarget,
        AutoScanTimer;

    /// <summary>The chosen kind of shot, its range and its item.</summary>
    public int AI_Amunition = -1,
        AI_AmunitionDst;
    public Tovar? AI_AmunitionDmg;

    void UpdateAI() => NotBuilt.Yet();
}
