namespace Orvalis.Game.Ships;

/// <summary>The kraken. It lies in wait, and raises its arms one by one: every other one under its prey.</summary>
public sealed class Octopus_kraken : Component
{
    public const int Arms = 12;

    /// <summary>The heights of an arm and of the head while they are under water.</summary>
    const float ArmDepth = -1.9f,
        HeadDepth = -0.8f;
    const float SquaredReach = 40;
    const float SecondsBetweenArms = 3;

    /// <summary>A striking arm comes up where the prey will be in this many seconds, give or take the scatter.</summary>
    const float Lead = 3.2f,
        Scatter = 0.35f;

    /// <summary>Its death cry, and the noise that it makes while it lives.</summary>
    public required SoundSource DeathSound,
        CrabSound;
    public required Telegraph Attack;
    public required SceneObject Head;

    /// <summary>Its hull.</summary>
    public required Ship Me;

    /// <summary>The arms, at their raised places beside the zone.</summary>
    public required SceneObject[] Laps;

    /// <summary>Seconds until the next arm rises.</summary>
    public float TimeToHit = 1;

    /// <summary>Of each arm: its raised place, where it is going, where it is, and how fast it moves.</summary>
    readonly Vector3[] LapsOnWater = new Vector3[Arms],
        LapsTarg = new Vector3[Arms],
        LapsCurr = new Vector3[Arms];
    readonly float[] LapsSped = new float[Arms];

    /// <summary>The next arm to rise.</summary>
    int AttackWithLap;

    /// <summary>The height that the head makes for.</summary>
    float TargetY = HeadDepth;
    bool DIED;

    protected override void SetUp()
    {
        for (int arm = 0; arm < Laps.Length; arm++)
        {
            LapsOnWater[arm] = Laps[arm].LocalPosition;
            Laps[arm].LocalPosition = LapsTarg[arm] = LapsCurr[arm] = LapsOnWater[arm] with { Y = ArmDepth };
            var writhing = Laps[arm].Get<ClipPlayer>();
            writhing.Play(Octopus.WrithingClip);
            (writhing.Speed, writhing.NormalisedTime) = (Rng.Range(0.11f, 0.18f), Rng.Value);
        }
        Head.LocalPosition = new(0, HeadDepth, 0);
    }

    protected override void Start()
    {
        Owner.Position = Owner.Position.Flat;
        Me.FracIndex = Ship.MonsterFaction;
        Attack.DmgStartAditionalFunc = () =>
            V_Core.MySelf.PutEpicWaterSplash(Attack.Owner.Position, Rng.Range(0.2f, 0.7f));
    }

    protected override void Step()
    {
        if (Me.DEFEATED && !DIED)
        {
            DIED = true;
            DeathSound.Play();
            CrabSound.Stop();
        }
        for (int arm = 0; arm < Laps.Length; arm++)
            MoveArm(arm);

        // Unlike the serpent, the kraken takes whatever floats over it, a ship in flight too.
        Me.FindNearesShip(AlsoSearchTowersAndForts: false, SquaredReach, IgnoreOctopused: false, SearchEscaped: true);
        if (Me.NearestEnemyShip == null || Me.DEFEATED)
            Submerge();
        else
            Hunt(Me.NearestEnemyShip);

        float height = Head.LocalPosition.Y;
        Q_math.Flow(ref height, TargetY, 9, 10);
        Head.LocalPosition = new(0, height, 0);
    }

    static bool Strikes(int arm) => arm % 2 == 1;

    void MoveArm(int arm)
    {
        ref var place = ref LapsCurr[arm];
        ref var goal = ref LapsTarg[arm];
        Q_math.Fade(ref place.X, goal.X, LapsSped[arm]);
        Q_math.Fade(ref place.Y, goal.Y, LapsSped[arm]);
        if (place.Y == goal.Y)
            (goal.Y, LapsSped[arm]) = (ArmDepth, Strikes(arm) ? 0.18f : 0.02f);
        Q_math.Fade(ref place.Z, goal.Z, LapsSped[arm]);
        Laps[arm].LocalPosition = place;
    }

    void Submerge()
    {
        Q_math.Fade(ref TargetY, HeadDepth, 0.35f);
        Me.canBeTargeted = false;
        for (int arm = 0; arm < Laps.Length; arm++)
            (LapsTarg[arm].Y, LapsSped[arm]) = (ArmDepth, 0.16f);
    }

    void Hunt(Ship prey)
    {
        const float GlareDegreesPerSecond = 40;
        Q_math.Fade(ref TargetY, 0, 0.3f);
        Me.canBeTargeted = true;
        var facing = Quaternion.FromEuler(0, Prey.Bearing(Owner, prey.Owner) * Maths.RadiansToDegrees, 0);
        Head.Rotation = Maths.MoveTowards(Head.Rotation, facing, GlareDegreesPerSecond * Clock.Delta);

        TimeToHit -= Clock.Delta;
        if (TimeToHit >= 0)
            return;
        TimeToHit = SecondsBetweenArms;
        RaiseArm(AttackWithLap, prey);
        AttackWithLap = (AttackWithLap + 1) % Arms;
    }

    void RaiseArm(int arm, Ship prey)
    {
        (LapsTarg[arm], LapsSped[arm]) = (LapsOnWater[arm], Strikes(arm) ? 0.5f : 0.25f);
        if (!Strikes(arm))
            return;
        Attack.Owner.Position = Prey.Intercept(prey, Lead, Scatter).Flat;
        Attack.SetVisible(true);
        var under = Attack.Owner.LocalPosition;
        LapsCurr[arm] = under with { Y = LapsCurr[arm].Y };
        LapsTarg[arm] = under with { Y = LapsTarg[arm].Y };
    }
}
