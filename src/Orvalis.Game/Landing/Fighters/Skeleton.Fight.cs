/*
 * Drives a fighter through combat. Between swings FreeState turns it towards NearestTargArg and
 * hands the frame to Movement, AimAndShoot or, once a boarding is over, Stroll. Movement opens a
 * swing by setting Attack to 1; MeleeAttack then runs that clock, calls Strike on the way and puts
 * it back to 0. Blades, shots and fire meet in DamageIt, which blocks, wounds, turns the fighter
 * on its attacker or passes on to Die. The methods speak through shared fields: Attack and
 * ShootAIM are clocks that rest at 0, and ImStandWalkRun holds the last animation asked for, so a
 * trigger is sent on a change and not every frame.
 */
namespace Orvalis.Game.Landing;

// Closing in, striking, shooting, and taking blows.
public sealed partial class Skeleton
{
    /// <summary>
    /// A fighter that has moved less than this in a thirtieth of a second is stuck. The measure goes by the frame's
    /// length: taken per frame as it stands, a walk at sixty frames a second would read as stuck.
    /// </summary>
    const float StuckStep = 0.0007f;
    /// <summary>
    /// Frames a second at which StuckStep holds as it stands. Together they make a speed of 0.021
    /// units a second, so a frame of a sixtieth must cover 0.00035.
    /// </summary>
    const float StuckStepFrames = 30;

    /// <summary>Crew pieces that a skeleton's clothes fall onto when it bursts: cloth i onto bone ClothOnBone[i].</summary>
    static readonly int[] ClothOnBone = [0, 4, 3, -1, 9, 8, 12, 12, 7, 6, 13];

    bool IsOnLand => Explore.ExploreMode && !Explore.AbordageMode;

    /// <summary>
    /// Attack is state and clock in one: 1 starts a swing, later frames add their time, and 0 means
    /// no swing. A skeleton or crab counts up from 1, while a human leaps to 1.8 on the first frame
    /// and so skips the wind-up.
    /// </summary>
    void MeleeAttack(float dt, float d)
    {
        if (Attack == 1)
        {
            if (Rng.Range(0, 100) >= 31)
                Play(
                    HumanMode ? Sounds.Might : Sounds.SkelHrrr,
                    HumanMode ? 0.8f : 0.7f,
                    0.1f,
                    HumanMode ? 0.4f : 0.5f
                );
            if (IsCrabe)
                MyAnim.Play("CRAB_Attack");
            else if (HumanMode)
            {
                // The rolled number is kept in a field because LungeFactor needs it on every later
                // frame of the same swing, to match the clip chosen here.
                Z = Rng.Range(0, 36);
                MyAnim.Play($"HQ_A ({Z})");
                Attack = 1.8f;
            }
            else
                MyAnim.SetTrigger("Attack1");
            // A code that Movement, Stroll, Stand and AimAndShoot do not use, so whichever runs
            // after the swing finds a mismatch and sets its own animation again.
            ImStandWalkRun = 555;
        }
        float prev = Attack;
        Attack += dt;
        if (HumanMode)
            MyRigid.Velocity = Owner.Forward * (Explore.LungeFactor(Z) * 1.2f * dt);

        // Skeletons and humans must pass a least time and also have their clip nearly played out,
        // since just after the trigger the time read may still be the former clip's. The limit of
        // 5 frees a fighter whose clip never gets there.
        bool ended =
            (IsCrabe && Attack > 2.2f)
            || (!IsCrabe && !HumanMode && Attack > 1.8f && NormalisedTime > 0.95f)
            || (HumanMode && Attack > 2.6f && NormalisedTime > 0.95f)
            || Attack > 5;
        // The test must admit a clock of exactly 1.8: a human swing starts there, and a strict
        // comparison would leave it silent.
        if (!ended && prev <= 1.8f && Attack > 1.8f)
            Play(Sounds.SwordWhoos, 0.4f, 0.1f, 0.4f);

        float moment = IsCrabe ? CrabStrikeMoment : StrikeMoment;
        // True on the one frame in which the clock passes the moment, so a swing lands at most one
        // blow whatever the frame rate. Reach is judged on that frame, and a target that has
        // stepped back is missed.
        if (prev <= moment && Attack > moment)
        {
            if (IsCrabe)
                Play(Sounds.CrabStrike, 1, 0.5f, 1.2f);
            if (d < (IsCrabe ? CrabReach : Reach))
                Strike();
        }
        if (ended)
            Attack = 0;
    }

