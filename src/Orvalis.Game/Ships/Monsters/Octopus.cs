namespace Orvalis.Game.Ships;

/// <summary>The artefact octopus: its children are arms that rise round a ship, hold it fast, and sink again.</summary>
public sealed class Octopus : Component
{
    public const string WrithingClip = "Take 001";

    const int Arms = 8;

    /// <summary>How far below its raised height an arm hides.</summary>
    const float Depth = 0.62f;
    const float SecondsBetweenWhirls = 6;

    /// <summary>The object of the ship that it holds.</summary>
    public SceneObject? AttachTo;

    /// <summary>Seconds until it lets go.</summary>
    public float GoAway = 2;

    /// <summary>Each arm's speed up or down, and its raised height.</summary>
    readonly float[] upDownSpeed = new float[Arms],
        upLimit = new float[Arms];

    /// <summary>Seconds to the next whirl of foam.</summary>
    float SinkinFX = 3;
    bool hasLetGo;

    protected override void SetUp()
    {
        for (int i = 0; i < Arms; i++)
        {
            var arm = Owner.Child(i);
            upDownSpeed[i] = Rng.Range(0.08f, 0.31f);
            upLimit[i] = arm.Position.Y;
            arm.Euler = new(0, arm.LocalPosition.X > 0 ? Rng.Range(80, 280) : Rng.Range(-100, 100), 0);
            arm.Position -= Vector3.UnitY * Depth;

            var writhing = arm.Get<ClipPlayer>();
            writhing.Play(WrithingClip);
            (writhing.Speed, writhing.NormalisedTime) = (Rng.Range(0.11f, 0.18f), Rng.Value);
        }
    }

    protected override void Start() => V_Core.MySelf.PutEpicWaterSplash(Owner.Position, volume: 1.2f);

    protected override void Step()
    {
        StirWater();
        if (AttachTo != null)
            Owner.Position = AttachTo.Position;

        if (GoAway >= 0)
            Hold();
        else if (!hasLetGo)
            LetGo();
        else
            Sink();
    }

    void StirWater()
    {
        SinkinFX -= Clock.Delta;
        if (SinkinFX >= 0)
            return;
        SinkinFX = SecondsBetweenWhirls;
        V_Core.MySelf.PutSinkinFast(Owner.Position);
    }

    void Hold()
    {
        GoAway -= Clock.Delta;
        for (int i = 0; i < Arms; i++)
            MoveArm(i, upLimit[i], upDownSpeed[i]);
    }

    void LetGo()
    {
        hasLetGo = true;
        if (AttachTo != null)
            AttachTo.Get<Ship>().OctoOnMe = null;
        AttachTo = null;
        for (int i = 0; i < Arms; i++)
            upDownSpeed[i] = Rng.Range(0.07f, 0.25f);
    }

    void Sink()
    {
        const float NearEnough = 0.01f;
        bool isUnder = true;
        for (int i = 0; i < Arms; i++)
        {
            Owner.Child(i).Get<ClipPlayer>().Speed = Rng.Range(0.2f, 0.25f);
            float hidden = upLimit[i] - Depth;
            isUnder &= MoveArm(i, hidden, 1.25f * upDownSpeed[i]) <= hidden + NearEnough;
        }
        if (isUnder)
            Owner.Destroy();
    }

    float MoveArm(int index, float towards, float speed)
    {
        var arm = Owner.Child(index);
        var position = arm.Position;
        Q_math.Fade(ref position.Y, towards, speed);
        arm.Position = position;
        return position.Y;
    }
}
