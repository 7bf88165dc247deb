using Orvalis.Engine.Input;

namespace Orvalis.Game.Landing;

// The hero's own controls: the one action that owns him in each frame, his pace and his animation, and the ground.
public sealed partial class Explore
{
    public const float WalkSpeed = 0.63f * 0.9f * Scaler,
        RunSpeed = 1.19f * 0.9f * Scaler;

    /// <summary>A stick pushed less than this far walks.</summary>
    const float StickRunsFrom = 44;

    /// <summary>How far the island's terrain lies below its sampled height.</summary>
    const float TerrainDrop = 15.7f + 0.19929f;

    /// <summary>The last animation command given; a command is repeated only when it changes.</summary>
    public int ImStandWalkRun;

    /// <summary>Countdown to the next footstep.</summary>
    public float footstepFreq;

    /// <summary>How far the camera's yaw is ahead of the hero's.</summary>
    public float RotDelta;

    /// <summary>The sword is drawn; the guard is held; the pistol is aimed.</summary>
    public bool Weapon,
        Block,
        AIM;

    /// <summary>The timers of a sword attack, a hit reaction and a block reaction: 0 off, 1 at their first frame.</summary>
    public static float Attack;
    public float DamageAction,
        BlockAction;

    /// <summary>The variant of the last attack, hit or block.</summary>
    public int Z;

    public bool PlayedDieANim;

    /// <summary>The female captain is chosen.</summary>
    public bool WOMAN_PERS;

    /// <summary>The layers of town piers.</summary>
    public int PirsTown;

    Animator Pers => Hero.Animator;
    SceneObject PersonagueSubRot => Hero.SubRot;
    RigidBody PersonagueRig => Hero.Body;

    static readonly string[] Suffixes = ["W", "S", "A", "D", "WA", "WD", "SA", "SD"];

    /// <summary>The hero's controls, once a frame on foot.</summary>
    public void CharacterControlls()
    {
        Footstep();
        if (!PlayerDied)
        {
            StartAttack();
            ReadGuard();
            Pistol();
        }
        Act();
        WeaponPose();
    }

    void Footstep()
    {
        if (footstepFreq >= 0)
            return;
        footstepFreq = 0.2f;
        var at = Hero.Root.Position;
        if (AbordageMode)
            Play(Sounds.FootstepBoarding, at, Rng.Range(0.4f, 0.6f), 0.2f, 0.4f);
        else if (FREE_EXPLORE)
            Play(Sounds.FootstepStone, at, Rng.Range(0.35f, 0.6f), 0.2f, 0.4f);
        else
            Play(Sounds.Footstep, at, 1, 0.25f, 0.4f);
    }

    void Act()
    {
        float dt = Clock.Delta;
        if (PlayerDied)
        {
            if (!PlayedDieANim)
            {
                PlayedDieANim = true;
                Pers.Play("Death" + Rng.Range(0, 5));
                UIBTN_SignalBlock = false;
            }
            return;
        }
        if (LockForChest)
        {
            Command(104, () => Pers.Play("Chest"));
            return;
        }
        if (DamageAction > 0)
        {
            if (DamageAction == 1)
            {
                Play(
                    WOMAN_PERS ? Sounds.HurtWoman : Sounds.Hurt,
                    Hero.Root.Position,
                    WOMAN_PERS ? 1 : 0.9f,
                    0.08f,
                    0.25f
                );
                Z = Rng.Range(0, 12);
                Pers.Play($"Hited ({Z})");
                ImStandWalkRun = 103;
            }
            DamageAction += dt;
            if (Pers.NormalisedTime() < 0.5f)
                PersonagueRig.Velocity = PersonagueSubRot.Forward * (-1.8f * dt);
            if (DamageAction > 1.6f && Pers.NormalisedTime() > 0.9f)
                DamageAction = 0;
            return;
        }
        if (BlockAction > 0)
        {
            if (BlockAction == 1)
                BeginBlockReaction();
            BlockAction += dt;
            PersonagueRig.Velocity = PersonagueSubRot.Forward * (-1.8f * dt);
            if (BlockAction > 1.6f && Pers.NormalisedTime() > 0.5f)
                BlockAction = 0;
            return;
        }
        if (Block)
        {
            Command(102, () => Pers.SetTrigger("Block"));
            return;
        }
        if (Attack > 0)
        {
            if (Attack == 1)
            {
                Z = Rng.Range(0, 36);
                Pers.Play($"HQ_A ({Z})");
                ImStandWalkRun = 100;
            }
            Attack += dt;
            PersonagueRig.Velocity = PersonagueSubRot.Forward * (LungeFactor(Z) * 1.4f * dt);
            if (Attack > 1.6f && Pers.NormalisedTime() > 0.65f)
                Attack = 0;
            return;
        }
        PlayedDieANim = false;
        Move(dt);
    }

