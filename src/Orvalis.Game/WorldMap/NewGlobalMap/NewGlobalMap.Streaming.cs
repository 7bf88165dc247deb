/*
 * Keeps the built world in step with the voyage through OpenWorld, which works in a fixed order.
 * Event locations come first, chosen around the marker's cell; then the ship may be set down at a
 * town, and only then is her own cell read, to centre the grid pieces and micro locations. The
 * probing for free water comes last, since it needs the land already standing. What is built is
 * remembered in prefGO, in each event's loadedLocation and in each step's microLocation: null
 * there means that nothing stands and it may be built. ClearOpenWorld empties all three.
 */
namespace Orvalis.Game.WorldMap;

// The sea never holds the whole map: only what lies within three cells of the ship is built, and what falls out of
// that window is taken down again.
public sealed partial class NewGlobalMap
{
    const int WindowReach = 3;
    /// <summary>
    /// The first probe is at the ship's own place, so 21 tries at 3 units apart look as far as 60
    /// units ahead.
    /// </summary>
    const int FreeWaterTries = 21;
    const float FreeWaterStep = 3,
        FreeWaterHeight = 5.5f,
        FreeWaterDepth = 6,
        FreeWaterBehind = 5,
        FreeWaterWake = 0.02f;
    /// <summary>
    /// Subtracted from the ship's place, so she waits 15 units lower as well as to one side. With a
    /// level bow the downward probe ends half a unit below zero height, well above her.
    /// </summary>
    static readonly Vector3 OutOfTheWay = new(15, 15, 15);

    /// <summary>A lesson keeps the world around the ship as it is.</summary>
    public static bool isDisabledOpenWorldResourcesLoading;

    /// <summary>The coast pieces, by their code.</summary>
    public Template? CONT_33,
        CONT_44,
        CONT_52,
        CONT_63,
        CONT_73,
        CONT_95;

    /// <summary>Whether a cell lies in the window around a centre: seven cells square, without its corners.</summary>
    public static bool IsInWindow((int Column, int Row) cell, (int Column, int Row) centre)
    {
        // With a reach of 3, offsets of (3, 2) are inside and (3, 3) outside, which leaves 45 of
        // the 49 cells.
        int dx = Math.Abs(cell.Column - centre.Column),
            dy = Math.Abs(cell.Row - centre.Row);
        return dx <= WindowReach && dy <= WindowReach && !(dx == WindowReach && dy == WindowReach);
    }

    /// <summary>
    /// Keeps the corners that IsInWindow leaves out. Grid pieces are built by the window but taken
    /// down by this square, so a cell that goes from (3, 2) to (3, 3) keeps its piece, while one at
    /// (4, 2) loses it.
    /// </summary>
    static bool IsInSquare((int Column, int Row) cell, (int Column, int Row) centre) =>
        Math.Abs(cell.Column - centre.Column) <= WindowReach && Math.Abs(cell.Row - centre.Row) <= WindowReach;

    /// <summary>
    /// Builds what lies near the ship and takes down what no longer does. On request the ship is put at a town's
    /// landing place, or moved on to free water.
    /// </summary>
    public void OpenWorld(bool RepositionOfPlayer, bool allowSpoun)
    {
        // Stands ahead of the lesson's guard, so the islands are updated even while streaming is
        // disabled.
        if (CurrentMap == MapTypes.NewWorld && !Explore.ExploreMode && MapController.singletone != null)
            MapController.singletone.UpdateIslands(-OFFSET);
        if (isDisabledOpenWorldResourcesLoading)
            return;
        bool townSpawn = LoadEventLocations(CellOf(ShipPoint.Position));
        var ship = V_Core.MyShip;
        if (townSpawn && MapShowed && ship != null)
            PutAtTownSpawn(ship);
        // Without a ship there is no centre for the rest; the event locations have been dealt with
        // by now, as they follow the marker.
        if (ship == null)
            return;
        // Read after PutAtTownSpawn, which may have moved her; an earlier reading would build the
        // window round the place she left.
        var shipCell = CellOf(WorldToMap(ship.Owner.Position));
        StreamCells(shipCell);
        StreamMicroLocations(shipCell);
        if (RepositionOfPlayer && !(townSpawn && MapShowed))
            MoveOntoFreeWater(ship);
        // PutAtTownSpawn sets the speed to zero, so a ship just placed at a town also meets this
        // condition. Being last, the push of 1 to 3 units comes on top of either placing.
        if (
            Q_Network.InRoom
            && Q_Network.PlayerCount() >= 2
            && ship.Ship_CurrentSpeed == 0
            && !Q_Network.IsMasterClient()
        )
            ship.Owner.Position += ship.Owner.Forward * Rng.Range(1f, 3f);
    }

