namespace Orvalis.Game.World;

/// <summary>A bone or a hat that has been knocked off: it flies, bounces and lies still.</summary>
public sealed class BoneFly : Component
{
    const float Gravity = 0.8f;
    const float Springiness = 0.1f;
    const float TumblesAbove = 0.1f,
        TumbleDegreesPerSecond = 10;

    /// <summary>The height of the ground.</summary>
    public float Floor;

    /// <summary>Its velocity.</summary>
    public Vector3 Fly;
    public int Bounces = 2;

    protected override void Start() =>
        Fly = new(Rng.Range(-0.05f, 0.07f), Rng.Range(-0.03f, 0.27f), Rng.Range(-0.07f, 0.05f));

    protected override void Step()
    {
        Owner.Position += Fly * Clock.Delta;
        Fly.Y -= Gravity * Clock.Delta;
        if (MathF.Abs(Fly.Y) > TumblesAbove)
            Owner.LocalRotation *= Quaternion.Around(new(1, 1, 0), TumbleDegreesPerSecond * Clock.Delta);
        if (Owner.Position.Y >= Floor || Fly.Y >= 0)
            return;

        Fly *= new Vector3(Springiness, -Springiness, Springiness);
        if (--Bounces == 0)
            Enabled = false;
    }
}
