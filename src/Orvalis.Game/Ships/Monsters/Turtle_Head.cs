namespace Orvalis.Game.Ships;

/// <summary>A head that nods and looks about. At rest it is pitched up by a quarter turn.</summary>
public sealed class Turtle_Head : Component
{
    /// <summary>Seconds until it looks elsewhere.</summary>
    float TimeToRot = 2;

    /// <summary>Its yaw and its nod in degrees, and those that it makes for.</summary>
    float Rot,
        RotX,
        TargRot,
        TargRotX;

    protected override void Step()
    {
        TimeToRot -= Clock.Delta;
        if (TimeToRot < 0)
            (TimeToRot, TargRot, TargRotX) = (Rng.Range(2.1f, 4.5f), Rng.Range(-16f, 16f), Rng.Range(-5f, 5f));
        Q_math.Flow(ref RotX, TargRotX, 12, 13);
        Q_math.Flow(ref Rot, TargRot, 19, 20);
        Owner.LocalEuler = new(RotX - 90, Rot, 2 * RotX);
    }
}
