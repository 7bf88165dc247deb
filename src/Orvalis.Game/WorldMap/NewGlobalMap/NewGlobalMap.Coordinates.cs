namespace Orvalis.Game.WorldMap;

// A place has three addresses: a cell of the grid, a point of the chart in map units (x, 0, y), and a position in the
// world, which is measured from a floating origin so that it stays small. The inherited "Wrld" means the chart.
public sealed partial class NewGlobalMap
{
    /// <summary>World units to one map unit.</summary>
    public const float SCALE_COORD = 320;

    /// <summary>From the grid's corner to the chart's middle, in map units.</summary>
    public static readonly Vector3 GLOBAL_OFFSET = new(2.21f, 0, 1.07f);

    /// <summary>The size of a cell in map units.</summary>
    public static readonly Vector3 GLOBAL_SCALE_DOWN = new(0.0318f, 1, 0.031f);

    /// <summary>Cells to one map unit.</summary>
    public static readonly Vector3 GLOBAL_SCALE_UP = new(31.446539f, 1, 32.258064f);

    /// <summary>The floating origin: added to a world position, it gives one that does not change with re-centring.</summary>
    public static Vector3 OFFSET;

    /// <summary>Where the ship last was in the open world.</summary>
    public static Vector3 OpenWrldLastCrd;

    /// <summary>How far from the middle, across and up, the ship, a course and the cursor can come on the chart.</summary>
    public static readonly Vector2 CursorReach = new(2.2044f, 1.066f);

    /// <summary>The column whose lower corner is nearest to a chart x.</summary>
    public static int WrldToGridX(float x) => ClampColumn(Maths.RoundToInt(ToGridUnits(new(x, 0, 0)).X));

    public static int WrldToGridY(float y) => ClampRow(Maths.RoundToInt(ToGridUnits(new(0, 0, y)).Z));

    /// <summary>The column that a chart x lies in.</summary>
    public static int RealWrldToGridX(float x) => ClampColumn((int)ToGridUnits(new(x, 0, 0)).X);

    public static int RealWrldToGridY(float y) => ClampRow((int)ToGridUnits(new(0, 0, y)).Z);

    public static float GridToWrldX(float column) => column * GLOBAL_SCALE_DOWN.X - GLOBAL_OFFSET.X;

    public static float GridToWrldY(float row) => row * GLOBAL_SCALE_DOWN.Z - GLOBAL_OFFSET.Z;

    /// <summary>From (column, 0, row) to the chart.</summary>
    public static Vector3 GridToWorld(Vector3 point) => point * GLOBAL_SCALE_DOWN - GLOBAL_OFFSET;

    /// <summary>From the chart to (column, 0, row), neither rounded nor clamped.</summary>
    public static Vector3 ToGridUnits(Vector3 onMap) => (onMap + GLOBAL_OFFSET) / GLOBAL_SCALE_DOWN;

    public static (int Column, int Row) CellOf(Vector3 onMap) => (WrldToGridX(onMap.X), WrldToGridY(onMap.Z));

    public static Vector3 CellCentre(int column, int row) => GridToWorld(new(column + 0.5f, 0, row + 0.5f));

    public static Vector3 MapToWorld(Vector3 onMap) => (onMap * SCALE_COORD - OFFSET) with { Y = 0 };

    public static Vector3 WorldToMap(Vector3 position) => ((position + OFFSET) / SCALE_COORD) with { Y = 0 };

    /// <summary>Turns a ship's heading into the marker's angle about its own z, and that angle back into the heading.</summary>
    public static float SwapHeading(float degrees) => -90 - degrees;

    /// <summary>Keeps a chart point within the rectangle that the cursor may use.</summary>
    public static Vector2 ClampToChart(Vector2 point) => Vector2.Clamp(point, -CursorReach, CursorReach);

    /// <summary>Moves the floating origin under the marker.</summary>
    public void PrepareOFFSET() => OFFSET = (ShipPoint.Position * SCALE_COORD) with { Y = 0 };

    /// <summary>Makes the marker's place the one that a defeated captain returns to.</summary>
    public void SaveRespawnParameters()
    {
        var profile = SavesManager.Profile;
        (profile.respawnPosX, profile.respawnPosY) = (ShipPoint.Position.X, ShipPoint.Position.Z);
        profile.respawnRotation = ShipPoint.Euler.Y;
        profile.respawnMap = profile.map.currentMapNumber;
    }

    static int ClampColumn(int column) => Math.Clamp(column, 0, GridColumns - 1);

    static int ClampRow(int row) => Math.Clamp(row, 0, GridRows - 1);
}