    /// <summary>The blow lands on the target, if there still is one: a fighter of the other side, or the hero.</summary>
    void Strike()
    {
        var target = NearestTargArg;
        if (target == null)
            return;
        float difficulty = Settings.difficulty;
        // Difficulty 0 would wipe out the damage to the hero, so it counts as a half there: a roll
        // of 20 takes 10 before any buff.
        float k = difficulty == 0 ? 0.5f : difficulty;
        if (target.Find<Skeleton>() is { } foe)
        {
            // A target that changed sides or died during the swing takes nothing.
            if (foe.Allay == Allay || foe.HP <= 0)
                return;
            // Only the player's human crew strike by the configured boarding damage, untouched by
            // difficulty. The last case takes in skeletons and crabs of either side.
            float damage = (Allay, HumanMode) switch
            {
                (true, true) => Rng.Range(ConfigPanel.__AbordDamage_min, ConfigPanel.__AbordDamage_max)
                    + (SavesManager.Profile.totemBuffs[7] >= 1 ? 3 : 0),
                (false, true) => Rng.Range(7f, 14f) * difficulty,
                _ => Rng.Range(25f, 42f) * difficulty,
            };
            foe.DamageIt(damage, IsShoot: false, SwordSound: true, Owner, Ouch: true);
        }
        else if (target == Hero.Personague)
        {
            float damage = HumanMode ? k * Rng.Range(10f, 18f) * dmgBuff : k * Rng.Range(14f, 29f);
            Hero.DamagePlayer(damage, IsShoot: false, Ouch: true);
        }
    }

    void FreeState(float dt, float d)
    {
        if (NearestTargArg == null)
        {
            if (ImStandWalkRun != 0)
            {
                ImStandWalkRun = 0;
                if (HumanMode && !IsCrabe)
                    MyAnim.Play("Sword_stand", 0, Rng.Range(0f, 0.9f));
                else if (!IsCrabe)
                    MyAnim.SetTrigger("Stand");
            }
            // Keeps the facing but drops pitch and roll, so an idle fighter stands upright.
            Owner.Rotation = Quaternion.FromEuler(0, Owner.Euler.Y, 0);
            return;
        }

        var steer = SteeringPoint(out bool detouring);
        var at = Owner.Position;
        // The angle is taken from the target back to the fighter, hence the half turn. A target
        // straight along +X gives -90, and so a heading of 90.
        float heading = 180 + MathF.Atan2(at.X - steer.X, at.Z - steer.Z) * Maths.RadiansToDegrees;
        // A crab walks sideways: turned a quarter away, it has its right side towards the target,
        // which is the way Movement pushes it.
        if (IsCrabe)
            heading -= 90;
        // A stuck fighter veers 110 degrees off its course until the timer runs out, which takes
        // it sideways and slightly back from the obstacle. The timer waits while it aims.
        if (ShootAIM == 0 && UnStuckTimer > 0)
        {
            UnStuckTimer -= dt;
            heading += UnStuckDirection ? -110 : 110;
        }
        float yaw = Owner.Euler.Y;
        Q_math.AngularFlow_GRAD(ref yaw, heading, 1, 2);
        Owner.Rotation = Quaternion.FromEuler(0, yaw, 0);

        if (!HumanMode)
        {
            IdleSnd -= dt;
            if (IdleSnd < 0)
            {
                Play(Sounds.SkelIdle, Rng.Range(0.6f, 0.75f), 0.05f, 0.6f);
                IdleSnd = Rng.Range(2f, 2.4f);
            }
        }
        // Movement and Stroll run this down, by 0.5 a second at a run and 0.2 at a walk, so steps
        // sound about every 0.4 second or every second. A fighter standing still makes none.
        if (footstepFreq < 0)
        {
            footstepFreq = 0.2f;
            if (!Explore.AbordageMode)
                Play(
                    HumanMode ? Sounds.Footstep : Sounds.SkelStep,
                    Rng.Range(0.3f, HumanMode ? 0.5f : 0.4f),
                    0.2f,
                    0.65f
                );
            else if (Rng.Range(0, 100) >= 31)
                Play(Sounds.FootstepBoarding, Rng.Range(0.15f, 0.25f), 0.2f, 0.5f);
        }

        if (Explore.BoardingFinished)
        {
            if (!IsCrabe)
                Stroll(dt, d);
            return;
        }
        // A hold during which the fighter turns to its target but neither walks nor shoots.
        // DamageIt sets it to 0, which costs one more frame before it drops below zero.
        if (Agranimation >= 0)
        {
            Agranimation -= dt;
            return;
        }
        // A detour comes before aiming: the fighter walks on with its aim unspent, and takes it up
        // again once the way is direct.
        if ((detouring || ShootAIM == 0) && Attack == 0 && HP > 0)
            Movement(dt, d);
        else
            AimAndShoot(dt, detouring);
    }

