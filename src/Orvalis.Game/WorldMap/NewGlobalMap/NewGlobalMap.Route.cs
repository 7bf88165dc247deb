using Orvalis.Engine.Input;

namespace Orvalis.Game.WorldMap;

// A tap on the chart becomes a route round the land, planned from cell to cell and drawn one dot a frame.
public sealed partial class NewGlobalMap
{
    /// <summary>Just under half a cell: a ship passes a strait one cell wide.</summary>
    public const float RouteClearance = 0.49f;
    const float RouteAngles = 90;
    const int SeaSearchReach = 139;

    /// <summary>The route being drawn and sailed, in map units; its start is not in it.</summary>
    public static readonly List<Vector3> MyWay = [];

    /// <summary>While drawing, the next planned point to copy; once drawn, the index of the last.</summary>
    public static int lastPointWrite;

    /// <summary>The point of <see cref="MyWay"/> that the marker sails for.</summary>
    public static int SwimTo;

    /// <summary>The route has been drawn to its end, or given up.</summary>
    public static bool GainEnding;

    /// <summary>A pad is moving the target; the marker waits.</summary>
    public static bool DraggingFlag;

    /// <summary>The marker has a route ahead of it that it is sailing.</summary>
    public static bool IsUnderWay => SwimTo < MyWay.Count && SwimTo <= lastPointWrite;

    /// <summary>Stops all map input and sailing, for a lesson.</summary>
    public static bool isDisabledMapMovement;

    /// <summary>The route's start and target in map units (x, y).</summary>
    public Vector2 Drag_curr,
        Drag_targ;

    /// <summary>The route as planned, before it is drawn.</summary>
    public List<Vector3> Drag_free = [];

    /// <summary>A route is being drawn.</summary>
    public bool isShipSelected;

    /// <summary>The dot of a point still to be sailed.</summary>
    public Sprite? NewPointWay;

    /// <summary>The route between two cells, in map units, planned round the land.</summary>
    public static List<Vector3> FindPath(float startX, float startY, int targetX, int targetY)
    {
        var start = new Vector3(startX + 0.5f, 0, startY + 0.5f);
        var target = new Vector3(targetX + 0.5f, 0, targetY + 0.5f);
        var path = mesh.GetPath(0, start.X, start.Z, target.X, target.Z, RouteClearance, RouteAngles, bezier: false);
        var route = new List<Vector3>();
        if (path.Length == 0)
            InterpolatePath(route, start, target);
        else if (path.Length == 2)
            InterpolatePath(route, start, path[1]);
        else
            for (int corner = 1; corner < path.Length; corner++)
                InterpolatePath(route, path[corner - 1], path[corner]);
        return route;
    }

    /// <summary>Adds the points of one straight leg, in grid units, between one and two cells apart; not its start.</summary>
    public static void InterpolatePath(List<Vector3> route, Vector3 start, Vector3 end)
    {
        var leg = end - start;
        float length = leg.Length();
        int steps = (int)length;
        for (int step = 1; step < steps; step++)
            route.Add(GridToWorld(start + leg / length * (length / steps * step)));
        route.Add(GridToWorld(end));
    }

    /// <summary>The cell that a route starts from: one off the grid is brought to sea on its nearest edge.</summary>
    public static Vector2 FindOutBorderPoint(float x, float y)
    {
        int column = Maths.RoundToInt(ToGridUnits(new(x, 0, 0)).X),
            row = Maths.RoundToInt(ToGridUnits(new(0, 0, y)).Z);
        if (column is < 0 or >= GridColumns)
        {
            column = column < 0 ? 0 : GridColumns - 1;
            for (int k = 0; row + k <= GridRows - 2 || row - k >= 1; k++)
            {
                if (IsInnerRow(row + k) && grid[column, row + k] == SeaCell)
                    return new(column, row + k);
                if (IsInnerRow(row - k) && grid[column, row - k] == SeaCell)
                    return new(column, row - k);
            }
        }
        else if (row is < 0 or >= GridRows)
        {
            row = row < 0 ? 0 : GridRows - 1;
            for (int k = 0; column + k <= GridColumns - 2 || column - k >= 1; k++)
            {
                if (column + k <= GridColumns - 2 && grid[column + k, row] == SeaCell)
                    return new(column + k, row);
                if (column - k >= 1 && grid[column - k, row] == SeaCell)
                    return new(column - k, row);
            }
        }
        return new(column, row);
    }

