/*
 * Runs one figure on foot, frame by frame. SetUp rolls its random traits and health, and Start
 * then shows that health as pips. Each Step finds or rechecks a target, measures the distance to
 * it, and hands the frame to one state: victory pose, hit reaction, block, melee attack or free
 * movement. The states are driven by float clocks, where 0 means off and, for the poses, exactly 1
 * means "begin". Fighters find each other through the shared list Explore.AllEnemOrAllay, and one
 * that spots a foe alerts idle fellows beside it.
 */
namespace Orvalis.Game.Landing;

/// <summary>
/// Every figure on foot but the hero: skeletons, crabs, armed men, and the crews of a boarding. It picks the nearest
/// foe, closes in, strikes, shoots now and then, guards, reels from hits and dies. It is hurt only through
/// <see cref="DamageIt"/>.
/// </summary>
public sealed partial class Skeleton : Component
{
    public const float Scaler = Explore.Scaler;

    /// <summary>Distance at which a blow lands, and at which a fighter stops walking to strike.</summary>
    public const float Reach = 0.082f,
        CrabReach = 0.14f,
        StopAt = 0.061f,
        CrabStopAt = 0.1f,
        RunsFrom = 0.124f;

    /// <summary>The attack clock's moment of the blow; a crab's comes sooner.</summary>
    public const float StrikeMoment = 2.3f,
        CrabStrikeMoment = 1.8f;

    /// <summary>The points that fighters go round on a landing level, on their way up the terraces.</summary>
    static readonly Vector3 P1 = new(-0.22f, 0.0254f, 1.244f),
        P2 = new(-0.4964f, 0.085f, 1.977f),
        P3 = new(0.2514f, 0.085f, 1.977f);

    /// <summary>Beyond this z an ally on land gives up a foe, except in the besieged town.</summary>
    const float AllyLandLimit = 2.97f;

    public bool AutoSpouned;
    public bool IsCrabe;
    public SoundSource? CrabeDeathSound;
    public bool DontMove;
    public int Rank;
    public bool ImOnlyWalk;
    public float StuckTimer,
        UnStuckTimer;
    public bool UnStuckDirection;
    public Vector3 prevCrd;
    public RigidBody MyRigid = null!;
    public bool CanUseBlock = true;
    public int BlockChance = 50;
    public bool FastReload;
    public int Shoots = 1;
    /// <summary>
    /// Clocks that also serve as state flags: 0 is off, exactly 1 starts the reaction on the next
    /// Step that reaches it, and larger values count seconds from there. Starting one at another
    /// positive value would skip its opening clip.
    /// </summary>
    public float DamageAction,
        BlockAction;

    /// <summary>The health display over the fighter; its first child holds the six pips.</summary>
    public SceneObject? HealthHighlight;
    public bool Allay;
    /// <summary>
    /// The hero, another fighter or, once a boarding is finished, a crew spawn point; null while
    /// there is no target.
    /// </summary>
    public SceneObject? NearestTargArg;
    public bool HumanMode;
    public ParticleSystem? BlockSparks;
    public float Shoot,
        ShootAIM;
    public ParticleSystem? ShootPFX;
    public SceneObject[] OldCloth = [];
    public SceneObject[] Bones = [];
    public required Animator MyAnim;
    public float footstepFreq,
        IdleSnd;
    public int ImStandWalkRun;
    public float HP = 140;
    public float Agranimation,
        AttackPrepear,
        Victory,
        Attack;
    public float dmgBuff = 1;
    public float DamageItFromPlayer;
    public bool HatPiuPiu;
    /// <summary>
    /// Seconds until the next search. It stands still while a target is held, except after a
    /// finished boarding, when it times the change of spawn point.
    /// </summary>
    public float ArgTimer;
    public int Z;

    public float DmgBuff
    {
        get => dmgBuff;
        set => dmgBuff = value;
    }