    /// <summary>The target, or on a landing level the detour point that leads round the terraces towards it.</summary>
    Vector3 SteeringPoint(out bool detouring)
    {
        var target = NearestTargArg!.Position;
        detouring = false;
        if (!IsOnLand)
            return target;
        var f = Owner.Position;
        // All distances here are squared. The small addition lets a point count as on the way even
        // when it is barely farther off than the target.
        float D = Vector3.DistanceSquared(f, target) + 0.005f;
        float f1 = Vector3.DistanceSquared(f, P1),
            t1 = Vector3.DistanceSquared(target, P1);
        float f2 = Vector3.DistanceSquared(f, P2),
            t2 = Vector3.DistanceSquared(target, P2);
        float f3 = Vector3.DistanceSquared(f, P3),
            t3 = Vector3.DistanceSquared(target, P3);
        // A point is worth a detour when it is nearer to both fighter and target than they are to
        // each other, and not yet reached. With the two 2 apart, D is 4.005; a point 1 along and 1
        // aside gives 2 and 2, and is taken. The first point has precedence, the other two compete
        // by the smaller sum, and on equal sums neither is used.
        detouring = true;
        if (f1 > 0.003f && D > f1 && D > t1)
            return P1;
        if (f2 > 0.003f && D > f2 && D > t2 && f2 + t2 < f3 + t3)
            return P2;
        if (f3 > 0.002f && D > f3 && D > t3 && f2 + t2 > f3 + t3)
            return P3;
        detouring = false;
        return target;
    }

    /// <summary>
    /// After the boarding, fighters walk up to their target and idle beside it, with no swings or
    /// shots.
    /// </summary>
    void Stroll(float dt, float d)
    {
        if (d > 0.075f)
        {
            if (ImStandWalkRun != 10)
            {
                MyAnim.SetTrigger(HumanMode ? "UnarmWalk" : "Walk");
                ImStandWalkRun = 10;
            }
            MyRigid.Velocity = Owner.Forward * ((HumanMode ? 0.3f : 0.2f) * Scaler);
            footstepFreq -= 0.2f * dt;
            CheckStuck(dt);
            return;
        }
        (StuckTimer, prevCrd) = (0, Owner.Position);
        if (ImStandWalkRun != 12)
        {
            MyAnim.SetTrigger("Idle");
            ImStandWalkRun = 12;
        }
    }

    void Stand()
    {
        if (ImStandWalkRun == 0)
            return;
        if (IsCrabe)
            MyAnim.Play("CRAB");
        else
            MyAnim.SetTrigger("Stand");
        ImStandWalkRun = 0;
    }

