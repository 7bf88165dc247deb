namespace Orvalis.Game.Ships;

/// <summary>The hub that spawns every ship, and the effects of battle.</summary>
public sealed partial class V_Core : Component
{
    public static V_Core MySelf { get; private set; } = null!;

    /// <summary>The player's ship. Compares <c>== null</c> until the first load has spawned it.</summary>
    public static Ship MyShip { get; set; } = null!;

    public Ship InitShipAsPlayer(
        int CaseView,
        int _UniqueID,
        int Flag,
        int Frac,
        float SpounX,
        float SpounY,
        float Angle,
        bool isMy,
        bool isAI,
        float TargetSpped,
        bool isqwest,
        Loot? Loot_Index
    ) => NotBuilt.Yet<Ship>();

    protected override void SetUp() => MySelf = this;
}