    void BeginBlockReaction()
    {
        var at = Hero.Root.Position;
        Play(WOMAN_PERS ? Sounds.MightWoman : Sounds.Might, at, WOMAN_PERS ? 0.92f : 0.8f, 0.1f, 0.7f);
        Play(Sounds.BlockHit, at, 0.9f, 0.2f, 1.2f);
        if ((Hero.Rapire is { ActiveInHierarchy: true } ? Hero.BlockSparks : Hero.WOM_BlockSparks) is { } sparks)
        {
            sparks.Play();
            Q_light.PutLight(sparks.Owner.Position, 0.476f, 3, Q_light.colorSparks);
        }
        Z = Rng.Range(0, 16);
        Pers.Play($"Block ({Z})");
        ImStandWalkRun = 101;
    }

    /// <summary>How hard an attack variant carries the hero forward.</summary>
    public static float LungeFactor(int variant) =>
        variant switch
        {
            1 or 4 => 1.5f,
            11 or 21 or 22 or 27 or 28 => 0.8f,
            2 or 3 or 5 or 8 or (>= 12 and <= 14) or (>= 16 and <= 19) or (>= 23 and <= 26) => 0.5f,
            _ => 0,
        };

    /// <summary>The keys and the stick asked for in this frame, before forward wins over back and left over right.</summary>
    (bool Forward, bool Back, bool Left, bool Right) MoveInputs(bool ignoreBoardingResult = false)
    {
        if (!ignoreBoardingResult && NewControlling.singletone.BoardingResult.Active)
            return default;
        return (
            FootInput.IsBindingHeld(0) || FootInput.IsBindingHeld(10) || PimpaOffset.Y > StickDeadZone,
            FootInput.IsBindingHeld(1) || FootInput.IsBindingHeld(11) || PimpaOffset.Y < -StickDeadZone,
            FootInput.IsBindingHeld(2) || FootInput.IsBindingHeld(12) || PimpaOffset.X < -StickDeadZone,
            FootInput.IsBindingHeld(3) || FootInput.IsBindingHeld(13) || PimpaOffset.X > StickDeadZone
        );
    }

    static bool IsPartway(float offset) => MathF.Abs(offset) > StickDeadZone && MathF.Abs(offset) < StickRunsFrom;

    void Move(float dt)
    {
        var (forward, back, left, right) = MoveInputs();
        back &= !forward;
        right &= !left;
        bool walk = Keyboard.Shift || IsPartway(PimpaOffset.X) || IsPartway(PimpaOffset.Y);

        var direction =
            forward ? PersonagueSubRot.Forward
            : back ? -PersonagueSubRot.Forward
            : Vector3.Zero;
        if (left)
            direction =
                direction == Vector3.Zero ? -PersonagueSubRot.Right : (direction - PersonagueSubRot.Right) * 0.7f;
        else if (right)
            direction =
                direction == Vector3.Zero ? PersonagueSubRot.Right : (direction + PersonagueSubRot.Right) * 0.7f;

        bool still = Block || AIM || Attack != 0 || showRapire != 0 || LockForChest || DamageAction != 0;
        RotDelta = still ? 0 : (Rot - SmoothRot) % 360;
        if (RotDelta < -180)
            RotDelta += 360;
        Pers.SetFloat("RotSpeed", MathF.Abs(RotDelta) * 0.09f);

        if (forward || back || left || right)
        {
            int suffix = (forward, back, left, right) switch
            {
                (true, _, true, _) => 4,
                (true, _, _, true) => 5,
                (_, true, true, _) => 6,
                (_, true, _, true) => 7,
                (true, _, _, _) => 0,
                (_, true, _, _) => 1,
                (_, _, true, _) => 2,
                _ => 3,
            };
            if (AIM)
                Stride(direction * WalkSpeed, 200, "AIMwalk", 0.3f, dt);
            else if (!walk && Weapon)
                Stride(direction * RunSpeed, 12 + suffix, "EQrun" + Suffixes[suffix], 0.5f, dt);
            else if (!walk)
                Stride(PersonagueSubRot.Forward * RunSpeed, 3, "Run", 0.5f, dt);
            else if (Weapon)
                Stride(direction * WalkSpeed, 4 + suffix, "EQwalk" + Suffixes[suffix], 0.3f, dt);
            else
                Stride(PersonagueSubRot.Forward * WalkSpeed, 2, "Walk", 0.3f, dt);
            return;
        }

        if (AIM)
            Trigger(201, "AIMidle");
        else if (RotDelta < -1)
            Trigger(Weapon ? 22 : 20, Weapon ? "EQRotCW" : "RotCW");
        else if (RotDelta > 1)
            Trigger(Weapon ? 23 : 21, Weapon ? "EQRotCCW" : "RotCCW");
        else if (RotDelta is >= -0.1f and <= 0.1f)
            Trigger(Weapon ? 1 : 0, Weapon ? "EQidle" : "Idle");
    }