    // Tells whether a town whose point the marker stands on was among them.
    bool LoadEventLocations((int Column, int Row) markerCell)
    {
        bool townHighlighted = false;
        foreach (var eve in Events.NewEventsList)
        {
            if (eve.ENABLE != 1)
            {
                DropLocation(eve);
                continue;
            }
            if (eve.SCR.Count == 0)
                continue;
            var first = eve.SCR[0];
            // The count is tested before the first number, the event's map, is read, so an empty
            // list ends the test without an index error.
            if (first.visualComponent == null || first.param_int.Count == 0 || first.param_int[0] != (int)CurrentMap)
                continue;
            // Here the cornerless window decides both loading and dropping, unlike the grid
            // pieces.
            if (!IsInWindow(CellOf(first.visualComponent.Position), markerCell))
            {
                DropLocation(eve);
                continue;
            }
            if (string.IsNullOrEmpty(first.param_strLOC))
                continue;
            bool highlighted =
                first.type == CommandTypes.Town
                && first.visualComponent.Find<PointOnMap>() is { } point
                && point.ClickHighlight.Active;
            // Counted whether or not the location is already loaded, so a marker still on a town's
            // point reports it on each pass.
            townHighlighted |= highlighted;
            if (eve.loadedLocation == null)
            {
                // Set before the load, so the value is in place while the location is being built.
                Events.InTownFortFraction = Parameter(first.param_int, 1);
                eve.loadedLocation = Location_Load.LOAD(
                    first.param_strLOC,
                    first.visualComponent.Position,
                    Parameter(first.param_flo, 2),
                    SETPLAYERSPOUN: highlighted,
                    INIT_AS_QUEST: false
                );
            }
            // Reached for locations from earlier passes too; the search for an existing detector
            // is what keeps a second one from being added.
            AddDetector(eve, first);
        }
        return townHighlighted;
    }

    static void AddDetector(NewEvent eve, CMD first)
    {
        var location = eve.loadedLocation;
        if (location == null)
            return;
        if (first.type == CommandTypes.Town && location.Find<TownDetector>() == null)
            location.Add(
                new TownDetector
                {
                    eventLink = eve,
                    timer = 100,
                    eventLinkEXE = 0,
                }
            );
        else if (first.type == CommandTypes.Fort && location.Find<FortDetector>() == null)
            location.Add(new FortDetector { timer = 100, Fraction = Parameter(first.param_int, 1) });
    }

    static void DropLocation(NewEvent eve)
    {
        if (eve.loadedLocation != null)
            eve.loadedLocation.Destroy();
        eve.loadedLocation = null;
    }

    /// <summary>
    /// A short parameter list reads as zero instead of throwing. Only the upper end is checked, so
    /// the index must not be negative.
    /// </summary>
    static T Parameter<T>(List<T> values, int index)
        where T : struct => index < values.Count ? values[index] : default;