    void Movement(float dt, float d)
    {
        float stopAt = IsCrabe ? CrabStopAt : StopAt;
        // Three bands by distance: run, walk, and stand to strike. A fighter that may only walk
        // falls through to the second band however far off it is; one that must not move stands in
        // either, yet can still come to shoot below.
        if (d > RunsFrom && !ImOnlyWalk)
        {
            if (DontMove)
                Stand();
            else
            {
                if (ImStandWalkRun != 2)
                {
                    MyAnim.SetTrigger("Run");
                    ImStandWalkRun = 2;
                }
                MyRigid.Velocity = Owner.Forward * ((HumanMode ? 0.7f : 0.6f) * Scaler);
                footstepFreq -= 0.5f * dt;
            }
        }
        else if (d > stopAt)
        {
            if (DontMove)
                Stand();
            else
            {
                if (ImStandWalkRun != 1)
                {
                    if (IsCrabe)
                        MyAnim.Play("CRAB_MOVE_LOOP");
                    else
                        MyAnim.SetTrigger("Walk");
                    ImStandWalkRun = 1;
                }
                if (IsCrabe)
                {
                    // Mostly to the right and a little backwards, which fits the quarter turn
                    // FreeState gives a crab's heading.
                    MyRigid.Velocity = Owner.Right * 0.1876f - Owner.Forward * 0.0376f;
                    Q_camera.ShakeRegular(2);
                }
                else
                    MyRigid.Velocity = Owner.Forward * ((HumanMode ? 0.3f : 0.2f) * Scaler);
                footstepFreq -= 0.2f * dt;
            }
        }
        if (d > stopAt)
            CheckStuck(dt);
        else
        {
            (StuckTimer, prevCrd) = (0, Owner.Position);
            Stand();
            // Runs only while the target is within reach and keeps its remainder when the target
            // draws off. The wait rolled below is for the swing after this one.
            AttackPrepear -= dt;
            if (AttackPrepear < 0)
            {
                Attack = 1;
                AttackPrepear = HumanMode ? Rng.Range(0.5f, 1.4f) : Rng.Range(0.1f, 0.8f);
            }
        }

        // Shoot is the wait before the next aim, and 0 switches shooting off. When it runs out the
        // next wait is rolled at once, and setting ShootAIM makes FreeState leave Movement for
        // AimAndShoot.
        if (HumanMode && Shoot != 0 && ImStandWalkRun != 4 && Shoots >= 1)
        {
            Shoot -= dt;
            if (Shoot <= 0)
            {
                Shoot = FastReload ? Rng.Range(2.5f, 4f) : Rng.Range(15f, 20f);
                MyAnim.SetTrigger("AIM");
                ShootAIM = Rng.Range(0.7f, 1.8f);
                ImStandWalkRun = 4;
            }
        }
    }

    void CheckStuck(float dt)
    {
        if (Vector3.Distance(Owner.Position, prevCrd) < StuckStep * dt * StuckStepFrames)
        {
            if (!DontMove)
                StuckTimer += dt;
            // After 0.7 second without headway the fighter veers off for 1.8 seconds, to a side
            // picked by chance. If it is still stuck when that ends, it picks again at once.
            if (StuckTimer >= 0.7f && UnStuckTimer <= 0)
            {
                StuckTimer = 0;
                UnStuckTimer = 1.8f;
                UnStuckDirection = Rng.Value < 0.5f;
            }
        }
        else
            StuckTimer = 0;
        prevCrd = Owner.Position;
    }

    void AimAndShoot(float dt, bool detouring)
    {
        if (detouring)
            return;
        if (ImStandWalkRun != 4 && HP > 0)
        {
            ImStandWalkRun = 4;
            MyAnim.SetTrigger("AIM");
        }
        ShootAIM -= dt;
        if (ShootAIM > 0)
            return;
        ShootAIM = 0;
        // The last ball spent sets Shoot to 0, and Movement then never raises the gun.
        if (--Shoots <= 0)
            Shoot = 0;
        var muzzle = ShootPFX != null ? ShootPFX.Owner.Position : Owner.Position + Vector3.UnitY * 0.04f;
        ShootPFX?.Play();
        Explore.Play(Sounds.Shots, muzzle, Rng.Range(0.6f, 0.8f), 0.2f, 0.65f);
        Q_light.PutLight(muzzle, 0.595f, 5, Q_light.colorGunFire);

        // The mark is scattered round the target and lifted above its position, both scaled to the
        // fighter's size, so a shot can miss.
        var aim =
            NearestTargArg != null
                ? NearestTargArg.Position
                    + Scaler * new Vector3(Rng.Range(-0.1f, 0.1f), Rng.Range(0.03f, 0.17f), Rng.Range(-0.1f, 0.1f))
                : muzzle + Owner.Forward;
        var way = (aim - muzzle).Normalised;
        // The ball's streak, from a little ahead of the muzzle towards the mark, as the captain's own shot draws it.
        if (NearestTargArg != null)
            Hero.BulletTrail?.Copy(muzzle + way * (0.6f * Scaler), Quaternion.Looking(way));
        // The ball strikes whatever the line meets first, not necessarily the target. A comrade in
        // the way stops it unhurt.
        if (!PhysicsWorld.LineCast(muzzle, muzzle + way * (10.5f * Scaler), out var hit))
            return;
        Hero.BulletHit?.Copy(hit.Point + hit.Normal * (0.01f * Scaler), Q_math.ZeroAngle);
        Explore.Play(Sounds.BulletHits, hit.Point, 1, 0.3f, 0.8f);
        var struck = hit.Collider.Owner;
        if (struck.Find<Skeleton>() is { } foe && foe.Allay != Allay)
        {
            float damage = Allay ? (Explore.Level_Type == 7 ? 25 : ConfigPanel.__AbordReload) : 20;
            if (foe.HP > 0)
                foe.DamageIt(damage, IsShoot: true, SwordSound: false, Owner, Ouch: true);
        }
        else if (struck == Hero.Personague)
            Hero.DamagePlayer(Allay ? 7 : dmgBuff * 20, IsShoot: true, Ouch: true);
        else if (struck.Name.StartsWith("BOC", StringComparison.Ordinal))
            Hero.ExplodeBarrel(struck, burn: false, soundNear: 0.4f, soundFar: 2);
    }