    /// <summary>Moves a cell on land to the nearest sea along its axes and diagonals, measured from the route's start.</summary>
    public void FindClosetGroundPoint(ref int column, ref int row)
    {
        if (grid[column, row] is not (CoastCell or BareLandCell))
            return;
        var (fromColumn, fromRow) = CellOf(new(Drag_curr.X, 0, Drag_curr.Y));
        for (int k = 1; k <= SeaSearchReach; k++)
        {
            (int Column, int Row)? best = null;
            float nearest = float.MaxValue;
            foreach (
                var (x, y) in (ReadOnlySpan<(int, int)>)
                    [
                        (column - k, row),
                        (column - k, row - k),
                        (column + k, row),
                        (column + k, row + k),
                        (column, row - k),
                        (column, row + k),
                        (column + k, row - k),
                        (column - k, row + k),
                    ]
            )
            {
                if (!IsOnGrid(x, y) || grid[x, y] != SeaCell)
                    continue;
                float distance = (x - fromColumn) * (x - fromColumn) + (y - fromRow) * (y - fromRow);
                if (distance < nearest)
                    (best, nearest) = ((x, y), distance);
            }
            if (best is { } sea)
            {
                (column, row) = sea;
                return;
            }
        }
    }

    /// <summary>A tap on the chart, or the pad's confirm, plans a route from the marker to there.</summary>
    public void MapFindWay()
    {
        bool tapped = Q_input.Click[0] && !Q_input.OnGui;
        bool byEnter = IsCourseKeyPressed;
        bool confirmed =
            !KeysOwnedByWindow && Q_input.Gamepad_Down[SavesManager.Instance.Settings.gamepadMap[4]] || byEnter;
        if (!tapped && !confirmed)
            return;
        // The course has this Enter: its release must not open the chat line as well.
        if (byEnter)
        {
            Keyboard.ConsumePress(Key.Enter);
            Keyboard.ConsumePress(Key.KeypadEnter);
        }
        isShipSelected = true;
        Q_camera.CurCamera.Pan_By_LMB_or_Finger = false;
        ClearMapTrack();
        var start = FindOutBorderPoint(Drag_curr.X, Drag_curr.Y);
        int startColumn = ClampColumn((int)start.X),
            startRow = ClampRow((int)start.Y);
        var (column, row) = CellOf(new(Drag_targ.X, 0, Drag_targ.Y));
        FindClosetGroundPoint(ref column, ref row);
        FindClosetGroundPoint(ref startColumn, ref startRow);
        PlanTo(startColumn, startRow, column, row);
        wasBreakWhileDrag = false;
    }

    /// <summary>Sends the marker to a chart point, from the cell it stands in, with no tap's adjustments.</summary>
    public void ShipGotoCoords(float toWrldX, float toWrldY)
    {
        Q_camera.CurCamera.Pan_By_LMB_or_Finger = false;
        isShipSelected = true;
        ClearMapTrack();
        var (startColumn, startRow) = CellOf(ShipPoint.Position);
        var (column, row) = CellOf(new(toWrldX, 0, toWrldY));
        PlanTo(startColumn, startRow, column, row);
        wasBreakWhileDrag = false;
        MapCreatePath();
    }

    /// <summary>Gives up the route, from the interface.</summary>
    public void StopCreatingPath()
    {
        ClearMapTrack();
        DraggingFlag = isShipSelected = false;
        FallowShip = GainEnding = true;
    }

    /// <summary>Drops the route and hides its dots and target.</summary>
    public static void ClearMapTrack()
    {
        if (singletone != null)
        {
            foreach (var dot in singletone.WayPoints)
                dot.Owner.Active = false;
            if (singletone.MySelection.Find<Renderer>() is { } mark)
                mark.Enabled = false;
        }
        MyWay.Clear();
        lastPointWrite = SwimTo = 0;
        GainEnding = false;
    }

    /// <summary>Draws the next point of the planned route.</summary>
    public void MapCreatePath()
    {
        if (lastPointWrite >= WayPoints.Length)
        {
            Log.OutError("lastPointWrite >= WayPoints.Length");
            return;
        }
        if (IsOverloaded)
        {
            MyWay.Clear();
            return;
        }
        if (lastPointWrite >= Drag_free.Count || !isShipSelected)
            return;
        var point = Drag_free[lastPointWrite];
        MyWay.Add(point);
        var dot = WayPoints[lastPointWrite];
        dot.Owner.Position = point with { Y = 0 };
        dot.Owner.LocalEuler = dot.Owner.LocalEuler with { Z = point.Y };
        dot.Owner.Active = true;
        dot.Sprite = NewPointWay;
        if (lastPointWrite < Drag_free.Count - 1)
        {
            lastPointWrite++;
            return;
        }
        DraggingFlag = isShipSelected = false;
        FallowShip = GainEnding = true;
    }

    static bool IsInnerRow(int row) => row is >= 1 and <= GridRows - 2;

    void PlanTo(int startColumn, int startRow, int column, int row)
    {
        if (MySelection.Find<Renderer>() is { } mark)
            mark.Enabled = true;
        MySelection.Position = CellCentre(column, row);
        Drag_free = FindPath(startColumn, startRow, column, row);
    }
}
