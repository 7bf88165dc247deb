namespace Orvalis.Game.Ships;

public sealed partial class Telegraph
{
    /// <summary>The thirds of a strip's or a cone's range. A circle has only the first.</summary>
    public const int Near = 0,
        Middle = 1,
        Far = 2;

    const int Slots = 3;
    const float ScanPeriod = 0.25f;

    // A ship is wider than the point that is tested.
    const float ConeMargin = 2;
    const float StripMargin = 0.3f;

    /// <summary>The first ships of the registry that stood inside at the last scan.</summary>
    public Ship?[] MyTargets = new Ship?[Slots];

    /// <summary>The band of the ship in the same slot.</summary>
    public int[] MyTargZone = new int[Slots];

    float TimerScan;

    public bool Holds(Ship ship) => Array.IndexOf(MyTargets, ship) >= 0;

    void ScanWhenDue()
    {
        TimerScan += Clock.Delta;
        if (TimerScan <= ScanPeriod)
            return;
        TimerScan = 0;

        if (Linear)
            HideAimRing();
        Array.Clear(MyTargets);
        Array.Clear(MyTargZone);
        if (GetVisiblity || !Linear)
            FillSlots();
    }

    void FillSlots()
    {
        int slot = 0;
        foreach (var ship in Ship.ShipsArray)
        {
            if (!IsFairGame(ship) || BandOf((ship.Owner.Position - Owner.Position).XZ) is not { } band)
                continue;
            (MyTargets[slot], MyTargZone[slot]) = (ship, band);
            if (++slot == Slots)
                return;
        }
    }

    bool IsFairGame(Ship ship) =>
        ship != null && !ship.DEFEATED && ship.canBeTargeted && (myShip == null || myShip.IsHostileTo(ship));

    /// <summary>None for a point outside the zone.</summary>
    int? BandOf(Vector2 offset)
    {
        if (Linear)
            return BandInStrip(offset);
        if (Cone)
            return BandInCone(offset);
        return offset.LengthSquared() < Radius * Radius ? Near : null;
    }

    int? BandInStrip(Vector2 offset)
    {
        float turn = Q_math.PI05 - Owner.Euler.Y * Maths.DegreesToRadians;
        var (sin, cos) = (Q_math.RADsin(turn), Q_math.RADcos(turn));
        var (along, aside) = (sin * offset.Y + cos * offset.X, cos * offset.Y - sin * offset.X);
        return along > 0 && MathF.Abs(aside) < StripMargin + WideGrad / 2 ? BandAt(along) : null;
    }

    int? BandInCone(Vector2 offset)
    {
        float distance = offset.Length();
        float bearing = MathF.Atan2(offset.X, offset.Y) * Maths.RadiansToDegrees;
        bool isWithinOpening = MathF.Abs(Maths.AngleBetween(Owner.Euler.Y, bearing)) <= WideGrad + ConeMargin;
        return distance > 0.01f && isWithinOpening ? BandAt(distance) : null;
    }

    int? BandAt(float distance) =>
        (distance / Radius) switch
        {
            < 1 / 3f => Near,
            < 2 / 3f => Middle,
            < 1 => Far,
            _ => null,
        };

    void HideAimRing()
    {
        var target = MyTargets[0];
        if (target != null && target.MyMarker != null)
            target.ChangeMyAimState(false);
    }
}