    /// <summary>The one way a fighter is hurt.</summary>
    public void DamageIt(float Value, bool IsShoot, bool SwordSound, SceneObject? FromWho, bool Ouch)
    {
        // Armour never takes an ally's wound below 2: with a defence of 10, a blow of 8 still
        // costs 2.
        if (Allay)
            Value = MathF.Max(2, Value - ConfigPanel.__Def_team);
        // A higher BlockChance means fewer blocks: at 70 only rolls of 71 to 99 block, 29 in a
        // hundred. A block stops all damage, breaks off the fighter's own swing and turns it on
        // the attacker.
        if (HumanMode && CanUseBlock && Ouch && !IsShoot && Rng.Range(0, 100) > BlockChance)
        {
            BlockAction = 1;
            Attack = 0;
            NearestTargArg = FromWho;
            return;
        }
        ShowDamageNumber(Value);
        HP -= Value;
        Explore.RefreshForcesBar();
        ShowPips();
        if (SwordSound && Ouch)
        {
            // The other sound comes one time in five, and never when the attacker is itself a
            // fighter.
            bool usual = Rng.Value > 0.2f || (FromWho != null && FromWho.Find<Skeleton>() != null);
            Play(usual ? Sounds.SwordHit : Sounds.BlockHit, 1, usual ? 0.1f : 0.05f, usual ? 0.4f : 0.3f);
        }
        if (Ouch && Rng.Range(0, 100) > 60)
            PlayPain(extra: true);
        bool hatHit = false;
        // Happens once, at the first wound that leaves less than 70 health. It also forces the
        // flinch below, even if there was no hat to lose.
        if (!HatPiuPiu && HP < 70)
        {
            HatPiuPiu = hatHit = true;
            if (OldCloth.Length > 3 && OldCloth[3].Active)
                Fly(OldCloth[3], Rng.Range(7f, 15f));
        }
        if (HP <= 0)
        {
            Die(IsShoot);
            return;
        }
        // A painful wound spoils the aim without spending a ball, and puts off the next try by 5
        // to 10 seconds.
        if (ShootAIM != 0 && Ouch)
        {
            ShootAIM = 0;
            Shoot = Rng.Range(5f, 10f);
            DamageAction = 1;
        }
        // A sword blow always draws the fighter onto whoever dealt it; a shot does so only if it
        // had no target. Fire names nobody and leaves the target alone.
        if (FromWho != null && (IsShoot ? NearestTargArg == null : SwordSound))
            NearestTargArg = FromWho;
        if (Ouch)
            PlayPain(extra: false);
        AgrNearest();
        // A flinch cancels the fighter's own swing. Shots and the loss of the hat always cause
        // one, other painful blows one time in four for humans and one in ten for skeletons.
        if (Ouch && !IsCrabe && (hatHit || IsShoot || Rng.Value < (HumanMode ? 0.25f : 0.1f)))
        {
            MyAnim.SetTrigger(HumanMode ? "GetDamage" + Rng.Range(0, 3) : "GetDamage");
            Attack = 0;
            DamageAction = 1;
        }
        Agranimation = 0;
    }

    void PlayPain(bool extra)
    {
        if (HumanMode)
            Play(Sounds.Hurt, 0.7f, 0.08f, extra ? 0.15f : 0.2f);
        else
            Play(Sounds.SkelHrrr, 0.7f, 0.1f, 0.4f);
    }