    static Explore Hero => Explore.Singletone;
    static LandSounds Sounds => Hero.Sounds;
    static SaveDataSettings Settings => SavesManager.Instance.Settings;

    bool HeroAlive => Hero.UI_HP.Value > 0;

    protected override void SetUp()
    {
        ImOnlyWalk = IsCrabe || Rng.Value > 0.5f;
        prevCrd = Owner.Position;
        MyRigid = Owner.Get<RigidBody>();
        ArgTimer = Rng.Range(0.1f, 1f);
        foreach (var cloth in OldCloth)
            cloth.Active = Rng.Range(0, 100) > 50;
        AttackPrepear = Rng.Range(0.1f, 0.8f);
        // A random starting phase keeps a group from idling in step. Crabs are left out because
        // Start gives them their own clip.
        if (!IsCrabe)
            MyAnim.Play("Idle", 0, Rng.Range(0f, 0.8f), fade: 0);
        if (HumanMode)
            Shoot = FastReload ? Rng.Range(0.2f, 1.2f) : Rng.Range(1f, 15f);
        // Health is settled in this order: the field's 140 stands in a boarding, 100 replaces it
        // elsewhere, and the crab's 200 comes last so that it holds in both.
        if (!Explore.AbordageMode)
        {
            if (!Allay && HealthHighlight != null)
                HealthHighlight.Active = false;
            HP = 100;
        }
        if (IsCrabe)
            HP = 200;
        if (!Explore.AbordageMode && Explore.SpounFX)
        {
            Hero.SkelSpounPref?.Copy(Owner.Position, Quaternion.Identity);
            // The flag is used up by the first fighter to get here, so several set up together
            // make one sound.
            if (Explore.SpounSFX)
            {
                Explore.SpounSFX = false;
                Play(Hero.Sounds.Spawn, 1.1f, 0.5f, 1.7f);
            }
        }
    }

    protected override void Start()
    {
        ShowPips();
        if (IsCrabe)
            MyAnim.Play("CRAB");
    }

    void ShowPips()
    {
        if (HealthHighlight == null || HealthHighlight.Children.Count == 0)
            return;
        var pips = HealthHighlight.Child(0);
        // Pip n shows while HP is above n × 23.33. At 140 all six show, since the sixth needs
        // 139.98; at 100 four show, since the fourth needs 93.32 and the fifth 116.65. Child 0 is
        // left as it is.
        for (int pip = 1; pip <= 6 && pip < pips.Children.Count; pip++)
            pips.Child(pip).Active = HP > pip * 23.33f;
    }

    protected override void Step()
    {
        float dt = Clock.Delta;
        // The distance is squared, so the limit is about 1.58 units from the hero.
        if (AutoSpouned && Vector3.DistanceSquared(Owner.Position, Hero.Personague!.Position) > 2.5f)
            Owner.Destroy();

        float d = SearchTarget(dt);
        // The target may have died since the last frame, so it is checked before any state can act
        // on it. After a finished boarding the target is only a place to walk to, and the check is
        // skipped.
        if (!Explore.BoardingFinished && NearestTargArg != null && HP > 0)
        {
            d = Vector3.Distance(Owner.Position, NearestTargArg.Position);
            if (IsDeadOrGone(NearestTargArg))
            {
                DropTarget();
                d = 1000;
            }
        }
        if (
            !Explore.AbordageMode
            && Explore.ExploreMode
            && Allay
            && Explore.Level_Type != 7
            && NearestTargArg != null
            && NearestTargArg.Position.Z > AllyLandLimit
        )
            NearestTargArg = null;

        // The order is the priority: a hit interrupts a block or an attack, and a block interrupts
        // an attack. HP is tested only for the free state, so a reaction already begun plays on at
        // zero health.
        if (Victory > 0)
            VictoryPose(dt);
        else if (DamageAction > 0)
            HitReaction(dt);
        else if (BlockAction > 0)
            Blocking(dt);
        else if (Attack > 0)
            MeleeAttack(dt, d);
        else if (HP > 0)
            FreeState(dt, d);

        DamageItFromPlayer = MathF.Max(0, DamageItFromPlayer - dt);
        Hero.SetZcoord(Owner, IsCrabe ? 0.019f : 0, CheckPirs: !IsCrabe);
    }

