namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>Every ship at sea.</summary>
    public static Ship[] ShipsArray { get; private set; } = [];

    /// <summary>The map markers of other players' ships.</summary>
    public static SceneObject[] MapShipsArray { get; private set; } = [];

    // A ship that is being destroyed is still on stage, but no longer active.
    public static void RecalcShipList() =>
        ShipsArray = [.. Stage.All<Ship>().Where(ship => ship.Owner.ActiveInHierarchy)];

    public static void RecalcMapShipList() => MapShipsArray = [.. Stage.AllTagged("MapShip")];

    /// <summary>Removes every ship but the player's and the towers.</summary>
    public static void ClearShips()
    {
        foreach (var ship in ShipsArray)
            if (ship != V_Core.MyShip && !ship.IsTower)
                ship.Owner.Destroy();
        RecalcShipList();
    }
}
