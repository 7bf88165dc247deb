namespace Orvalis.Game.WorldMap;

// What sailing does to the world: it streams in, the clock runs, and the track is drawn on the map.
public sealed partial class NewControlling
{
    const float GameHoursPerSecond = 0.019f;
    const float TrackSpacingSquared = 95;

    /// <summary>The grid cell that the ship was in during the last frame.</summary>
    (int Column, int Row)? previousCell;

    static (int Column, int Row) CellAt(Vector3 onMap) =>
        (
            Math.Clamp(Maths.RoundToInt((onMap.X + 2.21f) / 0.0318f), 0, 139),
            Math.Clamp(Maths.RoundToInt((onMap.Z + 1.07f) / 0.031f), 0, 69)
        );

    static void DrawTrack(Vector3 onMap)
    {
        var map = NewGlobalMap.singletone;
        if (map.WayPoints.Length < 2)
            return;
        if (NewGlobalMap.WriteFromOpenWorld >= map.WayPoints.Length - 1)
            NewGlobalMap.WriteFromOpenWorld = 0;
        var dot = map.WayPoints[++NewGlobalMap.WriteFromOpenWorld];
        if (Vector3.DistanceSquared(MyShip.Owner.Position, NewGlobalMap.OpenWrldLastCrd) <= TrackSpacingSquared)
            return;

        NewGlobalMap.OpenWrldLastCrd = MyShip.Owner.Position;
        map.ShipPoint.Position = map.ShipPointVirtual = dot.Owner.Position = onMap.Flat;
        dot.Sprite = map.PassedPointWay;
        dot.Owner.LocalEuler = new Vector3(90, 0, 90 - MyShip.Ship_RotationCurr360);
        dot.Owner.Active = true;
        SavesManager.Statictics.distancePassed++;
        FogOfWarSystem.Instance.ExternalUpdate(onMap);
    }

    void ProcessSeaMovement()
    {
        if (MyShip == null)
        {
            Log.OutError("NewControlling::ProcessSeaMovement() V_Core.MyShip is null...");
            return;
        }
        StreamWorld();
        NewGlobalMap.singletone.DayProcAdd(Clock.Delta * GameHoursPerSecond, CheckEvents: EnemyInVISION == null);
        DrawTrack(PlaceOnMap);
    }

    static Vector3 PlaceOnMap => (MyShip.Owner.Position + NewGlobalMap.OFFSET) / NewGlobalMap.SCALE_COORD;

    void StreamWorld()
    {
        var cell = CellAt(PlaceOnMap);
        bool hasMoved = previousCell is { } previous && previous != cell;
        previousCell = cell;
        if (hasMoved)
            NewGlobalMap.singletone.OpenWorld(RepositionOfPlayer: false, allowSpoun: true);
    }
}
