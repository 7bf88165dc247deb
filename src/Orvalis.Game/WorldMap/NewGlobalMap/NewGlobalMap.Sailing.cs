namespace Orvalis.Game.WorldMap;

// The marker sails the route that is drawn, while the clock runs, as fast as its sails, hold and the wind allow. A
// route that runs onto land stops there; the Ghostly Seas' straits let a ship through.
public sealed partial class NewGlobalMap
{
    /// <summary>The voyage ran onto land.</summary>
    public bool wasBreakWhileDrag;

    /// <summary>Sails the marker along the route, with the clock running, and enters a town at its end.</summary>
    public void GlobalMapSwimming()
    {
        if (IsOverloaded)
        {
            MyWay.Clear();
            Q_Notify.AddNotify(Q_Notify.singletone.Overload, 7, ReplaceSame: true, "notf_overload", ColorRed: true);
            return;
        }
        for (int step = Q_Network.TournamentMode ? 5 : 1; step > 0; step--)
            if (!SailOneStep())
                break;
        RecoverFromLandStop();
    }

    static bool IsOverloaded => V_Core.MyShip != null && ConfigPanel.GRUZOPODJOMmul <= 0;

    // False when sailing stops for this frame.
    bool SailOneStep()
    {
        if (MyWay.Count == 0 || SwimTo >= MyWay.Count || SwimTo > lastPointWrite || DraggingFlag)
            return false;
        if (wasBreakWhileDrag)
        {
            RecoverFromLandStop();
            return false;
        }

        AllowSpounLoot = AnyMapMovement = true;
        DayProcAdd(Clock.Delta * SailingHoursPerSecond(), CheckEvents: true);
        // The hour's work may have run the script, and the script may have called the voyage off.
        if (MyWay.Count == 0)
            return false;

        var here = ShipPointVirtual with { Y = 0 };
        var target = MyWay[SwimTo];
        var away = Vector3.Normalize(new Vector3(here.X - target.X, 0, here.Z - target.Z));
        if (float.IsNaN(away.X))
            away = Vector3.Zero;
        TurnMarker(90 + Q_math.GetAngle2D(0, 0, away.X, away.Z) * -Maths.RadiansToDegrees);

        if (V_Core.MyShip is { } ship && ship != null)
        {
            if (IsAground(target))
            {
                ClearMapTrack();
                wasBreakWhileDrag = true;
            }
            else
            {
                float reach = WindFactor() * SailingSpeed(ship);
                Q_math.Fade(ref here.X, target.X, reach * MathF.Abs(away.X));
                Q_math.Fade(ref here.Z, target.Z, reach * MathF.Abs(away.Z));
            }
        }

        ShipPointVirtual = here with { Y = 0 };
        // The marker lags behind, as after two approaches of a fifth of the way each.
        ShipPoint.Position += 0.36f * (ShipPointVirtual - ShipPoint.Position);
        if (!wasBreakWhileDrag && SwimTo <= lastPointWrite && here.X == target.X && here.Z == target.Z)
            Arrive();
        return true;
    }

    void TurnMarker(float heading)
    {
        float angle = ShipPoint.LocalEuler.Z;
        Q_math.AngularFlow_GRAD(ref angle, heading, 2, 3);
        ShipPoint.LocalEuler = ShipPoint.LocalEuler with { Z = angle };
    }

    /// <summary>How many hours the clock runs in a second of game time while the ship sails the chart.</summary>
    public static float SailingHoursPerSecond() =>
        AdvCnfg.Time_Speed
        * AdvCnfg.MapSpeed_K
        * (SavesManager.Instance.Settings.mapTimeSpeed + 0.5f)
        * (1 - 0.13f * Events.FightBAR_cnt)
        * 0.8f;

    // The cell that a route point lies in, not the nearest corner; only the straits let a ship cross coast.
    static bool IsAground(Vector3 onMap)
    {
        var cell = ToGridUnits(onMap);
        var (column, row) = (ClampColumn((int)cell.X), ClampRow((int)cell.Z));
        return grid[column, row] != SeaCell && !IsStrait(CurrentMap, column, row);
    }

    static float SailingSpeed(Ship ship) =>
        (0.0035f + 0.012f * ship.parus_HP / ship.Max_HP_parus)
        * (SavesManager.Instance.Settings.mapTimeSpeed + 0.5f)
        * 0.35f
        * (1 - 0.2f * Events.FightBAR_cnt)
        * ConfigPanel.__Speed
        * ConfigPanel.GRUZOPODJOMmul
        * (0.2f + 0.8f * ConfigPanel.Efective_Parus);

    // 0.42 with the heading on the wind's bearing, rising to 0.77 directly opposite; the wind is the sea's own, there.
    float WindFactor()
    {
        float wind = SCALE_COORD * (ShipPoint.Position.X + ShipPoint.Position.Z);
        float heading = SwapHeading(ShipPoint.LocalEuler.Z);
        float across = MathF.Abs(Maths.AngleBetween(wind, heading));
        return (1 + (1 - across / 180) * -0.5f + 0.1f) * 0.7f;
    }

    void Arrive()
    {
        WayPoints[SwimTo].Sprite = PassedPointWay;
        if (SwimTo >= 1 && SwimTo < lastPointWrite - 1)
        {
            var (before, after) = (MyWay[SwimTo - 1], MyWay[SwimTo + 1]);
            WayPoints[SwimTo].Owner.LocalEuler = WayPoints[SwimTo].Owner.LocalEuler with
            {
                Z = 90 - Q_math.GetAngle2D(before.X, before.Z, after.X, after.Z) * Maths.RadiansToDegrees,
            };
        }
        SavesManager.Statictics.distancePassed++;
        if (++SwimTo <= lastPointWrite)
            return;
        if (
            PointsOnMap.FirstOrDefault(point => point.ClickHighlight.Active && (point.IsTown || point.isGhostShip)) is
            { } arrival
        )
            arrival.Enter();
    }

    // After running onto land the marker stays; once nothing is being drawn or dragged, the stop is forgotten.
    bool RecoverFromLandStop()
    {
        if (!wasBreakWhileDrag || DraggingFlag || !GainEnding)
            return false;
        ClearMapTrack();
        wasBreakWhileDrag = false;
        SwimTo = lastPointWrite + 1;
        return true;
    }
}
