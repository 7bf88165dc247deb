namespace Orvalis.Game.World;

/// <summary>Spins its object, and may run down.</summary>
public sealed class Q_AnimRotation : Component
{
    public bool useUnscaledTime;

    /// <summary>Degrees a second.</summary>
    public float SpeedX,
        SpeedY,
        SpeedZ;

    /// <summary>The object's local angles.</summary>
    public float RotX,
        RotY,
        RotZ;

    /// <summary>How much of each speed is lost in a second.</summary>
    public float Decr_Speed_RotX,
        Decr_Speed_RotY,
        Decr_Speed_RotZ;

    protected override void Step()
    {
        Spin(ref RotX, ref SpeedX, Decr_Speed_RotX);
        Spin(ref RotY, ref SpeedY, Decr_Speed_RotY);
        Spin(ref RotZ, ref SpeedZ, Decr_Speed_RotZ);
        Owner.LocalEuler = new Vector3(RotX, RotY, RotZ);
    }

    void Spin(ref float angle, ref float speed, float braking)
    {
        angle = Maths.Wrap(angle + speed * (useUnscaledTime ? Clock.UnscaledDelta : Clock.Delta), 360);
        Q_math.Fade(ref speed, 0, braking);
    }
}