    /// <summary>
    /// A target is dropped when it is a fighter that has fallen or been destroyed, or when it is the hero and he has
    /// fallen. A destroyed target must go at once: a blow landing in this frame then finds no target, rather than
    /// taking the hero for it.
    /// </summary>
    bool IsDeadOrGone(SceneObject target)
    {
        if (target == null)
            return true;
        if (target.Find<Skeleton>() is { } fighter)
            return fighter.HP <= 0;
        // An object that is neither a fighter nor the hero never counts as gone.
        return target == Hero.Personague && !HeroAlive;
    }

    void DropTarget()
    {
        NearestTargArg = null;
        // The timer may still hold up to 1.5 seconds from the last search; this cuts the wait to
        // about a frame.
        ArgTimer = 0.01f;
        Agranimation = 0;
    }

    /// <summary>
    /// Returns the distance to the target, or 1000 when there is none. A held target is kept even
    /// if a nearer foe turns up, because the search runs only without one.
    /// </summary>
    float SearchTarget(float dt)
    {
        float d = NearestTargArg != null ? Vector3.Distance(Owner.Position, NearestTargArg.Position) : 1000;
        if (NearestTargArg != null && !Explore.BoardingFinished)
            return d;
        ArgTimer -= dt;
        // With the fight over, the fighter wanders: every 5 to 30 seconds it picks a crew spawn
        // point, which also replaces any foe still held.
        if (Explore.BoardingFinished)
        {
            if (ArgTimer <= 0)
            {
                ArgTimer = Rng.Range(5f, 30f);
                var points = V_Core.MyShip.CrewSpounPoints!;
                int count = points.Children.Count;
                NearestTargArg = points.Child(count > 1 ? Rng.Range(0, count - 1) : 0);
            }
            return d;
        }
        if (ArgTimer > 0)
            return d;
        // Reset before the search, so a fruitless one waits as well. The random span spreads the
        // scans of the whole list over different frames.
        ArgTimer = Rng.Range(0.4f, 1.5f);
        float best = 1000;
        // Allies notice foes at four times AgrRadius; enemies at once the radius, or twice in free
        // exploration.
        float reach = Allay ? 4 * Explore.AgrRadius : Explore.AgrRadius * (Hero.FREE_EXPLORE ? 2 : 1);
        foreach (var other in Explore.AllEnemOrAllay)
        {
            if (
                other == null
                || other == this
                || other.Allay == Allay
                || !other.Owner.ActiveInHierarchy
                || other.HP <= 0
            )
                continue;
            float e = Vector3.Distance(Owner.Position, other.Owner.Position);
            if (e < best && e < reach)
            {
                TakeTarget(other.Owner, isHero: false);
                best = e;
            }
        }
        // The hero competes against the best fighter found above, so he is chosen only when
        // strictly nearer. Allies never target him.
        if (!Allay && HeroAlive)
        {
            float e = Vector3.Distance(Owner.Position, Hero.Personague!.Position);
            if (e < best && e < reach)
            {
                TakeTarget(Hero.Personague, isHero: true);
                best = e;
            }
        }
        return NearestTargArg != null ? best : d;
    }

    void TakeTarget(SceneObject target, bool isHero)
    {
        // Must be set before AgrNearest, which hands this very field to the fellows.
        NearestTargArg = target;
        // Outside a boarding the growl always sounds; in one, only about one time in five.
        if (!HumanMode && (!Explore.AbordageMode || Rng.Range(0, 100) >= 81))
            Play(Sounds.SkelHrrr, 0.7f, 0.1f, 0.4f);
        AgrNearest();
        if (HumanMode || (isHero && IsCrabe))
            return;
        Agranimation = Rng.Range(0.8f, 1.1f);
        if (HP > 0)
            MyAnim.SetTrigger("Agr");
    }