    void ShowDamageNumber(float value)
    {
        if (V_Core.MySelf.HPDamage is not { } template)
            return;
        // Shows the wound after armour, rounded with halves going to the even number: 12.5 reads
        // as -12.
        var number = template.Copy(Owner.Position + Vector3.UnitY * 0.035f, Quaternion.Identity);
        number.Get<DamageFadeText>().MyText.Text = ((int)MathF.Round(-value, MidpointRounding.ToEven)).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
    }

    void Fly(SceneObject piece, float lifetime)
    {
        // The piece must leave the fighter first, or it would be destroyed along with it.
        piece.SetParent(Owner.Parent, keepWorldPose: true);
        if (piece.Find<BoneFly>() is { } fly)
        {
            fly.Floor = Owner.Position.Y;
            fly.Enabled = true;
        }
        piece.Destroy(lifetime);
    }

    void Die(bool byShot)
    {
        if (Owner.Find<Collider>() is { } body)
            body.Enabled = false;
        if (HealthHighlight != null)
            HealthHighlight.Active = false;
        if (HumanMode)
            Play(Sounds.Hurt, 0.5f, 0.08f, 0.25f);
        else
            Play(Sounds.SkelDestroy, 1, 0.1f, 0.4f);
        if (!HumanMode && Hero.FREE_EXPLORE)
        {
            int piastres = Rng.Range(10, 20);
            SavesManager.Profile.ChangePiastres(piastres, ShowNotify: true, UnderBuff: true);
            Analytics.singletone.EventPiastrIn("KillSkeleton", piastres);
        }
        if (Allay && Explore.AbordageMode)
            LoseCrewman();

        // Only a skeleton killed by something other than a shot, and having bones to scatter,
        // bursts; the rest leave a whole body.
        if (byShot || HumanMode || IsCrabe || Bones.Length == 0)
        {
            if (IsCrabe)
            {
                if (ImStandWalkRun != -1000)
                {
                    ImStandWalkRun = -1000;
                    CrabeDeathSound?.Play();
                    MyAnim.Play("CRAB_DIE");
                }
            }
            else
            {
                if (HumanMode)
                    MyAnim.Play("Death" + Rng.Range(0, 5));
                else
                    MyAnim.SetBool("death", true);
                Owner.Destroy(60);
                ImStandWalkRun = -1000;
            }
            Attack = AttackPrepear = 0;
            Enabled = false;
            // The collider is already off, so a body still under physics would sink through the
            // ground.
            MyRigid.IsKinematic = true;
            return;
        }
        BurstIntoBones();
    }

    void BurstIntoBones()
    {
        // Clothes go onto the bones before these are flung, so that they fly and vanish with them.
        // Cloth 3 has no bone because DamageIt throws it off by itself.
        for (int cloth = 0; cloth < OldCloth.Length && cloth < ClothOnBone.Length; cloth++)
            if (ClothOnBone[cloth] >= 0 && ClothOnBone[cloth] < Bones.Length)
                OldCloth[cloth].SetParent(Bones[ClothOnBone[cloth]], keepWorldPose: true);
        foreach (var bone in Bones)
        {
            bone.Active = true;
            Fly(bone, Rng.Range(5f, 30f));
        }
        Owner.Destroy();
    }

    /// <summary>A crewman of the player's who falls in a boarding is lost; he may come back wounded.</summary>
    void LoseCrewman()
    {
        // Set before the rank is checked, so a crewman without a catalogue rank still spoils a
        // boarding free of deaths.
        Hero.NoDeaths = false;
        if (Rank is < 1 or > 5)
            return;
        var crew = TowarListLoad.Crew(ZUR_global.SlotType.Team_Abordage, Rank);
        var wounded = TowarListLoad.Crew(ZUR_global.SlotType.Team_wunded, Rank);
        SavesManager.Profile.DecTowarUNIVERSAL(crew._SysIndex, 1, 0);
        if (wounded.spriteIcon is { } icon)
            Q_Notify.AddNotify(icon, 3, ReplaceSame: false, "-1 ", ColorRed: true);
        // Each point of healChance adds five in a hundred to the odds of coming back wounded. With
        // PercentKill at 60 and two points the bar is 50, and rolls of 51 to 99 save him.
        if (Rng.Range(0, 100) > AdvCnfg.PercentKill - 5 * SavesManager.Profile.skills.healChance)
            SavesManager.Profile.AddTovarUNIVERSAL(wounded._SysIndex, 1, 0, false, false);
    }
}
