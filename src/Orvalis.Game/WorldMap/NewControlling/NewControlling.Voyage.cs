/*
 * Carries the world along with the player's ship while she sails with the map closed. Each call of
 * ProcessSeaMovement streams in the surroundings if she has entered another grid cell, moves the
 * game clock on, then extends the track on the chart. Without a ship it only logs an error.
 */
namespace Orvalis.Game.WorldMap;

// What sailing does to the world: it streams in, the clock runs, and the track is drawn on the map.
public sealed partial class NewControlling
{
    /// <summary>
    /// A game hour lasts about 53 seconds, and a day about 21 minutes.
    /// </summary>
    const float GameHoursPerSecond = 0.019f;
    const float TrackSpacingSquared = 95;

    /// <summary>The grid cell that the ship was in during the last frame.</summary>
    (int Column, int Row)? previousCell;

    static Vector3 PlaceOnMap => NewGlobalMap.WorldToMap(MyShip.Owner.Position);

    static void DrawTrack(Vector3 onMap)
    {
        var map = NewGlobalMap.singletone;
        if (map.WayPoints.Length < 2)
            return;
        // Wraps at the last index because the index is raised before use: with 10 points, 9
        // becomes 0 and point 1 is taken.
        if (NewGlobalMap.WriteFromOpenWorld >= map.WayPoints.Length - 1)
            NewGlobalMap.WriteFromOpenWorld = 0;
        var dot = map.WayPoints[++NewGlobalMap.WriteFromOpenWorld];
        if (Vector3.DistanceSquared(MyShip.Owner.Position, NewGlobalMap.OpenWrldLastCrd) <= TrackSpacingSquared)
            return;

        NewGlobalMap.OpenWrldLastCrd = MyShip.Owner.Position;
        map.ShipPoint.Position = map.ShipPointVirtual = dot.Owner.Position = onMap;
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
        // An enemy in sight holds back scripted events and the artefact's gain, though the hours
        // still pass.
        NewGlobalMap.singletone.DayProcAdd(Clock.Delta * GameHoursPerSecond, CheckEvents: EnemyInVISION == null);
        DrawTrack(PlaceOnMap);
    }

    void StreamWorld()
    {
        // The first frame has no earlier cell to compare, so it only records one.
        var cell = NewGlobalMap.CellOf(PlaceOnMap);
        bool hasMoved = previousCell is { } previous && previous != cell;
        previousCell = cell;
        if (hasMoved)
            NewGlobalMap.singletone.OpenWorld(RepositionOfPlayer: false, allowSpoun: true);
    }
}
