namespace Orvalis.Game.Ships;

/// <summary>The sea dragon. It wades after its prey, and then breathes fire and strikes with its claw by turns.</summary>
public sealed class Dragon_AI : Component
{
    /// <summary>Each is also the name of the trigger that shows it.</summary>
    public enum Doing
    {
        Idle,
        Move,
        AttackFire,
        MoveLeft,
        MoveRight,
        AttackHand,
    }

    public const string DeathTrigger = "Death";
    public const float AttackSeconds = 4.5f;

    /// <summary>Seconds left of an attack: when the claw lands, and when the flames begin and end.</summary>
    const float BlowAt = 3.1f,
        FlamesFrom = 3.98f,
        FlamesUntil = 1;

    /// <summary>The rest after an attack, which runs out at <see cref="RestPerSecond"/>.</summary>
    const float Rest = 1.5f,
        RestPerSecond = 3;

    const float Height = -0.39f;
    const float SquaredSight = 200,
        SquaredReach = 8;
    const float Speed = 0.8f;

    public required SoundSource DeathSound,
        FireAttack;
    public required Telegraph Attack;

    /// <summary>The flames of its breath.</summary>
    public required ParticleSystem[] PFXfire;
    public required Light FireLight;
    public required Ship MyShip;
    public required Animator MyAnim;

    /// <summary>Where the claw lands.</summary>
    public required SceneObject SplashHit;
    public Doing cmd;

    /// <summary>The claw comes next.</summary>
    bool switchattack;

    /// <summary>What is left of the breath, of the claw's strike and of the rest after either.</summary>
    float WaitForAttack,
        WaitForAttackHand,
        WaitForIdle;

    /// <summary>The claw has landed.</summary>
    bool attackedByHand;

    protected override void Start()
    {
        ShowFlames(false);
        MyAnim.SetTrigger(nameof(Doing.Idle));
        Owner.Position = Owner.Position with { Y = Height };
        MyShip.FracIndex = Ship.MonsterFaction;
    }

    protected override void Step()
    {
        var prey = Prey.Nearest(MyShip, SquaredSight, out float squaredDistance);
        if (MyShip.DEFEATED)
            Die();
        else if (prey == null)
            StandDown();
        else if (WaitForIdle > 0)
            WaitForIdle -= RestPerSecond * Clock.Delta;
        else if (WaitForAttackHand > 0)
            SwingClaw(prey);
        else if (WaitForAttack > 0)
            Breathe(prey);
        else if (squaredDistance > SquaredReach)
            Chase(prey);
        else
            BeginAttack(prey);
    }

    void Die()
    {
        DeathSound.Play();
        MyAnim.SetTrigger(DeathTrigger);
        ShowFlames(false);
        FireAttack.Pause();
        Owner.Get<Collider>().Enabled = Enabled = false;
    }

    void StandDown()
    {
        ShowFlames(false);
        WaitForAttack = WaitForAttackHand = 0;
        Begin(Doing.Idle);
    }

    void Begin(Doing next)
    {
        if (cmd != next)
            MyAnim.SetTrigger((cmd = next).ToString());
    }

    void BeginAttack(Ship prey)
    {
        if (switchattack)
        {
            Attack.SetVisible(true);
            (attackedByHand, WaitForAttackHand) = (false, AttackSeconds);
            Begin(Doing.AttackHand);
        }
        else
        {
            WaitForAttack = AttackSeconds;
            prey.FireOnShip = true;
            FireAttack.Play();
            Begin(Doing.AttackFire);
        }
        switchattack = !switchattack;
    }

    void SwingClaw(Ship prey)
    {
        if (WaitForAttackHand < BlowAt && !attackedByHand)
        {
            attackedByHand = true;
            Prey.LandBlow(prey, SplashHit);
        }
        KeepUpAttack(prey, ref WaitForAttackHand);
    }

    void Breathe(Ship prey)
    {
        ShowFlames(WaitForAttack is > FlamesUntil and < FlamesFrom);
        FireLight.Range = 3 * Q_math.RADsin((WaitForAttack - FlamesUntil) * 1.055f);
        KeepUpAttack(prey, ref WaitForAttack);
    }

    void KeepUpAttack(Ship prey, ref float secondsLeft)
    {
        TurnTo(prey, slack: 0.2f, radiansPerSecond: 1.2f);
        secondsLeft -= Clock.Delta;
        if (secondsLeft <= 0)
            (WaitForIdle, cmd) = (Rest, Doing.Idle);
    }

    void Chase(Ship prey)
    {
        TurnTo(prey, slack: 0.1f, radiansPerSecond: 0.7f);
        Begin(
            SideOf(prey, slack: 0.5f) switch
            {
                < 0 => Doing.MoveLeft,
                > 0 => Doing.MoveRight,
                _ => Doing.Move,
            }
        );
        Q_camera.ShakeRegular(3);
        Owner.MoveLocally(Vector3.UnitZ * Speed * Clock.Delta);
    }

    /// <summary>-1 to the left, 1 to the right, and 0 within so many radians of dead ahead.</summary>
    int SideOf(Ship prey, float slack) =>
        Math.Sign(
            Q_math.AngularInterpol_RAD_noTimeFactor(
                Owner.Euler.Y * Maths.DegreesToRadians,
                Prey.Bearing(Owner, prey.Owner),
                slack
            )
        );

    void TurnTo(Ship prey, float slack, float radiansPerSecond) =>
        Owner.TurnInWorld(new(0, SideOf(prey, slack) * radiansPerSecond * Maths.RadiansToDegrees * Clock.Delta, 0));

    void ShowFlames(bool shown)
    {
        foreach (var flames in PFXfire)
            flames.IsEmitting = shown;
        FireLight.Enabled = shown;
    }
}
