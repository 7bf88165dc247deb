namespace Orvalis.Game.Ships;

/// <summary>A lamp that swings and flickers.</summary>
public sealed class @lampada : Component
{
    const float FlickerSeconds = 0.3f;
    const float Dimmest = 0.4f;

    static readonly Vector3 MountedPose = new(75.323f, -210.67f, 10.29f);
    static readonly Vector3 HangingPose = new(0, 0, 17);

    /// <summary>It is mounted in a hand or on a bracket, and does not hang free.</summary>
    public bool LocalRot = true;
    public required Light Lamp;
    public required Colour BaseColor;

    /// <summary>The phases of its two swings, in degrees.</summary>
    float rot1,
        rot2;

    /// <summary>The brightness aimed at and reached, and the time since it last changed.</summary>
    float TargLight,
        CurrLight,
        LightChangeSpeed;

    protected override void Step()
    {
        Swing();
        Flicker();
    }

    void Swing()
    {
        rot1 = Maths.Wrap(rot1 + Clock.Delta * 300, 360);
        rot2 = Maths.Wrap(rot2 + Clock.Delta * 210, 360);
        var swing = new Vector3(4 * Q_math.GRADcos(rot1), 5 * Q_math.GRADcos(rot2), 0);
        Owner.LocalEuler = (LocalRot ? MountedPose : HangingPose) + swing;
    }

    void Flicker()
    {
        LightChangeSpeed += Clock.Delta;
        if (LightChangeSpeed > FlickerSeconds)
            (TargLight, LightChangeSpeed) = (Rng.Range(Dimmest, 1), Rng.Range(-0.1f, 0.1f));
        Q_math.Flow(ref CurrLight, TargLight, mul: 1, div: 2);
        Lamp.Colour = BaseColor * CurrLight;
    }
}
