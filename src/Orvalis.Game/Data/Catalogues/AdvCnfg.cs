namespace Orvalis.Game.Data.Catalogues;

/// <summary>The balance constants shared by the sea, the map, the towns and the equipment screen.</summary>
public static class AdvCnfg
{
    /// <summary>Piastres to unlock an upgrade slot of the first price step.</summary>
    public const int OpenSlotPrc1 = 80;

    /// <summary>Piastres to unlock an upgrade slot of the second price step.</summary>
    public const int OpenSlotPrc2 = 450;

    /// <summary>Piastres per hull or sail point repaired, before the difficulty factor.</summary>
    public const float MulPriceRepair = 0.18f;

    /// <summary>Base chance, in percent, that a fallen crewman is dead and not just wounded.</summary>
    public const int PercentKill = 35;

    /// <summary>World units per point of firing range.</summary>
    public const float DistanceEtalon = 1f;

    /// <summary>Factor of the world map's clock while the ship sails.</summary>
    public const float Time_Speed = 12f;

    /// <summary>Second factor of that clock.</summary>
    public const float MapSpeed_K = 0.12f;

    /// <summary>Reputation lost with a faction for destroying one of its ships or towers.</summary>
    public const int frac_points = 7;

    /// <summary>Reputation gained with the player's own faction for destroying another's ship.</summary>
    public const int frac_points_allay = 7;

    /// <summary>The least reputation at which a faction's towns let the player in.</summary>
    public const int Frac_town_access = -500;

    /// <summary>Piastres asked to enter a port that would otherwise be closed.</summary>
    public const int PortEnterPrice = 500;
}
