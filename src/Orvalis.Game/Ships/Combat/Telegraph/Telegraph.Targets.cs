namespace Orvalis.Game.Ships;

public sealed partial class Telegraph
{
    /// <summary>The bands of a strip's or a cone's range, near to far. A circle has only the first.</summary>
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
        return along > 0 && along < Radius && MathF.Abs(aside) < StripMargin + WideGrad / 2
            ? StripBand(along, Radius)
            : null;
    }

    int? BandInCone(Vector2 offset)
    {
        float distance = offset.Length();
        float bearing = MathF.Atan2(offset.X, offset.Y) * Maths.RadiansToDegrees;
        bool isWithinOpening = MathF.Abs(Maths.AngleBetween(Owner.Euler.Y, bearing)) <= WideGrad + ConeMargin;
        return distance > 0.01f && distance < Radius && isWithinOpening ? ConeBand(distance, Radius) : null;
    }

    // The cone is measured in sixths of its range taken as 0.1667, so its bands reach a hair beyond the thirds; the
    // strip's are cut a hair short of them. A ship right on a third is near in a cone and middle in a strip.
    const float ConeSixth = 0.1667f;
    const float StripNear = 0.333f,
        StripMiddle = 0.667f;

    public static int ConeBand(float distance, float radius) =>
        distance < 2 * ConeSixth * radius ? Near
        : distance < 4 * ConeSixth * radius ? Middle
        : Far;

    public static int StripBand(float along, float radius) =>
        along < StripNear * radius ? Near
        : along < StripMiddle * radius ? Middle
        : Far;

    void HideAimRing()
    {
        var target = MyTargets[0];
        if (target != null && target.MyMarker != null)
            target.ChangeMyAimState(false);
    }
}
