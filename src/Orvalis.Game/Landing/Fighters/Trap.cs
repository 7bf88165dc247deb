namespace Orvalis.Game.Landing;

/// <summary>
/// A trap in the floor of a landing. A spike trap shoots its knives up once, half a second after someone steps near;
/// a saw trap runs its blade along a slot for a few seconds and then stands as an obstacle.
/// </summary>
public sealed class Trap : Component
{
    /// <summary>Squared distance at which someone sets the trap off.</summary>
    public const float TriggerSq = 0.0032f;

    /// <summary>Seconds between setting off and the knives or the saw moving.</summary>
    public const float Delay = 0.5f;

    const float SpikeRise = 0.2f;
    const float SpikeHeroSq = 0.0028f;
    const float SpikeFighterSq = 0.003f;
    const float SpikeHeroDamage = 25;
    const float SpikeFighterDamage = 30;

    const float SawRun = 2.6f;
    const float SawEvery = 0.07f;
    const float SawReachSq = 0.0006f;
    const float SawHeroDamage = 2.5f;
    const float SawFighterDamage = 3.5f;

    /// <summary>A saw trap; otherwise a spike trap.</summary>
    public bool Pila;

    public bool Actvated;

    /// <summary>How deep the knives lie, rising to 0.</summary>
    public float UnerGround = -0.026f;

    float UnerGroundPila = -0.0287f;
    float UnerGroundPilaX = -0.1926f;

    /// <summary>How long the saw has run.</summary>
    public float PilaDisabler;

    float TickTock;
    float PilaDmgFreq;
    bool PilaDmgPlayerOnce = true;

    /// <summary>Shown when the trap goes off; the last three only on a saw.</summary>
    public SceneObject? Pfx1,
        Pfx2,
        Pfx3,
        Pfx4,
        Pfx5;

    public SceneObject? Knifes;

    /// <summary>The saw's blade, which blocks the way once it stops.</summary>
    public SceneObject? _Pila;

    protected override void SetUp()
    {
        if (Knifes != null)
            Knifes.Active = false;
        if (Pila)
        {
            if (_Pila != null)
            {
                _Pila.Active = false;
                if (_Pila.Find<BoxCollider>() is { } box)
                    box.Enabled = false;
            }
            UnerGround = -0.0144f;
        }
        else
            UnerGround = -0.026f;
    }

    protected override void Step()
    {
        if (!Actvated)
        {
            WatchForFeet();
            return;
        }
        TickTock += Clock.Delta;
        if (TickTock <= Delay)
            return;
        if (Pila)
            RunSaw();
        else
            Q_math.Fade(ref UnerGround, 0, SpikeRise);
        if (Knifes != null)
            Knifes.LocalPosition = new Vector3(0, 0, UnerGround);
        if (!Pila && UnerGround >= 0)
            Strike();
    }

    void WatchForFeet()
    {
        var explore = Explore.Singletone;
        var at = Owner.Position;
        if (explore.Personague != null && Vector3.DistanceSquared(explore.Personague.Position, at) < TriggerSq)
        {
            GoOff();
            if (Pila)
                explore.PlayLandingFx(Rng.Range(LandingFx.SawFirst, LandingFx.SawLast + 1), at, 1, 0.1f, 0.5f);
            else
                explore.PlayLandingFx(Rng.Range(LandingFx.SpikesFirst, LandingFx.SpikesLast + 1), at, 1, 0.1f, 0.5f);
            return;
        }
        foreach (var fighter in Explore.AllEnemOrAllay)
            if (fighter != null && Vector3.DistanceSquared(fighter.Owner.Position, at) < TriggerSq)
            {
                GoOff();
                return;
            }
    }

    void GoOff()
    {
        if (Knifes != null)
            Knifes.Active = true;
        if (Pila && _Pila != null)
            _Pila.Active = true;
        Actvated = true;
        foreach (var effect in (ReadOnlySpan<SceneObject?>)[Pfx1, Pfx2])
            if (effect != null)
                effect.Active = true;
        if (Pila)
            foreach (var effect in (ReadOnlySpan<SceneObject?>)[Pfx3, Pfx4, Pfx5])
                if (effect != null)
                    effect.Active = true;
    }

    void RunSaw()
    {
        Q_math.Fade(ref UnerGroundPila, 0, 0.1f);
        Q_math.Fade(ref UnerGroundPilaX, 0.0028f, 0.17f);
        Q_math.Fade(ref UnerGround, 0, 0.25f);
        PilaDisabler += Clock.Delta;
        if (PilaDisabler > SawRun)
        {
            Enabled = false;
            if (_Pila != null && _Pila.Find<BoxCollider>() is { } box)
                box.Enabled = true;
        }
        if (_Pila == null)
            return;
        _Pila.LocalPosition = new Vector3(UnerGroundPilaX, -0.0007f, UnerGroundPila);
        PilaDmgFreq += Clock.Delta;
        if (PilaDmgFreq <= SawEvery)
            return;
        PilaDmgFreq = 0;
        var explore = Explore.Singletone;
        var saw = _Pila.Position;
        if (explore.Personague != null && Vector3.DistanceSquared(explore.Personague.Position, saw) < SawReachSq)
        {
            explore.DamagePlayer(SawHeroDamage, IsShoot: true, Ouch: PilaDmgPlayerOnce);
            PilaDmgPlayerOnce = false;
        }
        foreach (var fighter in Explore.AllEnemOrAllay)
            if (fighter != null && fighter.HP > 0 && Vector3.DistanceSquared(fighter.Owner.Position, saw) < SawReachSq)
                fighter.DamageIt(SawFighterDamage, IsShoot: true, SwordSound: true, null, Ouch: Rng.Value > 0.9f);
    }

    void Strike()
    {
        Enabled = false;
        var explore = Explore.Singletone;
        var at = Owner.Position;
        if (explore.Personague != null && Vector3.DistanceSquared(explore.Personague.Position, at) < SpikeHeroSq)
            explore.DamagePlayer(SpikeHeroDamage, IsShoot: true, Ouch: true);
        foreach (var fighter in Explore.AllEnemOrAllay)
            if (
                fighter != null
                && fighter.HP > 0
                && Vector3.DistanceSquared(fighter.Owner.Position, at) < SpikeFighterSq
            )
                fighter.DamageIt(SpikeFighterDamage, IsShoot: true, SwordSound: true, null, Ouch: true);
    }
}