    static void PutAtTownSpawn(Ship ship)
    {
        Log.Out("SPAWN_WORK");
        var spawn = Location_Load.PlayerSpawn;
        if (spawn == null)
            return;
        // Yaw is in degrees. At 90 the ship turns to half pi radians, the camera takes -30 degrees
        // and the following camera the same angle in radians, about -0.52. Current and target
        // values are set together, so neither camera is left with a turn to make.
        float yaw = spawn.Euler.Y;
        ship.Owner.Position = spawn.Position;
        ship.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        ship.Ship_RotationCurr360 = yaw;
        if (Q_camera.CurCamera is { } camera)
            camera.Rot_Z = camera.Targ_Rot_Z = yaw - 120;
        if (Auto_camera.singletone is { } follow)
            follow.Rot_wasZ = Auto_camera.CurRot = Auto_camera.TargRot = (yaw - 120) * Maths.DegreesToRadians;
        NewControlling.singletone.Set_spd_Icon(0);
        ship.Ship_CurrentSpeed = ship.Ship_TargetSpeed = 0;
        ship.Owner.Layer = 11;
        Log.Out("LAYER 11 for players ship SETTED!");
    }

    void StreamCells((int Column, int Row) centre)
    {
        // Taking down comes before building, and covers the whole grid because the ship may have
        // jumped far from her last window.
        for (int column = 0; column < GridColumns; column++)
        for (int row = 0; row < GridRows; row++)
            if (prefGO[column, row] is { } piece && !IsInSquare((column, row), centre))
            {
                // The pattern above looks only at the reference, while this comparison can use the
                // type's own operator, so a piece that counts as null is not destroyed again.
                if (piece != null)
                    piece.DestroyNow();
                prefGO[column, row] = null;
            }
        // Near the map's edge these ranges run off the grid, so IsOnGrid must be tested before
        // prefGO is indexed. A cell for which BuildCell gives null stays empty and is asked again
        // on the next pass.
        for (int column = centre.Column - WindowReach; column <= centre.Column + WindowReach; column++)
        for (int row = centre.Row - WindowReach; row <= centre.Row + WindowReach; row++)
            if (IsOnGrid(column, row) && IsInWindow((column, row), centre) && prefGO[column, row] == null)
                prefGO[column, row] = BuildCell(column, row);
    }

    SceneObject? BuildCell(int column, int row)
    {
        // A coast code takes precedence: a cell with one never loads its location, even when no
        // template answers to the code.
        if (prefIndex[column, row] > 0)
            return BuildCoast(column, row);
        if (!HasLocation(column, row))
            return null;
        return Location_Load.LOAD(
            prefLocation[column, row],
            new Vector3(GridToWrldX(column), 0, GridToWrldY(row)),
            prefRotate[column, row],
            SETPLAYERSPOUN: false,
            INIT_AS_QUEST: false
        );
    }

