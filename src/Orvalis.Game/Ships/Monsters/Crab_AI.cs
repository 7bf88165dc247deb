/*
 * Drives the crab as a state machine paced by its animation clips. Each frame looks up the nearest
 * prey, but only when the current clip has ended are the next clip and state chosen, together. In
 * between, the crab keeps turning to its prey, moves while walking, and counts down to its blow.
 * Defeat switches the component off.
 */
namespace Orvalis.Game.Ships;

/// <summary>The giant crab. It faces along its +x, sidles round its prey ever closer, and brings its claws down.</summary>
public sealed class Crab_AI : Component
{
    public enum Doing
    {
        Idle,
        Walking,
        Striking,
    }

    public const string IdleClip = "CRAB_noLoop",
        StartClip = "CRAB_Start",
        WalkClip = "CRAB_MOVE",
        StopClip = "CRAB_Fin",
        AttackClip = "CRAB_Attack",
        DeathClip = "CRAB_DIE";

    /// <summary>From the start of an attack to its blow.</summary>
    public const float BlowSeconds = 0.8f;

    const float Height = -0.01307723f;
    const float SquaredSight = 160,
        SquaredReach = 4;
    const float TurnRate = 0.5f;
    const float ClosingSpeed = 0.4f,
        SidlingSpeed = 1;
    const float SecondsBetweenTurnabouts = 4;

    public required SoundSource DeathSound;

    /// <summary>Where the blow lands.</summary>
    public required SceneObject SplashHit;
    public required Telegraph Attack;
    public required Ship MyShip;
    public Doing cmd;

    /// <summary>Seconds until the blow.</summary>
    public float TimeToHit;

    /// <summary>It sidles along its +z rather than its -z.</summary>
    public bool Backward;

    /// <summary>Seconds since it last turned about.</summary>
    public float BackBlock = SecondsBetweenTurnabouts;

    Ship? NearestEnemyShip;
    /// <summary>
    /// Squared, to match the limits it is compared with, and read only while there is prey.
    /// </summary>
    float NearestEnemyShip_dst;

    ClipPlayer Figure => Owner.Get<ClipPlayer>();

    protected override void Start()
    {
        Figure.Play(IdleClip);
        Owner.Position = Owner.Position with { Y = Height };
        MyShip.FracIndex = Ship.MonsterFaction;
    }

    protected override void Step()
    {
        NearestEnemyShip = Prey.Nearest(MyShip, SquaredSight, out NearestEnemyShip_dst);
        if (MyShip.DEFEATED)
        {
            Die();
            return;
        }

        if (!Figure.IsPlaying)
            ChooseNextMove();
        // A spent timer fails the first test, so an attack lands one blow, on whichever ship is
        // nearest by then, if there is one.
        if (TimeToHit > 0 && (TimeToHit -= Clock.Delta) <= 0)
            Prey.LandBlow(NearestEnemyShip, SplashHit);
        if (NearestEnemyShip != null)
            Face(NearestEnemyShip);
        Q_camera.ShakeRegular(cmd == Doing.Walking ? 3 : 1);
        if (cmd == Doing.Walking)
            Sidle();
    }

    void Die()
    {
        DeathSound.Play();
        Figure.CrossFade(DeathClip);
        Owner.Get<Collider>().Enabled = Enabled = false;
    }

    /// <summary>
    /// With prey at a squared distance of 9, beyond 4, it starts walking; at 3 it stops into Idle,
    /// and the next choice strikes. A strike also ends in Idle, so an idle clip separates two
    /// attacks.
    /// </summary>
    void ChooseNextMove()
    {
        bool hasPrey = NearestEnemyShip != null;
        bool isFar = hasPrey && NearestEnemyShip_dst > SquaredReach;
        (string clip, cmd) = cmd switch
        {
            Doing.Walking => isFar ? (WalkClip, Doing.Walking) : (StopClip, Doing.Idle),
            _ when isFar => (StartClip, Doing.Walking),
            Doing.Idle when hasPrey => (AttackClip, Doing.Striking),
            _ => (IdleClip, Doing.Idle),
        };
        Figure.Play(clip);
        if (cmd != Doing.Striking)
            return;
        Attack.SetVisible(true);
        TimeToHit = BlowSeconds;
    }

    void Face(Ship prey)
    {
        float yaw = Owner.Euler.Y * Maths.DegreesToRadians;
        // The bearing runs from prey to crab; a quarter turn more brings the +x side, not +z,
        // round to the prey.
        Q_math.AngularInterpol_RAD(ref yaw, Prey.Bearing(prey.Owner, Owner) + Q_math.PI05, TurnRate);
        Owner.Euler = new(0, yaw * Maths.RadiansToDegrees, 0);
    }

    void Sidle()
    {
        BackBlock = Math.Min(BackBlock + Clock.Delta, SecondsBetweenTurnabouts + 1);
        Owner.MoveLocally(new Vector3(ClosingSpeed, 0, Backward ? SidlingSpeed : -SidlingSpeed) * Clock.Delta);
        // The ray is cast only once the wait is over, so a crab stuck between two obstacles cannot
        // flip every frame.
        if (BackBlock <= SecondsBetweenTurnabouts || !IsWayBlocked())
            return;
        (BackBlock, Backward, cmd) = (0, !Backward, Doing.Idle);
        Figure.CrossFade(StopClip);
    }

    bool IsWayBlocked()
    {
        const float EyeHeight = 1.4f,
            Slant = 0.6f,
            Dip = -0.45f,
            Length = 3.5f;
        // At yaw 0 the ray points to about (0.56, -0.45, -0.83), or +0.83 in z when Backward:
        // along the sidling direction, slanted towards the prey.
        float angle = Owner.Euler.Y * Maths.DegreesToRadians + (Backward ? Q_math.PI + Slant : -Slant);
        var ahead = new Vector3(-Q_math.RADsin(angle), Dip, -Q_math.RADcos(angle));
        return PhysicsWorld.RayCast(new Ray(Owner.Position + Vector3.UnitY * EyeHeight, ahead), out _, Length);
    }
}