    void Stride(Vector3 velocity, int code, string trigger, float pace, float dt)
    {
        PersonagueRig.Velocity = velocity;
        Trigger(code, trigger);
        footstepFreq -= pace * dt;
    }

    void Trigger(int code, string trigger) => Command(code, () => Pers.SetTrigger(trigger));

    void Command(int code, Action give)
    {
        if (ImStandWalkRun == code)
            return;
        give();
        ImStandWalkRun = code;
    }

    /// <summary>Puts a figure on the ground of the current mode; its x and z stay.</summary>
    public void SetZcoord(SceneObject what, float offset, bool CheckPirs)
    {
        var at = what.Position;
        if (FREE_EXPLORE)
        {
            if (ConnectedToTerrian == null)
                return;
            what.Position = SetZcoordTerra(at, ConnectedToTerrian, offset, CheckPirs);
        }
        else if (AbordageMode)
            what.Position = at with { Y = CharacterMovementOnShip(what, offset).Y };
        else
            what.Position = at with { Y = offset + SetZcoord(at) };
    }

    /// <summary>The height of the landing levels' ground at a point, which goes by its z alone.</summary>
    public static float SetZcoord(Vector3 what) => LandingProfile(what.Z / Scaler) * Scaler;

    /// <summary>The ground of the landing levels in level units: a beach, two terraces and a sagging bridge.</summary>
    public static float LandingProfile(float z) =>
        z switch
        {
            < 5.227f => 0.1f,
            <= 5.391f => 0.1f + (z - 5.227f) * 1.3475647f,
            < 8.214f => 0.321f,
            <= 8.386f => 0.321f + (z - 8.214f) * 1.2558144f,
            < 12.492f => 0.537f,
            <= 14.509f => Bridge(z - 12.492f),
            _ => 1.121f,
        };

    static float Bridge(float t) =>
        0.537f + t * (1.121f - 0.537f) / 2.017f - 0.2f * Q_math.RADsin(MathF.PI * t / 2.017f);

    /// <summary>A point put on an island's terrain, or on a town's pier where one lies above it.</summary>
    public static Vector3 SetZcoordTerra(Vector3 what, HeightfieldCollider? terr, float offset, bool CheckPirs)
    {
        if (terr == null)
        {
            EngineLog.Error("No terrain in SetZcoordTerra");
            return what;
        }
        float h = terr.SampleHeight(what) - TerrainDrop;
        if (CheckPirs && IsNearTown && Singletone != null)
        {
            var ray = what + new Vector3(0, 20, 0);
            if (PhysicsWorld.RayCast(ray, -Vector3.UnitY, out var hit, 40, Singletone.PirsTown))
                h = MathF.Max(h, hit.Point.Y);
        }
        return new Vector3(what.X, h + offset, what.Z);
    }

    /// <summary>The island place nearest to the camera is a town.</summary>
    static bool IsNearTown => TerrianIniterDet.Nearest is { Town: true };
}
