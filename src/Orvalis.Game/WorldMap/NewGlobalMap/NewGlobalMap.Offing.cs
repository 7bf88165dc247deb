namespace Orvalis.Game.WorldMap;

public sealed partial class NewGlobalMap
{
    /// <summary>How far from a town's point the marker stands off: just beyond the reach in which it lies at the town.</summary>
    const float OffingFromTown = PointOnMap.Reach * 1.3f;

    /// <summary>The bearings tried for the offing, in degrees either side of the way out from the town.</summary>
    const int OffingStep = 30;

    /// <summary>
    /// Takes the marker out of the waters of the towns that it lies in, onto the open sea just beyond them, as a ship
    /// that weighs anchor to meet a fleet must: the sea of a town's waters is its harbour, where no fight comes on.
    /// The way out from the town is tried first, then bearings further round. False, and nothing moved, when no sea
    /// lies there.
    /// </summary>
    public bool StandOffTheTowns()
    {
        var here = ShipPoint.Position.XZ;
        var towns = PointsOnMap.Where(point => point.IsTown && point.Owner.ActiveInHierarchy).ToList();
        var lying = towns.Where(town => PointOnMap.IsNear(here, town.mypos)).ToList();
        if (lying.Count == 0)
            return true;
        var from = lying.MinBy(town => Vector2.DistanceSquared(here, town.mypos))!.mypos;
        var outward = here - from;
        float bearing = outward.LengthSquared() > 0 ? MathF.Atan2(outward.X, outward.Y) * Maths.RadiansToDegrees : 0;
        for (int turn = 0; turn <= 180; turn += OffingStep)
            foreach (int side in (int[])(turn is 0 or 180 ? [1] : [1, -1]))
            {
                float angle = (bearing + side * turn) * Maths.DegreesToRadians;
                var offing = from + OffingFromTown * new Vector2(MathF.Sin(angle), MathF.Cos(angle));
                if (!IsOpenSea(offing) || towns.Exists(town => PointOnMap.IsNear(offing, town.mypos)))
                    continue;
                Anchor(offing, lying);
                return true;
            }
        return false;
    }

    static bool IsOpenSea(Vector2 onMap)
    {
        var grid = ToGridUnits(new Vector3(onMap.X, 0, onMap.Y));
        int column = (int)MathF.Floor(grid.X),
            row = (int)MathF.Floor(grid.Z);
        return IsOnGrid(column, row) && NewGlobalMap.grid[column, row] == SeaCell;
    }

    // The marker is set down there as if it had sailed: the sea comes up round it, not at the town's quay.
    void Anchor(Vector2 offing, List<PointOnMap> left)
    {
        ShipPoint.Position = ShipPointVirtual = new Vector3(offing.X, 0, offing.Y);
        AnyMapMovement = true;
        foreach (var town in left)
        {
            town.collidedWithShip = false;
            town.ClickHighlight.Active = false;
        }
        if (V_Core.MyShip != null)
            V_Core.MyShip.InMapTown = false;
    }
}