    /// <summary>Passes this fighter's target to idle fellows of its side standing next to it.</summary>
    public void AgrNearest()
    {
        foreach (var other in Explore.AllEnemOrAllay)
        {
            // Fellows that already have a target keep it. The others are set directly rather than
            // through TakeTarget, so the alarm goes one step and does not run on through a crowd.
            if (other == null || other == this || other.Allay != Allay || other.NearestTargArg != null)
                continue;
            if (Vector3.Distance(other.Owner.Position, Owner.Position) >= 0.1303f)
                continue;
            other.NearestTargArg = NearestTargArg;
            if (other.IsCrabe)
                continue;
            if (!other.HumanMode)
            {
                if (Rng.Range(0, 100) >= 31)
                    other.Play(Sounds.SkelHrrr, 0.7f, 0.1f, 0.5f);
                if (HP > 0)
                    other.MyAnim.SetTrigger("Agr");
            }
            other.Agranimation = 0;
        }
    }

    void Play(SoundClip[] set, float volume, float near, float far) =>
        Explore.Play(set, Owner.Position, volume, near, far);

    float NormalisedTime => MyAnim.NormalisedTime();

    void VictoryPose(float dt)
    {
        // Only armed men have victory clips. The clock must be cleared for the rest, or Step would
        // keep choosing this branch and they would stand frozen.
        if (!HumanMode || IsCrabe)
        {
            Victory = 0;
            return;
        }
        // True for the opening frame alone, as the clock moves past 1 just below; the clip is
        // therefore picked once.
        if (Victory == 1)
        {
            Z = Rng.Range(1, 4);
            MyAnim.Play("HQ_Win" + Z);
            ImStandWalkRun = 888;
        }
        Victory += dt;
        // The clock started at 1, so this allows at least 0.2 seconds for the new clip to take
        // over before its progress is trusted.
        if (Victory > 1.2f && NormalisedTime > 0.9f)
            Victory = 0;
    }

    void HitReaction(float dt)
    {
        // A hit cancels the guard, which would otherwise resume when the reaction ends.
        BlockAction = 0;
        if (DamageAction == 1)
        {
            if (HumanMode)
            {
                Z = Rng.Range(0, 12);
                MyAnim.Play($"Hited ({Z})");
            }
            else
                MyAnim.SetTrigger("GetDamage");
            ImStandWalkRun = 777;
        }
        DamageAction += dt;
        // The fighter is driven backwards only during the first half of the clip.
        if (NormalisedTime < 0.5f)
            MyRigid.Velocity = Owner.Forward * (-1.3f * dt);
        // Both must hold: over 0.6 seconds since the hit, and the clip nine tenths done.
        if (DamageAction > 1.6f && NormalisedTime > 0.9f)
            DamageAction = 0;
    }

    void Blocking(float dt)
    {
        if (BlockAction == 1)
        {
            if (HumanMode)
            {
                Z = Rng.Range(0, 16);
                MyAnim.Play($"Block ({Z})");
            }
            else
                MyAnim.SetTrigger("Block");
            Play(Sounds.BlockHit, 0.88f, 0.1f, 0.6f);
            if (HP > 0)
                MyAnim.SetTrigger("BlockHit");
            if (BlockSparks != null)
            {
                BlockSparks.Play();
                Q_light.PutLight(BlockSparks.Owner.Position, 0.476f, 3, Q_light.colorSparks);
            }
            ImStandWalkRun = 101;
        }
        BlockAction += dt;
        MyRigid.Velocity = Owner.Forward * (-1.2f * dt);
        // Control returns at 60% of the clip, sooner than the 90% a hit reaction needs.
        if (BlockAction > 1.6f && NormalisedTime > 0.6f)
            BlockAction = 0;
    }
}