    SceneObject? BuildCoast(int column, int row)
    {
        if (CoastTemplate(prefIndex[column, row]) is not { } template)
            return null;
        // The piece stands at its own stored offsets less OFFSET, not at the cell's place as a
        // location does. The stored rotation is in degrees.
        var piece = template.Copy(
            new Vector3(prefOffsetX[column, row] - OFFSET.X, 0, prefOffsetY[column, row] - OFFSET.Z),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, prefRotate[column, row] * MathF.PI / 180)
        );
        (bool Keep, int Child)[] sides =
        [
            (prefQ_RGHT[column, row], 3),
            (prefQ_DOWN[column, row], 2),
            (prefQ_LEFT[column, row], 1),
            (prefQ_UP[column, row], 0),
        ];
        // The sides run from child 3 down to 0, so that removing one cannot shift the index of
        // another still to be removed. A piece with fewer children skips the missing ones.
        foreach (var (keep, child) in sides)
            if (!keep && child < piece.Children.Count)
                piece.Children[child].DestroyNow();
        // Land deep inside a coast holds no ships, but looks down from above still find it.
        if (!prefCollider[column, row])
            foreach (
                var collider in piece.Components.OfType<Collider>().Where(collider => !collider.IsTrigger).ToList()
            )
                collider.Destroy();
        // Multiplies the template's own scale, and must come before StartNow so that the piece
        // starts at its final size.
        piece.LocalScale *= prefScale[column, row];
        // The ship may be put on free water in this same call, so the land must already stand where it belongs.
        piece.StartNow();
        return piece;
    }

    Template? CoastTemplate(int code) =>
        code switch
        {
            33 => CONT_33,
            44 => CONT_44,
            52 => CONT_52,
            63 => CONT_63,
            73 => CONT_73,
            95 => CONT_95,
            _ => null,
        };

    /// <summary>
    /// Looks through every step of each script, where LoadEventLocations reads only the first.
    /// </summary>
    static void StreamMicroLocations((int Column, int Row) shipCell)
    {
        foreach (var eve in Events.NewEventsList)
            for (int index = 0; index < eve.SCR.Count; index++)
            {
                var step = eve.SCR[index];
                if (
                    step.type != CommandTypes.IfVisitLocationInOpenWorld
                    || Parameter(step.param_int, 0) != (int)CurrentMap
                )
                    continue;
                // The division gives map units, which CellOf takes as they are; the ship's
                // position had to go through WorldToMap first.
                var place = new Vector3(Parameter(step.param_flo, 0), 0, Parameter(step.param_flo, 1)) / SCALE_COORD;
                if (IsInWindow(CellOf(place), shipCell))
                {
                    if (step.microLocation != null || step.param_str.Count == 0)
                        continue;
                    step.microLocation = Location_Load.LOAD(
                        step.param_str[0],
                        place,
                        Parameter(step.param_flo, 2),
                        SETPLAYERSPOUN: false,
                        INIT_AS_QUEST: true
                    );
                    // The load may give nothing; the field then stays null and the next pass tries
                    // again. The index ties the visit to this very step of the script.
                    if (step.microLocation != null)
                        step.microLocation.Add(new MicroEvent { MyEvent = eve, MyCMDindex = index });
                }
                else if (step.microLocation != null)
                {
                    step.microLocation.Destroy();
                    step.microLocation = null;
                }
            }
    }

    // The probes must not find the ship itself, so she waits out of the way while they look ahead of her.
    static void MoveOntoFreeWater(Ship ship)
    {
        var start = ship.Owner.Position;
        ship.Owner.Position = start - OutOfTheWay;
        var bow = ship.MyNewVisualTransform != null ? ship.MyNewVisualTransform : ship.Owner;
        var forward = bow.Forward;
        var moved = Vector3.Zero;
        var height = FreeWaterHeight;
        // Water is free when two rays both miss: one down from 5.5 units, 6 long, for land
        // beneath, and one from just above the water, 5 units back against the heading, for land
        // close astern. The first miss of both ends the search.
        for (int attempt = 0; attempt < FreeWaterTries; attempt++)
        {
            var probe = start + moved;
            if (
                !PhysicsWorld.RayCast(probe with { Y = height }, -Vector3.UnitY, out _, FreeWaterDepth)
                && !PhysicsWorld.RayCast(probe with { Y = FreeWaterWake }, -forward, out _, FreeWaterBehind)
            )
                break;
            moved += forward * FreeWaterStep;
            // A bow pitched up or down carries the ray's starting height along with the probe; a
            // level one leaves it at 5.5.
            height += forward.Y * FreeWaterStep;
        }
        // Also brings her back from out of the way, so it must run however the search ended. If
        // the first probe was free, she returns exactly to her start.
        ship.Owner.Position = start + moved;
    }

    /// <summary>Takes down everything that the streaming has built.</summary>
    public static void ClearOpenWorld()
    {
        for (int column = 0; column < GridColumns; column++)
        for (int row = 0; row < GridRows; row++)
        {
            if (prefGO[column, row] is { } piece && piece != null)
                piece.DestroyNow();
            // The emptied slot is what lets StreamCells build the cell again later.
            prefGO[column, row] = null;
        }
        foreach (var eve in Events.NewEventsList)
        {
            DropLocation(eve);
            foreach (var step in eve.SCR)
            {
                if (step.microLocation != null)
                    step.microLocation.Destroy();
                step.microLocation = null;
            }
        }
    }
}
