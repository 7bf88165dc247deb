namespace Orvalis.Game.Ships;

/// <summary>The leviathan: it warns, rises, sweeps down across its zone with open jaws, and is gone.</summary>
public sealed class Colossus : Component
{
    const float WarningSeconds = 3;
    const float CinematicSeconds = 3.2f;

    /// <summary>The body's roll in degrees: as it rises, at the strike, when the zone goes, and at the end.</summary>
    const float RisingRoll = 68,
        StrikingRoll = -13,
        PassedRoll = -64,
        SunkRoll = -125;
    const float RollPerSecond = 32;

    const float JawsShut = 380,
        JawsOpen = 332;

    /// <summary>The Seekers think well of whoever has met the creature.</summary>
    const int Seekers = 2,
        SeekersEsteem = 5;
    const int ClawPercent = 75;

    /// <summary>The roll at which each of the splashes goes up.</summary>
    static readonly float[] SplashRolls = [StrikingRoll, -34, PassedRoll, 40, 47];

    /// <summary>The sound of its rising.</summary>
    public required SoundClip LeviAttack;

    /// <summary>The body, inactive until it rises.</summary>
    public required SceneObject MyCollosus;

    /// <summary>The warning, and whom the strike hits.</summary>
    public required Telegraph MyTelegraph;
    public required Camera[] MyCinematic;
    public required SceneObject[] Mouth;
    public required ParticleSystem[] splashes;

    /// <summary>The angles of the even and the odd jaws, in degrees.</summary>
    public float Opening1,
        Opening2;
    public bool attacking;

    /// <summary>The body's roll in degrees.</summary>
    public float Rot = RisingRoll;

    /// <summary>This strike is aimed at the player's ship.</summary>
    public bool AttackMe;

    /// <summary>Seconds for which the warning has been shown.</summary>
    public float TelegraphShowingBefore;

    ColossusAttack? controller;

    /// <summary>Starts a strike, unless one is under way.</summary>
    public void Atack(bool attackMe, Vector3 pos)
    {
        if (attacking)
            return;
        (attacking, AttackMe, TelegraphShowingBefore) = (true, attackMe, 0);
        Owner.Position = pos;
        Owner.Active = true;
        MyTelegraph.SetVisible(true);
    }

    public void Hide()
    {
        MyTelegraph.SetVisible(false);
        MyCollosus.Active = Owner.Active = attacking = false;
        Rot = RisingRoll;
    }

    protected override void Start() => controller = Owner.FindInParents<ColossusAttack>();

    protected override void Step()
    {
        if (attacking && !MyCollosus.Active)
            Warn();
        if (!MyCollosus.Active)
            return;
        OpenJaws();
        Sweep();
    }

    void Warn()
    {
        // A zone hides itself when it starts, which is just after the first strike has begun.
        MyTelegraph.SetVisible(true);
        TelegraphShowingBefore += Clock.Delta;
        Q_camera.ShakeRegular(5);
        if (TelegraphShowingBefore > WarningSeconds)
            Rise();
    }

    void Rise()
    {
        (TelegraphShowingBefore, Opening1, Opening2, Rot) = (0, JawsShut, JawsShut, RisingRoll);
        MyCollosus.Active = true;
        Q_Sound_Music.PlayClipAt(LeviAttack, Owner.Position, 0.85f, minDst: 3, maxDst: 20);

        float lineOfSight = Prey.Bearing(Q_camera.CurCamera.Owner, Owner) * Maths.RadiansToDegrees;
        Owner.Euler = new(0, lineOfSight + 90 + Rng.Range(-45, 45), 0);
        if (
            AttackMe
            && !Auto_camera.Rakurs
            && Rng.Range(0, 100) < SavesManager.Instance.Settings.cinematicCameraDuration
        )
            Auto_camera.SetRakurs(Rng.Pick(MyCinematic), CinematicSeconds, TargOn: null);
    }

    void OpenJaws()
    {
        for (int jaw = 0; jaw < Mouth.Length; jaw++)
            Mouth[jaw].LocalEuler = Mouth[jaw].LocalEuler with { Y = jaw % 2 == 0 ? Opening1 : Opening2 };
        Q_math.Fade(ref Opening1, JawsOpen, 19);
        Q_math.Fade(ref Opening2, JawsOpen, 25);
    }

    void Sweep()
    {
        MyCollosus.LocalEuler = new(0, 0, Rot);
        float before = Rot;
        Rot -= RollPerSecond * Clock.Delta;
        Q_camera.ShakeRegular(8);
        bool Passes(float roll) => before >= roll && Rot < roll;

        for (int splash = 0; splash < SplashRolls.Length; splash++)
            if (Passes(SplashRolls[splash]))
                splashes[splash].Play();
        if (Passes(StrikingRoll))
            foreach (var ship in MyTelegraph.MyTargets)
                if (ship != null)
                    Strike(ship);
        if (Passes(PassedRoll))
            MyTelegraph.SetVisible(false);
        if (Rot >= SunkRoll)
            return;
        Hide();
        if (controller != null)
            controller.OnAttackFinish();
    }

    void Strike(Ship ship)
    {
        bool wasPlayersPrey = ship.lastHitedBy == V_Core.MyShip;
        var (hull, sails, crew) = ship.is_Me ? (325, 150, 125) : (175, 100, 75);
        ship.DamageShip(hull, sails, crew, DamageTypes.Plain, RefreshView: true, FromUs: false);
        if (wasPlayersPrey)
            ship.lastHitedBy = V_Core.MyShip;
        if (ship.is_Me)
            BookEncounter(ship);

        var (centre, place) = (MyTelegraph.Owner.Position, ship.Owner.Position);
        if (ship.rigidBody != null)
            Toss(ship.rigidBody, (place - centre).Normalised);
        V_Core.MySelf.PutCollision((place + centre) / 2 + Vector3.UnitY * 0.1f);
    }

    static void BookEncounter(Ship player)
    {
        var profile = SavesManager.Profile;
        if (player.case_HP < 1)
            profile.achievements.UpdateAchievement(Achievement.LeviathanDeaths, 1);
        SavesManager.Fractions.ChangeFrac2Player(Seekers, SeekersEsteem);
        if (Rng.Range(0, 100) >= ClawPercent || player.UnderAbordage != null)
            return;

        var claw = TowarListLoad.LeviatansClaw;
        if (profile.AddTovarUNIVERSAL(claw._SysIndex, 1, Upd_MainPanel: true) && claw.spriteIcon is { } icon)
            Q_Notify.AddChange(icon, seconds: 5, change: 1);
    }

    static void Toss(RigidBody hull, Vector3 away)
    {
        const float LeastSpin = 0.9f,
            MostSpin = 1.3f;
        hull.AddForce(away, Push.Impulse);
        float spin = Rng.Range(-MostSpin, MostSpin);
        hull.AddTorque(Vector3.UnitY * MathF.CopySign(Math.Max(MathF.Abs(spin), LeastSpin), spin), Push.VelocityChange);
    }
}
