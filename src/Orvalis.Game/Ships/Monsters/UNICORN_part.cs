namespace Orvalis.Game.Ships;

/// <summary>
/// One of the four coils of the sea serpent, the tail first among its siblings and the head last. Each turns like a
/// half-sunk wheel, and once a turn, while the head is under water, all move up by one place.
/// </summary>
public sealed class UNICORN_part : Component
{
    public const int Coils = 4;

    const float AxleHeight = -0.38f;
    const float RollPerSecond = 140;
    const float MostTilt = 20;
    const float Hop = 2.5f;
    const float SquaredSight = 1500;

    /// <summary>The one of the hull's targets at which the head breaks the surface.</summary>
    const int SplashPoint = 5;

    /// <summary>The turn of a hop is the sum of those of these degrees by which the heading is off.</summary>
    static readonly float[] TurnSteps = [20, 15, 10];

    /// <summary>The half of the turn that it is in, 1 or 2; 0 in the frame in which it comes round.</summary>
    public int Phase;

    /// <summary>Its roll and its tilt, in degrees.</summary>
    public float Rot = 180,
        RotX;

    /// <summary>The heading in radians. It swims along its +x.</summary>
    public float RotOnEnemRAD;

    /// <summary>It is the head, or the tail.</summary>
    public bool its_Head,
        its_Hwist;
    public required MeshRenderer Skin;
    public required SoundSource Death;

    /// <summary>The hull, which the head carries.</summary>
    public required Ship MyShip;

    /// <summary>The head's coil with and without its head, and the tail's with and without its tip.</summary>
    public required Mesh HEAD,
        HEADHALF,
        BACK,
        HALFBACK;

    /// <summary>Goes with the head without rolling.</summary>
    public required SceneObject HeadTech;

    UNICORN_part[] coils = [];

    /// <summary>The heading in degrees.</summary>
    public float RotOnEnemGRAD => RotOnEnemRAD * Maths.RadiansToDegrees;

    Vector3 Ahead => new(Q_math.GRADcos(RotOnEnemGRAD), 0, -Q_math.GRADsin(RotOnEnemGRAD));

    protected override void SetUp()
    {
        RotX = Rng.Range(-MostTilt, MostTilt);
        if (Owner.Parent is { } serpent)
            serpent.Position = serpent.Position with { Y = AxleHeight };
    }

    protected override void Start()
    {
        if (!its_Head || Owner.Parent is not { } serpent)
            return;
        coils = [.. serpent.Children.Take(Coils).Select(coil => coil.Get<UNICORN_part>())];
        MyShip.FracIndex = Ship.MonsterFaction;
    }

    protected override void Step()
    {
        int before = Phase;
        Rot += RollPerSecond * Clock.Delta;
        Phase =
            Rot < 180 ? 1
            : Rot < 360 ? 2
            : 0;
        Rot %= 360;
        Pose();
        if (Phase == before)
            return;

        if (its_Hwist)
            Skin.Mesh = Phase == 1 ? BACK : HALFBACK;
        if (its_Head)
            Skin.Mesh = Phase == 1 ? HEADHALF : HEAD;
        if (its_Head && Phase == 2)
            MoveUp();
    }

    void Pose() => Owner.LocalEuler = new(RotX, RotOnEnemGRAD, -Rot);

    void MoveUp()
    {
        // A ship that has struck her colours and runs is beneath its notice.
        MyShip.FindNearesShip(
            AlsoSearchTowersAndForts: false,
            SquaredSight,
            IgnoreOctopused: false,
            SearchEscaped: false
        );
        if (MyShip.NearestEnemyShip == null)
            return;

        for (int coil = 0; coil < Coils - 1; coil++)
            coils[coil].TakePlaceOf(coils[coil + 1]);
        RotX = Rng.Range(-MostTilt, MostTilt);
        float turn = TurnTowards(MyShip.NearestEnemyShip);
        if (MyShip.DEFEATED)
            Founder(turn);
        else
            Swim(turn);
        Pose();
        HeadTech.Position = Owner.Position;
        HeadTech.LocalEuler = new(RotX, RotOnEnemGRAD, 0);
        if (!MyShip.DEFEATED)
            V_Core.MySelf.PutEpicWaterSplash(MyShip.MyShootTargets.Child(SplashPoint).Position, 0.3f);
    }

    void TakePlaceOf(UNICORN_part next)
    {
        (RotOnEnemRAD, RotX) = (next.RotOnEnemRAD, next.RotX);
        Pose();
        Owner.Position = next.Owner.Position;
    }

    // During a boarding it keeps wide of the ships.
    float TurnTowards(Ship prey)
    {
        float offset = Explore.AbordageMode ? 1 : Q_math.PI05 + Rng.Range(-0.4f, 0.4f);
        float wanted = Prey.Bearing(prey.Owner, Owner) + offset;
        float turn = 0;
        foreach (float degrees in TurnSteps)
            turn += Q_math.AngularInterpol_RAD_noTimeFactor(RotOnEnemRAD, wanted, degrees * Maths.DegreesToRadians);
        return turn;
    }

    void Swim(float turn)
    {
        RotOnEnemRAD += turn / 2;
        Owner.Position += Ahead * Hop;
        RotOnEnemRAD += turn / 2;
    }

    void Founder(float turn)
    {
        const float Surface = -0.4f,
            OutOfSight = -2.1f,
            Bottom = -20.1f;
        if (Owner.Position.Y > Surface)
            Death.Play();
        Owner.Position += Ahead * Hop - Vector3.UnitY * 0.36f;
        if (Owner.Position.Y < OutOfSight)
            Owner.Position += Ahead * 2.2f - Vector3.UnitY * 5.36f;
        RotOnEnemRAD += turn;
        if (Owner.Position.Y >= Bottom)
            return;
        foreach (var coil in coils)
            coil.Owner.Destroy();
        HeadTech.Destroy();
    }
}
