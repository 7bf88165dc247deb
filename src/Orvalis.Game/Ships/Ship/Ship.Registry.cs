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

    /// <summary>
    /// Every marker on the chart, found by its tag, and those listed before that the search misses because the chart
    /// is hidden; a marker on its way out is left out.
    /// </summary>
    public static void RecalcMapShipList(SceneObject? gone = null) =>
        MapShipsArray = [
            .. MapShipsArray
                .Where(marker => marker != null && marker != gone && !marker.ActiveInHierarchy)
                .Union(Stage.AllTagged("MapShip").Where(marker => marker != gone)),
        ];

    /// <summary>Adds a marker just made, which a search of the scene would miss while the chart is hidden.</summary>
    public static void AddMapShip(SceneObject marker)
    {
        if (Array.IndexOf(MapShipsArray, marker) < 0)
            MapShipsArray = [.. MapShipsArray, marker];
    }

    /// <summary>Removes every ship but the player's and the towers.</summary>
    public static void ClearShips()
    {
        foreach (var ship in ShipsArray)
            if (ship != V_Core.MyShip && !ship.IsTower)
                ship.Owner.Destroy();
        RecalcShipList();
    }
}
